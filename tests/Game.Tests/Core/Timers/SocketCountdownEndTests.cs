/*
 * Runs a three-second socket countdown against the sandbox with three dashboard feeds open, each
 * with its own recording tile. The timer gets only a tile name, and the test checks that its end
 * reconnects the matching feed and leaves the other two alone.
 */
using Engine;
using Engine.Platform;
using Game.Battles;
using Game.Core;
using Game.Tests.Core.Feeds;
using Game.Tests.Support;

namespace Game.Tests.Core.Timers;

public sealed class SocketCountdownEndTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    [Theory]
    [InlineData("RealBattleDashBoardScript", nameof(RealBattleDashBoardSocket))]
    [InlineData("PractiseBattleDashBoardScript", nameof(PractiseBattleDashBoardWebSocket))]
    [InlineData("PresidentDashboardRealBattleScript", nameof(PresidentDashboardRealBattleSocket))]
    public void at_zero_the_row_shows_zero_then_reopens_only_its_tile_s_feed_marks_the_tile_and_stays(string tileName, string feedName)
    {
        using var w = new FeedWorld(fixture.World);
        var tiles = new Dictionary<string, Recorder>();
        var feeds = new Dictionary<string, Component>();
        foreach (var name in new[] { nameof(RealBattleDashBoardSocket), nameof(PractiseBattleDashBoardWebSocket), nameof(PresidentDashboardRealBattleSocket) })
        {
            tiles[name] = new GameObject(name + "Tile").AddComponent<Recorder>();
            feeds[name] = Wrappers.Open(name, new GameObject(name), tiles[name]);
        }
        // Each feed must have delivered its first message before its socket is noted, so a second
        // message later proves a reconnect.
        w.PumpUntil(() => tiles.Values.All(t => t.got.Count == 1));
        var before = feeds.ToDictionary(f => f.Key, f => Wrappers.Ws(f.Value)!);
        var first = w.Connected(Wrappers.Paths[feedName]);

        var row = new GameObject("Card");
        var text = new GameObject("Timer", row).AddComponent<Engine.UI.Text>();
        var timer = text.gameObject.AddComponent<TimerPrefabScript>();
        timer.SetTimerForSocket("2024-05-06 10:00:00", "2024-05-06 10:00:03", row, tileName);
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // One second in quarter-second frames, giving one tick: 3 seconds left becomes 2, 1,
            // then 0.
            w.host.Run(1, 0.25f);
            shown.Add(text.text);
        }
        Assert.Equal(["00:00:02", "00:00:01", "00:00:00"], shown);
        // Showing zero does not reconnect yet; the old socket is still in place until the next
        // tick.
        Assert.Same(before[feedName], Wrappers.Ws(feeds[feedName]));

        w.host.Run(1, 0.25f);

        Assert.Equal("00:00:00", text.text);
        Assert.False(timer.runSocketTimer);
        Assert.True(row.IsAlive());
        // The world may answer the close before this line reads it.
        Assert.Contains(before[feedName].ReadyState, new[] { WebSocketReadyState.Closing, WebSocketReadyState.Closed });
        Assert.True(tiles[feedName].AlreadyInstantiated);
        w.Await(first.Closed);
        w.PumpUntil(() => tiles[feedName].got.Count == 2);
        // One open connection on the path means the new one replaced the old and did not join it.
        Assert.Single(w.sandbox.Feeds.Open(Wrappers.Paths[feedName]));
        foreach (var other in feeds.Keys.Where(k => k != feedName))
        {
            // The same socket object and an unmarked tile show that this feed was not touched.
            Assert.Same(before[other], Wrappers.Ws(feeds[other]));
            Assert.False(tiles[other].AlreadyInstantiated);
        }
    }
}
