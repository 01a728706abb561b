/*
 * Builds the practice battle screen in one pass. The controller and its socket go onto the screen
 * first, because the buttons made later bind to methods of that instance. The fight panel comes
 * back as a PracticeHud, whose references are copied into the controller; the report and the end
 * panel are then built and stored there too. Nothing is fought here: once built, the controller
 * and the side panels do the work.
 */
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
        // ToList makes a separate list, so a change to this manager's clips leaves
        // RealBattleScene.ShotSounds as it was.
        manager.weaponsAudioClips = RealBattleScene.ShotSounds.ToList();
        Kit.SocketErrorPanel(screen);
        var body = screen.Body;

        var hud = PracticeBattleSides.Hud(screen);
        Hand(hud, manager);
        PracticeBattleSides.Actions(body, hud, manager.OnClickGetPracticeBattleReport, manager.GoToProductMarket, manager.BackToDashboard, manager.EndRound);
        BattleWarningPopup.Build(screen);
        manager.report = PracticeBattleReportPanel.Build(screen);
        manager.endPanel = EndPanel(screen, manager);
        PracticeBattleSides.Dialogs(screen, hud);
        // Read after Dialogs has run and not in Hand, which copies fields as they stand when it is
        // called and would miss a later assignment.
        manager.topFighters = hud.topFighters;
    }

    /// <summary>
    /// Copies references once: a hud field assigned after this call does not reach the manager.
    /// </summary>
    static void Hand(PracticeHud hud, PracticeBattleManager manager)
    {
        (manager.attackButton, manager.defendButton, manager.cosumeBtn1, manager.cosumeBtn2) = (hud.attackButton, hud.defendButton, hud.cosumeBtn1, hud.cosumeBtn2);
        (manager.breadImg, manager.protienImg, manager.totalDamage) = (hud.breadImg, hud.protienImg, hud.totalDamage);
        (manager.teams, manager.weapons, manager.attackSide, manager.defendSide) = (hud.teams, hud.weapons, hud.attackSide, hud.defendSide);
        (manager.info, manager.fightPanel, manager.hits) = (hud.info, hud.fightPanel, hud.hits);
    }

    static BattleEndUI EndPanel(KitScreen screen, PracticeBattleManager manager)
    {
        var dialog = Kit.Dialog(screen, "Session ended", "You left this practice session.", "BattleEndUI");
        var panel = dialog.Root.AddComponent<BattleEndUI>();
        Kit.SecondaryButton(dialog.Buttons, "Dashboard", manager.BackToDashboard, "DashboardButton");
        Kit.PrimaryButton(dialog.Buttons, "New session", manager.Replay, "ReplayButton");
        return panel;
    }
}
