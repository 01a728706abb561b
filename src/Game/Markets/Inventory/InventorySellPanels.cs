/*
 * Builds the product and estate sell panels with their popups, and joins the parts by setting
 * fields on the controllers. Products and Estates take the same path: Top makes the scroll area,
 * Holding and Offer fill in the form, Offers makes the country choice and the rows, and Popups
 * adds the edit and cancel dialogs. The controllers go onto the panel before the widgets exist, so
 * that the helpers can assign straight into them. Only the item choice, the row script and the
 * paging differ between the two.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The inventory's two sell panels, twins: a form (the item, its holding and bounds, quantity, price and the tax
/// preview) above the player's offers of that kind in one country, and each side's edit and cancel popups.
/// </summary>
internal static class InventorySellPanels
{
    public static void Products(GameObject panels, InventoryManager manager, KitScreen screen)
    {
        var panel = Kit.Panel(panels, "SellProducts");
        var ui = panel.AddComponent<MyInventorySellProductParentUI>();
        var form = panel.AddComponent<MyInventroySellProductPlaceMyOfferForm>();
        var table = panel.AddComponent<MyInventoryMyOfferProductEstateTable>();
        var content = Top(panel, "Sell Products", manager);

        var what = Kit.Card(content, "Product");
        var choice = Kit.SideBySide(what, "Choice");
        var type = Kit.DropdownField(choice, "Type", name: "TypeDropdown");
        // The form keeps the ProductTypeDropdown script, not the Dropdown, and the script is added
        // to the Dropdown's own object; the product choice below works the same way.
        form.productTypeDropdown = type.gameObject.AddComponent<ProductTypeDropdown>();
        var product = Kit.DropdownField(choice, "Product", name: "ProductDropdown");
        form.productDropdown = product.gameObject.AddComponent<ProductDropdown>();
        Holding(what, form);
        Offer(content, form, MyInventroySellProductPlaceMyOfferForm.EmptyTaxText);

        var offers = Offers(content, "YOUR PRODUCT OFFERS", table, ProductRow);
        // The panel's controller gets the CountryDropdown script, while the table listens to the
        // Dropdown on the same object, so a change of country reaches loadMyOfferTable directly.
        ui.countryDropdown = offers.countries;
        offers.dropdown.onValueChanged.AddPersistentListener(table.loadMyOfferTable);
        // Paging goes on the card that Offers returned, below the rows; the table keeps both
        // buttons as well as handling their presses.
        var paging = Kit.ButtonRow(offers.card, "Paging");
        table.prevPageButton = Kit.SecondaryButton(paging, "Previous", table.PrevPage, "PrevButton");
        table.nextPageButton = Kit.SecondaryButton(paging, "Next", table.NextPage, "NextButton");

        // The lambdas name the concrete popup classes; Popups itself sees them only through the
        // base types OfferEditPopup and OfferCancelPopup.
        Popups(screen, "Product",
            d => d.AddComponent<UpdateMyProductOfferDialogBox>(),
            d => d.AddComponent<DeleteMyProductOfferDialogBox>());
    }

    public static void Estates(GameObject panels, InventoryManager manager, KitScreen screen)
    {
        var panel = Kit.Panel(panels, "SellEstates");
        var ui = panel.AddComponent<MyInventorySellEstateParentUI>();
        var form = panel.AddComponent<MyInventroySellEstatePlaceMyOfferForm>();
        var table = panel.AddComponent<MyInventoryMyOfferEstateTable>();
        var content = Top(panel, "Sell Estates", manager);

        var what = Kit.Card(content, "Estate");
        // An estate is picked in one step, so the form holds the Dropdown itself and listens to
        // it, where the product form holds two dropdown scripts.
        form.estateDropdown = Kit.DropdownField(what, "Estate", name: "EstateDropdown");
        form.estateDropdown.onValueChanged.AddPersistentListener(form.OnClickEstateDropdown);
        Holding(what, form);
        Offer(content, form, MyInventroySellEstatePlaceMyOfferForm.EmptyTaxText);

        var offers = Offers(content, "YOUR ESTATE OFFERS", table, EstateRow);
        ui.countryDropdown = offers.countries;
        offers.dropdown.onValueChanged.AddPersistentListener(table.loadMyOfferTable);

        Popups(screen, "Estate",
            d => d.AddComponent<UpdateMyEstateOfferDialogBox>(),
            d => d.AddComponent<DeleteMyEstateOfferDialogBox>());
    }

    /// <summary>
    /// The top line goes on the panel and not in the scroll content, so the way back stays in view
    /// while the rest scrolls.
    /// </summary>
    static GameObject Top(GameObject panel, string heading, InventoryManager manager)
    {
        Kit.TopLine(panel, heading, "Inventory", manager.BackButton);
        var content = Kit.ScrollArea(panel, "Scroll").Content;
        return content;
    }

    /// <summary>
    /// InventoryOfferForm takes its own subclass as T, so the helper is generic too and serves both
    /// forms; T is inferred from the form passed in.
    /// </summary>
    static void Holding<T>(GameObject card, InventoryOfferForm<T> form) where T : InventoryOfferForm<T>, new()
    {
        form.totalQuantityInInventory = Kit.Figure(Kit.Line(card, "Holding"), "YOU HOLD", "HoldingText", Theme.Keys, Theme.Body, bold: true);
        form.productPriceInfo = Kit.Label(card, InventoryOfferForm<T>.EmptyBoundsText, Theme.Small, Theme.TextSecondary, "Bounds");
    }

    /// <summary>
    /// The starting tax text is an argument because each caller reads it from its own form class,
    /// while the bounds text in Holding comes from the shared base.
    /// </summary>
    static void Offer<T>(GameObject content, InventoryOfferForm<T> form, string emptyTax) where T : InventoryOfferForm<T>, new()
    {
        var offer = Kit.Card(content, "Offer");
        var money = Kit.Line(offer, "Currency", 16);
        Kit.Caption(money, "PRICE IN");
        form.currencyText = Kit.Value(money, "CurrencyText", Theme.Small);
        var numbers = Kit.SideBySide(offer, "Numbers");
        form.playerInputQuantity = Kit.FormField(numbers, "Quantity", "0", InputField.ContentType.DecimalNumber, "QuantityField");
        form.playerInputPrice = Kit.FormField(numbers, "Price per unit", "0.00", InputField.ContentType.DecimalNumber, "PriceField");
        form.calculateRate = Kit.Label(offer, emptyTax, Theme.Small, Theme.TextSecondary, "TaxPreview");

        var buttons = Kit.ButtonRow(content, "Actions");
        Kit.SecondaryButton(buttons, "Tax Preview", form.OnClickCalculate, "CalculateButton");
        // Made without a callback, unlike Tax Preview: the form is handed the button itself
        // through placeOfferButton.
        form.placeOfferButton = Kit.PrimaryButton(buttons, "Place Offer", name: "PlaceButton");
    }

    /// <summary>
    /// Sets the table's row parent, row template and empty text, and returns what the caller still
    /// has to wire: the card, the Dropdown for the change listener and the CountryDropdown for the
    /// panel's controller.
    /// </summary>
    static (GameObject card, Dropdown dropdown, CountryDropdown countries) Offers<T>(GameObject content, string heading, InventoryOfferTable<T> table, Func<GameObject, GameObject> row)
        where T : InventoryOfferTable<T>, new()
    {
        var card = Kit.Card(content, "YourOffers");
        Kit.CardHeading(card, heading);
        var dropdown = Kit.DropdownField(card, "Country", name: "CountryDropdown");
        var countries = dropdown.gameObject.AddComponent<CountryDropdown>();
        var (rows, template) = Kit.RowList(card, "Rows", row);
        table.tableRowParent = rows;
        table.tableRowPrefab = template;
        var empty = Kit.Label(card, "No offers in this country.", Theme.Small, Theme.TextMuted, "EmptyText", TextAnchor.MiddleCenter);
        // Hidden at first, so the card does not claim there are no offers before any have been
        // asked for; the table gets the object to switch it later.
        empty.gameObject.SetActive(false);
        table.emptyText = empty.gameObject;
        return (card, dropdown, countries);
    }

    static GameObject ProductRow(GameObject holder)
    {
        var parts = Kit.OfferRow(holder, null);
        Wire(parts.Root.AddComponent<InvertoryMyOfferPrefabScript>(), parts);
        return parts.Root;
    }

    static GameObject EstateRow(GameObject holder)
    {
        // The caption "IN" goes with the extra text that shows the offer's currency; product rows
        // pass null and leave Extra unread.
        var parts = Kit.OfferRow(holder, "IN");
        var row = parts.Root.AddComponent<InvertoryEstateOfferPrefabScript>();
        Wire(row, parts);
        row.currencyText = parts.Extra;
        return parts.Root;
    }

    /// <summary>
    /// Both row scripts derive from InventoryOfferRow, so the shared fields are set once here. A
    /// new shared field belongs here, one for estates alone in EstateRow.
    /// </summary>
    static void Wire(InventoryOfferRow row, KitOfferRow parts)
    {
        (row.quantityText, row.priceText, row.vatText, row.importTaxText) = (parts.Quantity, parts.Price, parts.Vat, parts.ImportTax);
        (row.editButton, row.cancelButton, row.iconButton, row.iconImage) = (parts.Edit, parts.Cancel, parts.IconButton, parts.Icon);
        (row.namePopUp, row.namePopUpText) = (parts.NamePopUp, parts.NamePopUpText);
    }

    /// <summary>
    /// The kind completes the dialog names: "Estate" gives UpdateMyEstateOfferDialogBox and
    /// DeleteMyEstateOfferDialogBox, the same as the popup classes that Estates passes in.
    /// </summary>
    static void Popups<TEdit, TCancel>(KitScreen screen, string kind, Func<GameObject, TEdit> edit, Func<GameObject, TCancel> cancel)
        where TEdit : OfferEditPopup<TEdit> where TCancel : OfferCancelPopup<TCancel>
    {
        var (dialog, quantity, price, bounds) = Kit.OfferEditDialog(screen, "Change Your Offer", $"UpdateMy{kind}OfferDialogBox");
        var popup = edit(dialog.Root);
        (popup.quantityField, popup.priceField, popup.boundsText) = (quantity, price, bounds);
        popup.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Cancel", name: "CancelButton");
        popup.submitButton = Kit.PrimaryButton(dialog.Buttons, "Save", name: "SubmitButton");

        var ask = Kit.Dialog(screen, "Cancel Your Offer", "Take this offer off the market? What is left of it goes back to your inventory.", $"DeleteMy{kind}OfferDialogBox");
        var question = cancel(ask.Root);
        // Mind the two senses of cancel: cancelButton is "Keep It", which leaves the offer alone,
        // and submitButton is "Cancel Offer", which takes it off the market.
        question.cancelButton = Kit.SecondaryButton(ask.Buttons, "Keep It", name: "CancelButton");
        question.submitButton = Kit.PrimaryButton(ask.Buttons, "Cancel Offer", name: "SubmitButton");
    }
}
