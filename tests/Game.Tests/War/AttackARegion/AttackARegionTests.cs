/*
 * Runs the attack screen on a scripted server and checks both what it asks for and what it shows:
 * the chosen country's states, the countdown rows, and the attack and resistance questions. List,
 * State and States build the JSON replies, and Open scripts them before it loads the scene,
 * because loading already sends the first requests. The tests then click, choose from the dropdown
 * or step the clock, and read the screen together with the server's record of requests. The
 * country id in the last states request tells whether a reload kept the chosen country or went
 * back to the first entry.
 */
using Engine;
using Engine.Testing;
using Game.Core;
using Game.Tests.Support;
using Game.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.AttackARegion;

/// <summary>The attack screen against a scripted world: the first entry, the reloads, the state rows and their buttons.</summary>
public sealed class AttackARegionTests
{
    const string ListPath = "/mmorpg/president-dashboard/attack-region/country-list";
    const string StatesPath = "/mmorpg/president-dashboard/attack-region/state-status";
    const string AttackPath = "/mmorpg/president-dashboard/attack-region/attack-state";
    /// <summary>
    /// The server time sent in every list and states reply. Timer ends are written relative to it,
    /// so an end of 10:00:02 is a countdown of two seconds.
    /// </summary>
    const string Now = "2026-12-27 10:00:00";

    /// <summary>
    /// The entry of id 0 stands second by default, so a test can tell "the first entry" (id 5) from
    /// "the entry of id 0". The waits become the countdown rows.
    /// </summary>
    static string List(string countries = """[{"id":5,"name":"China"},{"id":0,"name":"All Wars"},{"id":2,"name":"Japan"}]""", string waits = "[]") =>
        $$"""{"declaredOnYouCountryList":{{waits}},"countryList":{{countries}},"systemCurrentTime":"{{Now}}"}""";

    /// <summary>
    /// The extra text is pasted before the closing brace and must begin with a comma. It may repeat
    /// a key already written here, such as status or goldRequired; the tests that do so expect the
    /// later value to count.
    /// </summary>
    static string State(long id, string name, string extra = "") =>
        $$"""{"stateId":{{id}},"stateName":"{{name}}","currentCountry":"Japan","goldRequired":50,"status":"Intact","timerEndDate":"{{Now}}"{{extra}}}""";

    /// <summary>
    /// The reply names Japan whichever country was asked for, so the chosen country has to be read
    /// from the request's query and not from the panel.
    /// </summary>
    static string States(params string[] states) =>
        $$"""{"detailList":[{"countryId":2,"countryName":"Japan","stateStatusList":[{{string.Join(",", states)}}]}],"attackerCountryId":1,"declaredCountryList":[],"currentDate":"{{Now}}"}""";

    /// <summary>The screen on a world that answers the country list with <paramref name="list"/>, and every later one with <paramref name="next"/> where given.</summary>
    static (ScriptedServer server, W world) Open(string list, string states, string attack = "true", string? next = null)
    {
        var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        // With a next list the first script answers one request only and the following script
        // takes over. Without one, this reply serves the reloads too.
        server.Script(ListPath, ScriptedReply.Json(200, list), times: next is null ? null : 1);
        if (next is not null) server.Script(ListPath, ScriptedReply.Json(200, next));
        server.Script(StatesPath, ScriptedReply.Json(200, states));
        server.Script(AttackPath, ScriptedReply.Json(200, attack));
        return (server, new W(server.BaseUrl).Open(Game.War.AttackARegion.SceneName));
    }

    /// <summary>
    /// Queries stand in the order of arrival, so [^1] in the tests is the latest states request.
    /// </summary>
    static IReadOnlyList<string> StateQueries(ScriptedServer server) => server.Requests.Where(r => r.Path == StatesPath).Select(r => r.Query).ToList();

