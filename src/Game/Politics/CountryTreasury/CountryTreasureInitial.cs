using Engine;
using Engine.UI;
using Game.Core;
using Game.Markets;

namespace Game.Politics;

/// <summary>
/// The scene "CountryTreasureInitial": the treasury's holdings, each exchanged on the monetary market from the
/// offers listed below it (gold buys the country's own currency, a currency buys gold), and the raise-fund
/// campaign: its progress while one runs, else the form that starts one.
/// </summary>
public sealed class CountryTreasureInitial : Singleton<CountryTreasureInitial>
{
    public const string SceneName = "CountryTreasureInitial";
    public const string Started = "You have succesfully started raising funds.";
    public const string NotStarted = "The world did not start the campaign";
    public const string EnterQuantity = "Please enter a quantity";
    public const string EnterGoal = "Please enter the goal amount";
    const string Background = "Background Home";
    const float MessageSeconds = 2f;

    public long playerid;
    public GameObject? referenceObject;
    public string? exchangeWithGlobal;
    public long currencyIdGlobal;
    public int exchangeWithGoldCountryId;
    public long currencyIdFromDropDown;

    // Set in the scene.
    public GameObject? presidentResourceTableElement;
    public GameObject? PresidentResourceParentContent;
    public GameObject? MonitoryMArketTableElement;
    public GameObject? MonitoryMarketParentContent;
    public GameObject? BottomPanel;
    public Text? headerGoldOrAmount;
    public GameObject? RaiseFundMessagePanel;
    public Text? RaiseFundMessage;
    public GameObject? RaiseFundButtonPanel;
    public GameObject? RaiseFundsPanel;
    public InputField? programName;
    public InputField? goalAmount;
    public Dropdown? currencyDropDown;
    public GameObject? ErrorPanelThisClass;
    public Text? SuccessOrErrorMessage;
    public Image? bgForCountryTreasure;


    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForCountryTreasure.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForCountryTreasure);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerid = PlayerSession.Instance.playerId;
        var rest = Rest;
        StartRoutine(rest.GetWebRequestWithToken<List<PresidentResources>>(UrlBuilder.Append(Urls.urlForCountryTreasureGetPlayerResources, playerid), GetTreasury));
        StartRoutine(rest.GetWebRequestWithToken<ResponseForFundRaiser>(UrlBuilder.Append(Urls.urlForRaiseFundInformation, playerid), GetRaiseFundInformation));
    });

    // The holdings.

    void GetTreasury(List<PresidentResources>? holdings) => Guard(() => FillHoldings(holdings));

    void FillHoldings(List<PresidentResources>? holdings)
    {
        AddPlacedRows(presidentResourceTableElement, PresidentResourceParentContent, holdings ?? [], (row, holding, _) =>
        {
            row.GetComponent<PresidentResourcePrefabScript>()?.FillData(holding);
            if (holding.own) exchangeWithGoldCountryId = holding.currencyId;
        });
    }

    // The offers for a holding.

    /// <summary>A holding's exchange button: the offers that take what the holding holds.</summary>
    public void onclickExchangeOnTable(string? exchangeWith, long currencyId) => Guard(() =>
    {
        if (BottomPanel.IsAlive() && !BottomPanel.activeSelf) BottomPanel.SetActive(true);
        exchangeWithGlobal = exchangeWith;
        currencyIdGlobal = currencyId;
        switch (exchangeWith)
        {
            case "CASH":
                SetText(headerGoldOrAmount, "Amount");
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<MonitoryMarketObject>(
                    Offers(Urls.urlForMonitoryMarketListCurrency, exchangeWithGoldCountryId, "GOLD"), r => FillOffers(r, buyCurrency: true)));
                break;
            case "GOLD":
                SetText(headerGoldOrAmount, "GOLD");
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<MonitoryMarketObject>(
                    Offers(Urls.urlForMonitoryMarketListGOLD, currencyId, "CASH"), r => FillOffers(r, buyCurrency: false)));
                break;
        }
    });

    string Offers(string url, long countryId, string offerType) =>
        UrlBuilder.Append(url, playerid) + "&countryId_=" + UrlBuilder.Number(countryId) + "&offerType=" + offerType;

    void FillOffers(MonitoryMarketObject? reply, bool buyCurrency) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (!MonitoryMArketTableElement.IsAlive() || !MonitoryMarketParentContent.IsAlive()) return;
        DestroyRows(MonitoryMarketParentContent);
        // The president's own offers get no row; their places stay counted.
        AddPlacedRows(MonitoryMArketTableElement, MonitoryMarketParentContent, reply.paginationObject?.content ?? [], (row, offer, place) =>
        {
            var ratio = Numbers.General(offer.ratio);
            var rate = buyCurrency ? offer.currency + "1=" + ratio + "GOLD" : "1GOLD=" + offer.currency + ratio;
            row.GetComponent<TreasuryOfferRow>()?.Fill(place, offer.sellerName, offer.amount, rate, buyCurrency ? offer.currency ?? "" : "GOLD", offer.id, GetDataFromTable);
        }, hidden: offer => offer.isYourOffer == "true");
    });

    /// <summary>An offer row's buy button: exchanges the quantity typed from the treasury.</summary>
    public void GetDataFromTable(TreasuryOfferRow row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        referenceObject = row.gameObject;
        // An empty quantity or one that is not a number sends nothing and says so; an id the row cannot read sends nothing.
        if (Missing(row.quantity, EnterQuantity) || !ReadTyped(row.quantity, out var quantity)) return;
        if (!Numbers.TryReadId(row.offerId.IsAlive() ? row.offerId.text : null, out long id)) return;
        var buy = new ObjectToSendForBuy { id = id, playerId = playerid, quantity = quantity, type = null, taskId = 0 };
        // Each reply acts on the row its own request came from, whatever was tapped since.
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<ReturnObjectAfterBuy, ObjectToSendForBuy>(
            Urls.urlForMonitoryMarketBuyFromPresidentDashBoard, buy, reply => Exchanged(row, reply)));
    });

    void Exchanged(TreasuryOfferRow row, ReturnObjectAfterBuy? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply?.marketOffer);
        if (reply.marketOffer.monetaryMarketMyOffer is { } left)
        {
            if (row.IsAlive()) row.Remaining(left.remainingAmountQuantity, left.monetaryMarketId);
        }
        else if (row.IsAlive())
        {
            Destroy(row.gameObject);
        }
        if (reply.treasuryList is null || !PresidentResourceParentContent.IsAlive()) return;
        DestroyRows(PresidentResourceParentContent);
        // The country's own currency stays what the entry found.
        var own = exchangeWithGoldCountryId;
        FillHoldings(reply.treasuryList);
        exchangeWithGoldCountryId = own;
    });

    // The raise-fund campaign.

    void GetRaiseFundInformation(ResponseForFundRaiser? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (reply.raiseFund is { } fund)
        {
            SetText(RaiseFundMessage, "Raise Fund stats " + Numbers.General(fund.collected_amount) + " out of " + Numbers.General(fund.goalAmout) + ".");
            if (RaiseFundMessagePanel.IsAlive()) RaiseFundMessagePanel.SetActive(true);
            return;
        }
        if (RaiseFundMessagePanel.IsAlive()) RaiseFundMessagePanel.SetActive(false);
        if (RaiseFundButtonPanel.IsAlive()) RaiseFundButtonPanel.SetActive(true);
    });

    public void OnClickRaiseFundsButton() => Guard(() =>
    {
        if (RaiseFundsPanel.IsAlive()) RaiseFundsPanel.SetActive(true);
    });

    /// <summary>Starts a campaign with the goal and name typed; a started one loads the scene afresh, a refused one says so.</summary>
    public void onClickSubmitButtonInsideRaiseFundsPanel() => Guard(() =>
    {
        if (Missing(goalAmount, EnterGoal) || !ReadTyped(goalAmount, out var goal)) return;
        var name = programName.IsAlive() ? programName.text ?? "" : "";
        var campaign = new ObjectToSendForSubmitRaiseFunds { demandedCurrencyId = 0, goalAmount = goal, playerId = playerid, programName = name };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<bool, ObjectToSendForSubmitRaiseFunds>(Urls.urlForSubmitRaiseFunds, campaign, CampaignStarted));
    });

    void CampaignStarted(bool started) => Guard(() =>
    {
        // A refusal keeps the form as typed, so the goal can be mended and sent again.
        if (!started)
        {
            SayWhy(NotStarted);
            return;
        }
        if (RaiseFundsPanel.IsAlive()) RaiseFundsPanel.SetActive(false);
        SetText(SuccessOrErrorMessage, Started);
        ShowForSeconds(this, ErrorPanelThisClass, MessageSeconds);
        if (RaiseFundButtonPanel.IsAlive()) RaiseFundButtonPanel.SetActive(false);
        SceneManager.LoadScene(SceneName);
    });

    public void onClickCurrenCyDropDown(int position) => Guard(() =>
    {
        var currencies = CurrencyDropDownPrefabScript.instance.currencyListThisClass;
        if (position >= 0 && position < currencies.Count && currencies[position] is { } currency) currencyIdFromDropDown = currency.id;
    });

    /// <summary>Hides the panel that holds the pressed button: the object two levels above it.</summary>
    public void onclickCancelButton() => Guard(() =>
        EventSystem.current?.currentSelectedGameObject?.parent?.parent?.SetActive(false));

    public void GetCurrenciesForRaiseFunds(List<Currency> currencies) { }
}
