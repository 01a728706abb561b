/*
 * Checks how a seller lists, edits and cancels his own ticket offers. Each test opens the scene on
 * a scripted world, acts on a row taken from OwnRows, and compares the panels and the requests
 * recorded by the server. An edit first asks for the bounds of the row's type, then Save either
 * sends it, asks through a popup or reports an error, and a sent edit is followed by a fresh read
 * of the list. Unless a test passes its own list, row 0 is Economy offer 7011 and row 1 is
 * Business offer 7012.
 */
using Engine;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.TicketMarket.TicketOfferScreen;

namespace Game.Tests.Markets.TicketMarket;

/// <summary>The ticket market's "ViewYourOffer" on the game's real scenes against a scripted world.</summary>
public sealed class TicketViewYourOfferTests
{
    /// <summary>
    /// Compares the path without the query and keeps the recorded order, so the last element is the
    /// latest request.
    /// </summary>
    static IReadOnlyList<ScriptedRequest> To(ScriptedServer server, string path) => server.Requests.Where(r => r.Path == path).ToList();

    [Fact]
    public async Task the_entry_lists_every_own_offer_with_the_worlds_tax_figures()
    {
        await using var server = World();
        using var w = Open(server, Mine);
        // An empty type asks for the offers of both types.
        Assert.Equal("ticket-type=", Assert.Single(To(server, MinePath)).Query);
        Assert.Equal([["Economy Ticket", "2", "3", "0.2", "3.8"], ["Business Ticket", "1", "20", "1", "19"]], w.OwnRows().Select(r => r.Cells()));
        Assert.Equal(["Economy Ticket", "Business Ticket"], Own.dropdownForTicketMarketProductTpye!.options.Select(o => o.text));
        // Holds the second type although nothing was chosen and the request went out without a
        // type, so this field does not tell what the player picked.
        Assert.Equal("Business_Ticket", Own.productTypeName);
    }

    [Fact]
    public async Task a_search_asks_for_the_chosen_type_only()
    {
        await using var server = World();
        using var w = Open(server, Mine);
        w.driver.Choose(MineChoice, "Business Ticket");
        w.driver.Click(MineSearch);
        w.Settle();
        // The entry has already sent one request with an empty type, so the search is the last
        // one.
        Assert.Equal("ticket-type=Business_Ticket", To(server, MinePath)[^1].Query);
    }

    [Theory]
    [InlineData(0, "product-type=Economy_Ticket&product-id=4", "Min Price: 4.5\nMax Price: 40")]
    [InlineData(1, "product-type=Business_Ticket&product-id=3", "Min Price: 12\nMax Price: 95")]
    public async Task editing_asks_the_bounds_of_the_rows_own_type_with_3_for_a_business_ticket_and_4_for_any_other(int index, string query, string bounds)
    {
        await using var server = World();
        using var w = Open(server, Mine);
        var row = w.OwnRows()[index];
        w.Click(row.editButton!);
        // The product-id sent here is 3 or 4, not the row's productId of 25 or 24, which the panel
        // keeps separately.
        Assert.Equal(query, Assert.Single(To(server, BoundsPath)).Query);
        Assert.True(w.Shown(Edit));
        Assert.Equal(bounds, Bounds.text);
        Assert.Equal(row.marketId, Own.marketId);
        Assert.Equal(row.productId, Own.productIdOfTicketType);
        Assert.Equal(row.qtyText!.text, Own.currentQuantityInputField!.text);
        Assert.Equal(row.rateText!.text, Own.currentPriceInputField!.text);
        Assert.True(Own.currentQuantityInputField.readOnly && Own.currentPriceInputField!.readOnly);
    }

    [Fact]
    public async Task a_new_price_below_the_minimum_asks_first_and_yes_sends_the_edit_then_the_list_is_read_again()
    {
        await using var server = World();
        using var w = Open(server, Mine);
        w.Click(w.OwnRows()[0].editButton!);
        // 4 is below the Economy minimum of 4.5, so Save must ask before sending.
        w.Type(NewQuantity, "1").Type(NewPrice, "4").driver.Click(Save);
        w.Settle();
        Assert.True(Own.editpanelTicketmarket!.activeSelf);
        // The popup is judged by its alpha, 1 when shown and 0 when hidden. The edit panel stays
        // open behind it.
        Assert.Equal(1f, MinRateWarUI.instance!.c!.alpha);
        Assert.Empty(To(server, EditPath));

        w.driver.Click(PopupYes);
        w.Settle();
        // Only the id, new quantity and new price are filled in; the type goes out as null, so the
        // id alone names the offer.
        Assert.Equal("""{"postedBy":0,"id":7011,"productId":0,"productType":null,"qty":1,"rate":4,"taskId":0,"taskList":null,"stateId":0,"sysBuy":false}""",
            Assert.Single(To(server, EditPath)).BodyText);
        // One read on entry and one after the edit, again with an empty type.
        Assert.Equal(2, To(server, MinePath).Count);
        Assert.Equal("ticket-type=", To(server, MinePath)[^1].Query);
        Assert.False(Own.editpanelTicketmarket!.activeSelf);
        Assert.Equal(0f, MinRateWarUI.instance!.c!.alpha);
    }

