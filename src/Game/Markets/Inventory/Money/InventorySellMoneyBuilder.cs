/*
 * Builds the contents of the sell-money panel and wires them to their controllers. Build makes the
 * toggles before the sides, because each side keeps a reference to its own toggle, and makes one
 * message panel that both edit popups share. GoldSide and CurrencySide each place a form card
 * above an offers card and connect the dropdowns to the form and the table. The generic helpers
 * give both sides the same layout, and their type parameter or argument decides which controller,
 * row or popup class is attached.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// What the sell-money panel holds below its top line: the two side toggles, the gold and currency sides that take
/// turns in one place (each a form over its table of offers), their edit and delete popups, and the panel's message.
/// </summary>
internal static class InventorySellMoneyBuilder
{
    /// <summary>
    /// Expects the panel to have its top line already, as InventorySellMoneyPanel.Build arranges,
    /// and money to be the controller that opens the two sides.
    /// </summary>
    public static void Build(GameObject panel, MyInventorySellMoneyParentUI money, KitScreen screen)
    {
        // The scene carries the shared country list, asked on entry; the sides wait for it on their first opening.
        var message = Kit.ScreenMessage(screen, "MoneyMessagePanel", MessageKind.Error);

        var choices = Kit.Line(panel, "SideChoices", Theme.Spacing.Gap);
        // The shared group makes the toggles exclusive: switching one on switches the other off,
        // so one press changes both and each listener is told of its own toggle's change.
        var group = choices.AddComponent<ToggleGroup>();
        var goldToggle = Choice(choices, "GoldChoice", "Sell Gold", group);
        // On from the start, so the group has nothing to switch on (and nothing to open) at scene entry.
        goldToggle.SetIsOnWithoutNotify(true);
        goldToggle.onValueChanged.AddPersistentListener(money.OnClickOpenMyInventorySellGoldParent);
        var cashToggle = Choice(choices, "CurrencyChoice", "Sell Currency", group);
        cashToggle.onValueChanged.AddPersistentListener(money.OnClickOpenMyInventorySellCurrencyParent);

        var sides = new GameObject("Sides", panel);
        // Both sides go into this one area, which has no fixed height and takes the space left
        // below the toggles.
        Kit.Size(sides, height: 0, flexibleHeight: 1);
        GoldSide(sides, goldToggle);
        CurrencySide(sides, cashToggle);

        GoldPopups(screen, message);
        CurrencyPopups(screen, message);
    }

    static Toggle Choice(GameObject line, string name, string words, ToggleGroup group)
    {
        var choice = Kit.Line(line, name, Theme.Spacing.Line);
        var toggle = Kit.RadioToggle(choice, "Toggle", group);
        // Overflow lets the words run past the label's width on one line instead of wrapping.
        Kit.Label(choice, words, Theme.Body, Theme.TextPrimary, "Words", TextAnchor.MiddleLeft).horizontalOverflow = HorizontalWrapMode.Overflow;
        return toggle;
    }

    static void GoldSide(GameObject sides, Toggle toggle)
    {
        var panel = Kit.Panel(sides, "SellGold");
        var side = panel.AddComponent<MyInventorySellGoldParentUI>();
        // The side keeps the toggle that opens it; the listener on that toggle belongs to the
        // parent controller and was attached in Build.
        side.goldToggle = toggle;
        var content = Kit.ScrollArea(panel, "Scroll").Content;

        var card = Kit.Card(content, "Form");
        var form = card.AddComponent<MyInventorySellGoldPlaceMyOfferForm>();
        // This side has two country dropdowns. This one reports to the form and settles which
        // currency is asked for the gold; countryDropdownTable below reports to the offers table.
        // Changing one does not call the other's listener.
        side.countryDropdownForm = Kit.DropdownField(card, "Sell gold for the currency of", name: "CountryDropdown");
        side.countryDropdownForm.onValueChanged.AddPersistentListener(form.OnClickSelectCountryId);
        Form(card, form, "GOLD YOU HOLD", "Gold to sell");

        var table = Table(content, "Your Gold Offers", "You have no gold offers in this country.", RowTemplate<MyInventorySellGoldTableRowPrefabScript>);
        // The table script goes on the card that Table returned, once the rows, template and empty
        // text exist to be assigned to it.
        var offers = table.card.AddComponent<MyInventorySellGoldTable>();
        (offers.tableRowParent, offers.tableRowPrefab, offers.emptyText) = (table.rows, table.template, table.empty);
        side.countryDropdownTable = table.country;
        side.countryDropdownTable.onValueChanged.AddPersistentListener(offers.loadOfferTable);
    }

    static void CurrencySide(GameObject sides, Toggle toggle)
    {
        var panel = Kit.Panel(sides, "SellCurrency");
        var side = panel.AddComponent<MyInventorySellCurrencyParentUI>();
        side.cashToggle = toggle;
        var content = Kit.ScrollArea(panel, "Scroll").Content;

        var card = Kit.Card(content, "Form");
        var form = card.AddComponent<MyInventorySellCurrencyPlaceMyOfferForm>();
        side.currencyDropdownForm = Kit.DropdownField(card, "Currency to sell for gold", name: "CurrencyDropdown");
        // This must sit on the Dropdown's own object: CurrencyTypeDropdown finds its Dropdown with
        // GetComponent in Awake, and on another object it would have none to fill.
        side.currencyDropdownForm.gameObject.AddComponent<CurrencyTypeDropdown>();
        // FillCurrencyDropdown leaves gold out, so a position in this list is not a position in
        // the player's whole money list. With gold, A and B held, A is entry 0 of currencyList but
        // entry 1 of monies.
        side.currencyDropdownForm.onValueChanged.AddPersistentListener(form.viewTotalCurrencyInventory);
        var none = Kit.Label(card, "You hold no currency to sell.", Theme.Small, Theme.TextMuted, "NoCurrencyText");
        // Starts hidden; the side gets the object so that it can show the line when there is no
        // currency to sell.
        none.gameObject.SetActive(false);
        side.noCurrencyText = none.gameObject;
        Form(card, form, "YOU HOLD", "Amount to sell");

        var table = Table(content, "Your Currency Offers", "You have no currency offers in this country.", RowTemplate<MyInventorySellCurrencyTableRowPrefabScript>);
        var offers = table.card.AddComponent<MyInventorySellCurrencyTable>();
        (offers.tableRowParent, offers.tableRowPrefab, offers.emptyText) = (table.rows, table.template, table.empty);
        side.countryDropdownTable = table.country;
        side.countryDropdownTable.onValueChanged.AddPersistentListener(offers.loadOfferTable);
    }

    /// <summary>The holding, the bounds, the amount and rate, and the place button of a side's form.</summary>
    static void Form<T>(GameObject card, MoneyOfferForm<T> form, string held, string amount) where T : MoneyOfferForm<T>, new()
    {
        // The caption is the caller's, "GOLD YOU HOLD" or "YOU HOLD", since the same field serves
        // gold and whichever currency is chosen.
        form.totalQuantityInInventory = Kit.Figure(Kit.Line(card, "Holding"), held, "HoldingText", Theme.Gold, Theme.Body, bold: true);
        // Blank until the form writes the bounds; despite its name, exchangeRatio is this text,
        // and the player's own ratio goes into playerInputRate.
        form.exchangeRatio = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "BoundsText");
        var numbers = Kit.SideBySide(card, "Numbers");
        form.playerInputQuantity = Kit.FormField(numbers, amount, "0", InputField.ContentType.DecimalNumber, "QuantityField");
        form.playerInputRate = Kit.FormField(numbers, "Exchange ratio", "0.00", InputField.ContentType.DecimalNumber, "RateField");
        // No callback is given here; the form receives the button and has to attach the press
        // itself.
        form.placeOfferButton = Kit.PrimaryButton(card, "Place Offer", name: "PlaceOfferButton");
    }

    /// <summary>A side's offers: their country, the rows, and a line for when there are none.</summary>
    static (GameObject card, Dropdown country, GameObject rows, GameObject template, GameObject empty) Table(GameObject content, string heading, string none, Func<GameObject, GameObject> template)
    {
        var card = Kit.Card(content, "Offers");
        Kit.CardHeading(card, heading);
        var country = Kit.DropdownField(card, "Country", name: "CountryDropdown");
        var (rows, row) = Kit.RowList(card, "Rows", template);
        var empty = Kit.Label(card, none, Theme.Small, Theme.TextMuted, "EmptyText", TextAnchor.MiddleCenter);
        // The parts go back as a tuple because the concrete table class, which needs them, is
        // known only to the caller.
        return (card, country, rows, row, empty.gameObject);
    }

    /// <summary>One offer: what it sells and the rate asked, what is left, and its edit and delete buttons.</summary>
    static GameObject RowTemplate<T>(GameObject holder) where T : MoneyOfferRow, new()
    {
        // The least height is one button plus the padding above and below it, so the row's buttons
        // fit: a button of 60 with padding of 10 would give 80.
        var row = Kit.RowCard(holder, "OfferRow", minHeight: Theme.Rows.ButtonHeight + 2 * Theme.Rows.PaddingY, color: Theme.SurfaceRaised, spacing: Theme.Spacing.RowGap);
        var script = row.AddComponent<T>();
        var words = Kit.Stack(row, "Words", 6);
        // The fields come from MoneyOfferRow, so currency rows use goldOffered and remainingGold
        // too, where the amounts are not gold.
        script.goldOffered = Kit.Value(words, "Offered");
        script.currencyAsked = Kit.Label(words, "", Theme.Small, Theme.Money, "Asked", TextAnchor.MiddleLeft);
        // A fixed width that does not stretch keeps the "LEFT" column the same in each row, while
        // the words beside it take up the slack.
        var left = Kit.Stack(row, "Left", 6, width: 150, flexible: false);
        Kit.Caption(left, "LEFT");
        script.remainingGold = Kit.Value(left, "Remaining");
        script.editButton = Kit.RowButton(row, "Edit", "EditButton", 130);
        script.cancelButton = Kit.RowButton(row, "Delete", "DeleteButton", 150);
        return row;
    }

    static void GoldPopups(KitScreen screen, KitMessage message)
    {
        // The dialog's name repeats the popup's class name; keep the two alike when renaming
        // either.
        EditPopup<UpdateMyGoldOfferDialogBox>(screen, "UpdateMyGoldOfferDialogBox", "Change Your Gold Offer", "Gold to sell", message);
        DeletePopup<DeleteMyGoldOfferDialogBox>(screen, "DeleteMyGoldOfferDialogBox", "Delete This Gold Offer?");
    }

    static void CurrencyPopups(KitScreen screen, KitMessage message)
    {
        EditPopup<UpdateMyCurrencyOfferDialogBox>(screen, "UpdateMyCurrencyOfferDialogBox", "Change Your Currency Offer", "Amount to sell", message);
        DeletePopup<DeleteMyCurrencyOfferDialogBox>(screen, "DeleteMyCurrencyOfferDialogBox", "Delete This Currency Offer?");
    }

    /// <summary>
    /// Takes the message panel made in Build, so an edit popup reports in the same place whichever
    /// side it belongs to; the delete popups are given none.
    /// </summary>
    static void EditPopup<T>(KitScreen screen, string name, string title, string amount, KitMessage message) where T : MoneyOfferEditPopup<T>, new()
    {
        var dialog = Kit.Dialog(screen, title, "A whole amount and a new ratio for this offer.", name);
        var popup = dialog.Root.AddComponent<T>();
        popup.exchangeRatio = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "BoundsText");
        var fields = Kit.SideBySide(dialog.Content, "Fields");
        popup.quantity = Kit.FormField(fields, amount, "0", InputField.ContentType.DecimalNumber, "QuantityField");
        popup.price = Kit.FormField(fields, "Exchange ratio", "0.00", InputField.ContentType.DecimalNumber, "PriceField");
        popup.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Cancel", name: "CancelButton");
        popup.submitButton = Kit.PrimaryButton(dialog.Buttons, "Update", name: "SubmitButton");
        (popup.messagePanel, popup.messageText) = (message.Panel, message.Text);
    }

    static void DeletePopup<T>(KitScreen screen, string name, string title) where T : MoneyOfferDeletePopup<T>, new()
    {
        var dialog = Kit.Dialog(screen, title, "The offer is taken off the monetary market.", name);
        var popup = dialog.Root.AddComponent<T>();
        // As cancelButton this closes the question and keeps the offer; submitButton is the one
        // that leads to Delete, which each subclass sends to its own table.
        popup.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Keep It", name: "CancelButton");
        popup.submitButton = Kit.PrimaryButton(dialog.Buttons, "Delete Offer", name: "SubmitButton");
    }
}
