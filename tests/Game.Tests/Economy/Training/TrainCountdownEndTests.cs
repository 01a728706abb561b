/*
 * Runs the training scene in a RealWorld, where the page header sends requests of its own, against
 * a scripted server, and checks the moment a wait ends early. Both tests open the scene in a
 * 30-minute wait, cause a second view request, by finishing an ad or by pausing and resuming, and
 * let that reply allow training. They share one final check that the countdown rests at zero with
 * the start button enabled.
 */
using System.Text.Json;
using Game.Social;
using Game.Tests.Support;
using static Game.Tests.Economy.Training.TrainScreen;

namespace Game.Tests.Economy.Training;

/// <summary>The training countdown once the world says the wait is over, with the game's own scene list.</summary>
public sealed class TrainCountdownEndTests : IAsyncLifetime
{
    const string Now = "2024-05-01 10:00:00";
    const string ViewPath = "/mmorpg/train/get-train-view";
    const string AdPath = "/mmorpg/train/watch-add";

    readonly ScriptedServer server = new();
    RealWorld w = null!;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        // Without this flag the scene leads to the tutorial and requests no view.
        w.services.Settings.SetString("firstTimeTrain", "true");
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }


    /// <summary>
    /// The wait is the gap between the end and Now, so the default end gives none and 10:30:00
    /// gives 30 minutes.
    /// </summary>
    static string View(bool enabled, string end = Now, int adCount = 2) =>
        JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["strength"] = 12.5,
            ["hp"] = 90,
            ["militaryRank"] = "Private",
            ["totalDamage"] = 10,
            ["trainDetailDTO"] = new Dictionary<string, object?> { ["hpConsumed"] = 10, ["strengthIncreasedBy"] = 2.5, ["trainEndingDate"] = end },
            ["trainingEnable"] = enabled,
            ["currentSystemDate"] = Now,
            ["adCount"] = adCount,
            ["nextAdAvailableIn"] = null,
        });

    /// <summary>
    /// The first view answers one request only; the second answers the later ones.
    /// </summary>
    void Open(string first, string then)
    {
        server.Script(ViewPath, ScriptedReply.Json(200, first), times: 1);
        server.Script(ViewPath, ScriptedReply.Json(200, then));
        w.Load("Train");
        w.PumpUntil(() => server.RequestsTo(ViewPath) == 1 && !w.OverlayOpen);
        // The overlay keeps no count: the header's own request can close it before the view's reply is handled.
        w.Settle();
    }

    void AssertTrainingAvailableAndStill()
    {
        Assert.Equal("00:00:00", w.Text(Countdown));
        Assert.True(StartButton.interactable);
        // A countdown still running would change its text within this second, so both checks are
        // repeated after it.
        w.Step(1);
        Assert.Equal("00:00:00", w.Text(Countdown));
        Assert.True(StartButton.interactable);
    }

    [Fact]
    public void an_ad_that_ends_the_wait_leaves_the_countdown_at_zero()
    {
        server.Script(AdPath, ScriptedReply.Json(200, """{"timeDecreaseBy":3600}"""));
        Open(View(enabled: false, end: "2024-05-01 10:30:00"), then: View(enabled: true));
        var ad = w.Ads.Ads.Last(a => a.AdUnitId == RewardedAdsManager.instance.adUnitIdTrain);
        ad.CompleteLoad();
        w.driver.Frames(1);
        w.driver.Click(WatchAdButton);
        w.Step(0.5);

        ad.Finish(rewarded: true);
        // Only the second view enables training, so an interactable button shows that its reply
        // has been handled.
        w.PumpUntil(() => server.RequestsTo(ViewPath) == 2 && !w.OverlayOpen && StartButton.interactable);

        AssertTrainingAvailableAndStill();
    }

    [Fact]
    public void coming_back_after_the_wait_ended_meanwhile_leaves_the_countdown_at_zero()
    {
        Open(View(enabled: false, end: "2024-05-01 10:30:00"), then: View(enabled: true));
        w.Step(0.5);

        w.host.SetApplicationPaused(true);
        w.host.SetApplicationPaused(false);
        w.PumpUntil(() => server.RequestsTo(ViewPath) == 2 && !w.OverlayOpen && StartButton.interactable);

        AssertTrainingAvailableAndStill();
    }
}
