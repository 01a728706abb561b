/*
 * Drives registration with a game-services account against a scripted server: from the options
 * screen to the country scene, then the gender scene, and on to the story, or straight to the
 * dashboard for a known account. A test scripts the replies first, loads a scene, clicks as the
 * player would and pumps frames until a condition holds. It then checks the active scene, the
 * requests the server received and what was stored. CountryScene and GenderScene open their scene
 * ready for use. The choices travel between scenes in the PlayerStaticUtilitty singleton, and the
 * signed-in player is kept in PlayerSession.
 */
using Engine.Testing;
using Engine;
using Game.Core;
using Game.Startup;
using Game.Tests.Startup.Registration;
using Game.Tests.Support;
using static Game.Tests.Startup.Registration.AccountScreens;

namespace Game.Tests.Startup.Registration;

/// <summary>
/// The tests share static singletons and so cannot overlap; xunit runs the tests of one class one
/// after another.
/// </summary>
public class RegistrationTests
{
    /// <summary>
    /// Paths carry no leading slash, because AccountWorld.Sent adds it before comparing. The
    /// comparison is exact and leaves out the query, which tests check separately.
    /// </summary>
    const string Countries = "mmorpg/common/countries/all";
    /// <summary>
    /// The slash at the end belongs to the path; the country goes in the query, as in "id=2".
    /// </summary>
    const string States = "mmorpg/common/states/country/";
    const string RegisterPath = "mmorpg/common/validate/register-player-new-logic";
    const string DevicePath = "mmorpg/common/validate/save-player-login";
    const string ValidatePath = "mmorpg/common/validate/google-token";
    const string TasksPath = "mmorpg/common/player-task/get-all-task";

    /// <summary>
    /// Ids 1 to 8 have a highlight, found at index id - 1. Atlantis, id 9, is there as the country
    /// outside that range.
    /// </summary>
    const string EightAndANinth =
        """[{"id":1,"name":"USA"},{"id":2,"name":"Japan"},{"id":3,"name":"China"},{"id":4,"name":"United Europe"},{"id":5,"name":"United Kingdom"},{"id":6,"name":"United Middle East"},{"id":7,"name":"India"},{"id":8,"name":"Russia"},{"id":9,"name":"Atlantis"}]""";

    /// <summary>
    /// Writes the flag as a literal because C# would format a bool as "True", which is not JSON.
    /// For example (11, true) gives {"id":11,"name":"State 11","capital":true}.
    /// </summary>
    static string StatesJson(params (int id, bool capital)[] states) =>
        "[" + string.Join(",", states.Select(s => $$"""{"id":{{s.id}},"name":"State {{s.id}}","capital":{{(s.capital ? "true" : "false")}}}""")) + "]";

    /// <summary>
    /// The country list is scripted before the scene loads, since the scene asks for it by itself;
    /// the caller's script adds the replies for states.
    /// </summary>
    static AccountWorld CountryScene(Action<ScriptedServer>? script = null)
    {
        var w = AccountWorld.Scripted(s =>
        {
            s.Script(Countries, ScriptedReply.Json(200, EightAndANinth));
            script?.Invoke(s);
        });
        w.Load("SelectCountryForRegisterGoogle");
        // The rows are built from the reply, so they may not exist right after Load. Waiting for
        // all nine lets RowOf find any of them.
        w.PumpUntil(() => HeadlessDriver.Rows(CountryRows).Count == 9);
        return w;
    }

    /// <summary>
    /// Matches the name the row displays, and throws if no row has it.
    /// </summary>
    static GameObject RowOf(string country) =>
        HeadlessDriver.Rows(CountryRows).First(r => r.GetComponent<CountrySelectionPrefabScript>()!.countryName!.text == country);

    static GoogleRegistrationManger Country(AccountWorld w) => w.Controller<GoogleRegistrationManger>();

    [Fact]
    public async Task continue_before_any_country_is_chosen_does_nothing()
    {
        await using var w = CountryScene();
        w.driver.Click(Continue);
        // Gives a scene change the frames to happen, so the check below would notice one.
        w.driver.Frames(2);
        Assert.Equal("SelectCountryForRegisterGoogle", w.Active);
    }

