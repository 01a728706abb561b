/*
 * Opens the strike screen against scripted replies, taps its controls and checks both what is
 * shown and the exact requests sent. Data builds the screen's reply from a battle list and a
 * fragment of notification entries, and Open scripts the endpoints and loads the scene. An
 * accepted launch or deployment makes the screen fetch its data again, so the number of requests
 * to DataPath tells whether the board was rebuilt. Screen parts are reached through their
 * singletons, which exist only after Open.
 */
using Engine.Testing;
using Game.Tests.Support;
using Game.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.ExecuteWMD;

/// <summary>The strike screen against a scripted world: the form, the launch and its question, the board and its countdowns, and the air defence.</summary>
public sealed class ExecuteWMDTests
{
    const string DataPath = "/mmorpg/president-dashboard/nuclear-weapon/get-ongoing-battle";
    const string ExecutePath = "/mmorpg/president-dashboard/nuclear-weapon/execute-nuclear-bomb";
    const string GetAdsPath = "/mmorpg/president-dashboard/nuclear-weapon/get-ads";
    const string SetAdsPath = "/mmorpg/president-dashboard/nuclear-weapon/set-ads";
    /// <summary>
    /// The server time in the replies. Countdowns are measured from it and not from the machine's
    /// clock, so the fixed dates below keep working.
    /// </summary>
    const string Now = "2026-12-27 10:00:00";

    /// <summary>
    /// The battle ids 7, 5 and 12 are deliberately out of order, so a list sorted by id, or an
    /// option index sent in place of an id, would show up in the tests.
    /// </summary>
    const string ThreeBattles = """
        [{"battleId":7,"stateId":3,"countryName":"USA","stateName":"Texas"},
         {"battleId":5,"stateId":2,"countryName":"USA","stateName":"California"},
         {"battleId":12,"stateId":15,"countryName":"United Europe","stateName":"Germany"}]
        """;

    /// <summary>
    /// A piece of a JSON object without its braces, to be placed inside Data. Each list has one
    /// entry with its own state, so each row on the board can be traced to its list.
    /// </summary>
    const string FourEntries = """
        "nuclearBombExecutedAgainstYouList":[{"initiatedBy":"Russia","stateName":"Texas","executionDate":"2026-12-27 10:05:00","modelId":57,"battleId":7}],
        "nuclearBombExecutedByYou":[{"stateName":"Tokyo","executionDate":"2026-12-27 10:06:00","modelId":3,"stateCountryName":"Japan","weaponName":"Nuclear Missile"}],
        "adsExecutedForYourBomb":[{"initiatedBy":"USA","stateName":"Osaka","executionDate":"2026-12-27 10:07:00","modelId":4,"stateCountryName":"Japan","weaponName":"Nuclear Missile"}],
        "adsExecutedByYou":[{"stateName":"Florida","adsName":"Shield","bombName":"Missile","executionDate":"2026-12-27 10:08:00","countryName":"USA"}]
        """;

    const string NoEntries = """
        "nuclearBombExecutedAgainstYouList":[],"nuclearBombExecutedByYou":[],"adsExecutedForYourBomb":[],"adsExecutedByYou":[]
        """;

    /// <summary>
    /// The entries argument must hold all four lists as object members, as the constants and
    /// Against do, because it is placed between stateList and weaponDetail.
    /// </summary>
    static string Data(string battles = ThreeBattles, string entries = NoEntries, string now = Now) => $$"""
        {"stateList":{{battles}},{{entries}},
         "weaponDetail":{"id":101,"name":"Nuclear Missile","power":"High","damage":5000.0,"strength":2.5},
         "systemDate":"{{now}}"}
        """;

    /// <summary>
    /// One incoming strike with a chosen impact time and nothing else, so the board has a single
    /// row. Its modelId 57 is the value a deployment must send back.
    /// </summary>
    static string Against(string executionDate) => $$"""
        "nuclearBombExecutedAgainstYouList":[{"initiatedBy":"Russia","stateName":"Texas","executionDate":"{{executionDate}}","modelId":57,"battleId":7}],
        "nuclearBombExecutedByYou":[],"adsExecutedForYourBomb":[],"adsExecutedByYou":[]
        """;

