/*
 * Checks the ticket market's screen against a ScriptedServer, with replies written by the test, so
 * that exact queries, bodies and unusual pages can be checked. World sets up the usual replies and
 * Open shows the market, which at once asks for the first page; scripts for that page therefore
 * come before Open. The tests cover the first page, searching, paging, buying and the timed
 * messages. Pages from the init path fill the list with a line after each offer and search pages
 * without lines, so counting the children of Rows tells which way a page was read.
 */
using Engine;
using Engine.Testing;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.TicketMarket.TicketScreen;

namespace Game.Tests.Markets.TicketMarket;

/// <summary>The ticket market "BookAFlight" on the game's real scenes against a scripted world.</summary>
public sealed class TicketMarketTests
{
    [Fact]
    public async Task the_entry_asks_for_the_first_page_lists_the_offers_each_with_a_line_after_it_and_hands_the_types_over()
    {
        await using var server = World();
        using var w = Open(server);

        Assert.Equal("page=0&page_size=30", Assert.Single(server.To(InitPath)).Query);
        Assert.Equal(
            [["Economy Ticket", "Mei Tanaka", "6", "GOLD 5.5"], ["Economy Ticket", "Rosa Delgado", "2", "GOLD 6"], ["Business Ticket", "Lena Novak", "3", "GOLD 14"]],
            w.OfferRows().Select(r => r.Cells()));
        // Three offers and a line after each make six children. OfferRows counts the offers alone.
        Assert.Equal(6, HeadlessDriver.Rows(Rows).Count);
        Assert.Equal(["Economy Ticket", "Business Ticket"], Main.dropdownForTicketMarketProductTpye!.options.Select(o => o.text));
        // The types are handed to other screens in a static dictionary. Its keys are the names
        // shown, and each entry holds the key the server knows, such as Business_Ticket for
        // "Business Ticket".
        Assert.Equal(["Economy Ticket", "Business Ticket"], TicketMarketStaticUtility.Instance.staticUtilityproductTypeDictionary.Keys);
        Assert.Equal("Business_Ticket", TicketMarketStaticUtility.Instance.staticUtilityproductTypeDictionary["Business Ticket"].productType);
        // Filling the dropdown does not count as a choice. A search made now therefore sends an
        // empty type, although the dropdown already shows its first entry.
        Assert.Null(Main.onclickedDropdownValue);
        Assert.False(w.Shown(Warning));
    }

    [Fact]
    public async Task a_first_page_with_no_offers_shows_there_is_no_offer_available_for_3_s_and_an_empty_search_shows_nothing()
    {
        await using var server = World(Init(Page([])));
        server.Script(SearchPath, ScriptedReply.Json(200, Page([])));
        using var w = Open(server);

        Assert.True(w.Shown(Warning));
        Assert.Equal("There is no Offer available", WarningText.text);
        // The two steps stand on either side of the 3 s limit: still shown at 2.9 s, gone at 3.1
        // s.
        w.Step(2.9);
        Assert.True(w.Shown(Warning));
        w.Step(0.2);
        Assert.False(w.Shown(Warning));

        // The message belongs to the first page. An empty search result leaves the list empty and
        // says nothing.
        w.Click(Search);
        Assert.Single(server.To(SearchPath));
        Assert.False(w.Shown(Warning));
        Assert.Empty(w.OfferRows());
    }

    [Fact]
    public async Task a_search_before_any_choice_sends_an_empty_type_and_a_chosen_type_after_it_with_rows_and_no_lines()
    {
        await using var server = World();
        server.Script(SearchPath, ScriptedReply.Json(200, Page([Offer(7007, 3, "Lena Novak", "Business Ticket", 14)])));
        using var w = Open(server);

        w.Click(Search);
        Assert.Equal("ticket-type=&page=0&page_size=30", server.To(SearchPath)[0].Query);

        w.Choose(TypeChoice, "Business Ticket").Click(Search);
        Assert.Equal("ticket-type=Business_Ticket&page=0&page_size=30", server.To(SearchPath)[1].Query);
        // Choosing a type stores its product id as well, although the search query carries just
        // the type's key.
        Assert.Equal(25, Main.productIdOFDropDown);
        Assert.Equal([["Business Ticket", "Lena Novak", "3", "GOLD 14"]], w.OfferRows().Select(r => r.Cells()));
        // One child for one offer: a search result has no lines between its rows.
        Assert.Single(HeadlessDriver.Rows(Rows));
    }

