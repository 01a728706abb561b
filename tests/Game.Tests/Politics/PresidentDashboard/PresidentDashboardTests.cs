/*
 * Tests the president's dashboard against a scripted server: its profile and event rows, what
 * tapping an event does, and the tool buttons. Most tests script the replies for travel, battle
 * orders and joining first, then call ShowEvents, which loads the scene and enlarges the events
 * panel, and then tap a row by its index. The results are read from the dialog, the scene asked
 * for, the requests the server recorded and the static objects that carry data to the next scene.
 * Those replies have to be in place before the tap, since it may send its requests at once.
 */
using Engine;
using Engine.Testing;
using Game.Core;
using Game.Politics;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Politics.PresidentDashboard;

public sealed class PresidentDashboardTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    PresidentWorld w = null!;

    public Task InitializeAsync()
    {
        w = new PresidentWorld(server.BaseUrl);
        // Scripted here for all the tests, so that a request for the player's balance gets an
        // answer whatever else a test sets up.
        server.Script("mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, """{"gold":1,"money":2,"key":3,"moneyName":"USD","notificationCount":0}"""));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The world is disposed before the server, so the client has stopped by the time its
        // server goes away.
        w.Dispose();
        await server.DisposeAsync();
    }


    /// <summary>The dashboard with these events, its events panel enlarged.</summary>
    void ShowEvents(string events, int status = 200, string? profile = null, int profileStatus = 200)
    {
        // Both replies are scripted before the scene loads, because loading it sends both
        // requests. Without a profile argument the standard one is served.
        server.Script(PresidentWorld.ProfilePath, ScriptedReply.Json(profileStatus, profile ?? PresidentWorld.Profile()));
        server.Script(PresidentWorld.EventsPath, ScriptedReply.Json(status, events));
        w.Load();
        // Waits for exactly one request of each kind, so this helper suits one call per test:
        // after a second call the counts would stand at 2 and the condition could not be met.
        w.PumpUntil(() => server.RequestsTo(PresidentWorld.EventsPath) == 1 && server.RequestsTo(PresidentWorld.ProfilePath) == 1 && !w.OverlayOpen);
        w.Settle();
        // Comes last, once the replies have been handled, and leaves the events panel enlarged.
        // Tests that use what lies beneath it shrink it first.
        w.ShowEventRows();
    }

    [Fact]
    public void Entry_shows_the_profile_and_one_row_per_event_in_order_and_logs_nothing_of_the_record()
    {
        var lines = new List<string>();
        void Sink(string line)
        {
            lock (lines) lines.Add(line);
        }
        // The sink is attached before the dashboard loads, so it sees whatever is logged while the
        // profile and the events are requested and shown. It is removed before the assertions,
        // even if loading fails.
        Log.AddSink(Sink);
        try
        {
            ShowEvents(PresidentWorld.Events(("Battle", true, 7), ("Tax", false, 0), ("Nuclear Bomb", true, 3)));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }

        Assert.Equal("Grace Holloway", w.Controller.presidentName!.text);
        Assert.Equal("images/USA", w.Controller.flagToDisplay!.sprite!.path);
        // The events were served as Battle, Tax and Nuclear Bomb, with ids 7, 0 and 3; the rows
        // must keep that order and not sort by header or id.
        Assert.Equal(["About Battle 7", "About Tax 0", "About Nuclear Bomb 3"], w.Rows.Select(r => r.description!.text));
        Assert.Equal(["Battle", "Tax", "Nuclear Bomb"], w.Rows.Select(r => r.header!.text));
        Assert.Equal($"player-id={PresidentWorld.PlayerId}", server.Requests.Single(r => r.Path == PresidentWorld.ProfilePath).Query);
        Assert.Equal($"playerId={PresidentWorld.PlayerId}", server.Requests.Single(r => r.Path == PresidentWorld.EventsPath).Query);
        Assert.Equal(PresidentWorld.Token, server.Requests.Single(r => r.Path == PresidentWorld.EventsPath).Header("AUTHORIZATION"));
        Assert.Equal(PresidentWorld.Scene, w.BackStack[^1]);
        Assert.Equal(PresidentWorld.PlayerId, w.Controller.playerId);
        lock (lines)
        {
            // Searches for pieces of text instead of whole lines, so that a value buried inside a
            // longer log message is caught as well.
            Assert.DoesNotContain(lines, l => l.Contains("pres-record-t0ken-8842", StringComparison.Ordinal)
                || l.Contains("555-0100", StringComparison.Ordinal) || l.Contains("grace@example.test", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_citizenship_the_flag_lookup_does_not_know_leaves_the_flag_as_the_scene_set_it()
    {
        ShowEvents("[]", profile: PresidentWorld.Profile(citizenship: "Atlantis"));
        Assert.Equal("Grace Holloway", w.Controller.presidentName!.text);
        // The scene starts the flag without a sprite, so null means that the failed lookup did not
        // touch it. The name is still filled in, so the unknown country does not stop the rest of
        // the profile.
        Assert.Null(w.Controller.flagToDisplay!.sprite);
        Assert.Empty(w.Rows);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void A_failed_profile_or_events_request_changes_nothing_on_the_screen(int status)
    {
        // Both requests fail with the same status and a JSON body that carries a message. Neither
        // the name, the rows nor a dialog may show anything of it.
        ShowEvents("""{"status":"x","message":"Not found"}""", status, """{"status":"x","message":"Player not found"}""", status);
        Assert.Equal("", w.Controller.presidentName!.text);
        Assert.Empty(w.Rows);
        Assert.False(w.DialogOpen);
    }

    /// <summary>
    /// Three of these headers lead somewhere when the event is clickable. Here the flag is false,
    /// so the test shows that the flag alone is enough to switch off the tap.
    /// </summary>
    [Theory]
    [InlineData("Battle")]
    [InlineData("Battle Order")]
    [InlineData("Raise Funds")]
    [InlineData("Citizenship Request")]
    public void An_event_that_is_not_clickable_shows_its_texts_is_not_tinted_and_does_nothing(string header)
    {
        ShowEvents(PresidentWorld.Events((header, false, 7)));
        var row = Assert.Single(w.Rows);
        var untinted = row.image!.color;
        // Counted after the dashboard has settled, so any difference after the tap would come from
        // the tap itself.
        var before = server.Requests.Count;
        w.Tap(0);
        Assert.Equal("About " + header + " 7", row.description!.text);
        Assert.NotEqual(EventForPresidentDashboardPrefabScript.ClickableTint, untinted);
        Assert.Equal(before, server.Requests.Count);
        Assert.False(w.DialogOpen);
        Assert.Null(w.Went);
    }

    /// <summary>
    /// The tint follows the clickable flag alone, while the action needs a header that matches
    /// exactly. "BATTLE" and "Battle " are therefore tinted like a real battle but do nothing, and
    /// "Nuclear Bomb" has no action at all.
    /// </summary>
    [Theory]
    [InlineData("battle order")]
    [InlineData("Battle Order ")]
    [InlineData("BATTLE")]
    [InlineData("Battle ")]
    [InlineData("Nuclear Bomb")]
    public void A_clickable_header_outside_the_table_or_differing_in_case_or_a_blank_is_tinted_and_does_nothing(string header)
    {
        ShowEvents(PresidentWorld.Events((header, true, 7)));
        Assert.Equal(EventForPresidentDashboardPrefabScript.ClickableTint, Assert.Single(w.Rows).image!.color);
        var before = server.Requests.Count;
        w.Tap(0);
        Assert.Equal(before, server.Requests.Count);
        Assert.False(w.DialogOpen);
        Assert.Null(w.Went);
    }

    [Theory]
    [InlineData("Raise Funds", "CountryTreasureInitial")]
    [InlineData("HireMercenary", "HiremercenaryForPlayer")]
    [InlineData("Citizenship Request", "ViewCitizenshipRequest")]
    public void A_scene_event_loads_its_scene_without_asking_the_server(string header, string scene)
    {
        ShowEvents(PresidentWorld.Events((header, true, 7)));
        var before = server.Requests.Count;
        // A scene that opens asks for its own data; the tap itself asks nothing.
        var atLoad = -1;
        // Records the request count at the moment a scene opens, before its own requests can blur
        // the result. Subscribing after ShowEvents keeps the dashboard's own load out of it.
        w.host.Scenes.SceneLoaded += _ => atLoad = server.Requests.Count;
        w.Tap(0);
        Assert.Equal(scene, w.Went);
        // If the scene was refused, no load was seen and atLoad is still -1, so the current count
        // is compared instead. Either way it must equal the count taken before the tap.
        Assert.Equal(before, atLoad < 0 ? server.Requests.Count : atLoad);
    }

    /// <summary>
    /// Both headers take the same road: the tap asks whether travel is needed, and the dialog opens
    /// once the answer is there.
    /// </summary>
    [Theory]
    [InlineData("Battle")]
    [InlineData("Initiate Resistance")]
    public void A_battle_that_needs_no_travel_offers_only_FIGHT_which_hands_the_battle_to_the_real_battle(string header)
    {
        server.Script(PresidentWorld.TravelPath, ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: false)));
        ShowEvents(PresidentWorld.Events((header, true, 7)));
        w.Tap(0);
        w.PumpUntil(() => w.DialogOpen);

        Assert.Equal("battleId=7", server.Requests.Single(r => r.Path == PresidentWorld.TravelPath).Query);
        // The list must hold nothing but the join button, so a travel button left visible beside
        // it fails the test.
        Assert.Equal(["join_btn"], w.DialogButtons);
        Assert.Equal("FIGHT", w.Text(PresidentWorld.Join));
        Assert.Equal("About " + header + " 7", w.Text(PresidentWorld.Message));

        w.driver.Click(PresidentWorld.Join);
        w.driver.Frames(1);
        // Went holds the scene that was asked for, even when the host has no such scene and
        // refuses it. Active would still name the dashboard in that case.
        Assert.Equal("RealBattle", w.Went);
        Assert.Equal(PresidentWorld.Scene, SceneSwitchData.Instance.sceneName);
        // The event's id is the battle's id here: 7 goes from the row through the travel query to
        // the data for the next scene.
        Assert.Equal(7, SceneSwitchData.Instance.battleId);
    }

    [Fact]
    public void A_battle_that_needs_travel_offers_only_travel_which_hands_the_destination_to_the_travel_screen()
    {
        server.Script(PresidentWorld.TravelPath, ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: true)));
        ShowEvents(PresidentWorld.Events(("Battle", true, 12)));
        w.Tap(0);
        w.PumpUntil(() => w.DialogOpen);
        Assert.Equal(["travel_btn"], w.DialogButtons);
        var row = Assert.Single(w.Rows);
        // The row keeps the destination from the travel reply: state 15 in country 4, with both
        // names. The travel screen must receive the same four values after the click, which the
        // last assertion checks.
        Assert.Equal((15L, 4L, "Germany", "United Europe"), (row.realBattleStateId, row.realBattleDefenderCountryId, row.realBattleStateName, row.realBattleDefenderCountryName));

        w.driver.Click(PresidentWorld.Travel);
        w.driver.Frames(1);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        Assert.Equal(PresidentWorld.Scene, SceneSwitchData.Instance.sceneName);
        Assert.Equal(12, SceneSwitchData.Instance.battleId);
        var travel = Game.Economy.TravelJobMarketStaticUtility.Instance;
        Assert.Equal((15L, 4L, "Germany", "United Europe"), (travel.stateIdForTravelFromJobMarket, travel.countryIdForTravelFromJobMarket, travel.stateName, travel.countryName));
    }

    [Fact]
    public void Opening_the_dialog_for_one_battle_and_then_another_leaves_only_the_second_battles_action()
    {
        // Scripting the path together with its query gives each battle a reply of its own, so the
        // two taps can be told apart.
        server.Script(PresidentWorld.TravelPath + "?battleId=7", ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: false)));
        server.Script(PresidentWorld.TravelPath + "?battleId=8", ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: false)));
        ShowEvents(PresidentWorld.Events(("Battle", true, 7), ("Battle", true, 8)));
        w.Tap(0);
        w.PumpUntil(() => w.DialogOpen);
        // Cancelling closes the dialog without running the first battle's action. What matters
        // next is that this action is no longer tied to the button when the dialog opens for the
        // second battle.
        w.driver.Click(PresidentWorld.Cancel);
        Assert.False(w.DialogOpen);

        w.Tap(1);
        w.PumpUntil(() => w.DialogOpen);
        Assert.Equal("About Battle 8", w.Text(PresidentWorld.Message));
        // Counts loads and refusals alike, so one request for a scene counts once whether or not
        // the host has that scene. If the first battle's action were still attached, the single
        // click would count 2.
        var loads = 0;
        w.host.Scenes.LoadRefused += _ => loads++;
        w.host.Scenes.SceneLoaded += _ => loads++;
        w.driver.Click(PresidentWorld.Join);
        // The second frame leaves time for an unwanted extra load to show up before the count is
        // read.
        w.driver.Frames(2);
        Assert.Equal(1, loads);
        Assert.Equal(8, SceneSwitchData.Instance.battleId);
    }

    [Fact]
    public void After_a_travel_dialog_a_fight_dialog_hides_travel_and_its_fight_is_the_only_action()
    {
        server.Script(PresidentWorld.TravelPath + "?battleId=12", ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: true)));
        server.Script(PresidentWorld.TravelPath + "?battleId=7", ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: false)));
        ShowEvents(PresidentWorld.Events(("Battle", true, 12), ("Battle", true, 7)));
        w.Tap(0);
        // Waits for the buttons as well as the open dialog, so that the test goes on only when the
        // dialog shows the choice belonging to this row.
        w.PumpUntil(() => w.DialogButtons.SequenceEqual(["travel_btn"]) && w.DialogOpen);
        w.driver.Click(PresidentWorld.Cancel);
        w.Tap(1);
        // The same dialog now serves a battle without travel, so the travel button shown for the
        // first row has to be gone again.
        w.PumpUntil(() => w.DialogButtons.SequenceEqual(["join_btn"]) && w.DialogOpen);
        w.driver.Click(PresidentWorld.Join);
        w.driver.Frames(1);
        Assert.Equal("RealBattle", w.Went);
        Assert.Equal(7, SceneSwitchData.Instance.battleId);
    }

    [Fact]
    public void A_battle_order_that_needs_no_travel_joins_the_first_order_on_the_server_and_then_enters_its_battle()
    {
        // The travel check says that travel is needed while the order says that it is not. The
        // dialog must go by the order, so the two replies disagree on purpose.
        server.Script(PresidentWorld.TravelPath, ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: true)));
        server.Script(PresidentWorld.OrdersPath, ScriptedReply.Json(200, PresidentWorld.Orders(needTravel: false)));
        server.Script(PresidentWorld.JoinPath, ScriptedReply.Json(200, "true"));
        ShowEvents(PresidentWorld.Events(("Battle Order", true, 7)));
        w.Tap(0);
        // The tap leads to two separate requests, one for the orders and one for the travel check,
        // and either may end first. Waiting for both keeps a late travel reply from changing the
        // dialog after it has been checked.
        w.PumpUntil(() => w.DialogOpen && server.RequestsTo(PresidentWorld.TravelPath) == 1);
        w.Settle();

        Assert.Equal($"playerId={PresidentWorld.PlayerId}", server.Requests.Single(r => r.Path == PresidentWorld.OrdersPath).Query);
        Assert.Equal(["join_btn"], w.DialogButtons);
        Assert.Equal("FIGHT", w.Text(PresidentWorld.Join));
        Assert.Equal("Your Country Needs You.", w.Text(PresidentWorld.Message));
        // The row's own travel check only keeps the destination.
        Assert.Equal("Germany", Assert.Single(w.Rows).realBattleStateName);

        w.driver.Click(PresidentWorld.Join);
        w.PumpUntil(() => w.Went is not null);
        // The join carries the order's id, 501, and the session's player, not the id 7 of the
        // tapped event.
        Assert.Equal($"playerId={PresidentWorld.PlayerId}&battleOrderId=501", server.Requests.Single(r => r.Path == PresidentWorld.JoinPath).Query);
        Assert.Equal("RealBattle", w.Went);
        // The battle entered is the one named by the order, 31. The event's own id, 7, plays no
        // part in it.
        Assert.Equal(31, SceneSwitchData.Instance.battleId);
        Assert.Equal(PresidentWorld.Scene, SceneSwitchData.Instance.sceneName);
    }

    [Fact]
    public void A_battle_order_the_server_refuses_to_join_stays_on_the_dashboard()
    {
        server.Script(PresidentWorld.TravelPath, ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: false)));
        server.Script(PresidentWorld.OrdersPath, ScriptedReply.Json(200, PresidentWorld.Orders(needTravel: false)));
        // The refusal is a successful reply whose body is false, so the client has to read the
        // answer and cannot go by the status alone.
        server.Script(PresidentWorld.JoinPath, ScriptedReply.Json(200, "false"));
        ShowEvents(PresidentWorld.Events(("Battle Order", true, 7)));
        w.Tap(0);
        w.PumpUntil(() => w.DialogOpen);
        w.Settle();
        w.driver.Click(PresidentWorld.Join);
        w.PumpUntil(() => server.RequestsTo(PresidentWorld.JoinPath) == 1 && !w.OverlayOpen);
        // Without this wait the test could pass simply because a wrong scene change had not
        // happened yet.
        w.Settle();
        Assert.Null(w.Went);
        Assert.Equal(PresidentWorld.Scene, w.Active);
    }

    [Fact]
    public void A_battle_order_that_needs_travel_offers_only_travel_to_the_orders_state()
    {
        server.Script(PresidentWorld.TravelPath, ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: false)));
        // The opposite mix of the test above: the travel check says no and the order says yes.
        // Again the order decides, so the dialog offers travel only.
        server.Script(PresidentWorld.OrdersPath, ScriptedReply.Json(200, PresidentWorld.Orders(needTravel: true)));
        ShowEvents(PresidentWorld.Events(("Battle Order", true, 7)));
        w.Tap(0);
        w.PumpUntil(() => w.DialogOpen);
        w.Settle();
        Assert.Equal(["travel_btn"], w.DialogButtons);

        w.driver.Click(PresidentWorld.Travel);
        w.driver.Frames(1);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        Assert.Equal(31, SceneSwitchData.Instance.battleId);
        var travel = Game.Economy.TravelJobMarketStaticUtility.Instance;
        // The destination is the order's state, 2 in country 1, and not the one from the row's own
        // travel check.
        Assert.Equal((2L, 1L, "California", "USA"), (travel.stateIdForTravelFromJobMarket, travel.countryIdForTravelFromJobMarket, travel.stateName, travel.countryName));
        // The travel button only flies: the order is not joined on the way.
        Assert.Equal(0, server.RequestsTo(PresidentWorld.JoinPath));
    }

    [Fact]
    public void A_battle_orders_FIGHT_is_greyed_while_its_join_is_out_so_a_second_tap_joins_nothing()
    {
        // Holds back the join's reply until SetResult is called, which keeps the request open long
        // enough to try a second tap.
        var gate = new TaskCompletionSource();
        server.Script(PresidentWorld.TravelPath, ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: false)));
        server.Script(PresidentWorld.OrdersPath, ScriptedReply.Json(200, PresidentWorld.Orders(needTravel: false)));
        server.Script(PresidentWorld.JoinPath, ScriptedReply.Json(200, "true").After(gate.Task));
        ShowEvents(PresidentWorld.Events(("Battle Order", true, 7)));
        w.Tap(0);
        w.PumpUntil(() => w.DialogOpen && server.RequestsTo(PresidentWorld.TravelPath) == 1);
        w.Settle();

        w.driver.Click(PresidentWorld.Join);
        w.PumpUntil(() => server.RequestsTo(PresidentWorld.JoinPath) == 1, "the join to go out");
        // The driver throws when it is told to click a button that cannot be pressed, so the
        // exception is the proof that FIGHT is disabled while the join is out.
        Assert.ThrowsAny<Exception>(() => w.driver.Click(PresidentWorld.Join));
        // Lets the held reply through, after which the first join completes and the battle is
        // entered.
        gate.SetResult();
        w.PumpUntil(() => w.Went is not null);

        Assert.Equal(1, server.RequestsTo(PresidentWorld.JoinPath));
        Assert.Equal("RealBattle", w.Went);
    }

    /// <summary>
    /// Covers the handler that joins first and travels afterwards, in contrast to the dialog's
    /// travel button, which sends no join.
    /// </summary>
    [Fact]
    public void The_presidents_join_before_travel_joins_for_the_sessions_player_and_then_flies_to_the_orders_state()
    {
        server.Script(PresidentWorld.TravelPath, ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: true)));
        server.Script(PresidentWorld.OrdersPath, ScriptedReply.Json(200, PresidentWorld.Orders(needTravel: true)));
        server.Script(PresidentWorld.JoinPath, ScriptedReply.Json(200, "true"));
        ShowEvents(PresidentWorld.Events(("Battle Order", true, 7)));
        w.Tap(0);
        w.PumpUntil(() => w.DialogOpen && server.RequestsTo(PresidentWorld.TravelPath) == 1);
        w.Settle();

        // Called directly on the controller because the dialog offers only the plain travel button
        // for such an order. The order must have been loaded by then, hence the waits before this
        // call.
        Game.War.BattleOrderUiForPresidentDashBoard.instance.OnClickTravelToJoinbattle();
        w.PumpUntil(() => w.Went is not null);

        Assert.Equal($"playerId={PresidentWorld.PlayerId}&battleOrderId=501", server.Requests.Single(r => r.Path == PresidentWorld.JoinPath).Query);
        Assert.Equal("TravelFormJobMarketScene", w.Went);
        Assert.Equal("California", Game.Economy.TravelJobMarketStaticUtility.Instance.stateName);
    }

    /// <summary>
    /// An empty list is a valid reply, not a failure: no order is kept, no dialog opens and the
    /// error panel stays hidden.
    /// </summary>
    [Fact]
    public void An_empty_battle_order_list_remembers_nothing_opens_no_dialog_and_shows_no_error()
    {
        server.Script(PresidentWorld.TravelPath, ScriptedReply.Json(200, PresidentWorld.TravelCheck(travel: false)));
        server.Script(PresidentWorld.OrdersPath, ScriptedReply.Json(200, "[]"));
        ShowEvents(PresidentWorld.Events(("Battle Order", true, 7)));
        w.Tap(0);
        // No dialog will appear to wait for, so the test waits for the request to arrive and then
        // lets the reply be handled.
        w.PumpUntil(() => server.RequestsTo(PresidentWorld.OrdersPath) == 1);
        w.Settle();
        Assert.False(w.Shown(SceneWorld.ErrorPanel));
        Assert.False(w.DialogOpen);
        Assert.Null(Game.War.BattleOrderUiForPresidentDashBoard.instance.order);
    }

    [Fact]
    public void The_events_panel_enlarges_once_however_often_its_open_button_is_tapped_and_shrinks_back()
    {
        ShowEvents("[]");
        var panel = PresidentWorld.EventsPanel.rectTransform;
        var small = PresidentDashBoardScene.EventsPanelSize;
        // ShowEvents has already enlarged the panel, so the flag is true from the start: it stands
        // for "enlarged now" and goes back to false on closing.
        Assert.True(w.Controller.firstTime);
        Assert.True(w.Shown(PresidentWorld.CloseEvents));
        // The close button lies over the open button now; a second press of the open button only shows it again.
        var open = PresidentWorld.OpenEvents;
        // The selection is set by hand because the button is pressed from code below and no tap
        // selects it.
        Engine.UI.EventSystem.current!.SetSelectedGameObject(open);
        // Pressed from code: the close button covers it, so no tap reaches it; the handler still enlarges only once.
        open.GetComponent<Engine.UI.Button>()!.Press();
        // The panel grows by 800 in each direction. Had the second press enlarged it again, the
        // size would be 1600 over the small one.
        Assert.Equal(new Engine.UI.Vector2(small.x + 800, small.y + 800), panel.sizeDelta);

        w.driver.Click(PresidentWorld.CloseEvents);
        // Closing restores the exact starting size, and the cleared flag lets the panel be
        // enlarged again later.
        Assert.Equal(small, panel.sizeDelta);
        Assert.False(w.Controller.firstTime);
        Assert.False(w.Shown(PresidentWorld.CloseEvents));
    }

    /// <summary>
    /// Each row gives the grid, the button's object name and the scene it must ask for. The names
    /// have to match the objects in the scene, since they are used to look the button up.
    /// </summary>
    [Theory]
    [InlineData("WarTools", "DeclareWarButton", "DeclareWarInitial")]
    [InlineData("WarTools", "AttackRegionButton", "AttackARegionInitial")]
    [InlineData("WarTools", "ProposeAlliesButton", "PeaceTreaty")]
    [InlineData("WarTools", "BattleOrdersButton", "OnGoingRealbattleMain")]
    [InlineData("WarTools", "ExecuteWeaponButton", "ExecuteWMD")]
    [InlineData("WarTools", "ResistanceButton", "InitializeResistance")]
    [InlineData("WarTools", "HireMercenariesButton", "HireMercenaryFromPresidentDashBoard")]
    [InlineData("CountryTools", "TreasuryButton", "CountryTreasureInitial")]
    [InlineData("CountryTools", "TaxButton", "TaxFromPresidentDashBoardScene")]
    [InlineData("CountryTools", "SalaryButton", "SaleryWithdrawal")]
    [InlineData("CountryTools", "InventoryButton", "InventoryForNormalPlayer")]
    [InlineData("CountryTools", "CitizenshipButton", "ViewCitizenshipRequest")]
    [InlineData("CountryTools", "CompaniesButton", "StateOwnedCompany")]
    [InlineData("CountryTools", "LiveBattlesButton", "ViewMoreBattlePresident")]
    public void Every_tool_button_asks_for_its_scene_and_one_this_build_lacks_leaves_the_dashboard_usable(string grid, string button, string scene)
    {
        ShowEvents("[]");
        // ShowEvents leaves the events panel enlarged, so it is shrunk before a tool button is
        // tapped.
        w.driver.Click(PresidentWorld.CloseEvents);
        w.driver.Click(PresidentWorld.Tool(grid, button).GetComponent<Engine.UI.Button>()!);
        w.driver.Frames(2);
        // Holds for both kinds of scene, because Went keeps the request even when it is refused.
        Assert.Equal(scene, w.Went);

        // A scene this build lacks is refused: the dashboard stays, uncovered.
        var built = w.host.Scenes.Contains(scene);
        // The host's own register decides what is expected: a scene it contains must become
        // active, and any other must leave the dashboard in place.
        Assert.Equal(built ? scene : PresidentWorld.Scene, w.Active);
        // Checked only for a refused scene. One that did open may still be covered while it loads
        // its own data, so its overlay is not judged here.
        Assert.True(built || !w.OverlayOpen, "the loading cover stays over the dashboard after a refused scene");
    }

    [Fact]
    public void The_player_view_button_loads_the_player_dashboard()
    {
        ShowEvents("[]");
        w.driver.Click(w.Controller.OnScreen("PlayerViewButton"));
        w.driver.Frames(1);
        // Compares the active scene and not just the one asked for, so this scene really has to
        // exist and open.
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    [Fact]
    public void The_tool_buttons_wear_their_pictures_and_the_war_tools_the_war_picture()
    {
        ShowEvents("[]");
        // Finds the named art object inside a tool button and returns the path of its sprite. A
        // button without a picture fails here with a null error instead of giving a wrong path.
        static string Art(string grid, string button) => PresidentWorld.Tool(grid, button).Part(PresidentDashboardMainScript.ToolArt).GetComponent<Engine.UI.Image>()!.sprite!.path!;
        Assert.Equal("images/Treasure_bg", Art("CountryTools", "TreasuryButton"));
        Assert.Equal("images/Tax_bg", Art("CountryTools", "TaxButton"));
        Assert.Equal("images/HireMercenary_bg", Art("WarTools", "HireMercenariesButton"));
        // Hiring mercenaries has a picture of its own although it sits in the war grid, while
        // declaring war wears the war picture.
        Assert.Equal("images/WAR_Button", Art("WarTools", "DeclareWarButton"));
    }
}
