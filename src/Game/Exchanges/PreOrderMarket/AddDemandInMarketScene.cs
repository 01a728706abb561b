/*
 * Builds the controls of the demand form and wires them to an AddDemand controller, which holds
 * the state and does the checks. Build attaches the controller first, because Product and Demand
 * store their controls in its public fields and hook its methods to the dropdowns. A forgotten
 * assignment can go unnoticed: the controller reads a missing quantityField as empty text, hence
 * as 0.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Exchanges;

/// <summary>
/// The scene "AddDemandInMarket": the way back to the player's demands, the product with its price limits, the
/// quantity and price in the money where the player stands, and the button that places the demand.
/// </summary>
public sealed class AddDemandInMarketScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Add a Demand", withHeader: true);
        var form = screen.AddController<AddDemand>();
        form.backGroundImage = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Kit.BackButton(Kit.Line(content, "Back"), "My Demands", form.onClickYourDemands, "MyDemandsButton");
        Product(content, form);
        Demand(content, form);
        var buttons = Kit.ButtonRow(content, "Actions");
        // Kept in the controller because Awaiting makes the button unusable from the choice of a
        // product until its limits arrive.
        form.placeButton = Kit.PrimaryButton(buttons, "Place Demand", form.onClickPreOrderButton, "PlaceButton");
        var message = Kit.ScreenMessage(screen, "ErrorPanel", MessageKind.Info);
        (form.ErrorPanel, form.MessageInsideErrorPanel) = (message.Panel, message.Text);
    }

    static void Product(GameObject content, AddDemand form)
    {
        var what = Kit.Card(content, "Product");
        var choice = Kit.SideBySide(what, "Choice");
        form.productTypeDropdown = Kit.DropdownField(choice, "Type", name: "TypeDropdown");
        form.productTypeDropdown.onValueChanged.AddPersistentListener(form.OnClickFinishedProductTypeDropDown);
        form.productDropdown = Kit.DropdownField(choice, "Product", name: "ProductDropdown");
        form.productDropdown.onValueChanged.AddPersistentListener(form.OnClickProductsDropDown);
        // The hint gives way to the minimum price once GetResponseForLimits runs; the maximum
        // below has no text until then.
        form.minimumText = Kit.Label(what, "Choose a product to see the prices allowed for it.", Theme.Small, Theme.TextSecondary, "Minimum");
        form.maximumText = Kit.FoldingWhenEmpty(Kit.Label(what, "", Theme.Small, Theme.TextSecondary, "Maximum"));
    }

    static void Demand(GameObject content, AddDemand form)
    {
        var demand = Kit.Card(content, "Demand");
        var money = Kit.Line(demand, "Currency", Theme.Spacing.IconGap);
        Kit.Caption(money, "PAID IN");
        form.currencyFlag = Kit.Flag(money, "CurrencyFlag");
        form.currencyText = Kit.Value(money, "CurrencyText", Theme.Small);
        // Only read for the shortfall's message ("Your current balance is ...").
        form.currencyTextfield = Kit.Label(money, "balance ", Theme.Small, Theme.TextSecondary, "CurrencyCaption");
        // Hidden but still needed: DemandRefusal puts its text straight before "is ", so the
        // trailing space in "balance " keeps the two words apart.
        form.currencyTextfield.gameObject.SetActive(false);
        var numbers = Kit.SideBySide(demand, "Numbers");
        // Decimals can be typed because only finished goods must be whole: DemandRefusal turns
        // down 2.5 of those, but goes on to the price checks for other types.
        form.quantityField = Kit.FormField(numbers, "Quantity", "0", InputField.ContentType.DecimalNumber, "QuantityField");
        form.priceField = Kit.FormField(numbers, "Price per unit", "0.00", InputField.ContentType.DecimalNumber, "PriceField");
    }
}
