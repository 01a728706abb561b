/*
 * Runs ClientWebSocketClient against a loopback server and checks its states, events, close codes
 * and error texts. The client hands its events to a MainThreadQueue, and here the Pump helper
 * drains it, so an event is heard only while a test pumps. A Journal subscribes before Connect and
 * records what it hears; tests then wait with Pump.Until on the journal or on what the server saw.
 * Open bundles the usual start, up to the open event.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class ClientWebSocketClientTests
{
    /// <summary>
    /// Sits inside the request path, so the failure tests can search errors and log lines for it
    /// and catch an address that leaked.
    /// </summary>
    const string Token = "tok7c41secret";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no queued event carries over
    /// from one to another.
    /// </summary>
    readonly MainThreadQueue _queue = new();

    /// <summary>What the handlers heard, and whether each ran on the main thread's turn.</summary>
    sealed class Journal
    {
        public readonly List<string> Events = new();
        public readonly List<string> Messages = new();
        public readonly List<string> Errors = new();
        /// <summary>
        /// Null until the close event is heard, which lets tests wait on it for the end of the
        /// connection.
        /// </summary>
        public (int Code, string Reason)? Closed;
        public bool AllOnMainThread = true;

        /// <summary>
        /// Must be created before Connect, or events drained earlier would be missing from the
        /// record.
        /// </summary>
        public Journal(IWebSocketClient ws)
        {
            ws.OnOpen += () => Note("open");
            ws.OnMessage += m => { Note("message"); Messages.Add(m); };
            ws.OnError += e => { Note("error"); Errors.Add(e); };
            ws.OnClose += (code, reason) => { Note("close"); Closed = (code, reason); };
        }

        void Note(string what)
        {
            // The &= makes one handler call outside a drain stick: the flag cannot turn true again
            // afterwards.
            AllOnMainThread &= Pump.Draining;
            Events.Add(what);
        }

        public bool Opened => Events.Contains("open");
    }

    ClientWebSocketClient Client(string url, WebSocketClientOptions? options = null) => new(url, _queue, options);

    static string FeedPath => "/mmorpg/real-battle/" + Token + "/fight/7/9/0";

    /// <summary>
    /// Returns once the open event has been drained, so the journal already holds "open" and
    /// whatever the test does next acts on an open connection.
    /// </summary>
    async Task<(ClientWebSocketClient, Journal)> Open(LoopbackWebSocketServer server, WebSocketClientOptions? options = null)
    {
        var ws = Client(server.Url(FeedPath), options);
        var journal = new Journal(ws);
        ws.Connect();
        await Pump.Until(_queue, () => journal.Opened, "open");
        return (ws, journal);
    }

    [Fact]
    public async Task Connecting_returns_at_once_and_messages_reach_the_main_thread_in_arrival_order()
    {
        // The server keeps back its handshake answer until SetResult, which holds the client in
        // Connecting while the test looks at it.
        await using var server = new LoopbackWebSocketServer { HoldHandshake = new() };
        var ws = Client(server.Url(FeedPath));
        var journal = new Journal(ws);

        ws.Connect();
        // Without this drain an empty journal would prove nothing, since an event could still be
        // waiting in the queue.
        Pump.Drain(_queue);

        Assert.Equal(WebSocketReadyState.Connecting, ws.ReadyState);
        Assert.Empty(journal.Events);

        server.HoldHandshake!.SetResult();
        await Pump.Until(_queue, () => journal.Opened, "open");
        Assert.Equal(WebSocketReadyState.Open, ws.ReadyState);

        // Sent in three frames, this text must come out as a single message. The short text after
        // it holds a non-ASCII letter, so UTF-8 decoding is checked along with the order.
        var long_ = new string('b', 50_000);
        await server.SendText("first");
        await server.SendText(long_, frames: 3);
        await server.SendText("{\"ü\":\"third\"}");
        await Pump.Until(_queue, () => journal.Messages.Count == 3, "three messages");

        Assert.Equal(["first", long_, "{\"ü\":\"third\"}"], journal.Messages);
        Assert.Equal(["open", "message", "message", "message"], journal.Events);
        Assert.True(journal.AllOnMainThread);
    }

    [Fact]
    public async Task Binary_frames_are_dropped_with_one_log_line_per_connection_and_text_goes_on()
    {
        await using var server = new LoopbackWebSocketServer();
        using var log = new LogCapture();
        var (_, journal) = await Open(server);

        // The binary frames go out before the text on the same connection, so once "after" is
        // heard they have been passed over, and the fifty of them may leave just one log line.
        for (var i = 0; i < 50; i++) await server.SendBinary([1, 2, 3, (byte)i]);
        await server.SendText("after");
        await Pump.Until(_queue, () => journal.Messages.Count == 1, "the text message");

        Assert.Equal(["after"], journal.Messages);
        Assert.Single(log.Lines, l => l.Contains("binary frames are not read", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Sending_on_a_connection_that_is_not_open_sends_nothing_and_raises_the_error_event()
    {
        await using var server = new LoopbackWebSocketServer { HoldHandshake = new() };
        var ws = Client(server.Url(FeedPath));
        var journal = new Journal(ws);

        ws.SendText("before connect");
        ws.Connect();
        ws.SendText("while connecting");
        Pump.Drain(_queue);
        // One error for the send before Connect and one for the send during the handshake.
        Assert.Equal(2, journal.Errors.Count);

        server.HoldHandshake!.SetResult();
        await Pump.Until(_queue, () => journal.Opened, "open");
        ws.SendText("while open");
        // The first message to reach the server is this one, so neither earlier text was kept back
        // and sent on opening.
        Assert.Equal("while open", await Pump.Within(server.Received.Reader.ReadAsync().AsTask(), "first message"));

        ws.Close();
        // Close puts the client in Closing at once, so this text is refused even though the
        // closing handshake is still under way.
        ws.SendText("while closing");
        await Pump.Until(_queue, () => journal.Closed is not null, "close");
        ws.SendText("after close");
        Pump.Drain(_queue);

        Assert.Equal(4, journal.Errors.Count);
        // Frames arrive in order, so once the server has seen the close, a text that slipped out
        // before it would already be in Received. Checking earlier could miss one on its way.
        await Pump.Within(server.ClientClosed.Task, "closing handshake");
        Assert.False(server.Received.Reader.TryRead(out _));
    }

    [Fact]
    public async Task Close_performs_the_closing_handshake_once()
    {
        await using var server = new LoopbackWebSocketServer();
        var (ws, journal) = await Open(server);

        ws.Close();
        Assert.Equal(WebSocketReadyState.Closing, ws.ReadyState);
        await Pump.Until(_queue, () => journal.Closed is not null, "close");

        // 1000 is the protocol's code for a normal close; client and server must both report it,
        // and no error event goes with it.
        Assert.Equal((1000, ""), journal.Closed);
        Assert.Equal(WebSocketReadyState.Closed, ws.ReadyState);
        Assert.Equal(1000, (await Pump.Within(server.ClientClosed.Task, "server saw close")).Code);
        Assert.Empty(journal.Errors);

        ws.Close();
        // The count is read without draining, so even an event that was queued and not yet
        // delivered would fail the test.
        Assert.Equal(0, _queue.Count);
    }

    [Fact]
    public void Closing_a_connection_that_never_connected_does_nothing()
    {
        // Connect is not called, so nothing has to listen at this address.
        var ws = Client("ws://127.0.0.1:1/x");
        var journal = new Journal(ws);

        ws.Close();
        Pump.Drain(_queue);

        Assert.Empty(journal.Events);
        Assert.Equal(WebSocketReadyState.Closed, ws.ReadyState);
    }

    [Fact]
    public async Task Closing_while_connecting_ends_the_attempt_without_an_open()
    {
        // The handshake is not released in this test, so an open cannot win the race and Close
        // alone ends the attempt.
        await using var server = new LoopbackWebSocketServer { HoldHandshake = new() };
        var ws = Client(server.Url(FeedPath));
        var journal = new Journal(ws);

        ws.Connect();
        ws.Close();
        await Pump.Until(_queue, () => journal.Closed is not null, "close");

        Assert.DoesNotContain("open", journal.Events);
        Assert.Equal(WebSocketReadyState.Closed, ws.ReadyState);
    }

    [Fact]
    public async Task A_close_from_the_server_reports_its_code_and_reason()
    {
        await using var server = new LoopbackWebSocketServer();
        var (ws, journal) = await Open(server);

        // The code and reason must pass through unchanged, and a close the server asked for counts
        // as an ordinary end, without an error event.
        await server.SendClose(4000, "round over");
        await Pump.Until(_queue, () => journal.Closed is not null, "close");

        Assert.Equal((4000, "round over"), journal.Closed);
        Assert.Empty(journal.Errors);
        Assert.Equal(WebSocketReadyState.Closed, ws.ReadyState);
    }

    /// <summary>
    /// Three moments of failure: no listener on the port, an HTTP status in place of the handshake,
    /// and a connection lost after it had opened.
    /// </summary>
    public enum Breakage { Refused, HandshakeRefused, DroppedByServer }

    [Theory]
    [InlineData(Breakage.Refused)]
    [InlineData(Breakage.HandshakeRefused)]
    [InlineData(Breakage.DroppedByServer)]
    public async Task A_failed_or_broken_connection_raises_error_then_close_and_never_names_the_address(Breakage breakage)
    {
        using var log = new LogCapture();
        // A status of 0 lets the handshake go through, which the dropped case needs in order to
        // open first.
        await using var server = new LoopbackWebSocketServer { RefuseWithStatus = breakage == Breakage.HandshakeRefused ? 404 : 0 };
        // The refused case aims at a free port instead of the running server, so the connect
        // attempt finds nobody there.
        var port = breakage == Breakage.Refused ? LoopbackHttpServer.FreePort() : server.Port;
        var ws = Client($"ws://127.0.0.1:{port}{FeedPath}");
        var journal = new Journal(ws);

        ws.Connect();
        if (breakage == Breakage.DroppedByServer)
        {
            // Dropping before the open event would test a failed handshake instead of a broken
            // connection.
            await Pump.Until(_queue, () => journal.Opened, "open");
            await server.Drop();
        }
        await Pump.Until(_queue, () => journal.Closed is not null, "close");

        // 1006 is the protocol's code for a connection that ended without a close frame; it is
        // reported locally and not sent over the wire.
        Assert.Equal(1006, journal.Closed!.Value.Code);
        // Counted from the end because the dropped case has "open" in front: open, error, close
        // against error, close for the other two.
        Assert.Equal("close", journal.Events[^1]);
        Assert.Equal("error", journal.Events[^2]);
        Assert.Equal(WebSocketReadyState.Closed, ws.ReadyState);
        Assert.False(ws.IsAlive());
        if (breakage == Breakage.HandshakeRefused) Assert.Contains("404", journal.Errors[0], StringComparison.Ordinal);
        // The rule covers what handlers receive as well as what is logged: neither may show the
        // token, the host or the port.
        foreach (var text in journal.Errors.Concat(log.Lines))
        {
            Assert.DoesNotContain(Token, text, StringComparison.Ordinal);
            Assert.DoesNotContain("127.0.0.1", text, StringComparison.Ordinal);
            Assert.DoesNotContain(port.ToString(), text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("http://127.0.0.1/feed")]
    [InlineData("not an address")]
    public void An_address_that_is_not_a_socket_address_fails_at_once(string url)
    {
        var ws = Client(url);
        var journal = new Journal(ws);

        ws.Connect();
        // One drain without waiting is enough, so Connect must have queued both events before it
        // returned. It reports a wrong scheme and an unreadable address through events and does
        // not throw.
        Pump.Drain(_queue);

        Assert.Equal(["error", "close"], journal.Events);
        Assert.Equal(WebSocketReadyState.Closed, ws.ReadyState);
    }

    [Fact]
    public async Task A_connection_that_answers_pings_stays_alive()
    {
        await using var server = new LoopbackWebSocketServer();
        // Pings go out every 30 ms, while the 10 s allowed for an answer keeps a slow machine from
        // failing the test.
        var (ws, _) = await Open(server, new WebSocketClientOptions { KeepAliveInterval = TimeSpan.FromMilliseconds(30), KeepAliveTimeout = TimeSpan.FromSeconds(10) });

        // Waiting for the third ping shows that the connection outlived the earlier ones.
        await Pump.Until(_queue, () => server.PingsSeen >= 3, "pings");

        Assert.True(ws.IsAlive());
    }

    [Fact]
    public async Task A_ping_left_unanswered_ends_the_connection()
    {
        await using var server = new LoopbackWebSocketServer { AnswerPings = false };
        // With no pong coming, the 200 ms limit has to end the connection by itself: the test
        // makes no call that would close it.
        var (ws, journal) = await Open(server, new WebSocketClientOptions { KeepAliveInterval = TimeSpan.FromMilliseconds(30), KeepAliveTimeout = TimeSpan.FromMilliseconds(200) });

        await Pump.Until(_queue, () => journal.Closed is not null, "close");

        Assert.False(ws.IsAlive());
        Assert.Single(journal.Errors);
        Assert.Equal(1006, journal.Closed!.Value.Code);
    }

    [Fact]
    public async Task The_liveness_test_is_a_ping_answered_by_a_pong()
    {
        await using var server = new LoopbackWebSocketServer();
        // The socket's own keep-alive is far off, so only the liveness test pings.
        var (ws, journal) = await Open(server, new WebSocketClientOptions { KeepAliveInterval = TimeSpan.FromMinutes(5) });

        // This call answers true before any pong can be known and leaves a ping behind, which the
        // server then counts. The later call is made after that ping was seen and must still be
        // true.
        Assert.True(ws.IsAlive());
        await Pump.Until(_queue, () => server.PingsSeen == 1, "the liveness ping");
        Assert.True(ws.IsAlive());
        Assert.Empty(journal.Errors);
    }

    [Fact]
    public async Task A_half_dead_connection_fails_the_liveness_test_within_its_wait_and_ends()
    {
        await using var server = new LoopbackWebSocketServer { AnswerPings = false };
        // The wait of 300 ms is how long a ping may stay unanswered before IsAlive turns false.
        // The keep-alive of five minutes cannot end the connection within the test, so the
        // liveness test must.
        var options = new WebSocketClientOptions { KeepAliveInterval = TimeSpan.FromMinutes(5), LivenessWait = TimeSpan.FromMilliseconds(300) };
        var (ws, journal) = await Open(server, options);

        Assert.True(ws.IsAlive());
        await Pump.Until(_queue, () => server.PingsSeen == 1, "the liveness ping");
        // Still open by its state; no pong came, so it is not alive, and the connection is given up.
        await Pump.Until(_queue, () => !ws.IsAlive(), "the liveness test to fail");
        await Pump.Until(_queue, () => journal.Closed is not null, "close");

        Assert.Equal(1006, journal.Closed!.Value.Code);
        // The exact text ties the end to the liveness test, and the single entry shows that
        // calling IsAlive over and over raises no further errors.
        Assert.Equal(["no answer to ping: connection given up"], journal.Errors);
        Assert.Equal(WebSocketReadyState.Closed, ws.ReadyState);
    }

    [Fact]
    public async Task A_message_over_the_limit_ends_the_connection()
    {
        await using var server = new LoopbackWebSocketServer();
        var (_, journal) = await Open(server, new WebSocketClientOptions { MaxMessageBytes = 1024 });

        // One message of 3000 bytes in three frames: split evenly, each frame has 1000 bytes and
        // is under the limit of 1024, so the size of the whole message is what must be counted.
        await server.SendText(new string('x', 3000), frames: 3);
        await Pump.Until(_queue, () => journal.Closed is not null, "close");

        Assert.Empty(journal.Messages);
        Assert.Single(journal.Errors);
        // 1009 is the protocol's code for a message that is too big. Unlike the 1006 cases the
        // connection still works, so the server must receive the same code in a close frame.
        Assert.Equal(1009, journal.Closed!.Value.Code);
        Assert.Equal(1009, (await Pump.Within(server.ClientClosed.Task, "server saw close")).Code);
    }
}
