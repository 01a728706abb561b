namespace Game.Markets;

/// <summary>How many items of one kind the player holds, with the market's price limits; travel reads the count only.</summary>
public sealed class InventoryAndmaxPrice
{
    public double avlQty;
    public double maxCost;
    public double minCost;
}
