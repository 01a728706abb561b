using Engine;
using Engine.Platform;
using Game.Core;

namespace Game.Social;

/// <summary>
/// Records the link that opened the app in the session, where the dashboard's share reward reads the inviter from.
/// Only a link of the game's own site or link domain is recorded: any other is outside input and is ignored.
/// Hears links while its scene is loaded.
/// </summary>
public sealed class LinkReceiverManager : Behaviour
{
    IDynamicLinks? links;

    protected override void Start() => Guard(() =>
    {
        links = GameSetup.Platform.DynamicLinks;
        links.OnLinkReceived += Received;
    });

    protected override void OnDestroy()
    {
        if (links is not null) links.OnLinkReceived -= Received;
        links = null;
    }

    void Received(string link) => Guard(() =>
    {
        if (!IsOwnLink(link))
        {
            Log.Info("link: not the game's own, ignored");
            return;
        }
        // A later link replaces an earlier one.
        PlayerSession.Instance.shareLink = link;
        Log.Info("link: the link that opened the app is recorded");
    });

    /// <summary>Whether the link has the scheme, host and port of the game's site or of its link domain.</summary>
    public static bool IsOwnLink(string? link) =>
        UrlBuilder.IsSameOrigin(link, UrlsForWholeGame.SiteAddress) || UrlBuilder.IsSameOrigin(link, UrlsForWholeGame.LinkDomain);
}
