/*
 * Drives the free travel screen through its dropdowns, ticket toggles and buttons, and checks what
 * the player sees against what reached the server. Tests of ordinary play use the sandbox world
 * shared by the class, which Sandboxed resets first, and read the outcome back from the sandbox's
 * state. Tests that need a particular ticket count, a held reply or an empty country list start
 * their own scripted server and inspect its requests. Timed panels and scene changes are checked
 * by stepping the game clock just past the moment they are due.
 */
using Game.Economy;
using Game.Tests.Support;
using Sandbox.Players;
using Sandbox.Travel;

namespace Game.Tests.Economy.Travel;

/// <summary>
/// xUnit makes a new instance for each test but one fixture for the class, so trips and spent
/// tickets would carry over without the reset in Sandboxed.
/// </summary>
public sealed class TravelScreenTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    const string Travel = "Travel";

    /// <summary>
    /// The reset comes before the client opens the scene, so the set-up and count it loads are
    /// those of the fresh world. The caller disposes the client.
    /// </summary>
    TravelWorld Sandboxed()
    {
        sandbox.World.Reset();
        return new TravelWorld(sandbox.World.BaseUrl).Open(Travel);
    }

    /// <summary>
    /// Counts the trips the sandbox has recorded, so 0 shows that nothing was booked, whatever the
    /// screen displays.
    /// </summary>
    int Trips => sandbox.World.State.Read<TravelState, int>(t => t.Trips.Count);

    [Fact]
    public void a_trip_to_another_country_spends_a_ticket_plays_the_flight_and_lands_on_the_dashboard_3_s_later()
    {
        using var w = Sandboxed();
        Assert.Equal(Travel, w.BackStack[^1]);
        Assert.False(w.Shown(TravelWorld.ErrorPanel));
        Assert.Equal(["Select a Country", "USA", "Japan", "China", "United Europe", "United Kingdom", "United Middle East", "India", "Russia"],
            TravelWorld.CountryDropdown.Options());
        // The screen opens on economy, of which the player holds 3; the business toggle below
        // changes the figure to 1.
        Assert.Equal("3", w.Text(TravelWorld.Count));

        w.Choose(TravelWorld.CountryDropdown, "Japan").Choose(TravelWorld.StateDropdown, "Osaka");
        w.Click(TravelWorld.BusinessToggle);
        Assert.Equal("1", w.Text(TravelWorld.Count));
        w.Click(TravelWorld.TravelButton);

        Assert.Equal(["StreamingAssets/optimized_assets/videos/mmor/Flight.mp4"], w.Video.Played);
        Assert.True(w.FlightShown);
        Assert.False(TravelWorld.TravelButton.interactable);
        // Read from the sandbox, not the screen: Japan is 2, Osaka is 7, and the single business
        // ticket is used up.
        var (place, business) = sandbox.Read(TravelWorld.PlayerId, p => ((p.CountryId, p.StateId), p.Tickets["Business_Ticket"]));
        Assert.Equal((2, 7), place);
        Assert.Equal(0, business);

        // The two steps straddle the 3 s limit: at 2.9 s the travel screen is still active, at 3.1
        // s the dashboard has replaced it.
        w.Step(2.9);
        Assert.Equal(Travel, w.Active);
        w.Step(0.2);
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    [Fact]
    public void choosing_the_placeholder_country_again_leaves_the_state_dropdown_empty_and_travel_shows_the_not_selected_panel()
    {
        using var w = Sandboxed();
        w.Choose(TravelWorld.CountryDropdown, "Japan");
        Assert.Equal(["Select a state", "Tokyo", "Osaka", "Hokkaido", "Kyoto"], TravelWorld.StateDropdown.Options());

        w.Choose(TravelWorld.CountryDropdown, "Select a Country");
        // The list is wholly empty here, without even the "Select a state" entry it has while a
        // country is chosen.
        Assert.Empty(TravelWorld.StateDropdown.Options());
        w.Click(TravelWorld.TravelButton);

        Assert.True(w.Shown(TravelWorld.NotSelectedPanel));
        Assert.Equal(0, Trips);
        // The panel closes by itself; 3.1 s is enough for it to be gone.
        w.Step(3.1);
        Assert.False(w.Shown(TravelWorld.NotSelectedPanel));
    }

    [Fact]
    public void changing_the_country_after_a_state_brings_the_placeholder_back_and_travel_waits_for_a_state_of_the_new_country()
    {
        using var w = Sandboxed();
        w.Choose(TravelWorld.CountryDropdown, "Japan").Choose(TravelWorld.StateDropdown, "Osaka");
        w.Choose(TravelWorld.CountryDropdown, "India");
        // Osaka must not survive the change of country, or the trip would pair India with a
        // Japanese state.
        Assert.Equal("Select a state", w.Text(TravelWorld.StateDropdown));

        w.Click(TravelWorld.TravelButton);
        Assert.True(w.Shown(TravelWorld.NotSelectedPanel));
        Assert.Equal(0, Trips);

        // Lets the not-selected panel close before the screen is used again.
        w.Step(3.1);
        w.Choose(TravelWorld.StateDropdown, "Karnataka").Click(TravelWorld.TravelButton);
        // India is 7 and Karnataka 28, so the trip used the second choice of both dropdowns.
        Assert.Equal((7, 28), sandbox.Read(TravelWorld.PlayerId, p => (p.CountryId, p.StateId)));
    }

    [Fact]
    public void choosing_the_state_placeholder_again_means_no_state()
    {
        using var w = Sandboxed();
        // The state goes from Osaka back to the placeholder, which must clear the earlier choice
        // and not leave Osaka selected.
        w.Choose(TravelWorld.CountryDropdown, "Japan").Choose(TravelWorld.StateDropdown, "Osaka").Choose(TravelWorld.StateDropdown, "Select a state");
        w.Click(TravelWorld.TravelButton);

        Assert.True(w.Shown(TravelWorld.NotSelectedPanel));
        Assert.Equal(0, Trips);
    }

    [Fact]
    public void switching_business_on_fetches_its_count_and_switching_economy_off_sends_nothing_more()
    {
        using var w = Sandboxed();
        var counts = sandbox.World.Requests.To(TravelModule.TicketCountPath);
        // Opening the screen has already asked for the economy count, so one request is there
        // before any click.
        Assert.Equal(["player-id=1001&product-type=Economy_Ticket"], counts.Select(r => r.Query));

        w.Click(TravelWorld.BusinessToggle);
        counts = sandbox.World.Requests.To(TravelModule.TicketCountPath);
        // Only one request is added. The click turns business on and economy off, and the toggle
        // going off must not ask for a count too.
        Assert.Equal(["player-id=1001&product-type=Economy_Ticket", "player-id=1001&product-type=Business_Ticket"], counts.Select(r => r.Query));
        Assert.Equal("1", w.Text(TravelWorld.Count));
    }

    [Fact]
    public void a_trip_the_server_refuses_shows_its_message_plays_no_video_and_stays()
    {
        using var w = Sandboxed();
        // The player starts in Texas, so the sandbox refuses this trip although both dropdowns
        // hold a real choice.
        w.Choose(TravelWorld.CountryDropdown, "USA").Choose(TravelWorld.StateDropdown, "Texas").Click(TravelWorld.TravelButton);

        Assert.Equal("You are already in Texas", w.Text(TravelWorld.ErrorText));
        Assert.Empty(w.Video.Played);
        Assert.True(TravelWorld.TravelButton.interactable);
        // Goes beyond the 3 s after which an accepted trip changes the scene, so a wrongly started
        // change would show up here.
        w.Step(3.5);
        Assert.Equal(Travel, w.Active);
    }

    [Fact]
    public void the_buy_ticket_button_opens_the_ticket_market()
    {
        using var w = Sandboxed();
        w.Click(TravelWorld.BuyButton);
        w.Step(0.1);
        Assert.Equal("BookAFlight", w.Active);
    }

    /// <summary>
    /// 0.5 marks the edge of the rule: the trip is held back at a count of exactly 0, and less than
    /// one whole ticket still lets it go out.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5, true)]
    public async Task a_count_of_0_shows_the_no_ticket_panel_and_sends_nothing_any_other_count_sends_the_trip(double count, bool sent)
    {
        await using var server = TravelReplies.World(count);
        using var w = new TravelWorld(server.BaseUrl).Open(Travel);
        w.Choose(TravelWorld.CountryDropdown, "Japan").Choose(TravelWorld.StateDropdown, "Osaka").Click(TravelWorld.TravelButton);

        Assert.Equal(!sent, w.Shown(TravelWorld.NoTicketPanel));
        var trips = server.To(TravelReplies.TravelPath);
        Assert.Equal(sent ? 1 : 0, trips.Count);
        // Compared as text, so the order of the fields and the explicit null count too. Economy is
        // sent because no toggle was touched.
        if (sent)
            Assert.Equal("""{"id":0,"countryId":2,"playerId":1001,"ticketType":"Economy_Ticket","stateId":7,"taskId":0,"taskList":null}""", trips[0].BodyText);
    }

    [Fact]
    public async Task travel_waits_greyed_for_the_ticket_count_and_once_it_shows_the_trip_goes_out()
    {
        // Stands for the moment the count arrives; the reply scripted with it stays back until
        // SetResult is called.
        var count = new TaskCompletionSource();
        await using var server = TravelReplies.World(count: 3);
        // Holds back only the first count reply. Later requests get the ordinary one from World,
        // which carries the same 3.
        server.Script(TravelReplies.CountPath, ScriptedReply.Json(200, TravelReplies.Count(3)).After(count.Task), "GET", times: 1);
        using var w = new TravelWorld(server.BaseUrl);
        // The scene is loaded and the choices are made through the driver because Open settles
        // without allowing for a held request. Each Settle here is told that one reply is still
        // outstanding.
        w.driver.LoadScene(Travel);
        w.Settle(held: 1);
        w.driver.Choose(TravelWorld.CountryDropdown, "Japan");
        w.Settle(held: 1);
        w.driver.Choose(TravelWorld.StateDropdown, "Osaka");
        w.Settle(held: 1);

        // Country and state are both chosen by now, so the missing count is the only thing left
        // that keeps the button grey.
        Assert.False(TravelWorld.TravelButton.interactable);

        count.SetResult();
        w.Settle();
        Assert.Equal("3", w.Text(TravelWorld.Count));
        w.Click(TravelWorld.TravelButton);
        Assert.False(w.Shown(TravelWorld.NoTicketPanel));
        Assert.Single(server.To(TravelReplies.TravelPath));
    }

    [Fact]
    public async Task the_selection_is_checked_before_the_ticket_count()
    {
        // Both checks would fail here, with no tickets and nothing selected, so the panel that
        // appears shows which one runs first.
        await using var server = TravelReplies.World(count: 0);
        using var w = new TravelWorld(server.BaseUrl).Open(Travel);
        w.Click(TravelWorld.TravelButton);

        Assert.True(w.Shown(TravelWorld.NotSelectedPanel));
        Assert.False(w.Shown(TravelWorld.NoTicketPanel));
    }

    [Fact]
    public async Task the_set_up_s_states_are_ignored_and_an_empty_country_list_leaves_only_the_placeholder()
    {
        // The set-up reply still lists Texas as a state, yet the state dropdown below must hold
        // nothing but its placeholder.
        await using var server = TravelReplies.World(countries: "[]");
        using var w = new TravelWorld(server.BaseUrl).Open(Travel);

        Assert.Equal(["Select a Country"], TravelWorld.CountryDropdown.Options());
        Assert.Equal(["Select a state"], TravelWorld.StateDropdown.Options());
    }
}
