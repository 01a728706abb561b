/*
 * Checks the work tutorial from its first tip to the last message, whose button asks the server
 * whether the player has a job and picks the next scene from the answer. Each test has its own
 * scripted server, and any reply about the job must be scripted before the end button is pressed.
 * WalkToTheEnd covers the tips for the tests that care only about the ending, and the replay scene
 * takes the same walk but ends on the menu without asking.
 */
using Game.Tutorials;
using Engine;
using Engine.Testing;
using Game.Economy;
using Game.Tests.Economy;
using Game.Tests.Support;

namespace Game.Tests.Tutorials.WorkTutorial;

public sealed class WorkTutorialTests : IAsyncLifetime
{
    /// <summary>
    /// Found through the manager of the loaded scene, so it can only be used after a Load.
    /// </summary>
    static GameObject LastMsg => EngineObject.FindObjectOfType<WorkNewTutorialManager>()!.lastMsg!;
    const string StatusPath = "/mmorpg/inventory/productions/before-work";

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

    void WalkToTheEnd()
    {
        Press(1, "NextButton");
        Press(2, "NextButton");
        Press(3, "WorkButton");
        // The fourth tip opens three seconds after the work button, so time has to pass that point
        // before it can be pressed.
        w.Step(3.05);
        Press(4, "NextButton");
        Press(5, "GotitButton");
    }

    [Fact]
    public void opening_the_tutorial_counts_as_seen_at_once_and_shows_the_first_tip()
    {
        // Shows that the flag is absent beforehand, so the value read after the load was written
        // by opening the scene.
        Assert.False(w.Settings.HasKey("firstTimeWork"));
        w.Load("WorkNewTutorial");
        Assert.Equal("true", w.Settings.GetString("firstTimeWork"));
        Assert.True(Open(1));
        Assert.False(Open(2));
    }

    [Fact]
    public void the_tips_follow_each_other_with_the_work_video_and_the_mock_wait()
    {
        w.Load("WorkNewTutorial");
        Press(1, "NextButton");
        Assert.False(Open(1));
        Assert.True(Open(2));
        Press(2, "NextButton");
        Assert.True(Open(3));

        Press(3, "WorkButton");
        Assert.False(Open(3));
        Assert.Equal(["StreamingAssets/optimized_assets/videos/mmor/Newworkvid.mp4"], w.Video.Played);
        Assert.True(w.driver.PanelOpen(LoadingUITravel.instance!));
        w.Step(2.9);
        Assert.False(Open(4));
        w.Step(0.15);
        Assert.True(Open(4));
        Assert.False(w.Shown(LoadingUITravel.instance));

        Press(4, "NextButton");
        Assert.True(Open(5));
        w.driver.Frames(1);
        // One frame into a wait of 45 minutes, the seconds are already cut down to 59.
        Assert.Equal("0:44:59", w.Text(WorkNewTutorialTip5.instance!.timer!));

        Press(5, "GotitButton");
        Assert.True(w.Shown(LastMsg));
        // The last message appears over the fifth tip, which stays open beneath it.
        Assert.True(Open(5));
    }

    [Theory]
    [InlineData(true, "Work")]
    [InlineData(false, "FindAJob")]
    public void the_end_checks_for_a_job_and_goes_to_work_or_the_job_search(bool associated, string scene)
    {
        // The flag is written out as lower-case text because C# would print a bool as "True",
        // which is not valid JSON. With two dollar signs, only doubled braces are filled in and
        // single ones stay part of the JSON.
        server.Script(StatusPath, ScriptedReply.Json(200, $$"""{"associated":{{(associated ? "true" : "false")}},"address":"Ohio,USA","nextWorkTime":"2024-05-01 10:00:00","currentTime":"2024-05-01 10:00:00"}"""));
        // Filled beforehand so that the null check at the end proves that the old status was
        // cleared; the holder is static and could otherwise be null already.
        PlayerWorkDataStaticUtility.Instance.playerworkdata = new CheckPlayerWorkStatus();
        w.Load("WorkNewTutorial");
        WalkToTheEnd();

        w.driver.Click(LastMsg.Part("EndButton"));
        // Looks through the scenes loaded so far, pumping until the server's answer has come back
        // and led to one.
        w.PumpUntil(() => w.loaded.Contains(scene));
        Assert.Equal("player-id=1001", server.Requests.First(r => r.Path == StatusPath).Query);
        Assert.Equal("Ohio,USA", PlayerWorkDataStaticUtility.Instance.address);
        Assert.Null(PlayerWorkDataStaticUtility.Instance.playerworkdata);
    }

    [Fact]
    public void the_replay_ends_on_the_menu_without_a_request()
    {
        w.Load("WorkNewTutorialRE");
        WalkToTheEnd();
        w.driver.Click(LastMsg.Part("EndButton"));
        Assert.Equal("MenuPage", w.Active);
        // The walk and the button are the same as in the first-time scene, so the missing request
        // is down to the replay scene alone.
        Assert.DoesNotContain(server.Requests, r => r.Path == StatusPath);
    }
}
