/*
 * Checks how a citizen takes up a battle order, first in the battle-order scene and then through
 * the dashboard's panel and dialog. Open and Dashboard script a server and load the screen; both
 * can hold back the join reply with a gate, so a test can look at the screen while the request is
 * out. Either way a true join stores the battle in SceneSwitchData along with the name of the
 * place it was joined from, and an order that needs travel also fills
 * TravelJobMarketStaticUtility. A false reply must leave the player where he is, with a message
 * and a usable button.
 */
using Engine.Testing;
using Game.Core;
using Game.Economy;
using Game.Startup;
using Game.Tests.Startup.Dashboard;
using Game.Tests.Support;
using Game.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.BattleOrders;

/// <summary>The citizens' battle orders against a scripted world: the battle-order scene, and the dashboard's panel and dialog.</summary>
public sealed class BattleOrdersTests
{
    const string OrdersPath = "/mmorpg/president-dashboard/battle-order/get-battle-order-for-player";
    const string JoinPath = "/mmorpg/president-dashboard/battle-order/join-battle-order";
    const string PendingPath = "/mmorpg/president-dashboard/country-treasury/get-all-event-for-player";

    /// <summary>
    /// The state and country are the same for any order, California (2) in the USA (1), which is
    /// what the travel tests expect to find handed on. The flag is written out by hand because a C#
    /// bool would print as True, which is not valid JSON.
    /// </summary>
    static string Order(long orderId, long battleId, string side, bool needTravel) =>
        $$"""{"battleId":{{battleId}},"battleOrderId":{{orderId}},"orderSetCountryName":"USA","battleName":"Battle {{battleId}}","fightingWithCountryName":"{{side}}","needTravel":{{(needTravel ? "true" : "false")}},"countryName":"USA","stateName":"California","countryId":1,"stateId":2}""";

    /// <summary>
    /// The second order has the opposite travel flag and another battle and side, so a screen that
    /// picked the wrong order would show the wrong button as well as the wrong text.
    /// </summary>
    static string Two(bool needTravel) => "[" + Order(41, 7, "USA", needTravel) + "," + Order(42, 12, "Japan", !needTravel) + "]";

    static (ScriptedServer server, W world) Open(string orders, string joined = "true", Task? gate = null)
    {
        var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(OrdersPath, ScriptedReply.Json(200, orders));
        var reply = ScriptedReply.Json(200, joined);
        // With a gate the reply is held until the test completes the task; without one it is sent
        // at once.
        server.Script(JoinPath, gate is null ? reply : reply.After(gate));
        return (server, new W(server.BaseUrl).Open(JoinOngoingBattleForPlayer.SceneName));
    }

    /// <summary>
    /// Looked up on each use, so nothing is kept from a scene loaded by an earlier test.
    /// </summary>
    static JoinOngoingBattleForPlayer Scene => JoinOngoingBattleForPlayer.instance;

    [Fact]
    public async Task of_two_orders_only_the_first_is_shown_and_joined_and_without_travel_only_join_is_offered()
    {
        var (server, w) = Open(Two(needTravel: false));
        await using var _ = server;
        using var __ = w;

        Assert.Equal(("Battle 7", "USA"), (w.Text(Scene.battleNameToShow!), w.Text(Scene.presideslectedSide!)));
        Assert.False(w.PanelOpen(NoBattleOrderMsgUI.instance!));
        // The first order needs no travel and the second does, so exactly this pair of button
        // states belongs to the first.
        Assert.True(w.Shown(Scene.JoinBtn));
        Assert.False(w.Shown(Scene.travelBtn));
        Assert.Equal("playerId=1001", server.Requests.Single(r => r.Path == OrdersPath).Query);

        w.Click(Scene.JoinBtn!);

        Assert.Equal("playerId=1001&battleOrderId=41", server.Requests.Single(r => r.Path == JoinPath).Query);
        Assert.Equal("RealBattle", w.Active);
        // The stored scene name tells where the join was made: this scene stores its own marker,
        // the dashboard stores PlayerDashBoard.
        Assert.Equal((7L, "OngoingRealBattlePlayerJoinScene"), (SceneSwitchData.Instance.battleId, SceneSwitchData.Instance.sceneName));
    }

