using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Core.Layout;
using Game.Social;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup.Accounts;

/// <summary>
/// The account scenes in the headless host, against a scripted server or the sandbox world, with a world already
/// activated. The scenes these roads end in are built elsewhere; each is an empty scene here.
/// </summary>
public sealed class AccountWorld : IAsyncDisposable
{
    public const string World = "Sandbox";
    public const string DeviceId = "device-7";
    public static readonly SignInAccount Account = new("new.citizen@sandbox.local", "New Citizen", "https://avatars.example/n.png", "id-token-new");

    public static readonly string[] Elsewhere = ["PlayerDashBoard", "PlayerDashboardNewTutorial"];

    public const string RestPanel = "Canvas/ErrorMessagePanel";
    public const string RestText = "Canvas/ErrorMessagePanel/Text";

    public readonly GameHost host = new();
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly HeadlessSignIn signIn;
    public readonly ScriptedServer? server;
    public readonly List<string> loaded = new();
    public readonly List<string> log = new();
    public readonly HashSet<string> seen = new();
    readonly string? dataDir;

    sealed class Empty : SceneBuilder
    {
        public override void Build() => new GameObject("Elsewhere");
    }

    /// <summary>A screen that carries the account-link panels, as the player's screens do.</summary>
    sealed class LinkHost : SceneBuilder
    {
        public override void Build()
        {
            var screen = Kit.Screen("Profile", withHeader: false);
            AccountLinkPanels.Build(screen);
        }
    }

    readonly bool ownsDataDir;

    AccountWorld(string baseUrl, ScriptedServer? scripted, SignInAccount? account, bool fileSettings, string? reuseDataDir = null)
    {
        server = scripted;
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<PlayerStaticUtilitty>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        ProcessWide<PlayerTaskStaticUtility>.ResetForTests();
        ProcessWide<TokenStaticUtility>.ResetForTests();
        driver = new HeadlessDriver(host);
        signIn = new HeadlessSignIn(host.MainThread, account);
        services = new PlatformServices(host.MainThread) { SignIn = signIn };
        if (fileSettings || reuseDataDir is not null)
        {
            ownsDataDir = reuseDataDir is null;
            dataDir = reuseDataDir ?? Directory.CreateTempSubdirectory("accounts-").FullName;
            services.Settings = new FileSettings(dataDir);
            services.ProtectedSettings = new FileProtectedSettings(dataDir);
        }
        GameSetup.Configure(host, services);
        foreach (var name in Elsewhere) host.Scenes.Register(name, () => new Empty());
        host.Scenes.Register("LinkHost", () => new LinkHost());
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
        UrlsForWholeGame.Instance.serverURL = baseUrl;
        PlayerSession.Instance.serverName = World;
        PlayerSession.Instance.deviceId = DeviceId;
        Log.AddSink(Record);
    }

    public static AccountWorld Scripted(Action<ScriptedServer>? script = null, SignInAccount? account = null, bool fileSettings = false)
    {
        var scripted = new ScriptedServer();
        script?.Invoke(scripted);
        return new AccountWorld(scripted.BaseUrl, scripted, account ?? Account, fileSettings);
    }

    /// <summary>Against the sandbox; <paramref name="dataDir"/> keeps the stored settings of an earlier run (the test removes it).</summary>
    public static AccountWorld Sandbox(Sandbox.SandboxWorld world, SignInAccount? account = null, bool fileSettings = false, string? dataDir = null) =>
        new(world.BaseUrl, null, account ?? Account, fileSettings, dataDir);

    void Record(string line)
    {
        lock (log) log.Add(line);
    }

    public string? DataDirectory => dataDir;
    public HeadlessGalleryPicker Gallery => (HeadlessGalleryPicker)services.GalleryPicker;
    public string Active => host.Scenes.Active.name;

    public T Controller<T>() where T : Component =>
        driver.Find("Canvas/" + typeof(T).Name).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>Loads a scene and runs its first frames without moving the clock.</summary>
    public void Load(string scene)
    {
        host.Scenes.Load(scene);
        host.Tick(0);
        host.Tick(0);
    }

    public bool Shown(string path) => driver.Exists(path) && driver.Find(path).activeInHierarchy;
    public bool OverlayOpen => LoadingUI.instance is { } overlay && overlay.IsAlive() && overlay.c!.alpha > 0;

    /// <summary>Runs frames without moving the clock until the condition holds (the network is real).</summary>
    public void PumpUntil(Func<bool> done, double realSeconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the condition did not come true");
            Frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Lets a moment of real time pass with the clock held, for anything that would still arrive.</summary>
    public void Settle(int milliseconds = 200)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < until)
        {
            Frame();
            Thread.Sleep(2);
        }
    }

    void Frame()
    {
        host.Tick(0);
        if (Shown(RestPanel)) seen.Add(driver.Text(RestText));
    }

    public bool Logged(string text)
    {
        lock (log) return log.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>The requests the scripted server received on a path (without the leading slash).</summary>
    public List<ScriptedRequest> Sent(string path) => server!.Requests.Where(r => r.Path == "/" + path).ToList();

    public async ValueTask DisposeAsync()
    {
        Log.RemoveSink(Record);
        services.Dispose();
        if (server is not null) await server.DisposeAsync();
        if (dataDir is not null && ownsDataDir)
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