    static (ScriptedServer server, W world) Open(string data, string? next = null, ScriptedReply? execute = null, ScriptedReply? getAds = null, ScriptedReply? setAds = null)
    {
        var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        // When a next reply is given, the first one serves a single request and the refetch gets
        // the next. Without it the same data answers every fetch.
        server.Script(DataPath, ScriptedReply.Json(200, data), times: next is null ? null : 1);
        if (next is not null) server.Script(DataPath, ScriptedReply.Json(200, next));
        // The defaults are the successful path: launch and deployment answer true, and the country
        // owns an air defence system with id 3. Tests replace only the reply they are about.
        server.Script(ExecutePath, execute ?? ScriptedReply.Json(200, "true"));
        server.Script(GetAdsPath, getAds ?? ScriptedReply.Json(200, """{"id":3,"name":"Shield","power":"High","damage":5000,"strength":90}"""));
        server.Script(SetAdsPath, setAds ?? ScriptedReply.Json(200, "true"));
        return (server, new W(server.BaseUrl).Open(ExecuteWMDManager.SceneName));
    }

    /// <summary>
    /// Looked up again on each use, since a refetch rebuilds the board and rows held from before
    /// would be out of date.
    /// </summary>
    static IReadOnlyList<WMDCountdownRow> Rows => HeadlessDriver.Rows(ExecuteWMDNotificationBoard.instance.tableRowParent!)
        .Select(r => r.GetComponent<WMDCountdownRow>()!).ToList();

    static ExecuteWMDForm Form => ExecuteWMDForm.instance;

    static ExecuteNukeConfirmationUI Question => ExecuteNukeConfirmationUI.instance!;

    /// <summary>
    /// Returns whole query strings, so comparing with a one-item list checks the parameters, their
    /// order and that the request went out exactly once.
    /// </summary>
    static IReadOnlyList<string> Queries(ScriptedServer server, string path) => server.Requests.Where(r => r.Path == path).Select(r => r.Query).ToList();

    [Fact]
    public async Task the_reply_opens_the_panel_with_the_weapon_the_battles_in_order_and_the_first_battle_as_target()
    {
        var (server, w) = Open(Data());
        // Disposal runs in reverse order of declaration, so the world closes before the server it
        // talks to.
        await using var _ = server;
        using var __ = w;

        Assert.True(w.PanelOpen(WMDDashboard.instance!));
        Assert.Equal(["playerId=1001"], Queries(server, DataPath));
        Assert.Equal("Name : Nuclear Missile\nDamage : 5000\nStrength : 2.5", w.Text(Form.nukeInfo!));
        Assert.Equal(["Texas, USA", "California, USA", "Germany, United Europe"], NukeSelectedOnGoingBattleListDropdown.instance.GetComponent<Engine.UI.Dropdown>()!.Options());
        // The form selects a target without any tap: the first battle in the reply, 7, not the
        // lowest id, and the weapon's id 101.
        Assert.Equal((7L, 101L), (Form.selectedBattleId, Form.selectedNukeId));
        Assert.True(Form.executeNukeButton!.interactable);
    }

    [Fact]
    public async Task picking_option_2_asks_naming_its_battle_and_agreeing_sends_entry_2_s_battle_id_and_rebuilds_the_board_once()
    {
        var (server, w) = Open(Data(), next: Data(entries: FourEntries));
        await using var _ = server;
        using var __ = w;
        var dropdown = NukeSelectedOnGoingBattleListDropdown.instance.GetComponent<Engine.UI.Dropdown>()!;

        // Germany is at index 2 and its battle has id 12, so battleId=12 in the request below
        // shows that the choice was mapped to its entry.
        w.Choose(dropdown, "Germany, United Europe");
        w.Click(Form.executeNukeButton!);
        Assert.True(w.PanelOpen(Question));
        Assert.Equal("Launch your Nuclear Missile at the battle for Germany, United Europe? It cannot be called back.", w.Text(Question.msgText!));
        // Execute only opens the question; the launch is sent by agreeing to it.
        Assert.Equal(0, server.RequestsTo(ExecutePath));
        w.Click(Question.agreeButton!);
        w.Settle();

        Assert.Equal(["playerId=1001&battleId=12&nuclearWeaponId=101"], Queries(server, ExecutePath));
        Assert.False(w.PanelOpen(Question));
        // One fetch for opening the screen and one after the launch. The four rows come from the
        // next reply, as the first had none.
        Assert.Equal(2, server.RequestsTo(DataPath));
        Assert.Equal(4, Rows.Count);
    }

