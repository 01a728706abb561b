/*
 * Checks the auction market scene with replies scripted per path or query, so the tests can assert
 * both what the screen shows and which requests it sent. A test usually builds a world, adds
 * scripts for the replies it cares about, opens the scene and then taps, types or steps the clock.
 * Opening the market already sends one list request, so counts of list requests start from one.
 * The cases cover the lists and searches, bids that are taken, refused or never sent, the
 * countdown, and the ways to leave or reload the scene.
 */
using Engine;
using Engine.Testing;
using Game.Exchanges;
using Game.Tests.Support;
using static Game.Tests.Exchanges.CompanyAuctions.AuctionScreen;

namespace Game.Tests.Exchanges.CompanyAuctions;

/// <summary>The auction market "InitialAuctionMarketView" on the game's real scenes against a scripted world.</summary>
public sealed class InitialAuctionMarketTests
{
    [Fact]
    public async Task the_first_list_shows_the_top_bid_in_gold_and_a_searched_list_the_bare_number()
    {
        await using var server = World(FirstList(Auction(9001)));
        // This reply is scripted for the exact query the Bread search should send: the product's
        // type FOOD and its id 1.
        server.Script(ListPath + "?playerId=1001&itemType=FOOD&itemId_=1", ScriptedReply.Json(200, $"[{Auction(9001)}]"));
        using var w = Open(server);
        Assert.Equal(FirstQuery, Assert.Single(server.To(ListPath)).Query);
        Assert.Equal(["1", "Rosa Delgado", "Bread", "Delgado Farms", "2", "Mei Tanaka", "1500 GOLD", "02:15:30"], Assert.Single(w.AuctionRows()).Cells());

        w.Choose(MarketScreen.productDropdown!, "Bread").Click(MarketScreen.OnScreen("SearchButton"));
        // The first request on this path is the one made on opening, so the search is read from
        // the end.
        Assert.Equal("playerId=1001&itemType=FOOD&itemId_=1", server.To(ListPath)[^1].Query);
        // The same auction read "1500 GOLD" in the first list; a searched list drops the unit.
        Assert.Equal("1500", Assert.Single(w.AuctionRows()).topBidText!.text);
    }

    /// <summary>
    /// The flag is compared as exact text, so "TRUE" and "True" do not mark an auction as the
    /// player's own. A row's number is its place in the reply, not among the rows shown: with
    /// "true,false" the first auction is left out and the remaining row still reads 2. When both
    /// are left out, the empty text appears.
    /// </summary>
    [Theory]
    [InlineData("true,false", "2")]
    [InlineData("TRUE,false", "1,2")]
    [InlineData("True,true", "1")]
    [InlineData("true,true", "")]
    public async Task only_an_isYours_of_exactly_true_is_left_out_and_the_rows_keep_their_places_in_the_reply(string isYours, string numbers)
    {
        var flags = isYours.Split(',');
        await using var server = World(FirstList(Auction(9001, flags[0]), Auction(9002, flags[1], seller: "Lena Novak")));
        using var w = Open(server);
        Assert.Equal(numbers, string.Join(",", w.AuctionRows().Select(r => r.numberText!.text)));
        Assert.Equal(numbers.Length == 0, w.Shown(MarketScreen.emptyText));
    }

    [Fact]
    public async Task the_lists_show_the_worlds_types_with_all_chosen_and_the_products_after_select_item_and_hand_them_over()
    {
        await using var server = World();
        using var w = Open(server);
        // "All" comes second in the list yet is the one chosen on opening.
        Assert.Equal(["FOOD", "All", "WEAPON"], MarketScreen.auctionTypeDropdown!.Options());
        Assert.Equal("All", w.Text(MarketScreen.auctionTypeDropdown!));
        Assert.Equal(["Select Item", "Any", "Bread", "Metal"], MarketScreen.productDropdown!.Options());
        // The products are handed over through a shared instance without the "Select Item"
        // placeholder, which belongs to the dropdown alone.
        Assert.Equal(["Any", "Bread", "Metal"], AuctionMarketStaticUtility.Instance.DictionaryForProductObject.Keys);

        w.Choose(MarketScreen.auctionTypeDropdown!, "WEAPON");
        // Choosing a type does not search by itself; the single list request is still the one from
        // opening.
        Assert.Single(server.Requests, r => r.Path == ListPath);
    }

