/*
 * Walks the scripted ten-tip battle tutorial, in which the hit is a mock and no battle request
 * reaches the server. xUnit calls InitializeAsync before each test, so each one starts with a
 * fresh server and the scene just loaded at tip 1. Tips are pressed by number through
 * TutorialTips, and time moves only when a test steps it, which lets the three-second hit panel be
 * checked on both sides of its end.
 */
using Engine.Platform;
using Game.Tests.Support;
using Game.Tutorials;

namespace Game.Tests.Tutorials.PractiseBattleTutorial;

public sealed class PractiseBattleTutorialTests : IAsyncLifetime
{
    static HitManagerTutorial Hit => HitManagerTutorial.instance!;

    readonly ScriptedServer server = new();
    RealWorld w = null!;

    HeadlessVideoPlayer Video => (HeadlessVideoPlayer)w.services.VideoPlayer;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        w.Load("PractiseBattleNewTutorial");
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
    /// Gives all the open tips among 1 to 10, so comparing it with a list of one also fails when an
    /// old tip stays open beside the new one.
    /// </summary>
    IEnumerable<int> OpenTips => Enumerable.Range(1, 10).Where(Open);

    [Fact]
    public void the_tips_open_one_after_another_from_tip_1_to_tip_8()
    {
        Assert.Equal([1], OpenTips);
        for (var tip = 1; tip <= 7; tip++)
        {
            Press(tip, "NextButton");
            Assert.Equal([tip + 1], OpenTips);
        }
        Assert.False(w.driver.PanelOpen(Hit));
    }

    [Fact]
    public void the_hit_panel_shows_the_mock_damage_with_the_video_and_tip_9_opens_3_s_later_as_it_closes()
    {
        for (var tip = 1; tip <= 7; tip++) Press(tip, "NextButton");
        Press(8, "FightButton");
        Assert.Empty(OpenTips);
        Assert.True(w.driver.PanelOpen(Hit));
        Assert.Equal("base damager : 6000", w.Text(Hit.yourDamage!));
        Assert.Equal("6000", w.Text(Hit.yourDamageTotal!));
        Assert.Equal(["StreamingAssets/optimized_assets/videos/mmor/Hit.mp4"], Video.Played);
        Assert.True(Video.IsPlaying);

        // Brackets the three seconds: at 2.9 s the panel is still up, and 0.15 s more makes 3.05
        // s, just past the end.
        w.Step(2.9);
        Assert.Empty(OpenTips);
        Assert.True(w.driver.PanelOpen(Hit));
        w.Step(0.15);
        Assert.Equal([9], OpenTips);
        Assert.False(w.driver.PanelOpen(Hit));
        Assert.False(Video.IsPlaying);
    }

    [Fact]
    public void tip_9_leads_to_tip_10_whose_end_opens_PlayerDashboard_and_no_first_time_flag_is_stored()
    {
        for (var tip = 1; tip <= 7; tip++) Press(tip, "NextButton");
        Press(8, "FightButton");
        w.Step(3.05);
        Press(9, "NextButton");
        Assert.Equal([10], OpenTips);
        PracticeBattleNewTutorialManager.instance!.GoToDashboard();
        // The call only queues the load, under the spelling it was given; after the button and one
        // frame the active scene reports its own spelling, "PlayerDashBoard".
        Assert.Equal("PlayerDashboard", w.host.Scenes.PendingLoad);
        Press(10, "DashboardButton");
        w.driver.Frames(1);
        Assert.Equal("PlayerDashBoard", w.Active);
        Assert.False(w.services.Settings.HasKey("firstTimeBattle"));
        Assert.DoesNotContain(server.Requests, r => r.Path.Contains("battle", StringComparison.OrdinalIgnoreCase));
    }
}
