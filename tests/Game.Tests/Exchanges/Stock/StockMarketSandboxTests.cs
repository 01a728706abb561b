/*
 * Trades shares on the stock screen against the sandbox world, with the index taken from the
 * sandbox's own index module. The constructor resets the shared sandbox, gives the player 50 gold,
 * points the index address at the sandbox and then loads the scene; the order matters because the
 * screen reads gold and index while loading. Tests act through StockScreen and compare what is
 * shown with the sandbox's state.
 */
using Engine.Testing;
using Game.Core;
using Game.Exchanges;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;
using static Game.Tests.Exchanges.Stock.StockScreen;

namespace Game.Tests.Exchanges.Stock;

/// <summary>The stock market against the sandbox world, its stock-index stand-in on a clock the test moves.</summary>
public sealed class StockMarketSandboxTests : IClassFixture<MovableClockSandbox>, IDisposable
{
    readonly MovableClockSandbox sandbox;
    readonly RealWorld w;

    public StockMarketSandboxTests(MovableClockSandbox sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.Change(RealWorld.PlayerId, p => p.Gold = 50);
        w = new RealWorld(sandbox.World.BaseUrl);
        UrlsForWholeGame.StockIndexServiceAddress = sandbox.World.BaseUrl + StockIndexModule.Root;
        w.Load(StockMarketManager.SceneName).Settle();
    }

    public void Dispose() => w.Dispose();

    double Gold => sandbox.Read(RealWorld.PlayerId, p => p.Gold);

    string HeaderGold => HeaderPrefabScript.registered!.goldText!.text;

    [Fact]
    public void two_shares_bought_lower_the_headers_gold_show_in_the_table_and_one_sold_leaves_one_on_the_inventorys_tab()
    {
        // The index is shown to three decimals, but the trade below is charged at the unrounded
        // value: two shares cost 24.6913, where 2 x 12.346 would be 24.692. That leaves 25.3087
        // gold, shown as 25.31.
        Assert.Equal("12.346", Manager.currPrice!.text);
        Assert.Equal("50.00", HeaderGold);

        w.Type(Quantity, "2").Click(Buy).Click(Buying.confirmButton!);
        Assert.True(w.PanelOpen(StockSucessUI.instance!));
        Assert.Equal("25.31", HeaderGold);
        Assert.Equal(2, Manager.stockNo);
        w.Click(StockSucessUI.instance!.Part("CloseButton")).Click(Manager.Part("TableButton"));
        Assert.Equal(("2", "24.6913"), (Row.tSQ!.text, Row.investment!.text));
        w.Click(Table.Part("CloseButton"));

        // Two clocks have to move. The sandbox's clock changes the index value, and stepping the
        // game past 35 seconds makes the screen ask for it again.
        sandbox.Clock.Advance(TimeSpan.FromSeconds(35));
        w.Step(35.1);
        w.Settle();
        var index = Manager.index;
        Assert.NotEqual(12.346, index);
        w.Type(Quantity, "1").Click(Sell);
        Assert.Equal($"Do you want to sell 1 stock for {Numbers.General(index)} gold ?", Selling.msg!.text);
        w.Click(Selling.confirmButton!);
        Assert.Equal(1, Manager.stockNo);
        // Compared to four decimals: the starting gold, less two shares at the start value, plus
        // one at the value when sold.
        Assert.Equal(50 - 2 * StockIndexModule.Start + SoldFor(), Gold, 4);

        w.Load("Inventory").Settle();
        var row = Assert.Single(Rows(StockScrollViewParent.instance!.inventoryItemPrefabParent!));
        Assert.Equal(("World Stock Index", "1"), (row.nameText!.text, row.quantityText!.text));
    }

    /// <summary>
    /// Matches the sale price as long as the sandbox's clock has not moved since the sale.
    /// </summary>
    double SoldFor() => sandbox.World.State.Read<StockIndexState, double>(i => i.ValueAt(sandbox.Clock.GetUtcNow()));

    static List<ScrollablePlayerInventoryItemPrefabScript> Rows(Engine.GameObject parent) =>
        parent.children.Select(c => c.GetComponent<ScrollablePlayerInventoryItemPrefabScript>()!).ToList();

    [Fact]
    public void a_sale_the_world_refuses_changes_neither_gold_nor_shares()
    {
        w.Type(Quantity, "2").Click(Buy).Click(Buying.confirmButton!).Click(StockSucessUI.instance!.Part("CloseButton"));
        // The shares go elsewhere after the screen last asked for the holding.
        sandbox.World.State.Update<StockState>(s => s.Holdings[RealWorld.PlayerId].remQty = 1);
        // Read after the purchase, so the comparison is with the balance just before the refused
        // sale.
        var gold = Gold;

        // The screen still counts two shares, so its own check passes and the confirmation opens;
        // the refusal has to come from the world.
        w.Type(Quantity, "2").Click(Sell).Click(Selling.confirmButton!);

        Assert.Equal("You do not hold that many shares", SceneWorld.ErrorText.text);
        Assert.True(w.PanelOpen(Selling));
        Assert.Equal(gold, Gold);
        Assert.Equal(1, sandbox.World.State.Read<StockState, int>(s => s.Holdings[RealWorld.PlayerId].remQty));
    }
}