    [Fact]
    public async Task searching_with_select_item_empties_the_table_and_asks_for_an_item()
    {
        await using var server = World();
        using var w = Open(server);
        // The product dropdown still stands at "Select Item" here. The search clears the rows
        // already listed but sends nothing, so the list request count stays at one.
        w.Click(MarketScreen.OnScreen("SearchButton"));
        Assert.Empty(w.AuctionRows());
        Assert.True(w.Shown(MarketScreen.messagePanel));
        Assert.Equal("Please select a item", MarketScreen.messageText!.text);
        Assert.Single(server.To(ListPath));
    }

    [Fact]
    public async Task searching_any_asks_without_a_type_and_lists_the_replys_auctions()
    {
        await using var server = World();
        // "Any" goes out as an empty itemType with the id 0.
        server.Script(ListPath + "?playerId=1001&itemType=&itemId_=0", ScriptedReply.Json(200, FirstList(Auction(9003, seller: "Li Wei"))));
        using var w = Open(server);
        w.Choose(MarketScreen.productDropdown!, "Any").Click(MarketScreen.OnScreen("SearchButton"));
        Assert.Equal(["Li Wei"], w.AuctionRows().Select(r => r.sellerNameText!.text));
        Assert.Equal("1500", w.AuctionRows()[0].topBidText!.text);
    }

    /// <summary>
    /// The amount must read as a whole number above 0. A fraction such as 2.5 is refused rather
    /// than rounded, and "1,500" is not taken as 1500 because of its separator.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-5")]
    [InlineData(".")]
    [InlineData("0")]
    [InlineData("2.5")]
    [InlineData("1,500")]
    public async Task an_amount_that_is_not_a_whole_number_above_0_sends_nothing_and_asks_for_a_quantity(string amount)
    {
        await using var server = World();
        using var w = Open(server);
        w.Bid(w.AuctionRows()[0], amount);
        Assert.Empty(server.To(BidPath));
        Assert.True(w.Shown(MarketScreen.warningPanel));
        Assert.Equal("Enter a Quantity", MarketScreen.warningText!.text);
    }

    [Fact]
    public async Task a_taken_bid_says_so_rewrites_its_row_with_the_bare_number_empties_the_amount_and_refreshes_the_header()
    {
        await using var server = World();
        server.Script(BidPath, ScriptedReply.Json(200, BidReply(9002, 25)));
        using var w = Open(server);
        // Opening the scene may load the header too, so the count is taken afterwards and the bid
        // is measured as one more.
        var headers = server.RequestsTo(HeaderPath);
        var row = w.AuctionRows()[1];
        w.Bid(row, "25");

        Assert.Equal("""{"auctionId":9002,"biddingPrice":25,"playerId":1001}""", Assert.Single(server.To(BidPath)).BodyText);
        Assert.Equal("Your bid was successful", MarketScreen.messageText!.text);
        Assert.True(w.Shown(MarketScreen.messagePanel));
        // The reply names auction 9002, the second row, and the row object held since before the
        // bid now carries the new bidder and price. It keeps its number 2, and the price reads 25
        // without GOLD. Taking seven cells leaves out the countdown.
        Assert.Equal(["2", "Rosa Delgado", "Bread", "Delgado Farms", "2", "Sandbox Player", "25"], row.Cells().Take(7));
        Assert.Equal("", row.amountField!.text);
        Assert.Equal(headers + 1, server.RequestsTo(HeaderPath));
    }

