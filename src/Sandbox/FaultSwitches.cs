using System.Net.Sockets;
using Microsoft.AspNetCore.Connections.Features;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Sandbox;

/// <summary>
/// Switches that make a route fail, set and cleared by tests. A path is given as the client sends it, without the query.
/// A path with single slashes also catches the same path sent with a doubled slash ("//mmorpg/a");
/// a path written with "//" catches only a request sent that way.
/// </summary>
public sealed class FaultSwitches
{
    sealed class Entry(string path, string? method, Fault fault, int? times)
    {
        public string Path { get; } = path;
        public string? Method { get; } = method;
        public Fault Fault { get; } = fault;
        public int? Left { get; set; } = times;
    }

    readonly List<Entry> entries = new();

    /// <summary>Makes <paramref name="path"/> fail as <paramref name="fault"/> says, for every method or one,
    /// for ever or <paramref name="times"/> requests. Replaces a switch set before on the same path and method.</summary>
    public void Set(string path, Fault fault, string? method = null, int? times = null)
    {
        ArgumentNullException.ThrowIfNull(fault);
        if (times is <= 0) throw new ArgumentOutOfRangeException(nameof(times), "a switch serves at least one request");
        var rooted = RawPaths.Rooted(path);
        lock (entries)
        {
            entries.RemoveAll(e => Same(e, rooted, method));
            entries.Add(new Entry(rooted, method?.ToUpperInvariant(), fault, times));
        }
    }

    public void Clear(string path, string? method = null)
    {
        var rooted = RawPaths.Rooted(path);
        lock (entries) entries.RemoveAll(e => Same(e, rooted, method));
    }

    public void ClearAll()
    {
        lock (entries) entries.Clear();
    }

    static bool Same(Entry e, string path, string? method) =>
        e.Path == path && string.Equals(e.Method, method, StringComparison.OrdinalIgnoreCase);

    internal static bool Matches(string switchPath, string rawPath, string path)
    {
        var rooted = RawPaths.Rooted(switchPath);
        return rooted == rawPath || (!rooted.Contains("//", StringComparison.Ordinal) && rooted == path);
    }

    /// <summary>The switch that serves this request, counted off; a method's own switch comes before one for every method.</summary>
    internal Fault? Take(string method, string rawPath, string path)
    {
        lock (entries)
        {
            var hit = entries.FirstOrDefault(e => e.Method == method && Matches(e.Path, rawPath, path))
                ?? entries.FirstOrDefault(e => e.Method is null && Matches(e.Path, rawPath, path));
            if (hit is null) return null;
            if (hit.Left is { } left)
            {
                hit.Left = left - 1;
                if (left == 1) entries.Remove(hit);
            }
            return hit.Fault;
        }
    }

    /// <summary>
    /// Ends the connection after the half body. An abort alone may reset the connection before the client has read
    /// what was sent, so the sending side is closed first and the abort waits until the client has seen the end.
    /// </summary>
    static async Task EndMidBodyAsync(HttpContext context, CancellationToken aborted)
    {
        try
        {
            context.Features.Get<IConnectionSocketFeature>()?.Socket.Shutdown(SocketShutdown.Send);
            await Task.Delay(TimeSpan.FromSeconds(10), aborted).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // the client has gone, as it should
        }
        context.Abort();
    }

    /// <summary>
    /// Writes the headers and half the body straight to the socket, then ends it. Going round the server's own
    /// output matters: its writes reach the socket later than its flush returns, so closing the sending side after
    /// a flush could cut the headers too.
    /// </summary>
    static async Task<bool> SendHalfRawAsync(Fault fault, HttpContext context, CancellationToken aborted)
    {
        if (context.Features.Get<IConnectionSocketFeature>()?.Socket is not { } socket) return false;
        var head = $"HTTP/1.1 {fault.StatusCode} {ReasonPhrases.GetReasonPhrase(fault.StatusCode)}\r\n" +
                   $"Content-Type: {fault.ContentType}\r\nContent-Length: {Math.Max(fault.Body.Length, 2)}\r\n\r\n";
        var bytes = Encoding.ASCII.GetBytes(head).Concat(fault.Body.Take(fault.Body.Length / 2)).ToArray();
        try
        {
            await socket.SendAsync(bytes, SocketFlags.None, aborted).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            context.Abort();
            return true;
        }
        await EndMidBodyAsync(context, aborted).ConfigureAwait(false);
        return true;
    }

    /// <summary>Plays a fault; true when the request is finished and the route must not run.</summary>
    internal static async Task<bool> PlayAsync(Fault fault, HttpContext context, CancellationToken stopping)
    {
        using var both = CancellationTokenSource.CreateLinkedTokenSource(stopping, context.RequestAborted);
        if (fault.Gate is { } gate) await gate.WaitAsync(both.Token).ConfigureAwait(false);
        if (fault.Wait > TimeSpan.Zero) await Task.Delay(fault.Wait, both.Token).ConfigureAwait(false);

        var response = context.Response;
        switch (fault.Kind)
        {
            case Fault.Outcome.Answer:
                return false;
            case Fault.Outcome.Respond:
                response.StatusCode = fault.StatusCode;
                response.ContentType = fault.ContentType;
                response.ContentLength = fault.Body.Length;
                await response.Body.WriteAsync(fault.Body, both.Token).ConfigureAwait(false);
                return true;
            case Fault.Outcome.DropBeforeResponse:
                context.Abort();
                return true;
            default:
                if (await SendHalfRawAsync(fault, context, both.Token).ConfigureAwait(false)) return true;
                response.StatusCode = fault.StatusCode;
                response.ContentType = fault.ContentType;
                response.ContentLength = Math.Max(fault.Body.Length, 2);
                await response.Body.WriteAsync(fault.Body.AsMemory(0, fault.Body.Length / 2), both.Token).ConfigureAwait(false);
                await response.Body.FlushAsync(both.Token).ConfigureAwait(false);
                await EndMidBodyAsync(context, both.Token).ConfigureAwait(false);
                return true;
        }
    }
}