    [Fact]
    public async Task cancelling_the_question_sends_nothing()
    {
        var (server, w) = Open(Data());
        await using var _ = server;
        using var __ = w;

        w.Click(Form.executeNukeButton!);
        w.Click(Question.cancelButton!);
        w.Settle();

        Assert.False(w.PanelOpen(Question));
        Assert.Equal(0, server.RequestsTo(ExecutePath));
    }

    [Fact]
    public async Task a_false_reply_changes_nothing_and_the_question_stays()
    {
        // The reply is a success on the wire whose body says no. The screen must read the body: it
        // does not refetch, keeps the question open and makes the button usable again for another
        // try.
        var (server, w) = Open(Data(), execute: ScriptedReply.Json(200, "false"));
        await using var _ = server;
        using var __ = w;

        w.Click(Form.executeNukeButton!);
        w.Click(Question.agreeButton!);
        w.Settle();

        Assert.Equal(1, server.RequestsTo(ExecutePath));
        Assert.Equal(1, server.RequestsTo(DataPath));
        Assert.True(w.PanelOpen(Question));
        Assert.True(Question.agreeButton!.interactable);
    }

    [Fact]
    public async Task the_agree_button_is_greyed_while_the_launch_is_out_so_a_second_tap_sends_nothing()
    {
        // The reply is held until the gate is set, which keeps the launch in flight long enough to
        // look at the button.
        var gate = new TaskCompletionSource();
        var (server, w) = Open(Data(), execute: ScriptedReply.Json(200, "true").After(gate.Task));
        await using var _ = server;
        using var __ = w;
        w.Click(Form.executeNukeButton!);

        w.driver.Click(Question.agreeButton!);
        w.PumpUntil(() => server.RequestsTo(ExecutePath) == 1, "the launch to go out");
        Assert.False(Question.agreeButton!.interactable);
        // The driver refuses to click a greyed button by throwing, so the exception is the proof
        // that a second tap cannot get through.
        Assert.ThrowsAny<Exception>(() => w.driver.Click(Question.agreeButton!));
        gate.SetResult();
        w.Settle();

        Assert.Equal(1, server.RequestsTo(ExecutePath));
        Assert.False(w.PanelOpen(Question));
    }

    [Fact]
    public async Task with_no_battle_to_strike_execute_stays_greyed_says_why_and_sends_nothing()
    {
        var (server, w) = Open(Data(battles: "[]"));
        await using var _ = server;
        using var __ = w;

        Assert.False(Form.executeNukeButton!.interactable);
        Assert.True(w.Shown(Form.noTargetText));
        Assert.Empty(NukeSelectedOnGoingBattleListDropdown.instance.battleData);
        // Without a battle neither id is filled in, although the reply still carries weapon 101.
        Assert.Equal((0L, 0L), (Form.selectedBattleId, Form.selectedNukeId));
        Assert.ThrowsAny<Exception>(() => w.driver.Click(Form.executeNukeButton!));
        // Calls the handler directly, past the greyed button, to show that the form checks for a
        // target itself and does not rely on the button alone.
        Form.OnClickExecute();
        w.Settle();
        Assert.False(w.PanelOpen(Question));
        Assert.Equal(0, server.RequestsTo(ExecutePath));
    }

