/*
 * Builds the battle's report panel on one root object, storing the parts that must be reached
 * later in the root's BattleHistoryUI. Build makes the root closed and adds that component first,
 * because the later steps fill its fields and bind buttons to its methods. The steps then append
 * title, report body, round buttons, statistics and ways on to the same column, so their call
 * order is the layout order. Buttons that depend on the battle's state are created here too, some
 * of them switched off.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The report panel over the whole battle screen: the report's body, the round buttons, the statistics buttons of a
/// running and of an ended battle, and the ways on: back to the fight, the next round, the lobby or the dashboard.
/// </summary>
public static class RealBattleReportPanel
{
    public const int RoundButtonWidth = 200;

    public static BattleHistoryUI Build(KitScreen screen, RealBattleManager manager)
    {
        var root = Kit.Stretch(new GameObject("BattleHistoryUI", screen.Popups));
        Kit.Closed(root.AddComponent<FadeGroup>());
        Kit.Fill(root, Theme.Background, raycast: true);
        var pad = Theme.Spacing.ScreenPadding;
        Kit.Column(root, Theme.Spacing.Gap, new RectOffset(pad, pad, pad, pad));
        var panel = root.AddComponent<BattleHistoryUI>();
        Kit.Title(root, "Battle report");

        // Passing RealBattleTopFighters.Row gives the report's fighter rows the same shape as the
        // top-fighters dialog; its key line starts hidden there.
        BattleReportView.Build(root, RealBattleTopFighters.Row).Into(panel);
        RoundButtons(root, panel);
        Statistics(root, panel);
        WaysOn(root, panel, manager);
        return panel;
    }

    static void RoundButtons(GameObject root, BattleHistoryUI panel)
    {
        var line = Kit.Line(root, "Rounds", alignment: TextAnchor.MiddleCenter);
        Kit.Caption(line, "ROUNDS", "RoundsCaption");
        // The buttons get a line of their own inside the row, so the caption is not among the
        // children of histroyButtonParent.
        var buttons = Kit.Line(line, "histroyButtonParent");
        panel.histroyButtonParent = buttons;
        var holder = new GameObject("Templates", root);
        // The inactive holder keeps the template off the screen and out of the visible layout,
        // while the template itself stays a live object the panel can refer to.
        holder.SetActive(false);
        var template = Kit.RowButton(holder, "round", "historyButtonPrefab", RoundButtonWidth);
        template.gameObject.AddComponent<HistoryButtonPrefabScript>();
        panel.historyButtonPrefab = template.gameObject;
    }

    static void Statistics(GameObject root, BattleHistoryUI panel)
    {
        // One component on the root serves both rows, so the two "War statistics" buttons run the
        // same handler whichever row is showing.
        var stats = root.AddComponent<FinalWarStatBtnPrefabScript>();
        panel.warStat = Kit.ButtonRow(root, "warStat");
        Kit.SecondaryButton(panel.warStat, "War statistics", stats.OnClickTillReport, "WarStatButton");
        panel.warStatFinal = Kit.ButtonRow(root, "warStatFinal");
        Kit.SecondaryButton(panel.warStatFinal, "War statistics", stats.OnClickTillReport, "WarStatButton");
        Kit.SecondaryButton(panel.warStatFinal, "Final report", stats.OnCliCkFinalReport, "FinalReportButton");
        // The two rows are alternatives: the running battle's row starts visible and the ended
        // battle's row hidden.
        panel.warStatFinal.SetActive(false);
    }

    static void WaysOn(GameObject root, BattleHistoryUI panel, RealBattleManager manager)
    {
        var buttons = Kit.ButtonRow(root, "Buttons");
        Kit.SecondaryButton(buttons, "Dashboard", manager.GoToPlayerDashBoard, "DashboardButton");
        Kit.SecondaryButton(buttons, "Lobby", panel.GoToLobby, "LobbyButton");
        // Of the ways on, "Final report" and "Next round" start hidden, which leaves "Back to
        // game", also pressed by Escape, as the primary button at first.
        panel.finalReportBtnObj = Kit.SecondaryButton(buttons, "Final report", () => panel.GetFinalWinnerHistory(), "finalReportBtnObj").gameObject;
        panel.finalReportBtnObj.SetActive(false);
        panel.backToGameBtnObj = Kit.PressedByEscape(Kit.PrimaryButton(buttons, "Back to game", panel.BackToGame, "backToGameBtnObj")).gameObject;
        panel.nextRoundBtnObj = Kit.PrimaryButton(buttons, "Next round", panel.NextRound, "nextRoundBtnObj").gameObject;
        panel.nextRoundBtnObj.SetActive(false);
    }
}
