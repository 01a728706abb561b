using Engine;
using Engine.UI;
using Game.Core;
using Game.Markets;

namespace Game.Economy;

/// <summary>
/// The travel screen: the player picks a destination country and state and a ticket kind, sees how many tickets of
/// that kind he holds, and travels; the server moves him, the flight plays, and he lands on the dashboard.
/// </summary>
public sealed class TravelScriptMain : Singleton<TravelScriptMain>
{
    public const string CountryPlaceholder = "Select a Country";
    public const string StatePlaceholder = "Select a state";
    const string Background = "Background Home";

    // Set in the scene.
    public Image? backgroundImage;
    public Dropdown? dropdownForCoutry;
    public Dropdown? dropdownForState;
    public Text? numberOfTicketInPlayerInventory;
    public Toggle? economyToggle;
    public Toggle? businessToggle;
    public Button? travelButton;
    public GameObject? errorPanelForUnselectedDropdownOrToggle;
    public GameObject? errorPanel;

    // State.
    public long playerId;
    public string selectedTicketType = TravelTickets.EconomyTicket;
    public readonly Dictionary<string, CountryForJobMarketListByID> countryDictionary = new();
    public readonly Dictionary<string, StateForJobMarketListByID> stateDictionary = new();
    public readonly Dictionary<string, ProductList> ticketTypeDictionary = new();
    public long selectedCountryId;
    public string? selectedCountryName;
    public long selectedStateId;

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (backgroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backgroundImage);
        selectedTicketType = TravelTickets.EconomyTicket;
        playerId = PlayerSession.Instance.playerId;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<TravelInitialPojo>(TravelTickets.SetUpUrl(playerId), OnSetUp));
        AskCount();
    });

    void OnSetUp(TravelInitialPojo? reply)
    {
        if (reply is null) return;
        FillCountries(reply.countries);
        ResetStates();
        if (dropdownForState.IsAlive()) dropdownForState.AddOptions([StatePlaceholder]);
        TravelTickets.MapTicketKinds(ticketTypeDictionary, reply.ticketTypes);
    }

    void FillCountries(List<CountryForJobMarketListByID>? countries)
    {
        if (!dropdownForCoutry.IsAlive()) return;
        dropdownForCoutry.ClearOptions();
        countryDictionary.Clear();
        var names = new List<string> { CountryPlaceholder };
        try
        {
            foreach (var country in countries ?? [])
            {
                countryDictionary.Add(country.name ?? "", country);
                names.Add(country.name ?? "");
            }
        }
        finally
        {
            // A name listed twice stops the filling; the countries before it stay choosable.
            dropdownForCoutry.AddOptions(names);
        }
    }

    /// <summary>The count of the kind chosen; a reply for a kind no longer chosen is not shown.</summary>
    void AskCount()
    {
        TravelTickets.AwaitCount(travelButton);
        var kind = selectedTicketType;
        StartRoutine(Rest.GetWebRequestWithToken<InventoryAndmaxPrice>(TravelTickets.CountUrl(playerId, kind), reply =>
        {
            if (kind == selectedTicketType) TravelTickets.ShowCount(numberOfTicketInPlayerInventory, reply, travelButton);
        }));
    }

    /// <summary>The country dropdown's value changed: its states are fetched, and no state is chosen until one of them is.</summary>
    public void OnclickCountryTypeDowpDown(int index) => Guard(() =>
    {
        ResetStates();
        var name = OptionText(dropdownForCoutry, index);
        if (name is null or CountryPlaceholder)
        {
            selectedCountryId = 0;
            selectedCountryName = null;
            return;
        }
        var country = countryDictionary[name];
        selectedCountryId = country.id;
        selectedCountryName = country.name;
        var asked = selectedCountryId;
        StartRoutine(Rest.GetWebRequest<List<StateForJobMarketListByID>>(TravelTickets.StatesUrl(asked), states =>
        {
            // A reply for a country no longer chosen must not fill the new one's list.
            if (asked == selectedCountryId) FillStates(states);
        }));
    });

    void ResetStates()
    {
        if (dropdownForState.IsAlive()) dropdownForState.ClearOptions();
        stateDictionary.Clear();
        selectedStateId = 0;
    }

    void FillStates(List<StateForJobMarketListByID>? states)
    {
        if (!dropdownForState.IsAlive()) return;
        var names = new List<string> { StatePlaceholder };
        try
        {
            foreach (var state in states ?? [])
            {
                stateDictionary.Add(state.name ?? "", state);
                names.Add(state.name ?? "");
            }
        }
        finally
        {
            dropdownForState.AddOptions(names);
        }
    }

    /// <summary>The state dropdown's value changed; the placeholder means no state.</summary>
    public void OnclickStateTypeDowpDown(int index) => Guard(() =>
    {
        var name = OptionText(dropdownForState, index);
        selectedStateId = name is null or StatePlaceholder ? 0 : stateDictionary[name].id;
    });

    public void OnselectEconomyTicketToggle(bool value) => Guard(() => SelectTicket(value, TravelTickets.EconomyTicket));

    public void OnselectBusinessTicketToggle(bool value) => Guard(() => SelectTicket(value, TravelTickets.BusinessTicket));

    void SelectTicket(bool on, string kind)
    {
        if (!on) return;
        selectedTicketType = kind;
        AskCount();
    }

    /// <summary>The selection is checked before the ticket count; the server has the last word on both.</summary>
    public void OnClickedTravelButton() => Guard(() =>
    {
        var count = TravelTickets.ReadCount(numberOfTicketInPlayerInventory);
        if (!Chosen(dropdownForCoutry, CountryPlaceholder) || !Chosen(dropdownForState, StatePlaceholder))
        {
            Show(errorPanelForUnselectedDropdownOrToggle);
            return;
        }
        if (count == 0)
        {
            Show(errorPanel);
            return;
        }
        var kind = ticketTypeDictionary[selectedTicketType];
        var country = countryDictionary[selectedCountryName ?? ""];
        var trip = new TravelPojo
        {
            id = 0,
            countryId = country.id,
            playerId = playerId,
            ticketType = kind.productType,
            stateId = selectedStateId,
            taskId = 0,
            taskList = null,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<TravelPojo, TravelPojo>(Urls.urlForPlayerToTravel, trip, _ => Travelled()));
    });

    /// <summary>Any success reply means the trip is made; its contents are not read.</summary>
    void Travelled()
    {
        // The ticket is spent: a second press must not spend another.
        SetUsable(travelButton, false);
        StartRoutine(TravelRoutes.FlyTo(TravelRoutes.Dashboard));
    }

    public void OnClickBuyTicket() => Guard(SceneLoader.LoadBuyTicketFromTravel);

    void Show(GameObject? panel) => ShowForSeconds(this, panel, 3f);

    static string? OptionText(Dropdown? dropdown, int index) =>
        dropdown.IsAlive() && index >= 0 && index < dropdown.options.Count ? dropdown.options[index].text : null;

    static bool Chosen(Dropdown? dropdown, string placeholder) =>
        OptionText(dropdown, dropdown.IsAlive() ? dropdown.value : -1) is { } shown && shown != placeholder;
}
