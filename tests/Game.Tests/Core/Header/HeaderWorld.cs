using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Social;

namespace Game.Tests.Core.Header;

/// <summary>
/// A kit screen with the header bar, loaded in the headless host as a scene of the given name, talking to a
/// loopback server (scripted or the sandbox). The scenes the header leads to are registered as empty ones.
/// </summary>
public sealed class HeaderWorld : IDisposable
{
    public const string Token = "tok-header-5ecret";

    public static readonly string[] Destinations =
    [
        "PlayerSearchedScene", "PlayerProfileAfterSearch", "PlayerRank", "ChooseCareer", "PlayerProfile", "MenuPage",
        "ChatScene", "PlayerDashBoard", "AudioMixer", "TImedMissions", "InventoryMonie", "Rewards",
    ];

    public readonly GameHost host = new();
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly List<string> loaded = new();
    public KitScreen screen = null!;

    public HeaderPrefabScript header => screen.Header!;

    public const string Bar = "Canvas/Header";
    public const string SearchInput = Bar + "/Search/SearchInput";
    public const string SearchButton = Bar + "/Search/SearchButton";
    public const string Bell = Bar + "/Status/NotificationButton";
    public const string Badge = Bar + "/Status/NotificationButton/Badge/Count";
    public const string Suggestions = Bar + "/SuggestionPanel/Suggestions/Content";
    public const string NotificationRows = Bar + "/NotificationPanel/Notifications/Content";

    sealed class KitScene(HeaderWorld w, string title) : SceneBuilder
    {
        public override void Build() => w.screen = Kit.Screen(title, withHeader: true);
    }

    sealed class Empty : SceneBuilder
    {
        public override void Build() => new GameObject("Elsewhere");
    }

    public HeaderWorld(string baseUrl, string sceneName = "Work", bool signedIn = true)
    {
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        ProcessWide<SearchStaticutility>.ResetForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        foreach (var name in Destinations) host.Scenes.Register(name, () => new Empty());
        host.Scenes.Register(sceneName, () => new KitScene(this, sceneName));
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
        UrlsForWholeGame.Instance.serverURL = baseUrl;
        if (signedIn) PlayerSession.Instance.token = Token;
        PlayerSession.Instance.playerId = 42;
        driver.LoadScene(sceneName);
    }

    public string Text(string path) => driver.Text(path);

    public IReadOnlyList<string> RowTexts(string contentPath, int text = 0) =>
        driver.Rows(contentPath).Select(r => r.GetComponentsInChildren<Text>()[text].text).ToList();

    public bool Shown(string path) => driver.Find(path).activeInHierarchy;

    public bool OverlayOpen => screen.Loading.c!.alpha > 0;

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

    /// <summary>Until the requests out have ended: the overlay is closed again.</summary>
    public void Settle() => PumpUntil(() => !OverlayOpen);

    public void Dispose() => services.Dispose();
}
