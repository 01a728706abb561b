/*
 * Checks what the report scene of a past battle shows for replies whose every field the test
 * picks. Report builds the JSON, Server scripts it together with the header's replies, and Open
 * hands over a battle id and loads the scene, which requests the whole battle at once. Tests of a
 * single round then swap the reply with Answer, click the round's button and settle before reading
 * the labels. The reply must be in place before the load or click that asks for it. Scene
 * hand-over goes through the shared SceneSwitchData instance, which Open sets for each test.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using W = Game.Tests.Battles.Lobby.LobbyWorld;

namespace Game.Tests.Battles.Lobby;

/// <summary>The report scene of one past battle, against exact replies.</summary>
public sealed class RealBattleReportTests
{
    /// <summary>
    /// Winners are matched by country name, so the names in a test's winners list must equal these
    /// two constants to count for a side. A name that is neither, such as Spain, yields no outcome
    /// line.
    /// </summary>
    const string Attacker = "Germany";
    const string Defender = "France";

    /// <summary>A report as the server sends it; <paramref name="winners"/> are the rounds' winners, "-" for a draw.</summary>
    static string Report(int round, string? winner = null, double a = 3000, double d = 1000, string winners = "", string keys = "[3,2]",
        string? recentAttacker = """{"playerId":1,"playerName":"Hans","playerDamage":120.6,"imageUri":null}""") =>
        $$"""
        {"curDate":"2026-03-14 10:00:00","roundEndDate":"2026-03-14 09:00:00","countryName":"{{Defender}}","stateName":"Alsace",
         "attackerName":"{{Attacker}}","defenderName":"{{Defender}}","battleEndDate":"2026-03-14 09:00:00",
         "winnerCountryName":{{(winner is null ? "null" : "\"" + winner + "\"")}},"firstTeamTotDamage":{{a}},"secTeamTotDamage":{{d}},
         "noOfRound":3,"curRound":{{round}},
         "topAttackers":[{"playerId":1,"playerName":"Hans","playerDamage":2000.4,"imageUri":null},{"playerId":2,"playerName":"Greta","playerDamage":999.5,"imageUri":null}],
         "topDefenders":[{"playerId":3,"playerName":"Luc","playerDamage":1000,"imageUri":null}],
         "recentAttacker":{{recentAttacker ?? "null"}},"recentDefender":null,"attackAvailable":false,"battleId":12,
         "medals":null,"roundWiseWinnerList":[{{string.Join(",", winners.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((w, i) => $$"""{"round":{{i + 1}},"winner":{{(w == "-" ? "null" : "\"" + w + "\"")}}}"""))}}],
         "keys":{{keys}},"travel":false}
        """;

    /// <summary>
    /// Scripts the header's replies as well as the report, since the scene's header sends requests
    /// of its own. Until Answer replaces it, this report answers the request made on opening.
    /// </summary>
    static ScriptedServer Server(string wholeBattle)
    {
        var server = new ScriptedServer();
        Game.Tests.Economy.EconomyWorld.ScriptHeader(server);
        server.Script(W.ReportPath, ScriptedReply.Json(200, wholeBattle));
        return server;
    }

    /// <summary>
    /// Swaps the report between two requests of one open scene. Clearing drops the header's replies
    /// along with the old report, so both are scripted again; call it before the click that sends
    /// the next request.
    /// </summary>
    static void Answer(ScriptedServer server, string report)
    {
        server.ClearScript();
        Game.Tests.Economy.EconomyWorld.ScriptHeader(server);
        server.Script(W.ReportPath, ScriptedReply.Json(200, report));
    }

    /// <summary>
    /// Sets the hand-over before loading, because the scene takes the battle id from it while
    /// opening. The scene name kept there is the lobby's, the place the back button leads to.
    /// </summary>
    static W Open(ScriptedServer server, long battleId = 12)
    {
        var w = new W(server.BaseUrl);
        SceneSwitchData.Instance.sceneName = RealBattleLobbyManager.SceneName;
        SceneSwitchData.Instance.battleId = battleId;
        return w.Open(RealBattleReportManager.SceneName);
    }

    /// <summary>
    /// Looks the manager up on each access, so it has to be read after the scene is loaded.
    /// </summary>
    static RealBattleReportManager Manager => EngineObject.FindObjectOfType<RealBattleReportManager>()!;

    /// <summary>
    /// Compares with the exact winner's colour, so a trophy in whatever other colour counts as not
    /// won.
    /// </summary>
    static bool Won(Image image) => image.color == BattleReportBody.WonTrophy;

    [Fact]
    public async Task the_scene_opens_on_the_whole_battle_of_the_handed_over_id_with_names_state_shares_totals_and_the_winner()
    {
        // The id 9000000001 does not fit in 32 bits, so the query proves that it travels from the
        // hand-over to the request as a 64-bit number. The reply itself names battle 12, which
        // therefore cannot be the source of the expected query.
        await using var server = Server(Report(0, winner: Attacker, winners: "Germany,France,Germany"));
        using var w = Open(server, battleId: 9000000001);

        Assert.Equal("battleId=9000000001&round_=0", server.Requests.Single(r => r.Path == W.ReportPath).Query);
        var p = Manager;
        Assert.Equal((Attacker, Defender, "Alsace"), (p.teamAName!.text, p.teamBName!.text, p.onGoingBattleStateName!.text));
        Assert.Equal(("images/Germany", "images/France"), (p.teamAFlag!.sprite!.path, p.teamBFlag!.sprite!.path));
        // The shares come from the totals: 3000 of 3000 + 1000 is 75.00%, which leaves 25.00% for
        // the defender. The slider uses the same numbers undivided, with the sum 4000 as its
        // maximum and the attacker's 3000 as its value.
        Assert.Equal(("75.00%", "25.00%", "3000", "1000"), (p.teamAWinPercent!.text, p.teamBWinPercent!.text, p.totalAttackDamage!.text, p.totalDefendDamage!.text));
        Assert.Equal((4000f, 3000f), (p.battleSlider!.maxValue, p.battleSlider.value));
        Assert.Equal("Germany Has Won The Battle", p.winnerWinnerChickenDinner!.text);
    }

    [Fact]
    public async Task rounds_won_by_attacker_defender_attacker_colour_trophyAttacker_0_and_2_and_trophyDefender_1()
    {
        await using var server = Server(Report(0, winner: Attacker, winners: "Germany,France,Germany"));
        using var w = Open(server);
        var p = Manager;
        // Trophies are indexed from 0 while rounds count from 1, so round 2, won by France,
        // colours the defender's trophy 1 and leaves the attacker's trophy 1 plain.
        Assert.Equal([true, false, true], p.trophyAttacker.Select(Won));
        Assert.Equal([false, true, false], p.trophyDefender.Select(Won));
    }

    [Fact]
    public async Task a_drawn_round_colours_no_trophy_and_a_list_without_the_entry_leaves_the_rest()
    {
        // Round 1 arrives with a null winner, round 2 goes to France and round 3 has no entry at
        // all. Both the null and the missing entry must leave the trophies of their round plain on
        // either side.
        await using var server = Server(Report(0, winners: "-,France"));
        using var w = Open(server);
        var p = Manager;
        Assert.Equal([false, false, false], p.trophyAttacker.Select(Won));
        Assert.Equal([false, true, false], p.trophyDefender.Select(Won));
        Assert.Equal("", p.winnerWinnerChickenDinner!.text);
    }

    [Fact]
    public async Task a_round_report_whose_reply_carries_winnerCountryName_shows_the_battles_winner()
    {
        await using var server = Server(Report(0, winner: Defender, winners: "Germany,France,France"));
        using var w = Open(server);
        // Germany won round 1 but the reply names France as the battle's winner, so the expected
        // line shows that winnerCountryName takes precedence over the round's own entry.
        Answer(server, Report(1, winner: Defender, winners: "Germany,France,France"));
        w.driver.Click(W.RoundButton(1));
        w.Settle();
        // Opening the scene already sent a request with round_=0, hence the last request is the
        // one to inspect.
        Assert.Equal("battleId=12&round_=1", server.Requests.Last(r => r.Path == W.ReportPath).Query);
        Assert.Equal("France Has Won The Battle", Manager.winnerWinnerChickenDinner!.text);
    }

    /// <summary>
    /// With no battle winner the line is looked up by the requested round: "Germany,-" gives a win
    /// for round 1 and a draw for round 2. Round 3 of "Germany,France" has no entry and stays
    /// empty, which keeps a missing entry apart from a draw.
    /// </summary>
    [Theory]
    [InlineData(1, "Germany,-", "Germany has won round 1")]
    [InlineData(2, "Germany,-", "Battle Ended In Draw")]
    [InlineData(2, "Germany,France", "France has won round 2")]
    [InlineData(3, "Germany,France", "")]
    [InlineData(2, "Germany,Spain", "")]
    public async Task a_round_report_without_a_winner_tells_the_rounds_outcome_and_leaves_the_trophies(int round, string winners, string line)
    {
        await using var server = Server(Report(0, winners: winners));
        using var w = Open(server);
        // The list is built here on purpose: a lazy query would read the images only at the final
        // comparison and so compare the later state with itself.
        var before = Manager.trophyAttacker.Concat(Manager.trophyDefender).Select(Won).ToList();
        Answer(server, Report(round, winners: winners, a: 10, d: 30));
        w.driver.Click(W.RoundButton(round));
        w.Settle();
        var p = Manager;
        Assert.Equal(line, p.winnerWinnerChickenDinner!.text);
        // The totals differ from those of the first report, so they prove that the round's reply
        // was applied: 10 of 40 is 25.00%.
        Assert.Equal(("25.00%", "10", "30"), (p.teamAWinPercent!.text, p.totalAttackDamage!.text, p.totalDefendDamage!.text));
        Assert.Equal(before, p.trophyAttacker.Concat(p.trophyDefender).Select(Won));
    }

    [Fact]
    public async Task both_totals_zero_read_0_percent_with_the_slider_at_half_and_empty_totals()
    {
        await using var server = Server(Report(0, a: 0, d: 0));
        using var w = Open(server);
        var p = Manager;
        // With a sum of 0 there is no share to divide out, so fixed values stand in: "0 %" without
        // decimals, blank totals and a slider of maximum 1 set to 0.5.
        Assert.Equal(("0 %", "0 %", "", ""), (p.teamAWinPercent!.text, p.teamBWinPercent!.text, p.totalAttackDamage!.text, p.totalDefendDamage!.text));
        Assert.Equal((1f, 0.5f), (p.battleSlider!.maxValue, p.battleSlider.value));
    }

    [Fact]
    public async Task top_fighters_are_keyed_by_place_where_the_keys_reach_and_the_latest_read_name_and_damage_or_TBD()
    {
        // One key for two attackers: place 1 gets the 3, and place 2 lies beyond the list and
        // hides its badge.
        await using var server = Server(Report(0, keys: "[3]"));
        using var w = Open(server);
        var p = Manager;
        var attackers = W.Rows<TopFightersPrefabScript>(p.tableRowAttackParent);
        // Damage is shown as a whole number, 2000.4 as 2000 and 999.5 as 1000. The latest
        // attacker's 120.6 likewise reads 121 below.
        Assert.Equal([("Hans", "2000"), ("Greta", "1000")], attackers.Select(r => (r.playerName!.text, r.playerDamage!.text)));
        Assert.Equal([true, false], attackers.Select(r => r.keyParent!.activeSelf));
        Assert.Equal("3", attackers[0].keyText!.text);
        Assert.Equal(["Luc"], W.Rows<TopFightersPrefabScript>(p.tableRowDefendParent).Select(r => r.playerName!.text));
        Assert.Equal(("Hans : 121", "TBD"), (p.recentAttacker!.text, p.recentDefender!.text));
    }

    [Fact]
    public async Task without_keys_every_row_is_plain_and_each_report_replaces_the_rows()
    {
        await using var server = Server(Report(0, keys: "null", recentAttacker: null));
        using var w = Open(server);
        var p = Manager;
        Assert.All(W.Rows<TopFightersPrefabScript>(p.tableRowAttackParent), r => Assert.False(r.keyParent!.activeSelf));
        Assert.Equal("TBD", p.recentAttacker!.text);

        // The second report again carries two attackers and one defender, so rows that were added
        // instead of replaced would count four and two.
        Answer(server, Report(2));
        w.driver.Click(W.RoundButton(2));
        w.Settle();
        Assert.Equal(2, W.Rows<TopFightersPrefabScript>(p.tableRowAttackParent).Count);
        Assert.Single(W.Rows<TopFightersPrefabScript>(p.tableRowDefendParent));
    }

    [Fact]
    public async Task a_failed_request_leaves_the_scene_as_it_was()
    {
        var server = new ScriptedServer();
        await using var _ = server;
        Game.Tests.Economy.EconomyWorld.ScriptHeader(server);
        // The refusal is scripted before the scene opens, so no report ever fills the labels and
        // the values asserted below are those the scene starts with.
        server.Script(W.ReportPath, ScriptedReply.Json(404, """{"status":"404","message":"Battle not found"}"""));
        using var w = Open(server);
        var p = Manager;
        Assert.Equal(("", "", "0 %", "TBD"), (p.teamAName!.text, p.winnerWinnerChickenDinner!.text, p.teamAWinPercent!.text, p.recentAttacker!.text));
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.Equal("Battle not found", SceneWorld.ErrorText.text);
    }

    [Fact]
    public async Task the_back_button_returns_to_the_lobby()
    {
        await using var server = Server(Report(0));
        // The lobby asks for its battles as soon as it loads, so this path needs a reply before
        // the back button is clicked; an empty list is enough.
        server.Script(W.OngoingPath, ScriptedReply.Json(200, "[]"));
        using var w = Open(server);
        w.driver.Click(Manager.OnScreen("Leave").Part("BackButton"));
        w.Settle();
        Assert.Equal("RealBattleLobby", w.Active);
    }
}
