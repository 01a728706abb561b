/*
 * Plays the product market through a RealWorld client against the sandbox server, and compares
 * what the screen shows with what the sandbox's state holds. The world is shared through the class
 * fixture, so the constructor resets it and opens a fresh client on its address before a test
 * runs, and Dispose closes that client. The fixed numbers below, such as 10 pieces left on offer
 * 5001 or 14 bread held, rest on that reset. Tests act through w, then read the world's side
 * through sandbox.Read and Offer.
 */
using Engine;
using Engine.Testing;
using Game.Core;
using Game.Economy;
using Game.Exchanges;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using Sandbox.Travel;
using static Game.Tests.Markets.MarketScreen;

namespace Game.Tests.Markets;

/// <summary>The product market against the sandbox world, as a player finds it in the window.</summary>
public sealed class ProductMarketSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    const long PlayerId = RealWorld.PlayerId;
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public ProductMarketSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        w = new RealWorld(world.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Reads the offer anew from the world's state at each call. It gives null once the offer is
    /// gone, which is how the buy-out test sees that the last piece was sold.
    /// </summary>
    StandingOffer? Offer(long marketId) => sandbox.World.State.Read<MarketsState, StandingOffer?>(m => m.Offers.FirstOrDefault(o => o.marketId == marketId));

    [Fact]
    public void the_market_pages_the_offers_of_the_players_country_30_at_a_time_both_ways()
    {
        w.OpenMarket();
        // Counted from the state, so the test does not depend on an exact number of offers. The
        // two pages do need between 31 and 60: over 30 for a second page to exist, and no more
        // than 60 for it to be the last.
        var home = sandbox.World.State.Read<MarketsState, int>(m => m.Offers.Count(o => o.countryId == 1));
        Assert.True(home > 30);
        Assert.Equal(30, w.OfferRows().Count);
        Assert.All(w.OfferRows(), r => Assert.Equal("Buy", r.actionButton!.label!.text));
        Assert.False(PrevButton.interactable);

        w.Click(NextButton);
        Assert.Equal(home - 30, w.OfferRows().Count);
        Assert.False(NextButton.interactable);
        Assert.StartsWith(sandbox.World.BaseUrl, OffersPanel.prevUrl, StringComparison.Ordinal);

        w.Click(PrevButton);
        Assert.Equal(30, w.OfferRows().Count);
        Assert.Equal("USA", w.driver.Text(CountryChoice));
    }

    [Fact]
    public void buying_part_of_an_offer_shrinks_its_row_and_buying_the_rest_removes_it_and_the_header_money_drops()
    {
        w.OpenMarket();
        var row = w.OfferRows().First(r => r.id == 5001);
        var before = sandbox.Read(PlayerId, p => (p.Money["USD"], p.Food.Bread));
        var seller = Offer(5001)!.sellerId;
        // A local function, not a value, so that each call reads the seller's money as it is then.
        // A seller without a USD entry counts as 0.
        double Earned() => sandbox.Read(seller, p => p.Money.GetValueOrDefault("USD"));
        var earned = Earned();
        var money = HeaderPrefabScript.instance.moneyText!.text;

        w.TypeInRow(row, "4").TapAction(row);
        Assert.Equal("6", row.quantityText!.text);
        Assert.Equal(6, Offer(5001)!.qty);
        // Four pieces cost 10, so one costs 2.5. The player's money falls by what the seller's
        // rises.
        Assert.Equal((before.Item1 - 10, before.Item2 + 4), sandbox.Read(PlayerId, p => (p.Money["USD"], p.Food.Bread)));
        Assert.Equal(earned + 10, Earned());
        // The header's money changes apart from the row, so the test waits until its text differs
        // from the one taken before the purchase.
        w.PumpUntil(() => HeaderPrefabScript.instance.moneyText!.text != money, "the header's money");
        // Number leaves off the last zero that the header shows, so it is added by hand. This
        // holds for a balance that lacks just that one digit.
        Assert.Equal("USD\n" + Number(before.Item1 - 10) + "0", HeaderPrefabScript.instance.moneyText!.text);

        w.TypeInRow(row, "6").TapAction(row);
        Assert.False(Alive(row.gameObject));
        Assert.DoesNotContain(w.OfferRows(), r => r.id == 5001);
        Assert.Null(Offer(5001));
        // Earned was first read before both purchases, so this is the whole offer: 10 pieces at
        // 2.5 make 25.
        Assert.Equal(earned + 25, Earned());
    }

    [Fact]
    public void a_quantity_typed_with_a_comma_buys_nothing_keeps_what_was_typed_and_says_it_is_not_a_number()
    {
        w.OpenMarket();
        var row = w.OfferRows().First(r => r.id == 5001);
        var before = sandbox.Read(PlayerId, p => p.Money["USD"]);

        w.TypeInRow(row, "1,5").TapAction(row);

        Assert.Equal("Please enter a valid number", WarningText.text);
        Assert.Equal("1,5", row.quantityField!.text);
        // No request reached the buy path, so the screen itself turned "1,5" down. The world's
        // stock and the player's money are checked as well.
        Assert.Empty(sandbox.World.Requests.To(MarketsModule.BuyPath));
        Assert.Equal(10, Offer(5001)!.qty);
        Assert.Equal(before, sandbox.Read(PlayerId, p => p.Money["USD"]));
    }

    [Fact]
    public void buying_more_than_is_left_shows_the_worlds_message_and_leaves_the_row()
    {
        w.OpenMarket();
        var row = w.OfferRows().First(r => r.id == 5001);
        // One more than the 10 on offer. The text is a valid number, so it gets past the screen's
        // own check and the refusal comes from the world.
        w.TypeInRow(row, "11").TapAction(row);
        Assert.Equal("Only 10 left on this offer", SceneWorld.ErrorText.text);
        Assert.Equal("10", row.quantityText!.text);
        Assert.Equal(10, Offer(5001)!.qty);
    }

    [Fact]
    public void an_offer_abroad_takes_the_player_there_and_back_to_the_market_where_it_can_be_bought()
    {
        w.OpenMarket().Choose(CountryChoice, "Japan").Click(SearchButton);
        var abroad = w.OfferRows();
        Assert.NotEmpty(abroad);
        Assert.All(abroad, r => Assert.Equal("Travel", r.actionButton!.label!.text));

        w.TapAction(abroad[0]);
        w.PumpUntil(() => w.Active == "TravelFromProductMarket", "the trip");
        w.Settle();
        w.Click(TravelFromProductMarketScene.instance.travelButton!);
        w.Step(3.1);
        w.PumpUntil(() => w.Active == MarketScreen.Scene, "the way back");
        w.Settle();

        // Country 2 is Japan. The world has moved the player there, and so offers that said Travel
        // before the trip now say Buy.
        Assert.Equal(2, sandbox.Read(PlayerId, p => p.CountryId));
        Assert.Equal("Japan", w.driver.Text(CountryChoice));
        Assert.NotEmpty(w.OfferRows());
        Assert.All(w.OfferRows(), r => Assert.Equal("Buy", r.actionButton!.label!.text));
    }

    [Fact]
    public void an_offer_below_the_minimum_is_placed_after_yes_from_the_players_holding()
    {
        w.OpenMarket().Click(PlaceOfferButton);
        Assert.Equal("14", OfferForm.holdingText!.text);
        Assert.Equal("Min Price : 1\nMax Price : 6", OfferForm.boundsText!.text);

        // A price of 0.5 lies under the minimum of 1, so a popup asks first. Until it is answered
        // the holding stays at 14.
        w.Type(QuantityField, "5").Type(PriceField, "0.5").Click(PlaceButton);
        Assert.True(PopupOpen);
        Assert.Equal(14, sandbox.Read(PlayerId, p => p.Food.Bread));

        w.Click(YesButton);
        // The bread leaves the holding when the offer is placed, not when it is sold: 14 - 5 = 9.
        Assert.Equal(9, sandbox.Read(PlayerId, p => p.Food.Bread));
        // The player's own offers show, the new one among them.
        var mine = Assert.Single(HeadlessDriver.Rows(MyOffersPanel.table!.rowParent!)).GetComponent<ProductMarketMyOffersTableRowPrefabScript>()!;
        Assert.Equal(("5", "USD 0.5"), (mine.quantityText!.text, mine.priceText!.text));
    }
}
