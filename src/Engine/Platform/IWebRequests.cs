namespace Engine.Platform;

public enum WebMethod { Get, Post, Put }

/// <summary>Why no whole reply arrived. <see cref="None"/> means a reply came, whatever its status.</summary>
public enum WebFailure { None, Connection, Timeout, BodyTooLarge, Cancelled, InvalidRequest }

/// <summary>
/// The outcome of one request. An HTTP reply of any status is a reply (<see cref="Failure"/> None);
/// everything else is a network error with a short text that never holds the address.
/// </summary>
public sealed class WebReply
{
    public int StatusCode { get; }
    public byte[] Body { get; }
    public WebFailure Failure { get; }
    public string Error { get; }

    public bool IsNetworkError => Failure != WebFailure.None;

    WebReply(int statusCode, byte[] body, WebFailure failure, string error)
    {
        StatusCode = statusCode;
        Body = body;
        Failure = failure;
        Error = error;
    }

    public static WebReply Reply(int statusCode, byte[] body) => new(statusCode, body, WebFailure.None, "");

    public static WebReply Failed(WebFailure failure, string error) => new(0, [], failure, error);
}

/// <summary>
/// HTTP requests. The task completes on a worker thread and never faults: failures come back as a
/// <see cref="WebReply"/>. Game code yields the task from a routine, which resumes on the main thread.
/// </summary>
public interface IWebRequests
{
    Task<WebReply> SendAsync(WebMethod method, string url, byte[]? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancel = default);
}
