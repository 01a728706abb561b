using Engine.UI;

namespace Game.Core.Layout;

/// <summary>Which parts an offer row of a market list has; see <see cref="Kit.MarketRow"/>.</summary>
public sealed record MarketRowLayout
{
    /// <summary>The name of the item's picture, a tap on which shows the item's name; none for a row without one.</summary>
    public string? Picture { get; init; } = "ProductButton";

    /// <summary>The row starts with the offer's number.</summary>
    public bool Numbered { get; init; }

    /// <summary>The name of the text that names the offer (its seller, company or place), first of its words.</summary>
    public string NameText { get; init; } = "Seller";

    /// <summary>The ink of the offer's price: with one, the row shows its quantity and price under its name.</summary>
    public Color? PriceColor { get; init; }

    /// <summary>The action button's label; none leaves the row's buttons to the scene.</summary>
    public string? Action { get; init; }

    public string ActionName { get; init; } = "BuyButton";

    /// <summary>A quantity field before the action button.</summary>
    public bool Quantity { get; init; }
}
