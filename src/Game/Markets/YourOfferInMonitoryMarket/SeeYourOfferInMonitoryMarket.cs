/*
 * Lists the player's own monetary offers for one side and one country, and edits or deletes them.
 * Start takes the country and side handed over by CountryStaticUtility and requests the first
 * list; each reply goes through FillList, which rebuilds the rows and sets the swap button's
 * label. That label is the one record of the side shown, and swap, search and edit all read it
 * back. A press on a row stores it in rememberedRow, on which the panels' buttons and the later
 * replies then act.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>
/// The scene "YourOfferInMonitoryMarketScene": the player's own monetary offers, one side at a time, in one country.
/// The swap button's label carries the side: on the gold side the offers sell a currency for gold, on the cash side
/// gold for a currency. An offer's amount and ratio can be changed within the world's maximum, or the offer deleted.
/// </summary>
public sealed class SeeYourOfferInMonitoryMarket : Behaviour
{
    public const string SceneName = "YourOfferInMonitoryMarketScene";
    /// <summary>
    /// Gold and Cash are sent to the world as the side of an offer, so they are request values and
    /// not display texts.
    /// </summary>
    public const string Gold = "GOLD";
    public const string Cash = "CASH";
    public const string All = "All";
    /// <summary>
    /// This label and ViewCurrency double as state: SideLabel is compared with them to learn the
    /// side, ViewGold meaning that gold offers are shown. Text put on the swap button by other
    /// means would stop swap, search and edit.
    /// </summary>
    public const string ViewGold = "View Your Gold Offer";
    public const string ViewCurrency = "View Your Currency Offer";
    public const string DeleteQuestion = "Are you sure you want to delete your offer?";
    public const string AboveMaximum = "Enter ratio below Maximum Value";
    public const string NotANumber = "Please enter a valid number";
    public const string NotDeleted = "Your offer could not be deleted";
    public const string EditButtonName = "Edit";
    public const string DeleteButtonName = "Delete";
    const float MessageSeconds = 3f;

    /// <summary>The side caption, the amount, asked and remaining headers of each side.</summary>
    public static readonly string[] GoldCaptions = ["Sell Cash For Gold", "Cash Offered", "Gold Asked", "Cash Remaining"];
    public static readonly string[] CashCaptions = ["Sell Gold For Cash", "Gold Offered", "Cash Asked", "Gold Remaining"];

    // Set in the scene.
    public Button? swapButton;
    public Text? sideCaption;
    public Text? amountHeader;
    public Text? askedHeader;
    public Text? remainingHeader;
    public GameObject? rowTemplate;
    public GameObject? listParent;
    public GameObject? emptyText;
    public Dropdown? countryDropdown;
    public GameObject? editPanel;
    public InputField? amountInput;
    public InputField? ratioInput;
    public Text? minimumText;
    public Text? maximumText;
    public GameObject? deletePanel;
    public Text? deleteMessage;
    public GameObject? messagePanel;
    public Text? messageText;
    public Image? backGroundImage;

    // State.
    public long playerId;
    /// <summary>
    /// The country for search, swap and placing an offer. The first list uses the handed-over
    /// filter id instead, and the two can differ.
    /// </summary>
    public int selectedCountryId;
    public List<string> countryNames = new();
    public Dictionary<string, CountryFromMonitoryMarketList> countryMap = new(StringComparer.Ordinal);
    /// <summary>
    /// The upper bound from the last bounds reply, which is also what opens the edit panel.
    /// </summary>
    public double maximumRatio;

    // The row of the last edit or delete press.
    YourOfferInMonitoryMarketPrefabScript? rememberedRow;

    protected override void Start() => Guard(() =>
    {
        if (backGroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(MonitoryMarket.Background, backGroundImage);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        var handOver = CountryStaticUtility.Instance;
        selectedCountryId = handOver.countryId;
        playerId = PlayerSession.Instance.playerId;
        countryMap = new Dictionary<string, CountryFromMonitoryMarketList>(handOver.countryObjectDictionaryForYourOfferScene, StringComparer.Ordinal);
        countryNames = countryMap.Keys.ToList();
        FillNames(countryDropdown, countryNames);
        // A filter id of 0 means no single country, shown as "All".
        var shown = handOver.countryIdForFilter != 0 ? handOver.countryNameForFilter : All;
        // Showing the handed-over choice is not a choice of the player's: the selected id stays the holder's.
        if (countryDropdown.IsAlive()) countryDropdown.SetValueWithoutNotify(Math.Max(0, countryNames.IndexOf(shown ?? "")));

        var side = handOver.MonitoryMarketYourOfferStartUrlWithExchangeGoldOrCash;
        // Built here and not by MyOffers, because the first list follows the handed-over filter
        // and not selectedCountryId. The parts begin with "&", so the base address must already
        // have its query open.
        var list = UrlBuilder.Append(Urls.urlForMonitoryMarketListMyCurrentOffersCurrency, playerId)
            + "&countryId_=" + UrlBuilder.Number(handOver.countryIdForFilter) + "&exchangeWithType=" + UrlBuilder.Encode(side);
        // Every side other than "GOLD", null included, is treated as the cash side.
        if (side == Gold)
        {
            Captions(GoldCaptions);
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<YourOfferReturnedObject>>(list, GetOnlyYourOfferListsGold));
        }
        else
        {
            Captions(CashCaptions);
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<YourOfferReturnedObject>>(list, GetOnlyYourOfferListsCash));
        }
        SendScreenView();
    });

    string SideLabel => LabelOf(swapButton);

    void Captions(string[] captions)
    {
        SetText(sideCaption, captions[0]);
        SetText(amountHeader, captions[1]);
        SetText(askedHeader, captions[2]);
        SetText(remainingHeader, captions[3]);
    }

    // The lists.

    public void GetOnlyYourOfferListsGold(List<YourOfferReturnedObject>? offers) => Guard(() => FillList(offers, ViewGold, goldSide: true));

    /// <summary>
    /// Each side has its own callback, so a reply is labelled by the side it was requested for and
    /// not by what the button says when it arrives.
    /// </summary>
    public void GetOnlyYourOfferListsCash(List<YourOfferReturnedObject>? offers) => Guard(() => FillList(offers, ViewCurrency, goldSide: false));

    void FillList(List<YourOfferReturnedObject>? offers, string label, bool goldSide)
    {
        // Throws before the label or the rows are touched.
        ArgumentNullException.ThrowIfNull(offers);
        // Set when the list arrives and not at the press, so SideLabel names the side of the rows
        // on screen.
        if (swapButton.IsAlive()) SetText(swapButton.label, label);
        // Without this the new rows would be added below those of the former list.
        EmptyList();
        AddPlacedRows(rowTemplate, listParent, offers, (row, offer, place) => row.GetComponent<YourOfferInMonitoryMarketPrefabScript>()?.FillRowData(offer, place, goldSide));
        ShowEmpty();
    }

    void EmptyList()
    {
        // Rows go first, so that ShowEmpty judges the list after the removal.
        DestroyRows(listParent);
        ShowEmpty();
    }

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(listParent));
    }

    string MyOffers(string side) =>
        UrlBuilder.Append(Urls.urlForMonitoryMarketListMyCurrentOffersCurrency, playerId)
        + "&countryId_=" + UrlBuilder.Number(selectedCountryId) + "&exchangeWithType=" + side;

    public void OnCllickYourOfferSwapCurrencyButton() => Guard(() =>
    {
        // Requests the opposite of the side shown: ViewGold on the button leads to the cash list.
        // Any other label requests nothing.
        switch (SideLabel)
        {
            case ViewGold:
                Captions(CashCaptions);
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<YourOfferReturnedObject>>(MyOffers(Cash), GetOnlyYourOfferListsCash));
                break;
            case ViewCurrency:
                Captions(GoldCaptions);
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<YourOfferReturnedObject>>(MyOffers(Gold), GetOnlyYourOfferListsGold));
                break;
        }
    });

    public void OnClickDropDown(int index) => Guard(() =>
    {
        // Only remembers the choice; the list changes with the next search or swap. When no
        // country is found for the index, the former one stays.
        if (PickMonetaryCountry(countryNames, countryMap, index) is { } country) selectedCountryId = country.id;
    });

    public void OnClickSearchButton() => Guard(() =>
    {
        // Clears the rows before asking, so the former country's offers are not left standing
        // while the reply is awaited.
        EmptyList();
        switch (SideLabel)
        {
            // Unlike the swap, this reloads the side already shown.
            case ViewGold:
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<YourOfferReturnedObject>>(MyOffers(Gold), GetOnlyYourOfferListsGold));
                break;
            case ViewCurrency:
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<YourOfferReturnedObject>>(MyOffers(Cash), GetOnlyYourOfferListsCash));
                break;
        }
    });

    // A row's buttons.

    /// <summary>An edit or delete press on a row, told apart by the button's name.</summary>
    public void ClickEditButtonOrDeleteButton(YourOfferInMonitoryMarketPrefabScript row, string button) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        // The edit fields are shared by all rows, so numbers typed for another offer must not
        // carry over to this one.
        SetText(amountInput, "");
        SetText(ratioInput, "");
        // Stored before any request, because the panels' handlers and the replies are not told
        // which row was pressed.
        rememberedRow = row;
        switch (button)
        {
            case EditButtonName:
                var side = SideLabel switch { ViewGold => Gold, ViewCurrency => Cash, _ => null };
                // Without a known side or an offer in the row there are no bounds to ask for, so
                // the edit panel stays closed.
                if (side is null || row.offer is not { } offer) return;
                // The bounds of the offer's own currency, whatever country the filter shows.
                var bounds = UrlBuilder.Append(Urls.urlForMonitoryMarketPlaceYourOfferForCurrencyOrGold, playerId)
                    + "&countryId=" + UrlBuilder.Number(offer.currencyId) + "&exchangeWith=" + side;
                // The panel is opened by the callback and not here, so the maximum is known by the
                // time a ratio can be saved.
                StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(bounds, GetCallBackDataCurrency));
                break;
            case DeleteButtonName:
                SetText(deleteMessage, DeleteQuestion);
                if (deletePanel.IsAlive()) deletePanel.SetActive(true);
                break;
        }
    });

    public void GetCallBackDataCurrency(ObjectGotFromCallBack? bounds) => Guard(() =>
    {
        // A null reply throws here, leaving the former maximum and not opening the panel.
        ArgumentNullException.ThrowIfNull(bounds);
        SetText(minimumText, "Minimum Ratio :" + Numbers.General(bounds.lowerCeiling));
        SetText(maximumText, "Maximum Ratio :" + Numbers.General(bounds.upperCeiling));
        maximumRatio = bounds.upperCeiling;
        if (editPanel.IsAlive()) editPanel.SetActive(true);
    });

    public void OnClickEditButtonInsideDialoguePanel() => Guard(() =>
    {
        var amountTyped = amountInput.IsAlive() ? amountInput.text : null;
        var ratioTyped = ratioInput.IsAlive() ? ratioInput.text : null;
        // Empty fields end the press without a message, while text that is not a number gets one
        // below.
        if (string.IsNullOrEmpty(amountTyped) || string.IsNullOrEmpty(ratioTyped)) return;
        // The row may have been destroyed since the press, for instance by a new list replacing
        // the rows.
        if (!rememberedRow.IsAlive()) return;
        long marketId = rememberedRow.monetaryMarketId;
        if (!Numbers.TryReadTyped(amountTyped, out var amount) || !Numbers.TryReadTyped(ratioTyped, out var ratio))
        {
            Show(NotANumber);
            return;
        }
        // The maximum itself is allowed: with 2.5 as the limit, 2.5 is sent and 2.51 is refused.
        if (ratio > maximumRatio)
        {
            Show(AboveMaximum);
            return;
        }
        var edit = new ObjectToSendWhenEditButtonClicked { amount = amount, marketId = marketId, playerId = playerId, ratio = ratio };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<CallBackObject, ObjectToSendWhenEditButtonClicked>(Urls.urlForMonitoryMarketYourOfferEdit, edit, CallBackFromEditedYourOfferList));
    });

    public void CallBackFromEditedYourOfferList(CallBackObject? reply) => Guard(() =>
    {
        // The row is updated in place from the reply, so the list is not requested again. If the
        // reply carries no offer, the row stays as it was and the panel still closes.
        if (reply?.monetaryMarketMyOffer is { } changed && rememberedRow.IsAlive()) rememberedRow.Edited(changed);
        if (editPanel.IsAlive()) editPanel.SetActive(false);
        RefreshHeader();
    });

    public void onClickDeleteButtonInsideDeletePanel() => Guard(() =>
    {
        if (!rememberedRow.IsAlive()) return;
        var row = rememberedRow;
        var url = UrlBuilder.Append(Urls.urlForMonitoryMarketDeleteYourOffer, row.monetaryMarketId);
        // The row and the panel are left alone until the callback hears the world's answer.
        StartRoutine(Rest.GetWebRequestForBoolCheck(url, GetCallBackStringFromDeleteRequest));
    });

    public void GetCallBackStringFromDeleteRequest(bool deleted) => Guard(() =>
    {
        // A world that answers false has kept the offer, so its row stays.
        if (!deleted)
        {
            // The delete panel also stays open, so the player can try again or close it.
            Show(NotDeleted);
            return;
        }
        if (rememberedRow.IsAlive()) EngineObject.Destroy(rememberedRow.gameObject);
        if (deletePanel.IsAlive()) deletePanel.SetActive(false);
        // Follows the removal of the row, since deleting the last offer has to bring up the empty
        // text.
        ShowEmpty();
        RefreshHeader();
    });

    /// <summary>A panel's close button: hides the edit or the delete panel.</summary>
    public void OnClickCancelButton() => Guard(() =>
    {
        // One handler serves both panels, and hiding one that is already hidden changes nothing.
        // The remembered row is kept.
        if (editPanel.IsAlive()) editPanel.SetActive(false);
        if (deletePanel.IsAlive()) deletePanel.SetActive(false);
    });

    /// <summary>
    /// Passes on the country picked in the dropdown, even if no search has been made with it.
    /// </summary>
    public void OnClickPlaceYourOfferTextFieldClickable() => Guard(() => PlaceMonetaryOffer(selectedCountryId));

    public void OnClickBackToMarketTextFieldClickable() => Guard(() => SceneManager.LoadScene(MonitoryMarket.SceneName));

    void Show(string message) => ShowMessage(this, messagePanel, messageText, message, MessageSeconds);

    /// <summary>The change to one of the player's offers.</summary>
    public sealed class ObjectToSendWhenEditButtonClicked
    {
        public double amount;
        /// <summary>
        /// Taken from the pressed row's monetaryMarketId; it tells the world which offer to change.
        /// </summary>
        public long marketId;
        public long playerId;
        public double ratio;
    }
}