    [Fact]
    public async Task the_first_state_request_carries_the_first_entry_s_id_and_the_first_state_takes_the_no_mans_land_place()
    {
        var (server, w) = Open(List(), States(State(6, "Tokyo"), State(7, "Osaka")));
        // Disposal runs in reverse order of declaration: the world goes first, while the server it
        // talks to is still up.
        await using var _ = server;
        using var __ = w;

        Assert.Equal(["playerId=1001&declaredCountryId_=5"], StateQueries(server));
        // Single also proves that one country gave one panel. Of its two states the first, Tokyo,
        // fills the no man's land place, and only Osaka is left for the ordinary list.
        var panel = HeadlessDriver.Rows(W.Attack.ParentContentForPanel!).Single().GetComponent<WarCountryPanel>()!;
        Assert.Equal("Tokyo", panel.noMansLand!.children.Single().GetComponent<NoManLandPrefabScript>()!.statename!.text);
        Assert.Equal("Osaka", panel.states!.children.Single().GetComponent<AttackRegionStateDetialPrefabScript>()!.statename!.text);
    }

    [Fact]
    public async Task a_country_list_without_the_entry_of_id_0_stops_with_the_failure_report_and_builds_nothing()
    {
        // The list holds a countdown with 30 seconds left, so the empty timer list below shows
        // that the screen stopped before building rows, not that it had none to build.
        var (server, w) = Open(List(countries: """[{"id":5,"name":"China"}]""", waits: """[{"name":"Japan","timerEndDate":"2026-12-27 10:00:30"}]"""), States(State(6, "Tokyo")));
        await using var _ = server;
        using var __ = w;

        Assert.Equal("Connection Timed Out", W.ErrorText.text);
        Assert.Equal(0, server.RequestsTo(StatesPath));
        Assert.Empty(HeadlessDriver.Rows(W.Attack.TimerParentContent!));
    }

    /// <summary>
    /// The rows pin the order of the rules. An own state shows Details even with attack set, a
    /// destroyed one shows a greyed Details despite its attack flag, and a state with no flag set
    /// falls back to a usable Details.
    /// </summary>
    [Theory]
    [InlineData("Intact", "f", "f", "t", "AttackButton", "Details", true)]
    [InlineData("Conquered", "t", "t", "f", "ResistanceButton", "Details", true)]
    [InlineData("Intact", "t", "f", "t", "DetailsButton", "Details", true)]
    [InlineData("Destroyed", "f", "f", "t", "DetailsButton", "Destroyed", false)]
    [InlineData("Intact", "f", "f", "f", "DetailsButton", "Details", true)]
    public async Task a_state_row_shows_the_one_button_its_flags_give(string status, string own, string resistance, string attack, string shown, string detailsLabel, bool detailsUsable)
    {
        // The space before the closing quotes is needed, as a raw string cannot end in a quote
        // that touches its delimiter. JSON allows the space.
        var (server, w) = Open(List(), States(State(6, "Tokyo", $$""","status":"{{status}}","own":"{{own}}","initiateResistance":"{{resistance}}","attack":"{{attack}}" """)));
        await using var _ = server;
        using var __ = w;
        var row = W.Row("Tokyo");

        // Filtering the three buttons by their active flag and comparing with a list of one proves
        // that the other two are hidden, not just that the expected one shows.
        Assert.Equal([shown], new[] { row.AttackBtn!, row.InitiateResistanceBtn!, row.DetailsBtn! }.Where(b => b.gameObject.activeSelf).Select(b => b.name));
        Assert.Equal(detailsLabel, row.DetailsBtn!.label!.text);
        Assert.Equal(detailsUsable, row.DetailsBtn.interactable);
        // The timer end equals the server time, so nothing is left to count and the label stays
        // empty.
        Assert.Equal("", row.timer!.text);
    }

    [Fact]
    public async Task a_running_phase_counts_down_on_its_greyed_label_and_its_end_reloads_keeping_the_chosen_country()
    {
        var (server, w) = Open(List(), States(State(6, "Tokyo", ""","status":"WarPreparation","timerEndDate":"2026-12-27 10:00:02" """), State(7, "Osaka", ""","status":"In_war","timerEndDate":"2026-12-27 09:00:00" """)));
        await using var _ = server;
        using var __ = w;
        // Japan is neither the first entry nor the one of id 0, so an id of 2 after the reload can
        // only come from keeping this choice.
        w.Choose(W.Attack.contryDropdown!, "Japan");
        var tokyo = W.Row("Tokyo");
        Assert.Equal(("War Preparation", false), (tokyo.DetailsBtn!.label!.text, tokyo.DetailsBtn.interactable));
        Assert.Equal("00:00:02", tokyo.timer!.text);
        // A phase over already shows no time, keeps the template's label and asks nothing.
        Assert.Equal(("", "Details"), (W.Row("Osaka").timer!.text, W.Row("Osaka").DetailsBtn!.label!.text));

        // One of Tokyo's two seconds has gone, so there must be no reload yet. The next step
        // brings the total to 2.1 seconds, just past the end.
        w.Step(1);
        Assert.Equal(1, server.RequestsTo(ListPath));
        w.Step(1.1);
        w.Settle();

        // Two requests in all: the opening one and one for Tokyo's end. Osaka, whose phase was
        // over at the start, adds none.
        Assert.Equal(2, server.RequestsTo(ListPath));
        Assert.Equal("playerId=1001&declaredCountryId_=2", StateQueries(server)[^1]);
        Assert.Equal("Japan", w.Text(W.Attack.contryDropdown!));
    }

