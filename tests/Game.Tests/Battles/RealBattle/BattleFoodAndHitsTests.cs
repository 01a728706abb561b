/*
 * Each test but the one for the damage lines builds its own BattleWorld, changes the player or the
 * settings first where it needs to, and enters the battle. It then clicks a button, pushes a JSON
 * message on the feed or calls the popup, and mostly pumps until a text or panel shows the result,
 * because replies take time to arrive. Step moves time on for whatever closes or ends by itself.
 * The world's request log proves what was sent and what was not.
 */
using Engine.Platform;
using Engine.UI;
using Game.Battles;
using Game.Tests.Support;
using Sandbox.Battles;

namespace Game.Tests.Battles.RealBattle;

/// <summary>Eating during a real battle, the hit popup, the round countdown and the warning popup.</summary>
public sealed class BattleFoodAndHitsTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    static Text BreadCount => BattleWorld.Bread.breadQty!;
    static Text BreadMax => BattleWorld.Bread.maxBreadQty!;
    static Text ShakeCount => BattleWorld.ProteinShake.proteinShakeQty!;
    static Text ShakeMax => BattleWorld.ProteinShake.maxProteinShakeQty!;

    static HeadlessVideoPlayer Video(BattleWorld w) => (HeadlessVideoPlayer)w.services.VideoPlayer;

    [Fact]
    public void the_counters_show_the_inventory_and_the_allowance_and_eating_bread_restores_hp_from_the_reply()
    {
        using var w = new BattleWorld(fixture);
        // HP is lowered before entering so that the meal has room to show: one bread takes it from
        // 40 to 50, the count from 14 to 13 and the allowance from 6 to 5.
        fixture.Change(w.playerId, p => p.Hp = 40);
        w.Enter();
        Assert.Equal(("14", "Max : 6", "5", "Max : 3"), (w.Text(BreadCount), w.Text(BreadMax), w.Text(ShakeCount), w.Text(ShakeMax)));

        w.driver.Click(BattleWorld.Bread.eatButton!);

        w.PumpUntil(() => w.Text(BreadCount) == "13");
        Assert.Equal("Max : 5", w.Text(BreadMax));
        Assert.Equal("50", w.Text(BattleWorld.Hp));
        Assert.Equal(50, w.Manager.defendSide!.health);
        Assert.Equal(("5", "Max : 3"), (w.Text(ShakeCount), w.Text(ShakeMax)));
    }

    [Fact]
    public void after_a_protein_shake_the_shake_counter_shows_the_replys_count()
    {
        using var w = new BattleWorld(fixture);
        fixture.Change(w.playerId, p => p.Hp = 40);
        w.Enter();

        w.driver.Click(BattleWorld.ProteinShake.drinkButton!);

        // The wait is on the allowance, so the count of 4 is tested by an assert of its own.
        w.PumpUntil(() => w.Text(ShakeMax) == "Max : 2");
        Assert.Equal("4", w.Text(ShakeCount));
        Assert.Equal("60", w.Text(BattleWorld.Hp));
        Assert.Equal("14", w.Text(BreadCount));
        // Single also proves that one click sent one request. The body is compared as a whole, so
        // the order of its fields counts as well.
        var meal = w.sandbox.Requests.All.Single(r => r.Path.EndsWith("/mmorpg/inventory/productions/consume-food", StringComparison.Ordinal));
        Assert.Equal("{\"foodType\":\"Protein Shakes\",\"id\":0,\"playerId\":" + w.playerId + "}", meal.BodyText);
    }

    [Fact]
    public void the_shake_counter_shows_the_count_the_reply_carries_not_one_less_than_it_showed()
    {
        using var w = new BattleWorld(fixture);
        fixture.Change(w.playerId, p => p.Hp = 40);
        w.Enter();
        Assert.Equal("5", w.Text(ShakeCount));
        // The world's store changes while the screen still shows 5. One shake leaves 8 of the 9,
        // and the reply must bring that figure; counting down from the shown one would give 4.
        fixture.Change(w.playerId, p => p.Food.ProteinShakes = 9);

        w.driver.Click(BattleWorld.ProteinShake.drinkButton!);

        w.PumpUntil(() => w.Text(ShakeMax) == "Max : 2");
        Assert.Equal("8", w.Text(ShakeCount));
        Assert.Equal("14", w.Text(BreadCount));
    }

    [Fact]
    public void an_allowance_of_0_still_sends_and_a_refusal_changes_nothing()
    {
        using var w = new BattleWorld(fixture);
        // Only the allowance is 0. The player still has 14 bread, so the refusal cannot come from
        // an empty store.
        fixture.Change(w.playerId, p => p.Food.BreadLeft = 0);
        w.Enter();
        Assert.Equal("Max : 0", w.Text(BreadMax));

        w.driver.Click(BattleWorld.Bread.eatButton!);

        w.PumpUntil(() => w.sandbox.Requests.All.Any(r => r.Path.EndsWith("/consume-food", StringComparison.Ordinal)));
        // The log shows that the request went out, not that its answer was handled. Without this
        // pause the counters could be read too early and look unchanged for the wrong reason.
        w.Settle();
        Assert.Equal(("14", "Max : 0"), (w.Text(BreadCount), w.Text(BreadMax)));
    }

    /// <summary>
    /// Figures are rounded and padded to two digits: 120.4 gives 120, 7 gives 07 and 7.5 gives 08.
    /// A base damage of 0 leaves its figure empty, while a boost of 0 drops its whole line. The
    /// order line is written above the army line, although the method takes the army boost first.
    /// </summary>
    [Theory]
    [InlineData(120.4, 30, 31, "BASE DAMAGE : 120\n25% Battle Order Bonus : 31\n25% Army Career Boost : 30")]
    [InlineData(0, 30, 31, "BASE DAMAGE : \n25% Battle Order Bonus : 31\n25% Army Career Boost : 30")]
    [InlineData(7, 0, 5, "BASE DAMAGE : 07\n25% Battle Order Bonus : 05")]
    [InlineData(7, 5, 0, "BASE DAMAGE : 07\n25% Army Career Boost : 05")]
    [InlineData(7.5, 0, 0, "BASE DAMAGE : 08")]
    public void the_damage_lines_show_the_boosts_the_server_sent(double damage, double army, double order, string lines) =>
        Assert.Equal(lines, HitManager.DamageLines(damage, army, order));

    [Fact]
    public void a_hit_opens_the_popup_with_its_clip_in_the_popups_picture_and_closes_it_3_s_later()
    {
        using var w = new BattleWorld(fixture).Enter();

        w.Push("""{"mainData":{"shotType":"CriticalShot","damage":100,"armyBoostDamage":10,"orderBoostDamage":0}}""");

        w.PumpUntil(() => w.driver.PanelOpen(BattleWorld.Hit));
        // The total is the base damage plus the boosts, 100 + 10 + 0 = 110.
        Assert.Equal(("CriticalShot", "BASE DAMAGE : 100\n25% Army Career Boost : 10", "110"), (w.Text(BattleWorld.HitType), w.Text(BattleWorld.HitDamage), w.Text(BattleWorld.HitTotal)));
        Assert.Equal("videos/CriticalShot", Video(w).Current);
        Assert.True(Video(w).IsPlaying);
        Assert.Same(w.Manager.hits!.videoTarget, Video(w).Target);

        w.Step(1.5);
        // The second hit comes 1.5 s after the first. After 1.6 s more, the first is 3.1 s old and
        // the second about 1.6 s, so a timer started again by the second hit would still hold the
        // popup open.
        w.Push("""{"mainData":{"shotType":"MissedShot","damage":0}}""");
        w.PumpUntil(() => Video(w).Current == "videos/MissedShot");
        // The first hit's close comes 3 s after it, whatever came since.
        w.Step(1.6);
        Assert.False(w.driver.PanelOpen(BattleWorld.Hit));
        Assert.False(Video(w).IsPlaying);
        Assert.Equal("MissedShot", w.Text(BattleWorld.HitType));
    }

    [Fact]
    public void a_shot_kind_outside_the_five_updates_the_texts_of_a_popup_that_stays_closed()
    {
        using var w = new BattleWorld(fixture).Enter();

        w.Push("""{"mainData":{"shotType":"SuperShot","damage":42}}""");

        // The panel never opens for this kind, so the text is the one sign that the message has
        // been handled.
        w.PumpUntil(() => w.Text(BattleWorld.HitType) == "SuperShot");
        Assert.Equal(("BASE DAMAGE : 42", "42"), (w.Text(BattleWorld.HitDamage), w.Text(BattleWorld.HitTotal)));
        Assert.False(w.driver.PanelOpen(BattleWorld.Hit));
        Assert.Empty(Video(w).Played);
    }

    /// <summary>
    /// Builds a round's initial state with both dates in the message. The countdown's length is
    /// roundEndDate less curDate, so fixed dates give the same result whatever the clock says.
    /// </summary>
    static string InitialState(string curDate, string roundEndDate) =>
        "{\"mainData\":{\"battleId\":7,\"curRound\":1,\"noOfRound\":3,\"attackerName\":\"China\",\"defenderName\":\"USA\",\"curDate\":\"" + curDate + "\",\"roundEndDate\":\"" + roundEndDate + "\"}}";

    /// <summary>
    /// The spans are 0 s and -60 s, the edge case and one clearly past it.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 10:00:00")]
    [InlineData("2024-05-01 09:59:00")]
    public void an_initial_state_whose_round_end_is_not_after_its_date_never_starts_the_countdown(string roundEndDate)
    {
        using var w = new BattleWorld(fixture).Enter();
        w.Push(InitialState("2024-05-01 10:00:00", roundEndDate));
        w.PumpUntil(() => !w.Manager.info!.GetComponent<RealBattleTimer>()!.TimerFlag);
        var shown = w.Text(BattleWorld.Timer);

        // A countdown still running would change the text within these 5 s, or end the round by
        // asking for the report and closing the feed. The asserts below rule out each of these.
        w.Step(5);

        Assert.Equal(shown, w.Text(BattleWorld.Timer));
        Assert.NotEqual("Finished", shown);
        Assert.DoesNotContain(w.sandbox.Requests.All, r => r.Path.EndsWith("/" + BattlesModule.ReportPath, StringComparison.Ordinal));
        Assert.Single(w.sandbox.Feeds.Open(w.FightPath()));
    }

    [Fact]
    public void a_round_of_more_than_a_day_shows_only_the_hours_beyond_the_whole_days()
    {
        using var w = new BattleWorld(fixture).Enter();

        w.Push(InitialState("2024-05-01 10:00:00", "2024-05-02 12:03:04"));

        // The span is 26:03:04, which reads 02:03:04 without its whole day. The last digit is left
        // open because a second or more may have passed before the text is read.
        w.PumpUntil(() => w.Text(BattleWorld.Timer), shown => shown.StartsWith("02:03:0", StringComparison.Ordinal), "the round's countdown");
    }

    [Fact]
    public void the_countdown_reaches_finished_and_ends_the_round_2_s_later_with_the_feed_closed_before_the_report_is_asked()
    {
        var settings = BattleSettings.Quiet();
        settings.RoundLength = TimeSpan.FromSeconds(4);
        using var w = new BattleWorld(fixture, settings).Enter();
        // Taken while the feed is open, because its Closed task is needed after the client has
        // dropped the connection.
        var feed = w.sandbox.Feeds.Open(w.FightPath()).Single();

        // The world tells its times in whole seconds, so its 4 s round can count down from 3: the 2 s are counted
        // from the frame that shows "Finished".
        w.driver.Until(() =>
        {
            w.Step(0.05);
            return w.Text(BattleWorld.Timer) == "Finished";
        }, "the countdown reaches Finished");
        // The steps of 0.05 s above find "Finished" closely enough that 1.8 s later is still short
        // of the 2 s.
        w.Step(1.8);
        Assert.DoesNotContain(w.sandbox.Requests.All, r => r.Path.EndsWith("/" + BattlesModule.ReportPath, StringComparison.Ordinal));

        // The feed closes in the frame the report is asked for, before the request goes out.
        var closedAtRequest = false;
        w.driver.Until(() =>
        {
            w.Step(0.05);
            var socket = w.Manager.socket!.ws;
            // The state of the socket is read in the same step that shows the overlay, since a
            // later look could not tell which came first. A socket already let go counts as
            // closed.
            if (w.OverlayOpen) closedAtRequest = socket is null || socket.ReadyState is not Engine.Platform.WebSocketReadyState.Open;
            return w.OverlayOpen;
        }, "the report request");
        Assert.True(closedAtRequest);
        w.PumpUntil(() => feed.Closed.IsCompleted, "the world sees the feed closed");
        w.PumpUntil(() => w.sandbox.Requests.All.Any(r => r.Path.EndsWith("/" + BattlesModule.ReportPath, StringComparison.Ordinal)));
        Assert.Equal("battleId=7&round_=1", w.sandbox.Requests.All.Single(r => r.Path.EndsWith("/" + BattlesModule.ReportPath, StringComparison.Ordinal)).Query);
    }

    [Fact]
    public void a_warning_shows_its_text_for_2_s()
    {
        using var w = new BattleWorld(fixture).Enter();

        BattleWarningUI.instance!.LoadUI("Eat before you fight on");

        Assert.True(w.driver.PanelOpen(BattleWarningUI.instance!));
        Assert.Equal("Eat before you fight on", w.Text(BattleWarningUI.instance!.warningText!));
        w.Step(2.1);
        Assert.False(w.driver.PanelOpen(BattleWarningUI.instance!));
    }
}
