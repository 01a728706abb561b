using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's offer parts: an offer row of a market list, an exchange table, a row of one of the player's own offers with its change buttons, the dialog that changes one, and a list's product filters.</summary>
public static partial class Kit
{
    /// <summary>
    /// The heads of an exchange table, each above its column of <see cref="ExchangeRow"/>: "#", "SELLER", the amount
    /// head (returned, as the screens name it by the side shown) and "RATE".
    /// </summary>
    public static Text ExchangeHeads(GameObject parent, string amountHead, string amountName = "AmountHeader")
    {
        var line = Line(parent, "Columns", Theme.Rows.Spacing, padding: new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, 0, 0));
        Size(Caption(line, "#", "NumberCaption").gameObject, width: Theme.Rows.NumberWidth, minWidth: Theme.Rows.NumberWidth);
        Size(Caption(line, "SELLER", "SellerCaption").gameObject, flexibleWidth: 1);
        var amount = Caption(line, amountHead, amountName);
        Size(amount.gameObject, width: Theme.Rows.ExchangeAmountWidth, minWidth: Theme.Rows.ExchangeAmountWidth);
        Size(Caption(line, "RATE", "RateCaption").gameObject, width: Theme.Rows.ExchangeRateWidth, minWidth: Theme.Rows.ExchangeRateWidth);
        return amount;
    }

    /// <summary>
    /// One offer of an exchange table: its place, seller, amount and rate in the columns of <see cref="ExchangeHeads"/>,
    /// and under them, at the right, the unit the quantity counts, the quantity field and the buy button.
    /// </summary>
    public static KitExchangeRow ExchangeRow(GameObject holder, string name = "OfferRow")
    {
        var row = new GameObject(name, holder);
        Fill(row, Theme.Surface, raycast: false);
        Column(row, Theme.Spacing.RowGap, new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, Theme.Rows.PaddingY, Theme.Rows.PaddingY + Theme.Controls.LipHeight));
        Lip(row);
        var offer = Line(row, "Offer", Theme.Rows.Spacing);
        var number = Value(offer, "Number", Theme.Small, Theme.TextMuted);
        Size(number.gameObject, width: Theme.Rows.NumberWidth, minWidth: Theme.Rows.NumberWidth);
        var seller = Value(offer, "Seller");
        Size(seller.gameObject, flexibleWidth: 1);
        var amount = Label(offer, "", Theme.Small, Theme.TextPrimary, "Amount", TextAnchor.MiddleLeft);
        Size(amount.gameObject, width: Theme.Rows.ExchangeAmountWidth, minWidth: Theme.Rows.ExchangeAmountWidth);
        var rate = Label(offer, "", Theme.Small, Theme.Money, "Rate", TextAnchor.MiddleLeft);
        Size(rate.gameObject, width: Theme.Rows.ExchangeRateWidth, minWidth: Theme.Rows.ExchangeRateWidth);

        var buy = Line(row, "Buy", Theme.Spacing.RowGap, TextAnchor.MiddleRight);
        var caption = Caption(buy, "", "QuantityLabel", TextAnchor.MiddleRight);
        var controls = Line(buy, "Controls", Theme.Spacing.RowGap);
        var field = RowQuantityField(controls);
        var button = RowButton(controls, "Buy", "BuyButton", Theme.Rows.OfferButtonWidth, primary: true);
        return new KitExchangeRow(row, number, seller, amount, rate, caption, field, button);
    }

    /// <summary>
    /// An offer row of a market list with the parts <paramref name="layout"/> asks for: the offer's number; the item's
    /// picture, a tap on which shows the item's name (as does the pointer resting on it); the offer's name over its figures (the quantity and price, or what
    /// the scene adds under it); and the action button, after a quantity field where the row takes a quantity.
    /// </summary>
    public static KitMarketRow MarketRow(GameObject holder, MarketRowLayout layout, string name = "OfferRow")
    {
        ArgumentNullException.ThrowIfNull(layout);
        var row = RowCard(holder, name, minHeight: Theme.Rows.OfferHeight, color: Theme.Surface, spacing: Theme.Spacing.Gap, lip: true);
        Text? number = null;
        if (layout.Numbered)
        {
            number = Value(row, "Number", Theme.Small, Theme.TextMuted);
            Size(number.gameObject, width: Theme.Rows.NumberWidth, minWidth: Theme.Rows.NumberWidth);
        }
        var picture = layout.Picture is null ? null : PictureButton(row, layout.Picture, Theme.Rows.OfferPicture);
        if (picture is not null) NamedOnHover((Image)picture.targetGraphic!);
        var words = Stack(row, "Words", Theme.Spacing.Stack);
        var nameText = Value(words, layout.NameText);
        Text? quantity = null, price = null;
        if (layout.PriceColor is { } ink)
        {
            var figures = Line(words, "Figures", Theme.Rows.Spacing);
            quantity = Figure(figures, "QTY", "Quantity");
            price = Figure(figures, "PRICE", "Price", ink);
        }
        var (field, action) = BuyControls(row, layout);
        var popUp = picture is null ? (KitNamePopUp?)null : NamePopUp(row, OfferTagPosition, TextAnchor.UpperLeft);
        return new KitMarketRow
        {
            Root = row, Number = number, PictureButton = picture, Picture = (Image?)picture?.targetGraphic, Name = nameText, Words = words,
            Quantity = quantity, Price = price, QuantityField = field, Action = action,
            NamePopUp = popUp?.Panel, NamePopUpText = popUp?.Text,
        };
    }

    /// <summary>Where an offer row's name tag hangs from its top left corner: over the item's picture.</summary>
    static readonly Vector2 OfferTagPosition = new(20, -8);

    /// <summary>The quantity field and the action button a market row asks for.</summary>
    static (InputField? field, Button? action) BuyControls(GameObject row, MarketRowLayout layout)
    {
        var field = layout.Quantity ? RowQuantityField(row) : null;
        var action = layout.Action is null ? null : RowButton(row, layout.Action, layout.ActionName, Theme.Rows.OfferButtonWidth, primary: true);
        return (field, action);
    }

    /// <summary>
    /// An own offer's row: the item's <paramref name="picture"/> (named on hover), its quantity and price (in <paramref name="priceColor"/>),
    /// its VAT, its import tax where it has one, and the figure <paramref name="extraCaption"/> names; edit and cancel.
    /// </summary>
    public static KitOfferRow OfferRow(GameObject holder, string? extraCaption, string name = "OfferRow", string picture = "ProductButton", Color? priceColor = null, bool importTax = true)
    {
        var row = RowCard(holder, name, minHeight: Theme.Rows.OfferHeight, color: Theme.Surface, spacing: Theme.Spacing.Gap, lip: true);
        var icon = PictureButton(row, picture, Theme.Rows.OfferPicture);
        NamedOnHover((Image)icon.targetGraphic!);
        var words = Stack(row, "Figures", Theme.Spacing.Stack);
        var first = Line(words, "Offer", Theme.Rows.Spacing);
        var quantity = Figure(first, "QTY", "Quantity");
        var price = Figure(first, "PRICE", "Price", priceColor ?? Theme.Money);
        var second = Line(words, "Taxes", Theme.Rows.Spacing);
        var vat = Figure(second, "VAT", "Vat", Theme.TextSecondary);
        var import = importTax ? Figure(second, "IMPORT", "ImportTax", Theme.TextSecondary) : null;
        var extra = extraCaption is null ? null : Figure(second, extraCaption, "Extra", Theme.TextSecondary);
        var buttons = Stack(row, "Buttons", Theme.Spacing.Stack, width: Theme.Rows.OfferButtonWidth, flexible: false);
        var edit = RowButton(buttons, "Edit", "EditButton", Theme.Rows.OfferButtonWidth);
        var cancel = RowButton(buttons, "Cancel", "CancelButton", Theme.Rows.OfferButtonWidth);
        var popUp = NamePopUp(row, OfferTagPosition, TextAnchor.UpperLeft);
        return new KitOfferRow
        {
            Root = row, IconButton = icon, Icon = (Image)icon.targetGraphic!, Quantity = quantity, Price = price, Vat = vat, ImportTax = import,
            Extra = extra, Edit = edit, Cancel = cancel, NamePopUp = popUp.Panel, NamePopUpText = popUp.Text,
        };
    }

    /// <summary>The edit and delete buttons of a row the player owns, stacked at the row's end.</summary>
    public static KitRowChanges RowChanges(GameObject row, string name = "Changes")
    {
        var changes = Stack(row, name, Theme.Spacing.Stack, width: Theme.Rows.OfferButtonWidth, flexible: false);
        var edit = RowButton(changes, "Edit", "EditButton", Theme.Rows.OfferButtonWidth);
        var delete = RowButton(changes, "Delete", "DeleteButton", Theme.Rows.OfferButtonWidth);
        return new KitRowChanges(changes, edit, delete);
    }

    /// <summary>A dialog that asks an offer's new quantity and price under its bounds line.</summary>
    public static KitOfferEditDialog OfferEditDialog(KitScreen screen, string title, string name)
    {
        var dialog = Dialog(screen, title, "", name);
        var bounds = Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "Bounds");
        var fields = SideBySide(dialog.Content, "Numbers");
        var quantity = FormField(fields, "Quantity", "0", InputField.ContentType.DecimalNumber, "QuantityField");
        var price = FormField(fields, "Price per unit", "0.00", InputField.ContentType.DecimalNumber, "PriceField");
        return new KitOfferEditDialog(dialog, quantity, price, bounds);
    }

    /// <summary>A market list's filters: country and type side by side, then the product beside the search.</summary>
    public static KitProductFilters ProductFilters(GameObject panel, Action<int> onCountry, Action<int> onType, Action<int> onProduct, Action onSearch)
    {
        var where = SideBySide(panel, "Filters");
        var country = DropdownField(where, "Country", name: "CountryDropdown");
        country.onValueChanged.AddPersistentListener(onCountry);
        var type = DropdownField(where, "Type", name: "TypeDropdown");
        type.onValueChanged.AddPersistentListener(onType);
        var what = SideBySide(panel, "ProductFilter");
        var product = DropdownField(what, "Product", name: "ProductDropdown");
        product.onValueChanged.AddPersistentListener(onProduct);
        PrimaryButton(what, "Search", onSearch, "SearchButton");
        return new KitProductFilters(country, type, product);
    }
}
