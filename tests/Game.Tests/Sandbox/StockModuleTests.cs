/*
 * Drives the stock index and the stock market over HTTP and compares the replies with the player's
 * gold read straight from the world's state. The fixture's clock can be moved by hand, so the
 * index stands still until a test advances it, and the prices paid and received can be worked out
 * exactly. Index, Holding and Trade wrap the requests, and Gold reads the balance behind them. The
 * constructor resets the shared world and gives the player 50 gold, which the amounts in the tests
 * are chosen around.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using Game.Tests.Support;
using Sandbox.Markets;

namespace Game.Tests.SandboxTests;

/// <summary>The stock-index stand-in on the world's clock, and the stock market's holdings and trades.</summary>
public sealed class StockModuleTests : IClassFixture<MovableClockSandbox>
{
    const long Player = 1001;
    readonly MovableClockSandbox sandbox;

    /// <summary>
    /// The gold is set after the reset so that it is the starting balance. The tests also need the
    /// index back at its start here, even when an earlier test has moved the clock.
    /// </summary>
    public StockModuleTests(MovableClockSandbox sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.Change(Player, p => p.Gold = 50);
    }

    string Url(string path) => sandbox.World.BaseUrl + path;

    double Gold => sandbox.Read(Player, p => p.Gold);

    /// <summary>
    /// The index arrives as text inside "data". It is kept as text so that its exact digits can be
    /// compared, and Read turns it into a number where arithmetic is needed.
    /// </summary>
    async Task<string> Index()
    {
        using var http = Http.Client();
        return JsonDocument.Parse(await http.GetStringAsync(Url(StockIndexModule.IndexPath))).RootElement.GetProperty("data").GetString()!;
    }

    async Task<JsonElement> Holding()
    {
        using var http = Http.Client();
        using var ask = new HttpRequestMessage(HttpMethod.Get, Url(StockModule.StockPath + "?playerId=1001"));
        ask.Headers.TryAddWithoutValidation("AUTHORIZATION", "tok");
        using var reply = await http.SendAsync(ask);
        // Clone gives an element that does not depend on the parsed document's lifetime, so it can
        // be returned.
        return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    /// <summary>
    /// Returns the status and the raw body instead of throwing on a refusal, so that refused trades
    /// can be examined too. The token stays the same whatever playerId is sent, which lets a test
    /// ask for someone else's trade.
    /// </summary>
    async Task<(HttpStatusCode Status, string Body)> Trade(string path, long companyId, long playerId, int qty)
    {
        using var http = Http.Client();
        using var post = new HttpRequestMessage(HttpMethod.Post, Url(path))
        {
            Content = new StringContent($$"""{"companyId":{{companyId}},"playerId":{{playerId}},"qty":{{qty}}}""", Encoding.UTF8, "application/json"),
        };
        post.Headers.TryAddWithoutValidation("AUTHORIZATION", "tok");
        using var reply = await http.SendAsync(post);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The index is written with a point as its decimal mark, so it must not be parsed by the
    /// machine's own culture.
    /// </summary>
    static double Read(string index) => double.Parse(index, CultureInfo.InvariantCulture);

    [Fact]
    public async Task the_index_holds_still_within_a_moment_and_moves_with_the_worlds_clock_and_the_holding_tells_the_same()
    {
        var first = await Index();
        Assert.Equal("12.34567", first);
        Assert.Equal(first, await Index());

        sandbox.Clock.Advance(TimeSpan.FromSeconds(35));
        var later = await Index();
        Assert.NotEqual(first, later);
        // Bounds the drift: 35 seconds may move the index by at most 0.4 either way.
        Assert.InRange(Read(later), Read(first) - 0.4, Read(first) + 0.4);
        // Compared without tolerance, so the text from the index and the number in the holding
        // must parse to the same double.
        Assert.Equal(Read(later), (await Holding()).GetProperty("latestIndex").GetDouble());
    }

    [Fact]
    public async Task the_root_is_a_chart_page_of_the_last_hour_ending_at_the_index_now()
    {
        using var http = Http.Client();
        using var page = await http.GetAsync(Url(StockIndexModule.Root));

        Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
        var html = await page.Content.ReadAsStringAsync();
        Assert.Contains("<title>Stock index</title>", html, StringComparison.Ordinal);
        Assert.Contains("Now: <strong>12.34567</strong>", html, StringComparison.Ordinal);
        // The 8 skips the length of points=" so that the slice starts at the first coordinate and
        // runs to the closing quote. Sixty steps across the hour need 61 points, since both ends
        // count.
        var points = html[(html.IndexOf("points=\"", StringComparison.Ordinal) + 8)..];
        Assert.Equal(61, points[..points.IndexOf('"', StringComparison.Ordinal)].Split(' ').Length);
    }

    [Fact]
    public async Task a_player_without_stock_has_no_list_and_a_purchase_moves_gold_and_shares_once_at_the_index_now()
    {
        var none = await Holding();
        Assert.Equal(JsonValueKind.Null, none.GetProperty("stockList").ValueKind);
        Assert.Equal(50, none.GetProperty("goldInHand").GetDouble());

        var (status, _) = await Trade(StockModule.BuyPath, 1, Player, 2);

        Assert.Equal(HttpStatusCode.OK, status);
        // The clock has not moved, so the price is still the starting index: two shares at
        // 12.34567 cost 24.69134 and leave 25.30866. The comparison is to six decimals because the
        // sums are in floating point.
        Assert.Equal(50 - 2 * StockIndexModule.Start, Gold, 6);
        var held = await Holding();
        var company = Assert.Single(held.GetProperty("stockList").EnumerateArray().ToList());
        Assert.Equal((1, 2), (company.GetProperty("companyId").GetInt64(), company.GetProperty("remQty").GetInt32()));
        Assert.Equal(2 * StockIndexModule.Start, held.GetProperty("initialInvestment").GetDouble(), 6);
    }

    [Fact]
    public async Task a_sale_pays_the_index_now_takes_back_its_share_of_the_investment_and_selling_the_rest_leaves_no_list()
    {
        // Four shares cost about 49.38, just within the 50 gold. Moving the clock afterwards
        // separates the sale price from the purchase price.
        await Trade(StockModule.BuyPath, 1, Player, 4);
        sandbox.Clock.Advance(TimeSpan.FromSeconds(60));
        var index = Read(await Index());
        var before = Gold;

        Assert.Equal(HttpStatusCode.OK, (await Trade(StockModule.SellPath, 1, Player, 1)).Status);
        Assert.Equal(before + index, Gold, 6);
        var held = await Holding();
        Assert.Equal(3, held.GetProperty("stockList")[0].GetProperty("remQty").GetInt32());
        // The investment falls by the sold share's part of what was paid, a quarter of it here,
        // and not by what the sale brought in. The payout above uses the new index instead.
        Assert.Equal(3 * StockIndexModule.Start, held.GetProperty("initialInvestment").GetDouble(), 6);

        Assert.Equal(HttpStatusCode.OK, (await Trade(StockModule.SellPath, 1, Player, 3)).Status);
        Assert.Equal(JsonValueKind.Null, (await Holding()).GetProperty("stockList").ValueKind);
    }

    /// <summary>
    /// Each case runs after a purchase of two shares, which leaves about 25.31 gold. Selling 3
    /// therefore exceeds the holding, and buying 5 at about 61.73 exceeds the gold. The other cases
    /// send a zero or negative quantity, an unknown company, and a player other than the token's
    /// own.
    /// </summary>
    [Theory]
    [InlineData("sell", 1, Player, 3, StockModule.NotEnoughShares)]
    [InlineData("buy", 1, Player, 5, StockModule.NotEnoughGold)]
    [InlineData("buy", 1, Player, 0, StockModule.NoQuantity)]
    [InlineData("sell", 1, Player, -1, StockModule.NoQuantity)]
    [InlineData("buy", 2, Player, 1, StockModule.NoSuchStock)]
    [InlineData("buy", 1, 42, 1, "You can only do this for yourself")]
    public async Task a_trade_the_world_refuses_changes_neither_gold_nor_shares(string side, long companyId, long playerId, int qty, string why)
    {
        await Trade(StockModule.BuyPath, 1, Player, 2);
        var gold = Gold;

        var (status, body) = await Trade(side == "buy" ? StockModule.BuyPath : StockModule.SellPath, companyId, playerId, qty);

        Assert.NotEqual(HttpStatusCode.OK, status);
        Assert.Equal(why, JsonDocument.Parse(body).RootElement.GetProperty("message").GetString());
        // Exact equality is right here, because a refused trade must not touch the balance at all.
        Assert.Equal(gold, Gold);
        Assert.Equal(2, (await Holding()).GetProperty("stockList")[0].GetProperty("remQty").GetInt32());
    }
}
