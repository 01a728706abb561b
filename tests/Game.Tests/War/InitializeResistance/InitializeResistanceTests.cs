/*
 * Tests the resistance screen by building its list reply from small JSON helpers and reading the
 * rows, buttons and messages that result. State, Panel and Reply nest into one another, and Open
 * scripts the reply and loads the scene; the tests then click a row's button and check the text or
 * the request. Three things decide a row: its flags and status, its place in the panel and the
 * list of declared countries. Resistance goes through a separate confirmation panel, reached like
 * the screen through a static instance, so both can be read only after Open.
 */
using Engine.Testing;
using Game.Tests.Support;
using Game.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.InitializeResistance;

/// <summary>The resistance screen against a scripted world: its panels, its buttons, the reasons its details give, and the resistance request.</summary>
public sealed class InitializeResistanceTests
{
    const string ListPath = "/mmorpg/president-dashboard/attack-region/initiate-resistance-state-status";
    const string AttackPath = "/mmorpg/president-dashboard/attack-region/attack-state";

    /// <summary>A state of the reply; the player's country is the USA (id 1), Japan (id 2) holds the state unless said.</summary>
    static string State(long id, string name, string extra = "") =>
        $$"""{"stateId":{{id}},"stateName":"{{name}}","currentCountry":"Japan","currentCountryId":2,"goldRequired":30,"status":"Intact","own":"f","attack":"f","initiateResistance":"f"{{extra}}}""";

    /// <summary>
    /// Each panel carries country id 1 whatever its name, so the tests tell panels apart by name.
    /// Called without states, it gives a country with an empty list.
    /// </summary>
    static string Panel(string country, params string[] states) =>
        $$"""{"countryId":1,"countryName":"{{country}}","stateStatusList":[{{string.Join(",", states)}}]}""";

    /// <summary>
    /// The declared argument is inserted as raw JSON, not as a quoted string. The attacker, country
    /// 1, is the player's own, and the fixed current date keeps every comparison with a timer the
    /// same on each run.
    /// </summary>
    static string Reply(string declared, params string[] panels) =>
        $$"""{"detailList":[{{string.Join(",", panels)}}],"attackerCountryId":1,"declaredCountryList":{{declared}},"currentDate":"2026-12-27 10:00:00"}""";

    const string NoneDeclared = "[]";
    /// <summary>
    /// The timer ended at 09:00, one hour before the reply's current date of 10:00, so the
    /// countdown to this war is already over.
    /// </summary>
    const string JapanDeclared = """[{"id":2,"name":"Japan","timerEndDate":"2026-12-27 09:00:00"}]""";

    /// <summary>
    /// The attack reply is true unless a test passes its own, such as a refusal or a reply held
    /// back. The caller disposes both the server and the world.
    /// </summary>
    static (ScriptedServer server, W world) Open(string reply, ScriptedReply? attack = null)
    {
        var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(ListPath, ScriptedReply.Json(200, reply));
        server.Script(AttackPath, attack ?? ScriptedReply.Json(200, "true"));
        return (server, new W(server.BaseUrl).Open(Game.War.InitializeResistance.SceneName));
    }

    static Game.War.InitializeResistance Screen => Game.War.InitializeResistance.instance;

    /// <summary>
    /// Flattens the panels into one list, taking each panel's first place before its other states,
    /// which keeps the order of the reply. Both places are read because a state's row sits in a
    /// different container depending on its position.
    /// </summary>
    static IReadOnlyList<ResistanceRowPrefabScript> Rows => HeadlessDriver.Rows(Screen.ParentContentForPanel!)
        .Select(p => p.GetComponent<WarCountryPanel>()!)
        .SelectMany(p => HeadlessDriver.Rows(p.noMansLand!).Concat(HeadlessDriver.Rows(p.states!)))
        .Select(r => r.GetComponent<ResistanceRowPrefabScript>()!)
        .ToList();

    /// <summary>
    /// Finds a row by its visible name and throws if the name is missing or appears twice, so each
    /// test gives its states different names.
    /// </summary>
    static ResistanceRowPrefabScript Row(string state) => Rows.Single(r => r.statename!.text == state);

