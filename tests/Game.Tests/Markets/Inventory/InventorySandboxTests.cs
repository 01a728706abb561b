using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using static Game.Tests.Markets.Inventory.InventoryScreen;

namespace Game.Tests.Markets.Inventory;

/// <summary>The inventory against the sandbox world, as a player finds it in the window.</summary>
public sealed class InventorySandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public InventorySandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        PlayersModule.Restore(world.State);
        MarketsModule.Restore(world.State);
        InventoryModule.Restore(world.State);
        w = new RealWorld(world.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void the_sample_player_finds_his_goods_money_estates_and_shares_in_several_companies()
    {
        w.Load("Inventory").Settle();

        Assert.Equal(["Bread", "Protein Shakes", "Wheat", "Pistol", "Ammo", "Economy Ticket", "Business Ticket"], w.Names(ProductRows));
        Assert.Equal(["14", "5", "60", "4", "120", "3", "1"], w.Rows(ProductRows).Select(r => r.quantityText!.text));
        Assert.Equal(["Gold", "USD"], w.Names(MoneyRows));
        Assert.Equal(["128.5", "1234.5"], w.Rows(MoneyRows).Select(r => r.quantityText!.text));
        Assert.Equal(["Apartment", "Cottage"], w.Names(EstateRows));
        Assert.Equal(["Lone Star Bakery", "Harbor Steel Works", "Kanto Arms"], w.Names(StockRows));
        Assert.Equal(["40", "12", "5"], w.Rows(StockRows).Select(r => r.quantityText!.text));
    }

    [Fact]
    public void a_player_without_holdings_sees_gold_alone_and_empty_tabs()
    {
        sandbox.Change(RealWorld.PlayerId, p =>
        {
            p.Inventory.Clear();
            p.Tickets.Clear();
            p.Food.Bread = p.Food.ProteinShakes = 0;
            p.Money.Clear();
        });
        sandbox.World.State.Update<StockState>(s => s.Holdings.Clear());

        w.Load("InventoryMonie").Settle();

        Assert.Empty(w.Rows(ProductRows));
        Assert.Equal(["Gold"], w.Names(MoneyRows));
        Assert.Empty(w.Rows(EstateRows));
        Assert.Empty(w.Rows(StockRows));
    }
}
