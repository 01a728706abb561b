/*
 * Runs the seller's own list of ticket offers. Start fills the type filter from the types kept in
 * TicketMarketStaticUtility and asks for the offers; FillRows shows each list that comes back. A
 * row's edit or cancel button stores its offer in marketId and referenceObject and opens a panel,
 * and the panel's button then acts on what those fields hold. A saved edit reloads the whole list,
 * while a cancelled offer only loses its row.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The scene "ViewYourOffer": the player's own ticket offers with the world's tax figures, filtered by type; an
/// offer's quantity and price changed (asking first below the minimum of the offer's own type) or the offer cancelled.
/// </summary>
public sealed class TicketMarketViewYourOfferMain : Behaviour
{
    public const string Background = TicketMarketingMain.Background;
    public const string BusinessTicket = "Business Ticket";

    // Set in the scene.
    public Image? backgroundImage;
    public Dropdown? dropdownForTicketMarketProductTpye;
    public GameObject? tableColumnElementsGameObject;
    public GameObject? Parent;
    public GameObject? emptyText;
    public GameObject? editpanelTicketmarket;
    public InputField? currentQuantityInputField;
    public InputField? currentPriceInputField;
    public InputField? newQuantityInputField;
    public InputField? newPriceInputField;
    public Text? maxPricePlayerCanEnter;
    public Button? saveButton;
    public GameObject? DeletePanel;

    // State.
    public Dictionary<string, ProductList> returnedDictionaryproductTypeTicketMarket = new(StringComparer.Ordinal);
    public List<string> listofTicketType = new();
    public string? valueOnclickedTicketName;
    /// <summary>
    /// Null until a type is chosen; the search passes it on as it is.
    /// </summary>
    public string? onclickedDropdownValueTicketType;
    /// <summary>
    /// Holds the product id of the chosen type, not its place in the dropdown.
    /// </summary>
    public int onClickDropDownIndexID;
    public TicketMarketOwnOfferRowPrefabScript? referenceObject;
    public long playerId;
    public long marketId;
    public long productIdOfTicketType;
    public string? productTypeName;
    /// <summary>
    /// Belongs to the offer whose bounds were last taken, so the save button's check reads it only
    /// after Bounds.Ready.
    /// </summary>
    public double minPrice;

    protected override void Awake()
    {
        base.Awake();
        // A copy, so the names and lookups of this scene stay the same if the shared dictionary is
        // replaced later. It is empty as long as no types have been stored there.
        returnedDictionaryproductTypeTicketMarket = new(TicketMarketStaticUtility.Instance.staticUtilityproductTypeDictionary, StringComparer.Ordinal);
        playerId = PlayerSession.Instance.playerId;
    }

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (backgroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backgroundImage);
        // The dropdown shows the dictionary's keys, which is why a choice can be looked up again
        // by its text.
        listofTicketType = returnedDictionaryproductTypeTicketMarket.Keys.ToList();
        FillNames(dropdownForTicketMarketProductTpye, listofTicketType);
        // Typing in either new field makes the bounds look at the input again.
        newQuantityInputField?.onValueChanged.AddListener(_ => Guard(Bounds.Changed));
        newPriceInputField?.onValueChanged.AddListener(_ => Guard(Bounds.Changed));
        Reload();
        SendScreenView();
    });

    // The bounds of the offer being changed; saving waits for them.
    OfferBounds? bounds;

    /// <summary>
    /// Made on first use and not in an initializer, because it takes the save button, which the
    /// scene sets only after this object is constructed.
    /// </summary>
    OfferBounds Bounds => bounds ??= new OfferBounds(this, saveButton);

    /// <summary>Every own offer of every type, afresh.</summary>
    public void Reload()
    {
        // Emptied before the request, so rows about to be replaced can't be pressed while the new
        // list is on its way.
        EmptyTable();
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<TicketMarket>>(Urls.urlForTicketMarketSearchMyticketInViewMyOffer, TicketmarketPlayerOfferItemList));
    }

    public void TicketmarketPlayerOfferItemList(List<TicketMarket>? offers) => Guard(() =>
    {
        // A missing list counts as an error, whereas a list with no entries is valid and leaves
        // the empty text showing.
        ArgumentNullException.ThrowIfNull(offers);
        FillRows(offers, keepType: true);
    });

    public void OnclickDowpDownViewYourOffer(int index) => Guard(() =>
    {
        if (!dropdownForTicketMarketProductTpye.IsAlive() || index < 0 || index >= dropdownForTicketMarketProductTpye.options.Count) return;
        valueOnclickedTicketName = dropdownForTicketMarketProductTpye.options[index].text;
        // A name without a known type leaves the earlier type and id in force for the next search.
        if (!returnedDictionaryproductTypeTicketMarket.TryGetValue(valueOnclickedTicketName ?? "", out var type)) return;
        onclickedDropdownValueTicketType = type.productType;
        onClickDropDownIndexID = type.productId;
    });

    public void OnClickSearchTicketButton() => Guard(() =>
    {
        EmptyTable();
        var url = UrlBuilder.Append(Urls.urlForTicketMarketSearchMyticketInViewMyOffer, onclickedDropdownValueTicketType);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<TicketMarket>>(url, offers => Guard(() =>
        {
            ArgumentNullException.ThrowIfNull(offers);
            // Unlike Reload, a filtered list leaves productTypeName alone.
            FillRows(offers, keepType: false);
        })));
    });

    void FillRows(List<TicketMarket> offers, bool keepType)
    {
        // Emptied again although the callers did so before asking: when a reload and a search are
        // both under way, the second reply would otherwise add its rows below those of the first.
        EmptyTable();
        AddPlacedRows(tableColumnElementsGameObject, Parent, offers, (row, offer, _) =>
        {
            // Overwritten row by row, so the type of the last offer in the list remains.
            if (keepType) productTypeName = offer.productType;
            row.GetComponent<TicketMarketOwnOfferRowPrefabScript>()?.FillRowData(offer, this);
        });
        // EmptyTable has just set the empty text for a list without rows, so it must be set again
        // once the rows are in.
        ShowEmpty();
    }

    void EmptyTable()
    {
        DestroyRows(Parent);
        ShowEmpty();
    }

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(Parent));
    }

    /// <summary>Opens the edit panel on a row; saving waits for the bounds of that offer's own ticket type.</summary>
    public void onClickEditOnTable(TicketMarketOwnOfferRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        // Drops the previous offer's bounds before the ids change, so the new offer can't be saved
        // against them.
        Bounds.None();
        marketId = row.marketId;
        productIdOfTicketType = row.productId;
        SetText(newQuantityInputField, "");
        SetText(newPriceInputField, "");
        referenceObject = row;
        // The current figures are copied from the row's own texts, so they are those of the last
        // list received.
        Current(currentQuantityInputField, row.qtyText);
        Current(currentPriceInputField, row.rateText);
        SetText(maxPricePlayerCanEnter, "");
        // Remembers which offer this request is for. If offer 7 is opened and then offer 9 before
        // the reply, the reply for 7 finds editing at 7 but marketId at 9 and is dropped.
        var editing = marketId;
        var name = row.namePopUpText.IsAlive() ? row.namePopUpText.text : "";
        // The product id follows the name shown in the row: an exact "Business Ticket" sends 3,
        // any other text, even an empty one, sends 4.
        var url = UrlBuilder.Append(Urls.urlForMaxPricePlayerCanPlace, row.productType) + "&product-id=" + (name == BusinessTicket ? "3" : "4");
        Bounds.Ask(() => Rest.GetWebRequestWithTokenWithErrorHandling<MinMaxpricePojo>(url, limits =>
        {
            // Bounds asked for another offer are not this edit's.
            if (limits is null || editing != marketId || !editpanelTicketmarket.IsAlive() || !editpanelTicketmarket.activeSelf) return;
            // Set before Bounds.Take, so the minimum is in place by the time saving is allowed.
            minPrice = limits.min;
            SetText(maxPricePlayerCanEnter, "Min Price: " + Numbers.General(limits.min) + "\nMax Price: " + Numbers.General(limits.max));
            Bounds.Take();
        }));

        if (editpanelTicketmarket.IsAlive()) editpanelTicketmarket.SetActive(true);
    });

    /// <summary>
    /// Shows a figure for comparison only: the field is locked, and is blank if the row's text is
    /// gone.
    /// </summary>
    static void Current(InputField? field, Text? from)
    {
        if (!field.IsAlive()) return;
        field.text = from.IsAlive() ? from.text : "";
        field.readOnly = true;
    }

    public void OnClickSaveButtonInsideEditPanel() => Guard(() =>
    {
        // A new price that is empty or no number sends nothing and says so.
        if (!newPriceInputField.IsAlive() || !ReadTyped(newPriceInputField, out var price) || !Bounds.Ready()) return;
        // Only a price under the minimum asks first. With a minimum of 5, a price of 5 is saved at
        // once and 4.99 opens the popup.
        if (minPrice > price)
        {
            // The price isn't handed to the popup. Its yes calls the method below, which reads the
            // field again, so nothing is sent until then.
            if (MinRateWarUI.instance.IsAlive()) MinRateWarUI.instance.Confirm(OnClickSaveButtonMinInsideEditPanel);
            return;
        }
        Save(price);
    });

    /// <summary>The edit sent without the minimum check: the below-minimum popup's yes.</summary>
    public void OnClickSaveButtonMinInsideEditPanel() => Guard(() =>
    {
        if (!newPriceInputField.IsAlive() || !ReadTyped(newPriceInputField, out var price)) return;
        Save(price);
    });

    void Save(double price)
    {
        var typed = newQuantityInputField.IsAlive() ? newQuantityInputField.text : "";
        // A quantity that can't be read stops the edit, because quantity and price are sent
        // together.
        if (!ReadTyped(typed, out var quantity)) return;
        var edit = new TicketmarketPostTicketPojo { id = marketId, qty = quantity, rate = price };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<TicketmarketPostTicketPojo, TicketmarketPostTicketPojo>(
            Urls.urlForEditTicketmarketPlayerOffer, edit, GetCallBackFromUpdate));
    }

    /// <summary>
    /// The reply's content isn't used: Reload fetches the offers again, which also brings the new
    /// tax and net figures. The popup is closed as well, since the save may have come through it.
    /// </summary>
    public void GetCallBackFromUpdate(TicketmarketPostTicketPojo? reply) => Guard(() =>
    {
        Reload();
        if (editpanelTicketmarket.IsAlive()) editpanelTicketmarket.SetActive(false);
        if (MinRateWarUI.instance.IsAlive()) MinRateWarUI.instance.Close();
    });

    public void OnclickedCancelEditButton()
    {
        if (editpanelTicketmarket.IsAlive()) editpanelTicketmarket.SetActive(false);
    }

    public void onClickDeleteOnTable(TicketMarketOwnOfferRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        referenceObject = row;
        // Shares marketId with the edit panel, so the last row pressed decides which offer either
        // panel acts on.
        marketId = row.marketId;
        if (DeletePanel.IsAlive()) DeletePanel.SetActive(true);
    });

    public void OnClickDeleteButtonInsideDeletePanel() => Guard(() =>
    {
        // Kept in a local because referenceObject may point to another row by the time the reply
        // comes; the row removed must be the one that was cancelled.
        var row = referenceObject;
        var url = UrlBuilder.Query(Urls.urlForDeleteTicketAndYourOffer, "id", marketId);
        StartRoutine(Rest.GetWebRequestForBoolCheck(url, cancelled =>
        {
            // A refusal changes nothing: the row stays and the panel remains open for another try
            // or a no.
            if (!cancelled) return;
            // A reload or search in the meantime may already have destroyed the row.
            if (row.IsAlive()) EngineObject.Destroy(row.gameObject);
            ShowEmpty();
            if (DeletePanel.IsAlive()) DeletePanel.SetActive(false);
        }));
    });

    /// <summary>
    /// Only hides the panel; marketId and referenceObject keep their values until another row
    /// button sets them.
    /// </summary>
    public void OnclickedNobuttonInsideDeletePanel()
    {
        if (DeletePanel.IsAlive()) DeletePanel.SetActive(false);
    }
}
