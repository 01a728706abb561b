/*
 * Drives the sell-money panel through presses and typed text, then checks what the screen shows
 * and which requests reached a scripted server. Scripted builds that server with bounds, holdings
 * and offers for Japan and the USA; OpenMoney loads the scene and opens the panel, and small
 * helpers press row buttons and read cells. The gold side asks with CASH and the currency side
 * with GOLD. The scripted figures differ by country and side, so a wrong query shows up as a wrong
 * number. Replies to save, edit or delete are added by the tests that need them, before the press.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.Inventory.InventoryScreen;
using static Game.Tests.Support.JsonValues;

namespace Game.Tests.Markets.Inventory;

/// <summary>The inventory's sell-money panel on the game's real scenes against a scripted world.</summary>
public sealed class InventoryMoneyTests
{
    const string ViewPath = "/mmorpg/market/monitory-markets/get-place-your-offer-view-from-inventory";
    const string MyOffersPath = "/mmorpg/market/monitory-markets/current-existing-my-offer";
    const string SavePath = "/mmorpg/market/monitory-markets/place-my-order/save";
    const string EditPath = "/mmorpg/market/monitory-markets/place-my-order/edit";
    const string DeletePath = "/mmorpg/market/monitory-markets/place-my-order/delete";
    static readonly MoneySide GoldSide = MoneySide.Gold;
    static readonly MoneySide CurrencySide = MoneySide.Currency;
    /// <summary>
    /// A property, so Choice is read when a test clicks, after the scene is loaded, and not when
    /// the class is initialised.
    /// </summary>
    static Toggle CurrencyChoice => CurrencySide.Choice;

    /// <summary>
    /// The amount fills both the offered and the remaining quantity, so both cells of a row show
    /// the same number. The defaults describe a USD offer on the gold side at a ratio of 120.
    /// </summary>
    static string Mine(int id, double amount, string side = "CASH", string currency = "USD", int currencyId = 1, double ratio = 120) =>
        $$"""{"monetaryMarketId":{{id}},"amountQuantity":{{N(amount)}},"remainingAmountQuantity":{{N(amount)}},"ratio":{{N(ratio)}},"currency":"{{currency}}","exchangeWithType":"{{side}}","currencyId":{{currencyId}},"amount":0}""";

    /// <summary>
    /// The reply to a save or an edit. Both lists are empty and the offer stands in
    /// monetaryMarketMyOffer, so a row that shows the new figures must have taken them from there.
    /// </summary>
    static string Changed(string offer) =>
        """{"monetaryMarketListDTO":[],"monetaryMarketMyOfferListDTO":[],"playerResource":{"gold":4,"money":110},"monetaryMarketMyOffer":""" + offer + ""","completed":false}""";

    /// <summary>
    /// Bounds and holding for one view request. In each scripted view min is below lower, 7000
    /// against 7500 for instance, so a test can tell which of the two the screen uses as its
    /// minimum. The default of 15000 is the JPY holding in Monies.
    /// </summary>
    static string View(double lower, double upper, double min, double held = 15000) =>
        $$"""{"resourceQuantity":{{N(held)}},"gold":40,"minExchangeRate":{{N(min)}},"upperCeiling":{{N(upper)}},"lowerCeiling":{{N(lower)}},"currency":"JPY"}""";

    /// <summary>
    /// The currency ids 1 and 2 are also the ids of the USA and Japan in the country list, which is
    /// why choosing JPY leads to a query with countryId=2.
    /// </summary>
    static readonly string Monies = Owned([], [Item(0, "Gold", "Gold", 40), Item(1, "USD", "Currency", 1234.5), Item(2, "JPY", "Currency", 15000)], []);

    /// <summary>A world with three countries (the player in Japan), the views, and his offers of each side: five gold offers in Japan.</summary>
    static ScriptedServer Scripted(string? inventory = null)
    {
        var server = World(inventory ?? Monies);
        server.Script(ViewPath + "?playerId=1001&countryId=2&exchangeWith=CASH", ScriptedReply.Json(200, View(7500, 30000, 7000)));
        server.Script(ViewPath + "?playerId=1001&countryId=1&exchangeWith=CASH", ScriptedReply.Json(200, View(50, 200, 45)));
        // The holding is given as 1234.5 here, the USD in Monies, so the form's total tells this
        // view from the JPY one with 15000.
        server.Script(ViewPath + "?playerId=1001&countryId=1&exchangeWith=GOLD", ScriptedReply.Json(200, View(0.005, 0.02, 0.004, 1234.5)));
        server.Script(ViewPath + "?playerId=1001&countryId=2&exchangeWith=GOLD", ScriptedReply.Json(200, View(0.00004, 0.0002, 0.00003)));
        // i runs from 1 to 5 and gives ids 61 to 65, amounts 1 to 5 and ratios 10001 to 10005, so
        // a row's text tells which offer it came from. The third row, for example, is offer 63
        // with GOLD 3 at 10003.
        server.Script(MyOffersPath + "?playerId=1001&countryId_=2&exchangeWithType=CASH", ScriptedReply.Json(200,
            "[" + string.Join(",", Enumerable.Range(1, 5).Select(i => Mine(60 + i, i, currency: "JPY", currencyId: 2, ratio: 10000 + i))) + "]"));
        server.Script(MyOffersPath + "?playerId=1001&countryId_=1&exchangeWithType=CASH", ScriptedReply.Json(200, "[" + Mine(71, 2) + "]"));
        server.Script(MyOffersPath + "?playerId=1001&countryId_=2&exchangeWithType=GOLD", ScriptedReply.Json(200, "[" + Mine(81, 900, "GOLD", "JPY", 2, 0.0001) + "]"));
        // The bare path answers list requests that match none of the queries above, with no
        // offers.
        server.Script(MyOffersPath, ScriptedReply.Json(200, "[]"));
        return server;
    }

    /// <summary>
    /// The scene InventoryMonie opens on the money tab, so the sell button can be pressed without
    /// switching tabs. The caller disposes the returned world.
    /// </summary>
    static RealWorld OpenMoney(ScriptedServer server)
    {
        var w = new RealWorld(server.BaseUrl);
        w.Load("InventoryMonie").Settle();
        w.Click(SellMoney);
        return w;
    }

    static bool Open(RealWorld w, MoneySide side) => w.driver.PanelOpen(side.Ui);

    /// <summary>
    /// Takes the rows as they stand at the call. A list kept from before a deletion still holds the
    /// old rows in the old order, which the deletion test relies on.
    /// </summary>
    static IReadOnlyList<MoneyOfferRow> Rows(RealWorld w, MoneySide side) => side.OfferRows();

    /// <summary>
    /// Gold offered, currency asked and gold remaining, in that order.
    /// </summary>
    static IReadOnlyList<string> Cells(MoneyOfferRow row) => [row.goldOffered!.text, row.currencyAsked!.text, row.remainingGold!.text];

    /// <summary>
    /// Picks one of the row's two buttons: one opens the update popup, the other the delete popup,
    /// which waits for its own submit button before a request is sent.
    /// </summary>
    static RealWorld Press(RealWorld w, MoneyOfferRow row, bool edit)
    {
        return w.Click((edit ? row.editButton : row.cancelButton)!);
    }

    /// <summary>
    /// Runs a whole edit of a gold row: opens the popup, replaces both numbers and submits. It
    /// serves accepted and refused input alike, so the caller checks the popup and the requests
    /// afterwards.
    /// </summary>
    static RealWorld EditGold(RealWorld w, MoneyOfferRow row, string amount, string ratio)
    {
        Press(w, row, edit: true);
        var popup = UpdateMyGoldOfferDialogBox.instance!;
        popup.quantity!.text = amount;
        popup.price!.text = ratio;
        return w.Click(popup.submitButton!);
    }

    /// <summary>
    /// The second half leaves the panel while it shows the currency side and comes back: it must
    /// return to gold rather than remember the last side.
    /// </summary>
    [Fact]
    public async Task the_panel_opens_on_the_gold_side_with_the_gold_toggle_on_every_time()
    {
        await using var server = Scripted();
        using var w = OpenMoney(server);
        Assert.True(Open(w, GoldSide));
        Assert.False(Open(w, CurrencySide));
        Assert.True(MyInventorySellGoldParentUI.instance!.goldToggle!.isOn);
        Assert.False(MyInventorySellCurrencyParentUI.instance!.cashToggle!.isOn);
        // The player is in Japan: both dropdowns start there, and the form shows his gold and Japan's bounds.
        Assert.Equal("Japan", w.driver.Text(MyInventorySellGoldParentUI.instance!.countryDropdownForm!));
        // One view request in total, since the currency side has asked for nothing before it is
        // chosen.
        Assert.Equal(["playerId=1001&countryId=2&exchangeWith=CASH"], server.To(ViewPath).Select(r => r.Query));
        Assert.Equal("playerId=1001&countryId_=2&exchangeWithType=CASH", Assert.Single(server.To(MyOffersPath)).Query);
        var form = MyInventorySellGoldPlaceMyOfferForm.instance;
        Assert.Equal("40", form.totalQuantityInInventory!.text);
        // The minimum is the view's lowerCeiling of 7500, not its minExchangeRate of 7000.
        Assert.Equal("Minimum Ratio : 7500\nMaximum Ratio : 30000", form.exchangeRatio!.text);
        Assert.Equal(["GOLD 1", "1 Gold = JPY10001", "1"], Cells(Rows(w, GoldSide)[0]));

        w.Click(CurrencyChoice);
        Assert.True(Open(w, CurrencySide));
        Assert.False(Open(w, GoldSide));
        w.Click(MyInventorySellMoneyParentUI.instance!.Part("BackButton")).Click(SellMoney);
        Assert.True(Open(w, GoldSide));
        Assert.False(Open(w, CurrencySide));
        Assert.True(MyInventorySellGoldParentUI.instance.goldToggle.isOn);
        Assert.False(MyInventorySellCurrencyParentUI.instance.cashToggle.isOn);
    }

    /// <summary>
    /// The type is compared exactly, so another case or a trailing space keeps a currency out. RUB,
    /// EUR and GBP each carry one such variant, while USD and JPY keep their order from the
    /// inventory.
    /// </summary>
    [Fact]
    public async Task a_currency_whose_type_differs_from_Currency_in_any_letter_is_left_out_of_the_picker()
    {
        var monies = Owned([], [Item(0, "Gold", "Gold", 40), Item(3, "RUB", "currency", 5), Item(1, "USD", "Currency", 1234.5), Item(4, "EUR", "Currency ", 7), Item(5, "GBP", "CURRENCY", 8), Item(2, "JPY", "Currency", 15000)], []);
        await using var server = Scripted(monies);
        using var w = OpenMoney(server);
        w.Click(CurrencyChoice);
        Assert.Equal(["USD", "JPY"], CurrencyTypeDropdown.instance.currencyList.Select(c => c.name));
        Assert.Equal(["USD", "JPY"], MyInventorySellCurrencyParentUI.instance!.currencyDropdownForm!.options.Select(o => o.text));
        // The first currency left, USD, is chosen without a click, and its id 1 goes out as the
        // countryId.
        Assert.Equal("playerId=1001&countryId=1&exchangeWith=GOLD", server.To(ViewPath)[^1].Query);
        Assert.Equal("1234.5", MyInventorySellCurrencyPlaceMyOfferForm.instance.totalQuantityInInventory!.text);

        w.driver.Choose(MyInventorySellCurrencyParentUI.instance!.currencyDropdownForm!, "JPY");
        w.Settle();
        Assert.Equal("playerId=1001&countryId=2&exchangeWith=GOLD", server.To(ViewPath)[^1].Query);
        Assert.Equal(2, MyInventorySellCurrencyPlaceMyOfferForm.instance.selectedCurrencyId);
    }

    /// <summary>
    /// Without a currency there is no id to ask bounds for, so no GOLD view request goes out. The
    /// offers table still loads, since its country is the one the player is in and does not come
    /// from a holding.
    /// </summary>
    [Fact]
    public async Task holding_no_currency_the_currency_side_says_so_and_places_nothing()
    {
        await using var server = Scripted(Owned([], [Item(0, "Gold", "Gold", 40)], []));
        using var w = OpenMoney(server);
        w.Click(CurrencyChoice);
        Assert.True(w.Shown(MyInventorySellCurrencyParentUI.instance!.noCurrencyText));
        Assert.False(CurrencySide.Place.interactable);
        Assert.DoesNotContain(server.To(ViewPath), r => r.Query.EndsWith("GOLD", StringComparison.Ordinal));
        Assert.Equal("playerId=1001&countryId_=2&exchangeWithType=GOLD", server.To(MyOffersPath)[^1].Query);
    }

    /// <summary>
    /// The form moves away from its starting choice: to the USA, id 1, on the gold side, and to
    /// JPY, id 2, on the currency side. The body is compared as text, so the field order and the
    /// null seller name count too.
    /// </summary>
    [Theory]
    [InlineData(false, """{"amount":250,"currencyId":1,"exchangeWithType":"CASH","id":0,"playerId":1001,"ratio":150,"sellerPlayerName":null}""")]
    [InlineData(true, """{"amount":250,"currencyId":2,"exchangeWithType":"GOLD","id":0,"playerId":1001,"ratio":150,"sellerPlayerName":null}""")]
    public async Task placing_sends_the_sides_offer_empties_the_form_and_reloads_the_table_for_the_tables_country(bool currencySide, string sent)
    {
        await using var server = Scripted();
        server.Script(SavePath, ScriptedReply.Json(200, Changed(Mine(99, 250))));
        using var w = OpenMoney(server);
        var side = currencySide ? CurrencySide : GoldSide;
        if (currencySide)
        {
            w.Click(CurrencyChoice);
            w.driver.Choose(MyInventorySellCurrencyParentUI.instance!.currencyDropdownForm!, "JPY");
        }
        else
        {
            w.driver.Choose(MyInventorySellGoldParentUI.instance!.countryDropdownForm!, "USA");
        }
        w.Settle();
        // Counted after the form's choice has settled, so that the one extra list request can come
        // from placing alone.
        var lists = server.To(MyOffersPath).Count;
        w.driver.Type(side.Quantity, "250");
        w.driver.Type(side.Rate, "150");
        w.Click(side.Place);

        Assert.Equal(sent, Assert.Single(server.To(SavePath)).BodyText);
        // Reads the text component that displays the input, so a field cleared in value but still
        // showing the old number would fail here.
        Assert.Equal("", side.Quantity.textComponent!.text);
        Assert.Equal("", side.Rate.textComponent!.text);
        // The table stays on Japan, where the player is, while the form sold for another country or currency.
        Assert.Equal(lists + 1, server.To(MyOffersPath).Count);
        Assert.Equal($"playerId=1001&countryId_=2&exchangeWithType={(currencySide ? "GOLD" : "CASH")}", server.To(MyOffersPath)[^1].Query);
        // The view follows the form's own choice, unlike the table.
        Assert.Equal(currencySide ? "playerId=1001&countryId=2&exchangeWith=GOLD" : "playerId=1001&countryId=1&exchangeWith=CASH", server.To(ViewPath)[^1].Query);
    }

    /// <summary>
    /// A lone point is not a number while the rate of 150 is, so the quantity alone causes the
    /// refusal. The message goes to the scene's error panel; the edit popup shows its refusals in
    /// its own text instead.
    /// </summary>
    [Fact]
    public async Task a_place_with_a_number_that_cannot_be_read_sends_nothing_and_says_so()
    {
        await using var server = Scripted();
        using var w = OpenMoney(server);
        var form = MyInventorySellGoldPlaceMyOfferForm.instance;
        form.playerInputQuantity!.text = ".";
        form.playerInputRate!.text = "150";
        w.Click(GoldSide.Place);
        Assert.Empty(server.To(SavePath));
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
    }

    /// <summary>
    /// The two popups take their minimum from different fields of the view. Gold shows
    /// lowerCeiling, 7500 and not 7000; currency shows minExchangeRate, 0.00003 and not 0.00004,
    /// which a double prints as 3E-05.
    /// </summary>
    [Fact]
    public async Task the_edit_popups_show_the_bounds_of_the_offers_own_currency_gold_with_its_lower_ceiling_and_currency_with_its_minimum_rate()
    {
        await using var server = Scripted();
        using var w = OpenMoney(server);
        Press(w, Rows(w, GoldSide)[0], edit: true);
        Assert.Equal("playerId=1001&countryId=2&exchangeWith=CASH", server.To(ViewPath)[^1].Query);
        Assert.True(UpdateMyGoldOfferDialogBox.instance!.c!.alpha > 0);
        Assert.Equal("Minimum Ratio : 7500\nMaximum Ratio : 30000", UpdateMyGoldOfferDialogBox.instance.exchangeRatio!.text);
        w.Click(UpdateMyGoldOfferDialogBox.instance.cancelButton!);

        w.Click(CurrencyChoice);
        // The currency form stands on USD here, but the row's offer is in JPY, so countryId=2 in
        // the next request shows that the offer decides.
        Press(w, Rows(w, CurrencySide)[0], edit: true);
        Assert.Equal("playerId=1001&countryId=2&exchangeWith=GOLD", server.To(ViewPath)[^1].Query);
        Assert.Equal("Minimum Ratio : 3E-05\nMaximum Ratio : 0.0002", UpdateMyCurrencyOfferDialogBox.instance!.exchangeRatio!.text);
    }

    /// <summary>
    /// Rounding to even would turn 2.5 into 2 and 3.5 into 4, and neither is accepted. 3000000000
    /// is above the int limit of 2147483647 though within uint, and 99999999999 is beyond both. In
    /// 1,5 the comma counts neither as a decimal sign nor as a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("2.5", "Please enter the amount as a whole number")]
    [InlineData("3.5", "Please enter the amount as a whole number")]
    [InlineData("3000000000", "The amount is too large")]
    [InlineData("99999999999", "The amount is too large")]
    [InlineData("1,5", "Please enter a valid number")]
    public async Task an_amount_that_is_not_a_whole_number_the_world_takes_is_refused_with_its_message_and_the_popup_stays(string amount, string message)
    {
        await using var server = Scripted();
        using var w = OpenMoney(server);
        // The ratio 10000 lies between 7500 and 30000, so the amount is the one thing that can be
        // refused.
        EditGold(w, Rows(w, GoldSide)[0], amount, "10000");
        Assert.Empty(server.To(EditPath));
        Assert.Equal(message, UpdateMyGoldOfferDialogBox.instance!.messageText!.text);
        Assert.True(UpdateMyGoldOfferDialogBox.instance!.c!.alpha > 0);
    }

    /// <summary>
    /// The reply differs from the input: 3 is sent for offer 61, and offer 161 with 4 comes back.
    /// The row showing 4 and holding id 161 proves that it is filled from the reply, not from the
    /// popup's fields.
    /// </summary>
    [Fact]
    public async Task an_edit_sends_the_whole_amount_and_the_row_shows_the_offer_from_the_reply()
    {
        await using var server = Scripted();
        server.Script(EditPath, ScriptedReply.Json(200, Changed(Mine(161, 4, currency: "JPY", currencyId: 2, ratio: 12000))));
        using var w = OpenMoney(server);
        var row = Rows(w, GoldSide)[0];
        var views = server.To(ViewPath).Count;
        EditGold(w, row, "3", "12000");
        Assert.Equal("""{"amount":3,"marketId":61,"playerId":1001,"ratio":12000}""", Assert.Single(server.To(EditPath)).BodyText);
        Assert.False(UpdateMyGoldOfferDialogBox.instance!.c!.alpha > 0);
        Assert.Equal(["GOLD 4", "1 Gold = JPY12000", "4"], Cells(row));
        Assert.Equal(161, row.monetaryMarketId);
        // The form shows the holding as it is after the change.
        Assert.Equal(views + 2, server.To(ViewPath).Count);
        Assert.Equal("playerId=1001&countryId=2&exchangeWith=CASH", server.To(ViewPath)[^1].Query);
    }

    /// <summary>
    /// Row positions shift after a deletion, so an index remembered from when a row was made would
    /// point at its neighbour. Offer 64 starts at index 3 and sits at 2 once offer 63 is gone;
    /// writing to 3 would overwrite GOLD 5.
    /// </summary>
    [Fact]
    public async Task deleting_the_third_row_of_five_removes_it_and_a_later_edit_of_the_former_fourth_refills_the_row_at_its_new_place()
    {
        await using var server = Scripted();
        server.Script(DeletePath, ScriptedReply.Json(200, "true"));
        server.Script(EditPath, ScriptedReply.Json(200, Changed(Mine(64, 40, currency: "JPY", currencyId: 2, ratio: 11000))));
        using var w = OpenMoney(server);
        var rows = Rows(w, GoldSide);
        Press(w, rows[2], edit: false);
        Assert.True(DeleteMyGoldOfferDialogBox.instance!.c!.alpha > 0);
        // Clicks through the driver and settles later, so the next check sees the popup closed
        // before the reply is waited for.
        w.driver.Click(DeleteMyGoldOfferDialogBox.instance.submitButton!);
        Assert.False(DeleteMyGoldOfferDialogBox.instance.c.alpha > 0);
        w.Settle();
        Assert.Equal("monetaryMarketId=63", Assert.Single(server.To(DeletePath)).Query);
        Assert.Equal(["GOLD 1", "GOLD 2", "GOLD 4", "GOLD 5"], Rows(w, GoldSide).Select(r => r.goldOffered!.text));

        // The list was taken before the deletion, so its index 3 is still the former fourth row,
        // offer 64.
        EditGold(w, rows[3], "40", "11000");
        Assert.Equal(2, MyInventorySellGoldTable.instance.selectedRow);
        Assert.Equal(["GOLD 1", "GOLD 2", "GOLD 40", "GOLD 5"], Rows(w, GoldSide).Select(r => r.goldOffered!.text));
    }

    /// <summary>
    /// Two refusals are covered: a successful status whose body is false, and an error status. The
    /// delete request goes out in both cases, so the row stays because of the answer.
    /// </summary>
    [Theory]
    [InlineData(200, "false")]
    [InlineData(400, """{"status":"400","message":"This offer is no longer on the market"}""")]
    public async Task a_row_is_removed_only_after_the_world_confirms(int status, string reply)
    {
        await using var server = Scripted();
        server.Script(DeletePath, ScriptedReply.Json(status, reply));
        using var w = OpenMoney(server);
        Press(w, Rows(w, GoldSide)[0], edit: false);
        w.Click(DeleteMyGoldOfferDialogBox.instance!.submitButton!);
        Assert.Single(server.To(DeletePath));
        Assert.Equal(5, Rows(w, GoldSide).Count);
        Assert.Equal("GOLD 1", Rows(w, GoldSide)[0].goldOffered!.text);
    }
}
