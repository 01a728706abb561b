/*
 * Drives the game's monetary market scenes against a server with fixed replies, to pin down which
 * requests the screens send and how they turn replies into rows, labels and messages. Each test
 * scripts its own server, opens the market on it, acts, and then reads the controls and the
 * server's record of requests. Replies for the entry have to be scripted before Open. The server
 * is declared before the world, so the world is disposed first and never outlives it.
 */
using Engine;
using Engine.Testing;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using Game.Tests.Markets.MonitoryMarket;
using static Game.Tests.Markets.MonitoryMarket.MonetaryScreen;

namespace Game.Tests.Markets.MonitoryMarket;

/// <summary>The monetary market on the game's real scenes against a scripted world.</summary>
public sealed class MonitoryMarketTests
{
    /// <summary>
    /// The query the market sends on opening: page 0, all countries (-1), and the side on which
    /// gold buys cash.
    /// </summary>
    const string Entry = "playerId=1001&countryId_=-1&offerType=GOLD&page=0&page_size=30";

    [Fact]
    public async Task the_entry_lists_every_country_on_the_buy_cash_side_leaves_out_the_players_own_offers_and_keeps_their_places()
    {
        await using var server = World();
        using var w = Open(server);

        // Single also proves that opening the market sends one list request and no more.
        Assert.Equal(Entry, Assert.Single(server.To(ListPath)).Query);
        // Place 2 belongs to the player's own offer, so the numbers run 1, 3, 4. The rate on this
        // first list is written "USD 1=", with a space that lists loaded later do not have.
        Assert.Equal(
            [["1", "Mei Tanaka", "USD 200", "USD 1=0.01GOLD", "USD"], ["3", "Rosa Delgado", "USD 75", "USD 1=0.0125GOLD", "USD"], ["4", "Ken Mori", "JPY 20.5", "JPY 1=0.0001GOLD", "JPY"]],
            w.OfferRows().Select(r => r.Cells()));
        Assert.Equal("Buy Cash For Gold", Caption.text);
        Assert.Equal("Click To Buy Gold", Market.swapButton!.label!.text);
        // The dropdown shows the player's own country although the list holds all of them.
        Assert.Equal("USA", w.driver.Text(CountryChoice));
        // The entry asked for -1, yet the selected country is already 1, so a swap or search made
        // now is for the USA.
        Assert.Equal(1, Market.selectedCountryId);
        Assert.Equal(1, CountryStaticUtility.Instance.countryId);
        Assert.Equal(["Any", "USA", "Japan"], CountryStaticUtility.Instance.countryObjectDictionaryForYourOfferScene.Keys);
    }

    [Fact]
    public async Task each_column_head_stands_above_its_column()
    {
        await using var server = World();
        using var w = Open(server);
        w.driver.Frames();
        var row = w.OfferRows()[0];
        var heads = Market.OnScreen("Columns");

        // Left edges may differ by less than 1. Vertical positions grow downwards, so a head whose
        // yMax is no greater than its column's y lies wholly above it.
        foreach (var (head, cell) in new[] { ("NumberCaption", row.numberText!), ("SellerCaption", row.sellerText!), ("AmountHeader", row.amountText!), ("RateCaption", row.rateText!) })
        {
            var above = heads.Part(head).rectTransform.drawRect;
            var column = cell.rectTransform.drawRect;
            Assert.True(Math.Abs(above.x - column.x) < 1, $"{head} starts at {above.x}, its column at {column.x}");
            Assert.True(above.yMax <= column.y, $"{head} is not above its column");
        }
    }

    [Fact]
    public async Task a_page_whose_offers_are_all_the_players_own_shows_no_rows()
    {
        // The reply does hold two offers; the list is empty only because both are the player's
        // own, and the empty text has to appear all the same.
        await using var server = World(List([Offer(12, 50, yours: true), Offer(15, 5, yours: true)]));
        using var w = Open(server);
        Assert.Empty(w.OfferRows());
        Assert.True(w.Shown(Market.emptyText));
    }

