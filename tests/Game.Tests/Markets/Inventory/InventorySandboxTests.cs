/*
 * Plays whole inventory sessions against the sandbox server, whose holdings change with each sale,
 * instead of scripted replies. The fixture's world is shared by the tests of the class, so the
 * constructor resets it before opening a client on its address, and Dispose closes that client.
 * Tests arrange state by writing to the world before they load a scene, then compare the screen
 * with the expected holdings and, after a sale, with the world's own state.
 */
using Engine.Testing;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Players;
using static Game.Tests.Markets.Inventory.InventoryScreen;
using static Game.Tests.Markets.Inventory.SellPanelScreen;

namespace Game.Tests.Markets.Inventory;

/// <summary>The inventory against the sandbox world, as a player finds it in the window.</summary>
public sealed class InventorySandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    /// <summary>
    /// xUnit makes a new instance for each test but hands them the same fixture, so without the
    /// reset a sale from one test would change the holdings the next one reads.
    /// </summary>
    public InventorySandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        w = new RealWorld(world.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void the_sample_player_finds_his_goods_money_estates_and_his_shares_of_the_stock()
    {
        // Written before the scene loads, because loading is what asks for the stock. The 40
        // shares appear in the row as its quantity.
        sandbox.World.State.Update<StockState>(s => s.Holdings[RealWorld.PlayerId] = new StockHolding { remQty = 40, investment = 88 });
        w.Load("Inventory").Settle();

        Assert.Equal(["Bread", "Protein Shakes", "Wheat", "Pistol", "Ammo", "Economy Ticket", "Business Ticket"], w.Names(ProductRows));
        Assert.Equal(["14", "5", "60", "4", "120", "3", "1"], w.Rows(ProductRows).Select(r => r.quantityText!.text));
        Assert.Equal(["Gold", "USD"], w.Names(MoneyRows));
        Assert.Equal(["128.5", "1234.5"], w.Rows(MoneyRows).Select(r => r.quantityText!.text));
        Assert.Equal(["Apartment", "Cottage"], w.Names(EstateRows));
        Assert.Equal(["World Stock Index"], w.Names(StockRows));
        Assert.Equal(["40"], w.Rows(StockRows).Select(r => r.quantityText!.text));
    }

    [Fact]
    public void a_player_without_holdings_sees_gold_alone_and_empty_tabs()
    {
        // The product tab draws on goods, tickets and food, so clearing Inventory alone would
        // leave bread and tickets listed. Clearing it also removes the estates, which are kept
        // there by id. Gold is not part of Money and stays.
        sandbox.Change(RealWorld.PlayerId, p =>
        {
            p.Inventory.Clear();
            p.Tickets.Clear();
            p.Food.Bread = p.Food.ProteinShakes = 0;
            p.Money.Clear();
        });
        sandbox.World.State.Update<StockState>(s => s.Holdings.Clear());

        w.Load("InventoryMonie").Settle();

        Assert.Empty(w.Rows(ProductRows));
        Assert.Equal(["Gold"], w.Names(MoneyRows));
        Assert.Empty(w.Rows(EstateRows));
        Assert.Empty(w.Rows(StockRows));
    }

    /// <summary>
    /// The offer holds wheat back and returns it in steps: 60 less 10 is 50, an edit down to 4
    /// gives back 6 for 56, and cancelling returns the last 4 for 60. Up to the edit, the server's
    /// holding and the form's total are both checked, as either could be stale.
    /// </summary>
    [Fact]
    public void a_product_sold_from_the_inventory_leaves_the_holding_is_changed_and_taken_back_and_shows_under_my_offers_of_the_market()
    {
        w.Load("Inventory").Settle();
        w.Click(SellProducts).Choose(ProductType, "Raw Materials").Choose(ProductChoice, "Wheat");
        Assert.Equal("60", Game.Markets.MyInventroySellProductPlaceMyOfferForm.instance.totalQuantityInInventory!.text);

        w.Type(Products.Quantity, "10").Type(Products.Price, "3").Click(Products.Place);
        Assert.Equal(50, Wheat);
        Assert.Equal("50", Game.Markets.MyInventroySellProductPlaceMyOfferForm.instance.totalQuantityInInventory!.text);
        var row = Assert.Single(w.OfferRows(Products));
        Assert.Equal(("10", "USD 3"), (row.quantityText!.text, row.priceText!.text));

        // Kept as shown text, to compare with the tax after the price goes from 3 to 3.25.
        var vatAt3 = row.vatText!.text;
        w.Click(row.editButton!).Type(ProductEdit.quantityField!, "4").Type(ProductEdit.priceField!, "3.25").Click(ProductEdit.submitButton!);
        Assert.Equal(56, Wheat);
        row = Assert.Single(w.OfferRows(Products));
        Assert.Equal(("4", "USD 3.25"), (row.quantityText!.text, row.priceText!.text));
        Assert.Equal("56", Game.Markets.MyInventroySellProductPlaceMyOfferForm.instance.totalQuantityInInventory!.text);
        // The edit's reply holds no taxes: the row shows the world's for the new price, not the old price's.
        var vatAt325 = row.vatText!.text;
        Assert.NotEqual(vatAt3, vatAt325);

        w.Load("ProductMarket").Settle();
        w.Click(MarketScreen.MyOffersButton);
        var mine = Assert.Single(HeadlessDriver.Rows(MarketScreen.MyOffersPanel.table!.rowParent!)).GetComponent<Game.Markets.ProductMarketMyOffersTableRowPrefabScript>()!;
        Assert.Equal(("4", "USD 3.25", "Wheat"), (mine.quantityText!.text, mine.priceText!.text, mine.offer!.productName));
        Assert.Equal(vatAt325, mine.vatText!.text);

        w.Load("Inventory").Settle();
        w.Click(SellProducts);
        // The row's cancel button needs the confirming one after it; the wheat is back after both.
        w.Click(Assert.Single(w.OfferRows(Products)).cancelButton!).Click(Products.CancelYes);
        Assert.Empty(w.OfferRows(Products));
        Assert.Equal(60, Wheat);
    }

    /// <summary>
    /// The Cottage is item 21 in the player's inventory: 2 held, 1 while the offer stands, 2 again
    /// after it is cancelled.
    /// </summary>
    [Fact]
    public void an_estate_sold_from_the_inventory_is_listed_and_taken_back()
    {
        w.Load("Inventory").Settle();
        Estates.OpenFrom(w).Choose(EstateChoice, "Cottage");
        Assert.Equal("2", Game.Markets.MyInventroySellEstatePlaceMyOfferForm.instance.totalQuantityInInventory!.text);

        w.Type(Estates.Quantity, "1").Type(Estates.Price, "1200").Click(Estates.Place);
        Assert.Equal(1, sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(21)));
        var row = Assert.Single(w.OfferRows(Estates));
        Assert.Equal(("1", "USD 1200"), (row.quantityText!.text, row.priceText!.text));

        // Back in the inventory, which opens on its products again, every tab rebuilt.
        w.Click(Estates.Back);
        Assert.Equal(Game.Markets.MyInventoryParentUI.ProductTab, Game.Markets.MyInventoryParentUI.instance!.ShownTab);
        Assert.Equal(["Apartment", "Cottage"], w.Names(EstateRows));
        Assert.Equal("1", w.Rows(EstateRows)[1].quantityText!.text);

        Estates.OpenFrom(w).Click(Assert.Single(w.OfferRows(Estates)).cancelButton!).Click(Estates.CancelYes);
        Assert.Empty(w.OfferRows(Estates));
        Assert.Equal(2, sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(21)));
    }

    /// <summary>
    /// Reads item 4 from the server's state at each use, so successive checks see successive
    /// values; a missing entry counts as 0.
    /// </summary>
    double Wheat => sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(4));
}