    [Fact]
    public async Task with_travel_only_travel_is_offered_and_a_true_join_hands_the_orders_state_to_the_travel_screen()
    {
        var (server, w) = Open(Two(needTravel: true));
        await using var _ = server;
        using var __ = w;
        Assert.False(w.Shown(Scene.JoinBtn));
        // The place in the note is put together from the order's stateName and countryName.
        Assert.Equal("You stand outside the battle: fly to California, USA first.", w.Text(Scene.travelNote!));

        w.Click(Scene.travelBtn!);

        // The travel button sends the same join as the join button, and the move to the travel
        // screen follows from its true reply.
        Assert.Equal("playerId=1001&battleOrderId=41", server.Requests.Single(r => r.Path == JoinPath).Query);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        var travel = TravelJobMarketStaticUtility.Instance;
        Assert.Equal((2L, 1L, "California", "USA"), (travel.stateIdForTravelFromJobMarket, travel.countryIdForTravelFromJobMarket, travel.stateName, travel.countryName));
        // The battle is stored before the flight, since the travel screen knows only the
        // destination. The stored scene name is then what leads on to the battle, as the next
        // check shows.
        Assert.Equal((7L, "OngoingRealBattlePlayerJoinScene"), (SceneSwitchData.Instance.battleId, SceneSwitchData.Instance.sceneName));
        Assert.Equal("RealBattle", TravelRoutes.SceneAfterTravel(SceneSwitchData.Instance.sceneName));
    }

    [Fact]
    public async Task no_order_keeps_the_no_order_message_and_shows_no_button_and_no_error()
    {
        var (server, w) = Open("[]");
        await using var _ = server;
        using var __ = w;

        Assert.True(w.PanelOpen(NoBattleOrderMsgUI.instance!));
        Assert.False(w.Shown(Scene.orderPanel));
        Assert.False(w.Shown(Scene.JoinBtn));
        Assert.False(w.Shown(Scene.travelBtn));
        // An empty list is a valid answer, so it must end in the no-order message and not in the
        // error panel.
        Assert.False(w.Shown(SceneWorld.ErrorPanel));
        Assert.Null(Scene.order);
    }

    [Fact]
    public async Task join_is_greyed_while_its_request_is_out_and_a_false_reply_loads_nothing_and_says_so()
    {
        var gate = new TaskCompletionSource();
        var (server, w) = Open(Two(needTravel: false), joined: "false", gate: gate.Task);
        await using var _ = server;
        using var __ = w;

        // The driver's own click is used because the reply is gated: the test has to go on while
        // the request is still open.
        w.driver.Click(Scene.JoinBtn!);
        w.PumpUntil(() => server.RequestsTo(JoinPath) == 1, "the join to go out");
        Assert.False(Scene.JoinBtn!.interactable);
        // The driver refuses to click a greyed button by throwing, which stands for a second tap
        // that has no effect.
        Assert.ThrowsAny<Exception>(() => w.driver.Click(Scene.JoinBtn!));
        gate.SetResult();
        w.Settle();

        // Counted after the gate opened and the screen settled, so a late second request would
        // show up here.
        Assert.Equal(1, server.RequestsTo(JoinPath));
        Assert.Equal(JoinOngoingBattleForPlayer.SceneName, w.Active);
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.Equal("You could not join this battle order.", SceneWorld.ErrorText.text);
        // The button is usable again after the refusal, so the player can try once more.
        Assert.True(Scene.JoinBtn!.interactable);
    }

    // The player dashboard's panel and dialog.

    static string Pending(string orders) => $$"""{"raiseFund":null,"battleOrderList":{{orders}},"bombList":[]}""";

    static DashboardWorld Dashboard(ScriptedServer server, string orders, string joined = "true", Task? gate = null)
    {
        // The defaults come with the orders inside the pending events, and the join is scripted on
        // top of them.
        DashboardWorld.ScriptDefaults(server, pendingEvents: Pending(orders));
        var reply = ScriptedReply.Json(200, joined);
        server.Script(JoinPath, gate is null ? reply : reply.After(gate));
        var w = new DashboardWorld(server.BaseUrl);
        w.Load("PlayerDashBoard");
        // Loading the dashboard sends one pending-events request. The tests count on from it: 3
        // after two refreshes, 2 after one more question.
        w.PumpUntil(() => server.RequestsTo(PendingPath) == 1 && !w.OverlayOpen);
        w.Settle();
        return w;
    }

