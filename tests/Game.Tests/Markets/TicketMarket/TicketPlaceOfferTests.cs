/*
 * Checks how a ticket offer is placed, from the bounds asked on entry to the post and the move to
 * the player's own offers. Each test starts a scripted server and a headless game, types and
 * clicks through TicketOfferScreen, lets the game settle, and then reads both the screen and the
 * requests the server recorded. Checking the requests matters as much as the screen, since several
 * cases are about nothing being sent. With the default world the Economy minimum is 4.5 and the
 * Business minimum 12, and the prices typed are chosen around those two.
 */
using Engine;
using Engine.Testing;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.TicketMarket.TicketOfferScreen;

namespace Game.Tests.Markets.TicketMarket;

/// <summary>The ticket market's "PlaceOffer" on the game's real scenes against a scripted world.</summary>
public sealed class TicketPlaceOfferTests
{
    /// <summary>
    /// Matches the path alone, so the query is checked separately. The recorded order is kept,
    /// which lets [^1] stand for the latest request.
    /// </summary>
    static IReadOnlyList<ScriptedRequest> To(ScriptedServer server, string path) => server.Requests.Where(r => r.Path == path).ToList();

    [Fact]
    public async Task without_a_visit_to_the_ticket_market_the_dropdown_is_empty_and_the_bounds_are_asked_with_an_empty_type()
    {
        await using var server = World();
        using var w = Open(server, Place, withTypes: false);
        Assert.Empty(Form.dropdownForTicketMarketProductTpye!.options);
        Assert.Equal("player-id=1001&product-type=", Assert.Single(To(server, HoldingPath)).Query);
    }