    /// <summary>
    /// States 11 and 13 are both marked capital, and 13, the later in the reply, must be the one
    /// handed on.
    /// </summary>
    [Fact]
    public async Task with_two_capitals_in_one_reply_the_later_one_becomes_the_home_state()
    {
        await using var w = CountryScene(s => s.Script(States, ScriptedReply.Json(200, StatesJson((11, true), (12, false), (13, true), (14, false)))));
        w.driver.Click(RowOf("Japan"));
        Assert.True(w.Shown(Highlight(2)));
        Assert.False(w.Shown(Highlight(1)));
        // Zero means no home state yet, so this waits until the reply has been applied; Continue
        // would do nothing before that.
        w.PumpUntil(() => Country(w).selectedStateId != 0);
        Assert.Equal("id=2", Assert.Single(w.Sent(States)).Query);

        w.driver.Click(Continue);
        w.driver.Frames(2);
        Assert.Equal("SelectGenderForRegisterGoogle", w.Active);
        // The country scene leaves its choice in the singleton, where the gender scene picks it up
        // for the registration request.
        Assert.Equal(2, PlayerStaticUtilitty.Instance.countryId);
        Assert.Equal(13, PlayerStaticUtilitty.Instance.stateId);
    }

    [Fact]
    public async Task a_country_outside_one_to_eight_highlights_nothing_and_asks_for_no_states()
    {
        await using var w = CountryScene();
        w.driver.Click(RowOf("Atlantis"));
        // Lets a request that was wrongly sent reach the server before the list is checked.
        w.Settle();
        Assert.Empty(w.Sent(States));
        Assert.All(Country(w).countryGameobject, h => Assert.False(h.activeSelf));
        Assert.Equal(0, Country(w).selectedCountryId);
    }

    /// <summary>
    /// Three replies are used up in order: USA gets state 1, Japan's reply with capital 21 is held
    /// back, and China's has no capital. Japan's reply is released last, when China is already the
    /// choice.
    /// </summary>
    [Fact]
    public async Task a_new_country_clears_the_home_state_and_a_late_reply_for_the_country_left_is_dropped()
    {
        var late = new TaskCompletionSource();
        await using var w = CountryScene(s =>
        {
            s.Script(States, ScriptedReply.Json(200, StatesJson((1, true), (2, false))), times: 1);
            s.Script(States, ScriptedReply.Json(200, StatesJson((21, true))).After(late.Task), times: 1);
            s.Script(States, ScriptedReply.Json(200, StatesJson((31, false))));
        });
        w.driver.Click(RowOf("USA"));
        w.PumpUntil(() => Country(w).selectedStateId == 1);

        // The overlay covers the rows while a reply is out; the rows' own taps reach the controller the same way.
        Country(w).SelectCountry(2);   // its reply waits
        // The old state goes at once with the new choice, not when the reply comes; otherwise
        // state 1 could be registered with country 2.
        Assert.Equal(0, Country(w).selectedStateId);
        // The second request must reach the server before the third is sent, or the held reply
        // could go to China instead of Japan.
        w.PumpUntil(() => w.Sent(States).Count == 2);
        Country(w).SelectCountry(3);   // a reply without a capital
        w.PumpUntil(() => w.Sent(States).Count == 3);
        // One reply is still kept back by the test, and Settle is told to allow for it.
        w.Settle(held: 1);
        late.SetResult();
        w.PumpUntil(() => !w.OverlayOpen);
        w.Settle();

        Assert.Equal(3, Country(w).selectedCountryId);
        // 21 here would mean the late reply for Japan had been applied to China.
        Assert.Equal(0, Country(w).selectedStateId);
        w.driver.Click(Continue);
        w.driver.Frames(2);
        // A country alone is not enough to go on: country 3 is chosen, but without a home state
        // Continue stays put.
        Assert.Equal("SelectCountryForRegisterGoogle", w.Active);
    }

    [Fact]
    public async Task a_row_filled_twice_still_sends_one_request_per_tap()
    {
        await using var w = CountryScene(s => s.Script(States, ScriptedReply.Json(200, StatesJson((1, true)))));
        var usa = RowOf("USA");
        var row = usa.GetComponent<CountrySelectionPrefabScript>()!;
        // The row was already filled when the list was built. If filling added a second click
        // handler, one tap would send two requests.
        row.FillRowData(new Country { id = 1, name = "USA" });
        w.driver.Click(usa);
        // Waits for at least one request, not exactly one, and settles afterwards so that a second
        // has time to show up.
        w.PumpUntil(() => !w.OverlayOpen && w.Sent(States).Count >= 1);
        w.Settle();
        Assert.Single(w.Sent(States));
    }

    // The gender scene.


    static AccountWorld GenderScene(Action<ScriptedServer>? script = null, string? email = "new.citizen+one@sandbox.local")
    {
        // Takes the place of the options and country scenes by filling in what they would have
        // left, so the gender scene can be loaded directly. Country 5 and state 51 come back in
        // the registration body.
        var w = AccountWorld.Scripted(script);
        var player = PlayerStaticUtilitty.Instance;
        player.email = email;
        player.fullName = "New Citizen";
        player.ppUrl = "https://avatars.example/n.png";
        player.countryId = 5;
        player.stateId = 51;
        w.Load("SelectGenderForRegisterGoogle");
        return w;
    }

