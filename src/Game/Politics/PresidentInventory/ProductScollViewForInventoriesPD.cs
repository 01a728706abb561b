using Engine;
using Game.Core;
using Game.Markets;

namespace Game.Politics;

/// <summary>The list of the president's products: one row per product, in the order the world sent.</summary>
public sealed class ProductScollViewForInventoriesPD : Singleton<ProductScollViewForInventoriesPD>
{
    // Set in the scene.
    public GameObject? inventoryItemPrefab;
    public GameObject? inventoryItemPrefabParent;
    public GameObject? emptyText;

    public void LoadProductsInInventory(List<PlayerInventoryItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (!inventoryItemPrefab.IsAlive() || !inventoryItemPrefabParent.IsAlive()) return;
        DestroyRows(inventoryItemPrefabParent);
        AddPlacedRows(inventoryItemPrefab, inventoryItemPrefabParent, items, (row, item, _) => row.GetComponent<ScrollablePlayerInventoryItemPrefabScriptOfProduct>()?.FillRowData(item));
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(inventoryItemPrefabParent));
    }
}
