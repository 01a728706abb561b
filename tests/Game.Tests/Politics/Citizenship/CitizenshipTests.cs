/*
 * Tests the three citizenship screens, the player's profile, the application form and the
 * president's list of requests, by what they show, what they send and how the sandbox world's
 * state changes. Open resets the shared world, prepares it and loads a scene through
 * CitizenshipWorld, after which a test clicks, settles and reads the requests the world recorded.
 * One test uses a ScriptedServer instead, for a reply the sandbox does not give. Delays are
 * checked by stepping time to just before and just after the expected moment.
 */
using System.Text.Json;
using Engine.Testing;
using Game.Core;
using Game.Politics;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Hub;
using Sandbox.Politics.Citizenship;
using W = Game.Tests.Politics.Citizenship.CitizenshipWorld;

namespace Game.Tests.Politics.Citizenship;

public sealed class CitizenshipTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The module's paths have no leading slash, while the request log is searched with one, so it
    /// is added here. Scripts and faults below are given the module's bare paths.
    /// </summary>
    const string ProfilePath = "/" + CitizenshipModule.ProfilePath;
    const string SendPath = "/" + CitizenshipModule.SendPath;
    const string ListPath = "/" + CitizenshipModule.ListPath;
    const string DescriptionPath = "/" + CitizenshipModule.DescriptionPath;
    const string ExecutePath = "/" + CitizenshipModule.ExecutePath;

    /// <summary>
    /// Prepares the world and opens a scene. The order matters: the reset would wipe earlier
    /// changes, the test's own change comes after the common ones so it can override them, and all
    /// of it is in place before the scene sends its first request.
    /// </summary>
    W Open(string scene, Action<CitizenshipState>? change = null)
    {
        var world = sandbox.World;
        world.Reset();
        world.State.Update<HubState>(h => h.ActivePresident = true);
        // Players 1234 and 562 are the applicants of requests 401 and 402. Giving them countries 7
        // and 8 fixes the names in the rows and makes a later change of citizenship visible.
        sandbox.Change(1234, p => p.CitizenshipId = 7);
        sandbox.Change(562, p => p.CitizenshipId = 8);
        if (change is not null) world.State.Update(change);
        return new W(world.BaseUrl).Open(scene);
    }

    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);

    // The profile.

    [Fact]
    public void the_profile_shows_name_country_with_its_flag_state_and_request_status_and_its_button_opens_the_form()
    {
        using var w = Open(CitizenshipFromNavigation.SceneName);
        var p = w.Profile;
        Assert.Equal("NAME: Sandbox Player", p.Playername!.text);
        Assert.Equal("USA", p.currentCountry!.text);
        Assert.StartsWith("STATE: ", p.currentState!.text, StringComparison.Ordinal);
        // The name of the state is left open, so the test asks only that something follows the
        // label.
        Assert.True(p.currentState.text.Length > "STATE: ".Length);
        Assert.Equal("CITIZENSHIP STATUS: " + CitizenshipModule.NoRequest, p.citizenshipStatus!.text);
        Assert.Equal("images/USA", p.ctyFlag!.sprite!.path);
        // Trimming lets the comparison hold whether or not the recorded query starts with a
        // question mark. Single also fails if the profile was asked for twice.
        Assert.Equal("playerId=1001", Sent(ProfilePath).Single().Query.TrimStart('?'));
        Assert.Equal("PlayerCitizenshipProfile", ListForBackButton.Instance!.SceneListForBackButton[^1]);

        w.driver.Click(w.Profile.OnScreen("ChangeCitizenshipButton"));
        w.Settle();
        Assert.Equal("ApplicationForCitizenship", w.Active);
    }

    [Fact]
    public void a_profile_picture_that_cannot_be_loaded_keeps_the_default_picture()
    {
        // The citizenship state is ignored here. The hook is used because it runs after the reset
        // and before the scene loads, which is when the picture's name must already be in place.
        using var w = Open(CitizenshipFromNavigation.SceneName, _ => sandbox.Change(W.PlayerId, p => p.Picture = "missing-picture.png"));
        // The failed load leaves the sprite unset, and the name below shows that the rest of the
        // profile is still filled in.
        Assert.Null(w.Profile.pp!.sprite);
        Assert.Equal("NAME: Sandbox Player", w.Profile.Playername!.text);
    }

    // The application form.

    [Fact]
    public void the_form_lists_the_placeholder_first_then_the_other_countries_and_remembers_where_it_came_from()
    {
        // The session is shared between tests, so a name left by an earlier one could satisfy the
        // check below. Clearing it proves that this form wrote it.
        PlayerSession.Instance.currentSceneName = null;
        using var w = Open(ApplicationForCitizenship.SceneName);
        var options = w.Form.countryDropDown!.options.Select(o => o.text).ToList();
        Assert.Equal("Please select a country", options[0]);
        // USA is the country the profile shows as the player's current one, so it is not offered.
        Assert.DoesNotContain("USA", options);
        Assert.True(options.Count > 2);
        Assert.Equal("ApplicationForCitizenship", PlayerSession.Instance.currentSceneName);
        Assert.Equal(0, w.Form.countryId);
    }

    /// <summary>
    /// Each case leaves out exactly one of the two inputs, so the message shows which check
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(false, "I want to move", "Please select a country")]
    [InlineData(true, "", "Please say why you ask for citizenship")]
    public void apply_with_the_placeholder_selected_or_an_empty_description_sends_nothing_and_says_what_is_missing(bool chooseCountry, string text, string message)
    {
        using var w = Open(ApplicationForCitizenship.SceneName);
        if (chooseCountry) w.Form.countryDropDown!.value = 1;
        w.Form.description!.text = text;
        w.driver.Click(w.ApplyButton);
        w.Settle();
        Assert.Empty(Sent(SendPath));
        Assert.True(w.Shown(w.Form.SuccessOrErrorPanelForTheClass));
        Assert.Equal(message, w.Form.ErrorMessage!.text);
        // Three seconds is longer than the 2.5 after which a successful application leaves for the
        // menu, so a refusal does not start that timer.
        w.Step(3);
        Assert.Equal("ApplicationForCitizenship", w.Active);
    }

    [Fact]
    public void choosing_the_placeholder_again_returns_the_country_to_none()
    {
        using var w = Open(ApplicationForCitizenship.SceneName);
        w.Form.countryDropDown!.value = 2;
        Assert.NotEqual(0, w.Form.countryId);
        // Setting the value runs the form's change handling at once, which is why the id can be
        // read on the next line without settling.
        w.Form.countryDropDown.value = 0;
        Assert.Equal(0, w.Form.countryId);
    }

    [Fact]
    public void a_successful_application_sends_the_form_shows_its_message_and_lands_on_the_menu_after_2_5_s()
    {
        using var w = Open(ApplicationForCitizenship.SceneName);
        var form = w.Form;
        form.countryDropDown!.value = 1;
        // The option's text is the key to the form's dictionary of country ids, so the id expected
        // in the body is looked up and not written out.
        var country = form.countryDropDown.options[1].text;
        // The ampersand would cut the text short if it travelled unescaped in a query. The body is
        // parsed as JSON below and has to give it back whole.
        form.description!.text = "I work & live there";
        w.driver.Click(w.ApplyButton);
        w.Settle();

        var body = JsonDocument.Parse(Sent(SendPath).Single().BodyText).RootElement;
        Assert.Equal(form.countryDictionaryThisClass[country], body.GetProperty("countryId").GetInt64());
        Assert.Equal("I work & live there", body.GetProperty("description").GetString());
        Assert.Equal(W.PlayerId, body.GetProperty("playerId").GetInt64());
        Assert.Equal(0, body.GetProperty("stateId").GetInt64());
        Assert.Equal("You have successfully sent citizenship request to " + country, form.ErrorMessage!.text);
        Assert.True(w.Shown(form.SuccessOrErrorPanelForTheClass));

        // 2.4 and then 0.2 seconds bracket the change of scene at 2.5: still on the form at 2.4,
        // on the menu at 2.6.
        w.Step(2.4);
        Assert.Equal("ApplicationForCitizenship", w.Active);
        w.Step(0.2);
        Assert.Equal("MenuPage", w.Active);
    }

    [Fact]
    public void an_application_the_server_answers_false_shows_nothing_and_stays()
    {
        // One open request at a time: the second is answered false.
        using var w = Open(ApplicationForCitizenship.SceneName, s => s.Requests.Add(new CitizenshipRequest { Id = 9, PlayerId = W.PlayerId, CountryId = 2 }));
        // Both fields are valid, so the form's own checks pass and the request is sent. The
        // silence that follows is the response to the server's false.
        w.Form.countryDropDown!.value = 1;
        w.Form.description!.text = "Again";
        w.driver.Click(w.ApplyButton);
        w.Settle();
        Assert.Single(Sent(SendPath));
        Assert.False(w.Shown(w.Form.SuccessOrErrorPanelForTheClass));
        w.Step(3);
        Assert.Equal("ApplicationForCitizenship", w.Active);
    }

    // The president's requests.

    [Fact]
    public void the_requests_screen_shows_one_row_per_request_in_the_servers_order()
    {
        using var w = Open(ViewCitizenShip.SceneName);
        Assert.Equal(["Li Wei from " + CountryName(7) + " has sent citizenshipRequest", "Lena Novak from " + CountryName(8) + " has sent citizenshipRequest"], w.RowTexts);
        // The ids are compared in order, which ties each row to its request and not only to its
        // text.
        Assert.Equal([401L, 402L], w.Rows.Select(r => r.requestId));
        Assert.Equal("playerId=1001", Sent(ListPath).Single().Query.TrimStart('?'));
        Assert.Equal("ViewCitizenshipRequest", ListForBackButton.Instance!.SceneListForBackButton[^1]);
    }

    /// <summary>
    /// Looks the name up in the world's own list, so the expected row texts follow its data. An
    /// unknown id makes the test fail here.
    /// </summary>
    string CountryName(int id) => sandbox.World.State.Read<Sandbox.Players.PlayersState, string>(p => p.Country(id)!.name);

    [Fact]
    public void no_requests_shows_the_message_for_1_5_s_then_the_president_dashboard()
    {
        // Clearing the requests before the scene loads makes the sandbox give its answer for
        // having none, which the screen treats differently from the empty list in the next test.
        using var w = Open(ViewCitizenShip.SceneName, s => s.Requests.Clear());
        Assert.Equal("There are no citizenship requests currently.", w.Requests.ErrorMessage!.text);
        Assert.True(w.Shown(w.Requests.ErrorOrSuccessPanel));
        w.Step(1.4);
        Assert.Equal("ViewCitizenshipRequest", w.Active);
        w.Step(0.2);
        Assert.Equal("PresidentDashBoard", w.Active);
    }

    [Fact]
    public async Task an_empty_request_list_shows_an_empty_screen_and_no_message()
    {
        await using var server = new ScriptedServer();
        // An empty array is a valid list with no rows: the screen shows no message and does not
        // leave for the dashboard.
        server.Script(CitizenshipModule.ListPath, ScriptedReply.Json(200, "[]"));
        using var w = new W(server.BaseUrl).Open(ViewCitizenShip.SceneName);
        Assert.Empty(w.Rows);
        Assert.False(w.Shown(w.Requests.ErrorOrSuccessPanel));
        w.Step(3);
        Assert.Equal("ViewCitizenshipRequest", w.Active);
    }

    [Fact]
    public void opening_a_request_shows_its_text_and_accepting_removes_its_row_and_makes_the_applicant_a_citizen()
    {
        using var w = Open(ViewCitizenShip.SceneName);
        w.Click(w.Rows[0].GetComponent<Engine.UI.Button>()!);
        // The text is fetched only when the row is opened, with the id of that request.
        Assert.Equal("playerId=1001&requestId=401", Sent(DescriptionPath).Single().Query.TrimStart('?'));
        Assert.True(w.DescriptionOpen);
        Assert.Equal("I have worked here for two years and want to vote.", w.Requests.citizenShipDescriptionInsidePanel!.text);

        w.Decide("AcceptButton");
        w.Settle();
        Assert.Equal("playerId=1001&requestId=401&action=Accept", Sent(ExecutePath).Single().Query.TrimStart('?'));
        Assert.Equal([402L], w.Rows.Select(r => r.requestId));
        Assert.False(w.DescriptionOpen);
        Assert.Equal("You have accepted the citizenship request", w.Requests.ErrorMessage!.text);
        Assert.True(w.Shown(w.Requests.ErrorOrSuccessPanel));
        // The applicant was set to country 7 in Open, so 1 shows that the world carried out the
        // decision, beyond the row disappearing.
        Assert.Equal(1, sandbox.Read(1234, p => p.CitizenshipId));
        // After a decision the message closes by itself within 1.6 seconds.
        w.Step(1.6);
        Assert.False(w.Shown(w.Requests.ErrorOrSuccessPanel));
    }

    [Fact]
    public void declining_removes_the_row_and_says_so()
    {
        using var w = Open(ViewCitizenShip.SceneName);
        w.Click(w.Rows[1].GetComponent<Engine.UI.Button>()!);
        w.Decide("DeclineButton");
        w.Settle();
        Assert.Equal("playerId=1001&requestId=402&action=Decline", Sent(ExecutePath).Single().Query.TrimStart('?'));
        Assert.Equal([401L], w.Rows.Select(r => r.requestId));
        Assert.Equal("You have declined the citizenship request", w.Requests.ErrorMessage!.text);
        // The applicant keeps country 8, the value set in Open, so declining leaves his
        // citizenship alone.
        Assert.Equal(8, sandbox.Read(562, p => p.CitizenshipId));
    }

    /// <summary>
    /// Both buttons are tried because each has its own refusal text, and in both cases the
    /// president keeps the row and the open panel.
    /// </summary>
    [Theory]
    [InlineData("AcceptButton", "The citizenship request could not be accepted")]
    [InlineData("DeclineButton", "The citizenship request could not be declined")]
    public void a_decision_the_server_answers_false_keeps_the_row_and_the_panel_and_shows_a_refusal(string button, string refusal)
    {
        using var w = Open(ViewCitizenShip.SceneName);
        w.Click(w.Rows[0].GetComponent<Engine.UI.Button>()!);
        // Decided elsewhere meanwhile: the server answers false.
        sandbox.World.State.Update<CitizenshipState>(s => s.Requests[0].Status = CitizenshipModule.Declined);
        w.Decide(button);
        w.Settle();
        Assert.Equal([401L, 402L], w.Rows.Select(r => r.requestId));
        Assert.True(w.DescriptionOpen);
        Assert.Equal(refusal, w.Requests.ErrorMessage!.text);
        Assert.True(w.Shown(w.Requests.ErrorOrSuccessPanel));
    }

    /// <summary>
    /// Guards against a late reply acting on whichever request is open when it arrives: it has to
    /// remove the row it was sent for.
    /// </summary>
    [Fact]
    public void a_decision_reply_removes_its_own_row_when_another_request_was_opened_before_it_arrived()
    {
        using var w = Open(ViewCitizenShip.SceneName);
        var view = w.Requests;
        // The world holds the decision's reply until the second request is open.
        var reply = new TaskCompletionSource();
        // Holds back only the next decision's reply, until the task completes. The other requests,
        // such as the text of the second one, are answered as usual.
        sandbox.World.Faults.Set(CitizenshipModule.ExecutePath, Fault.Hold(reply.Task), times: 1);
        try
        {
            w.Click(w.Rows[0].GetComponent<Engine.UI.Button>()!);
            w.Decide("AcceptButton");
            // The second request opens while the decision is still on its way; the loading cover hides the rows from
            // a player then, so it is opened from code.
            view.onClickCitizenShipRequest(402, w.Rows[1]);
        }
        finally
        {
            // Released in the finally block so that the world does not go on holding the reply
            // when a step above throws.
            reply.TrySetResult();
        }
        w.Settle();

        Assert.Equal("playerId=1001&requestId=401&action=Accept", Sent(ExecutePath).Single().Query.TrimStart('?'));
        // Row 401 goes although 402 was the last one opened, so the reply is matched to the
        // request it was sent for.
        Assert.Equal([402L], w.Rows.Select(r => r.requestId));
        // The panel now belongs to request 402, so the reply for 401 must not close it or replace
        // its text, while the message about the accepted request still appears.
        Assert.True(w.DescriptionOpen);
        Assert.Equal("My company moved to this country.", view.citizenShipDescriptionInsidePanel!.text);
        Assert.Equal("You have accepted the citizenship request", view.ErrorMessage!.text);
    }
}
