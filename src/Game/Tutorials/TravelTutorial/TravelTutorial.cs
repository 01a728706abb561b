using Engine;
using Game.Core;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// "TravelTutorial": the battle tutorial's trip. The travel screen to the battle's state with two tips in front of
/// it; the flight is really booked, and after it the battle tutorial starts again with the player in that state.
/// </summary>
public sealed class TravelTutorial : TravelTicketScreen<TravelTutorial>
{
    public string? countryName;
    public string? stateName;

    /// <summary>The tips in their order; the first shows when the scene starts.</summary>
    public List<GameObject> tips = new();

    protected override bool countsWithErrorHandling => true;
    protected override long destinationCountryId => TravelJobMarketStaticUtility.Instance.countryIdForTravelFromJobMarket;
    protected override long destinationStateId => TravelJobMarketStaticUtility.Instance.stateIdForTravelFromJobMarket;

    /// <summary>The kind chosen, by its ticket name.</summary>
    public string ticketType => selectedTicketType;

    protected override void ReadDestination()
    {
        var travel = TravelJobMarketStaticUtility.Instance;
        countryName = travel.countryName;
        stateName = travel.stateName;
        SetText(currentCountryNameTxt, countryName);
        SetText(currentStateNameTxt, stateName);
        Show(0, true);
    }

    public void OnselectEconomyTicketToggleTravelFromJobMarketScene(bool value) => Guard(() => SelectEconomy(value));

    public void OnselectBusinessTicketToggleTravelFromJobMarketScene(bool value) => Guard(() => SelectBusiness(value));

    public void OnClickedTravelButtonFromJobMarket() => Guard(() => Travel(Travelled));

    protected override void AfterTravel(TravelPojo reply) => StartRoutine(TravelRoutes.FlyTo(PractiseBattleTutorialManager.SceneName));

    public void OnClickTips1() => Guard(() =>
    {
        Show(0, false);
        Show(1, true);
    });

    public void OnClickTips2() => Guard(() =>
    {
        Show(1, false);
        Show(2, true);
        SetUsable(travelButton, true);
    });

    void Show(int index, bool shown)
    {
        if (index < tips.Count && tips[index].IsAlive()) tips[index].SetActive(shown);
    }
}
