using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;

namespace Game.Tests.Markets.Hub;

/// <summary>The markets hub against the sandbox's stock-index stand-in, as the window shows it.</summary>
public sealed class MarketPlaceSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    static Engine.UI.Text Price => MarketPlaceUI.instance!.currPrice!;
    readonly RealWorld w;

    public MarketPlaceSandboxTests(SandboxFixture sandbox)
    {
        sandbox.World.Reset();
        w = new RealWorld(sandbox.World.BaseUrl);
        UrlsForWholeGame.StockIndexServiceAddress = sandbox.World.BaseUrl + StockIndexModule.Root;
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void the_index_moves_between_one_fetch_and_the_next()
    {
        w.Load(MarketPlaceUI.SceneName).Settle();
        Assert.Equal("1234.568", Price.text);
        w.Step(35.1);
        w.Settle();
        Assert.NotEqual("1234.568", Price.text);
        Assert.Matches(@"^\d+\.\d{3}$", Price.text);
    }
}
