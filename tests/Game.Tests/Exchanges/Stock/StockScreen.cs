/*
 * Gives the stock tests short names for the screen's controls and panels, the paths it calls, and
 * the server and scene they start from. World scripts the replies, with Holding building the body
 * for the shares held, and Open then loads the scene against that server. The controls are reached
 * through static instances, so they are usable once Open has run.
 */
using Engine.Platform;
using Engine.UI;
using Game.Core;
using Game.Exchanges;
using Game.Tests.Support;

namespace Game.Tests.Exchanges.Stock;

/// <summary>The stock market's parts as the tests reach them, and a scripted world that answers it.</summary>
static class StockScreen
{
    public const string IndexPath = "/index-service/history/indexvalue";
    public const string HoldingPath = "/mmorpg/market/stock-market/get-my-stock";
    public const string BuyPath = "/mmorpg/market/stock-market/buy-stock";
    public const string SellPath = "/mmorpg/market/stock-market/sell-stock";
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";

    /// <summary>
    /// A property and not a stored value, so each read takes the instance current at that moment.
    /// </summary>
    public static StockMarketManager Manager => StockMarketManager.instance;
    public static Button Buy => Manager.buyButton!;
    public static Button Sell => Manager.sellButton!;
    public static InputField Quantity => Manager.qty!;
    public static BuyStockUI Buying => BuyStockUI.instance!;
    public static SellStockUI Selling => SellStockUI.instance!;
    public static StockTableUI Table => StockTableUI.instance!;
    /// <summary>
    /// Needs the table to have a row, so open the table first.
    /// </summary>
    public static StockTablePrefabScript Row => Table.tableRowParent!.GetComponentInChildren<StockTablePrefabScript>()!;

    public static HeadlessWebView WebView(SceneWorld w) => (HeadlessWebView)w.services.WebView;

    /// <summary>
    /// The defaults agree for two shares: 2 x 1234.56789 = 2469.13578, so there is no profit. For
    /// another number, pass invested as well if the profit matters. Zero shares give a null list,
    /// not an empty one.
    /// </summary>
    public static string Holding(int shares, double invested = 2469.13578, double index = 1234.56789, double gold = 5000) =>
        shares == 0
            ? $$"""{"stockList":null,"initialInvestment":{{invested}},"latestIndex":{{index}},"goldInHand":{{gold}}}"""
            : $$"""{"stockList":[{"companyId":1,"companyName":"World Stock Index","remQty":{{shares}},"lastTradedPrice":1234.5}],"initialInvestment":{{invested}},"latestIndex":{{index}},"goldInHand":{{gold}}}""";

    /// <summary>A world that answers the index, the holding and the header; a held index waits for the gate.</summary>
    public static ScriptedServer World(string index = "1234.56789", string? holding = null, Task? held = null)
    {
        // The index is a string because the reply carries it as quoted text, which keeps the
        // digits exactly as the test wrote them.
        var server = new ScriptedServer();
        var reply = ScriptedReply.Json(200, $$"""{"msg":"success","data":"{{index}}"}""");
        server.Script(IndexPath, held is null ? reply : reply.After(held));
        server.Script(HoldingPath, ScriptedReply.Json(200, holding ?? Holding(2)));
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5000,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        return server;
    }

    /// <summary>
    /// The index address has to be set before the load, since the screen asks for the index as it
    /// opens. Pass in held the number of requests the server is holding back, or settling would
    /// wait for replies that cannot come yet.
    /// </summary>
    public static RealWorld Open(ScriptedServer server, string serviceRoot = "index-service", int held = 0)
    {
        var w = new RealWorld(server.BaseUrl);
        UrlsForWholeGame.StockIndexServiceAddress = server.BaseUrl + serviceRoot;
        w.Load(StockMarketManager.SceneName).Settle(held);
        return w;
    }
}
