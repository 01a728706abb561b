using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Exchanges;
using Game.Tests.Support;

namespace Game.Tests.Economy.Travel;

/// <summary>
/// The travel screens in the headless host against a loopback world (the sandbox or a scripted server): the game's
/// scenes, empty stand-ins for every scene a trip leads to, and a signed-in player. Video is the headless stand-in.
/// </summary>
public sealed class TravelWorld : IDisposable
{
    public const string Token = "tok-travel-5ecret";
    public const int PlayerId = 1001;

    /// <summary>Where trips lead; loading one shows an empty screen. "BookAFlight" is left out: it is not built.</summary>
    public static readonly string[] Destinations =
    [
        "PlayerDashBoard", "MyCompany", "PractiseBattle", "RealBattle", "JobMarket", "Work", "FindAJob", "ProductMarket",
        "PreOrderMarket", "MenuPage", "InventoryMonie", "Rewards", "PlayerRank", "PlayerProfile", "ChatScene", "TImedMissions",
        "AudioMixer", "PlayerSearchedScene",
    ];

    public const string Body = "Canvas/Body/";
    public const string CountryDropdown = Body + "Destination/CountryDropdownGroup/CountryDropdown";
    public const string StateDropdown = Body + "Destination/StateDropdownGroup/StateDropdown";
    public const string EconomyToggle = Body + "Tickets/EconomyToggle";
    public const string BusinessToggle = Body + "Tickets/BusinessToggle";
    public const string Count = Body + "TicketCount/Line/numberOfTicketInPlayerInventory";
    public const string TravelButton = Body + "Actions/TravelButton";
    public const string BuyButton = Body + "Actions/BuyTicketButton";
    public const string CountryName = Body + "Destination/Place/Names/CountryName";
    public const string StateName = Body + "Destination/Place/Names/StateName";
    public const string NotSelectedPanel = "Canvas/NotSelectedPanel";
    public const string NoTicketPanel = "Canvas/NoTicketPanel";
    public const string MessagePanel = "Canvas/ErrorPanelForThisClass";
    public const string Flight = "Canvas/LoadingUITravel";
    public const string RestPanel = "Canvas/ErrorMessagePanel";

    public readonly GameHost host = new();
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly List<string> loaded = new();

    sealed class Empty : SceneBuilder
    {
        public override void Build() => new GameObject("Elsewhere");
    }

    public TravelWorld(string baseUrl)
    {
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        ProcessWide<PlayerWorkDataStaticUtility>.ResetForTests();
        ProcessWide<SceneSwitchData>.ResetForTests();
        ProcessWide<TravelJobMarketStaticUtility>.ResetForTests();
        ProcessWide<PreOrderMarketStaticUtility>.ResetForTests();
        ProcessWide<TravelFormHireMerceneryStaticUtility>.ResetForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        foreach (var name in Destinations) host.Scenes.Register(name, () => new Empty());
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
        UrlsForWholeGame.Instance.serverURL = baseUrl;
        var session = PlayerSession.Instance;
        session.token = Token;
        session.playerId = PlayerId;
        session.serverName = "Sandbox";
        // The back stack outlives scenes; the start-up makes it before any travel screen.
        new GameObject("ListForBackButton").AddComponent<ListForBackButton>();
    }

    public IReadOnlyList<string> BackStack => ListForBackButton.Instance!.SceneListForBackButton;

    public HeadlessVideoPlayer Video => (HeadlessVideoPlayer)services.VideoPlayer;

    public string Active => host.Scenes.Active.name;

    /// <summary>Opens a scene and lets its entry requests answer.</summary>
    public TravelWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    public string Text(string path) => driver.Text(path);

    public bool Shown(string path) => driver.Exists(path) && driver.IsVisible(path);

    public bool Interactable(string path) => driver.Find(path).GetComponent<Selectable>()!.interactable;

    public Dropdown Dropdown(string path) => driver.Find(path).GetComponent<Dropdown>()!;

    public IReadOnlyList<string> Options(string path) => Dropdown(path).options.Select(o => o.text).ToList();

    public bool OverlayOpen => LoadingUI.instance.IsAlive() && LoadingUI.instance!.c!.alpha > 0;

    public bool FlightShown => LoadingUITravel.instance.IsAlive() && LoadingUITravel.instance!.c!.alpha > 0;

    /// <summary>Clicks, then lets whatever the click asked for answer.</summary>
    public TravelWorld Click(string path)
    {
        driver.Click(path);
        Settle();
        return this;
    }

    public TravelWorld Choose(string dropdown, string option)
    {
        driver.Choose(dropdown, option);
        Settle();
        return this;
    }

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

    /// <summary>Until every request out has ended and a moment of real time has brought nothing new.</summary>
    public void Settle(int quietMilliseconds = 60)
    {
        PumpUntil(() => !OverlayOpen);
        var until = DateTime.UtcNow.AddMilliseconds(quietMilliseconds);
        while (DateTime.UtcNow < until)
        {
            host.Tick(0);
            Thread.Sleep(2);
            if (OverlayOpen) PumpUntil(() => !OverlayOpen);
        }
    }

    /// <summary>Steps the game clock frame by frame.</summary>
    public void Step(double seconds) => driver.Step(seconds);

    /// <summary>Hands a fixed destination over as a screen of the game would.</summary>
    public static void HandOver(string origin, long countryId = 2, long stateId = 7, string country = "Japan", string state = "Osaka") =>
        TravelJobMarketStaticUtility.SetDestination(origin, countryId, stateId, country, state);

    public void Dispose() => services.Dispose();
}
