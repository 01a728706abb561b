/*
 * Checks the lobby's lists against replies scripted word for word. A test scripts a server, opens
 * the screen on its address through LobbyWorld, and compares the rows, panels and request counts.
 * The replies must be in place before the screen opens, because opening it already asks for a
 * list; Rescript changes them between two loads. Times are given as seconds left, and Step moves
 * game time on, so countdowns can be checked to the second.
 */
using Engine;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using W = Game.Tests.Battles.Lobby.LobbyWorld;

namespace Game.Tests.Battles.Lobby;

/// <summary>The lobby's ongoing and history lists and the upcoming list, against exact replies.</summary>
public sealed class LobbyListTests
{
    /// <summary>
    /// A list that is not passed answers with an empty array, so a test states only the reply it is
    /// about and the screen's other requests still get valid JSON.
    /// </summary>
    static ScriptedServer Server(string ongoing = "[]", string history = "[]", string upcoming = "[]")
    {
        var server = new ScriptedServer();
        Game.Tests.Economy.EconomyWorld.ScriptHeader(server);
        server.Script(W.OngoingPath, ScriptedReply.Json(200, ongoing));
        server.Script(W.HistoryPath, ScriptedReply.Json(200, history));
        server.Script(W.UpcomingPath, ScriptedReply.Json(200, upcoming));
        return server;
    }

    /// <summary>From now on the server answers <paramref name="path"/> so; the rest as before.</summary>
    static void Rescript(ScriptedServer server, string path, ScriptedReply reply, string ongoing = "[]", string history = "[]")
    {
        // Clearing drops the header's replies too, so they are scripted again along with the
        // lists.
        server.ClearScript();
        Game.Tests.Economy.EconomyWorld.ScriptHeader(server);
        // Goes in before the default lists on purpose: when path is one of theirs it is scripted
        // twice, and the tests count on the earlier reply being the one served.
        server.Script(path, reply);
        server.Script("/mmorpg/common/error-report-history/save-error", ScriptedReply.Json(200, "\"saved\""));
        server.Script(W.OngoingPath, ScriptedReply.Json(200, ongoing));
        server.Script(W.HistoryPath, ScriptedReply.Json(200, history));
    }


    [Fact]
    public async Task the_lobby_opens_on_the_running_battles_each_with_both_flags_its_state_and_its_countdown()
    {
        await using var server = Server("[" + W.Battle(7, "Germany", "France", "Bavaria", 3725) + "]");
        using var w = new W(server.BaseUrl).Open();

        Assert.True(W.IsOpen(w.Ongoing));
        Assert.False(W.IsOpen(w.History));
        var row = Assert.Single(w.OngoingRows);
        // 3725 seconds are 3600 + 120 + 5, hence 01:02:05. The title starts with a blank, which is
        // part of the expected text.
        Assert.Equal((" Germany VS France", "Bavaria", "01:02:05"), (row.c!.text, row.battleTakingPlace!.text, row.timer!.text));
        Assert.Equal(("images/Germany", "images/France"), (row.c1Img!.sprite!.path, row.c2Img!.sprite!.path));
        Assert.Equal((7L, "Fight"), (row.selectedBattleId, row.join!.label!.text));
        // Single also fails if opening the lobby asks for the list twice.
        Assert.Empty(server.Requests.Single(r => r.Path == W.OngoingPath).Query);
        Assert.Equal("RealBattleLobby", ListForBackButton.Instance!.SceneListForBackButton[^1]);
    }

    /// <summary>
    /// The limit is strict: an end time equal to the server time already counts as over, and one
    /// second left is enough for a row.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-30, 0)]
    [InlineData(1, 1)]
    public async Task a_battle_whose_end_time_is_the_server_time_or_earlier_produces_no_row(double secondsLeft, int rows)
    {
        await using var server = Server("[" + W.Battle(7, "China", "USA", "Texas", secondsLeft) + "]");
        using var w = new W(server.BaseUrl).Open();
        Assert.Equal(rows, w.OngoingRows.Count);
        Assert.True(W.IsOpen(w.Ongoing));
    }

    [Fact]
    public async Task a_countdown_runs_down_in_game_time_and_at_zero_reads_Finished_and_removes_its_row()
    {
        await using var server = Server("[" + W.Battle(7, "China", "USA", "Texas", 3) + "," + W.Battle(5, "China", "USA", "Ohio", 600) + "]");
        using var w = new W(server.BaseUrl).Open();
        // The row and its timer are kept in variables because the row leaves the list at zero, and
        // its last text can then be read only through these references.
        var first = w.OngoingRows[0];
        var timer = first.timer!;
        Assert.Equal("00:00:03", timer.text);

        // 3 - 1.5 leaves 1.5 seconds, shown as 00:00:01 because the countdown drops the fraction.
        // The next step brings the total to 3.5 seconds, past the end.
        w.Step(1.5);
        Assert.Equal("00:00:01", timer.text);
        w.Step(2);
        Assert.False(first.IsAlive());
        Assert.Equal("Finished", timer.text);
        // The battle with 600 seconds must outlive its neighbour, so one row's end may not clear
        // or stop the others.
        Assert.Equal(["Ohio"], w.OngoingRows.Select(r => r.battleTakingPlace!.text));
    }

