/*
 * Checks the market screen against a scripted server, so a test decides the exact replies and can
 * read the exact requests. A test builds the server, usually with World, opens the market, acts on
 * the screen, and then looks at both the controls and the recorded requests. Requests for one path
 * come back in order, so index 0 of the list path is the one sent on opening and index 1 is the
 * first search or page turn. The server is declared before the client, so the client is disposed
 * first.
 */
using Game.Core;
using Game.Exchanges;
using Game.Tests.Support;
using static Game.Tests.Exchanges.PreOrderMarket.PreOrderMarketScreen;
using static Game.Tests.Exchanges.PreOrderMarket.PreOrderReplies;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>The pre-order market on the game's real scenes against a scripted world.</summary>
public sealed class PreOrderMarketTests
{
    [Fact]
    public async Task the_first_list_asks_for_every_country_and_type_and_the_filters_then_stand_at_the_players_country_and_All()
    {
        await using var server = World();
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();

        // The opening request differs from a search: it sends type "all", country -1, and the
        // itemType and taskId fields that a search leaves out.
        Assert.Equal("playerId=1001&productType=all&productId_=0&itemType=0&countryId=-1&taskId=0&page=0&page_size=30", Assert.Single(server.To(ListPath)).Query);
        // Japan comes from the country list, where it is the entry marked as current, although the
        // request itself asked for no single country.
        Assert.Equal(("Japan", "All"), (w.Text(CountryChoice), w.Text(TypeChoice)));
        var holder = PreOrderMarketStaticUtility.Instance;
        Assert.Equal((2, "Japan"), (holder.currentSelectedCountryId, holder.currentlySelectedCountryName));
        Assert.Equal(["USA", "Japan", "China"], holder.countryObjectDictionaryForOverAll.Keys);
        Assert.Equal(["All", "Finished_goods", "Raw_material"], holder.DictionaryForProductTypeList.Keys);

        // Untouched, the filters ask for the player's country and no type.
        w.Search();
        Assert.Equal("playerId=1001&productType=&productId_=0&countryId=2&page=0&page_size=30", server.To(ListPath)[1].Query);
    }

    [Fact]
    public async Task a_page_leaves_out_the_players_own_demands_and_offers_the_trip_where_he_must_travel_first()
    {
        // One demand of each kind: one he can sell into here, one of his own, and one that needs a
        // trip to China.
        await using var server = World(List(Page([Demand(9001), Demand(9002, buyer: "Sandbox Player", yours: true), Demand(9003, buyer: "Chen Jing", travel: true, countryId: 3, country: "China")])));
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();

        var rows = w.DemandRows();
        Assert.Equal(["Grace Holloway", "Chen Jing"], rows.Select(r => r.buyerText!.text));
        Assert.Equal(("Sell", "Travel"), (rows[0].actionButton!.label!.text, rows[1].actionButton!.label!.text));
        Assert.True(w.Shown(rows[0].quantityField));
        Assert.False(w.Shown(rows[1].quantityField));
        // The first page shows the bare price, a search's the price in the buyer's currency.
        Assert.Equal(("60", "JPY 54"), (rows[0].priceText!.text, rows[0].netPriceText!.text));
        w.Search();
        Assert.Equal("JPY 60", w.DemandRows()[0].priceText!.text);

        w.Click(w.DemandRows()[1].actionButton!);
        w.PumpUntil(() => w.Active == "TravelFromProductMarket", "the trip");
        // Tapping Travel moves the shared selection from the player's country to the demand's,
        // which gives the trip its destination. The scene name kept below is the market's own.
        Assert.Equal((3, "China"), (PreOrderMarketStaticUtility.Instance.currentSelectedCountryId, PreOrderMarketStaticUtility.Instance.currentlySelectedCountryName));
        Assert.Equal("PreOrderMarket", SceneSwitchData.Instance.sceneName);
    }

    [Fact]
    public async Task a_type_s_products_stand_at_Any_first_and_a_product_chosen_is_searched_by_its_own_type_with_the_type_encoded()
    {
        // The type name has a space here, unlike the default "Finished_goods", so that the
        // encoding shows in the query as %20.
        await using var server = World(List(Page([Demand(9001)]), types: """[{"name":"All"},{"name":"Finished goods"}]"""));
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();

        w.Choose(TypeChoice, "Finished goods");
        Assert.Equal("productType=Finished%20goods", Assert.Single(server.To(ByTypePath)).Query);
        // The reply lists Pistol before Any, so this shows the screen choosing Any for the first
        // type rather than taking the first entry.
        Assert.Equal("Any", w.Text(ProductChoice));
        w.Search();
        Assert.Contains("&productType=Finished%20goods&productId_=0&", server.To(ListPath)[1].Query, StringComparison.Ordinal);

        w.Choose(ProductChoice, "Pistol").Search();
        // The type sent is now WEAPON, taken from the product's entry in the reply, and no longer
        // the type chosen in the filter.
        Assert.Contains("&productType=WEAPON&productId_=11&", server.To(ListPath)[2].Query, StringComparison.Ordinal);
    }

