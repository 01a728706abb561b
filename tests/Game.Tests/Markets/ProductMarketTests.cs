/*
 * Checks the product market's offers panel against a ScriptedServer whose replies each test writes
 * itself, so that odd replies and the exact requests sent can both be tested. A test scripts the
 * paths it needs, opens the market with Market or MarketSentFrom, acts on the screen, and then
 * reads the rows, the panel's paging links and the requests the server recorded. Scripts for the
 * first page must be in place before the market opens, because opening it already asks for that
 * page. Scene changes hand their data over in static singletons, which the travel and battle tests
 * read or set.
 */
using Engine;
using Game.Core;
using Game.Exchanges;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.MarketReplies;
using static Game.Tests.Markets.MarketScreen;

namespace Game.Tests.Markets;

/// <summary>The product market's offers panel on the game's real scenes against a scripted world.</summary>
public sealed class ProductMarketTests
{
    /// <summary>
    /// The caller owns the returned client. Tests declare it after the server, so it is disposed
    /// first and never outlives the server it talks to.
    /// </summary>
    static RealWorld Market(ScriptedServer server)
    {
        return new RealWorld(server.BaseUrl).OpenMarket();
    }

    /// <summary>
    /// The qty in a buy reply is what is left on the offer, not what was bought. With 0 the row
    /// goes; with 2.5 it stays and shows "2.5".
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(2.5, "2.5")]
    public async Task a_buy_reply_removes_exactly_the_bought_row_at_0_and_else_leaves_it_with_what_is_left(double left, string? shown)
    {
        await using var server = World();
        server.Script(BuyPath, ScriptedReply.Json(200, $$"""{"buyerId":1001,"id":0,"marketId":5002,"qty":{{Number(left)}},"taskId":0,"taskList":[]}"""));
        using var w = Market(server);
        var rows = w.OfferRows();
        Assert.Equal(["Mei Tanaka", "Second Tester", "Rosa Delgado"], rows.Select(r => r.sellerText!.text));
        // Opening the market may already have fetched the header, so the refresh is measured as
        // one more than this count.
        var headers = server.To(HeaderPath).Count;

        w.TypeInRow(rows[1], "7.5").TapAction(rows[1]);

        // Compared as literal text, so field names, their order and the unused fields are all part
        // of what is checked. The 7.5 shows that a fraction may be bought here.
        Assert.Equal("""{"buyerId":1001,"id":0,"marketId":5002,"qty":7.5,"taskId":0,"taskList":null}""", Assert.Single(server.To(BuyPath)).BodyText);
        Assert.Equal("You have successfully bought the product.", SuccessText.text);
        Assert.True(w.Shown(Success));
        // The header's money and gold are fetched again.
        Assert.Equal(headers + 1, server.To(HeaderPath).Count);
        var after = w.OfferRows();
        if (shown is null)
        {
            Assert.Equal(["Mei Tanaka", "Rosa Delgado"], after.Select(r => r.sellerText!.text));
        }
        else
        {
            // The rows on either side keep their 20 and 50, so the reply was applied by its
            // marketId to the middle row alone.
            Assert.Equal(["20", "2.5", "50"], after.Select(r => r.quantityText!.text));
            Assert.Equal("Buy", after[1].actionButton!.label!.text);
            Assert.True(after[1].quantityField!.gameObject.activeSelf);
        }
        // This is the row object taken before the purchase. Its field is emptied in both cases,
        // even when the row has left the list.
        Assert.Equal("", rows[1].quantityField!.text);
    }

    [Fact]
    public async Task an_empty_quantity_or_one_that_is_no_number_warns_and_sends_nothing_and_the_typed_text_stays()
    {
        await using var server = World();
        using var w = Market(server);
        var row = w.OfferRows()[0];

        w.TapAction(row);
        Assert.Equal("Enter a Quantity", WarningText.text);
        Assert.True(w.Shown(Warning));
        // The first warning has to be gone before the next tap. Otherwise the later check that a
        // warning is shown could pass on the old one.
        w.Step(3.1);
        Assert.False(w.Shown(Warning));

        // A lone point is not empty, yet it is no number either, so it gets past the first check
        // and fails the second.
        w.TypeInRow(row, ".").TapAction(row);
        Assert.Empty(server.To(BuyPath));
        Assert.Equal("Please enter a valid number", WarningText.text);
        Assert.True(w.Shown(Warning));
        Assert.Equal(".", row.quantityField!.text);
    }

    [Fact]
    public async Task an_offer_that_needs_travel_shows_no_quantity_and_its_tap_goes_to_the_trip_with_the_offers_country()
    {
        await using var server = World(Init(Page([Offer(5001, 20), Offer(6001, 25, travel: true, seller: "Annabel Ross", countryId: 2, country: "Japan")])));
        using var w = Market(server);
        var abroad = w.OfferRows()[1];
        Assert.False(abroad.quantityField!.gameObject.activeSelf);
        Assert.Equal("Travel", abroad.actionButton!.label!.text);
        Assert.Equal("Buy", w.OfferRows()[0].actionButton!.label!.text);

        w.TapAction(abroad);
        w.PumpUntil(() => w.Active == "TravelFromProductMarket", "the trip");
        // The trip's scene learns its destination from these static values. The scene name tells
        // it which market sent the player.
        Assert.Equal(2, PreOrderMarketStaticUtility.Instance.currentSelectedCountryId);
        Assert.Equal("Japan", PreOrderMarketStaticUtility.Instance.currentlySelectedCountryName);
        Assert.Equal("ProductMarket", SceneSwitchData.Instance.sceneName);
    }

    /// <summary>
    /// A link's path decides how its reply is read. Pages from the init path come wrapped in a
    /// record with filter lists, while the search path answers with a bare page. Here Next leads to
    /// a bare page and Previous back to a wrapped one.
    /// </summary>
    [Fact]
    public async Task a_previous_page_link_containing_product_market_init_is_read_as_the_init_record_and_the_dropdowns_keep_their_entries()
    {
        await using var server = new ScriptedServer();
        var init0 = $"{server.BaseUrl}mmorpg/market/production-markets/product-market-init?player-id=1001&page=0&page_size=30";
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // Answers once, when the market opens. The second script for the same path then serves the
        // request made by Previous.
        server.Script(InitPath,
            ScriptedReply.Json(200, Init(Page([Offer(5001, 20)], next: $"{server.BaseUrl}mmorpg/market/production-markets/search-product-market?player-id=1001&page=1&page_size=30"))), times: 1);
        server.Script(SearchPath, ScriptedReply.Json(200, Page([Offer(5031, 3, seller: "Grace Holloway")], prev: init0)));
        // The first page again, with other filter lists that the panel must not take.
        server.Script(InitPath, ScriptedReply.Json(200, Init(Page([Offer(5001, 20), Offer(5002, 10, seller: "Second Tester")]), countries: """[{"id":9,"name":"Elsewhere","current":true}]""")));
        using var w = Market(server);
        var countries = CountryChoice.Options();

        w.Click(NextButton);
        Assert.Equal(["Grace Holloway"], w.OfferRows().Select(r => r.sellerText!.text));
        w.Click(PrevButton);

        Assert.Equal(["Mei Tanaka", "Second Tester"], w.OfferRows().Select(r => r.sellerText!.text));
        // The second init record names a single country, "Elsewhere". Equal lists before and after
        // show that its filters were passed over and just its page was used.
        Assert.Equal(countries, CountryChoice.Options());
        // The last reply has no previous link, so the one that led here is cleared and its button
        // is disabled.
        Assert.Equal("", OffersPanel.prevUrl);
        Assert.False(PrevButton.interactable);
    }

    [Fact]
    public async Task a_page_whose_next_link_is_null_clears_it_so_a_second_next_does_nothing()
    {
        await using var server = new ScriptedServer();
        var next = $"{server.BaseUrl}mmorpg/market/production-markets/product-market-init?player-id=1001&page=1&page_size=30";
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // Used up by the opening request, so that Next, which asks the same path, gets the second
        // script with no next link.
        server.Script(InitPath, ScriptedReply.Json(200, Init(Page([Offer(5001, 20)], next: next))), times: 1);
        server.Script(InitPath, ScriptedReply.Json(200, Init(Page([Offer(5031, 3, seller: "Grace Holloway")], prev: "ignored-relative"))));
        using var w = Market(server);
        Assert.True(NextButton.interactable);

        w.Click(NextButton);
        Assert.Equal(["Grace Holloway"], w.OfferRows().Select(r => r.sellerText!.text));
        Assert.Equal("", OffersPanel.nextUrl);
        Assert.False(NextButton.interactable);

        // Called directly because the button is disabled. It shows that NextPage itself does
        // nothing on an empty link, whatever the button's state.
        OffersPanel.NextPage();
        w.Settle();
        // One request from opening the market and one from the first Next; the direct call added
        // none.
        Assert.Equal(2, server.To(InitPath).Count);
        Assert.Equal(["Grace Holloway"], w.OfferRows().Select(r => r.sellerText!.text));
    }

    /// <summary>
    /// Another host, another port on the loopback address, and a link that is not http at all. Each
    /// is turned into an empty link when the page is read, so the button is disabled before anyone
    /// can press it.
    /// </summary>
    [Theory]
    [InlineData("http://elsewhere.example/mmorpg/market/production-markets/search-product-market?page=1")]
    [InlineData("http://127.0.0.1:1/mmorpg/market/production-markets/search-product-market?page=1")]
    [InlineData("file:///etc/passwd")]
    public async Task a_paging_link_off_the_worlds_own_origin_is_dropped(string link)
    {
        await using var server = World(Init(Page([Offer(5001, 20)], next: link)));
        using var w = Market(server);
        Assert.Equal("", OffersPanel.nextUrl);
        Assert.False(NextButton.interactable);
        OffersPanel.NextPage();
        w.Settle();
        // The single request is the one that opened the market. Calling NextPage directly sent
        // nothing to either path.
        Assert.Single(server.To(InitPath));
        Assert.Empty(server.To(SearchPath));
    }

    /// <summary>
    /// With no country flagged the first entry is chosen, so USA and id 1. With ids 1 and 5 both
    /// flagged the later one wins, so United Kingdom and id 5.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":1,"name":"USA","current":false},{"id":2,"name":"Japan","current":false}]""", "USA", 1)]
    [InlineData("""[{"id":1,"name":"USA","current":true},{"id":2,"name":"Japan","current":false},{"id":5,"name":"United Kingdom","current":true}]""", "United Kingdom", 5)]
    public async Task no_country_flagged_current_selects_the_first_two_flagged_select_the_later_and_the_search_sends_what_is_shown(string countries, string shown, int id)
    {
        await using var server = World(Init(Page([Offer(5001, 20)]), countries: countries));
        server.Script(SearchPath, ScriptedReply.Json(200, Page([])));
        using var w = Market(server);
        Assert.Equal(shown, w.driver.Text(CountryChoice));

        w.Click(SearchButton);
        // While no type has been chosen, both product-type and product-id go out as 0. The country
        // id is that of the name shown, so the label and the query cannot drift apart unnoticed.
        Assert.Equal($"player-id=1001&country-id={id}&product-type=0&product-id=0&page=0&page_size=30", Assert.Single(server.To(SearchPath)).Query);
        Assert.Empty(w.OfferRows());
    }

    [Fact]
    public async Task choosing_a_type_fetches_its_products_and_the_search_sends_the_type_and_the_product_shown()
    {
        await using var server = World();
        server.Script(SearchPath, ScriptedReply.Json(200, Page([Offer(5011, 4, seller: "Kenji Sato")])));
        using var w = Market(server);
        // Kept to compare by reference at the end: the filter's new product list must not replace
        // the one the offer form uses.
        var formProducts = OfferForm.productData;

        w.Choose(TypeChoice, "Weapons");
        // The dropdown shows "Weapons", but the request carries the type's key, WEAPON.
        Assert.Equal("productType=WEAPON", Assert.Single(server.To(ByTypePath)).Query);
        Assert.Equal(["Pistol", "Rifle"], ProductChoice.Options());
        w.Click(SearchButton);
        // Nobody picked a product, yet the first of the fetched list, Pistol with id 11, is
        // already shown and so is sent. Choosing Rifle changes the id to 12.
        Assert.Equal("player-id=1001&country-id=1&product-type=WEAPON&product-id=11&page=0&page_size=30", server.To(SearchPath)[0].Query);

        w.Choose(ProductChoice, "Rifle").Click(SearchButton);
        Assert.Equal("player-id=1001&country-id=1&product-type=WEAPON&product-id=12&page=0&page_size=30", server.To(SearchPath)[1].Query);
        Assert.Equal(["Kenji Sato"], w.OfferRows().Select(r => r.sellerText!.text));
        // The form keeps lists of its own.
        Assert.Same(formProducts, OfferForm.productData);
    }

    [Fact]
    public async Task a_type_key_goes_into_the_query_percent_encoded()
    {
        // This key holds three characters that would break the query if sent as they are: & would
        // start a new parameter, = would look like a separator, and a space is not allowed. They
        // become %26, %3D and %20.
        await using var server = World(Init(Page([]), types: """[{"productId":9,"productName":"Odd","productType":"A&B=C D"}]"""));
        using var w = Market(server);
        // The list has one entry, so its handler is called with index 0 directly instead of
        // choosing from the dropdown.
        OffersPanel.OnClickProductTypeDropdownSelectProduct(0);
        w.Settle();
        Assert.Equal("productType=A%26B%3DC%20D", Assert.Single(server.To(ByTypePath)).Query);
    }

    /// <summary>
    /// The recorded scene name does two jobs: it makes the button appear, and it picks the battle
    /// scene to which the button returns.
    /// </summary>
    [Theory]
    [InlineData("PractiseBattle")]
    [InlineData("RealBattle")]
    public async Task a_player_sent_by_a_battle_sees_the_back_to_battle_button_and_it_leads_back_to_that_battle(string from)
    {
        await using var server = World();
        using var w = MarketSentFrom(server, from);
        // The player has had the battle tutorial: the practice battle is where the button leads.
        w.services.Settings.SetString("firstTimeBattle", "true");
        Assert.True(w.Shown(BackToBattle));

        w.Click(BackToBattle);
        // The battle takes its id from a player the market sends back.
        Assert.Equal("ProductMarket", SceneSwitchData.Instance.sceneName);
        // The market leaves the battle id as it was handed over, while the scene name is
        // overwritten with its own.
        Assert.Equal(44, SceneSwitchData.Instance.battleId);
        Assert.Equal(from, w.Active);
    }

    /// <summary>
    /// The battle id is 44 in these cases too, so an id by itself does not bring up the button; the
    /// scene name has to be a battle's.
    /// </summary>
    [Theory]
    [InlineData("ProductMarket")]
    [InlineData(null)]
    public async Task a_player_not_sent_by_a_battle_sees_no_back_to_battle_button(string? from)
    {
        await using var server = World();
        using var w = MarketSentFrom(server, from);
        Assert.False(w.Shown(BackToBattle));
    }

    /// <summary>The market opened by a player the scene <paramref name="from"/> sent, battle 44 handed over with him.</summary>
    static RealWorld MarketSentFrom(ScriptedServer server, string? from)
    {
        var w = new RealWorld(server.BaseUrl);
        // Both values are in place before the market opens, as a sending scene would leave them.
        // The caller disposes the returned client.
        SceneSwitchData.Instance.sceneName = from;
        SceneSwitchData.Instance.battleId = 44;
        w.OpenMarket();
        return w;
    }
}
