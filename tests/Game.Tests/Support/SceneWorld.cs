using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>
/// What every scene test world shares: a headless host with the game's scenes and the headless platform services,
/// every process-wide holder and address made afresh, the world's address, and a signed-in player where the world
/// signs one in. A world adds only its stand-ins, its scripted replies and the paths it reads.
/// Waiting is the driver's: until nothing is in flight, or until a condition holds, never for a quiet moment.
/// </summary>
public abstract class SceneWorld : IDisposable
{
    public readonly GameHost host = new();
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly List<string> loaded = new();
    /// <summary>Names a load asked for that the build does not have; the player stays where he was.</summary>
    public readonly List<string> refused = new();

    /// <param name="baseUrl">The world's REST address; null leaves the catalogue's own.</param>
    /// <param name="setUp">Replaces services (sign-in, settings, sound) before the game is wired to them.</param>
    /// <param name="startupUrl">The start-up service's address, for the worlds that run the start-up road.</param>
    protected SceneWorld(string? baseUrl, Action<PlatformServices>? setUp = null, string? startupUrl = null)
    {
        ProcessWideHolders.ResetAllForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        setUp?.Invoke(services);
        // Nothing has read the catalogue since the reset: it is made with this start-up address on its first read.
        GameSetup.Configure(host, services, startupUrl);
        if (baseUrl is not null) UrlsForWholeGame.Instance.serverURL = baseUrl;
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
        host.Scenes.LoadRefused += refused.Add;
    }

    /// <summary>The player the world's server knows, signed in on the session as the start-up leaves it.</summary>
    protected static void SignIn(string? token, long playerId, string? serverName = null)
    {
        var session = PlayerSession.Instance;
        if (token is not null) session.token = token;
        session.playerId = playerId;
        if (serverName is not null) session.serverName = serverName;
    }

    /// <summary>A scene name no screen will ever have: a refusal tested with it holds whichever scenes are built by now.</summary>
    public const string NeverBuilt = "NoSceneIsBuiltUnderThisName";

    /// <summary>The back stack outlives scenes; the start-up makes it before any screen that uses it.</summary>
    protected static void MakeBackStack() => new GameObject("ListForBackButton").AddComponent<ListForBackButton>();

    /// <summary>
    /// Registers empty scenes under names a flow leads to that no screen of the game builds yet. A scene the game
    /// builds is never stood in for: the test meets the real scene, so a road that breaks in the real build breaks
    /// here, and a scene built later in another folder leaves this world's tests as they were.
    /// </summary>
    protected void StandIns(IEnumerable<string> names)
    {
        foreach (var name in names.Where(n => !host.Scenes.Contains(n)))
            host.Scenes.Register(name, () => new Empty());
    }

    sealed class Empty : SceneBuilder
    {
        public override void Build() => new GameObject("Elsewhere");
    }

    /// <summary>The panel the scene's REST client shows a refusal or a failure in, and its words.</summary>
    public static GameObject ErrorPanel => RestManager.instance!.ErrorMessagePanel!;
    public static Text ErrorText => RestManager.instance!.errorMessageInPanel!;

    /// <summary>The scene the host shows now.</summary>
    public string Active => host.Scenes.Active.name;

    public string Text(string path) => driver.Text(path);

    /// <summary>Whether the loading overlay of the current scene is open.</summary>
    public bool OverlayOpen => LoadingUI.instance is { } overlay && overlay.IsAlive() && overlay.c!.alpha > 0;

    /// <summary>
    /// Runs frames, the clock held, until every request out has been answered and handled and nothing more is on its way;
    /// <paramref name="held"/> replies that the test holds back at its server may stay out.
    /// </summary>
    public void Settle(int held = 0) => driver.UntilIdle(held);

    /// <summary>Runs frames, the clock held, until the condition holds (the network is real); fails loudly past the driver's patience.</summary>
    public void PumpUntil(Func<bool> done, string what = "the condition") => driver.Until(done, what);

    /// <summary>Pumps until the value read holds; a failure says the last value seen.</summary>
    public T PumpUntil<T>(Func<T> read, Func<T, bool> holds, string what) => driver.Until(read, holds, what);

    /// <summary>Steps the game clock frame by frame.</summary>
    public void Step(double seconds) => driver.Step(seconds);

    /// <summary>Lets the requests out reach the server and answer first, so the next test's server sees none of them.</summary>
    public virtual void Dispose()
    {
        driver.UntilRepliesIn();
        services.Dispose();
        GC.SuppressFinalize(this);
    }
}