    [Fact]
    public async Task each_country_gets_a_panel_its_first_state_in_the_first_place_and_no_row_shows_a_flag_or_a_countdown()
    {
        // The ids run 1, 5, 3, so a screen that sorted by id would fail, and China has no states
        // to cover an empty panel.
        var (server, w) = Open(Reply(NoneDeclared, Panel("USA", State(1, "Washington DC"), State(5, "Florida"), State(3, "Texas")), Panel("Japan", State(6, "Tokyo")), Panel("China")));
        await using var _ = server;
        using var __ = w;

        Assert.Equal("playerId=1001", server.Requests.Single(r => r.Path == ListPath).Query);
        // The brackets mark the state in the first place. Japan's only state goes there too, and
        // China shows nothing after its name.
        Assert.Equal(["USA: [Washington DC], Florida, Texas", "Japan: [Tokyo]", "China: "], w.Panels(Screen.ParentContentForPanel));
        Assert.IsType<ResistanceNoManPrefabScript>(Row("Washington DC"));
        Assert.IsType<ResistanceStateDetailPrefabScript>(Row("Florida"));
        Assert.All(Rows, r => Assert.Null(r.stateFlag_Img));
        Assert.All(Rows, r => Assert.Null(r.timer));
    }

    /// <summary>
    /// The flags are appended after State's defaults, so a key such as own occurs twice and the
    /// later value counts. The rows fix the precedence: Destroyed gives details even with
    /// resistance allowed, resistance wins over attack, and attack on an own state still gives
    /// details. With no flag set, details is what remains.
    /// </summary>
    [Theory]
    [InlineData(""","status":"Destroyed","own":"t","initiateResistance":"t" """, "DetailsButton")]
    [InlineData(""","status":"Conquered","own":"t","initiateResistance":"t","attack":"t" """, "ResistanceButton")]
    [InlineData(""","own":"t","attack":"t" """, "DetailsButton")]
    [InlineData(""","attack":"t" """, "AttackButton")]
    [InlineData("", "DetailsButton")]
    public async Task a_state_row_shows_the_one_button_its_flags_give(string flags, string shown)
    {
        var (server, w) = Open(Reply(NoneDeclared, Panel("USA", State(5, "Florida", flags))));
        await using var _ = server;
        using var __ = w;
        var row = Row("Florida");

        // Lists whichever of the three buttons are active, so the comparison also proves that the
        // other two are hidden.
        Assert.Equal([shown], new[] { row.AttackBtn!, row.InitiateResistanceBtn!, row.DetailsBtn! }.Where(b => b.gameObject.activeSelf).Select(b => b.name));
    }

    [Fact]
    public async Task a_destroyed_state_s_details_read_destroyed_and_cannot_be_tapped()
    {
        var (server, w) = Open(Reply(NoneDeclared, Panel("USA", State(5, "Florida", ""","status":"Destroyed" """))));
        await using var _ = server;
        using var __ = w;

        Assert.Equal(("Destroyed", false), (Row("Florida").DetailsBtn!.label!.text, Row("Florida").DetailsBtn!.interactable));
    }

