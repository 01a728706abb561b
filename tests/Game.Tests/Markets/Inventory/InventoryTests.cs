/*
 * Checks how the inventory fills its four tabs, switches between them, opens the sell panels and
 * returns from them. Open loads a scene on a scripted server; the tests then click and compare
 * rows, open panels and the number of requests sent. One inventory request fills products, money
 * and estates, while the stock tab has a request of its own, sent again when that tab is pressed.
 * Where a test needs successive answers, it scripts a path several times with a use count, and the
 * replies are taken in that order.
 */
using Engine;
using Engine.Testing;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.Inventory.InventoryScreen;

namespace Game.Tests.Markets.Inventory;

/// <summary>The inventory's four tabs and its buttons on the game's real scenes against a scripted world.</summary>
public sealed class InventoryTests
{
    /// <summary>
    /// Returns with the first requests answered, so a test can read the tabs at once; the caller
    /// disposes the world.
    /// </summary>
    static RealWorld Open(ScriptedServer server, string scene = "Inventory")
    {
        var w = new RealWorld(server.BaseUrl);
        w.Load(scene).Settle();
        return w;
    }

    static bool Open(Component panel, RealWorld w) => w.driver.PanelOpen(panel);

    /// <summary>
    /// The two scenes show the same panel and differ in the tab shown first. The tabs are filled
    /// without a click on them, which is why rows of hidden tabs can be read here.
    /// </summary>
    [Theory]
    [InlineData("Inventory", MyInventoryParentUI.ProductTab)]
    [InlineData("InventoryMonie", MyInventoryParentUI.MoneyTab)]
    public async Task each_inventory_scene_opens_on_its_tab_and_fills_all_four(string scene, int tab)
    {
        await using var server = World();
        using var w = Open(server, scene);

        Assert.True(Open(Panel, w));
        Assert.Equal(tab, MyInventoryParentUI.instance!.ShownTab);
        Assert.True(Open(TabPanel(tab), w));
        Assert.True(MyInventoryParentUI.instance.tabs[tab].isOn);
        Assert.Equal("player-id=1001", Assert.Single(server.To(InventoryPath)).Query);
        Assert.Equal(["Wheat", "Pistol"], w.Names(ProductRows));
        Assert.Equal(["12.5", "3"], w.Rows(ProductRows).Select(r => r.quantityText!.text));
        Assert.Equal(["Gold", "USD"], w.Names(MoneyRows));
        Assert.Equal(["Apartment"], w.Names(EstateRows));
        Assert.Equal("playerId=1001", Assert.Single(server.To(StockPath)).Query);
        // The holding is the list's first entry, the one stock.
        Assert.Equal(["Lone Star Bakery"], w.Names(StockRows));
        Assert.Equal(["40"], w.Rows(StockRows).Select(r => r.quantityText!.text));
    }

    /// <summary>
    /// USD takes the picture of its country, the USA, rather than one under its own name. The stock
    /// row uses images/Stock and not the name of its company, here Lone Star Bakery.
    /// </summary>
    [Fact]
    public async Task a_currency_shows_its_flag_and_every_other_item_its_own_picture_by_name()
    {
        await using var server = World();
        using var w = Open(server);

        var money = w.Rows(MoneyRows);
        Assert.Equal("images/gold", money[0].iconImage!.sprite!.path);
        Assert.Equal("images/USA", money[1].iconImage!.sprite!.path);
        Assert.Equal(1, money[1].itemId);
        Assert.Equal("images/Wheat", w.Rows(ProductRows)[0].iconImage!.sprite!.path);
        Assert.Equal("images/Stock", w.Rows(StockRows)[0].iconImage!.sprite!.path);
    }

    [Fact]
    public async Task the_tabs_switch_and_each_opening_of_the_stock_tab_asks_again_and_rebuilds_it()
    {
        await using var server = new ScriptedServer();
        server.Script(CountriesPath, ScriptedReply.Json(200, Countries));
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(InventoryPath, ScriptedReply.Json(200, FullInventory));
        // The first reply serves the loading of the scene, the second the first press on the stock
        // tab, and the last, without a count, the press after that.
        server.Script(StockPath, ScriptedReply.Json(200, Stock((9107, "Lone Star Bakery", 40))), times: 1);
        server.Script(StockPath, ScriptedReply.Json(200, Stock((9211, "Harbor Steel Works", 12), (9315, "Kanto Arms", 5))), times: 1);
        server.Script(StockPath, ScriptedReply.Json(200, Stock()));
        using var w = Open(server);
        Assert.Equal(["Lone Star Bakery"], w.Names(StockRows));

        w.Click(Tab(MyInventoryParentUI.EstateTab));
        Assert.Equal(MyInventoryParentUI.EstateTab, MyInventoryParentUI.instance!.ShownTab);
        w.Click(Tab(MyInventoryParentUI.StockTab));
        Assert.Equal(MyInventoryParentUI.StockTab, MyInventoryParentUI.instance.ShownTab);
        // Two requests so far: the press on the estate tab added none.
        Assert.Equal(2, server.To(StockPath).Count);
        // The reply lists two companies, and the first alone becomes a row.
        Assert.Equal(["Harbor Steel Works"], w.Names(StockRows));

        // A press on the tab already shown asks again too; an empty holding leaves an empty tab.
        w.Click(Tab(MyInventoryParentUI.StockTab));
        Assert.Equal(3, server.To(StockPath).Count);
        Assert.Empty(w.Rows(StockRows));
        Assert.True(w.Shown(StockScrollViewParent.instance!.emptyText));

        w.Click(Tab(MyInventoryParentUI.ProductTab));
        Assert.Equal(MyInventoryParentUI.ProductTab, MyInventoryParentUI.instance.ShownTab);
        Assert.False(Open(TabPanel(MyInventoryParentUI.StockTab), w));
    }

