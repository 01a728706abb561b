using Engine.Platform;

namespace Game.Tests.Support;

/// <summary>
/// The real HTTP client with a record of every address at the moment it is sent, on the caller's thread, so a
/// test knows what was sent by the end of a frame without waiting for the wire.
/// </summary>
public sealed class SendRecorder(IWebRequests inner) : IWebRequests, IDisposable
{
    readonly List<string> sent = new();

    public IReadOnlyList<string> Sent
    {
        get { lock (sent) return sent.ToList(); }
    }

    public int CountTo(string path) => Sent.Count(u => u.Split('?', 2)[0].EndsWith("/" + path, StringComparison.Ordinal));

    public Task<WebReply> SendAsync(WebMethod method, string url, byte[]? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancel = default)
    {
        lock (sent) sent.Add(url);
        return inner.SendAsync(method, url, body, headers, cancel);
    }

    public Task<WebReply> SendWaitedOnAsync(WebMethod method, string url, byte[]? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancel = default)
    {
        lock (sent) sent.Add(url);
        return inner.SendWaitedOnAsync(method, url, body, headers, cancel);
    }

    public void Dispose() => (inner as IDisposable)?.Dispose();
}
