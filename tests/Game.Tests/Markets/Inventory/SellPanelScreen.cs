/*
 * Supplies the pieces the sell panel tests share: the two panels, shortcuts to their forms, the
 * request paths, builders for JSON replies and the scripted server. A test calls SellWorld to
 * script every reply, then Sell to load the inventory and open a panel, and reads rows and panel
 * state through the extension methods. Replies are matched by path, and where a path has a limited
 * reply and a standing one, the limited one is scripted first.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.Inventory.InventoryScreen;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Markets.Inventory;

/// <summary>The inventory's sell panels: where a test types and clicks, and what a scripted world answers them.</summary>
public static class SellPanelScreen
{
    /// <summary>
    /// Shared by all tests, which works because a panel holds only its flag and looks its controls
    /// up in the current scene.
    /// </summary>
    public static readonly SellPanel Products = new(estates: false);
    public static readonly SellPanel Estates = new(estates: true);

    public static MyInventroySellProductPlaceMyOfferForm ProductForm => MyInventroySellProductPlaceMyOfferForm.instance;
    public static MyInventroySellEstatePlaceMyOfferForm EstateForm => MyInventroySellEstatePlaceMyOfferForm.instance;
    public static Dropdown ProductType => ProductForm.productTypeDropdown!.GetComponent<Dropdown>()!;
    public static Dropdown ProductChoice => ProductForm.productDropdown!.GetComponent<Dropdown>()!;
    public static Dropdown EstateChoice => EstateForm.estateDropdown!;
    public static UpdateMyProductOfferDialogBox ProductEdit => UpdateMyProductOfferDialogBox.instance!;

    public static Button Yes => MarketScreen.YesButton;
    public static GameObject No => MarketScreen.NoButton;

    public const string TypesPath = "/mmorpg/inventory/productions/production-types";
    public const string OfferablePath = "/mmorpg/inventory/productions/available-products-for-product-market-by-type";
    public const string HoldingPath = "/mmorpg/inventory/production-trxn-history/player-inventory";
    public const string LocationPath = "/mmorpg/inventory/book-flights/player-current-location/";
    public const string TaxPath = "/mmorpg/market/production-markets/product-taxes-calc";
    /// <summary>
    /// The doubled slash is part of the path as requested. Requests are looked up by exact path, so
    /// shortening it would make them go unfound.
    /// </summary>
    public const string PostPath = "//mmorpg/market/production-markets/post-production-market";
    public const string PostEstatePath = "//mmorpg/market/production-markets/post-estate-market";
    public const string MyProductsPath = "/mmorpg/market/production-markets/search-my-product-offer";
    public const string MyEstatesPath = "/mmorpg/market/production-markets/search-my-estate-offer";
    public const string CostPath = "/mmorpg/market/production-markets/product-cost";
    public const string EditPath = "//mmorpg/market/production-markets/edit-production-market";
    public const string CancelPath = "/mmorpg/market/production-markets/cancel-production-market";

    /// <summary>
    /// One row of an own-offer list. The tax figures are fixed and fit only the default rate: 2.5
    /// less 0.1 and 0.2 leaves 2.2. Another rate does not change them, so a test that cares about
    /// taxes has to replace them in the text.
    /// </summary>
    public static string Offer(long marketId, double qty = 5, double rate = 2.5, string product = "Bread", long productId = 1, string type = "FOOD", string currency = "USD") =>
        $$"""{"marketId":{{marketId}},"countryId":1,"productId":{{productId}},"playerName":"Sandbox Player","productName":"{{product}}","productType":"{{type}}","currency":"{{currency}}","countryName":"USA","qty":{{N(qty)}},"rate":{{N(rate)}},"vat":0.1,"importTax":0.2,"netAmt":2.2,"travel":false}""";

    /// <summary>
    /// Wraps offers already written as JSON. A null link becomes a bare JSON null, and any other
    /// link is put in quotes.
    /// </summary>
    public static string Page(IEnumerable<string> offers, string? next = null) =>
        $$"""{"content":[{{string.Join(",", offers)}}],"nextURI":{{(next is null ? "null" : "\"" + next + "\"")}},"prevURI":null}""";

    /// <summary>
    /// The reply to a post or an edit. It has no tax fields, and its id may differ from the offer
    /// that was edited.
    /// </summary>
    public static string Edited(long id, double qty, double rate, bool completed = false) =>
        $$"""{"id":{{id}},"postedBy":1001,"productId":1,"productType":"FOOD","qty":{{N(qty)}},"rate":{{N(rate)}},"stateId":0,"sysBuy":false,"taskId":0,"completed":{{(completed ? "true" : "false")}}}""";

    /// <summary>
    /// Estate ids 19 and 21 are the ones the estate tests expect in holding requests and posted
    /// offers.
    /// </summary>
    public static readonly string Estated = Owned(
        [Item(1, "Bread", "FOOD", 14)], [Item(0, "Gold", "Gold", 10)],
        [Item(19, "Apartment", "ESTATE", 1), Item(21, "Cottage", "ESTATE", 2)]);

    /// <summary>A world that answers the inventory and everything its two sell panels ask.</summary>
    /// <param name="myProductsAt">The first page of own product offers, made from the world's address.</param>
    /// <param name="holdingRefusals">How many holding requests are refused first.</param>
    /// <param name="myProductsHeld">Holds back the own product offers after the first page made by <paramref name="myProductsAt"/>.</param>
    /// <param name="cancelHeld">Holds back the cancel's reply.</param>
    public static ScriptedServer SellWorld(double min = 1, string? myProducts = null, string? myEstates = null, Task? holdingHeld = null,
        Func<string, string>? myProductsAt = null, string? edited = null, string cancelled = "true", int holdingRefusals = 0,
        Task? myProductsHeld = null, Task? cancelHeld = null)
    {
        // Starts from the inventory's own scripted world and adds the replies for the sell panels.
        var server = World(inventory: Estated, countries: Countries);
        // Must come before the standing reply for the same path below, so that it answers the
        // first request only. It is a function because a next link needs the server's address,
        // known only once the server exists.
        if (myProductsAt is not null) server.Script(MyProductsPath, ScriptedReply.Json(200, myProductsAt(server.BaseUrl)), times: 1);
        server.Script(TypesPath, ScriptedReply.Json(200, """[{"productId":1,"productName":"Food","productType":"FOOD"}]"""));
        server.Script(OfferablePath, ScriptedReply.Json(200, """[{"productId":1,"productName":"Bread","productType":"FOOD"},{"productId":2,"productName":"Protein Shakes","productType":"FOOD"}]"""));
        // Scripted ahead of the good reply, so the first requests fail and the following ones
        // succeed.
        if (holdingRefusals > 0) server.Script(HoldingPath, ScriptedReply.Json(400, """{"status":400,"message":"Try again later"}"""), times: holdingRefusals);
        var holding = ScriptedReply.Json(200, $$"""{"minPrice":{{N(min)}},"avlQty":14,"maxPrice":60}""");
        // With a gate, each standing holding reply waits for it, and the form has no bounds until
        // then.
        server.Script(HoldingPath, holdingHeld is null ? holding : holding.After(holdingHeld));
        server.Script(LocationPath, ScriptedReply.Json(200, """{"countryId":1,"stateId":3,"countryName":"USA","stateName":"Texas","currency":"USD"}"""));
        server.Script(TaxPath, ScriptedReply.Json(200, """{"grossAmt":7.5,"vatAmt":0.38,"importTax":0,"incomeTax":0.23,"netAmt":6.89}"""));
        server.Script(PostPath, ScriptedReply.Json(200, Edited(7001, 5, 1)));
        server.Script(PostEstatePath, ScriptedReply.Json(200, """{"id":7002,"postedBy":1001,"productId":19,"productType":"ESTATE","qty":1,"rate":500,"stateId":0,"sysBuy":false,"taskId":0,"completed":false}"""));
        var products = ScriptedReply.Json(200, myProducts ?? Page([Offer(501), Offer(502), Offer(503)]));
        // The gate applies to this standing reply only. Without myProductsAt, the request made on
        // opening would be held too.
        server.Script(MyProductsPath, myProductsHeld is null ? products : products.After(myProductsHeld));
        // A bare array, unlike the product list, which is an object with content and links.
        server.Script(MyEstatesPath, ScriptedReply.Json(200, myEstates ?? $"[{Offer(601, 1, 500, "Apartment", 19, "ESTATE")}]"));
        // The bounds for the edit popup. They do not follow the min argument, which sets only the
        // form's holding bounds.
        server.Script(CostPath, ScriptedReply.Json(200, """{"min":2,"max":9}"""));
        server.Script(EditPath, ScriptedReply.Json(200, edited ?? Edited(502, 4, 2)));
        var cancel = ScriptedReply.Json(200, cancelled);
        server.Script(CancelPath, cancelHeld is null ? cancel : cancel.After(cancelHeld));
        return server;
    }

    /// <summary>Opens the inventory and one of its sell panels, the products' unless told otherwise.</summary>
    public static RealWorld Sell(ScriptedServer server, SellPanel? panel = null)
    {
        // The caller owns the returned world and disposes it, before the server it talks to.
        var w = new RealWorld(server.BaseUrl);
        w.Load("Inventory").Settle();
        return (panel ?? Products).OpenFrom(w);
    }

    /// <summary>
    /// Reads the rows afresh on each call, as the base type that product and estate rows share. A
    /// list kept from before a reload may hold rows no longer shown.
    /// </summary>
    public static IReadOnlyList<InventoryOfferRow> OfferRows(this RealWorld w, SellPanel panel) =>
        HeadlessDriver.Rows(panel.Rows).Select(r => r.GetComponent<InventoryOfferRow>()!).ToList();

    public static bool Open(this RealWorld w, Component panel) => w.driver.PanelOpen(panel);

    public static bool Open(this RealWorld w, SellPanel panel) => w.driver.PanelOpen(panel.Ui);
}