    [Fact]
    public async Task a_next_link_to_the_first_pages_refills_with_lines_and_keeps_the_types_and_another_link_reads_a_plain_page()
    {
        await using var server = new ScriptedServer();
        var next = server.BaseUrl + "mmorpg/market/production-markets/ticket-market-init?page=1&page_size=30";
        var back = server.BaseUrl + "mmorpg/market/production-markets/search-ticket-market/?ticket-type=&page=0&page_size=30";
        // This script names the query too, so it answers the second page while the plain InitPath
        // script answers the first. Its type list holds just "Other", to show that a later init
        // page does not replace the types.
        server.Script(InitPath + "?page=1&page_size=30", ScriptedReply.Json(200, Init(Page([Offer(7031, 1, "Ken Mori")], prev: back), types: """[{"productId":9,"productName":"Other","productType":"Other"}]""")));
        server.Script(InitPath, ScriptedReply.Json(200, Init(Page([Offer(7001, 6)], next: next))));
        server.Script(SearchPath, ScriptedReply.Json(200, Page([Offer(7002, 2, "Rosa Delgado")])));
        server.Script(HeaderPath, ScriptedReply.Json(200, "{}"));
        using var w = Open(server);
        Assert.False(Prev.interactable);

        w.Click(Next);
        Assert.Equal(["Ken Mori"], w.OfferRows().Select(r => r.playerNameText!.text));
        // One offer and its line, so the page was read as an init record.
        Assert.Equal(2, HeadlessDriver.Rows(Rows).Count);
        Assert.Equal(["Economy Ticket", "Business Ticket"], Main.dropdownForTicketMarketProductTpye!.options.Select(o => o.text));
        Assert.Equal(["Economy Ticket", "Business Ticket"], TicketMarketStaticUtility.Instance.staticUtilityproductTypeDictionary.Keys);

        w.Click(Prev);
        Assert.Equal(["Rosa Delgado"], w.OfferRows().Select(r => r.playerNameText!.text));
        Assert.Single(HeadlessDriver.Rows(Rows));
        // The previous link has a slash before its query, and the request is still counted under
        // SearchPath.
        Assert.Single(server.To(SearchPath));

        // The plain page came without links: the paging buttons now ask for nothing.
        var asked = server.Requests.Count;
        // Called directly, without the buttons. With both links cleared by the plain page, neither
        // method may send a request, so the server's total count must not move.
        Main.NextPage();
        Main.PrevPage();
        w.Settle();
        Assert.Equal(asked, server.Requests.Count);
    }

    [Fact]
    public async Task an_empty_quantity_says_enter_a_quantity_and_sends_nothing()
    {
        await using var server = World();
        using var w = Open(server);
        w.Buy(w.OfferRows()[0], "");
        Assert.Equal("Enter a Quantity", WarningText.text);
        Assert.True(w.Shown(Warning));
        Assert.Empty(server.To(BuyPath));
    }

    [Fact]
    public async Task a_quantity_that_is_no_number_is_answered_please_enter_a_valid_number_and_sends_nothing()
    {
        await using var server = World();
        using var w = Open(server);
        var row = w.OfferRows()[0];
        // The point is written straight into the field, and Buy with an empty text leaves it
        // there. Had the field been emptied, the answer would have been "Enter a Quantity".
        row.quantityField!.text = ".";
        w.Buy(row, "");
        Assert.Equal("Please enter a valid number", WarningText.text);
        Assert.True(w.Shown(Warning));
        Assert.Empty(server.To(BuyPath));
    }

    [Fact]
    public async Task buying_part_updates_the_rows_quantity_and_empties_its_field_and_buying_the_rest_removes_it_the_header_refreshed_each_time()
    {
        await using var server = World();
        // Each reply gives what is left: 4 after buying 2 of 6, then 0 after buying those 4. The
        // first answers once, so the second purchase gets the other.
        server.Script(BuyPath, ScriptedReply.Json(200, Bought(7001, 4)), times: 1);
        server.Script(BuyPath, ScriptedReply.Json(200, Bought(7001, 0)));
        using var w = Open(server);
        var headers = server.To(HeaderPath).Count;
        var row = w.OfferRows()[0];

        w.Buy(row, "2");
        var buy = Assert.Single(server.To(BuyPath));
        Assert.Equal("""{"buyerId":1001,"id":0,"marketId":7001,"qty":2,"taskId":0,"taskList":null}""", buy.BodyText);
        Assert.Equal(RealWorld.Token, buy.Header("AUTHORIZATION"));
        Assert.Equal("4", row.qtyText!.text);
        Assert.Equal("", row.quantityField!.text);
        Assert.Equal("You have successfully bought the ticket.", WarningText.text);
        // The header's request may arrive after the row has changed, so it is awaited. Waiting
        // here also keeps it from being counted as the refresh of the second purchase.
        w.PumpUntil(() => server.To(HeaderPath).Count == headers + 1, "the header's refresh");

        w.Buy(row, "4");
        Assert.False(row.gameObject.IsAlive());
        Assert.Equal(["Rosa Delgado", "Lena Novak"], w.OfferRows().Select(r => r.playerNameText!.text));
        Assert.Equal("You have successfully bought the ticket.", WarningText.text);
        w.PumpUntil(() => server.To(HeaderPath).Count == headers + 2, "the header's refresh after the last tickets");
    }

    [Fact]
    public async Task the_name_popup_of_a_row_shows_for_3_s()
    {
        await using var server = World();
        using var w = Open(server);
        var row = w.OfferRows()[2];
        // The driver clicks without settling the scene, and the popup is checked before any time
        // is stepped. The 3.1 s step afterwards passes its 3 s limit.
        w.driver.Click(row.iconButton!);
        Assert.True(row.namePopUp!.activeSelf);
        Assert.Equal("Business Ticket", row.namePopUpText!.text);
        w.Step(3.1);
        Assert.False(row.namePopUp!.activeSelf);
    }
}
