using System.Collections;
using Engine;
using Game.Core;

namespace Game.Exchanges;

/// <summary>Buying and selling: the typed quantity checked, the confirmation, the trade and what follows it.</summary>
public sealed partial class StockMarketManager
{
    public const string NotWhole = "The number of shares must be a whole number";
    public const string NotAboveZero = "The number of shares must be above 0";
    public const string TooMany = "That is more shares than one trade can take";

    /// <summary>Nothing typed does nothing; a quantity the screen refuses says why.</summary>
    public void OpenBuyStockUI() => Guard(() =>
    {
        if (TypedQuantity() is not { } quantity) return;
        HideWebView();
        BuyStockUI.instance?.OpenBuyStockUI(index, quantity);
    });

    /// <summary>More shares than the last holding reply told opens the not-enough-shares notice for a second instead.</summary>
    public void OpenSellStockUI() => Guard(() =>
    {
        if (TypedQuantity() is not { } quantity) return;
        if (stockNo < quantity)
        {
            NoStockUI.instance?.Open();
            HideWebView();
            StartRoutine(CloseNoStockLater());
            return;
        }
        HideWebView();
        SellStockUI.instance?.OpenSellStockUI(index, quantity);
    });

    IEnumerator CloseNoStockLater()
    {
        yield return Wait.Seconds(NoStockSeconds);
        NoStockUI.instance?.Close();
        ShowWebView();
    }

    /// <summary>The typed quantity when it is a whole number above 0; none when nothing is typed or it is refused.</summary>
    int? TypedQuantity()
    {
        var typed = qty.IsAlive() ? qty.text : "";
        if (string.IsNullOrEmpty(typed) || index <= 0) return null;
        if (!Numbers.TryReadTypedWhole(typed, out var quantity)) return Refuse(NotWhole);
        if (quantity <= 0) return Refuse(NotAboveZero);
        if (quantity > int.MaxValue) return Refuse(TooMany);
        return (int)quantity;
    }

    /// <summary>The refusal shows over the web view's place, which comes back once it has gone.</summary>
    int? Refuse(string why)
    {
        SetText(messageText, why);
        HideWebView();
        if (messagePanel.IsAlive()) StartRoutine(MessageThenWebView(messagePanel));
        return null;
    }

    IEnumerator MessageThenWebView(GameObject panel)
    {
        yield return RestManager.HidePanel(panel, MessageSeconds);
        ShowWebView();
    }

    public void BuyStock(StockBuySell trade) =>
        StartRoutine(Locking(BuyStockUI.instance?.confirmButton, Rest.PostWebRequestWithCallBackWithToken<List<StockCompany>, StockBuySell>(Urls.urlForBuyStock, trade, GetBuyData)));

    public void SellStock(StockBuySell trade) =>
        StartRoutine(Locking(SellStockUI.instance?.confirmButton, Rest.PostWebRequestWithCallBackWithToken<List<StockCompany>, StockBuySell>(Urls.urlForSellStock, trade, GetSellData)));

    public void GetBuyData(List<StockCompany>? reply) => AfterTrade(() => BuyStockUI.instance?.Close());

    public void GetSellData(List<StockCompany>? reply) => AfterTrade(() => SellStockUI.instance?.Close());

    /// <summary>The web view stays hidden until the success notice is closed.</summary>
    void AfterTrade(Action closeConfirmation)
    {
        RefreshHeader();
        RequestHolding();
        closeConfirmation();
        SetText(qty, "");
        StockSucessUI.instance?.Open();
    }

    public void CloseBuyStockUI() => Guard(() =>
    {
        BuyStockUI.instance?.Close();
        ShowWebView();
    });

    public void CloseSellStockUI() => Guard(() =>
    {
        SellStockUI.instance?.Close();
        ShowWebView();
    });

    public void CloseSucessUI() => Guard(() =>
    {
        StockSucessUI.instance?.Close();
        ShowWebView();
    });
}
