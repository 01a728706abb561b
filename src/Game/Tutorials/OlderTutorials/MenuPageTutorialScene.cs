using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// The older chain's menu pages: "MenuPageTutorial" (work, training and practice battle), "MenuPageWorkTutorial"
/// (work, from the mock dashboard) and "MenuPageTutorialPracticeBattle" (the practice battle, after training).
/// </summary>
public sealed class MenuPageTutorialScene(MenuPageTutorialScene.Ways ways) : SceneBuilder
{
    [Flags]
    public enum Ways { Work = 1, Train = 2, PracticeBattle = 4, All = Work | Train | PracticeBattle }

    public MenuPageTutorialScene() : this(Ways.All) { }

    public override void Build()
    {
        var screen = Kit.Screen("Menu", withHeader: false);
        var menu = screen.AddController<MenuPageTutorialManager>();
        TutorialLayout.SkipLine(screen.Body, OlderTutorialLayout.SkipLabel, menu.SkipTutorial);
        // The tabs only show the home tab on once the first tip opens it.
        menu.menuTabs = screen.AddController<MenuNewTutorialTabs>();
        MenuTabRow.Build(screen.Body, menu.menuTabs);
        var home = Kit.Card(screen.Body, "HomePanel");
        Kit.Title(home, "Home");
        var buttons = Kit.ButtonRow(home, "Tutorials");
        if (ways.HasFlag(Ways.Work)) Kit.PrimaryButton(buttons, "Work", menu.OpenWorkTutorial, "WorkButton");
        if (ways.HasFlag(Ways.Train)) Kit.PrimaryButton(buttons, "Train", menu.OpenTrainTutorial, "TrainButton");
        if (ways.HasFlag(Ways.PracticeBattle)) Kit.PrimaryButton(buttons, "Practice Battle", menu.OpenPractiseBattleTutorial, "PracticeBattleButton");
        home.SetActive(false);
        menu.homePanel = home;

        var tips = OlderTutorialLayout.Tips(screen,
            ("The menu", "Every place of the game starts at the menu. Open its home tab.", menu.OnClickMenuTip),
            ("Where next", Next(ways), null));
        (menu.tip1, menu.tip2) = (tips[0], tips[1]);
    }

    static string Next(Ways ways) => ways switch
    {
        Ways.Work => "Tap Work to find your first job.",
        Ways.PracticeBattle => "Tap Practice Battle to learn to fight.",
        _ => "Work, train or fight a practice battle: each button walks you through it.",
    };
}
