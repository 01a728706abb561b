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

/// <summary>The products tab.</summary>
public sealed class ProductScrollViewParent : InventoryTab<ProductScrollViewParent>
{
    public void LoadProductsInInventory(List<PlayerInventoryItem>? products) => Rebuild(products, (row, item) => row.FillRowData(item));
}

/// <summary>The estates tab.</summary>
public sealed class EstateScrollViewParent : InventoryTab<EstateScrollViewParent>
{
    public void LoadEstatesInInventory(List<PlayerInventoryItem>? estates) => Rebuild(estates, (row, item) => row.FillRowData(item));
}

/// <summary>The money tab: gold and the currencies, each currency under its flag.</summary>
public sealed class MoneyScrollViewParent : InventoryTab<MoneyScrollViewParent>
{
    public void LoadMoniesInInventory(List<PlayerInventoryItem>? monies) => Rebuild(monies, (row, item) => row.FillRowData(item));
}

/// <summary>
/// The stock tab: one row per company the player holds shares of, asked afresh each time the tab is opened. A reply
/// without a list leaves the tab as it was.
/// </summary>
public sealed class StockScrollViewParent : InventoryTab<StockScrollViewParent>
{
    public void LoadStockInInventory()
    {
        var url = UrlBuilder.Append(Urls.urlForGetMyStock, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<Exchanges.StockInitial>(url, stock =>
        {
            if (stock?.stockList is not { } list) return;
            Rebuild(list, (row, company) => row.FillRowDataStock(company));
        }));
    }
}
