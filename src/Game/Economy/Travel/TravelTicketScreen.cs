using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Markets;

namespace Game.Economy;

/// <summary>
/// What the fixed-destination travel screens share: the destination shown on entry, the ticket kind and its count,
/// the no-ticket message, and the travel request to the destination handed over. Each screen says where the
/// destination comes from, which request routines it uses, and where the player goes after the trip.
/// </summary>
public abstract class TravelTicketScreen<T> : Singleton<T> where T : TravelTicketScreen<T>, new()
{
    const string Background = "BackgroundTicketMarket";

    // Set in the scene.
    public Image? backgroundImage;
    public Text? currentCountryNameTxt;
    public Text? currentStateNameTxt;
    public Text? numberOfTicketInPlayerInventory;
    public GameObject? ErrorPanelForThisClass;
    public Text? ErrorMessageForErrorPanelThisClass;
    public Toggle? economyToggle;
    public Toggle? businessToggle;
    public Button? travelButton;

    /// <summary>The destination country's flag beside its name.</summary>
    public Image? countryFlag;

    // State.
    public long playerId;
    public string selectedTicketType = TravelTickets.EconomyTicket;
    public readonly Dictionary<string, ProductList> ticketTypeDictionary = new();

    /// <summary>Whether the entry's requests and the Economy toggle's count report a 409 as "Database Error".</summary>
    protected abstract bool countsWithErrorHandling { get; }

    protected abstract long destinationCountryId { get; }
    protected abstract long destinationStateId { get; }

    /// <summary>Reads the hand-over and shows the destination.</summary>
    protected abstract void ReadDestination();

    /// <summary>Requests that run on entry before the set-up and the count.</summary>
    protected virtual void EntryRequests() { }

    /// <summary>What a non-empty travel reply leads to.</summary>
    protected abstract void AfterTravel(TravelPojo reply);

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        selectedTicketType = TravelTickets.EconomyTicket;
        OnEntry();
        if (backgroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backgroundImage);
        playerId = PlayerSession.Instance.playerId;
        ReadDestination();
        if (countryFlag.IsAlive() && currentCountryNameTxt.IsAlive()) IconManager.instance.DisplayFlagIcons(currentCountryNameTxt.text, countryFlag);
        EntryRequests();
        StartRoutine(Get<TravelInitialPojo>(TravelTickets.SetUpUrl(playerId), countsWithErrorHandling, OnSetUp));
        AskCount(countsWithErrorHandling);
    });

    /// <summary>State of the screen's own that entry starts afresh.</summary>
    protected virtual void OnEntry() { }

    protected static IEnumerator Get<TReply>(string url, bool withErrorHandling, Action<TReply> callBack) =>
        withErrorHandling ? Rest.GetWebRequestWithTokenWithErrorHandling(url, callBack) : Rest.GetWebRequestWithToken(url, callBack);

    void OnSetUp(TravelInitialPojo? reply)
    {
        // Countries and states are not shown: the destination is fixed.
        if (reply is not null) TravelTickets.MapTicketKinds(ticketTypeDictionary, reply.ticketTypes);
    }

    /// <summary>The count of the kind chosen; a reply for a kind no longer chosen is not shown.</summary>
    void AskCount(bool withErrorHandling)
    {
        TravelTickets.AwaitCount(travelButton);
        var kind = selectedTicketType;
        StartRoutine(Get<InventoryAndmaxPrice>(TravelTickets.CountUrl(playerId, kind), withErrorHandling, reply =>
        {
            if (kind == selectedTicketType) TravelTickets.ShowCount(numberOfTicketInPlayerInventory, reply, travelButton);
        }));
    }

    protected void SelectEconomy(bool on)
    {
        if (!on) return;
        selectedTicketType = TravelTickets.EconomyTicket;
        AskCount(countsWithErrorHandling);
    }

    protected void SelectBusiness(bool on)
    {
        if (!on) return;
        selectedTicketType = TravelTickets.BusinessTicket;
        OnBusinessSwitchedOn();
        AskCount(withErrorHandling: false);
    }

    protected virtual void OnBusinessSwitchedOn() { }

    /// <summary>The ticket kind the request carries.</summary>
    protected virtual string? TicketTypeToSend() => ticketTypeDictionary[selectedTicketType].productType;

    /// <summary>A count of 0 stops here with the no-ticket message; any other number goes to the server.</summary>
    protected void Travel(Action<TravelPojo> response)
    {
        var count = TravelTickets.ReadCount(numberOfTicketInPlayerInventory);
        if (count == 0)
        {
            ShowMessage(this, ErrorPanelForThisClass, ErrorMessageForErrorPanelThisClass, TravelTickets.NoTicketMessage, 3f);
            return;
        }
        var trip = new TravelPojo
        {
            id = 0,
            countryId = destinationCountryId,
            playerId = playerId,
            ticketType = TicketTypeToSend(),
            stateId = destinationStateId,
            taskId = 0,
            taskList = null,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken(Urls.urlForPlayerToTravel, trip, response));
    }

    /// <summary>A reply with no record changes nothing; a trip made spends its ticket, so Travel goes off.</summary>
    protected void Travelled(TravelPojo? reply)
    {
        if (reply is null) return;
        SetUsable(travelButton, false);
        AfterTravel(reply);
    }

    public void OnClickBuyTicket() => Guard(SceneLoader.LoadBuyTicketFromTravel);
}
