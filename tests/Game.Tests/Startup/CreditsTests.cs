/*
 * Runs the Credits scene in the headless engine: its panel opens after a fixed delay, and the
 * resume button asks the world when play goes on. The reply either opens a countdown, loads the
 * splash because the time has come, or shows an error. AskResumeTime takes a test through the
 * delay, the tap and the wait for one of those outcomes, after which the test checks which it was.
 * Tests that never ask need no server behind their base URL.
 */
using Engine.Testing;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup;

public sealed class CreditsTests(StorySandbox sandbox) : IClassFixture<StorySandbox>
{
    /// <summary>
    /// Read through the static instance on every use, so after a scene change it gives the panel of
    /// the current visit.
    /// </summary>
    static CreditsManager Panel => CreditsManager.instance!;
    static CreditsMsgUI Resume => CreditsMsgUI.instance!;
    static Engine.UI.Text Timer => Resume.timer!;
    const string HerosPath = "/mmorpg/common/test/get-server-heros";

    static StoryWorld Credits(string baseUrl) => new(baseUrl, scene: "Credits");

    /// <summary>Runs the credits to their panel and asks for the resume time.</summary>
    static void AskResumeTime(StoryWorld w)
    {
        w.driver.Step(CreditsManager.PanelDelay);
        w.driver.Click(Panel.Part("ResumeTimeButton"));
        // Waits for any of the three outcomes, so a wrong one fails the caller's assertion instead
        // of running into a timeout.
        w.PumpUntil(() => w.Active != "Credits" || w.Open(Resume) || StoryWorld.ErrorPanel.activeSelf);
    }

    [Fact]
    public void the_credits_panel_opens_24_seconds_into_the_scene_and_not_before()
    {
        using var w = Credits("http://127.0.0.1:9/");
        w.driver.Step(23.9);
        Assert.False(w.Open(Panel));
        // 23.9 and 0.1 add up to the full 24 seconds, so the panel must open on the boundary
        // itself.
        w.driver.Step(0.1);
        Assert.True(w.Open(Panel));
        Assert.False(w.Open(Resume));
    }

    [Fact]
    public void leaving_the_credits_before_24_seconds_never_opens_that_visits_panel()
    {
        using var w = Credits("http://127.0.0.1:9/");
        w.driver.Step(10);
        w.driver.LoadScene("SplashScreen");
        w.driver.LoadScene("Credits");

        // 24 s after the first visit began, 14 s into the second.
        w.driver.Step(14);
        // A delay still running from the first visit would end now and open the second visit's
        // panel ten seconds early.
        Assert.False(w.Open(Panel));
        w.driver.Step(10);
        Assert.True(w.Open(Panel));
    }

    [Fact]
    public void the_new_world_button_goes_back_to_the_splash()
    {
        using var w = Credits("http://127.0.0.1:9/");
        w.driver.Step(CreditsManager.PanelDelay);
        w.driver.Click(Panel.Part("NewWorldButton"));
        Assert.Equal("SplashScreen", w.Active);
    }

    [Fact]
    public void a_resume_time_25_hours_ahead_shows_00_59_59_after_the_first_frame_with_the_worlds_message()
    {
        var world = sandbox.Fresh(s =>
        {
            s.GameEnded = true;
            s.ResumeAt = StorySandbox.Now.AddHours(25);
        });
        using var w = Credits(world.BaseUrl);
        AskResumeTime(w);

        Assert.True(w.Open(Resume));
        Assert.Equal(world.State.Read<Sandbox.Story.StoryState, string>(s => s.ResumeMessage), w.Text(Resume.msgText!));
        w.driver.Frames(1);
        // The clock drops whole days: 25 hours less one frame is 24:59:59 and a fraction, which
        // shows as 00:59:59.
        Assert.Equal("00:59:59", w.Text(Timer));
        Assert.Null(Assert.Single(world.Requests.To(HerosPath)).Header("AUTHORIZATION"));
    }

    /// <summary>
    /// Zero is the boundary: a resume time equal to the world's time counts as already reached.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3600)]
    public void a_resume_time_not_after_the_worlds_time_loads_the_splash_as_soon_as_the_reply_arrives(int seconds)
    {
        var world = sandbox.Fresh(s => s.ResumeAt = StorySandbox.Now.AddSeconds(seconds));
        using var w = Credits(world.BaseUrl);
        AskResumeTime(w);
        Assert.Equal("SplashScreen", w.Active);
    }

    [Fact]
    public void the_resume_countdown_ends_in_Ressumed_and_the_splash()
    {
        var world = sandbox.Fresh(s => s.ResumeAt = StorySandbox.Now.AddSeconds(2));
        using var w = Credits(world.BaseUrl);
        AskResumeTime(w);
        // Kept in a local because the splash replaces the scene, while the last text of this timer
        // is still to be read.
        var timer = Timer;

        // Half a second is left and fractions are cut off, so the timer reads zero while the scene
        // is still the credits; 0.6 s more passes the two seconds.
        w.driver.Step(1.5);
        Assert.Equal("00:00:00", timer.text);
        Assert.Equal("Credits", w.Active);
        w.driver.Step(0.6);
        Assert.Equal("Ressumed", timer.text);
        Assert.Equal("SplashScreen", w.Active);
    }

    /// <summary>
    /// A 500 shows a fixed text and hides the body's message, a 404 shows the message it carries,
    /// and a 200 whose date has a T instead of a space is treated as a failed connection.
    /// </summary>
    [Theory]
    [InlineData(500, """{"status":"500","message":"boom"}""", "Server Temporarily Down")]
    [InlineData(404, """{"status":"404","message":"No such world"}""", "No such world")]
    [InlineData(200, """{"newGamePlayResumeIn":"2025-06-02T13:00:00","currentTime":"2025-06-01 12:00:00","message":"m"}""", "Connection Timed Out")]
    public async Task a_failed_resume_request_or_a_date_off_the_pattern_shows_a_message_and_the_panel_stays_closed(int status, string body, string message)
    {
        await using var server = new ScriptedServer();
        server.Script(HerosPath, ScriptedReply.Json(status, body));
        using var w = Credits(server.BaseUrl);
        AskResumeTime(w);

        Assert.Equal(message, w.Text(StoryWorld.ErrorText));
        Assert.False(w.Open(Resume));
        Assert.Equal("Credits", w.Active);
    }
}
