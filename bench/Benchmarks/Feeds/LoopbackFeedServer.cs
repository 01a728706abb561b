using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Benchmarks.Feeds;

/// <summary>
/// A feed on 127.0.0.1 (port 0) for one client: after the handshake it sends small numbered text frames at a steady
/// rate, each stamped with the moment it went out (or texts of the caller's), then closes normally.
/// </summary>
sealed class LoopbackFeedServer : IAsyncDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackFeedServer()
    {
        listener.Start();
        Url = "ws://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture) + "/";
    }

    /// <summary>The socket base address, ending in "/".</summary>
    public string Url { get; }

    public long Sent;

    /// <summary>Accepts one client and sends <paramref name="total"/> frames at <paramref name="perSecond"/>.</summary>
    /// <param name="text">The text of the frame numbered so (from 1); the numbered stamp by default.</param>
    public async Task ServeAsync(int perSecond, int total, Func<int, string>? text = null)
    {
        using var client = await listener.AcceptTcpClientAsync().ConfigureAwait(false);
        client.NoDelay = true;
        var stream = client.GetStream();
        await HandshakeAsync(stream).ConfigureAwait(false);
        using var socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });

        var buffer = new byte[text is null ? 64 : 64 * 1024];
        var clock = Stopwatch.StartNew();
        var seq = 0;
        while (seq < total)
        {
            var due = Math.Min(total, (int)(clock.Elapsed.TotalSeconds * perSecond));
            while (seq < due)
            {
                seq++;
                var n = Encoding.UTF8.GetBytes(text?.Invoke(seq) ?? string.Create(CultureInfo.InvariantCulture,
                    $"{{\"seq\":{seq},\"sent\":{Stopwatch.GetTimestamp()}}}"), buffer);
                await socket.SendAsync(buffer.AsMemory(0, n), WebSocketMessageType.Text, true, CancellationToken.None).ConfigureAwait(false);
                Interlocked.Increment(ref Sent);
            }
            await Task.Delay(1).ConfigureAwait(false);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "done", CancellationToken.None).ConfigureAwait(false);
        var drain = new byte[256];
        try
        {
            while ((await socket.ReceiveAsync(drain, CancellationToken.None).ConfigureAwait(false)).MessageType != WebSocketMessageType.Close) { }
        }
        catch (WebSocketException) { /* the client left */ }
    }

    static async Task HandshakeAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one).ConfigureAwait(false) == 0) throw new IOException("the client left during the handshake");
            head.Append((char)one[0]);
        }
        var key = head.ToString().Split("\r\n")
            .First(l => l.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))["Sec-WebSocket-Key:".Length..].Trim();
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: " + accept + "\r\n\r\n")).ConfigureAwait(false);
    }

    public ValueTask DisposeAsync()
    {
        listener.Stop();
        listener.Dispose();
        return ValueTask.CompletedTask;
    }
}
