/*
 * Drives the my-offers panel by clicks and keys, with a scripted server supplying the replies and
 * recording the requests. OwnWorld prepares offers numbered from 801, and MyOffers opens the
 * market and clicks through to the panel. A test then acts on a row by its index and checks three
 * things: which panels are open, which rows remain, and what was sent. Request counts matter as
 * much as contents, because they tell a list changed on the spot from one fetched again.
 */
using Engine;
using Engine.Testing;
using Game.Core;
using Game.Exchanges;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.MarketReplies;
using static Game.Tests.Markets.MarketScreen;

namespace Game.Tests.Markets;

/// <summary>The product market's my-offers panel on the game's real scenes against a scripted world.</summary>
public sealed class MyOffersTests
{
    const string MyProductsPath = MyOffersPath;
    const string CostPath = "/mmorpg/market/production-markets/product-cost";
    const string EditPath = "//mmorpg/market/production-markets/edit-production-market";
    const string CancelPath = "/mmorpg/market/production-markets/cancel-production-market";

    static ProductMarketMyOfferManager Panel => MyOffersPanel;
    /// <summary>
    /// Looked up on each use instead of being stored, because each test opens its own world with
    /// its own popup.
    /// </summary>
    static UpdateProductMarketMyOffer Edit => UpdateProductMarketMyOffer.instance!;
    static DeleteProductMarketMyOffer Cancel => DeleteProductMarketMyOffer.instance!;

    /// <summary>
    /// Builds the reply data for one offer of quantity 5; the overload taking a RealWorld reads the
    /// rows on screen instead.
    /// </summary>
    static string Own(long marketId) => Offer(marketId, 5, seller: "Sandbox Player");

    /// <summary>
    /// Offers get the ids 801 up to 800 plus the count, so row index 1 is offer 802, the one the
    /// edit reply names. The cancel reply is passed as raw text because the world answers with
    /// status 200 both when it agrees and when it refuses.
    /// </summary>
    static ScriptedServer OwnWorld(int offers = 3, double min = 2, string cancelled = "true", string? init = null)
    {
        var server = World(init, myOffers: Page(Enumerable.Range(1, offers).Select(i => Own(800 + i))));
        server.Script(CostPath, ScriptedReply.Json(200, $$"""{"min":{{min}},"max":9}"""));
        server.Script(EditPath, ScriptedReply.Json(200, """{"id":802,"postedBy":1001,"productId":1,"productType":"FOOD","qty":4,"rate":2,"stateId":0,"sysBuy":false,"taskId":0,"completed":false}"""));
        server.Script(CancelPath, ScriptedReply.Json(200, cancelled));
        return server;
    }

    static RealWorld MyOffers(ScriptedServer server)
    {
        return new RealWorld(server.BaseUrl).OpenMarket().Click(MyOffersButton);
    }

    /// <summary>
    /// Builds a new list from the rows present now, so it has to be called again after an action
    /// that changes the table.
    /// </summary>
    static IReadOnlyList<ProductMarketMyOffersTableRowPrefabScript> Own(RealWorld w) =>
        HeadlessDriver.Rows(Panel.table!.rowParent!).Select(r => r.GetComponent<ProductMarketMyOffersTableRowPrefabScript>()!).ToList();

    [Fact]
    public async Task my_offers_show_the_first_country_and_ask_for_every_own_offer_until_a_filter_is_picked_thirty_to_a_page()
    {
        // The first country and the current one differ on purpose; otherwise the two dropdown
        // checks below could not tell which rule the panel follows.
        var init = Init(Page([Offer(5001, 20)]), countries: """[{"id":1,"name":"USA","current":false},{"id":2,"name":"Japan","current":true}]""");
        await using var server = OwnWorld(init: init);
        using var w = MyOffers(server);

        Assert.True(w.driver.PanelOpen(Panel));
        Assert.False(OffersPanel.c!.alpha > 0);
        Assert.Equal("USA", w.driver.Text(Panel.dropdowns!.countryDropdown!));
        Assert.Equal("Japan", w.driver.Text(CountryChoice));
        // The dropdown shows USA, whose id is 1, yet the request carries country 0, because no
        // filter has been picked.
        Assert.Equal("player-id=1001&country-id=0&product-type=0&product-id=0&page=0&page_size=30", Assert.Single(server.To(MyProductsPath)).Query);
        var row = Own(w)[0];
        Assert.Equal("5", row.quantityText!.text);
        Assert.Equal("USD 2.5", row.priceText!.text);
        Assert.Equal("2.4", row.netText!.text);
    }

    [Fact]
    public async Task escape_closes_change_your_offer_as_its_cancel_does_then_the_panels_back_button_returns_to_the_market()
    {
        await using var server = OwnWorld();
        using var w = MyOffers(server);
        w.Click(Own(w)[1].editButton!);
        Assert.True(w.driver.PanelOpen(Edit));

        // The first Escape closes only the popup on top; the panel beneath stays until the second
        // one.
        w.driver.Key(Engine.Input.Key.Escape);
        Assert.False(w.driver.PanelOpen(Edit));
        Assert.True(w.driver.PanelOpen(Panel));
        // Closing by Escape must not submit the edit.
        Assert.Empty(server.To(EditPath));

        w.driver.Key(Engine.Input.Key.Escape);
        w.Settle();
        Assert.False(w.driver.PanelOpen(Panel));
        Assert.True(w.driver.PanelOpen(OffersPanel));
        Assert.Equal("ProductMarket", w.Active);
    }

