using Game.Core;

namespace Game.Economy;

/// <summary>
/// "TravelFromHireMercenery": the trip to a battle's state handed over in
/// <see cref="TravelFormHireMerceneryStaticUtility"/>; the player goes straight on to the battle.
/// </summary>
public sealed class TravelFromHireMercenerySceneMain : TravelTicketScreen<TravelFromHireMercenerySceneMain>
{
    public const string RealBattle = "RealBattle";

    public long countryIdForTravel;
    public long stateIdForTravel;

    protected override bool countsWithErrorHandling => true;
    protected override long destinationCountryId => countryIdForTravel;
    protected override long destinationStateId => stateIdForTravel;

    protected override void ReadDestination()
    {
        var holder = TravelFormHireMerceneryStaticUtility.Instance;
        SetText(currentCountryNameTxt, holder.countryName);
        SetText(currentStateNameTxt, holder.stateName);
        countryIdForTravel = holder.currentlySelectedCountryIdFromHireMercenery;
        stateIdForTravel = holder.currentlySelectedStateIdForTravelFromHireMercenery;
    }

    public void OnselectEconomyTicketToggleTravelFromJobMarketScene(bool value) => Guard(() => SelectEconomy(value));

    public void OnselectBusinessTicketToggleTravelFromJobMarketScene(bool value) => Guard(() => SelectBusiness(value));

    public void OnClickedTravelButtonFromHireMercenery() => Guard(() => Travel(ResponseFromTravelToHireMercenery));

    public void ResponseFromTravelToHireMercenery(TravelPojo reply) => Travelled(reply);

    /// <summary>No flight and no wait: the battle is joined at once.</summary>
    protected override void AfterTravel(TravelPojo reply) => TravelRoutes.Land(RealBattle);
}
