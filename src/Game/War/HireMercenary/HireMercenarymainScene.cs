/*
 * Builds the president's hiring screen and hands its widgets to the HireMercenarymain controller,
 * which fills them from server replies. Build creates the screen and the controller first, because
 * Form and Offers write into the controller's fields and bind its handlers while adding their
 * cards to the shared scroll content. No data is loaded here: the controller's Start asks for
 * battles, currency and offers. Input goes back through the picker's change and the Hire click.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>
/// The scene "HireMercenaryFromPresidentDashBoard": the form (battle picker, price per 100,000 damage and total
/// budget, each beside the currency's flag and name, the lowest price and Hire), the president's offers, and the
/// message panel.
/// </summary>
public sealed class HireMercenarymainScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Hire Mercenaries", withHeader: true);
        var main = screen.AddController<HireMercenarymain>();
        main.bgForHireMercenary = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Form(content, main);
        Offers(content, main);
        var message = Kit.ScreenMessage(screen, "ErrorPanelForThisClass");
        main.ErrorPanelForThisClass = message.Panel;
        main.ErrorText = message.Text;
    }

    static void Form(GameObject content, HireMercenarymain main)
    {
        var card = Kit.Card(content, "Form");
        Kit.CardHeading(card, "HIRE MERCENARIES FOR A BATTLE");
        var dropdown = Kit.DropdownField(card, "Battle", name: "dropdownForBattle");
        // Must sit on the dropdown's own object: FillDropDown finds the Dropdown with
        // GetComponent, and the controller looks up the picked battle in this component's list.
        dropdown.gameObject.AddComponent<HireMercanariesDropdownPrefabScript>();
        // The option's index doubles as the index into listofBattle: picking option 2 sets
        // BattleId from entry 2 and empties both number fields.
        dropdown.onValueChanged.AddPersistentListener(main.OnclickedbattleDropDown);
        main.dropdownForBattle = dropdown;

        (main.currImg1, main.currency) = CurrencyLine(card, "PRICE PER 100,000 DAMAGE", "Price");
        main.inputFieldForPricePerDamage = Kit.FormField(card, null, "Price per 100,000 damage", InputField.ContentType.DecimalNumber, "inputFieldForPricePerDamage");
        main.minPricePlayerCanEnter = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "minPricePlayerCanEnter");

        (main.currImg2, main.budgetCurrency) = CurrencyLine(card, "TOTAL BUDGET", "Budget");
        main.inputFieldForTotalBudget = Kit.FormField(card, null, "Total budget", InputField.ContentType.DecimalNumber, "inputFieldForTotalBudget");

        // Kept so the controller can grey it until the save is answered, which keeps a second
        // click from sending the offer twice.
        main.hireButton = Kit.PrimaryButton(card, "Hire", main.onClickedHireMercenary, "HireButton");
    }

    /// <summary>A field's caption with the currency's flag and name after it.</summary>
    static (Image flag, Text name) CurrencyLine(GameObject card, string caption, string name)
    {
        var line = Kit.Line(card, name + "Currency");
        Kit.Caption(line, caption);
        var flag = Kit.Flag(line, name + "Flag");
        var text = Kit.Value(line, name + "CurrencyName", Theme.Small, Theme.Gold);
        return (flag, text);
    }

    static void Offers(GameObject content, HireMercenarymain main)
    {
        var card = Kit.Card(content, "Offers");
        Kit.CardHeading(card, "YOUR MERCENARY OFFERS");
        var (rows, template) = Kit.RowList(card, "Parent", OfferRow);
        main.Parent = rows;
        main.textActivemercenaryElementsGameObject = template;
    }

    static GameObject OfferRow(GameObject holder)
    {
        var row = Kit.Card(holder, "textActivemercenaryElementsGameObject", spacing: Theme.Spacing.Stack);
        // ShowOffers looks this component up on the row itself and skips a row without it, whose
        // texts would then stay unfilled.
        var parts = row.AddComponent<ActiveMercenaryPrefabScript>();
        parts.sentence = Kit.Label(row, "", Theme.Body, Theme.TextPrimary, "Sentence");
        parts.remaining = Kit.Value(row, "Remaining", Theme.Small, Theme.Gold);
        return row;
    }
}