    [Fact]
    public async Task a_battle_that_needs_travel_shows_Travel_To_Fight()
    {
        await using var server = Server("[" + W.Battle(5, "China", "USA", "California", 600, travel: true, stateId: 2) + "]");
        using var w = new W(server.BaseUrl).Open();
        Assert.Equal("Travel To Fight", Assert.Single(w.OngoingRows).join!.label!.text);
    }

    [Fact]
    public async Task an_empty_list_leaves_an_empty_open_panel_without_a_message()
    {
        await using var server = Server("[]");
        using var w = new W(server.BaseUrl).Open();
        Assert.Empty(w.OngoingRows);
        Assert.True(W.IsOpen(w.Ongoing));
        Assert.False(w.Shown(SceneWorld.ErrorPanel));
    }

    [Fact]
    public async Task the_tabs_close_each_others_panel_and_the_battles_tab_asks_again()
    {
        await using var server = Server("[" + W.Battle(7, "China", "USA", "Texas", 600) + "]",
            """[{"battleId":41,"battleName":"Battle 41, China Vs USA, California"}]""");
        using var w = new W(server.BaseUrl).Open();

        w.Tab(1);
        Assert.True(W.IsOpen(w.History));
        Assert.False(W.IsOpen(w.Ongoing));
        Assert.Equal(1, server.RequestsTo(W.HistoryPath));

        w.Tab(0);
        Assert.True(W.IsOpen(w.Ongoing));
        Assert.False(W.IsOpen(w.History));
        // The first request came from opening the lobby, the second from choosing the tab again.
        // One row after two loads shows that the rows are replaced, not added to.
        Assert.Equal(2, server.RequestsTo(W.OngoingPath));
        Assert.Single(w.OngoingRows);
    }

    [Fact]
    public async Task a_list_whose_reply_comes_after_the_other_tab_was_chosen_fills_its_rows_behind_it()
    {
        // Holds back the reply to the ongoing list until the test completes it, which fixes the
        // order: history tab first, ongoing reply second.
        var late = new TaskCompletionSource();
        await using var server = new ScriptedServer();
        Game.Tests.Economy.EconomyWorld.ScriptHeader(server);
        server.Script(W.OngoingPath, ScriptedReply.Json(200, "[" + W.Battle(7, "China", "USA", "Texas", 600) + "]").After(late.Task), times: 1);
        server.Script(W.HistoryPath, ScriptedReply.Json(200, """[{"battleId":41,"battleName":"B, China Vs USA, X"}]"""));
        using var w = new W(server.BaseUrl);
        w.driver.LoadScene(RealBattleLobbyManager.SceneName);
        // The scene is loaded by hand, and held: 1 lets the world settle while one request is
        // still unanswered.
        w.Settle(held: 1);

        w.driver.Click(w.TabButton(1));
        w.Settle(held: 1);
        late.SetResult();
        w.Settle();

        Assert.True(W.IsOpen(w.History));
        Assert.False(W.IsOpen(w.Ongoing));
        // The late reply must fill its own list without reopening its panel over the history that
        // the player has chosen since.
        Assert.Single(w.OngoingRows);
    }

    [Fact]
    public async Task a_failed_request_leaves_the_rows_in_place_and_shows_the_message()
    {
        await using var server = Server("[" + W.Battle(7, "China", "USA", "Texas", 600) + "," + W.Battle(5, "China", "USA", "Ohio", 600) + "]");
        using var w = new W(server.BaseUrl).Open();
        // The ongoing list fails from here on. Going to the history and back makes the lobby ask
        // for it again and meet the failure.
        Rescript(server, W.OngoingPath, ScriptedReply.Json(500, """{"status":"500","message":"boom"}"""));

        w.Tab(1);
        w.Tab(0);

        // Both rows are from the first, good reply, so old rows may not be cleared before a new
        // list has really arrived.
        Assert.Equal(2, w.OngoingRows.Count);
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        // The player sees the game's own text, not the "boom" of the reply.
        Assert.Equal("Server Temporarily Down", SceneWorld.ErrorText.text);
    }

    [Fact]
    public async Task returning_to_the_app_asks_for_the_running_battles_again_and_shows_them_over_the_history()
    {
        await using var server = Server("[" + W.Battle(7, "China", "USA", "Texas", 600) + "]");
        using var w = new W(server.BaseUrl).Open();
        w.Tab(1);
        Assert.Equal(1, server.RequestsTo(W.OngoingPath));

        w.host.SetApplicationPaused(true);
        w.Settle();
        // Pausing alone sends nothing; the second request comes only with the return to the app.
        Assert.Equal(1, server.RequestsTo(W.OngoingPath));
        w.host.SetApplicationPaused(false);
        w.Settle();

        Assert.Equal(2, server.RequestsTo(W.OngoingPath));
        Assert.True(W.IsOpen(w.Ongoing));
        Assert.False(W.IsOpen(w.History));
        // The tab button has to follow the panel, or the history tab would stay marked above the
        // running battles.
        Assert.True(w.Manager.battlesTab!.isOn);
    }

