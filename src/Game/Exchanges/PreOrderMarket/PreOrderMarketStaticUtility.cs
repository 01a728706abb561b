using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The destination country handed to "TravelFromProductMarket". A writer goes through <see cref="SetDestination"/>,
/// which records the origin too, so the trip's route never depends on an earlier one.
/// </summary>
public sealed class PreOrderMarketStaticUtility : ProcessWide<PreOrderMarketStaticUtility>
{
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
