using Engine;
using Engine.UI;
using Game.Core.Layout;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The scene "TravelTutorial": the travel screen to the battle's state, two tips over the dimmed screen, and a
/// third above the live screen that points at Travel.
/// </summary>
public sealed class TravelTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var (screen, main) = TravelFixedScreen.Build<TravelTutorial>(withState: true);
        (main.economyToggle, main.businessToggle) = TravelLayout.TicketChoice(screen.Body,
            main.OnselectEconomyTicketToggleTravelFromJobMarketScene, main.OnselectBusinessTicketToggleTravelFromJobMarketScene);
        TravelFixedScreen.Finish(screen, main, main.OnClickedTravelButtonFromJobMarket);
        main.tips =
        [
            Tip(screen, 0, "Fly to the battle", "The battle is fought in another state. Fighters fly there first: this screen books your flight.", ("Next", main.OnClickTips1), dim: true),
            Tip(screen, 1, "Your ticket", "A flight takes one ticket. Pick Economy or Business; the number shows how many of that kind you hold. Without one, Buy tickets opens the ticket market.", ("Got it", main.OnClickTips2), dim: true),
            Tip(screen, 2, "Off you go", "Tap Travel to fly, and the battle tutorial goes on there.", null, dim: false),
        ];
    }

    static GameObject Tip(KitScreen screen, int index, string title, string message, (string label, Action onClick)? button, bool dim)
    {
        var root = Kit.Stretch(new GameObject("Tip" + index, screen.Popups));
        if (dim) Kit.Fill(Kit.Stretch(new GameObject("Backdrop", root)), Theme.Scrim, raycast: true);
        var card = TutorialLayout.TipCard(root, "Card", (index + 1) + " / 3", title, message);
        // The last tip stands high, clear of the buttons it points at.
        if (!dim) Kit.Pin(card, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(Theme.Tips.Width, 0), new Vector2(0, -Theme.Tips.Margin - Theme.Tips.Rise));
        if (button is { } b) TutorialLayout.TipButton(card, b.label, b.onClick);
        root.SetActive(false);
        return root;
    }
}
