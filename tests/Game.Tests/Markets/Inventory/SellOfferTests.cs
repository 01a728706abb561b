/*
 * Drives placing, previewing, editing and cancelling offers through the real controls, then checks
 * both what the screen shows and which requests reached the server. Each test builds its own
 * server with SellWorld, opens a panel with Sell, and acts through the returned world, whose calls
 * chain. The server is declared before the world, so the world is disposed first. Tests about
 * timing hold replies back with task gates and release them in a chosen order. Request counts are
 * taken after opening, because opening a panel already sends requests.
 */
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.Inventory.InventoryScreen;
using static Game.Tests.Markets.Inventory.SellPanelScreen;

namespace Game.Tests.Markets.Inventory;

/// <summary>The inventory's product and estate sell panels on the game's real scenes against a scripted world.</summary>
public sealed class SellOfferTests
{
    /// <summary>
    /// Judged by alpha because the popup's instance exists even while the question is not showing.
    /// </summary>
    static bool PopupOpen => MinRateWarUI.instance!.c!.alpha > 0;

    /// <summary>
    /// Reads the last holding request with [^1], since opening the panel asks for a holding more
    /// than once. The minimum of 1.25 comes from the SellWorld argument, while the maximum of 60
    /// and the held quantity of 14 are fixed in its script.
    /// </summary>
    [Fact]
    public async Task the_product_panel_opens_with_the_first_product_and_its_holding_bounds_and_the_offers_of_the_current_country()
    {
        await using var server = SellWorld(min: 1.25);
        using var w = Sell(server);

        Assert.True(w.Open(Products));
        Assert.False(w.Open(Panel));
        Assert.Equal("Bread", w.driver.Text(ProductChoice));
        Assert.Equal("player-id=1001&product-id=1&product-type=FOOD", server.To(HoldingPath)[^1].Query);
        Assert.Equal("14", ProductForm.totalQuantityInInventory!.text);
        Assert.Equal("Min Price : 1.25\nMax Price : 60", ProductForm.productPriceInfo!.text);
        Assert.Equal("Price (Gross) = \nVAT = \nImport Tax = \nPrice (Net) = ", ProductForm.calculateRate!.text);
        Assert.Equal("USD", ProductForm.currencyText!.text);
        Assert.Equal("USA", w.driver.Text(Products.Country));
        Assert.Equal("player-id=1001&country-id=1&product-type=0&product-id=0&page=0&page_size=5", server.To(MyProductsPath)[^1].Query);
        Assert.Equal([501, 502, 503], w.OfferRows(Products).Select(r => r.marketId));
        Assert.Equal("USD 2.5", w.OfferRows(Products)[0].priceText!.text);

        // Choosing another product must ask for that product's holding, so the id in the query
        // moves from 1 to 2.
        w.Choose(ProductChoice, "Protein Shakes");
        Assert.Equal("player-id=1001&product-id=2&product-type=FOOD", server.To(HoldingPath)[^1].Query);
    }

    [Fact]
    public async Task placing_at_exactly_the_minimum_posts_at_once_then_the_holding_and_the_table_are_asked_again()
    {
        await using var server = SellWorld(min: 1);
        using var w = Sell(server);
        // Opening has already asked for both, so the later checks compare against these counts and
        // expect exactly one more of each.
        var holdings = server.To(HoldingPath).Count;
        var tables = server.To(MyProductsPath).Count;

        // The price equals the minimum of 1, and only a price below it raises the question.
        w.Type(Products.Quantity, "5").Type(Products.Price, "1").Click(Products.Place);

        Assert.False(PopupOpen);
        // The whole body is compared, so an added, missing or reordered field fails here, as does
        // a number written as 5.0.
        Assert.Equal("""{"id":0,"postedBy":1001,"productId":1,"productType":"FOOD","qty":5,"rate":1,"stateId":0,"sysBuy":false,"taskId":0,"completed":false}""",
            Assert.Single(server.To(PostPath)).BodyText);
        Assert.Equal(holdings + 1, server.To(HoldingPath).Count);
        Assert.Equal(tables + 1, server.To(MyProductsPath).Count);
        Assert.Equal("", ProductForm.playerInputQuantity!.text);
        Assert.Equal("", ProductForm.playerInputPrice!.text);
        // A lower bound over the whole test, requests made while loading included.
        Assert.True(server.To(HeaderPath).Count >= 2);
    }