    [Fact]
    public async Task the_swap_lists_the_buy_gold_side_for_the_chosen_country_and_swaps_back()
    {
        // Passing null keeps the usual entry list. The two whole addresses answer only for country
        // 2, so the rows seen later prove that the swap sent the right country and side.
        await using var server = World(null,
            ("playerId=1001&countryId_=2&offerType=CASH&page=0&page_size=30", List([Offer(21, 3, "Ken Mori", "JPY", 16000)])),
            ("playerId=1001&countryId_=2&offerType=GOLD&page=0&page_size=30", List([Offer(22, 900, "Aiko Sato", "JPY", 0.00007)])));
        using var w = Open(server);
        w.Choose(CountryChoice, "Japan");
        // Choosing a country sends nothing by itself; the count is still the single request from
        // the entry.
        Assert.Single(server.To(ListPath));

        w.Click(Swap);
        Assert.Equal("Gold Amount", AmountHeader.text);
        Assert.Equal("Buy Gold For Cash", Caption.text);
        Assert.Equal("Click To Buy Currency", Market.swapButton!.label!.text);
        Assert.Equal([["1", "Ken Mori", "Gold 3", "1GOLD=JPY16000", "GOLD"]], w.OfferRows().Select(r => r.Cells()));

        w.Click(Swap);
        Assert.Equal("Amount", AmountHeader.text);
        Assert.Equal("Buy Cash For Gold", Caption.text);
        Assert.Equal("Click To Buy Gold", Market.swapButton!.label!.text);
        // A double of 0.00007 turns into "7E-05" in .NET's default format, while 0.0001 on the
        // entry list stays in plain decimals.
        Assert.Equal([["1", "Aiko Sato", "JPY 900", "JPY1=7E-05GOLD", "JPY"]], w.OfferRows().Select(r => r.Cells()));
        Assert.Equal("Japan", w.driver.Text(CountryChoice));
    }

    /// <summary>
    /// On the gold side the swap sends a request of its own first, so the query is taken from the
    /// last one. The replies are the default list in both cases; only the address and the button
    /// label matter here.
    /// </summary>
    [Theory]
    [InlineData(false, "playerId=1001&countryId_=2&offerType=GOLD&page=0&page_size=30")]
    [InlineData(true, "playerId=1001&countryId_=2&offerType=CASH&page=0&page_size=30")]
    public async Task search_refreshes_the_side_on_screen_for_the_chosen_country(bool goldSide, string query)
    {
        await using var server = World();
        using var w = Open(server);
        if (goldSide) w.Click(Swap);
        w.Choose(CountryChoice, "Japan").Click(Search);
        Assert.Equal(query, server.To(ListPath)[^1].Query);
        Assert.Equal(goldSide ? "Click To Buy Currency" : "Click To Buy Gold", Market.swapButton!.label!.text);
    }

    /// <summary>
    /// "-1" is turned away along with the text that is no number. Zero is not: the next test shows
    /// that it goes to the server.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("abc")]
    [InlineData(" ")]
    public async Task a_quantity_that_is_no_number_says_enter_a_quantity_clears_the_input_and_sends_nothing(string typed)
    {
        await using var server = World();
        using var w = Open(server);
        var row = w.OfferRows()[0];
        // Set as the field holds it, whatever its filter keeps.
        row.quantityField!.text = typed;
        // Empty, so that Buy only taps the button and the text set above stays as it is.
        w.Buy(row, "");
        Assert.True(w.Shown(Message));
        Assert.Equal("Enter a Quantity", MessageText.text);
        Assert.Equal("", row.quantityField!.text);
        Assert.Empty(server.To(BuyPath));
        // The market's own message panel is used, not the game's error panel, and it closes by
        // itself: still shown right after the tap, gone after a step of 3.1.
        Assert.False(w.Shown(SceneWorld.ErrorPanel));
        w.Step(3.1);
        Assert.False(w.Shown(Message));
    }

    [Fact]
    public async Task the_quantity_0_is_sent_for_the_world_to_decide()
    {
        await using var server = World();
        // The refusal comes from the server's reply, and its message goes to the error panel while
        // all three rows stay.
        server.Script(BuyPath, ScriptedReply.Json(400, """{"status":"400","message":"Enter a quantity above 0"}"""));
        using var w = Open(server);
        w.Buy(w.OfferRows()[0], "0");
        Assert.Equal("""{"id":11,"playerId":1001,"quantity":0,"type":null,"taskId":0}""", Assert.Single(server.To(BuyPath)).BodyText);
        Assert.Equal("Enter a quantity above 0", SceneWorld.ErrorText.text);
        Assert.Equal(3, w.OfferRows().Count);
    }

    [Fact]
    public async Task a_partial_buy_shows_the_remaining_amount_bare_and_the_next_buy_sends_the_id_from_the_reply_then_a_full_buy_removes_the_row()
    {
        await using var server = World();
        // The first reply serves one purchase, and the second takes over from then on. 200 - 74.5
        // leaves 125.5, and the id 77 differs from the row's 11 so that the next request shows
        // which of them the row uses.
        server.Script(BuyPath, ScriptedReply.Json(200, Left(77, 125.5)), times: 1);
        server.Script(BuyPath, ScriptedReply.Json(200, UsedUp));
        using var w = Open(server);
        // Opening the market may already have asked for the header, so refreshes are counted from
        // here.
        var headers = server.To(HeaderPath).Count;
        var row = w.OfferRows()[0];

        w.Buy(row, "74.5");
        Assert.Equal("""{"id":11,"playerId":1001,"quantity":74.5,"type":null,"taskId":0}""", server.To(BuyPath)[0].BodyText);
        // The remainder replaces the whole label, so the "USD " in front is gone.
        Assert.Equal("125.5", row.amountText!.text);
        Assert.Equal("Your exchange is successful ", ConfirmationText.text);
        Assert.True(w.Shown(Confirmation));
        w.PumpUntil(() => server.To(HeaderPath).Count == headers + 1, "the header's refresh");

        w.Buy(row, "125.5");
        Assert.Equal("""{"id":77,"playerId":1001,"quantity":125.5,"type":null,"taskId":0}""", server.To(BuyPath)[1].BodyText);
        Assert.False(row.gameObject.IsAlive());
        Assert.Equal(["Rosa Delgado", "Ken Mori"], w.OfferRows().Select(r => r.sellerText!.text));
        // Gold and money changed with the used-up offer too.
        w.PumpUntil(() => server.To(HeaderPath).Count == headers + 2, "the header's refresh after the full buy");
    }

