/*
 * Pins how the treasury scene handles replies that are given word for word, including ones with
 * parts missing. Each test passes its holdings, and if needed events or offers, to Open, which
 * scripts a server and opens the scene on it. The helpers above build the JSON pieces, so a test
 * spells out only the values it is about. Assertions then read the scene's texts and the requests
 * the server recorded.
 */
using Engine;
using Game.Core;
using Game.Tests.Support;
using W = Game.Tests.Politics.CountryTreasury.TreasuryWorld;

namespace Game.Tests.Politics.CountryTreasury;

/// <summary>The treasury against exact replies of a scripted server.</summary>
public sealed class CountryTreasuryReplyTests
{
    const string ResourcesPath = "/mmorpg/president-dashboard/country-treasury/get-resource";
    const string EventsPath = "/mmorpg/president-dashboard/country-treasury/get-all-event-for-player";
    const string ListPath = "/mmorpg/market/monitory-markets/monetary-market-list";
    const string BuyPath = "/mmorpg/president-dashboard/country-treasury/buy-monetary-market-offer";

    const string NoCampaign = """{"raiseFund":null,"battleOrderList":[],"bombList":[]}""";

    static string Holding(int id, string name, double amount, string exchangeWith, bool own = false) =>
        $$"""{"currencyId":{{id}},"currencyName":"{{name}}","resource":{{amount}},"exchangeWith":"{{exchangeWith}}","own":{{(own ? "true" : "false")}}}""";

    /// <summary>
    /// The isYourOffer flag travels as quoted text, not as a JSON boolean, so mine is a string that
    /// is placed between quotes.
    /// </summary>
    static string Offer(int id, string seller, string mine = "false") =>
        $$"""{"id":{{id}},"sellerName":"{{seller}}","amount":100,"ratio":0.01,"currency":"JPY","isYourOffer":"{{mine}}"}""";

    static string Page(params string[] offers) =>
        """{"paginationObject":{"content":[""" + string.Join(",", offers) + """]},"country":[],"playerResource":{"gold":1,"money":1}}""";

    /// <summary>
    /// The player's own offer sits between two others, so skipping it leaves a visible gap in the
    /// row numbers.
    /// </summary>
    static readonly string Mixed = Page(Offer(5, "Aiko"), Offer(6, "Me", "true"), Offer(7, "Kenji"));

    /// <summary>
    /// The replies must be scripted before the world opens, because the scene asks for money,
    /// holdings and events while it loads. The caller owns both returned objects.
    /// </summary>
    static (ScriptedServer server, W world) Open(string holdings, string events = NoCampaign, string? offers = null)
    {
        var server = new ScriptedServer();
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(ResourcesPath, ScriptedReply.Json(200, "[" + holdings + "]"));
        server.Script(EventsPath, ScriptedReply.Json(200, events));
        server.Script(ListPath, ScriptedReply.Json(200, offers ?? Mixed));
        return (server, new W(server.BaseUrl).Open());
    }

    IEnumerable<ScriptedRequest> To(ScriptedServer server, string path) => server.Requests.Where(r => r.Path == path);

    [Fact]
    public async Task a_treasury_without_an_own_holding_asks_the_gold_holdings_offers_with_country_id_0()
    {
        var (server, w) = Open(string.Join(",", Holding(0, "Gold", 10, "CASH"), Holding(2, "JPY", 500, "GOLD")));
        // Disposal runs in reverse order of declaration, so the scene is closed before the server
        // it talks to.
        await using var _ = server;
        using var __ = w;
        w.Exchange("Gold");
        // The offer type sent is the opposite of the holding's exchangeWith: Gold is marked CASH
        // and asks for GOLD. No holding is marked own, so the country id stays 0.
        Assert.Equal("playerId=1001&countryId_=0&offerType=GOLD", To(server, ListPath).Single().Query);
        // Offer 6 is the player's own. It gets no row but still uses up number 2, which leaves 1
        // and 3.
        Assert.Equal(["1 Aiko 100 JPY1=0.01GOLD JPY", "3 Kenji 100 JPY1=0.01GOLD JPY"], w.OfferTexts);
    }

