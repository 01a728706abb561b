/*
 * Checks the train tutorial scene against a scripted server that answers its view, start and ad
 * requests. Open(string) scripts the view before loading the scene, then waits until the numbers
 * are drawn; the tests go on from there with clicks and clock steps. View builds the reply for
 * both the first view and a started training. The countdown state sits in the static
 * checkTimerFlag, which the tests read beside the panel itself.
 */
using System.Text.Json;
using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Economy;
using Game.Social;
using Game.Tests.Economy;
using Game.Tests.Support;
using Game.Tutorials;

namespace Game.Tests.Tutorials.OlderTutorials;

public sealed class OlderTrainTutorialTests : IAsyncLifetime
{
    /// <summary>
    /// Sent as the server's current date, so a wait is the distance from here to the end date and
    /// does not depend on the machine's clock.
    /// </summary>
    const string Now = "2024-05-01 10:00:00";
    const string ViewPath = "/mmorpg/train/get-train-view";
    const string StartPath = "/mmorpg/train/start-training";
    const string AdPath = "/mmorpg/train/watch-add";

    readonly ScriptedServer server = new();
    EconomyWorld w = null!;

    static TrainInitialScriptTutorial Train => EngineObject.FindObjectOfType<TrainInitialScriptTutorial>()!;
    static Game.Tutorials.TrainTutorial Tips => Game.Tutorials.TrainTutorial.registered!;

