/*
 * Builds the JSON a scripted server answers the market screen with, and names the paths it is
 * asked on. The pieces nest: Demand makes one entry, Page wraps entries with their links, and List
 * adds the filter lists around a page. World scripts a server with these for the common case, and
 * To reads back what was asked of it.
 */
using Game.Tests.Support;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>What a scripted world answers the pre-order market: pages of demands with the filter lists, products, sales.</summary>
public static class PreOrderReplies
{
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    public const string ListPath = "/mmorpg/market/preorder-markets/get-pre-order-market";
    public const string SellPath = "/mmorpg/market/preorder-markets/sell";
    public const string ByTypePath = "/mmorpg/inventory/productions/products-by-type";
    public const string LimitsPath = "/mmorpg/market/preorder-markets/get-min-cost";
    public const string EditPath = "/mmorpg/market/preorder-markets/edit";
    public const string DeletePath = "/mmorpg/market/preorder-markets/delete";
    public const string MinePath = "/mmorpg/market/preorder-markets/get-my-order";
    public const string SavePath = "/mmorpg/market/preorder-markets/save";
    public const string LocationPath = "/mmorpg/inventory/book-flights/player-current-location/";

    public const string Limits = """{"minPrice":40,"maxPrice":90,"money":600,"currency":"JPY","resource":600,"cash":false}""";

    /// <summary>
    /// Japan is the entry marked as current, which is what the screen's country filter settles on.
    /// </summary>
    public const string Countries = """[{"id":1,"name":"USA","current":false},{"id":2,"name":"Japan","current":true},{"id":3,"name":"China","current":false}]""";
    public const string Types = """[{"name":"All"},{"name":"Finished_goods"},{"name":"Raw_material"}]""";

    /// <summary>
    /// The two flags go out as strings and not as JSON booleans, one in lower case and the other in
    /// capitals. The net price stays 54 and the VAT 6 whatever price is passed.
    /// </summary>
    public static string Demand(int marketId, double quantity = 5, string buyer = "Grace Holloway", string type = "Finished_goods", bool travel = false, bool yours = false,
        long countryId = 2, string country = "Japan", double price = 60) =>
        $$"""{"marketId":{{marketId}},"productName":"Pistol","buyerName":"{{buyer}}","price":{{N(price)}},"vat":6,"importTax":0,"netPrice":54,"quantity":{{N(quantity)}},"isYours":"{{(yours ? "true" : "false")}}","needTravel":"{{(travel ? "TRUE" : "FALSE")}}","currency":"JPY","isCash":"false","productId":11,"productType":"{{type}}","completed":false,"order_placed_country_id":{{countryId}},"order_placed_country_name":"{{country}}"}""";

    public static string Page(IEnumerable<string> demands, string? next = null, string? prev = null) =>
        $$"""{"content":[{{string.Join(",", demands)}}],"nextURI":{{Link(next)}},"prevURI":{{Link(prev)}}}""";

    /// <summary>
    /// The market's demands travel inside the pagination object and the plain list is null, whereas
    /// the player's own list below puts them in the plain list.
    /// </summary>
    public static string List(string page, string countries = Countries, string types = Types) =>
        $$"""{"preOrderDTOList":null,"paginationObject":{{page}},"resourceDTO":{"gold":5,"money":100},"productList":[],"productTypeList":{{types}},"countryList":{{countries}},"preOrderDTO":null,"completed":true}""";

    /// <summary>The player's own demands, the whole list.</summary>
    public static string OwnList(params string[] demands) => $$"""{"preOrderDTOList":[{{string.Join(",", demands)}}],"completed":true}""";

    /// <summary>A world that answers the header, the market's list and the products of a type.</summary>
    public static ScriptedServer World(string? list = null)
    {
        var server = new ScriptedServer();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // Tests address these rows by position: 0 is finished goods, 1 is raw material and 2 needs
        // a trip to China. A changed order would alter what those tests check.
        server.Script(ListPath, ScriptedReply.Json(200, list ?? List(Page([Demand(9001), Demand(9002, buyer: "Marcus Reyes", type: "Raw_material"), Demand(9003, buyer: "Chen Jing", travel: true, countryId: 3, country: "China")]))));
        // Any deliberately stands second, so a test can tell a screen that looks for it from one
        // that takes the first entry. The reply is the same for whichever type is asked.
        server.Script(ByTypePath, ScriptedReply.Json(200, """[{"productId":11,"productName":"Pistol","productType":"WEAPON"},{"productId":0,"productName":"Any","productType":"Finished_goods"},{"productId":1,"productName":"Bread","productType":"FOOD"}]"""));
        return server;
    }

    /// <summary>
    /// The path is matched whole and without the query. The list is a copy taken at the call, so
    /// later requests show up only when it is called again.
    /// </summary>
    public static IReadOnlyList<ScriptedRequest> To(this ScriptedServer server, string path) =>
        server.Requests.Where(r => r.Path == path).ToList();
}
