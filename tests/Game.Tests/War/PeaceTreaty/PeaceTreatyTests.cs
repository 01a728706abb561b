/*
 * Opens the peace treaty screen against a server with scripted replies and follows a treaty from
 * both sides: proposing one through the form and answering one from the notification board. Open
 * scripts the replies and loads the scene, which requests the views that fill the form, the
 * country dropdown and the board. A successful proposal or answer is followed about a second later
 * by a new request for the views, while a false reply leaves the screen as it was. The tests
 * therefore count requests before and after stepping past that second.
 */
using Engine.Testing;
using Game.Tests.Support;
using Game.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.PeaceTreaty;

/// <summary>The peace treaty screen against a scripted world: the form, the board's order, the proposal, the answer and their replies.</summary>
public sealed class PeaceTreatyTests
{
    const string ViewsPath = "/mmorpg/president-dashboard/propose-allies/get-views";
    const string SendPath = "/mmorpg/president-dashboard/propose-allies/send-request";
    const string ExecutePath = "/mmorpg/president-dashboard/propose-allies/execute-request";

    const string TwoCountries = """[{"id":2,"name":"Japan"},{"id":3,"name":"China"}]""";

    /// <summary>
    /// The lists are pasted in as raw JSON. The gold is fixed at 250, the sum that the form and the
    /// answer dialog are expected to quote.
    /// </summary>
    static string Views(string possible = TwoCountries, string pending = "[]", int days = 7, string byYou = "[]", string toYou = "[]") =>
        $$"""{"possibleCountries":{{possible}},"pendingCountries":{{pending}},"peaceTreatyTime":{{days}},"requiredGold":250,"peaceTreatyRequestByYouHistory":{{byYou}},"peaceTreatyRequestToYouHistory":{{toYou}}}""";

    /// <summary>
    /// The treaty's id (7) and the country's (8) differ, so a request that mixed them up would not
    /// match.
    /// </summary>
    const string OnePending = """[{"id":7,"countryId":8,"countryName":"Russia"}]""";

    /// <summary>The screen on a world that answers the views with <paramref name="views"/>, and every later one with <paramref name="next"/> where given.</summary>
    static (ScriptedServer server, W world) Open(string views, string? next = null, ScriptedReply? send = null, ScriptedReply? execute = null)
    {
        var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        // With a next reply given, the first one is used up after a single request and the
        // following requests get the other. Without it, the same views answer every request.
        server.Script(ViewsPath, ScriptedReply.Json(200, views), times: next is null ? null : 1);
        if (next is not null) server.Script(ViewsPath, ScriptedReply.Json(200, next));
        server.Script(SendPath, send ?? ScriptedReply.Json(200, "true"));
        server.Script(ExecutePath, execute ?? ScriptedReply.Json(200, "true"));
        return (server, new W(server.BaseUrl).Open(PeaceTreatyManager.SceneName));
    }

    static PeaceTreatyForm Form => PeaceTreatyForm.instance;

    static Engine.UI.Dropdown Countries => PeaceTreatyPossibleCountriesDropdown.instance.peaceTreatyPossibleCountriesDropdown!;

    /// <summary>
    /// The rows are collected again on each read, so a check after a reload sees the board as it is
    /// then.
    /// </summary>
    static IReadOnlyList<PeaceTreatyNotificationItemPrefabScript> BoardRows =>
        HeadlessDriver.Rows(PeaceTreatyNotificationBoard.instance.tableRowParent!).Select(r => r.GetComponent<PeaceTreatyNotificationItemPrefabScript>()!).ToList();

    /// <summary>
    /// Single throws if the request was never sent or was sent twice, so reading the body also
    /// checks that it went out once.
    /// </summary>
    static string Body(ScriptedServer server, string path) => server.Requests.Single(r => r.Path == path).BodyText;

    [Fact]
    public async Task a_length_other_than_7_shows_on_the_form_while_a_pending_row_keeps_its_fixed_week()
    {
        // Ten days sets the two texts apart: the form takes its length from the reply, while the
        // row on the board says 7 days whatever the reply gives.
        var (server, w) = Open(Views(pending: OnePending, days: 10));
        await using var _ = server;
        using var __ = w;

        Assert.Equal("playerId=1001", server.Requests.Single(r => r.Path == ViewsPath).Query);
        Assert.Equal("10 days", w.Text(Form.timeFrame!));
        Assert.Equal("You have to pay 250 gold from country's treasury", w.Text(Form.goldRequiredMsg!));
        Assert.Equal("Russia has sent you a peace treaty for 7 days", w.Text(BoardRows.Single().notificationPeaceTreatyMsg!));
        Assert.Equal(["Japan", "China"], Countries.Options());
        // The first option, Japan with id 2, counts as chosen before the player touches the
        // dropdown.
        Assert.Equal(2, Form.countryId);
    }

