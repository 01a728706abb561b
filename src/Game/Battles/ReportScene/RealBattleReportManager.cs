/*
 * Shows a finished battle's report, fetched from the server one round at a time, with round 0
 * standing for the whole battle. Start takes the battle's id from SceneSwitchData and asks for
 * round 0; the round buttons ask for 1, 2 or 3 through the same ViewRoundReport. Each reply
 * arrives in LoadHistory, which redraws the flags, names, shares, totals, outcome and fighters.
 * Trophies are coloured from the whole-battle reply alone, so they stay as they are while the
 * player looks through the rounds.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The scene "RealBattleReport": one past battle's report, the whole battle first, then round 1, 2 or 3 on its
/// button; the trophies show which side won each round, coloured from the whole-battle report.
/// </summary>
public sealed class RealBattleReportManager : Behaviour
{
    public const string SceneName = "RealBattleReport";
    /// <summary>
    /// Starts with a space because it is joined straight to the country's name, as in "Spain Has
    /// Won The Battle".
    /// </summary>
    public const string HasWonTheBattle = " Has Won The Battle";
    public const string Draw = "Battle Ended In Draw";

    public long battleId;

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
    public Text? recentAttacker;
    public GameObject? tableRowDefendParent;
    public Text? recentDefender;
    public Text? winnerWinnerChickenDinner;
    /// <summary>
    /// Both arrays start empty rather than null, until the scene sets them.
    /// </summary>
    public Image[] trophyAttacker = [];
    public Image[] trophyDefender = [];
    public Image? teamAFlag;
    public Image? teamBFlag;
    public GameObject? nextRoundBtnObj;
    public GameObject? backToGameBtnObj;
    public GameObject? finalReportBtnObj;

    protected override void Start() => Guard(() =>
    {
        // Must be read before ViewFinalReport runs, since the request's address is built from
        // battleId.
        battleId = SceneSwitchData.Instance.battleId;
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        ViewFinalReport();
    });

    public void ViewFinalReport() => ViewRoundReport(0);

    /// <summary>
    /// Appends the battle's id to the report address and sends the round as the query value
    /// "round_". The request runs as a routine, so this returns before the reply; LoadHistory
    /// receives the report later.
    /// </summary>
    public void ViewRoundReport(int round) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(
            UrlBuilder.Query(UrlBuilder.Append(Urls.urlForRealBattleReport, battleId), "round_", round), LoadHistory)));

    public void OnClickRound1() => ViewRoundReport(1);

    public void OnClickRound2() => ViewRoundReport(2);

    public void OnClickRound3() => ViewRoundReport(3);

    public void BackToLobby() => Guard(() => SceneManager.LoadScene(RealBattleLobbyManager.SceneName));

    /// <summary>
    /// Redraws the screen from one reply. A null report returns at once and leaves the previous
    /// report showing.
    /// </summary>
    public void LoadHistory(RealBattleHistoryPOJO? report)
    {
        if (report is null) return;
        BattleReportBody.Flags(teamAFlag, teamBFlag, report);
        BattleReportBody.Names(teamAName, teamBName, onGoingBattleStateName, report);
        BattleReportBody.Shares(battleSlider, teamAWinPercent, teamBWinPercent, report);
        BattleReportBody.Totals(totalAttackDamage, totalDefendDamage, report);
        Outcome(report);
        // A curRound of 0 marks the whole-battle report, the one that colours the trophies; a
        // reply for round 2 skips this step.
        if (report.curRound == 0) Trophies(report);
        BattleReportBody.Fighters(tableRowPrefab, tableRowAttackParent, report.topAttackers, report.keys);
        BattleReportBody.Latest(recentAttacker, report.recentAttacker);
        BattleReportBody.Fighters(tableRowPrefab, tableRowDefendParent, report.topDefenders, report.keys);
        BattleReportBody.Latest(recentDefender, report.recentDefender);
    }

    /// <summary>The battle's winner once there is one; otherwise the outcome of the round the report is of.</summary>
    void Outcome(RealBattleHistoryPOJO report)
    {
        if (!winnerWinnerChickenDinner.IsAlive()) return;
        // The battle's winner takes precedence over the round's, so once the report names one, the
        // text is the same on the round views too.
        if (report.winnerCountryName is not null)
        {
            winnerWinnerChickenDinner.text = report.winnerCountryName + HasWonTheBattle;
            return;
        }
        var r = report.curRound;
        // A false result leaves the text untouched. A true result with a null winner means a draw,
        // and otherwise the name is matched against both countries to pick the sentence.
        if (!BattleReportBody.RoundWinner(report, r, out var winner)) return;
        if (winner is null) winnerWinnerChickenDinner.text = Draw;
        else if (winner == report.attackerName) winnerWinnerChickenDinner.text = report.attackerName + " has won round " + Numbers.General(r);
        else if (winner == report.defenderName) winnerWinnerChickenDinner.text = report.defenderName + " has won round " + Numbers.General(r);
    }

    /// <summary>Each round's winner gets that round's trophy; a drawn round colours none. Nothing turns one back.</summary>
    void Trophies(RealBattleHistoryPOJO report)
    {
        for (var r = 1; r <= 3; r++)
        {
            // Skips a round without a result as well as a drawn one. If the attacker won rounds 1
            // and 3 and round 2 was drawn, trophyAttacker is coloured for 1 and 3 and
            // trophyDefender is not touched.
            if (!BattleReportBody.RoundWinner(report, r, out var winner) || winner is null) continue;
            if (winner == report.attackerName) BattleReportBody.Trophy(trophyAttacker, r);
            else if (winner == report.defenderName) BattleReportBody.Trophy(trophyDefender, r);
        }
    }
}
