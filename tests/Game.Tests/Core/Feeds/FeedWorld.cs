using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using Sandbox;

namespace Game.Tests.Core.Feeds;

/// <summary>Takes a feed's messages as every kind of owner does, noting the thread and the frame of each.</summary>
public sealed class Recorder : Behaviour, IRealBattleFeedOwner, IPracticeBattleFeedOwner, IBattleTileFeedOwner, IViewMoreBattleFeedOwner
{
    public readonly List<(string text, int thread, int frame, bool inFrame)> got = new();

    public bool AlreadyInstantiated { get; set; }

    public IEnumerable<string> Texts => got.Select(g => g.text);

    void Take(string text) => got.Add((text, Environment.CurrentManagedThreadId, Time.frameCount, GameHost.Current.InFrame));

    public void RefreshData(string text) => Take(text);
    public void LoadPraticeBattleData(string text) => Take(text);
    public void ResponseFromSocket(string text) => Take(text);
    public void LoadBattleData(string text) => Take(text);
}

/// <summary>
/// A host with the platform services and the client set up, talking to the sandbox world's feeds over loopback,
/// signed in as player 42. The clock only moves when a test steps it; the network is real.
/// </summary>
public sealed class FeedWorld : SceneWorld
{
    public const string Token = "tok-5ecret-7f3a9";
    public const int PlayerId = 42;

    public readonly SandboxWorld sandbox;
    readonly List<string> _log = new();

    public FeedWorld(SandboxWorld sandbox) : base(baseUrl: null)
    {
        this.sandbox = sandbox;
        sandbox.Reset();
        // A cut connection leaves the server's list when its serving ends; an earlier test's must not count here.
        driver.Until(() => sandbox.Feeds.All.Count == 0, "the sandbox has let go of earlier feeds");
        UrlsForWholeGame.Instance.socketUrl = sandbox.SocketUrl;
        SignIn(Token, PlayerId);
        Log.AddSink(Note);
    }

    void Note(string line)
    {
        lock (_log) _log.Add(line);
    }

    public IReadOnlyList<string> log
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public bool Logged(string part) => log.Any(l => l.Contains(part, StringComparison.Ordinal));

    /// <summary>Runs frames without moving the clock until the condition holds; a failure carries the log.</summary>
    public new void PumpUntil(Func<bool> done, string what = "the condition")
    {
        try { driver.Until(done, what); }
        catch (HeadlessDriverException e) { throw new HeadlessDriverException(e.Message + "; log: " + string.Join(" | ", log)); }
    }