    [Fact]
    public async Task cancelling_the_third_of_five_offers_removes_exactly_that_row_and_keeps_the_others_order()
    {
        await using var server = OwnWorld(offers: 5);
        using var w = MyOffers(server);

        w.Click(Own(w)[2].cancelButton!);
        Assert.True(w.driver.PanelOpen(Cancel));
        w.Click(Cancel.submitButton!);

        // Row index 2 of ids starting at 801 is offer 803.
        Assert.Equal("id=803", Assert.Single(server.To(CancelPath)).Query);
        Assert.Equal([801, 802, 804, 805], Own(w).Select(r => r.offer!.marketId));
        // Still the single request from opening the panel, so the row was removed locally and the
        // list was not fetched again.
        Assert.Single(server.To(MyProductsPath));
    }

    [Fact]
    public async Task a_cancel_the_world_refuses_leaves_the_row()
    {
        // The refusal is the body false under a status of 200, so the client has to read the body
        // and not just the status.
        await using var server = OwnWorld(cancelled: "false");
        using var w = MyOffers(server);

        w.Click(Own(w)[0].cancelButton!).Click(Cancel.submitButton!);

        Assert.Equal([801, 802, 803], Own(w).Select(r => r.offer!.marketId));
    }

    /// <summary>
    /// With a minimum of 2, a price of 2 is not below it and posts directly, while 1.99 is below
    /// and needs a Yes.
    /// </summary>
    [Theory]
    [InlineData("2", false)]
    [InlineData("1.99", true)]
    public async Task an_edit_at_the_minimum_posts_at_once_and_below_it_asks_first_and_either_way_the_list_is_asked_again_without_paging(string price, bool asks)
    {
        await using var server = OwnWorld(min: 2);
        using var w = MyOffers(server);

        w.Click(Own(w)[1].editButton!);
        Assert.Equal("product-type=FOOD&product-id=1", Assert.Single(server.To(CostPath)).Query);
        Assert.Equal("Min Price :2\nMax Price : 9", Edit.boundsText!.text);
        w.Type(Edit.quantityField!, "4").Type(Edit.priceField!, price).Click(Edit.submitButton!);

        // The edit popup closes in both cases, before the question about the low price has been
        // answered.
        Assert.False(w.driver.PanelOpen(Edit));
        Assert.Equal(asks, PopupOpen);
        if (asks)
        {
            // Nothing may reach the world until Yes is clicked.
            Assert.Empty(server.To(EditPath));
            w.Click(YesButton);
        }
        // Only the id, quantity and rate are filled in; the remaining fields travel with their
        // default values.
        Assert.Equal($$"""{"id":802,"postedBy":0,"productId":0,"productType":null,"qty":4,"rate":{{price}},"stateId":0,"sysBuy":false,"taskId":0,"completed":false}""",
            Assert.Single(server.To(EditPath)).BodyText);
        // The request after an edit leaves out page and page_size, which the opening request does
        // send.
        Assert.Equal("player-id=1001&country-id=0&product-type=0&product-id=0", server.To(MyProductsPath)[^1].Query);
        // The scripted list still has three offers, so a count of 3 shows that the old rows were
        // replaced and not added to.
        Assert.Equal(3, Own(w).Count);
    }

    [Fact]
    public async Task an_edit_that_is_no_number_sends_nothing_and_the_popup_stays_open()
    {
        await using var server = OwnWorld();
        using var w = MyOffers(server);

        w.Click(Own(w)[0].editButton!);
        // Sets the quantity alone and leaves the price as the popup opened it, so the submit has
        // no usable price.
        Edit.quantityField!.text = "4";
        w.Click(Edit.submitButton!);

        Assert.Empty(server.To(EditPath));
        Assert.True(w.driver.PanelOpen(Edit));
    }

    [Fact]
    public async Task a_posted_offer_and_the_forms_back_button_both_lead_to_my_offers()
    {
        await using var server = OwnWorld();
        using var w = MyOffers(server);

        w.Click(Panel.Part("NewOfferButton"));
        Assert.True(OfferForm.c!.alpha > 0);
        Assert.False(w.driver.PanelOpen(Panel));
        w.Click(FormBack);
        Assert.True(w.driver.PanelOpen(Panel));
        // Coming back from the form asks for the list again, once on opening and once on return.
        Assert.Equal(2, server.To(MyProductsPath).Count);

        // The price of 1 posts without a Yes click, and the post leads back here with a third list
        // request.
        w.Click(Panel.Part("NewOfferButton")).Type(QuantityField, "5").Type(PriceField, "1").Click(PlaceButton);
        Assert.Single(server.To(PostPath));
        Assert.True(w.driver.PanelOpen(Panel));
        Assert.Equal(3, server.To(MyProductsPath).Count);

        w.Click(Panel.Part("BackButton"));
        Assert.True(OffersPanel.c!.alpha > 0);
        Assert.False(w.driver.PanelOpen(Panel));
    }
}
