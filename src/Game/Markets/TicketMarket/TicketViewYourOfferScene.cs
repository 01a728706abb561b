/*
 * Builds the screen with the player's own ticket offers and connects it to
 * TicketMarketViewYourOfferMain. Build adds that controller first, since the filter, list and
 * panels store their widgets in its fields and bind their buttons to its methods. OfferRow makes
 * the list's row template, which carries its own script with references to its texts and buttons.
 * The edit and cancel panels follow, and then the below-minimum popup, which PlaceOfferFormBuilder
 * supplies.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The scene "ViewYourOffer" of the ticket market: the type filter, the player's own offers with their edit and
/// cancel buttons; the edit panel, the cancel confirmation and the below-minimum popup sit above.
/// </summary>
public sealed class TicketViewYourOfferScene : SceneBuilder
{
    /// <summary>
    /// Given to the popup when the scene is built, whereas the warning for a new offer is written
    /// by its controller at the moment it opens.
    /// </summary>
    public const string BelowMinimumTicket = "This price is below the lowest price the market allows for this ticket. Save the offer all the same?";

    public override void Build()
    {
        var screen = Kit.Screen("Your Ticket Offers", withHeader: true);
        var main = screen.AddController<TicketMarketViewYourOfferMain>();
        main.backgroundImage = Kit.Backdrop(screen);
        TicketMarketLayout.Links(screen.Body, SceneLoader.ViewYourOffer);

        var filter = Kit.SideBySide(screen.Body, "Filter");
        main.dropdownForTicketMarketProductTpye = Kit.DropdownField(filter, "Ticket", name: "TicketTypeDropdown");
        main.dropdownForTicketMarketProductTpye.onValueChanged.AddPersistentListener(main.OnclickDowpDownViewYourOffer);
        // Choosing a type and searching are separate handlers, so the dropdown and this button
        // must both be connected.
        Kit.PrimaryButton(filter, "Search", main.OnClickSearchTicketButton, "SearchButton");

        // OfferRow is passed as a method for the list to build its template with. The template and
        // the content object then go to the controller together, as the row to use and the place
        // for it.
        var list = Kit.ScrollList(screen.Body, OfferRow, name: "OfferList");
        main.tableColumnElementsGameObject = list.RowTemplate;
        main.Parent = list.Content;
        main.emptyText = Kit.EmptyListText(list, "You have no ticket offers here.");

        EditPanel(screen, main);
        DeletePanel(screen, main);
        PlaceOfferFormBuilder.MinimumPopup(screen, BelowMinimumTicket);
    }

    /// <summary>One own offer: the ticket's picture, tickets and price, tax and net; edit and cancel.</summary>
    static GameObject OfferRow(GameObject holder)
    {
        // Extra is the figure captioned "NET" by this call, which is why it is bound to netAmtText
        // below; another caption would need another binding.
        var parts = Kit.OfferRow(holder, "NET", picture: "TicketButton", priceColor: Theme.Gold, importTax: false);
        // Sits on the root object that is returned, so the script and its references belong to the
        // template itself.
        var script = parts.Root.AddComponent<TicketMarketOwnOfferRowPrefabScript>();
        (script.iconButton, script.iconImage, script.qtyText, script.rateText, script.vatText, script.netAmtText) = (parts.IconButton, parts.Icon, parts.Quantity, parts.Price, parts.Vat, parts.Extra);
        (script.editButton, script.cancelButton, script.namePopUp, script.namePopUpText) = (parts.Edit, parts.Cancel, parts.NamePopUp, parts.NamePopUpText);
        return parts.Root;
    }

    static void EditPanel(KitScreen screen, TicketMarketViewYourOfferMain main)
    {
        var dialog = Kit.Dialog(screen, "Edit Your Offer", "", "editpanelTicketmarket");
        main.editpanelTicketmarket = Kit.ShownByActivation(dialog);
        // The message is empty, and the input fields below are this dialog's content.
        dialog.Message.gameObject.SetActive(false);
        var now = Kit.SideBySide(dialog.Content, "Current");
        // The present values have input fields of their own, apart from the new ones, so the
        // controller must not mix up the two pairs.
        main.currentQuantityInputField = Kit.FormField(now, "Tickets now", "", InputField.ContentType.DecimalNumber, "CurrentQuantityField");
        main.currentPriceInputField = Kit.FormField(now, "Price now", "", InputField.ContentType.DecimalNumber, "CurrentPriceField");
        var next = Kit.SideBySide(dialog.Content, "New");
        main.newQuantityInputField = Kit.FormField(next, "New tickets", "0", InputField.ContentType.DecimalNumber, "NewQuantityField");
        main.newPriceInputField = Kit.FormField(next, "New price", "0.00", InputField.ContentType.DecimalNumber, "NewPriceField");
        // Blank until the controller writes the price limit into it.
        main.maxPricePlayerCanEnter = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "maxPricePlayerCanEnter");
        Kit.SecondaryButton(dialog.Buttons, "Cancel", main.OnclickedCancelEditButton, "CancelEditButton");
        // Kept in a field so that the controller can reach the button itself; the cancel button
        // beside it needs only its handler.
        main.saveButton = Kit.PrimaryButton(dialog.Buttons, "Save", main.OnClickSaveButtonInsideEditPanel, "SaveButton");
    }

    static void DeletePanel(KitScreen screen, TicketMarketViewYourOfferMain main)
    {
        // The text is fixed here, so the controller is given the panel alone and has no message to
        // set.
        var dialog = Kit.Dialog(screen, "Cancel Your Offer", "The tickets go back to your inventory.", "DeletePanel");
        main.DeletePanel = Kit.ShownByActivation(dialog);
        Kit.SecondaryButton(dialog.Buttons, "No", main.OnclickedNobuttonInsideDeletePanel, "NoButton");
        // What the player sees as cancelling an offer is called deleting in the controller; "No"
        // merely leaves the question.
        Kit.PrimaryButton(dialog.Buttons, "Yes, Cancel It", main.OnClickDeleteButtonInsideDeletePanel, "YesButton");
    }
}
