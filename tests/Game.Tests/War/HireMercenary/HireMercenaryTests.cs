/*
 * Exercises the president's hiring form through its scene, with the header, ongoing battles,
 * offers and save replies all scripted. Most tests call Open, act on the controls through the
 * world, then compare the form's texts with the requests the server recorded. Request counts
 * matter as much as texts: loading the form, picking a battle and a successful hire each ask the
 * server again, and a refused hire must not. The form is reached through a static instance, so it
 * can be read only once a scene has been opened.
 */
using System.Text.Json;
using Engine.Testing;
using Game.Tests.Support;
using Game.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.HireMercenary;

/// <summary>The president's mercenary form against a scripted world: the picker and its texts, the offer sentences, and Hire.</summary>
public sealed class HireMercenaryTests
{
    const string OngoingPath = "/mmorpg/president-dashboard/hire-mercenary/get-ongoing-battle";
    const string OffersPath = "/mmorpg/president-dashboard/hire-mercenary/get-hire-mercenary-for-president";
    const string SavePath = "/mmorpg/president-dashboard/hire-mercenary/save";

    /// <summary>
    /// Battle 7 comes before battle 5, so a picker sorted by id or by name would fail the order
    /// checks.
    /// </summary>
    const string TwoBattles = """
        {"battleList":[{"battleId":7,"battleName":"Texas, China Vs USA"},{"battleId":5,"battleName":"California, China Vs USA"}],"priceLimit":10,"currencyName":"USD"}
        """;

    const string NoBattles = """{"battleList":[],"priceLimit":10,"currencyName":"USD"}""";

    const string OneOffer = """
        [{"playerId":1001,"battleId":7,"hireMercenaryId":3,"pricePerDamage":12.5,"totalBudget":1000,"remainingBudget":987.5,"battle":"Texas, China Vs USA"}]
        """;

    static HireMercenarymain Form => HireMercenarymain.instance;

    /// <summary>
    /// Scripts the replies before the scene opens, because entry already sends requests. The caller
    /// owns both results; tests declare the world after the server, so the world is disposed first
    /// and the server outlives it. A gate, when given, holds back the ongoing-battle reply until
    /// that task completes.
    /// </summary>
    static (ScriptedServer server, W world) Open(string ongoing = TwoBattles, string offers = OneOffer, string saved = "true", Task? gate = null)
    {
        var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        var reply = ScriptedReply.Json(200, ongoing);
        server.Script(OngoingPath, gate is null ? reply : reply.After(gate));
        server.Script(OffersPath, ScriptedReply.Json(200, offers));
        server.Script(SavePath, ScriptedReply.Json(200, saved));
        return (server, new W(server.BaseUrl).Open(HireMercenarymain.SceneName));
    }

    /// <summary>
    /// Joins both texts of a row into one string, so a single comparison covers the sentence, the
    /// remaining budget and the row order.
    /// </summary>
    IReadOnlyList<string> Rows(W w) => HeadlessDriver.Rows(Form.Parent!)
        .Select(r => r.GetComponent<ActiveMercenaryPrefabScript>()!)
        .Select(r => w.Text(r.sentence!) + " | " + w.Text(r.remaining!))
        .ToList();

    [Fact]
    public async Task entry_fills_the_picker_in_reply_order_picks_the_first_battle_and_shows_the_offers_with_their_remaining_budget()
    {
        var (server, w) = Open();
        await using var _ = server;
        using var __ = w;

        Assert.Equal(["Texas, China Vs USA", "California, China Vs USA"], Form.dropdownForBattle!.Options());
        Assert.Equal("Texas, China Vs USA", w.Text(Form.dropdownForBattle!));
        Assert.Equal(7, Form.BattleId);
        Assert.Equal("USD", w.Text(Form.currency!));
        Assert.Equal("USD", w.Text(Form.budgetCurrency!));
        Assert.Equal("Min Currency : USD 10", w.Text(Form.minPricePlayerCanEnter!));
        // The sentence mixes two replies: the battle, 12.5 and 1000 come from the offer, while USD
        // comes from the ongoing-battle reply.
        Assert.Equal(["You have hired mercenary for the battle Texas, China Vs USA for USD 12.5 price per 100000 damage with the total budget of USD 1000 | Remaining Budget 987.5"], Rows(w));
        Assert.All(server.Requests.Where(r => r.Path is OngoingPath or OffersPath), r => Assert.Equal("playerId=1001", r.Query));
        // On entry, then for the pick of the first battle.
        Assert.Equal(2, server.RequestsTo(OngoingPath));
    }

