/*
 * Builds the practice report's objects in code and hands their references to the
 * PracticeBattleReportUI on the root, which later fills them from a report. Build adds that
 * component early, because Body copies the shared report view's parts into it and Sessions gives
 * it the button template and the row for the copies. The bottom buttons come last and call the
 * component's own methods.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The practice report over the whole battle screen: the report's body without flags or trophies, a button per
/// other session, and the ways on: the dashboard, back to the running session, or the next session.
/// </summary>
public static class PracticeBattleReportPanel
{
    public const float SessionButtonWidth = 180;

    public static PracticeBattleReportUI Build(KitScreen screen)
    {
        var root = Kit.Stretch(new GameObject("PracticeBattleReportUI", screen.Popups));
        // The panel is built closed; LoadReport and LoadReportOngoing open it once a report has
        // been written into it.
        Kit.Closed(root.AddComponent<FadeGroup>());
        Kit.Fill(root, Theme.Background, raycast: true);
        var pad = Theme.Spacing.ScreenPadding;
        Kit.Column(root, Theme.Spacing.Gap, new RectOffset(pad, pad, pad, pad));
        var ui = root.AddComponent<PracticeBattleReportUI>();
        Kit.Title(root, "Practice report");

        Body(BattleReportView.Build(root, RealBattleTopFighters.Row), ui);
        Sessions(root, ui);

        var buttons = Kit.ButtonRow(root, "Buttons");
        Kit.SecondaryButton(buttons, "Dashboard", ui.GoToDashboard, "DashboardButton");
        // This button and the next one take turns: LoadReportOngoing shows the way back to the
        // fight, LoadReport the next session. The component therefore keeps both objects to switch
        // on and off.
        ui.backToGameBtnObj = Kit.PressedByEscape(Kit.PrimaryButton(buttons, "Back to game", ui.BackToGame, "backToGameBtnObj")).gameObject;
        ui.nextRoundBtnObj = Kit.PrimaryButton(buttons, "Next session", ui.NextRound, "nextRoundBtnObj").gameObject;
        return ui;
    }

    // A practice report draws no flags and no trophies.
    static void Body(BattleReportView view, PracticeBattleReportUI ui)
    {
        view.teamAFlag.gameObject.SetActive(false);
        view.teamBFlag.gameObject.SetActive(false);
        // Switching off the parent hides everything beneath it, not the first trophy alone; a
        // trophy without a parent is passed over.
        view.trophyAttacker[0].gameObject.parent?.SetActive(false);
        view.trophyDefender[0].gameObject.parent?.SetActive(false);
        (ui.teamAName, ui.teamBName, ui.onGoingBattleStateName) = (view.teamAName, view.teamBName, view.onGoingBattleStateName);
        (ui.battleSlider, ui.teamAWinPercent, ui.teamBWinPercent) = (view.battleSlider, view.teamAWinPercent, view.teamBWinPercent);
        (ui.totalAttackDamage, ui.totalDefendDamage, ui.winnerWinnerChickenDinner) = (view.totalAttackDamage, view.totalDefendDamage, view.winnerWinnerChickenDinner);
        (ui.tableRowPrefab, ui.tableRowAttackParent, ui.tableRowDefendParent) = (view.tableRowPrefab, view.tableRowAttackParent, view.tableRowDefendParent);
        (ui.recentAttacker, ui.recentDefender) = (view.recentAttacker, view.recentDefender);
    }

    static void Sessions(GameObject root, PracticeBattleReportUI ui)
    {
        var line = Kit.Line(root, "Sessions", alignment: TextAnchor.MiddleCenter);
        ui.historyButtonParent = Kit.Line(line, "historyButtonParent");
        // The template sits under an inactive holder, so it is not drawn itself, and outside
        // historyButtonParent, whose rows are cleared before a report's buttons are made.
        var holder = new GameObject("Templates", root);
        holder.SetActive(false);
        var template = Kit.RowButton(holder, "Round", "historyButton", SessionButtonWidth);
        template.gameObject.AddComponent<PraticeBattleHistoryPrefabScript>().button = template;
        ui.historyButton = template.gameObject;
    }
}
