/*
 * Plays the real battle screen against the sandbox's battles, from entry through hits, pauses and
 * reports to the next round or the dashboard. A test may change the player or the battle settings
 * first, then enters, acts through buttons or the application's pause state, and checks both the
 * screen and what the world received. Step moves time for locks and countdowns, while PumpUntil
 * and Await wait for traffic over the socket. Where a test changes the battle in the world itself,
 * it does so between closing and reopening the feed or before the message that reports it.
 */
using Engine.Testing;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using Sandbox.Battles;
using Sandbox.Startup;

namespace Game.Tests.Battles.RealBattle;

/// <summary>The real battle screen against the sandbox's battles: entering, fighting, pausing and the round's end.</summary>
public sealed class RealBattleScreenTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The player is a USA citizen and the USA defends here, so only the defend button opens; both
    /// buttons still carry their country's name.
    /// </summary>
    [Fact]
    public void entering_shows_both_sides_and_binds_a_citizen_of_the_defender_to_the_defence()
    {
        using var w = new BattleWorld(fixture).Enter();

        Assert.Equal("China", w.Text(BattleWorld.AttackerName));
        Assert.Equal("USA", w.Text(BattleWorld.DefenderName));
        Assert.Equal("Texas", w.Text(BattleWorld.StateName));
        Assert.Equal("1/3", w.Text(BattleWorld.Round));
        Assert.Equal("attack for China", w.Text(BattleWorld.AttackButton));
        Assert.Equal("attack for USA", w.Text(BattleWorld.DefendButton));
        Assert.True(w.Manager.defend);
        Assert.False(w.Usable(BattleWorld.AttackButton));
        Assert.True(w.Usable(BattleWorld.DefendButton));
        Assert.Equal("100", w.Text(BattleWorld.Hp));
    }

    [Fact]
    public void the_food_the_ammunition_and_the_trophies_stand_without_their_names_and_name_themselves_when_the_pointer_rests_on_them()
    {
        using var w = new BattleWorld(fixture).Enter();
        var m = w.Manager;

        Assert.Equal("Bread", w.HoverText(m.breadImg!));
        Assert.Equal("Protein Shakes", w.HoverText(m.protienImg!));
        // The machine gun's ammunition; the weapon's own name stands beside its picture.
        Assert.Equal("Cartridge", w.HoverText(m.weapons!.iconAmmo!));
        Assert.Equal("Trophy", w.HoverText(m.trophyAttacker[0]));
        Assert.Equal("Trophy", w.HoverText(m.trophyDefender[2]));

        // The ammunition pictures of the locker belong to its rows, so the locker is opened before
        // a row is looked up.
        w.driver.Click(BattleWorld.LockerButton);
        Assert.Equal("Ammo", w.HoverText(BattleWorld.LockerRow("Pistol").ammoImage!));
    }

    [Fact]
    public void on_doomsday_both_fight_buttons_open_for_a_citizen_of_one_side()
    {
        var settings = BattleSettings.Quiet();
        // Doomsday lifts the binding to one side: the same citizen who otherwise may only defend
        // gets both buttons.
        settings.Doomsday = true;
        using var w = new BattleWorld(fixture, settings).Enter();

        Assert.True(w.Usable(BattleWorld.AttackButton));
        Assert.True(w.Usable(BattleWorld.DefendButton));
    }

    [Fact]
    public void a_defence_sends_the_fight_message_locks_the_buttons_until_its_answer_and_2_s_and_shows_the_hit()
    {
        using var w = new BattleWorld(fixture).Enter();

        w.driver.Click(BattleWorld.DefendButton);

        var sent = w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath()));
        // The whole text is compared, so field order and number format count as well. The battle
        // id is the real one and authKey is the session token, unlike in a keep-alive.
        Assert.Equal("{\"armsId\":3,\"playerId\":" + w.playerId + ",\"battleId\":7,\"taskId\":0,\"defence\":true,\"authKey\":\"" + w.token + "\"}", Assert.Single(sent));
        // The machine gun: 150 at strength 12.5.
        w.PumpUntil(() => w.Text(BattleWorld.HitType) == "NormalShot");
        Assert.Equal("BASE DAMAGE : 152", w.Text(BattleWorld.HitDamage));
        Assert.Equal("Total Damage : 152", w.Text(BattleWorld.DefendTotal));
        Assert.Equal("152", w.Text(BattleWorld.MyTotal));
        Assert.Equal("99", w.Text(BattleWorld.Hp));
        // The answer has been shown, yet the button stays locked; it is released 2 s after the
        // answer, which the 2.1 s step passes.
        Assert.False(w.Usable(BattleWorld.DefendButton));
        w.Step(2.1);
        Assert.True(w.Usable(BattleWorld.DefendButton));
        Assert.False(w.Usable(BattleWorld.AttackButton));
        Assert.Equal("Machine Gun : 1", w.Text(BattleWorld.SelectedWeapon));
        Assert.Equal("29", w.Text(BattleWorld.SelectedAmmo));
        // The world keeps the fights it received with the token replaced by a marker, and the
        // check after it makes sure that the log does not hold the token either.
        Assert.Contains(w.sandbox.State.Read<BattlesState, List<string>>(b => b.Fights.ToList()),
            f => f.Contains("\"authKey\":\"(session token)\"", StringComparison.Ordinal));
        // The world's REST address shares the socket's host and port, so the socket's own address is what must not show.
        Assert.DoesNotContain(w.log, l => l.Contains(w.token, StringComparison.Ordinal) || l.Contains(w.sandbox.SocketUrl, StringComparison.Ordinal));
    }

    [Fact]
    public void a_hit_that_names_another_player_is_ignored_by_the_world_and_the_buttons_come_back_after_10_s()
    {
        using var w = new BattleWorld(fixture).Enter();
        // The message now names a player other than the one signed in. It still reaches the world,
        // which books no hit and sends no result.
        w.Manager.playerId = w.playerId + 1;

        w.driver.Click(BattleWorld.DefendButton);
        w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath()));

        // Half a second before the limit the hit is still pending. The second step adds that half
        // second and 2.1 s for the release delay, 12.1 s in all with a limit of 10.
        w.Step(RealBattleManager.UnansweredHitSeconds - 0.5);
        Assert.False(w.Usable(BattleWorld.DefendButton));
        w.Step(0.5 + 2.1);
        Assert.True(w.Usable(BattleWorld.DefendButton));
        Assert.Equal(0, w.sandbox.State.Read<BattlesState, int>(b => b.Hits.GetValueOrDefault(w.playerId)));
        Assert.Equal("", w.Text(BattleWorld.HitType));
    }

    [Fact]
    public void a_new_initial_state_ends_a_pending_hit_and_opens_the_buttons_at_once()
    {
        var settings = BattleSettings.Quiet();
        // "CREATED" leaves the hit pending, so only the state pushed below can end it.
        settings.Answer = "CREATED";
        using var w = new BattleWorld(fixture, settings).Enter();
        w.driver.Click(BattleWorld.DefendButton);
        w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath()));

        w.Push("""{"mainData":{"battleId":7,"curRound":2,"noOfRound":3,"attackerName":"China","defenderName":"USA","playerCitizenshipCountryName":"USA"}}""");

        w.PumpUntil(() => w.Text(BattleWorld.Round) == "2/3");
        // No Step comes before this check: a new state opens the buttons without the 2 s delay
        // that follows an answer.
        Assert.True(w.Usable(BattleWorld.DefendButton));
        Assert.False(w.Manager.hitPending);
    }

    [Fact]
    public void entering_from_a_scene_outside_the_list_joins_battle_0_and_then_fights_in_the_battle_of_the_initial_state()
    {
        // Battle 12 is asked for, but coming from "Work" that id is not used: the feed is joined
        // under 0, and the initial state then names battle 7.
        using var w = new BattleWorld(fixture).Enter(from: "Work", battleId: 12);

        Assert.Equal("China", w.Text(BattleWorld.AttackerName));
        Assert.Equal(7, w.Manager.realBattleId);
        w.driver.Click(BattleWorld.DefendButton);
        // The feed keeps the path it was joined with, battle 0, while the hit sent over it carries
        // the battle id from the initial state.
        var sent = w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath(0)));
        Assert.Contains("\"battleId\":7,", Assert.Single(sent));
    }

    [Fact]
    public void entry_sends_the_device_login_with_every_value_encoded_and_no_token()
    {
        using var w = new BattleWorld(fixture);
        // Both values hold characters that would change the query if sent raw: "+" becomes %2B,
        // "@" %40, a space %20, "&" %26 and "=" %3D. Without that, "&key=x" would read as a
        // parameter of its own. They are set before entering because the login goes out on entry.
        PlayerStaticUtilitty.Instance.email = "a+b@x.org";
        PlayerSession.Instance.deviceId = "dev 1&key=x";
        w.Enter();

        var login = Assert.Single(w.sandbox.Requests.All, r => r.Path.EndsWith("/" + StartupModule.DeviceLoginPath, StringComparison.Ordinal));
        Assert.Equal("email=a%2Bb%40x.org&deviceUniqueId=dev%201%26key%3Dx&key=battle", login.Query);
        Assert.False(login.Headers.ContainsKey("AUTHORIZATION"));
    }

    [Fact]
    public void pausing_closes_the_feed_and_resuming_opens_a_new_one_that_gets_a_fresh_initial_state()
    {
        using var w = new BattleWorld(fixture).Enter();
        // This connection is kept so that the wait below is for its own end and cannot be met by a
        // feed opened later.
        var first = w.sandbox.Feeds.Open(w.FightPath()).Single();

        w.host.SetApplicationPaused(true);
        w.PumpUntil(() => first.Closed.IsCompleted, "the world sees the feed closed");
        // The strike lands while no feed is open, so the 250 can reach the screen only through the
        // state sent on the new connection.
        w.sandbox.State.Update<BattlesState>(b => b.Find(7)!.Strike(9001, "Li Wei", null, false, 250));
        w.host.SetApplicationPaused(false);

        w.PumpUntil(() => w.Text(BattleWorld.AttackTotal) == "Total Damage : 250");
        // Resuming also asks for the report of the current round, which is how the screen learns
        // whether that round is over.
        Assert.Contains(w.sandbox.Requests.All, r => r.Path.EndsWith("/" + BattlesModule.ReportPath, StringComparison.Ordinal) && r.Query == "battleId=7&round_=1");
        Assert.Single(w.sandbox.Feeds.Open(w.FightPath()));
    }

    [Fact]
    public void resuming_after_the_battle_ended_shows_the_battle_report_and_joins_nothing()
    {
        using var w = new BattleWorld(fixture).Enter();
        w.PauseUntilFeedClosed();
        // The battle is decided only after the feed has closed, so the client hears nothing of it
        // until it resumes.
        w.DecideBattleInWorld();

        w.host.SetApplicationPaused(false);

        w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.Report));
        w.Settle();
        Assert.Equal("USA Has Won The Battle", w.Text(BattleWorld.Outcome));
        // The panel had drawn no report yet: the whole-battle report is asked for this screen's battle.
        Assert.Contains("battleId=7&round_=0", w.ReportsAsked);
        // Checked after settling, so that a late attempt to join would have shown up.
        Assert.Empty(w.sandbox.Feeds.Open(w.FightPath()));
    }

    [Fact]
    public void resuming_after_the_round_ended_while_away_shows_that_rounds_report_and_the_next_round_joins_the_battle_again()
    {
        using var w = new BattleWorld(fixture).Enter();
        w.PauseUntilFeedClosed();
        // Round 1 ends by the world's clock while the window is away; the battle goes on.
        w.EndRoundInWorld();

        w.host.SetApplicationPaused(false);

        w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.Report));
        w.Settle();
        // Neither side has dealt damage, so the round ends in a draw.
        Assert.Equal("Battle Ended In Draw", w.Text(BattleWorld.Outcome));
        // The battle goes on after this round, so the panel offers the next round and hides the
        // way back to the game.
        Assert.True(w.Shown(BattleWorld.NextRoundButton));
        Assert.False(w.Shown(BattleWorld.BackToGameButton));
        Assert.False(w.FightOpen);
        // Round 0 stands for the whole battle's report, which must not be asked for while only a
        // round has ended.
        Assert.DoesNotContain("battleId=7&round_=0", w.ReportsAsked);

        w.driver.Click(BattleWorld.NextRoundButton);
        w.PumpUntil(() => w.FightOpen && w.Text(BattleWorld.Round) == "2/3", "round 2's fight panel");
        Assert.Single(w.sandbox.Feeds.Open(w.FightPath()));
    }

    [Fact]
    public void back_to_game_from_the_report_a_resume_showed_opens_the_fight_feed_again_so_a_hit_reaches_the_world()
    {
        using var w = new BattleWorld(fixture).Enter();
        w.PauseUntilFeedClosed();
        w.DecideBattleInWorld();
        w.host.SetApplicationPaused(false);
        w.PumpUntil(() => w.Text(BattleWorld.Outcome) == "USA Has Won The Battle");
        w.Settle();

        w.driver.Click(BattleWorld.BackToGameButton);

        // Both ends are awaited: first the world counts the feed as open, then the client's socket
        // is alive with the fight panel and button ready. A click before that might find no
        // connection to go out on.
        w.PumpUntil(() => w.sandbox.Feeds.Open(w.FightPath()).Count == 1, "the feed is open again");
        w.PumpUntil(() => w.Manager.socket?.ws?.IsAlive() == true && w.FightOpen && w.Usable(BattleWorld.DefendButton), "the fight can go on");
        w.driver.Click(BattleWorld.DefendButton);
        // A hit result on the screen proves the whole way, from the click to the world and back
        // over the new feed.
        w.PumpUntil(() => w.Text(BattleWorld.HitType) == "NormalShot");
    }

    [Fact]
    public void with_a_short_pause_between_rounds_the_report_at_a_rounds_end_is_of_the_round_that_ended_not_of_the_next()
    {
        var settings = BattleSettings.Quiet();
        settings.RoundLength = TimeSpan.FromSeconds(5);
        using var w = new BattleWorld(fixture, settings).Enter();
        // 5.05 s just passes the 5 s round, so the timer reads "Finished", but the report is due
        // only 2 s later. The steps below use that gap.
        w.Step(5.05);
        Assert.Equal("Finished", w.Text(BattleWorld.Timer));
        w.EndRoundInWorld();
        // The next round begins before the report is asked for: its state comes on the still open feed.
        w.Await(BattlesModule.SimulateAsync(w.sandbox.State));
        w.PumpUntil(() => w.Text(BattleWorld.Round) == "2/3", "round 2's state");

        // Completes the 2 s wait. By now the screen already holds round 2, so a report that took
        // the current round would ask for round_=2.
        w.Step(2.05);

        w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.Report));
        w.Settle();
        // The whole list is compared: a single request, for round 1.
        Assert.Equal(["battleId=7&round_=1"], w.ReportsAsked);
        Assert.Equal("Battle Ended In Draw", w.Text(BattleWorld.Outcome));
        Assert.True(w.Shown(BattleWorld.NextRoundButton));
    }

    [Fact]
    public void the_round_countdown_shows_finished_then_closes_the_feed_and_shows_the_round_report_and_next_round_joins_again()
    {
        var settings = BattleSettings.Quiet();
        // A 5 s round lets the test run the countdown out with one short step.
        settings.RoundLength = TimeSpan.FromSeconds(5);
        using var w = new BattleWorld(fixture, settings).Enter();

        w.Step(5.05);
        Assert.Equal("Finished", w.Text(BattleWorld.Timer));
        w.EndRoundInWorld();
        // The round has to be ended in the world before this step, because passing the 2 s makes
        // the client close the feed and ask for the report.
        w.Step(2.05);
        w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.Report));
        Assert.Equal("Battle Ended In Draw", w.Text(BattleWorld.Outcome));
        Assert.False(w.FightOpen);
        // The close is waited for first, so that the single open feed counted at the end is the
        // one that the next round joined.
        w.PumpUntil(() => w.sandbox.Feeds.Open(w.FightPath()).Count == 0, "the world sees the feed closed");

        w.driver.Click(BattleWorld.NextRoundButton);
        w.PumpUntil(() => w.FightOpen, "the next round's fight panel");
        Assert.Single(w.sandbox.Feeds.Open(w.FightPath()));
    }

    [Fact]
    public void the_simulated_fighters_move_the_totals_and_a_round_that_ends_by_the_worlds_clock_brings_the_next_rounds_state()
    {
        using var w = new BattleWorld(fixture).Enter();

        w.Await(BattlesModule.SimulateAsync(w.sandbox.State));
        w.PumpUntil(() => w.Text(BattleWorld.AttackTotal) != "Total Damage : 0");
        var share = w.Manager.teams!.slider!.Share;
        // A share strictly between 0 and 1 means that both sides have dealt damage, not just one.
        Assert.InRange(share, 0.01f, 0.99f);

        // The end is put one second into the past by the world's own clock, so the next simulation
        // finds the round over and moves on to round 2.
        w.sandbox.State.Update<BattlesState>(b => b.Find(7)!.RoundEnd = w.sandbox.State.Clock.GetUtcNow().AddSeconds(-1));
        w.Await(BattlesModule.SimulateAsync(w.sandbox.State));
        w.PumpUntil(() => w.Text(BattleWorld.Round) == "2/3");
    }

    [Fact]
    public void a_citizen_of_neither_country_is_bound_to_no_side_and_both_buttons_come_back_after_each_answered_hit()
    {
        // Battle 12 has Russia attacking and the player's country on neither side, so the manager
        // sets neither attack nor defend.
        using var w = new BattleWorld(fixture).Enter(battleId: 12);
        Assert.Equal("Russia", w.Text(BattleWorld.AttackerName));
        Assert.True(w.Usable(BattleWorld.AttackButton));
        Assert.True(w.Usable(BattleWorld.DefendButton));

        w.driver.Click(BattleWorld.AttackButton);
        w.PumpUntil(() => w.Text(BattleWorld.HitType) == "NormalShot");
        // The attack was clicked, but the lock covers the defend button as well.
        Assert.False(w.Usable(BattleWorld.DefendButton));
        w.Step(2.1);

        Assert.True(w.Usable(BattleWorld.AttackButton));
        Assert.True(w.Usable(BattleWorld.DefendButton));
        // Fighting for one side does not bind the player to it; both flags stay off after the hit.
        Assert.False(w.Manager.attack || w.Manager.defend);
    }

    /// <summary>
    /// The hit is sent in both cases, since the test waits for it to arrive; health decides only
    /// about the sound.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { "sounds/MachineGun" })]
    [InlineData(0, new string[0])]
    public void a_shot_sounds_only_while_the_player_has_health(double hp, string[] heard)
    {
        using var w = new BattleWorld(fixture);
        fixture.Change(w.playerId, p => p.Hp = hp);
        w.Enter();

        w.driver.Click(BattleWorld.DefendButton);
        w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath()));

        Assert.Equal(heard, ((Engine.Platform.HeadlessSound)w.services.Sound).Clips);
    }

    [Fact]
    public void the_next_shot_is_silent_once_a_hit_has_cost_the_last_hp()
    {
        using var w = new BattleWorld(fixture);
        // One HP is just what a hit costs here, so the first shot sounds and its answer brings the
        // HP to 0.
        fixture.Change(w.playerId, p => p.Hp = 1);
        w.Enter();

        w.driver.Click(BattleWorld.DefendButton);
        w.PumpUntil(() => w.Text(BattleWorld.Hp) == "0", "the hit's answer takes the last HP");
        // The buttons are locked until 2 s after the answer, so without this step the second click
        // would do nothing.
        w.Step(2.1);
        w.driver.Click(BattleWorld.DefendButton);
        // Waiting for two messages shows that the second shot was really fired; the clip list
        // still holds just the first one's sound.
        w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath(), 2));

        Assert.Equal(["sounds/MachineGun"], ((Engine.Platform.HeadlessSound)w.services.Sound).Clips);
    }

    [Fact]
    public void the_report_button_shows_the_running_rounds_report_with_the_feed_open_and_back_returns_to_the_fight()
    {
        using var w = new BattleWorld(fixture).Enter();

        w.driver.Click(BattleWorld.Fight.OnScreen("ReportButton"));

        w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.Report));
        Assert.Equal("battle in progress", w.Text(BattleWorld.Outcome));
        Assert.False(w.FightOpen);
        // Looking at the report in a running round hides the fight panel but leaves the feed open,
        // so going back needs no new join.
        Assert.Single(w.sandbox.Feeds.Open(w.FightPath()));
        Assert.False(BattleWorld.NextRoundButton.activeSelf);

        w.driver.Click(BattleWorld.BackToGameButton);
        Assert.True(w.FightOpen);
        Assert.False(w.driver.PanelOpen(BattleWorld.Report));
    }

    [Fact]
    public void the_dashboard_button_closes_the_feed_and_opens_the_dashboard()
    {
        using var w = new BattleWorld(fixture).Enter();
        // Taken before leaving, because a closed feed no longer appears among the open ones.
        var feed = w.sandbox.Feeds.Open(w.FightPath()).Single();

        w.driver.Click(BattleWorld.Fight.OnScreen("Leave").Part("DashboardButton"));

        w.PumpUntil(() => w.Active, scene => scene == "PlayerDashBoard", "the dashboard");
        // Asks for a completed run and not merely an ended task, so a close that failed or was
        // cancelled would not pass.
        w.PumpUntil(() => feed.Closed.Status, status => status == TaskStatus.RanToCompletion, "the world sees the feed closed");
    }
}
