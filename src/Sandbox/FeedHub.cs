using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Sandbox;

/// <summary>
/// The world's live feeds. Modules (and tests) register path patterns; a WebSocket request whose path, as sent,
/// matches one is accepted, others are refused with 404. Paths given to the push, drop and wait calls are compared
/// with the path as sent, byte for byte ("mmorpg/a" is read as "/mmorpg/a").
/// </summary>
public sealed class FeedHub
{
    sealed class Route(FeedPattern pattern, Func<FeedSocket, Task>? onOpen, Func<FeedSocket, string, Task>? onMessage)
    {
        public FeedPattern Pattern { get; } = pattern;
        public Func<FeedSocket, Task>? OnOpen { get; } = onOpen;
        public Func<FeedSocket, string, Task>? OnMessage { get; } = onMessage;
    }

    sealed class Registration(Action remove) : IDisposable
    {
        public void Dispose() => remove();
    }

    readonly object gate = new();
    readonly List<Route> routes = new();
    readonly List<FeedSocket> sockets = new();
    readonly Dictionary<string, List<string>> received = new(StringComparer.Ordinal);
    readonly Signal signal = new();
    ILogger? log;

    internal ILogger? Log { set => log = value; }

    /// <summary>Accepts feeds whose path matches <paramref name="pattern"/> ("mmorpg/real-battle/{token}/x/{playerId}//0/0").
    /// <paramref name="onOpen"/> runs when a client connects; <paramref name="onMessage"/> gets each text message it sends.
    /// The latest registration that matches a path serves it, so a test can script a feed the world already serves.
    /// Dispose the result to stop accepting new ones.</summary>
    public IDisposable Register(string pattern, Func<FeedSocket, Task>? onOpen = null, Func<FeedSocket, string, Task>? onMessage = null)
    {
        var route = new Route(new FeedPattern(pattern), onOpen, onMessage);
        lock (gate) routes.Add(route);
        return new Registration(() => { lock (gate) routes.Remove(route); });
    }

    /// <summary>Every open feed connection.</summary>
    public IReadOnlyList<FeedSocket> All
    {
        get { lock (gate) return sockets.ToArray(); }
    }

    /// <summary>The open connections on exactly this path.</summary>
    public IReadOnlyList<FeedSocket> Open(string path)
    {
        var rooted = RawPaths.Rooted(path);
        lock (gate) return sockets.Where(s => s.Path == rooted).ToArray();
    }

    /// <summary>Waits until a client is connected on this path and returns its connection.</summary>
    public Task<FeedSocket> WaitForConnectionAsync(string path, CancellationToken cancellationToken = default) =>
        signal.WaitAsync(() => Open(path).FirstOrDefault(s => s.IsOpen), cancellationToken);

    /// <summary>Sends a text message to every connection on this path; returns how many got it.</summary>
    public async Task<int> PushAsync(string path, string text, CancellationToken cancellationToken = default)
    {
        var sent = 0;
        foreach (var s in Open(path))
            if (await s.SendAsync(text, cancellationToken).ConfigureAwait(false)) sent++;
        return sent;
    }

    /// <summary>Cuts every connection on this path without a close frame; returns how many.</summary>
    public int Drop(string path)
    {
        var open = Open(path);
        foreach (var s in open) s.Drop();
        return open.Count;
    }

    /// <summary>Sends the start of a text message on every connection on this path, as a frame that leaves the message
    /// unfinished, then cuts the connection; returns how many.</summary>
    public async Task<int> DropMidMessageAsync(string path, string start, CancellationToken cancellationToken = default)
    {
        var cut = 0;
        foreach (var s in Open(path))
            if (await s.DropMidMessageAsync(start, cancellationToken).ConfigureAwait(false)) cut++;
        return cut;
    }

    /// <summary>Closes every connection on this path with the close handshake; returns how many.</summary>
    public async Task<int> CloseAsync(string path, WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure, string? reason = null)
    {
        var open = Open(path);
        foreach (var s in open) await s.CloseAsync(status, reason).ConfigureAwait(false);
        return open.Count;
    }

    /// <summary>The text messages that clients sent on this path, in arrival order, from every connection it had
    /// (the latest <see cref="RequestLog.Limit"/>).</summary>
    public IReadOnlyList<string> Received(string path)
    {
        var rooted = RawPaths.Rooted(path);
        lock (gate) return received.TryGetValue(rooted, out var list) ? list.ToArray() : [];
    }

    /// <summary>Waits until at least <paramref name="count"/> messages have arrived on this path.</summary>
    public Task<IReadOnlyList<string>> WaitForMessagesAsync(string path, int count = 1, CancellationToken cancellationToken = default) =>
        signal.WaitAsync(() => Received(path) is { } got && got.Count >= count ? got : null, cancellationToken);

    /// <summary>Forgets the messages received so far and cuts every connection.</summary>
    public void Reset()
    {
        lock (gate) received.Clear();
        DropAll();
    }

    internal void DropAll()
    {
        foreach (var s in All) s.Drop();
    }

    /// <summary>Serves a WebSocket request on a registered path; false when no feed has this path.</summary>
    internal async Task<bool> TryServeAsync(HttpContext context, string rawPath, CancellationToken stopping)
    {
        Route? route = null;
        IReadOnlyDictionary<string, string>? values = null;
        lock (gate)
        {
            for (var i = routes.Count - 1; i >= 0 && values is null; i--)
                if ((values = routes[i].Pattern.Match(rawPath)) is not null) route = routes[i];
        }
        if (route is null || values is null) return false;

        var ws = await context.WebSockets.AcceptWebSocketAsync().ConfigureAwait(false);
        var feed = new FeedSocket(rawPath, values, ws, context);
        lock (gate) sockets.Add(feed);
        signal.Raise();
        try
        {
            if (route.OnOpen is { } onOpen) await Guard(() => onOpen(feed)).ConfigureAwait(false);
            using var both = CancellationTokenSource.CreateLinkedTokenSource(stopping, context.RequestAborted);
            while (true)
            {
                var (type, text) = await feed.ReceiveAsync(both.Token).ConfigureAwait(false);
                if (type == WebSocketMessageType.Close)
                {
                    await feed.AnswerCloseAsync().ConfigureAwait(false);
                    break;
                }
                if (text is null) continue;
                feed.AddReceived(text);
                lock (gate)
                {
                    if (!received.TryGetValue(rawPath, out var list)) received[rawPath] = list = new List<string>();
                    if (list.Count == RequestLog.Limit) list.RemoveAt(0);
                    list.Add(text);
                }
                signal.Raise();
                if (route.OnMessage is { } onMessage) await Guard(() => onMessage(feed, text)).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // the client or a test cut the connection
        }
        finally
        {
            lock (gate) sockets.Remove(feed);
            feed.MarkClosed();
            signal.Raise();
        }
        return true;
    }

    async Task Guard(Func<Task> handler)
    {
        try
        {
            await handler().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // a broken feed handler must not end the connection
            log?.LogWarning(e, "feed handler failed");
        }
    }
}
