using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The report that stands in the fight panel's place after a round, on the report button, and when the battle is
/// over: who won and the two sides' totals, with the way on.
/// </summary>
public sealed class BattleHistoryUI : SingletonUi<BattleHistoryUI>
{
    // Set in the scene.
    public Text? heading;
    public Text? summary;
    public Button? nextRoundButton;
    public Button? backButton;

    public RealBattleHistoryPOJO? report;

    /// <summary>The report of the round that just ended; the next round can be joined from it.</summary>
    public void LoadHistory(RealBattleHistoryPOJO? report, int round) => Show(report, "Round " + Numbers.General(round) + " report", nextRound: true, back: false);

    /// <summary>The running round's report, asked for from the fight panel.</summary>
    public void LoadRoundHistory(RealBattleHistoryPOJO? report) => Show(report, "Round " + Numbers.General(report?.curRound ?? 0) + " report", nextRound: false, back: true);

    /// <summary>The whole battle's report: the battle takes no more attacks.</summary>
    public void GetFinalWinnerHistory(RealBattleHistoryPOJO? report) => Show(report, "Battle report", nextRound: false, back: false);

    /// <summary>From a running round's report back to the fight.</summary>
    public void OnClickBackToFight()
    {
        Close();
        BattleDashboardUI.instance?.Open();
    }

    void Show(RealBattleHistoryPOJO? reply, string title, bool nextRound, bool back)
    {
        report = reply;
        if (heading.IsAlive()) heading.text = title;
        if (summary.IsAlive()) summary.text = Summary(reply);
        if (nextRoundButton.IsAlive()) nextRoundButton.gameObject.SetActive(nextRound);
        if (backButton.IsAlive()) backButton.gameObject.SetActive(back);
        Open();
    }

    static string Summary(RealBattleHistoryPOJO? r)
    {
        if (r is null) return "";
        var lines = new List<string>();
        if (!string.IsNullOrEmpty(r.stateName)) lines.Add(r.stateName + ": " + r.attackerName + " against " + r.defenderName);
        lines.Add(r.attackerName + " " + BattleNumbers.Damage(r.firstTeamTotDamage) + ", " + r.defenderName + " " + BattleNumbers.Damage(r.secTeamTotDamage));
        if (!string.IsNullOrEmpty(r.winnerCountryName)) lines.Add("Winner: " + r.winnerCountryName);
        return string.Join("\n", lines);
    }
}
