/*
 * Checks the dashboard against a scripted server, where each test picks the exact replies and can
 * hold one back to fix the order of arrival. A test scripts its special replies, adds
 * DashboardWorld.ScriptDefaults for the remaining requests, loads the scene through LoadAndWait or
 * Load, then reads the screen, the session state and the server's request log. Replies arrive
 * while the host is pumped, so a test waits for a visible sign or a request count before it
 * asserts, above all before asserting that something did not happen.
 */
using Engine.Testing;
using System.Text.Json;
using Game.Core;
using Game.Politics;
using Game.Startup;
using Game.Tests.Support;
using Game.War;
using Xunit;

namespace Game.Tests.Startup.Dashboard;

/// <summary>
/// xUnit creates a new instance for each test case, theory rows included, so scripts and request
/// counts start empty every time.
/// </summary>
public sealed class DashboardTests : IAsyncLifetime
{
    const string DashboardPath = "/mmorpg/common/dashboard/";
    const string RestorePath = "/mmorpg/common/dashboard/after-reset-food-counter-dashboad";
    const string EatPath = "/mmorpg/inventory/productions/consume-food";
    const string SkinPath = "/mmorpg/inventory/player-skin/get-skin";
    const string PendingPath = "/mmorpg/president-dashboard/country-treasury/get-all-event-for-player";
    const string SharePath = "/mmorpg/common/test/facebook-share";
    const string HoldingsPath = "/mmorpg/reg/players/player-gold-n-money";

    readonly ScriptedServer server = new();
    DashboardWorld w = null!;

    public Task InitializeAsync()
    {
        w = new DashboardWorld(server.BaseUrl);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }


    /// <summary>
    /// Loads the scene and waits until the player's name shows, the skins have been asked for and
    /// no overlay is open; Settle then lets remaining work finish. Script the server first. A reply
    /// without a player name would never satisfy the wait.
    /// </summary>
    void LoadAndWait(string scene = "PlayerDashboard")
    {
        w.Load(scene);
        w.PumpUntil(() => w.Text(DashboardWorld.Name) != "" && server.RequestsTo(SkinPath) > 0 && !w.OverlayOpen);
        w.Settle();
    }

    /// <summary>
    /// Builds the counter's rich text, with the limit in its own colour: Counter("6") gives "6 /
    /// &lt;color=#b4ad7c&gt;10&lt;/color&gt;".
    /// </summary>
    static string Counter(string count, string limit = "10") => count + " / <color=#b4ad7c>" + limit + "</color>";

    [Fact]
    public void The_dashboard_shows_the_players_name_bars_counters_and_a_running_countdown()
    {
        DashboardWorld.ScriptDefaults(server);
        LoadAndWait();

        Assert.Equal("Ana Keller", w.Text(DashboardWorld.Name));
        Assert.Equal("64.5", w.Text(DashboardWorld.Hp));
        // Health fills its bar out of 100, so 64.5 gives 0.645.
        Assert.Equal(0.645f, DashboardWorld.HpFill.fillAmount, 3);
        Assert.Equal(Counter("6"), w.Text(DashboardWorld.Bread.Counter));
        Assert.Equal(Counter("3"), w.Text(DashboardWorld.Shake.Counter));
        Assert.Equal("images/Bread_Sliced", DashboardWorld.Bread.Picture.sprite!.path);
        w.driver.Frames(1);
        // The default restore time is twenty minutes after the server's time. One frame takes a
        // little off 20:00, and the part second is cut away.
        Assert.Equal("19:59", w.Text(DashboardWorld.Countdown));
        Assert.Equal("Texas", PlayerSession.Instance.tutorialLocation);
        Assert.Equal("Female", PlayerStaticUtilitty.Instance.gender);
        // The load asked for "PlayerDashboard", but the active scene and the back stack carry the
        // spelling "PlayerDashBoard".
        Assert.Equal("PlayerDashBoard", w.Active);
        Assert.Equal(DashboardWorld.PlayerId, w.Controller.playerId);
        Assert.Equal(["PlayerDashBoard"], w.BackStack);
        Assert.False(w.Shown(DashboardWorld.ErrorPanel));
        var pending = server.Requests.Single(r => r.Path == PendingPath);
        Assert.Equal("playerId=1001", pending.Query);
        Assert.Equal(DashboardWorld.Token, pending.Header("AUTHORIZATION"));
    }

