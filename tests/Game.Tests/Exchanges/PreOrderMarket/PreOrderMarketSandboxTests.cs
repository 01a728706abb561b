/*
 * Drives the market screen by clicks against a running sandbox world, then compares what the
 * window shows with the world's own state. xUnit builds the class anew for a test but shares the
 * fixture, so the constructor resets the world first and then starts a client on its address. The
 * tests act on rows through the screen helpers and read the result back through the fixture.
 * Dispose ends the client and leaves the fixture to xUnit.
 */
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using Sandbox.Exchanges;
using static Game.Tests.Exchanges.PreOrderMarket.PreOrderMarketScreen;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>The pre-order market against the sandbox world, as a player finds it in the window.</summary>
public sealed class PreOrderMarketSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    const long PlayerId = RealWorld.PlayerId;
    const long Grace = 3001;
    const long PistolDemand = 9001;
    const long Pistol = 11;
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public PreOrderMarketSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    StandingDemand? Demand(long id) => sandbox.World.State.Read<PreOrderState, StandingDemand?>(s => s.Demands.FirstOrDefault(d => d.marketId == id));

    [Fact]
    public void the_market_pages_every_countrys_demands_but_the_players_own_30_at_a_time_both_ways()
    {
        var (all, own) = sandbox.World.State.Read<PreOrderState, (int, int)>(s => (s.Demands.Count, s.Demands.Count(d => d.ownerId == PlayerId)));
        w.OpenPreOrderMarket();
        // The world cuts pages of 30 before the screen drops the player's own demands, so the
        // first page comes up short by that number. This needs the player's demands to lie on page
        // one and the world to hold 31 to 60 in all.
        Assert.Equal(30 - own, w.DemandRows().Count);
        Assert.Contains(w.DemandRows(), r => r.actionButton!.label!.text == "Travel");
        Assert.False(PrevButton.interactable);

        w.Click(NextButton);
        Assert.Equal(all - 30, w.DemandRows().Count);
        Assert.False(NextButton.interactable);

        w.Click(PrevButton);
        Assert.Equal(30 - own, w.DemandRows().Count);
        Assert.Equal(("USA", "All"), (w.Text(CountryChoice), w.Text(TypeChoice)));
    }

    [Fact]
    public void selling_two_pistols_moves_them_to_the_buyer_pays_the_seller_once_and_the_header_shows_it()
    {
        w.OpenPreOrderMarket();
        var row = w.DemandRows().First(r => r.marketId == PistolDemand);
        var before = sandbox.Read(PlayerId, p => (p.Money["USD"], p.Inventory[Pistol]));
        var graceHad = sandbox.Read(Grace, p => p.Inventory.GetValueOrDefault(Pistol));
        var held = Demand(PistolDemand)!.held;
        var money = HeaderPrefabScript.instance.moneyText!.text;

        w.Sell(row, "2.5");
        Assert.Equal("The enter value should not be in decimal", w.Text(MessageText));
        w.Sell(row, "2");

        Assert.Equal("You have successfully sold your product.", w.Text(MessageText));
        Assert.Equal("3", row.quantityText!.text);
        // The net price reads as currency, spaces, amount, and after a sale two spaces stand
        // between them. Dropping the empty pieces keeps the amount at index 1.
        var net = double.Parse(row.netPriceText!.text.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((Math.Round(before.Item1 + 2 * net, 2), before.Item2 - 2), sandbox.Read(PlayerId, p => (p.Money["USD"], p.Inventory[Pistol])));
        Assert.Equal(graceHad + 2, sandbox.Read(Grace, p => p.Inventory[Pistol]));
        // The demand wanted 5, so 3 remain. What it holds falls by the full price of two pistols,
        // while the seller above receives only the net price.
        Assert.Equal((3, held - 2 * Demand(PistolDemand)!.price), (Demand(PistolDemand)!.quantity, Demand(PistolDemand)!.held));
        w.PumpUntil(() => HeaderPrefabScript.instance.moneyText!.text != money, "the header's money");
    }

    [Fact]
    public void a_trip_to_a_demand_abroad_lands_back_on_the_market_where_the_demand_can_be_sold_into()
    {
        w.OpenPreOrderMarket();
        var abroad = w.DemandRows().First(r => r.actionButton!.label!.text == "Travel");
        // Read before the click, because the trip leaves this scene and its rows behind.
        var (country, name) = (abroad.destinationCountryId, abroad.destinationCountryName);

        w.Click(abroad.actionButton!);
        w.PumpUntil(() => w.Active == "TravelFromProductMarket", "the trip");
        w.Settle();
        w.Click(TravelFromProductMarketScene.instance.travelButton!);
        w.Step(3.1);
        w.PumpUntil(() => w.Active == Scene, "the way back");
        w.Settle();

        Assert.Equal(country, sandbox.Read(PlayerId, p => p.CountryId));
        // The market was loaded again, so the row is looked up afresh by its market id.
        var there = w.DemandRows().First(r => r.marketId == abroad.marketId);
        Assert.Equal("Sell", there.actionButton!.label!.text);
        Assert.Equal(("Japan", "Japan"), (name, w.Text(CountryChoice)));
    }
}
