using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Hub;

namespace Game.Tests.Startup.MenuPage;

/// <summary>
/// The menu hub and the dashboard's banner widgets in the headless host against the sandbox world: the game's
/// scenes and a dashboard stand-in that carries only the widgets; a place not built yet is refused as in the real build.
/// </summary>
public sealed class HubWorld : SceneWorld
{
    public const string Token = "tok-hub-5ecret";
    public const int PlayerId = 1001;
    public const string WorldName = "Sandbox";

    /// <summary>A dashboard that carries only the banner and the hub's widgets.</summary>
    public const string DashboardScene = "WidgetsDashboard";

    public readonly SandboxWorld world;
    public BannerParts banner = null!;
    public HubWidgetParts widgets = null!;

    sealed class Dashboard(HubWorld w) : SceneBuilder
    {
        public override void Build()
        {
            var screen = Kit.Screen("Dashboard", withHeader: true);
            var parts = PlayerdashboardWidgets.Build(screen);
            w.banner = parts.banner;
            w.widgets = parts.hub;
        }
    }

    public HubWorld(SandboxWorld world, float? strength = 0, bool workTutorialDone = true, bool hasAnnouncement = true, bool firstOpenOfTheDay = false)
        : base(Restored(world).BaseUrl)
    {
        this.world = world;
        host.Scenes.Register(DashboardScene, () => new Dashboard(this));
        UrlsForWholeGame.Instance.socketUrl = world.SocketUrl;
        SignIn(Token, PlayerId, WorldName);
        var session = PlayerSession.Instance;
        // A strength given is the last dashboard reply's; none, no reply has come yet.
        if (strength is { } figure)
        {
            session.strength = figure;
            session.strengthArrived = true;
        }
        session.hasAnnouncement = hasAnnouncement;
        // Off unless a test is about the day's first popup, which would cover the screen.
        session.firstOpenOfTheDay = firstOpenOfTheDay;
        if (workTutorialDone) services.Settings.SetString("firstTimeWork", "true");
    }

    /// <summary>The before-work status, served by the world's work module.</summary>
    public const string BeforeWorkPath = "mmorpg/inventory/productions/before-work";

    /// <summary>Makes the world answer the before-work check with exactly this status.</summary>
    public void AnswerBeforeWork(bool associated, string address, bool hasToTravel = false)
    {
        var status = new Game.Economy.CheckPlayerWorkStatus
        {
            companyName = associated ? "Keller Steel Works" : null,
            address = address,
            associated = associated,
            hasToTravel = hasToTravel,
            currentTime = "2024-05-02 10:00:00",
            nextWorkTime = "2024-05-02 10:00:00",
        };
        world.Faults.Set(BeforeWorkPath, Fault.Json(200, Engine.Json.GameJson.WriteString(status)));
    }

    public HubState Hub(Action<HubState> change)
    {
        world.State.Update(change);
        return world.State.Get<HubState>();
    }

    /// <summary>Loads a scene and waits for its first requests to end.</summary>
    public HubWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    static SandboxWorld Restored(SandboxWorld world)
    {
        world.Reset();
        return world;
    }

    public DashBoardV2Script menu => EngineObject.FindObjectOfType<DashBoardV2Script>()!;

    /// <summary>A tile of the menu, by its place under the menu's three panels ("HomePanel/Tiles/WorkButton").</summary>
    public GameObject Tile(string place) =>
        menu.HomePanel!.parent!.Find(place) ?? throw new InvalidOperationException($"the menu has no tile at {place}");

    /// <summary>The scene loaded last, after the one the test opened.</summary>
    public string? Went => loaded.Count > 1 ? loaded[^1] : null;

    /// <summary>
    /// The player went to the scene; where the build has no scene by that name, the load was refused and he stayed on
    /// the screen the test opened. None: nothing was asked for.
    /// </summary>
    public void AssertWent(string? scene)
    {
        if (scene is null)
        {
            Xunit.Assert.Null(Went);
            Xunit.Assert.Empty(refused);
            return;
        }
        if (host.Scenes.Contains(scene))
        {
            Xunit.Assert.Equal(scene, Went);
            return;
        }
        Xunit.Assert.Equal(scene, refused.LastOrDefault());
        Xunit.Assert.Equal(loaded[^1], Active);
    }

    public int Requests(string path) => world.Requests.To(path).Count;

    public Button Button(string place) => Tile(place).GetComponent<Button>()!;

}
