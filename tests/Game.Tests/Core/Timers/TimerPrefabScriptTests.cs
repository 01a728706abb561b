/*
 * Exercises the three ways to start a TimerPrefabScript countdown: plain, with days, and for a
 * socket feed. Set picks the entry point, and TimerWorld supplies the timer, its row and text, and
 * Step to move time on. The countdown ticks once a second, and the text keeps its template until
 * the first tick writes to it. At the end a plain countdown removes its row, while a socket one
 * keeps it.
 */
using Engine;
using Game.Battles;
using Game.Core;

namespace Game.Tests.Core.Timers;

public sealed class TimerPrefabScriptTests
{
    public enum Variant { Plain, Days, Socket }

    /// <summary>
    /// Starts the chosen countdown with an end the given number of seconds after ServerNow;
    /// fractions and negative values are allowed.
    /// </summary>
    static void Set(TimerWorld w, Variant v, double seconds)
    {
        switch (v)
        {
            case Variant.Plain: w.timer.SetTimer(TimerWorld.ServerNow, TimerWorld.At(seconds), w.row); break;
            case Variant.Days: w.timer.SetTimerFromCareer(TimerWorld.ServerNow, TimerWorld.At(seconds), w.row); break;
            default: w.timer.SetTimerForSocket(TimerWorld.ServerNow, TimerWorld.At(seconds), w.row, "RealBattleDashBoardScript"); break;
        }
    }

    /// <summary>
    /// The first tick has already taken one second off: 26 h 1 s shows as 02:00:00, or as "1 days
    /// 02:00:00" in the days variant, which writes no prefix below one day. Fractions are cut, not
    /// rounded: 59.75 leaves 58.75 and shows 58.
    /// </summary>
    [Theory]
    [InlineData(Variant.Plain, 26 * 3600 + 1, "02:00:00")]
    [InlineData(Variant.Days, 26 * 3600 + 1, "1 days 02:00:00")]
    [InlineData(Variant.Days, 2 * 86400 + 3 * 3600 + 4 * 60 + 6, "2 days 03:04:05")]
    [InlineData(Variant.Days, 3601, "01:00:00")]
    [InlineData(Variant.Socket, 26 * 3600 + 1, "02:00:00")]
    [InlineData(Variant.Plain, 59.75, "00:00:58")]
    public void the_first_tick_after_one_second_shows_the_remaining_time_with_whole_days_dropped_or_written_in_front(Variant v, double seconds, string shown)
    {
        using var w = new TimerWorld();
        Set(w, v, seconds);

        w.Step(0.75);
        Assert.Equal(TimerWorld.Template, w.text.text);
        w.Step(0.25);

        Assert.Equal(shown, w.text.text);
    }

    /// <summary>
    /// The first tick takes 0.5 to -0.5, which is past the end, so the row goes without any text
    /// being written.
    /// </summary>
    [Fact]
    public void with_half_a_second_left_the_row_disappears_after_one_second_without_showing_a_time()
    {
        using var w = new TimerWorld();
        Set(w, Variant.Plain, 0.5);

        w.Step(0.75);
        Assert.True(w.row.IsAlive());
        w.Step(0.25);

        Assert.False(w.row.IsAlive());
        Assert.Equal(TimerWorld.Template, w.text.text);
    }

    /// <summary>
    /// 1.5 becomes 0.5 at the first tick, which is still time left and shows as zero once cut; the
    /// second tick gives -0.5 and removes the row.
    /// </summary>
    [Fact]
    public void with_one_and_a_half_seconds_left_one_tick_shows_zero_and_the_next_removes_the_row()
    {
        using var w = new TimerWorld();
        Set(w, Variant.Plain, 1.5);

        w.Step(1);
        Assert.Equal("00:00:00", w.text.text);
        Assert.True(w.row.IsAlive());
        w.Step(1);

        Assert.False(w.row.IsAlive());
    }

    sealed class AttackScreen : Behaviour, IAttackARegion
    {
        public readonly List<bool> rowAliveAtReload = new();
        public GameObject? row;

