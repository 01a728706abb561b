namespace Engine.Platform;

public sealed class WebSocketClientOptions
{
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How often a ping goes out, and how long its pong may take before the connection is given up.</summary>
    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(20);
    public TimeSpan KeepAliveTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a liveness ping may wait for its pong before the connection is given up.</summary>
    public TimeSpan LivenessWait { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>How long our close waits for the server's answer.</summary>
    public TimeSpan CloseTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A bigger message ends the connection instead of filling memory.</summary>
    public int MaxMessageBytes { get; init; } = 16 * 1024 * 1024;
}

/// <summary>
/// How many received messages of one connection may wait for the main thread. Beyond it the oldest waiting message
/// that a later waiting one makes stale (the two share a key) is dropped; a message without a key is never dropped.
/// </summary>
public sealed class MessageBound(Func<string, object?> staleKey)
{
    public int MaxMessages { get; init; } = 1000;

    public long MaxChars { get; init; } = 8 * 1024 * 1024;

    /// <summary>The key of a message that a later one with an equal key makes stale, or null; runs on the socket's own thread.</summary>
    public Func<string, object?> StaleKey { get; } = staleKey;
}

public sealed class WebRequestOptions
{
    /// <summary>A bigger body is a failure, never read into memory whole.</summary>
    public long MaxBodyBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>The whole request, body included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(100);

    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>
    /// A reply that makes no progress for this long fails as timed out: no headers yet, or fewer than
    /// <see cref="ProgressBytes"/> more body bytes, so a world that trickles a byte now and then cannot hold a screen.
    /// </summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How many body bytes count as progress; a reply that ends sooner is simply complete.</summary>
    public int ProgressBytes { get; init; } = 1024;
}

public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);

/// <summary>What a short link is built from: the long link, the link domain and the app's package identifier.</summary>
public sealed record DynamicLinkRequest(string Link, string DomainPrefix, string AndroidPackage, bool UnguessablePath);

public enum DynamicLinkStatus { Built, Cancelled, Failed }

public sealed record DynamicLinkResult(DynamicLinkStatus Status, string? ShortLink, string Error);

public enum ShareResult { Unknown, Shared, NotShared }

public sealed record SharedItem(string Subject, string Text, string? Link);

public sealed record SignInAccount(string Email, string DisplayName, string AvatarUrl, string? IdToken);

public enum WebMethod { Get, Post, Put }

/// <summary>Why no whole reply arrived. <see cref="None"/> means a reply came, whatever its status.</summary>
public enum WebFailure { None, Connection, Timeout, BodyTooLarge, Cancelled, InvalidRequest }

public enum WebSocketReadyState { Connecting, Open, Closing, Closed }