    /// <summary>
    /// With further set, Osaka comes second behind Tokyo and gets the ordinary state row; otherwise
    /// it is in the first place, which has its own row type. The place changes the wording: an own
    /// state In_war with Russia says "Active war is going on" in the first place and "Ongoing
    /// active war with Russia" in the second. An empty expected text means that no message opens at
    /// all.
    /// </summary>
    [Theory]
    // A foreign state: the holder's war and the player's own country decide.
    [InlineData(false, "", NoneDeclared, "You need top declare war")]
    [InlineData(false, ""","currentCountryId":1,"currentCountry":"USA" """, NoneDeclared, "The state is already conqured by you")]
    [InlineData(false, ""","currentCountryId":1,"currentCountry":"USA","status":"CoolDown","warWith":"Japan" """, NoneDeclared, "You just had a war with Japan")]
    [InlineData(false, ""","isCapital":"t" """, JapanDeclared, "You cannot attack the capital")]
    [InlineData(false, ""","status":"In_war" """, JapanDeclared, "Active war is going on")]
    [InlineData(true, ""","status":"InitiateResistance" """, JapanDeclared, "active war is going on")]
    [InlineData(false, ""","status":"CoolDown" """, JapanDeclared, "you have recently involve war with this country on this state")]
    [InlineData(false, ""","status":"Conquered" """, JapanDeclared, "you have already conquered this state")]
    [InlineData(true, ""","status":"Intact" """, JapanDeclared, "criteria is not fulfilled")]
    // An own state: its phase decides, and the name joins its text after one blank.
    [InlineData(false, ""","own":"t","isCapital":"t","status":"In_war" """, NoneDeclared, "This is your own capital")]
    [InlineData(false, ""","own":"t","status":"In_war","warWith":"Russia" """, NoneDeclared, "Active war is going on")]
    [InlineData(true, ""","own":"t","status":"In_war","warWith":"Russia" """, NoneDeclared, "Ongoing active war with Russia")]
    [InlineData(false, ""","own":"t","status":"CoolDown","warWith":"Russia" """, NoneDeclared, "You just had a war with Japan")]
    [InlineData(true, ""","own":"t","status":"Intact" """, NoneDeclared, "This state belongs to you")]
    [InlineData(false, ""","own":"t","status":"Defended" """, NoneDeclared, "")]
    [InlineData(true, ""","own":"t","status":"Defended" """, NoneDeclared, "This state belongs to you")]
    [InlineData(false, ""","own":"t","status":"InitiateResistance" """, NoneDeclared, "You have initiated resistance against Japan")]
    [InlineData(true, ""","own":"t","status":"ReClaim" """, NoneDeclared, "You have won your land back. Japan")]
    [InlineData(false, ""","own":"t","status":"WarPreparation" """, NoneDeclared, "")]
    public async Task a_details_button_says_why_nothing_can_be_done_there_without_asking_the_world(bool further, string flags, string declared, string said)
    {
        var states = further ? new[] { State(6, "Tokyo"), State(7, "Osaka", flags) } : [State(7, "Osaka", flags)];
        var (server, w) = Open(Reply(declared, Panel("Japan", states)));
        await using var _ = server;
        using var __ = w;
        // Counted after the screen has loaded, so only requests caused by the click could change
        // the number.
        var requests = server.Requests.Count;

        w.Click(Row("Osaka").DetailsBtn!);

        Assert.Equal(requests, server.Requests.Count);
        Assert.Equal(said.Length > 0, w.Shown(Screen.ErrorPanelThisClass));
        if (said.Length > 0) Assert.Equal(said, w.Text(Screen.errorMessage!));
        // A message has to close by itself within 3.1 seconds; where none opened, the check holds
        // anyway.
        w.Step(3.1);
        Assert.False(w.Shown(Screen.ErrorPanelThisClass));
    }

    [Fact]
    public async Task resistance_asks_with_the_cost_sends_the_state_and_hides_only_the_pressed_button()
    {
        // Two states offer resistance and the capital offers only details, so the test can tell
        // hiding the pressed button from hiding them all.
        var (server, w) = Open(Reply(NoneDeclared, Panel("USA", State(1, "Washington DC", ""","own":"t","isCapital":"t" """), State(5, "Florida", ""","own":"t","initiateResistance":"t" """), State(3, "Texas", ""","own":"t","initiateResistance":"t" """))));
        await using var _ = server;
        using var __ = w;
        var question = InitializeResistanceConfirmationUI.instance!;

        w.Click(Row("Florida").InitiateResistanceBtn!);
        // The 30 is the state's goldRequired, and nothing has been sent yet at this point.
        Assert.Equal("30 Gold will be charged from country treasury, would you agree?", w.Text(question.msgText!));
        w.Click(question.agreeButton!);

        // The body is compared as text, so the order of its properties counts as well as their
        // values.
        Assert.Equal("""{"initiateResistance":true,"playerId":1001,"stateId":5}""", server.Requests.Single(r => r.Path == AttackPath).BodyText);
        Assert.False(w.PanelOpen(question));
        Assert.False(Row("Florida").InitiateResistanceBtn!.gameObject.activeSelf);
        Assert.True(Row("Texas").InitiateResistanceBtn!.gameObject.activeSelf);
        Assert.True(Row("Washington DC").DetailsBtn!.gameObject.activeSelf);
        Assert.Equal("You have successfully initiated resistance in your land", w.Text(Screen.errorMessage!));
        Assert.True(w.Shown(Screen.ErrorPanelThisClass));
        // The list is still requested only once, so the button was hidden on the spot and not by a
        // reload.
        Assert.Equal(1, server.RequestsTo(ListPath));
    }

