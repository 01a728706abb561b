/*
 * Runs the gold and currency exchange screen. Start requests the first page, and
 * GetMonitoryMarketLists fills the country filter and the rows from it; swap, search and paging
 * replies go through FillSide, which sets the swap button's label and refills the rows. That label
 * is where the current side is kept, so the click handlers read it back through SideLabel. A buy
 * starts in a row, passes through GetDataFromTable to the world, and
 * PostMonitoryMarketListAfterTransaction then updates or removes the row held in selectedRow.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>
/// The scene "MonitoryMarket": gold against the countries' currencies. The swap button's label carries the side: on
/// the buy-cash side the player pays gold for a currency, on the buy-gold side a currency for gold. Lists one page at
/// a time, filters by country on search, and buys part or all of an offer from its row.
/// </summary>
public sealed class MonitoryMarket : Behaviour
{
    public const string SceneName = "MonitoryMarket";
    public const string Background = "Background Monetary Market";
    /// <summary>
    /// This label and the next are also the values the swap and search switches compare with, so
    /// the button must carry one of them exactly; with any other text no request is sent.
    /// </summary>
    public const string ToBuyGold = "Click To Buy Gold";
    public const string ToBuyCurrency = "Click To Buy Currency";
    public const string BuyCashCaption = "Buy Cash For Gold";
    public const string BuyGoldCaption = "Buy Gold For Cash";
    public const string AmountHeader = "Amount";
    public const string GoldAmountHeader = "Gold Amount";
    public const string EnterQuantity = "Enter a Quantity";
    public const string Exchanged = "Your exchange is successful ";
    public const string PlaceOfferScene = "PlaceYourOfferMonitoryMarket";
    public const string YourOffersScene = "YourOfferInMonitoryMarketScene";
    const float MessageSeconds = 3f;

    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? listParent;
    public GameObject? emptyText;
    public Button? swapButton;
    public Text? amountHeader;
    public Text? sideCaption;
    public Dropdown? countryDropdown;
    public GameObject? messagePanel;
    public Text? messageText;
    public GameObject? confirmationPanel;
    public Text? confirmationText;
    public Image? backGroundImage;
    public Button? nextPageButton;
    public Button? prevPageButton;

    // State.
    public long playerId;
    public int selectedCountryId;
    /// <summary>
    /// Names in dropdown order; an index from the dropdown is turned into a name here and then into
    /// a country through countryMap.
    /// </summary>
    public List<string> countryNames = new();
    public Dictionary<string, CountryFromMonitoryMarketList> countryMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Both links are replaced by TakeLinks with each list reply; an empty one makes its paging
    /// button do nothing.
    /// </summary>
    public string nextUrl = "";
    public string prevUrl = "";

    // The row of the buy in flight.
    MonitoryMarketRowPrefabScript? selectedRow;

    protected override void Start() => Guard(() =>
    {
        if (backGroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backGroundImage);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        SetText(sideCaption, BuyCashCaption);
        // The player's country is learned from this very reply, so the address carries a fixed -1
        // here instead of being built by List from selectedCountryId.
        var url = UrlBuilder.Append(Urls.urlForMonitoryMarketListInitial, playerId) + "&countryId_=-1&offerType=GOLD" + PageQuery;
        StartRoutine(Rest.GetWebRequestWithToken<MonitoryMarketObject>(url, GetMonitoryMarketLists));
        SendScreenView();
    });

    /// <summary>
    /// The label names the side a click leads to, not the one on show: "Click To Buy Gold" stands
    /// while the buy-cash list is shown.
    /// </summary>
    string SideLabel => LabelOf(swapButton);

    public void GetMonitoryMarketLists(MonitoryMarketObject? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        TakeLinks(reply);
        EmptyList();
        countryNames = new List<string>();
        countryMap = new Dictionary<string, CountryFromMonitoryMarketList>(StringComparer.Ordinal);
        string? initialName = null;
        var initialId = 0;
        foreach (var country in reply.country ?? [])
        {
            if (country is null) continue;
            // A missing name becomes an empty string, since a dictionary refuses a null key. Two
            // countries of one name both get a dropdown entry, but the map keeps the later one, so
            // either entry picks that.
            var name = country.name ?? "";
            countryNames.Add(name);
            countryMap[name] = country;
            // If several countries are marked current the last one wins; if none is, the id stays
            // 0 and the dropdown is left as FillNames set it.
            if (country.current) (initialName, initialId) = (name, country.id);
        }
        // The other scene gets its own dictionary, so adding or removing entries in one does not
        // touch the other, though the country objects are shared.
        CountryStaticUtility.Instance.countryObjectDictionaryForYourOfferScene = new(countryMap, StringComparer.Ordinal);
        CountryStaticUtility.Instance.countryId = initialId;
        FillNames(countryDropdown, countryNames);
        if (countryDropdown.IsAlive() && initialName is not null) countryDropdown.value = Math.Max(0, countryNames.IndexOf(initialName));
        selectedCountryId = initialId;
        FillRows(reply, Columns.Entry);
    });

    public void GetMonitoryMarketListsIfPlayerNeedsCash(MonitoryMarketObject? reply) => Guard(() => FillSide(reply, ToBuyGold, Columns.BuyCash));

    public void GetMonitoryMarketListsPlayersNeedsGold(MonitoryMarketObject? reply) => Guard(() => FillSide(reply, ToBuyCurrency, Columns.BuyGold));

    /// <summary>
    /// Shared end of the two side replies. The label is set here and not on the click, so it turns
    /// over together with the rows it belongs to. A null reply throws before links, label or rows
    /// are touched.
    /// </summary>
    void FillSide(MonitoryMarketObject? reply, string label, Columns columns)
    {
        ArgumentNullException.ThrowIfNull(reply);
        TakeLinks(reply);
        if (swapButton.IsAlive()) SetText(swapButton.label, label);
        EmptyList();
        FillRows(reply, columns);
    }

    void TakeLinks(MonitoryMarketObject reply)
    {
        (nextUrl, prevUrl) = TakePaging(reply.paginationObject?.nextURI, reply.paginationObject?.prevURI, nextPageButton, prevPageButton);
    }

    void FillRows(MonitoryMarketObject reply, Columns columns)
    {
        // The player's own offers are managed on the your-offers screen; their places stay counted.
        AddPlacedRows(rowTemplate, listParent, reply.paginationObject?.content ?? [],
            (row, offer, place) => row.GetComponent<MonitoryMarketRowPrefabScript>()?.FillRowData(offer, place, columns),
            hidden: offer => offer.isYourOffer == "true");
        ShowEmpty();
    }

    void EmptyList()
    {
        DestroyRows(listParent);
        ShowEmpty();
    }

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(listParent));
    }

    public void OnClickSwapCurrencyGoldButton() => Guard(() =>
    {
        // Each case asks for the side the label promises: from "Click To Buy Gold" the captions
        // turn to gold, the offer type is CASH, and the callback sets the label to "Click To Buy
        // Currency".
        switch (SideLabel)
        {
            case ToBuyGold:
                SetText(amountHeader, GoldAmountHeader);
                SetText(sideCaption, BuyGoldCaption);
                StartRoutine(Rest.GetWebRequestWithToken<MonitoryMarketObject>(List(Urls.urlForMonitoryMarketListCurrency, "CASH"), GetMonitoryMarketListsPlayersNeedsGold));
                break;
            case ToBuyCurrency:
                SetText(amountHeader, AmountHeader);
                SetText(sideCaption, BuyCashCaption);
                StartRoutine(Rest.GetWebRequestWithToken<MonitoryMarketObject>(List(Urls.urlForMonitoryMarketListGOLD, "GOLD"), GetMonitoryMarketListsIfPlayerNeedsCash));
                break;
        }
    });

    public void OnClickDropDown(int index) => Guard(() =>
    {
        // A pick is just remembered here; the list changes on the next search or swap. An index
        // that names no country keeps the earlier choice.
        if (PickMonetaryCountry(countryNames, countryMap, index) is { } country) selectedCountryId = country.id;
    });

    public void OnClickSearchButton() => Guard(() =>
    {
        // Emptied before the request, so rows of the former country cannot be bought from while
        // the reply is awaited.
        EmptyList();
        // Same labels as in the swap, but the side stays: each case takes the other callback.
        // Offer type and callback must agree, GOLD with the needs-cash one and CASH with the
        // needs-gold one.
        switch (SideLabel)
        {
            case ToBuyGold:
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<MonitoryMarketObject>(List(Urls.urlForMonitoryMarketListCurrency, "GOLD"), GetMonitoryMarketListsIfPlayerNeedsCash));
                break;
            case ToBuyCurrency:
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<MonitoryMarketObject>(List(Urls.urlForMonitoryMarketListGOLD, "CASH"), GetMonitoryMarketListsPlayersNeedsGold));
                break;
        }
    });

    /// <summary>
    /// For country 3 and type GOLD the part after the player id is
    /// "&amp;countryId_=3&amp;offerType=GOLD", followed by the page query.
    /// </summary>
    string List(string url, string offerType) =>
        UrlBuilder.Append(url, playerId) + "&countryId_=" + UrlBuilder.Number(selectedCountryId) + "&offerType=" + offerType + PageQuery;

    public void NextPage() => Guard(() => FollowLink(nextUrl));

    public void PrevPage() => Guard(() => FollowLink(prevUrl));

    /// <summary>
    /// The side is read from the link itself, so the rows are laid out for the offers the link
    /// lists, whatever the button says at that moment. The match is case-sensitive.
    /// </summary>
    void FollowLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        // The gold side's pages list the offers that take cash.
        Action<MonitoryMarketObject?> fill = link.Contains("CASH", StringComparison.Ordinal) ? GetMonitoryMarketListsPlayersNeedsGold : GetMonitoryMarketListsIfPlayerNeedsCash;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<MonitoryMarketObject>(link, r => fill(r)));
    }

    /// <summary>A buy from one row. A quantity that is not a number is refused here with the row's message; 0 goes to the world.</summary>
    public void GetDataFromTable(MonitoryMarketRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        selectedRow = row;
        // Read before the next line clears the field, which empties for refused and accepted input
        // alike.
        var typed = row.quantityField.IsAlive() ? row.quantityField.text ?? "" : "";
        SetText(row.quantityField, "");
        var id = row.id;
        // A minus sign anywhere refuses the text, so both "-5" and "1-2" stop here, as do an empty
        // field and a lone point; the rest must read as a number.
        if (typed.Contains('-', StringComparison.Ordinal) || typed.Length == 0 || typed == "." || !Numbers.TryReadTyped(typed, out var quantity))
        {
            Show(messagePanel, messageText, EnterQuantity);
            return;
        }
        var buy = new ObjectToSendForBuy { id = id, playerId = playerId, quantity = quantity, type = null, taskId = 0 };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<CallBackObject, ObjectToSendForBuy>(Urls.urlForMonitoryMarketBuying, buy, PostMonitoryMarketListAfterTransaction));
    });

    public void PostMonitoryMarketListAfterTransaction(CallBackObject? reply) => Guard(() =>
    {
        Show(confirmationPanel, confirmationText, Exchanged);
        // Gold and money change with every exchange, whether or not the offer is used up.
        RefreshHeader();
        // A swap, search or page change may have destroyed the row while the buy was under way; it
        // is then treated as no row, and the message and header still update.
        var row = selectedRow.IsAlive() ? selectedRow : null;
        // No offer in the reply means it is used up and its row goes. Otherwise the row stays:
        // after 4 bought out of 10, it would show the remaining amount the reply gives.
        if (reply?.monetaryMarketMyOffer is not { } left)
        {
            if (row is not null) EngineObject.Destroy(row.gameObject);
            ShowEmpty();
            return;
        }
        // This also gives the row the id from the reply, which the next buy from it sends.
        row?.Remaining(left);
    });

    public void OnClickPlaceYourOfferTextFieldClickable() => Guard(() => PlaceMonetaryOffer(selectedCountryId));

    public void onClickYourOfferInMarketTextField() => Guard(() => SceneManager.LoadScene(YourOffersScene));

    void Show(GameObject? panel, Text? text, string message) => ShowMessage(this, panel, text, message, MessageSeconds);
}
