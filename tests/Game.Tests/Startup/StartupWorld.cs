using System.Text.Json;
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Startup;
using Sandbox.Story;

namespace Game.Tests.Startup;

/// <summary>
/// The start-up road in the headless host against a loopback start-up service (the sandbox, or a scripted server):
/// the game's own scenes, the real ones at every end of the road.
/// </summary>
public sealed class StartupWorld : SceneWorld
{
    public static readonly SignInAccount Player = new(StartupModule.DefaultAccountEmail, "Sandbox Player", "https://avatars.example/p.png", "id-token-of-player");

    public const string Splash = "SplashScreen";
    public const string Selection = "ServerSelection";
    public const string RetryPanel = "Canvas/Popups/RetryPanel";
    public const string SignInPanel = "Canvas/Popups/PlayGamesRequiredUI";
    public const string UpdatePanel = "Canvas/Popups/BuildUpdateAvlUI";
    public const string SplashMessage = "Canvas/SplashMessagePanel";
    public const string WorldMessage = "Canvas/WorldMessagePanel";
    public const string RestMessage = "Canvas/ErrorMessagePanel";
    public const string Rows = "Canvas/Body/Worlds/Content";

    public readonly List<string> log = new();

    public StartupWorld(string startupUrl, SignInAccount? account)
        : base(baseUrl: null, setUp: s => s.SignIn = new HeadlessSignIn(s.MainThread, account), startupUrl: startupUrl)
    {
        driver.FrameWaited += NoteMessages;
        Log.AddSink(Record);
    }

    public HeadlessSignIn signIn => (HeadlessSignIn)services.SignIn;

    void Record(string line)
    {
        lock (log) log.Add(line);
    }

    public HeadlessPushTokens Push => (HeadlessPushTokens)services.PushTokens;
    public HeadlessDeviceInfo Device => (HeadlessDeviceInfo)services.DeviceInfo;
    public ISettings Settings => services.Settings;
    public IProtectedSettings Secrets => services.ProtectedSettings;

    public SplashScreen SplashController => Find<SplashScreen>("Canvas/SplashScreen");
    public ServerSelectionManager SelectionController => Find<ServerSelectionManager>("Canvas/ServerSelectionManager");

    public T Find<T>(string path) where T : class =>
        driver.Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");

    /// <summary>Loads a scene without stepping the clock past its first frame.</summary>
    public void Load(string scene)
    {
        host.Scenes.Load(scene);
        host.Tick(0);
        host.Tick(0);
    }

    public bool Shown(string path) => driver.Exists(path) && driver.Find(path).activeInHierarchy;
    public bool PanelOpen(string path) => driver.PanelOpen(path);
    public float Bar => SplashController.loaderSlider!.value;

    /// <summary>What the player has seen in the message panels while frames were pumped: "rest: text", "own: text", "retry".</summary>
    public readonly HashSet<string> seen = new();

    void NoteMessages()
    {
        if (Shown(RestMessage)) seen.Add("rest: " + Text(RestMessage + "/Text"));
        if (Shown(SplashMessage)) seen.Add("own: " + Text(SplashMessage + "/Text"));
        if (Shown(WorldMessage)) seen.Add("own: " + Text(WorldMessage + "/Text"));
        if (Shown(RetryPanel)) seen.Add("retry");
    }

    /// <summary>Loads the splash and waits, clock held, until the build check has let the bar start.</summary>
    public void StartSplashUntilBar()
    {
        Load(Splash);
        PumpUntil(() => Active == Splash && Bar > 0);
    }

    /// <summary>The splash's bar runs to its end: 9.8 s of clock after it started (the clock was held since).</summary>
    public void RunBar() => host.Run(SplashScreen.BarPause * SplashScreen.BarSteps);

    public bool Logged(string text)
    {
        lock (log) return log.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        Log.RemoveSink(Record);
        base.Dispose();
    }

    /// <summary>A sandbox world back to its sample data: no faults, no records, the story's switches off.</summary>
    public static void Restore(SandboxWorld world)
    {
        world.Reset();
    }

    public static JsonElement Json(SandboxRequest request) => JsonDocument.Parse(request.BodyText).RootElement.Clone();
}
