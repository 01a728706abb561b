/*
 * Plays the president's treasury scene against the sandbox world, so an exchange or a campaign
 * changes real sandbox state that the tests read back. President resets the world, makes the
 * player an active president and opens the scene. Tests then exchange a holding, buy from an offer
 * row or submit the campaign form, and compare three things: the body sent, the texts on screen
 * and the balances in the sandbox. Input that cannot be read as a number must stop before any
 * request is sent.
 */
using System.Text.Json;
using Engine;
using Engine.Testing;
using Game.Tests.Support;
using Sandbox.Hub;
using Sandbox.Markets;
using Sandbox.Politics.Salary;
using Sandbox.Politics.Treasury;
using W = Game.Tests.Politics.CountryTreasury.TreasuryWorld;

namespace Game.Tests.Politics.CountryTreasury;

public sealed class CountryTreasuryTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    const string ResourcesPath = "/" + TreasuryModule.ResourcesPath;
    const string BuyPath = "/" + TreasuryModule.BuyPath;
    const string SubmitPath = "/" + TreasuryModule.SubmitPath;
    const string ListPath = "/" + MonetaryModule.ListPath;
    const string EventsPath = "/" + TreasuryModule.PendingEventsPath;

    /// <summary>
    /// The presidency is set after the reset, which would undo it, and before the scene opens and
    /// sends its first requests.
    /// </summary>
    W President()
    {
        var world = sandbox.World;
        world.Reset();
        world.State.Update<HubState>(h => h.ActivePresident = true);
        return new W(world.BaseUrl).Open();
    }

    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);

    /// <summary>
    /// Reads country 1, the player's own. Single throws if the currency is missing or listed twice,
    /// so a broken treasury fails here and not in a later comparison.
    /// </summary>
    double Held(string currency) => sandbox.World.State.Read<TreasuryState, double>(s => s.Countries[1].Treasure.Single(h => h.currencyName == currency).resource);

    /// <summary>Who placed the monetary offer, and the gold one unit of it costs.</summary>
    (long seller, double ratio) OfferOf(long id) => sandbox.World.State.Read<MonetaryState, (long, double)>(m => m.Offers.Where(o => o.id == id).Select(o => (o.sellerId, o.ratio)).Single());

    double GoldOf(long player) => sandbox.Read(player, p => p.Gold);

    [Fact]
    public void the_treasury_shows_one_row_per_holding_and_without_a_campaign_the_raise_fund_button()
    {
        using var w = President();
        Assert.Equal(["1250 Gold", "48000 USD"], w.HoldingTexts);
        Assert.Equal("playerId=1001", Sent(ResourcesPath).Single().Query.TrimStart('?'));
        Assert.Equal("playerId=1001", Sent(EventsPath).Single().Query.TrimStart('?'));
        Assert.True(w.Shown(w.Treasury.RaiseFundButtonPanel));
        Assert.False(w.Shown(w.Treasury.RaiseFundMessagePanel));
        Assert.False(w.Shown(w.Treasury.BottomPanel));
        // The own holding is USD, whose country id 1 is kept for the later request for offers that
        // take gold.
        Assert.Equal(1, w.Treasury.exchangeWithGoldCountryId);
        Assert.Equal(W.Scene, Game.Core.ListForBackButton.Instance!.SceneListForBackButton[^1]);
    }

    [Fact]
    public void gold_lists_the_offers_of_the_own_currency_that_take_gold_skipping_the_presidents_own_with_gaps_in_the_numbers()
    {
        using var w = President().Exchange("Gold");
        Assert.True(w.Shown(w.Treasury.BottomPanel));
        Assert.Equal("Amount", w.Treasury.headerGoldOrAmount!.text);
        // Gold uses the kept own country id with type GOLD. The USD holding sends the same id with
        // type CASH.
        Assert.Equal("playerId=1001&countryId_=1&offerType=GOLD", Sent(ListPath).Single().Query.TrimStart('?'));
        Assert.Equal(["1 Grace Holloway 200 USD1=0.008GOLD USD", "2 Marcus Reyes 210 USD1=0.0081GOLD USD", "3 Dale Whitaker 220 USD1=0.0082GOLD USD"], w.OfferTexts.Take(3));
        // The president's own offer gets no row, and its place is the one number missing.
        var own = sandbox.World.State.Read<MonetaryState, int>(m => m.Offers
            .Where(o => o.currencyId == 1 && o.exchangeWithType == "GOLD").OrderBy(o => o.ratio).ThenBy(o => o.id).ToList()
            .FindIndex(o => o.sellerId == W.PlayerId) + 1);
        var numbers = w.Offers.Select(o => int.Parse(o.number!.text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // FindIndex gives -1 when the president has no such offer, which makes own 0. An own place
        // after the last row would leave no visible gap. Both cases would make the next check
        // meaningless, so they are ruled out first.
        Assert.True(own > 0 && own <= numbers.Count);
        // One number more than there are rows is counted, then the own place is taken out. With 5
        // rows and own at 3, the numbers must be 1, 2, 4, 5, 6.
        Assert.Equal(Enumerable.Range(1, numbers.Count + 1).Where(n => n != own), numbers);
        Assert.DoesNotContain(w.Offers, o => o.offerId!.text == "9060");
    }

    [Fact]
    public void a_currency_holding_lists_the_offers_that_take_that_currency_for_gold()
    {
        using var w = President().Exchange("USD");
        Assert.Equal("GOLD", w.Treasury.headerGoldOrAmount!.text);
        Assert.Equal("playerId=1001&countryId_=1&offerType=CASH", Sent(ListPath).Single().Query.TrimStart('?'));
        Assert.NotEmpty(w.Offers);
        Assert.All(w.Offers, o =>
        {
            Assert.StartsWith("1GOLD=USD", o.rate!.text, StringComparison.Ordinal);
            Assert.Equal("GOLD", o.quantityLabel!.text);
        });
    }

    [Fact]
    public void an_exchange_that_leaves_a_remainder_shows_the_bare_remaining_number_and_rebuilds_the_treasury()
    {
        using var w = President().Exchange("Gold");
        var row = w.Offers[0];
        // Seller and balance are read before the purchase, so that the gain can be measured
        // afterwards.
        var (seller, _) = OfferOf(9001);
        var earned = GoldOf(seller);
        w.Buy(row, "50").Settle();

        var sent = JsonDocument.Parse(Sent(BuyPath).Single().BodyText).RootElement;
        Assert.Equal(9001, sent.GetProperty("id").GetInt64());
        Assert.Equal(1001, sent.GetProperty("playerId").GetInt64());
        Assert.Equal(50, sent.GetProperty("quantity").GetDouble());
        // An exchange from this screen belongs to no task, so type goes out as null and taskId as
        // 0.
        Assert.Equal(JsonValueKind.Null, sent.GetProperty("type").ValueKind);
        Assert.Equal(0, sent.GetProperty("taskId").GetInt64());

        // The row showed 200 with its currency; after buying 50 it shows only the bare number
        // left, 150, and its input is emptied.
        Assert.Equal("150", row.amount!.text);
        Assert.Equal("9001", row.offerId!.text);
        Assert.Equal("", row.quantity!.text);
        // 50 USD at 0.008 gold each.
        Assert.Equal(["1249.6 Gold", "48050 USD"], w.HoldingTexts);
        Assert.Equal(48050, Held("USD"));
        // The seller receives the 0.4 gold the treasury paid. Balances are doubles, so they are
        // compared to 6 decimals and not exactly.
        Assert.Equal(earned + 0.4, GoldOf(seller), 6);
        Assert.True(w.Shown(w.Treasury.BottomPanel));
    }

    [Fact]
    public void an_exchange_that_uses_up_the_offer_removes_its_row()
    {
        using var w = President().Exchange("Gold");
        var count = w.Offers.Count;
        var row = w.Offers[1];
        // Read before the purchase, because OfferOf uses Single and would throw if the used-up
        // offer were gone from the state.
        var (seller, ratio) = OfferOf(9002);
        var earned = GoldOf(seller);
        w.Buy(row, "210").Settle();
        Assert.False(row.IsAlive());
        Assert.Equal(count - 1, w.Offers.Count);
        Assert.DoesNotContain(w.Offers, o => o.offerId!.text == "9002");
        Assert.Equal("48210 USD", w.HoldingTexts[1]);
        // The whole offer is paid for: 210 units at 0.0081 come to 1.701 gold.
        Assert.Equal(earned + 210 * ratio, GoldOf(seller), 6);
    }

    [Fact]
    public void two_exchanges_in_flight_each_act_on_the_row_of_their_own_request()
    {
        using var w = President().Exchange("Gold");
        var (first, second) = (w.Offers[0], w.Offers[1]);
        // Not settled on purpose: the first reply must still be outstanding when the second
        // purchase is sent.
        w.Buy(first, "20");
        // The loading cover of the first buy hides the second row from a player; pressed from code to hold each
        // reply to its own row all the same.
        second.quantity!.text = "10";
        second.buyButton!.Press();
        w.Settle();
        Assert.Equal(2, Sent(BuyPath).Count);
        // Each row loses only its own quantity: 200 - 20 = 180 and 210 - 10 = 200. If both replies
        // acted on the latest row, the first would still show its old amount.
        Assert.Equal("180", first.amount!.text);
        Assert.Equal("200", second.amount!.text);
        Assert.Equal(["9001", "9002"], new[] { first.offerId!.text, second.offerId!.text });
    }

    /// <summary>
    /// Spaces around the number are accepted and do not reach the request.
    /// </summary>
    [Theory]
    [InlineData("7.5", 7.5)]
    [InlineData(" 12 ", 12.0)]
    public void a_typed_quantity_is_read_in_the_invariant_culture(string typed, double sent)
    {
        using var w = President().Exchange("Gold");
        w.Buy(w.Offers[0], typed).Settle();
        Assert.Equal(sent, JsonDocument.Parse(Sent(BuyPath).Single().BodyText).RootElement.GetProperty("quantity").GetDouble());
    }

    /// <summary>
    /// Under the comma culture set here the point is a group separator, so a culture-dependent
    /// parse would read 7.5 as 75 and 1.000 as 1000. The request must carry 7.5 and 1.
    /// </summary>
    [Theory]
    [InlineData("7.5", 7.5)]
    [InlineData("1.000", 1.0)]
    public void a_typed_quantity_is_read_the_same_on_a_machine_with_comma_decimals(string typed, double sent)
    {
        var kept = System.Globalization.CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its separators can be changed only on a clone.
        var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = comma;
            using var w = President().Exchange("Gold");
            w.Buy(w.Offers[0], typed).Settle();
            Assert.Equal(sent, JsonDocument.Parse(Sent(BuyPath).Single().BodyText).RootElement.GetProperty("quantity").GetDouble());
        }
        finally
        {
            // Restored even when an assertion throws, or later tests on this thread would run with
            // comma decimals.
            System.Globalization.CultureInfo.CurrentCulture = kept;
        }
    }

    /// <summary>
    /// A comma is refused both as a group and as a decimal separator, and so is an exponent,
    /// although 1e2 is a number to a more lenient parser. An empty field has its own message.
    /// </summary>
    [Theory]
    [InlineData("", "Please enter a quantity")]
    [InlineData("1,000", "Please enter a valid number")]
    [InlineData("7,5", "Please enter a valid number")]
    [InlineData("1e2", "Please enter a valid number")]
    [InlineData("ten", "Please enter a valid number")]
    public void a_quantity_that_is_empty_or_not_a_plain_number_sends_nothing_and_says_what_is_wrong(string typed, string message)
    {
        using var w = President().Exchange("Gold");
        var row = w.Offers[0];
        w.Buy(row, typed).Settle();
        Assert.Empty(Sent(BuyPath));
        Assert.Equal("200", row.amount!.text);
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.Equal(message, SceneWorld.ErrorText.text);
    }

    [Fact]
    public void starting_a_campaign_sends_the_goal_and_name_and_the_scene_comes_back_with_its_progress()
    {
        using var w = President();
        w.driver.Click(w.Treasury.RaiseFundButtonPanel!.Part("RaiseFundButton"));
        Assert.True(w.Shown(w.Treasury.RaiseFundsPanel));
        w.Treasury.programName!.text = "Grid";
        w.Treasury.goalAmount!.text = "5000.5";
        w.driver.Click(w.Treasury.RaiseFundsPanel!.Part("SubmitButton"));
        w.Settle();

        var sent = JsonDocument.Parse(Sent(SubmitPath).Single().BodyText).RootElement;
        Assert.Equal(0, sent.GetProperty("demandedCurrencyId").GetInt64());
        Assert.Equal(5000.5, sent.GetProperty("goalAmount").GetDouble());
        Assert.Equal(1001, sent.GetProperty("playerId").GetInt64());
        Assert.Equal("Grid", sent.GetProperty("programName").GetString());
        // The first load is the opening and the second follows the accepted campaign. The reloaded
        // scene asks for the events again, and that is where the progress text comes from.
        Assert.Equal(2, w.loaded.Count(s => s == W.Scene));
        Assert.Equal(2, Sent(EventsPath).Count);
        Assert.Equal("Raise Fund stats 0 out of 5000.5.", w.Treasury.RaiseFundMessage!.text);
        Assert.True(w.Shown(w.Treasury.RaiseFundMessagePanel));
        Assert.False(w.Shown(w.Treasury.RaiseFundButtonPanel));
    }

    [Fact]
    public void a_campaign_with_an_empty_name_is_sent_with_an_empty_program_name_and_a_refused_one_says_so_and_keeps_the_form()
    {
        using var w = President();
        w.Click(w.Treasury.RaiseFundButtonPanel!.Part("RaiseFundButton"));
        // Only the goal is filled in. Unlike the goal, the name is not required, so the form is
        // sent with an empty string.
        w.Treasury.goalAmount!.text = "100";
        w.Click(w.Treasury.RaiseFundsPanel!.Part("SubmitButton"));
        Assert.Equal("", JsonDocument.Parse(Sent(SubmitPath).Single().BodyText).RootElement.GetProperty("programName").GetString());

        // A second campaign while one runs: the world says false, which the screen says, keeping the form as
        // typed. The running campaign hides the raise button from a player, so the handlers are run from code.
        w.Treasury.OnClickRaiseFundsButton();
        w.Treasury.goalAmount!.text = "200";
        w.Treasury.onClickSubmitButtonInsideRaiseFundsPanel();
        w.Settle();
        Assert.Equal(2, Sent(SubmitPath).Count);
        // Still two loads, the opening and the one after the first campaign. The refused submit
        // reached the world, as the request count shows, but must not reload the scene, which
        // would lose the typed form.
        Assert.Equal(2, w.loaded.Count(s => s == W.Scene));
        Assert.Equal("The world did not start the campaign", SceneWorld.ErrorText.text);
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.True(w.Shown(w.Treasury.RaiseFundsPanel));
        Assert.Equal("200", w.Treasury.goalAmount.text);
    }

    /// <summary>
    /// The goal follows the same rules as an offer quantity, but the message for an empty field
    /// names the goal.
    /// </summary>
    [Theory]
    [InlineData("", "Please enter the goal amount")]
    [InlineData("5,000", "Please enter a valid number")]
    [InlineData("much", "Please enter a valid number")]
    public void a_goal_that_is_empty_or_not_a_plain_number_sends_nothing_and_says_what_is_wrong(string typed, string message)
    {
        using var w = President();
        w.Click(w.Treasury.RaiseFundButtonPanel!.Part("RaiseFundButton"));
        w.Treasury.goalAmount!.text = typed;
        w.Click(w.Treasury.RaiseFundsPanel!.Part("SubmitButton"));
        Assert.Empty(Sent(SubmitPath));
        Assert.Equal(message, SceneWorld.ErrorText.text);
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.True(w.Shown(w.Treasury.RaiseFundsPanel));
        // Only the opening load is recorded, so rejected input neither sends a request nor reloads
        // the scene.
        Assert.Single(w.loaded, s => s == W.Scene);
    }

    [Fact]
    public void the_forms_close_button_hides_the_form()
    {
        using var w = President();
        w.Click(w.Treasury.RaiseFundButtonPanel!.Part("RaiseFundButton"));
        w.driver.Click(w.Treasury.RaiseFundsPanel!.Part("CloseButton"));
        Assert.False(w.Shown(w.Treasury.RaiseFundsPanel));
        // Closing the form starts nothing, so the button that opens it must still be there for
        // another try.
        Assert.True(w.Shown(w.Treasury.RaiseFundButtonPanel));
    }
}
