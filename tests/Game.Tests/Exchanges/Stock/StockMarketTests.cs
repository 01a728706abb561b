/*
 * Checks the stock screen against canned replies for the index, the holding and the header.
 * StockScreen.World scripts the replies and Open loads the scene and lets it settle; tests then
 * click, step the game's time and read panels, texts and recorded requests. Many tests also watch
 * the web view with the chart, which has to be hidden while a panel or message is up and return
 * afterwards.
 */
using Engine.Testing;
using Game.Exchanges;
using Game.Tests.Support;
using static Game.Tests.Exchanges.Stock.StockScreen;

namespace Game.Tests.Exchanges.Stock;

/// <summary>The stock market on the game's real scenes against a scripted world and stock-index service.</summary>
public sealed class StockMarketTests
{
    [Fact]
    public async Task the_index_is_asked_without_the_token_or_the_overlay_and_buy_and_sell_wait_for_it()
    {
        // The index reply is held until the gate opens, which keeps the screen in its waiting
        // state. Open is told of one held request so that settling does not wait for it.
        var gate = new TaskCompletionSource();
        await using var server = World(held: gate.Task);
        using var w = Open(server, held: 1);

        // A request is still pending here, yet it must not bring up the overlay.
        Assert.False(w.OverlayOpen);
        Assert.False(Buy.interactable);
        Assert.False(Sell.interactable);
        gate.SetResult();
        w.Settle();

        Assert.Equal("1234.568", Manager.currPrice!.text);
        // The stored index is rounded as well as the text: 1234.56789 becomes 1234.568.
        Assert.Equal(1234.568, Manager.index);
        Assert.True(Buy.interactable && Sell.interactable);
        // The token goes to the game's world and must not reach the index service.
        Assert.Null(Assert.Single(server.Requests, r => r.Path == IndexPath).Header("AUTHORIZATION"));
        Assert.Equal("tok-real-5ecret", Assert.Single(server.Requests, r => r.Path == HoldingPath).Header("AUTHORIZATION"));
    }

    [Fact]
    public async Task the_index_is_asked_again_every_35_s()
    {
        await using var server = World();
        using var w = Open(server);

        // 34.9 seconds is just short of the interval; the 0.2 added below makes 35.1 and triggers
        // the second request.
        w.Step(34.9);
        w.Settle();
        Assert.Equal(1, server.RequestsTo(IndexPath));
        w.Step(0.2);
        w.Settle();
        Assert.Equal(2, server.RequestsTo(IndexPath));
    }

    /// <summary>
    /// The index is rounded to three decimals before multiplying. The 2.71828 case proves it: 2.718
    /// x 7 = 19.026, while the unrounded product would show as 19.028. The 0.1 case guards against
    /// floating-point noise, since 3 x 0.1 as a double is 0.30000000000000004. 3000 shows no
    /// decimals and no digit grouping.
    /// </summary>
    [Theory]
    [InlineData("1234.56789", "3", "Do you want to buy 3 stock for 3703.704 gold ?")]
    [InlineData("0.1", "3", "Do you want to buy 3 stock for 0.3 gold ?")]
    [InlineData("2.71828", "7", "Do you want to buy 7 stock for 19.026 gold ?")]
    [InlineData("1500", "2", "Do you want to buy 2 stock for 3000 gold ?")]
    public async Task the_gold_sum_is_the_quantity_times_the_rounded_index_in_plain_number_form(string index, string typed, string asked)
    {
        await using var server = World(index);
        using var w = Open(server);

        w.Type(Quantity, typed).Click(Buy);

        Assert.True(w.PanelOpen(Buying));
        Assert.Equal(asked, Buying.msg!.text);
    }

    [Fact]
    public async Task selling_exactly_the_shares_held_asks_and_one_more_shows_the_notice_for_a_second()
    {
        await using var server = World(holding: Holding(2));
        using var w = Open(server);

        w.Type(Quantity, "2").Click(Sell);
        Assert.True(w.PanelOpen(Selling));
        // 2 x 1234.568 = 2469.136, again from the rounded index.
        Assert.Equal("Do you want to sell 2 stock for 2469.136 gold ?", Selling.msg!.text);
        w.Click(Selling.Part("CancelButton"));

        w.Type(Quantity, "3").Click(Sell);
        Assert.False(w.PanelOpen(Selling));
        Assert.True(w.PanelOpen(NoStockUI.instance!));
        Assert.False(WebView(w).IsVisible);
        // The notice is still up at 0.9 seconds and gone at 1.1, and the web view comes back with
        // its closing.
        w.Step(0.9);
        Assert.True(w.PanelOpen(NoStockUI.instance!));
        w.Step(0.2);
        Assert.False(w.PanelOpen(NoStockUI.instance!));
        Assert.True(WebView(w).IsVisible);
    }

