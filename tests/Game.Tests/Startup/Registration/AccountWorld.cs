using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Core.Layout;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup.Registration;

/// <summary>
/// The account scenes in the headless host, against a scripted server or the sandbox world, with a world already
/// activated. The scenes these roads end in are built elsewhere; each is an empty scene here.
/// </summary>
public sealed class AccountWorld : SceneWorld, IAsyncDisposable
{
    public const string World = "Sandbox";
    public const string DeviceId = "device-7";
    public static readonly SignInAccount Account = new("new.citizen@sandbox.local", "New Citizen", "https://avatars.example/n.png", "id-token-new");

    public readonly ScriptedServer? server;
    public readonly List<string> log = new();
    public readonly HashSet<string> seen = new();
    readonly string? dataDir;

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

    AccountWorld(string baseUrl, ScriptedServer? scripted, SignInAccount? account, string? dataDir, bool ownsDataDir)
        : base(baseUrl, s =>
        {
            s.SignIn = new HeadlessSignIn(s.MainThread, account);
            if (dataDir is null) return;
            s.Settings = new FileSettings(dataDir);
            s.ProtectedSettings = new FileProtectedSettings(dataDir);
        })
    {
        server = scripted;
        this.dataDir = dataDir;
        this.ownsDataDir = ownsDataDir;
        host.Scenes.Register("LinkHost", () => new LinkHost());
        driver.FrameWaited += NoteMessages;
        // The e-mail screens switch to the build's default world on entry: here it is the test's world.
        UrlsForWholeGame.DefaultServerURL = baseUrl;
        PlayerSession.Instance.serverName = World;
        PlayerSession.Instance.deviceId = DeviceId;
        Log.AddSink(Record);
    }

    public static AccountWorld Scripted(Action<ScriptedServer>? script = null, SignInAccount? account = null, bool fileSettings = false)
    {
        var scripted = new ScriptedServer();
        script?.Invoke(scripted);
        return new AccountWorld(scripted.BaseUrl, scripted, account ?? Account, fileSettings ? NewDataDir() : null, ownsDataDir: true);
    }

    /// <summary>Against the sandbox; <paramref name="dataDir"/> keeps the stored settings of an earlier run (the test removes it).</summary>
    public static AccountWorld Sandbox(Sandbox.SandboxWorld world, SignInAccount? account = null, bool fileSettings = false, string? dataDir = null) =>
        new(world.BaseUrl, null, account ?? Account, dataDir ?? (fileSettings ? NewDataDir() : null), ownsDataDir: dataDir is null);

    static string NewDataDir() => Directory.CreateTempSubdirectory("accounts-").FullName;

    public HeadlessSignIn signIn => (HeadlessSignIn)services.SignIn;

    void Record(string line)
    {
        lock (log) log.Add(line);
    }

    public string? DataDirectory => dataDir;
    public HeadlessGalleryPicker Gallery => (HeadlessGalleryPicker)services.GalleryPicker;

    public T Controller<T>() where T : Component =>
        EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>Loads a scene and runs its first frames without moving the clock.</summary>
    public void Load(string scene)
    {
        host.Scenes.Load(scene);
        host.Tick(0);
        host.Tick(0);
    }

    /// <summary>Active where it sits; a fade does not count here.</summary>
    public bool Shown(GameObject? target) => target.IsAlive() && target.activeInHierarchy;

    public bool Shown(Component? control) => control.IsAlive() && Shown(control.gameObject);

    void NoteMessages()
    {
        // A screen without a REST client has no message to note.
        if (RestManager.instance is { ErrorMessagePanel: var panel, errorMessageInPanel: { } text } && Shown(panel)) seen.Add(text.text);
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
        Dispose();
        if (server is not null) await server.DisposeAsync();
        if (dataDir is not null && ownsDataDir)
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
