/*
 * Checks the maintenance panel: the countdown it shows and the scene the player lands in when the
 * break is over. Some tests have a sandbox world or a scripted server answer CheckStory, so the
 * dates arrive in a real reply; the others hand a reply made by Break straight to OpenUI. The
 * driver then advances the countdown by set frames or steps, and the tests read the timer text,
 * the timer flag and the scene loads.
 */
using Game.Core;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup;

public sealed class MaintenanceTests(StorySandbox sandbox) : IClassFixture<StorySandbox>
{
    static Engine.UI.Text Timer => StoryWorld.Maintenance.timer!;

    /// <summary>
    /// The countdown length is till minus now, both taken from the reply, so a test can use dates
    /// far from the machine's own clock.
    /// </summary>
    static BeforeDashboardPojo Break(string now, string till) => new()
    {
        hasServerMaintenance = true,
        systemCurrentDate = now,
        serverManintenanceTillDate = till,
        msgOnMaintenanceBreak = "Back soon",
    };

    /// <summary>
    /// 25 hours are 90000 seconds, and the clock drops whole days: one frame later 24:59:59
    /// remains, which is shown as 00:59:59.
    /// </summary>
    [Fact]
    public void a_break_that_ends_in_25_hours_shows_00_59_59_after_the_first_frame_with_the_worlds_message()
    {
        var world = sandbox.Fresh(s => s.MaintenanceTill = StorySandbox.Now.AddHours(25));
        using var w = new StoryWorld(world.BaseUrl);

        w.CheckStory();
        Assert.True(w.Open(StoryWorld.Maintenance));
        Assert.Equal(world.State.Read<Sandbox.Story.StoryState, string>(s => s.MaintenanceMessage), w.maintenance.msgTxt!.text);
        Assert.Equal(90000, w.maintenance.timeDiffInSeconds);

        w.driver.Frames(1);
        Assert.Equal("00:59:59", w.Text(Timer));
        Assert.Equal(StoryWorld.StartupScene, w.Active);
    }

    [Fact]
    public void a_break_end_equal_to_the_worlds_current_time_loads_ServerSelection_at_once_though_the_panel_opens()
    {
        var world = sandbox.Fresh(s => s.MaintenanceTill = StorySandbox.Now);
        using var w = new StoryWorld(world.BaseUrl);
        // Loads made while the world was being set up are skipped, so the comparison below sees
        // just those caused by the check.
        var loadsBefore = w.loaded.Count;

        w.CheckStory(reply => Assert.Equal(reply.systemCurrentDate, reply.serverManintenanceTillDate));

        Assert.Equal(["ServerSelection"], w.loaded.Skip(loadsBefore));
        Assert.False(w.maintenance.TimerFlag);
    }

    [Fact]
    public void the_panel_opens_in_the_step_whose_break_has_already_ended()
    {
        using var w = new StoryWorld("http://127.0.0.1:9/");
        w.maintenance.OpenUI(Break("2025-06-01 12:00:00", "2025-06-01 11:59:00"));

        Assert.True(w.Open(StoryWorld.Maintenance));
        Assert.Equal("Back soon", w.maintenance.msgTxt!.text);
        // No frame has been run since OpenUI, so the load is still pending here and the panel can
        // be seen open.
        Assert.Equal("ServerSelection", w.host.Scenes.PendingLoad);
    }

    /// <summary>
    /// The last row lasts three days and two seconds, yet shows 00:00:01 after a frame, because
    /// days are left out. The 2001 and 2099 rows would fail if the machine's date entered the sum.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01 12:00:00", "2025-06-02 13:00:00", "00:59:59")]
    [InlineData("2001-01-01 00:00:00", "2001-01-01 01:00:00", "00:59:59")]
    [InlineData("2099-12-31 23:59:50", "2100-01-01 00:00:00", "00:00:09")]
    [InlineData("2025-06-01 12:00:00", "2025-06-04 12:00:02", "00:00:01")]
    public void the_countdown_runs_from_the_worlds_two_times_only(string now, string till, string afterOneFrame)
    {
        using var w = new StoryWorld("http://127.0.0.1:9/");
        w.maintenance.OpenUI(Break(now, till));
        w.driver.Frames(1);
        Assert.Equal(afterOneFrame, w.Text(Timer));
    }

    [Fact]
    public void the_countdown_ends_in_Ressumed_and_the_splash()
    {
        using var w = new StoryWorld("http://127.0.0.1:9/");
        w.maintenance.OpenUI(Break("2025-06-01 12:00:00", "2025-06-01 12:00:03"));

        // 1.5 of the 3 seconds remain, and the fraction is cut off rather than rounded up.
        w.driver.Step(1.5);
        Assert.Equal("00:00:01", w.Text(Timer));
        Assert.Equal(StoryWorld.StartupScene, w.Active);

        // Keep the text object now: the next step brings the total to 3.1 seconds and ends in
        // another scene, while its last text must still be read.
        var timer = w.maintenance.timer!;
        w.driver.Step(1.6);
        Assert.Equal("Ressumed", timer.text);
        Assert.Equal("SplashScreen", w.Active);
    }

    /// <summary>
    /// The rows break the "2025-06-01 12:00:00" form in turn: a T separator, day first with
    /// slashes, no seconds, and no date at all.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01T13:00:00")]
    [InlineData("01/06/2025 13:00:00")]
    [InlineData("2025-06-01 13:00")]
    [InlineData(null)]
    public async Task a_break_end_off_the_pattern_stops_before_the_panel_opens_with_Connection_Timed_Out(string? till)
    {
        await using var server = new ScriptedServer();
        var body = Engine.Json.GameJson.WriteString(Break(StorySandbox.NowText, till!));
        // The status is 200, so the error shown below comes from the date in the body and not from
        // a failed request.
        server.Script("/mmorpg/common/dashboard/before-dashboad", ScriptedReply.Json(200, body));
        using var w = new StoryWorld(server.BaseUrl);

        w.CheckStory();

        w.PumpUntil(() => w.screen.ErrorMessagePanel.activeSelf);
        Assert.Equal("Connection Timed Out", w.screen.ErrorText.text);
        Assert.False(w.Open(StoryWorld.Maintenance));
        Assert.False(w.maintenance.TimerFlag);
    }
}
