using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The scene "RealBattle": the header with both countries, the state and the damage slider; the fight panel with
/// the attacking and the defending side, the round and the player's weapon, hit and total; the round report; and
/// the way back to the dashboard.
/// </summary>
public sealed class RealBattleScene : SceneBuilder
{
    /// <summary>The shot sounds, in the order of the weapon names.</summary>
    public static readonly string[] ShotSounds = ["sounds/Hand", "sounds/Pistol", "sounds/Rifle", "sounds/MachineGun", "sounds/Bazooka"];

    public const int Rounds = 3;

    public override void Build()
    {
        var screen = Kit.Screen("Real battle", withHeader: false);
        var manager = screen.AddController<RealBattleManager>();
        manager.socket = screen.AddController<RealBattleSocket>();
        manager.weaponsAudioClips = ShotSounds.ToList();
        Kit.SocketErrorPanel(screen);
        var body = screen.Body;

        manager.teams = RealBattleHeader.Build(body);
        FightPanel(body, manager);
        Leave(body, manager);
        manager.hits = HitPopup.Build(screen);
        BattleWarningPopup.Build(screen);
        manager.report = RealBattleReportPanel.Build(screen, manager);
        manager.topFighters = RealBattleTopFighters.Build(screen, manager);
        BattleMedalPanel.Build(screen);
        RealBattleWeapons.Locker(screen, manager.weapons!);
        RealBattleSides.Latest(manager);
    }

    static void FightPanel(GameObject body, RealBattleManager manager)
    {
        var sides = RealBattleSides.FightPanel(body, out var panel, out manager.fightPanel);
        RealBattleSides.Attacking(sides, manager);
        RealBattleSides.Defending(sides, manager);
        RealBattleSides.Round(panel, manager);
    }

    static void Leave(GameObject body, RealBattleManager manager)
    {
        Kit.Spacer(body);
        var buttons = Kit.ButtonRow(body, "Leave");
        Kit.PressedByEscape(Kit.SecondaryButton(buttons, "Dashboard", manager.GoToPlayerDashBoard, "DashboardButton"));
        Kit.SecondaryButton(buttons, "Round report", manager.OnClickGetBattleReport, "ReportButton");
        Kit.SecondaryButton(buttons, "Top fighters", () => manager.topFighters?.OnClickOpen(), "TopFightersButton");
    }
}
