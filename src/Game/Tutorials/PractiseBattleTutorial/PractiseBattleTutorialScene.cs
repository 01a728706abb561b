using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// The scenes "PractiseBattleTutorial" (a first-time player's first practice battle) and "PractiseBattleTutorialRE"
/// (the menu's replay, which ends on the menu): the real practice battle panels over the tutorial channel, the
/// player's money and gold, the report and end panels, and eight tips over the live screen, each lighting up the
/// panels it explains.
/// </summary>
public sealed class PractiseBattleTutorialScene(bool replay) : SceneBuilder
{
    public PractiseBattleTutorialScene() : this(replay: false) { }

    public override void Build()
    {
        var screen = Kit.Screen("Battle tutorial", withHeader: false);
        var tutorial = screen.AddController<PractiseBattleTutorialManager>();
        tutorial.menu = replay;
        tutorial.socket = screen.AddController<PraticeBattleTutorialSocket>();
        tutorial.weaponsAudioClips = RealBattleScene.ShotSounds.ToList();
        Kit.SocketErrorPanel(screen);

        tutorial.currency = Currency(screen.Body);
        var hud = PracticeBattleSides.Hud(screen);
        Hand(hud, tutorial);
        PracticeBattleSides.Actions(screen.Body, hud, tutorial.OnClickGetPracticeBattleReport, tutorial.GoToProductMarket, tutorial.BackToDashboard, tutorial.EndRound);
        // The tips stand under the report and the dialogs, which take the whole screen or its middle when opened.
        PractiseBattleTutorialTips.Build(screen, tutorial, replay);
        // A hit shows over the tip that asked for it.
        hud.hits!.gameObject.SetAsLastSibling();
        BattleWarningPopup.Build(screen);
        tutorial.report = PracticeBattleReportPanel.Build(screen);
        tutorial.endPanel = EndPanel(screen, tutorial);
        PracticeBattleSides.Dialogs(screen, hud);

        tutorial.panels = [hud.teams!.gameObject, Card(hud, "AttackLHS"), Card(hud, "DefendRHS"), Card(hud, "RoundInfo"), Card(hud, ""), hud.lookRow!, hud.leaveRow!];
        foreach (var panel in tutorial.panels) TutorialLayout.Spotlight(panel);
    }

    static CurrenyInfoManager Currency(GameObject body)
    {
        var line = Kit.Line(body, "CurrenyInfoManager");
        var currency = line.AddComponent<CurrenyInfoManager>();
        currency.totalMoney = Kit.Figure(line, "MONEY", "totalMoney", Theme.Accent, Theme.Body, bold: true);
        currency.totalGold = Kit.Figure(line, "GOLD", "totalGold", Theme.Accent, Theme.Body, bold: true);
        return currency;
    }

    static void Hand(PracticeHud hud, PractiseBattleTutorialManager tutorial)
    {
        tutorial.hud = hud;
        (tutorial.attackButton, tutorial.defendButton) = (hud.attackButton, hud.defendButton);
        (tutorial.breadImg, tutorial.protienImg) = (hud.breadImg, hud.protienImg);
        // The fifth tip hands the fight buttons over; until then they only show.
        tutorial.buttonsBattle = [hud.attackButton!, hud.defendButton!];
        foreach (var button in tutorial.buttonsBattle) button.interactable = false;
        // The tutorial keeps no sum of the player's own damage: each hit shows its own in the hit popup.
        hud.totalDamage!.gameObject.parent!.SetActive(false);
    }

    /// <summary>A card of the fight panel by its name; none names the row the two sides stand in.</summary>
    static GameObject Card(PracticeHud hud, string name)
    {
        var sides = hud.fightPanel!.gameObject.Find("Sides")!;
        return name.Length == 0 ? sides : sides.Find(name) ?? hud.fightPanel.gameObject.Find(name)!;
    }

    static BattleEndUI EndPanel(KitScreen screen, PractiseBattleTutorialManager tutorial)
    {
        var dialog = Kit.Dialog(screen, "Session ended", "You left this practice session.", "BattleEndUI");
        var panel = dialog.Root.AddComponent<BattleEndUI>();
        Kit.SecondaryButton(dialog.Buttons, "Dashboard", tutorial.SkipTutorial, "DashboardButton");
        Kit.PrimaryButton(dialog.Buttons, "Practice battle", tutorial.FinishTutorial, "FinishButton");
        return panel;
    }
}
