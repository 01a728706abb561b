/*
 * Covers the place-offer form from opening to posting, with a scripted server whose holding reply
 * also carries the price bounds. Opening the form picks a product and requests its holding;
 * placing then depends on those bounds having arrived. A price at or above the minimum posts at
 * once, while a lower one goes through the shared popup and posts only on Yes. Some tests hold
 * back or refuse the holding reply, to check the form while the bounds are missing. After a post
 * or the back button the player's own offers show.
 */
using Engine;
using Game.Core;
using Game.Exchanges;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.MarketReplies;
using static Game.Tests.Markets.MarketScreen;

namespace Game.Tests.Markets;

/// <summary>The place-offer form and the below-minimum popup on the game's real scenes against a scripted world.</summary>
public sealed class PlaceOfferTests
{
    static RealWorld Form(ScriptedServer server)
    {
        var w = new RealWorld(server.BaseUrl).OpenMarket();
        return w.Click(PlaceOfferButton);
    }

    /// <summary>The form opened with its holding request still out, a quantity and a price typed.</summary>
    static RealWorld TypedWhileTheHoldingIsOut(ScriptedServer server)
    {
        var w = new RealWorld(server.BaseUrl).OpenMarket();
        // Uses the driver's click and pumps by hand, because the holding request is meant to stay
        // unanswered at this point.
        w.driver.Click(PlaceOfferButton);
        w.PumpUntil(() => server.To(HoldingPath).Count == 1, "the holding request");
        // The held count tells Settle that one request stays open, so it does not wait for that
        // one to finish.
        w.Settle(held: 1);
        w.Type(QuantityField, "1").Type(PriceField, "3");
        return w;
    }

    [Fact]
    public async Task opening_the_form_selects_the_first_type_and_product_and_shows_holding_and_bounds_without_a_tap()
    {
        await using var server = World(min: 1.25);
        using var w = Form(server);

        Assert.True(OfferForm.c!.alpha > 0);
        Assert.False(OffersPanel.c!.alpha > 0);
        Assert.Equal("All Types", w.driver.Text(FormType));
        Assert.Equal("Bread", w.driver.Text(FormProduct));
        // All Types is sent as type 0, and the first product in the answer becomes the selection.
        Assert.Equal("productType=0", Assert.Single(server.To(OfferableByTypePath)).Query);
        Assert.Equal("player-id=1001&product-id=1&product-type=FOOD", Assert.Single(server.To(HoldingPath)).Query);
        Assert.Equal("14", OfferForm.holdingText!.text);
        Assert.Equal("Min Price : 1.25\nMax Price : 6", OfferForm.boundsText!.text);
        Assert.Equal("USD", OfferForm.currencyText!.text);
        // The tax lines show their labels without values until a calculation has been asked for.
        Assert.Equal("Price (Gross) = \nVAT = \nImport Tax = \nPrice (Net) = ", OfferForm.taxText!.text);
        Assert.True(PlaceButton.interactable);

        w.Choose(FormProduct, "Protein Shakes");
        // Index 1 is the second holding request: choosing another product asks again, for that
        // product.
        Assert.Equal("player-id=1001&product-id=2&product-type=FOOD", server.To(HoldingPath)[1].Query);
    }

    [Fact]
    public async Task a_price_equal_to_the_minimum_posts_at_once_and_the_players_own_offers_show()
    {
        await using var server = World(min: 1);
        using var w = Form(server);

        // The price equals the minimum of 1, and only a price below it opens the popup.
        w.Type(QuantityField, "5").Type(PriceField, "1").Click(PlaceButton);

        Assert.False(PopupOpen);
        // The id goes out as 0 because the offer does not exist yet, while the poster, product and
        // type are filled in.
        Assert.Equal("""{"id":0,"postedBy":1001,"productId":1,"productType":"FOOD","qty":5,"rate":1,"stateId":0,"sysBuy":false,"taskId":0,"completed":false}""",
            Assert.Single(server.To(PostPath)).BodyText);
        Assert.False(OfferForm.c!.alpha > 0);
        Assert.True(ProductMarketMyOfferManager.instance!.c!.alpha > 0);
        Assert.StartsWith("player-id=1001&", Assert.Single(server.To(MyOffersPath)).Query, StringComparison.Ordinal);
        // The form clears its price after posting, so the old value is not waiting at the next
        // visit.
        Assert.Equal("", OfferForm.priceField!.text);
    }

