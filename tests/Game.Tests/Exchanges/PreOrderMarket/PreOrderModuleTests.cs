/*
 * Sends requests straight to the sandbox's pre-order routes, with no screen, and checks the
 * status, the reply text and the stored state. The constructor resets the world and signs Grace
 * in, so a request carrying her token acts as player 3001, while one without a token acts as the
 * test player. A typical test notes money, goods or demands, sends a request, and compares. The
 * rule behind the sums is that a demand holds price times quantity out of its owner's money until
 * it is sold into, edited or withdrawn.
 */
using System.Net;
using Game.Tests.Markets;
using Game.Tests.Support;
using Sandbox.Exchanges;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>The sandbox's pre-order answers the screens rely on: who may change a demand, what a sale or a new demand is refused for, and the money a demand holds.</summary>
public sealed class PreOrderModuleTests : IClassFixture<SandboxFixture>
{
    const string Prefix = "mmorpg/market/preorder-markets/";
    const string GraceToken = "tok-grace-5ecret";
    readonly SandboxFixture sandbox;

    public PreOrderModuleTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        // Grace owns demand 9001 and acts as the second party, so her token must be known before a
        // test sends it.
        sandbox.SignIn(GraceToken, 3001);
    }

    (double quantity, double held, double money, double pistols) Before(long demand, long owner) => (
        sandbox.World.State.Read<PreOrderState, double>(s => s.Demands.First(d => d.marketId == demand).quantity),
        sandbox.World.State.Read<PreOrderState, double>(s => s.Demands.First(d => d.marketId == demand).held),
        sandbox.Read(owner, p => p.Money.GetValueOrDefault("USD")),
        sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(11)));

    /// <summary>
    /// The player holds 4 pistols and demand 9001 wants 5. Asking for 5 therefore fails on his
    /// stock alone, while 6 exceeds both limits and gets the demand's message, so that check comes
    /// first. The last case names a player other than the one signed in.
    /// </summary>
    [Theory]
    [InlineData("""{"orderId":9001,"playerId":1001,"price":0,"quantity":5,"taskId":0}""", "You hold only 4 Pistol")]
    [InlineData("""{"orderId":9001,"playerId":1001,"price":0,"quantity":6,"taskId":0}""", "This demand wants only 5 more")]
    [InlineData("""{"orderId":9001,"playerId":1001,"price":0,"quantity":0,"taskId":0}""", "Enter a quantity above 0")]
    [InlineData("""{"orderId":9001,"playerId":1001,"price":0,"quantity":1.5,"taskId":0}""", "Finished goods are sold in whole numbers")]
    [InlineData("""{"orderId":9003,"playerId":1001,"price":0,"quantity":1,"taskId":0}""", "Travel to Japan to sell into this demand")]
    [InlineData("""{"orderId":9002,"playerId":1001,"price":0,"quantity":1,"taskId":0}""", "You cannot sell into your own demand")]
    [InlineData("""{"orderId":9001,"playerId":1002,"price":0,"quantity":1,"taskId":0}""", "yourself")]
    public async Task a_sale_the_world_cannot_make_is_refused_and_changes_nothing(string sale, string message)
    {
        var before = Before(9001, 3001);
        var (status, body) = await sandbox.Send(HttpMethod.Post, Prefix + "sell", sale);
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Forbidden, body);
        Assert.Contains(message, body, StringComparison.Ordinal);
        // One comparison covers the demand's quantity and held money, Grace's USD and the player's
        // pistols.
        Assert.Equal(before, Before(9001, 3001));
    }

    [Fact]
    public async Task only_the_owner_may_delete_or_edit_a_demand_and_his_delete_gives_back_what_it_held()
    {
        var before = Before(9001, 3001);
        // Deleting is a GET with its arguments in the query, while editing is a POST with a body.
        // Both are sent here as the test player, who does not own 9001.
        var (status, _) = await sandbox.Send(HttpMethod.Get, Prefix + "delete?playerId=1001&orderId=9001");
        Assert.Equal(HttpStatusCode.Forbidden, status);
        (status, _) = await sandbox.Send(HttpMethod.Post, Prefix + "edit", """{"orderId":9001,"playerId":1001,"price":50,"quantity":5,"taskId":0}""");
        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal(before, Before(9001, 3001));

        (status, _) = await sandbox.Send(HttpMethod.Get, Prefix + "delete?playerId=3001&orderId=9001", token: GraceToken);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Null(sandbox.World.State.Read<PreOrderState, StandingDemand?>(s => s.Demands.FirstOrDefault(d => d.marketId == 9001)));
        // Grace gets the held sum back in full, on top of what she had.
        Assert.Equal(before.money + before.held, sandbox.Read(3001, p => p.Money["USD"]));
    }

    [Fact]
    public async Task a_sale_that_fills_a_demand_answers_no_demand_and_takes_it_off_the_market()
    {
        // The demand wants 5 and the player starts with 4, so he is given enough to fill it in one
        // sale.
        sandbox.Change(RealWorld.PlayerId, p => p.Inventory[11] = 5);
        var (status, body) = await sandbox.Send(HttpMethod.Post, Prefix + "sell", """{"orderId":9001,"playerId":1001,"price":0,"quantity":5,"taskId":0}""");
        Assert.Equal(HttpStatusCode.OK, status);
        // Id 0 together with quantity 0 is the answer on which the market screen removes the row.
        Assert.Contains("\"marketId\":0,", body, StringComparison.Ordinal);
        Assert.Contains("\"quantity\":0,", body, StringComparison.Ordinal);
        Assert.Null(sandbox.World.State.Read<PreOrderState, StandingDemand?>(s => s.Demands.FirstOrDefault(d => d.marketId == 9001)));
        // The total is exactly the 5 just sold, so Grace had no pistols before.
        Assert.Equal(5, sandbox.Read(3001, p => p.Inventory[11]));
    }

    /// <summary>
    /// The price sits on the lowest limit allowed, 12.5, so three pistols hold 37.5.
    /// </summary>
    const string ThreePistols = """{"itemId":11,"productType":"WEAPON","playerId":1001,"price":12.5,"quantity":3,"itemType":"WEAPON","taskId":0}""";

    double Money(long player) => sandbox.Read(player, p => p.Money.GetValueOrDefault("USD"));

    int DemandCount => sandbox.World.State.Read<PreOrderState, int>(s => s.Demands.Count);

    /// <summary>
    /// Finds the demand a test has just saved by taking the highest id, which relies on new ids
    /// being larger than those already there. It gives null when no demand stands.
    /// </summary>
    StandingDemand? Newest => sandbox.World.State.Read<PreOrderState, StandingDemand?>(s => s.Demands.MaxBy(d => d.marketId));

    [Fact]
    public async Task a_new_demand_holds_its_price_from_the_players_money_and_stands_in_his_own_list_and_in_the_others_market()
    {
        var before = Money(RealWorld.PlayerId);
        var (status, body) = await sandbox.Send(HttpMethod.Post, Prefix + "save", ThreePistols);
        Assert.Equal(HttpStatusCode.OK, status);
        var demand = Newest!;
        // Held is 12.5 times 3, which is 37.5, and the same sum leaves the player's money in the
        // next check.
        Assert.Equal((RealWorld.PlayerId, 1, 11L, 3d, 12.5, 37.5), (demand.ownerId, demand.countryId, demand.productId, demand.quantity, demand.price, demand.held));
        Assert.Equal(before - 37.5, Money(RealWorld.PlayerId));
        Assert.Contains($"\"marketId\":{demand.marketId},", body, StringComparison.Ordinal);

        (_, body) = await sandbox.Send(HttpMethod.Get, Prefix + "get-my-order?playerId=1001&productType=All&productId_=0&itemType=0&countryId=-1");
        Assert.Contains($"\"marketId\":{demand.marketId},", body, StringComparison.Ordinal);
        (_, body) = await sandbox.Send(HttpMethod.Get, Prefix + "get-my-order?playerId=1001&productType=Raw_material&productId_=0&countryId=0");
        // The filter asks for raw material and the demand is for a weapon, so his own list leaves
        // it out.
        Assert.DoesNotContain($"\"marketId\":{demand.marketId},", body, StringComparison.Ordinal);
        Assert.DoesNotContain("Grace", body, StringComparison.Ordinal);
        (_, body) = await sandbox.Send(HttpMethod.Get, Prefix + "get-pre-order-market?playerId=3001&productType=WEAPON&productId_=11&countryId=1&page=0&page_size=30", token: GraceToken);
        // Grace asks with her own token, since the market as the buyer sees it would not prove
        // that others can find the demand. The fragment ties id, product and buyer to one entry.
        Assert.Contains($"\"marketId\":{demand.marketId},\"productName\":\"Pistol\",\"buyerName\":\"Sandbox Player\"", body, StringComparison.Ordinal);
    }

    /// <summary>
    /// The limits of 12.5 and 75 are themselves allowed: 12.49 and 75.01 fail just outside them,
    /// while the case at 75 passes the price check and fails only on money, as 17 times 75 is 1275.
    /// An item id of 0 means no product was chosen.
    /// </summary>
    [Theory]
    [InlineData("""{"itemId":11,"productType":"WEAPON","playerId":1001,"price":12.49,"quantity":3,"itemType":"WEAPON","taskId":0}""", "Enter a price from 12.5 to 75")]
    [InlineData("""{"itemId":11,"productType":"WEAPON","playerId":1001,"price":75.01,"quantity":3,"itemType":"WEAPON","taskId":0}""", "Enter a price from 12.5 to 75")]
    [InlineData("""{"itemId":11,"productType":"WEAPON","playerId":1001,"price":12.5,"quantity":0,"itemType":"WEAPON","taskId":0}""", "Enter a quantity above 0")]
    [InlineData("""{"itemId":11,"productType":"WEAPON","playerId":1001,"price":12.5,"quantity":2.5,"itemType":"WEAPON","taskId":0}""", "Finished goods are bought in whole numbers")]
    [InlineData("""{"itemId":11,"productType":"WEAPON","playerId":1001,"price":75,"quantity":17,"itemType":"WEAPON","taskId":0}""", "You do not have enough USD")]
    [InlineData("""{"itemId":0,"productType":"Finished_goods","playerId":1001,"price":12.5,"quantity":3,"itemType":"Finished_goods","taskId":0}""", "Choose a product")]
    [InlineData("""{"itemId":11,"productType":"WEAPON","playerId":3001,"price":12.5,"quantity":3,"itemType":"WEAPON","taskId":0}""", "yourself")]
    public async Task a_demand_the_world_cannot_take_is_refused_and_changes_nothing(string demand, string message)
    {
        var (money, count) = (Money(RealWorld.PlayerId), DemandCount);
        var (status, body) = await sandbox.Send(HttpMethod.Post, Prefix + "save", demand);
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Forbidden, body);
        Assert.Contains(message, body, StringComparison.Ordinal);
        // Both are compared, since a refused demand must neither take money nor be added to the
        // market.
        Assert.Equal((money, count), (Money(RealWorld.PlayerId), DemandCount));
    }

    [Fact]
    public async Task an_edit_within_the_limits_holds_the_new_price_and_a_withdrawal_returns_exactly_what_the_demand_held()
    {
        var before = Money(RealWorld.PlayerId);
        await sandbox.Send(HttpMethod.Post, Prefix + "save", ThreePistols);
        var id = Newest!.marketId;

        // 75.5 is just above the upper limit of 75, so the demand keeps its old price and the next
        // edit starts from 37.5 held.
        var (status, _) = await sandbox.Send(HttpMethod.Post, Prefix + "edit", $$"""{"orderId":{{id}},"playerId":1001,"price":75.5,"quantity":3,"taskId":0}""");
        Assert.Equal(HttpStatusCode.BadRequest, status);
        (status, _) = await sandbox.Send(HttpMethod.Post, Prefix + "edit", $$"""{"orderId":{{id}},"playerId":1001,"price":13.1,"quantity":4,"taskId":0}""");
        Assert.Equal(HttpStatusCode.OK, status);
        // The new sum is 13.1 times 4, which is 52.4. The player's money is down by that in total
        // and not by 37.5 more, so the edit takes only the difference of 14.9.
        Assert.Equal((52.4, before - 52.4), (Newest!.held, Money(RealWorld.PlayerId)));

        (status, _) = await sandbox.Send(HttpMethod.Get, Prefix + $"delete?playerId=1001&orderId={id}");
        Assert.Equal(HttpStatusCode.OK, status);
        // The withdrawal returns the 52.4 held after the edit, not the 37.5 first taken, so his
        // money is back where it began.
        Assert.Equal(before, Money(RealWorld.PlayerId));
        // The highest id now belongs to an older demand, which shows that this one is gone.
        Assert.NotEqual(id, Newest!.marketId);
    }

    [Fact]
    public async Task a_seller_filling_the_new_demand_is_paid_from_what_it_holds_and_its_owner_gets_the_goods()
    {
        await sandbox.Send(HttpMethod.Post, Prefix + "save", ThreePistols);
        var id = Newest!.marketId;
        // Read after the save, so the price already taken for the demand does not count as part of
        // the sale.
        var (owned, afterSave) = (sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(11)), Money(RealWorld.PlayerId));
        sandbox.Change(3001, p => p.Inventory[11] = 5);

        var (status, body) = await sandbox.Send(HttpMethod.Post, Prefix + "sell", $$"""{"orderId":{{id}},"playerId":3001,"price":0,"quantity":2,"taskId":0}""", token: GraceToken);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains("\"quantity\":1,", body, StringComparison.Ordinal);
        // Two of three pistols were sold at 12.5, so 1 is still wanted and 37.5 less 25 leaves
        // 12.5 held.
        Assert.Equal((1d, 12.5), (Newest!.quantity, Newest!.held));
        // The owner gains the goods while his money stays as it was after the save, because the
        // seller is paid from the held sum.
        Assert.Equal((owned + 2, afterSave), (sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(11)), Money(RealWorld.PlayerId)));
        Assert.Equal(3, sandbox.Read(3001, p => p.Inventory[11]));
    }
}
