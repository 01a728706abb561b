namespace Engine.Platform;

/// <summary>What a short link is built from: the long link, the link domain and the app's package identifier.</summary>
public sealed record DynamicLinkRequest(string Link, string DomainPrefix, string AndroidPackage, bool UnguessablePath);

public enum DynamicLinkStatus { Built, Cancelled, Failed }

public sealed record DynamicLinkResult(DynamicLinkStatus Status, string? ShortLink, string Error);

/// <summary>Short links and the link that opened the app; both reach game code on the main thread.</summary>
public interface IDynamicLinks
{
    void BuildShortLink(DynamicLinkRequest request, Action<DynamicLinkResult> done);

    /// <summary>Each link that opens the app, as received. One that arrived before anyone listened reaches the first handler.</summary>
    event Action<string>? OnLinkReceived;
}
