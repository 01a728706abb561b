/*
 * Hosts the maintenance and story panels in a small scene of their own, so tests can drive them
 * without the start-up screens. The constructor registers that scene and loads it, and its Build
 * writes the screen, the probe and both panels into this world's fields. CheckStory sends the
 * before-dashboard request as a routine on the probe, pumps frames until it ends, and hands the
 * reply to RouteAsTheStartupDoes, which opens one of the panels or neither.
 */
using System.Collections;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup;

/// <summary>
/// The headless game with its own scenes (the maintenance, story, heroes and credits lead to the real ones), and a
/// start-up scene that carries the two start-up panels, talking to a loopback server.
/// </summary>
public sealed class StoryWorld : SceneWorld
{
    public const string StartupScene = "StartupPanels";

    /// <summary>
    /// These read the panels' static instances, so they are usable only once a scene with the
    /// panels has been built.
    /// </summary>
    public static ServerMaintainanceUI Maintenance => ServerMaintainanceUI.instance!;
    public static DarerStoryManager Story => DarerStoryManager.instance!;
    public static Button Continue => Story.ctnBtn!;

    /// <summary>
    /// Filled by PanelsScene.Build and null until the panels scene has loaded.
    /// </summary>
    public KitScreen screen = null!;
    public ServerMaintainanceUI maintenance = null!;
    public DarerStoryManager story = null!;
    Probe probe = null!;

    /// <summary>
    /// Has no behaviour of its own; it is the component on which the tests' routines run.
    /// </summary>
    public sealed class Probe : Behaviour { }

    sealed class PanelsScene(StoryWorld w) : SceneBuilder
    {
        public override void Build()
        {
            w.screen = Kit.Screen("Welcome", withHeader: false);
            w.probe = w.screen.AddController<Probe>();
            (w.maintenance, w.story) = StoryPanels.Build(w.screen);
        }
    }

    /// <summary>
    /// Registration comes before the load that needs it. With a null scene nothing is loaded, and
    /// CheckStory and Start cannot be used until the panels scene is.
    /// </summary>
    public StoryWorld(string baseUrl, string? scene = StartupScene) : base(baseUrl)
    {
        host.Scenes.Register(StartupScene, () => new PanelsScene(this));
        if (scene is not null) driver.LoadScene(scene);
    }

    public HeadlessSound Sound => (HeadlessSound)services.Sound;

    public bool Open(Component panel) => driver.PanelOpen(panel);

    /// <summary>The before-dashboard check as the start-up asks it, its reply routed as the start-up routes it.</summary>
    public void CheckStory(Action<BeforeDashboardPojo>? seen = null)
    {
        var done = false;
        probe.StartRoutine(screen.Rest.GetWebRequest<BeforeDashboardPojo>(UrlsForWholeGame.Instance.urlForBeforeDashboard, reply =>
        {
            done = true;
            seen?.Invoke(reply);
            RouteAsTheStartupDoes(reply);
        }));
        // A failed request shows the error panel and may never call back, so either outcome ends
        // the wait.
        PumpUntil(() => done || screen.ErrorMessagePanel.activeSelf);
    }

    void RouteAsTheStartupDoes(BeforeDashboardPojo reply)
    {
        // Maintenance comes first and returns early, leaving the session as it was.
        if (reply.hasServerMaintenance)
        {
            maintenance.OpenUI(reply);
            return;
        }
        var session = PlayerSession.Instance;
        session.hasAnnouncement = reply.hasAnnouncement;
        session.gameEnded = reply.gameEnded;
        // Without a picture there is no story: the session's address and text are emptied and the
        // panel stays closed.
        if (reply.featuredImageUrl is null)
        {
            session.featuredImageUrl = "";
            session.imageText = "";
            return;
        }
        story.SetBg(reply.featuredImageUrl);
        session.featuredImageUrl = reply.featuredImageUrl;
        // The text and the click action must be in place before OpenUI, which starts typing at
        // once.
        session.imageText = reply.imageText;
        story.SetOnClickActionForRegisteredPlayer();
        story.OpenUI();
    }

    public Routine Start(IEnumerator routine) => probe.StartRoutine(routine);
}