    /// <summary>Waits for a server-side event while the frames keep running.</summary>
    public T Await<T>(Task<T> task)
    {
        PumpUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        PumpUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Waits for a server-side task with the frames held, so what arrives meanwhile stays queued.</summary>
    public void WithoutFrames(Task task)
    {
        if (!task.Wait(TimeSpan.FromSeconds(15))) throw new TimeoutException("the server did not finish");
    }

    /// <summary>The open server side of a feed path, once the client has connected.</summary>
    public FeedSocket Connected(string path) => Await(sandbox.Feeds.WaitForConnectionAsync(path));

    /// <summary>No line of the log holds the token or the socket address.</summary>
    public void AssertNothingSecretLogged()
    {
        var address = new Uri(sandbox.SocketUrl).Authority;
        Assert.DoesNotContain(log, l => l.Contains(Token, StringComparison.Ordinal) || l.Contains(address, StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        Log.RemoveSink(Note);
        base.Dispose();
        sandbox.Reset();
    }
}

/// <summary>Each wrapper: how a screen opens it, and the path it must reach.</summary>
public static class Wrappers
{
    const string T = FeedWorld.Token;

    public static readonly IReadOnlyDictionary<string, string> Paths = new Dictionary<string, string>
    {
        [nameof(RealBattleSocket)] = $"mmorpg/real-battle/{T}/fight/42/7/0",
        [nameof(PraticeBattleSocket)] = $"mmorpg/practice-battle/practiceBattle/42/{T}",
        [nameof(PraticeBattleTutorialSocket)] = $"mmorpg/practice-battle/practiceBattle/42/{T}",
        [nameof(PractiseBattleDashBoardWebSocket)] = $"mmorpg/practice-battle/dashboard/42/{T}",
        [nameof(RealBattleDashBoardSocket)] = $"mmorpg/real-battle/{T}/dashboard/42/0/0",
        [nameof(PresidentDashboardRealBattleSocket)] = $"mmorpg/real-battle/{T}/president_dashboard/42//0/0",
        [nameof(ViewMoreBattlePlayerSocket)] = $"mmorpg/real-battle/{T}/view_more_player/42/0/0",
        [nameof(ViewMoreBattlePresidentSocket)] = $"mmorpg/real-battle/{T}/view_more_president/42/0/0",
        [nameof(ActiveGameSocket)] = "mmorpg/game-socket/42",
    };

    public static IEnumerable<object[]> Names => Paths.Keys.Select(k => new object[] { k });

    /// <summary>Adds the wrapper with the owner, and opens it as its screen does (the game socket opens itself when it starts).</summary>
    public static Component Open(string name, GameObject on, Recorder? owner)
    {
        Component wrapper = name switch
        {
            nameof(RealBattleSocket) => on.AddComponent<RealBattleSocket>(),
            nameof(PraticeBattleSocket) => on.AddComponent<PraticeBattleSocket>(),
            nameof(PraticeBattleTutorialSocket) => on.AddComponent<PraticeBattleTutorialSocket>(),
            nameof(PractiseBattleDashBoardWebSocket) => on.AddComponent<PractiseBattleDashBoardWebSocket>(),
            nameof(RealBattleDashBoardSocket) => on.AddComponent<RealBattleDashBoardSocket>(),
            nameof(PresidentDashboardRealBattleSocket) => on.AddComponent<PresidentDashboardRealBattleSocket>(),
            nameof(ViewMoreBattlePlayerSocket) => on.AddComponent<ViewMoreBattlePlayerSocket>(),
            nameof(ViewMoreBattlePresidentSocket) => on.AddComponent<ViewMoreBattlePresidentSocket>(),
            nameof(ActiveGameSocket) => on.AddComponent<ActiveGameSocket>(),
            _ => throw new ArgumentException(name),
        };
        Connect(wrapper, owner);
        return wrapper;
    }

    /// <summary>Sets the owner and opens the feed again with the screen's arguments.</summary>
    public static void Connect(Component wrapper, Recorder? owner)
    {
        switch (wrapper)
        {
            case RealBattleSocket w: w.owner = owner; w.EstablishConnection(42, 7, T); break;
            case PraticeBattleSocket w: w.owner = owner; w.EstablishConnection("practiceBattle", 42, T); break;
            case PraticeBattleTutorialSocket w: w.owner = owner; w.EstablishConnection("practiceBattle", 42, T); break;
            case PractiseBattleDashBoardWebSocket w: w.owner = owner; w.EstablishConnection("dashboard", 42, T); break;
            case RealBattleDashBoardSocket w: w.owner = owner; w.EstablishConnection("dashboard", 42, T); break;
            case PresidentDashboardRealBattleSocket w: w.owner = owner; w.EstablishConnection("president_dashboard", 42, T); break;
            case ViewMoreBattlePlayerSocket w: w.owner = owner; w.EstablishConnection(T, null, 42, 0); break;
            case ViewMoreBattlePresidentSocket w: w.owner = owner; w.EstablishConnection(T, 42); break;
            case ActiveGameSocket: break; // opens itself in its start hook
            default: throw new ArgumentException(wrapper.GetType().Name);
        }
    }

    public static IWebSocketClient? Ws(Component wrapper) => wrapper switch
    {
        RealBattleSocket w => w.ws,
        PraticeBattleSocket w => w.ws,
        PraticeBattleTutorialSocket w => w.ws,
        PractiseBattleDashBoardWebSocket w => w.ws,
        RealBattleDashBoardSocket w => w.ws,
        PresidentDashboardRealBattleSocket w => w.ws,
        ViewMoreBattlePlayerSocket w => w.ws,
        ViewMoreBattlePresidentSocket w => w.ws,
        ActiveGameSocket w => w.ws,
        _ => throw new ArgumentException(wrapper.GetType().Name),
    };
}
