namespace Sandbox.Stores;

/// <summary>What the stores keep of one player: when his next free keys and free package come, when his offer ends, the codes he redeemed.</summary>
public sealed class StoreClaims
{
    /// <summary>None until the first claim: the first ad may be watched at once.</summary>
    public DateTime? NextFreeKeys;

    public DateTime? NextFreePackage;

    /// <summary>The end of the offer he sees; set at his first look and moved on by whole offers once it has passed.</summary>
    public DateTime? OfferEnds;

    public HashSet<string> RedeemedCodes = new(StringComparer.Ordinal);
}
