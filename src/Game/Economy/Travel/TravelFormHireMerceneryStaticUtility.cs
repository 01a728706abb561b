using Game.Core;

namespace Game.Economy;

/// <summary>The destination handed to the mercenary travel screen "TravelFromHireMercenery"; names shown, ids sent.</summary>
public sealed class TravelFormHireMerceneryStaticUtility : ProcessWide<TravelFormHireMerceneryStaticUtility>
{
    public string? countryName;
    public string? stateName;

    /// <summary>Not read: the screen takes the player's id from the session.</summary>
    public long playerId;

    public long currentlySelectedCountryIdFromHireMercenery;
    public long currentlySelectedStateIdForTravelFromHireMercenery;

    /// <summary>Writes the whole hand-over, the origin and the battle to join included.</summary>
    public static void SetDestination(string origin, long battleId, long countryId, long stateId, string? countryName, string? stateName)
    {
        ArgumentNullException.ThrowIfNull(origin);
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = origin;
        handOver.battleId = battleId;
        var holder = Instance;
        holder.countryName = countryName ?? "";
        holder.stateName = stateName ?? "";
        holder.playerId = PlayerSession.Instance.playerId;
        holder.currentlySelectedCountryIdFromHireMercenery = countryId;
        holder.currentlySelectedStateIdForTravelFromHireMercenery = stateId;
    }
}