    [Fact]
    public async Task the_attack_button_of_a_foreign_state_opens_the_resistance_question_and_sends_resistance()
    {
        // The appended goldRequired of 100 replaces the default 30, which shows that the question
        // takes its price from the state.
        var (server, w) = Open(Reply(JapanDeclared, Panel("Japan", State(6, "Tokyo", ""","attack":"t","goldRequired":100"""))));
        await using var _ = server;
        using var __ = w;

        w.Click(Row("Tokyo").AttackBtn!);
        Assert.Equal("100 Gold will be charged from country treasury, would you agree?", w.Text(InitializeResistanceConfirmationUI.instance!.msgText!));
        w.Click(InitializeResistanceConfirmationUI.instance!.agreeButton!);

        // Although the attack button was pressed, the request carries initiateResistance as true,
        // the same as from the resistance button.
        Assert.Equal("""{"initiateResistance":true,"playerId":1001,"stateId":6}""", server.Requests.Single(r => r.Path == AttackPath).BodyText);
        Assert.False(Row("Tokyo").AttackBtn!.gameObject.activeSelf);
    }

    [Fact]
    public async Task a_false_reply_says_the_resistance_was_not_started_and_leaves_the_question_and_the_button()
    {
        // The reply has status 200 but the body false, so the refusal must be read from the body.
        var (server, w) = Open(Reply(NoneDeclared, Panel("USA", State(5, "Florida", ""","own":"t","initiateResistance":"t" """))), ScriptedReply.Json(200, "false"));
        await using var _ = server;
        using var __ = w;
        var question = InitializeResistanceConfirmationUI.instance!;

        w.Click(Row("Florida").InitiateResistanceBtn!);
        w.Click(question.agreeButton!);

        Assert.Equal("The resistance was not started.", w.Text(Screen.errorMessage!));
        // The question stays open with agree usable, so the player can try again without going
        // back to the row.
        Assert.True(w.PanelOpen(question));
        Assert.True(question.agreeButton!.interactable);
        Assert.True(Row("Florida").InitiateResistanceBtn!.gameObject.activeSelf);
    }

    [Fact]
    public async Task agree_is_greyed_while_the_request_is_out_so_a_second_tap_sends_nothing()
    {
        // Holds the attack reply back until the test releases it, which keeps the request open
        // long enough to examine the button.
        var reply = new TaskCompletionSource();
        var (server, w) = Open(Reply(NoneDeclared, Panel("USA", State(5, "Florida", ""","own":"t","initiateResistance":"t" """))), ScriptedReply.Json(200, "true").After(reply.Task));
        await using var _ = server;
        using var __ = w;
        var question = InitializeResistanceConfirmationUI.instance!;
        w.Click(Row("Florida").InitiateResistanceBtn!);
        try
        {
            // Uses the driver's own click and then waits only for the request to arrive, because
            // the reply cannot come before the release below.
            w.driver.Click(question.agreeButton!);
            w.PumpUntil(() => server.RequestsTo(AttackPath) == 1, "the resistance request");
            Assert.False(question.agreeButton!.interactable);
            // The driver refuses to click a greyed button and throws, so the exception itself
            // shows that a second tap has no effect.
            Assert.Throws<HeadlessDriverException>(() => w.driver.Click(question.agreeButton!));
        }
        finally
        {
            // Released in the finally block, so a failed assertion does not leave the request
            // hanging while the world and the server are disposed.
            reply.SetResult();
        }
        w.Settle();

        Assert.Equal(1, server.RequestsTo(AttackPath));
        Assert.False(w.PanelOpen(question));
    }
}
