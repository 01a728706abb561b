using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.EconomyTests;

/// <summary>
/// The client in the headless host, talking to a loopback world (the sandbox or a scripted server): every scene of
/// the game registered, the scenes that work leads away to registered as empty ones, and a signed-in player.
/// Ads and video are the headless stand-ins, settings are in memory.
/// </summary>
public sealed class EconomyWorld : IDisposable
{
    public const string Token = "tok-economy-5ecret";
    public const int PlayerId = 1001;
    public const string WorldName = "Sandbox";

    /// <summary>Scenes outside these features: loading one shows an empty screen.</summary>
    public static readonly string[] Elsewhere =
    [
        "MenuPage", "PlayerDashBoard", "FindAJob", "TravelFormJobMarketScene", "InventoryMonie", "Rewards",
        "PlayerRank", "PlayerProfile", "ChatScene", "TImedMissions", "AudioMixer", "PlayerSearchedScene",
    ];

    public readonly GameHost host = new();
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly List<string> loaded = new();

    sealed class Empty : SceneBuilder
    {
        public override void Build() => new GameObject("Elsewhere");
    }

    public EconomyWorld(string baseUrl, int playerId = PlayerId, string? token = Token)
    {
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        ProcessWide<PlayerWorkDataStaticUtility>.ResetForTests();
        ProcessWide<SceneSwitchData>.ResetForTests();
        ProcessWide<PlayerStaticUtilitty>.ResetForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        foreach (var name in Elsewhere) host.Scenes.Register(name, () => new Empty());
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
        UrlsForWholeGame.Instance.serverURL = baseUrl;
        var session = PlayerSession.Instance;
        if (token is not null) session.token = token;
        session.playerId = playerId;
        session.serverName = WorldName;
        // The back stack outlives scenes; the start-up makes it before any of these screens.
        new GameObject("ListForBackButton").AddComponent<ListForBackButton>();
    }

    public HeadlessRewardedAds Ads => (HeadlessRewardedAds)services.RewardedAds;
    public HeadlessVideoPlayer Video => (HeadlessVideoPlayer)services.VideoPlayer;
    public ISettings Settings => services.Settings;

    public string Active => host.Scenes.Active.name;

    public EconomyWorld Load(string scene)
    {
        driver.LoadScene(scene);
        return this;
    }

    public string Text(string path) => driver.Text(path);

    public bool Shown(string path) => driver.Exists(path) && driver.IsVisible(path);

    public bool Interactable(string path) => driver.Find(path).GetComponent<Selectable>()!.interactable;

    /// <summary>Whether the loading overlay of the current scene is open.</summary>
    public bool OverlayOpen => LoadingUI.instance.IsAlive() && LoadingUI.instance!.c!.alpha > 0;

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

    /// <summary>Until every request out has ended (the overlay is closed) and a moment of real time has shown nothing new.</summary>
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

    /// <summary>The header bar's numbers, so a scripted world answers every scene's header without an error.</summary>
    public static void ScriptHeader(ScriptedServer server) =>
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));

    public void Dispose() => services.Dispose();
}
