/*
 * Sends raw HTTP requests to the sandbox's ticket market and checks its refusals without any
 * screen. The constructor resets the shared world, each test sends through Send, and then the
 * status and message are compared along with the state, read through Left or sandbox.Read, to show
 * that a refused request changed nothing. The expected 6 tickets on offer 7001 and 128.5 gold come
 * from the reset world.
 */
using System.Net;
using Game.Tests.SandboxTests;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using Sandbox.Travel;

namespace Game.Tests.Markets.TicketMarket;

/// <summary>The sandbox ticket market's answers the screens rely on: who may act on an offer, and what is refused.</summary>
public sealed class TicketMarketModuleTests : IClassFixture<SandboxFixture>
{
    readonly SandboxFixture sandbox;

    public TicketMarketModuleTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
    }

    /// <summary>
    /// Requests carry the test player's session token by default. Passing null for the token sends
    /// the request without a session.
    /// </summary>
    Task<(HttpStatusCode status, string body)> Send(HttpMethod method, string path, string? json = null, string? token = MarketSandboxRequests.Token) =>
        sandbox.Send(method, path, json, token);

    /// <summary>
    /// First throws when the offer is missing, so a test also fails if a refused request removed
    /// the offer.
    /// </summary>
    double Left(int marketId) => sandbox.World.State.Read<TicketMarketState, double>(t => t.Offers.First(o => o.marketId == marketId).qty);

    [Fact]
    public async Task another_players_offer_can_be_neither_edited_nor_cancelled()
    {
        var (edit, _) = await Send(HttpMethod.Post, "mmorpg/market/production-markets/edit-production-market", """{"id":7001,"qty":1,"rate":5}""");
        var (cancel, _) = await Send(HttpMethod.Get, "/mmorpg/market/production-markets/cancel-production-market?id=7001");
        Assert.Equal(HttpStatusCode.Forbidden, edit);
        Assert.Equal(HttpStatusCode.Forbidden, cancel);
        Assert.Equal(6, Left(7001));
    }

    [Fact]
    public async Task without_a_session_token_the_market_answers_nothing()
    {
        var (status, _) = await Send(HttpMethod.Get, "mmorpg/market/production-markets/ticket-market-init?page=0&page_size=30", token: null);
        Assert.Equal(HttpStatusCode.Unauthorized, status);
    }

    /// <summary>
    /// In order: a fraction of a ticket, one more than the 6 left, a buyer id other than the
    /// session's player, and an offer that does not exist.
    /// </summary>
    [Theory]
    [InlineData("""{"buyerId":1001,"marketId":7001,"qty":0.5}""", "Tickets are bought whole")]
    [InlineData("""{"buyerId":1001,"marketId":7001,"qty":7}""", "Only 6 left on this offer")]
    [InlineData("""{"buyerId":1002,"marketId":7001,"qty":1}""", "yourself")]
    [InlineData("""{"buyerId":1001,"marketId":99999,"qty":1}""", "This offer is no longer on the market")]
    public async Task a_purchase_the_world_cannot_make_is_refused_and_changes_nothing(string buy, string message)
    {
        var (status, body) = await Send(HttpMethod.Post, "mmorpg/market/production-markets/buy-ticket", buy);
        // Either status will do, because the cases differ in kind; the message tells which rule
        // refused the purchase. The body is printed if the check fails.
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Forbidden, body);
        Assert.Contains(message, body, StringComparison.Ordinal);
        Assert.Equal(6, Left(7001));
        Assert.Equal(128.5, sandbox.Read(RealWorld.PlayerId, p => p.Gold));
    }

    [Fact]
    public async Task a_buyer_short_of_gold_is_refused()
    {
        // Lowered below the price of one ticket of offer 7001, so a quantity of 1 is already too
        // much.
        sandbox.Change(RealWorld.PlayerId, p => p.Gold = 5);
        var (status, body) = await Send(HttpMethod.Post, "mmorpg/market/production-markets/buy-ticket", """{"buyerId":1001,"marketId":7001,"qty":1}""");
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("You do not have enough gold", body, StringComparison.Ordinal);
        Assert.Equal(3, sandbox.Read(RealWorld.PlayerId, p => p.Tickets["Economy_Ticket"]));
    }
}