    [Fact]
    public async Task below_the_minimum_nothing_is_sent_until_yes_and_an_empty_field_says_what_is_missing()
    {
        await using var server = SellWorld(min: 1);
        using var w = Sell(server);

        // The price is already below the minimum but the quantity is empty. The missing field is
        // reported and the question does not open, so the fields are checked before the price.
        w.Type(Products.Price, "0.99").Click(Products.Place);
        Assert.False(PopupOpen);
        Assert.Equal("Please enter a quantity", SceneWorld.ErrorText.text);
        // The REST client's panel lies over the form's foot while it shows.
        w.Step(1.6);

        // The price typed earlier, 0.99, is still in its field, so only the quantity is needed to
        // reach the question.
        w.Type(Products.Quantity, "5").Click(Products.Place);
        Assert.True(PopupOpen);
        Assert.Empty(server.To(PostPath));
        w.Click(No);
        Assert.Empty(server.To(PostPath));

        // Answering no kept both fields, so a second click raises the same question, and yes posts
        // 5 at 0.99.
        w.Click(Products.Place).Click(Yes);
        Assert.False(PopupOpen);
        Assert.Contains("\"qty\":5,\"rate\":0.99,", Assert.Single(server.To(PostPath)).BodyText);
    }

    [Fact]
    public async Task placing_waits_for_the_bounds_of_the_product_that_would_be_posted()
    {
        // Continuations run asynchronously so that SetResult returns at once and does not run the
        // waiting reply on the test's own thread.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = SellWorld(min: 3, holdingHeld: gate.Task);
        try
        {
            // Opened step by step instead of through Sell, because the holding replies are held
            // and the test has to look at the panel while they are outstanding.
            using var w = new RealWorld(server.BaseUrl);
            w.Load("Inventory").Settle();
            w.driver.Click(SellProducts);
            // Both product lists (the first type's and every type's) choose their first product and ask its holding.
            w.PumpUntil(() => server.To(HoldingPath).Count == 2, "the two holding requests");
            // Tells Settle that two requests will stay unanswered, one for each product list.
            w.Settle(held: 2);

            Assert.False(Products.Place.interactable);
            ProductForm.playerInputQuantity!.text = "5";
            ProductForm.playerInputPrice!.text = "1";
            // Greyed, so no tap reaches it; its handler is run from code to show it opens nothing.
            ProductForm.OnClickPlaceOffer();
            Assert.False(PopupOpen);
            Assert.Empty(server.To(PostPath));

            // With the bounds in, the minimum is 3 and the price 1, so the same click that did
            // nothing before now raises the question.
            gate.SetResult();
            w.Settle();
            Assert.True(Products.Place.interactable);
            w.Click(Products.Place);
            Assert.True(PopupOpen);
        }
        finally
        {
            // Frees the held replies before the server is disposed, even when an assertion failed
            // first. TrySetResult does nothing if the gate is already open, where SetResult would
            // throw.
            gate.TrySetResult();
        }
    }

    /// <summary>
    /// Two refusals use up the two holding requests made on opening, so the third, sent when the
    /// quantity is typed, is the first to bring bounds.
    /// </summary>
    [Fact]
    public async Task bounds_that_did_not_arrive_leave_the_button_usable_and_are_asked_again_when_a_value_changes()
    {
        await using var server = SellWorld(min: 1, holdingRefusals: 2);
        using var w = Sell(server);
        // Lets the panel that reports the refusals go away before the form is used.
        w.Step(1.6);
        Assert.Equal(2, server.To(HoldingPath).Count);
        Assert.True(Products.Place.interactable);

        w.Type(Products.Quantity, "5");
        w.Settle();
        Assert.Equal(3, server.To(HoldingPath).Count);
        Assert.Equal("Min Price : 1\nMax Price : 60", ProductForm.productPriceInfo!.text);
        w.Type(Products.Price, "2").Click(Products.Place);
        Assert.Contains("\"qty\":5,\"rate\":2,", Assert.Single(server.To(PostPath)).BodyText);
    }