    [Fact]
    public void A_restore_time_one_hour_two_minutes_five_seconds_ahead_shows_02_04_after_the_first_frame()
    {
        // 3725 seconds are 1:02:05. The text holds minutes and seconds and leaves the hour out, so
        // the first frame turns 02:05 into 02:04.
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => p["foodRestoring"] = DashboardWorld.Time(DashboardWorld.Now.AddSeconds(3725))));
        LoadAndWait();
        w.driver.Frames(1);
        Assert.Equal("02:04", w.Text(DashboardWorld.Countdown));
    }

    /// <summary>
    /// Zero is the boundary: a restore time equal to the server's counts as already past, just like
    /// one 90 seconds behind it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-90)]
    public void A_restore_time_not_after_the_servers_shows_no_countdown_and_asks_nothing(int secondsAhead)
    {
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => p["foodRestoring"] = DashboardWorld.Time(DashboardWorld.Now.AddSeconds(secondsAhead))));
        LoadAndWait();
        // Gives a countdown started by mistake the time to run out and ask for the restore, so the
        // zero below means something.
        w.driver.Step(3);
        w.Settle();
        Assert.Equal("--:--", w.Text(DashboardWorld.Countdown));
        Assert.Equal(0, server.RequestsTo(RestorePath));
    }

    [Fact]
    public void A_countdown_that_ends_asks_for_the_restore_once_and_counts_again_from_its_times()
    {
        // Five seconds after the server's time, written with a "T" where DashboardWorld.Time puts
        // a space; the screen has to read both forms.
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => p["foodRestoring"] = "2024-05-12T09:00:05"));
        var restored = DashboardWorld.Now.AddSeconds(5);
        // The reply carries its own clock: restore time less system time is 25 minutes, which
        // shows as 24:59 after a frame. The limit rises to 12 too, so the counters prove that it
        // is read from here.
        server.Script(RestorePath, ScriptedReply.Json(200, JsonSerializer.Serialize(new
        {
            hp = 90.0, conspLimit = 12, proteinShakeConsp = 12, breadConsp = 11,
            foodRestoring = DashboardWorld.Time(restored.AddMinutes(25)), currentSystemTime = DashboardWorld.Time(restored),
        })));
        LoadAndWait();

        // Half a second past the end, so that the countdown reaches zero within this step.
        w.driver.Step(5.5);
        w.PumpUntil(() => w.Text(DashboardWorld.Bread.Counter) == Counter("11", "12"));
        w.driver.Frames(1);

        Assert.Equal(1, server.RequestsTo(RestorePath));
        Assert.Equal(Counter("12", "12"), w.Text(DashboardWorld.Shake.Counter));
        Assert.Equal("90", w.Text(DashboardWorld.Hp));
        Assert.Equal("24:59", w.Text(DashboardWorld.Countdown));
    }

    [Fact]
    public void Eating_twice_lowers_the_shown_counter_by_two_and_shows_the_servers_health()
    {
        DashboardWorld.ScriptDefaults(server);
        // The replies say 3 and then 2 loaves remain, yet the screen must go from 6 to 5 to 4: the
        // counter is lowered from what it shows and remBread is not copied. Health does come from
        // the reply. This first reply serves one request, after which the next one takes over.
        server.Script(EatPath, ScriptedReply.Json(200, """{"foodConsumption":null,"hp":74.5,"remBread":3}"""), times: 1);
        server.Script(EatPath, ScriptedReply.Json(200, """{"foodConsumption":null,"hp":84.5,"remBread":2}"""));
        LoadAndWait();

        w.driver.Click(DashboardWorld.Bread.Eat);
        w.PumpUntil(() => w.Text(DashboardWorld.Bread.Counter) == Counter("5"));
        w.driver.Click(DashboardWorld.Bread.Eat);
        w.PumpUntil(() => w.Text(DashboardWorld.Bread.Counter) == Counter("4"));

        Assert.Equal("84.5", w.Text(DashboardWorld.Hp));
        Assert.Equal(0.845f, DashboardWorld.HpFill.fillAmount, 3);
        Assert.Equal(Counter("3"), w.Text(DashboardWorld.Shake.Counter));
        var meal = server.Requests.First(r => r.Path == EatPath);
        // Compared as raw text, so the order of the fields and the zero id are part of the check.
        Assert.Equal("""{"foodType":"Bread","id":0,"playerId":1001}""", meal.BodyText);
        Assert.Equal(DashboardWorld.Token, meal.Header("AUTHORIZATION"));
    }

    [Fact]
    public void A_refused_meal_leaves_the_counter_and_a_reload_shows_the_servers_counters()
    {
        DashboardWorld.ScriptDefaults(server);
        // The message in the body of the refusal is what the error panel has to show.
        server.Script(EatPath, ScriptedReply.Json(400, """{"status":"400","message":"No protein shakes left"}"""));
        LoadAndWait();

        w.driver.Click(DashboardWorld.Shake.Eat);
        w.PumpUntil(() => w.Shown(DashboardWorld.ErrorPanel));
        Assert.Equal("No protein shakes left", w.Text(DashboardWorld.ErrorText));
        Assert.Equal(Counter("3"), w.Text(DashboardWorld.Shake.Counter));
        // The request names the food "Protein Shakes", in the plural, while the popup on the
        // screen says "Protein Shake".
        Assert.Equal("""{"foodType":"Protein Shakes","id":0,"playerId":1001}""", server.Requests.Single(r => r.Path == EatPath).BodyText);

        // Takes the earlier replies away first; otherwise the old player record would still be
        // there to answer the reload.
        server.ClearScript();
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => p["proteinShakeConsp"] = 0));
        w.Controller.ReloadDashboardData();
        w.PumpUntil(() => w.Text(DashboardWorld.Shake.Counter) == Counter("0"));
    }

    /// <summary>
    /// The bars are full at 50 skill and 4000 strength. So 12.6 / 50 is 0.252 and 249.5 / 4000 is
    /// about 0.0624, while 5000 strength stays at 1. The texts are rounded: 12.6 shows as 13, 0.4
    /// as 0 and 249.5 as 250.
    /// </summary>
    [Theory]
    [InlineData(12.6, 5000, "13", "5000", 0.252f, 1f)]
    [InlineData(0.4, 249.5, "0", "250", 0.008f, 0.0624f)]
    [InlineData(50, 4000, "50", "4000", 1f, 1f)]
    public void Skill_and_strength_show_whole_numbers_and_bars_fill_to_their_full_values(double skill, double strength, string skillText, string strengthText, float skillFill, float strengthFill)
    {
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => { p["skill"] = skill; p["strength"] = strength; }));
        LoadAndWait();
        Assert.Equal(skillText, w.Text(DashboardWorld.Skill));
        Assert.Equal(strengthText, w.Text(DashboardWorld.Strength));
        Assert.Equal(skillFill, DashboardWorld.SkillFill.fillAmount, 4);
        Assert.Equal(strengthFill, DashboardWorld.StrengthFill.fillAmount, 4);
        // The session keeps the value before rounding, for example 249.5 where the screen says
        // 250.
        Assert.Equal((float)strength, PlayerSession.Instance.strength);
    }

    /// <summary>
    /// Both names build the same scene, so the name alone makes the difference. Under the copy's
    /// name the doomsday clock gets no date, the election popup stays shut despite an open
    /// election, and the first visit remains unspent.
    /// </summary>
    [Theory]
    [InlineData("PlayerDashboard", true)]
    [InlineData(DashboardWorld.Copy, false)]
    public void Only_the_scene_named_PlayerDashBoard_starts_the_doomsday_clock_and_spends_the_days_first_visit(string scene, bool home)
    {
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => p["activeElection"] = true));
        LoadAndWait(scene);

        Assert.Equal(home ? DashboardWorld.Time(DashboardWorld.Now) : null, DoomsdayDashbaordUI.instance!.currDate);
        Assert.Equal(home, w.PanelOpen(DashboardWorld.ElectionPopup));
        Assert.Equal(!home, PlayerSession.Instance.firstOpenOfTheDay);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_election_popup_opens_on_the_days_first_visit_for_an_open_election_not_yet_voted(bool activeElection, bool voted, bool opens)
    {
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => { p["activeElection"] = activeElection; p["voted"] = voted; }));
        LoadAndWait();
        Assert.Equal(opens, w.PanelOpen(DashboardWorld.ElectionPopup));
        // The visit is spent in all three cases, also when no popup opened.
        Assert.False(PlayerSession.Instance.firstOpenOfTheDay);

        // A second entry on the same day: the scripted election has not changed, so in the first
        // case only the spent visit keeps the popup shut.
        w.Load();
        w.PumpUntil(() => server.RequestsTo(DashboardPath) == 2 && !w.OverlayOpen);
        w.Settle();
        Assert.False(w.PanelOpen(DashboardWorld.ElectionPopup));
    }

    [Fact]
    public void When_the_dashboard_reply_comes_first_the_election_popup_opens_and_the_season_popup_does_not()
    {
        var banner = new TaskCompletionSource();
        // The reply is held until the task completes, which makes the dashboard reply arrive
        // first. It is scripted ahead of the defaults so that it, and not their deals without a
        // season event, answers the request.
        server.Script("mmorpg/event/featured-image/hot-deal-image", ScriptedReply.Json(200, DashboardWorld.HotDeals(seasonEvent: true)).After(banner.Task), times: 1);
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => p["activeElection"] = true));
        w.Load();
        w.PumpUntil(() => w.PanelOpen(DashboardWorld.ElectionPopup));

        banner.SetResult();
        // The season button shows that the banner reply has been handled. Checking the popup
        // sooner would pass merely because the reply was still on its way.
        w.PumpUntil(() => w.Shown(Engine.EngineObject.FindObjectOfType<PlayerdashboardBannerManager>()!.seasonEventBtn));
        Assert.False(w.PanelOpen(DashboardWorld.SeasonPopup));
        Assert.True(w.PanelOpen(DashboardWorld.ElectionPopup));
    }

    [Fact]
    public void When_the_banner_reply_opens_the_season_popup_first_the_election_popup_stays_shut()
    {
        var dashboard = new TaskCompletionSource();
        // The mirror of the test above: here the dashboard reply is held, so the season popup uses
        // up the first visit before the open election is known.
        server.Script(DashboardPath, ScriptedReply.Json(200, DashboardWorld.Player(p => p["activeElection"] = true)).After(dashboard.Task), times: 1);
        server.Script("mmorpg/event/featured-image/hot-deal-image", ScriptedReply.Json(200, DashboardWorld.HotDeals(seasonEvent: true)), times: 1);
        DashboardWorld.ScriptDefaults(server);
        w.Load();
        w.PumpUntil(() => w.PanelOpen(DashboardWorld.SeasonPopup));

        dashboard.SetResult();
        // The name comes with the held reply, so once it shows, the election popup has had its
        // chance to open.
        w.PumpUntil(() => w.Text(DashboardWorld.Name) == "Ana Keller");
        Assert.False(w.PanelOpen(DashboardWorld.ElectionPopup));
        Assert.False(PlayerSession.Instance.firstOpenOfTheDay);
    }

    /// <summary>
    /// Being current decides, not being in the list. "Dragon" is current but has no model, so it
    /// adds nothing and does not stop the others; two current skins give two figures in the order
    /// of the reply.
    /// </summary>
    [Theory]
    [InlineData("[]", new string[0])]
    [InlineData("""[{"name":"MECH","current":false},{"name":"Casual_Male","current":false}]""", new string[0])]
    [InlineData("""[{"name":"Formal_Female","current":true},{"name":"Dragon","current":true}]""", new[] { "Formal_Female" })]
    [InlineData("""[{"name":"MECH","current":true},{"name":"Casual_Male","current":true}]""", new[] { "MECH", "Casual_Male" })]
    public void Each_current_skin_shows_its_model_and_a_name_outside_the_table_shows_none(string skins, string[] shown)
    {
        DashboardWorld.ScriptDefaults(server, skins: skins);
        LoadAndWait();
        Assert.Equal(shown, w.Figures.Select(f => f.name));
    }

    [Theory]
    [InlineData("Casual_Male", 250f, 250f, 200f, 0f)]
    [InlineData("Formal_Male", 500f, 300f, 500f, 0f)]
    [InlineData("MECH", 570f, 570f, 350f, 50f)]
    public void A_skin_model_stands_at_its_tables_scale_and_place(string skin, float sx, float sy, float sz, float x)
    {
        DashboardWorld.ScriptDefaults(server, skins: $$"""[{"name":"{{skin}}","current":true}]""");
        LoadAndWait();
        var model = Assert.Single(w.Figures).rectTransform;
        Assert.Equal(new Engine.UI.Vector3(sx, sy, sz), model.localScale);
        // Scale and x depend on the skin, while y and z are the same for these three.
        Assert.Equal(new Engine.UI.Vector3(x, -500, -200), model.localPosition);
    }

    [Fact]
    public void Overlapping_reloads_leave_one_figure_for_one_current_skin()
    {
        DashboardWorld.ScriptDefaults(server, skins: """[{"name":"Male_Soldier_Normal","current":true}]""");
        LoadAndWait();
        Assert.Single(w.Figures);

        w.Controller.ReloadDashboardData();
        w.Controller.ReloadDashboardData();
        // Three requests are the first load and both reloads. Counting figures before both reloads
        // have finished could miss a second figure added by the later reply.
        w.PumpUntil(() => server.RequestsTo(SkinPath) == 3 && !w.OverlayOpen);
        w.Settle();
        Assert.Equal("Male_Soldier_Normal", Assert.Single(w.Figures).name);
    }

    [Fact]
    public void Pause_stops_the_tiles_and_resume_reloads_the_dashboard_without_the_pending_events()
    {
        DashboardWorld.ScriptDefaults(server, skins: """[{"name":"Female_Soldier","current":true}]""");
        LoadAndWait();
        var tile = w.Controller.practiseBattleTile!;
        // Puts a card and its flag on the tile by hand, as if the tile had filled itself, so that
        // the pause has something to clear.
        new Engine.GameObject("Card", tile.gameObject);
        tile.AlreadyInstantiated = true;

        w.host.SetApplicationPaused(true);
        // Checked without pumping: the cards must be gone by the time the pause call returns.
        Assert.Equal(0, tile.gameObject.childCount);
        Assert.False(tile.AlreadyInstantiated);

        server.ClearScript();
        // A bread count of 2 instead of 6 marks the reply that came after the resume.
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => p["breadConsp"] = 2), skins: """[{"name":"Female_Soldier","current":true}]""");
        w.host.SetApplicationPaused(false);
        w.PumpUntil(() => w.Text(DashboardWorld.Bread.Counter) == Counter("2") && server.RequestsTo(SkinPath) == 2 && !w.OverlayOpen);
        w.Settle();

        Assert.Equal(2, server.RequestsTo(DashboardPath));
        // Still the one request from entry; the resume reloads the dashboard and the skins but
        // does not ask for pending events again.
        Assert.Equal(1, server.RequestsTo(PendingPath));
        Assert.Equal("Female_Soldier", Assert.Single(w.Figures).name);
    }

    /// <summary>
    /// Sets the link after the load and right before the tap. Settle then gives a claim the time to
    /// reach the server, so callers can also assert that none was sent.
    /// </summary>
    void TapShareReward(string link)
    {
        DashboardWorld.ScriptDefaults(server);
        server.Script(SharePath, ScriptedReply.Json(200, "5"));
        LoadAndWait();
        PlayerSession.Instance.shareLink = link;

        w.driver.Click(w.Controller.OnScreen("ShareRewardButton"));
        w.Settle();
    }

    /// <summary>
    /// A second equals sign ends the id: "pid=77=extra" claims for player 77.
    /// </summary>
    [Theory]
    [InlineData("https://share.example/?pid=1042", "1042")]
    [InlineData("https://share.example/?pid=77=extra", "77")]
    public void A_shared_link_with_a_whole_player_id_claims_its_reward_for_that_player(string link, string sharedId)
    {
        TapShareReward(link);

        // The gold and money are asked for once on load and again after the claim, so the second
        // request marks the claim as done.
        w.PumpUntil(() => server.RequestsTo(HoldingsPath) == 2);
        Assert.Equal("playerId=1001&sharedPlayerId=" + sharedId, server.Requests.Single(r => r.Path == SharePath).Query);
    }

    /// <summary>
    /// Starting with digits is not enough. "12&amp;x=1" and the escaped "12%26sharedPlayerId%3D9"
    /// are refused whole, not cut down to 12, and an empty link or id must not raise a request
    /// either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("https://share.example/invite")]
    [InlineData("https://share.example/?pid=12&x=1")]
    [InlineData("https://share.example/?pid=12%26sharedPlayerId%3D9")]
    [InlineData("https://share.example/?pid=")]
    public void A_shared_link_without_a_whole_player_id_claims_nothing(string link)
    {
        TapShareReward(link);

        Assert.Equal(0, server.RequestsTo(SharePath));
    }

    [Fact]
    public void A_null_dashboard_reply_changes_nothing()
    {
        DashboardWorld.ScriptDefaults(server);
        LoadAndWait();
        server.ClearScript();
        // The text "null" is a valid JSON body without a record. A C# null here would make
        // ScriptDefaults send the default player instead.
        DashboardWorld.ScriptDefaults(server, "null");
        w.Controller.ReloadDashboardData();
        // ClearScript drops the replies but keeps the request log, so the count includes the first
        // load.
        w.PumpUntil(() => server.RequestsTo(DashboardPath) == 2 && !w.OverlayOpen);
        w.Settle();
        Assert.Equal("Ana Keller", w.Text(DashboardWorld.Name));
        Assert.False(w.Shown(DashboardWorld.ErrorPanel));
    }

    [Fact]
    public void Pending_events_open_their_popups_on_entry_and_a_refresh_without_them_closes_them()
    {
        const string pending = """
            {"raiseFund":{"eventId":77,"eventName":"Grid","currency":"USD","goalAmout":500,"collected_amount":20},
             "battleOrderList":[{"battleId":7,"battleOrderId":3,"fightingWithCountryName":"China","needTravel":false}],
             "bombList":[{"initiatedBy":"China","stateName":"Texas","executionDate":"2024-05-12 10:00:00","modelId":1}],
             "currentDate":"2024-05-12 09:00:00"}
            """;
        DashboardWorld.ScriptDefaults(server, pendingEvents: pending);
        LoadAndWait();

        Assert.True(w.PanelOpen(RaiseFundUI.instance!));
        Assert.True(w.PanelOpen(BattleOrderUI.instance!));
        Assert.True(w.PanelOpen(NukeWarningUI.instance!));
        Assert.Equal(77, PlayerDashBoardDonationUIPrefabScript.instance!.raiseFundInformation!.raiseFund!.eventId);
        Assert.Equal(3, BattleOrderUI.instance!.battleOrders!.battleOrderList![0].battleOrderId);
        // The first strike counts down from the events' time: an hour to impact.
        Assert.Equal(3600, NukeWarningUI.instance!.timeDiffInSeconds);
        Assert.True(NukeWarningUI.instance.TimerFlag);

        server.ClearScript();
        // A null fund and empty lists must close popups that are already open, not just refrain
        // from opening them.
        DashboardWorld.ScriptDefaults(server, pendingEvents: """{"raiseFund":null,"battleOrderList":[],"bombList":[]}""");
        w.Controller.RefreshEvents();
        w.PumpUntil(() => server.RequestsTo(PendingPath) == 2 && !w.OverlayOpen);
        w.Settle();
        Assert.False(w.PanelOpen(RaiseFundUI.instance!));
        Assert.False(w.PanelOpen(BattleOrderUI.instance!));
        Assert.False(w.PanelOpen(NukeWarningUI.instance!));
    }

    [Theory]
    [InlineData("MenuButton", "MenuPage")] // loaded as "DashBoardMenuBar": the menu hub
    [InlineData("ClaimRewardButton", "ClaimReward")]
    [InlineData("ViewMoreBattleButton", "ViewMoreBattlePlayer")]
    [InlineData("TimedMissionsButton", "TimedMissions")]
    [InlineData("PlayerName", "PlayerProfile")]
    [InlineData("KeyStoreButton", "IAP")]
    [InlineData("SkinStoreButton", "ModelIAP")]
    public void The_screens_buttons_load_their_scenes(string button, string scene)
    {
        DashboardWorld.ScriptDefaults(server);
        LoadAndWait();
        w.driver.Click(w.Controller.OnScreen(button));
        w.driver.Frames(1);
        Assert.Equal(scene, w.Active);
    }

    [Fact]
    public void Pressing_a_food_icon_shows_its_name_for_three_seconds_and_its_close_button_hides_it()
    {
        DashboardWorld.ScriptDefaults(server);
        LoadAndWait();
        w.driver.Click(DashboardWorld.Shake.Icon);
        Assert.True(w.Shown(DashboardWorld.Shake.NamePopup));
        Assert.Equal("Protein Shake", w.Text(DashboardWorld.Shake.PopupName));
        // Just past the three seconds, so the popup has closed by itself.
        w.driver.Step(3.1);
        Assert.False(w.Shown(DashboardWorld.Shake.NamePopup));

        w.driver.Click(DashboardWorld.Bread.Icon);
        Assert.Equal("Bread", w.Text(DashboardWorld.Bread.PopupName));
        // The clock does not move between opening and this click, so the button must have closed
        // the popup and not the timer.
        w.driver.Click(DashboardWorld.Bread.NamePopup.Part("CloseButton"));
        Assert.False(w.Shown(DashboardWorld.Bread.NamePopup));
    }

    [Theory]
    [InlineData("playerName")]
    [InlineData("citizenShip")]
    [InlineData("foodRestoring")]
    [InlineData("sysDate")]
    [InlineData("location")]
    [InlineData("gender")]
    [InlineData("imageUri")]
    public void A_null_field_leaves_only_itself_unfilled(string field)
    {
        DashboardWorld.ScriptDefaults(server, DashboardWorld.Player(p => p[field] = null));
        // LoadAndWait is no use here: with playerName null its wait for a name would not end. The
        // dashboard request and the closed overlay serve as the sign instead.
        w.Load("PlayerDashboard");
        w.PumpUntil(() => server.RequestsTo(DashboardPath) > 0 && !w.OverlayOpen);
        w.Settle();

        // Health, a counter, the strength flag and the skin request stand for the rest of the
        // reply's handling; a null that broke it off midway would leave one of them missing.
        Assert.Equal("64.5", w.Text(DashboardWorld.Hp));
        Assert.Equal(Counter("3"), w.Text(DashboardWorld.Shake.Counter));
        Assert.True(PlayerSession.Instance.strengthArrived);
        Assert.Equal(1, server.RequestsTo(SkinPath));
    }
}
