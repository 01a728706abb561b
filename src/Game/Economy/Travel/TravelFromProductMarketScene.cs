using Engine;
using Engine.UI;
using Game.Core;
using Game.Exchanges;

namespace Game.Economy;

/// <summary>
/// "TravelFromProductMarket": the trip to a market offer's country handed over in
/// <see cref="PreOrderMarketStaticUtility"/>, to a state chosen here, and back to the market it came from. The
/// product market does not hold a place on the back stack, so Escape goes back to the market too.
/// </summary>
public sealed class TravelFromProductMarketScene : TravelTicketScreen<TravelFromProductMarketScene>, IScreenBack
{
    public const string StatePlaceholder = "Select a state";
    public const string ProductMarket = "ProductMarket";
    public const string PreOrderMarket = "PreOrderMarket";

    // Set in the scene.
    public Dropdown? dropDownStateType;

    // State.
    public int countryId;
    public long stateId;
    public bool businessSwitched;
    public readonly Dictionary<string, StateForJobMarketListByID> stateDictionary = new();

    protected override bool countsWithErrorHandling => false;
    protected override long destinationCountryId => countryId;
    protected override long destinationStateId => stateId;

    protected override void OnEntry()
    {
        businessSwitched = false;
        stateId = 0;
    }

    protected override void ReadDestination()
    {
        var holder = PreOrderMarketStaticUtility.Instance;
        countryId = holder.currentSelectedCountryId;
        SetText(currentCountryNameTxt, holder.currentlySelectedCountryName);
    }

    protected override void EntryRequests() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<StateForJobMarketListByID>>(TravelTickets.StatesUrl(countryId), FillStates));

    void FillStates(List<StateForJobMarketListByID>? states)
    {
        if (states is null || !dropDownStateType.IsAlive()) return;
        dropDownStateType.ClearOptions();
        stateDictionary.Clear();
        var names = new List<string> { StatePlaceholder };
        try
        {
            foreach (var state in states)
            {
                stateDictionary.Add(state.name ?? "", state);
                names.Add(state.name ?? "");
            }
        }
        finally
        {
            dropDownStateType.AddOptions(names);
        }
    }

    /// <summary>The state shown becomes the destination; the placeholder means no state.</summary>
    public void onClickStateDropDown() => Guard(() =>
    {
        if (!dropDownStateType.IsAlive() || dropDownStateType.options.Count == 0) return;
        var shown = dropDownStateType.options[dropDownStateType.value].text;
        stateId = shown == StatePlaceholder ? 0 : stateDictionary[shown].id;
    });

    public void OnselectEconomyTicketToggleTravelFromProductMarketScene(bool value) => Guard(() => SelectEconomy(value));

    public void OnselectBusinessTicketToggleTravelFromProductMarketScene(bool value) => Guard(() => SelectBusiness(value));

    protected override void OnBusinessSwitchedOn() => businessSwitched = true;

    /// <summary>Economy as such until Business is switched on; after that the kind the set-up listed.</summary>
    protected override string? TicketTypeToSend() => businessSwitched ? base.TicketTypeToSend() : TravelTickets.EconomyTicket;

    public void OnClickedTravelButtonFromPreOrderMarket() => Guard(() => Travel(ResponseFromTravelToPreOrderMarket));

    public void ResponseFromTravelToPreOrderMarket(TravelPojo reply) => Travelled(reply);

    /// <summary>The market the trip was asked from.</summary>
    static string Market => SceneSwitchData.Instance.sceneName == ProductMarket ? ProductMarket : PreOrderMarket;

    public string BackScene => Market;

    protected override void AfterTravel(TravelPojo reply) => StartRoutine(TravelRoutes.FlyTo(Market));
}
