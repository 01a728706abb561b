namespace Game.Markets;

/// <summary>One thing the player owns: a product, an estate, gold or a currency.</summary>
public sealed class PlayerInventoryItem
{
    public long id;

    /// <summary>The product, estate or currency name; also the icon's key.</summary>
    public string? name;

    /// <summary>The item's kind; "Currency" marks a currency.</summary>
    public string? type;

    public double qty;
}