    [Fact]
    public async Task a_price_one_cent_below_the_minimum_opens_the_popup_and_nothing_is_sent_until_yes()
    {
        await using var server = World(min: 1);
        using var w = Form(server);

        w.Type(QuantityField, "5").Type(PriceField, "0.99").Click(PlaceButton);
        Assert.True(PopupOpen);
        Assert.Empty(server.To(PostPath));

        // No closes the popup but keeps the typed values, so the next click on place asks the same
        // question again without retyping.
        w.Click(NoButton);
        Assert.False(PopupOpen);
        Assert.Empty(server.To(PostPath));

        w.Click(PlaceButton).Click(YesButton);
        Assert.False(PopupOpen);
        Assert.Contains("\"qty\":5,\"rate\":0.99,", Assert.Single(server.To(PostPath)).BodyText);
    }

    [Fact]
    public async Task the_message_of_a_place_without_a_price_shows_clear_of_the_place_button()
    {
        await using var server = World(min: 1);
        using var w = Form(server);

        w.Click(PlaceButton);
        // Lets frames run so that the message is laid out before its rectangle is compared with
        // the button's.
        w.driver.Frames();

        Assert.Equal("Please enter a price", SceneWorld.ErrorText.text);
        Assert.True(SceneWorld.ErrorPanel.activeSelf);
        Assert.False(SceneWorld.ErrorPanel.rectTransform.drawRect.Overlaps(PlaceButton.gameObject.rectTransform.drawRect));
    }

    [Fact]
    public async Task an_empty_quantity_with_a_valid_price_posts_qty_0_and_an_empty_or_unreadable_price_says_what_is_wrong()
    {
        await using var server = World(min: 1);
        using var w = Form(server);

        // Each try waits for the REST client's message to go, so the next one is read on its own.
        w.Click(PlaceButton);
        Assert.Equal("Please enter a price", SceneWorld.ErrorText.text);
        w.Step(1.6);
        // A lone point is not empty, so it passes the check for a missing price and fails as a
        // number.
        w.Type(PriceField, ".").Click(PlaceButton);
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
        w.Step(1.6);
        w.Type(PriceField, "2,5").Click(PlaceButton);
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
        // The comma must still be in the field, which shows that the text was refused as typed and
        // not quietly turned into 25.
        Assert.Equal("2,5", PriceField.text);
        w.Step(1.6);
        Assert.Empty(server.To(PostPath));
        Assert.False(PopupOpen);

        w.Type(PriceField, "2").Click(PlaceButton);
        // The quantity was never typed and counts as 0, whereas an empty price is refused.
        Assert.Contains("\"qty\":0,\"rate\":2,", Assert.Single(server.To(PostPath)).BodyText);
    }

    [Fact]
    public async Task yes_runs_only_the_step_of_the_form_that_opened_the_popup_last()
    {
        await using var server = World(min: 1);
        using var w = Form(server);
        w.Type(QuantityField, "5").Type(PriceField, "0.5").Click(PlaceButton);
        Assert.True(PopupOpen);

        // Another offer form opens the same popup for its own step.
        var otherStep = 0;
        // Replaces the step the popup was holding; if both were kept, Yes would post this form's
        // offer as well.
        MinimumPopup.Confirm(() => otherStep++);
        w.Click(YesButton);

        Assert.Equal(1, otherStep);
        Assert.Empty(server.To(PostPath));
        Assert.False(PopupOpen);
    }

