/*
 * Plays the inventory's selling screen against the sandbox world and compares what the screen
 * shows with the balances the sandbox holds. Each test starts from a reset world, opens
 * InventoryMonie and clicks SellMoney before it uses the forms. Place fills in and submits either
 * side's form, and Rows reads that side's offers back from the screen.
 */
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using static Game.Tests.Markets.Inventory.InventoryScreen;

namespace Game.Tests.Markets.Inventory;

/// <summary>Selling gold and currency from the inventory against the sandbox world, as a player does it in the window.</summary>
public sealed class InventoryMoneySandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    const long PlayerId = RealWorld.PlayerId;
    static readonly MoneySide GoldSide = MoneySide.Gold;
    static readonly MoneySide CurrencySide = MoneySide.Currency;
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public InventoryMoneySandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        w = new RealWorld(world.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    static IReadOnlyList<MoneyOfferRow> Rows(MoneySide side) => side.OfferRows();

    RealWorld Place(MoneySide side, string amount, string ratio)
    {
        w.driver.Type(side.Quantity, amount);
        w.driver.Type(side.Rate, ratio);
        return w.Click(side.Place);
    }

    [Fact]
    public void an_amount_typed_with_a_comma_places_no_offer_and_says_it_is_not_a_number()
    {
        w.Load("InventoryMonie").Settle();
        w.Click(SellMoney);
        // The balance is read before the attempt, so the last assertion can show that the refused
        // amount took nothing. The typed text must also stay in the field.
        var gold = sandbox.Read(PlayerId, p => p.Gold);

        Place(GoldSide, "1,5", "150");

        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
        Assert.Equal("1,5", GoldSide.Quantity.text);
        Assert.Empty(sandbox.World.Requests.To(MonetaryModule.SavePath));
        Assert.Equal(gold, sandbox.Read(PlayerId, p => p.Gold));
    }

    [Fact]
    public void a_player_places_a_gold_and_a_currency_offer_from_the_inventory_changes_one_and_deletes_the_other()
    {
        w.Load("InventoryMonie").Settle();
        w.Click(SellMoney);
        // Later balances are checked against these starting values: placing an offer takes its
        // amount out of the player's holdings, and deleting it gives the amount back.
        var (gold, dollars) = sandbox.Read(PlayerId, p => (p.Gold, p.Money["USD"]));
        Assert.Equal("128.5", MyInventorySellGoldPlaceMyOfferForm.instance.totalQuantityInInventory!.text);

        Place(GoldSide, "10", "150");
        // Gold is compared to six decimals, which leaves room for floating-point rounding. 128.5
        // less 10 gives the 118.5 expected on the form.
        Assert.Equal(gold - 10, sandbox.Read(PlayerId, p => p.Gold), 6);
        // The gold put on offer leaves the header too, as after every other sale.
        w.PumpUntil(() => HeaderPrefabScript.instance.goldText!.text == "118.50", "the header's gold");
        // The new offer comes first, above the GOLD 2 offer the world already had. The later
        // clicks on row 0 rely on this order.
        Assert.Equal([("GOLD 10", "1 Gold = USD150"), ("GOLD 2", "1 Gold = USD120")], Rows(GoldSide).Select(r => (r.goldOffered!.text, r.currencyAsked!.text)));
        Assert.Equal("118.5", MyInventorySellGoldPlaceMyOfferForm.instance.totalQuantityInInventory.text);

        w.Click(CurrencySide.Choice);
        Assert.Equal("1234.5", MyInventorySellCurrencyPlaceMyOfferForm.instance.totalQuantityInInventory!.text);
        Place(CurrencySide, "100", "0.01");
        Assert.Equal(dollars - 100, sandbox.Read(PlayerId, p => p.Money["USD"]));
        // 1234.5 less 100 leaves 1134.50. The header is waited for because it may catch up later
        // than the offer list.
        w.PumpUntil(() => HeaderPrefabScript.instance.moneyText!.text == "USD\n1134.50", "the header's money");
        Assert.Equal(["USD 100", "USD 50"], Rows(CurrencySide).Select(r => r.goldOffered!.text));

        w.Click(Rows(CurrencySide)[0].cancelButton!);
        w.Click(DeleteMyCurrencyOfferDialogBox.instance!.submitButton!);
        Assert.Equal(["USD 50"], Rows(CurrencySide).Select(r => r.goldOffered!.text));
        // Deleting the USD 100 offer restores the whole starting balance, while the USD 50 offer
        // stays listed.
        Assert.Equal(dollars, sandbox.Read(PlayerId, p => p.Money["USD"]));

        w.Click(GoldSide.Choice);
        w.Click(Rows(GoldSide)[0].editButton!);
        var popup = UpdateMyGoldOfferDialogBox.instance!;
        Assert.Equal("Minimum Ratio : 50\nMaximum Ratio : 200", popup.exchangeRatio!.text);
        // The new ratio of 160 lies inside the 50 to 200 that the popup has just shown.
        popup.quantity!.text = "12";
        popup.price!.text = "160";
        w.Click(popup.submitButton!);
        Assert.Equal(["GOLD 12", "1 Gold = USD160", "12"], [Rows(GoldSide)[0].goldOffered!.text, Rows(GoldSide)[0].currencyAsked!.text, Rows(GoldSide)[0].remainingGold!.text]);
        // The edit replaces the offer of 10 with one of 12, so the total taken is 12 and not 22:
        // 128.5 less 12 leaves 116.5.
        Assert.Equal(gold - 12, sandbox.Read(PlayerId, p => p.Gold), 6);
        Assert.Equal("116.5", MyInventorySellGoldPlaceMyOfferForm.instance.totalQuantityInInventory.text);
    }
}
