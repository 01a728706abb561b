using Game.Core;

namespace Game.Markets;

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
