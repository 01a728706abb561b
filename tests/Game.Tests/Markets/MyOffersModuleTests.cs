/*
 * Sends HTTP requests to the in-process sandbox and checks both the answer and the state left
 * behind. The constructor resets the shared world before each test, so the starting stock and
 * offers are the same whatever ran before. A test usually posts its own wheat offer, uses the
 * returned id to edit or cancel it, and then reads the player's holding and the offer list
 * straight from the world. Refusals are checked twice over, by the message and by the quantities
 * that must not have moved.
 */
using System.Net;
using Game.Tests.SandboxTests;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;

namespace Game.Tests.Markets;

/// <summary>The sandbox's answers about a player's own offers: only his own may be changed or taken back, and holdings follow.</summary>
public sealed class MyOffersModuleTests : IClassFixture<SandboxFixture>
{
    const string Edit = "/mmorpg/market/production-markets/edit-production-market";
    /// <summary>
    /// Ends at the equals sign so that a test can append the id; the cancel is sent as a GET.
    /// </summary>
    const string Cancel = "mmorpg/market/production-markets/cancel-production-market?id=";
    const string PostEstate = "/mmorpg/market/production-markets/post-estate-market";
    readonly SandboxFixture sandbox;

    public MyOffersModuleTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
    }

    Task<(HttpStatusCode status, string body)> Send(HttpMethod method, string path, string? json = null) => sandbox.Send(method, path, json);

    /// <summary>
    /// Reads the world anew on each use, so it gives the holding at that moment; a missing entry
    /// counts as 0.
    /// </summary>
    double Wheat => sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(4));

    /// <summary>
    /// Fails at once if the post is refused, so callers can rely on the returned id belonging to a
    /// standing offer of player 1001.
    /// </summary>
    async Task<long> PostWheat(double qty)
    {
        var (status, body) = await Send(HttpMethod.Post, "/mmorpg/market/production-markets/post-production-market",
            $$"""{"postedBy":1001,"productId":4,"productType":"RAW_MATERIAL","qty":{{qty}},"rate":2}""");
        Assert.Equal(HttpStatusCode.OK, status);
        return System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("id").GetInt64();
    }

    [Fact]
    public async Task an_edit_moves_the_difference_between_offer_and_holding_and_a_cancel_gives_the_rest_back()
    {
        var id = await PostWheat(10);
        // The player starts with 60 wheat, and posting moves 10 of it out of the holding.
        Assert.Equal(50, Wheat);

        var (status, body) = await Send(HttpMethod.Post, Edit, $$"""{"id":{{id}},"qty":4,"rate":3}""");
        Assert.Equal(HttpStatusCode.OK, status);
        // The comma after the id keeps a longer number with the same leading digits from matching.
        Assert.Contains($$"""{"id":{{id}},""", body, StringComparison.Ordinal);
        // Cutting the offer from 10 to 4 hands back 6, so 50 becomes 56; the cancel below returns
        // the remaining 4.
        Assert.Equal(56, Wheat);

        (status, body) = await Send(HttpMethod.Get, Cancel + id);
        Assert.Equal((HttpStatusCode.OK, "true"), (status, body));
        Assert.Equal(60, Wheat);
        Assert.DoesNotContain(sandbox.World.State.Read<MarketsState, List<StandingOffer>>(m => m.Offers.ToList()), o => o.marketId == id);
    }

    [Theory]
    [InlineData("""{"id":5001,"qty":1,"rate":2}""", "This is not your offer")]
    [InlineData("""{"id":99999,"qty":1,"rate":2}""", "This offer is no longer on the market")]
    public async Task an_edit_of_an_offer_not_the_players_is_refused(string edit, string message)
    {
        var (status, body) = await Send(HttpMethod.Post, Edit, edit);
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains(message, body, StringComparison.Ordinal);
        // Offer 5001 must still hold its 10 in both cases, although only the first case aims at
        // it.
        Assert.Equal(10, sandbox.World.State.Read<MarketsState, double>(m => m.Offers.First(o => o.marketId == 5001).qty));
    }

    [Fact]
    public async Task an_edit_above_what_the_player_holds_with_the_offer_is_refused()
    {
        var id = await PostWheat(10);
        // The limit is 50 in hand plus the 10 already on offer, so 61 is one too many while 60
        // would still be covered.
        var (status, body) = await Send(HttpMethod.Post, Edit, $$"""{"id":{{id}},"qty":61,"rate":2}""");
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("You hold only 60 Wheat", body, StringComparison.Ordinal);
        // The 10 on offer must not slip back into the holding when the edit is refused.
        Assert.Equal(50, Wheat);
    }

    [Fact]
    public async Task another_players_offer_cannot_be_cancelled()
    {
        var (status, body) = await Send(HttpMethod.Get, Cancel + "5001");
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("This is not your offer", body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task a_product_offer_numbered_after_the_ticket_offers_is_still_cancelled_by_its_owner()
    {
        // A long-running world places offers until their numbers reach the ticket offers' own.
        var id = await PostWheat(0.01);
        // The cap bounds the loop at 3000 posts in total, which use at most 30 of the 60 wheat
        // held.
        for (var placed = 1; id < 7001 && placed < 3000; placed++) id = await PostWheat(0.01);

        var (status, body) = await Send(HttpMethod.Get, Cancel + id);

        Assert.Equal((HttpStatusCode.OK, "true"), (status, body));
        Assert.DoesNotContain(sandbox.World.State.Read<MarketsState, List<StandingOffer>>(m => m.Offers.ToList()), o => o.marketId == id);
        // Ticket offer 7001 keeping its quantity of 6 shows that the cancel did not reach into the
        // ticket market.
        Assert.Equal(6, sandbox.World.State.Read<TicketMarketState, double>(t => t.Offers.First(o => o.marketId == 7001).qty));
    }

    [Fact]
    public async Task only_an_estate_goes_through_the_estate_post_and_it_lists_apart_from_the_products()
    {
        var (status, body) = await Send(HttpMethod.Post, PostEstate, """{"postedBy":1001,"productId":4,"productType":"RAW_MATERIAL","qty":1,"rate":2}""");
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("Choose an estate to offer", body, StringComparison.Ordinal);

        (status, _) = await Send(HttpMethod.Post, PostEstate, """{"postedBy":1001,"productId":21,"productType":"ESTATE","qty":1,"rate":800}""");
        Assert.Equal(HttpStatusCode.OK, status);
        // Gives the player a product offer beside the estate, so each search below has something
        // it must leave out.
        await PostWheat(1);

        (_, body) = await Send(HttpMethod.Get, "mmorpg/market/production-markets/search-my-estate-offer?player-id=1001&country-id=1&product-id=0");
        Assert.Contains("\"productName\":\"Cottage\"", body, StringComparison.Ordinal);
        Assert.DoesNotContain("Wheat", body, StringComparison.Ordinal);
        (_, body) = await Send(HttpMethod.Get, "mmorpg/market/production-markets/search-my-product-offer?player-id=1001&country-id=1&product-type=0&product-id=0&page=0&page_size=5");
        Assert.Contains("\"productName\":\"Wheat\"", body, StringComparison.Ordinal);
        Assert.DoesNotContain("Cottage", body, StringComparison.Ordinal);
        // One Cottage stays in hand after one went on offer, so the estate post takes only the
        // quantity asked for.
        Assert.Equal(1, sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(21)));
    }
}
