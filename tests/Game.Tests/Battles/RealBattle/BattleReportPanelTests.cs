/*
 * Loads hand-made reports into the report panel, or has the sandbox world produce them, and checks
 * the outcome line, trophies, medals, totals and the ways on. LoadHistory and LoadRoundHistory
 * draw one round, LoadFinalHistory the statistics and LoadFinalWinnerHistory the whole battle.
 * What is offered follows from the report's dates, its round and attackAvailable, and for
 * LoadRoundHistory also from the manager's currentRound and the end kept from the latest round's
 * report. Text and kept values outlive a load, so the order of loads within a test matters.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Battles;
using Game.Tests.Support;
using Sandbox.Battles;

namespace Game.Tests.Battles.RealBattle;

/// <summary>The real battle's report panel: what each report draws and which way on it offers.</summary>
public sealed class BattleReportPanelTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The order of the dates is what counts: Early lies before the round's end, Later, and that
    /// before the battle's end, End. A report's own curDate is compared with them, so the clock
    /// plays no part.
    /// </summary>
    const string Early = "2024-05-01 10:00:00";
    const string Later = "2024-05-01 10:05:00";
    const string End = "2024-05-01 10:10:00";

    /// <summary>
    /// Builds a report of battle 7 whose winners fill rounds 1, 2 and so on in order. A null winner
    /// is a round without one, while a round past the end of the list has no entry at all. With the
    /// defaults the battle still runs, as Early is before End, and attacks are closed.
    /// </summary>
    static RealBattleHistoryPOJO Report(int round, bool attackAvailable = false, string curDate = Early, string battleEndDate = End, params string?[] winners) => new()
    {
        curDate = curDate,
        roundEndDate = Later,
        battleEndDate = battleEndDate,
        attackerName = "China",
        defenderName = "USA",
        stateName = "Texas",
        curRound = round,
        attackAvailable = attackAvailable,
        battleId = 7,
        roundWiseWinnerList = winners.Select((w, i) => new RoundWiseWinnerList { round = i + 1, winner = w }).ToList(),
    };

    static BattleHistoryUI Panel => BattleHistoryUI.instance!;

    /// <summary>
    /// Reads both buttons as a pair, next round first, so that an assert on the one shown also
    /// proves the other hidden.
    /// </summary>
    static (bool next, bool back) Ways(BattleWorld w) => (w.Shown(BattleWorld.NextRoundButton), w.Shown(BattleWorld.BackToGameButton));

    static bool Won(Image trophy) => trophy.color == BattleReportBody.WonTrophy;

    /// <summary>
    /// Attacks closed in a battle that still runs mean that a round has just ended. Rounds 1 and 2
    /// have a round to go on to, round 3 has none, and in none of the cases is there a fight to go
    /// back to.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    public void the_report_of_the_round_just_ended_of_a_running_battle_offers_the_next_round_only_after_rounds_1_and_2(int round, bool next, bool back)
    {
        using var w = new BattleWorld(fixture).Enter();

        Panel.LoadHistory(Report(round, winners: ["China", "USA", "China"]), round);

        Assert.True(w.driver.PanelOpen(BattleWorld.Report));
        Assert.Equal((next, back), Ways(w));
        // The same three winners are given each time, so the line must come from the entry of the
        // round asked for: only round 2 names the USA.
        Assert.Equal(round == 2 ? "USA has won round 2" : "China has won round " + round, w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void a_round_won_by_the_defender_colours_only_its_own_trophy()
    {
        using var w = new BattleWorld(fixture).Enter();

        Panel.LoadHistory(Report(2, winners: ["China", "USA"]), 2);

        // Index 0 is round 1. China's win there stays uncoloured as well, because the report of
        // round 2 colours that round alone.
        Assert.Equal([false, true, false], Panel.trophyDefender.Select(Won));
        Assert.Equal([false, false, false], Panel.trophyAttacker.Select(Won));
    }

    [Fact]
    public void a_drawn_round_reads_so_and_a_round_the_list_lacks_leaves_the_line()
    {
        using var w = new BattleWorld(fixture).Enter();

        Panel.LoadHistory(Report(1, winners: [null]), 1);
        Assert.Equal("Battle Ended In Draw", w.Text(BattleWorld.Outcome));

        // The list holds round 1 only, so nothing is found for round 2 and the text of the first
        // load stays.
        Panel.LoadHistory(Report(2, winners: [null]), 2);
        Assert.Equal("Battle Ended In Draw", w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void a_running_rounds_report_offers_the_fight_again_and_clears_the_outcome()
    {
        using var w = new BattleWorld(fixture).Enter();
        // Loaded first to put a text on the line; otherwise the empty outcome below would not
        // prove that it was cleared.
        Panel.LoadHistory(Report(1, winners: [null]), 1);

        Panel.LoadHistory(Report(2, attackAvailable: true, winners: [null]), 2);

        Assert.Equal((false, true), Ways(w));
        Assert.Equal("", w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void a_date_equal_to_the_battles_end_counts_as_ended_and_shows_the_ended_battles_statistics()
    {
        using var w = new BattleWorld(fixture).Enter();

        // curDate equals battleEndDate to the second. attackAvailable is set as well, to show that
        // the end of the battle outweighs it: no way on is offered.
        Panel.LoadHistory(Report(2, attackAvailable: true, curDate: End, winners: ["China", "China"]), 2);

        Assert.Equal((false, false), Ways(w));
        Assert.False(w.Shown(Panel.warStat));
        Assert.True(w.Shown(Panel.warStatFinal));
        // An ended battle whose last round is 2 draws that round like any other, without medals.
        Assert.Equal("China has won round 2", w.Text(BattleWorld.Outcome));
        Assert.True(Won(Panel.trophyAttacker[1]));
        Assert.False(w.driver.PanelOpen(BattleMedalUI.instance!));
    }

    [Fact]
    public void the_last_rounds_report_of_an_ended_battle_opens_the_medals()
    {
        using var w = new BattleWorld(fixture).Enter();
        var report = Report(3, curDate: End, winners: ["China", "USA", "USA"]);
        report.medals = [new BattleMedalDTO { playerName = "Ann", medalName = "War hero" }, new BattleMedalDTO { playerName = "Bob", medalName = "Army Shield" }];

        // It takes both an ended battle and round 3 to open the medals. The rows keep the order of
        // the report's list.
        Panel.LoadHistory(report, 3);

        Assert.True(w.driver.PanelOpen(BattleMedalUI.instance!));
        Assert.Equal(["Ann", "Bob"], BattleMedalUI.instance!.medalPrefabParent!.children.Select(r => r.GetComponent<BattleMedalPrefabScript>()!.playerName!.text));
        Assert.Equal("USA has won round 3", w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void after_round_3_of_a_battle_still_in_progress_with_attacks_closed_neither_way_on_is_shown()
    {
        using var w = new BattleWorld(fixture).Enter();
        // LoadRoundHistory treats the report as the latest round's when its round is the screen's
        // current one, so this has to be set first.
        w.Manager.currentRound = 3;

        Panel.LoadHistory(Report(3, winners: ["China", "USA", "China"]), 3);
        Assert.Equal((false, false), Ways(w));

        Panel.LoadRoundHistory(Report(3, winners: ["China", "USA", "China"]));
        Assert.Equal((false, false), Ways(w));
        // The latest round's win reads "has won the round 3" from this loader, while LoadHistory,
        // and this loader for an earlier round, write "has won round" without the article.
        Assert.Equal("China has won the round 3", w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void round_2_viewed_while_round_3_runs_leads_back_to_the_fight_until_the_kept_end_of_the_latest_round_then_to_the_next_round()
    {
        using var w = new BattleWorld(fixture).Enter();
        w.Manager.currentRound = 3;
        // The latest round's own report keeps its end.
        Panel.LoadRoundHistory(Report(3, attackAvailable: true, winners: ["China", "USA"]));
        Assert.Equal((false, true), Ways(w));

        // The kept end is 10:05:00. A report of round 2 dated one second before it still leads
        // back to the fight; the one dated a second after leads to the next round.
        Panel.LoadRoundHistory(Report(2, curDate: "2024-05-01 10:04:59", winners: ["China", "USA"]));
        Assert.Equal((false, true), Ways(w));

        Panel.LoadRoundHistory(Report(2, curDate: "2024-05-01 10:05:01", winners: ["China", "USA"]));
        Assert.Equal((true, false), Ways(w));
        Assert.Equal("USA has won round 2", w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void both_totals_0_read_0_percent_with_the_bar_halfway_and_one_side_at_0_shows_an_empty_total()
    {
        using var w = new BattleWorld(fixture).Enter();

        Panel.LoadFinalHistory(Report(1));
        Assert.Equal(("0 %", "0 %"), (Panel.teamAWinPercent!.text, Panel.teamBWinPercent!.text));
        // With no damage to divide, the bar gets a range of 1 and stands at 0.5 instead of taking
        // its figures from the totals.
        Assert.Equal((1f, 0.5f), (Panel.battleSlider!.maxValue, Panel.battleSlider.value));

        var report = Report(1);
        // Only the attackers have damage, so they hold 300.4 of 300.4. The text rounds this to
        // 300, while the bar keeps the fraction.
        report.firstTeamTotDamage = 300.4;
        Panel.LoadFinalHistory(report);
        Assert.Equal(("100.00%", "0.00%"), (Panel.teamAWinPercent.text, Panel.teamBWinPercent.text));
        Assert.Equal(("300", ""), (Panel.totalAttackDamage!.text, Panel.totalDefendDamage!.text));
        Assert.Equal((300.4f, 300.4f), (Panel.battleSlider.maxValue, Panel.battleSlider.value));
        Assert.Equal("Battle In Progress", w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void rows_carry_the_keys_of_their_place_when_keyed_and_null_lists_draw_nothing_with_tbd_for_the_latest()
    {
        using var w = new BattleWorld(fixture).Enter();
        var report = Report(1, winners: ["China"]);
        report.topAttackers = [new TopFighters { playerName = "Ann", playerDamage = 900 }, new TopFighters { playerName = "Cat", playerDamage = 80 }];
        // There is one entry for two attackers: the first place gets the 5 and the second, which
        // has no entry, keeps its key hidden.
        report.keys = [5];
        report.recentAttacker = new TopFighters { playerName = "Cat", playerDamage = 80.4 };

        Panel.LoadHistory(report, 1);

        var rows = Panel.tableRowAttackParent!.children.Select(r => r.GetComponent<TopFightersPrefabScript>()!).ToList();
        Assert.Equal(["Ann", "Cat"], rows.Select(r => r.playerName!.text));
        Assert.Equal([true, false], rows.Select(r => r.keyParent!.activeSelf));
        Assert.Equal("5", rows[0].keyText!.text);
        Assert.Equal("Cat : 80", Panel.recentAttacker!.text);
        Assert.Empty(Panel.tableRowDefendParent!.children);
        Assert.Equal("TBD", Panel.recentDefender!.text);

        // A running round's report shows plain rows.
        report.attackAvailable = true;
        // The report still carries its keys, so it is the way a running round is drawn that hides
        // them.
        Panel.LoadRoundHistory(report);
        Assert.All(Panel.tableRowAttackParent.children, r => Assert.False(r.GetComponent<TopFightersPrefabScript>()!.keyParent!.activeSelf));
    }

    [Fact]
    public void the_whole_battle_report_names_the_winner_and_an_undecided_one_reads_the_ending_alone()
    {
        using var w = new BattleWorld(fixture).Enter();
        // Round 0 stands for the whole battle, as in the query round_=0 that GetFinalWinnerHistory
        // sends.
        var report = Report(0);

        Panel.LoadFinalWinnerHistory(report);
        // The winner's name goes before a fixed ending, so without a name the text begins with the
        // ending's space.
        Assert.Equal(" Has Won The Battle", w.Text(BattleWorld.Outcome));

        report.winnerCountryName = "USA";
        Panel.LoadFinalWinnerHistory(report);
        Assert.Equal("USA Has Won The Battle", w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void the_round_buttons_ask_for_their_rounds_report_and_the_statistics_for_the_round_the_last_round_report_kept()
    {
        using var w = new BattleWorld(fixture).Enter();
        // The device login's message (this player has no e-mail) goes first.
        w.Step(2);
        Panel.LoadHistory(Report(2, winners: ["China", "USA"]), 2);
        var buttons = Panel.histroyButtonParent!.children;
        Assert.Equal(["round 1", "round 2"], buttons.Select(b => b.GetComponent<Button>()!.label!.text));

        w.driver.Click(buttons[0]);
        w.PumpUntil(() => w.sandbox.Requests.All.Any(r => r.Path.EndsWith("/" + BattlesModule.ReportPath, StringComparison.Ordinal) && r.Query == "battleId=7&round_=1"));
        // The log shows the request, not the answer drawn on the panel, so the text may be read
        // only after this.
        w.Settle();
        // The world's running round 1: the round buttons follow the screen's round.
        Assert.Equal("battle in progress", w.Text(BattleWorld.Outcome));
        Assert.Single(Panel.histroyButtonParent.children);

        w.driver.Click(Panel.warStat!.Part("WarStatButton"));
        w.PumpUntil(() => w.sandbox.Requests.All.Any(r => r.Path.EndsWith("/" + BattlesModule.WarStatPath, StringComparison.Ordinal)));
        // The report just loaded was of round 1, so the statistics ask for 1 and no longer for the
        // 2 loaded at the start. This query calls its parameter round, where the report's query
        // has round_.
        Assert.Equal("battleId=7&round=1", w.sandbox.Requests.All.Single(r => r.Path.EndsWith("/" + BattlesModule.WarStatPath, StringComparison.Ordinal)).Query);
        w.Settle();
        // The capitals tell this text from the "battle in progress" read above, so the assert
        // proves that the statistics wrote the line anew.
        Assert.Equal("Battle In Progress", w.Text(BattleWorld.Outcome));
    }

    [Fact]
    public void a_battle_id_beyond_32_bits_is_read_kept_and_asked_for_as_it_is()
    {
        using var w = new BattleWorld(fixture).Enter();
        // Read from JSON instead of being built in code, so that the reader is tested too.
        // 5000000000 is above 2147483647, the largest 32-bit integer, and would not survive an int
        // on its way to the query.
        var report = Engine.Json.GameJson.Read<RealBattleHistoryPOJO>("""{"battleId":5000000000,"curRound":1,"curDate":"2024-05-01 10:00:00","battleEndDate":"2024-05-01 10:10:00"}""", Engine.Json.JsonReadMode.NullsSkipped)!;

        Panel.LoadHistory(report, 1);
        Panel.GetFinalWinnerHistory();

        Assert.Equal(5_000_000_000, Panel.selectedBattleId);
        w.PumpUntil(() => w.sandbox.Requests.All.Any(r => r.Path.EndsWith("/" + BattlesModule.ReportPath, StringComparison.Ordinal) && r.Query == "battleId=5000000000&round_=0"));
    }

    [Fact]
    public void back_to_game_after_a_round_end_opens_the_fight_feed_again_so_the_next_hit_reaches_the_world()
    {
        using var w = new BattleWorld(fixture).Enter();
        w.Manager.EndRound();
        w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.Report));
        // The old connection has to be gone first, or it would satisfy the wait for a count of 1
        // below without any new feed.
        w.PumpUntil(() => w.sandbox.Feeds.Open(w.FightPath()).Count == 0, "the world sees the feed closed");
        // The world's round still runs: the report leads back to the fight.
        Assert.Equal((false, true), Ways(w));

        w.driver.Click(BattleWorld.BackToGameButton);

        w.PumpUntil(() => w.sandbox.Feeds.Open(w.FightPath()).Count == 1, "the feed is open again");
        // The world accepts before the client hears it is open; a hit sent in between is refused by the socket.
        w.PumpUntil(() => w.Manager.socket?.ws?.IsAlive() == true, "the client's side of the feed is open");
        w.PumpUntil(() => w.FightOpen && w.Usable(BattleWorld.DefendButton));
        w.driver.Click(BattleWorld.DefendButton);
        w.PumpUntil(() => w.Text(BattleWorld.HitType) == "NormalShot");
    }

    [Fact]
    public void three_rounds_run_end_to_end_each_report_names_its_winner_and_the_last_opens_the_medals_and_the_final_report()
    {
        var settings = BattleSettings.Quiet();
        settings.RoundLength = TimeSpan.FromSeconds(5);
        using var w = new BattleWorld(fixture, settings).Enter();

        for (var round = 1; round <= 3; round++)
        {
            Assert.Equal(round + "/3", w.Text(BattleWorld.Round));
            // One shot decides the round: with no simulated fighters the attackers do no damage,
            // so the USA wins.
            w.driver.Click(BattleWorld.DefendButton);
            w.PumpUntil(() => w.Text(BattleWorld.HitType) != "" && w.driver.PanelOpen(BattleWorld.Hit));
            w.Step(5.1);
            Assert.Equal("Finished", w.Text(BattleWorld.Timer));
            // The round must end in the world before the client asks for the report, 2 s after
            // "Finished". Asked earlier, the world would still answer with a running round and no
            // winner.
            w.EndRoundInWorld();
            w.Step(2.05);
            w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.Report));
            w.Settle();
            Assert.Equal("USA has won round " + round, w.Text(BattleWorld.Outcome));
            Assert.True(Won(Panel.trophyDefender[round - 1]));
            // Round 3 offers no next round, so the loop is left before its button is looked for.
            if (round == 3) break;
            Assert.Equal((true, false), Ways(w));
            w.driver.Click(BattleWorld.NextRoundButton);
            w.PumpUntil(() => w.FightOpen, "the next round's fight panel");
            w.Settle();
        }

        Assert.Equal((false, false), Ways(w));
        Assert.True(w.driver.PanelOpen(BattleMedalUI.instance!));
        Assert.Contains(BattleMedalUI.instance!.medalPrefabParent!.children, r => r.GetComponent<BattleMedalPrefabScript>()!.medalName!.text == BattleReports.ArmyShield);
        // The medals opened over the report, so they are closed before a button of the report is
        // clicked.
        w.driver.Click(BattleMedalUI.instance!.Part("CloseButton"));
        w.driver.Click(Panel.warStatFinal!.Part("FinalReportButton"));
        w.PumpUntil(() => w.Text(BattleWorld.Outcome) == "USA Has Won The Battle");
    }
}
