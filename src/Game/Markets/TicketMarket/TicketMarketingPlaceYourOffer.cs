/*
 * Lets the player offer tickets of one type for gold. Awake copies the shared type dictionary;
 * Start fills the dropdown from it, takes the type shown and asks the world for the tickets held
 * and the price bounds, as every later dropdown change does. The reply lands in getDoubleResponse,
 * which stores minCost and tells OfferBounds that it arrived. A place press reads the two fields,
 * needs Bounds.Ready, then either posts or opens the below-minimum warning, whose agree button
 * posts the numbers kept from that press.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The scene "PlaceOffer": tickets of one type offered for gold. Shows the tickets held and the world's price
/// bounds for the type the dropdown shows, which is the type that would be posted; previews the taxes; asks before
/// a price below the minimum; and moves to the player's own offers once the world accepts one.
/// </summary>
public sealed class TicketMarketingPlaceYourOffer : Behaviour
{
    public const string Background = TicketMarketingMain.Background;
    /// <summary>
    /// Empty fields give this text on a tax preview, but EnterValidNumber on a place press.
    /// </summary>
    public const string NoPriceOrQuantity = "You have not entered Price or Quantity";
    public const string EnterValidNumber = "Enter a Valid Number";
    public const string BelowMinimum = "You are trying to sell ticket below minimum price. Your ticket could be sold instantly! Would you like to continue?";
    const float MessageSeconds = 3f;

    // Set in the scene.
    public Image? backgroundImage;
    public Dropdown? dropdownForTicketMarketProductTpye;
    public InputField? inputField_QuantityToBeSelled;
    public InputField? inputField_Gold;
    public Text? ticketInInventoryTxt;
    public Text? maxPricePlayerCanEnter;
    public Text? minPricePlayerCanEnter;
    public Image? goldImg;
    public GameObject? calculatePanel;
    public Text? calculatedAmtTxt;
    public Text? vatAmountToBeDeducted;
    public Text? netAmount_txt;
    public GameObject? errorPanelTicketMarketPlaceYourOffer;
    public Text? errorMessageForEmptyInputField;
    public GameObject? errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue;
    public Text? warningMsgForSystemBuy;
    public Button? placeButton;

    // State.
    public Dictionary<string, ProductList> returnedDictionaryproductTypeTicketMarket = new(StringComparer.Ordinal);
    public List<string> listofTicketType = new();
    public long playerId;
    /// <summary>
    /// Set by Take from the dropdown; sent with the bounds and tax requests, and compared when a
    /// bounds reply arrives.
    /// </summary>
    public string? productTypeFromDropDown;
    public string? onclickedDropdownValueTicketType;
    public string? valueOnclickedTicketName;
    public string? valueFromQuantity_InputFieldTxt;
    public string? valueFromGold_InputFieldTxt;
    public double maxCost;
    /// <summary>
    /// Comes from the last accepted reply, so after a type change it holds the former type's number
    /// until the new reply is in.
    /// </summary>
    public double minCost;
    /// <summary>
    /// This and the gold field hold the numbers of the last place press that passed its checks, for
    /// the agree button to post.
    /// </summary>
    public double quantityOfTicketToLong;
    public double quantityOfGoldToLong;

    // Whether minCost belongs to the type that would be posted now.
    OfferBounds? bounds;

    /// <summary>
    /// Built on first use because it takes placeButton, which the scene sets after adding this
    /// component; an earlier use would hand it a null button.
    /// </summary>
    OfferBounds Bounds => bounds ??= new OfferBounds(this, placeButton);

    protected override void Awake()
    {
        base.Awake();
        returnedDictionaryproductTypeTicketMarket = new(TicketMarketStaticUtility.Instance.staticUtilityproductTypeDictionary, StringComparer.Ordinal);
    }

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (backgroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backgroundImage);
        playerId = PlayerSession.Instance.playerId;
        listofTicketType = returnedDictionaryproductTypeTicketMarket.Keys.ToList();
        // The options must be filled before Shown is called below, since Shown reads the
        // dropdown's current option.
        FillNames(dropdownForTicketMarketProductTpye, listofTicketType);
        if (goldImg.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency("Gold", goldImg);
        // The bounds that matter are those of the type shown, which is the type a place would post.
        if (Shown() is { } shown) Take(shown);
        inputField_QuantityToBeSelled?.onValueChanged.AddListener(_ => Guard(Bounds.Changed));
        inputField_Gold?.onValueChanged.AddListener(_ => Guard(Bounds.Changed));
        RequestBounds();
        SendScreenView();
    });

    void RequestBounds()
    {
        // Drops the former bounds before asking, so that a price is not measured against another
        // type's minimum while the reply is on its way.
        NoBounds();
        // A local copy for the reply to compare with. If A is chosen and then B before A's reply
        // arrives, that reply finds "A" against "B" and is dropped.
        var type = productTypeFromDropDown;
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.urlForPlayerTicketCountInInventory, playerId), "product-type", type);
        Bounds.Ask(() => Rest.GetWebRequestWithToken<InventoryAndmaxPrice>(url, reply =>
        {
            // Bounds of a type no longer chosen are not the bounds of what would be posted.
            if (type != productTypeFromDropDown) return;
            getDoubleResponse(reply);
        }));
    }

    /// <summary>
    /// A null reply throws before anything is written, so the texts and costs stay as they were and
    /// Bounds.Take is not reached. A good reply also clears both fields, because what was typed may
    /// have been meant for another type.
    /// </summary>
    public void getDoubleResponse(InventoryAndmaxPrice? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        SetText(inputField_QuantityToBeSelled, "");
        SetText(inputField_Gold, "");
        SetText(ticketInInventoryTxt, Numbers.General(reply.avlQty));
        maxCost = reply.maxCost;
        minCost = reply.minCost;
        SetText(maxPricePlayerCanEnter, "Max Price: " + Numbers.General(maxCost));
        SetText(minPricePlayerCanEnter, "Min Price: " + Numbers.General(minCost));
        // Comes after minCost is written, so the bounds count as known only once the number behind
        // them is in place.
        Bounds.Take();
    });

    void NoBounds() => Bounds.None();

    public void OnClickTicketTypeDowpDown(int index) => Guard(() =>
    {
        // The index passed in is not used, as Shown reads the dropdown itself. With no known type
        // shown, the former type and its bounds stay.
        if (Shown() is not { } shown) return;
        Take(shown);
        RequestBounds();
    });

    /// <summary>The type the dropdown shows now, by its display name.</summary>
    ProductList? Shown()
    {
        if (!dropdownForTicketMarketProductTpye.IsAlive() || dropdownForTicketMarketProductTpye.options.Count == 0) return null;
        var index = dropdownForTicketMarketProductTpye.value;
        // With three options the valid values are 0 to 2; anything else counts as no type shown.
        if (index < 0 || index >= dropdownForTicketMarketProductTpye.options.Count) return null;
        valueOnclickedTicketName = dropdownForTicketMarketProductTpye.options[index].text;
        // The option's text is the dictionary key, so the dropdown must show exactly the names
        // taken from that dictionary. An unknown name gives null.
        return returnedDictionaryproductTypeTicketMarket.GetValueOrDefault(valueOnclickedTicketName ?? "");
    }

    void Take(ProductList type)
    {
        onclickedDropdownValueTicketType = Numbers.General(type.productId);
        productTypeFromDropDown = type.productType;
    }

    public void OnTaxAndVatCalculation() => Guard(() =>
    {
        if (!ReadFields())
        {
            ShowMessage(NoPriceOrQuantity);
            return;
        }
        // The price is read first, and a failure there skips the quantity, so a press shows one
        // message at most. ReadTyped gets ShowMessage to report with.
        if (!ReadTyped(valueFromGold_InputFieldTxt, out var price, ShowMessage) || !ReadTyped(valueFromQuantity_InputFieldTxt, out var quantity, ShowMessage)) return;
        var url = UrlBuilder.Query(Urls.urlForTaxAndVatCalculation, "ticket-type", productTypeFromDropDown);
        url = UrlBuilder.Query(url, "amt", price);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<TaxAndVatCalculation>(url, tax =>
        {
            if (tax is null) return;
            // Just the amount is worked out here, 5 tickets at 20 giving 100; VAT and net are the
            // reply's figures.
            SetText(calculatedAmtTxt, Numbers.General(quantity * price));
            SetText(vatAmountToBeDeducted, Numbers.General(tax.vatAmt));
            SetText(netAmount_txt, Numbers.General(tax.netAmt));
            if (calculatePanel.IsAlive()) calculatePanel.SetActive(true);
        }));
    });

    public void OkBtn()
    {
        if (calculatePanel.IsAlive()) calculatePanel.SetActive(false);
    }

    public void OnClickedTicketmarketPlaceYourOffer() => Guard(() =>
    {
        if (!ReadFields())
        {
            ShowMessage(EnterValidNumber);
            return;
        }
        if (!ReadTyped(valueFromQuantity_InputFieldTxt, out var quantity, ShowMessage) || !ReadTyped(valueFromGold_InputFieldTxt, out var price, ShowMessage)) return;
        // Must come before the comparison with minCost, which means something only when it belongs
        // to the type being sold.
        if (!Bounds.Ready()) return;
        quantityOfTicketToLong = quantity;
        quantityOfGoldToLong = price;
        // A price equal to the minimum is posted at once: with a minimum of 10, 9.99 opens the
        // warning and 10 does not.
        if (minCost > price)
        {
            SetText(warningMsgForSystemBuy, BelowMinimum);
            if (errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue.IsAlive()) errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue.SetActive(true);
            return;
        }
        Post(quantity, price);
    });

    public void OnClickIAgreeBtnInsideWarningPanelInPostingBelowMinimumValue() => Guard(() =>
    {
        if (errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue.IsAlive()) errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue.SetActive(false);
        // Posts the numbers the warning was about, without reading the fields again.
        Post(quantityOfTicketToLong, quantityOfGoldToLong);
    });

    public void OnClickNoBtnInsideWarningPanelInPostingBelowMinimumValue()
    {
        // Nothing is sent; the kept numbers remain until the next place press overwrites them.
        if (errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue.IsAlive()) errorpanelForSystemBuyWhenIPvalueIsLessThanMinValue.SetActive(false);
    }

    /// <summary>Posts the offer with the type the dropdown shows now.</summary>
    void Post(double quantity, double price)
    {
        var offer = new TicketmarketPostTicketPojo
        {
            postedBy = playerId,
            productType = Shown()?.productType,
            qty = quantity,
            rate = price,
            taskId = 0,
        };
        // The reply's content is ignored; its arrival is what loads the scene with the player's
        // own offers.
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<TicketmarketPostTicketPojo, TicketmarketPostTicketPojo>(
            Urls.urlforPostYourTicketInTicketmarket, offer, _ => SceneLoader.LoadViewYourOffer()));
    }

    /// <summary>Keeps both typed texts; false when either is empty.</summary>
    bool ReadFields()
    {
        // A missing field reads as empty and so counts as not filled in. Whether the text is a
        // number is left to ReadTyped.
        valueFromQuantity_InputFieldTxt = inputField_QuantityToBeSelled.IsAlive() ? inputField_QuantityToBeSelled.text : "";
        valueFromGold_InputFieldTxt = inputField_Gold.IsAlive() ? inputField_Gold.text : "";
        return !string.IsNullOrEmpty(valueFromQuantity_InputFieldTxt) && !string.IsNullOrEmpty(valueFromGold_InputFieldTxt);
    }

    void ShowMessage(string message)
    {
        SetText(errorMessageForEmptyInputField, message);
        ShowForSeconds(this, errorPanelTicketMarketPlaceYourOffer, MessageSeconds);
    }
}
