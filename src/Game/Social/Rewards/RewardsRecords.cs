namespace Game.Social;

/// <summary>The chest list: the chests on offer in the world's order, and the keys the player holds.</summary>
public sealed class RewardInit
{
    public List<BoxList>? boxList;
    public long totalAvailableKey;
}

/// <summary>One chest: its name (the key of its picture, and what opening it sends), its price in keys, its packages.</summary>
public sealed class BoxList
{
    public string? boxName;
    public long keyRequired;
    public List<RewardProductList>? packageList;
}

/// <summary>One package of products: a possible prize, and the prize itself.</summary>
public sealed class RewardProductList
{
    public long packageId;
    public List<SpinReward>? productList;
}

/// <summary>One product of a package; its name is also the key of its picture.</summary>
public sealed class SpinReward
{
    public int id;
    public int quantity;
    public string? name;
}
