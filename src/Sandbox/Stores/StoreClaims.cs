namespace Sandbox.Stores;

/// <summary>
/// What the stores keep of one player: when his next free keys and free package come, when his offer ends, the codes
/// he redeemed, and the skins and backgrounds he owns and has on (none until a store first looks: then the sample's).
/// </summary>
public sealed class StoreClaims
{
    /// <summary>None until the first claim: the first ad may be watched at once.</summary>
    public DateTime? NextFreeKeys;

    public DateTime? NextFreePackage;

    /// <summary>The end of the offer he sees; set at his first look and moved on by whole offers once it has passed.</summary>
    public DateTime? OfferEnds;

    public HashSet<string> RedeemedCodes = new(StringComparer.Ordinal);

    public OwnedItems? Skins;
    public OwnedItems? Backgrounds;
}
