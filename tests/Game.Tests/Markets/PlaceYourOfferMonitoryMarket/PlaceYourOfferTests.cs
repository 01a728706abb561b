/*
 * Checks the form that offers gold for currency or currency for gold, from its opening request to
 * the scene shown after saving. Open fills the shared CountryStaticUtility and then loads the
 * scene, which takes its starting country from there. Each side and country has its own scripted
 * bounds, so a ratio judged by the wrong bounds makes a test fail. Type fills both fields, and the
 * place button either saves the offer or shows a message in the form's own panel. A saved offer
 * passes its side and country on to the scene listing the player's offers.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;
using Game.Tests.Markets.MonitoryMarket;
using static Game.Tests.Markets.MonitoryMarket.MonetaryScreen;

namespace Game.Tests.Markets.PlaceYourOfferMonitoryMarket;

/// <summary>Placing a monetary offer on the game's real scenes against a scripted world.</summary>
public sealed class PlaceYourOfferTests
{
    const string ViewPath = "/mmorpg/market/monitory-markets/get-place-your-offer-view-from-inventory";
    const string SavePath = "/mmorpg/market/monitory-markets/place-my-order/save";
    static PlaceYourOfferInMonitoryMarket Offer => PlaceForm;
    static Dropdown CountryDropdown => Offer.countryDropdown!;
    static Toggle CashToggle => Offer.currenciesToggle!;
    static Toggle GoldToggle => Offer.goldToggle!;
    static GameObject FormMessage => Offer.messagePanel!;
    static Text FormMessageText => Offer.messageText!;

    /// <summary>
    /// The lower bound fills both minExchangeRate and lowerCeiling, so these tests do not tell
    /// which of the two the form reads.
    /// </summary>
    static string View(double lower, double upper, string currency = "JPY") =>
        $$"""{"resourceQuantity":15000,"gold":40,"minExchangeRate":{{lower}},"upperCeiling":{{upper}},"lowerCeiling":{{lower}},"currency":"{{currency}}"}""";

    static ScriptedServer World()
    {
        var server = new ScriptedServer();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // Scripted with the full query, so the country and side in the request decide which bounds
        // come back.
        server.Script(ViewPath + "?playerId=1001&countryId=2&exchangeWith=CASH", ScriptedReply.Json(200, View(10000, 20000)));
        // The lower bound is written into the JSON as 4E-05, which is a valid JSON number.
        server.Script(ViewPath + "?playerId=1001&countryId=2&exchangeWith=GOLD", ScriptedReply.Json(200, View(0.00004, 0.0001)));
        server.Script(ViewPath + "?playerId=1001&countryId=1&exchangeWith=CASH", ScriptedReply.Json(200, View(50, 200, "USD")));
        server.Script(ViewPath + "?playerId=1001&countryId=1&exchangeWith=GOLD", ScriptedReply.Json(200, View(0.005, 0.02, "USD")));
        // Country -1 stands in the list as Any; it has no currency and both of its bounds are 0.
        server.Script(ViewPath + "?playerId=1001&countryId=-1&exchangeWith=CASH", ScriptedReply.Json(200, View(0, 0, "")));
        server.Script(SavePath, ScriptedReply.Json(200, Left(88, 5)));
        return server;
    }

    static RealWorld Open(ScriptedServer server, int countryId = 2)
    {
        var w = new RealWorld(server.BaseUrl);
        var handOver = CountryStaticUtility.Instance;
        // USA is marked as current while Japan is handed over by default, so the form has to
        // follow the hand-over and not the current flag.
        foreach (var (id, name) in new[] { (-1, "Any"), (1, "USA"), (2, "Japan") })
            handOver.countryObjectDictionaryForYourOfferScene[name] = new CountryFromMonitoryMarketList { id = id, name = name, current = id == 1 };
        // Has to be set before the scene loads, because the form's first request already carries
        // this country.
        handOver.countryId = countryId;
        w.Load(Game.Markets.MonitoryMarket.PlaceOfferScene).Settle();
        return w;
    }

    /// <summary>
    /// Writes both fields directly and returns the world for chaining; an empty string leaves that
    /// field empty.
    /// </summary>
    static RealWorld Type(RealWorld w, string amount, string ratio)
    {
        Offer.amountField!.text = amount;
        Offer.ratioField!.text = ratio;
        return w;
    }

    [Fact]
    public async Task the_form_opens_on_the_cash_side_of_the_handed_over_country_with_the_gold_held_and_its_bounds()
    {
        await using var server = World();
        using var w = Open(server);
        Assert.Equal("playerId=1001&countryId=2&exchangeWith=CASH", Assert.Single(server.To(ViewPath)).Query);
        Assert.Equal("Japan", w.driver.Text(CountryDropdown));
        // The cash side sells gold, so the holding shown is the 40 gold and not the 15000 in
        // currency.
        Assert.Equal("40", Offer.holdingText!.text);
        Assert.Equal("The total number of gold you want to sell for currency", Offer.amountLabel!.text);
        Assert.Equal("Exchange Ratio", Offer.ratioLabel!.text);
        Assert.Equal("Minimum Ratio : 10000", Offer.minimumText!.text);
        Assert.Equal(" Maximum Ratio : 20000", Offer.maximumText!.text);
        Assert.True(Offer.boundsPanel!.activeSelf);
        Assert.True(Offer.currenciesToggle!.isOn);
    }

    /// <summary>
    /// The maximum itself is allowed: for Japan 20000 passes and 20000.5 fails on the cash side,
    /// and on the gold side 0.0001 passes and 0.00011 fails.
    /// </summary>
    [Theory]
    [InlineData(false, "20000", true)]
    [InlineData(false, "20000.5", false)]
    [InlineData(true, "0.0001", true)]
    [InlineData(true, "0.00011", false)]
    public async Task a_ratio_equal_to_the_shown_maximum_is_accepted_and_one_above_refused(bool goldSide, string ratio, bool sent)
    {
        await using var server = World();
        using var w = Open(server);
        // The form opens on the cash side, so only the gold cases need a click.
        if (goldSide) w.Click(GoldToggle);
        Type(w, "5", ratio).Click(PlaceButton);
        if (sent)
        {
            // The ratio is expected exactly as typed, so a small value such as 0.0001 must not go
            // out in exponent form.
            Assert.Equal($$"""{"amount":5,"currencyId":2,"exchangeWithType":"{{(goldSide ? "GOLD" : "CASH")}}","id":0,"playerId":1001,"ratio":{{ratio}},"sellerPlayerName":null}""",
                Assert.Single(server.To(SavePath)).BodyText);
            return;
        }
        Assert.Empty(server.To(SavePath));
        Assert.Equal("Ratio should be below current maximum ratio", FormMessageText.text);
        // The message is still up after 2.5 seconds and gone after 3.1, so its life ends somewhere
        // between the two.
        w.Step(2.5);
        Assert.True(w.Shown(FormMessage));
        w.Step(0.6);
        Assert.False(w.Shown(FormMessage));
    }

    [Fact]
    public async Task each_side_checks_its_own_minimum_and_a_visit_to_the_gold_side_leaves_the_cash_sides_check_alone()
    {
        await using var server = World();
        using var w = Open(server);
        // One below the cash minimum of 10000.
        Type(w, "5", "9999").Click(PlaceButton);
        Assert.Equal("Ratio should be more than minimum  ratio", FormMessageText.text);

        w.Click(GoldToggle);
        Assert.Equal("The total amount of cash  you want to sell for gold", Offer.amountLabel!.text);
        // The gold side sells cash, so the holding switches to the currency amount with its code
        // in front.
        Assert.Equal("JPY 15000", Offer.holdingText!.text);
        // The spacing around the colon differs from the cash side's text, and the comparison is
        // exact.
        Assert.Equal("Minimum Ratio :4E-05", Offer.minimumText!.text);
        Type(w, "5", "0.00003").Click(PlaceButton);
        Assert.Equal("Ratio should be more than minimum  ratio", FormMessageText.text);

        w.Click(CashToggle);
        // 15000 lies within the cash bounds but far above the gold maximum of 0.0001, so a check
        // left over from the gold side would refuse it.
        Type(w, "5", "15000").Click(PlaceButton);
        Assert.Contains("\"exchangeWithType\":\"CASH\"", Assert.Single(server.To(SavePath)).BodyText, StringComparison.Ordinal);
    }

    [Fact]
    public async Task changing_the_country_on_the_gold_side_refetches_its_bounds_and_checks_the_new_maximum()
    {
        await using var server = World();
        using var w = Open(server);
        w.Click(GoldToggle);
        w.driver.Choose(CountryDropdown, "USA");
        w.Settle();
        // The last request keeps the gold side and changes only the country.
        Assert.Equal("playerId=1001&countryId=1&exchangeWith=GOLD", server.To(ViewPath)[^1].Query);
        Assert.Equal("Maximum Ratio :0.02", Offer.maximumText!.text);
        Assert.Equal(1, CountryStaticUtility.Instance.countryIdForFilter);
        Assert.Equal("USA", CountryStaticUtility.Instance.countryNameForFilter);
        // 0.02 equals the new maximum for USA but exceeds Japan's 0.0001, so it passes only if the
        // new bounds have replaced the old.
        Type(w, "5", "0.02").Click(PlaceButton);
        Assert.Contains("\"currencyId\":1", Assert.Single(server.To(SavePath)).BodyText, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first case has usable numbers, yet its bounds are 0, so the country has to be checked
    /// before the ratio. A single space and a lone point count as no number, just like an empty
    /// field.
    /// </summary>
    [Theory]
    [InlineData(-1, "5", "100", "Please select a country for exchange")]
    [InlineData(2, "", "15000", "Please enter a valid number")]
    [InlineData(2, "5", "", "Please enter a valid number")]
    [InlineData(2, " ", "15000", "Please enter a valid number")]
    [InlineData(2, "5", ".", "Please enter a valid number")]
    public async Task a_place_that_cannot_go_says_why_and_sends_nothing(int country, string amount, string ratio, string message)
    {
        await using var server = World();
        using var w = Open(server, country);
        Type(w, amount, ratio).Click(PlaceButton);
        Assert.Equal(message, FormMessageText.text);
        Assert.True(w.Shown(FormMessage));
        // The message belongs in the form's own panel; the shared error panel must stay hidden.
        Assert.False(w.Shown(SceneWorld.ErrorPanel));
        Assert.Empty(server.To(SavePath));
    }

    [Fact]
    public async Task a_saved_offer_leads_to_the_players_offers_on_its_side_for_the_country_chosen()
    {
        await using var server = World();
        // The next scene asks for the player's offers as it opens, so a reply must be ready before
        // the save.
        server.Script("/mmorpg/market/monitory-markets/current-existing-my-offer", ScriptedReply.Json(200, "[]"));
        using var w = Open(server);
        w.Click(GoldToggle);
        w.driver.Choose(CountryDropdown, "USA");
        w.Settle();
        Type(w, "100", "0.01").Click(PlaceButton);
        Assert.Single(server.To(SavePath));
        // The side travels to the next scene through the shared object, and the country follows in
        // the request checked below.
        Assert.Equal("GOLD", CountryStaticUtility.Instance.MonitoryMarketYourOfferStartUrlWithExchangeGoldOrCash);
        // The scene change takes some frames; settling afterwards lets the new scene's own request
        // finish before it is read.
        w.PumpUntil(() => w.Active == "YourOfferInMonitoryMarketScene", "the player's own offers");
        w.Settle();
        Assert.Equal("playerId=1001&countryId_=1&exchangeWithType=GOLD", Assert.Single(server.To("/mmorpg/market/monitory-markets/current-existing-my-offer")).Query);
        Assert.Equal("USA", w.driver.Text(OwnScreen.countryDropdown!));
    }
}