    static PlayerDashBoardEventSceneChangeUI Dialog => PlayerDashBoardEventSceneChangeUI.instance!;

    [Fact]
    public async Task two_refreshes_of_the_dashboard_leave_one_action_on_the_panels_button_which_opens_fight_for_the_first_order()
    {
        await using var server = new ScriptedServer();
        using var w = Dashboard(server, Two(needTravel: false));

        // Two refreshes in a row would each add a listener if the old one were not removed, and
        // one tap would then act more than once.
        PlayerDashBoardScript.registered!.RefreshEvents();
        PlayerDashBoardScript.registered!.RefreshEvents();
        w.PumpUntil(() => server.RequestsTo(PendingPath) == 3 && !w.OverlayOpen);
        w.Settle();

        var panel = BattleOrderUI.instance!;
        // Three loads of the events have passed by now, the opening one and two refreshes, yet
        // only one listener may remain.
        Assert.Equal(1, panel.joinButton!.onClick.runtimeListenerCount);
        w.Click(panel.joinButton);
        Assert.False(w.PanelOpen(panel));
        Assert.True(w.PanelOpen(Dialog));
        Assert.Equal(("Fight For USA", "FIGHT"), (w.Text(Dialog.descriptionText!), w.Text(Dialog.join_btn!)));
        Assert.False(w.Shown(Dialog.travel_btn));

        w.Click(Dialog.join_btn!);
        Assert.Equal("playerId=1001&battleOrderId=41", server.Requests.Single(r => r.Path == JoinPath).Query);
        // The place stored is the dashboard, although the battle and the join request are the same
        // as in the battle-order scene.
        Assert.Equal((7L, "PlayerDashBoard"), (SceneSwitchData.Instance.battleId, SceneSwitchData.Instance.sceneName));
    }

    [Fact]
    public async Task the_event_rows_battle_order_asks_the_pending_events_and_opens_travel_for_an_order_that_needs_it()
    {
        await using var server = new ScriptedServer();
        using var w = Dashboard(server, Two(needTravel: true));

        BattleOrderUI.instance!.CheckForJoinBattleOnClick();
        // The second request proves that this way in asks the server anew and does not open the
        // dialog from the events already loaded.
        w.PumpUntil(() => server.RequestsTo(PendingPath) == 2 && !w.OverlayOpen);
        w.Settle();

        Assert.True(w.PanelOpen(Dialog));
        Assert.Equal("Fight For USA", w.Text(Dialog.descriptionText!));
        Assert.True(w.Shown(Dialog.travel_btn));
        Assert.False(w.Shown(Dialog.join_btn));
        w.Click(Dialog.travel_btn!);
        // Travel from the dialog joins first too, and the order's state then reaches the travel
        // screen.
        Assert.Equal(1, server.RequestsTo(JoinPath));
        Assert.Equal("California", TravelJobMarketStaticUtility.Instance.stateName);
    }

    [Fact]
    public async Task the_dashboards_fight_is_greyed_while_its_join_is_out_so_two_taps_join_once_and_false_stays_and_says_so()
    {
        var gate = new TaskCompletionSource();
        await using var server = new ScriptedServer();
        using var w = Dashboard(server, Two(needTravel: false), joined: "false", gate: gate.Task);
        // This click only opens the dialog and sends no join, so it needs no care about the gate.
        // The join goes out with the dialog's own button.
        w.Click(BattleOrderUI.instance!.joinButton!);

        w.driver.Click(Dialog.join_btn!);
        w.PumpUntil(() => server.RequestsTo(JoinPath) == 1, "the join to go out");
        Assert.ThrowsAny<Exception>(() => w.driver.Click(Dialog.join_btn!));
        gate.SetResult();
        w.Settle();

        Assert.Equal(1, server.RequestsTo(JoinPath));
        // Staying on the dashboard shows that a false reply, though it comes with status 200,
        // loads no battle.
        Assert.Equal("PlayerDashBoard", w.Active);
        Assert.Equal("You could not join this battle order.", SceneWorld.ErrorText.text);
        Assert.True(Dialog.join_btn!.interactable);
    }
}
