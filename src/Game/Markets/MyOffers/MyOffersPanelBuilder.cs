/*
 * Builds the panel where players manage their own product offers, with its edit and cancel popups.
 * Build puts three components on one panel, a manager, its dropdowns and its table, and links them
 * so that the manager reaches the other two. Filters, paging and the new-offer button call the
 * manager, while Row makes the template the table repeats. The popups are attached to the screen
 * and not to the panel.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>The product market's my-offers panel with its filters, rows and paging, and its edit and cancel popups.</summary>
internal static class MyOffersPanelBuilder
{
    public static void Build(GameObject panels, KitScreen screen)
    {
        var panel = Kit.Panel(panels, "MyOffers");
        var offers = panel.AddComponent<ProductMarketMyOfferManager>();
        var dropdowns = panel.AddComponent<ProductMarketMyOfferDropdownManager>();
        var table = panel.AddComponent<ProductMarketMyOfferTable>();
        // The manager's links to the dropdowns and the table are set here, before the controls
        // that call the manager are made.
        offers.dropdowns = dropdowns;
        offers.table = table;
        Kit.TopLine(panel, "My Offers", "Market", offers.OpenProductMarketOfferPanel);

        (dropdowns.countryDropdown, dropdowns.productTypeDropdown, dropdowns.productDropdown) = Kit.ProductFilters(panel,
            offers.OnClickSelectCountryIdFromDropdown, offers.OnClickProductTypeDropdownSelectProduct,
            offers.OnClickProductDropdownSelectProduct, offers.SearchProductMarketMyOffer);

        var list = Kit.ScrollList(panel, Row, name: "OfferList");
        // Template, parent and empty text go to the table and not to the manager, whose own share
        // is the paging buttons below.
        table.rowTemplate = list.RowTemplate;
        table.rowParent = list.Content;
        table.emptyText = Kit.EmptyListText(list, "You have no offers here. Try another country or product.");

        var paging = Kit.ButtonRow(panel, "Paging");
        offers.prevPageButton = Kit.SecondaryButton(paging, "Previous", offers.PrevPage, "PrevButton");
        Kit.PrimaryButton(paging, "New Offer", offers.LoadPlaceYourOfferForm, "NewOfferButton");
        offers.nextPageButton = Kit.SecondaryButton(paging, "Next", offers.NextPage, "NextButton");

        EditPopup(screen);
        CancelPopup(screen);
    }

    static GameObject Row(GameObject holder)
    {
        // The caption given here heads the row's extra cell, which is why parts.Extra is stored as
        // netText below; change the two together.
        var parts = Kit.OfferRow(holder, "NET");
        var row = parts.Root.AddComponent<ProductMarketMyOffersTableRowPrefabScript>();
        (row.quantityText, row.priceText, row.vatText, row.importTaxText, row.netText) = (parts.Quantity, parts.Price, parts.Vat, parts.ImportTax, parts.Extra);
        (row.editButton, row.cancelButton, row.iconButton, row.iconImage) = (parts.Edit, parts.Cancel, parts.IconButton, parts.Icon);
        (row.namePopUp, row.namePopUpText) = (parts.NamePopUp, parts.NamePopUpText);
        return parts.Root;
    }

    static void EditPopup(KitScreen screen)
    {
        var (dialog, quantity, price, bounds) = Kit.OfferEditDialog(screen, "Change Your Offer", "UpdateProductMarketMyOffer");
        var popup = dialog.Root.AddComponent<UpdateProductMarketMyOffer>();
        (popup.quantityField, popup.priceField, popup.boundsText) = (quantity, price, bounds);
        // Neither button gets a click handler here, unlike those on the panel; they are handed to
        // the popup through its fields. The same holds for the cancel popup.
        popup.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Cancel", name: "CancelButton");
        popup.submitButton = Kit.PrimaryButton(dialog.Buttons, "Save", name: "SubmitButton");
    }

    static void CancelPopup(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Cancel Your Offer", "Take this offer off the market? What is left of it goes back to your inventory.", "DeleteProductMarketMyOffer");
        var popup = dialog.Root.AddComponent<DeleteProductMarketMyOffer>();
        // The fields follow the popup's roles and not the words on the buttons: cancelButton reads
        // "Keep It" and leaves the offer, submitButton reads "Cancel Offer" and takes it down.
        // Swapping them would turn the answer round.
        popup.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Keep It", name: "CancelButton");
        popup.submitButton = Kit.PrimaryButton(dialog.Buttons, "Cancel Offer", name: "SubmitButton");
    }
}
