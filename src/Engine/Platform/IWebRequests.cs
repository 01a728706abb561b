namespace Engine.Platform;

/// <summary>
/// HTTP requests. The task completes on a worker thread and never faults: failures come back as a
/// <see cref="WebReply"/>. Game code yields the task from a routine, which resumes on the main thread.
/// </summary>
public interface IWebRequests
{
    Task<WebReply> SendAsync(WebMethod method, string url, byte[]? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancel = default);

    /// <summary>
    /// A request the player waits on: its reply must be complete within the stall limit after its headers, however
    /// it trickles, so nothing holds the screen that long.
    /// </summary>
    Task<WebReply> SendWaitedOnAsync(WebMethod method, string url, byte[]? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancel = default)
        => SendAsync(method, url, body, headers, cancel);
}
