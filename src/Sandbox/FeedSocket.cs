using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Sandbox;

/// <summary>One open feed connection of a client.</summary>
public sealed class FeedSocket
{
    readonly WebSocket socket;
    readonly HttpContext context;
    readonly SemaphoreSlim sending = new(1, 1);
    readonly List<string> received = new();
    readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal FeedSocket(string path, IReadOnlyDictionary<string, string> values, WebSocket socket, HttpContext context)
    {
        Path = path;
        Values = values;
        this.socket = socket;
        this.context = context;
    }

    /// <summary>The path exactly as the client asked for it.</summary>
    public string Path { get; }

    /// <summary>The values of the pattern's "{name}" segments, as sent.</summary>
    public IReadOnlyDictionary<string, string> Values { get; }

    public bool IsOpen => socket.State == WebSocketState.Open && !closed.Task.IsCompleted;

    /// <summary>Completes when the connection has ended, however it ended.</summary>
    public Task Closed => closed.Task;

    public IReadOnlyList<string> Received
    {
        get { lock (received) return received.ToArray(); }
    }

    /// <summary>Sends one text message; false when the connection is no longer open.</summary>
    public async Task<bool> SendAsync(string text, CancellationToken cancellationToken = default)
    {
        await sending.WaitAsync(cancellationToken).ConfigureAwait(false);
        try
        {
            if (!IsOpen) return false;
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, cancellationToken).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException)
        {
            return false;
        }
        finally
        {
            sending.Release();
        }
    }

    /// <summary>Closes with the handshake; the client sees a close frame with this status.</summary>
    public async Task CloseAsync(WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure, string? reason = null)
    {
        await sending.WaitAsync().ConfigureAwait(false);
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(status, reason, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException)
        {
            // already gone
        }
        finally
        {
            sending.Release();
        }
    }

    /// <summary>Cuts the connection without a close frame, as a network failure would; one the server already let go is left alone.</summary>
    public void Drop()
    {
        try
        {
            context.Abort();
        }
        catch (ObjectDisposedException)
        {
            // the request ended while the world was stopping
        }
    }

    /// <summary>
    /// Sends <paramref name="start"/> as the first frame of a text message that never ends, then cuts the connection;
    /// false when it was no longer open. An abort alone may reset the connection before the client has read the frame,
    /// so the sending side is shut first and the abort follows once the client has gone (or after 10 s).
    /// </summary>
    public async Task<bool> DropMidMessageAsync(string start, CancellationToken cancellationToken = default)
    {
        await sending.WaitAsync(cancellationToken).ConfigureAwait(false);
        try
        {
            if (!IsOpen) return false;
            await socket.SendAsync(Encoding.UTF8.GetBytes(start), WebSocketMessageType.Text, false, cancellationToken).ConfigureAwait(false);
            context.Features.Get<IConnectionSocketFeature>()?.Socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException or SocketException)
        {
            return false;
        }
        finally
        {
            sending.Release();
        }
        _ = AbortWhenGoneAsync();
        return true;
    }

    async Task AbortWhenGoneAsync()
    {
        try
        {
            await closed.Task.WaitAsync(TimeSpan.FromSeconds(10)).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            // the client did not leave by itself
        }
        context.Abort();
    }

    internal void AddReceived(string text)
    {
        lock (received)
        {
            if (received.Count == RequestLog.Limit) received.RemoveAt(0);
            received.Add(text);
        }
    }

    internal void MarkClosed() => closed.TrySetResult();

    internal async Task<(WebSocketMessageType Type, string? Text)> ReceiveAsync(CancellationToken cancellationToken)
    {
        var buffer = new byte[16 * 1024];
        using var message = new MemoryStream();
        while (true)
        {
            var result = await socket.ReceiveAsync(buffer, cancellationToken).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close) return (result.MessageType, null);
            message.Write(buffer, 0, result.Count);
            if (result.EndOfMessage)
                return (result.MessageType, result.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(message.ToArray()) : null);
        }
    }

    internal async Task AnswerCloseAsync()
    {
        await sending.WaitAsync().ConfigureAwait(false);
        try
        {
            if (socket.State == WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException)
        {
            // the client left without waiting for our answer
        }
        finally
        {
            sending.Release();
        }
    }
}