    /// <summary>
    /// Typed text is sent as the number it parses to: "007.50" becomes 7.5 and "7." becomes 7.
    /// </summary>
    [Theory]
    [InlineData("007.50", "amt=7.5")]
    [InlineData("7.", "amt=7")]
    public async Task the_tax_preview_sends_the_price_as_the_number_it_reads_as(string typed, string sent)
    {
        await using var server = SellWorld();
        using var w = Sell(server);

        // Set directly on the field, so the text reaches the form exactly as given.
        ProductForm.playerInputPrice!.text = typed;
        w.Click(Products.Calculate);

        Assert.EndsWith(sent, Assert.Single(server.To(TaxPath)).Query, StringComparison.Ordinal);
        // These figures come from the scripted reply and not from the typed price, which is why
        // "7." also shows a gross of 7.5. The reply carries an income tax of 0.23 too, which the
        // product form leaves out and the estate form shows.
        Assert.Equal("Price (Gross) = 7.5\nVAT = 0.38\nImport Tax = 0\nPrice (Net) = 6.89", ProductForm.calculateRate!.text);
    }

    [Fact]
    public async Task a_price_that_is_no_number_adds_no_query_key_and_sends_nothing()
    {
        await using var server = SellWorld();
        using var w = Sell(server);
        // Even where the field let any character through.
        ProductForm.playerInputPrice!.contentType = Engine.UI.InputField.ContentType.Standard;

        ProductForm.playerInputQuantity!.text = "5";
        // Put into the query unparsed, this text would add a second product-id key to the request.
        ProductForm.playerInputPrice!.text = "1&product-id=99";
        w.Click(Products.Calculate);
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
        // The error panel covers the foot of the form, so it has to be gone before the place
        // button can be clicked.
        w.Step(1.6);
        w.Click(Products.Place);
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);

