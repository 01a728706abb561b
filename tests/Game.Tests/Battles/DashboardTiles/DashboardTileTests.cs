/*
 * Sends battle messages over loopback feeds and checks the card each dashboard tile makes, refills
 * or leaves out. Push sends a message and runs the world until the given condition holds; Step
 * lets the countdown run by seconds. Where a message should have no visible effect, a mark is sent
 * after it and the test waits for that. A tap ends in a scene change, with its details left in the
 * SceneSwitchData and TravelJobMarketStaticUtility instances. Those outlive a card, so some tests
 * put a known value there first.
 */
using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using Game.Tests.Battles.Feeds;
using static Game.Tests.Battles.Feeds.LiveFeedMessages;

namespace Game.Tests.Battles.DashboardTiles;

/// <summary>The player dashboard's two live tiles and the president dashboard's tile, fed over loopback.</summary>
public sealed class DashboardTileTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// With no damage there is no share to work out: the bar stands at the middle, and the text is
    /// 0% on a practice card but a bare 0 on a real one. Otherwise each side is rounded by itself:
    /// 1200 of 2100 is 57.1, shown as 57%, and 900 is 42.9, shown as 43%.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, "0%", "0%", 0.5f)]
    [InlineData(false, 0, 0, "0", "0", 0.5f)]
    [InlineData(true, 1, 2, "33%", "67%", 1 / 3f)]
    [InlineData(false, 1, 2, "33%", "67%", 1 / 3f)]
    [InlineData(false, 1200, 900, "57%", "43%", 1200 / 2100f)]
    public void a_card_shows_each_sides_share_of_the_total_and_its_bar(bool practice, long first, long second, string a, string d, float fill)
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        DashboardBattleTile tile = practice ? t.PracticeTile : t.RealTile;
        t.Push(practice ? LiveFeedWorld.PracticePath : LiveFeedWorld.RealPath, Card(first, second), () => tile.Card is not null);

        var card = tile.Card!;
        Assert.Equal((a, d), (card.firstTeamDamage!.text, card.SecondTeamDamage!.text));
        // The two card classes each have their own bar, so it can't be read through the type the
        // tiles share.
        var bar = practice ? ((PrefabScriptForPractiseBattle)card).warProgressBar! : ((PrefabScriptForRealBattleSocketInDashboard)card).warProgressBar!;
        Assert.Equal(fill, bar.fillAmount, 3);
    }

    /// <summary>
    /// The slider's range is the total damage and its value the first side's part, 1 of 3. With no
    /// damage the range is 1 and the value a half, which keeps the handle in the middle.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0", "0", 1f, 0.5f)]
    [InlineData(1, 2, "33%", "67%", 3f, 1f)]
    public void the_president_card_puts_the_shares_on_its_slider_and_names_the_state_and_both_countries(long first, long second, string a, string d, float max, float value)
    {
        using var t = new LiveFeedWorld(fixture).President();
        t.Push(LiveFeedWorld.PresidentPath, Card(first, second, name: "Texas, USA Vs China"), () => t.PresidentTile.Card is not null);

        var card = (PrefabScriptForPresidentDashBoardRealBattle)t.PresidentTile.Card!;
        Assert.Equal((a, d), (card.firstTeamDamage!.text, card.SecondTeamDamage!.text));
        Assert.Equal((max, value), (card.sliderForDamage!.maxValue, card.sliderForDamage.value));
        // One name gives three labels: "Texas, USA Vs China" splits into the place, the country
        // after the comma and the country after Vs. The last of these comes first on the card,
        // with its flag.
        Assert.Equal(("Texas", "China", "USA"), (card.battleNameText!.text, card.country1!.text, card.country2!.text));
        Assert.Equal(("images/China", "images/USA"), (card.flag1!.sprite!.path, card.flag2!.sprite!.path));
    }

    [Theory]
    [InlineData("INTERNAL_SERVER_ERROR")]
    [InlineData(null)]
    public void a_first_practice_message_of_the_servers_failure_makes_no_card_and_tells_the_practice_resumes_shortly(string? status)
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        var panel = SocketErrorPanelUI.instance!;

        // Sent without Push, whose wait is for a card that must not come here. The opening of the
        // error panel is awaited in its place.
        Assert.Equal(1, t.Await(t.sandbox.Feeds.PushAsync(LiveFeedWorld.PracticePath, Card(status: status))));

        t.w.PumpUntil(() => (panel.c!.alpha > 0), "the feeds' panel opens");
        Assert.Equal("Practice Battle Will Be Resumed Shortly After", panel.errorMsg!.text);
        Assert.Equal(0, t.PracticeTile.gameObject.childCount);
    }

    /// <summary>
    /// The practice tile stays silent only for a creation message; a failure there opens the panel,
    /// as the test above shows. The real tile stays silent for all three.
    /// </summary>
    [Theory]
    [InlineData(true, "CREATED")]
    [InlineData(false, "INTERNAL_SERVER_ERROR")]
    [InlineData(false, null)]
    [InlineData(false, "CREATED")]
    public void a_first_message_of_creation_or_a_real_battles_failure_makes_no_card_and_tells_nothing(bool practice, string? status)
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        DashboardBattleTile tile = practice ? t.PracticeTile : t.RealTile;
        var panel = SocketErrorPanelUI.instance!;

        Assert.Equal(1, t.Await(t.sandbox.Feeds.PushAsync(practice ? LiveFeedWorld.PracticePath : LiveFeedWorld.RealPath, Card(status: status))));

        // The mark pushed after it is the first card the tile shows.
        t.PushThenMark(practice ? LiveFeedWorld.PracticePath : LiveFeedWorld.RealPath, Card(status: status), tile);
        Assert.False((panel.c!.alpha > 0));
        Assert.Equal(1, tile.gameObject.childCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_new_card_shows_no_time_until_its_countdown_s_first_figure(bool practice)
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        DashboardBattleTile tile = practice ? t.PracticeTile : t.RealTile;
        t.Push(practice ? LiveFeedWorld.PracticePath : LiveFeedWorld.RealPath, Card(left: 1000), () => tile.Card is not null);

        // 1000 seconds are 00:16:40, yet the card shows nothing at first. The first figure comes a
        // second later and is already one lower.
        Assert.Equal("", tile.Card!.Timer!.text);
        t.w.Step(1);
        Assert.Equal("00:16:39", tile.Card.Timer.text);
    }

    [Fact]
    public void the_second_message_refills_the_card_the_first_made()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        t.Push(LiveFeedWorld.RealPath, Card(1, 2), () => t.RealTile.Card is not null);
        var first = t.RealTile.Card;

        // The wait reads the first card's text, so it would never end if the message made a new
        // card and left the old one as it was.
        t.Push(LiveFeedWorld.RealPath, Card(3, 1), () => first!.firstTeamDamage!.text == "75%");

        Assert.Same(first, t.RealTile.Card);
        Assert.Equal(1, t.RealTile.gameObject.childCount);
        Assert.True(t.RealTile.AlreadyInstantiated);
    }

    [Fact]
    public void a_practice_tile_holding_stray_children_ends_with_its_card_alone()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        new GameObject("Stray", t.PracticeTile.gameObject);
        new GameObject("Stray", t.PracticeTile.gameObject);

        Assert.Equal(1, t.Await(t.sandbox.Feeds.PushAsync(LiveFeedWorld.PracticePath, Card())));
        // Waits for both values as a pair, so it doesn't matter whether the strays go or the card
        // comes first.
        t.w.PumpUntil(() => (children: t.PracticeTile.gameObject.childCount, card: t.PracticeTile.Card is not null), seen => seen == (1, true), "the card alone on the tile");
    }

    [Fact]
    public void a_card_refilled_ten_times_runs_its_tap_once_per_tap_and_counts_down_a_second_a_second_from_the_last_message()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        for (var i = 1; i <= 10; i++)
        {
            var n = i;
            // The two sides add up to 100, so message n shows n percent and each refill can be
            // awaited by its own figure. The tenth message leaves 1000 + 100 = 1100 seconds, which
            // is 00:18:20.
            t.Push(LiveFeedWorld.RealPath, Card(n, 100 - n, left: 1000 + n * 10, battleId: 7), () => t.RealTile.Card?.firstTeamDamage!.text == LiveBattleFigures.Percent(n, 100));
        }
        var card = t.RealTile.Card!;
        var timer = card.Timer!;
        t.w.Step(1);
        Assert.Equal("00:18:19", timer.text);
        t.w.Step(1);
        // One second less for one second passed: had each of the ten refills left its own
        // countdown running, the time would fall faster.
        Assert.Equal("00:18:18", timer.text);

        // Refilling must not add another tap handler, or one tap would ask for the scene several
        // times.
        Assert.Equal(1, card.GetComponent<Button>()!.onClick.runtimeListenerCount);
        t.w.driver.Click(card);
        t.w.driver.Frames();
        Assert.Equal(["PlayerDashBoard", "RealBattle"], t.w.loaded);
        Assert.Equal(("PlayerDashBoard", 7L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
    }

    [Fact]
    public void a_card_whose_countdown_ends_stays_while_its_feed_reconnects_and_is_refilled_by_the_next_message()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        var before = t.Connected(LiveFeedWorld.RealPath);
        t.Push(LiveFeedWorld.RealPath, Card(1, 1, left: 2), () => t.RealTile.Card is not null);
        var card = t.RealTile.Card!;

        // One second more than the card has left, so the time must stop at zero and not go below
        // it.
        t.w.Step(3);
        Assert.Equal("00:00:00", card.Timer!.text);
        // The end of the countdown closes the feed's connection. The continuation turns that
        // closing into a task with a result, which Await can return.
        t.Await(before.Closed.ContinueWith(_ => true, TaskScheduler.Default));
        var after = t.Connected(LiveFeedWorld.RealPath);
        Assert.NotSame(before, after);
        // Only the connection is replaced. The card stays on the tile, and the next message fills
        // the same object and starts its countdown again from 60.
        Assert.True(card.IsAlive());
        Assert.True(t.RealTile.AlreadyInstantiated);

        t.Push(LiveFeedWorld.RealPath, Card(3, 1, left: 60), () => card.firstTeamDamage!.text == "75%");
        Assert.Same(card, t.RealTile.Card);
        t.w.Step(1);
        Assert.Equal("00:00:59", card.Timer.text);
    }

    [Fact]
    public void pause_removes_both_cards_and_after_resume_the_first_message_of_each_reopened_feed_makes_a_new_one()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        t.Push(LiveFeedWorld.PracticePath, Card(), () => t.PracticeTile.Card is not null);
        t.Push(LiveFeedWorld.RealPath, Card(), () => t.RealTile.Card is not null);
        var old = t.RealTile.Card;

        t.w.host.SetApplicationPaused(true);
        // The cards are gone as soon as the pause is set, before any frame is run, whereas the
        // feeds need pumping to close.
        Assert.Equal((0, 0), (t.PracticeTile.gameObject.childCount, t.RealTile.gameObject.childCount));
        t.w.PumpUntil(() => t.sandbox.Feeds.All.Count == 0, "both feeds close");

        t.w.host.SetApplicationPaused(false);
        t.Connected(LiveFeedWorld.PracticePath);
        t.Connected(LiveFeedWorld.RealPath);
        t.Push(LiveFeedWorld.PracticePath, Card(1, 3), () => t.PracticeTile.Card is not null);
        t.Push(LiveFeedWorld.RealPath, Card(1, 3), () => t.RealTile.Card is not null);
        // The new card must be another object, filled from the first message after the resume: 1
        // of 4 is 25%.
        Assert.NotSame(old, t.RealTile.Card);
        Assert.Equal("25%", t.RealTile.Card!.firstTeamDamage!.text);
    }

    [Fact]
    public void a_practice_card_tapped_while_travel_is_needed_hands_over_the_trip_to_the_practice_battle()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        t.Push(LiveFeedWorld.PracticePath, Card(travel: true, battleId: 1, stateId: 15, countryId: 4, countryName: "United Europe", stateName: "Germany"),
            () => t.PracticeTile.Card is not null);

        t.w.driver.Click(t.PracticeTile.Card!);
        t.w.driver.Frames();

        Assert.Equal("TravelFormJobMarketScene", t.w.Active);
        // The scene name tells the travel screen where the trip leads: a practice card leaves its
        // own value here, a real card plain PlayerDashBoard.
        Assert.Equal(("PlayerDashBoardTravelToPractiseBattle", 1L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
        var trip = TravelJobMarketStaticUtility.Instance;
        Assert.Equal((15L, 4L, "Germany", "United Europe"), (trip.stateIdForTravelFromJobMarket, trip.countryIdForTravelFromJobMarket, trip.stateName, trip.countryName));
    }

    [Fact]
    public void a_practice_card_with_both_names_empty_leaves_the_trips_names_as_they_were()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        // A known name is set first, to show that empty names don't overwrite it while the ids
        // from the same message are still taken over.
        TravelJobMarketStaticUtility.Instance.stateName = "Texas";
        t.Push(LiveFeedWorld.PracticePath, Card(travel: true, stateId: 15, countryId: 4, countryName: "", stateName: ""), () => t.PracticeTile.Card is not null);

        t.PracticeTile.Card!.onclickTravel();

        Assert.Equal(("Texas", 15L), (TravelJobMarketStaticUtility.Instance.stateName, TravelJobMarketStaticUtility.Instance.stateIdForTravelFromJobMarket));
    }

    [Fact]
    public void a_practice_card_tapped_where_the_player_is_asks_for_the_practice_battle_with_its_id()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        // A marker value: without travel the card hands over only the battle's id, so this name
        // must still be there after the tap.
        SceneSwitchData.Instance.sceneName = "Before";
        t.Push(LiveFeedWorld.PracticePath, Card(battleId: 1), () => t.PracticeTile.Card is not null);

        t.w.driver.Click(t.PracticeTile.Card!);
        t.w.driver.Frames();

        // The practice screen opens, and sends this first-time player on to the battle tutorial.
        Assert.Equal(["PractiseBattle", "PractiseBattleTutorial"], t.w.loaded.TakeLast(2).ToArray());
        Assert.Equal(("Before", 1L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
    }

    [Fact]
    public void a_real_card_keeps_the_travel_the_server_once_asked_for_and_a_message_without_a_name_changes_only_the_shares()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        t.Push(LiveFeedWorld.RealPath, Card(1, 1, name: "California, USA Vs China", travel: true, battleId: 5, stateId: 2, countryId: 1, left: 100),
            () => t.RealTile.Card is not null);
        var card = t.RealTile.Card!;
        // The message without a name carries another battle, time and attacker as well. Only its
        // damage may reach the card, 3 of 4 or 75%.
        t.Push(LiveFeedWorld.RealPath, Card(3, 1, name: null, battleId: 12, left: 5000, attacker: "Russia"), () => card.firstTeamDamage!.text == "75%");
        // This one has the name again but asks for no travel and gives other ids. The card takes
        // its shares and its 100 seconds, and keeps the travel and the ids 2 and 1 from the first
        // message.
        t.Push(LiveFeedWorld.RealPath, Card(1, 3, name: "California, USA Vs China", travel: false, battleId: 5, stateId: 9, countryId: 9, left: 100),
            () => card.firstTeamDamage!.text == "25%");
        t.w.Step(1);
        Assert.Equal("00:01:39", card.Timer!.text);
        Assert.Equal("images/China", ((PrefabScriptForRealBattleSocketInDashboard)card).flag1!.sprite!.path);

        t.w.driver.Click(card);
        t.w.driver.Frames();

        Assert.Equal("TravelFormJobMarketScene", t.w.Active);
        Assert.Equal(("PlayerDashBoard", 5L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
        var trip = TravelJobMarketStaticUtility.Instance;
        Assert.Equal((2L, 1L, "California", "USA"), (trip.stateIdForTravelFromJobMarket, trip.countryIdForTravelFromJobMarket, trip.stateName, trip.countryName));
    }

    [Fact]
    public void an_unreadable_message_is_dropped_and_the_card_goes_on()
    {
        using var t = new LiveFeedWorld(fixture).Dashboard();
        t.Push(LiveFeedWorld.RealPath, Card(1, 3), () => t.RealTile.Card is not null);
        // The text breaks off as JSON. The mark sent after it shows that the feed still delivers
        // and that the bad message has been dealt with before the log is read.
        t.PushThenMark(LiveFeedWorld.RealPath, "{not json", t.RealTile);
        Assert.True(t.w.Logged("RealBattleDashBoardScript: unreadable message dropped"));
        Assert.False(t.w.OverlayOpen);
    }
}
