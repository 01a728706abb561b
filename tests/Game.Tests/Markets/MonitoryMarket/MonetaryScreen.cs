/*
 * Supplies the monetary market tests with control lookups for three screens, builders for the JSON
 * a scripted server replies with, and steps on the running game. Offer makes one entry, List wraps
 * entries into a page, and World scripts that page together with the header; Open then starts the
 * game on the server and loads the market. The lookups search for the screen's controller on every
 * read, so each works only while its own scene is loaded.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Markets.MonitoryMarket;

/// <summary>The monetary market's places a test clicks and reads, and what a scripted world answers it.</summary>
public static class MonetaryScreen
{
    public const string MarketScene = "MonitoryMarket";
    public const string ListPath = "/mmorpg/market/monitory-markets/monetary-market-list";
    public const string BuyPath = "/mmorpg/market/monitory-markets/buy";
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    /// <summary>
    /// The id -1 stands for every country. USA is the one flagged current, and tests expect the
    /// dropdown to start on it.
    /// </summary>
    public const string Countries = """[{"id":-1,"name":"Any","current":false},{"id":1,"name":"USA","current":true},{"id":2,"name":"Japan","current":false}]""";

    public static Game.Markets.MonitoryMarket Market => EngineObject.FindObjectOfType<Game.Markets.MonitoryMarket>()!;
    public static Button Swap => Market.swapButton!;
    public static Text Caption => Market.sideCaption!;
    public static Text AmountHeader => Market.amountHeader!;
    public static Dropdown CountryChoice => Market.countryDropdown!;
    public static GameObject Search => Market.OnScreen("SearchButton");
    public static GameObject Rows => Market.listParent!;
    public static Button Next => Market.nextPageButton!;
    public static Button Prev => Market.prevPageButton!;
    public static GameObject PlaceOffer => Market.OnScreen("PlaceOfferButton");
    public static GameObject YourOffers => Market.OnScreen("YourOffersButton");
    public static GameObject Message => Market.messagePanel!;
    public static Text MessageText => Market.messageText!;
    public static GameObject Confirmation => Market.confirmationPanel!;
    public static Text ConfirmationText => Market.confirmationText!;

    /// <summary>The form of "PlaceYourOfferMonitoryMarket".</summary>
    public static PlaceYourOfferInMonitoryMarket PlaceForm => EngineObject.FindObjectOfType<PlaceYourOfferInMonitoryMarket>()!;
    public static GameObject PlaceButton => PlaceForm.OnScreen("PlaceButton");

    /// <summary>The player's own offers, "YourOfferInMonitoryMarket".</summary>
    public static SeeYourOfferInMonitoryMarket OwnScreen => EngineObject.FindObjectOfType<SeeYourOfferInMonitoryMarket>()!;
    public static GameObject MineRows => OwnScreen.listParent!;
    public static GameObject Update => OwnScreen.editPanel!.Part("UpdateButton");
    public static GameObject ConfirmDelete => OwnScreen.deletePanel!.Part("ConfirmButton");

    public static IReadOnlyList<YourOfferInMonitoryMarketPrefabScript> OwnRows(this RealWorld w) =>
        HeadlessDriver.Rows(MineRows).Select(r => r.GetComponent<YourOfferInMonitoryMarketPrefabScript>()!).ToList();

    /// <summary>
    /// isYourOffer travels as the text "true" or "false", not as a JSON boolean. Seller and
    /// currency are pasted in unescaped, so a quote in either would break the reply.
    /// </summary>
    public static string Offer(int id, double amount, string seller = "Mei Tanaka", string currency = "USD", double ratio = 0.01, bool yours = false) =>
        $$"""{"id":{{id}},"sellerName":"{{seller}}","amount":{{N(amount)}},"ratio":{{N(ratio)}},"currency":"{{currency}}","isYourOffer":"{{(yours ? "true" : "false")}}"}""";

    /// <summary>
    /// The offers and countries must already be JSON, as they are joined in unchanged. The gold of
    /// 5 and money of 100 agree with the header reply that World scripts.
    /// </summary>
    public static string List(IEnumerable<string> offers, string? next = null, string? prev = null, string countries = Countries) =>
        $$"""{"paginationObject":{"content":[{{string.Join(",", offers)}}],"nextURI":{{Link(next)}},"prevURI":{{Link(prev)}}""" + "}," +
        "\"country\":" + countries + ",\"playerResource\":{\"gold\":5,\"money\":100}}";

    /// <summary>
    /// The reply to a purchase that leaves something over: completed is false and the offer carries
    /// its id and remainder. amountQuantity stays 50 whatever is passed, so Left(77, 125.5) also
    /// shows that the row displays the remainder and not that field.
    /// </summary>
    public static string Left(int id, double remaining) =>
        $$"""{"monetaryMarketListDTO":[],"monetaryMarketMyOfferListDTO":[],"playerResource":{"gold":4,"money":110},"monetaryMarketMyOffer":{"monetaryMarketId":{{id}},"amountQuantity":50,"remainingAmountQuantity":{{N(remaining)}},"ratio":0.01,"currency":"USD","exchangeWithType":"GOLD","currencyId":1,"amount":0},"completed":false}""";

    /// <summary>
    /// The reply to a purchase that empties the offer: no offer comes back and completed is true,
    /// on which the screen removes the row.
    /// </summary>
    public const string UsedUp = """{"monetaryMarketListDTO":[],"monetaryMarketMyOfferListDTO":[],"playerResource":{"gold":4,"money":110},"monetaryMarketMyOffer":null,"completed":true}""";

    /// <summary>A world that answers the header and the entry list with three offers of others and one of the player's own.</summary>
    /// <param name="exact">Replies to whole addresses, answered before the entry list's reply.</param>
    public static ScriptedServer World(string? entry = null, params (string query, string reply)[] exact)
    {
        var server = new ScriptedServer();
        foreach (var (query, reply) in exact) server.Script(ListPath + "?" + query, ScriptedReply.Json(200, reply));
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // The player's own offer stands second on purpose: the three rows shown must then be
        // numbered 1, 3 and 4. One offer in JPY and one with a different ratio let tests tell the
        // columns' sources apart.
        server.Script(ListPath, ScriptedReply.Json(200, entry ?? List([Offer(11, 200), Offer(12, 50, "Your Own", yours: true), Offer(13, 75, "Rosa Delgado", ratio: 0.0125), Offer(14, 20.5, "Ken Mori", "JPY", 0.0001)])));
        return server;
    }

    /// <summary>
    /// Loading the scene sends the entry request, so its replies have to be scripted before this
    /// call. The caller disposes the returned world, and the server has to outlive it.
    /// </summary>
    public static RealWorld Open(ScriptedServer server)
    {
        var w = new RealWorld(server.BaseUrl);
        w.Load(MarketScene).Settle();
        return w;
    }

    public static IReadOnlyList<MonitoryMarketRowPrefabScript> OfferRows(this RealWorld w) =>
        HeadlessDriver.Rows(Rows).Select(r => r.GetComponent<MonitoryMarketRowPrefabScript>()!).ToList();

    /// <summary>
    /// Gives the cells in the order number, seller, amount, rate, unit, so a test can compare a
    /// whole row with one literal list.
    /// </summary>
    public static IReadOnlyList<string> Cells(this MonitoryMarketRowPrefabScript row) =>
        [row.numberText!.text, row.sellerText!.text, row.amountText!.text, row.rateText!.text, row.quantityLabel!.text];

    /// <summary>Types a quantity into a row and taps its buy button.</summary>
    public static RealWorld Buy(this RealWorld w, MonitoryMarketRowPrefabScript row, string quantity)
    {
        // An empty quantity types nothing and leaves the field's text alone, which lets a test set
        // the field itself and use this only for the tap.
        if (quantity.Length > 0) w.driver.Type(row.quantityField!, quantity);
        return w.Click(row.buyButton!);
    }
}
