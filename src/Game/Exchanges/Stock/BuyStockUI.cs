/*
 * Keeps the quantity given on opening for the trade that confirming sends; cancelling goes through
 * the manager, so the chart can return.
 */
namespace Game.Exchanges;

/// <summary>The question before a purchase.</summary>
public sealed class BuyStockUI : StockConfirmation<BuyStockUI>
{
    public void OpenBuyStockUI(double index, int quantity) => Ask("buy", index, quantity);

    public void OnClickBuyStock() => Guard(() => StockMarketManager.instance.BuyStock(Trade()));

    public void OnClickClose() => StockMarketManager.instance.CloseBuyStockUI();
}