    [Fact]
    public async Task an_empty_country_list_on_a_reload_keeps_the_earlier_options_and_choice()
    {
        var (server, w) = Open(Views(), next: Views(possible: "[]"));
        await using var _ = server;
        using var __ = w;
        // China is not the default, so keeping the choice (3) can be told from falling back to the
        // first option (2).
        w.Choose(Countries, "China");
        Assert.Equal(3, Form.countryId);

        PeaceTreatyManager.instance.LoadPeaceTreatyAllData();
        w.Settle();

        // This shows that the reload did reach the server; without it, the checks below would also
        // pass if nothing had been requested.
        Assert.Equal(2, server.RequestsTo(ViewsPath));
        Assert.Equal(["Japan", "China"], Countries.Options());
        Assert.Equal("China", w.Text(Countries));
        Assert.Equal(3, Form.countryId);
    }

    [Fact]
    public async Task two_pending_treaties_and_one_text_each_way_give_four_rows_pending_first_then_sent_then_received()
    {
        var pending = """[{"id":7,"countryId":8,"countryName":"Russia"},{"id":9,"countryId":2,"countryName":"Japan"}]""";
        var (server, w) = Open(Views(pending: pending, byYou: """["You asked India"]""", toYou: """["China asked you"]"""));
        await using var _ = server;
        using var __ = w;

        Assert.Equal(["Russia has sent you a peace treaty for 7 days", "Japan has sent you a peace treaty for 7 days", "You asked India", "China asked you"],
            BoardRows.Select(r => w.Text(r.notificationPeaceTreatyMsg!)));
        // Only pending treaties can be answered, so the two history texts show no accept button.
        Assert.Equal([true, true, false, false], BoardRows.Select(r => w.Shown(r.acceptButton)));
        // The second row is checked because it would reveal rows that all carry the first treaty's
        // values. Its treaty id is 9 and its country id 2.
        Assert.Equal((9L, 2, "Japan"), (BoardRows[1].peaceTreatyId, BoardRows[1].countryId, BoardRows[1].countryName));
        Assert.False(w.Shown(PeaceTreatyNotificationBoard.instance.emptyText));
    }

    [Fact]
    public async Task a_reply_without_lists_counts_as_empty_ones()
    {
        // All four lists are missing from this reply, not merely empty, and the screen must still
        // load and fill in the rest of the form.
        var (server, w) = Open("""{"peaceTreatyTime":7,"requiredGold":250}""");
        await using var _ = server;
        using var __ = w;

        Assert.Empty(BoardRows);
        Assert.True(w.Shown(PeaceTreatyNotificationBoard.instance.emptyText));
        Assert.Equal("7 days", w.Text(Form.timeFrame!));
    }

    [Fact]
    public async Task a_proposal_carries_no_action_and_treaty_0_opens_the_sent_dialog_and_asks_again_a_second_later()
    {
        var (server, w) = Open(Views());
        await using var _ = server;
        using var __ = w;

        w.Click(Form.sendPeaceTreatyButton!);

        // Proposals and answers share one body shape. A proposal names the country and leaves the
        // action null and the treaty 0, while an answer names the treaty and leaves the country 0.
        Assert.Equal("""{"action":null,"countryId":2,"peaceTreatyId":0,"playerId":1001}""", Body(server, SendPath));
        Assert.True(w.PanelOpen(PeaceTreatySentDialogBox.instance!));
        // The views are not requested again straight away. The step of 1.1 seconds passes the
        // one-second wait, after which the second request is expected.
        Assert.Equal(1, server.RequestsTo(ViewsPath));
        w.Step(1.1);
        w.Settle();
        Assert.Equal(2, server.RequestsTo(ViewsPath));
        w.Click(PeaceTreatySentDialogBox.instance!.OkButton!);
        Assert.False(w.PanelOpen(PeaceTreatySentDialogBox.instance!));
    }

    [Fact]
    public async Task send_is_greyed_while_the_proposal_is_out()
    {
        // Holds back the server's reply so that the button can be checked while the proposal is
        // still out.
        var reply = new TaskCompletionSource();
        var (server, w) = Open(Views(), send: ScriptedReply.Json(200, "true").After(reply.Task));
        await using var _ = server;
        using var __ = w;
        // The reply is released in the finally block even when a check fails, so the held request
        // is not left waiting while the server and the world are disposed of.
        try
        {
            w.driver.Click(Form.sendPeaceTreatyButton!);
            w.PumpUntil(() => server.RequestsTo(SendPath) == 1, "the proposal");
            Assert.False(Form.sendPeaceTreatyButton!.interactable);
        }
        finally
        {
            reply.SetResult();
        }
        w.Settle();

        Assert.True(Form.sendPeaceTreatyButton!.interactable);
        Assert.Equal(1, server.RequestsTo(SendPath));
    }

    [Fact]
    public async Task a_false_reply_to_a_proposal_says_it_was_not_sent_and_changes_nothing()
    {
        var (server, w) = Open(Views(), send: ScriptedReply.Json(200, "false"));
        await using var _ = server;
        using var __ = w;

        w.Click(Form.sendPeaceTreatyButton!);
        // Steps past the moment at which a successful proposal would ask for the views again, so
        // the single request counted below means that no reload follows.
        w.Step(1.1);
        w.Settle();

        Assert.Equal("The peace treaty was not sent.", w.Text(Form.messageText!));
        Assert.False(w.PanelOpen(PeaceTreatySentDialogBox.instance!));
        Assert.Equal(1, server.RequestsTo(ViewsPath));
    }

