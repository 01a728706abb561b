/*
 * Checks the scene with the player's own auctions: its list, its product search, the timed reload
 * and the withdrawal of an auction. MineWorld scripts the plain list, and a test adds a search or
 * delete reply where it needs one. A list that arrives starts a wait of 10 seconds, after which
 * the screen loads afresh, so the steps of the clock are chosen to fall before or after that
 * moment. Some tests open the market first, because the product choices here come from a visit to
 * it.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Support;
using static Game.Tests.Exchanges.CompanyAuctions.AuctionScreen;

namespace Game.Tests.Exchanges.CompanyAuctions;

/// <summary>The player's own auctions "AuctionMarketYourOffer" on the game's real scenes against a scripted world.</summary>
public sealed class YourOfferAuctionMarketTests
{
    const string MineQuery = "playerId=1001";

    static ScriptedServer MineWorld(string mine)
    {
        var server = World();
        server.Script(MinePath + "?" + MineQuery, ScriptedReply.Json(200, mine));
        return server;
    }

    /// <summary>
    /// Both auctions are flagged "true" as the player's own; the market would leave these out,
    /// while this screen lists them.
    /// </summary>
    static string Two => $"[{Auction(9005, "true", 1, "Sandbox Player", "Red River Arms")},{Auction(9006, "true", 30, "Sandbox Player", "Sunshine Oil")}]";

    [Fact]
    public async Task opened_before_the_market_it_offers_only_select_product_and_lists_the_own_auctions_without_numbers_or_gold()
    {
        await using var server = MineWorld(Two);
        using var w = Open(server, Mine);
        Assert.Equal(MineQuery, Assert.Single(server.To(MinePath)).Query);
        // The market has not been opened, so no products have been handed over and the placeholder
        // stands alone.
        Assert.Equal(["Select product"], MineScreen.productDropdown!.Options());
        Assert.Equal([["Bread", "Red River Arms", "2", "Mei Tanaka", "1", "02:15:30"], ["Bread", "Sunshine Oil", "2", "Mei Tanaka", "30", "02:15:30"]],
            w.OwnRows().Select(r => r.Cells()));
    }

    [Fact]
    public async Task after_the_market_its_products_are_offered_and_a_search_before_any_pick_sends_an_empty_type_and_0()
    {
        await using var server = MineWorld(Two);
        // Opening without a scene name lands on the market, which fills the product list before
        // the own auctions are loaded.
        using var w = Open(server);
        w.Load(Mine).Settle();
        Assert.Equal(["Select product", "Any", "Bread", "Metal"], MineScreen.productDropdown!.Options());

        w.Click(MineScreen.OnScreen("SearchButton"));
        Assert.Equal("playerId=1001&itemType=&itemId_=0", server.To(MinePath)[^1].Query);

        // Going back to the placeholder does not clear the pick: the search still sends Bread's
        // type FOOD and id 1, not the empty type and 0 sent before a pick.
        w.Choose(MineScreen.productDropdown!, "Bread").Choose(MineScreen.productDropdown!, "Select product").Click(MineScreen.OnScreen("SearchButton"));
        Assert.Equal("playerId=1001&itemType=FOOD&itemId_=1", server.To(MinePath)[^1].Query);
    }

    /// <summary>
    /// The second figure is the number of list requests after 10.5 s: an empty list still starts
    /// the reload wait, a null one does not. Both show the empty text.
    /// </summary>
    [Theory]
    [InlineData("[]", 2)]
    [InlineData("null", 1)]
    public async Task a_list_even_an_empty_one_reloads_the_screen_after_10_seconds_and_a_null_one_does_not(string mine, int lists)
    {
        await using var server = MineWorld(mine);
        using var w = Open(server, Mine);
        Assert.True(w.Shown(MineScreen.emptyText));
        // At 9 s the wait is not over; the further 1.5 s carries it past 10.
        w.Step(9);
        Assert.Single(server.To(MinePath));
        w.Step(1.5);
        w.Settle();
        Assert.Equal(lists, server.To(MinePath).Count);
        Assert.Equal(Mine, w.Active);
    }

    [Fact]
    public async Task a_search_result_gives_way_to_the_full_list_at_the_next_reload()
    {
        await using var server = MineWorld(Two);
        server.Script(MinePath + "?playerId=1001&itemType=&itemId_=0", ScriptedReply.Json(200, $"[{Auction(9006, "true", 30, "Sandbox Player", "Sunshine Oil")}]"));
        using var w = Open(server, Mine);
        w.Click(MineScreen.OnScreen("SearchButton"));
        Assert.Single(w.OwnRows());
        // The reload asks with the plain query and forgets the search, so both auctions are back.
        w.Step(10.5);
        w.Settle();
        Assert.Equal(MineQuery, server.To(MinePath)[^1].Query);
        Assert.Equal(2, w.OwnRows().Count);
    }

    [Theory]
    [InlineData(200, "true")]
    [InlineData(404, """{"status":"NOT_FOUND","message":"This auction is no longer on the market"}""")]
    public async Task withdrawing_asks_first_and_a_refused_delete_keeps_the_row_and_the_question(int status, string reply)
    {
        await using var server = MineWorld(Two);
        server.Script(DeletePath, ScriptedReply.Json(status, reply));
        using var w = Open(server, Mine);
        var headers = server.RequestsTo(HeaderPath);
        // The second row is used so that the id sent, 9006, proves the question remembers which
        // row was tapped.
        w.Click(w.OwnRows()[1].deleteButton!);
        Assert.True(w.Shown(MineScreen.deletePanel));
        Assert.Equal("Do you want to delete your offer from market?", MineScreen.deletePanelText!.text);
        Assert.Empty(server.To(DeletePath));

        w.Click(MineScreen.deletePanel!.Part("DeleteButton"));
        Assert.Equal("auctionId=9006", Assert.Single(server.To(DeletePath)).Query);
        // A taken delete removes the row, closes the question and refreshes the header once. A
        // refused one changes none of these, and the world's message is shown.
        var taken = status == 200;
        Assert.Equal(taken ? ["Red River Arms"] : ["Red River Arms", "Sunshine Oil"], w.OwnRows().Select(r => r.companyNameText!.text));
        Assert.Equal(!taken, w.Shown(MineScreen.deletePanel));
        Assert.Equal(headers + (taken ? 1 : 0), server.RequestsTo(HeaderPath));
        if (!taken) Assert.Equal("This auction is no longer on the market", SceneWorld.ErrorText.text);
    }

    [Fact]
    public async Task the_reload_waits_while_the_question_is_open_and_cancel_closes_it_sending_nothing()
    {
        await using var server = MineWorld(Two);
        using var w = Open(server, Mine);
        w.Click(w.OwnRows()[0].deleteButton!);
        // 15 s is well past the reload time, yet the open question holds the reload back so that
        // the row it asks about is not replaced.
        w.Step(15);
        w.Settle();
        Assert.Single(server.To(MinePath));
        Assert.True(w.Shown(MineScreen.deletePanel));

        w.Click(MineScreen.deletePanel!.Part("CancelButton"));
        w.Settle();
        Assert.Empty(server.To(DeletePath));
        // The overdue reload comes once the question is closed, without a further step of the
        // clock.
        Assert.Equal(2, server.To(MinePath).Count);
    }

    [Fact]
    public async Task a_row_whose_countdown_ends_goes_without_a_request()
    {
        await using var server = MineWorld($"[{Auction(9005, "true", seconds: 2)},{Auction(9006, "true", company: "Sunshine Oil")}]");
        using var w = Open(server, Mine);
        // 3 s outlasts the first row's 2 s but stays short of the 10 s reload, so the row must
        // have gone by its own countdown.
        w.Step(3);
        Assert.Equal(["Sunshine Oil"], w.OwnRows().Select(r => r.companyNameText!.text));
        Assert.Single(server.To(MinePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task the_way_back_opens_the_market_and_a_return_from_the_background_reloads_at_once(bool resume)
    {
        await using var server = MineWorld(Two);
        using var w = Open(server, Mine);
        if (resume)
        {
            w.host.SetApplicationPaused(true);
            w.host.SetApplicationPaused(false);
        }
        else w.driver.Click(MineScreen.OnScreen("AuctionMarketButton"));
        w.Settle();
        Assert.Equal(resume ? Mine : Market, w.Active);
        // A return from the background loads the list a second time without waiting for the 10 s;
        // the way back to the market asks for it no more.
        Assert.Equal(resume ? 2 : 1, server.To(MinePath).Count);
    }
}
