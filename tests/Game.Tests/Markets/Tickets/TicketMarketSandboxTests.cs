/*
 * Plays the ticket market against the sandbox world instead of scripted replies, so a purchase
 * really changes the player's gold and tickets. The constructor resets the shared sandbox and the
 * game's static ticket data before it starts the game, and each test then checks both the screen
 * and the sandbox's state.
 */
using Engine;
using Engine.Input;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using Sandbox.Travel;
using static Game.Tests.Markets.Tickets.TicketScreen;

namespace Game.Tests.Markets.Tickets;

/// <summary>The ticket market against the sandbox world, as a player finds it in the window.</summary>
public sealed class TicketMarketSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    const long PlayerId = RealWorld.PlayerId;
    const string Count = "Canvas/Body/TicketCount/Line/numberOfTicketInPlayerInventory";
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    /// <summary>
    /// The test framework creates the class anew for each test but shares the fixture, so whatever
    /// an earlier test bought must be undone here. The static utility is reset too, before the game
    /// starts.
    /// </summary>
    public TicketMarketSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        PlayersModule.Restore(world.State);
        TravelModule.Restore(world.State);
        TicketMarketModule.Restore(world.State);
        ProcessWide<TicketMarketStaticUtility>.ResetForTests();
        w = new RealWorld(world.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void from_the_travel_screen_a_ticket_bought_for_gold_raises_the_count_there_by_one()
    {
        w.Load("Travel").Settle();
        Assert.Equal("3", w.Text(Count));
        w.Click("Canvas/Body/Actions/BuyTicketButton");
        Assert.Equal(Market, w.Active);

        var row = w.OfferRows().First(r => r.playerNameText!.text == "Rosa Delgado");
        Assert.Equal(["Economy Ticket", "Rosa Delgado", "6", "GOLD 5.5"], row.Cells());
        // Read before buying, because the check below is on the difference: one ticket at 5.5.
        var gold = sandbox.Read(PlayerId, p => p.Gold);
        w.Buy(row, "1");
        Assert.Equal("5", row.qtyText!.text);
        Assert.Equal(gold - 5.5, sandbox.Read(PlayerId, p => p.Gold), 6);

        // Escape leads back to the travel screen, where the count must have gone from 3 to 4.
        w.driver.Key(Key.Escape);
        w.Settle();
        Assert.Equal("Travel", w.Active);
        Assert.Equal("4", w.Text(Count));
    }

    [Fact]
    public void the_world_lists_other_players_offers_by_type_and_refuses_more_than_is_left()
    {
        w.Load(Market).Settle();
        Assert.Equal(10, w.OfferRows().Count);
        w.Choose(TypeChoice, "Business Ticket").Click(Search);
        Assert.All(w.OfferRows(), r => Assert.Equal("Business Ticket", r.namePopUpText!.text));
        Assert.Equal(4, w.OfferRows().Count);

        var row = w.OfferRows()[0];
        // Asks for one more than the 3 left, so the offer must keep its quantity.
        w.Buy(row, "4");
        Assert.Equal("Only 3 left on this offer", w.Text(RestPanel + "/Text"));
        Assert.Equal("3", row.qtyText!.text);
        // Buying all that is left removes the row from the list, not just its quantity.
        w.Buy(row, "3");
        Assert.False(row.gameObject.IsAlive());
        Assert.Equal(4, sandbox.Read(PlayerId, p => p.Tickets["Business_Ticket"]));
    }
}