    [Fact]
    public async Task a_player_without_stock_holds_0_shares_and_the_table_shows_investment_and_gold_alone()
    {
        // With 0 shares the reply carries a null stockList, which the screen must read as holding
        // nothing.
        await using var server = World(holding: Holding(0, invested: 0, gold: 128.5));
        using var w = Open(server);
        Assert.Equal(0, Manager.stockNo);

        w.Click(Manager.Part("TableButton"));
        Assert.True(w.PanelOpen(Table));
        Assert.Equal(("0.0000", "128.5000"), (Row.investment!.text, Row.gIH!.text));
        // Figures that depend on shares show a dash, not a zero.
        Assert.Equal(["—", "—", "—"], new[] { Row.netWorth!.text, Row.unrealizedProfit!.text, Row.tSQ!.text });

        w.Click(Table.Part("CloseButton")).Type(Quantity, "1").Click(Sell);
        Assert.True(w.PanelOpen(NoStockUI.instance!));
    }

    [Fact]
    public async Task the_table_values_the_holding_at_the_worlds_index()
    {
        // The index in this reply differs from the one the index service gives, so the expected
        // values show which is used: 3 x 1250.5 = 3751.5, and 3751.5 - 3600 = 151.5 profit.
        await using var server = World(holding: Holding(3, invested: 3600, index: 1250.5, gold: 40));
        using var w = Open(server);

        w.Click(Manager.Part("TableButton"));

        // The holding is asked for once on loading and again when the table opens.
        Assert.Equal(2, server.RequestsTo(HoldingPath));
        Assert.Equal(["3600.0000", "3751.5000", "151.5000", "3", "40.0000"],
            new[] { Row.investment!.text, Row.netWorth!.text, Row.unrealizedProfit!.text, Row.tSQ!.text, Row.gIH!.text });
        Assert.Equal(3751.5, Row.nw);
        Assert.Single(Table.tableRowParent!.children);
    }

    /// <summary>
    /// "1,5" is refused as not whole and is not read as 15. 3000000000 is above the largest int,
    /// 2147483647, and gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("-1", "The number of shares must be above 0")]
    [InlineData("0", "The number of shares must be above 0")]
    [InlineData("1.5", "The number of shares must be a whole number")]
    [InlineData("1,5", "The number of shares must be a whole number")]
    [InlineData("3000000000", "That is more shares than one trade can take")]
    public async Task a_quantity_that_is_not_a_whole_number_above_0_is_refused_on_the_screen(string typed, string why)
    {
        await using var server = World();
        using var w = Open(server);

        w.Type(Quantity, typed).Click(Buy);

        Assert.False(w.PanelOpen(Buying));
        Assert.True(w.Shown(Manager.messagePanel));
        Assert.Equal(why, Manager.messageText!.text);
        Assert.False(WebView(w).IsVisible);
        w.Step(3.1);
        Assert.False(w.Shown(Manager.messagePanel));
        Assert.True(WebView(w).IsVisible);

        // The refused text is still in the field, so selling meets the same check. That check
        // comes before the one on shares held: 3000000000 exceeds the holding, yet the no-stock
        // notice stays closed.
        w.Click(Sell);
        Assert.False(w.PanelOpen(Selling));
        Assert.False(w.PanelOpen(NoStockUI.instance!));
        Assert.Equal(0, server.RequestsTo(BuyPath) + server.RequestsTo(SellPath));
    }

    /// <summary>
    /// An empty field is ignored silently, whereas a typed 0 gets a message.
    /// </summary>
    [Fact]
    public async Task nothing_typed_does_nothing()
    {
        await using var server = World();
        using var w = Open(server);

        w.Click(Buy).Click(Sell);

        Assert.False(w.PanelOpen(Buying) || w.PanelOpen(Selling) || w.Shown(Manager.messagePanel));
        Assert.True(WebView(w).IsVisible);
    }

    [Fact]
    public async Task the_web_view_shows_the_chart_page_beside_the_controls_and_is_hidden_while_any_panel_is_open()
    {
        await using var server = World();
        using var w = Open(server);
        var view = WebView(w);
        // Open sets the address without a closing slash; the page is loaded with one.
        Assert.Equal(server.BaseUrl + "index-service/", view.Url);
        Assert.Equal((5, 384, 360, 5), view.Margins);
        Assert.True(view.IsVisible);
        Assert.Equal(StockMarketManager.UserAgentScript, Assert.Single(view.Scripts));

        w.Click(Manager.Part("TableButton"));
        Assert.False(view.IsVisible);
        w.Click(Table.Part("CloseButton"));
        Assert.True(view.IsVisible);

        w.Type(Quantity, "1").Click(Buy);
        Assert.False(view.IsVisible);
        w.Click(Buying.Part("CancelButton"));
        Assert.True(view.IsVisible);

        w.Type(Quantity, "1").Click(Sell);
        Assert.False(view.IsVisible);
        w.Click(Selling.Part("CancelButton"));
        Assert.True(view.IsVisible);

        // A page error raised by the view has to reach the screen's status text once the world has
        // settled.
        view.PageError("the page cannot be reached");
        w.Settle();
        Assert.Equal("the page cannot be reached", Manager.status!.text);
    }

