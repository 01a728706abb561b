using System.Collections;
using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// "TravelFormJobMarketScene": the trip to the state a screen handed over in <see cref="TravelJobMarketStaticUtility"/>,
/// and then on to the scene that fits where the player came from.
/// </summary>
public sealed class TravelFromJobMarketSceneScript : TravelTicketScreen<TravelFromJobMarketSceneScript>
{
    public long countryIdForTravel;
    public long stateIdForTravel;

    protected override bool countsWithErrorHandling => true;
    protected override long destinationCountryId => countryIdForTravel;
    protected override long destinationStateId => stateIdForTravel;

    protected override void ReadDestination()
    {
        var travel = TravelJobMarketStaticUtility.Instance;
        SetText(currentCountryNameTxt, travel.countryName);
        SetText(currentStateNameTxt, travel.stateName);
        countryIdForTravel = travel.countryIdForTravelFromJobMarket;
        stateIdForTravel = travel.stateIdForTravelFromJobMarket;
    }

    public void OnselectEconomyTicketToggleTravelFromJobMarketScene(bool value) => Guard(() => SelectEconomy(value));

    public void OnselectBusinessTicketToggleTravelFromJobMarketScene(bool value) => Guard(() => SelectBusiness(value));

    public void OnClickedTravelButtonFromJobMarket() => Guard(() => Travel(ResponseFromTravelToJobMarket));

    public void ResponseFromTravelToJobMarket(TravelPojo reply) => Travelled(reply);

    protected override void AfterTravel(TravelPojo reply)
    {
        var scene = TravelRoutes.SceneAfterTravel(SceneSwitchData.Instance.sceneName);
        StartRoutine(scene == TravelRoutes.WorkOrigin ? BackToWork() : TravelRoutes.FlyTo(scene));
    }

    /// <summary>
    /// Back to work through the before-work check; the status and the address kept are the new ones, so the
    /// find-a-job screen shows where the player now is. A check that fails lands the player on the dashboard.
    /// </summary>
    IEnumerator BackToWork()
    {
        CheckPlayerWorkStatus? status = null;
        yield return BeforeWorkCheck.Request(Rest, playerId, reply => status = reply);
        var scene = status is null ? TravelRoutes.Dashboard : BeforeWorkCheck.HandOver(status, keepStatus: true, writeAddress: true);
        yield return TravelRoutes.FlyTo(scene);
    }
}
