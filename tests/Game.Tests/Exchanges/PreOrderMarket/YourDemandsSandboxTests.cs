/*
 * Follows a demand from placing to withdrawal against the sandbox world, whose state changes with
 * the requests. The sandbox is shared through the class fixture, so the constructor resets it
 * before opening a fresh RealWorld, and Dispose closes that world after the test. Checks compare
 * the rows, the header's money and the sandbox's own state.
 */
using Engine.Testing;
using Game.Core;
using Game.Tests.Support;
using static Game.Tests.Exchanges.PreOrderMarket.YourDemandsScreen;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>The own demands and a new demand against the sandbox world, the road a player takes in the window.</summary>
public sealed class YourDemandsSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public YourDemandsSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Currency and amount stand on two lines of one text, hence the line break in the expected
    /// values.
    /// </summary>
    string HeaderMoney => HeaderPrefabScript.instance.moneyText!.text;

    [Fact]
    public void three_pistols_at_the_lowest_price_are_held_from_the_money_shown_among_the_players_demands_and_given_back_on_withdrawal()
    {
        w.Load("PreOrderMarket").Settle();
        w.Click(PreOrderMarketScreen.Part("MyDemandsButton"));
        w.PumpUntil(() => w.Active == MineScene, "the own demands");
        w.Settle();
        Assert.Equal([("Bread", "10", "USD 2")], w.MyRows().Select(w.Figures));
        Assert.Equal("USD\n1234.50", HeaderMoney);

        w.Click(Mine.OnScreen("AddDemandButton"));
        w.PumpUntil(() => w.Active == AddScene, "the form");
        w.Settle();
        w.ChooseProduct("Finished_goods", "Pistol");
        Assert.Equal(("Minimum price: 12.5", "USD"), (w.Text(Form.minimumText!), w.Text(Form.currencyText!)));
        w.Place("3", "12.5");
        w.PumpUntil(() => w.Active == MineScene, "the own demands again");
        w.Settle();

        Assert.Equal([("Bread", "10", "USD 2"), ("Pistol", "3", "USD 12.5")], w.MyRows().Select(w.Figures));
        // Three pistols at 12.5 hold 37.50, and 1234.50 - 37.50 = 1197.00.
        Assert.Equal("USD\n1197.00", HeaderMoney);

        w.Click(w.MyRows()[1].deleteButton!).Click(Delete.confirmButton!);
        Assert.Equal([("Bread", "10", "USD 2")], w.MyRows().Select(w.Figures));
        // Reads the sandbox's own balance too, so the refund is proved in the world and not just
        // on the screen.
        Assert.Equal(1234.5, sandbox.Read(RealWorld.PlayerId, p => p.Money["USD"]));
        Assert.Equal("USD\n1234.50", HeaderMoney);
    }
}
