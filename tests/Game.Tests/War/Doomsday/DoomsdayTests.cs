/*
 * Loads the dashboard against a scripted server and steps its frame clock by hand, so countdowns
 * of days and slides of a second are checked without waiting. Open scripts the doomsday reply,
 * loads the dashboard and pumps until the reply has been handled; only then do the tests read the
 * Clock singleton. Times are given relative to one fixed starting point, and Step moves the game
 * forward from there.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Support;
using Game.War;
using D = Game.Tests.Startup.Dashboard.DashboardWorld;

namespace Game.Tests.War.Doomsday;

/// <summary>The dashboard's doomsday clock against a scripted world: the caption, the four parts, the end and the sliding panel.</summary>
public sealed class DoomsdayTests : IAsyncLifetime
{
    const string DoomsdayPath = "mmorpg/common/test/dooms-day-timer";
    const string DashboardPath = "mmorpg/common/dashboard/";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the server and its request counts
    /// start fresh. The world is created in InitializeAsync because it needs the server's address.
    /// </summary>
    readonly ScriptedServer server = new();
    D w = null!;

    public Task InitializeAsync()
    {
        w = new D(server.BaseUrl);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The world goes first, as it is the server's client and could still have requests out.
    /// </summary>
    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    static DoomsdayDashbaordUI Clock => DoomsdayDashbaordUI.instance;

    /// <summary>
    /// The end time is written in the world's own text form, which holds whole seconds; fractions
    /// have to come from Step.
    /// </summary>
    static string Doomsday(DateTime end, string caption = "The warheads launch in") =>
        $$"""{"caption":"{{caption}}","doomsDayStartIn":"{{D.Time(end)}}"}""";

    /// <summary>The dashboard open, its doomsday reply handled.</summary>
    void Open(string doomsday, int dashboards = 1)
    {
        server.Script(DoomsdayPath, ScriptedReply.Json(200, doomsday), times: 1);
        D.ScriptDefaults(server);
        w.Load();
        // Waiting for the request alone is not enough, since the overlay can still be open while
        // the reply is being handled. The test needs both the exact request count and a closed
        // overlay.
        w.PumpUntil(() => server.RequestsTo("/" + DoomsdayPath) == dashboards && !w.OverlayOpen);
        w.Settle();
    }

    string[] Parts => [w.driver.Text(Clock.dayT!), w.driver.Text(Clock.hourT!), w.driver.Text(Clock.minuteT!), w.driver.Text(Clock.secondT!)];

    /// <summary>
    /// The first case is 273906.5 seconds: the end is set 273907 seconds ahead and a step of 0.5
    /// leaves 3 days, 04:05:06 and a half, with the half dropped. Days are shown without padding,
    /// the other parts with two digits. The other cases are whole, so their step is 0.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 4 * 3600 + 5 * 60 + 6.5, new[] { "3", "04", "05", "06" })]
    [InlineData(100 * 86400.0, new[] { "100", "00", "00", "00" })]
    [InlineData(59.0, new[] { "0", "00", "00", "59" })]
    public void the_caption_shows_over_the_days_hours_minutes_and_seconds_left(double seconds, string[] shown)
    {
        Open(Doomsday(D.Now.AddSeconds(Math.Ceiling(seconds))));
        // The world's times are whole seconds: the frame clock takes the half second off.
        w.Step(Math.Ceiling(seconds) - seconds);

        Assert.Equal("The warheads launch in", w.driver.Text(Clock.captionTxt!));
        Assert.Equal(shown, Parts);
        Assert.True(w.Shown(Clock.countdownLine));
        Assert.True(Clock.TimerFlag);
    }

    /// <summary>
    /// Offset 0 is the boundary: an end equal to the dashboard's time already counts as past.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3600)]
    public void a_doomsday_not_after_the_dashboards_time_starts_no_countdown_and_never_reloads(int offset)
    {
        var loads = 0;
        Open(Doomsday(D.Now.AddSeconds(offset), "Doomsday has come"));
        // Subscribed after Open, so the first load of the dashboard is not counted.
        w.host.Scenes.SceneLoaded += _ => loads++;
        w.Step(5);

        Assert.Equal("Doomsday has come", w.driver.Text(Clock.captionTxt!));
        Assert.False(Clock.TimerFlag);
        Assert.Equal(["", "", "", ""], Parts);
        Assert.False(w.Shown(Clock.countdownLine));
        Assert.Equal(0, loads);
    }

    [Fact]
    public void the_countdowns_end_reloads_the_dashboard_once_a_second_later()
    {
        // The reloaded dashboard's time is past doomsday, as the world's clock would be.
        server.Script(DashboardPath, ScriptedReply.Json(200, D.Player()), times: 1);
        // The second dashboard reply puts the time 8 seconds on, 3 seconds past the end, so the
        // reloaded clock does not start counting. With the old time it would count down and reload
        // again.
        server.Script(DashboardPath, ScriptedReply.Json(200, D.Player(p => p["sysDate"] = D.Time(D.Now.AddSeconds(8)))));
        server.Script(DoomsdayPath, ScriptedReply.Json(200, Doomsday(D.Now.AddSeconds(5))));
        Open(Doomsday(D.Now.AddSeconds(5)));
        var loads = new List<string>();
        w.host.Scenes.SceneLoaded += s => loads.Add(s.name);

        // The countdown ends at 5 seconds and the reload is due at 6. At 5.5 nothing may have
        // loaded, and at 6.5 the load must have begun.
        w.Step(5.5);
        Assert.Empty(loads);
        w.Step(1);
        w.PumpUntil(() => server.RequestsTo("/" + DoomsdayPath) == 2 && !w.OverlayOpen);
        w.Settle();
        // Ten more seconds give any second reload time to show up in the list.
        w.Step(10);

        Assert.Equal(["PlayerDashBoard"], loads);
        Assert.False(Clock.TimerFlag);
    }

    [Fact]
    public void a_tap_slides_the_panel_out_to_1000_and_a_second_back_just_past_its_start_each_with_its_arrow()
    {
        Open(Doomsday(D.Now.AddDays(2)));
        var panel = Clock.gameObject.rectTransform;
        // Read before the first tap, because the way back is measured from it: the panel comes to
        // rest 13.75 below the starting x, not on it.
        var start = Clock.startXPos;
        var tab = Clock.gameObject.Part("Handle").GetComponent<Engine.UI.Button>()!;

        w.driver.Click(tab);
        // A slide lasts a second, so 1.1 takes it past its end and the position can be compared
        // with its target.
        w.Step(1.1);
        Assert.True(Clock.show);
        Assert.Equal(1000f, panel.localPosition.x, 3);
        Assert.Equal("images/ArrowLeft", Clock.arrowImg!.sprite!.path);

        w.driver.Click(tab);
        w.Step(1.1);
        Assert.False(Clock.show);
        Assert.Equal(start - 13.75f, panel.localPosition.x, 3);
        Assert.Equal("images/ArrowRight", Clock.arrowImg!.sprite!.path);
    }

    [Fact]
    public void a_tap_during_a_slide_starts_the_other_and_the_panel_ends_on_the_last_ones_target()
    {
        Open(Doomsday(D.Now.AddDays(2)));
        var panel = Clock.gameObject.rectTransform;
        var tab = Clock.gameObject.Part("Handle").GetComponent<Engine.UI.Button>()!;

        w.driver.Click(tab);
        // At 0.3 seconds the outward slide is still running. The 1.5 seconds after the second tap
        // outlast both slides, so an outward one that kept control would leave the panel near
        // 1000.
        w.Step(0.3);
        w.driver.Click(tab);
        w.Step(1.5);

        Assert.Equal(Clock.startXPos - 13.75f, panel.localPosition.x, 3);
    }
}
