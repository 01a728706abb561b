/*
 * Fills the products tab through the inherited Rebuild, one FillRowData per row.
 */
namespace Game.Markets;

/// <summary>The products tab.</summary>
public sealed class ProductScrollViewParent : InventoryTab<ProductScrollViewParent>
{
    public void LoadProductsInInventory(List<PlayerInventoryItem>? products) => Rebuild(products, (row, item) => row.FillRowData(item));
}
