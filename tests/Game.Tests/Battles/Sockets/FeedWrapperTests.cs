/*
 * Exercises the battle socket wrappers against the sandbox's WebSocket feeds: opening, delivery,
 * sending, closing and reopening. A test builds its own FeedWorld, opens a wrapper with a Recorder
 * as owner, waits for the server side through Connected, then acts and checks what the Recorder
 * got and what was logged. Messages arrive off the main thread and wait in a queue until the test
 * pumps or ticks a frame, so a test decides when they are handled. Several tests first wait for
 * the sample that the sandbox sends on connect, and their later counts include it. The token is
 * part of the battle paths, so logging a whole path would trip AssertNothingSecretLogged.
 */
using System.Globalization;
using System.Net.WebSockets;
using Engine;
using Engine.Platform;
using Game.Battles;
using Game.Core;
using Game.Tests.Core.Feeds;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Feeds;

namespace Game.Tests.Battles.Sockets;

public sealed class FeedWrapperTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The numbers must match the arguments a wrapper is opened with: EstablishConnection(42, 7,
    /// token) leads to fight/42/7/0, and the fight messages below repeat player 42 and battle 7.
    /// </summary>
    const string DashboardPath = "mmorpg/real-battle/" + FeedWorld.Token + "/dashboard/42/0/0";
    const string FightPath = "mmorpg/real-battle/" + FeedWorld.Token + "/fight/42/7/0";

    /// <summary>
    /// Also false while the wrapper holds no socket: the null state compares unequal to Open, so
    /// the helper can be polled from the moment a wrapper is created.
    /// </summary>
    static bool Opened(Component wrapper) => Wrappers.Ws(wrapper)?.ReadyState == WebSocketReadyState.Open;

    /// <summary>
    /// Wrappers.Names supplies the cases and Wrappers.Paths the expected path, so a new wrapper
    /// needs an entry in both. Connected takes the path without its leading slash, while
    /// socket.Path carries one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wrappers.Names), MemberType = typeof(Wrappers))]
    public void each_wrapper_opens_its_exact_path_and_hands_the_world_s_sample_to_its_owner(string name)
    {
        using var w = new FeedWorld(fixture.World);
        var owner = new GameObject("Screen").AddComponent<Recorder>();

        Wrappers.Open(name, new GameObject("Feed"), owner);

        var socket = w.Connected(Wrappers.Paths[name]);
        Assert.Equal("/" + Wrappers.Paths[name], socket.Path);
        // The game socket hands nothing to an owner. Its log line is therefore the proof that the
        // sample arrived, and the empty Recorder is checked after that line, when a wrong delivery
        // would already show.
        if (name == nameof(ActiveGameSocket))
        {
            w.PumpUntil(() => w.Logged("ActiveGameSocket: message"));
            Assert.Empty(owner.got);
        }
        else
        {
            w.PumpUntil(() => owner.got.Count == 1);
            Assert.StartsWith("{\"status\":\"OK\"", owner.got[0].text);
        }
        w.AssertNothingSecretLogged();
    }

    /// <summary>
    /// Separates receiving from handling: the 300 messages are all queued while no frame runs, then
    /// a single tick must deliver the lot. Handling one message per frame, or handling on the
    /// receiving thread, would fail here.
    /// </summary>
    [Fact]
    public void frames_queued_before_a_frame_are_all_handled_in_that_frame_on_the_main_thread_in_arrival_order()
    {
        using var w = new FeedWorld(fixture.World);
        var owner = new GameObject("Tile").AddComponent<Recorder>();
        Wrappers.Open(nameof(RealBattleDashBoardSocket), new GameObject("Feed"), owner);
        w.Connected(DashboardPath);
        w.PumpUntil(() => owner.got.Count == 1);

        const int n = 300;
        var sent = Enumerable.Range(1, n).Select(i => "{\"n\":" + i + "}").ToList();
        w.WithoutFrames(Task.Run(async () =>
        {
            foreach (var text in sent) await w.sandbox.Feeds.PushAsync(DashboardPath, text);
        }));
        // Waits without pumping, since PumpUntil would run frames and spread the messages over
        // several of them. The queue length shows that all 300 are waiting before the tick.
        Assert.True(SpinWait.SpinUntil(() => w.host.MainThread.Count >= n, TimeSpan.FromSeconds(15)));
        var thread = Environment.CurrentManagedThreadId;
        w.host.Tick(0);

        // Skips the sample received on connect, leaving the 300 pushed texts. Comparing with the
        // sent list checks order as well as completeness, and the recorded thread and frame number
        // tie each one to the tick above.
        var handled = owner.got.Skip(1).ToList();
        Assert.Equal(sent, handled.Select(g => g.text));
        Assert.All(handled, g => Assert.True(g.thread == thread && g.inFrame && g.frame == Time.frameCount));
    }

    /// <summary>
    /// Bounds the number of log lines by a range, because how many note intervals the flood spans
    /// depends on the run. What matters is that 20,000 messages produce a handful of lines.
    /// </summary>
    [Fact]
    public void a_flood_of_frames_is_logged_as_counts_per_interval_not_a_line_per_frame()
    {
        using var w = new FeedWorld(fixture.World);
        var owner = new GameObject("Tile").AddComponent<Recorder>();
        Wrappers.Open(nameof(RealBattleDashBoardSocket), new GameObject("Feed"), owner);
        w.Connected(DashboardPath);
        w.PumpUntil(() => owner.got.Count == 1);

        const int n = 20_000;
        w.Await(Task.Run(async () =>
        {
            for (var i = 0; i < n; i++) await w.sandbox.Feeds.PushAsync(DashboardPath, "{\"n\":" + i + "}");
        }));
        // The extra one is the sample, so this waits until the whole flood is handled before the
        // lines are counted.
        w.PumpUntil(() => owner.got.Count == n + 1);
        Assert.InRange(w.log.Count(l => l.StartsWith(nameof(RealBattleDashBoardSocket) + ": ", StringComparison.Ordinal)), 1, 3);

        // Moves time past the note interval, so the next message brings out the count of those
        // held back. With the sample, the flood and this last push, 20,002 messages have come in;
        // the line must say 20001, so one of them is not in that count.
        w.host.Tick(FeedConnection.NoteInterval + 1);
        w.Await(w.sandbox.Feeds.PushAsync(DashboardPath, "{\"n\":-1}"));
        w.PumpUntil(() => w.Logged(nameof(RealBattleDashBoardSocket) + ": " + (n + 1) + " messages"));
        Assert.InRange(w.log.Count(l => l.StartsWith(nameof(RealBattleDashBoardSocket) + ": ", StringComparison.Ordinal)), 2, 4);
    }

    /// <summary>
    /// Checks which waiting messages may be dropped when a battle's totals pile up: older totals
    /// may go, but the answer to a hit and the latest totals must survive, in their order. The
    /// totals are numbered so that the gaps and the order can be read from what the owner got.
    /// </summary>
    [Fact]
    public void a_flood_of_a_battle_s_totals_drops_the_oldest_waiting_copies_in_one_line_and_keeps_the_hit_answer_and_the_newest()
    {
        using var w = new FeedWorld(fixture.World);
        var owner = new GameObject("Screen").AddComponent<Recorder>();
        var feed = Wrappers.Open(nameof(RealBattleSocket), new GameObject("Feed"), owner);
        w.Connected(FightPath);
        w.PumpUntil(() => owner.got.Count == 1);

        // Battle 99's totals, numbered; the sandbox's own fighters speak of battle 7.
        static string Totals(int n) => "{\"status\":\"OK\",\"commonData\":{\"battleId\":99,\"attackerDamage\":" + n + "}}";
        const string hitAnswer = "{\"status\":\"BAD_REQUEST\",\"message\":\"Not enough food\"}";
        const int copies = 5000;
        // The hit answer goes out right after number 2500, which splits the copies into 1 to 2500
        // before it and 2501 to 5000 after it. No frame runs meanwhile, so the queue can only
        // grow.
        w.WithoutFrames(Task.Run(async () =>
        {
            for (var i = 1; i <= copies; i++)
            {
                await w.sandbox.Feeds.PushAsync(FightPath, Totals(i));
                if (i == copies / 2) await w.sandbox.Feeds.PushAsync(FightPath, hitAnswer);
            }
            await w.sandbox.Feeds.CloseAsync(FightPath);
        }));
        // Closed once everything before the close is received and waits for the frames.
        Assert.True(SpinWait.SpinUntil(() => Wrappers.Ws(feed)?.ReadyState == WebSocketReadyState.Closed, TimeSpan.FromSeconds(15)));
        // From here frames run. The closed line serves as the sign that the queue ahead of it has
        // been worked through, so the owner's list is complete when it is read.
        w.PumpUntil(() => w.Logged(nameof(RealBattleSocket) + ": closed"));

        // Leaves out the sample and whatever the sandbox's own fighters send, since Number can
        // read only the totals built here.
        var ours = owner.Texts.Where(t => t == hitAnswer || t.Contains("\"battleId\":99", StringComparison.Ordinal)).ToList();
        var hit = ours.IndexOf(hitAnswer);
        // Takes the text after the damage key and strips the closing braces: a message ending in
        // 5000}} gives 5000.
        static int Number(string totals) => int.Parse(totals.Split("attackerDamage\":")[1].TrimEnd('}'), CultureInfo.InvariantCulture);
        var before = ours.Take(hit).Select(Number).ToList();
        var after = ours.Skip(hit + 1).Select(Number).ToList();
        // Number 1 missing proves that the oldest copy was dropped. The next checks show that no
        // copy crossed the hit answer, that the numbers still rise, and that 5000 came last.
        Assert.DoesNotContain(1, before);
        Assert.All(before, n => Assert.True(n <= copies / 2));
        Assert.All(after, n => Assert.True(n > copies / 2));
        Assert.Equal(before.Concat(after).Order(), before.Concat(after));
        Assert.Equal(copies, after[^1]);
        Assert.Single(w.log, l => l.StartsWith(nameof(RealBattleSocket) + ": stale messages dropped from the queue, newer ones kept (", StringComparison.Ordinal));
    }

    /// <summary>
    /// The ways the server ends the connection: dropping it, dropping it with a message half sent,
    /// or closing it properly with a reason text that holds the token and the socket address.
    /// </summary>
    public enum Cut { Drop, DropMidMessage, CloseWithSecretsInReason }

    /// <summary>
    /// A drop without a close frame is reported as 1006, the WebSocket code for an abnormal end,
    /// while EndpointUnavailable travels as 1001. In all three cases the same component must be
    /// able to connect again.
    /// </summary>
    [Theory]
    [InlineData(Cut.Drop, 1006)]
    [InlineData(Cut.DropMidMessage, 1006)]
    [InlineData(Cut.CloseWithSecretsInReason, 1001)]
    public void a_connection_ended_by_the_server_raises_the_close_event_and_the_feed_opens_again_later(Cut cut, int code)
    {
        using var w = new FeedWorld(fixture.World);
        var owner = new GameObject("Tile").AddComponent<Recorder>();
        var feed = (RealBattleDashBoardSocket)Wrappers.Open(nameof(RealBattleDashBoardSocket), new GameObject("Feed"), owner);
        w.Connected(DashboardPath);
        w.PumpUntil(() => owner.got.Count == 1);

        var ended = cut switch
        {
            Cut.Drop => w.sandbox.Feeds.Drop(DashboardPath),
            Cut.DropMidMessage => w.Await(w.sandbox.Feeds.DropMidMessageAsync(DashboardPath, "{\"status\":\"OK\",\"commonData\":{\"batt")),
            _ => w.Await(w.sandbox.Feeds.CloseAsync(DashboardPath, WebSocketCloseStatus.EndpointUnavailable,
                "bye " + FeedWorld.Token + " " + w.sandbox.SocketUrl)),
        };
        // The feed calls return how many connections they reached; 1 shows that the cut hit the
        // wrapper's connection.
        Assert.Equal(1, ended);
        w.PumpUntil(() => w.Logged("RealBattleDashBoardSocket: closed (" + code + ")"));

        // Still just the sample: the half message of the mid-message drop must not reach the owner
        // as a text.
        Assert.Single(owner.got);
        Assert.Equal(WebSocketReadyState.Closed, feed.ws!.ReadyState);
        Assert.False(feed.CheckActiveSocket());
        Assert.False(w.Logged("handled failure"));
        w.AssertNothingSecretLogged();

        Wrappers.Connect(feed, owner);
        w.PumpUntil(() => owner.got.Count == 2);
    }

    [Fact]
    public void a_refused_connection_is_only_noted_and_a_later_open_goes_through()
    {
        using var w = new FeedWorld(fixture.World);
        // The fault applies to one request, so the first handshake gets a 503 and the second
        // Connect goes through without clearing anything.
        w.sandbox.Faults.Set(DashboardPath, Fault.Status(503), times: 1);
        var owner = new GameObject("Tile").AddComponent<Recorder>();
        var feed = (RealBattleDashBoardSocket)Wrappers.Open(nameof(RealBattleDashBoardSocket), new GameObject("Feed"), owner);

        w.PumpUntil(() => w.Logged("RealBattleDashBoardSocket: closed (1006)"));
        Assert.True(w.Logged("RealBattleDashBoardSocket: error: server refused the connection (503)"));
        Assert.Empty(owner.got);
        Assert.False(w.Logged("handled failure"));
        w.AssertNothingSecretLogged();

        Wrappers.Connect(feed, owner);
        w.PumpUntil(() => owner.got.Count == 1);
    }

    /// <summary>
    /// Holds two connections of one wrapper open at once to prove that the replaced one can no
    /// longer deliver. Under the script registered here the first text the owner gets is the pushed
    /// one, not a sample, so the counts start at zero.
    /// </summary>
    [Fact]
    public void reconnecting_closes_the_held_connection_first_and_a_frame_pushed_to_both_reaches_the_owner_once()
    {
        using var w = new FeedWorld(fixture.World);
        // The old connection's server side stays busy with its first message, so it is still open when the frame is pushed.
        var release = new TaskCompletionSource();
        using var script = w.sandbox.Feeds.Register(FeedsModule.RealBattleFight, onMessage: (_, _) => release.Task);
        var owner = new GameObject("Screen").AddComponent<Recorder>();
        var feed = (RealBattleSocket)Wrappers.Open(nameof(RealBattleSocket), new GameObject("Feed"), owner);
        var firstServerSide = w.Connected(FightPath);
        w.PumpUntil(() => Opened(feed));
        var first = feed.ws!;
        feed.onclickSend(new FightDTO { playerId = 42, battleId = 7, authKey = FeedWorld.Token });
        // The server must have taken the message, and so be stuck in the unfinished handler,
        // before the reconnect. Otherwise the old connection could finish closing and the push
        // would reach one socket instead of two.
        w.Await(w.sandbox.Feeds.WaitForMessagesAsync(FightPath));

        Wrappers.Connect(feed, owner);
        Assert.Equal(WebSocketReadyState.Closing, first.ReadyState);
        w.PumpUntil(() => Opened(feed) && w.sandbox.Feeds.Open(FightPath).Count == 2);

        Assert.Equal(2, w.Await(w.sandbox.Feeds.PushAsync(FightPath, "{\"n\":1}")));
        // Waits for both outcomes, the delivery through the new connection and the dropped line
        // for the old one. Checking the texts after the delivery alone could miss a duplicate
        // still in the queue.
        w.PumpUntil(() => owner.got.Count == 1 && w.Logged("RealBattleSocket: message on a closed connection dropped"));
        Assert.Equal(["{\"n\":1}"], owner.Texts);

        // Lets the held handler finish so that the old connection can close on the server. The
        // next push then reaches one connection.
        release.SetResult();
        w.Await(firstServerSide.Closed);
        Assert.Equal(1, w.Await(w.sandbox.Feeds.PushAsync(FightPath, "{\"n\":2}")));
        w.PumpUntil(() => owner.got.Count == 2);
        Assert.Equal(["{\"n\":1}", "{\"n\":2}"], owner.Texts);
    }

    public enum Act { Disable, Destroy }

    /// <summary>
    /// Pins down per wrapper whether disabling or destroying its object ends the connection.
    /// PresidentDashboardRealBattleSocket has two rows because it stays open when disabled and
    /// closes when destroyed.
    /// </summary>
    [Theory]
    [InlineData(nameof(RealBattleDashBoardSocket), Act.Disable, true)]
    [InlineData(nameof(PractiseBattleDashBoardWebSocket), Act.Disable, true)]
    [InlineData(nameof(PresidentDashboardRealBattleSocket), Act.Disable, false)]
    [InlineData(nameof(PresidentDashboardRealBattleSocket), Act.Destroy, true)]
    [InlineData(nameof(ViewMoreBattlePlayerSocket), Act.Destroy, true)]
    [InlineData(nameof(ViewMoreBattlePresidentSocket), Act.Destroy, true)]
    [InlineData(nameof(RealBattleSocket), Act.Destroy, false)]
    [InlineData(nameof(PraticeBattleSocket), Act.Destroy, false)]
    [InlineData(nameof(PraticeBattleTutorialSocket), Act.Disable, false)]
    [InlineData(nameof(ActiveGameSocket), Act.Disable, false)]
    public void a_wrapper_closes_its_connection_by_itself_only_as_its_closing_rule_says(string name, Act act, bool closes)
    {
        using var w = new FeedWorld(fixture.World);
        var on = new GameObject("Feed");
        var feed = Wrappers.Open(name, on, new GameObject("Screen").AddComponent<Recorder>());
        w.PumpUntil(() => Opened(feed));
        // Taken before the act so that the check looks at this very socket, whatever the wrapper
        // does with its reference.
        var ws = Wrappers.Ws(feed)!;

        if (act == Act.Disable) on.SetActive(false);
        else EngineObject.Destroy(on);

        // A close the wrapper starts may finish on the socket's own thread before this line reads it.
        if (closes) Assert.Contains(ws.ReadyState, new[] { WebSocketReadyState.Closing, WebSocketReadyState.Closed });
        else Assert.Equal(WebSocketReadyState.Open, ws.ReadyState);
        // Ends the connections that the rule leaves open; for the others the close has already
        // begun.
        ws.Close();
    }

    /// <summary>
    /// The two messages carry different armsId values, 1 and 3, so the text the server received
    /// shows which one went out. The early one is dropped, not kept for later: the server's list
    /// holds a single message after the open.
    /// </summary>
    [Fact]
    public void a_fight_message_sent_before_the_open_is_dropped_with_an_error_line_and_one_sent_after_goes_out_as_one_json_frame_never_logged()
    {
        using var w = new FeedWorld(fixture.World);
        var handshake = new TaskCompletionSource();
        // Holds the handshake until the test releases it, so the first send is certain to come
        // before the open.
        w.sandbox.Faults.Set(FightPath, Fault.Hold(handshake.Task), times: 1);
        var owner = new GameObject("Screen").AddComponent<Recorder>();
        var feed = (RealBattleSocket)Wrappers.Open(nameof(RealBattleSocket), new GameObject("Feed"), owner);
        feed.onclickSend(new FightDTO { armsId = 1, playerId = 42, battleId = 7, authKey = FeedWorld.Token });
        w.PumpUntil(() => w.Logged("RealBattleSocket: error: not open: message not sent"));
        handshake.SetResult();
        w.PumpUntil(() => Opened(feed) && owner.got.Count == 1);

        feed.onclickSend(new FightDTO { armsId = 3, playerId = 42, battleId = 7, defence = true, authKey = FeedWorld.Token });

        var received = w.Await(w.sandbox.Feeds.WaitForMessagesAsync(FightPath));
        Assert.Equal(["{\"armsId\":3,\"playerId\":42,\"battleId\":7,\"taskId\":0,\"defence\":true,\"authKey\":\"" + FeedWorld.Token + "\"}"], received);
        // The sample was the first text, so the second is the server's reply to the shot.
        w.PumpUntil(() => owner.got.Count == 2);
        Assert.Contains("\"shotType\":\"NormalShot\"", owner.got[1].text);
        w.AssertNothingSecretLogged();
    }

    /// <summary>
    /// Covers a component whose connection was not opened: its ws is null, and sending, closing and
    /// checking must cope with that. The closing tick gives queued work, if any, a frame to fail
    /// in.
    /// </summary>
    [Fact]
    public void sending_closing_and_checking_a_wrapper_that_never_connected_does_nothing()
    {
        using var w = new FeedWorld(fixture.World);
        var feed = new GameObject("Feed").AddComponent<RealBattleDashBoardSocket>();

        feed.onclickSend(new FightDTO());
        feed.CloseConnection();

        Assert.False(feed.CheckActiveSocket());
        Assert.Null(feed.ws);
        w.host.Tick(0);
    }

    [Fact]
    public void the_liveness_check_is_true_while_open_and_false_once_closed()
    {
        using var w = new FeedWorld(fixture.World);
        var feed = (PractiseBattleDashBoardWebSocket)Wrappers.Open(nameof(PractiseBattleDashBoardWebSocket), new GameObject("Feed"), null);
        // Asked right after the open call, before a frame has been pumped: having a socket is not
        // enough, it must be open.
        Assert.False(feed.CheckActiveSocket());
        w.PumpUntil(() => Opened(feed));
        Assert.True(feed.CheckActiveSocket());

        feed.CloseConnection();

        // False at once after CloseConnection, without waiting for the close to be confirmed. The
        // logged 1000, a normal closure, comes in later frames.
        Assert.False(feed.CheckActiveSocket());
        w.PumpUntil(() => w.Logged("PractiseBattleDashBoardWebSocket: closed (1000)"));
    }

    /// <summary>
    /// The owner is destroyed before the feed opens, yet its C# reference is not null and its list
    /// can still be read. The wrapper must therefore notice the dead object before handing over the
    /// sample.
    /// </summary>
    [Fact]
    public void a_message_whose_owner_is_gone_is_dropped_and_the_frames_run_on()
    {
        using var w = new FeedWorld(fixture.World);
        var owner = new GameObject("Tile").AddComponent<Recorder>();
        EngineObject.Destroy(owner.gameObject);

        Wrappers.Open(nameof(RealBattleDashBoardSocket), new GameObject("Feed"), owner);

        w.PumpUntil(() => w.Logged("RealBattleDashBoardSocket: no owner, message dropped"));
        Assert.Empty(owner.got);
        Assert.False(w.Logged("handled failure"));
    }

    /// <summary>
    /// Unescaped, the slash would add a path segment and the question mark would start a query, so
    /// the route would not match. The server's token value is compared in its escaped form.
    /// </summary>
    [Fact]
    public void a_token_with_a_slash_or_question_mark_stays_one_path_segment()
    {
        using var w = new FeedWorld(fixture.World);
        var feed = new GameObject("Feed").AddComponent<RealBattleSocket>();

        feed.EstablishConnection(42, 7, "ab/cd?x=1");

        var socket = w.Connected("mmorpg/real-battle/ab%2Fcd%3Fx%3D1/fight/42/7/0");
        Assert.Equal("ab%2Fcd%3Fx%3D1", socket.Values["token"]);
    }

    /// <summary>
    /// Each load builds another ActiveGameSocket, which is what forces the duplicate the next test
    /// needs.
    /// </summary>
    sealed class GameSocketScene : SceneBuilder
    {
        public override void Build() => new GameObject("GameSocket").AddComponent<ActiveGameSocket>();
    }

    /// <summary>
    /// Loads two scenes that both contain the socket; the first instance must survive the change
    /// with its connection, and the second must go without leaving a connection of its own.
    /// </summary>
    [Fact]
    public void the_game_socket_opens_itself_without_a_token_and_one_connection_lasts_across_scene_loads()
    {
        using var w = new FeedWorld(fixture.World);
        w.host.Scenes.Register<GameSocketScene>("First");
        w.host.Scenes.Register<GameSocketScene>("Second");
        w.host.Scenes.LoadNow("First");
        var first = ActiveGameSocket.instance;
        w.Connected("mmorpg/game-socket/42");
        w.PumpUntil(() => first!.CheckActiveSocket());

        w.host.Scenes.LoadNow("Second");
        // Runs a frame after the load, before the remaining instances are counted.
        w.host.Tick(0);

        Assert.Same(first, ActiveGameSocket.instance);
        Assert.True(first.IsAlive());
        Assert.Single(EngineObject.FindObjectsOfType<ActiveGameSocket>());
        Assert.True(first.CheckActiveSocket());
        Assert.Single(w.sandbox.Feeds.Open("mmorpg/game-socket/42"));
        Assert.DoesNotContain(w.sandbox.Requests.All.Where(r => r.IsWebSocket), r => r.RawPath.Contains(FeedWorld.Token, StringComparison.Ordinal));
    }
}