    [Fact]
    public async Task a_reload_whose_list_no_longer_holds_the_chosen_country_falls_back_to_the_first_entry()
    {
        // The second list leaves Japan out and puts id 0 first, so the fallback shows as id 0 and
        // differs from the id 5 that the screen opened with.
        var (server, w) = Open(List(), States(State(6, "Tokyo")), next: List(countries: """[{"id":0,"name":"All Wars"},{"id":5,"name":"China"}]"""));
        await using var _ = server;
        using var __ = w;
        w.Choose(W.Attack.contryDropdown!, "Japan");

        W.Attack.ReloadDropDownWithSpecificCountry();
        w.Settle();

        Assert.Equal("playerId=1001&declaredCountryId_=0", StateQueries(server)[^1]);
        Assert.Equal("All Wars", w.Text(W.Attack.contryDropdown!));
    }

    [Fact]
    public async Task an_attack_countdown_row_whose_end_has_passed_goes_without_a_second_country_list_request()
    {
        // Japan's end lies a minute before the server time and China's 30 seconds after it. Both
        // still get a row at first.
        var (server, w) = Open(List(waits: """[{"name":"Japan","timerEndDate":"2026-12-27 09:59:00"},{"name":"China","timerEndDate":"2026-12-27 10:00:30"}]"""), States(State(6, "Tokyo")));
        await using var _ = server;
        using var __ = w;
        Assert.Equal([" You can Attack Japan after", " You can Attack China after"], w.AttackRowTitles);

        // Three seconds are enough to drop the expired row, yet leave China 27 seconds, so any
        // extra list request would have to come from Japan's row.
        w.Step(3);
        w.Settle();

        Assert.Equal([" You can Attack China after"], w.AttackRowTitles);
        Assert.Equal(1, server.RequestsTo(ListPath));
        Assert.False(w.Shown(W.Attack.noAttacksText));
    }

    [Fact]
    public async Task without_countdowns_left_the_list_says_no_war_is_in_its_preparation()
    {
        var (server, w) = Open(List(waits: """[{"name":"Japan","timerEndDate":"2026-12-27 09:59:00"}]"""), States(State(6, "Tokyo")));
        await using var _ = server;
        using var __ = w;
        // The expired row still stands right after opening, and the text stays hidden until the
        // last row has gone.
        Assert.False(w.Shown(W.Attack.noAttacksText));

        w.Step(1.5);

        Assert.Equal("No war of your country is still in its preparation.", w.Text(W.Attack.noAttacksText!));
        Assert.True(w.Shown(W.Attack.noAttacksText));
    }

    [Fact]
    public async Task a_state_s_details_show_the_world_s_text_for_a_moment()
    {
        var (server, w) = Open(List(), States(State(6, "Tokyo")));
        await using var _ = server;
        using var __ = w;
        // Scripted after opening, which is early enough because the details are asked for only on
        // the click.
        server.Script("/mmorpg/president-dashboard/attack-region/individual-state-status", ScriptedReply.Json(200, """{"message":"Tokyo is at peace with your country."}"""));

        w.Click(W.Row("Tokyo").DetailsBtn!);

        Assert.Equal("playerId=1001&stateId=6", server.Requests.Single(r => r.Path.EndsWith("individual-state-status", StringComparison.Ordinal)).Query);
        var panel = AttackARegionStateDetailUI.instance!;
        Assert.True(w.PanelOpen(panel));
        Assert.Equal("Tokyo is at peace with your country.", w.Text(panel.msg!));
        // The panel closes by itself: no button is clicked between the two checks, only 1.6
        // seconds pass.
        w.Step(1.6);
        Assert.False(w.PanelOpen(panel));
    }

