/*
 * Plays the ticket market, its offer screens and the travel screen that leads to it against the
 * sandbox server. Each test starts from a reset world with a new client, acts as a player would,
 * and compares the rows and texts with the gold, tickets and offers in the world's state. The
 * tests follow a purchase started from the travel screen, the search by type, the life of an own
 * offer from placing to cancelling, and the world's refusals.
 */
using Engine;
using Engine.Input;
using Engine.Testing;
using Game.Core;
using Game.Economy;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using Sandbox.Travel;
using static Game.Tests.Markets.TicketMarket.TicketScreen;

namespace Game.Tests.Markets.TicketMarket;

/// <summary>The ticket market against the sandbox world, as a player finds it in the window.</summary>
public sealed class TicketMarketSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    const long PlayerId = RealWorld.PlayerId;
    /// <summary>
    /// Looked up at each use because the travel scene is loaded again on the way back. A Text kept
    /// from the first visit would belong to the scene that was left.
    /// </summary>
    static Engine.UI.Text Count => TravelScriptMain.instance.numberOfTicketInPlayerInventory!;
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public TicketMarketSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        w = new RealWorld(world.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void from_the_travel_screen_a_ticket_bought_for_gold_raises_the_count_there_by_one()
    {
        w.Load("Travel").Settle();
        Assert.Equal("3", Count.text);
        w.Click(TravelScriptMain.instance.OnScreen("BuyTicketButton"));
        Assert.Equal(Market, w.Active);

        var row = w.OfferRows().First(r => r.playerNameText!.text == "Rosa Delgado");
        Assert.Equal(["Economy Ticket", "Rosa Delgado", "6", "GOLD 5.5"], row.Cells());
        var gold = sandbox.Read(PlayerId, p => p.Gold);
        // The row shows the seller's name but not the id, so the id is found in the state by the
        // row's market id.
        var seller = sandbox.World.State.Read<TicketMarketState, long>(t => t.Offers.First(o => o.marketId == row.marketId).sellerId);
        var earned = sandbox.Read(seller, p => p.Gold);
        w.Buy(row, "1");
        Assert.Equal("5", row.qtyText!.text);
        // Gold is a double, so amounts are compared to six decimals and not for exact equality.
        Assert.Equal(gold - 5.5, sandbox.Read(PlayerId, p => p.Gold), 6);
        Assert.Equal(earned + 5.5, sandbox.Read(seller, p => p.Gold), 6);

        // Escape leads back to the travel screen from which the market was opened, and the count
        // there is then 3 + 1.
        w.driver.Key(Key.Escape);
        w.Settle();
        Assert.Equal("Travel", w.Active);
        Assert.Equal("4", Count.text);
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
        // One more than the 3 on offer: the world refuses and the row stays. Buying exactly 3 then
        // removes it.
        w.Buy(row, "4");
        Assert.Equal("Only 3 left on this offer", SceneWorld.ErrorText.text);
        Assert.Equal("3", row.qtyText!.text);
        w.Buy(row, "3");
        Assert.False(row.gameObject.IsAlive());
        // The player held one business ticket before, and 1 + 3 = 4. The refused purchase of 4
        // added nothing.
        Assert.Equal(4, sandbox.Read(PlayerId, p => p.Tickets["Business_Ticket"]));
    }

    [Fact]
    public void tickets_offered_below_the_minimum_leave_the_holding_and_an_edit_and_a_cancellation_give_them_back()
    {
        w.Load(Market).Settle();
        w.Click(Main.OnScreen("PlaceOfferButton"));
        Assert.Equal(TicketOfferScreen.Place, w.Active);
        Assert.Equal("3", TicketOfferScreen.Held.text);
        // A price of 3 is under the minimum of 4.5, so the offer is not placed until the popup is
        // agreed to.
        w.driver.Type(TicketOfferScreen.Quantity, "2").Type(TicketOfferScreen.Price, "3").Click(TicketOfferScreen.PlaceButton);
        w.Settle();
        w.Click(TicketOfferScreen.Agree);
        Assert.Equal(TicketOfferScreen.Mine, w.Active);
        var row = Assert.Single(TicketOfferScreen.OwnRows(w));
        // The last two cells split the price: 5 % of 3 is 0.15, which leaves 2.85. After the edit
        // to a price of 4 they are 0.2 and 3.8.
        Assert.Equal(["Economy Ticket", "2", "3", "0.15", "2.85"], TicketOfferScreen.Cells(row));
        // Offered tickets leave the holding at once: 3 - 2 = 1.
        Assert.Equal(1, sandbox.Read(PlayerId, p => p.Tickets["Economy_Ticket"]));

        w.Click(row.editButton!);
        Assert.Equal("Min Price: 4.5\nMax Price: 40", TicketOfferScreen.Bounds.text);
        // The new price of 4 is still under 4.5, so saving asks for a yes again.
        w.driver.Type(TicketOfferScreen.NewQuantity, "1").Type(TicketOfferScreen.NewPrice, "4").Click(TicketOfferScreen.Save);
        w.Settle();
        w.Click(TicketOfferScreen.PopupYes);
        row = Assert.Single(TicketOfferScreen.OwnRows(w));
        Assert.Equal(["Economy Ticket", "1", "4", "0.2", "3.8"], TicketOfferScreen.Cells(row));
        // The edit cut the offer from 2 tickets to 1, and the one taken off it came back: 1 + 1 =
        // 2. Cancelling returns the last one, which makes 3.
        Assert.Equal(2, sandbox.Read(PlayerId, p => p.Tickets["Economy_Ticket"]));

        w.Click(row.cancelButton!);
        w.Click(TicketOfferScreen.DeleteYes);
        Assert.Empty(TicketOfferScreen.OwnRows(w));
        Assert.Equal(3, sandbox.Read(PlayerId, p => p.Tickets["Economy_Ticket"]));
        Assert.DoesNotContain(sandbox.World.State.Read<TicketMarketState, List<StandingTicketOffer>>(t => t.Offers.ToList()), o => o.sellerId == PlayerId);
    }

    [Fact]
    public void the_world_refuses_an_offer_above_the_maximum_or_of_more_tickets_than_are_held()
    {
        w.Load(Market).Settle();
        w.Click(Main.OnScreen("PlaceOfferButton"));
        // One gold over the maximum of 40. Unlike a price under the minimum, this gets no popup to
        // agree to; the world refuses it outright.
        w.driver.Type(TicketOfferScreen.Quantity, "1").Type(TicketOfferScreen.Price, "41").Click(TicketOfferScreen.PlaceButton);
        w.Settle();
        Assert.Equal("The highest price of one Economy Ticket is 40 gold", SceneWorld.ErrorText.text);
        // A price of 5 is within the bounds, so the quantity of 4 against 3 held is the one thing
        // left to refuse.
        w.driver.Type(TicketOfferScreen.Quantity, "4").Type(TicketOfferScreen.Price, "5").Click(TicketOfferScreen.PlaceButton);
        w.Settle();
        Assert.Equal("You hold only 3 of this ticket", SceneWorld.ErrorText.text);
        Assert.Equal(TicketOfferScreen.Place, w.Active);
    }
}
