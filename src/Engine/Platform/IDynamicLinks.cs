namespace Engine.Platform;

/// <summary>Short links and the link that opened the app; both reach game code on the main thread.</summary>
public interface IDynamicLinks
{
    void BuildShortLink(DynamicLinkRequest request, Action<DynamicLinkResult> done);

    /// <summary>Each link that opens the app, as received. One that arrived before anyone listened reaches the first handler.</summary>
    event Action<string>? OnLinkReceived;
}
