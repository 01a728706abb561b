/*
 * Checks when the work screen offers a rewarded ad and what happens after one is watched or closed
 * early. Each test gets its own scripted server and client; Open scripts one status reply, loads
 * the scene and, if asked, completes the loading of the ad. The test then finishes the ad by hand
 * and looks at the button, the timer and the number of reward claims. The replies carry fixed
 * times, so the waits come from them and not from the date of the run.
 */
using Engine.Platform;
using Game.Economy;
using Game.Social;
using Game.Tests.Support;
using static Game.Tests.Economy.Work.WorkScreen;

namespace Game.Tests.Economy.Work;

/// <summary>Rewarded ads on the work screen, with the headless ads service finished by hand.</summary>
public sealed class WorkAdTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    EconomyWorld w = null!;

    /// <summary>
    /// Runs before each test, since xUnit makes a new instance per test. The status is left out
    /// because every test passes its own to Open.
    /// </summary>
    public Task InitializeAsync()
    {
        w = new EconomyWorld(server.BaseUrl);
        EconomyWorld.ScriptHeader(server);
        server.Script(AdPath, ScriptedReply.Json(200, """{"timeDecreaseBy":3600,"newEndDate":"2024-05-01 11:00:00","currentSystemDate":"2024-05-01 10:00:00"}"""));
        return Task.CompletedTask;
    }

    /// <summary>
    /// The client is disposed first, while the server it talks to is still running.
    /// </summary>
    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }


    /// <summary>
    /// Takes the newest ad of the work unit. Once an ad is finished a new one takes its place, so a
    /// test that needs the old one must keep it in a variable.
    /// </summary>
    HeadlessRewardedAds.HeadlessRewardedAd WorkAd => w.Ads.Ads.Last(a => a.AdUnitId == RewardedAdsManager.instance.adUnitIdWork);

    /// <summary>
    /// The status is served only once, so a test can script a different one for the refresh after
    /// an ad. A filled company name shows that the status has arrived, and the last frame lets the
    /// button react to the loaded ad.
    /// </summary>
    void Open(string status, bool adLoaded = true)
    {
        server.Script(StatusPath, ScriptedReply.Json(200, status), times: 1);
        w.Load("Work");
        w.PumpUntil(() => w.Text(CompanyName) != "");
        w.Settle();
        if (adLoaded) WorkAd.CompleteLoad();
        w.driver.Frames(1);
    }

    /// <summary>
    /// The first row meets all three conditions with a two-hour wait, 10:00 to 12:00. Each other
    /// row breaks just one: no loaded ad, no ads left, or no wait.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 12:00:00", 2, true, true)]
    [InlineData("2024-05-01 12:00:00", 2, false, false)]
    [InlineData("2024-05-01 12:00:00", 0, true, false)]
    [InlineData(WorkReplies.Now, 2, true, false)]
    public void the_watch_ad_button_is_offered_only_during_a_wait_while_ads_remain_and_an_ad_is_loaded(string nextWork, int adCount, bool loaded, bool offered)
    {
        Open(WorkReplies.Status(nextWorkTime: nextWork, adCount: adCount), adLoaded: loaded);
        Assert.Equal(offered, WatchAdButton.interactable);
    }

    [Fact]
    public void an_ad_that_loads_later_brings_the_button()
    {
        Open(WorkReplies.Status(nextWorkTime: "2024-05-01 12:00:00"), adLoaded: false);
        Assert.False(WatchAdButton.interactable);
        WorkAd.CompleteLoad();
        w.driver.Frames(1);
        Assert.True(WatchAdButton.interactable);
    }

    [Fact]
    public void an_ad_watched_to_the_end_claims_the_reward_once_and_the_new_status_shows_the_shorter_wait()
    {
        Open(WorkReplies.Status(nextWorkTime: "2024-05-01 12:00:00", adCount: 2));
        // Answers the status request that follows the reward: the next shift is now at 11:00, one
        // hour after the reply's current time, and one ad is left.
        server.Script(StatusPath, ScriptedReply.Json(200, WorkReplies.Status(nextWorkTime: "2024-05-01 11:00:00", adCount: 1)));
        var shown = WorkAd;

        w.driver.Click(WatchAdButton);
        Assert.True(shown.IsShowing);
        Assert.False(WatchAdButton.interactable);

        // The wait keeps running while the ad shows.
        w.Step(0.5);
        // Half a second off two hours leaves 1:59:59.5, which is shown without the fraction.
        Assert.Equal("01:59:59", w.Text(ShiftTimer));

        shown.Finish(rewarded: true);
        w.PumpUntil(() => w.Text(AdCount) == "Maximum Ad : 1");
        w.Settle();
        Assert.Equal(1, server.RequestsTo(AdPath));
        Assert.Equal("player-id=1001", server.Requests.Single(r => r.Path == AdPath).Query);
        w.Step(0.5);
        Assert.Equal("00:59:59", w.Text(ShiftTimer));
    }

    [Fact]
    public void an_ad_closed_early_grants_nothing_and_the_button_comes_back_with_the_next_ad()
    {
        Open(WorkReplies.Status(nextWorkTime: "2024-05-01 12:00:00", adCount: 2));
        var shown = WorkAd;
        w.driver.Click(WatchAdButton);
        w.Step(1);
        // The timer must have moved while the ad was open, although no reward is due.
        Assert.NotEqual("02:00:00", w.Text(ShiftTimer));

        shown.Finish(rewarded: false);
        w.driver.Frames(2);
        w.Settle();
        Assert.Equal(0, server.RequestsTo(AdPath));
        // The closed ad is spent. Its replacement is a different object and has not loaded, so the
        // button stays off until CompleteLoad.
        Assert.NotSame(shown, WorkAd);
        Assert.False(WatchAdButton.interactable);

        WorkAd.CompleteLoad();
        w.driver.Frames(1);
        Assert.True(WatchAdButton.interactable);
    }
}
