/*
 * Checks the dashboard tour in its full scene and in its train and battle variants: the countdown
 * texts, the messages stepped by taps, the parts raised over the dimmed layer and the scenes the
 * last buttons lead to. Each test gets its own world and server, loads a scene, acts through the
 * driver and reads the result by the objects' places. The static helpers look things up in the
 * live scene at every call, so they work only after a load. No reply is scripted, and two tests
 * also assert that the tour sends no request.
 */
using Engine.Testing;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;
using Game.Tutorials;

namespace Game.Tests.Tutorials.DashboardTutorial;

public sealed class DashboardTutorialTests : IAsyncLifetime
{
    /// <summary>A tour message ("Msg3") or a part of one ("Msg5/Nav"), by its place among the tour's messages.</summary>
    static GameObject Msg(string place) => LoadingUI.instance!.OnScreen("Messages").Find(place) ?? throw new InvalidOperationException($"no message at {place}");
    /// <summary>The mock dashboard the tour dims and raises parts of.</summary>
    static GameObject Dashboard => LoadingUI.instance!.OnScreen("Dashboard");
    /// <summary>
    /// Looked up at each read rather than kept, so it follows whichever scene is loaded.
    /// </summary>
    static Text Food => NewTutorialFoodTimer.instance.timer!;
    static Text Practice => NewTutorialPracticeBattleTimer.instance.timer!;
    static Text Real => NewTutorialRealBattleTimer.instance.timer!;

