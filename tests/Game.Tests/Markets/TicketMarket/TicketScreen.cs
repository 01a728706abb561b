/*
 * Finds the controls of the ticket market's buying scene for tests and builds the JSON a scripted
 * server answers it with. The builders nest: Offer makes one row, Page wraps rows with their
 * paging links, and Init wraps a page with the ticket types. World scripts only the header and the
 * entry reply, so a test that searches, turns pages or buys must script those replies itself
 * before acting. Open then loads the scene and waits until it has settled.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Markets.TicketMarket;

/// <summary>The ticket market's places a test clicks and reads, and what a scripted world answers it.</summary>
public static class TicketScreen
{
    public const string Market = "BookAFlight";

    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    public const string InitPath = "/mmorpg/market/production-markets/ticket-market-init";
    public const string SearchPath = "/mmorpg/market/production-markets/search-ticket-market/";
    public const string BuyPath = "/mmorpg/market/production-markets/buy-ticket";
    public const string Types = """[{"productId":24,"productName":"Economy Ticket","productType":"Economy_Ticket"},{"productId":25,"productName":"Business Ticket","productType":"Business_Ticket"}]""";

    /// <summary>
    /// Looked up again on every read, so it and the members built on it need the market scene to be
    /// loaded.
    /// </summary>
    public static TicketMarketingMain Main => EngineObject.FindObjectOfType<TicketMarketingMain>()!;
    public static Dropdown TypeChoice => Main.dropdownForTicketMarketProductTpye!;
    public static GameObject Search => Main.OnScreen("SearchButton");
    public static GameObject Rows => Main.Parent!;
    public static Button Next => Main.nextPageButton!;
    public static Button Prev => Main.prevPageButton!;
    public static GameObject Warning => Main.WarningPanel!;
    public static Text WarningText => Main.WarningText!;

    /// <summary>
    /// The type follows from the name, so "Business Ticket" gives Business_Ticket. Tax and net stay
    /// at 0.28 and 5.22, which add up to the default rate of 5.5, even when another rate is passed.
    /// </summary>
    public static string Offer(int marketId, double qty, string seller = "Mei Tanaka", string name = "Economy Ticket", double rate = 5.5) =>
        $$"""{"marketId":{{marketId}},"productId":24,"playerName":"{{seller}}","productName":"{{name}}","productType":"{{name.Replace(' ', '_')}}","currency":"GOLD","qty":{{N(qty)}},"rate":{{N(rate)}},"vat":0.28,"importTax":0,"netAmt":5.22,"travel":false}""";

    /// <summary>
    /// Each offer must already be a JSON object; an empty sequence gives an empty content array.
    /// </summary>
    public static string Page(IEnumerable<string> offers, string? next = null, string? prev = null) =>
        $$"""{"content":[{{string.Join(",", offers)}}],"nextURI":{{Link(next)}},"prevURI":{{Link(prev)}}}""";

    public static string Init(string page, string types = Types) => $$"""{"paginationObject":{{page}},"productionTypes":{{types}}}""";

    /// <summary>
    /// The second argument goes into the reply's qty.
    /// </summary>
    public static string Bought(int marketId, double left) => $$"""{"buyerId":1001,"id":0,"marketId":{{marketId}},"qty":{{N(left)}},"taskId":0,"taskList":[]}""";

    /// <summary>A world that answers the header and a first page of three offers.</summary>
    public static ScriptedServer World(string? init = null)
    {
        var server = new ScriptedServer();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // A caller's init replaces the whole entry reply, types included, so build it with Init
        // and not with Page alone.
        server.Script(InitPath, ScriptedReply.Json(200, init ?? Init(Page([Offer(7001, 6), Offer(7002, 2, "Rosa Delgado", rate: 6), Offer(7007, 3, "Lena Novak", "Business Ticket", 14)]))));
        return server;
    }

    public static RealWorld Open(ScriptedServer server)
    {
        // No type dictionary is set beforehand, because the entry reply carries productionTypes.
        var w = new RealWorld(server.BaseUrl);
        w.Load(Market).Settle();
        return w;
    }

    /// <summary>
    /// OfType drops children that have no row script. The result is a snapshot and does not follow
    /// later changes to the list.
    /// </summary>
    public static IReadOnlyList<TicketMarketRowPrefabScript> OfferRows(this RealWorld w) =>
        HeadlessDriver.Rows(Rows).Select(r => r.GetComponent<TicketMarketRowPrefabScript>()).OfType<TicketMarketRowPrefabScript>().ToList();

    public static IReadOnlyList<string> Cells(this TicketMarketRowPrefabScript row) =>
        [row.namePopUpText!.text, row.playerNameText!.text, row.qtyText!.text, row.rateText!.text];

    /// <summary>Types a quantity into a row and taps its buy button.</summary>
    public static RealWorld Buy(this RealWorld w, TicketMarketRowPrefabScript row, string quantity)
    {
        // An empty quantity types nothing and still taps, so a test can buy with the field left as
        // it was.
        if (quantity.Length > 0) w.driver.Type(row.quantityField!, quantity);
        return w.Click(row.buyButton!);
    }
}
