/*
 * Checks the training tutorial: the redirect on a first visit, the mock training with its video,
 * the countdown on the last tip, and the three messages that lead out. Each test gets its own
 * scripted server, with the header replies set up before any scene loads, and then loads the scene
 * it needs. ToTip3 brings it to the point where the player either trains or skips, and both ways
 * end on tip 4.
 */
using Game.Tutorials;
using Game.Economy;
using Engine.Testing;
using Game.Tests.Economy;
using Game.Tests.Support;

namespace Game.Tests.Tutorials.TrainTutorial;

public sealed class TrainTutorialTests : IAsyncLifetime
{
    static TrainNewTutorialTip4 Tip4 => TrainNewTutorialTip4.instance!;

    readonly ScriptedServer server = new();
    EconomyWorld w = null!;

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

    bool Open(int tip) => TutorialTips.Open(w.driver, tip);

    void Press(int tip, string button) => TutorialTips.Press(w.driver, tip, button);

    /// <summary>
    /// Stops at the third tip, where the paths part: TrainButton plays the video before tip 4,
    /// SkipButton opens it at once.
    /// </summary>
    void ToTip3()
    {
        Press(1, "NextButton");
        Press(2, "NextButton");
        Assert.True(Open(3));
    }

    [Fact]
    public void opening_the_tutorial_counts_as_seen_and_the_next_visit_to_training_shows_the_real_screen()
    {
        w.Load("Train");
        w.driver.Frames(1);
        // Asking for Train lands in the tutorial because no flag is stored yet; the second request
        // below finds the flag and stays.
        Assert.Equal("TrainNewTutorial", w.Active);
        Assert.Equal("true", w.Settings.GetString("firstTimeTrain"));
        Assert.True(Open(1));

        w.Load("Train");
        Assert.Equal("Train", w.Active);
    }

    [Fact]
    public void the_train_button_plays_the_video_and_the_last_tip_opens_three_seconds_later()
    {
        w.Load("TrainNewTutorial");
        ToTip3();
        Press(3, "TrainButton");
        Assert.False(Open(3));
        Assert.Equal(["StreamingAssets/optimized_assets/videos/mmor/Trainmain.mp4"], w.Video.Played);
        w.Step(2.9);
        Assert.False(Open(4));
        w.Step(0.15);
        Assert.True(Open(4));
        Assert.False(w.Shown(LoadingUITravel.instance));
    }

    [Fact]
    public void skipping_opens_the_last_tip_at_once_whose_wait_counts_to_zero_and_stops()
    {
        w.Load("TrainNewTutorial");
        ToTip3();
        Press(3, "SkipButton");
        Assert.True(Open(4));
        Assert.Empty(w.Video.Played);
        w.driver.Frames(1);
        Assert.Equal("0:14:59", w.Text(Tip4.timer!));

        // One-second frames keep the long wait cheap to run. The wait is 15 minutes, 900 seconds,
        // so 901 steps past its end and shows that it stops at zero instead of going negative.
        w.driver.FrameTime = 1;
        w.Step(901);
        Assert.Equal("0:0:0", w.Text(Tip4.timer!));
        Assert.False(Game.Tutorials.TrainNewTutorialTip4.instance!.TimerFlag);
    }

    /// <summary>
    /// Both scenes share the tips and messages; only the scene reached by the last button differs.
    /// </summary>
    [Theory]
    [InlineData("TrainNewTutorial", "Train")]
    [InlineData("TrainNewTutorialRE", "MenuPage")]
    public void the_three_messages_lead_to_training_or_in_the_replay_to_the_menu(string scene, string end)
    {
        w.Load(scene);
        ToTip3();
        Press(3, "SkipButton");
        Assert.True(w.Shown(Tip4.msg1));
        Assert.False(w.Shown(Tip4.msg2));

        // A tap beside the card changes nothing.
        w.driver.Click(Tip4.Part("Backdrop"));
        Assert.True(w.Shown(Tip4.msg1));

        w.driver.Click(Tip4.msg1!.Part("Button"));
        Assert.False(w.Shown(Tip4.msg1));
        Assert.True(w.Shown(Tip4.msg2));
        w.driver.Click(Tip4.msg2!.Part("Button"));
        Assert.True(w.Shown(Tip4.msg3));
        w.driver.Click(Tip4.msg3!.Part("Button"));
        Assert.Equal(end, w.Active);
    }
}
