using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>A row of one of the player's own offers made by <see cref="Kit.OfferRow"/>: the item's picture, its figures in two lines, edit and cancel.</summary>
public sealed class KitOfferRow
{
    public required GameObject Root { get; init; }
    public required Button IconButton { get; init; }
    public required Image Icon { get; init; }
    public required Text Quantity { get; init; }
    public required Text Price { get; init; }
    public required Text Vat { get; init; }

    /// <summary>The import tax; none on a row asked without it.</summary>
    public Text? ImportTax { get; init; }

    /// <summary>The row's last figure (what the seller nets, or the currency), captioned as the builder asked; none without a caption.</summary>
    public Text? Extra { get; init; }

    public required Button Edit { get; init; }
    public required Button Cancel { get; init; }
    public required GameObject NamePopUp { get; init; }
    public required Text NamePopUpText { get; init; }
}