    [Fact]
    public async Task bounds_that_did_not_arrive_leave_save_usable_and_a_tap_says_why_and_asks_again()
    {
        await using var server = World(boundsRefusals: 1);
        using var w = Open(server, Mine);
        w.Click(w.OwnRows()[1].editButton!);
        // Lets time pass to show that the refused request is not repeated by itself and that Save
        // is usable without bounds.
        w.Step(1.6);
        Assert.True(Save.interactable);
        Assert.Single(To(server, BoundsPath));

        // Typing asks again at once; the tap after that saves within the bounds that came.
        w.Type(NewQuantity, "1");
        w.Settle();
        Assert.Equal(2, To(server, BoundsPath).Count);
        Assert.Equal("Min Price: 12\nMax Price: 95", Own.maxPricePlayerCanEnter!.text);
        // 12 equals the minimum that has now arrived, so the edit goes out with no popup in
        // between.
        w.Type(NewPrice, "12").driver.Click(Save);
        w.Settle();
        Assert.Contains("\"id\":7012,", Assert.Single(To(server, EditPath)).BodyText, StringComparison.Ordinal);
    }

    [Fact]
    public async Task a_new_price_equal_to_the_minimum_is_sent_without_the_popup()
    {
        await using var server = World();
        using var w = Open(server, Mine);
        w.Click(w.OwnRows()[1].editButton!);
        // 12 is exactly the Business minimum; only a lower price brings up the popup.
        w.Type(NewQuantity, "1").Type(NewPrice, "12").driver.Click(Save);
        w.Settle();
        Assert.Equal(0f, MinRateWarUI.instance!.c!.alpha);
        Assert.Contains("\"id\":7012,", Assert.Single(To(server, EditPath)).BodyText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    public async Task a_new_price_that_is_empty_or_no_number_sends_nothing_and_says_it_is_not_a_number(string price)
    {
        await using var server = World();
        using var w = Open(server, Mine);
        w.Click(w.OwnRows()[0].editButton!);
        w.Type(NewQuantity, "1");
        // Set directly, so the field holds exactly the case's text when Save reads it. The
        // quantity is valid, which leaves the price as the only cause of the error.
        Own.newPriceInputField!.text = price;
        w.driver.Click(Save);
        w.Settle();
        Assert.Empty(To(server, EditPath));
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
        Assert.Equal(0f, MinRateWarUI.instance!.c!.alpha);
    }

    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 2)]
    public async Task a_confirmed_cancellation_removes_exactly_the_tapped_row_and_a_refused_one_changes_nothing(string reply, int left)
    {
        // The tapped offer sits in the middle and shares its type with the first, so removing by
        // type or from either end would leave the wrong ids.
        await using var server = World($"[{OwnOffer(7011, "Economy Ticket", 2, 3)},{OwnOffer(7013, "Economy Ticket", 4, 6)},{OwnOffer(7012, "Business Ticket", 1, 20)}]");
        // Both cases answer 200; the body true or false decides whether the offer was cancelled.
        // World scripts nothing for this path.
        server.Script(CancelPath, ScriptedReply.Json(200, reply));
        using var w = Open(server, Mine);
        w.Click(w.OwnRows()[1].cancelButton!);
        Assert.True(w.Shown(Delete));
        w.driver.Click(DeleteYes);
        w.Settle();
        Assert.Equal("id=7013", Assert.Single(To(server, CancelPath)).Query);
        Assert.Equal(left == 1 ? [7011, 7012] : [7011, 7013, 7012], w.OwnRows().Select(r => r.marketId));
        // The confirmation panel closes on success and stays open when the reply is false.
        Assert.Equal(left == 2, w.Shown(Delete));
    }
}
