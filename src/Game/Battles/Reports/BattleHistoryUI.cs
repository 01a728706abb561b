/*
 * Fetches battle reports and draws them into one reused panel. Each Get method builds an address
 * and passes it to Ask, which runs the request and hands a non-null reply to the matching Load
 * method; LoadHistory has no Get method and is given its report by the caller. A Load method
 * settles the outcome line and, for single rounds, the ways on; Body then fills the rest and Open
 * shows the panel. The battle id, current round and latest round's end are kept between reports,
 * so one report affects what later ones ask for and offer.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The real battle's report panel: the round that just ended, a round picked with a round button, the war
/// statistics so far, and the whole battle with its winner. It also decides the way on: back into the running
/// round, on to the next round, or nowhere once the battle is over.
/// </summary>
public sealed class BattleHistoryUI : SingletonUi<BattleHistoryUI>
{
    public const string Draw = "Battle Ended In Draw";
    public const string RoundInProgress = "battle in progress";
    public const string StatsInProgress = "Battle In Progress";
    public const string WonTheBattle = " Has Won The Battle";

    // Set in the scene.
    public Text? teamAName;
    public Text? teamBName;
    public Text? onGoingBattleStateName;
    public Slider? battleSlider;
    public Text? teamAWinPercent;
    public Text? teamBWinPercent;
    public Text? totalAttackDamage;
    public Text? totalDefendDamage;
    public GameObject? tableRowPrefab;
    public GameObject? tableRowAttackParent;
    public GameObject? tableRowDefendParent;
    public Text? recentAttacker;
    public Text? recentDefender;
    public Text? winnerWinnerChickenDinner;
    public GameObject? historyButtonPrefab;
    public GameObject? histroyButtonParent;
    public GameObject? nextRoundBtnObj;
    public GameObject? backToGameBtnObj;
    public GameObject? finalReportBtnObj;
    public Image[] trophyAttacker = [];
    public Image[] trophyDefender = [];
    public Image? teamAFlag;
    public Image? teamBFlag;
    public GameObject? warStat;
    public GameObject? warStatFinal;

    /// <summary>
    /// Every Get method puts this id in its address, so it must be set before one is called.
    /// LoadHistory and LoadRoundHistory refresh it from their report; the other two Load methods
    /// leave it alone.
    /// </summary>
    public long selectedBattleId;
    /// <summary>
    /// Stays at MinValue until LoadRoundHistory reads the current round's end; until then an
    /// earlier round's report finds no running round and offers the next one.
    /// </summary>
    public DateTime latestRoundEndDate = DateTime.MinValue;
    /// <summary>
    /// Within this class only LoadRoundHistory writes it, from the registered manager;
    /// GetFinalReport sends it as the round to count up to.
    /// </summary>
    public int currentRound;

    // The report of the round that has just ended.

    public void LoadHistory(RealBattleHistoryPOJO report, int round)
    {
        ArgumentNullException.ThrowIfNull(report);
        selectedBattleId = report.battleId;
        BattleReportBody.Flags(teamAFlag, teamBFlag, report);
        // An unreadable date makes InProgress false, so such a report is handled as that of a
        // finished battle.
        if (BattleDates.InProgress(report.curDate, report.battleEndDate))
        {
            if (report.attackAvailable)
            {
                Show(backToGameBtnObj, true);
                Show(nextRoundBtnObj, false);
                Outcome("");
            }
            else
            {
                var same = report.curRound == round;
                Show(backToGameBtnObj, !same);
                // With report.curRound 2 and round 2 only the next-round button shows; with
                // curRound 2 and round 3 only the way back; with 3 and 3 neither, as no round
                // follows the third.
                Show(nextRoundBtnObj, same && round is 1 or 2);
                RoundWinnerLine(report, finalWording: false);
            }
        }
        else
        {
            Show(backToGameBtnObj, false);
            Show(nextRoundBtnObj, false);
            Show(warStat, false);
            Show(warStatFinal, true);
            RoundWinnerLine(report, finalWording: false);
            // Medals open only with the third round's report. An empty list still opens the
            // dialog, with no rows; a null list skips it.
            if (report.curRound == 3 && report.medals is not null && BattleMedalUI.instance.IsAlive()) BattleMedalUI.instance.LoadData(report.medals);
        }
        Body(report, keyed: true);
        RoundButtons(round);
        Open();
    }

    // A round picked with a round button or the battle screen's report button.

    public void GetRoundReport(int round) => Ask(UrlBuilder.Query(UrlBuilder.Append(Urls.urlForRealBattleReport, selectedBattleId), "round_", round), LoadRoundHistory);

    public void LoadRoundHistory(RealBattleHistoryPOJO report)
    {
        ArgumentNullException.ThrowIfNull(report);
        // Read first: the stored end date, the choice of ways on and the number of round buttons
        // below all depend on it. Without a registered manager it is 0, which gives no round
        // buttons.
        currentRound = RealBattleManager.registered?.currentRound ?? 0;
        selectedBattleId = report.battleId;
        BattleReportBody.Flags(teamAFlag, teamBFlag, report);
        // Only the current round's report may move the stored end; an earlier round's end would
        // make the running round look over. An unreadable date keeps the previous value.
        if (currentRound == report.curRound && BattleDates.TryRead(report.roundEndDate, out var end)) latestRoundEndDate = end;
        if (BattleDates.InProgress(report.curDate, report.battleEndDate))
        {
            if (report.attackAvailable)
            {
                Show(backToGameBtnObj, true);
                Show(nextRoundBtnObj, false);
                Outcome(RoundInProgress);
            }
            else
            {
                if (report.curRound == currentRound)
                {
                    Show(backToGameBtnObj, false);
                    Show(nextRoundBtnObj, currentRound is 1 or 2);
                }
                else
                {
                    // An earlier round: back to the fight while the latest round still runs, else on to the next.
                    var latestRuns = BattleDates.TryRead(report.curDate, out var now) && now < latestRoundEndDate;
                    Show(backToGameBtnObj, latestRuns);
                    Show(nextRoundBtnObj, !latestRuns);
                }
                RoundWinnerLine(report, finalWording: true);
            }
        }
        else
        {
            Show(backToGameBtnObj, false);
            Show(nextRoundBtnObj, false);
            RoundWinnerLine(report, finalWording: true);
        }
        // While attacks are open the rows are plain; afterwards they carry the keys.
        Body(report, keyed: !report.attackAvailable);
        RoundButtons(currentRound);
        Open();
    }

    // The war statistics up to the round kept by the last round report.

    public void GetFinalReport() => Ask(UrlBuilder.Query(UrlBuilder.Append(Urls.urlForViewBattleHostoryUpto, selectedBattleId), "round", currentRound), LoadFinalHistory);

    public void LoadFinalHistory(RealBattleHistoryPOJO report)
    {
        ArgumentNullException.ThrowIfNull(report);
        BattleReportBody.Flags(teamAFlag, teamBFlag, report);
        Outcome(StatsInProgress);
        Body(report, keyed: false);
        Open();
    }

    // The whole battle.

    public void GetFinalWinnerHistory() => Ask(UrlBuilder.Query(UrlBuilder.Append(Urls.urlForRealBattleReport, selectedBattleId), "round_", 0), LoadFinalWinnerHistory);

    public void LoadFinalWinnerHistory(RealBattleHistoryPOJO report)
    {
        ArgumentNullException.ThrowIfNull(report);
        Outcome(report.winnerCountryName + WonTheBattle);
        BattleReportBody.Flags(teamAFlag, teamBFlag, report);
        Body(report, keyed: false);
        Open();
    }

    // The ways on.

    public void GoToLobby() => Guard(() => SceneManager.LoadScene("RealBattleLobby"));

    public void NextRound() => Guard(() => SceneManager.LoadScene("RealBattle"));

    public void BackToGame() => Guard(() =>
    {
        if (BattleDashboardUI.instance.IsAlive()) BattleDashboardUI.instance.Open();
        Close();
        // A round's end or a pause closed the fight feed: hits must not go into a closed feed.
        RealBattleManager.registered?.RejoinClosedFeed();
    });

    void RoundWinnerLine(RealBattleHistoryPOJO r, bool finalWording)
    {
        var round = r.curRound;
        // With no entry for the round, or a winner matching neither country, the outcome line
        // keeps its former text. An entry whose winner is null counts as a draw.
        if (!BattleReportBody.RoundWinner(r, round, out var winner)) return;
        if (winner is null)
        {
            Outcome(Draw);
        }
        else if (winner == r.attackerName)
        {
            BattleReportBody.Trophy(trophyAttacker, round);
            Outcome(r.attackerName + (finalWording && round == 3 ? " has won the round " : " has won round ") + Numbers.General(round));
        }
        else if (winner == r.defenderName)
        {
            BattleReportBody.Trophy(trophyDefender, round);
            Outcome(r.defenderName + " has won round " + Numbers.General(round));
        }
    }

    void Body(RealBattleHistoryPOJO r, bool keyed)
    {
        BattleReportBody.Names(teamAName, teamBName, onGoingBattleStateName, r);
        BattleReportBody.Shares(battleSlider, teamAWinPercent, teamBWinPercent, r);
        BattleReportBody.Totals(totalAttackDamage, totalDefendDamage, r);
        // Null asks for plain rows. Otherwise keys go by place and the same list serves both
        // sides: with keys [5, 3] and three fighters, places 1 and 2 get 5 and 3 and the third row
        // is plain.
        var keys = keyed ? r.keys ?? [] : null;
        BattleReportBody.Fighters(tableRowPrefab, tableRowAttackParent, r.topAttackers, keys);
        BattleReportBody.Latest(recentAttacker, r.recentAttacker);
        BattleReportBody.Fighters(tableRowPrefab, tableRowDefendParent, r.topDefenders, keys);
        BattleReportBody.Latest(recentDefender, r.recentDefender);
    }

    void RoundButtons(int rounds)
    {
        // Old buttons go first, so repeated reports do not pile them up; a count of 2 gives
        // buttons 1 and 2, and 0 gives none.
        DestroyRows(histroyButtonParent);
        if (!historyButtonPrefab.IsAlive() || !histroyButtonParent.IsAlive()) return;
        for (var k = 1; k <= rounds; k++)
        {
            var button = Instantiate(historyButtonPrefab, histroyButtonParent);
            button.SetActive(true);
            button.GetComponent<HistoryButtonPrefabScript>()?.LoadData(k);
        }
    }

    /// <summary>
    /// A null reply draws nothing, so the panel keeps its content and is not opened.
    /// </summary>
    void Ask(string url, Action<RealBattleHistoryPOJO> draw) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO?>(url, reply =>
        {
            if (reply is not null) draw(reply);
        })));

    void Outcome(string text) => SetText(winnerWinnerChickenDinner, text);

    static void Show(GameObject? way, bool shown) => BattleReportBody.Show(way, shown);
}