    [Fact]
    public async Task register_without_a_gender_shows_the_error_panel_for_three_seconds_and_sends_nothing()
    {
        await using var w = GenderScene();
        w.driver.Click(GenderRegister);
        Assert.True(w.Shown(GenderError));
        // 2.9 and then 0.2 more make 3.1 seconds, so the two checks stand on either side of the
        // three-second limit.
        w.driver.Step(2.9);
        Assert.True(w.Shown(GenderError));
        w.driver.Step(0.2);
        Assert.False(w.Shown(GenderError));
        Assert.Empty(w.server!.Requests);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public async Task register_without_a_game_services_email_opens_the_game_services_panel_and_sends_nothing(string? email)
    {
        await using var w = GenderScene(email: email);
        // A gender is chosen first, so that the missing e-mail is what stops the registration and
        // not the missing gender.
        w.driver.Click(FemaleButton);
        w.driver.Click(GenderRegister);
        w.Settle();
        Assert.True(w.driver.PanelOpen(PlayGamesRequired));
        Assert.Empty(w.server!.Requests);
    }

    /// <summary>
    /// Registration succeeds and only the device login after it fails. A 400 shows the server's
    /// message in the scene's own panel; 401 and 404 show none.
    /// </summary>
    [Theory]
    [InlineData(401, false)]
    [InlineData(404, false)]
    [InlineData(400, true)]
    public async Task a_failed_device_login_leaves_the_player_on_the_gender_scene_with_the_overlay_closed(int status, bool message)
    {
        await using var w = GenderScene(s =>
        {
            s.Script(RegisterPath, ScriptedReply.Json(200, """{"playerId":2001,"email":"new.citizen+one@sandbox.local","jwtToken":"tok-2001-new"}"""));
            s.Script(DevicePath, ScriptedReply.Json(status, """{"status":"x","message":"Device not allowed"}"""));
        });
        w.driver.Click(MaleButton);
        Assert.True(w.Shown(MalePanel));
        w.driver.Click(GenderRegister);
        // The overlay alone would not do as a condition, since it can be closed before the device
        // login has been sent.
        w.PumpUntil(() => w.Sent(DevicePath).Count == 1 && !w.OverlayOpen);
        w.Settle();

        Assert.Equal("SelectGenderForRegisterGoogle", w.Active);
        Assert.False(w.OverlayOpen);
        Assert.Equal(message, w.Shown(GenderOwnPanel));
        if (message) Assert.Equal("Device not allowed", w.driver.Text(GenderOwnText));
        // Nothing appeared in the REST client's message panel on any frame the driver waited, even
        // for the 400.
        Assert.Empty(w.seen);
        // The registration itself went through and is kept.
        Assert.Equal(2001, PlayerSession.Instance.playerId);
        // The key is the world's name, "Sandbox", followed by "token".
        Assert.Equal("tok-2001-new", w.services.ProtectedSettings.GetString("Sandboxtoken"));
    }

    [Fact]
    public async Task a_registration_before_the_push_token_carries_it_as_null_and_ends_in_the_story()
    {
        await using var w = GenderScene(s =>
        {
            s.Script(RegisterPath, ScriptedReply.Json(200, """{"playerId":2001,"email":"new.citizen+one@sandbox.local","jwtToken":"tok-2001-new"}"""));
            s.Script(DevicePath, ScriptedReply.Json(200, "\"login saved\""));
        });
        w.driver.Click(FemaleButton);
        w.driver.Click(GenderRegister);
        w.PumpUntil(() => w.Active == "Story");

        var sent = Assert.Single(w.Sent(RegisterPath)).BodyText;
        // Compared as whole text, so the order of the fields counts, and so does the push token
        // being written as null rather than left out.
        Assert.Equal(
            """{"countryId":5,"email":"new.citizen+one@sandbox.local","userName":"New Citizen","gender":"Female","stateId":51,"imageUrl":"https://avatars.example/n.png","firebaseToken":null}""",
            sent);
        var device = Assert.Single(w.Sent(DevicePath));
        // The plus in the address must go out as %2B, because a bare plus in a query is commonly
        // read as a space.
        Assert.Equal("email=new.citizen%2Bone%40sandbox.local&deviceUniqueId=device-7&key=dashboard", device.Query);
        // The device login goes out without the token, although the registration reply has just
        // delivered one.
        Assert.Null(device.Header("AUTHORIZATION"));
        Assert.Equal(2001, w.services.Settings.GetInt("playerId"));
        Assert.Equal("new.citizen+one@sandbox.local", w.services.Settings.GetString("Sandboxemail"));
        // The token must not turn up in the log lines AccountWorld collects.
        Assert.False(w.Logged("tok-2001-new"));
    }

    /// <summary>
    /// 4294969297 is 2^32 + 2001, so an id cut to 32 bits would turn into 2001, a believable but
    /// wrong player. It is stored as text because GetInt could not hold it.
    /// </summary>
    [Fact]
    public async Task a_player_id_beyond_32_bits_is_kept_whole_and_stored_as_its_digits()
    {
        await using var w = GenderScene(s => s.Script(RegisterPath, ScriptedReply.Json(200, """{"playerId":4294969297,"email":"a@b.c","jwtToken":"tok-big-id"}""")));
        w.driver.Click(MaleButton);
        w.driver.Click(GenderRegister);
        w.PumpUntil(() => w.Sent(DevicePath).Count == 1);
        Assert.Equal(4294969297L, PlayerSession.Instance.playerId);
        Assert.Equal("4294969297", w.services.Settings.GetString("playerId"));
        Assert.Equal("tok-big-id", w.services.ProtectedSettings.GetString("Sandboxtoken"));
    }

    // The options screen.

    [Fact]
    public async Task a_known_game_services_account_never_passes_the_registration_scenes_it_lands_on_the_dashboard_with_its_tasks()
    {
        await using var w = AccountWorld.Scripted(s =>
        {
            s.Script(ValidatePath, ScriptedReply.Json(200, """{"playerId":1001,"token":"tok-opt-1001","alreadyRegistered":true}"""));
            s.Script(TasksPath, ScriptedReply.Json(200, """[{"taskId":1,"taskName":"Work","taskKey":"Work"}]"""));
        });
        w.Load("RegisterOption");
        w.driver.Click(GoogleButton);
        w.PumpUntil(() => w.Active == "PlayerDashBoard");

        // The loaded list also shows scenes merely passed through, which the active scene would
        // not reveal.
        Assert.DoesNotContain("SelectCountryForRegisterGoogle", w.loaded);
        var check = Assert.Single(w.Sent(ValidatePath)).BodyText;
        Assert.Contains("\"firebaseToken\":null", check);
        Assert.Contains("\"fullName\":\"New Citizen\"", check);
        var tasks = Assert.Single(w.Sent(TasksPath));
        Assert.Equal("playerId=1001", tasks.Query);
        // The tasks are asked for with the token from the validation reply, so that reply has to
        // be applied first.
        Assert.Equal("tok-opt-1001", tasks.Header("AUTHORIZATION"));
        Assert.Equal("Work", Assert.Single(Game.Social.PlayerTaskStaticUtility.Instance.playerTaskList!).taskName);
        // On this road the token's key has no world name in front, unlike "Sandboxtoken" after a
        // registration.
        Assert.Equal("tok-opt-1001", w.services.ProtectedSettings.GetString("token"));
        Assert.Equal(1001, w.services.Settings.GetInt("playerId"));
    }

    [Fact]
    public async Task a_new_game_services_account_joins_the_road_at_the_country_scene()
    {
        await using var w = AccountWorld.Scripted(s =>
        {
            s.Script(ValidatePath, ScriptedReply.Json(200, """{"playerId":0,"token":null,"alreadyRegistered":false}"""));
            // The country scene asks for its list on loading; an empty one is enough, as only the
            // handover of the account is checked.
            s.Script(Countries, ScriptedReply.Json(200, "[]"));
        });
        w.Load("RegisterOption");
        w.driver.Click(GoogleButton);
        w.PumpUntil(() => w.Active == "SelectCountryForRegisterGoogle");
        var player = PlayerStaticUtilitty.Instance;
        Assert.Equal(AccountWorld.Account.Email, player.email);
        Assert.Equal(AccountWorld.Account.DisplayName, player.fullName);
        Assert.Equal(AccountWorld.Account.AvatarUrl, player.ppUrl);
    }

    [Fact]
    public async Task a_failed_sign_in_on_the_options_screen_shows_nothing_and_the_buttons_stay_usable()
    {
        await using var w = AccountWorld.Scripted();
        // Without an account the headless sign-in fails, and so no validation request may follow.
        w.signIn.Account = null;
        w.Load("RegisterOption");
        w.driver.Click(GoogleButton);
        w.Settle();
        Assert.Empty(w.server!.Requests);
        Assert.Empty(w.seen);
        // Leaving by the other button proves that the failed sign-in did not leave the screen
        // blocked.
        w.driver.Click(EmailButton);
        w.driver.Frames(2);
        Assert.Equal("Register", w.Active);
    }
}
