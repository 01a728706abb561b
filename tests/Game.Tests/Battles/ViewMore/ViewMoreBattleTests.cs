/*
 * Checks the all-battles screens of the player and the president by pushing lists and updates into
 * their feed and reading the cards that result. A test opens a screen with LiveFeedWorld.Battles,
 * fills it through List, then clicks, steps time or pauses the app and looks at the cards, the
 * active scene or the data handed to the next scene. Time passes and messages take effect while
 * frames run, so a check follows a wait or a step. The president flag picks the screen and its
 * feed path where both must behave alike.
 */
using Engine;
using Engine.Testing;
using Game.Battles;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using Game.Tests.Battles.Feeds;
using static Game.Tests.Battles.Feeds.LiveFeedMessages;

namespace Game.Tests.Battles.ViewMore;

/// <summary>The player's and the president's all-battles screens, fed over loopback.</summary>
public sealed class ViewMoreBattleTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The three rows cover the cases the tests lean on: damage 1 to 2 with no travel, no damage at
    /// all, and 300 to 100 with its own state, country and sides. Changing their figures or order
    /// changes the expected values below.
    /// </summary>
    static readonly object Texas = Row(7, "Texas, USA Vs China", 1, 2);
    static readonly object California = Row(5, "California, USA Vs China", 0, 0, travel: true, stateId: 2);
    static readonly object Germany = Row(12, "Germany Vs Russia", 300, 100, travel: true, stateId: 15, countryId: 4, attacker: "United Europe", defender: "Russia");

    /// <summary>
    /// Pushes a list and waits until the screen shows the given number of cards. When one list
    /// replaces another, the count must differ from the one on screen, or the wait can be met by
    /// the old cards.
    /// </summary>
    static void List(LiveFeedWorld t, bool president, int cards, params object[]? rows) =>
        t.Push(LiveFeedWorld.ListPath(president), LiveFeedMessages.List(rows), () => t.Cards(president).Count == cards, $"{cards} cards");

    /// <summary>
    /// Runs on both screens. The name keeps the space before Vs, hence "Germany " with its trailing
    /// blank, and a battle offers either the join or the travel button depending on whether its row
    /// needs travel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_full_list_builds_a_card_per_battle_in_its_order_and_a_second_list_replaces_them_all(bool president)
    {
        using var t = new LiveFeedWorld(fixture).Battles(president);
        List(t, president, 3, Texas, California, Germany);

        var cards = t.Cards(president);
        Assert.Equal(["Texas", "California", "Germany "], cards.Select(c => c.battleNameText!.text));
        Assert.Equal([7L, 5L, 12L], cards.Select(c => c.battleId));
        Assert.Equal(["Battle7", "Battle5", "Battle12"], cards.Select(c => c.gameObject.name));
        Assert.Equal(("China", "USA"), (cards[0].country1!.text, cards[0].country2!.text));
        Assert.Equal(("images/UE", "images/Russia"), (cards[2].flag1!.sprite!.path, cards[2].flag2!.sprite!.path));
        Assert.Equal([true, false, false], cards.Select(c => c.joinButton!.activeSelf));
        Assert.Equal([false, true, true], cards.Select(c => c.travelButton!.activeSelf));

        // Two cards after three, so the wait cannot pass on the old list. The old components must
        // all be dead afterwards, even those of battles 12 and 7, which appear again: cards are
        // rebuilt, not reused.
        List(t, president, 2, Germany, Texas);
        Assert.Equal([12L, 7L], t.Cards(president).Select(c => c.battleId));
        Assert.DoesNotContain(cards, c => c.IsAlive());
    }

    /// <summary>
    /// A null name sits between two sound rows, so a failure while drawing it would show in the
    /// card itself or in Germany after it. Damage 3 to 1 gives the 75%, and the running timer shows
    /// that drawing went on past the name.
    /// </summary>
    [Fact]
    public void a_battle_without_a_name_gets_an_empty_one_and_the_battles_after_it_are_drawn_whole()
    {
        using var t = new LiveFeedWorld(fixture).Battles();
        List(t, false, 3, Texas, Row(5, name: null!, first: 3, second: 1, travel: true, stateId: 2), Germany);

        var cards = t.Cards();
        Assert.Equal(["Texas", "", "Germany "], cards.Select(c => c.battleNameText!.text));
        var nameless = cards[1];
        Assert.Equal(("China", "USA", "75%"), (nameless.country1!.text, nameless.country2!.text, nameless.country1Percent!.text));
        Assert.True(nameless.travelButton!.activeSelf);
        Assert.True(nameless.TimerFlag);
        Assert.Equal(("United Europe", "Russia"), (cards[2].country1!.text, cards[2].country2!.text));
        Assert.False(t.w.Shown(SceneWorld.ErrorPanel));
    }

    /// <summary>
    /// With damage 1 and 2 the bar runs to 3 and stands at 1, which reads as 33% and 67%. With no
    /// damage there is no total to divide by, so the shares are 0 % and the bar stands at the
    /// middle, 0.5 of 1.
    /// </summary>
    [Fact]
    public void a_card_shows_its_sides_shares_and_bar_and_the_even_bar_of_a_battle_without_damage()
    {
        using var t = new LiveFeedWorld(fixture).Battles();
        List(t, false, 2, Texas, California);
        var (texas, california) = (t.Cards()[0], t.Cards()[1]);

        Assert.Equal(("33%", "67%", 3f, 1f), (texas.country1Percent!.text, texas.country2Percent!.text, texas.battleBar!.maxValue, texas.battleBar.value));
        Assert.Equal(("0 %", "0 %", 1f, 0.5f), (california.country1Percent!.text, california.country2Percent!.text, california.battleBar!.maxValue, california.battleBar.value));
    }

    [Fact]
    public void an_update_redraws_only_the_card_of_its_battle()
    {
        using var t = new LiveFeedWorld(fixture).Battles();
        List(t, false, 3, Texas, California, Germany);
        var cards = t.Cards();

        // Damage 3 to 1 takes battle 5 from 0 % to 75%. Germany's card shows 75% too, but from its
        // own 300 to 100.
        t.Push(LiveFeedWorld.PlayerListPath, Update(5, 3, 1), () => cards[1].country1Percent!.text == "75%");

        Assert.Equal(["33%", "75%", "75%"], cards.Select(c => c.country1Percent!.text));
        Assert.Equal(("67%", "25%"), (cards[0].country2Percent!.text, cards[1].country2Percent!.text));
        Assert.Equal(3, t.Cards().Count);
    }

    /// <summary>
    /// The card list is captured before the countdown ends, so index 0 and 2 still mean battles 7
    /// and 12 after battle 5 has left the screen.
    /// </summary>
    [Fact]
    public void a_card_whose_countdown_ends_leaves_the_list_and_a_late_update_for_it_leaves_the_others_undisturbed()
    {
        using var t = new LiveFeedWorld(fixture).Battles();
        List(t, false, 3, Row(7, left: 100), Row(5, "California, USA Vs China", left: 1), Row(12, "Germany Vs Russia", left: 100));
        var cards = t.Cards();

        t.w.Step(1.5);
        Assert.Equal([7L, 12L], t.Cards().Select(c => c.battleId));

        // This update leaves nothing to wait for, so only its delivery to one connection is
        // checked. The update for battle 12 follows on the same feed, and its 25% appearing shows
        // that frames have run on past the late one.
        Assert.Equal(1, t.Await(t.sandbox.Feeds.PushAsync(LiveFeedWorld.PlayerListPath, Update(5, 9, 1))));
        t.Push(LiveFeedWorld.PlayerListPath, Update(12, 1, 3), () => cards[2].country1Percent!.text == "25%");
        Assert.Equal("57%", cards[0].country1Percent!.text);
        Assert.False(HeadlessDriver.IsVisible(SceneWorld.ErrorPanel));
    }

    [Fact]
    public void a_battle_ending_a_day_and_more_after_the_servers_time_counts_down_from_its_hours_minutes_and_seconds()
    {
        using var t = new LiveFeedWorld(fixture).Battles();
        // A day, an hour, three minutes and 10.5 seconds, or 90190.5 in all. The card keeps the
        // full span but shows 01:03:10, with the whole day left out. The half second lets a little
        // time pass in the frames without changing the shown second.
        var left = 25 * 3600 + 3 * 60 + 10.5;
        var row = new { battleId = 7L, battleName = "Texas, USA Vs China", own = true, firstTeamDamage = 1.0, secondTeamDamage = 1.0, needTravel = false,
            battleEndDate = "2026-01-02 11:03:10.5", curDate = Now, stateId = 3, countryId = 1, attacker = "China", defender = "USA" };
        List(t, false, 1, row);
        var card = t.Cards()[0];
        Assert.Equal(left, card.timeDiffInSeconds, 1);

        t.w.driver.Frames();
        Assert.Equal("01:03:10", card.timeText!.text);
        t.w.Step(1);
        Assert.Equal("01:03:09", card.timeText.text);
    }

    /// <summary>
    /// A span of zero starts no timer, so nothing ever runs out and the card stays, unlike one
    /// whose countdown reaches its end.
    /// </summary>
    [Fact]
    public void a_battle_ending_at_the_servers_time_shows_no_countdown_and_stays_in_the_list()
    {
        using var t = new LiveFeedWorld(fixture).Battles();
        List(t, false, 1, Row(7, left: 0));
        t.w.Step(2);

        var card = Assert.Single(t.Cards());
        Assert.False(card.TimerFlag);
        Assert.Equal("--:--:--", card.timeText!.text);
    }

    /// <summary>
    /// Missing means the list itself is null: passing null to the params argument gives a null
    /// array, while no argument gives an empty one. Both must show the same message.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void an_empty_or_missing_list_says_no_battle_is_going_on_and_the_player_goes_back_to_the_dashboard_2_s_later(bool president, bool missing)
    {
        using var t = new LiveFeedWorld(fixture).Battles(president);
        var panel = SocketErrorPanelUI.instance!;
        var text = missing ? LiveFeedMessages.List(null) : LiveFeedMessages.List();
        t.Push(LiveFeedWorld.ListPath(president), text, () => panel.c!.alpha > 0, "the message shows");
        Assert.Equal("No Ongoing Battles", panel.errorMsg!.text);

        // Brackets the two-second delay: at 1.9 seconds the screen is still there, and at 2.1 the
        // player is on the dashboard while the president has stayed.
        t.w.Step(1.9);
        Assert.Equal(president ? "ViewMoreBattlePresident" : "ViewMoreBattlePlayer", t.w.Active);
        t.w.Step(0.2);
        Assert.Equal(president ? "ViewMoreBattlePresident" : "PlayerDashBoard", t.w.Active);
    }

    /// <summary>
    /// Texas is placed second and clicked by index, so handing over the first card's battle would
    /// give 12 instead of 7.
    /// </summary>
    [Fact]
    public void join_from_the_presidents_screen_closes_the_feed_and_hands_over_its_scene_and_the_battle()
    {
        using var t = new LiveFeedWorld(fixture).Battles(president: true);
        var feed = t.Connected(LiveFeedWorld.PresidentListPath);
        List(t, true, 2, Germany, Texas);

        t.w.driver.Click(t.Cards(true)[1].joinButton!);
        t.w.driver.Frames();

        Assert.Equal("RealBattle", t.w.Active);
        Assert.Equal(("ViewMoreBattlePresident", 7L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
        // Waits for the server side to see the close. The continuation completes with true however
        // the Closed task ended, so a connection that broke off counts as closed too.
        t.Await(feed.Closed.ContinueWith(_ => true, TaskScheduler.Default));
    }

    /// <summary>
    /// Germany's row sets state 15 and country 4 explicitly, so the handed-over ids must come from
    /// the card that was clicked. The state name is the one shown on the card, trailing space
    /// included, and the country name is the defender.
    /// </summary>
    [Fact]
    public void travel_from_the_players_screen_hands_over_the_state_and_the_defending_country()
    {
        using var t = new LiveFeedWorld(fixture).Battles();
        List(t, false, 2, Texas, Germany);

        t.w.driver.Click(t.Cards()[1].travelButton!);
        t.w.driver.Frames();

        Assert.Equal("TravelFormJobMarketScene", t.w.Active);
        Assert.Equal(("ViewMoreBattlePlayer", 12L), (SceneSwitchData.Instance.sceneName, SceneSwitchData.Instance.battleId));
        var trip = TravelJobMarketStaticUtility.Instance;
        Assert.Equal((15L, 4L, "Germany ", "Russia"), (trip.stateIdForTravelFromJobMarket, trip.countryIdForTravelFromJobMarket, trip.stateName, trip.countryName));
    }

    [Fact]
    public void pause_closes_the_feed_and_keeps_the_cards_and_resume_reopens_it_for_the_next_list_to_rebuild_them()
    {
        using var t = new LiveFeedWorld(fixture).Battles();
        var before = t.Connected(LiveFeedWorld.PlayerListPath);
        List(t, false, 2, Texas, California);

        t.w.host.SetApplicationPaused(true);
        t.Await(before.Closed.ContinueWith(_ => true, TaskScheduler.Default));
        Assert.Equal(2, t.Cards().Count);

        t.w.host.SetApplicationPaused(false);
        // A different connection object proves that resume opened a new feed and the paused one
        // was not revived.
        Assert.NotSame(before, t.Connected(LiveFeedWorld.PlayerListPath));
        // Two cards were kept through the pause, so three can only come from the new list.
        List(t, false, 3, Germany, Texas, California);
    }

    /// <summary>
    /// Starts on the president's screen, and back still leads to the player's dashboard.
    /// </summary>
    [Fact]
    public void back_closes_the_feed_and_goes_to_the_player_dashboard()
    {
        using var t = new LiveFeedWorld(fixture).Battles(president: true);
        var feed = t.Connected(LiveFeedWorld.PresidentListPath);

        t.w.driver.Click(EngineObject.FindObjectOfType<ViewMoreBattlePresidentManager>()!.OnScreen("BackButton"));
        t.w.driver.Frames();

        Assert.Equal("PlayerDashBoard", t.w.Active);
        t.Await(feed.Closed.ContinueWith(_ => true, TaskScheduler.Default));
    }

    /// <summary>
    /// Cutting at Vs comes first and trims nothing: "Texas, USA Vs China" becomes "Texas, USA " and
    /// then "Texas", while "Germany Vs Russia" keeps its space. A name with neither mark stays
    /// whole, and one that begins with Vs gives an empty state.
    /// </summary>
    [Theory]
    [InlineData("Texas, USA Vs China", "Texas")]
    [InlineData("Germany Vs Russia", "Germany ")]
    [InlineData("Texas, USA", "Texas")]
    [InlineData("Skirmish", "Skirmish")]
    [InlineData("Vs China", "")]
    public void the_state_is_the_name_before_its_first_Vs_and_then_before_its_first_comma(string name, string state) =>
        Assert.Equal(state, LiveBattleFigures.StateName(name));
}