        /// <summary>
        /// Records whether the row still exists at the moment of the call, which is how the test
        /// sees the order of reload and removal.
        /// </summary>
        public void ReloadDropDown() => rowAliveAtReload.Add(row.IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void an_attack_a_region_row_at_its_end_makes_that_screen_reload_its_countries_before_the_row_goes(bool attackARegion)
    {
        using var w = new TimerWorld();
        var screen = new GameObject("AttackARegion").AddComponent<AttackScreen>();
        screen.row = w.row;
        w.timer.attackARegion = attackARegion;
        Set(w, Variant.Plain, 2);

        w.Step(2);

        Assert.False(w.row.IsAlive());
        // A single true means one reload, made while the row was alive; without the flag the
        // screen hears nothing.
        Assert.Equal(attackARegion ? [true] : Array.Empty<bool>(), screen.rowAliveAtReload);
    }

    /// <summary>
    /// The reload belongs to a countdown that had time left when it started. With 0 or -30 seconds
    /// the row is still removed, but the screen is not told.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-30)]
    public void an_attack_a_region_row_whose_end_has_passed_goes_after_one_second_without_reloading_the_screen(double seconds)
    {
        using var w = new TimerWorld();
        var screen = new GameObject("AttackARegion").AddComponent<AttackScreen>();
        w.timer.attackARegion = true;
        Set(w, Variant.Plain, seconds);

        w.Step(3);

        Assert.False(w.row.IsAlive());
        Assert.Empty(screen.rowAliveAtReload);
    }

    /// <summary>
    /// Start and end are the same moment. Unlike the plain variant, the socket one leaves the row
    /// and the template as they are, and the feed gets no socket.
    /// </summary>
    [Fact]
    public void a_first_socket_countdown_whose_end_has_passed_neither_counts_nor_reconnects()
    {
        using var w = new TimerWorld();
        var feed = new GameObject("Feed").AddComponent<RealBattleDashBoardSocket>();

        w.timer.SetTimerForSocket(TimerWorld.At(5), TimerWorld.At(5), w.row, "RealBattleDashBoardScript");
        w.Step(3);

        Assert.Equal(TimerWorld.Template, w.text.text);
        Assert.False(w.timer.runSocketTimer);
        Assert.Null(feed.ws);
        Assert.True(w.row.IsAlive());
    }

    /// <summary>
    /// With the time scale at zero, three steps of real time still take the socket countdown from
    /// 10 to 7, while the other two never reach their first tick.
    /// </summary>
    [Theory]
    [InlineData(Variant.Socket, "00:00:07")]
    [InlineData(Variant.Plain, TimerWorld.Template)]
    [InlineData(Variant.Days, TimerWorld.Template)]
    public void the_socket_variant_counts_in_real_seconds_through_a_time_scale_of_zero_and_the_others_stop_with_it(Variant v, string shown)
    {
        using var w = new TimerWorld();
        Time.timeScale = 0;
        Set(w, v, 10);

        w.Step(3);

        Assert.Equal(shown, w.text.text);
    }

    [Fact]
    public void stopping_a_plain_countdown_freezes_its_text_and_keeps_its_row()
    {
        using var w = new TimerWorld();
        Set(w, Variant.Plain, 10);
        w.Step(2);
        Assert.Equal("00:00:08", w.text.text);

        w.timer.StopTimer();
        w.Step(20);

        Assert.Equal("00:00:08", w.text.text);
        Assert.True(w.row.IsAlive());
    }

    [Fact]
    public void a_second_socket_call_on_a_counting_row_moves_it_to_the_new_dates_and_it_still_falls_one_second_a_second()
    {
        using var w = new TimerWorld();
        Set(w, Variant.Socket, 100);
        w.Step(3);
        Assert.Equal("00:01:37", w.text.text);

        // The time left is the gap between the two dates passed in, 70 - 20 = 50, whatever the old
        // countdown held, so the next tick shows 49.
        w.timer.SetTimerForSocket(TimerWorld.At(20), TimerWorld.At(70), w.row, "RealBattleDashBoardScript");
        w.Step(1);
        Assert.Equal("00:00:49", w.text.text);
        w.Step(1);

        // A drop of one shows that a single countdown is running; two side by side would take off
        // more.
        Assert.Equal("00:00:48", w.text.text);
    }

    [Fact]
    public void a_socket_call_with_the_end_passed_lets_the_running_countdown_reach_its_end_at_the_next_tick()
    {
        using var w = new TimerWorld();
        Set(w, Variant.Socket, 100);
        // The tick at 1 s has passed and the next is due at 2 s, so the half-second step below
        // lands on it. Here the running countdown writes zero and ends, whereas a first call with
        // no time left writes nothing.
        w.Step(1.5);

        w.timer.SetTimerForSocket(TimerWorld.At(30), TimerWorld.At(30), w.row, "NoSuchTile");
        w.Step(0.5);

        Assert.Equal("00:00:00", w.text.text);
        Assert.False(w.timer.runSocketTimer);
        Assert.True(w.row.IsAlive());
    }

    /// <summary>
    /// The running countdown checks the flag as it ticks, so clearing it is enough to stop it: the
    /// text stays at 10 - 1 = 9.
    /// </summary>
    [Fact]
    public void clearing_the_socket_flag_stops_the_countdown_at_its_next_tick()
    {
        using var w = new TimerWorld();
        Set(w, Variant.Socket, 10);
        w.Step(1);

        w.timer.runSocketTimer = false;
        w.Step(5);

        Assert.Equal("00:00:09", w.text.text);
    }

    /// <summary>
    /// The plain case has a bad end date and the socket case a bad start date. The exception comes
    /// out of the call itself, before the flag is set or a tick is scheduled.
    /// </summary>
    [Theory]
    [InlineData(Variant.Plain)]
    [InlineData(Variant.Socket)]
    public void a_date_text_that_does_not_parse_raises_to_the_caller_and_nothing_starts(Variant v)
    {
        using var w = new TimerWorld();

        Assert.Throws<FormatException>(() =>
        {
            if (v == Variant.Plain) w.timer.SetTimer(TimerWorld.ServerNow, "the day after", w.row);
            else w.timer.SetTimerForSocket("soon", TimerWorld.At(10), w.row, "RealBattleDashBoardScript");
        });
        w.Step(3);

        Assert.Equal(TimerWorld.Template, w.text.text);
        Assert.True(w.row.IsAlive());
        Assert.False(w.timer.runSocketTimer);
    }

    [Fact]
    public void a_countdown_ends_with_its_row_object()
    {
        using var w = new TimerWorld();
        Set(w, Variant.Days, 10);
        w.Step(1);

        // The text reference stays readable after the row is destroyed, so an unchanged 9 shows
        // that no further tick ran.
        EngineObject.Destroy(w.row);
        w.Step(3);

        Assert.Equal("00:00:09", w.text.text);
    }
}