    [Fact]
    public async Task the_last_own_holding_sets_the_country_whose_offers_gold_buys()
    {
        // Two holdings are marked own, 2 and then 3. Each one overwrites the country id, so the
        // last wins.
        var (server, w) = Open(string.Join(",", Holding(0, "Gold", 10, "CASH"), Holding(2, "JPY", 500, "GOLD", own: true), Holding(3, "CNY", 5, "GOLD", own: true)));
        await using var _ = server;
        using var __ = w;
        Assert.Equal(3, w.Treasury.exchangeWithGoldCountryId);
    }

    [Fact]
    public async Task an_offer_list_made_only_of_the_presidents_own_offers_leaves_the_panel_empty()
    {
        var (server, w) = Open(Holding(2, "JPY", 500, "GOLD", own: true), offers: Page(Offer(6, "Me", "true"), Offer(8, "Me", "true")));
        await using var _ = server;
        using var __ = w;
        w.Exchange("JPY");
        Assert.True(w.Shown(w.Treasury.BottomPanel));
        Assert.Empty(w.Offers);
    }

    [Fact]
    public async Task a_holding_that_is_neither_cash_nor_gold_shows_the_panel_with_the_rows_it_had_and_asks_nothing()
    {
        var (server, w) = Open(string.Join(",", Holding(2, "JPY", 500, "GOLD", own: true), Holding(9, "Bonds", 1, "STOCK")));
        await using var _ = server;
        using var __ = w;
        w.Exchange("JPY");
        var rows = w.OfferTexts;
        // Hidden by hand, so that finding it shown afterwards proves the second exchange opened
        // it.
        w.Treasury.BottomPanel!.SetActive(false);
        w.Exchange("Bonds");
        // The one list request is from the JPY exchange; STOCK matches neither kind of offer and
        // sends none.
        Assert.Single(To(server, ListPath));
        Assert.True(w.Shown(w.Treasury.BottomPanel));
        Assert.Equal(rows, w.OfferTexts);
        Assert.Equal("STOCK", w.Treasury.exchangeWithGlobal);
    }

    [Fact]
    public async Task a_running_campaign_shows_its_progress_in_place_of_the_raise_fund_button()
    {
        // The key goalAmout is spelled as the client reads it, and the goal shown below depends on
        // that. The battle orders are null and the bomb list is absent, and the progress must
        // still appear.
        var (server, w) = Open(Holding(0, "Gold", 10, "CASH"),
            """{"raiseFund":{"eventId":4,"eventName":"Grid","currency":"USD","goalAmout":500.5,"collected_amount":20.25,"topDonators":[]},"battleOrderList":null}""");
        await using var _ = server;
        using var __ = w;
        Assert.Equal("Raise Fund stats 20.25 out of 500.5.", w.Treasury.RaiseFundMessage!.text);
        Assert.True(w.Shown(w.Treasury.RaiseFundMessagePanel));
        Assert.False(w.Shown(w.Treasury.RaiseFundButtonPanel));
    }

    [Fact]
    public async Task an_exchange_reply_without_its_offer_part_shows_connection_timed_out_and_keeps_the_row()
    {
        var (server, w) = Open(Holding(2, "JPY", 500, "GOLD", own: true));
        await using var _ = server;
        using var __ = w;
        // The reply succeeds with status 200 but has no marketOffer, so the handler cannot tell
        // what became of the offer and leaves row and holdings alone.
        server.Script(BuyPath, ScriptedReply.Json(200, """{"treasuryList":null}"""));
        w.Exchange("JPY");
        var row = w.Offers[0];
        w.Buy(row, "5").Settle();
        Assert.True(row.IsAlive());
        Assert.Equal("Connection Timed Out", SceneWorld.ErrorText.text);
        Assert.Equal(["500 JPY"], w.HoldingTexts);
    }

    [Fact]
    public async Task a_used_up_offer_without_a_treasury_list_removes_the_row_and_keeps_the_holdings()
    {
        var (server, w) = Open(Holding(2, "JPY", 500, "GOLD", own: true));
        await using var _ = server;
        using var __ = w;
        // The completed flag alone removes the row. A null treasury list means there is nothing to
        // rebuild from, so the holdings keep their old text.
        server.Script(BuyPath, ScriptedReply.Json(200, """{"marketOffer":{"monetaryMarketMyOffer":null,"completed":true},"treasuryList":null}"""));
        w.Exchange("JPY");
        var row = w.Offers[0];
        w.Buy(row, "100").Settle();
        Assert.False(row.IsAlive());
        Assert.Equal(["500 JPY"], w.HoldingTexts);
    }
}