        Assert.Empty(server.To(TaxPath));
        Assert.Empty(server.To(PostPath));
    }

    /// <summary>
    /// Follows the estate panel from opening to posting. It differs from the product panel in its
    /// tax labels, in a list query without paging keys, and in its own path for posting.
    /// </summary>
    [Fact]
    public async Task the_estate_panel_opens_with_the_first_estate_chosen_and_its_holding_and_bounds_shown()
    {
        await using var server = SellWorld(min: 450);
        using var w = Sell(server, Estates);

        Assert.True(w.Open(Estates));
        Assert.Equal("Apartment", w.driver.Text(EstateChoice));
        Assert.Equal("player-id=1001&product-id=19&product-type=ESTATE", server.To(HoldingPath)[^1].Query);
        Assert.Equal("Min Price : 450\nMax Price : 60", EstateForm.productPriceInfo!.text);
        Assert.Equal("Price (Gross) = \nVAT = \nImport (10%) = \nPrice (Net) = ", EstateForm.calculateRate!.text);
        Assert.Equal("player-id=1001&country-id=1&product-id=0", server.To(MyEstatesPath)[^1].Query);
        // The currency label belongs to the estate row's own type, hence the cast from the common
        // row type.
        Assert.Equal("USD", ((InvertoryEstateOfferPrefabScript)w.OfferRows(Estates)[0]).currencyText!.text);

        w.Choose(EstateChoice, "Cottage");
        Assert.Equal("player-id=1001&product-id=21&product-type=ESTATE", server.To(HoldingPath)[^1].Query);

        // A price of 500 is above the minimum of 450, so the offer is posted without a question.
        w.Type(Estates.Quantity, "1").Type(Estates.Price, "500").Click(Estates.Calculate).Click(Estates.Place);
        Assert.Equal("Price (Gross) = 7.5\nVAT = 0.38\nImport Tax = 0\nIncome Tax = 0.23\nPrice (Net) = 6.89", EstateForm.calculateRate!.text);
        Assert.Contains("\"productId\":21,\"productType\":\"ESTATE\",\"qty\":1,\"rate\":500,", Assert.Single(server.To(PostEstatePath)).BodyText);
        // An estate must not go out through the product path as well.
        Assert.Empty(server.To(PostPath));
    }

    /// <summary>
    /// Seven offers are more than the product table's page size of 5, so a table that cut its list
    /// to such a page would fail.
    /// </summary>
    [Fact]
    public async Task the_estate_table_shows_every_offer_the_server_returns()
    {
        var offers = Enumerable.Range(0, 7).Select(i => Offer(600 + i, 1, 500, "Apartment", 19, "ESTATE"));
        await using var server = SellWorld(myEstates: "[" + string.Join(",", offers) + "]");
        using var w = Sell(server, Estates);

        Assert.Equal(7, w.OfferRows(Estates).Count);
    }

    /// <summary>
    /// The scripted list would still contain 503 if it were asked for again, so the four remaining
    /// rows show that the table removes the row itself once the cancel is confirmed.
    /// </summary>
    [Fact]
    public async Task cancelling_the_third_of_five_offers_removes_exactly_that_row_and_asks_the_holding_again()
    {
        await using var server = SellWorld(myProducts: Page([Offer(501), Offer(502), Offer(503), Offer(504), Offer(505)]));
        using var w = Sell(server);
        var holdings = server.To(HoldingPath).Count;

        // Index 2 is the third row, offer 503.
        w.Click(w.OfferRows(Products)[2].cancelButton!);
        Assert.True(w.Open(Products.CancelPopup));
        w.Click(Products.CancelYes);

        Assert.Equal("id=503", Assert.Single(server.To(CancelPath)).Query);
        Assert.Equal([501, 502, 504, 505], w.OfferRows(Products).Select(r => r.marketId));
        Assert.Equal(holdings + 1, server.To(HoldingPath).Count);
    }

    [Fact]
    public async Task a_cancel_the_world_answers_false_leaves_the_row()
    {
        // The reply still has status 200 and only its body says false, so the row's fate must
        // depend on the body.
        await using var server = SellWorld(cancelled: "false");
        using var w = Sell(server);

        w.Click(w.OfferRows(Products)[0].cancelButton!).Click(Products.CancelYes);

        Assert.Equal([501, 502, 503], w.OfferRows(Products).Select(r => r.marketId));
    }

    [Fact]
    public async Task a_normal_edit_shows_the_new_quantity_and_price_and_the_rows_are_asked_again_for_their_taxes()
    {
        // The list as the world holds it after the edit, the edited offer with its new taxes.
        var after = Page([Offer(501), Offer(502, 4, 2).Replace("\"vat\":0.1", "\"vat\":0.08", StringComparison.Ordinal), Offer(503)]);
        // The first request gets the list before the edit and later ones get the list after it.
        // The edit's own reply has no tax fields, so a VAT of 0.08 can only have come from the
        // second list.
        await using var server = SellWorld(myProductsAt: _ => Page([Offer(501), Offer(502), Offer(503)]), myProducts: after);
        using var w = Sell(server);
        var row = w.OfferRows(Products)[1];

        w.Click(row.editButton!);
        // Opening the edit popup asks for its own bounds, 2 to 9, which are separate from the
        // form's holding bounds.
        Assert.Equal("product-type=FOOD&product-id=1", Assert.Single(server.To(CostPath)).Query);
        Assert.True(w.Open(ProductEdit));
        Assert.Equal("Min Price :2\nMax Price : 9", ProductEdit.boundsText!.text);

        // A price of 2 equals the popup's minimum, so no question comes up.
        w.Type(ProductEdit.quantityField!, "4").Type(ProductEdit.priceField!, "2").Click(ProductEdit.submitButton!);

        Assert.False(PopupOpen);
        // Only the id, quantity and rate carry values; the other fields go out as zero, null or
        // false.
        Assert.Equal("""{"id":502,"postedBy":0,"productId":0,"productType":null,"qty":4,"rate":2,"stateId":0,"sysBuy":false,"taskId":0,"completed":false}""",
            Assert.Single(server.To(EditPath)).BodyText);
        Assert.Equal([501, 502, 503], w.OfferRows(Products).Select(r => r.marketId));
        // Looked up again because the list has been reloaded, and the row taken before the edit
        // may no longer be the one on screen.
        row = w.OfferRows(Products)[1];
        Assert.Equal(("4", "USD 2", "0.08"), (row.quantityText!.text, row.priceText!.text, row.vatText!.text));
    }

    /// <summary>
    /// Checks a race: the reloaded list still contains 502 when it arrives, and the cancel's reply
    /// comes only afterwards. The cancel must then remove the row that now shows 502, not the one
    /// it was tapped on.
    /// </summary>
    [Fact]
    public async Task an_offer_cancelled_while_the_list_is_asked_again_after_an_edit_loses_its_new_row()
    {
        var listed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var cancelled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = SellWorld(myProductsAt: _ => Page([Offer(501), Offer(502), Offer(503)]), myProductsHeld: listed.Task, cancelHeld: cancelled.Task);
        try
        {
            using var w = Sell(server);
            w.Click(w.OfferRows(Products)[1].editButton!);
            w.Type(ProductEdit.quantityField!, "4").Type(ProductEdit.priceField!, "2");
            w.driver.Click(ProductEdit.submitButton!);
            // The edit has been answered by now, and the one open request is the reload of the
            // list.
            w.Settle(held: 1);

            // The cancel is tapped on the row as it was, and the list asked again after the edit comes back before the
            // cancel's reply. The loading cover lies over the list by now; in the window the tap lands in the moment
            // before it shows, so here the two buttons' handlers are run from code.
            w.OfferRows(Products)[1].cancelButton!.onClick.Invoke();
            w.Settle(held: 1);
            Products.CancelYes.onClick.Invoke();
            // Both the list and the cancel are now waiting. The list is released first and
            // settled, so that the new rows are in place before the cancel is answered.
            w.Settle(held: 2);
            listed.SetResult();
            w.Settle(held: 1);
            cancelled.SetResult();
            w.Settle();

            Assert.Equal([501, 503], w.OfferRows(Products).Select(r => r.marketId));
        }
        finally
        {
            listed.TrySetResult();
            cancelled.TrySetResult();
        }
    }

    /// <summary>
    /// A price of 1 is below the popup's minimum of 2, so yes has to confirm it. When the reply
    /// says completed, row 502 goes; otherwise its place is taken by the id in the reply, 777.
    /// </summary>
    [Theory]
    [InlineData(true, new long[] { 501, 503 })]
    [InlineData(false, new long[] { 501, 777, 503 })]
    public async Task a_confirmed_edit_below_the_minimum_removes_the_row_only_when_the_offer_is_gone(bool completed, long[] left)
    {
        // The list as the world holds it after the edit, asked again for the rows' taxes.
        var after = Page(left.Select(id => Offer(id)));
        await using var server = SellWorld(edited: Edited(777, 4, 1, completed), myProductsAt: _ => Page([Offer(501), Offer(502), Offer(503)]), myProducts: after);
        using var w = Sell(server);

        w.Click(w.OfferRows(Products)[1].editButton!)
            .Type(ProductEdit.quantityField!, "4").Type(ProductEdit.priceField!, "1").Click(ProductEdit.submitButton!);
        Assert.True(PopupOpen);
        Assert.Empty(server.To(EditPath));

        w.Click(Yes);
        // The request names the offer as it was before the edit, 502, although the reply carries
        // 777.
        Assert.Contains("\"id\":502,", Assert.Single(server.To(EditPath)).BodyText);
        Assert.Equal(left, w.OfferRows(Products).Select(r => r.marketId));
    }

    [Fact]
    public async Task an_edit_field_that_is_no_number_sends_nothing_and_keeps_the_popup_open()
    {
        await using var server = SellWorld();
        using var w = Sell(server);

        w.Click(w.OfferRows(Products)[0].editButton!);
        // Both fields are set directly, so the word reaches the submit handler whatever the field
        // lets a user type.
        ProductEdit.quantityField!.text = "4";
        ProductEdit.priceField!.text = "two";
        w.Click(ProductEdit.submitButton!);

        Assert.Empty(server.To(EditPath));
        Assert.True(w.Open(ProductEdit));
    }

    /// <summary>
    /// The country filter belongs to the table only: it asks for offers again, but neither clears
    /// the form nor asks for a holding.
    /// </summary>
    [Fact]
    public async Task another_country_loads_its_offers_and_leaves_the_form_untouched()
    {
        await using var server = SellWorld();
        using var w = Sell(server);
        w.Type(Products.Quantity, "5").Type(Products.Price, "3");
        var holdings = server.To(HoldingPath).Count;

        w.Choose(Products.Country, "Japan");

        Assert.StartsWith("player-id=1001&country-id=2&", server.To(MyProductsPath)[^1].Query, StringComparison.Ordinal);
        Assert.Equal("5", ProductForm.playerInputQuantity!.text);
        Assert.Equal("3", ProductForm.playerInputPrice!.text);
        Assert.Equal(holdings, server.To(HoldingPath).Count);
    }

    /// <summary>
    /// Only the first page carries a next link, built from the server's address. The page that
    /// follows has none, so its three rows replace the single one and the button goes grey.
    /// </summary>
    [Fact]
    public async Task the_product_table_follows_its_next_link_on_the_worlds_address()
    {
        await using var server = SellWorld(myProductsAt: url => Page([Offer(501)], next: url + "mmorpg/market/production-markets/search-my-product-offer?page=1"));
        using var w = Sell(server);
        var next = MyInventoryMyOfferProductEstateTable.instance.nextPageButton!;

        Assert.True(next.interactable);
        w.Click(next);

        Assert.Equal("page=1", server.To(MyProductsPath)[^1].Query);
        Assert.Equal([501, 502, 503], w.OfferRows(Products).Select(r => r.marketId));
        Assert.False(next.interactable);
    }
}