    [Fact]
    public async Task the_web_view_makes_way_for_the_headers_notification_list()
    {
        await using var server = World();
        server.Script("/mmorpg/common/event-notification/get-notification", ScriptedReply.Json(200, """{"notificationList":[{"description":"Your shares were bought"}]}"""));
        using var w = Open(server);
        var header = Game.Core.HeaderPrefabScript.registered!;

        header.OnClickNotification();
        w.Settle();
        Assert.True(header.notificationPanel!.activeSelf);
        Assert.False(WebView(w).IsVisible);

        // The same handler opens and closes the list, so this second call closes it.
        header.OnClickNotification();
        w.Settle();
        Assert.True(WebView(w).IsVisible);
    }

    /// <summary>
    /// A service folder with a blank in its name shows the escaping: "index service" becomes
    /// "index%20service".
    /// </summary>
    [Fact]
    public async Task the_chart_page_is_loaded_with_each_blank_of_its_address_written_as_percent_20()
    {
        await using var server = World();
        using var w = Open(server, serviceRoot: "index service");

        Assert.Equal(server.BaseUrl + "index%20service/", WebView(w).Url);
    }

    [Fact]
    public async Task a_purchase_sends_company_1_for_the_player_refreshes_the_header_and_the_holding_and_shows_success()
    {
        await using var server = World();
        server.Script(BuyPath, ScriptedReply.Json(200, """[{"companyId":1,"companyName":"World Stock Index","remQty":4,"lastTradedPrice":1234.5}]"""));
        using var w = Open(server);
        // Counted after loading, so the purchase alone accounts for the one further request.
        var headers = server.RequestsTo(HeaderPath);

        w.Type(Quantity, "2").Click(Buy).Click(Buying.confirmButton!);

        var trade = Assert.Single(server.Requests, r => r.Path == BuyPath);
        Assert.Equal("""{"companyId":1,"playerId":1001,"qty":2}""", trade.BodyText);
        Assert.Equal("tok-real-5ecret", trade.Header("AUTHORIZATION"));
        Assert.Equal(headers + 1, server.RequestsTo(HeaderPath));
        // One request from loading and one after the trade.
        Assert.Equal(2, server.RequestsTo(HoldingPath));
        Assert.False(w.PanelOpen(Buying));
        // The quantity is cleared after a successful trade, so the next one starts from an empty
        // field.
        Assert.Equal("", Quantity.text);
        Assert.True(w.PanelOpen(StockSucessUI.instance!));
        Assert.False(WebView(w).IsVisible);

        w.Click(StockSucessUI.instance!.Part("CloseButton"));
        Assert.True(WebView(w).IsVisible);
    }

    [Fact]
    public async Task a_trade_the_world_refuses_keeps_the_confirmation_open_and_the_web_view_hidden()
    {
        await using var server = World();
        server.Script(SellPath, ScriptedReply.Json(400, """{"status":"400","message":"You do not hold that many shares"}"""));
        using var w = Open(server);

        w.Type(Quantity, "1").Click(Sell).Click(Selling.confirmButton!);

        Assert.Equal("You do not hold that many shares", SceneWorld.ErrorText.text);
        Assert.True(w.PanelOpen(Selling));
        // The button must work again after the refusal so that the player can retry from the same
        // panel.
        Assert.True(Selling.confirmButton!.interactable);
        Assert.False(w.PanelOpen(StockSucessUI.instance!));
        Assert.False(WebView(w).IsVisible);
    }

    [Fact]
    public async Task leaving_the_screen_closes_the_web_view()
    {
        await using var server = World();
        using var w = Open(server);

        w.Click(Manager.Part("HomeButton"));
        w.Step(0.1);

        // The target scene counts whether it was loaded or refused, and its name is compared
        // without regard to case.
        Assert.Contains("PlayerDashboard", w.loaded.Concat(w.refused), StringComparer.OrdinalIgnoreCase);
        Assert.False(WebView(w).IsVisible);
        // A null address shows that the page was closed and not merely hidden.
        Assert.Null(WebView(w).Url);
    }
}