    [Fact]
    public async Task the_offer_sentences_wait_for_the_currency_name_and_never_show_without_it()
    {
        var gate = new TaskCompletionSource();
        var server = new ScriptedServer();
        await using var _ = server;
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(OngoingPath, ScriptedReply.Json(200, TwoBattles).After(gate.Task));
        server.Script(OffersPath, ScriptedReply.Json(200, OneOffer));
        using var w = new W(server.BaseUrl);
        // The scene is loaded through the driver instead of Open, because the test has to look at
        // the form while the ongoing-battle reply is still held back.
        w.driver.LoadScene(HireMercenarymain.SceneName);
        // Both requests must be out before the empty list means anything; the ten extra frames
        // then give the offers, which are not held back, a chance to arrive.
        w.PumpUntil(() => server.RequestsTo(OffersPath) == 1 && server.RequestsTo(OngoingPath) == 1);
        w.driver.Frames(10);

        Assert.Empty(Rows(w));
        // Releasing the gate delivers the currency name, and the offer already received must then
        // appear without a second load of the scene.
        gate.SetResult();
        w.Settle();

        Assert.Single(Rows(w));
        Assert.Contains("for USD 12.5 price per 100000 damage with the total budget of USD 1000", Rows(w)[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task picking_a_battle_takes_its_id_empties_both_fields_and_asks_for_the_texts_again()
    {
        var (server, w) = Open();
        await using var _ = server;
        using var __ = w;
        w.Type(Form.inputFieldForPricePerDamage!, "12").Type(Form.inputFieldForTotalBudget!, "500");

        w.Choose(Form.dropdownForBattle!, "California, China Vs USA");

        Assert.Equal(5, Form.BattleId);
        Assert.Equal("", w.Text(Form.inputFieldForPricePerDamage!));
        Assert.Equal("", w.Text(Form.inputFieldForTotalBudget!));
        // Two requests come from entry and the pick of the first battle, and the third comes from
        // this pick.
        Assert.Equal(3, server.RequestsTo(OngoingPath));
    }

    /// <summary>
    /// The first three rows leave a field empty and the last three fail as numbers. A comma is
    /// refused both as a decimal mark (1,5) and as a thousands separator (1,000), and 7.5.2 has one
    /// point too many.
    /// </summary>
    [Theory]
    [InlineData("", "500", "Please enter the price per damage and the total budget")]
    [InlineData("12", "", "Please enter the price per damage and the total budget")]
    [InlineData("", "", "Please enter the price per damage and the total budget")]
    [InlineData("1,5", "500", "Please enter a valid number")]
    [InlineData("12", "1,000", "Please enter a valid number")]
    [InlineData("12", "7.5.2", "Please enter a valid number")]
    public async Task Hire_with_an_empty_field_or_no_plain_number_sends_nothing_and_says_why(string price, string budget, string message)
    {
        var (server, w) = Open();
        await using var _ = server;
        using var __ = w;
        w.Type(Form.inputFieldForPricePerDamage!, price).Type(Form.inputFieldForTotalBudget!, budget);

        w.Click(Form.hireButton!);

        Assert.Equal(0, server.RequestsTo(SavePath));
        Assert.True(w.Shown(Form.ErrorPanelForThisClass));
        Assert.Equal(message, w.Text(Form.ErrorText!));
        // The typed price must survive the refusal, so the player can correct it instead of
        // starting over.
        Assert.Equal(price, w.Text(Form.inputFieldForPricePerDamage!));
    }

    [Fact]
    public async Task Hire_sends_the_picked_battle_and_both_numbers_then_empties_the_fields_and_asks_for_the_form_and_the_offers_again()
    {
        var (server, w) = Open();
        await using var _ = server;
        using var __ = w;
        // Picks the second battle, since id 7 is selected on entry and would not show that the
        // pick reaches the request.
        w.Choose(Form.dropdownForBattle!, "California, China Vs USA");
        // The blanks around 12.5 are deliberate: the field counts as a plain number and the body
        // must carry 12.5.
        w.Type(Form.inputFieldForPricePerDamage!, " 12.5 ").Type(Form.inputFieldForTotalBudget!, "1000");

        w.Click(Form.hireButton!);

        // Single also fails if one click posted twice.
        var body = JsonDocument.Parse(server.Requests.Single(r => r.Path == SavePath).BodyText).RootElement;
        Assert.Equal(5, body.GetProperty("battleId").GetInt64());
        Assert.Equal(1001, body.GetProperty("playerId").GetInt64());
        Assert.Equal(12.5, body.GetProperty("pricePerDamage").GetDouble());
        Assert.Equal(1000, body.GetProperty("totalBudget").GetDouble());
        Assert.Equal("", w.Text(Form.inputFieldForPricePerDamage!));
        Assert.Equal("", w.Text(Form.inputFieldForTotalBudget!));
        // One request is from entry and one from the reload after the hire.
        Assert.Equal(2, server.RequestsTo(OffersPath));
        // The reload refills the picker with each battle once and picks the first again.
        Assert.Equal(["Texas, China Vs USA", "California, China Vs USA"], Form.dropdownForBattle!.Options());
        Assert.Equal(7, Form.BattleId);
    }

    [Fact]
    public async Task a_false_save_keeps_the_form_as_typed_and_says_so()
    {
        // The save answers with status 200 and the body false, so the form has to read the body to
        // know that the hire failed.
        var (server, w) = Open(saved: "false");
        await using var _ = server;
        using var __ = w;
        w.Type(Form.inputFieldForPricePerDamage!, "12").Type(Form.inputFieldForTotalBudget!, "500");

        w.Click(Form.hireButton!);

        Assert.Equal(1, server.RequestsTo(SavePath));
        Assert.Equal("12", w.Text(Form.inputFieldForPricePerDamage!));
        Assert.Equal("The mercenaries were not hired.", w.Text(Form.ErrorText!));
        // The count stays at the one request from entry, so a failed hire does not reload the
        // offers.
        Assert.Equal(1, server.RequestsTo(OffersPath));
    }

    [Fact]
    public async Task no_ongoing_battle_says_so_leaves_the_picker_empty_fills_the_currency_and_Hire_posts_nothing()
    {
        var (server, w) = Open(ongoing: NoBattles, offers: "[]");
        await using var _ = server;
        using var __ = w;

        Assert.Equal("Your country has no ongoing battle to hire mercenaries for", w.Text(Form.ErrorText!));
        Assert.Empty(Form.dropdownForBattle!.Options());
        Assert.Equal("Min Currency : USD 10", w.Text(Form.minPricePlayerCanEnter!));
        // Only the entry request is made: with an empty list there is no first battle to pick, and
        // so no second request as in the filled case.
        Assert.Equal(1, server.RequestsTo(OngoingPath));

        // Both fields hold valid numbers, so the missing battle is the only reason left for Hire
        // to post nothing.
        w.Type(Form.inputFieldForPricePerDamage!, "12").Type(Form.inputFieldForTotalBudget!, "500");
        w.Click(Form.hireButton!);
        Assert.Equal(0, server.RequestsTo(SavePath));
    }
}
