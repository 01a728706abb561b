/*
 * Drives the training scene against a scripted server and checks what it shows and sends: the
 * player's figures, the wait countdown, the ad limit, starting a training and claiming an ad. A
 * test scripts its replies, opens the scene through Open, then acts and steps the clock. Times
 * come from the replies, whose server time is fixed at Now, so a countdown starts at the reply's
 * end minus Now whatever the real date is.
 */
using System.Text.Json;
using Engine.UI;
using Game.Economy;
using Game.Social;
using Game.Tests.Support;
using static Game.Tests.Economy.Training.TrainScreen;

namespace Game.Tests.Economy.Training;

public sealed class TrainTests : IAsyncLifetime
{
    const string Now = "2024-05-01 10:00:00";
    const string ViewPath = "/mmorpg/train/get-train-view";
    const string StartPath = "/mmorpg/train/start-training";
    const string AdPath = "/mmorpg/train/watch-add";


    readonly ScriptedServer server = new();
    EconomyWorld w = null!;

    public Task InitializeAsync()
    {
        w = new EconomyWorld(server.BaseUrl);
        EconomyWorld.ScriptHeader(server);
        // Marks the tutorial as done; with the key absent or "false" the scene switches to
        // TrainNewTutorial.
        w.Settings.SetString("firstTimeTrain", "true");
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }


