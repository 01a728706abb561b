/*
 * Drives the screen of a player's own monetary offers by clicks while a sandbox world answers, and
 * compares the texts shown with the stored offers and the player's balances. The constructor
 * resets the fixture's shared world before it builds the client, so each test starts from the same
 * two offers: 9060, dollars for gold, and 9061, gold for dollars. OpenFromMarket has to run first,
 * because Rows and Screen read the scene it leaves active.
 */
using Engine;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using Game.Tests.Markets.MonitoryMarket;
using static Game.Tests.Markets.MonitoryMarket.MonetaryScreen;

namespace Game.Tests.Markets.YourOfferInMonitoryMarket;

/// <summary>The player's own monetary offers against the sandbox world: what is on offer stays out of his balance until he takes it back.</summary>
public sealed class YourOfferInMonitoryMarketSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    const long PlayerId = RealWorld.PlayerId;
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public YourOfferInMonitoryMarketSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        w = new RealWorld(world.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    static SeeYourOfferInMonitoryMarket Screen => OwnScreen;

    IReadOnlyList<YourOfferInMonitoryMarketPrefabScript> Rows() => w.OwnRows();

    /// <summary>
    /// Reads the stored offer straight from the world's state, past the screen, and gives null once
    /// the offer is gone.
    /// </summary>
    MonetaryOffer? Offer(long id) => sandbox.World.State.Read<MonetaryState, MonetaryOffer?>(m => m.Offers.FirstOrDefault(o => o.id == id));

    RealWorld OpenFromMarket()
    {
        w.Load(MarketScene).Settle();
        w.Click(YourOffers);
        w.PumpUntil(() => w.Active == "YourOfferInMonitoryMarketScene", "the player's own offers");
        w.Settle();
        return w;
    }

    [Fact]
    public void a_player_finds_his_offers_on_both_sides_raises_one_and_deletes_the_other_and_his_balances_follow()
    {
        OpenFromMarket();
        var gold = Assert.Single(Rows());
        Assert.Equal(["USD50", "1USD=0.0095GOLD"], [gold.amountText!.text, gold.rateText!.text]);
        var before = sandbox.Read(PlayerId, p => (p.Gold, p.Money["USD"]));

        w.Click(Screen.swapButton!);
        var cash = Assert.Single(Rows());
        Assert.Equal(["Gold 2", "1 GOLD =USD120"], [cash.amountText!.text, cash.rateText!.text]);
        w.Click(cash.editButton!);
        Assert.Equal("Maximum Ratio :200", Screen.maximumText!.text);
        Screen.amountInput!.text = "5";
        Screen.ratioInput!.text = "150";
        w.Click(Update);
        Assert.Equal(["GOLD5", "1 GOLD = USD150", "5"], [cash.amountText.text, cash.rateText.text, cash.remainingText!.text]);
        Assert.Equal((5, 150), (Offer(9061)!.remaining, Offer(9061)!.ratio));
        // Raising the offer from 2 to 5 gold takes only the difference of 3 from the balance. The
        // 6 is the number of decimal places compared.
        Assert.Equal(before.Gold - 3, sandbox.Read(PlayerId, p => p.Gold), 6);

        w.Click(Screen.swapButton!);
        w.Click(Rows()[0].deleteButton!);
        w.Click(ConfirmDelete);
        Assert.Empty(Rows());
        Assert.Null(Offer(9060));
        // The first balance was read while the 50 dollars were already on offer, so taking them
        // back leaves him 50 above it.
        Assert.Equal(before.Item2 + 50, sandbox.Read(PlayerId, p => p.Money["USD"]));
    }

    [Fact]
    public void an_edit_above_the_maximum_is_refused_on_the_screen_and_one_beyond_the_holding_by_the_world()
    {
        OpenFromMarket();
        var row = Assert.Single(Rows());
        w.Click(row.editButton!);
        Screen.amountInput!.text = "60";
        Screen.ratioInput!.text = "0.021";
        w.Click(Update);
        Assert.Equal("Enter ratio below Maximum Value", Screen.messageText!.text);

        var dollars = sandbox.Read(PlayerId, p => p.Money["USD"]);
        // 0.02 passes the screen's own check where 0.021 did not, so this time the amount reaches
        // the world, whose refusal appears in the shared error text.
        Screen.ratioInput.text = "0.02";
        Screen.amountInput.text = "1000000";
        w.Click(Update);
        Assert.StartsWith("You hold only", SceneWorld.ErrorText.text, StringComparison.Ordinal);
        Assert.Equal("USD50", row.amountText!.text);
        Assert.Equal(50, Offer(9060)!.remaining);
        Assert.Equal(dollars, sandbox.Read(PlayerId, p => p.Money["USD"]));
    }
}
