using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Economy;
using Game.Startup;
using Sandbox;
using Sandbox.Hub;

namespace Game.Tests.Startup.MenuPage;

/// <summary>
/// The menu hub and the dashboard's banner widgets in the headless host against the sandbox world: the game's
/// scenes, a dashboard stand-in that carries only the widgets, and empty scenes for every place they lead to.
/// </summary>
public sealed class HubWorld : IDisposable
{
    public const string Token = "tok-hub-5ecret";
    public const int PlayerId = 1001;
    public const string WorldName = "Sandbox";

    /// <summary>A dashboard that carries only the banner and the hub's widgets.</summary>
    public const string DashboardScene = "WidgetsDashboard";

    public static readonly string[] Destinations =
    [
        "Train", "ChooseCareer", "MyCompany", "Travel", "JobMarket", "Inventory", "ProductMarket", "BookAFlight",
        "MonitoryMarket", "PractiseBattle", "RealBattle", "RealBattleLobby", "UpcomingBattleLobby", "AuctionMarketYourOffer",
        "InitialAuctionMarketView", "PreOrderMarket", "Stock", "PlayerCitizenshipProfile", "Economy", "PoliticalParty",
        "PartyElection", "PresidentElection", "PresidentDashBoard", "DefenceMinisterDashBoard", "FinanceMinisterDashBoard",
        "HiremercenaryForPlayer", "OngoingRealBattlePlayerJoinScene", "PlayerProfile", "Rewards", "IAP", "ModelIAP",
        "ProductStore", "BackgroundStore", "Faq", "TutorialMain", "WorkNewTutorialRE", "TrainNewTutorialRE",
        "PractiseBattleTutorialRE", "MenuPageNewTutorial", "AudioMixer", "LogIn", "WorkNewTutorial", "Work", "FindAJob",
        "Donation", "SeasonEvent",
    ];

    public readonly GameHost host = new();
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly SandboxWorld world;
    public readonly List<string> loaded = new();
    public BannerParts banner = null!;
    public HubWidgetParts widgets = null!;

    sealed class Empty : SceneBuilder
    {
        public override void Build() => new GameObject("Elsewhere");
    }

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

    public HubWorld(SandboxWorld world, float strength = 0, bool workTutorialDone = true, bool hasAnnouncement = true, bool withDestinations = true, bool firstOpenOfTheDay = false)
    {
        this.world = world;
        world.Reset();
        HubModule.Restore(world.State);
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        ProcessWide<PlayerWorkDataStaticUtility>.ResetForTests();
        ProcessWide<TokenStaticUtility>.ResetForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        // Stand-ins even where a scene is built, so a test sees the name the hub loads and nothing of that scene.
        if (withDestinations)
            foreach (var name in Destinations) host.Scenes.Register(name, () => new Empty());
        host.Scenes.Register(DashboardScene, () => new Dashboard(this));
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
        UrlsForWholeGame.Instance.serverURL = world.BaseUrl;
        UrlsForWholeGame.Instance.socketUrl = world.SocketUrl;
        var session = PlayerSession.Instance;
        session.token = Token;
        session.playerId = PlayerId;
        session.serverName = WorldName;
        session.strength = strength;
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

    public DashBoardV2Script menu => GameObject.Find("Canvas/DashBoardV2Script")!.GetComponent<DashBoardV2Script>()!;

    public bool OverlayOpen => LoadingUI.instance is { c.alpha: > 0 };

    /// <summary>The scene loaded last, after the one the test opened.</summary>
    public string? Went => loaded.Count > 1 ? loaded[^1] : null;

    public int Requests(string path) => world.Requests.To(path).Count;

    /// <summary>Runs frames without moving the clock until the condition holds (the network is real).</summary>
    public void PumpUntil(Func<bool> done, double realSeconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the condition did not come true");
            host.Tick(0);
            Thread.Sleep(1);
        }
    }

    /// <summary>Until the requests out have ended, then a moment more for anything still on its way.</summary>
    public void Settle()
    {
        PumpUntil(() => !OverlayOpen);
        var until = DateTime.UtcNow.AddMilliseconds(80);
        while (DateTime.UtcNow < until)
        {
            host.Tick(0);
            Thread.Sleep(2);
        }
        PumpUntil(() => !OverlayOpen);
    }

    public Button Button(string path) => driver.Find(path).GetComponent<Button>()!;

    public void Dispose() => services.Dispose();
}
