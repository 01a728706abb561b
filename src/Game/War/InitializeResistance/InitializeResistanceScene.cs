/*
 * Builds the resistance screen and hands its parts to the InitializeResistance controller, which
 * is added first so that the later steps have fields to fill. Build puts the intro card and the
 * states' container in the scroll area, then adds the question and the message panel to the screen
 * itself. Agreeing to the question calls back into the controller through its instance.
 */
using Engine;
using Game.Core.Layout;

namespace Game.War;

/// <summary>The scene "InitializeResistance": the state panels, the question and the screen's message panel.</summary>
public sealed class InitializeResistanceScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Resistance", withHeader: true);
        var main = screen.AddController<InitializeResistance>();
        main.bgForInitiateResistance = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Intro(content);
        States(content, main);
        WarParts.Confirmation<InitializeResistanceConfirmationUI>(screen, "Start resistance", "InitializeResistanceConfirmationUI");
        var message = Kit.ScreenMessage(screen, "ErrorPanelThisClass", MessageKind.Info);
        main.ErrorPanelThisClass = message.Panel;
        main.errorMessage = message.Text;
    }

    static void Intro(GameObject content)
    {
        var card = Kit.Card(content, "Intro");
        Kit.CardHeading(card, "YOUR LAND");
        Kit.Label(card, "Start resistance in a state another country holds; Details tells why nothing can be done elsewhere.", Theme.Small, Theme.TextSecondary, "IntroText");
    }

    static void States(GameObject content, InitializeResistance main)
    {
        main.ParentContentForPanel = Kit.Stack(content, "ParentContentForPanel", Theme.Spacing.Gap);
        var templates = new GameObject("Templates", content);
        // Switched off with all it holds, so the patterns for panels and rows don't show as empty
        // entries.
        templates.SetActive(false);
        main.PanelAccordingToCountry = WarParts.CountryPanel(templates, "PanelAccordingToCountry");
        // The two row types differ only in Further, which changes some reasons: an own "Defended"
        // state gives no text here but "This state belongs to you" in StateDetails.
        main.NomansLandState = WarParts.StateRow<ResistanceNoManPrefabScript>(templates, "NomansLandState", flagAndTimer: false);
        main.StateDetails = WarParts.StateRow<ResistanceStateDetailPrefabScript>(templates, "StateDetails", flagAndTimer: false);
    }
}