    // The history.

    [Fact]
    public async Task a_history_title_naming_Germany_Vs_France_shows_a_leading_blank_Germany_VS_France_and_both_flags()
    {
        // The id is larger than an int can hold (2147483647), so it must stay a long all the way
        // from the JSON to the row.
        await using var server = Server(history: """[{"battleId":9000000001,"battleName":"Battle 12, Germany Vs France, Alsace"}]""");
        using var w = new W(server.BaseUrl).Open().Tab(1);

        var row = Assert.Single(w.HistoryRows);
        Assert.Equal(" Germany VS France", row.c!.text);
        Assert.Equal(("images/Germany", "images/France"), (row.c1Img!.sprite!.path, row.c2Img!.sprite!.path));
        Assert.Equal(9000000001L, row.record!.battleId);
    }

    /// <summary>
    /// The countries come from the part after the first comma, split at a capitalised "Vs"; later
    /// parts such as "Germany, 3 rounds" are ignored. A lower-case "vs" or a missing comma gives
    /// null for the whole result, not a pair of nulls.
    /// </summary>
    [Theory]
    [InlineData("Battle 12, Germany Vs France, Alsace", "Germany", "France")]
    [InlineData("Battle 12, Germany Vs France", "Germany", "France")]
    [InlineData("Battle 12, United Europe Vs Russia, Germany, 3 rounds", "United Europe", "Russia")]
    [InlineData("Battle 12, Germany vs France, Alsace", null, null)]
    [InlineData("Germany Vs France", null, null)]
    [InlineData("", null, null)]
    public void a_title_gives_the_two_countries_only_with_its_comma_part_and_its_Vs(string title, string? attacker, string? defender)
        => Assert.Equal(attacker is null ? null : (attacker, defender!), BattleHistoryPrefabScript.Countries(title));

    [Fact]
    public async Task a_title_without_its_parts_keeps_the_template_text_and_flags_and_its_button_still_opens_the_report()
    {
        await using var server = Server(history: """[{"battleId":12,"battleName":"Border clash"},{"battleId":13,"battleName":null}]""");
        using var w = new W(server.BaseUrl).Open().Tab(1);

        Assert.Equal(2, w.HistoryRows.Count);
        // Empty text and no sprites are what the template holds, so an unreadable or null title
        // must leave the row untouched and not throw.
        Assert.All(w.HistoryRows, r => Assert.Equal(("", null, null), (r.c!.text, r.c1Img!.sprite, r.c2Img!.sprite)));

        w.Press(w.HistoryRows[0].view);
        // The report is found by battle id, which is why a row without a readable title can still
        // open it.
        Assert.Equal(("RealBattleLobby", 12L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
        Assert.Equal("RealBattleReport", w.Active);
    }

    [Fact]
    public async Task a_null_history_draws_no_rows_and_still_opens_the_panel()
    {
        // The reply is the JSON word null, not an empty array, so the list itself arrives as null.
        await using var server = Server(history: "null");
        using var w = new W(server.BaseUrl).Open().Tab(1);
        Assert.Empty(w.HistoryRows);
        Assert.True(W.IsOpen(w.History));
    }

    [Fact]
    public async Task each_history_load_replaces_the_rows()
    {
        await using var server = Server(history: """[{"battleId":1,"battleName":"B, China Vs USA, X"},{"battleId":2,"battleName":"B, Japan Vs India, Y"}]""");
        using var w = new W(server.BaseUrl).Open().Tab(1);
        Rescript(server, W.HistoryPath, ScriptedReply.Json(200, """[{"battleId":3,"battleName":"B, Russia Vs China, Z"}]"""));
        // The history tab is already chosen, so the test leaves it and comes back to cause a
        // second load.
        w.Tab(0).Tab(1);
        Assert.Equal([" Russia VS China"], w.HistoryRows.Select(r => r.c!.text));
    }

    // The upcoming list.

    [Fact]
    public async Task the_upcoming_list_shows_each_battle_with_its_countdown_and_no_button_and_drops_one_already_begun()
    {
        // 420 seconds are shown as 00:07:00, while the battle in Goa has 0 seconds left and gets
        // no row.
        await using var server = Server(upcoming: "[" + W.Battle(44, "Russia", "Japan", "Hokkaido", 420) + "," + W.Battle(45, "USA", "India", "Goa", 0) + "]");
        using var w = new W(server.BaseUrl).Open(UpcomingBattleLobby.SceneName);

        var row = Assert.Single(w.UpcomingRows);
        Assert.Equal((" Russia VS Japan", "Hokkaido", "00:07:00"), (row.c!.text, row.battleTakingPlace!.text, row.timer!.text));
        Assert.Null(row.GetComponentInChildren<Engine.UI.Button>());
        // 420 - 60.5 leaves 359.5 seconds, cut to 359, which is 00:05:59.
        w.Step(60.5);
        Assert.Equal("00:05:59", row.timer.text);
        Assert.Equal(1, server.RequestsTo(W.UpcomingPath));
        Assert.Equal(0, server.RequestsTo(W.OngoingPath));
    }
}
