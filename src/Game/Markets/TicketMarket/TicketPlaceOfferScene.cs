/*
 * Builds the screen for placing a ticket offer and connects it to TicketMarketingPlaceYourOffer.
 * Build adds that controller first, then the helpers create the cards and dialogs, store the
 * widgets in its public fields and bind the buttons to its methods. The controller finds its
 * widgets through these fields alone, so each must be set before its Start runs.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The scene "PlaceOffer" of the ticket market: the ticket type with the tickets held and the price bounds, the
/// quantity and price in gold, the tax preview and the place button; the preview, the below-minimum warning and the
/// message sit above.
/// </summary>
public sealed class TicketPlaceOfferScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Sell Tickets", withHeader: true);
        // Comes before the widgets, because the button and dropdown handlers below are methods of
        // this very instance.
        var form = screen.AddController<TicketMarketingPlaceYourOffer>();
        form.backgroundImage = Kit.Backdrop(screen);
        TicketMarketLayout.Links(screen.Body, SceneLoader.PlaceOffer);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Ticket(content, form);
        Offer(content, form);

        var buttons = Kit.ButtonRow(screen.Body, "Actions");
        Kit.SecondaryButton(buttons, "Tax Preview", form.OnTaxAndVatCalculation, "CalculateButton");
        // Kept in a field, unlike the preview button, because the controller passes it to its
        // OfferBounds on first use.
        form.placeButton = Kit.PrimaryButton(buttons, "Place Offer", form.OnClickedTicketmarketPlaceYourOffer, "PlaceButton");

        TaxPreview(screen, form);
        Warning(screen, form);
        var message = Kit.ScreenMessage(screen, "MessagePanel", MessageKind.Error);
        (form.errorPanelTicketMarketPlaceYourOffer, form.errorMessageForEmptyInputField) = (message.Panel, message.Text);
    }

    static void Ticket(GameObject content, TicketMarketingPlaceYourOffer form)
    {
        var card = Kit.Card(content, "Ticket");
        form.dropdownForTicketMarketProductTpye = Kit.DropdownField(card, "Ticket", name: "TicketTypeDropdown");
        // The handler reads the dropdown through the controller's field, so that field has to be
        // assigned as well as the listener.
        form.dropdownForTicketMarketProductTpye.onValueChanged.AddPersistentListener(form.OnClickTicketTypeDowpDown);
        form.ticketInInventoryTxt = Kit.Figure(Kit.Line(card, "Holding"), "YOU HOLD", "ticketInInventoryTxt", Theme.Keys, Theme.Body, bold: true);
        var bounds = Kit.Line(card, "Bounds", 32);
        // The controller later replaces the whole text, prefix included, so a changed prefix here
        // must be changed in getDoubleResponse too.
        form.minPricePlayerCanEnter = Kit.Label(bounds, "Min Price: ", Theme.Small, Theme.TextSecondary, "minPricePlayerCanEnter", TextAnchor.MiddleLeft);
        form.maxPricePlayerCanEnter = Kit.Label(bounds, "Max Price: ", Theme.Small, Theme.TextSecondary, "maxPricePlayerCanEnter", TextAnchor.MiddleLeft);
    }

    static void Offer(GameObject content, TicketMarketingPlaceYourOffer form)
    {
        var card = Kit.Card(content, "Offer");
        var money = Kit.Line(card, "Currency", 16);
        Kit.Caption(money, "PRICE IN");
        // Left without a picture here; the controller's Start loads the gold icon into it.
        form.goldImg = Kit.Picture(money, "goldImg", 56, 56);
        Kit.Value(money, "Gold", Theme.Small, Theme.Gold).text = "Gold";
        var numbers = Kit.SideBySide(card, "Numbers");
        // The content type is about typing only: the controller still has to check for empty text
        // and parse the number.
        form.inputField_QuantityToBeSelled = Kit.FormField(numbers, "Tickets", "0", InputField.ContentType.DecimalNumber, "QuantityField");
        form.inputField_Gold = Kit.FormField(numbers, "Price per ticket", "0.00", InputField.ContentType.DecimalNumber, "PriceField");
    }

    static void TaxPreview(KitScreen screen, TicketMarketingPlaceYourOffer form)
    {
        var dialog = Kit.Dialog(screen, "Tax Preview", "", "calculatePanel");
        // The controller switches this object on when the tax reply arrives, and OkBtn switches it
        // off.
        form.calculatePanel = Kit.ShownByActivation(dialog);
        // The dialog is made with an empty message, and the three figures below are its content
        // instead.
        dialog.Message.gameObject.SetActive(false);
        form.calculatedAmtTxt = Figure(dialog.Content, "AMOUNT", "calculatedAmtTxt");
        form.vatAmountToBeDeducted = Figure(dialog.Content, "VAT", "vatAmountToBeDeducted");
        form.netAmount_txt = Figure(dialog.Content, "NET", "netAmount_txt");
        Kit.PrimaryButton(dialog.Buttons, "OK", form.OkBtn, "OkButton");
    }

    static Text Figure(GameObject parent, string caption, string name)
        => Kit.Figure(Kit.Line(parent, name + "Line"), caption, name, Theme.Gold, Theme.Body, bold: true, column: true);

    static void Warning(KitScreen screen, TicketMarketingPlaceYourOffer form)
    {
        var dialog = Kit.Dialog(screen, "Below the Minimum Price", "", "errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue");
        form.errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue = Kit.ShownByActivation(dialog);
        // Built empty; the controller writes the warning into it just before showing the panel.
        form.warningMsgForSystemBuy = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "No", form.OnClickNoBtnInsideWarningPanelInPostingBelowMinimumValue, "NoButton");
        // Both buttons close the warning, but this one also posts the offer.
        Kit.PrimaryButton(dialog.Buttons, "I Agree", form.OnClickIAgreeBtnInsideWarningPanelInPostingBelowMinimumValue, "AgreeButton");
    }
}