    [Fact]
    public async Task four_entries_give_four_rows_in_the_order_against_you_by_you_defence_against_your_strike_defence_by_you_and_only_the_first_has_a_button()
    {
        var (server, w) = Open(Data(entries: FourEntries));
        await using var _ = server;
        using var __ = w;

        // Rows follow the four lists in a fixed order, not their dates. The texts are compared
        // word for word, so a change in the game's wording has to be made here as well.
        Assert.Equal([
            "Texas - Russia\nRussia has executed a nuclear strike in Texas",
            "Tokyo - Japan\nYou have launched a nuke in Japan's Tokyo",
            "Osaka - Japan\nJapan has executed a ADS for your nuke in Osaka",
            "Florida - USA\nYou have deployed ADS in Florida's USA",
        ], Rows.Select(r => r.notificationWMDAttackMsg!.text));
        // Collects only buttons that are both visible and usable, so a row may contain a hidden
        // one and still count as having none. Only a strike against the player can be answered
        // with air defence.
        var buttons = Rows.Select(r => r.GetComponentsInChildren<Engine.UI.Button>().Where(b => w.Shown(b) && b.interactable).Select(b => b.name).ToList()).ToList();
        Assert.Equal([["ViewThreatButton"], [], [], []], buttons);
        Assert.False(w.Shown(ExecuteWMDNotificationBoard.instance.emptyText));
    }

    [Fact]
    public async Task an_empty_board_says_nothing_concerns_the_country()
    {
        var (server, w) = Open(Data());
        await using var _ = server;
        using var __ = w;

        Assert.Empty(Rows);
        Assert.Equal("No strike or air defence concerns your country.", w.Text(ExecuteWMDNotificationBoard.instance.emptyText!));
    }

    [Fact]
    public async Task one_day_one_hour_one_minute_and_a_second_and_a_half_to_impact_shows_the_clock_without_the_day_and_the_end_shows_the_row_s_text_at_zero()
    {
        // The impact is 1 day, 1 hour, 1 minute and 2 seconds after the server time. Half a second
        // later 1.5 seconds remain in the last part, shown as 01, and the day is left out of the
        // text.
        var (server, w) = Open(Data(entries: Against("2026-12-28 11:01:02")));
        await using var _ = server;
        using var __ = w;
        var row = Rows.Single();

        w.Step(0.5);
        Assert.Equal("Time Till Impact : 01:01:01", w.Text(row.timer!));

        // Sets the remaining time by hand to skip the day, then steps over zero: 0.2 minus 0.5
        // ends the countdown. The end changes only the row; the single data request shows that
        // nothing is refetched.
        row.timeDiffInSeconds = 0.2;
        w.Step(0.5);
        Assert.Equal("Nuclear Bomb Executed", w.Text(row.timer!));
        Assert.False(row.TimerFlag);
        Assert.Equal(1, server.RequestsTo(DataPath));
    }

    /// <summary>
    /// The first case is the boundary, an impact at exactly the server time, and the second is an
    /// hour past. Neither starts the timer, so the row keeps its initial text after two seconds.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27 10:00:00")]
    [InlineData("2026-12-27 09:00:00")]
    public async Task a_row_whose_execution_time_is_not_after_the_server_s_time_does_not_count(string executionDate)
    {
        var (server, w) = Open(Data(entries: Against(executionDate)));
        await using var _ = server;
        using var __ = w;
        var row = Rows.Single();
        var before = w.Text(row.timer!);

        w.Step(2);

        Assert.False(row.TimerFlag);
        Assert.Equal(before, w.Text(row.timer!));
        Assert.DoesNotContain("Time Till Impact", before, StringComparison.Ordinal);
    }

    [Fact]
    public async Task a_date_that_does_not_parse_is_reported_as_a_lost_connection()
    {
        // The date is day first with slashes and has no seconds, unlike the form used in the other
        // replies. The failure appears to the player as the general connection error.
        var (server, w) = Open(Data(entries: Against("27/12/2026 10:05")));
        await using var _ = server;
        using var __ = w;

        Assert.Equal("Connection Timed Out", W.ErrorText.text);
    }

