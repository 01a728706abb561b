/*
 * Builds a headless scene around a RestManager so tests can run its request routines against a
 * scripted loopback server. The public constructor starts the server, and the private one passes
 * its address to the base world, signs in, hooks the log and loads the scene, whose Build fills
 * the world's fields. Tests then pass routines to Run and look at the error panel, the log lines
 * and the requests the server received.
 */
using System.Collections;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Rest;

/// <summary>A record with one field of each kind a reply carries.</summary>
public sealed class Sample
{
    /// <summary>
    /// Starting values differ from the type defaults where they can, so a test can tell an
    /// untouched field from one set to 0 or null. The bool starts false, so only true shows a
    /// write.
    /// </summary>
    public int id = -1;
    public string? name = "unset";
    public double amount = -1;
    public bool flag;
}

/// <summary>
/// A scene with a REST client, its error panel, the overlay and a screen controller that starts routines,
/// talking to a scripted server over loopback.
/// </summary>
public sealed class RestWorld : SceneWorld, IAsyncDisposable
{
    public const string Token = "tok-5ecret-7f3a9";

    public readonly ScriptedServer server;
    public readonly List<string> log = new();

    public RestManager rest = null!;
    public GameObject panel = null!;
    public Text panelText = null!;
    public Screen screen = null!;

    /// <summary>
    /// Has no behaviour of its own; it is the scene object that Start runs routines on.
    /// </summary>
    public sealed class Screen : Behaviour { }

    sealed class RestScene(RestWorld w) : SceneBuilder
    {
        public override void Build()
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var client = new GameObject("RestManager", canvas);
            w.rest = client.AddComponent<RestManager>();
            w.panel = new GameObject("ErrorPanel", canvas);
            w.panelText = new GameObject("Text", w.panel).AddComponent<Text>();
            w.panel.SetActive(false);
            w.rest.ErrorMessagePanel = w.panel;
            w.rest.ErrorPaneltext = w.panelText.gameObject;
            w.rest.errorMessageInPanel = w.panelText;
            var overlay = new GameObject("Loading", canvas);
            overlay.AddComponent<FadeGroup>().alpha = 0;
            overlay.AddComponent<LoadingUI>();
            w.screen = new GameObject("Screen", canvas).AddComponent<Screen>();
        }
    }

    sealed class Empty : SceneBuilder
    {
        public override void Build() => new GameObject("Nothing");
    }

    public RestWorld(bool signedIn = true) : this(new ScriptedServer(), signedIn)
    {
    }

    RestWorld(ScriptedServer server, bool signedIn) : base(server.BaseUrl)
    {
        this.server = server;
        host.Scenes.Register("Rest", () => new RestScene(this));
        SignIn(signedIn ? Token : null, 42);
        // Hooked before the scene loads, so lines logged during loading are captured too.
        Log.AddSink(log.Add);
        host.Scenes.LoadNow("Rest");
        host.Frames(1);
    }

    public string Url(string path) => server.BaseUrl + path;

    public bool PanelShown => panel.IsAlive() && panel.activeSelf;

    public Routine Start(IEnumerator routine) => screen.StartRoutine(routine);

    /// <summary>Starts a routine and runs frames until it has ended.</summary>
    public void Run(IEnumerator routine)
    {
        var r = Start(routine);
        PumpUntil(() => r.IsDone);
    }

    public IReadOnlyList<ScriptedRequest> ReportsReceived =>
        server.Requests.Where(r => r.Path == "/mmorpg/common/error-report-history/save-error").ToList();

    public async ValueTask DisposeAsync()
    {
        // The sink goes first, then the world, and the server last, so it outlives the client that
        // talks to it.
        Log.RemoveSink(log.Add);
        Dispose();
        await server.DisposeAsync();
    }
}
