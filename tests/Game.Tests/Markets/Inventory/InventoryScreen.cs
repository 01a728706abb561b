/*
 * Gives the inventory tests named access to the tabs, row containers and sell buttons, and builds
 * the JSON that a scripted server answers with. The screen members go through a panel's instance
 * when they are read, so a scene must be loaded first. World joins the builders into a server that
 * can fill the four tabs; tests pass their own parts to it or add scripts to the result. Rows and
 * Names turn a container into values to compare.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Markets.Inventory;

/// <summary>The inventory's places a test clicks and reads, and what a scripted world answers it.</summary>
public static class InventoryScreen
{
    public static MyInventoryParentUI Panel => MyInventoryParentUI.instance!;
    /// <summary>
    /// The index is one of the tab constants of MyInventoryParentUI, the same numbers that ShownTab
    /// reports.
    /// </summary>
    public static Toggle Tab(int index) => Panel.tabs[index];

    /// <summary>The panel of one tab, by its number on the strip.</summary>
    public static Component TabPanel(int index) => index switch
    {
        MyInventoryParentUI.ProductTab => ProductScrollViewParent.instance!,
        MyInventoryParentUI.MoneyTab => MoneyScrollViewParent.instance!,
        MyInventoryParentUI.EstateTab => EstateScrollViewParent.instance!,
        _ => StockScrollViewParent.instance!,
    };

    /// <summary>
    /// The parent object of the tab's rows, to be handed to Rows or Names.
    /// </summary>
    public static GameObject ProductRows => ProductScrollViewParent.instance!.inventoryItemPrefabParent!;
    public static GameObject MoneyRows => MoneyScrollViewParent.instance!.inventoryItemPrefabParent!;
    public static GameObject EstateRows => EstateScrollViewParent.instance!.inventoryItemPrefabParent!;
    public static GameObject StockRows => StockScrollViewParent.instance!.inventoryItemPrefabParent!;
    public static GameObject SellProducts => ProductScrollViewParent.instance!.Part("ProductsActionButton");
    public static GameObject SellMoney => MoneyScrollViewParent.instance!.Part("MoneyActionButton");
    public static GameObject SellEstates => EstateScrollViewParent.instance!.Part("EstatesActionButton");
    public static GameObject StockMarket => StockScrollViewParent.instance!.Part("StockActionButton");

    /// <summary>
    /// The paths are scripted without a query, so a reply does not depend on the player id; tests
    /// check the query separately.
    /// </summary>
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    public const string InventoryPath = "/mmorpg/inventory/productions/player-inventory/";
    public const string StockPath = "/mmorpg/market/stock-market/get-my-stock";
    public const string CountriesPath = "/mmorpg/common/countries/player-country/";
    /// <summary>
    /// Japan, id 2, is the current country here, which the money tests rely on for their first
    /// requests.
    /// </summary>
    public const string CountryList = """[{"id":1,"name":"USA","current":false},{"id":2,"name":"Japan","current":true},{"id":3,"name":"Russia","current":false}]""";
    /// <summary>The player stands in his home country, the first of the list.</summary>
    public const string Countries = """[{"id":1,"name":"USA","current":true},{"id":2,"name":"Japan","current":false}]""";

    /// <summary>
    /// Name and type go into the JSON unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    public static string Item(long id, string name, string type, double qty) =>
        $$"""{"id":{{id}},"name":"{{name}}","type":"{{type}}","qty":{{N(qty)}}}""";

    /// <summary>
    /// The parts must already be JSON, as Item makes them; an empty sequence gives an empty list,
    /// not null.
    /// </summary>
    public static string Owned(IEnumerable<string> products, IEnumerable<string> monies, IEnumerable<string> estates) =>
        $$"""{"products":[{{string.Join(",", products)}}],"monies":[{{string.Join(",", monies)}}],"estates":[{{string.Join(",", estates)}}]}""";

    public static readonly string FullInventory = Owned(
        [Item(4, "Wheat", "RAW_MATERIAL", 12.5), Item(11, "Pistol", "WEAPON", 3)],
        [Item(0, "Gold", "Gold", 128.5), Item(1, "USD", "Currency", 1234.5)],
        [Item(19, "Apartment", "ESTATE", 1)]);

    /// <summary>
    /// Called without companies it gives an empty stockList, the case of a player who owns no
    /// stock.
    /// </summary>
    public static string Stock(params (long id, string name, int qty)[] companies) =>
        $$"""{"stockList":[{{string.Join(",", companies.Select(c => $$"""{"companyId":{{c.id}},"companyName":"{{c.name}}","remQty":{{c.qty}},"lastTradedPrice":2.5}"""))}}],"initialInvestment":80,"latestIndex":1000,"goldInHand":5}""";

    /// <summary>A world that answers the header, the inventory, the stock holding and the scene's country list.</summary>
    public static ScriptedServer World(string? inventory = null, string? stock = null, string countries = CountryList)
    {
        var server = new ScriptedServer();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // Null picks the full default, so an empty inventory has to be passed as Owned([], [],
        // []).
        server.Script(InventoryPath, ScriptedReply.Json(200, inventory ?? FullInventory));
        // Two companies by default, although the tab shows just the first, so a test can see that
        // the second is left out.
        server.Script(StockPath, ScriptedReply.Json(200, stock ?? Stock((9107, "Lone Star Bakery", 40), (9211, "Harbor Steel Works", 12))));
        server.Script(CountriesPath, ScriptedReply.Json(200, countries));
        return server;
    }

    public static IReadOnlyList<ScrollablePlayerInventoryItemPrefabScript> Rows(this RealWorld w, GameObject content) =>
        HeadlessDriver.Rows(content).Select(r => r.GetComponent<ScrollablePlayerInventoryItemPrefabScript>()!).ToList();

    public static IReadOnlyList<string> Names(this RealWorld w, GameObject content) => w.Rows(content).Select(r => r.nameText!.text).ToList();
}