    [Fact]
    public async Task view_threat_asks_for_the_air_defence_and_deploying_sends_the_strike_and_the_system_and_a_true_reply_closes_both_and_rebuilds_the_board_once()
    {
        var (server, w) = Open(Data(entries: Against("2026-12-27 10:05:00")), next: Data(entries: FourEntries));
        await using var _ = server;
        using var __ = w;

        // The cast reaches the button, which the countdown row's base type does not offer here; it
        // fails the test if the row is of another kind.
        w.Click(((WMDNotificationItemPrefabScript)Rows.Single()).viewThreatButton!);
        var form = ExecuteADSForum.instance!;
        Assert.True(w.PanelOpen(ADSDashboard.instance!));
        Assert.True(w.PanelOpen(form));
        Assert.False(w.PanelOpen(NoAdsUI.instance!));
        Assert.Equal(["playerId=1001"], Queries(server, GetAdsPath));
        Assert.Equal("Name : Shield\nDamage : 5000\nStrength : 90", w.Text(form.adsInfo!));

        w.Click(form.executeADSButton!);
        w.Settle();

        // The two ids come from different replies: modelId 57 from the strike in the board's data,
        // nuclearWeaponId 3 from the air defence reply.
        Assert.Equal(["playerId=1001&modelId=57&nuclearWeaponId=3"], Queries(server, SetAdsPath));
        Assert.False(w.PanelOpen(ADSDashboard.instance!));
        Assert.False(w.PanelOpen(form));
        // The second data request is the rebuild after the true reply, and its four entries
        // replace the single row.
        Assert.Equal(2, server.RequestsTo(DataPath));
        Assert.Equal(4, Rows.Count);
    }

    [Fact]
    public async Task deploy_is_greyed_while_its_request_is_out_and_a_false_reply_changes_nothing()
    {
        var gate = new TaskCompletionSource();
        // Held back by the gate and then answered with false, so one run covers both the greyed
        // button during the request and its return to use afterwards.
        var (server, w) = Open(Data(entries: Against("2026-12-27 10:05:00")), setAds: ScriptedReply.Json(200, "false").After(gate.Task));
        await using var _ = server;
        using var __ = w;
        w.Click(((WMDNotificationItemPrefabScript)Rows.Single()).viewThreatButton!);
        var form = ExecuteADSForum.instance!;

        w.driver.Click(form.executeADSButton!);
        w.PumpUntil(() => server.RequestsTo(SetAdsPath) == 1, "the deployment to go out");
        Assert.False(form.executeADSButton!.interactable);
        gate.SetResult();
        w.Settle();

        Assert.Equal(1, server.RequestsTo(SetAdsPath));
        Assert.True(form.executeADSButton.interactable);
        Assert.True(w.PanelOpen(form));
        // Still only the opening fetch: a refused deployment does not rebuild the board.
        Assert.Equal(1, server.RequestsTo(DataPath));
    }

    [Fact]
    public async Task a_country_without_air_defence_opens_the_message_over_the_panel_without_the_form_and_its_button_closes_both()
    {
        // A country without a system still gets a normal reply, with id 0 and no name. The message
        // takes the form's place, so there is nothing to deploy from.
        var (server, w) = Open(Data(entries: Against("2026-12-27 10:05:00")), getAds: ScriptedReply.Json(200, """{"id":0,"name":null,"damage":0,"strength":0}"""));
        await using var _ = server;
        using var __ = w;

        w.Click(((WMDNotificationItemPrefabScript)Rows.Single()).viewThreatButton!);
        Assert.True(w.PanelOpen(ADSDashboard.instance!));
        Assert.True(w.PanelOpen(NoAdsUI.instance!));
        Assert.False(w.PanelOpen(ExecuteADSForum.instance!));

        w.Click(NoAdsUI.instance!.gameObject.Part("CloseButton"));

        Assert.False(w.PanelOpen(NoAdsUI.instance!));
        // One tap has to close the panel as well as the message, otherwise the player would be
        // left on an empty panel.
        Assert.False(w.PanelOpen(ADSDashboard.instance!));
        Assert.Equal(0, server.RequestsTo(SetAdsPath));
    }

    [Fact]
    public async Task the_panel_s_close_button_closes_the_form_with_it()
    {
        var (server, w) = Open(Data(entries: Against("2026-12-27 10:05:00")));
        await using var _ = server;
        using var __ = w;
        w.Click(((WMDNotificationItemPrefabScript)Rows.Single()).viewThreatButton!);

        // The button belongs to the form, but the panel behind it must close in the same tap.
        w.Click(ExecuteADSForum.instance!.closeButton!);

        Assert.False(w.PanelOpen(ADSDashboard.instance!));
        Assert.False(w.PanelOpen(ExecuteADSForum.instance!));
    }
}
