/*
 * Checks the sandbox's web answers about a player's own monetary offers, without starting the
 * game. Requests go through the fixture's Send, and refusals are followed by a direct read of the
 * sandbox state, because an error reply alone would not show that nothing changed. The tests act
 * as player 1001, who may change offer 9060 but not 9001.
 */
using System.Net;
using Game.Tests.SandboxTests;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;

namespace Game.Tests.Markets.YourOfferInMonitoryMarket;

/// <summary>The sandbox's answers about a player's own monetary offers: only his own are listed, changed or taken back.</summary>
public sealed class MonetaryOwnOffersModuleTests : IClassFixture<SandboxFixture>
{
    readonly SandboxFixture sandbox;

    /// <summary>
    /// The fixture is shared by the tests of this class, so each one starts from a reset world.
    /// </summary>
    public MonetaryOwnOffersModuleTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
    }

    Task<(HttpStatusCode status, string body)> Send(HttpMethod method, string path, string? json = null) => sandbox.Send(method, path, json);

    /// <summary>
    /// Reads the state directly and not over the web. First throws when the offer is gone, so a
    /// wrongly deleted offer fails the test as well.
    /// </summary>
    double Remaining(long id) => sandbox.World.State.Read<MonetaryState, double>(m => m.Offers.First(o => o.id == id).remaining);

    [Fact]
    public async Task the_list_holds_only_the_callers_offers_of_the_side_and_another_players_list_is_refused()
    {
        var (status, body) = await Send(HttpMethod.Get, "mmorpg/market/monitory-markets/current-existing-my-offer?playerId=1001&countryId_=0&exchangeWithType=CASH");
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains("\"monetaryMarketId\":9061", body, StringComparison.Ordinal);
        // Player 1001 can edit 9060, as the cases below show, so it is missing here because of the
        // side asked for and not because of its owner.
        Assert.DoesNotContain("9060", body, StringComparison.Ordinal);
        (status, _) = await Send(HttpMethod.Get, "mmorpg/market/monitory-markets/current-existing-my-offer?playerId=3001&countryId_=0&exchangeWithType=CASH");
        Assert.Equal(HttpStatusCode.Forbidden, status);
    }

    /// <summary>
    /// Each case breaks one rule: another player's offer, another player's id, a zero amount, a
    /// ratio that is too high, and an amount beyond what the player holds.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":5,"marketId":9001,"playerId":1001,"ratio":0.01}""", "This offer is no longer on the market")]
    [InlineData("""{"amount":5,"marketId":9060,"playerId":3001,"ratio":0.01}""", "yourself")]
    [InlineData("""{"amount":0,"marketId":9060,"playerId":1001,"ratio":0.01}""", "Enter an amount above 0")]
    [InlineData("""{"amount":5,"marketId":9060,"playerId":1001,"ratio":0.03}""", "Enter ratio below Maximum Value")]
    [InlineData("""{"amount":5000,"marketId":9060,"playerId":1001,"ratio":0.01}""", "You hold only")]
    public async Task a_change_the_world_cannot_make_is_refused_and_changes_nothing(string edit, string message)
    {
        var (status, body) = await Send(HttpMethod.Post, "mmorpg/market/monitory-markets/place-my-order/edit", edit);
        // The cases differ in status, so both are accepted and the message tells them apart. The
        // body is printed if the check fails.
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Forbidden, body);
        Assert.Contains(message, body, StringComparison.Ordinal);
        // Both offers are checked in every case, since the edits name one or the other.
        Assert.Equal((50, 200), (Remaining(9060), Remaining(9001)));
        Assert.Equal(1234.5, sandbox.Read(RealWorld.PlayerId, p => p.Money["USD"]));
    }

    [Fact]
    public async Task another_players_offer_is_not_deleted()
    {
        var (status, body) = await Send(HttpMethod.Get, "mmorpg/market/monitory-markets/place-my-order/delete?monetaryMarketId=9001");
        // Another player's offer is answered with 400 and the same message as in the edit case,
        // not with 403.
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("This offer is no longer on the market", body, StringComparison.Ordinal);
        Assert.Equal(200, Remaining(9001));
    }
}
