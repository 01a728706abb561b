using Engine;
using Game.Battles;
using Game.Core;
using Game.Politics;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Dashboard;
using Sandbox.Feeds;

namespace Game.Tests.Battles.Feeds;

/// <summary>
/// The game's own scenes against the sandbox world, signed in as its sample player, whose live feeds send nothing
/// of their own: each test pushes the messages it is about.
/// </summary>
public sealed class LiveFeedWorld : IDisposable
{
    public readonly SandboxWorld sandbox;
    public readonly RealWorld w;
    readonly List<IDisposable> quiet = new();

    public static string PracticePath => $"mmorpg/practice-battle/dashboard/{RealWorld.PlayerId}/{RealWorld.Token}";
    public static string RealPath => $"mmorpg/real-battle/{RealWorld.Token}/dashboard/{RealWorld.PlayerId}/0/0";
    public static string PlayerListPath => $"mmorpg/real-battle/{RealWorld.Token}/view_more_player/{RealWorld.PlayerId}/0/0";
    public static string PresidentListPath => $"mmorpg/real-battle/{RealWorld.Token}/view_more_president/{RealWorld.PlayerId}/0/0";
    public static string PresidentPath => $"mmorpg/real-battle/{RealWorld.Token}/president_dashboard/{RealWorld.PlayerId}//0/0";

    public LiveFeedWorld(SandboxFixture fixture)
    {
        sandbox = fixture.World;
        sandbox.Reset();
        foreach (var pattern in new[] { FeedsModule.PracticeDashboard, FeedsModule.RealBattleDashboard, FeedsModule.PresidentDashboard, FeedsModule.ViewMorePlayer, FeedsModule.ViewMorePresident })
            quiet.Add(sandbox.Feeds.Register(pattern));
        w = new RealWorld(sandbox.BaseUrl, socketUrl: sandbox.SocketUrl);
        PlayerSession.Instance.firstOpenOfTheDay = false;
    }

    /// <summary>The player dashboard, its data in and both feeds open.</summary>
    public LiveFeedWorld Dashboard()
    {
        w.Load(PlayerDashBoardScript.SceneName);
        w.PumpUntil(() => PlayerDashBoardScript.registered is { } d && d.playerName_txt!.text != "" && !w.OverlayOpen);
        w.Settle();
        Connected(PracticePath);
        Connected(RealPath);
        return this;
    }

    public LiveFeedWorld President()
    {
        w.Load("PresidentDashBoard");
        w.PumpUntil(() => PresidentController.presidentName!.text != "" && !w.OverlayOpen);
        w.Settle();
        Connected(PresidentPath);
        return this;
    }

    /// <summary>An all-battles screen with its feed open.</summary>
    public LiveFeedWorld Battles(bool president = false)
    {
        w.Load(president ? ViewMoreBattlePresidentManager.SceneName : ViewMoreBattlePlayerManager.SceneName);
        w.PumpUntil(() => !w.OverlayOpen);
        Connected(ListPath(president));
        return this;
    }

    public static string ListPath(bool president) => president ? PresidentListPath : PlayerListPath;

    /// <summary>The cards on the all-battles screen now, in order.</summary>
    public IReadOnlyList<OnGoingBattleCard> Cards(bool president = false)
    {
        var parent = president ? ViewMoreBattlePresidentManager.instance.ongoingBattlePrefabParent! : ViewMoreBattlePlayerManager.instance.ongoingBattlePrefabParent!;
        return parent.children.Select(c => c.GetComponent<OnGoingBattleCard>()!).ToList();
    }

    public PractiseBattleDashBoardScript PracticeTile => PlayerDashBoardScript.registered!.practiseBattleTile!;
    public RealBattleDashBoardScript RealTile => PlayerDashBoardScript.registered!.realBattleTile!;
    static PresidentDashboardMainScript PresidentController => EngineObject.FindObjectOfType<PresidentDashboardMainScript>()!;
    public PresidentDashboardRealBattleObjectScript PresidentTile => PresidentController.battleTile!;

    public FeedSocket Connected(string path) => Await(sandbox.Feeds.WaitForConnectionAsync(path));

    /// <summary>Sends one message on the feed and runs frames until the tile has handled it.</summary>
    public void Push(string path, string text, Func<bool> handled, string what = "the tile handles the message")
    {
        Assert.Equal(1, Await(sandbox.Feeds.PushAsync(path, text)));
        w.PumpUntil(handled, what);
    }

    /// <summary>Sends a message that changes nothing, then a second one the test can see, so the first is known handled.</summary>
    public void PushThenMark(string path, string text, DashboardBattleTile tile)
    {
        Assert.Equal(1, Await(sandbox.Feeds.PushAsync(path, text)));
        Push(path, LiveFeedMessages.Card(first: 4242, second: 1), () => tile.Card?.firstTeamDamage?.text == "100%", "the mark arrives");
    }

    public T Await<T>(Task<T> task)
    {
        w.PumpUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        w.Load("Work");
        w.PumpUntil(() => sandbox.Feeds.All.Count == 0);
        w.Dispose();
        foreach (var q in quiet) q.Dispose();
    }
}
