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
        foreach (var row in inventoryItemPrefabParent.children.ToArray()) Destroy(row);
        foreach (var item in items)
        {
            if (item is null) continue;
            var row = Instantiate(inventoryItemPrefab, inventoryItemPrefabParent);
            row.SetActive(true);
            row.GetComponent<ScrollablePlayerInventoryItemPrefabScriptOfProduct>()?.FillRowData(item);
        }
        if (emptyText.IsAlive()) emptyText.SetActive(inventoryItemPrefabParent.children.Count(c => c.IsAlive()) == 0);
    }
}
