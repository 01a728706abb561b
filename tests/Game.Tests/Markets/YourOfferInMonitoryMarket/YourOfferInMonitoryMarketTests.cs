/*
 * Runs the own-offers screen against a ScriptedServer, so that the exact queries and bodies sent
 * can be checked along with what the rows, captions and panels show. World scripts the replies,
 * Open fills the shared CountryStaticUtility as the market would and loads the scene, and Press
 * and Edit work the buttons of a row. A test that needs an edit, delete or market reply scripts it
 * before the action that asks for it. Each test declares the server before the client, so the
 * client is disposed first.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using Game.Tests.Markets.MonitoryMarket;
using static Game.Tests.Markets.MonitoryMarket.MonetaryScreen;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Markets.YourOfferInMonitoryMarket;

/// <summary>The player's own monetary offers on the game's real scenes against a scripted world.</summary>
public sealed class YourOfferInMonitoryMarketTests
{
    const string MyOffersPath = "/mmorpg/market/monitory-markets/current-existing-my-offer";
    const string ViewPath = "/mmorpg/market/monitory-markets/get-place-your-offer-view-from-inventory";
    const string EditPath = "/mmorpg/market/monitory-markets/place-my-order/edit";
    const string DeletePath = "/mmorpg/market/monitory-markets/place-my-order/delete";
    static Button OwnSwap => Screen.swapButton!;
    static GameObject OwnSearch => Screen.OnScreen("SearchButton");
    static Dropdown OwnCountry => Screen.countryDropdown!;
    static GameObject EditPanel => Screen.editPanel!;
    static GameObject DeletePanel => Screen.deletePanel!;
    static GameObject ScreenMessage => Screen.messagePanel!;
    static Text ScreenMessageText => Screen.messageText!;

    /// <summary>
    /// Builds one offer as the world lists it. Without a remaining amount the whole offer counts as
    /// unsold: Mine(22, 900) has 900 left, while Mine(21, 50, remaining: 40) has 40 of 50 left.
    /// </summary>
    static string Mine(int id, double amount, string side = "GOLD", string currency = "USD", int currencyId = 1, double ratio = 0.01, double? remaining = null) =>
        $$"""{"monetaryMarketId":{{id}},"amountQuantity":{{N(amount)}},"remainingAmountQuantity":{{N(remaining ?? amount)}},"ratio":{{N(ratio)}},"currency":"{{currency}}","exchangeWithType":"{{side}}","currencyId":{{currencyId}},"amount":0}""";

    static string Offers(params string[] offers) => "[" + string.Join(",", offers) + "]";

    /// <summary>
    /// Builds the reply to an edit. Both lists in it are empty, so the row can take its new texts
    /// only from the single offer passed in.
    /// </summary>
    static string Changed(string offer) =>
        """{"monetaryMarketListDTO":[],"monetaryMarketMyOfferListDTO":[],"playerResource":{"gold":4,"money":110},"monetaryMarketMyOffer":""" + offer + ""","completed":false}""";

    /// <summary>
    /// Builds the reply that bounds an edit. The currency is JPY in each such reply, whichever
    /// country was asked for, so a test must not read the currency from here.
    /// </summary>
    static string View(double lower, double upper, double min = 0) =>
        $$"""{"resourceQuantity":15000,"gold":40,"minExchangeRate":{{N(min)}},"upperCeiling":{{N(upper)}},"lowerCeiling":{{N(lower)}},"currency":"JPY"}""";

    /// <summary>A world with the player's offers of each side: two in all countries and one in Japan, and the bounds of their currencies.</summary>
    static ScriptedServer World()
    {
        // A script with a query answers just that query, and one with the bare path answers the
        // remaining queries to it. The gold side of all countries therefore gets offers 21 and 22
        // from the bare script, while the cash side of all countries gets 31 and 32.
        var server = new ScriptedServer();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(MyOffersPath + "?playerId=1001&countryId_=0&exchangeWithType=CASH", ScriptedReply.Json(200, Offers(Mine(31, 2, "CASH", ratio: 120), Mine(32, 3, "CASH", ratio: 150))));
        server.Script(MyOffersPath + "?playerId=1001&countryId_=2&exchangeWithType=GOLD", ScriptedReply.Json(200, Offers(Mine(22, 900, currency: "JPY", currencyId: 2, ratio: 0.0001))));
        server.Script(MyOffersPath + "?playerId=1001&countryId_=2&exchangeWithType=CASH", ScriptedReply.Json(200, Offers(Mine(33, 1, "CASH", "JPY", 2, 20000))));
        server.Script(MyOffersPath, ScriptedReply.Json(200, Offers(Mine(21, 50, ratio: 0.0095, remaining: 40), Mine(22, 900, currency: "JPY", currencyId: 2, ratio: 0.0001))));
        server.Script(ViewPath + "?playerId=1001&countryId=2&exchangeWith=GOLD", ScriptedReply.Json(200, View(0.00004, 0.0002)));
        server.Script(ViewPath + "?playerId=1001&countryId=1&exchangeWith=CASH", ScriptedReply.Json(200, View(50, 200)));
        // Bounds for the other queries, among them a dollar offer on the gold side: 0.005 to 0.02,
        // the limits the edit tests below work against.
        server.Script(ViewPath, ScriptedReply.Json(200, View(0.005, 0.02)));
        return server;
    }

    /// <summary>Opens the screen as the market hands it over: the market's countries, its country, and what the place-offer form last chose.</summary>
    static RealWorld Open(ScriptedServer server, int countryId = 1, long filterId = 0, string? filterName = null, string? side = null, string countries = "All,USA,Japan")
    {
        var w = new RealWorld(server.BaseUrl);
        var handOver = CountryStaticUtility.Instance;
        foreach (var name in countries.Split(','))
        {
            // A name other than USA or Japan gets the id -1, which covers both "All" and the "Any"
            // used by one test.
            var id = name switch { "USA" => 1, "Japan" => 2, _ => -1 };
            handOver.countryObjectDictionaryForYourOfferScene[name] = new CountryFromMonitoryMarketList { id = id, name = name, current = id == 1 };
        }
        // Two countries are handed over separately: countryId is the market's, while
        // countryIdForFilter decides which offers are listed on entry, with 0 asking for those of
        // all countries.
        handOver.countryId = countryId;
        handOver.countryIdForFilter = filterId;
        handOver.countryNameForFilter = filterName;
        // Without a side the hand-over keeps the value it already has, and the screen then starts
        // on the gold side.
        if (side is not null) handOver.MonitoryMarketYourOfferStartUrlWithExchangeGoldOrCash = side;
        // The hand-over must be complete before this load, because the first list request on entry
        // is already built from it.
        w.Load(Game.Markets.MonitoryMarket.YourOffersScene).Settle();
        return w;
    }

    static SeeYourOfferInMonitoryMarket Screen => OwnScreen;

    static IReadOnlyList<YourOfferInMonitoryMarketPrefabScript> Rows(RealWorld w) => w.OwnRows();

    static IReadOnlyList<string> Cells(YourOfferInMonitoryMarketPrefabScript row) =>
        [row.numberText!.text, row.amountText!.text, row.rateText!.text, row.remainingText!.text];

    static IReadOnlyList<string> Captions() =>
        [Screen.sideCaption!.text, Screen.amountHeader!.text, Screen.askedHeader!.text, Screen.remainingHeader!.text];

    /// <summary>
    /// Any button name other than "Edit" presses the row's delete button, so a misspelt name would
    /// not fail here.
    /// </summary>
    static RealWorld Press(RealWorld w, YourOfferInMonitoryMarketPrefabScript row, string button)
    {
        return w.Click((button == "Edit" ? row.editButton : row.deleteButton)!);
    }

    /// <summary>
    /// Opens the row's edit panel, types both values and presses Update. The fields are set after
    /// the panel opens, and the caller then checks whether anything was sent.
    /// </summary>
    static RealWorld Edit(RealWorld w, YourOfferInMonitoryMarketPrefabScript row, string amount, string ratio)
    {
        Press(w, row, "Edit");
        Screen.amountInput!.text = amount;
        Screen.ratioInput!.text = ratio;
        return w.Click(Update);
    }

    [Theory]
    [InlineData("USA,Japan,All", "All")]
    [InlineData("Any,USA,Japan", "Any")]
    public async Task with_no_country_ever_chosen_on_the_place_offer_screen_entry_lists_every_countrys_gold_side_offers_and_the_dropdown_shows_All(string countries, string shown)
    {
        await using var server = World();
        // The filter name says Japan but the filter id stays 0, so this shows that the id decides:
        // the query asks for country 0 and the dropdown does not show Japan.
        using var w = Open(server, filterName: "Japan", countries: countries);
        Assert.Equal("playerId=1001&countryId_=0&exchangeWithType=GOLD", Assert.Single(server.To(MyOffersPath)).Query);
        // Where no option is named "All" the first is shown.
        Assert.Equal(shown, w.driver.Text(OwnCountry));
        Assert.Equal("View Your Gold Offer", Screen.swapButton!.label!.text);
        Assert.Equal(["Sell Cash For Gold", "Cash Offered", "Gold Asked", "Cash Remaining"], Captions());
        // The last cell is the remaining amount, not the offered one: 40 of the 50 dollars, and
        // all 900 yen because that offer was built without a remaining amount.
        Assert.Equal([["1", "USD50", "1USD=0.0095GOLD", "40"], ["2", "JPY900", "1JPY=0.0001GOLD", "900"]], Rows(w).Select(Cells));
        // The selected country is the market's country 1, even though the list covers all
        // countries.
        Assert.Equal(1, Screen.selectedCountryId);
    }

    [Fact]
    public async Task entry_after_placing_a_cash_side_offer_starts_on_the_cash_side_and_the_swap_then_shows_the_gold_side()
    {
        await using var server = World();
        using var w = Open(server, countryId: 2, filterId: 2, filterName: "Japan", side: "CASH");
        Assert.Equal("playerId=1001&countryId_=2&exchangeWithType=CASH", Assert.Single(server.To(MyOffersPath)).Query);
        Assert.Equal("Japan", w.driver.Text(OwnCountry));
        Assert.Equal("View Your Currency Offer", Screen.swapButton!.label!.text);
        Assert.Equal(["Sell Gold For Cash", "Gold Offered", "Cash Asked", "Gold Remaining"], Captions());
        // The ratio reads the other way round on this side: 20000 is the yen asked for one gold,
        // whereas on the gold side 0.0001 is the gold asked for one yen.
        Assert.Equal([["1", "Gold 1", "1 GOLD =JPY20000", "1"]], Rows(w).Select(Cells));

        w.Click(OwnSwap);
        // The swap asks the world again for the other side and keeps country 2. The index from the
        // end picks this newest request, since the one made on entry is still in the log.
        Assert.Equal("playerId=1001&countryId_=2&exchangeWithType=GOLD", server.To(MyOffersPath)[^1].Query);
        Assert.Equal("View Your Gold Offer", Screen.swapButton.label.text);
        Assert.Equal(["Sell Cash For Gold", "Cash Offered", "Gold Asked", "Cash Remaining"], Captions());
        Assert.Equal(["JPY900"], Rows(w).Select(r => r.amountText!.text));
    }

    [Fact]
    public async Task a_country_chosen_is_searched_on_the_side_shown_and_handed_on_to_the_place_offer_form()
    {
        await using var server = World();
        using var w = Open(server);
        w.Choose(OwnCountry, "Japan");
        // Choosing a country alone asks for nothing: the only list request is still the one from
        // entry, and a new one goes out with the search button.
        Assert.Single(server.To(MyOffersPath));
        // The choice is written to the shared hand-over at once, before any search, and the
        // place-offer form opened below shows that country.
        Assert.Equal(2, CountryStaticUtility.Instance.countryId);
        w.Click(OwnSearch);
        Assert.Equal("playerId=1001&countryId_=2&exchangeWithType=GOLD", server.To(MyOffersPath)[^1].Query);
        Assert.Equal(["JPY900"], Rows(w).Select(r => r.amountText!.text));

        w.Click(Screen.OnScreen("PlaceOfferButton"));
        w.PumpUntil(() => w.Active == "PlaceYourOfferMonitoryMarket", "the place-offer form");
        Assert.Equal("Japan", w.driver.Text(PlaceForm.countryDropdown!));
    }

    [Fact]
    public async Task the_edit_bounds_are_those_of_the_offers_own_currency_not_of_the_country_in_the_filter()
    {
        await using var server = World();
        using var w = Open(server);
        Press(w, Rows(w)[1], "Edit");
        // The second row is the yen offer with currency id 2, while the market's country is 1 and
        // the filter is 0. The 2 in the query can therefore come only from the offer.
        Assert.Equal("playerId=1001&countryId=2&exchangeWith=GOLD", Assert.Single(server.To(ViewPath)).Query);
        Assert.True(w.Shown(EditPanel));
        // The lower ceiling 0.00004 is shown in the number's default text form, hence 4E-05. The
        // minimum exchange rate in the same reply is 0 and is not what appears here.
        Assert.Equal("Minimum Ratio :4E-05", Screen.minimumText!.text);
        Assert.Equal("Maximum Ratio :0.0002", Screen.maximumText!.text);
        // The amount field starts empty and is not filled with the 900 on offer.
        Assert.Equal("", Screen.amountInput!.text);
    }

    [Fact]
    public async Task a_ratio_equal_to_the_maximum_is_accepted()
    {
        await using var server = World();
        server.Script(EditPath, ScriptedReply.Json(200, Changed(Mine(21, 60, ratio: 0.02))));
        using var w = Open(server);
        // Loading the scene has already asked for the header, so the refresh after the edit is
        // recognised by the count rising above this one.
        var headers = server.To(HeaderPath).Count;
        Edit(w, Rows(w)[0], "60", "0.02");

        Assert.Equal("""{"amount":60,"marketId":21,"playerId":1001,"ratio":0.02}""", Assert.Single(server.To(EditPath)).BodyText);
        Assert.False(w.Shown(EditPanel));
        // The row takes its texts from the offer in the reply, so the remaining cell goes from 40
        // to 60 along with the amount.
        Assert.Equal(["1", "USD60", "1USD=0.02GOLD", "60"], Cells(Rows(w)[0]));
        w.PumpUntil(() => server.To(HeaderPath).Count > headers, "the header's refresh");
    }

    [Fact]
    public async Task a_ratio_above_the_maximum_is_refused_with_a_message_for_three_seconds()
    {
        await using var server = World();
        using var w = Open(server);
        // 0.0201 lies just above the maximum of 0.02 from the bare bounds script, while 0.02
        // itself is accepted in the test above.
        Edit(w, Rows(w)[0], "60", "0.0201");

        Assert.Empty(server.To(EditPath));
        Assert.Equal("Enter ratio below Maximum Value", ScreenMessageText.text);
        Assert.True(w.Shown(EditPanel));
        // The steps add up: at 2.9 seconds the message is still there and at 3.1 it is gone, which
        // puts the limit of three seconds between them.
        w.Step(2.9);
        Assert.True(w.Shown(ScreenMessage));
        w.Step(0.2);
        Assert.False(w.Shown(ScreenMessage));
    }

    [Theory]
    [InlineData("", "0.01")]
    [InlineData("5", "")]
    [InlineData(".", "0.01")]
    [InlineData("5", "-")]
    public async Task an_edit_with_an_amount_or_ratio_missing_or_not_a_number_sends_nothing(string amount, string ratio)
    {
        await using var server = World();
        using var w = Open(server);
        Edit(w, Rows(w)[0], amount, ratio);
        Assert.Empty(server.To(EditPath));
        Assert.True(w.Shown(EditPanel));
        Assert.False(w.Shown(SceneWorld.ErrorPanel));
        // Two kinds of bad input differ here. An empty field is passed over in silence, while "."
        // or "-" counts as typed but is no number and brings up the message.
        var typed = amount.Length > 0 && ratio.Length > 0;
        Assert.Equal(typed, w.Shown(ScreenMessage));
        if (typed) Assert.Equal("Please enter a valid number", ScreenMessageText.text);
    }

    [Fact]
    public async Task after_editing_a_cash_side_offer_its_row_shows_the_edited_forms_while_untouched_rows_keep_the_lists()
    {
        await using var server = World();
        // The reply carries id 41 although the row was loaded as offer 31, so the second edit
        // shows which of the two ids the row keeps.
        server.Script(EditPath, ScriptedReply.Json(200, Changed(Mine(41, 4, "CASH", ratio: 130))));
        using var w = Open(server, side: "CASH");
        var rows = Rows(w);
        Edit(w, rows[0], "4", "130");
        Assert.Equal("playerId=1001&countryId=1&exchangeWith=CASH", Assert.Single(server.To(ViewPath)).Query);
        // An edited row is written differently from a loaded one: "GOLD4" and "1 GOLD = USD130"
        // here, against "Gold 3" and "1 GOLD =USD150" in the row left alone. The spacing and
        // capitals are part of what is checked.
        Assert.Equal(["1", "GOLD4", "1 GOLD = USD130", "4"], Cells(rows[0]));
        Assert.Equal(["2", "Gold 3", "1 GOLD =USD150", "3"], Cells(rows[1]));

        // The next change of that row goes by the id the world returned.
        Edit(w, rows[0], "5", "140");
        Assert.Contains("\"marketId\":41", server.To(EditPath)[^1].BodyText, StringComparison.Ordinal);
    }

    [Fact]
    public async Task a_refused_edit_leaves_the_row_and_the_edit_panel_as_they_were()
    {
        await using var server = World();
        server.Script(EditPath, ScriptedReply.Json(400, """{"status":"400","message":"You hold only 3 gold more"}"""));
        using var w = Open(server);
        // The ratio 0.01 is within its bounds and the screen sets no limit on the amount, so 5000
        // is sent and it is the world that refuses it.
        Edit(w, Rows(w)[0], "5000", "0.01");
        Assert.Equal("You hold only 3 gold more", SceneWorld.ErrorText.text);
        Assert.Equal(["1", "USD50", "1USD=0.0095GOLD", "40"], Cells(Rows(w)[0]));
        Assert.True(w.Shown(EditPanel));
    }

    /// <summary>
    /// The three cases are a confirmed delete, a successful reply whose body says false, and an
    /// error status. Only the first may remove the row, so the status alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(200, "true", true)]
    [InlineData(200, "false", false)]
    [InlineData(400, """{"status":"400","message":"This offer is no longer on the market"}""", false)]
    public async Task deleting_removes_the_row_only_after_the_world_confirms(int status, string reply, bool removed)
    {
        await using var server = World();
        server.Script(DeletePath, ScriptedReply.Json(status, reply));
        using var w = Open(server);
        var row = Rows(w)[1];
        Press(w, row, "Delete");
        Assert.True(w.Shown(DeletePanel));
        Assert.Equal("Are you sure you want to delete your offer?", Screen.deleteMessage!.text);
        // The row's delete button only opens the question. The request goes out with the
        // confirming click below.
        Assert.Empty(server.To(DeletePath));

        w.Click(ConfirmDelete);
        Assert.Equal("monetaryMarketId=22", Assert.Single(server.To(DeletePath)).Query);
        // The row's object itself must be destroyed, not just missing from the list, and the panel
        // stays open whenever the row does.
        Assert.Equal(removed, !row.gameObject.IsAlive());
        Assert.Equal(removed ? 1 : 2, Rows(w).Count);
        Assert.Equal(!removed, w.Shown(DeletePanel));
        // The screen's own message belongs to the reply false with status 200. For the error
        // status this test checks only that the row and the panel stay.
        if (status == 200 && !removed) Assert.Equal("Your offer could not be deleted", ScreenMessageText.text);
    }

    [Fact]
    public async Task keep_it_closes_the_delete_panel_and_back_to_market_loads_the_market()
    {
        await using var server = World();
        // The market asks for its own list when it loads at the end of this test, so that reply
        // has to be scripted beforehand.
        server.Script(ListPath, ScriptedReply.Json(200, List([Offer(11, 200)])));
        using var w = Open(server);
        Press(w, Rows(w)[0], "Delete");
        w.Click(DeletePanel.Part("KeepButton"));
        Assert.False(w.Shown(DeletePanel));
        Assert.Empty(server.To(DeletePath));

        w.Click(Screen.OnScreen("MarketButton"));
        w.PumpUntil(() => w.Active == "MonitoryMarket", "the market");
    }
}
