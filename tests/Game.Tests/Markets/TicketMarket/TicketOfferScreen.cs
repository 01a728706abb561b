/*
 * Finds the controls of the seller's two ticket scenes for the tests and scripts the replies those
 * scenes ask for. A test builds a server with World, passes it to Open, which starts a RealWorld
 * on it, fills in the ticket types, loads the scene and lets it settle, and then clicks and reads
 * through the properties. Each property looks its scene's script up again on every read, so it
 * works only while that scene is loaded. The JSON builders and path constants serve both the
 * scripted replies and the assertions on what was sent.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;

namespace Game.Tests.Markets.TicketMarket;

/// <summary>The seller's two ticket scenes: the places a test clicks and reads, and what a scripted world answers them.</summary>
public static class TicketOfferScreen
{
    public const string Place = "PlaceOffer";
    public const string Mine = "ViewYourOffer";

    /// <summary>
    /// The ! only quiets the compiler: when the form is not in the loaded scene, this gives null
    /// and the members read through it throw.
    /// </summary>
    public static TicketMarketingPlaceYourOffer Form => EngineObject.FindObjectOfType<TicketMarketingPlaceYourOffer>()!;
    public static Dropdown TypeChoice => Form.dropdownForTicketMarketProductTpye!;
    public static Text Held => Form.ticketInInventoryTxt!;
    public static Text MinText => Form.minPricePlayerCanEnter!;
    public static Text MaxText => Form.maxPricePlayerCanEnter!;
    public static InputField Quantity => Form.inputField_QuantityToBeSelled!;
    public static InputField Price => Form.inputField_Gold!;
    public static GameObject Calculate => Form.OnScreen("CalculateButton");
    public static Button PlaceButton => Form.placeButton!;
    public static GameObject Preview => Form.calculatePanel!;
    /// <summary>The below-minimum warning, or none once the player has left the form.</summary>
    public static GameObject? Warning => EngineObject.FindObjectOfType<TicketMarketingPlaceYourOffer>()?.errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue;
    public static GameObject Agree => Warning!.Part("AgreeButton");
    public static GameObject No => Warning!.Part("NoButton");
    public static GameObject Message => Form.errorPanelTicketMarketPlaceYourOffer!;
    public static Text MessageText => Form.errorMessageForEmptyInputField!;

    public static TicketMarketViewYourOfferMain Own => EngineObject.FindObjectOfType<TicketMarketViewYourOfferMain>()!;
    public static Dropdown MineChoice => Own.dropdownForTicketMarketProductTpye!;
    public static GameObject MineSearch => Own.OnScreen("SearchButton");
    public static GameObject MineRows => Own.Parent!;
    public static GameObject Edit => Own.editpanelTicketmarket!;
    public static InputField NewQuantity => Own.newQuantityInputField!;
    public static InputField NewPrice => Own.newPriceInputField!;
    public static Text Bounds => Own.maxPricePlayerCanEnter!;
    public static Button Save => Own.saveButton!;
    public static Button PopupYes => MarketScreen.YesButton;
    public static GameObject Delete => Own.DeletePanel!;
    public static GameObject DeleteYes => Delete.Part("YesButton");

    /// <summary>
    /// Tests compare these with a request's path by plain equality, so doubled leading slashes and
    /// trailing slashes are part of the match.
    /// </summary>
    public const string HoldingPath = "/mmorpg/inventory/production-trxn-history/player-ticket";
    public const string TaxPath = "/mmorpg/market/production-markets/ticket-player-taxes-calc";
    public const string PostPath = "//mmorpg/market/production-markets/post-ticket-market";
    public const string MinePath = "/mmorpg/market/production-markets/search-my-ticket-market/";
    public const string BoundsPath = "/mmorpg/market/production-markets/product-cost";
    public const string EditPath = "/mmorpg/market/production-markets/edit-production-market";
    public const string CancelPath = "//mmorpg/market/production-markets/cancel-production-market";

    /// <summary>
    /// Keyed by the name the dropdown shows, while requests carry productType. Tests expect the
    /// options in the order written here.
    /// </summary>
    public static readonly Dictionary<string, ProductList> Types = new(StringComparer.Ordinal)
    {
        ["Economy Ticket"] = new() { productId = 24, productName = "Economy Ticket", productType = "Economy_Ticket" },
        ["Business Ticket"] = new() { productId = 25, productName = "Business Ticket", productType = "Business_Ticket" },
    };

    /// <summary>
    /// The arguments run min then max, the reverse of the JSON: Holding(3, 4.5, 40) gives avlQty 3,
    /// maxCost 40, minCost 4.5.
    /// </summary>
    public static string Holding(double held, double min, double max) => $$"""{"avlQty":{{held}},"maxCost":{{max}},"minCost":{{min}}}""";

    /// <summary>
    /// The product id and type follow from the name: "Business Ticket" gives 25 and
    /// Business_Ticket. Tax and net are not worked out from quantity and rate, so pass them when a
    /// test reads them.
    /// </summary>
    public static string OwnOffer(int marketId, string name, double qty, double rate, double vat = 0.2, double net = 3.8) =>
        $$"""{"marketId":{{marketId}},"productId":{{(name == "Business Ticket" ? 25 : 24)}},"playerName":"Sandbox Player","productName":"{{name}}","productType":"{{name.Replace(' ', '_')}}","currency":"GOLD","qty":{{qty}},"rate":{{rate}},"vat":{{vat}},"importTax":0,"netAmt":{{net}},"travel":false}""";

    public const string Posted = """{"postedBy":1001,"id":7011,"productId":24,"productType":"Economy_Ticket","qty":2,"rate":3,"taskId":0,"taskList":[],"stateId":0,"sysBuy":false}""";

    /// <summary>A world that answers the header, the bounds of both types, the tax preview, placing and the player's own offers.</summary>
    /// <param name="boundsRefusals">How many edit-bounds requests are refused first.</param>
    public static ScriptedServer World(string? mine = null, int boundsRefusals = 0)
    {
        var server = new ScriptedServer();
        // With 1, the first bounds request gets a 400 and the next one the ordinary reply scripted
        // further down.
        if (boundsRefusals > 0) server.Script(BoundsPath, ScriptedReply.Json(400, """{"status":400,"message":"Try again later"}"""), times: boundsRefusals);
        server.Script("/mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // The two types differ in every figure, so a test can tell which one was asked for: 1 held
        // at 12 to 95 here, 3 held at 4.5 to 40 for other requests on the path.
        server.Script(HoldingPath + "?player-id=1001&product-type=Business_Ticket", ScriptedReply.Json(200, Holding(1, 12, 95)));
        server.Script(HoldingPath, ScriptedReply.Json(200, Holding(3, 4.5, 40)));
        // Fixed whatever amount is sent. A preview total other than 3 therefore comes from the
        // form and not from this reply.
        server.Script(TaxPath, ScriptedReply.Json(200, """{"grossAmt":3,"vatAmt":0.15,"importTax":0,"incomeTax":0,"netAmt":2.85}"""));
        server.Script(PostPath, ScriptedReply.Json(200, Posted));
        // A caller's own list must be a whole JSON array, brackets included.
        server.Script(MinePath, ScriptedReply.Json(200, mine ?? $"[{OwnOffer(7011, "Economy Ticket", 2, 3)},{OwnOffer(7012, "Business Ticket", 1, 20, 1, 19)}]"));
        // Tied to the query an edit of a Business row sends; the Economy row's request, with
        // product-id=4, gets the reply on the bare path.
        server.Script(BoundsPath + "?product-type=Business_Ticket&product-id=3", ScriptedReply.Json(200, """{"min":12,"max":95}"""));
        server.Script(BoundsPath, ScriptedReply.Json(200, """{"min":4.5,"max":40}"""));
        server.Script(EditPath, ScriptedReply.Json(200, Posted));
        return server;
    }

    /// <summary>Opens a seller's scene as a player arrives from the ticket market, or without the types when <paramref name="withTypes"/> is false.</summary>
    public static RealWorld Open(ScriptedServer server, string scene, bool withTypes = true)
    {
        var w = new RealWorld(server.BaseUrl);
        // Must be in place before Load, or the dropdown comes up empty and the holding request
        // carries no type. Each call hands over a new dictionary, so entries added or removed
        // there do not reach Types.
        if (withTypes) TicketMarketStaticUtility.Instance.staticUtilityproductTypeDictionary = new(Types, StringComparer.Ordinal);
        w.Load(scene).Settle();
        return w;
    }

    /// <summary>
    /// Children without the row script are dropped by OfType, which skips nulls. The list is a
    /// snapshot, so read it again after the scene rebuilds or removes rows.
    /// </summary>
    public static IReadOnlyList<TicketMarketOwnOfferRowPrefabScript> OwnRows(this RealWorld w) =>
        HeadlessDriver.Rows(MineRows).Select(r => r.GetComponent<TicketMarketOwnOfferRowPrefabScript>()).OfType<TicketMarketOwnOfferRowPrefabScript>().ToList();

    /// <summary>
    /// Name, quantity, rate, tax and net, the order in which the tests write their expected rows.
    /// </summary>
    public static IReadOnlyList<string> Cells(this TicketMarketOwnOfferRowPrefabScript row) =>
        [row.namePopUpText!.text, row.qtyText!.text, row.rateText!.text, row.vatText!.text, row.netAmtText!.text];

}
