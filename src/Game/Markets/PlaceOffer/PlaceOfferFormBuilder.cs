/*
 * Builds the place-offer panel in code and stores its controls in the public fields of
 * ProductMarketPlaceYourOfferForm, which holds the behaviour. Build wires the dropdowns and
 * buttons to the form's own methods and the top line's back action to the manager. MinimumPopup
 * builds a separate dialog whose yes button gets its action only when MinRateWarUI is opened.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>The product market's place-offer form and the below-minimum popup.</summary>
internal static class PlaceOfferFormBuilder
{
    public static void Build(GameObject panels, ProductManager manager)
    {
        var panel = Kit.Panel(panels, "PlaceOffer");
        var form = panel.AddComponent<ProductMarketPlaceYourOfferForm>();
        Kit.TopLine(panel, "Place an Offer", "Market", manager.OnClickBackForPlaceOffer);
        var content = Kit.ScrollArea(panel, "Scroll").Content;

        var what = Kit.Card(content, "Product");
        var choice = Kit.SideBySide(what, "Choice");
        form.productTypeDropdown = Kit.DropdownField(choice, "Type", name: "TypeDropdown");
        form.productTypeDropdown.onValueChanged.AddPersistentListener(form.OnClickProductTypeDropdownSelectProduct);
        form.productDropdown = Kit.DropdownField(choice, "Product", name: "ProductDropdown");
        form.productDropdown.onValueChanged.AddPersistentListener(form.OnClickProductDropdownSelectProduct);
        form.holdingText = Kit.Figure(Kit.Line(what, "Holding"), "YOU HOLD", "HoldingText", Theme.Keys, Theme.Body, bold: true);
        // The form writes this same constant back when it is reset, so a new form and a cleared
        // one read alike.
        form.boundsText = Kit.Label(what, ProductMarketPlaceYourOfferForm.EmptyBoundsText, Theme.Small, Theme.TextSecondary, "Bounds");

        var offer = Kit.Card(content, "Offer");
        var money = Kit.Line(offer, "Currency", 16);
        Kit.Caption(money, "PRICE IN");
        form.currencyFlag = Kit.Flag(money, "CurrencyFlag");
        form.currencyText = Kit.Value(money, "CurrencyText", Theme.Small);
        var numbers = Kit.SideBySide(offer, "Numbers");
        form.quantityField = Kit.FormField(numbers, "Quantity", "0", InputField.ContentType.DecimalNumber, "QuantityField");
        form.priceField = Kit.FormField(numbers, "Price per unit", "0.00", InputField.ContentType.DecimalNumber, "PriceField");
        form.taxText = Kit.Label(offer, ProductMarketPlaceYourOfferForm.EmptyTaxText, Theme.Small, Theme.TextSecondary, "TaxPreview");

        var buttons = Kit.ButtonRow(content, "Actions");
        Kit.SecondaryButton(buttons, "Tax Preview", form.OnClickCalculate, "CalculateButton");
        // The form's OfferBounds takes this button when it is first used and greys or enables it
        // from then on, so the field has to be set before anything touches the form's bounds.
        form.placeButton = Kit.PrimaryButton(buttons, "Place Offer", form.productMarketPlaceMyOffer, "PlaceButton");
    }

    public const string BelowMinimumProduct = "This price is below the lowest price the market allows for this product. Place the offer all the same?";

    public static void MinimumPopup(KitScreen screen, string message = BelowMinimumProduct)
    {
        var dialog = Kit.Dialog(screen, "Below the Minimum Price", message, "MinRateWarUI");
        var popup = dialog.Root.AddComponent<MinRateWarUI>();
        Kit.SecondaryButton(dialog.Buttons, "No", popup.Close, "NoButton");
        // No click action is given here: MinRateWarUI.Confirm sets one at each opening, for the
        // form that asked. No merely closes the dialog, so nothing is posted.
        popup.yesButton = Kit.PrimaryButton(dialog.Buttons, "Yes", name: "YesButton");
    }
}
