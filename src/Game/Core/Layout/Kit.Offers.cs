using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's offer parts: a row of one of the player's own offers and the dialog that changes one.</summary>
public static partial class Kit
{
    /// <summary>An own offer's row; <paramref name="extraCaption"/> names its last figure, where it has one.</summary>
    public static KitOfferRow OfferRow(GameObject holder, string? extraCaption, string name = "OfferRow")
    {
        var row = RowCard(holder, name, minHeight: Theme.Rows.OfferHeight, color: Theme.Surface, spacing: Theme.Spacing.Gap, lip: true);
        var icon = PictureButton(row, "ProductButton", Theme.Rows.OfferPicture);
        var words = Stack(row, "Figures", Theme.Spacing.Stack);
        var first = Line(words, "Offer", Theme.Rows.Spacing);
        var quantity = Figure(first, "QTY", "Quantity", Theme.TextPrimary);
        var price = Figure(first, "PRICE", "Price", Theme.Money);
        var second = Line(words, "Taxes", Theme.Rows.Spacing);
        var vat = Figure(second, "VAT", "Vat", Theme.TextSecondary);
        var import = Figure(second, "IMPORT", "ImportTax", Theme.TextSecondary);
        var extra = extraCaption is null ? null : Figure(second, extraCaption, "Extra", Theme.TextSecondary);
        var buttons = Stack(row, "Buttons", Theme.Spacing.Stack, width: Theme.Rows.OfferButtonWidth, flexible: false);
        var edit = RowButton(buttons, "Edit", "EditButton", Theme.Rows.OfferButtonWidth);
        var cancel = RowButton(buttons, "Cancel", "CancelButton", Theme.Rows.OfferButtonWidth);
        var (popUp, popUpText) = NamePopUp(row, new Vector2(20, -8), TextAnchor.UpperLeft);
        return new KitOfferRow
        {
            Root = row, IconButton = icon, Icon = (Image)icon.targetGraphic!, Quantity = quantity, Price = price, Vat = vat, ImportTax = import,
            Extra = extra, Edit = edit, Cancel = cancel, NamePopUp = popUp, NamePopUpText = popUpText,
        };
    }

    static Text Figure(GameObject line, string caption, string name, Color color)
    {
        Caption(line, caption);
        var text = Label(line, "", Theme.Small, color, name, TextAnchor.MiddleLeft);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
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
}