    public Task InitializeAsync()
    {
        w = new EconomyWorld(server.BaseUrl);
        EconomyWorld.ScriptHeader(server);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Tells whether a tip is open. The overload that takes a string loads the scene instead.
    /// </summary>
    bool Open(int tip) => TutorialTips.Open(w.driver, tip);

    void Next(int tip) => TutorialTips.Press(w.driver, tip, "NextButton");

    /// <summary>
    /// With the default end the training ends at the current date, so no time is left to wait.
    /// Dictionary keys reach the JSON exactly as written here.
    /// </summary>
    static string View(bool enabled, string end = Now, string? rank = "Private") => JsonSerializer.Serialize(new Dictionary<string, object?>
    {
        ["strength"] = 12.5,
        ["hp"] = 90,
        ["militaryRank"] = rank,
        ["totalDamage"] = 1500.0,
        ["trainDetailDTO"] = new Dictionary<string, object?> { ["hpConsumed"] = 10, ["strengthIncreasedBy"] = 2.5, ["trainEndingDate"] = end },
        ["trainingEnable"] = enabled,
        ["currentSystemDate"] = Now,
        ["adCount"] = 2,
    });

    void Open(string view)
    {
        server.Script(ViewPath, ScriptedReply.Json(200, view));
        w.Load("TrainTutorial");
        // The server counts the request before the reply is drawn, so a filled strength text is
        // awaited as well.
        w.PumpUntil(() => server.RequestsTo(ViewPath) == 1 && w.Text(Train.strengthTextField!) != "");
        w.Settle();
    }

    [Fact]
    public void a_view_that_allows_training_shows_the_numbers_and_no_waiting_panel()
    {
        Open(View(enabled: true));
        Assert.Equal("playerId=1001", server.Requests.First(r => r.Path == ViewPath).Query);
        Assert.Equal("12.5", w.Text(Train.strengthTextField!));
        Assert.Equal("90", w.Text(Train.hpTextField!));
        // 90 HP fills the bar to 0.9, which puts full at 100. The last argument is the number of
        // decimals compared.
        Assert.Equal(0.9f, Train.hpSlider!.value, 3);
        Assert.Equal("Private", w.Text(Train.militaryRankTextField!));
        Assert.Equal("1500", w.Text(Train.totalDamageTextField!));
        Assert.True(w.Shown(Train.WatchAddButton));
        Assert.False(Train.DialogPanel!.activeSelf);
        Assert.False(TrainInitialScriptTutorial.checkTimerFlag);
    }

    [Theory]
    [InlineData("2024-05-01 10:30:00", true)]
    [InlineData(Now, false)]
    public void a_view_that_waits_shows_the_waiting_panel_counting_only_to_a_later_end(string end, bool counting)
    {
        // The panel opens in both cases because training is not allowed. An end equal to the
        // current date leaves nothing to count, so the flag stays false.
        Open(View(enabled: false, end: end));
        Assert.True(Train.DialogPanel!.activeSelf);
        Assert.Equal("10HP.", w.Text(Train.firstTextInsideDialogPanel!));
        Assert.Equal("2.5", w.Text(Train.secondTextInsideDialogPanel!));
        Assert.Equal("Your will be able to train again after", w.Text(Train.MessageInfrontOfFourthTextInsideDialogPanel!));
        Assert.Equal(counting, TrainInitialScriptTutorial.checkTimerFlag);
        if (!counting) return;
        // Half a second into a wait of 1800 s, 1799 whole seconds are left, shown as 00:29:59.
        w.Step(0.5);
        Assert.Equal("00:29:59", w.Text(Train.fourthTextInsideDialogPanel!));
    }

    [Fact]
    public void a_started_training_plays_the_video_then_shows_the_wait_and_takes_the_tips_one_step()
    {
        Open(View(enabled: true));
        // The button is dead while the first tip is open. The tips have to be walked to the third
        // before the click below can start the training.
        Assert.False(Train.StartTrainingButton!.interactable);
        Next(1);
        Next(2);
        Assert.True(Open(3));
        server.Script(StartPath, ScriptedReply.Json(200, View(enabled: false, end: "2024-05-01 10:15:00")));

        w.driver.Click(Train.StartTrainingButton);
        w.PumpUntil(() => w.Video.Played.Count == 1);
        Assert.Equal("playerId=1001&taskId=0", server.Requests.First(r => r.Path == StartPath).Query);
        Assert.Equal("You will able to train again after", w.Text(Train.MessageInfrontOfFourthTextInsideDialogPanel!));
        // Long enough for the video to end. The panel is then open and the tips have moved from 3
        // to 4 without a press of Next.
        w.Step(3.1);
        Assert.True(Train.DialogPanel!.activeSelf);
        Assert.True(Open(4));
        Assert.False(w.Shown(LoadingUITravel.instance));

        // The way back opens with tip 5, not with the end of the training.
        Assert.False(Tips.backButton!.interactable);
        Next(4);
        Assert.True(Open(5));
        w.driver.Click(Tips.backButton);
        Assert.Equal("MenuPageTutorialPracticeBattle", w.Active);
        Assert.All(server.Requests, r => Assert.Contains(r.Path, new[] { ViewPath, StartPath }));
    }

    [Fact]
    public void watch_ad_sends_nothing_until_an_ad_was_watched_to_the_end()
    {
        Open(View(enabled: false, end: "2024-05-01 10:30:00"));
        // Two dollar signs make double braces the placeholders, so the single braces stay JSON.
        // The new end equals the current date, which ends the wait and closes the panel.
        server.Script(AdPath, ScriptedReply.Json(200, $$"""{"timeDecreaseBy":1800,"newEndDate":"{{Now}}","currentSystemDate":"{{Now}}"}"""));
        w.driver.Click(Train.WatchAddButton!);
        Assert.Equal("No ad is ready yet. Try again in a moment.", w.Text(Train.noAdText!));
        Assert.True(w.Shown(Train.noAdPanel));

        TrainAd().CompleteLoad();
        w.driver.Click(Train.WatchAddButton!);
        // An ad closed early earns nothing, so no request goes out and the countdown runs on.
        TrainAd().Finish(rewarded: false);
        w.Settle();
        Assert.Equal(0, server.RequestsTo(AdPath));
        Assert.True(Train.DialogPanel!.activeSelf);
        Assert.True(TrainInitialScriptTutorial.checkTimerFlag);

        // The finished ad is used up. Another one has to load before the button can show it.
        TrainAd().CompleteLoad();
        w.driver.Click(Train.WatchAddButton!);
        TrainAd().Finish(rewarded: true);
        w.PumpUntil(() => server.RequestsTo(AdPath) == 1 && !Train.DialogPanel.activeSelf);
        Assert.Equal("playerId=1001", server.Requests.Single(r => r.Path == AdPath).Query);
        Assert.False(TrainInitialScriptTutorial.checkTimerFlag);
    }

    /// <summary>
    /// Takes the newest ad of the training unit, because earlier ones stay in the list after they
    /// have been shown.
    /// </summary>
    HeadlessRewardedAds.HeadlessRewardedAd TrainAd() => w.Ads.Ads.Last(a => a.AdUnitId == RewardedAdsManager.instance.adUnitIdTrain);

    [Theory]
    [InlineData("ContinueButton")]
    [InlineData("SkipButton")]
    public void continue_and_skip_land_on_the_dashboard(string button)
    {
        Open(View(enabled: false, end: "2024-05-01 10:30:00"));
        w.driver.Click(LoadingUI.instance!.OnScreen(button));
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    [Fact]
    public void continue_stops_the_countdown()
    {
        Open(View(enabled: false, end: "2024-05-01 10:30:00"));
        // The flag is static and does not vanish with the scene's objects, so it is checked as
        // true first and must be cleared by the button.
        Assert.True(TrainInitialScriptTutorial.checkTimerFlag);
        w.driver.Click(Train.ContinueButtonInsideDialogPanel!);
        Assert.False(TrainInitialScriptTutorial.checkTimerFlag);
    }
}
