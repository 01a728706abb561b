/*
 * Checks the sandbox product market at the level of HTTP, without any screen. Each test sends a
 * request as the signed-in player, compares the status or the JSON text, and where a refusal must
 * change nothing also reads the world's state directly. The world is shared through the class
 * fixture, so the exact quantities and balances asserted here depend on the reset in the
 * constructor.
 */
using System.Net;
using Game.Tests.SandboxTests;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;

namespace Game.Tests.Markets;

/// <summary>The sandbox market's answers that the screens rely on: who may act, what a purchase or an offer is refused for.</summary>
public sealed class MarketsModuleTests : IClassFixture<SandboxFixture>
{
    readonly SandboxFixture sandbox;

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so the reset keeps one
    /// case's purchases, offers or travel from reaching the next.
    /// </summary>
    public MarketsModuleTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
    }

    Task<(HttpStatusCode status, string body)> Send(HttpMethod method, string path, string? json = null) => sandbox.Send(method, path, json);

    [Theory]
    [InlineData("mmorpg/market/production-markets/product-market-init?player-id=1002&page=0&page_size=30")]
    [InlineData("mmorpg/inventory/production-trxn-history/player-inventory?player-id=1002&product-id=1&product-type=FOOD")]
    public async Task another_players_id_is_refused(string path)
    {
        var (status, _) = await Send(HttpMethod.Get, path);
        Assert.Equal(HttpStatusCode.Forbidden, status);
    }

    /// <summary>
    /// The refusals come with either of two statuses, so it is the message that tells the cases
    /// apart. Its text is matched as a part of the body, which is why "yourself" is enough for the
    /// case that names another buyer.
    /// </summary>
    [Theory]
    [InlineData("""{"buyerId":1001,"marketId":5037,"qty":1}""", "Travel to Japan to buy this offer")]
    [InlineData("""{"buyerId":1001,"marketId":5001,"qty":0}""", "Enter a quantity above 0")]
    [InlineData("""{"buyerId":1001,"marketId":99999,"qty":1}""", "This offer is no longer on the market")]
    [InlineData("""{"buyerId":1002,"marketId":5001,"qty":1}""", "yourself")]
    public async Task a_purchase_the_world_cannot_make_is_refused_and_changes_nothing(string buy, string message)
    {
        var (status, body) = await Send(HttpMethod.Post, "/mmorpg/market/production-markets/buy-product", buy);
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Forbidden, body);
        Assert.Contains(message, body, StringComparison.Ordinal);
        // Offer 5001 must still hold 10 and the player 1234.5 USD. The cases aimed at other offers
        // run the same checks.
        Assert.Equal(10, sandbox.World.State.Read<MarketsState, double>(m => m.Offers.First(o => o.marketId == 5001).qty));
        Assert.Equal(1234.5, sandbox.Read(RealWorld.PlayerId, p => p.Money["USD"]));
    }

    /// <summary>
    /// The first two cases sit just past a bound: 15 against a holding of 14, and a rate of 6.01
    /// against a maximum of 6. The third offers nothing at all.
    /// </summary>
    [Theory]
    [InlineData("""{"postedBy":1001,"productId":1,"productType":"FOOD","qty":15,"rate":2}""", "You hold only 14 Bread")]
    [InlineData("""{"postedBy":1001,"productId":1,"productType":"FOOD","qty":2,"rate":6.01}""", "The highest price for Bread is 6")]
    [InlineData("""{"postedBy":1001,"productId":1,"productType":"FOOD","qty":0,"rate":2}""", "Enter a quantity to offer")]
    public async Task an_offer_the_world_cannot_take_is_refused_and_the_holding_stays(string offer, string message)
    {
        var (status, body) = await Send(HttpMethod.Post, "/mmorpg/market/production-markets/post-production-market", offer);
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains(message, body, StringComparison.Ordinal);
        Assert.Equal(14, sandbox.Read(RealWorld.PlayerId, p => p.Food.Bread));
    }

    [Fact]
    public async Task an_offer_stands_in_the_sellers_country_and_his_own_offer_is_not_for_him_to_buy()
    {
        var (_, placed) = await Send(HttpMethod.Post, "/mmorpg/market/production-markets/post-production-market",
            """{"postedBy":1001,"productId":11,"productType":"WEAPON","qty":2,"rate":30}""");
        Assert.Contains("\"qty\":2,\"rate\":30,", placed, StringComparison.Ordinal);
        // Takes the newest offer by position, which relies on the world adding new offers at the
        // end of its list. The 2.0 compared below is what the player still holds of product 11
        // after posting.
        var mine = sandbox.World.State.Read<MarketsState, StandingOffer>(m => m.Offers.Last());
        Assert.Equal((1, 1001L, 2.0), (mine.countryId, mine.sellerId, sandbox.Read(RealWorld.PlayerId, p => p.Inventory[11])));

        var (status, body) = await Send(HttpMethod.Post, "/mmorpg/market/production-markets/buy-product", $$"""{"buyerId":1001,"marketId":{{mine.marketId}},"qty":1}""");
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("You cannot buy your own offer", body, StringComparison.Ordinal);
    }

    /// <summary>
    /// The net is the gross less the three taxes: 10 - 1.5 - 0 - 0.3 = 8.2 for the weapon and 10 -
    /// 0.5 - 0 - 0.3 = 9.2 for the food. The JSON is compared as whole text, so field order and
    /// number format count too.
    /// </summary>
    [Fact]
    public async Task the_tax_preview_charges_the_products_own_vat_and_import_tax_only_away_from_home()
    {
        var (_, weapon) = await Send(HttpMethod.Get, "mmorpg/market/production-markets/product-taxes-calc?product-type=WEAPON&product-id=11&amt=10");
        Assert.Equal("""{"grossAmt":10,"vatAmt":1.5,"importTax":0,"incomeTax":0.3,"netAmt":8.2}""", weapon);

        var (_, home) = await Send(HttpMethod.Get, "mmorpg/market/production-markets/product-taxes-calc?product-type=FOOD&product-id=1&amt=10");
        Assert.Equal("""{"grossAmt":10,"vatAmt":0.5,"importTax":0,"incomeTax":0.3,"netAmt":9.2}""", home);

        // Moving the player to country 2 changes the rates as well as adding import tax: 10 - 0.8
        // - 0.3 - 0.4 = 8.5 for the same food.
        sandbox.Change(RealWorld.PlayerId, p => (p.CountryId, p.StateId) = (2, 6));
        var (_, abroad) = await Send(HttpMethod.Get, "mmorpg/market/production-markets/product-taxes-calc?product-type=FOOD&product-id=1&amt=10");
        Assert.Equal("""{"grossAmt":10,"vatAmt":0.8,"importTax":0.3,"incomeTax":0.4,"netAmt":8.5}""", abroad);
    }
}
