/*
 * Drives the declare-war screen against a scripted server, from the countdown rows at the start to
 * the reply to a declaration. Open scripts the country list, the chosen country's details and the
 * answer to the declaration, then loads the scene; a gate can hold that last answer back. Choosing
 * a country fetches its states and its cost, the declare button opens a question with that cost,
 * and agreeing sends the declaration. A true reply shows a message and then starts the screen
 * afresh, while a false one leaves the question open.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Support;
using Game.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.DeclareWar;

/// <summary>The declare-war screen against a scripted world: the countdown rows, the country's states, the question and the reply.</summary>
public sealed class DeclareWarTests
{
    const string ListPath = "/mmorpg/president-dashboard/declare-war/country-list";
    const string SelectPath = "/mmorpg/president-dashboard/declare-war/select-country";
    const string DeclarePath = "/mmorpg/president-dashboard/declare-war/declare-war";
    const string Now = "2026-12-27 10:00:00";

    /// <summary>
    /// Holds no entry for "Select a country": the screen puts that line in front of the two names
    /// itself.
    /// </summary>
    const string Countries = """[{"id":2,"name":"Japan"},{"id":3,"name":"China"}]""";

    /// <summary>
    /// The two war lists are separate because their rows read differently, one for wars against the
    /// player's country and one for wars it declared.
    /// </summary>
    static string List(string onYou = "[]", string byYou = "[]") =>
        $$"""{"declaredOnYouCountryList":{{onYou}},"declaredCountryList":{{byYou}},"countryList":{{Countries}},"systemCurrentTime":"{{Now}}"}""";

    /// <summary>
    /// The id is 6 for any state, so the tests tell states apart by name.
    /// </summary>
    static string State(string name, string holder, string products = """[{"name":"Oil"}]""") =>
        $$"""{"stateId":6,"stateName":"{{name}}","currentCountry":"{{holder}}","productList":{{products}},"status":"WarPreparation","timerEndDate":"{{Now}}"}""";

    /// <summary>
    /// Both countries have a NoMans Land, which lets a test see that only the chosen country's gets
    /// the special place. Osaka is held by China and has no products, for the check on its picture.
    /// </summary>
    static readonly string Japan = $$"""
        {"warDetails":[
          {"countryId":2,"countryName":"Japan","stateStatusList":[{{State("NoMans Land", "Japan")}},{{State("Tokyo", "Japan")}},{{State("Osaka", "China", "[]")}}]},
          {"countryId":1,"countryName":"USA","stateStatusList":[{{State("NoMans Land", "USA")}},{{State("Texas", "USA")}}]}],
         "warDeclaredAgainstYouList":[],"systemCurrentTime":"{{Now}}","requiredGold":400,"availableGold":1250}
        """;

    static (ScriptedServer server, W world) Open(string list, string declared = "true", string select = "", Task? gate = null)
    {
        var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(ListPath, ScriptedReply.Json(200, list));
        // An empty select means the usual Japan reply. A default argument has to be a constant,
        // and Japan is built at run time.
        server.Script(SelectPath, ScriptedReply.Json(200, select.Length == 0 ? Japan : select));
        var reply = ScriptedReply.Json(200, declared);
        server.Script(DeclarePath, gate is null ? reply : reply.After(gate));
        return (server, new W(server.BaseUrl).Open(DeclareWarInitial.SceneName));
    }

    static void ChooseJapan(W w) => w.Choose(W.Declare.contryDropdown!, "Japan");

    [Fact]
    public async Task both_war_lists_empty_give_exactly_the_two_rows_in_order_the_second_without_its_mark()
    {
        var (server, w) = Open(List());
        await using var _ = server;
        using var __ = w;

        Assert.Equal(["No Country Has declared War Against You", "Currently,you have not declared war against any country"], w.DeclareRowTitles);
        var rows = HeadlessDriver.Rows(W.Declare.TimercontentParent!).Select(r => r.GetComponent<WarCountdownRow>()!).ToList();
        Assert.True(rows[0].mark!.activeSelf);
        // Both rows are plain statements without a countdown; the mark stays on the first and is
        // switched off on the second.
        Assert.False(rows[1].mark!.activeSelf);
        Assert.Equal("playerId=1001", server.Requests.Single(r => r.Path == ListPath).Query);
        Assert.Equal(["Select a country", "Japan", "China"], W.Declare.contryDropdown!.Options());
        // Opening the screen asks for no country's details; that request waits for a choice.
        Assert.Equal(0, server.RequestsTo(SelectPath));
    }

    [Fact]
    public async Task each_declared_war_counts_down_in_its_own_row_and_a_row_whose_end_has_passed_goes()
    {
        // Against the server time Russia has over two hours left, Japan 30 seconds, and China
        // ended an hour ago. Rows for wars declared on the player's country come first.
        var (server, w) = Open(List(
            onYou: """[{"name":"Russia","timerEndDate":"2026-12-27 12:00:05"}]""",
            byYou: """[{"id":2,"name":"Japan","timerEndDate":"2026-12-27 10:00:30"},{"id":3,"name":"China","timerEndDate":"2026-12-27 09:00:00"}]"""));
        await using var _ = server;
        using var __ = w;

        Assert.Equal(["Russia Has declared War Against You", "You Have declared War Against Japan", "You Have declared War Against China"], w.DeclareRowTitles);
        var japan = HeadlessDriver.Rows(W.Declare.TimercontentParent!)[1].GetComponent<WarCountdownRow>()!;
        Assert.Equal("You can attack Japan after the timer stops", japan.text!.text);
        // One second takes Japan from 30 to 29 and is also enough for China's expired row to go.
        w.Step(1);
        Assert.Equal("00:00:29", japan.countdown!.text!.text);
        Assert.Equal(["Russia Has declared War Against You", "You Have declared War Against Japan"], w.DeclareRowTitles);
        // The expired row is removed on the spot, without asking for the list again.
        Assert.Equal(1, server.RequestsTo(ListPath));
    }

    [Fact]
    public async Task choosing_a_country_shows_its_cost_its_no_mans_land_and_states_and_the_other_country_row_by_row()
    {
        var (server, w) = Open(List());
        await using var _ = server;
        using var __ = w;

        ChooseJapan(w);

        Assert.Equal("playerId=1001&countryId=2", server.Requests.Single(r => r.Path == SelectPath).Query);
        Assert.Equal("400 gold will be deducted from country's treasury.", w.Text(W.Declare.goldReqdToAttack!));
        // The brackets mark the state in the no man's land place. Japan's is set apart there,
        // while the USA's stands first among its ordinary states.
        Assert.Equal(["Japan: [NoMans Land], Tokyo, Osaka", "USA: NoMans Land, Texas"], w.Panels(W.Declare.ParentContentForPanel));
        // Index 1 is Osaka because the NoMans Land is not among these children: Tokyo is 0 and
        // Osaka 1.
        var osaka = HeadlessDriver.Rows(W.Declare.ParentContentForPanel!)[0].GetComponent<WarCountryPanel>()!.states!.children[1].GetComponent<StateDetialPrefabScript>()!;
        Assert.False(osaka.product_Img!.gameObject.activeSelf);
    }

    [Fact]
    public async Task a_chosen_country_without_a_no_mans_land_state_puts_every_state_in_the_second_place()
    {
        // The pattern includes the holder, so only Japan's NoMans Land is renamed and the USA's
        // stays. Were the layout of State to change, the pattern would match nothing and the check
        // below would fail on the brackets.
        var select = Japan.Replace("NoMans Land\",\"currentCountry\":\"Japan\"", "Kyoto\",\"currentCountry\":\"Japan\"", StringComparison.Ordinal);
        var (server, w) = Open(List(), select: select);
        await using var _ = server;
        using var __ = w;

        ChooseJapan(w);

        Assert.Equal("Japan: Kyoto, Tokyo, Osaka", w.Panels(W.Declare.ParentContentForPanel)[0]);
    }

    [Fact]
    public async Task declaring_without_a_country_says_so_and_sends_nothing_also_after_going_back_to_select_a_country()
    {
        var (server, w) = Open(List());
        await using var _ = server;
        using var __ = w;
        w.Click(W.Declare.declareWarButton!);
        Assert.Equal("Please select a country", w.Text(W.Declare.SuccessMessage!));

        ChooseJapan(w);
        // Going back to the first line must clear the country chosen before, or the next click
        // would open the question for Japan.
        w.Choose(W.Declare.contryDropdown!, "Select a country");
        w.Click(W.Declare.declareWarButton!);

        Assert.Equal("Please select a country", w.Text(W.Declare.SuccessMessage!));
        // The panels of Japan stay on the screen after going back, so what is shown does not tell
        // whether a country is chosen.
        Assert.Equal(["Japan: [NoMans Land], Tokyo, Osaka", "USA: NoMans Land, Texas"], w.Panels(W.Declare.ParentContentForPanel));
        Assert.False(w.PanelOpen(W.DeclareQuestion));
        Assert.Equal(0, server.RequestsTo(DeclarePath));
    }

    [Fact]
    public async Task the_question_shows_the_last_cost_and_a_false_reply_keeps_it_open_and_says_the_war_was_not_declared()
    {
        var (server, w) = Open(List(), declared: "false");
        await using var _ = server;
        using var __ = w;
        ChooseJapan(w);
        w.Click(W.Declare.declareWarButton!);
        Assert.True(w.PanelOpen(W.DeclareQuestion));
        // The 400 is the requiredGold of the select reply, kept from the choice until the question
        // opens.
        Assert.Equal("400 Gold will be charged from country treasury, would you agree?", w.Text(W.DeclareQuestion.msgText!));

        w.Click(W.DeclareQuestion.agreeButton!);

        // The id 2 is Japan's from the country list, not its place in the dropdown, which is 1.
        Assert.Equal("playerId=1001&countryId=2", server.Requests.Single(r => r.Path == DeclarePath).Query);
        Assert.True(w.PanelOpen(W.DeclareQuestion));
        Assert.True(w.Shown(W.Declare.SuccessPanel));
        Assert.Equal("The war was not declared.", w.Text(W.Declare.SuccessMessage!));
        Assert.True(W.DeclareQuestion.agreeButton!.interactable);
        // Still only the opening request: a refused declaration does not start the screen afresh.
        Assert.Equal(1, server.RequestsTo(ListPath));
    }

    [Fact]
    public async Task agree_stays_greyed_while_the_declaration_is_out_so_a_second_tap_sends_nothing_and_a_true_reply_starts_the_screen_afresh()
    {
        // The gate keeps the declaration unanswered, so the greyed button can be checked before
        // any reply arrives.
        var gate = new TaskCompletionSource();
        var (server, w) = Open(List(), gate: gate.Task);
        await using var _ = server;
        using var __ = w;
        ChooseJapan(w);
        w.Click(W.Declare.declareWarButton!);

        // Clicked through the driver itself, so that the test is not left waiting for a reply that
        // only its own gate can release.
        w.driver.Click(W.DeclareQuestion.agreeButton!);
        w.PumpUntil(() => server.RequestsTo(DeclarePath) == 1, "the declaration to go out");
        Assert.False(W.DeclareQuestion.agreeButton!.interactable);
        Assert.ThrowsAny<Exception>(() => w.driver.Click(W.DeclareQuestion.agreeButton!));
        gate.SetResult();
        // Waits for the text itself, as the message is up only for a moment before the screen
        // starts again.
        w.PumpUntil(() => W.Declare.SuccessMessage!.text == "You have declared war.", "the message");

        Assert.False(w.PanelOpen(W.DeclareQuestion));
        // The restart comes after a short delay on the world's clock, so the time has to be
        // stepped before the second list request can be seen.
        w.Step(1.5);
        w.Settle();
        Assert.Equal(2, server.RequestsTo(ListPath));
        // Checked at the very end, so neither the second tap nor the restart has sent another
        // declaration.
        Assert.Equal(1, server.RequestsTo(DeclarePath));
        Assert.Equal(DeclareWarInitial.SceneName, w.Active);
    }
}