    readonly ScriptedServer server = new();
    RealWorld w = null!;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so neither the world nor
    /// the server's log carries over.
    /// </summary>
    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The world goes first: its disposal lets requests still out be answered, which needs the
        // server running.
        w.Dispose();
        await server.DisposeAsync();
    }

    static PlayerDashboardNewTutorialManager Tour => EngineObject.FindObjectOfType<PlayerDashboardNewTutorialManager>()!;

    /// <summary>
    /// Place among siblings, which is also the drawing order: a higher number is drawn over a lower
    /// one.
    /// </summary>
    static int Position(string part) => Dashboard.Part(part).GetSiblingIndex();

    [Fact]
    public void the_food_countdown_starts_at_10_minutes_and_reads_9_59_after_the_first_frame_the_battle_ones_0_44_59()
    {
        w.Load("PlayerDashboardNewTutorial");
        Assert.Equal("9:59", w.Text(Food));
        Assert.Equal("0:44:59", w.Text(Practice));
        Assert.Equal("0:44:59", w.Text(Real));
        Assert.True(w.Shown(Msg("Msg0")));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void a_countdown_that_reaches_zero_stops_and_keeps_reading_zero()
    {
        w.Load("PlayerDashboardNewTutorial");
        // 601 seconds, one past the food countdown's ten minutes. The battle ones drop from
        // 0:44:59 (2699 s) to 2098 s, which is 0:34:58.
        w.Step(10 * 60 + 1);
        Assert.Equal("0:0", w.Text(Food));
        Assert.False(NewTutorialFoodTimer.instance.TimerFlag);
        Assert.Equal("0:34:58", w.Text(Practice));
        // 2100 seconds against the 2098 left, so the battle countdowns would pass zero if they
        // didn't stop.
        w.Step(35 * 60);
        Assert.Equal("0:0:0", w.Text(Practice));
        Assert.Equal("0:0:0", w.Text(Real));
    }

    [Fact]
    public void the_messages_step_by_taps_and_raise_each_part_above_the_dimmed_dashboard_in_turn()
    {
        w.Load("PlayerDashboardNewTutorial");
        string[] parts = ["PlayerCard", "Bars", "Food", "Battles"];
        Assert.Equal([1, 2, 3, 4], parts.Select(Position));
        // Remembered to check at the end that the dimmed layer is back where it began.
        var dim = Position("Dim");

        for (var tap = 1; tap <= 4; tap++)
        {
            // Tap 1 closes Msg0, opens Msg1 and raises PlayerCard; each later tap also puts the
            // part raised before it back in its first place.
            w.driver.Click(Msg($"Msg{tap - 1}/Buttons/NextButton"));
            Assert.False(w.Shown(Msg($"Msg{tap - 1}")));
            Assert.True(w.Shown(Msg($"Msg{tap}")));
            Assert.True(Position(parts[tap - 1]) > Position("Dim"), parts[tap - 1] + " drawn over the dimmed layer");
            if (tap > 1) Assert.Equal(tap - 1, Position(parts[tap - 2]));
        }

        // The fifth tap raises nothing and only lowers Battles, which lands at 3, where Food
        // began, not at its own starting 4.
        w.driver.Click(Msg("Msg4/Buttons/NextButton"));
        Assert.True(w.Shown(Msg("Msg5")));
        Assert.True(w.Shown(Msg("Msg5/Nav")));
        Assert.Equal(3, Position("Battles"));
        Assert.All(parts, p => Assert.True(Position(p) < Position("Dim")));
        Assert.Equal(dim, Position("Dim"));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void the_figure_is_made_once_at_the_tutorial_scale_and_place()
    {
        w.Load("PlayerDashboardNewTutorial");
        var parent = Tour.modelParent!;
        // Fails on a second figure as well as on none, so it also proves the figure is made only
        // once.
        var figure = Assert.Single(parent.children);
        Assert.Equal(new Vector3(250, 250, 200), figure.rectTransform.localScale);
        Assert.Equal(new Vector3(0, -500, -200), figure.rectTransform.localPosition);
    }

    [Theory]
    [InlineData("MenuTourButton", "MenuPageNewTutorial")]
    [InlineData("WorkButton", "WorkNewTutorial")]
    public void the_last_message_leads_on_to_the_menu_tour_or_the_work_tutorial(string button, string scene)
    {
        w.Load("PlayerDashboardNewTutorial");
        // Five taps, on Msg0 to Msg4, bring up Msg5, which holds the two buttons.
        for (var tap = 0; tap < 5; tap++) w.driver.Click(Msg($"Msg{tap}/Buttons/NextButton"));
        w.driver.Click(Msg("Msg5/Nav/" + button));
        // The click only asks for the scene; a frame has to run before the active one is read.
        w.driver.Frames(1);
        Assert.Equal(scene, w.Active);
    }

    [Fact]
    public void a_missing_message_stops_the_step_where_it_is()
    {
        w.Load("PlayerDashboardNewTutorial");
        var tour = Tour;
        // Takes out the entries at 2 to 5 and leaves the first two, so the second step finds no
        // message to open.
        tour.msg.RemoveRange(2, 4);
        // The handlers are called directly. The first opens Msg1 and raises the card; the second
        // closes Msg1 and then stops, before the card is lowered or Bars raised.
        tour.OnClickmsg1();
        tour.OnClickmsg2();
        Assert.False(w.Shown(Msg("Msg1")));
        Assert.True(Position("PlayerCard") > Position("Dim"), "the card stays raised");
        // Bars began at 2 and moved down to 1 when the card left its place below; being raised
        // would have put it above the dimmed layer.
        Assert.Equal(1, Position("Bars"));
    }

    [Theory]
    [InlineData("PlayerDashboardNewTutorialTrain", "Msg/Buttons/TrainButton", "TrainNewTutorial")]
    [InlineData("PlayerDashboardNewTutorialTrain", "Msg/Buttons/WorkButton", "WorkNewTutorial")]
    [InlineData("PlayerDashboardNewTutorialBattle", "Msg/Buttons/FightButton", "PractiseBattleNewTutorial")]
    public void the_variants_show_their_one_message_and_lead_on(string variant, string button, string scene)
    {
        w.Load(variant);
        Assert.True(w.Shown(Msg("Msg")));
        // Here the food countdown starts near 45 minutes, not 10, and still shows only minutes and
        // seconds.
        Assert.Equal("44:59", w.Text(Food));
        Assert.Equal("0:44:59", w.Text(Practice));
        w.driver.Click(Msg(button));
        w.driver.Frames(1);
        Assert.Equal(scene, w.Active);
    }

    [Fact]
    public void the_battle_variant_leaves_the_real_battle_countdown_as_the_scene_has_it()
    {
        w.Load("PlayerDashboardNewTutorialBattle");
        // One and a half seconds take a single second off the practice countdown, which proves
        // that time ran while the real battle text kept its dashes.
        w.Step(1.5);
        Assert.Equal("--:--:--", w.Text(Real));
        Assert.Equal("0:44:58", w.Text(Practice));
    }
}
