/*
 * Plays a web server for tests over real loopback TCP: a test scripts replies by path, points its
 * client at the base address and then reads which requests came. One loop accepts connections and
 * starts a task for each, which reads requests through the wire reader, has each one logged and
 * matched to a reply, waits out that reply's gate and delay, and then writes it or breaks the
 * connection. The script, the request log, the waiters and the lists of clients and tasks are
 * shared by these tasks and the test's thread, so they are touched only under one lock. Disposing
 * cancels everything still open and waits for the tasks to end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Support;

/// <summary>One request as the scripted server read it off the wire.</summary>
public sealed class ScriptedRequest
{
    public required string Method { get; init; }

    /// <summary>The request target as sent: path and query ("//mmorpg/a?x=1").</summary>
    public required string Target { get; init; }

    /// <summary>
    /// Cut at the first "?" with nothing decoded or tidied: "//mmorpg/a?x=1" gives "//mmorpg/a",
    /// both slashes kept.
    /// </summary>
    public string Path => Target.Split('?', 2)[0];
    /// <summary>
    /// The pattern holds only when the split gave two pieces, so "/a" and "/a?" both read as an
    /// empty query.
    /// </summary>
    public string Query => Target.Split('?', 2) is [_, var q] ? q : "";

    /// <summary>The headers in the order sent.</summary>
    public required IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; }

    public required byte[] Body { get; init; }
    /// <summary>
    /// Decoded as UTF-8 whatever charset the request's headers name; use the bytes when that
    /// matters.
    /// </summary>
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>The first header of that name, any letter case; null when absent.</summary>
    public string? Header(string name)
    {
        foreach (var (key, value) in Headers)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return value;
        return null;
    }
}

/// <summary>
/// What the scripted server sends for one request: an exact status, headers and body bytes, after an optional wait,
/// or a connection cut before the status line or halfway through the body, or raw bytes.
/// "Content-Length" is added unless the headers carry it or "Transfer-Encoding".
/// </summary>
public sealed record ScriptedReply
{
    /// <summary>
    /// Chosen in the serving loop's switch. Complete is the only ending after which the connection
    /// can stay open for another request.
    /// </summary>
    public enum Ending { Complete, DropBeforeHeaders, DropMidBody, Raw }

    public int Status { get; init; } = 200;
    /// <summary>
    /// When null, the status line takes its words from ReasonOf.
    /// </summary>
    public string? Reason { get; init; }
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];
    public byte[] Body { get; init; } = [];
    public Ending End { get; init; } = Ending.Complete;

    /// <summary>The reply waits for this task (a gate the test opens).</summary>
    public Task? Gate { get; init; }

    /// <summary>
    /// Counted from when the gate has opened, not from the request's arrival; zero or less means no
    /// wait.
    /// </summary>
    public TimeSpan Wait { get; init; }

    /// <summary>
    /// Keeps the array itself, not a copy, so changing it later changes the reply as well.
    /// </summary>
    public static ScriptedReply Bytes(int status, byte[] body, string? contentType = null)
    {
        var reply = new ScriptedReply { Status = status, Body = body };
        return contentType is null ? reply : reply.WithHeader("Content-Type", contentType);
    }

    public static ScriptedReply Text(int status, string text, string contentType = "text/plain; charset=utf-8") =>
        Bytes(status, Encoding.UTF8.GetBytes(text), contentType);

    public static ScriptedReply Json(int status, string json) => Text(status, json, "application/json; charset=utf-8");
    public static ScriptedReply Html(int status, string html) => Text(status, html, "text/html; charset=utf-8");
    public static ScriptedReply Empty(int status) => new() { Status = status };

    public static ScriptedReply DropBeforeHeaders() => new() { End = Ending.DropBeforeHeaders };

    /// <summary>The status line, the headers (announcing the whole body) and half the body, then the connection closes.</summary>
    public static ScriptedReply DropMidBody(int status, string body) => Json(status, body) with { End = Ending.DropMidBody };

    /// <summary>Exactly these bytes, then the connection closes.</summary>
    public static ScriptedReply Raw(byte[] bytes) => new() { Body = bytes, End = Ending.Raw };

    /// <summary>
    /// Returns a copy with the header put last and leaves this reply as it was. Nothing is
    /// replaced: adding "Content-Type" to a Json reply sends two of them.
    /// </summary>
    public ScriptedReply WithHeader(string name, string value) => this with { Headers = [.. Headers, new(name, value)] };
    /// <summary>
    /// A reply may have both a gate and a wait, in whichever order they are added; the gate is
    /// awaited first.
    /// </summary>
    public ScriptedReply After(Task gate) => this with { Gate = gate };
    public ScriptedReply After(TimeSpan wait) => this with { Wait = wait };
}

/// <summary>
/// A scripted HTTP/1.1 server on 127.0.0.1 with a free port. Each path (and optionally method) gets its replies in the
/// order scripted; a reply given for a number of times is used up, then the next one serves. Unscripted paths get 404.
/// Paths compare byte for byte with the path as sent; a scripted path with "?" compares with the whole target.
/// </summary>
public sealed class ScriptedServer : IAsyncDisposable
{
    /// <summary>
    /// One scripted line. Only its remaining count changes, and only under the server's lock.
    /// </summary>
    sealed class Entry(string path, string? method, ScriptedReply reply, int? times)
    {
        public string Path { get; } = path;
        public string? Method { get; } = method;
        public ScriptedReply Reply { get; } = reply;
        /// <summary>
        /// Replies still to give; null serves without end.
        /// </summary>
        public int? Left { get; set; } = times;
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    readonly object gate = new();
    readonly List<Entry> script = new();
    readonly List<ScriptedRequest> requests = new();
    /// <summary>
    /// Waits not yet met. Record removes an entry under the same lock that logs the request meeting
    /// it.
    /// </summary>
    readonly List<(Func<ScriptedRequest, bool> Match, TaskCompletionSource<ScriptedRequest> Done)> waiters = new();
    readonly List<TcpClient> clients = new();
    /// <summary>
    /// Kept so that disposal can wait until each connection's task has ended.
    /// </summary>
    readonly List<Task> connections = new();
    readonly Task accepting;

    public ScriptedServer()
    {
        // Must come before the port is read: the real number exists only once the listener is
        // bound.
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = AcceptAsync();
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:PORT/".</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    public static ScriptedReply NotScripted { get; } = ScriptedReply.Empty(404);

    /// <summary>
    /// Entries are tried in the order added, so one without a count hides later ones for the same
    /// path and method. Scripting "a" with a 503 for 2 times and then with a 200 gives 503, 503 and
    /// 200 from then on. "a" is stored as "/a" and the method in capitals, as clients send it.
    /// </summary>
    public void Script(string path, ScriptedReply reply, string? method = null, int? times = null)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (times is <= 0) throw new ArgumentOutOfRangeException(nameof(times));
        lock (gate) script.Add(new Entry(Rooted(path), method?.ToUpperInvariant(), reply, times));
    }

    /// <summary>
    /// Forgets the replies only: logged requests and pending waits stay, and a reply already picked
    /// still goes out.
    /// </summary>
    public void ClearScript()
    {
        lock (gate) script.Clear();
    }

    public IReadOnlyList<ScriptedRequest> Requests
    {
        // A copy made under the lock, so a test can walk it while more requests arrive.
        get { lock (gate) return requests.ToArray(); }
    }

    /// <summary>How many requests have come to this path, whatever their query.</summary>
    public int RequestsTo(string path) => Requests.Count(r => r.Path == path);

    /// <summary>
    /// Completes with the first logged request that matches, even one that came before the call, or
    /// else with the next to come. The predicate runs under the lock, later on a connection's task,
    /// so it should be quick and must not wait for the server.
    /// </summary>
    public Task<ScriptedRequest> WaitForRequestAsync(Func<ScriptedRequest, bool>? match = null, CancellationToken cancellationToken = default)
    {
        match ??= _ => true;
        // Keeps the waiting test's continuation off the thread that completes it; disposal cancels
        // waits while holding the lock.
        var done = new TaskCompletionSource<ScriptedRequest>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Looking back and signing up happen in one lock, or a request logged between the two
        // would be missed.
        lock (gate)
        {
            if (requests.FirstOrDefault(match) is { } seen) return Task.FromResult(seen);
            waiters.Add((match, done));
        }
        // Cancelling ends only the caller's wait; the waiter stays listed until a request matches
        // it or the server is disposed.
        return done.Task.WaitAsync(cancellationToken);
    }

    /// <summary>
    /// Compares with the path alone, so a path given with a query matches no request.
    /// </summary>
    public Task<ScriptedRequest> WaitForRequestAsync(string path, CancellationToken cancellationToken = default) =>
        WaitForRequestAsync(r => r.Path == Rooted(path), cancellationToken);

    /// <summary>
    /// "a" becomes "/a"; "/a" and "//a" stay as they are.
    /// </summary>
    static string Rooted(string path) => path.StartsWith('/') ? path : "/" + path;

    async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Disposal cancels the token and stops the listener; whichever is noticed first
                // ends the loop quietly.
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Head and body are written separately; without this the second small write could be
            // held back until the first is acknowledged.
            client.NoDelay = true;
            lock (gate)
            {
                clients.Add(client);
                connections.Add(ServeAsync(client));
            }
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        // Returns to the accept loop at once. That loop calls this method while holding the lock,
        // which must not stay held while a request is read.
        await Task.Yield();
        var ct = stopping.Token;
        try
        {
            var stream = client.GetStream();
            // One reader for the whole connection, since its buffer may already hold the start of
            // the next request.
            var reader = new WireReader(stream);
            while (!ct.IsCancellationRequested)
            {
                var request = await reader.ReadRequestAsync(ct);
                if (request is null) return;
                // Logged before the gate and the wait, so a test can see that a request has
                // arrived while its reply is still held back.
                var reply = Record(request);
                if (reply.Gate is { } g) await g.WaitAsync(ct);
                if (reply.Wait > TimeSpan.Zero) await Task.Delay(reply.Wait, ct);
                switch (reply.End)
                {
                    case ScriptedReply.Ending.DropBeforeHeaders:
                        Cut(client);
                        return;
                    case ScriptedReply.Ending.Raw:
                        await stream.WriteAsync(reply.Body, ct);
                        await stream.FlushAsync(ct);
                        client.Client.Shutdown(SocketShutdown.Send);
                        return;
                    case ScriptedReply.Ending.DropMidBody:
                        await stream.WriteAsync(Head(reply), ct);
                        // The head announces the full length but the half is rounded down: of 11
                        // bytes 5 are sent, and of a single byte none.
                        await stream.WriteAsync(reply.Body.AsMemory(0, reply.Body.Length / 2), ct);
                        await stream.FlushAsync(ct);
                        // An orderly close, so the half that was sent is surely read before the end shows.
                        client.Client.Shutdown(SocketShutdown.Send);
                        return;
                    default:
                        await stream.WriteAsync(Head(reply), ct);
                        await stream.WriteAsync(reply.Body, ct);
                        await stream.FlushAsync(ct);
                        // Either side can ask for the close; otherwise the loop reads the next
                        // request from the same connection.
                        if (Closes(request) || Closes(reply.Headers)) return;
                        break;
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException or InvalidDataException)
        {
            // the client left, or the server is stopping
        }
        finally
        {
            client.Dispose();
        }
    }

    /// <summary>
    /// Logs the request, picks its reply and uses up one of the reply's times in a single lock, so
    /// two connections can't both take the last one.
    /// </summary>
    ScriptedReply Record(ScriptedRequest request)
    {
        List<TaskCompletionSource<ScriptedRequest>> woken;
        ScriptedReply reply;
        lock (gate)
        {
            requests.Add(request);
            // One request can meet several waits, and each of them is completed with it.
            woken = waiters.Where(w => w.Match(request)).Select(w => w.Done).ToList();
            waiters.RemoveAll(w => woken.Contains(w.Done));
            // An entry naming the method wins over one for any method, even when scripted later;
            // within each kind the earliest fits first.
            var entry = script.FirstOrDefault(e => e.Method == request.Method && Fits(e, request))
                ?? script.FirstOrDefault(e => e.Method is null && Fits(e, request));
            reply = entry?.Reply ?? NotScripted;
            // Only counted entries get here: with 2 left the count drops to 1, and with 1 left the
            // entry is removed, so the next one serves.
            if (entry?.Left is { } left)
            {
                entry.Left = left - 1;
                if (left == 1) script.Remove(entry);
            }
        }
        // Done outside the lock, so that waking a test doesn't hold up other connections.
        foreach (var w in woken) w.TrySetResult(request);
        return reply;
    }

    /// <summary>
    /// "/a" fits both "/a" and "/a?x=1", while "/a?x=1" fits only that exact target.
    /// </summary>
    static bool Fits(Entry e, ScriptedRequest r) => e.Path.Contains('?', StringComparison.Ordinal) ? e.Path == r.Target : e.Path == r.Path;

    static bool Closes(ScriptedRequest r) => string.Equals(r.Header("Connection"), "close", StringComparison.OrdinalIgnoreCase);

    static bool Closes(IReadOnlyList<KeyValuePair<string, string>> headers) =>
        headers.Any(h => h.Key.Equals("Connection", StringComparison.OrdinalIgnoreCase) && h.Value.Equals("close", StringComparison.OrdinalIgnoreCase));

    static void Cut(TcpClient client)
    {
        // A reset, not an orderly close: the peer sees the connection drop.
        client.Client.LingerState = new LingerOption(true, 0);
        client.Client.Close();
    }

    static byte[] Head(ScriptedReply reply)
    {
        var head = new StringBuilder();
        head.Append("HTTP/1.1 ").Append(reply.Status).Append(' ').Append(reply.Reason ?? ReasonOf(reply.Status)).Append("\r\n");
        foreach (var (name, value) in reply.Headers) head.Append(name).Append(": ").Append(value).Append("\r\n");
        // A length the reply carries goes out as given, even if it doesn't match the body. With
        // "Transfer-Encoding: chunked" the body must already hold the chunk framing, as its bytes
        // are written unchanged.
        if (!reply.Headers.Any(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
                || h.Key.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase)))
            head.Append("Content-Length: ").Append(reply.Body.Length).Append("\r\n");
        head.Append("\r\n");
        return Encoding.Latin1.GetBytes(head.ToString());
    }

    static string ReasonOf(int status) => status switch
    {
        200 => "OK", 201 => "Created", 204 => "No Content", 400 => "Bad Request", 401 => "Unauthorized", 403 => "Forbidden",
        404 => "Not Found", 409 => "Conflict", 500 => "Internal Server Error", 502 => "Bad Gateway", 503 => "Service Unavailable",
        504 => "Gateway Timeout", _ => "Status",
    };

    /// <summary>
    /// Cancels first, which frees replies held at a gate or a delay, then closes the sockets and
    /// waits for the tasks. The token source goes last because those tasks still use its token. A
    /// second call returns at once.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        if (stopping.IsCancellationRequested) return;
        await stopping.CancelAsync();
        listener.Stop();
        Task[] open;
        lock (gate)
        {
            foreach (var c in clients) c.Dispose();
            open = [accepting, .. connections];
            // A test still waiting for a request sees a cancellation instead of hanging.
            foreach (var w in waiters) w.Done.TrySetCanceled();
            waiters.Clear();
        }
        try
        {
            await Task.WhenAll(open);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            // every connection has ended
        }
        stopping.Dispose();
    }

    /// <summary>Reads HTTP/1.1 requests off one connection: request line, headers, then a sized or chunked body.</summary>
    sealed class WireReader(Stream stream)
    {
        /// <summary>
        /// Limits one line, not the whole head: it is checked when the unread bytes hold no line
        /// end.
        /// </summary>
        const int MaxHead = 64 * 1024;
        byte[] buffer = new byte[8192];
        /// <summary>
        /// The bytes from start up to end are read off the wire but not yet used; both move back
        /// when the buffer is compacted.
        /// </summary>
        int start;
        int end;

        /// <summary>
        /// Returns null when the client closed between requests, the normal end of a kept
        /// connection; a close inside a line or a body throws instead.
        /// </summary>
        public async Task<ScriptedRequest?> ReadRequestAsync(CancellationToken ct)
        {
            var line = await ReadLineAsync(ct);
            if (line is null) return null;
            var parts = line.Split(' ');
            if (parts.Length != 3) throw new InvalidDataException("not a request line");
            var headers = new List<KeyValuePair<string, string>>();
            while (await ReadLineAsync(ct) is { Length: > 0 } h)
            {
                var colon = h.IndexOf(':', StringComparison.Ordinal);
                // Refuses a line without a colon and one with an empty name.
                if (colon <= 0) throw new InvalidDataException("not a header line");
                headers.Add(new(h[..colon].Trim(), h[(colon + 1)..].Trim()));
            }
            // Without a match the default pair is returned, whose value is null, so an absent
            // header reads as null.
            string? Get(string name) => headers.FirstOrDefault(x => x.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

            // Must go out before the body is read: a client that asks this may hold its body back
            // until it sees the interim answer.
            if (string.Equals(Get("Expect"), "100-continue", StringComparison.OrdinalIgnoreCase))
                await stream.WriteAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray(), ct);
            byte[] body;
            // Chunked wins over a length when both are present; with neither, the body is empty
            // and nothing more is read.
            if (Get("Transfer-Encoding")?.Contains("chunked", StringComparison.OrdinalIgnoreCase) == true) body = await ReadChunkedAsync(ct);
            else if (Get("Content-Length") is { } length) body = await ReadExactAsync(int.Parse(length, System.Globalization.CultureInfo.InvariantCulture), ct);
            else body = [];
            return new ScriptedRequest { Method = parts[0], Target = parts[1], Headers = headers, Body = body };
        }

        async Task<byte[]> ReadChunkedAsync(CancellationToken ct)
        {
            using var body = new MemoryStream();
            while (true)
            {
                var size = await ReadLineAsync(ct) ?? throw new InvalidDataException("chunk size missing");
                // The size is hexadecimal and anything after ";" is dropped: "1a;x=y" means 26
                // bytes.
                var n = Convert.ToInt32(size.Split(';')[0].Trim(), 16);
                if (n == 0) break;
                body.Write(await ReadExactAsync(n, ct));
                // Takes the line end after the chunk's data, which would otherwise be read as the
                // next size.
                await ReadLineAsync(ct);
            }
            while (await ReadLineAsync(ct) is { Length: > 0 }) { } // trailers
            return body.ToArray();
        }

        async Task<byte[]> ReadExactAsync(int count, CancellationToken ct)
        {
            var result = new byte[count];
            var done = 0;
            while (done < count)
            {
                // Uses up what came along with the headers before reading the wire. For 10 bytes
                // with 4 buffered it copies 4, refills and copies up to 6 more; what follows stays
                // for the next request.
                if (start == end && !await FillAsync(ct)) throw new IOException("body cut short");
                var n = Math.Min(count - done, end - start);
                Array.Copy(buffer, start, result, done, n);
                start += n;
                done += n;
            }
            return result;
        }

        async Task<string?> ReadLineAsync(CancellationToken ct)
        {
            while (true)
            {
                var nl = Array.IndexOf(buffer, (byte)'\n', start, end - start);
                if (nl >= 0)
                {
                    // Accepts "\r\n" and a bare "\n"; the first test keeps an empty line from
                    // looking at the byte before it.
                    var stop = nl > start && buffer[nl - 1] == '\r' ? nl - 1 : nl;
                    var line = Encoding.Latin1.GetString(buffer, start, stop - start);
                    start = nl + 1;
                    return line;
                }
                if (end - start >= MaxHead) throw new InvalidDataException("header line too long");
                if (!await FillAsync(ct))
                {
                    if (start == end) return null;
                    throw new IOException("request cut short");
                }
            }
        }

        async Task<bool> FillAsync(CancellationToken ct)
        {
            // Moves the unread bytes to the front, so the room already used up is filled again
            // before the buffer has to grow.
            if (start > 0)
            {
                Array.Copy(buffer, start, buffer, 0, end - start);
                end -= start;
                start = 0;
            }
            // Without free room the read would ask for zero bytes and return 0, which the callers
            // take for a closed connection.
            if (end == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
            var n = await stream.ReadAsync(buffer.AsMemory(end), ct);
            end += n;
            return n > 0;
        }
    }
}
