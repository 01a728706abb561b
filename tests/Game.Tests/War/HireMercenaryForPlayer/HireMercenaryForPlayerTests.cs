/*
 * Checks the list of mercenary offers a player can take, and where its buttons lead. Three tests
 * script the server's replies and look at the row, the join request and the data left for the next
 * scene. The last one runs against the sandbox server instead, following a join, a trip and the
 * arrival in battle through real server state. SceneSwitchData and TravelJobMarketStaticUtility
 * are static instances that carry the battle and the destination from one scene to the next, so
 * the tests read them after the scene has changed.
 */
using Engine.Testing;
using Game.Core;
using Game.Economy;
using Game.Tests.Economy.Travel;
using Game.Tests.Support;
using Game.War;
using Sandbox.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.HireMercenaryForPlayer;

/// <summary>The offers open to the player: a row each with its one button, the join on the server, and the roads into the battle.</summary>
public sealed class HireMercenaryForPlayerTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    const string OffersPath = "/mmorpg/president-dashboard/hire-mercenary/get-hire-mercenary-for-player";
    const string JoinPath = "/mmorpg/president-dashboard/hire-mercenary/join-player";

    /// <summary>
    /// The booleans are written out as words because C# would format them as True and False, which
    /// JSON does not accept. The ids differ (battle 5, offer 9, country 1, state 2), so a mix-up
    /// among them shows in the assertions.
    /// </summary>
    static string Offer(bool needTravel, bool alreadyJoined) => $$"""
        [{"playerId":2002,"battleId":5,"hireMercenaryId":9,"pricePerDamage":12.5,"totalBudget":1000,"remainingBudget":1000,
          "battle":"California, China Vs USA","needTravel":{{(needTravel ? "true" : "false")}},"publishedByCountryName":"USA",
          "countryName":"USA","stateName":"California","countryId":1,"stateId":2,"alreadyJoined":{{(alreadyJoined ? "true" : "false")}}}]
        """;

    /// <summary>
    /// The type needs its longer name here, because inside this namespace the short one means the
    /// namespace itself.
    /// </summary>
    static Game.War.HireMercenaryForPlayer Screen => Game.War.HireMercenaryForPlayer.instance;

    static IReadOnlyList<HireMercenaryForPlayerTablePrefabScript> Rows =>
        HeadlessDriver.Rows(Screen.Parent!).Select(r => r.GetComponent<HireMercenaryForPlayerTablePrefabScript>()!).ToList();

    /// <summary>
    /// The two flags act separately: needTravel chooses the button and the next scene, while
    /// alreadyJoined decides whether a join request is sent first. An offer already taken goes
    /// straight on with 0 joins.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, "RealBattle")]
    [InlineData(false, true, 0, "RealBattle")]
    [InlineData(true, false, 1, "TravelFormJobMarketScene")]
    [InlineData(true, true, 0, "TravelFormJobMarketScene")]
    public async Task the_one_button_shown_joins_first_unless_the_offer_is_taken_then_goes_to_the_battle_or_its_state(bool needTravel, bool alreadyJoined, int joins, string scene)
    {
        await using var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(OffersPath, ScriptedReply.Json(200, Offer(needTravel, alreadyJoined)));
        server.Script(JoinPath, ScriptedReply.Json(200, "true"));
        using var w = new W(server.BaseUrl).Open(Game.War.HireMercenaryForPlayer.SceneName);
        var row = Assert.Single(Rows);
        Assert.Equal(("USA", "California, China Vs USA", "12.5"), (w.Text(row.countryNameText!), w.Text(row.battleNameText!), w.Text(row.priceText!)));
        Assert.Equal((!needTravel, needTravel), (row.joinButton!.gameObject.activeSelf, row.travelButton!.gameObject.activeSelf));

        // The travel button joins as well, so an untaken offer in another state costs one join
        // before the travel form opens.
        w.driver.Click(needTravel ? row.travelButton : row.joinButton);
        w.PumpUntil(() => w.Active == scene);

        Assert.Equal(joins, server.RequestsTo(JoinPath));
        // The query's mercenaryId is the offer's hireMercenaryId 9, and playerId is the signed-in
        // player 1001, not the 2002 in the offer.
        if (joins == 1) Assert.Equal("playerId=1001&mercenaryId=9", server.Requests.Single(r => r.Path == JoinPath).Query);
        Assert.Equal(("HiremercenaryForPlayer", 5L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
        // Only the travel cases hand a destination to the travel form, so the others end here.
        if (!needTravel) return;
        var trip = TravelJobMarketStaticUtility.Instance;
        Assert.Equal((1L, 2L, "USA", "California"), (trip.countryIdForTravelFromJobMarket, trip.stateIdForTravelFromJobMarket, trip.countryName, trip.stateName));
    }

    [Fact]
    public async Task a_false_join_stays_on_the_list_with_the_row_unchanged_and_says_so()
    {
        await using var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(OffersPath, ScriptedReply.Json(200, Offer(needTravel: false, alreadyJoined: false)));
        // A refused join arrives as status 200 with the body false, so the status alone does not
        // tell success.
        server.Script(JoinPath, ScriptedReply.Json(200, "false"));
        using var w = new W(server.BaseUrl).Open(Game.War.HireMercenaryForPlayer.SceneName);

        w.Click(Rows[0].joinButton!);

        Assert.Equal(Game.War.HireMercenaryForPlayer.SceneName, w.Active);
        Assert.Equal("You could not join this offer.", w.Text(SceneWorld.ErrorText));
        // The button has to be usable again, so the player can retry.
        Assert.True(Rows[0].joinButton!.interactable);
    }

    [Fact]
    public async Task no_offer_shows_the_line_that_there_is_none()
    {
        await using var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(OffersPath, ScriptedReply.Json(200, "[]"));
        using var w = new W(server.BaseUrl).Open(Game.War.HireMercenaryForPlayer.SceneName);

        Assert.Empty(Rows);
        Assert.True(w.Shown(Screen.emptyText));
    }

    [Fact]
    public void an_offer_in_another_state_is_taken_then_the_trip_to_it_lands_in_its_battle()
    {
        // The sandbox is a class fixture and one instance serves the whole class, so its state is
        // reset before the offer is added.
        sandbox.World.Reset();
        sandbox.World.State.Update<MercenaryState>(m => m.Offers.Add(new MercenaryOffer
        {
            Id = 4, PresidentId = 1001, CountryId = 1, Currency = "USD", BattleId = 5, PricePerDamage = 20, TotalBudget = 500,
        }));
        using var w = new RealWorld(sandbox.World.BaseUrl).Load(Game.War.HireMercenaryForPlayer.SceneName);
        w.Settle();
        var row = Assert.Single(Rows);

        w.Click(row.travelButton!);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        // The join must already have been sent when the travel form opens, before the trip itself
        // is started.
        Assert.Single(sandbox.World.Requests.To(MercenaryModule.JoinPath));
        w.Settle();
        w.Click(TravelWorld.TravelButton);
        // Gives the trip a little over three seconds to end, after which the battle opens without
        // another click.
        w.Step(3.1);

        Assert.Equal("RealBattle", w.Active);
        Assert.Equal(5, SceneSwitchData.Instance.battleId);
        // The position is read from the server's own state, under its lock, to show that the
        // player really moved and that not only the scene changed.
        lock (sandbox.World.State.Sync) Assert.Equal(2, sandbox.World.State.Get<Sandbox.Players.PlayersState>().Player(1001).StateId);
    }
}
