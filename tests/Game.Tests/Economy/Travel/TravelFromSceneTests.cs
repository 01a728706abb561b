/*
 * Checks the three travel screens, opened from the job market, the product market and mercenary
 * hiring: which request a trip sends, what the player sees and which scene follows. A destination
 * is first written to the static holder its screen reads, then the screen is opened and the travel
 * button clicked. Most tests use scripted replies; the last few use the shared sandbox, where two
 * of them read the player's stored state after the trip. Where a flight is played, the next scene
 * loads about three seconds later, so tests step the clock past that point.
 */
using Game.Core;
using Game.Economy;
using Game.Exchanges;
using Game.Tests.Support;
using Sandbox.Players;
using Sandbox.Travel;

namespace Game.Tests.Economy.Travel;

/// <summary>
/// The class fixture is one sandbox shared by the tests here, so a test that depends on the
/// player's place or tickets resets it first.
/// </summary>
public sealed class TravelFromSceneTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    const string JobMarketTravel = "TravelFormJobMarketScene";
    const string ProductMarketTravel = "TravelFromProductMarket";
    const string MercenaryTravel = "TravelFromHireMercenery";

    /// <summary>
    /// The origin decides the landing scene, and it need not be the origin itself: seven
    /// battle-related origins lead to RealBattle. Case matters, since PlayerDashBoard leads to
    /// RealBattle but playerdashboard leads to PlayerDashBoard.
    /// </summary>
    [Theory]
    [InlineData("MyCompany", "MyCompany")]
    [InlineData("PractiseBattle", "PractiseBattle")]
    [InlineData("PlayerDashBoardTravelToPractiseBattle", "PractiseBattle")]
    [InlineData("PlayerDashBoard", "RealBattle")]
    [InlineData("ViewMoreBattlePlayer", "RealBattle")]
    [InlineData("OngoingRealBattlePlayerJoinScene", "RealBattle")]
    [InlineData("HiremercenaryForPlayer", "RealBattle")]
    [InlineData("PresidentDashBoard", "RealBattle")]
    [InlineData("ViewMoreBattlePresident", "RealBattle")]
    [InlineData("RealBattleLobby", "RealBattle")]
    [InlineData("JobMarket", "JobMarket")]
    [InlineData("MenuPageTravelToPractiseBattle", "PlayerDashBoard")]
    [InlineData("playerdashboard", "PlayerDashBoard")]
    public async Task a_trip_plays_the_flight_and_3_s_later_lands_where_its_origin_leads(string origin, string scene)
    {
        await using var server = TravelReplies.World();
        using var w = new TravelWorld(server.BaseUrl);
        // The player has had the battle tutorial: the practice battle stays where the trip lands.
        w.services.Settings.SetString("firstTimeBattle", "true");
        TravelWorld.HandOver(origin);
        w.Open(JobMarketTravel).Click(TravelWorld.TravelButton);

        Assert.True(w.FlightShown);
        Assert.False(TravelWorld.TravelButton.interactable);
        // 2.9 s and then 0.2 s more bracket the switch: still on the travel screen before 3 s, on
        // the new scene at 3.1 s.
        w.Step(2.9);
        Assert.Equal(JobMarketTravel, w.Active);
        w.Step(0.2);
        Assert.Equal(scene, w.Active);
    }

    [Fact]
    public async Task travel_to_a_place_handed_over_waits_greyed_for_the_ticket_count_of_the_kind_chosen()
    {
        // Holds back the count reply until the test completes it, so the state during the wait can
        // be observed.
        var count = new TaskCompletionSource();
        await using var server = TravelReplies.World(count: 2);
        using var w = new TravelWorld(server.BaseUrl);
        TravelWorld.HandOver("JobMarket");
        w.Open(JobMarketTravel);
        Assert.True(TravelWorld.TravelButton.interactable);
        // Scripted only after the screen has opened, so the held reply goes to the look-up caused
        // by the toggle and not to the opening one.
        server.Script(TravelReplies.CountPath, ScriptedReply.Json(200, TravelReplies.Count(1)).After(count.Task), "GET", times: 1);

        w.driver.Click(TravelWorld.BusinessToggle);
        // One reply is deliberately outstanding here, so settling has to accept one held request.
        w.Settle(held: 1);
        Assert.False(TravelWorld.TravelButton.interactable);

        count.SetResult();
        w.Settle();
        // The count is now 1, from the held reply, instead of the 2 served on opening; travel is
        // possible again.
        Assert.Equal("1", w.Text(TravelWorld.Count));
        w.Click(TravelWorld.TravelButton);
        Assert.True(w.FlightShown);
    }

    /// <summary>
    /// The association in the check's reply picks the scene: an associated player lands on Work,
    /// another on FindAJob.
    /// </summary>
    [Theory]
    [InlineData(true, "Work")]
    [InlineData(false, "FindAJob")]
    public async Task a_trip_from_work_asks_the_before_work_check_and_keeps_the_new_status_and_address(bool associated, string scene)
    {
        await using var server = TravelReplies.World();
        server.Script(TravelReplies.BeforeWorkPath, ScriptedReply.Json(200, TravelReplies.Status(associated, "Osaka,Japan")));
        using var w = new TravelWorld(server.BaseUrl);
        // Starts with a different address, so finding Osaka,Japan afterwards shows that the reply
        // replaced it.
        PlayerWorkDataStaticUtility.Instance.address = "Texas,USA";
        TravelWorld.HandOver("Work");
        w.Open(JobMarketTravel).Click(TravelWorld.TravelButton);

        Assert.Equal("player-id=1001", Assert.Single(server.To(TravelReplies.BeforeWorkPath)).Query);
        var holder = PlayerWorkDataStaticUtility.Instance;
        Assert.Equal(associated, holder.playerworkdata!.associated);
        Assert.Equal("Osaka,Japan", holder.address);
        Assert.True(w.FlightShown);
        w.Step(3.1);
        Assert.Equal(scene, w.Active);
    }

    /// <summary>
    /// A dropped connection in the check shows an error but does not stop the trip: the flight
    /// still plays, and the dashboard takes the place of the work scenes.
    /// </summary>
    [Fact]
    public async Task a_trip_from_work_whose_before_work_check_fails_lands_on_the_dashboard()
    {
        await using var server = TravelReplies.World();
        server.Script(TravelReplies.BeforeWorkPath, ScriptedReply.DropBeforeHeaders());
        using var w = new TravelWorld(server.BaseUrl);
        TravelWorld.HandOver("Work");
        w.Open(JobMarketTravel).Click(TravelWorld.TravelButton);

        Assert.Equal("Connection Lost", w.Text(TravelWorld.ErrorText));
        Assert.True(w.FlightShown);
        w.Step(3.1);
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    [Theory]
    [InlineData(JobMarketTravel)]
    [InlineData(ProductMarketTravel)]
    [InlineData(MercenaryTravel)]
    public async Task an_empty_travel_reply_does_nothing(string scene)
    {
        // The trip reply is the JSON literal null: a successful answer with no content.
        await using var server = TravelReplies.World(trip: "null");
        using var w = new TravelWorld(server.BaseUrl);
        TravelWorld.HandOver("JobMarket");
        // The screens read different holders, so all of them are filled and the same body serves
        // whichever scene is under test.
        PreOrderMarketStaticUtility.SetDestination("ProductMarket", 2, "Japan");
        TravelFormHireMerceneryStaticUtility.SetDestination("HiremercenaryForPlayer", 44, 2, 7, "Japan", "Osaka");
        w.Open(scene).Click(TravelWorld.TravelButton);

        Assert.Single(server.To(TravelReplies.TravelPath));
        Assert.Empty(w.Video.Played);
        Assert.True(TravelWorld.TravelButton.interactable);
        // Longer than the 3 s flight delay, so a scene switch started by mistake would have
        // happened by now.
        w.Step(3.5);
        Assert.Equal(scene, w.Active);
    }

    [Fact]
    public async Task a_count_of_0_shows_you_dont_have_a_ticket_for_3_s_and_sends_nothing()
    {
        await using var server = TravelReplies.World(count: 0);
        using var w = new TravelWorld(server.BaseUrl);
        TravelWorld.HandOver("JobMarket");
        w.Open(JobMarketTravel).Click(TravelWorld.TravelButton);

        Assert.Equal("You Dont Have a Ticket", w.Text(TravelWorld.MessageText));
        Assert.True(w.Shown(TravelWorld.MessagePanel));
        // The missing ticket is noticed on the client from the count, before a travel request is
        // made.
        Assert.Empty(server.To(TravelReplies.TravelPath));
        w.Step(3.1);
        Assert.False(w.Shown(TravelWorld.MessagePanel));
    }

    [Fact]
    public async Task the_screen_shows_the_destination_handed_over_and_sends_its_ids_with_the_kind_chosen()
    {
        await using var server = TravelReplies.World();
        using var w = new TravelWorld(server.BaseUrl);
        TravelWorld.HandOver("JobMarket", countryId: 5, stateId: 19, country: "United Kingdom", state: "Scotland");
        w.Open(JobMarketTravel);
        Assert.Equal("United Kingdom", w.Text(TravelWorld.CountryName));
        Assert.Equal("Scotland", w.Text(TravelWorld.StateName));

        w.Click(TravelWorld.BusinessToggle).Click(TravelWorld.TravelButton);
        // Compares the whole body, so a renamed, added or reordered field fails here. Country 5
        // and state 19 come from the holder, the ticket type from the toggle.
        Assert.Equal("""{"id":0,"countryId":5,"playerId":1001,"ticketType":"Business_Ticket","stateId":19,"taskId":0,"taskList":null}""",
            Assert.Single(server.To(TravelReplies.TravelPath)).BodyText);
    }

    [Fact]
    public async Task the_product_market_screen_sends_economy_as_such_until_business_is_switched_on()
    {
        // The set-up lists Business only: Economy is sent without a look-up until Business has been switched on.
        await using var server = TravelReplies.World(trip: "null", kinds: """[{"productId":25,"productName":"Business Ticket","productType":"Business_Ticket"}]""");
        using var w = new TravelWorld(server.BaseUrl);
        PreOrderMarketStaticUtility.SetDestination("ProductMarket", 2, "Japan");
        w.Open(ProductMarketTravel).Click(TravelWorld.TravelButton);
        Assert.Contains("\"ticketType\":\"Economy_Ticket\"", server.To(TravelReplies.TravelPath)[0].BodyText);

        w.Click(TravelWorld.BusinessToggle).Click(TravelWorld.TravelButton);
        Assert.Contains("\"ticketType\":\"Business_Ticket\"", server.To(TravelReplies.TravelPath)[1].BodyText);

        // Going back to Economy now needs a look-up in the listed kinds, which hold Business only.
        // It fails, so the request count stays at two and an error is shown.
        w.Click(TravelWorld.EconomyToggle).Click(TravelWorld.TravelButton);
        Assert.Equal(2, server.To(TravelReplies.TravelPath).Count);
        Assert.Equal("Connection Timed Out", w.Text(TravelWorld.ErrorText));
    }

    /// <summary>
    /// The cases are no choice, a state, and a state followed by the placeholder. Osaka is sent as
    /// 7; choosing the placeholder afterwards puts the id back to 0.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "Osaka" }, 7)]
    [InlineData(new[] { "Osaka", "Select a state" }, 0)]
    public async Task the_product_market_screen_sends_the_state_chosen_and_the_placeholder_means_no_state(string[] choices, long stateId)
    {
        await using var server = TravelReplies.World(trip: "null");
        using var w = new TravelWorld(server.BaseUrl);
        PreOrderMarketStaticUtility.SetDestination("ProductMarket", 2, "Japan");
        w.Open(ProductMarketTravel);
        Assert.Equal("Japan", w.Text(TravelWorld.CountryName));
        Assert.Equal("id=2", Assert.Single(server.To(TravelReplies.StatesPath)).Query);
        foreach (var choice in choices) w.Choose(TravelWorld.ProductMarketState, choice);
        w.Click(TravelWorld.TravelButton);

        // The comma after the state id ends the number, so 7 cannot match a longer id such as 70.
        Assert.Contains($"\"countryId\":2,\"playerId\":1001,\"ticketType\":\"Economy_Ticket\",\"stateId\":{stateId},",
            Assert.Single(server.To(TravelReplies.TravelPath)).BodyText);
    }

    /// <summary>
    /// Only ProductMarket returns to itself; the dashboard origin lands on PreOrderMarket, just as
    /// that market's own origin does.
    /// </summary>
    [Theory]
    [InlineData("ProductMarket", "ProductMarket")]
    [InlineData("PreOrderMarket", "PreOrderMarket")]
    [InlineData("PlayerDashBoard", "PreOrderMarket")]
    public async Task the_product_market_screen_flies_back_to_the_market_it_came_from(string origin, string scene)
    {
        await using var server = TravelReplies.World();
        using var w = new TravelWorld(server.BaseUrl);
        PreOrderMarketStaticUtility.SetDestination(origin, 2, "Japan");
        w.Open(ProductMarketTravel).Click(TravelWorld.TravelButton);

        Assert.True(w.FlightShown);
        Assert.False(TravelWorld.TravelButton.interactable);
        w.Step(3.1);
        Assert.Equal(scene, w.Active);
    }

    [Fact]
    public async Task the_mercenary_screen_goes_to_the_battle_at_once_without_a_flight()
    {
        await using var server = TravelReplies.World();
        using var w = new TravelWorld(server.BaseUrl);
        TravelFormHireMerceneryStaticUtility.SetDestination("HiremercenaryForPlayer", 44, 5, 19, "United Kingdom", "Scotland");
        w.Open(MercenaryTravel);
        Assert.Equal("Scotland", w.Text(TravelWorld.StateName));
        w.Click(TravelWorld.TravelButton);

        Assert.Contains("\"countryId\":5,", server.To(TravelReplies.TravelPath)[0].BodyText);
        Assert.Empty(w.Video.Played);
        // Far shorter than the 3 s of a flight, so reaching RealBattle here shows that the switch
        // does not wait for one.
        w.Step(0.1);
        Assert.Equal("RealBattle", w.Active);
        // The battle id 44 from the handed-over destination must reach the shared scene data along
        // with the scene change.
        Assert.Equal(44, SceneSwitchData.Instance.battleId);
    }

    [Fact]
    public void a_trip_from_the_job_market_to_an_offer_abroad_moves_the_player_and_brings_him_back_to_the_job_market()
    {
        sandbox.World.Reset();
        using var w = new TravelWorld(sandbox.World.BaseUrl);
        TravelWorld.HandOver("JobMarket", countryId: 3, stateId: 11, country: "China", state: "Shanghai");
        w.Open(JobMarketTravel);
        // The player starts with three economy tickets; the trip uses one, which leaves the two
        // checked below.
        Assert.Equal("3", w.Text(TravelWorld.Count));
        w.Click(TravelWorld.TravelButton);
        w.Step(3.1);

        Assert.Equal("JobMarket", w.Active);
        // Reads the player's stored record in the sandbox, not the screen, so it shows that the
        // trip really moved him and took the ticket.
        var (place, left) = sandbox.Read(TravelWorld.PlayerId, p => ((p.CountryId, p.StateId), p.Tickets["Economy_Ticket"]));
        Assert.Equal((3, 11), place);
        Assert.Equal(2, left);
    }

    [Fact]
    public void a_product_market_trip_without_a_state_lands_in_the_country_s_capital()
    {
        sandbox.World.Reset();
        using var w = new TravelWorld(sandbox.World.BaseUrl);
        // Only the country is handed over and no state is chosen on the screen, so the sandbox
        // picks the state: 30 for country 8.
        PreOrderMarketStaticUtility.SetDestination("ProductMarket", 8, "Russia");
        w.Open(ProductMarketTravel).Click(TravelWorld.TravelButton);

        Assert.Equal(30, sandbox.Read(TravelWorld.PlayerId, p => p.StateId));
    }

    [Fact]
    public void a_writer_that_sets_no_names_leaves_none_of_an_earlier_trip_on_the_screen()
    {
        using var w = new TravelWorld(sandbox.World.BaseUrl);
        // Fills the holder with names first; otherwise empty names afterwards would prove nothing.
        TravelWorld.HandOver("RealBattleLobby", country: "Japan", state: "Osaka");
        TravelJobMarketStaticUtility.SetDestination("PlayerDashBoardTravelToPractiseBattle", 5, 19, null, null, battleId: 9);

        var travel = TravelJobMarketStaticUtility.Instance;
        // Null names are stored as empty strings over the old Japan and Osaka, while the new ids 5
        // and 19 are kept.
        Assert.Equal(("", "", 5L, 19L), (travel.countryName, travel.stateName, travel.countryIdForTravelFromJobMarket, travel.stateIdForTravelFromJobMarket));
        Assert.Equal(("PlayerDashBoardTravelToPractiseBattle", 9L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
    }
}
