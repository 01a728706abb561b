/*
 * Checks the practice report in two ways. Some tests play through the screen against the sandbox:
 * they let a session run out or press the report button, then follow the buttons onward. Others
 * enter the screen and hand a record built by Record straight to the report panel, through
 * LoadReport for a finished session or LoadReportOngoing for a running one, which gives control
 * over ids, totals and keys. The two calls differ in the sessions they list, in the button they
 * offer and in the outcome line. Enter must come first, since the panel instance belongs to the
 * loaded scene.
 */
using Engine;
using Engine.Testing;
using Game.Battles;
using Game.Tests.Support;
using Sandbox.Battles;

namespace Game.Tests.Battles.PracticeBattle;

/// <summary>The practice report: at the session's end and on the report button, its session buttons, its rows and its outcome line.</summary>
public sealed class PracticeBattleReportTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Keeps the session at 30 seconds so that RunOut can pass its end with a single step of 31.
    /// </summary>
    static PracticeSettings Short()
    {
        var settings = PracticeSettings.Quiet();
        settings.SessionLength = TimeSpan.FromSeconds(30);
        return settings;
    }

    /// <summary>Lets the session run out on the world's clock and on the screen's countdown.</summary>
    static void RunOut(PracticeWorld w)
    {
        // Two clocks have to pass the end: the sandbox's session and the countdown on the screen.
        // The session is ended first, so that it is already over in the sandbox when the 31
        // seconds bring the countdown of a 30-second session to zero. The report then arrives by
        // request, hence the wait.
        w.EndSessionInTheWorld();
        w.Step(31);
        w.PumpUntil(() => w.ReportOpen, "the finished report opens");
        w.Settle();
    }

    [Fact]
    public void at_finished_the_channel_closes_and_the_finished_report_offers_the_next_session_which_starts_a_new_one()
    {
        using var w = new PracticeWorld(fixture, Short()).Enter();
        // Both are taken before the session ends, because w.Session means the new session later on
        // and the old connection has to be checked after it closed.
        var first = w.Session;
        var connection = w.Connection();

        RunOut(w);

        Assert.Equal("Finished", w.Text(PracticeWorld.Timer));
        Assert.False(connection.IsOpen);
        Assert.False(w.FightOpen);
        Assert.Equal(first.Attacker + " has won the battle", w.Outcome);
        Assert.True(HeadlessDriver.IsVisible(PracticeWorld.NextSession));
        Assert.False(HeadlessDriver.IsVisible(PracticeWorld.BackToGame));
        // The only session so far is the newest, which a finished report leaves out of its
        // buttons, so the strip is empty.
        Assert.Empty(w.SessionLabels);

        w.driver.Click(PracticeWorld.NextSession);
        // Waiting for the panel alone could end too early; the changed id shows that the manager
        // has taken up the new session.
        w.PumpUntil(() => w.FightOpen && w.Manager.practiceBattleId != first.Id, "the next session's fight panel");
        Assert.Equal(w.Session.Id, w.Manager.practiceBattleId);

        RunOut(w);
        // Two sessions now exist. The one just finished is left out, and the first one becomes
        // "Round 1".
        Assert.Equal(["Round 1"], w.SessionLabels);
        Assert.Equal([first.Id], w.SessionIds);

        // The older session's report, finished, with the keys its fighters won.
        w.driver.Click(HeadlessDriver.Rows(PracticeWorld.Sessions)[0]);
        w.Settle();
        // The last report request must carry the first session's id, which ties the button to that
        // session and not to the one on display.
        Assert.EndsWith("=" + first.Id, w.sandbox.Requests.All.Last(r => r.Path.EndsWith("/" + PracticeModule.ReportPath, StringComparison.Ordinal)).Query, StringComparison.Ordinal);
        Assert.True(HeadlessDriver.IsVisible(PracticeWorld.NextSession));
        var best = w.AttackerRows[0];
        Assert.True(best.keyParent!.activeSelf);
        Assert.Equal("5", best.keyText!.text);
    }

    [Fact]
    public void the_report_button_shows_the_running_session_with_the_way_back_and_the_channel_stays_open()
    {
        using var w = new PracticeWorld(fixture).Enter();
        var connection = w.Connection();

        // Opening the report hides the fight panel but leaves the connection alone, so the way
        // back needs no new channel and shows the fight at once.
        w.driver.Click(PracticeWorld.Fight.OnScreen("Look").Part("ReportButton"));
        w.PumpUntil(() => w.ReportOpen, "the report opens");

        Assert.Equal("battle in progress", w.Outcome);
        Assert.True(HeadlessDriver.IsVisible(PracticeWorld.BackToGame));
        Assert.False(HeadlessDriver.IsVisible(PracticeWorld.NextSession));
        Assert.False(w.FightOpen);
        Assert.True(connection.IsOpen);
        // The running session is the newest: its rows carry no keys.
        Assert.All(w.AttackerRows, r => Assert.False(r.keyParent!.activeSelf));

        w.driver.Click(PracticeWorld.BackToGame);
        Assert.True(w.FightOpen);
        Assert.False(w.ReportOpen);
    }

    [Fact]
    public void the_reports_dashboard_button_closes_the_practice_channel_and_opens_the_dashboard()
    {
        using var w = new PracticeWorld(fixture).Enter();
        var connection = w.Connection();
        w.driver.Click(PracticeWorld.Fight.OnScreen("Look").Part("ReportButton"));
        w.PumpUntil(() => w.ReportOpen, "the report opens");

        // The report left the channel open, so leaving for the dashboard is what has to close it.
        // The closing reaches the sandbox's side later than the scene change, hence the wait
        // below.
        w.driver.Click(PracticeWorld.ReportDashboard);
        w.Settle();

        Assert.Equal("PlayerDashBoard", w.Active);
        w.PumpUntil(() => !connection.IsOpen, "the practice channel is closed");
    }

    /// <summary>
    /// Builds a report without the sandbox. The ids are given newest first; the damages fall with
    /// the place, A1 having 99 and A2 98, so the fighters are already in ranking order. With the
    /// defaults there are no keys and no fighters, and battleId 0 matches none of the ids used
    /// here.
    /// </summary>
    static RealBattleHistoryPOJO Record(long[] ids, int battleId = 0, double first = 10, double second = 5, bool attackAvailable = false, int[]? keys = null, int fighters = 0) => new()
    {
        attackerName = "Japan",
        defenderName = "USA",
        stateName = "Nowhere",
        firstTeamTotDamage = first,
        secTeamTotDamage = second,
        attackAvailable = attackAvailable,
        battleId = battleId,
        pracBattleId = ids.ToList(),
        keys = keys?.ToList(),
        topAttackers = Enumerable.Range(1, fighters).Select(i => new TopFighters { playerName = "A" + i, playerDamage = 100 - i }).ToList(),
        topDefenders = Enumerable.Range(1, fighters).Select(i => new TopFighters { playerName = "D" + i, playerDamage = 50 - i }).ToList(),
    };

    public static TheoryData<long[], string[], long[], long[]> SessionButtons => new()
    {
        // ids newest first; labels; ids of a finished report's buttons; ids of a running report's buttons
        { [15, 14, 13, 12, 11], ["Round 1", "Round 2", "Round 3", "Round 4"], [11, 12, 13, 14], [12, 13, 14, 15] },
        { [15, 14], ["Round 1"], [14], [15] },
        { [15], [], [], [] },
        { [], [], [], [] },
    };

    /// <summary>
    /// A report gets one button fewer than it has ids. For 15 to 11 the finished form drops the
    /// newest, 15, and the running form drops the oldest, 11; both then turn the order round so
    /// that "Round 1" is the oldest one left. A single id or an empty list gives no buttons.
    /// </summary>
    [Theory]
    [MemberData(nameof(SessionButtons))]
    public void the_session_buttons_are_numbered_from_1_oldest_first(long[] ids, string[] labels, long[] finished, long[] running)
    {
        using var w = new PracticeWorld(fixture).Enter();
        var report = PracticeBattleReportUI.instance!;

        report.LoadReport(Record(ids));
        w.driver.Frames();
        Assert.Equal(labels, w.SessionLabels);
        Assert.Equal(finished, w.SessionIds);

        // Loading the second form into the same panel also shows that the earlier buttons are
        // replaced, not added to.
        report.LoadReportOngoing(Record(ids));
        w.driver.Frames();
        Assert.Equal(labels, w.SessionLabels);
        Assert.Equal(running, w.SessionIds);
    }

    [Fact]
    public void a_button_of_a_running_report_opens_its_session_as_running_and_one_of_a_finished_report_as_finished()
    {
        using var w = new PracticeWorld(fixture).Enter();
        var id = w.Session.Id;
        var report = PracticeBattleReportUI.instance!;

        // The real session has to be the one that gets the button. The finished form drops the
        // newest id, so an invented id + 50 goes in front; the running form below drops the
        // oldest, so the invented id - 50 goes behind.
        report.LoadReport(Record([id + 50, id]));
        w.driver.Frames();
        w.driver.Click(HeadlessDriver.Rows(PracticeWorld.Sessions)[0]);
        // The record's state is "Nowhere", so "Texas" can only come from the sandbox's reply.
        // Loading the next record writes "Nowhere" again, which makes the same wait valid a second
        // time.
        w.PumpUntil(() => w.ReportUI.onGoingBattleStateName!.text == "Texas", "the session's report");
        Assert.True(HeadlessDriver.IsVisible(PracticeWorld.NextSession));

        report.LoadReportOngoing(Record([id, id - 50]));
        w.driver.Frames();
        w.driver.Click(HeadlessDriver.Rows(PracticeWorld.Sessions)[0]);
        w.PumpUntil(() => w.ReportUI.onGoingBattleStateName!.text == "Texas", "the running session's report");
        Assert.Equal("battle in progress", w.Outcome);
        Assert.True(HeadlessDriver.IsVisible(PracticeWorld.BackToGame));
    }

    [Fact]
    public void a_report_of_the_newest_session_shows_the_top_fighters_without_key_badges_and_an_older_ones_with_them()
    {
        using var w = new PracticeWorld(fixture).Enter();
        var report = PracticeBattleReportUI.instance!;

        // The session counts as the newest when battleId equals the first id. Here 9 does, so the
        // keys stay hidden although the record has them; with battleId 8 the same keys appear on
        // places 1 and 2.
        report.LoadReport(Record([9, 8], battleId: 9, keys: [5, 3], fighters: 3));
        w.driver.Frames();
        Assert.Equal(3, w.DefenderRows.Count);
        Assert.All(w.AttackerRows.Concat(w.DefenderRows), r => Assert.False(r.keyParent!.activeSelf));

        report.LoadReport(Record([9, 8], battleId: 8, keys: [5, 3], fighters: 3));
        w.driver.Frames();
        var rows = w.AttackerRows;
        Assert.Equal(["5", "3"], rows.Take(2).Select(r => r.keyText!.text));
        // A place the key list does not reach shows plain.
        Assert.False(rows[2].keyParent!.activeSelf);
        Assert.Equal("A1", rows[0].playerName!.text);
    }

    public static TheoryData<bool, double, double, bool, string> Outcomes => new()
    {
        { false, 10, 5, true, "Japan has won the battle" },
        { false, 5, 10, false, "USA has won the battle" },
        { false, 5, 5, true, "battle in progress" },
        { false, 5, 5, false, "battle review in progress" },
        { true, 10, 5, true, "battle in progress" },
        { true, 10, 5, false, "Japan has won the battle" },
        { true, 5, 10, false, "USA has won the battle" },
        { true, 5, 5, false, "battle review in progress" },
    };

    /// <summary>
    /// A finished report goes by the totals first: 10 to 5 names Japan even while attacks are open,
    /// and only a tie looks at the flag, giving "in progress" or "review in progress". A running
    /// report asks the flag first, so 10 to 5 with attacks open is still in progress; once they are
    /// closed, the totals decide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outcomes))]
    public void the_outcome_line_reads_by_the_totals_and_whether_attacks_are_open(bool running, double first, double second, bool attackAvailable, string line)
    {
        using var w = new PracticeWorld(fixture).Enter();
        var report = PracticeBattleReportUI.instance!;
        var record = Record([3], first: first, second: second, attackAvailable: attackAvailable);

        if (running) report.LoadReportOngoing(record);
        else report.LoadReport(record);

        // No frame is run before this, so the line has to be set within the load call itself.
        Assert.Equal(line, w.Outcome);
    }

    [Fact]
    public void both_totals_0_read_0_percent_with_the_bar_at_the_middle_and_empty_totals()
    {
        using var w = new PracticeWorld(fixture).Enter();

        PracticeBattleReportUI.instance!.LoadReport(Record([3], first: 0, second: 0));

        var ui = w.ReportUI;
        Assert.Equal(("0 %", "0 %"), (ui.teamAWinPercent!.text, ui.teamBWinPercent!.text));
        Assert.Equal(("", ""), (ui.totalAttackDamage!.text, ui.totalDefendDamage!.text));
        // A sum of 0 cannot serve as the bar's range, so the maximum becomes 1 and the value 0.5.
        Assert.Equal((1f, 0.5f), (ui.battleSlider!.maxValue, ui.battleSlider.value));
        Assert.Equal(("TBD", "TBD"), (ui.recentAttacker!.text, ui.recentDefender!.text));
    }

    [Fact]
    public void the_report_of_another_players_session_is_refused_and_the_panel_stays_as_it_was()
    {
        using var w = new PracticeWorld(fixture).Enter();
        // Asks through the manager, since no button on the screen leads to a session of somebody
        // else. Only an accepted report may swap the panels, so the fight must still be showing
        // after the refusal.
        w.Manager.OnClickGetPracticeBattleReport(999999);
        w.Settle();

        Assert.False(w.ReportOpen);
        Assert.True(w.FightOpen);
    }
}
