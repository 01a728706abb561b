using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>An offer row of a market list made by <see cref="Kit.MarketRow"/>; the parts it was not asked for are none.</summary>
public sealed class KitMarketRow
{
    public required GameObject Root { get; init; }

    /// <summary>The offer's number, first on a numbered row.</summary>
    public Text? Number { get; init; }

    /// <summary>The item's picture; a tap on it shows the item's name on <see cref="NamePopUp"/>.</summary>
    public Button? PictureButton { get; init; }

    public Image? Picture { get; init; }

    /// <summary>The offer's name (its seller, company or place), first of its words.</summary>
    public required Text Name { get; init; }

    /// <summary>The column of the offer's words: its name, and under it the figures the scene adds.</summary>
    public required GameObject Words { get; init; }

    /// <summary>The offer's quantity and price, on a row asked with a price colour.</summary>
    public Text? Quantity { get; init; }

    public Text? Price { get; init; }

    public InputField? QuantityField { get; init; }
    public Button? Action { get; init; }
    public GameObject? NamePopUp { get; init; }
    public Text? NamePopUpText { get; init; }
}
