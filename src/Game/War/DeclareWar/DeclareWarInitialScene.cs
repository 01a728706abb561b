/*
 * Builds the declare-war screen in code and wires it to its controller, DeclareWarInitial. Build
 * creates the controller first, and each section then adds its widgets and stores them in the
 * controller's fields, which the controller later fills from replies. Rows and panels are made
 * once as templates, and the controller copies them for each war, country and state.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>
/// The scene "DeclareWarInitial": the countdown rows of the wars declared both ways, the country picker with the
/// cost and the declare button, the chosen country's states beside the others, the question and the message panel.
/// </summary>
public sealed class DeclareWarInitialScene : SceneBuilder
{
    const float ProductPictureSize = 64;

    public override void Build()
    {
        var screen = Kit.Screen("Declare War", withHeader: true);
        // Must come before the sections, since they all write into this controller's fields.
        var main = screen.AddController<DeclareWarInitial>();
        main.bgForDeclareWar = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Countdowns(content, main);
        Choice(content, main);
        States(content, main);
        WarParts.Confirmation<DeclareaWarConfirmationUI>(screen, "Declare war", "DeclareaWarConfirmationUI");
        var message = Kit.ScreenMessage(screen, "SuccessPanel", MessageKind.Info);
        main.SuccessPanel = message.Panel;
        main.SuccessMessage = message.Text;
    }

    static void Countdowns(GameObject content, DeclareWarInitial main)
    {
        var card = Kit.Card(content, "Wars");
        Kit.CardHeading(card, "WARS");
        // The builder makes one row as the template; the second text is needed because AddTimerRow
        // uses it for the line on who may attack.
        var (rows, template) = Kit.RowList(card, "TimercontentParent", holder => WarParts.CountdownRow(holder, "IndividualTimerPanel", secondText: true));
        main.TimercontentParent = rows;
        main.IndividualTimerPanel = template;
    }

    static void Choice(GameObject content, DeclareWarInitial main)
    {
        var card = Kit.Card(content, "Choice");
        Kit.CardHeading(card, "DECLARE WAR ON");
        var dropdown = Kit.DropdownField(card, null, name: "CountryDropdown");
        // Must sit on the dropdown's own object: FillDropDown finds the dropdown with GetComponent
        // and throws if there is none.
        dropdown.gameObject.AddComponent<CountryDropdownPrefabScriptForDeclareWar>();
        dropdown.onValueChanged.AddPersistentListener(main.onClickCountryDropDown);
        main.contryDropdown = dropdown;
        main.goldReqdToAttack = Kit.Label(card, "", Theme.Small, Theme.Gold, "GoldRequired");
        main.declareWarButton = Kit.PrimaryButton(card, "Declare War", main.onClickDeclareWarButton, "DeclareWarButton");
    }

    static void States(GameObject content, DeclareWarInitial main)
    {
        main.ParentContentForPanel = Kit.Stack(content, "ParentContentForPanel", Theme.Spacing.Gap);
        var templates = new GameObject("Templates", content);
        // An inactive holder keeps the templates off the screen; the copies are made under other
        // parents, so they can show.
        templates.SetActive(false);
        // Both panel templates are built alike and differ only in name; the controller picks one
        // by whether the country is the chosen one.
        main.PanelWithBigNoMansLand = WarParts.CountryPanel(templates, "PanelWithBigNoMansLand");
        main.PanelAccordingToCountry = WarParts.CountryPanel(templates, "PanelAccordingToCountry");
        main.StateDetails = StateRow(templates);
        // This row also has a timer and three hidden buttons, but fillStateInNoMansLand sets only
        // name and flag, so the buttons stay hidden.
        main.NomansLandStateForDeclareWar = WarParts.StateRow<NoManLandPrefabScript>(templates, "NomansLandStateForDeclareWar");
    }

    static GameObject StateRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "StateDetails", color: Theme.Surface);
        var script = row.AddComponent<StateDetialPrefabScript>();
        script.stateFlag_Img = Kit.Flag(row, "Flag");
        script.statename_txt = Kit.Value(row, "StateName", Theme.Body);
        // The name takes the spare width, which keeps the product picture and quantity at the
        // row's end.
        Kit.Size(script.statename_txt.gameObject, flexibleWidth: 1);
        script.product_Img = Kit.NamedOnHover(Kit.Picture(row, "Product", ProductPictureSize, ProductPictureSize));
        script.quantity_txt = Kit.Value(row, "Quantity", Theme.Small, Theme.TextSecondary, TextAnchor.MiddleRight);
        return row;
    }
}