    [Fact]
    public async Task without_a_country_to_ask_the_form_says_so_and_sends_nothing()
    {
        // With no countries from the first load on there is no earlier choice to fall back on,
        // unlike an empty list that arrives on a reload.
        var (server, w) = Open(Views(possible: "[]"));
        await using var _ = server;
        using var __ = w;

        w.Click(Form.sendPeaceTreatyButton!);

        Assert.Equal("Please select a country", w.Text(Form.messageText!));
        Assert.Equal(0, server.RequestsTo(SendPath));
    }

    /// <summary>
    /// Each row pairs the name of a button's object in the dialog with the action word it must
    /// send; both go to the same route.
    /// </summary>
    [Theory]
    [InlineData("AcceptButton", "Accept")]
    [InlineData("DeclineButton", "Decline")]
    public async Task an_answer_carries_the_treaty_and_country_0_closes_the_dialog_at_once_and_asks_again_a_second_later(string button, string action)
    {
        var (server, w) = Open(Views(pending: OnePending));
        await using var _ = server;
        using var __ = w;
        var dialog = AcceptPeaceTreatyDialogBox.instance!;

        w.Click(BoardRows.Single().acceptButton!);
        Assert.Equal("You will need to pay 250 gold from the country's treasury to accept the peace alliance", w.Text(dialog.dialogMsg!));
        w.Click(dialog.gameObject.Part(button));

        Assert.Equal($$"""{"action":"{{action}}","countryId":0,"peaceTreatyId":7,"playerId":1001}""", Body(server, ExecutePath));
        // The dialog closes on the click itself, before time is stepped on, and only the new
        // request for the views waits for the second to pass.
        Assert.False(w.PanelOpen(dialog));
        w.Step(1.1);
        w.Settle();
        Assert.Equal(2, server.RequestsTo(ViewsPath));
    }

    [Fact]
    public async Task the_dialog_s_buttons_are_greyed_while_its_answer_is_out()
    {
        var reply = new TaskCompletionSource();
        var (server, w) = Open(Views(pending: OnePending), execute: ScriptedReply.Json(200, "true").After(reply.Task));
        await using var _ = server;
        using var __ = w;
        var dialog = AcceptPeaceTreatyDialogBox.instance!;
        w.Click(BoardRows.Single().acceptButton!);
        try
        {
            w.driver.Click(dialog.acceptButton!);
            w.PumpUntil(() => server.RequestsTo(ExecutePath) == 1, "the answer");
            // The dialog is already closed while the reply is held back, so the greyed state is
            // read from the buttons of the hidden panel.
            Assert.False(w.PanelOpen(dialog));
            Assert.Equal((false, false), (dialog.acceptButton!.interactable, dialog.cancelButton!.interactable));
        }
        finally
        {
            reply.SetResult();
        }
        w.Settle();

        // The dialog serves later answers too, so its buttons have to work again once the reply is
        // in.
        Assert.Equal((true, true), (dialog.acceptButton!.interactable, dialog.cancelButton!.interactable));
        Assert.Equal(1, server.RequestsTo(ExecutePath));
    }

    [Fact]
    public async Task a_false_reply_to_an_answer_says_it_was_not_taken_and_the_treaty_stays()
    {
        var (server, w) = Open(Views(pending: OnePending), execute: ScriptedReply.Json(200, "false"));
        await using var _ = server;
        using var __ = w;

        w.Click(BoardRows.Single().acceptButton!);
        w.Click(AcceptPeaceTreatyDialogBox.instance!.acceptButton!);
        // Goes past the usual one-second wait, so the count of one request shows that a refused
        // answer does not reload the board.
        w.Step(1.1);
        w.Settle();

        // The message appears on the form, because the dialog has closed by the time the reply
        // arrives.
        Assert.Equal("The answer was not taken.", w.Text(Form.messageText!));
        Assert.False(w.PanelOpen(AcceptPeaceTreatyDialogBox.instance!));
        Assert.Equal(1, server.RequestsTo(ViewsPath));
        Assert.Equal("Russia has sent you a peace treaty for 7 days", w.Text(BoardRows.Single().notificationPeaceTreatyMsg!));
    }

    [Fact]
    public async Task escape_leaves_the_answer_dialog_open_so_no_treaty_is_declined_by_a_key()
    {
        var (server, w) = Open(Views(pending: OnePending));
        await using var _ = server;
        using var __ = w;
        w.Click(BoardRows.Single().acceptButton!);

        // Escape must neither close the dialog, nor send an answer, nor leave the scene; the three
        // checks below take these in turn.
        w.driver.Key(Engine.Input.Key.Escape);
        w.Settle();

        Assert.True(w.PanelOpen(AcceptPeaceTreatyDialogBox.instance!));
        Assert.Equal(0, server.RequestsTo(ExecutePath));
        Assert.Equal(PeaceTreatyManager.SceneName, w.Active);
    }
}
