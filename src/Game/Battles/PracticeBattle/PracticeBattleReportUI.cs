using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice report: one session's sides, shares, totals, best fighters and outcome, and a button per other
/// listed session. A finished session's report offers the next session; the running one's leads back to the fight.
/// </summary>
public sealed class PracticeBattleReportUI : SingletonUi<PracticeBattleReportUI>
{
    public const string InProgress = "battle in progress";
    public const string ReviewInProgress = "battle review in progress";
    public const string HasWon = " has won the battle";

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
    public GameObject? nextRoundBtnObj;
    public GameObject? backToGameBtnObj;
    public GameObject? historyButton;
    public GameObject? historyButtonParent;

    // Present in the scene; no flow uses them.
    public GameObject? historyButtonPrefab;
    public GameObject? histroyButtonParent;
    public Image? trophy;
    public Image? attackerTrophy;
    public Image? defenderTrophy;

    /// <summary>A finished session: buttons for the older sessions, and the next session.</summary>
    public void LoadReport(RealBattleHistoryPOJO report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var ids = report.pracBattleId ?? new List<long>();
        ClearButtons();
        var label = 1;
        for (var i = ids.Count - 1; i >= 1; i--) AddButton()?.FillDataWithNextSession(label++, ids[i]);
        Show(backToGameBtnObj, false);
        Show(nextRoundBtnObj, true);
        Outcome(report.firstTeamTotDamage > report.secTeamTotDamage ? report.attackerName + HasWon
            : report.firstTeamTotDamage < report.secTeamTotDamage ? report.defenderName + HasWon
            : report.attackAvailable ? InProgress : ReviewInProgress);
        Body(report, ids);
        Open();
    }

    /// <summary>The running session: buttons for every listed session but the oldest, and the way back to the fight.</summary>
    public void LoadReportOngoing(RealBattleHistoryPOJO report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var ids = report.pracBattleId ?? new List<long>();
        ClearButtons();
        var label = 1;
        for (var i = ids.Count - 2; i >= 0; i--) AddButton()?.FillData(label++, ids[i]);
        Show(backToGameBtnObj, true);
        Show(nextRoundBtnObj, false);
        Outcome(report.attackAvailable ? InProgress
            : report.firstTeamTotDamage > report.secTeamTotDamage ? report.attackerName + HasWon
            : report.firstTeamTotDamage < report.secTeamTotDamage ? report.defenderName + HasWon
            : ReviewInProgress);
        Body(report, ids);
        Open();
    }

    public void GoToDashboard()
    {
        PraticeBattleSocket.registered?.CloseConnection();
        SceneManager.LoadScene("PlayerDashboard");
    }

    public void NextRound()
    {
        PraticeBattleSocket.registered?.CloseConnection();
        SceneManager.LoadScene("PractiseBattle");
    }

    public void BackToGame()
    {
        BattleDashboardUI.instance?.Open();
        Close();
    }

    // The newest session's rows are plain; an older session's rows carry the keys its fighters won.
    void Body(RealBattleHistoryPOJO r, List<long> ids)
    {
        var keys = ids.Count > 0 && r.battleId != ids[0] ? r.keys : null;
        BattleReportBody.Names(teamAName, teamBName, onGoingBattleStateName, r);
        BattleReportBody.Shares(battleSlider, teamAWinPercent, teamBWinPercent, r);
        BattleReportBody.Totals(totalAttackDamage, totalDefendDamage, r);
        BattleReportBody.Fighters(tableRowPrefab, tableRowAttackParent, r.topAttackers, keys);
        BattleReportBody.Latest(recentAttacker, r.recentAttacker);
        BattleReportBody.Fighters(tableRowPrefab, tableRowDefendParent, r.topDefenders, keys);
        BattleReportBody.Latest(recentDefender, r.recentDefender);
    }

    PraticeBattleHistoryPrefabScript? AddButton()
    {
        if (!historyButton.IsAlive() || !historyButtonParent.IsAlive()) return null;
        var made = Instantiate(historyButton, historyButtonParent);
        made.SetActive(true);
        return made.GetComponent<PraticeBattleHistoryPrefabScript>()!;
    }

    void ClearButtons() => DestroyRows(historyButtonParent);

    void Outcome(string text) => SetText(winnerWinnerChickenDinner, text);

    static void Show(GameObject? way, bool shown) => BattleReportBody.Show(way, shown);
}
