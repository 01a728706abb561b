using Game.Core;

namespace Game.Markets;

/// <summary>
/// The stock tab: the player's holding of the one stock, asked afresh each time the tab is opened. Each reply
/// empties the tab first; a holding makes its one row, and a reply without one leaves the tab empty.
/// </summary>
public sealed class StockScrollViewParent : InventoryTab<StockScrollViewParent>
{
    public void LoadStockInInventory()
    {
        var url = UrlBuilder.Append(Urls.urlForGetMyStock, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<Exchanges.StockInitial>(url, stock =>
        {
            var holding = stock?.stockList?.FirstOrDefault();
            Rebuild<Exchanges.StockCompany>(holding is null ? [] : [holding], (row, company) => row.FillRowDataStock(company));
        }));
    }
}
