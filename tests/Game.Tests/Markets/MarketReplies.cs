/*
 * Builds the JSON a product market test needs and scripts it on a local server. Offer makes single
 * rows, Page wraps them, Init wraps a page with the filter lists, and World registers a reply for
 * each path, with arguments for the parts a test wants to vary. Arguments named for being held or
 * refused take a task that the test completes when the reply may go out. After acting, a test uses
 * To to read back what was requested.
 */
using Game.Tests.Support;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Markets;

/// <summary>What a scripted world answers the product market: pages of offers, the filter lists, purchases, holdings, bounds and taxes.</summary>
public static class MarketReplies
{
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    public const string InitPath = "/mmorpg/market/production-markets/product-market-init";
    public const string SearchPath = "/mmorpg/market/production-markets/search-product-market";
    public const string ByTypePath = "/mmorpg/inventory/productions/products-by-type";
    public const string OfferableByTypePath = "/mmorpg/inventory/productions/available-products-for-product-market-by-type";
    public const string HoldingPath = "/mmorpg/inventory/production-trxn-history/player-inventory";
    public const string LocationPath = "/mmorpg/inventory/book-flights/player-current-location/";
    public const string TaxPath = "/mmorpg/market/production-markets/product-taxes-calc";
    // The world's address ends in "/" and these paths begin with one, as the catalogue stores them.
    public const string BuyPath = "//mmorpg/market/production-markets/buy-product";
    public const string PostPath = "//mmorpg/market/production-markets/post-production-market";
    public const string MyOffersPath = "/mmorpg/market/production-markets/search-my-product-offer";

    /// <summary>
    /// Exactly one country is marked current.
    /// </summary>
    public const string Countries = """[{"id":1,"name":"USA","current":true},{"id":2,"name":"Japan","current":false}]""";
    /// <summary>
    /// The entry with id 0 and type "0" stands for no filter, and Products begins with one of the
    /// same form.
    /// </summary>
    public const string Types = """[{"productId":0,"productName":"All Types","productType":"0"},{"productId":1,"productName":"Food","productType":"FOOD"},{"productId":3,"productName":"Weapons","productType":"WEAPON"}]""";
    public const string Products = """[{"productId":0,"productName":"All Products","productType":"0"},{"productId":1,"productName":"Bread","productType":"FOOD"},{"productId":11,"productName":"Pistol","productType":"WEAPON"}]""";
    public const string Weapons = """[{"productId":11,"productName":"Pistol","productType":"WEAPON"},{"productId":12,"productName":"Rifle","productType":"WEAPON"}]""";
    public const string Food = """[{"productId":1,"productName":"Bread","productType":"FOOD"},{"productId":2,"productName":"Protein Shakes","productType":"FOOD"}]""";

    /// <summary>
    /// The currency follows the country id, USD for 1 and JPY for any other, but the country name
    /// does not, so pass both when changing country. The net amount is fixed to suit the default
    /// rate: 2.5 less 0.1 is 2.4.
    /// </summary>
    public static string Offer(long marketId, double qty, bool travel = false, string seller = "Mei Tanaka", long countryId = 1, string country = "USA", double rate = 2.5) =>
        $$"""{"marketId":{{marketId}},"countryId":{{countryId}},"productId":1,"playerName":"{{seller}}","productName":"Bread","productType":"FOOD","currency":"{{(countryId == 1 ? "USD" : "JPY")}}","countryName":"{{country}}","qty":{{N(qty)}},"rate":{{N(rate)}},"vat":0.1,"importTax":0,"netAmt":2.4,"travel":{{(travel ? "true" : "false")}}}""";

    /// <summary>
    /// An empty sequence gives an empty content array, which is how World answers for a player
    /// without offers.
    /// </summary>
    public static string Page(IEnumerable<string> offers, string? next = null, string? prev = null) =>
        $$"""{"content":[{{string.Join(",", offers)}}],"nextURI":{{Link(next)}},"prevURI":{{Link(prev)}}}""";

    /// <summary>
    /// Each argument is put in as raw JSON, so it must already be a complete object or array.
    /// </summary>
    public static string Init(string page, string countries = Countries, string types = Types, string products = Products) =>
        $$"""{"paginationObject":{{page}},"productionTypes":{{types}},"countries":{{countries}},"productions":{{products}}}""";

    /// <summary>
    /// The maximum defaults to 6 here, and World changes only the minimum.
    /// </summary>
    public static string Holding(double min, double held = 14, double max = 6) => $$"""{"minPrice":{{N(min)}},"avlQty":{{N(held)}},"maxPrice":{{N(max)}}}""";

    /// <summary>A world that answers the header, the first page, the product lists, the holding, the location and the tax preview.</summary>
    /// <param name="holdingHeld">Holds the holding replies back until it ends.</param>
    /// <param name="myOffers">The page of the player's own offers.</param>
    /// <param name="holdingRefused">The first holding request is refused so (400, after the gate when one is given).</param>
    public static ScriptedServer World(string? init = null, double min = 1, Task? holdingHeld = null, string? myOffers = null, Task? holdingRefused = null)
    {
        var server = new ScriptedServer();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // Three offers from different sellers, in the order 5001, 5002, 5003, unless the test
        // brings its own reply.
        server.Script(InitPath, ScriptedReply.Json(200, init ?? Init(Page([Offer(5001, 20), Offer(5002, 10, seller: "Second Tester"), Offer(5003, 50, seller: "Rosa Delgado")]))));
        // Replies are keyed by path alone, so this list of weapons comes back whichever type the
        // query names.
        server.Script(ByTypePath, ScriptedReply.Json(200, Weapons));
        server.Script(OfferableByTypePath, ScriptedReply.Json(200, Food));
        // Scripted before the good reply and for one use, so only the first holding request is
        // refused, and not until the given task ends.
        if (holdingRefused is not null) server.Script(HoldingPath, ScriptedReply.Json(400, """{"status":400,"message":"Try again later"}""").After(holdingRefused), times: 1);
        var holding = ScriptedReply.Json(200, Holding(min));
        // Without a gate the reply goes out at once; with one, each holding reply waits for the
        // same task.
        server.Script(HoldingPath, holdingHeld is null ? holding : holding.After(holdingHeld));
        server.Script(LocationPath, ScriptedReply.Json(200, """{"countryId":1,"stateId":3,"countryName":"USA","stateName":"Texas","currency":"USD"}"""));
        server.Script(TaxPath, ScriptedReply.Json(200, """{"grossAmt":7.5,"vatAmt":0.38,"importTax":0,"incomeTax":0.23,"netAmt":6.89}"""));
        server.Script(MyOffersPath, ScriptedReply.Json(200, myOffers ?? Page([])));
        // A fixed reply: it says quantity 5 at rate 1 whatever was posted, so check the request's
        // body for what the form sent.
        server.Script(PostPath, ScriptedReply.Json(200, """{"id":7001,"postedBy":1001,"productId":1,"productType":"FOOD","qty":5,"rate":1,"stateId":0,"sysBuy":false,"taskId":0,"completed":false}"""));
        return server;
    }

    /// <summary>
    /// Matches the exact path, with the query kept apart, and returns an empty list when nothing
    /// was sent there. The list is a copy, so one taken earlier does not grow; call again after
    /// each action.
    /// </summary>
    public static IReadOnlyList<ScriptedRequest> To(this ScriptedServer server, string path) =>
        server.Requests.Where(r => r.Path == path).ToList();
}
