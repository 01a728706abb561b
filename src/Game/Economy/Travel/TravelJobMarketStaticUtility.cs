using Game.Core;

namespace Game.Economy;

/// <summary>
/// The destination handed to the travel screen "TravelFormJobMarketScene": names are shown, ids are sent. It is
/// never cleared, so a writer goes through <see cref="SetDestination"/>, which writes every field and the origin:
/// nothing of an earlier trip can show on the screen or decide the route.
/// </summary>
public sealed class TravelJobMarketStaticUtility : ProcessWide<TravelJobMarketStaticUtility>
{
    public string? countryName;
    public string? stateName;
    public long countryIdForTravelFromJobMarket;
    public long stateIdForTravelFromJobMarket;

    /// <summary>Set to "Work" by the work screen; the routing after travel does not read it.</summary>
    public string? whichSceneToGo;

    /// <summary>Not read: the travel screens take the player's id from the session.</summary>
    public long playerId;

    /// <summary>
    /// Writes the whole hand-over: the origin and battle in <see cref="SceneSwitchData"/> (battle 0 when the trip
    /// joins none), the destination's ids and names here (empty names when none are known), and the player.
    /// </summary>
    public static void SetDestination(string origin, long countryId, long stateId, string? countryName, string? stateName,
        long battleId = 0, string? whichSceneToGo = null)
    {
        ArgumentNullException.ThrowIfNull(origin);
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = origin;
        handOver.battleId = battleId;
        var travel = Instance;
        travel.countryName = countryName ?? "";
        travel.stateName = stateName ?? "";
        travel.countryIdForTravelFromJobMarket = countryId;
        travel.stateIdForTravelFromJobMarket = stateId;
        travel.whichSceneToGo = whichSceneToGo;
        travel.playerId = PlayerSession.Instance.playerId;
    }
}
