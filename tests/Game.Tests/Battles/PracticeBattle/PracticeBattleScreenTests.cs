/*
 * Drives the practice battle screen against the sandbox from entry to exit. Enter loads the scene
 * and brings up the fight panel; the tests then click its buttons or push feed messages and wait
 * with PumpUntil, because answers arrive over a live connection and not within the click. Step
 * moves time on for the button lock. What leaves the screen is checked in the sandbox, through the
 * messages and requests it received and the connections it still holds open. A test that checks
 * the closing of the channel takes the connection beforehand, while the practice scene is still
 * active.
 */
using Engine;
using Engine.Testing;
using Game.Battles;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using Sandbox.Battles;
using Sandbox.Startup;

namespace Game.Tests.Battles.PracticeBattle;

/// <summary>The practice battle screen against the sandbox's practice sessions: entering, fighting, the running total, travel and leaving.</summary>
public sealed class PracticeBattleScreenTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Entry fills the screen from the session's first state: both of the manager's ids take the
    /// session's id, the own total starts at 0 and the timer at a full hour. Exactly one connection
    /// must be open, so a second connect on entry would fail here.
    /// </summary>
    [Fact]
    public void entering_opens_the_practice_channel_and_shows_the_session_with_both_buttons_usable()
    {
        using var w = new PracticeWorld(fixture).Enter();

        var session = w.Session;
        Assert.Equal("Texas", w.Text(PracticeWorld.StateName));
        Assert.Equal(session.Id, w.Manager.practiceBattleId);
        Assert.Equal(session.Id, w.Manager.battleId);
        Assert.Equal("Attack", w.Text(PracticeWorld.AttackButton));
        Assert.Equal("Defend", w.Text(PracticeWorld.DefendButton));
        Assert.True(w.Usable(PracticeWorld.AttackButton));
        Assert.True(w.Usable(PracticeWorld.DefendButton));
        Assert.Equal("0", w.Text(PracticeWorld.MyTotal));
        Assert.Equal("01:00:00", w.Text(PracticeWorld.Timer));
        Assert.Single(w.sandbox.Feeds.Open(w.FeedPath));
    }

    [Fact]
    public void a_defence_sends_the_fight_message_of_the_session_locks_the_buttons_until_its_answer_and_2_s_and_adds_to_the_total()
    {
        using var w = new PracticeWorld(fixture).Enter();
        var id = w.Session.Id;

        // The defend button sends "defence":true and the attack button false, over the same kind
        // of message. The text is compared whole, so the order of the fields and the number format
        // count as well.
        w.driver.Click(PracticeWorld.DefendButton);

        var sent = w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FeedPath));
        Assert.Equal("{\"armsId\":3,\"playerId\":" + w.playerId + ",\"battleId\":" + id + ",\"taskId\":0,\"defence\":true,\"authKey\":\"" + w.token + "\"}", Assert.Single(sent));
        // The machine gun: 150 at strength 12.5.
        w.PumpUntil(() => w.driver.PanelOpen(PracticeWorld.Hit), "the hit popup");
        Assert.Equal("NormalShot", w.Text(PracticeWorld.HitType));
        // The popup and the own total agree because this is the first hit of the session, added to
        // a total of 0.
        Assert.Equal("152", w.Text(PracticeWorld.HitTotal));
        Assert.Equal("152", w.Text(PracticeWorld.MyTotal));
        Assert.Equal("99", w.Text(PracticeWorld.Hp));
        Assert.Equal(99, w.Manager.defendSide!.health);
        // The answer alone does not free the buttons. Both stay locked, not just the one pressed,
        // until 2 seconds have passed, which the step of 2.1 just exceeds.
        Assert.False(w.Usable(PracticeWorld.DefendButton));
        Assert.False(w.Usable(PracticeWorld.AttackButton));
        w.Step(2.1);
        Assert.True(w.Usable(PracticeWorld.DefendButton));
        Assert.True(w.Usable(PracticeWorld.AttackButton));
    }

    [Fact]
    public void the_initial_state_shows_the_total_in_the_format_0_and_every_own_hit_then_the_running_sum_in_the_plain_format()
    {
        using var w = new PracticeWorld(fixture).Enter();

        // The 7.6 is shown rounded as 8 but kept unrounded. The next hit tells the two apart: 7.6
        // + 12.5 reads 20.1, where adding to the displayed 8 would give 20.5.
        w.Push("""{"mainData":{"battleId":5,"myTotalDamage":7.6,"stateName":"Ohio"}}""");
        w.PumpUntil(() => w.Text(PracticeWorld.StateName) == "Ohio");
        Assert.Equal("8", w.Text(PracticeWorld.MyTotal));

        // The hit's own total is not read: the screen adds the hit's damage to its own sum.
        w.Push("""{"mainData":{"shotType":"NormalShot","damage":12.5,"myTotalDamage":999}}""");
        w.PumpUntil(() => w.Text(PracticeWorld.MyTotal) == "20.1");
        // The damage is added whatever the shot type, so even a MissedShot with 30 raises the sum
        // to 50.1.
        w.Push("""{"mainData":{"shotType":"MissedShot","damage":30}}""");
        w.PumpUntil(() => w.Text(PracticeWorld.MyTotal) == "50.1");
        // Compared to 9 decimals, because sums of such fractions are not exact in binary floating
        // point.
        Assert.Equal(50.1, w.Manager.totalDamageInGame, 9);
    }

    [Fact]
    public void a_broadcast_or_a_strike_does_not_change_the_players_own_total()
    {
        using var w = new PracticeWorld(fixture).Enter();
        // Starts with an own hit, so that the total has a value other than 0 which a broadcast or
        // strike could wrongly change.
        w.Push("""{"mainData":{"shotType":"NormalShot","damage":40}}""");
        w.PumpUntil(() => w.Text(PracticeWorld.MyTotal) == "40");

        w.Push("""{"commonData":{"firstTeamTotDamage":3000,"secTeamTotDamage":1000}}""");
        w.PumpUntil(() => w.Text(PracticeWorld.AttackTotal) == "Total Damage : 3000");
        // The strike's 500 goes on top of the attackers' 3000 from the broadcast. Their share
        // follows at once: 3500 of 4500 is 77.78%.
        w.Push("""{"key":"nuke","nukeDamage":{"damage":500}}""");
        w.PumpUntil(() => w.Text(PracticeWorld.AttackTotal) == "Total Damage : 3500");

        Assert.Equal("77.78%", w.Text(PracticeWorld.AttackShare));
        // Read only after both messages have shown their effect on the team totals; earlier it
        // would prove nothing, since they might not have been handled yet.
        Assert.Equal("40", w.Text(PracticeWorld.MyTotal));
        Assert.Equal(40, w.Manager.totalDamageInGame);
    }

    [Fact]
    public void the_food_counters_follow_the_initial_state_and_a_meal_lowers_the_allowance_and_restores_hp_from_the_reply()
    {
        using var w = new PracticeWorld(fixture);
        // The hp has to be lowered before entering, because the screen takes it from the state
        // sent on entry. Starting at 40 leaves room for the meal's gain to show.
        fixture.Change(w.playerId, p => p.Hp = 40);
        w.Enter();
        var bread = w.Manager.attackSide!.bread!;
        var shake = w.Manager.attackSide.proteinShake!;
        Assert.Equal(("14", "Max : 6", "5", "Max : 3"), (w.Text(bread.breadQty!), w.Text(bread.maxBreadQty!),
            w.Text(shake.proteinShakeQty!), w.Text(shake.maxProteinShakeQty!)));
        Assert.Equal("images/Bread_Sliced", w.Manager.breadImg!.sprite!.path);

        // One shake lowers both the stock, from 5 to 4, and the allowance, from 3 to 2, and lifts
        // hp from 40 to 60. It is drunk on the attack side, yet the defend side's health must
        // follow too.
        w.driver.Click(shake.drinkButton!);

        w.PumpUntil(() => w.Text(shake.maxProteinShakeQty!) == "Max : 2");
        Assert.Equal("4", w.Text(shake.proteinShakeQty!));
        Assert.Equal("60", w.Text(PracticeWorld.Hp));
        Assert.Equal(60, w.Manager.defendSide!.health);
    }

    [Fact]
    public void a_first_time_player_is_sent_to_the_battle_tutorial_without_the_channel_and_the_other_entry_steps_still_run()
    {
        using var w = new PracticeWorld(fixture, tutorialDone: false);

        // Loads the scene directly, since this player ends up in the tutorial and never sees the
        // fight panel. The device login with key=battle and the scene_name event must still be
        // found, so the redirect may not cut the other entry steps short.
        w.driver.LoadScene(PracticeBattleManager.SceneName);
        w.Settle();

        Assert.Equal("PractiseBattleTutorial", w.Active);
        Assert.Contains(w.sandbox.Requests.All, r => r.Path.EndsWith("/" + StartupModule.DeviceLoginPath, StringComparison.Ordinal) && r.Query.EndsWith("&key=battle", StringComparison.Ordinal));
        Assert.Contains(w.Analytics.Events, e => e.Parameters.Any(p => p.Name == "scene_name" && (string)p.Value == "PractiseBattle"));
        // The one connection is the tutorial's own; the practice screen opened none.
        w.PumpUntil(() => w.sandbox.Feeds.Open(w.FeedPath).Count == 1, "the tutorial's channel");
        // The tutorial uses the same feed path, so the number of connections cannot tell whose
        // channel it is; that no practice socket is registered does.
        Assert.Null(PraticeBattleSocket.registered);
    }

    [Fact]
    public void with_travel_on_both_buttons_read_travel_and_lead_to_the_travel_scene_with_the_channel_closed()
    {
        var settings = PracticeSettings.Quiet();
        // Travel has to be set before the world is built, as the session is created from these
        // settings on entry.
        settings.Travel = true;
        using var w = new PracticeWorld(fixture, settings).Enter();
        var session = w.Session;
        var connection = w.Connection();

        Assert.Equal("Travel", w.Text(PracticeWorld.AttackButton));
        Assert.Equal("Travel", w.Text(PracticeWorld.DefendButton));
        w.driver.Click(PracticeWorld.DefendButton);
        w.Settle();

        Assert.Equal("TravelFormJobMarketScene", w.Active);
        w.PumpUntil(() => !connection.IsOpen, "the practice channel is closed");
        // Two hand-overs are needed for the trip: the scene to come back to, and the destination,
        // which is the session's state together with the defender's country.
        Assert.Equal("PractiseBattle", SceneSwitchData.Instance.sceneName);
        var travel = TravelJobMarketStaticUtility.Instance;
        Assert.Equal(session.State, travel.stateName);
        Assert.Equal(session.StateId, travel.stateIdForTravelFromJobMarket);
        Assert.Equal(session.DefenderCountryId, travel.countryIdForTravelFromJobMarket);
        Assert.Equal(session.Defender, travel.countryName);
    }

    [Fact]
    public void a_fight_form_after_a_travel_form_keeps_the_label_travel_on_a_button_that_now_fights()
    {
        using var w = new PracticeWorld(fixture).Enter();
        // Calls the two button forms directly, without a travel session. Label and action are
        // checked apart: the text is the one set by the travel form, while the click sends a fight
        // message and stays in the scene.
        w.Manager.attackSide!.LoadTravelButton();
        w.Manager.attackSide.LoadFightButton();

        w.driver.Click(PracticeWorld.AttackButton);

        Assert.Equal("Travel", w.Text(PracticeWorld.AttackButton));
        Assert.Contains("\"defence\":false", Assert.Single(w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FeedPath))));
        Assert.Equal("PractiseBattle", w.Active);
    }

    /// <summary>
    /// Each entry names the row of the fight panel, the button within it and the scene it opens.
    /// </summary>
    public static TheoryData<string, string, string> WaysOut => new()
    {
        { "Leave", "DashboardButton", "PlayerDashBoard" },
        { "Look", "MarketButton", "ProductMarket" },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void leaving_by_a_button_of_the_screen_closes_the_practice_channel(string row, string button, string scene)
    {
        using var w = new PracticeWorld(fixture).Enter();
        var connection = w.Connection();

        // The same button name may occur in more than one place, so it is looked up inside its
        // row.
        w.driver.Click(PracticeWorld.Fight.OnScreen(row).Part(button));
        w.Settle();

        Assert.Equal(scene, w.Active);
        w.PumpUntil(() => !connection.IsOpen, "the practice channel is closed");
    }

    [Fact]
    public void the_market_button_hands_the_practice_screen_over_so_the_market_can_lead_back()
    {
        using var w = new PracticeWorld(fixture).Enter();

        w.driver.Click(PracticeWorld.Fight.OnScreen("MarketButton"));
        w.Settle();

        // The market reads its way back from this shared value, so it has to be set by the time
        // the scene has changed.
        Assert.Equal("PractiseBattle", SceneSwitchData.Instance.sceneName);
    }

    [Fact]
    public void ending_the_session_closes_the_channel_and_shows_the_end_panel_whose_new_session_loads_the_screen_afresh()
    {
        using var w = new PracticeWorld(fixture).Enter();
        var connection = w.Connection();

        // Ending by hand leads to the end panel and not to the report, and the fight panel must be
        // closed along with the channel.
        w.driver.Click(PracticeWorld.Fight.OnScreen("EndRoundButton"));
        w.PumpUntil(() => !connection.IsOpen, "the practice channel is closed");
        Assert.True(w.driver.PanelOpen(PracticeWorld.EndPanel));
        Assert.False(w.FightOpen);

        w.driver.Click(PracticeWorld.EndPanel.Part("ReplayButton"));
        w.PumpUntil(() => w.FightOpen, "the fight panel opens again");
        // Counts the loads of the scene: one on entry and one for the new session. A count of 1
        // would mean that the panel was merely shown again over the old state.
        Assert.Equal(2, w.loaded.Count(s => s == "PractiseBattle"));
    }

    [Fact]
    public void pausing_closes_the_report_and_the_channel_and_resuming_opens_a_new_channel_whose_state_reopens_the_fight()
    {
        using var w = new PracticeWorld(fixture).Enter();
        // The connection from before the pause is kept, since resuming must open another one and
        // not revive this one.
        var first = w.Connection();
        w.driver.Click(PracticeWorld.Fight.OnScreen("Look").Part("ReportButton"));
        w.PumpUntil(() => w.ReportOpen, "the report opens");

        w.host.SetApplicationPaused(true);
        w.PumpUntil(() => !first.IsOpen, "the practice channel is closed");
        Assert.False(w.ReportOpen);

        w.host.SetApplicationPaused(false);
        // The fight panel returns only with the state sent over the new channel, so both
        // conditions are awaited together. The one report request counted below is that of the
        // button pressed before the pause.
        w.PumpUntil(() => w.sandbox.Feeds.Open(w.FeedPath).Any(s => s.IsOpen) && w.FightOpen, "a new channel and the fight panel");
        // No report is asked for on resume.
        Assert.Single(w.sandbox.Requests.All, r => r.Path.EndsWith("/" + PracticeModule.ReportPath, StringComparison.Ordinal));
    }
}
