/*
 * Opens the markets hub against a sandbox world with a movable clock and checks that the shown
 * index changes once the next fetch is due.
 */
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;

namespace Game.Tests.Markets.Hub;

/// <summary>The markets hub against the sandbox's stock-index stand-in, as the window shows it.</summary>
public sealed class MarketPlaceSandboxTests : IClassFixture<MovableClockSandbox>, IDisposable
{
    static Engine.UI.Text Price => MarketPlaceUI.instance!.currPrice!;
    readonly RealWorld w;
    readonly MovableClock clock;

    public MarketPlaceSandboxTests(MovableClockSandbox sandbox)
    {
        // The fixture is shared by the class, so its state is reset before the game connects.
        sandbox.World.Reset();
        clock = sandbox.Clock;
        w = new RealWorld(sandbox.World.BaseUrl);
        UrlsForWholeGame.StockIndexServiceAddress = sandbox.World.BaseUrl + StockIndexModule.Root;
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void the_index_moves_on_the_worlds_clock_between_one_fetch_and_the_next()
    {
        w.Load(MarketPlaceUI.SceneName).Settle();
        Assert.Equal("12.346", Price.text);
        // Both clocks must move: Advance shifts the sandbox's time, and Step runs the game past
        // its 35-second wait.
        clock.Advance(TimeSpan.FromSeconds(35));
        w.Step(35.1);
        w.Settle();
        Assert.NotEqual("12.346", Price.text);
        Assert.Matches(@"^\d+\.\d{3}$", Price.text);
    }
}
