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
    static SplashScreen? SplashOn => EngineObject.FindObjectOfType<SplashScreen>();
    static ServerSelectionManager? SelectionOn => EngineObject.FindObjectOfType<ServerSelectionManager>();

    /// <summary>The retry dialog of whichever start-up screen shows: the splash's or the world list's.</summary>
    public static GameObject? RetryPanel => SplashOn?.retryPanelUI ?? SelectionOn?.retryPanelUI;
    public static GameObject RetryButton => RetryPanel!.Part("RetryButton");
    public static PlayGamesRequiredUI SignInPanel => PlayGamesRequiredUI.instance!;
    public static BuildUpdateAvlUI UpdatePanel => BuildUpdateAvlUI.instance!;
    public static GameObject? SplashMessage => SplashOn?.ErrorMessagePanel;
    public static Text SplashMessageText => SplashOn!.errorMessageInPanel!;
    public static GameObject? WorldMessage => SelectionOn?.ErrorMessagePanel;
    public static Text WorldMessageText => SelectionOn!.errorMessageInPanel!;
    public static GameObject Rows => SelectionOn!.tableRowParent!;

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

    public SplashScreen SplashController => SplashOn ?? throw new InvalidOperationException("no SplashScreen on the screen");
    public ServerSelectionManager SelectionController => SelectionOn ?? throw new InvalidOperationException("no ServerSelectionManager on the screen");

    /// <summary>Loads a scene without stepping the clock past its first frame.</summary>
    public void Load(string scene)
    {
        host.Scenes.Load(scene);
        host.Tick(0);
        host.Tick(0);
    }

    /// <summary>Active where it sits; a fade does not count here.</summary>
    public bool Shown(GameObject? target) => target.IsAlive() && target.activeInHierarchy;
    public bool PanelOpen(string path) => driver.PanelOpen(path);
    public float Bar => SplashController.loaderSlider!.value;

    /// <summary>What the player has seen in the message panels while frames were pumped: "rest: text", "own: text", "retry".</summary>
    public readonly HashSet<string> seen = new();

    void NoteMessages()
    {
        if (RestManager.instance is { ErrorMessagePanel: var rest, errorMessageInPanel: { } restText } && Shown(rest)) seen.Add("rest: " + restText.text);
        if (SplashOn is { ErrorMessagePanel: var splash, errorMessageInPanel: { } splashText } && Shown(splash)) seen.Add("own: " + splashText.text);
        if (SelectionOn is { ErrorMessagePanel: var world, errorMessageInPanel: { } worldText } && Shown(world)) seen.Add("own: " + worldText.text);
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
