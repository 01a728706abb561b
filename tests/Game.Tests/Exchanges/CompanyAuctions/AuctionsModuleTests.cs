/*
 * Checks the sandbox's company auctions over HTTP, with the world's clock under the test's
 * control. StartAsync gives a running world with three signed-in players, Send and Bid make
 * requests under a player's token, and Gold and Top read the world's state directly, so a reply is
 * checked against what really changed. Most tests use the seeded auction 9001, where Holder leads
 * with 40 gold. The rule behind them is that the top bid is held from the bidder until he is
 * outbid, the auction is withdrawn or it ends.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Game.Tests.SandboxTests;
using Sandbox;
using Sandbox.Auctions;
using Sandbox.Companies;
using Sandbox.Players;

namespace Game.Tests.Exchanges.CompanyAuctions;

/// <summary>The sandbox's company auctions on the wire, on a clock the test moves: bids, held gold, withdrawal, the end.</summary>
public sealed class AuctionsModuleTests
{
    /// <summary>
    /// Time stands still until a test sets Now, so nothing ends by itself while a test runs.
    /// </summary>
    sealed class MovableClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now = start;
        public override DateTimeOffset GetUtcNow() => Now;
    }

    const long Player = 1001, Other = 1002, Seller = 1003, Holder = 2102;
    const long Delgado = 9001;

    static readonly DateTimeOffset Start = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);

    /// <summary>
    /// The caller owns the returned world. The tests bind it to a second variable with await using,
    /// because a deconstructed variable cannot be declared that way itself.
    /// </summary>
    static async Task<(SandboxWorld world, MovableClock clock)> StartAsync()
    {
        var clock = new MovableClock(Start);
        var world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock });
        world.State.Update<PlayersState>(p =>
        {
            p.SignIn("tok-bidder", Player);
            // A known, small sum: enough for bids of 50 and 55, but not if both were held at the
            // same time.
            p.SignIn("tok-other", Other).Gold = 100;
            p.SignIn("tok-seller", Seller);
        });
        return (world, clock);
    }

    /// <summary>
    /// Joins the path directly to the base address and reads the body before the reply is disposed.
    /// It does not throw on a refusal, so the tests can check the status and message themselves.
    /// </summary>
    static async Task<(HttpStatusCode status, string body)> Send(SandboxWorld world, HttpMethod method, string path, string token, string? json = null)
    {
        using var http = Http.Client();
        using var request = new HttpRequestMessage(method, world.BaseUrl + path);
        request.Headers.Add("AUTHORIZATION", token);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Http.Failsafe());
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The amount is written in the invariant culture, since a decimal comma, as in 45,5, would
    /// break the JSON.
    /// </summary>
    static Task<(HttpStatusCode status, string body)> Bid(SandboxWorld world, string token, long player, double gold, long auction = Delgado) =>
        Send(world, HttpMethod.Post, AuctionsModule.BidPath, token, $$"""{"auctionId":{{auction}},"biddingPrice":{{gold.ToString(System.Globalization.CultureInfo.InvariantCulture)}},"playerId":{{player}}}""");

    static double Gold(SandboxWorld world, long player) => world.State.Read<PlayersState, double>(p => p.Player(player).Gold);

    /// <summary>
    /// Null means that the auction is no longer in the state, which sets a withdrawn one apart from
    /// one without a new bid.
    /// </summary>
    static (long bidder, double bid)? Top(SandboxWorld world, long auction) => world.State.Read<CompaniesState, (long, double)?>(c =>
        c.Auctions.FirstOrDefault(a => a.AuctionId == auction) is { } a ? (a.TopBidderId, a.TopBid) : null);

    /// <summary>
    /// One case for each rule: 40 only equals the top bid, 200 is more than the player has, 45.5 is
    /// not whole, and 60 would be high enough but comes from the seller.
    /// </summary>
    [Theory]
    [InlineData("tok-bidder", Player, 40, "Bid more than the top bid of 40 gold")]
    [InlineData("tok-bidder", Player, 200, "You do not have enough gold")]
    [InlineData("tok-bidder", Player, 45.5, "Bid a whole number of gold above 0")]
    [InlineData("tok-seller", Seller, 60, "You cannot bid on your own auction")]
    public async Task a_bid_the_world_refuses_changes_nothing(string token, long player, double gold, string message)
    {
        var (world, _) = await StartAsync();
        await using var _w = world;
        // Holder's gold is compared too, because a refused bid must not release the 40 held from
        // him.
        var before = (Gold(world, player), Gold(world, Holder));

        var (status, body) = await Bid(world, token, player, gold);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(message, JsonDocument.Parse(body).RootElement.GetProperty("message").GetString());
        Assert.Equal(before, (Gold(world, player), Gold(world, Holder)));
        Assert.Equal((Holder, 40.0), Top(world, Delgado));
    }

    [Fact]
    public async Task a_bid_holds_the_bidders_gold_and_gives_the_outbid_player_his_back_once()
    {
        var (world, _) = await StartAsync();
        await using var _w = world;
        var (player, other, holder) = (Gold(world, Player), Gold(world, Other), Gold(world, Holder));

        var (status, body) = await Bid(world, "tok-bidder", Player, 45);
        Assert.Equal(HttpStatusCode.OK, status);
        var auction = JsonDocument.Parse(body).RootElement.GetProperty("auction");
        Assert.Equal(("Sandbox Player", 45.0, "false"), (auction.GetProperty("topBidder").GetString(), auction.GetProperty("topBiddingPrice").GetDouble(), auction.GetProperty("isYours").GetString()));
        // The new bid takes 45 from the player and returns Holder's 40 in the same step.
        Assert.Equal((player - 45, holder + 40), (Gold(world, Player), Gold(world, Holder)));

        Assert.Equal(HttpStatusCode.OK, (await Bid(world, "tok-other", Other, 50)).status);
        // The outbid player is back at his first sum, while Holder stays at plus 40: only the
        // bidder just replaced is paid back.
        Assert.Equal((player, other - 50, holder + 40), (Gold(world, Player), Gold(world, Other), Gold(world, Holder)));

        // Raising his own top bid holds only the difference more.
        Assert.Equal(HttpStatusCode.OK, (await Bid(world, "tok-other", Other, 55)).status);
        // Other is down 55 in all and not 105, so 45 of his 100 gold remain.
        Assert.Equal((player, other - 55), (Gold(world, Player), Gold(world, Other)));
        Assert.Equal((Other, 55.0), Top(world, Delgado));
    }

    [Fact]
    public async Task only_the_seller_withdraws_an_auction_which_gives_back_the_company_and_the_held_gold()
    {
        var (world, _) = await StartAsync();
        await using var _w = world;
        await Bid(world, "tok-bidder", Player, 45);
        // Read after the bid, so the 45 is already gone and its return shows as gold + 45.
        var gold = Gold(world, Player);

        // The right to withdraw follows the token, as the two requests are otherwise identical.
        // The refusal leaves both the top bid and the held gold in place.
        var (refused, _) = await Send(world, HttpMethod.Get, AuctionsModule.DeletePath + "?auctionId=9001", "tok-bidder");
        Assert.Equal(HttpStatusCode.Forbidden, refused);
        Assert.Equal((Player, 45.0), Top(world, Delgado));
        Assert.Equal(gold, Gold(world, Player));

        var (status, body) = await Send(world, HttpMethod.Get, AuctionsModule.DeletePath + "?auctionId=9001", "tok-seller");
        Assert.Equal((HttpStatusCode.OK, "true"), (status, body));
        Assert.Null(Top(world, Delgado));
        Assert.Equal(gold + 45, Gold(world, Player));
        Assert.Contains("Delgado Farms", world.State.Read<CompaniesState, List<string>>(c => c.Of(Seller).Select(x => x.Name).ToList()));
    }

    [Fact]
    public async Task an_auction_ends_on_the_worlds_clock_handing_the_company_to_the_top_bidder_and_his_gold_to_the_seller()
    {
        var (world, clock) = await StartAsync();
        await using var _w = world;
        await Bid(world, "tok-bidder", Player, 45);
        var seller = Gold(world, Seller);

        // Moves the clock from 07:08:09 to 09:24:09, past the end of the auction, without waiting.
        // The list request that follows must already show the outcome.
        clock.Now = Start.AddMinutes(136);
        var (status, body) = await Send(world, HttpMethod.Get, "mmorpg/market/company-auction-markets/get-all-company-auction?playerId=1001&itemType=All&itemId_=0", "tok-bidder");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.DoesNotContain("Delgado Farms", body, StringComparison.Ordinal);
        Assert.Equal(seller + 45, Gold(world, Seller));
        Assert.Contains("Delgado Farms", world.State.Read<CompaniesState, List<string>>(c => c.Of(Player).Select(x => x.Name).ToList()));
        // The ended auction still gets an answer of its own: 60 would beat the last bid, yet the
        // refusal names the end as the reason.
        Assert.Equal("This auction has ended", JsonDocument.Parse((await Bid(world, "tok-other", Other, 60)).body).RootElement.GetProperty("message").GetString());
    }

    [Fact]
    public async Task the_market_marks_the_players_own_auction_and_his_own_list_holds_only_his()
    {
        var (world, _) = await StartAsync();
        await using var _w = world;
        // The player puts up his own company first, so that there is one auction to be marked as
        // his among those of others.
        var (placed, _) = await Send(world, HttpMethod.Post, AuctionsModule.PlacePath, "tok-bidder", """{"auctionPrice":1,"companyId":301,"playerId":1001}""");
        Assert.Equal(HttpStatusCode.OK, placed);

        var market = JsonDocument.Parse((await Send(world, HttpMethod.Get, AuctionsModule.ListPath + "?playerId=1001&itemType=All&itemId_=0", "tok-bidder")).body).RootElement;
        var own = market.GetProperty("myOfferList").EnumerateArray().Where(a => a.GetProperty("isYours").GetString() == "true").Select(a => a.GetProperty("companyName").GetString());
        Assert.Equal(["Lone Star Bakery"], own);
        Assert.Equal("Any", market.GetProperty("productList")[0].GetProperty("productName").GetString());

        // With a filter the reply is a bare array and not the object with myOfferList and
        // productList, hence the different reading. Sorting the names keeps the check independent
        // of the order sent.
        var bread = JsonDocument.Parse((await Send(world, HttpMethod.Get, AuctionsModule.ListPath + "?playerId=1001&itemType=FOOD&itemId_=1", "tok-bidder")).body).RootElement;
        Assert.Equal(["Golden Loaf", "Lone Star Bakery"], bread.EnumerateArray().Select(a => a.GetProperty("companyName").GetString()).Order());

        var mine = JsonDocument.Parse((await Send(world, HttpMethod.Get, AuctionsModule.MinePath + "?playerId=1001", "tok-bidder")).body).RootElement;
        Assert.Equal(["Lone Star Bakery"], mine.EnumerateArray().Select(a => a.GetProperty("companyName").GetString()));
        // The player's token with the seller's id is refused, so a list of own auctions is given
        // only to the player it belongs to.
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(world, HttpMethod.Get, AuctionsModule.MinePath + "?playerId=1003", "tok-bidder")).status);
    }
}
