using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// The older chain's mock dashboard, which no screen of the game opens: the still dashboard of the tutorials with
/// eight tips over it, the last leading on to the menu tutorial.
/// </summary>
public sealed class PlayerdashboardTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: false);
        var tutorial = screen.AddController<PlayerdashboardTutorialManager>();
        TutorialLayout.SkipLine(screen.Body, OlderTutorialLayout.SkipLabel, tutorial.SkipTutorial);
        MockDashboardLayout.Build(screen.Body);

        tutorial.tipsList = OlderTutorialLayout.Tips(screen,
            ("Welcome home", "This is your dashboard, the first screen you see each day.", tutorial.OnClickTip1),
            ("Your wallet", "Your money, gold and keys are always at the top.", tutorial.OnClickTip2),
            ("This is you", "Your card shows your name and the country you are a citizen of.", tutorial.OnClickTip3),
            ("Your bars", "HP is your health for battles, skill grows when you work, strength when you train.", tutorial.OnClickTip4),
            ("Food", "Bread and protein shakes bring your HP back. Your food restores by itself.", tutorial.OnClickTip5),
            ("Battles", "Practice battles teach you to fight; real battles are fought between countries.", tutorial.OnClickTip6),
            ("Work and train", "Working earns your salary; training makes you stronger.", tutorial.OnClickTip7),
            ("The menu", "Everything else starts at the menu. Let us go there and find you a job.", null));
        Food(tutorial);
        Ways(tutorial);
    }

    /// <summary>The food tip shows the two foods.</summary>
    static void Food(PlayerdashboardTutorialManager tutorial)
    {
        var card = TutorialLayout.Card(tutorial.tipsList[4]);
        var line = Kit.Line(card, "Foods");
        line.SetSiblingIndex(card.Find("Buttons")!.GetSiblingIndex());
        tutorial.breadImg = (Image)Kit.PictureButton(line, "Bread", Theme.Controls.Height, pressable: false).targetGraphic!;
        tutorial.protienImg = (Image)Kit.PictureButton(line, "ProteinShakes", Theme.Controls.Height, pressable: false).targetGraphic!;
    }

    /// <summary>The last tip's ways on: the menu for work, which the last tap unlocks, or the menu for the practice battle.</summary>
    static void Ways(PlayerdashboardTutorialManager tutorial)
    {
        var card = TutorialLayout.Card(tutorial.tipsList[7]);
        var buttons = Kit.ButtonRow(card);
        Kit.SecondaryButton(buttons, "Learn to fight", tutorial.OpenMenuTrainTutorial, "FightButton");
        tutorial.menuButton = Kit.PrimaryButton(buttons, "Open the menu", tutorial.OpenMenuTutorial, "MenuButton");
        tutorial.menuButton.interactable = false;
    }
}
