using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// What the pre-order market leaves for the screens after it: the country and product-type lists of its last first
/// page, and the destination country handed to "TravelFromProductMarket". A writer of the destination goes through
/// <see cref="SetDestination"/>, which records the origin too, so the trip's route never depends on an earlier one.
/// </summary>
public sealed class PreOrderMarketStaticUtility : ProcessWide<PreOrderMarketStaticUtility>
{
    /// <summary>Country name to id; replaced, never merged.</summary>
    public Dictionary<string, int> countryObjectDictionaryForOverAll = new();

    /// <summary>Product-type name to 1, in the market's order; replaced, never merged.</summary>
    public Dictionary<string, int> DictionaryForProductTypeList = new();

    public int currentSelectedCountryId;
    public string? currentlySelectedCountryName;

    public static void SetDestination(string origin, int countryId, string? countryName)
    {
        ArgumentNullException.ThrowIfNull(origin);
        SceneSwitchData.Instance.sceneName = origin;
        var holder = Instance;
        holder.currentSelectedCountryId = countryId;
        holder.currentlySelectedCountryName = countryName ?? "";
    }
}
