/*
 * Plays the HTTP server for tests that need a real connection. The constructor starts listening
 * and begins an accept loop, which serves each connection in a task of its own: read the head,
 * read the body by its Content-Length, record the request in Received, then call the test's
 * handler. The handler writes the whole reply, by hand or with Respond and RespondChunked.
 * Disposal ends and awaits the accept loop, but does not await connections still being served.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Platform;

sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>
/// An HTTP/1.1 peer on 127.0.0.1, port 0, written on raw TCP so a test controls every byte of the reply,
/// including replies cut short. One request per connection.
/// </summary>
sealed class LoopbackHttpServer : IAsyncDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Func<ReceivedRequest, Stream, Task> _handler;
    readonly Task _accepting;

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();
    public int Port { get; }

    public LoopbackHttpServer(Func<ReceivedRequest, Stream, Task> handler)
    {
        _handler = handler;
        _listener.Start();
        // Port 0 lets the system choose, so the real port is known only after Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Accept();
    }

    public string Url(string pathAndQuery) => $"http://127.0.0.1:{Port}{pathAndQuery}";

    async Task Accept()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Not awaited, so a handler that holds its reply does not keep the next connection
                // from being accepted.
                _ = Serve(client);
            }
        }
        catch (OperationCanceledException) { }
        catch (SocketException) { }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                var lines = head.Split("\r\n");
                var first = lines[0].Split(' ');
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                foreach (var line in lines.Skip(1).Where(l => l.Length > 0))
                {
                    var colon = line.IndexOf(':', StringComparison.Ordinal);
                    headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
                }
                // Without a Content-Length the body is taken as empty, and the read below returns
                // at once.
                var length = headers.TryGetValue("Content-Length", out var n) ? int.Parse(n) : 0;
                var body = new byte[length];
                await stream.ReadExactlyAsync(body);
                var request = new ReceivedRequest(first[0], first[1], headers, body);
                // Recorded before the handler runs, so a test can see the request while its reply
                // is still held.
                Received.Enqueue(request);
                await _handler(request, stream);
                await stream.FlushAsync();
            }
            catch (IOException) { }
            catch (SocketException) { }
        }
    }

    static async Task<string> ReadHead(Stream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        // Stops right after the blank line that ends the head. Reading one byte at a time leaves
        // the body's first byte in the stream for Serve.
        while (!(bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n'))
        {
            // A read of 0 bytes means the peer closed; Serve swallows this exception and drops the
            // connection.
            if (await stream.ReadAsync(one) == 0) throw new IOException("peer left");
            bytes.Add(one[0]);
        }
        return Encoding.ASCII.GetString(bytes.ToArray(), 0, bytes.Count - 4);
    }

    public static async Task Respond(Stream stream, int status, byte[] body, string contentType = "application/json")
    {
        var head = $"HTTP/1.1 {status} Status\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    /// <summary>A reply without a length: the body in chunks, as servers stream large replies.</summary>
    public static async Task RespondChunked(Stream stream, int status, byte[] body)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n"));
        // Sizes go out in hex: a body of 2500 bytes is sent as chunks of 3e8, 3e8 and 1f4. An
        // empty body sends just the closing chunk.
        foreach (var chunk in body.Chunk(1000))
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"{chunk.Length:x}\r\n"));
            await stream.WriteAsync(chunk);
            await stream.WriteAsync("\r\n"u8.ToArray());
        }
        await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling ends the pending accept, so the await below can finish. The token source goes
        // last because the loop uses its token.
        await _stop.CancelAsync();
        _listener.Stop();
        await _accepting;
        _stop.Dispose();
    }

    /// <summary>A port nobody listens on.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
