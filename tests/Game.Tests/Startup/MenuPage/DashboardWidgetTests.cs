using Engine.Testing;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using Sandbox.Hub;

namespace Game.Tests.Startup.MenuPage;

public sealed class DashboardWidgetTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{

    /// <summary>
    /// Work has three outcomes: the tutorial if it is not done, FindAJob without a job, Work with
    /// one. Training and travel ignore the job.
    /// </summary>
    [Theory]
    [InlineData("WorkButton", false, false, "WorkNewTutorial")]
    [InlineData("WorkButton", true, false, "FindAJob")]
    [InlineData("WorkButton", true, true, "Work")]
    [InlineData("TrainButton", true, false, "Train")]
    [InlineData("TravelButton", true, false, "Travel")]
    public void the_shortcuts_lead_to_work_training_and_travel(string button, bool workTutorialDone, bool job, string scene)
    {
        using var w = new HubWorld(sandbox.World, workTutorialDone: workTutorialDone);
        // Set after the HubWorld is made, because its constructor resets the world, and before the
        // click that may ask for it.
        w.AnswerBeforeWork(job, job ? "Texas,USA" : "California,USA");
        w.Open(HubWorld.DashboardScene);
        w.driver.Click(w.widgets.Shortcuts.Part(button));
        w.PumpUntil(() => w.Went is not null);

        w.AssertWent(scene);
        // The before-work request is sent for the two job outcomes alone; the tutorial row must
        // leave the count at 0.
        Assert.Equal(scene is "Work" or "FindAJob" ? 1 : 0, w.Requests(HubWorld.BeforeWorkPath));
    }

    [Fact]
    public void the_invite_panel_slides_in_by_its_handle_and_back_out_tucked_a_little_further()
    {
        using var w = new HubWorld(sandbox.World).Open(HubWorld.DashboardScene);
        var panel = w.widgets.Invite.gameObject.rectTransform;
        var start = panel.localPosition;
        Image Arrow() => w.widgets.Invite.arrowImg!;
        Assert.Equal("images/ArrowRight", Arrow().sprite!.path);

        w.driver.Click(w.widgets.Invite.Part("Handle"));
        Assert.Equal("images/ArrowLeft", Arrow().sprite!.path);
        w.driver.Step(1.05);
        Assert.Equal(new Vector3(DashboardInviteUI.ShownX, start.y, 0), panel.localPosition);

        w.driver.Click(w.widgets.Invite.Part("Handle"));
        Assert.Equal("images/ArrowRight", Arrow().sprite!.path);
        w.driver.Step(1.05);
        // The panel does not return to start.x but stops TuckX to the left of it, so the first and
        // later hidden positions differ.
        Assert.Equal(new Vector3(start.x - DashboardInviteUI.TuckX, start.y, 0), panel.localPosition);
    }

    sealed class EventPage : SceneBuilder
    {

        public override void Build()
        {
            new GameObject("Back").AddComponent<ListForBackButton>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var page = new GameObject("EventPage", canvas).AddComponent<eventPageScipt>();
            // The image is assigned after AddComponent returns, so the page cannot use it at the
            // moment it is added.
            page.ImageForEventBackGround = new GameObject("Background", canvas).AddComponent<Image>();
        }
    }

    [Fact]
    public void the_event_page_joins_the_back_stack_and_shows_the_work_background()
    {
        using var w = new HubWorld(sandbox.World);
        // The name must be registered before the load, or the scene would be refused.
        w.host.Scenes.Register("EventPage", () => new EventPage());
        w.driver.LoadScene("EventPage");

        Assert.Equal("EventPage", ListForBackButton.Instance!.SceneListForBackButton[^1]);
        Assert.Equal("images/Background_Work", EngineObject.FindObjectOfType<eventPageScipt>()!.ImageForEventBackGround!.sprite!.path);
    }
}
