/*
 * Carries the fetched inventory split by kind; InventoryManager allows for null in each list.
 */
namespace Game.Markets;

/// <summary>The whole inventory.</summary>
public sealed class PlayerInventoryItemList
{
    public List<PlayerInventoryItem>? products;
    public List<PlayerInventoryItem>? monies;
    public List<PlayerInventoryItem>? estates;
}
