/*
 * Drives the dashboard scene against a sandbox world and checks both what the player sees and what
 * the world records. The fixture shares one world among the tests, so the constructor resets it
 * and puts the player in office before building a new PresidentWorld on it. Tests load the scene
 * through LoadAndWait, tap rows found by their description and pump until the expected state
 * arrives. Dispose leaves the dashboard and waits until no feed is open.
 */
using Engine;
using Engine.Platform;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Dashboard;
using Sandbox.Hub;
using Sandbox.Players;
using Sandbox.Politics;
using Xunit;

namespace Game.Tests.Politics.PresidentDashboard;

/// <summary>The president dashboard against the sandbox world, the sample player in office.</summary>
public sealed class PresidentSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxWorld world;
    readonly PresidentWorld w;

    public PresidentSandboxTests(SandboxFixture fixture)
    {
        world = fixture.World;
        world.Reset();
        // Set before the scene loads, because the world's answer for events depends on it: when
        // false, the request is refused and no rows appear.
        world.State.Update<HubState>(h => h.ActivePresident = true);
        w = new PresidentWorld(world.BaseUrl, world.SocketUrl);
    }

    public void Dispose()
    {
        // Leaving the scene closes its feed; the next test's reset would otherwise cut it mid-close.
        w.host.Scenes.Load("Work");
        w.PumpUntil(() => world.Feeds.All.Count == 0);
        w.Dispose();
    }

    void LoadAndWait()
    {
        w.Load();
        // Waits for rows, so it suits only a player in office; the refusal test has to wait in its
        // own way.
        w.PumpUntil(() => w.Rows.Count > 0 && w.Controller.presidentName!.text != "" && !w.OverlayOpen);
        w.Settle();
        w.ShowEventRows();
    }

    /// <summary>
    /// Gives -1 when nothing matches, and Tap then throws on the index. Headers would not do as a
    /// key, since two rows are both headed "Battle".
    /// </summary>
    int RowOf(string description) => w.Rows.ToList().FindIndex(r => r.description!.text == description);

    /// <summary>
    /// Evaluated anew on each enumeration, so a pumped condition sees feeds open and close.
    /// </summary>
    static IEnumerable<FeedSocket> TileFeeds(SandboxWorld world) =>
        world.Feeds.All.Where(s => s.Path.Contains("/president_dashboard/", StringComparison.Ordinal));

    [Fact]
    public void The_president_reads_his_profile_and_events_of_every_kind_and_fights_one_battle_and_travels_to_another()
    {
        LoadAndWait();
        Assert.Equal("Sandbox Player", w.Controller.presidentName!.text);
        Assert.Equal("images/USA", w.Controller.flagToDisplay!.sprite!.path);
        Assert.Equal(["Battle", "Battle", "Battle Order", "Initiate Resistance", "Raise Funds", "HireMercenary", "Citizenship Request", "Nuclear Bomb", "Tax"],
            w.Rows.Select(r => r.header!.text));
        // LoadAndWait does not wait for the picture, so it gets a wait of its own.
        w.PumpUntil(() => w.Controller.pp!.sprite is not null, "the president's picture");

        w.Tap(RowOf("China attacks Texas. Lead the defence of your state!"));
        w.PumpUntil(() => w.DialogOpen);
        Assert.Equal(["join_btn"], w.DialogButtons);
        w.driver.Click(PresidentWorld.Join);
        w.driver.Frames(1);
        Assert.Equal("RealBattle", w.Went);
        Assert.Equal(7, SceneSwitchData.Instance.battleId);

        LoadAndWait();
        w.Tap(RowOf("China attacks California. Your troops need their president there."));
        // The button set is part of the wait, so Travel is clicked only once it is the one button
        // showing.
        w.PumpUntil(() => w.DialogOpen && w.DialogButtons.SequenceEqual(["travel_btn"]));
        w.driver.Click(PresidentWorld.Travel);
        w.driver.Frames(1);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        Assert.Equal((5L, "PresidentDashBoard"), (SceneSwitchData.Instance.battleId, SceneSwitchData.Instance.sceneName));
        Assert.Equal("California", Game.Economy.TravelJobMarketStaticUtility.Instance.stateName);
    }

    [Fact]
    public void A_battle_order_in_the_presidents_own_state_is_joined_on_the_world_before_the_battle()
    {
        world.State.Update<PresidentState>(s => s.BattleOrders = s.SampleBattleOrders.ToList());
        LoadAndWait();
        w.Tap(RowOf("You ordered your citizens into the battle for Texas."));
        w.PumpUntil(() => w.DialogOpen && !w.OverlayOpen);
        w.Settle();
        Assert.Equal(["join_btn"], w.DialogButtons);
        w.driver.Click(PresidentWorld.Join);
        // Pumps instead of running a single frame, because the join has to reach the world before
        // the battle scene is asked for.
        w.PumpUntil(() => w.Went is not null);

        Assert.Equal("RealBattle", w.Went);
        Assert.Equal(7, SceneSwitchData.Instance.battleId);
        // Order 501 under the player's id shows that the join was recorded, not just that the
        // scene changed.
        Assert.Contains(501L, world.State.Read<PresidentState, HashSet<long>>(s => s.Joined[PresidentWorld.PlayerId]));
    }

    [Fact]
    public void A_player_out_of_office_reads_the_worlds_refusal_and_gets_no_events()
    {
        world.State.Update<HubState>(h => h.ActivePresident = false);
        w.Load();
        // No rows will come to wait for, so the single events request is awaited instead; without
        // it, an empty list could just mean the test looked too early.
        w.PumpUntil(() => w.Controller.presidentName!.text != "" && world.Requests.To(PresidentDashboardModule.EventsPath).Count == 1 && !w.OverlayOpen);
        w.Settle();
        Assert.Empty(w.Rows);
        Assert.Equal(PresidentDashboardModule.NotPresident, SceneWorld.ErrorText.text);
    }

    [Fact]
    public void On_pause_the_tile_is_cleared_before_its_feed_closes_and_on_resume_the_feed_reopens_as_the_presidents()
    {
        LoadAndWait();
        w.PumpUntil(() => TileFeeds(world).Count() == 1 && PresidentDashboardRealBattleSocket.instance!.ws!.ReadyState == WebSocketReadyState.Open);
        var tile = w.Controller.battleTile!;
        var card = new GameObject("Card", tile.gameObject);
        WebSocketReadyState? atClearing = null;
        // Captures the socket's state at the moment the card is destroyed, which makes the order
        // of clearing and closing visible. It stays null, and the assertion fails, if the card is
        // never destroyed.
        card.AddComponent<DestroyProbe>().destroyed = () => atClearing = PresidentDashboardRealBattleSocket.instance!.ws!.ReadyState;
        tile.AlreadyInstantiated = true;

        // Nothing is pumped before the next three assertions, so the tile must be cleared within
        // this call; only the closing of the feed may take longer.
        w.host.SetApplicationPaused(true);
        Assert.Equal(WebSocketReadyState.Open, atClearing);
        Assert.Equal(0, tile.gameObject.childCount);
        Assert.False(tile.AlreadyInstantiated);
        w.PumpUntil(() => !TileFeeds(world).Any());

        w.host.SetApplicationPaused(false);
        w.PumpUntil(() => TileFeeds(world).Count() == 1);
        Assert.EndsWith($"/president_dashboard/{PresidentWorld.PlayerId}//0/0", TileFeeds(world).Single().Path, StringComparison.Ordinal);
        // One connection from the load and one from the resume; a third would mean an extra
        // reconnect.
        Assert.Equal(2, world.Requests.All.Count(r => r.IsWebSocket && r.Path.Contains("/president_dashboard/", StringComparison.Ordinal)));
    }

    sealed class DestroyProbe : Behaviour
    {
        public Action? destroyed;

        protected override void OnDestroy() => destroyed?.Invoke();
    }
}
