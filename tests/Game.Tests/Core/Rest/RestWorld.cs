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
    public int id = -1;
    public string? name = "unset";
    public double amount = -1;
    public bool flag;
}

/// <summary>
/// A scene with a REST client, its error panel, the overlay and a screen controller that starts routines,
/// talking to a scripted server over loopback.
/// </summary>
public sealed class RestWorld : IAsyncDisposable
{
    public const string Token = "tok-5ecret-7f3a9";

    public readonly GameHost host = new();
    public readonly ScriptedServer server = new();
    public readonly PlatformServices services;
    public readonly List<string> log = new();
    public readonly List<string> loaded = new();

    public RestManager rest = null!;
    public GameObject panel = null!;
    public Text panelText = null!;
    public Screen screen = null!;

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

    public RestWorld(bool signedIn = true)
    {
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        services = new PlatformServices(host.MainThread) { WebRequests = new HttpWebRequests() };
        GameSetup.Configure(host, services);
        host.Scenes.Register("Rest", () => new RestScene(this));
        host.Scenes.Register("JobMarketYourOffer", () => new Empty());
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
        UrlsForWholeGame.Instance.serverURL = server.BaseUrl;
        if (signedIn) PlayerSession.Instance.token = Token;
        PlayerSession.Instance.playerId = 42;
        Log.AddSink(log.Add);
        host.Scenes.LoadNow("Rest");
        host.Frames(1);
    }

    public string Url(string path) => server.BaseUrl + path;

    public bool OverlayOpen => LoadingUI.instance!.c!.alpha > 0;

    public bool PanelShown => panel.IsAlive() && panel.activeSelf;

    public Routine Start(IEnumerator routine) => screen.StartRoutine(routine);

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

    /// <summary>Starts a routine and runs frames until it has ended.</summary>
    public void Run(IEnumerator routine)
    {
        var r = Start(routine);
        PumpUntil(() => r.IsDone);
    }

    /// <summary>Lets a moment of real time pass with the clock held, for anything that would still arrive.</summary>
    public void Settle(int milliseconds = 150)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < until)
        {
            host.Tick(0);
            Thread.Sleep(2);
        }
    }

    public IReadOnlyList<ScriptedRequest> ReportsReceived =>
        server.Requests.Where(r => r.Path == "/mmorpg/common/error-report-history/save-error").ToList();

    public async ValueTask DisposeAsync()
    {
        Log.RemoveSink(log.Add);
        services.Dispose();
        await server.DisposeAsync();
    }
}
