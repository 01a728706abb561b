/*
 * Tests the event list of the player dashboard against a scripted server: how the panel slides,
 * how rows are built, and what a tap on each kind of row does. ShowEvents scripts the list, loads
 * the dashboard and slides the panel in; Tap presses a row and lets the result settle. A battle
 * row first asks the server whether travel is needed and then opens a dialog, other rows open a
 * dialog, a popup or a scene directly. The values handed to the next scene are read from the
 * SceneSwitchData and travel singletons. Every test has its own server and world.
 */
using Engine.Testing;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Startup.Dashboard;

public sealed class DashboardEventsTests : IAsyncLifetime
{
    const string EventsPath = "/mmorpg/common/event-notification/get-player-event";
    const string TravelPath = "/mmorpg/battle/real-battle/do-has-to-travel";
    /// <summary>
    /// The travel flag decides which dialog button shows; the ids and names matter only when it is
    /// true, as they become the destination.
    /// </summary>
    const string NoTravel = """{"countryId":8,"stateId":41,"countryName":"USA","stateName":"Texas","travel":false}""";
    const string MustTravel = """{"countryId":4,"stateId":19,"countryName":"Germany","stateName":"Bavaria","travel":true}""";

    readonly ScriptedServer server = new();
    /// <summary>
    /// Filled by InitializeAsync, which xUnit runs before each test.
    /// </summary>
    DashboardWorld w = null!;

    public Task InitializeAsync()
    {
        w = new DashboardWorld(server.BaseUrl);
        // The defaults answer the dashboard's other requests; they must be scripted before a test
        // loads the scene.
        DashboardWorld.ScriptDefaults(server);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The world goes first, so the client has stopped before the server it talks to is closed.
        w.Dispose();
        await server.DisposeAsync();
    }


    /// <summary>The dashboard with its list slid in, showing these events.</summary>
    void ShowEvents(string events)
    {
        // Scripted ahead of the load, although the list is asked for only when the panel slides
        // in.
        server.Script(EventsPath, ScriptedReply.Json(200, events));
        w.Load();
        // A filled name and a hidden overlay mean the dashboard's own data has arrived, so the
        // list button can be tapped.
        w.PumpUntil(() => w.Text(DashboardWorld.Name) != "" && !w.OverlayOpen);
        w.Settle();
        w.ToggleEvents();
        // Expects exactly one list request, so this helper can be used once per server; later
        // slide-ins are driven by the test itself.
        w.PumpUntil(() => server.RequestsTo(EventsPath) == 1 && !w.OverlayOpen);
        w.Settle();
    }

    void Tap(int row)
    {
        w.driver.Click(w.Row(row));
        w.Settle();
        w.driver.Frames(1);
    }

    [Fact]
    public void The_list_button_slides_the_panel_in_with_one_row_per_event_and_back_out_without_a_request()
    {
        ShowEvents(DashboardWorld.Events(("Battle", true, 7, "RealBattle"), ("Work", false, 0, "Work"), ("Party Election", true, 3, "PartyElection")));
        var panel = DashboardWorld.EventsPanel.gameObject.rectTransform;
        Assert.Equal(new Engine.UI.Vector3(0, 200, -500), panel.localPosition);
        Assert.Equal(["About Battle", "About Work", "About Party Election"], w.RowDescriptions);
        Assert.Equal($"playerId={DashboardWorld.PlayerId}", server.Requests.Single(r => r.Path == EventsPath).Query);

        // startYPos is the hidden height the panel must return to; the x and z of the shown
        // position stay the same.
        var start = DashboardWorld.EventsPanel.startYPos;
        w.ToggleEvents();
        w.Settle();
        Assert.Equal(new Engine.UI.Vector3(0, start, -500), panel.localPosition);
        Assert.Equal(1, server.RequestsTo(EventsPath));
        Assert.Equal(3, w.RowDescriptions.Count);
    }

    [Fact]
    public void Every_slide_in_rebuilds_the_rows_from_the_new_list()
    {
        // This reply is served once, then the list scripted by ShowEvents takes over, so the two
        // slide-ins receive different rows.
        server.Script(EventsPath, ScriptedReply.Json(200, DashboardWorld.Events(("Battle", true, 7, "RealBattle"), ("Work", false, 0, "Work"))), times: 1);
        ShowEvents(DashboardWorld.Events(("Party Election", true, 3, "PartyElection")));
        Assert.Equal(["About Battle", "About Work"], w.RowDescriptions);

        // The first toggle slides out and sends nothing, the second slides in and makes request
        // number two.
        w.ToggleEvents();
        w.ToggleEvents();
        w.PumpUntil(() => server.RequestsTo(EventsPath) == 2 && !w.OverlayOpen);
        w.Settle();
        Assert.Equal(["About Party Election"], w.RowDescriptions);
    }

