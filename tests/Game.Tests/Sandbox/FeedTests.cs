/*
 * Checks the sandbox's WebSocket feeds with real client sockets. A test registers a path pattern,
 * connects, and waits for the server's side of the connection before it pushes, drops or closes,
 * since those act on the sockets open at that moment and return how many they reached. Other tests
 * cover paths that must be refused, messages sent by the client and fault switches on a feed.
 */
using System.Net.WebSockets;
using System.Text;
using Game.Tests.Support;
using Sandbox;

namespace Game.Tests.SandboxTests;

public sealed class FeedTests : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The doubled slash before 0/0 is an empty segment and belongs to the path; a request without
    /// it does not match.
    /// </summary>
    const string Pattern = "mmorpg/real-battle/{token}/{choiceKey}/{playerId}//0/0";
    const string PresidentPath = "mmorpg/real-battle/tok-1/president_dashboard/42//0/0";
    readonly SandboxWorld world;

    public FeedTests(SandboxFixture fixture)
    {
        world = fixture.World;
        world.Reset();
    }

    async Task<ClientWebSocket> ConnectAsync(string path)
    {
        var client = new ClientWebSocket();
        await client.ConnectAsync(new Uri(world.SocketUrl + path), Http.Failsafe());
        return client;
    }

    static async Task<(WebSocketMessageType Type, string Text)> ReceiveAsync(ClientWebSocket client)
    {
        // Makes a single receive, so a message has to fit in 4096 bytes and arrive in one piece to
        // be returned whole.
        var buffer = new byte[4096];
        var result = await client.ReceiveAsync(buffer, Http.Failsafe());
        return (result.MessageType, Encoding.UTF8.GetString(buffer, 0, result.Count));
    }

    [Fact]
    public async Task A_feed_path_with_an_empty_segment_is_accepted_as_sent_and_gets_pushed_messages()
    {
        using var feed = world.Feeds.Register(Pattern);
        using var client = await ConnectAsync(PresidentPath);

        var socket = await world.Feeds.WaitForConnectionAsync(PresidentPath, Http.Failsafe());
        // The socket's path has a leading slash and keeps the doubled one, so nothing was
        // normalised on the way.
        Assert.Equal("/" + PresidentPath, socket.Path);
        Assert.Equal("tok-1", socket.Values["token"]);
        Assert.Equal("president_dashboard", socket.Values["choiceKey"]);
        Assert.Equal("42", socket.Values["playerId"]);

        Assert.Equal(1, await world.Feeds.PushAsync(PresidentPath, "{\"battleId\":7}"));
        Assert.Equal((WebSocketMessageType.Text, "{\"battleId\":7}"), await ReceiveAsync(client));
        var request = await world.Requests.WaitForAsync(r => r.IsWebSocket, Http.Failsafe());
        Assert.Equal("/" + PresidentPath, request.RawPath);
    }

    /// <summary>
    /// In turn: the empty segment missing, the empty segment moved before the player id, an empty
    /// token, and an unknown feed. The third shows that a placeholder needs a value and does not
    /// match an empty segment.
    /// </summary>
    [Theory]
    [InlineData("mmorpg/real-battle/tok-1/president_dashboard/42/0/0")]
    [InlineData("mmorpg/real-battle/tok-1/president_dashboard//42/0/0")]
    [InlineData("mmorpg/real-battle//president_dashboard/42//0/0")]
    [InlineData("mmorpg/no-such-feed/42")]
    public async Task A_path_that_no_feed_has_is_refused(string path)
    {
        using var feed = world.Feeds.Register(Pattern);
        using var client = new ClientWebSocket();

        await Assert.ThrowsAsync<WebSocketException>(() => client.ConnectAsync(new Uri(world.SocketUrl + path), Http.Failsafe()));
    }

    [Fact]
    public async Task Messages_from_the_client_are_recorded_in_order_and_reach_the_feed_handler()
    {
        // The handler answers each message on the same socket, so the echoes read back below prove
        // that it ran, and in the order of sending.
        using var feed = world.Feeds.Register("mmorpg/practice-battle/{choiceKey}/{playerId}/{token}",
            onMessage: (socket, text) => socket.SendAsync("echo " + text));
        const string path = "mmorpg/practice-battle/practiceBattle/42/tok-1";
        using var client = await ConnectAsync(path);

        await client.SendAsync(Encoding.UTF8.GetBytes("{\"a\":1}"), WebSocketMessageType.Text, true, Http.Failsafe());
        await client.SendAsync(Encoding.UTF8.GetBytes("{\"a\":2}"), WebSocketMessageType.Text, true, Http.Failsafe());

        Assert.Equal(["{\"a\":1}", "{\"a\":2}"], await world.Feeds.WaitForMessagesAsync(path, 2, Http.Failsafe()));
        Assert.Equal((WebSocketMessageType.Text, "echo {\"a\":1}"), await ReceiveAsync(client));
        Assert.Equal((WebSocketMessageType.Text, "echo {\"a\":2}"), await ReceiveAsync(client));
    }

    [Fact]
    public async Task Dropping_a_feed_cuts_the_connection_without_a_close_frame()
    {
        using var feed = world.Feeds.Register(Pattern);
        using var client = await ConnectAsync(PresidentPath);
        var socket = await world.Feeds.WaitForConnectionAsync(PresidentPath, Http.Failsafe());

        Assert.Equal(1, world.Feeds.Drop(PresidentPath));

        // With no close frame the client sees a broken connection, so the receive throws instead
        // of returning a Close message.
        await Assert.ThrowsAsync<WebSocketException>(() => ReceiveAsync(client));
        // The server's side ends on its own time; waiting for it keeps the check for open sockets
        // from running too early.
        await socket.Closed.WaitAsync(Http.Failsafe());
        Assert.Empty(world.Feeds.Open(PresidentPath));
    }

    [Fact]
    public async Task Closing_a_feed_sends_a_close_frame_with_its_status()
    {
        using var feed = world.Feeds.Register(Pattern);
        using var client = await ConnectAsync(PresidentPath);
        await world.Feeds.WaitForConnectionAsync(PresidentPath, Http.Failsafe());

        Assert.Equal(1, await world.Feeds.CloseAsync(PresidentPath, WebSocketCloseStatus.EndpointUnavailable, "going away"));

        // The close frame arrives as an ordinary receive result, and the client's status and
        // description are set only after that receive.
        Assert.Equal(WebSocketMessageType.Close, (await ReceiveAsync(client)).Type);
        Assert.Equal(WebSocketCloseStatus.EndpointUnavailable, client.CloseStatus);
        Assert.Equal("going away", client.CloseStatusDescription);
    }

    [Fact]
    public async Task A_client_that_closes_leaves_the_feed_and_a_push_then_reaches_no_one()
    {
        using var feed = world.Feeds.Register(Pattern);
        var client = await ConnectAsync(PresidentPath);
        var socket = await world.Feeds.WaitForConnectionAsync(PresidentPath, Http.Failsafe());

        await client.CloseAsync(WebSocketCloseStatus.NormalClosure, null, Http.Failsafe());
        client.Dispose();
        // Without this wait the push could still find the socket in the feed and count it,
        // although the client has left.
        await socket.Closed.WaitAsync(Http.Failsafe());

        Assert.Equal(0, await world.Feeds.PushAsync(PresidentPath, "late"));
    }

    [Fact]
    public async Task A_fault_switch_on_a_feed_path_refuses_the_connection()
    {
        using var feed = world.Feeds.Register(Pattern);
        // The switch serves one request, so the first connection is refused and the second, on the
        // same path, is accepted.
        world.Faults.Set(PresidentPath, Fault.Status(503), times: 1);
        using var refused = new ClientWebSocket();

        await Assert.ThrowsAsync<WebSocketException>(() => refused.ConnectAsync(new Uri(world.SocketUrl + PresidentPath), Http.Failsafe()));
        using var accepted = await ConnectAsync(PresidentPath);
        Assert.Equal(WebSocketState.Open, accepted.State);
    }
}
