/*
 * Plays the monetary market's screens against the sandbox world and checks both sides of each
 * step: what the screen shows, and what the world's state holds when read directly. The fixture's
 * world is shared, while every test gets its own game client and loads the market scene itself.
 * Offer ids, row counts and amounts such as offer 9001 with 200 USD are those the world has after
 * a reset.
 */
using Engine;
using Engine.Testing;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using Game.Tests.Markets.MonitoryMarket;
using static Game.Tests.Markets.MonitoryMarket.MonetaryScreen;

namespace Game.Tests.Markets.MonitoryMarket;

/// <summary>The monetary market against the sandbox world, as a player finds it in the window.</summary>
public sealed class MonitoryMarketSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    const long PlayerId = RealWorld.PlayerId;
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    /// <summary>
    /// The reset comes before the client is made, so the client never sees what an earlier test
    /// left in the world.
    /// </summary>
    public MonitoryMarketSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        w = new RealWorld(world.BaseUrl);
    }

    /// <summary>
    /// Only the client is released here; the sandbox belongs to the class fixture and serves the
    /// next test.
    /// </summary>
    public void Dispose() => w.Dispose();

    /// <summary>
    /// Returns null once the offer has left the world's list, which is how a test sees that it was
    /// bought up.
    /// </summary>
    MonetaryOffer? Offer(long id) => sandbox.World.State.Read<MonetaryState, MonetaryOffer?>(m => m.Offers.FirstOrDefault(o => o.id == id));

    [Fact]
    public void the_market_pages_every_countrys_currency_for_gold_both_ways_and_numbers_each_page_from_1()
    {
        w.Load(MarketScene).Settle();
        // A page holds 30 offers and one of them is the player's, so 30 - 1 = 29 rows are shown.
        var first = w.OfferRows();
        // The player's own offer is left out of the first page.
        Assert.Equal(29, first.Count);
        Assert.Equal("1", first[0].numberText!.text);
        Assert.DoesNotContain(first, r => r.sellerText!.text.Length == 0);
        Assert.False(Prev.interactable);

        w.Click(Next);
        var second = w.OfferRows();
        Assert.Equal("1", second[0].numberText!.text);
        // A RUB offer on the second page shows that the entry list reaches beyond the player's own
        // country. This page is also the last, so Next goes grey.
        Assert.Contains(second, r => r.amountText!.text.StartsWith("RUB ", StringComparison.Ordinal));
        Assert.False(Next.interactable);
        Assert.StartsWith(sandbox.World.BaseUrl, Market.prevUrl, StringComparison.Ordinal);

        w.Click(Prev);
        Assert.Equal(29, w.OfferRows().Count);
        Assert.Equal("Click To Buy Gold", Market.swapButton!.label!.text);
    }

    [Fact]
    public void a_player_swaps_to_gold_searches_a_country_and_swaps_back()
    {
        w.Load(MarketScene).Settle();
        // The entry list covers all countries, but a swap asks for the country in the dropdown.
        // That starts on the player's own, hence just two rows, both priced in USD.
        w.Click(Swap);
        Assert.Equal("Buy Gold For Cash", Caption.text);
        Assert.All(w.OfferRows(), r => Assert.StartsWith("1GOLD=USD", r.rateText!.text, StringComparison.Ordinal));
        Assert.Equal(2, w.OfferRows().Count);

        w.Choose(CountryChoice, "Japan").Click(Search);
        Assert.Equal(["Gold 20"], w.OfferRows().Select(r => r.amountText!.text));
        Assert.StartsWith("1GOLD=JPY", w.OfferRows()[0].rateText!.text, StringComparison.Ordinal);

        // The swap keeps the chosen country, so the currency side now lists JPY offers only.
        w.Click(Swap);
        Assert.Equal(2, w.OfferRows().Count);
        Assert.All(w.OfferRows(), r => Assert.StartsWith("JPY1=", r.rateText!.text, StringComparison.Ordinal));
    }

    [Fact]
    public void buying_part_of_an_offer_and_then_the_rest_pays_gold_for_the_currency_and_the_header_follows()
    {
        w.Load(MarketScene).Settle();
        var row = w.OfferRows().First(r => r.id == 9001);
        // Balances are noted before buying and later checked as differences, so the test does not
        // depend on starting amounts. Item2 is the USD balance, which has no name of its own in
        // the tuple.
        var before = sandbox.Read(PlayerId, p => (p.Gold, p.Money["USD"]));
        var seller = Offer(9001)!.sellerId;
        var earned = sandbox.Read(seller, p => p.Gold);
        var gold = HeaderPrefabScript.instance.goldText!.text;

        // Half of the 200 USD costs 0.8 gold, or 0.008 gold per dollar. The row then shows the
        // bare remainder "100", without the currency in front.
        w.Buy(row, "100");
        Assert.Equal("100", row.amountText!.text);
        Assert.Equal(100, Offer(9001)!.remaining);
        Assert.Equal((before.Gold - 0.8, before.Item2 + 100), sandbox.Read(PlayerId, p => (p.Gold, p.Money["USD"])));
        Assert.Equal(earned + 0.8, sandbox.Read(seller, p => p.Gold), 6);
        // The header is refreshed by a request of its own, so its text may change some time after
        // the purchase is done.
        w.PumpUntil(() => HeaderPrefabScript.instance.goldText!.text != gold, "the header's gold");

        w.Buy(row, "100");
        Assert.False(row.gameObject.IsAlive());
        Assert.Null(Offer(9001));
        // Taking 0.8 off twice can leave a tiny floating-point remainder, and tuples are compared
        // exactly, so the gold is rounded to 6 places first.
        Assert.Equal((before.Gold - 1.6, before.Item2 + 200), sandbox.Read(PlayerId, p => (Math.Round(p.Gold, 6), p.Money["USD"])));
        Assert.Equal(earned + 1.6, sandbox.Read(seller, p => p.Gold), 6);
    }

    [Fact]
    public void buying_more_than_is_left_shows_the_worlds_message_and_keeps_the_row()
    {
        w.Load(MarketScene).Settle();
        var row = w.OfferRows().First(r => r.id == 9001);
        w.Buy(row, "5000");
        Assert.Equal("Only 200 left on this offer", SceneWorld.ErrorText.text);
        // The label still has its currency prefix, so the row was not rewritten as it would be
        // after a partial purchase.
        Assert.Equal("USD 200", row.amountText!.text);
    }
    [Fact]
    public void a_player_places_offers_on_both_sides_within_the_bounds_and_one_above_the_maximum_is_refused()
    {
        w.Load(MarketScene).Settle();
        w.Click(PlaceOffer);
        w.PumpUntil(() => w.Active == "PlaceYourOfferMonitoryMarket", "the place-offer form");
        w.Settle();
        var offer = PlaceForm;
        Assert.Equal(" Maximum Ratio : 200", offer.maximumText!.text);
        var gold = sandbox.Read(PlayerId, p => p.Gold);

        // The bound is inclusive: 200.5 is refused, while exactly 200 is accepted below.
        offer.amountField!.text = "2";
        offer.ratioField!.text = "200.5";
        w.Click(PlaceButton);
        Assert.Equal("Ratio should be below current maximum ratio", offer.messageText!.text);

        offer.ratioField.text = "200";
        w.Click(PlaceButton);
        // The 2 gold leave the player when the offer is placed, not when somebody buys it.
        Assert.Equal(gold - 2, sandbox.Read(PlayerId, p => p.Gold));

        // The save lands on the player's own offers of its side; their link leads back to the form.
        w.PumpUntil(() => w.Active == "YourOfferInMonitoryMarketScene", "the player's own offers");
        w.Settle();
        Assert.Contains("1 GOLD =USD200", w.OwnRows().Select(r => r.rateText!.text));
        w.Click(OwnScreen.OnScreen("PlaceOfferButton"));
        w.PumpUntil(() => w.Active == "PlaceYourOfferMonitoryMarket", "the place-offer form");
        w.Settle();
        // The form is looked up again because the scene was loaded anew; the earlier variable
        // refers to the form of the scene that was left.
        offer = PlaceForm;
        w.Click(offer.goldToggle!);
        Assert.Equal("Maximum Ratio :0.02", offer.maximumText!.text);
        var dollars = sandbox.Read(PlayerId, p => p.Money["USD"]);
        offer.amountField!.text = "100";
        offer.ratioField!.text = "0.01";
        w.Click(PlaceButton);
        Assert.Equal(dollars - 100, sandbox.Read(PlayerId, p => p.Money["USD"]));
        // Ids above 9061 pick out the offers placed in this test and leave out the one the player
        // has from the start. exchangeWithType names what the seller wants in return: the 2 gold
        // are stored as "CASH" and the 100 dollars as "GOLD".
        var mine = sandbox.World.State.Read<MonetaryState, List<(string, double, double)>>(m =>
            m.Offers.Where(o => o.sellerId == PlayerId && o.id > 9061).Select(o => (o.exchangeWithType, o.amountQuantity, o.ratio)).ToList());
        Assert.Equal([("CASH", 2, 200), ("GOLD", 100, 0.01)], mine);
    }
}
