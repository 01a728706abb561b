using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The scene "PractiseBattle": the battle header, the fight panel with both sides, the session's countdown and the
/// player's weapon, hit and own total; the session report; the end-of-session panel; and the ways out.
/// </summary>
public sealed class PractiseBattleScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Practice battle", withHeader: false);
        var manager = screen.AddController<PracticeBattleManager>();
        manager.socket = screen.AddController<PraticeBattleSocket>();
        manager.weaponsAudioClips = RealBattleScene.ShotSounds.ToList();
        Kit.SocketErrorPanel(screen);
        var body = screen.Body;

        manager.teams = RealBattleHeader.Build(body);
        FightPanel(body, manager);
        Leave(body, manager);
        manager.hits = HitPopup.Build(screen);
        BattleWarningPopup.Build(screen);
        manager.report = PracticeBattleReportPanel.Build(screen);
        manager.endPanel = EndPanel(screen, manager);
        TopFighters(screen, manager);
        RealBattleWeapons.Locker(screen, manager.weapons!);
    }

    static void FightPanel(GameObject body, PracticeBattleManager manager)
    {
        var sides = RealBattleSides.FightPanel(body, out var panel, out manager.fightPanel);
        PracticeBattleSides.Attacking(sides, manager);
        PracticeBattleSides.Defending(sides, manager);
        PracticeBattleSides.Session(panel, manager);
    }

    static void Leave(GameObject body, PracticeBattleManager manager)
    {
        Kit.Spacer(body);
        var look = Kit.ButtonRow(body, "Look");
        Kit.SecondaryButton(look, "Report", manager.OnClickGetPracticeBattleReport, "ReportButton");
        Kit.SecondaryButton(look, "Top fighters", () => manager.topFighters?.OnClickOpen(), "TopFightersButton");
        Kit.SecondaryButton(look, "Market", manager.GoToProductMarket, "MarketButton");
        var leave = Kit.ButtonRow(body, "Leave");
        Kit.PressedByEscape(Kit.SecondaryButton(leave, "Dashboard", manager.BackToDashboard, "DashboardButton"));
        Kit.SecondaryButton(leave, "End session", manager.EndRound, "EndRoundButton");
    }

    static BattleEndUI EndPanel(KitScreen screen, PracticeBattleManager manager)
    {
        var dialog = Kit.Dialog(screen, "Session ended", "You left this practice session.", "BattleEndUI");
        var panel = dialog.Root.AddComponent<BattleEndUI>();
        Kit.SecondaryButton(dialog.Buttons, "Dashboard", manager.BackToDashboard, "DashboardButton");
        Kit.PrimaryButton(dialog.Buttons, "New session", manager.Replay, "ReplayButton");
        return panel;
    }

    static void TopFighters(KitScreen screen, PracticeBattleManager manager)
    {
        var ui = RealBattleTopFighters.Build(screen, out var attackers, out var defenders);
        manager.attackSide!.topAttackers = attackers;
        manager.defendSide!.topDefenders = defenders;
        attackers.recentLHSAttacker = manager.attackSide.recentLine;
        defenders.recentRHSDefender = manager.defendSide.recentLine;
        manager.topFighters = ui;
    }
}
