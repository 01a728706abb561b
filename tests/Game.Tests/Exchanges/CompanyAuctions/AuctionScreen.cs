/*
 * Holds what the auction tests share: JSON replies for the market, a scripted server that knows
 * them, and ways to read and use the two auction screens. A test usually builds a server with
 * World, passes it to Open to load a scene, reads rows through AuctionRows or OwnRows and turns
 * them into strings with Cells. Bid acts on a market row, and To finds the requests this caused.
 * The replies use a fixed time, 2030-05-06 08:00:00, so countdowns do not depend on the day the
 * tests run.
 */
using Engine;
using Engine.Testing;
using Game.Exchanges;
using Game.Tests.Support;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Exchanges.CompanyAuctions;

/// <summary>The two auction screens' places a test clicks and reads, and what a scripted world answers them.</summary>
public static class AuctionScreen
{
    public const string Market = "InitialAuctionMarketView";
    public const string Mine = "AuctionMarketYourOffer";

    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    public const string ListPath = "/mmorpg/market/company-auction-markets/get-all-company-auction";
    public const string MinePath = "/mmorpg/market/company-auction-markets/get-all-auction-by-player";
    public const string BidPath = "/mmorpg/market/company-auction-markets/bid-in-auction-for-company";
    public const string DeletePath = "/mmorpg/market/company-auction-markets/delete";
    /// <summary>
    /// The first request asks for type "All" and item 0, which are the "All" entry of Types and the
    /// "Any" entry of Products.
    /// </summary>
    public const string FirstQuery = "playerId=1001&itemType=All&itemId_=0";
    public const string Products = """[{"productId":0,"productName":"Any","productType":""},{"productId":1,"productName":"Bread","productType":"FOOD"},{"productId":8,"productName":"Metal","productType":"RAW_MATERIAL"}]""";
    public const string Types = """[{"type":"FOOD"},{"type":"All"},{"type":"WEAPON"}]""";

    /// <summary>
    /// Searches the scene on each read, so it gives a usable screen only while the matching scene
    /// is loaded.
    /// </summary>
    public static InitialAuctionMarketScript MarketScreen => EngineObject.FindObjectOfType<InitialAuctionMarketScript>()!;
    public static YourOfferAuctionMarket MineScreen => EngineObject.FindObjectOfType<YourOfferAuctionMarket>()!;

    /// <summary>One auction as the world sends it, ending <paramref name="seconds"/> after the world's now.</summary>
    public static string Auction(long id, string isYours = "false", double topBid = 1500, string seller = "Rosa Delgado", string company = "Delgado Farms", int seconds = 8130) =>
        $$"""{"auctionId":{{id}},"sellerName":"{{seller}}","companyName":"{{company}}","productType":"Bread","attributes":2,"topBidder":"Mei Tanaka","topBiddingPrice":{{N(topBid)}},"timmer":"2030-05-06 {{End(seconds)}}","isYours":"{{isYours}}","systemTime":"2030-05-06 08:00:00"}""";

    /// <summary>
    /// Adds the seconds to 08:00:00, so the default 8130 (2 h 15 min 30 s) gives 10:15:30. Only the
    /// time of day is written and the date in Auction is fixed, so an end must stay before
    /// midnight: below 57600 seconds.
    /// </summary>
    static string End(int seconds) => TimeSpan.FromHours(8).Add(TimeSpan.FromSeconds(seconds)).ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);

    public static string FirstList(params string[] auctions) =>
        $$"""{"myOfferList":[{{string.Join(",", auctions)}}],"productList":{{Products}},"auctionTypeList":{{Types}},"auction":null}""";

    /// <summary>
    /// Answers a bid with the one changed auction and null lists. Its system time is 08:00:05 with
    /// the end at 10:15:30, so 8125 seconds remain. The space between the last two braces is
    /// needed: in a string with two dollar signs, a double brace would be read as the end of an
    /// interpolation.
    /// </summary>
    public static string BidReply(long id, double topBid, string bidder = "Sandbox Player") =>
        $$"""{"myOfferList":null,"productList":null,"auctionTypeList":null,"auction":{"auctionId":{{id}},"sellerName":"Rosa Delgado","companyName":"Delgado Farms","productType":"Bread","attributes":2,"topBidder":"{{bidder}}","topBiddingPrice":{{N(topBid)}},"timmer":"2030-05-06 10:15:30","isYours":"false","systemTime":"2030-05-06 08:00:05"} }""";

    /// <summary>A world that answers the header and the first auction list.</summary>
    public static ScriptedServer World(string? first = null)
    {
        var server = new ScriptedServer();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":128.5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // The list is scripted together with its query, so a test that filters has to script the
        // reply for its own query.
        server.Script(ListPath + "?" + FirstQuery, ScriptedReply.Json(200, first ?? FirstList(Auction(9001), Auction(9002, topBid: 20, seller: "Lena Novak", company: "Novak Steelworks"))));
        return server;
    }

    /// <summary>
    /// Returns after the scene has settled, so its first requests have been answered and rows can
    /// be read at once.
    /// </summary>
    public static RealWorld Open(ScriptedServer server, string scene = Market)
    {
        var w = new RealWorld(server.BaseUrl);
        w.Load(scene).Settle();
        return w;
    }

    /// <summary>
    /// A copy taken at the time of the call; requests sent later need a new call.
    /// </summary>
    public static IReadOnlyList<ScriptedRequest> To(this ScriptedServer server, string path) => server.Requests.Where(r => r.Path == path).ToList();

    public static IReadOnlyList<AuctionMarketRowPrefabScript> AuctionRows(this SceneWorld w) =>
        HeadlessDriver.Rows(MarketScreen.rowParent!).Select(r => r.GetComponent<AuctionMarketRowPrefabScript>()).OfType<AuctionMarketRowPrefabScript>().ToList();

    public static IReadOnlyList<YourOfferAuctionRowPrefabScript> OwnRows(this SceneWorld w) =>
        HeadlessDriver.Rows(MineScreen.rowParent!).Select(r => r.GetComponent<YourOfferAuctionRowPrefabScript>()).OfType<YourOfferAuctionRowPrefabScript>().ToList();

    /// <summary>What a row of the auction list shows: number, seller, product, company, figure, top bidder, top bid, countdown.</summary>
    public static IReadOnlyList<string> Cells(this AuctionMarketRowPrefabScript row) =>
        [row.numberText!.text, row.sellerNameText!.text, row.namePopUpText!.text, row.companyNameText!.text, row.attributesText!.text, row.topBidderText!.text, row.topBidText!.text, row.countdownText!.text];

    /// <summary>
    /// Six cells where the market row has eight: number and seller are not among them, so the
    /// positions differ between the two.
    /// </summary>
    public static IReadOnlyList<string> Cells(this YourOfferAuctionRowPrefabScript row) =>
        [row.namePopUpText!.text, row.companyNameText!.text, row.attributesText!.text, row.topBidderText!.text, row.topBidText!.text, row.countdownText!.text];

    /// <summary>Types an amount into a row (none for an empty one) and taps its Bid button.</summary>
    public static RealWorld Bid(this RealWorld w, AuctionMarketRowPrefabScript row, string amount)
    {
        // An empty amount leaves the field untouched, which lets a test tap Bid with nothing
        // typed.
        if (amount.Length > 0) w.driver.Type(row.amountField!, amount);
        return w.Click(row.bidButton!);
    }
}
