/*
 * Pushes hand-written messages from the sandbox world to the real battle screen and checks which
 * parts of the screen each one may change. A test enters a battle through BattleWorld, pushes over
 * the open feed, pumps until an expected text appears and only then checks what must have stayed
 * the same. That order matters, because a check for "nothing changed" proves little before the
 * message has arrived. Timed behaviour, such as the keep-alive and the button lock, is driven with
 * Step.
 */
using Engine.Testing;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using Sandbox.Battles;

namespace Game.Tests.Battles.RealBattle;

/// <summary>How the real battle screen tells the fight feed's messages apart, over a real loopback socket.</summary>
public sealed class RealBattleFeedTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    [Fact]
    public void the_keep_alive_goes_out_every_35_s_byte_for_byte_and_the_world_never_takes_it_for_a_hit()
    {
        using var w = new BattleWorld(fixture).Enter();

        // 34.9 s is just short of the interval and the next 0.2 s passes it, so the two steps
        // enclose the 35 s mark.
        w.Step(34.9);
        Assert.Empty(w.Received());
        w.Step(0.2);

        var got = w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath()));
        // The keep-alive has the shape of a hit with its ids at 0 and "alive" in place of the
        // session token; the player id is the only real value in it.
        Assert.Equal("{\"armsId\":0,\"playerId\":" + w.playerId + ",\"battleId\":0,\"taskId\":0,\"defence\":false,\"authKey\":\"alive\"}", Assert.Single(got));
        w.Step(35.1);
        w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath(), 2));
        // No entry for the player counts as 0, so this holds only if neither keep-alive was booked
        // as a hit.
        Assert.Equal(0, w.sandbox.State.Read<BattlesState, int>(b => b.Hits.GetValueOrDefault(w.playerId)));
        Assert.Equal("Total Damage : 0", w.Text(BattleWorld.AttackTotal));
    }

    [Fact]
    public void a_keep_alive_due_after_the_round_end_closed_the_feed_is_noted_not_logged_as_an_error()
    {
        using var w = new BattleWorld(fixture).Enter();
        w.Manager.EndRound();
        // The close has to reach the world before the clock moves on, or the keep-alive might
        // still find an open feed.
        w.PumpUntil(() => w.sandbox.Feeds.Open(w.FightPath()).Count == 0, "the world sees the feed closed");
        w.Settle();

        w.Step(35.1);
        w.Settle();

        Assert.DoesNotContain(w.log, l => l.Contains("RealBattleSocket", StringComparison.Ordinal) && l.Contains("error", StringComparison.Ordinal));
        Assert.True(w.Logged("RealBattleSocket: keep-alive not sent, the feed is closed"));
        Assert.Empty(w.Received());
    }

    [Fact]
    public void a_message_with_both_totals_and_a_hit_is_a_broadcast_only()
    {
        using var w = new BattleWorld(fixture).Enter();
        var hp = w.Text(BattleWorld.Hp);

        // The two parts carry different totals, 500 and 600 against 1 and 1, so the labels show
        // which part was read. The damage of 99 and the HP loss of 50 would show up if the text
        // were also handled as a hit.
        w.Push("""{"status":"OK","commonData":{"battleId":7,"firstTeamTotDamage":500,"secTeamTotDamage":600},"mainData":{"shotType":"NormalShot","damage":99,"hpReducedBy":50,"firstTeamTotDamage":1,"secTeamTotDamage":1}}""");

        w.PumpUntil(() => w.Text(BattleWorld.AttackTotal) == "Total Damage : 500");
        Assert.Equal("Total Damage : 600", w.Text(BattleWorld.DefendTotal));
        Assert.Equal("", w.Text(BattleWorld.HitDamage));
        Assert.Equal(hp, w.Text(BattleWorld.Hp));
    }

    [Fact]
    public void a_restored_message_with_a_hit_is_a_restore_only()
    {
        using var w = new BattleWorld(fixture);
        // The HP is lowered before entering because the screen takes its first value from the
        // entry; starting at 40 makes the restore to 100 visible.
        fixture.Change(w.playerId, p => p.Hp = 40);
        w.Enter();
        Assert.Equal("40", w.Text(BattleWorld.Hp));

        w.Push("""{"key":"restored","mainData":{"shotType":"GreatShot","damage":77,"firstTeamTotDamage":900,"secTeamTotDamage":900}}""");

        w.PumpUntil(() => w.Text(BattleWorld.Hp) == "100");
        Assert.Equal("", w.Text(BattleWorld.HitDamage));
        Assert.Equal("Total Damage : 0", w.Text(BattleWorld.AttackTotal));
    }

    [Fact]
    public void an_empty_shot_kind_is_a_hit_result_and_none_is_a_new_initial_state()
    {
        using var w = new BattleWorld(fixture).Enter();

        // An empty shotType still counts as a hit, so damage and own total are filled in while the
        // round stays 1/3.
        w.Push("""{"mainData":{"shotType":"","damage":33,"firstTeamTotDamage":33,"secTeamTotDamage":0,"myTotalDamage":33}}""");
        w.PumpUntil(() => w.Text(BattleWorld.HitDamage) == "BASE DAMAGE : 33");
        Assert.Equal("33", w.Text(BattleWorld.MyTotal));
        Assert.Equal("1/3", w.Text(BattleWorld.Round));

        // With a null shotType the same mainData is read as a fresh state: round, state name and
        // the manager's current round are replaced.
        w.Push("""{"mainData":{"shotType":null,"battleId":7,"curRound":2,"noOfRound":3,"attackerName":"China","defenderName":"USA","stateName":"Utah","hp":90}}""");
        w.PumpUntil(() => w.Text(BattleWorld.Round) == "2/3");
        Assert.Equal("Utah", w.Text(BattleWorld.StateName));
        Assert.Equal(2, w.Manager.currentRound);
    }

    [Fact]
    public void created_does_not_unlock_the_buttons_while_a_hit_is_pending_and_an_unanswered_hit_unlocks_them_after_10_s()
    {
        var settings = BattleSettings.Quiet();
        // The world answers the hit with "CREATED" alone, so no hit result arrives to release the
        // buttons.
        settings.Answer = "CREATED";
        using var w = new BattleWorld(fixture, settings).Enter();

        w.driver.Click(BattleWorld.DefendButton);
        Assert.False(w.Usable(BattleWorld.DefendButton));
        w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath()));
        // The world answered "CREATED" before this broadcast, on the same connection.
        w.Push("""{"commonData":{"battleId":7,"firstTeamTotDamage":321,"secTeamTotDamage":0}}""");
        w.PumpUntil(() => w.Text(BattleWorld.AttackTotal) == "Total Damage : 321");

        // 3 s is longer than the 2 s release delay after an answer; had "CREATED" counted as one,
        // the button would be usable by now.
        w.Step(3);
        Assert.False(w.Usable(BattleWorld.DefendButton));
        // Together with the 3 s above this makes the unanswered limit plus 2.1 s: the hit is given
        // up at 10 s and the buttons return 2 s later.
        w.Step(RealBattleManager.UnansweredHitSeconds - 3 + 2.1);
        Assert.True(w.Usable(BattleWorld.DefendButton));
        // The player is bound to the defence, so the release gives back the defend button and
        // leaves the other locked.
        Assert.False(w.Usable(BattleWorld.AttackButton));
    }

    [Fact]
    public void totals_and_a_strike_of_another_battle_change_nothing()
    {
        using var w = new BattleWorld(fixture);
        fixture.Change(w.playerId, p => p.Hp = 40);
        w.Enter();

        w.Push("""{"commonData":{"battleId":99,"firstTeamTotDamage":999,"secTeamTotDamage":888}}""");
        w.Push("""{"key":"nuke","nukeDamage":{"battleId":99,"attackerCountryId":3,"damage":5000}}""");
        // The restore goes last on the same connection and serves as a marker: once the HP reads
        // 100, the two messages of battle 99 have already been handled.
        w.Push("""{"key":"restored"}""");

        w.PumpUntil(() => w.Text(BattleWorld.Hp) == "100");
        Assert.Equal("Total Damage : 0", w.Text(BattleWorld.AttackTotal));
        // The defence label still lacks a number, so not even a zero was written to it.
        Assert.Equal("Total Damage : ", w.Text(BattleWorld.DefendTotal));
        Assert.True(w.Logged("RealBattle: another battle's totals dropped"));
    }

    [Fact]
    public void a_message_that_cannot_be_read_is_dropped_with_a_line_and_the_next_one_still_arrives()
    {
        using var w = new BattleWorld(fixture).Enter();

        // Two ways to be unreadable: JSON that breaks off, and well-formed JSON with a word where
        // a number belongs.
        w.Push("{\"commonData\":");
        w.Push("""{"commonData":{"battleId":7,"firstTeamTotDamage":"lots"}}""");
        w.Push("""{"commonData":{"battleId":7,"firstTeamTotDamage":70,"secTeamTotDamage":30}}""");

        w.PumpUntil(() => w.Text(BattleWorld.AttackTotal) == "Total Damage : 70");
        Assert.True(w.Logged("RealBattle: unreadable message dropped"));
        // The share is the attacker's part of both totals: 70 / (70 + 30) = 0.7.
        Assert.Equal(0.7f, Assert.IsType<PracticeBattleSlider>(w.Manager.teams!.slider).Share, 3);
    }

    [Fact]
    public void a_nuclear_strike_adds_its_damage_to_the_attacking_side_and_a_strike_without_figures_is_ignored()
    {
        using var w = new BattleWorld(fixture).Enter();

        // This strike carries no nukeDamage and must add nothing, so the 500 awaited below comes
        // from the second strike alone.
        w.Push("""{"key":"nuke"}""");
        Assert.Equal(1, w.Await(BattlesModule.PushNukeAsync(w.sandbox.State, 7, 500)));

        w.PumpUntil(() => w.Text(BattleWorld.AttackTotal) == "Total Damage : 500");
        // The defence has no damage, so the attacker's share is 500 / 500 = 1.
        Assert.Equal(1f, w.Manager.teams!.slider!.Share);
    }

    [Theory]
    [InlineData("BAD_REQUEST", "The battle refused the hit")]
    [InlineData("INTERNAL_SERVER_ERROR", "Connecting To The Battle")]
    public void an_error_answer_shows_its_text_for_2_s_and_unlocks_the_buttons_2_s_later(string status, string shown)
    {
        var settings = BattleSettings.Quiet();
        // The status under test becomes the world's answer to the click, so the error travels the
        // same way as a normal hit result.
        settings.Answer = status;
        using var w = new BattleWorld(fixture, settings).Enter();

        w.driver.Click(BattleWorld.DefendButton);

        w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.FeedMessage));
        Assert.Equal(shown, w.Text(BattleWorld.FeedMessage.errorMsg!));
        Assert.False(w.Usable(BattleWorld.DefendButton));
        // One step covers both 2 s delays: the message closes and the defend button comes back.
        w.Step(2.1);
        Assert.True(w.Usable(BattleWorld.DefendButton));
        Assert.False(w.driver.PanelOpen(BattleWorld.FeedMessage));
    }

    [Fact]
    public void a_broadcast_fills_both_top_lists_in_order_and_its_latest_fighters_a_latest_that_is_not_recent_reads_tbd()
    {
        using var w = new BattleWorld(fixture).Enter();
        Assert.Equal("TBD", w.Text(BattleWorld.LatestAttacker));

        // Covers the rounding of 200.4 to "200", the order of the rows, and a latest defender
        // whose recent flag is false, which therefore reads "TBD" despite having a name and
        // damage.
        w.Push("""{"commonData":{"battleId":7,"firstTeamTotDamage":300,"secTeamTotDamage":40,"topAttackerList":[{"playerName":"Li Wei","playerDamage":200.4},{"playerName":"Chen Jun","playerDamage":100}],"topDefenderList":[{"playerName":"Ann","playerDamage":40}],"attackerRecent":{"playerName":"Chen Jun","playerDamage":100,"recent":true},"defenderRecent":{"playerName":"Ann","playerDamage":40,"recent":false}}}""");

        w.PumpUntil(() => w.Text(BattleWorld.AttackTotal) == "Total Damage : 300");
        var rows = HeadlessDriver.Rows(BattleWorld.TopAttackerRows);
        Assert.Equal(["Li Wei", "Chen Jun"], rows.Select(r => r.GetComponent<TopFightersPrefabScript>()!.playerName!.text));
        Assert.Equal(["200", "100"], rows.Select(r => r.GetComponent<TopFightersPrefabScript>()!.playerDamage!.text));
        Assert.Single(HeadlessDriver.Rows(BattleWorld.TopDefenderRows));
        Assert.Equal("Chen Jun : 100", w.Text(BattleWorld.LatestAttacker));
        Assert.Equal("TBD", w.Text(BattleWorld.LatestDefender));

        // Without latest entries the lines stay; an empty list clears the rows.
        w.Push("""{"commonData":{"battleId":7,"firstTeamTotDamage":301,"secTeamTotDamage":40,"topAttackerList":[]}}""");
        w.PumpUntil(() => w.Text(BattleWorld.AttackTotal) == "Total Damage : 301");
        Assert.Empty(HeadlessDriver.Rows(BattleWorld.TopAttackerRows));
        Assert.Equal("Chen Jun : 100", w.Text(BattleWorld.LatestAttacker));
    }

    [Fact]
    public void a_fighters_picture_is_fetched_only_over_http_and_only_shown_up_to_the_size_limit()
    {
        using var w = new BattleWorld(fixture).Enter();
        var picture = w.sandbox.BaseUrl + "sandbox/dashboard/player.png";

        // The address is put in afterwards because the braces of the JSON would clash with string
        // interpolation. The first fighter names a local file, the second a picture the sandbox
        // serves.
        w.Push("""{"commonData":{"battleId":7,"firstTeamTotDamage":5,"topAttackerList":[{"playerName":"Far","imageUri":"file:///etc/passwd"},{"playerName":"Near","imageUri":"PICTURE"}]}}""".Replace("PICTURE", picture, StringComparison.Ordinal));

        w.PumpUntil(() => HeadlessDriver.Rows(BattleWorld.TopAttackerRows).Count == 2);
        // The rows appear before their pictures are loaded, so the sprites are compared only after
        // things have settled.
        w.Settle();
        var rows = HeadlessDriver.Rows(BattleWorld.TopAttackerRows).Select(r => r.GetComponent<TopFightersPrefabScript>()!.pp!).ToList();
        Assert.Equal("images/Avatar", rows[0].sprite?.path);
        Assert.NotEqual("images/Avatar", rows[1].sprite?.path);
        Assert.True(w.Logged("fighter picture: not an http(s) address, not fetched"));
        // The refused address must stay out of the log too; the line about it names only the
        // reason.
        Assert.DoesNotContain(w.log, l => l.Contains("/etc/passwd", StringComparison.Ordinal));
        Assert.Single(w.sandbox.Requests.All, r => r.Path.EndsWith("/player.png", StringComparison.Ordinal));

        var image = rows[0];
        // The first row still shows the avatar, so it can take a second load: the picture that was
        // accepted before is now over a limit of 16 bytes, and the avatar has to remain.
        rows[0].gameObject.GetComponentInParent<TopFightersPrefabScript>()!.StartRoutine(FighterPicture.Into(image, picture, maxBytes: 16));
        w.Settle();
        Assert.True(w.Logged("bytes, over the limit; not shown"));
        Assert.Equal("images/Avatar", image.sprite?.path);
    }
}