    /// <summary>
    /// Both cases get the same offer data, 3 at a ratio of 120 in USD; only the address of the page
    /// differs. The rows and the swap label therefore follow the text of the link, not the reply.
    /// </summary>
    [Theory]
    [InlineData("offerType=CASH", "Gold 3", "1GOLD=USD120", "GOLD", "Click To Buy Currency")]
    [InlineData("offerType=GOLD", "USD 3", "USD1=120GOLD", "USD", "Click To Buy Gold")]
    public async Task a_page_address_containing_cash_fills_the_buy_gold_columns_and_any_other_the_buy_cash_columns(
        string type, string amount, string rate, string unit, string label)
    {
        await using var server = new ScriptedServer();
        // The server's base address ends in a slash, so the path is added without one. The
        // comparison below trims that slash because the recorded target starts with its own.
        var next = $"{server.BaseUrl}mmorpg/market/monitory-markets/monetary-market-list?playerId=1001&countryId_=-1&{type}&page=1&page_size=30";
        server.Script(ListPath + "?" + Entry, ScriptedReply.Json(200, List([Offer(11, 200)], next: next)));
        // Answers every list address but the entry's, so the second page arrives whatever its
        // query is.
        server.Script(ListPath, ScriptedReply.Json(200, List([Offer(31, 3, "Page Two", ratio: 120)], prev: next)));
        using var w = Open(server);
        Assert.False(Prev.interactable);

        w.Click(Next);
        Assert.Equal(next, server.BaseUrl.TrimEnd('/') + server.To(ListPath)[^1].Target);
        Assert.Equal([["1", "Page Two", amount, rate, unit]], w.OfferRows().Select(r => r.Cells()));
        Assert.Equal(label, Market.swapButton!.label!.text);
    }

    [Fact]
    public async Task the_page_buttons_do_nothing_without_a_link_and_a_link_off_this_world_is_dropped()
    {
        // The link names another host than the server, so the market stores an empty address in
        // its place and Next stays grey.
        await using var server = World(List([Offer(11, 200)], next: "http://elsewhere.example/mmorpg/market/monitory-markets/monetary-market-list?offerType=CASH"));
        using var w = Open(server);
        // Both are greyed, so no tap reaches them; their handlers are run from code to show they send nothing.
        Next.onClick.Invoke();
        Prev.onClick.Invoke();
        w.Settle();
        Assert.Single(server.To(ListPath));
        Assert.Equal("", Market.nextUrl);
        Assert.False(Next.interactable);
    }

    [Fact]
    public async Task the_your_offers_link_opens_the_players_own_offers_with_the_markets_countries()
    {
        await using var server = World();
        // The own-offers reply carries no countries, so the names in that screen's dropdown must
        // have been handed over by the market.
        server.Script("/mmorpg/market/monitory-markets/current-existing-my-offer", ScriptedReply.Json(200, "[]"));
        using var w = Open(server);
        w.Click(YourOffers);
        w.PumpUntil(() => w.Active == "YourOfferInMonitoryMarketScene", "the player's own offers");
        w.Settle();
        Assert.Equal(["Any", "USA", "Japan"], OwnScreen.countryDropdown!.Options());
        Assert.Equal("View Your Gold Offer", OwnScreen.swapButton!.label!.text);
    }

    [Fact]
    public async Task the_place_offer_link_hands_over_the_chosen_country_and_opens_the_form()
    {
        await using var server = World();
        using var w = Open(server);
        // No search is made: tapping the link is enough to store the dropdown's country (Japan, id
        // 2), and the form then opens on it.
        w.Choose(CountryChoice, "Japan").Click(PlaceOffer);
        Assert.Equal(2, CountryStaticUtility.Instance.countryId);
        w.PumpUntil(() => w.Active == "PlaceYourOfferMonitoryMarket", "the place-offer form");
        Assert.Equal("Japan", w.driver.Text(PlaceForm.countryDropdown!));
    }
}
