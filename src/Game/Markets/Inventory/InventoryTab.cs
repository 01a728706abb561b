using Engine;
using Game.Core;

namespace Game.Markets;

/// <summary>A tab of the inventory: a list of rows made afresh from each list handed in.</summary>
public abstract class InventoryTab<T> : SingletonUi<T> where T : InventoryTab<T>
{
    // Set in the scene.
    public GameObject? inventoryItemPrefab;
    public GameObject? inventoryItemPrefabParent;
    public GameObject? emptyText;

    /// <summary>Destroys every row, then adds one per entry in the order given.</summary>
    protected void Rebuild<TItem>(IEnumerable<TItem?>? items, Action<ScrollablePlayerInventoryItemPrefabScript, TItem> fill) where TItem : class
    {
        ArgumentNullException.ThrowIfNull(fill);
        EmptyTab();
        AddRows(inventoryItemPrefab, inventoryItemPrefabParent, items ?? [], (row, item) =>
        {
            if (row.GetComponent<ScrollablePlayerInventoryItemPrefabScript>() is { } script) fill(script, item);
        });
        ShowEmpty();
    }

    protected void EmptyTab()
    {
        DestroyRows(inventoryItemPrefabParent);
        ShowEmpty();
    }

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(!inventoryItemPrefabParent.IsAlive() || NoRows(inventoryItemPrefabParent));
    }
}
