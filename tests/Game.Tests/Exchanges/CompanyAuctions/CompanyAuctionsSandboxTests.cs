/*
 * Plays the auction screens against a sandbox world that keeps real state, so a tap in a scene
 * changes what the assertions then read back from that world. The constructor resets the shared
 * world and sets the player's gold before the window opens, which gives both tests the same
 * starting point. One test puts a company up, watches it count down and withdraws it; the other
 * bids on another player's auction and compares the gold in the header with the gold in the world.
 */
using Engine.Testing;
using Game.Core;
using Game.Tests.Economy.Companies;
using Game.Tests.Support;
using Sandbox.Companies;
using static Game.Tests.Exchanges.CompanyAuctions.AuctionScreen;

namespace Game.Tests.Exchanges.CompanyAuctions;

/// <summary>The auction screens against the sandbox world, as a player finds them in the window.</summary>
public sealed class CompanyAuctionsSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly CompanyWorld w;

    public CompanyAuctionsSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        // The class fixture outlives a single test, so an auction or bid left by one would
        // otherwise meet the next.
        sandbox.World.Reset();
        // The bid test counts on this figure: 128.5 less a bid of 10 leaves the 118.5 it expects.
        sandbox.Change(CompanyWorld.PlayerId, p => p.Gold = 128.5);
        w = new CompanyWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    CompanyWorld Load(string scene)
    {
        w.driver.LoadScene(scene);
        w.Settle();
        return w;
    }

    IReadOnlyList<string> CompanyNames => sandbox.World.State.Read<CompaniesState, List<string>>(c => c.Of(CompanyWorld.PlayerId).Select(x => x.Name).ToList());

    [Fact]
    public void a_company_put_up_from_its_screen_is_under_my_auctions_counting_down_until_withdrawn_and_then_the_players_again()
    {
        w.Open().ClickInRow(w.Row(CompanyWorld.ListRows, "Words/CompanyName", "Lone Star Bakery"), "OpenButton");
        w.Click(CompanyWorld.AuctionButton).Click(CompanyWorld.AuctionConfirm);
        Assert.DoesNotContain("Lone Star Bakery", CompanyNames);

        Load(Market);
        Assert.DoesNotContain("Lone Star Bakery", w.AuctionRows().Select(r => r.companyNameText!.text));
        Load(Mine);
        var row = Assert.Single(w.OwnRows());
        // The world's clock runs on while the screen loads, so the first figure may already be a second or two down.
        Assert.Equal(["Bread", "Lone Star Bakery", "2", "None yet", "1"], row.Cells().Take(5));
        var first = TimeSpan.Parse(row.countdownText!.text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(first, TimeSpan.FromHours(12) - TimeSpan.FromSeconds(5), TimeSpan.FromHours(12));
        // A step of 1.1 s crosses one whole second but not two, so the figure drops by exactly
        // one.
        w.Step(1.1);
        Assert.Equal((first - TimeSpan.FromSeconds(1)).ToString(@"hh\:mm\:ss"), row.countdownText!.text);

        w.Click(row.deleteButton!).Click(MineScreen.deletePanel!.Part("DeleteButton"));
        Assert.Empty(w.OwnRows());
        Assert.Contains("Lone Star Bakery", CompanyNames);
    }

    [Fact]
    public void a_bid_on_another_players_auction_is_taken_and_the_header_shows_the_gold_lowered_by_it()
    {
        Load(Market);
        Assert.Equal(["Golden Loaf", "Delgado Farms", "Novak Steelworks", "Tanaka Arms"], w.AuctionRows().Select(r => r.companyNameText!.text));
        var row = w.AuctionRows()[0];
        Assert.Equal("5 GOLD", row.topBidText!.text);

        w.driver.Type(row.amountField!, "10");
        w.Click(row.bidButton!);

        Assert.Equal("Your bid was successful", MarketScreen.messageText!.text);
        Assert.Equal(("Sandbox Player", "10"), (row.topBidderText!.text, row.topBidText.text));
        Assert.Equal("118.50", HeaderPrefabScript.registered!.goldText!.text);
        // Header and world are compared separately, since the header could show a figure the world
        // does not hold.
        Assert.Equal(118.5, sandbox.Read(CompanyWorld.PlayerId, p => p.Gold));
    }
}
