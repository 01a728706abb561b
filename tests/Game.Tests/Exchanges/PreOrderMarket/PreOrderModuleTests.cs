using System.Net;
using Game.Tests.Markets;
using Game.Tests.Support;
using Sandbox.Exchanges;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>The sandbox's pre-order answers the screens rely on: who may change a demand, and what a sale is refused for.</summary>
public sealed class PreOrderModuleTests : IClassFixture<SandboxFixture>
{
    const string Prefix = "mmorpg/market/preorder-markets/";
    const string GraceToken = "tok-grace-5ecret";
    readonly SandboxFixture sandbox;

    public PreOrderModuleTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.SignIn(GraceToken, 3001);
    }

    (double quantity, double held, double money, double pistols) Before(long demand, long owner) => (
        sandbox.World.State.Read<PreOrderState, double>(s => s.Demands.First(d => d.marketId == demand).quantity),
        sandbox.World.State.Read<PreOrderState, double>(s => s.Demands.First(d => d.marketId == demand).held),
        sandbox.Read(owner, p => p.Money.GetValueOrDefault("USD")),
        sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(11)));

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
        Assert.Equal(before, Before(9001, 3001));
    }

    [Fact]
    public async Task only_the_owner_may_delete_or_edit_a_demand_and_his_delete_gives_back_what_it_held()
    {
        var before = Before(9001, 3001);
        var (status, _) = await sandbox.Send(HttpMethod.Get, Prefix + "delete?playerId=1001&orderId=9001");
        Assert.Equal(HttpStatusCode.Forbidden, status);
        (status, _) = await sandbox.Send(HttpMethod.Post, Prefix + "edit", """{"orderId":9001,"playerId":1001,"price":50,"quantity":5,"taskId":0}""");
        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal(before, Before(9001, 3001));

        (status, _) = await sandbox.Send(HttpMethod.Get, Prefix + "delete?playerId=3001&orderId=9001", token: GraceToken);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Null(sandbox.World.State.Read<PreOrderState, StandingDemand?>(s => s.Demands.FirstOrDefault(d => d.marketId == 9001)));
        Assert.Equal(before.money + before.held, sandbox.Read(3001, p => p.Money["USD"]));
    }

    [Fact]
    public async Task a_sale_that_fills_a_demand_answers_no_demand_and_takes_it_off_the_market()
    {
        sandbox.Change(RealWorld.PlayerId, p => p.Inventory[11] = 5);
        var (status, body) = await sandbox.Send(HttpMethod.Post, Prefix + "sell", """{"orderId":9001,"playerId":1001,"price":0,"quantity":5,"taskId":0}""");
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains("\"marketId\":0,", body, StringComparison.Ordinal);
        Assert.Contains("\"quantity\":0,", body, StringComparison.Ordinal);
        Assert.Null(sandbox.World.State.Read<PreOrderState, StandingDemand?>(s => s.Demands.FirstOrDefault(d => d.marketId == 9001)));
        Assert.Equal(5, sandbox.Read(3001, p => p.Inventory[11]));
    }
}
