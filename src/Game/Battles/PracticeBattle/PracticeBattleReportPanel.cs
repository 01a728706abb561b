using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The practice report dialog: the outcome, both sides with their shares and totals, their best fighters and latest
/// fighters, a button per other session, and the ways on.
/// </summary>
public static class PracticeBattleReportPanel
{
    public const float ListHeight = 360;
    public const float SessionButtonWidth = 180;

    public static PracticeBattleReportUI Build(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Practice report", "", "PracticeBattleReportUI");
        var ui = dialog.Root.AddComponent<PracticeBattleReportUI>();
        var content = dialog.Content;
        ui.winnerWinnerChickenDinner = Kit.Label(content, "", Theme.Heading, Theme.Accent, "winnerWinnerChickenDinner", TextAnchor.MiddleCenter);
        Sides(content, ui);
        Fighters(content, ui);

        var sessions = Kit.Line(content, "historyButtonParent", alignment: TextAnchor.MiddleCenter);
        ui.historyButtonParent = sessions;
        var templates = new GameObject("Templates", content);
        templates.SetActive(false);
        var template = Kit.RowButton(templates, "Round", "historyButton", SessionButtonWidth);
        template.gameObject.AddComponent<PraticeBattleHistoryPrefabScript>().button = template;
        ui.historyButton = template.gameObject;

        Kit.SecondaryButton(dialog.Buttons, "Dashboard", ui.GoToDashboard, "DashboardButton");
        ui.backToGameBtnObj = Kit.SecondaryButton(dialog.Buttons, "Back to game", ui.BackToGame, "BackToGameButton").gameObject;
        ui.nextRoundBtnObj = Kit.PrimaryButton(dialog.Buttons, "Next session", ui.NextRound, "NextRoundButton").gameObject;
        return ui;
    }

    static void Sides(GameObject content, PracticeBattleReportUI ui)
    {
        (ui.teamAName, ui.teamBName) = Kit.SplitLine(content, "Teams", "teamAName", "teamBName", Theme.Info);
        ui.teamAName.color = Theme.Danger;
        ui.onGoingBattleStateName = Kit.Label(content, "", Theme.Small, Theme.TextSecondary, "onGoingBattleStateName", TextAnchor.MiddleCenter);
        var bar = Kit.ProgressBar(content, "battleSlider", color: Theme.Danger);
        bar.gameObject.GetComponent<Image>()!.color = Theme.Info;
        ui.battleSlider = bar;
        (ui.teamAWinPercent, ui.teamBWinPercent) = Kit.SplitLine(content, "Shares", "teamAWinPercent", "teamBWinPercent", Theme.Info);
        ui.teamAWinPercent.color = Theme.Danger;
        (ui.totalAttackDamage, ui.totalDefendDamage) = Kit.SplitLine(content, "Totals", "totalAttackDamage", "totalDefendDamage", Theme.Info);
        ui.totalAttackDamage.color = Theme.Danger;
    }

    static void Fighters(GameObject content, PracticeBattleReportUI ui)
    {
        var lists = Kit.SideBySide(content, "Lists", equalHeights: true);
        var attackers = Kit.Stack(lists, "Attackers", Theme.StackSpacing);
        Kit.CardHeading(attackers, "ATTACKERS");
        var a = Kit.ScrollList(attackers, RealBattleTopFighters.Row, ListHeight, "tableRowAttackParent");
        ui.tableRowAttackParent = a.Content;
        ui.tableRowPrefab = a.RowTemplate;
        ui.recentAttacker = RealBattleTopFighters.Latest(attackers, "LATEST ATTACKER", "recentAttacker");

        var defenders = Kit.Stack(lists, "Defenders", Theme.StackSpacing);
        Kit.CardHeading(defenders, "DEFENDERS");
        var d = Kit.ScrollList(defenders, RealBattleTopFighters.Row, ListHeight, "tableRowDefendParent");
        ui.tableRowDefendParent = d.Content;
        ui.recentDefender = RealBattleTopFighters.Latest(defenders, "LATEST DEFENDER", "recentDefender");
    }
}