    [Fact]
    public async Task an_attack_countdown_row_that_runs_out_rebuilds_the_screen_on_the_first_entry_with_one_row_per_new_entry()
    {
        // Japan's row has two seconds to run, and the next list has China in its place with five
        // minutes, so the row titles show which list was used.
        var (server, w) = Open(List(waits: """[{"name":"Japan","timerEndDate":"2026-12-27 10:00:02"}]"""), States(State(6, "Tokyo")),
            next: List(waits: """[{"name":"China","timerEndDate":"2026-12-27 10:05:00"}]"""));
        await using var _ = server;
        using var __ = w;
        w.Choose(W.Attack.contryDropdown!, "Japan");

        w.Step(2.1);
        w.Settle();

        Assert.Equal(2, server.RequestsTo(ListPath));
        // Unlike the end of a state's phase, the end of a countdown row drops the chosen Japan and
        // asks for the first entry, id 5.
        Assert.Equal("playerId=1001&declaredCountryId_=5", StateQueries(server)[^1]);
        // An exact match of one title proves that the old Japan row was cleared before the new
        // list was built.
        Assert.Equal([" You can Attack China after"], w.AttackRowTitles);
    }

    [Fact]
    public async Task an_attack_asks_first_sends_the_state_hides_its_button_and_the_success_panel_s_close_reloads_the_chosen_country()
    {
        // The cost of 100 overrides the 50 in State, so the question's text must come from this
        // state's own value.
        var (server, w) = Open(List(), States(State(6, "Tokyo", ""","attack":"t","goldRequired":100""")));
        await using var _ = server;
        using var __ = w;
        w.Choose(W.Attack.contryDropdown!, "Japan");
        // The row is held from before the attack, so the later check on its button looks at this
        // same row and not at a rebuilt one.
        var tokyo = W.Row("Tokyo");

        w.Click(tokyo.AttackBtn!);
        Assert.Equal("100 Gold will be charged from country treasury, would you agree?", w.Text(AttackConfirmationUI.instance!.msgText!));
        w.Click(AttackConfirmationUI.instance!.agreeButton!);

        // The body is compared as text, so key order and spacing count. Attack and resistance
        // share one path and differ only in the initiateResistance flag.
        Assert.Equal("""{"initiateResistance":false,"playerId":1001,"stateId":6}""", server.Requests.Single(r => r.Path == AttackPath).BodyText);
        Assert.False(w.PanelOpen(AttackConfirmationUI.instance!));
        Assert.False(tokyo.AttackBtn!.gameObject.activeSelf);
        Assert.True(w.PanelOpen(AttackARegionSucessUI.instance!));
        // The list is asked for again on this close, and the chosen Japan survives it, as the id 2
        // below shows.
        w.Click(AttackARegionSucessUI.instance!.closeButton!);
        Assert.Equal(2, server.RequestsTo(ListPath));
        Assert.Equal("playerId=1001&declaredCountryId_=2", StateQueries(server)[^1]);
    }

    [Fact]
    public async Task a_false_reply_to_a_resistance_keeps_its_question_open_and_changes_nothing()
    {
        // A false here is a normal 200 reply, not a failed request, so the screen has to read the
        // body to know that nothing happened.
        var (server, w) = Open(List(), States(State(6, "Tokyo", ""","own":"t","initiateResistance":"t","goldRequired":30""")), attack: "false");
        await using var _ = server;
        using var __ = w;
        var question = AttackForInitiateResistanceFromRedButtonConfirmationUI.instance!;

        w.Click(W.Row("Tokyo").InitiateResistanceBtn!);
        w.Click(question.agreeButton!);

        Assert.Equal("""{"initiateResistance":true,"playerId":1001,"stateId":6}""", server.Requests.Single(r => r.Path == AttackPath).BodyText);
        // The open question, the button still in place and the closed success panel together show
        // that none of the steps of a successful attack ran.
        Assert.True(w.PanelOpen(question));
        Assert.True(W.Row("Tokyo").InitiateResistanceBtn!.gameObject.activeSelf);
        Assert.False(w.PanelOpen(AttackARegionSucessUI.instance!));
    }
}