    [Fact]
    public async Task the_entry_shows_the_tickets_held_and_the_bounds_of_the_type_the_dropdown_shows()
    {
        await using var server = World();
        using var w = Open(server, Place);
        Assert.Equal(["Economy Ticket", "Business Ticket"], Form.dropdownForTicketMarketProductTpye!.options.Select(o => o.text));
        // Assert.Single also fails on a second request, so the entry must ask once, and for the
        // first option.
        Assert.Equal("player-id=1001&product-type=Economy_Ticket", Assert.Single(To(server, HoldingPath)).Query);
        Assert.Equal("3", Held.text);
        Assert.Equal("Min Price: 4.5", MinText.text);
        Assert.Equal("Max Price: 40", MaxText.text);
        Assert.True(PlaceButton.interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task an_empty_field_says_so_for_3_s_and_sends_nothing(bool place)
    {
        await using var server = World();
        using var w = Open(server, Place);
        // Only the price is left empty. The same gap gives a different message from each of the
        // two buttons.
        w.Type(Quantity, "2").driver.Click(place ? PlaceButton.gameObject : Calculate);
        w.Settle();
        Assert.Equal(place ? "Enter a Valid Number" : "You have not entered Price or Quantity", MessageText.text);
        Assert.True(w.Shown(Message));
        // Just past the 3 s the message stays up.
        w.Step(3.1);
        Assert.False(w.Shown(Message));
        Assert.Empty(To(server, PostPath));
        Assert.Empty(To(server, TaxPath));
    }

    [Fact]
    public async Task the_tax_preview_sends_the_type_and_the_price_read_as_a_number_and_shows_quantity_times_price_with_the_worlds_figures()
    {
        await using var server = World();
        using var w = Open(server, Place);
        // "3.50" must go out as 3.5, which shows it was parsed and not passed on as text.
        w.Type(Quantity, "2").Type(Price, "3.50").driver.Click(Calculate);
        w.Settle();
        Assert.Equal("ticket-type=Economy_Ticket&amt=3.5", Assert.Single(To(server, TaxPath)).Query);
        Assert.True(w.Shown(Preview));
        // 7 is 2 × 3.5, worked out by the form, since the scripted reply's grossAmt is 3. The
        // other two figures are the reply's own.
        Assert.Equal(["7", "0.15", "2.85"], new[] { Form.calculatedAmtTxt!, Form.vatAmountToBeDeducted!, Form.netAmount_txt! }.Select(t => t.text));
        w.driver.Click(Preview.Part("OkButton"));
        Assert.False(w.Shown(Preview));
    }

    [Fact]
    public async Task a_price_equal_to_the_minimum_is_posted_at_once_and_the_reply_leads_to_the_players_own_offers()
    {
        await using var server = World();
        using var w = Open(server, Place);
        // 4.5 is exactly the minimum, and only a price below it brings up the warning.
        w.Type(Quantity, "2").Type(Price, "4.5").driver.Click(PlaceButton);
        w.Settle();
        Assert.False(w.Shown(Warning));
        // The offer is identified by productType; productId goes out as 0.
        Assert.Equal("""{"postedBy":1001,"id":0,"productId":0,"productType":"Economy_Ticket","qty":2,"rate":4.5,"taskId":0,"taskList":null,"stateId":0,"sysBuy":false}""",
            Assert.Single(To(server, PostPath)).BodyText);
        Assert.Equal(Mine, w.Active);
    }

    [Fact]
    public async Task below_the_minimum_the_warning_asks_first_and_agree_posts_what_was_typed_when_it_opened_with_the_type_shown_then()
    {
        await using var server = World();
        using var w = Open(server, Place);
        // 3 is below the Economy minimum of 4.5, so the tap must open the warning and post nothing
        // yet.
        w.Type(Quantity, "2").Type(Price, "3").driver.Click(PlaceButton);
        w.Settle();
        Assert.True(w.Shown(Warning));
        Assert.Equal("You are trying to sell ticket below minimum price. Your ticket could be sold instantly! Would you like to continue?", Form.warningMsgForSystemBuy!.text);
        Assert.Empty(To(server, PostPath));

        // Declining closes the warning and keeps the fields, so the second tap can open it again
        // without typing.
        w.driver.Click(No);
        Assert.False(w.Shown(Warning));
        w.driver.Click(PlaceButton);
        w.Settle();
        // What the fields hold once the warning is up is not what is posted.
        Form.inputField_QuantityToBeSelled!.text = "9";
        Form.inputField_Gold!.text = "30";
        w.driver.Click(Agree);
        w.Settle();
        // Quantity 2 and rate 3 are the values from the moment the warning opened, not the 9 and
        // 30 set since. The single post also shows that declining sent nothing.
        Assert.Contains("\"productType\":\"Economy_Ticket\",\"qty\":2,\"rate\":3,", Assert.Single(To(server, PostPath)).BodyText, StringComparison.Ordinal);
        Assert.Equal(Mine, w.Active);
    }

    [Fact]
    public async Task the_warning_follows_the_bounds_of_the_type_chosen_which_is_the_type_posted()
    {
        await using var server = World();
        using var w = Open(server, Place);
        w.driver.Choose(TypeChoice, "Business Ticket");
        w.Settle();
        // The last request is read because the entry has already asked for the Economy type.
        Assert.Equal("player-id=1001&product-type=Business_Ticket", To(server, HoldingPath)[^1].Query);
        Assert.Equal("Min Price: 12", MinText.text);

        // 10 is above the first type's minimum and below this one's.
        w.Type(Quantity, "1").Type(Price, "10").driver.Click(PlaceButton);
        w.Settle();
        Assert.True(w.Shown(Warning));
        w.driver.Click(Agree);
        w.Settle();
        Assert.Contains("\"productType\":\"Business_Ticket\",\"qty\":1,\"rate\":10,", Assert.Single(To(server, PostPath)).BodyText, StringComparison.Ordinal);
    }

    [Fact]
    public async Task until_the_bounds_of_the_type_shown_arrive_nothing_can_be_placed()
    {
        // Holds back the bounds reply until the test completes it. The server is built here and
        // not by World, whose holding replies come at once.
        var gate = new TaskCompletionSource();
        await using var server = new ScriptedServer();
        server.Script("/mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, "{}"));
        server.Script(HoldingPath, ScriptedReply.Json(200, Holding(3, 4.5, 40)).After(gate.Task));
        using var w = new RealWorld(server.BaseUrl);
        TicketMarketStaticUtility.Instance.staticUtilityproductTypeDictionary = new(Types, StringComparer.Ordinal);
        // One reply is still held, and Settle is told so; the calls after the gate opens go
        // without it.
        w.Load(Place).Settle(held: 1);

        Assert.False(PlaceButton.interactable);
        w.Type(Quantity, "2").Type(Price, "3");
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // refuses. A price of 3 would open the warning if the bounds were known.
        Form.OnClickedTicketmarketPlaceYourOffer();
        w.Settle(held: 1);
        Assert.False(w.Shown(Warning));
        Assert.Empty(To(server, PostPath));
        gate.SetResult();
        w.Settle();
        Assert.True(PlaceButton.interactable);
    }
}