    [Fact]
    public async Task a_null_bid_reply_says_the_bid_was_not_taken_and_changes_nothing()
    {
        await using var server = World();
        // The status is 200 but the body is null, so success depends on the body too. The typed
        // amount stays for another try and the header is not asked for again.
        server.Script(BidPath, ScriptedReply.Json(200, "null"));
        using var w = Open(server);
        var headers = server.RequestsTo(HeaderPath);
        var row = w.AuctionRows()[0];
        var before = row.Cells();
        w.Bid(row, "1600");

        Assert.Equal("Your bid was not taken", MarketScreen.messageText!.text);
        Assert.True(w.Shown(MarketScreen.messagePanel));
        Assert.Equal(before, row.Cells());
        Assert.Equal("1600", row.amountField!.text);
        Assert.Equal(headers, server.RequestsTo(HeaderPath));
    }

    [Fact]
    public async Task a_refused_bid_shows_the_worlds_message_and_leaves_the_row()
    {
        await using var server = World();
        server.Script(BidPath, ScriptedReply.Json(400, """{"status":"BAD_REQUEST","message":"Bid more than the top bid of 1500 gold"}"""));
        using var w = Open(server);
        var row = w.AuctionRows()[0];
        // A bid of 1200 is under the top bid of 1500, yet the screen sends it and leaves the
        // refusal to the world.
        w.Bid(row, "1200");
        Assert.Equal("Bid more than the top bid of 1500 gold", SceneWorld.ErrorText.text);
        Assert.Equal("1500 GOLD", row.topBidText!.text);
    }

    [Fact]
    public async Task a_tap_on_a_rows_picture_shows_its_product_for_3_seconds()
    {
        await using var server = World();
        using var w = Open(server);
        var row = w.AuctionRows()[0];
        w.Click(row.iconButton!);
        Assert.True(w.Shown(row.namePopUp));
        Assert.Equal("Bread", row.namePopUpText!.text);
        // Just past the 3 seconds the name stays up.
        w.Step(3.1);
        Assert.False(w.Shown(row.namePopUp));
    }

    [Fact]
    public async Task a_row_whose_countdown_ends_goes_without_a_request()
    {
        // The first auction has 3 seconds left and the second keeps the helper's longer default,
        // so one row should run out. The two steps add up to 4.1 s.
        await using var server = World(FirstList(Auction(9001, seconds: 3), Auction(9002, seller: "Lena Novak")));
        using var w = Open(server);
        Assert.Equal("00:00:03", w.AuctionRows()[0].countdownText!.text);
        var requests = server.Requests.Count;
        w.Step(1.1);
        Assert.Equal("00:00:02", w.AuctionRows()[0].countdownText!.text);
        w.Step(3);
        Assert.Equal(["Lena Novak"], w.AuctionRows().Select(r => r.sellerNameText!.text));
        // An unchanged total shows that the row was dropped on the screen's own clock, not by
        // loading the list again.
        Assert.Equal(requests, server.Requests.Count);
    }

    [Fact]
    public async Task coming_back_from_the_background_loads_the_market_again()
    {
        await using var server = World();
        using var w = Open(server);
        w.host.SetApplicationPaused(true);
        w.host.SetApplicationPaused(false);
        w.Settle();
        // One request comes from opening the scene and one from the return.
        Assert.Equal(2, server.To(ListPath).Count);
        Assert.Equal(Market, w.Active);
    }

    [Theory]
    [InlineData("YourOfferButton", Mine)]
    [InlineData("RefreshButton", Market)]
    public async Task the_links_open_the_own_auctions_and_the_market_afresh(string button, string scene)
    {
        await using var server = World();
        // The own auctions scene loads its list on opening, so it needs a reply here; the refresh
        // case stays on the market and does not use it.
        server.Script(MinePath, ScriptedReply.Json(200, "[]"));
        using var w = Open(server);
        w.Click(MarketScreen.OnScreen(button));
        Assert.Equal(scene, w.Active);
    }
}
