using Engine;
using Engine.Platform;
using Game.Core;

namespace Game.Social;

/// <summary>
/// Builds the player's invitation link when its scene starts: the maker's site with "?pid=" and the player's id,
/// shortened under the game's link domain, for the share to send. A cancelled or failed build is only logged.
/// </summary>
public sealed class DynamicLinkManager : Behaviour
{
    protected override void Start() => Guard(() =>
    {
        var request = new DynamicLinkRequest(InvitationLink(PlayerSession.Instance.playerId), UrlsForWholeGame.LinkDomain, UrlsForWholeGame.PackageIdentifier, UnguessablePath: true);
        GameSetup.Platform.DynamicLinks.BuildShortLink(request, Built);
    });

    /// <summary>The long link: the site's address followed by "?pid=" and the id in digits.</summary>
    public static string InvitationLink(long playerId) => UrlsForWholeGame.SiteAddress + "?pid=" + UrlBuilder.Number(playerId);

    void Built(DynamicLinkResult result) => Guard(() =>
    {
        if (result.Status != DynamicLinkStatus.Built)
        {
            Log.Info("invitation link: " + (result.Status == DynamicLinkStatus.Cancelled ? "cancelled" : "failed: " + result.Error));
            return;
        }
        SocialShareManager.registered?.getShareUrl(result.ShortLink);
    });
}
