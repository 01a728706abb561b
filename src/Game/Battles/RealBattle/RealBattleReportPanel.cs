using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The report dialog with the ways on: back to the fight, the next round, or the dashboard.</summary>
public static class RealBattleReportPanel
{
    public static BattleHistoryUI Build(KitScreen screen, RealBattleManager manager)
    {
        var dialog = Kit.Dialog(screen, "Round report", "", "BattleHistoryUI");
        var panel = dialog.Root.AddComponent<BattleHistoryUI>();
        panel.heading = dialog.Title;
        panel.summary = dialog.Message;
        panel.backButton = Kit.SecondaryButton(dialog.Buttons, "Back", panel.OnClickBackToFight, "BackButton");
        Kit.SecondaryButton(dialog.Buttons, "Dashboard", manager.GoToPlayerDashBoard, "DashboardButton");
        panel.nextRoundButton = Kit.PrimaryButton(dialog.Buttons, "Next round", manager.NextRound, "NextRoundButton");
        return panel;
    }
}