    [Fact]
    public async Task placing_waits_for_the_bounds_of_the_product_that_would_be_posted_and_then_a_below_minimum_price_asks_first()
    {
        // Running continuations asynchronously keeps SetResult from executing the waiting server
        // code inside the test's own call.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = World(min: 4, holdingHeld: gate.Task);
        using var w = TypedWhileTheHoldingIsOut(server);

        // The bounds of what would be posted are on their way: placing does nothing yet.
        Assert.False(PlaceButton.interactable);
        // Calls the handler directly, since a disabled button would hide a missing check inside
        // the method itself.
        OfferForm.productMarketPlaceMyOffer();
        w.Settle(held: 1);
        Assert.False(PopupOpen);
        Assert.Empty(server.To(PostPath));

        gate.SetResult();
        w.Settle();
        // The minimum turns out to be 4, so the price of 3 typed earlier is now below it and the
        // next click must ask.
        Assert.Equal("Min Price : 4\nMax Price : 6", OfferForm.boundsText!.text);
        w.Click(PlaceButton);
        Assert.True(PopupOpen);
        Assert.Empty(server.To(PostPath));
    }

    [Fact]
    public async Task bounds_that_did_not_arrive_are_asked_again_on_the_next_tap_which_says_why()
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Only the first holding request is refused, once the gate opens; the repeat further down
        // is answered normally.
        await using var server = World(min: 1, holdingRefused: gate.Task);
        using var w = TypedWhileTheHoldingIsOut(server);
        Assert.False(PlaceButton.interactable);

        // The world refuses the bounds: the button is usable again, and a tap says why it waits and asks again.
        gate.SetResult();
        w.Settle();
        Assert.Equal("Try again later", SceneWorld.ErrorText.text);
        w.Step(1.6);
        Assert.True(PlaceButton.interactable);
        // This tap posts nothing: it reports the missing bounds and sends the holding request
        // again.
        w.Click(PlaceButton);
        Assert.Equal("The price limits have not arrived yet; asking again", SceneWorld.ErrorText.text);
        Assert.Equal(2, server.To(HoldingPath).Count);
        Assert.Empty(server.To(PostPath));
        Assert.Equal("Min Price : 1\nMax Price : 6", OfferForm.boundsText!.text);

        w.Step(1.6);
        // The bounds are known now and the typed 3 is above the minimum of 1, so the same click
        // posts without a popup.
        w.Click(PlaceButton);
        Assert.Single(server.To(PostPath));
    }

    [Fact]
    public async Task bounds_that_did_not_arrive_are_asked_again_when_a_value_changes()
    {
        // An already completed task has the refusal come at once, with no gate to open.
        await using var server = World(min: 1, holdingRefused: Task.CompletedTask);
        using var w = Form(server);
        w.Step(1.6);
        Assert.Single(server.To(HoldingPath));

        // Typing a price is enough to repeat the failed request, without a tap on the place
        // button.
        w.Type(PriceField, "3");
        w.Settle();
        Assert.Equal(2, server.To(HoldingPath).Count);
        Assert.Equal("Min Price : 1\nMax Price : 6", OfferForm.boundsText!.text);
        w.Type(QuantityField, "2").Click(PlaceButton);
        Assert.Single(server.To(PostPath));
    }

    [Fact]
    public async Task the_tax_preview_of_an_empty_price_sends_nothing_and_a_price_asks_the_world_with_it_written_plainly()
    {
        await using var server = World();
        using var w = Form(server);

        w.Click(CalculateButton);
        Assert.Empty(server.To(TaxPath));

        w.Type(PriceField, "7.50").Click(CalculateButton);
        // The typed 7.50 goes out as 7.5, because the number is sent and not the text of the
        // field.
        Assert.Equal("product-type=FOOD&product-id=1&amt=7.5", Assert.Single(server.To(TaxPath)).Query);
        Assert.Equal("Price (Gross) = 7.5\nVAT = 0.38\nImport Tax = 0\nPrice (Net) = 6.89", OfferForm.taxText!.text);
    }

    [Fact]
    public async Task the_back_button_closes_the_form_and_shows_the_players_own_offers()
    {
        await using var server = World();
        using var w = Form(server);
        w.Click(FormBack);
        // Back leads to the player's own offers, not to the market panel from which the form was
        // opened.
        Assert.False(OfferForm.c!.alpha > 0);
        Assert.True(ProductMarketMyOfferManager.instance!.c!.alpha > 0);
        Assert.Single(server.To(MyOffersPath));
    }
}
