/*
 * Shows the sale's quantity and sum, sends that same quantity when confirmed, and closes through
 * the manager so the chart can return.
 */
namespace Game.Exchanges;

/// <summary>The question before a sale.</summary>
public sealed class SellStockUI : StockConfirmation<SellStockUI>
{
    public void OpenSellStockUI(double index, int quantity) => Ask("sell", index, quantity);

    public void OnClickSellStock() => Guard(() => StockMarketManager.instance.SellStock(Trade()));

    public void OnClickClose() => StockMarketManager.instance.CloseSellStockUI();
}