    /// <summary>
    /// A null list counts as an empty one. The first reply puts a row in the tab, so the test shows
    /// that the row is taken away and not merely that none was added.
    /// </summary>
    [Fact]
    public async Task a_holding_reply_without_a_list_empties_the_stock_tab()
    {
        await using var server = new ScriptedServer();
        server.Script(CountriesPath, ScriptedReply.Json(200, Countries));
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(InventoryPath, ScriptedReply.Json(200, FullInventory));
        server.Script(StockPath, ScriptedReply.Json(200, Stock((1, "World Stock Index", 2))), times: 1);
        server.Script(StockPath, ScriptedReply.Json(200, """{"stockList":null,"initialInvestment":0,"latestIndex":0,"goldInHand":0}"""));
        using var w = Open(server);
        Assert.Equal(["World Stock Index"], w.Names(StockRows));

        w.Click(Tab(MyInventoryParentUI.StockTab));

        Assert.Equal(2, server.To(StockPath).Count);
        Assert.Empty(w.Rows(StockRows));
        Assert.True(w.Shown(StockScrollViewParent.instance!.emptyText));
    }

    /// <summary>
    /// The products and estates buttons leave the inventory open when there is nothing to sell; the
    /// money panel opens even then and gets an empty list.
    /// </summary>
    [Fact]
    public async Task with_no_products_the_products_button_does_nothing_while_money_still_opens_with_an_empty_list()
    {
        await using var server = World(inventory: Owned([], [], []));
        using var w = Open(server);
        Assert.Empty(w.Rows(ProductRows));
        Assert.True(w.Shown(ProductScrollViewParent.instance!.emptyText));

        w.Click(SellProducts);
        Assert.True(Open(Panel, w));
        Assert.False(Open(MyInventorySellProductParentUI.instance!, w));

        // The sell button sits in the tab's own panel, so the tab is chosen first.
        w.Click(Tab(MyInventoryParentUI.EstateTab)).Click(SellEstates);
        Assert.True(Open(Panel, w));
        Assert.False(Open(MyInventorySellEstateParentUI.instance!, w));

        w.Click(Tab(MyInventoryParentUI.MoneyTab)).Click(SellMoney);
        Assert.False(Open(Panel, w));
        Assert.True(Open(MyInventorySellMoneyParentUI.instance!, w));
        Assert.Empty(MyInventorySellMoneyParentUI.instance!.monies);
    }

    [Fact]
    public async Task back_from_a_sell_panel_asks_for_the_whole_inventory_again_and_rebuilds_every_tab()
    {
        await using var server = new ScriptedServer();
        server.Script(CountriesPath, ScriptedReply.Json(200, Countries));
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // The second reply shares no product or estate with the first and drops USD, so a tab left
        // over from before would be noticed.
        server.Script(InventoryPath, ScriptedReply.Json(200, FullInventory), times: 1);
        server.Script(InventoryPath, ScriptedReply.Json(200, Owned([Item(15, "Ammo", "AMMUNITION", 120)], [Item(0, "Gold", "Gold", 2)], [])));
        server.Script(StockPath, ScriptedReply.Json(200, Stock((9107, "Lone Star Bakery", 40))));
        using var w = Open(server, "InventoryMonie");

        w.Click(SellMoney);
        Assert.Equal(["Gold", "USD"], MyInventorySellMoneyParentUI.instance!.monies.Select(m => m.name));
        w.Click(MyInventorySellMoneyParentUI.instance!.Part("BackButton"));

        Assert.False(Open(MyInventorySellMoneyParentUI.instance!, w));
        Assert.True(Open(Panel, w));
        // One request from loading the scene and one from going back, for the inventory and the
        // stock alike.
        Assert.Equal(2, server.To(InventoryPath).Count);
        Assert.Equal(2, server.To(StockPath).Count);
        Assert.Equal(["Ammo"], w.Names(ProductRows));
        Assert.Equal(["Gold"], w.Names(MoneyRows));
        Assert.Empty(w.Rows(EstateRows));
        // Back leads to the tab this scene starts on, which is money here and not products.
        Assert.Equal(MyInventoryParentUI.MoneyTab, MyInventoryParentUI.instance!.ShownTab);
    }

    /// <summary>
    /// The stock request waits for a successful inventory reply, so a failure there means it is not
    /// sent and the panel stays closed.
    /// </summary>
    [Fact]
    public async Task a_failed_inventory_request_shows_the_servers_message_and_leaves_the_panel_shut()
    {
        await using var server = World();
        // Drops the replies World set up, so that the 400 is the sole answer for the inventory;
        // the country list and the header then have to be scripted again.
        server.ClearScript();
        server.Script(InventoryPath, ScriptedReply.Json(400, """{"status":"400","message":"No such player"}"""));
        server.Script(CountriesPath, ScriptedReply.Json(200, CountryList));
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        using var w = Open(server);

        Assert.False(Open(Panel, w));
        Assert.Equal("No such player", SceneWorld.ErrorText.text);
        Assert.Empty(server.To(StockPath));
    }

    [Fact]
    public async Task the_stock_button_asks_for_the_stock_market()
    {
        await using var server = World();
        using var w = Open(server);

        w.Click(Tab(MyInventoryParentUI.StockTab)).Click(StockMarket);

        // Counts the scene as asked for whether the world loaded it or refused it.
        Assert.Contains("Stock", w.refused.Concat(w.loaded));
    }
}
