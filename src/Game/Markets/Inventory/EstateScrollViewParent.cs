/*
 * Rebuilds the estate rows through InventoryTab.Rebuild; a null list leaves the tab empty.
 */
namespace Game.Markets;

/// <summary>The estates tab.</summary>
public sealed class EstateScrollViewParent : InventoryTab<EstateScrollViewParent>
{
    public void LoadEstatesInInventory(List<PlayerInventoryItem>? estates) => Rebuild(estates, (row, item) => row.FillRowData(item));
}
