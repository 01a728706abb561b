/*
 * Plays the lobby against the sandbox world's own battles and follows its buttons to the battle,
 * travel and report screens. Each test starts with Open, which resets the shared world, places the
 * player and loads the scene. The lobby hands its choice on through shared objects:
 * SceneSwitchData carries the scene left and the battle id, and TravelJobMarketStaticUtility the
 * destination. The expected names, ids and their order are the sandbox's sample data, so changing
 * that data means changing these tests.
 */
using Engine;
using Game.Battles;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using Sandbox.Battles;
using W = Game.Tests.Battles.Lobby.LobbyWorld;

namespace Game.Tests.Battles.Lobby;

/// <summary>The lobby against the sandbox world: its running, upcoming and past battles, and the roads out of the lobby.</summary>
public sealed class LobbySandboxTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The order matters: the reset comes first because it would undo the move to country 1, state
    /// 3, and the screen opens last because it loads its list at once.
    /// </summary>
    W Open(string scene = RealBattleLobbyManager.SceneName)
    {
        var world = sandbox.World;
        world.Reset();
        sandbox.Change(W.PlayerId, p => (p.CountryId, p.StateId) = (1, 3));
        return new W(world.BaseUrl, world.SocketUrl).Open(scene);
    }

    [Fact]
    public void the_running_battles_offer_Fight_in_the_players_own_state_and_Travel_To_Fight_elsewhere()
    {
        using var w = Open();
        var rows = w.OngoingRows;
        Assert.Equal([" China VS USA", " China VS USA", " Russia VS United Europe"], rows.Select(r => r.c!.text));
        Assert.Equal(["Texas", "California", "Germany"], rows.Select(r => r.battleTakingPlace!.text));
        // The player stands in state 3, which is Texas, so only the first row can be fought
        // without travelling.
        Assert.Equal(["Fight", "Travel To Fight", "Travel To Fight"],
            rows.Select(r => r.join!.label!.text));
        // Three rounds of an hour each, all to come (the world's times are whole seconds, read a moment later).
        Assert.All(rows, r => Assert.Contains(r.timer!.text, new[] { "03:00:00", "02:59:59" }));
    }

    [Fact]
    public void Fight_hands_the_battle_to_the_real_battle_screen()
    {
        using var w = Open();
        w.Press(w.OngoingRows[0].join);
        Assert.Equal("RealBattle", w.Active);
        Assert.Equal(("RealBattleLobby", 7L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
        // The scene is active before its manager has taken over the battle id, so frames run until
        // it has.
        w.PumpUntil(() => RealBattleManager.instance.realBattleId == 7, "the real battle takes battle 7");
    }

    [Fact]
    public void Travel_To_Fight_leads_to_the_travel_screen_with_the_state_and_the_defending_country_as_destination()
    {
        using var w = Open();
        w.Press(w.OngoingRows[2].join);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        var travel = TravelJobMarketStaticUtility.Instance;
        // Germany is the state (15) and United Europe the country (4): the destination is the
        // defender, named second in " Russia VS United Europe", not the attacker.
        Assert.Equal((15L, 4L, "Germany", "United Europe"), (travel.stateIdForTravelFromJobMarket, travel.countryIdForTravelFromJobMarket, travel.stateName, travel.countryName));
        Assert.Equal(("RealBattleLobby", 12L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
    }

    [Fact]
    public void Travel_To_Fight_in_Germany_flies_the_player_to_Germany_and_into_its_battle()
    {
        using var w = Open();
        w.Press(w.OngoingRows[2].join);
        w.Press(EngineObject.FindObjectOfType<TravelFromJobMarketSceneScript>()!.travelButton);
        // The flight takes game time, and this step has to carry the world past its end.
        w.Step(3.1);

        Assert.Equal("RealBattle", w.Active);
        // Read from the sandbox's own record of the player, which Open had set to (1, 3), so the
        // journey has reached the server and not just the screen.
        Assert.Equal((4, 15), sandbox.Read(W.PlayerId, p => (p.CountryId, p.StateId)));
        // The battle chosen in the lobby must survive the travel screen, or the player would land
        // without a battle to enter.
        Assert.Equal(12L, SceneSwitchData.Instance.battleId);
    }

    [Fact]
    public void the_history_lists_the_past_battles_newest_first_by_their_two_countries()
    {
        using var w = Open().Tab(1);
        Assert.Equal([" China VS USA", " Russia VS United Europe", " Japan VS China", " United Kingdom VS USA", " United Middle East VS India"],
            w.HistoryRows.Select(r => r.c!.text));
        // Newest first shows here as falling battle ids.
        Assert.Equal([41L, 38, 35, 31, 27], w.HistoryRows.Select(r => r.record!.battleId));
    }

    [Fact]
    public void the_upcoming_list_counts_down_to_each_battles_start()
    {
        using var w = Open(UpcomingBattleLobby.SceneName);
        Assert.Equal([" Russia VS Japan", " USA VS United Kingdom", " India VS China"], w.UpcomingRows.Select(r => r.c!.text));
        Assert.Contains(w.UpcomingRows[0].timer!.text, new[] { "00:07:00", "00:06:59" });
    }

    [Fact]
    public void a_past_battle_opens_from_the_history_on_its_whole_battle_report_and_each_round_on_its_button()
    {
        using var w = Open().Tab(1);
        w.Press(w.HistoryRows[0].view);
        Assert.Equal("RealBattleReport", w.Active);
        var report = EngineObject.FindObjectOfType<RealBattleReportManager>()!;
        var p = report;
        Assert.Equal(41L, report.battleId);
        Assert.Equal(("China", "USA", "California", "China Has Won The Battle"), (p.teamAName!.text, p.teamBName!.text, p.onGoingBattleStateName!.text, p.winnerWinnerChickenDinner!.text));
        Assert.Equal(("145450", "123700"), (p.totalAttackDamage!.text, p.totalDefendDamage!.text));
        // The attackers hold the trophies of rounds 1 and 3 and the defenders that of round 2,
        // which agrees with China winning the battle 2 to 1.
        Assert.Equal([true, false, true], p.trophyAttacker.Select(t => t.color == BattleReportBody.WonTrophy));
        Assert.Equal([false, true, false], p.trophyDefender.Select(t => t.color == BattleReportBody.WonTrophy));
        // The player fought for the defenders and is named among them.
        Assert.Contains("Sandbox Player", W.Rows<TopFightersPrefabScript>(p.tableRowDefendParent).Select(r => r.playerName!.text));

        w.driver.Click(LobbyWorld.RoundButton(2));
        w.Settle();
        // The same report now shows round 2 alone, where the defenders did more damage, in line
        // with their trophy.
        Assert.Equal(("31800", "44700"), (p.totalAttackDamage.text, p.totalDefendDamage.text));
        // In a battle that has a winner, the line keeps naming that winner even on a round the
        // other side took.
        Assert.Equal("China Has Won The Battle", p.winnerWinnerChickenDinner.text);
    }

    [Fact]
    public void a_past_battle_without_a_winner_tells_each_rounds_outcome()
    {
        using var w = Open().Tab(1);
        // The third row is battle 35, Japan against China. With no winner the line is empty for
        // the whole battle and tells the outcome of a round once its button is pressed, including
        // a draw in round 3.
        w.Press(w.HistoryRows[2].view);
        var p = EngineObject.FindObjectOfType<RealBattleReportManager>()!;
        Assert.Equal("", p.winnerWinnerChickenDinner!.text);
        w.driver.Click(LobbyWorld.RoundButton(1));
        w.Settle();
        Assert.Equal("Japan has won round 1", p.winnerWinnerChickenDinner.text);
        w.driver.Click(LobbyWorld.RoundButton(3));
        w.Settle();
        Assert.Equal("Battle Ended In Draw", p.winnerWinnerChickenDinner.text);
    }
}