    /// <summary>
    /// Builds the reply shared by the view and start requests. With the default end equal to Now
    /// there is no wait; an end of 11:00:00 gives one hour.
    /// </summary>
    static string View(bool enabled = true, int adCount = 2, string? nextAd = null, string end = Now, string? rank = "Private",
        double strength = 12.5, double gained = 2.5) =>
        JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["strength"] = strength,
            ["hp"] = 90,
            ["militaryRank"] = rank,
            ["totalDamage"] = 1234.6,
            ["trainDetailDTO"] = new Dictionary<string, object?> { ["hpConsumed"] = 10, ["strengthIncreasedBy"] = gained, ["trainEndingDate"] = end },
            ["trainingEnable"] = enabled,
            ["currentSystemDate"] = Now,
            ["adCount"] = adCount,
            ["nextAdAvailableIn"] = nextAd,
        });

    /// <summary>
    /// The first view is served once, so a test that expects a second request must pass a
    /// follow-up. A filled strength text shows that the reply has reached the screen, which the
    /// request count alone would not.
    /// </summary>
    void Open(string view, string? then = null)
    {
        server.Script(ViewPath, ScriptedReply.Json(200, view), times: 1);
        if (then is not null) server.Script(ViewPath, ScriptedReply.Json(200, then));
        w.Load("Train");
        w.PumpUntil(() => server.RequestsTo(ViewPath) == 1 && w.Text(Strength) != "");
        w.Settle();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("false")]
    public void a_first_visit_leads_to_the_training_tutorial_without_asking_the_world(string? flag)
    {
        // The null case removes the key set during initialization, so an absent flag is tested as
        // well as a "false" one.
        if (flag is null) w.Settings.DeleteKey("firstTimeTrain");
        else w.Settings.SetString("firstTimeTrain", flag);
        w.Load("Train");
        Assert.Equal("TrainNewTutorial", w.Active);
        Assert.Equal(0, server.RequestsTo(ViewPath));
    }

    [Fact]
    public void the_view_shows_strength_health_rank_and_damage_and_allows_a_training()
    {
        Open(View(enabled: true), then: View(rank: null));
        Assert.Equal("12.50", w.Text(Strength));
        Assert.Equal(12.5f, StrengthBar.value);
        Assert.Equal("90", w.Text(Health));
        Assert.Equal("Private", w.Text(Rank));
        // 1234.6 is shown rounded to a whole number, whereas strength keeps two decimals.
        Assert.Equal("1235", w.Text(Damage));
        Assert.Equal("00:00:00", w.Text(Countdown));
        Assert.Equal("Maximum Ad : 2", w.Text(AdCount));
        Assert.True(StartButton.interactable);
        Assert.False(WatchAdButton.interactable);
        Assert.Equal("playerId=1001", server.Requests.First(r => r.Path == ViewPath).Query);

        // Back from the background the view is fetched again; an absent rank leaves the shown one.
        w.host.SetApplicationPaused(true);
        w.host.SetApplicationPaused(false);
        w.PumpUntil(() => server.RequestsTo(ViewPath) == 2);
        w.Settle();
        Assert.Equal("Train", w.Active);
        Assert.Equal("Private", w.Text(Rank));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void training_with_ads_used_up_starts_the_restoration_countdown(bool enabled)
    {
        Open(View(enabled: enabled, adCount: 0, nextAd: "2024-05-01 13:00:00", end: "2024-05-01 11:00:00"));
        w.Step(0.5);
        // From 10:00:00 to 13:00:00 is three hours; half a second later the remainder shows as
        // 02:59:59. The result is the same whether or not training is allowed.
        Assert.Equal("Ad Restoration In : 02:59:59", w.Text(AdRestoration));
        Assert.Equal("Maximum Ad : 0", w.Text(AdCount));
        Assert.False(WatchAdButton.interactable);
    }

    [Fact]
    public void ads_used_up_without_a_time_for_the_next_start_no_countdown_and_fill_the_rest()
    {
        Open(View(enabled: false, adCount: 0, nextAd: null, end: "2024-05-01 11:00:00"));
        w.Step(0.5);
        Assert.Equal("", w.Text(AdRestoration));
        Assert.Equal("Maximum Ad : 0", w.Text(AdCount));
        // The training wait of one hour still runs although no ad countdown was started.
        Assert.Equal("00:59:59", w.Text(Countdown));
    }

    [Fact]
    public void a_wait_shows_the_last_training_counts_down_and_asks_again_at_zero()
    {
        // The wait is two seconds: after 0.5 s the remaining 1.5 s shows as 00:00:01, and the
        // further 1.6 s passes zero, which triggers the second view request.
        Open(View(enabled: false, end: "2024-05-01 10:00:02", strength: 15, gained: 2.5), then: View(enabled: true));
        Assert.False(StartButton.interactable);
        Assert.Equal("2.5", w.Text(Gained));
        // The dialog drops trailing zeros, unlike the main strength text, which shows the same
        // value as 15.00.
        Assert.Equal("15", w.Text(StrengthNow));
        Assert.Equal("You will be able to train again after", w.Text(Label));
        w.Step(0.5);
        Assert.Equal("00:00:01", w.Text(Countdown));

        w.Step(1.6);
        w.PumpUntil(() => server.RequestsTo(ViewPath) == 2);
        w.Settle();
        Assert.True(StartButton.interactable);
    }

    [Fact]
    public void a_started_training_plays_the_video_shows_the_gain_and_starts_the_wait()
    {
        // The start reply has the shape of a view, and its new strength of 15 against the opening
        // 12.5 tells when it has been applied.
        server.Script(StartPath, ScriptedReply.Json(200, View(enabled: false, end: "2024-05-01 12:00:00", strength: 15, adCount: 2)));
        Open(View(enabled: true));

        w.driver.Click(StartButton);
        w.PumpUntil(() => w.Text(Strength) == "15.00");
        Assert.Equal("playerId=1001&taskId=0", server.Requests.Single(r => r.Path == StartPath).Query);
        Assert.Equal(["StreamingAssets/optimized_assets/videos/mmor/Trainmain.mp4"], w.Video.Played);
        Assert.True(w.driver.PanelOpen(Video));
        // This label differs from the one shown on opening during a wait, which reads "You will be
        // able to train again after".
        Assert.Equal("You will able to train again after", w.Text(Label));
        Assert.Equal("15", w.Text(StrengthNow));
        Assert.False(StartButton.interactable);
        Assert.Equal("90", w.Text(Health));

        w.Step(0.5);
        Assert.Equal("01:59:59", w.Text(Countdown));
        // Together with the earlier half second this makes 3.1 s, by which time the video panel
        // has closed.
        w.Step(2.6);
        Assert.False(w.Shown(Video));
    }

    [Fact]
    public void a_started_training_whose_end_is_not_after_the_server_time_leaves_the_button_and_starts_no_wait()
    {
        // The end equals the server time, so the wait is zero long. The button stays enabled even
        // though the reply says training is not allowed.
        server.Script(StartPath, ScriptedReply.Json(200, View(enabled: false, end: Now, strength: 15)));
        Open(View(enabled: true));
        w.driver.Click(StartButton);
        w.PumpUntil(() => w.Text(Strength) == "15.00");
        w.Settle();
        w.Step(1);
        Assert.True(StartButton.interactable);
        Assert.Equal("00:00:00", w.Text(Countdown));
        // No wait was started, so none ran out to cause a second view request.
        Assert.Equal(1, server.RequestsTo(ViewPath));
    }

    [Fact]
    public void a_training_ad_watched_to_the_end_claims_once_then_the_view_is_fetched_again()
    {
        server.Script(AdPath, ScriptedReply.Json(200, """{"timeDecreaseBy":3600}"""));
        // The second view differs in both end and ad count, so "Maximum Ad : 1" can appear only
        // after it was fetched and applied.
        Open(View(enabled: false, end: "2024-05-01 11:30:00", adCount: 2), then: View(enabled: false, end: "2024-05-01 10:30:00", adCount: 1));
        var ad = w.Ads.Ads.Last(a => a.AdUnitId == RewardedAdsManager.instance.adUnitIdTrain);
        // The watch button becomes usable once the ad has loaded and a frame has passed.
        ad.CompleteLoad();
        w.driver.Frames(1);
        Assert.True(WatchAdButton.interactable);

        w.driver.Click(WatchAdButton);
        w.Step(0.5);
        Assert.Equal("01:29:59", w.Text(Countdown));
        ad.Finish(rewarded: true);
        w.PumpUntil(() => w.Text(AdCount) == "Maximum Ad : 1");
        w.Settle();
        Assert.Equal(1, server.RequestsTo(AdPath));
        w.Step(0.5);
        // The second view ends at 10:30:00, so 30 minutes less the half second remain.
        Assert.Equal("00:29:59", w.Text(Countdown));
    }

    [Fact]
    public void continue_goes_to_the_dashboard()
    {
        Open(View());
        w.driver.Click(ContinueButton);
        Assert.Equal("PlayerDashBoard", w.Active);
    }
}
