using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>A practice session's report, as the practice screen and the battle tutorial fetch and show it.</summary>
public static class PracticeReports
{
    public static string Url(long practiceBattleId) => UrlBuilder.Append(Urls.urlForPracticeBattleReport, practiceBattleId);

    /// <summary>The report takes the fight panel's place: a finished session's, or the running one's; a reply with no record changes nothing.</summary>
    public static void Show(RealBattleHistoryPOJO? reply, PracticeBattleReportUI? report, BattleDashboardUI? fightPanel, bool ongoing)
    {
        if (reply is null) return;
        if (report.IsAlive())
        {
            if (ongoing) report.LoadReportOngoing(reply);
            else report.LoadReport(reply);
        }
        if (fightPanel.IsAlive()) fightPanel.Close();
    }
}