    /// <summary>
    /// These headers each have an action when clickable, so the clickable flag has to be checked
    /// before the header.
    /// </summary>
    [Theory]
    [InlineData("Battle")]
    [InlineData("Citizenship Request")]
    [InlineData("Raise Funds")]
    [InlineData("Party Election")]
    public void A_row_that_is_not_clickable_does_nothing_whatever_its_header(string header)
    {
        ShowEvents(DashboardWorld.Events((header, false, 7, "PartyElection")));
        // Counted after the list has loaded, so any request sent by the tap would show as a
        // difference.
        var before = server.Requests.Count;
        Tap(0);
        Assert.False(w.PanelOpen(DashboardWorld.Dialog));
        Assert.False(w.PanelOpen(Game.Politics.PlayerDashBoardDonationUIPrefabScript.instance!));
        Assert.Equal(before, server.Requests.Count);
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    /// <summary>
    /// A differing letter case or a trailing space is enough to miss the battle branch: no travel
    /// check is sent, and the dialog leads to the scene named in the event itself, with the event's
    /// id 21.
    /// </summary>
    [Theory]
    [InlineData("battle")]
    [InlineData("Battle ")]
    [InlineData("BATTLE")]
    [InlineData("Initiate resistance")]
    public void The_header_comparison_is_exact_so_a_near_match_gets_the_open_scene_dialog(string header)
    {
        ShowEvents(DashboardWorld.Events((header, true, 21, "PartyElection")));
        Tap(0);
        Assert.True(w.PanelOpen(DashboardWorld.Dialog));
        Assert.Equal(["join_btn"], w.DialogButtons);
        Assert.Equal(0, server.RequestsTo(TravelPath));

        w.driver.Click(DashboardWorld.Join);
        w.driver.Frames(1);
        Assert.Equal("PartyElection", w.Active);
        // The scene being left is stored along with the id.
        Assert.Equal("PlayerDashBoard", SceneSwitchData.Instance.sceneName);
        Assert.Equal(21, SceneSwitchData.Instance.battleId);
    }

    [Theory]
    [InlineData("Battle")]
    [InlineData("Initiate Resistance")]
    public void A_battle_row_without_travel_offers_only_FIGHT_which_joins_the_battle(string header)
    {
        server.Script(TravelPath, ScriptedReply.Json(200, NoTravel));
        // The event names Work as its scene, yet FIGHT loads RealBattle: battle rows ignore the
        // scene they were sent with.
        ShowEvents(DashboardWorld.Events((header, true, 7, "Work")));
        Tap(0);
        w.PumpUntil(() => w.PanelOpen(DashboardWorld.Dialog));

        Assert.Equal("battleId=7", server.Requests.Single(r => r.Path == TravelPath).Query);
        Assert.Equal(["join_btn"], w.DialogButtons);
        Assert.Equal("FIGHT", w.Text(DashboardWorld.Join));
        Assert.Equal("About " + header, w.Text(DashboardWorld.Dialog.descriptionText!));
        Assert.Equal("PlayerDashBoard", w.Active);

        w.driver.Click(DashboardWorld.Join);
        w.driver.Frames(1);
        Assert.Equal("RealBattle", w.Active);
        Assert.Equal("PlayerDashBoard", SceneSwitchData.Instance.sceneName);
        Assert.Equal(7, SceneSwitchData.Instance.battleId);
    }

    [Fact]
    public void A_battle_row_that_needs_travel_offers_only_travel_which_hands_over_the_destination()
    {
        server.Script(TravelPath, ScriptedReply.Json(200, MustTravel));
        ShowEvents(DashboardWorld.Events(("Initiate Resistance", true, 12, "RealBattle")));
        Tap(0);
        w.PumpUntil(() => w.PanelOpen(DashboardWorld.Dialog));
        Assert.Equal(["travel_btn"], w.DialogButtons);

        w.driver.Click(DashboardWorld.Travel);
        w.driver.Frames(1);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        Assert.Equal("PlayerDashBoard", SceneSwitchData.Instance.sceneName);
        Assert.Equal(12, SceneSwitchData.Instance.battleId);
        var travel = Game.Economy.TravelJobMarketStaticUtility.Instance;
        // The state and country come from the travel reply, while the battle id 12 above comes
        // from the event.
        Assert.Equal((19L, 4L, "Bavaria", "Germany"), (travel.stateIdForTravelFromJobMarket, travel.countryIdForTravelFromJobMarket, travel.stateName, travel.countryName));
    }

    [Fact]
    public void After_a_battle_dialog_an_open_scene_dialog_shows_the_join_button_and_hides_travel()
    {
        server.Script(TravelPath, ScriptedReply.Json(200, MustTravel));
        // The scene name Ignored is never loaded; this header has its own fixed target.
        ShowEvents(DashboardWorld.Events(("Battle", true, 12, "RealBattle"), ("HireMercenary", true, 7, "Ignored")));
        Tap(0);
        w.PumpUntil(() => w.PanelOpen(DashboardWorld.Dialog));
        w.driver.Click(DashboardWorld.Dialog.Part("CloseButton"));

        Tap(1);
        Assert.True(w.PanelOpen(DashboardWorld.Dialog));
        // Both rows share one dialog, and the battle left it with join hidden and travel shown, so
        // the second opening has to set both buttons again.
        Assert.Equal(["join_btn"], w.DialogButtons);
        w.driver.Click(DashboardWorld.Join);
        w.driver.Frames(1);
        Assert.Equal("HiremercenaryForPlayer", w.Active);
        Assert.Equal(7, SceneSwitchData.Instance.battleId);
    }

    [Fact]
    public void A_travel_reply_for_a_row_tapped_before_the_last_one_is_dropped()
    {
        var first = new TaskCompletionSource();
        // Scripting by query gives each battle its own reply, so the first can be held back while
        // the second is answered.
        server.Script(TravelPath + "?battleId=12", ScriptedReply.Json(200, MustTravel).After(first.Task));
        server.Script(TravelPath + "?battleId=7", ScriptedReply.Json(200, NoTravel));
        ShowEvents(DashboardWorld.Events(("Initiate Resistance", true, 12, "RealBattle"), ("Battle", true, 7, "RealBattle")));

        w.driver.Click(w.Row(0));
        // The overlay hides with the first request to end, so another reply lets the second tap through.
        w.Controller.ReloadDashboardData();
        w.PumpUntil(() => !w.OverlayOpen);
        w.driver.Click(w.Row(1));
        w.PumpUntil(() => w.PanelOpen(DashboardWorld.Dialog));
        // The older reply, which demands travel, now arrives last; if it were applied, the dialog
        // would switch to the travel button.
        first.SetResult();
        w.PumpUntil(() => server.RequestsTo(TravelPath) == 2);
        w.Settle();

        Assert.Equal(["join_btn"], w.DialogButtons);
        Assert.Equal("About Battle", w.Text(DashboardWorld.Dialog.descriptionText!));
        // Null shows that the late reply left no destination behind either.
        Assert.Null(DashboardWorld.EventsPanel.realBattleStateName);
    }

    [Fact]
    public void A_citizenship_request_row_loads_the_requests_scene_at_once()
    {
        ShowEvents(DashboardWorld.Events(("Citizenship Request", true, 5, "PartyElection")));
        Tap(0);
        // No dialog comes first, and the scene named in the event is not used.
        Assert.Equal("ViewCitizenshipRequest", w.Active);
    }

    [Fact]
    public void A_raise_funds_row_opens_the_donation_popup()
    {
        ShowEvents(DashboardWorld.Events(("Raise Funds", true, 77, "Donation")));
        // The popup asks for the campaign again as it opens; while one runs it stays open.
        server.ClearScript();
        // The running campaign has the same event id, 77, as the row.
        DashboardWorld.ScriptDefaults(server, pendingEvents: """{"raiseFund":{"eventId":77,"eventName":"Grid","currency":"USD","goalAmout":500,"collected_amount":20}}""");
        Tap(0);
        Assert.True(w.PanelOpen(Game.Politics.PlayerDashBoardDonationUIPrefabScript.instance!));
        Assert.False(w.PanelOpen(DashboardWorld.Dialog));
    }

    [Fact]
    public void A_failed_travel_check_leaves_the_dialog_shut_and_loads_nothing()
    {
        server.Script(TravelPath, ScriptedReply.Json(404, """{"status":"404","message":"Battle not found"}"""));
        ShowEvents(DashboardWorld.Events(("Battle", true, 99, "RealBattle")));
        Tap(0);
        // The error panel marks the end of the failed check, so the shut dialog below is a result
        // and not just a reply still under way.
        w.PumpUntil(() => w.Shown(DashboardWorld.ErrorPanel));
        Assert.Equal("Battle not found", w.Text(DashboardWorld.ErrorText));
        Assert.False(w.PanelOpen(DashboardWorld.Dialog));
        Assert.Equal("PlayerDashBoard", w.Active);
    }
}
