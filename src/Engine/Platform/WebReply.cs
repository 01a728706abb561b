namespace Engine.Platform;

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