    [Fact]
    public async Task after_the_first_type_a_products_list_stands_at_its_first_entry_and_the_search_asks_for_that_product()
    {
        await using var server = World();
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        w.Choose(TypeChoice, "Finished_goods");
        Assert.Equal("Any", w.Text(ProductChoice));

        w.Choose(TypeChoice, "Raw_material");
        // The same reply serves both types, yet the second choice stands at entry 0, which is
        // Pistol. Nobody picks a product here, but the search below still asks for id 11 and its
        // type WEAPON.
        Assert.Equal("Pistol", w.Text(ProductChoice));
        w.Search();
        Assert.Contains("&productType=WEAPON&productId_=11&", server.To(ListPath)[1].Query, StringComparison.Ordinal);
    }

    /// <summary>
    /// The row goes only when quantity and id are both 0. With quantity 0 and id 9001 it stays and
    /// shows "0", and with 3 it shows "3".
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 9001, "0")]
    [InlineData(3, 9001, "3")]
    public async Task a_sale_reply_with_no_quantity_and_no_id_removes_the_row_and_else_the_row_shows_what_is_still_wanted(double left, int id, string? shown)
    {
        await using var server = World();
        server.Script(SellPath, ScriptedReply.Json(200, $$"""{"marketId":{{id}},"productName":"Pistol","price":60,"vat":6,"importTax":0,"netPrice":54,"quantity":{{left}},"currency":"JPY"}"""));
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        // Opening the market has already asked for the header, so the count is taken here and the
        // sale must add exactly one to it.
        var headers = server.To(HeaderPath).Count;
        var row = w.DemandRows()[0];

        w.Sell(row, "2");

        // The order id is the row's market id, and the price goes out as 0, so the request does
        // not carry the price shown in the row.
        Assert.Equal("""{"orderId":9001,"playerId":1001,"price":0,"quantity":2,"taskId":0}""", Assert.Single(server.To(SellPath)).BodyText);
        Assert.Equal("You have successfully sold your product.", w.Text(MessageText));
        Assert.True(w.Shown(Message));
        Assert.Equal(headers + 1, server.To(HeaderPath).Count);
        if (shown is null)
        {
            Assert.Equal(["Marcus Reyes", "Chen Jing"], w.DemandRows().Select(r => r.buyerText!.text));
            return;
        }
        // The same row object is updated in place: the typed quantity is cleared, and the net
        // price is written with two spaces after the currency, where the opening list has one.
        Assert.Equal((shown, "", "JPY  54"), (row.quantityText!.text, row.quantityField!.text, row.netPriceText!.text));
    }

    /// <summary>
    /// Row 0 holds finished goods and row 1 raw material. The fraction check applies to row 0, so
    /// -0.5 on row 1 gets the message about negatives. Text that is no number is answered like an
    /// empty field or a zero.
    /// </summary>
    [Theory]
    [InlineData(0, "2.5", "The enter value should not be in decimal")]
    [InlineData(0, "-1", "You cannot enter negative value")]
    [InlineData(0, "", "Enter a Quantity")]
    [InlineData(0, "0", "Enter a Quantity")]
    [InlineData(0, "two", "Enter a Quantity")]
    [InlineData(1, "-0.5", "You cannot enter negative value")]
    public async Task a_quantity_that_fails_a_check_says_why_for_3_s_and_sends_nothing(int rowAt, string typed, string message)
    {
        await using var server = World();
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();

        w.Sell(w.DemandRows()[rowAt], typed);

        Assert.Empty(server.To(SellPath));
        Assert.Equal(message, w.Text(MessageText));
        Assert.True(w.Shown(Message));
        // Just past the 3 seconds the message stays up.
        w.Step(3.1);
        Assert.False(w.Shown(Message));
    }

    /// <summary>
    /// Row 1 is raw material, so 2.5 passes. On row 0 the number must be whole, and 3000000000 lies
    /// above the 32-bit limit of 2147483647, so a check by way of an int would turn it down.
    /// </summary>
    [Theory]
    [InlineData(1, "2.5", "2.5")]
    [InlineData(0, "3000000000", "3000000000")]
    public async Task fractions_go_for_goods_other_than_finished_ones_and_a_whole_number_too_large_for_32_bits_is_whole(int rowAt, string typed, string sent)
    {
        await using var server = World();
        server.Script(SellPath, ScriptedReply.Json(200, """{"marketId":9001,"quantity":1,"price":60,"currency":"JPY"}"""));
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();

        w.Sell(w.DemandRows()[rowAt], typed);

        // The comma after the number pins its end, so a longer number beginning with the same
        // digits would not match.
        Assert.Contains($"\"quantity\":{sent},", Assert.Single(server.To(SellPath)).BodyText, StringComparison.Ordinal);
    }

    [Fact]
    public async Task a_sale_the_world_refuses_shows_its_message_and_leaves_the_row_and_the_header_as_they_were()
    {
        await using var server = World();
        server.Script(SellPath, ScriptedReply.Json(400, """{"status":"400","message":"You hold only 1 Pistol"}"""));
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        var headers = server.To(HeaderPath).Count;
        var row = w.DemandRows()[0];

        w.Sell(row, "2");

        // The world's refusal appears in the shared error text and not in the market's own message
        // panel, which must stay hidden.
        Assert.Equal("You hold only 1 Pistol", SceneWorld.ErrorText.text);
        Assert.Equal(3, w.DemandRows().Count);
        // The typed "2" stays in the field, unlike after a successful sale, which empties it.
        Assert.Equal(("5", "2"), (row.quantityText!.text, row.quantityField!.text));
        Assert.False(w.Shown(Message));
        Assert.Equal(headers, server.To(HeaderPath).Count);
    }

    [Theory]
    [InlineData("http://elsewhere.example/mmorpg/market/preorder-markets/get-pre-order-market?page=1")]
    [InlineData("http://127.0.0.1:1/mmorpg/market/preorder-markets/get-pre-order-market?page=1")]
    public async Task a_page_link_to_another_host_leaves_next_switched_off_and_is_never_asked(string link)
    {
        await using var server = World(List(Page([Demand(9001)], next: link)));
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();

        Assert.False(NextButton.interactable);
        Assert.Equal("", Market.nextUrl);
        // Called directly because the button is switched off, which shows that the method itself
        // asks for nothing when no link was accepted. The opening request stays the only one.
        Market.NextPage();
        w.Settle();
        Assert.Single(server.To(ListPath));
    }

    [Fact]
    public async Task the_paging_buttons_follow_the_worlds_links_and_a_page_of_only_own_demands_is_empty_but_keeps_its_links()
    {
        // World is not used here, because the links must carry this server's address, which is
        // known only once the server exists.
        await using var server = new ScriptedServer();
        var page1 = $"{server.BaseUrl}mmorpg/market/preorder-markets/get-pre-order-market?playerId=1001&page=1&page_size=30";
        var page0 = $"{server.BaseUrl}mmorpg/market/preorder-markets/get-pre-order-market?playerId=1001&page=0&page_size=30";
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // Replies are used up in the order scripted: opening takes this one, Next takes the page
        // of own demands, and the last, which has no count, answers Prev.
        server.Script(ListPath, ScriptedReply.Json(200, List(Page([Demand(9001)], next: page1))), times: 1);
        server.Script(ListPath, ScriptedReply.Json(200, List(Page([Demand(9031, buyer: "Sandbox Player", yours: true)], prev: page0))), times: 1);
        server.Script(ListPath, ScriptedReply.Json(200, List(Page([Demand(9001)], next: page1))));
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        Assert.False(PrevButton.interactable);

        w.Click(NextButton);
        Assert.Empty(w.DemandRows());
        // The world did send a demand, but it is the player's own, so the screen shows its empty
        // text while still taking the previous link from that page.
        Assert.True(w.Shown(Market.emptyText));
        Assert.Equal((false, true), (NextButton.interactable, PrevButton.interactable));

        w.Click(PrevButton);
        Assert.Equal(["Grace Holloway"], w.DemandRows().Select(r => r.buyerText!.text));
        // The last 19 characters are exactly "page=1&page_size=30", the end of the link the world
        // gave for the next page.
        Assert.Equal("page=1&page_size=30", server.To(ListPath)[1].Query[^19..]);
    }
}
