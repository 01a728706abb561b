using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The scene "AddDemandInMarket": a product type and a product, the product's price limits where the player stands
/// and the money that pays for it, a quantity and a price per unit checked against them, and the demand placed; the
/// player's own demands follow, the new one among them. Placing waits for the limits of the product chosen.
/// </summary>
public sealed class AddDemand : Singleton<AddDemand>
{
    public const string SelectProduct = "Select product";
    public const string SelectTypeFirst = "Please select a product type.";
    public const string SelectProductFirst = "Please select a product.";
    public const string AboveMaximum = "You must enter max value below ";
    public const string BelowMinimum = "You cannot place the demand below min price";
    public const string ShortOfMoney = "Not enough resources.Your current ";
    public const string NotAQuantity = "Enter a valid number";

    // Set in the scene.
    public Image? backGroundImage;
    public Dropdown? productTypeDropdown;
    public Dropdown? productDropdown;
    public InputField? quantityField;
    public InputField? priceField;
    public Text? minimumText;
    public Text? maximumText;
    public Text? currencyText;
    public Image? currencyFlag;
    public Text? currencyTextfield;
    public Button? placeButton;
    public GameObject? ErrorPanel;
    public Text? MessageInsideErrorPanel;

    // State.
    public long playerId;
    public readonly List<string> productTypeNames = new();
    public readonly List<string> productNames = new();
    public Dictionary<string, int> DictionaryResponseFromApiThisClass = new();
    public Dictionary<string, string> DictionaryForProductType = new();
    public string selectedFinishedProductFromDropDown = InitialPreOrderMarket.AllTypes;
    public int productId;
    public string selectedFinishedProductType = "";
    public double minPrice;
    public double maxPrice;
    public double resource;

    // The product whose limits are on their way; placing waits for them.
    (int id, string type)? limitsAwaited;

    protected override void Start() => Guard(() =>
    {
        if (backGroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(InitialPreOrderMarket.Background, backGroundImage);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        FillTypes(PreOrderMarketStaticUtility.Instance.DictionaryForProductTypeList.Keys);
        // Types the market has not handed over in this run are asked for here.
        if (productTypeNames.Count == 0) PreOrderSteps.RequestLists(this, playerId, reply => FillTypes(PreOrderSteps.TypeNames(reply)));
        var url = UrlBuilder.Append(Urls.urlForPlayerCurrentLocation, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerCurrentLocation>(url, TakeLocation));
        SendScreenView();
    });

    void FillTypes(IEnumerable<string> names)
    {
        productTypeNames.Clear();
        productTypeNames.AddRange(names.Distinct());
        FillNames(productTypeDropdown, productTypeNames);
        var all = productTypeNames.IndexOf(InitialPreOrderMarket.AllTypes);
        if (all >= 0 && productTypeDropdown.IsAlive()) productTypeDropdown.SetValueWithoutNotify(all);
        selectedFinishedProductFromDropDown = InitialPreOrderMarket.AllTypes;
    }

    /// <summary>Where the player stands: the demand is paid in that country's money.</summary>
    void TakeLocation(PlayerCurrentLocation? place)
    {
        if (place is null) return;
        SetText(currencyText, place.currency);
        if (currencyFlag.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(place.currency, currencyFlag);
    }

    // The product.

    public void OnClickFinishedProductTypeDropDown(int index) => Guard(() =>
    {
        if (At(productTypeNames, index) is not { } type) return;
        productNames.Clear();
        if (productDropdown.IsAlive()) productDropdown.ClearOptions();
        selectedFinishedProductFromDropDown = type;
        // The limits of the product before stay until another is chosen; none is awaited now.
        Awaiting(null);
        PreOrderSteps.RequestProducts(this, type, products => GetResponseForProducts(type, products));
    });

    /// <summary>The type's products after "Select product"; "Any" stands for no product to buy, so it is never offered.</summary>
    void GetResponseForProducts(string type, List<ProductList> products)
    {
        // Products of a type no longer chosen are not this list's.
        if (type != selectedFinishedProductFromDropDown) return;
        productNames.Clear();
        productNames.Add(SelectProduct);
        DictionaryResponseFromApiThisClass = new Dictionary<string, int>();
        DictionaryForProductType = new Dictionary<string, string>();
        foreach (var product in products)
        {
            if (product is null) continue;
            var name = product.productName ?? "";
            productNames.Add(name);
            DictionaryResponseFromApiThisClass[name] = product.productId;
            DictionaryForProductType[name] = product.productType ?? "";
        }
        productNames.RemoveAll(name => name == InitialPreOrderMarket.AnyProduct);
        FillNames(productDropdown, productNames);
    }

    public void OnClickProductsDropDown(int index) => Guard(() =>
    {
        if (At(productNames, index) is not { } name || name == SelectProduct)
        {
            Awaiting(null);
            return;
        }
        productId = DictionaryResponseFromApiThisClass.GetValueOrDefault(name);
        selectedFinishedProductType = DictionaryForProductType.GetValueOrDefault(name, "");
        var asked = (productId, selectedFinishedProductType);
        Awaiting(asked);
        PreOrderSteps.RequestLimits(this, playerId, selectedFinishedProductType, productId, limits => GetResponseForLimits(asked, limits));
    });

    void GetResponseForLimits((int id, string type) asked, ProductAndPlayerDetails limits)
    {
        // Limits of a product no longer chosen are not the limits of what would be placed.
        if (limitsAwaited != asked) return;
        SetText(minimumText, DemandEditPanel.MinimumPrefix + Numbers.General(limits.minPrice));
        SetText(maximumText, DemandEditPanel.MaximumPrefix + Numbers.General(limits.maxPrice));
        (maxPrice, minPrice, resource) = (limits.maxPrice, limits.minPrice, limits.resource);
        Awaiting(null);
    }

    void Awaiting((int id, string type)? product)
    {
        limitsAwaited = product;
        SetUsable(placeButton, product is null);
    }

    // Placing.

    public void onClickPreOrderButton() => Guard(() =>
    {
        if (limitsAwaited is not null) return;
        var (quantityTyped, priceTyped) = (quantityField.IsAlive() ? quantityField.text : "", priceField.IsAlive() ? priceField.text : "");
        if (ChoiceRefusal() is { } choice)
        {
            ShowMessage(choice);
            return;
        }
        if (quantityTyped.Contains('-', StringComparison.Ordinal) || priceTyped.Contains('-', StringComparison.Ordinal))
        {
            ShowMessage(InitialPreOrderMarket.NegativeValue);
            return;
        }
        if (!TypedOrZero(quantityTyped, out var quantity) || !TypedOrZero(priceTyped, out var price)) return;
        if (DemandRefusal(quantity, price) is { } refusal)
        {
            ShowMessage(refusal);
            return;
        }
        var demand = new ObjectToSendForPreOrderSaveOffer
        {
            playerId = playerId, price = price, quantity = quantity, productType = selectedFinishedProductType,
            itemType = selectedFinishedProductType, itemId = productId, taskId = 0,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<ReturnedResponseObjectFromPreOrderMarket, ObjectToSendForPreOrderSaveOffer>(
            Urls.urlForPlaceYourDemandForPreOrderMarket, demand, _ => SceneManager.LoadScene(YourDemandInPreOrderMarket.SceneName)));
    });

    string? ChoiceRefusal()
    {
        if (selectedFinishedProductFromDropDown == InitialPreOrderMarket.AllTypes) return SelectTypeFirst;
        var shown = productDropdown.IsAlive() ? At(productNames, productDropdown.value) : null;
        return shown is null || shown == SelectProduct ? SelectProductFirst : null;
    }

    /// <summary>
    /// Why the figures are refused, in the order the player is told; none when they may go. Finished goods are
    /// bought whole, by the product's type or the type chosen; nothing is bought by a quantity of 0; a limit itself
    /// and money exactly enough pass.
    /// </summary>
    public string? DemandRefusal(double quantity, double price)
    {
        var finished = selectedFinishedProductType == InitialPreOrderMarket.FinishedGoods || selectedFinishedProductFromDropDown == InitialPreOrderMarket.FinishedGoods;
        if (finished && quantity != Math.Floor(quantity)) return InitialPreOrderMarket.NotDecimal;
        if (quantity == 0) return NotAQuantity;
        if (price > maxPrice) return AboveMaximum + Numbers.General(maxPrice);
        if (price < minPrice) return BelowMinimum;
        if (resource < quantity * price) return ShortOfMoney + (currencyTextfield.IsAlive() ? currencyTextfield.text : "") + "is " + Numbers.General(resource);
        return null;
    }

    /// <summary>An empty field reads as 0; text that is not a number stops the step and says so.</summary>
    bool TypedOrZero(string typed, out double value)
    {
        value = 0;
        return typed.Length == 0 || ReadTyped(typed, out value, ShowMessage);
    }

    public void onClickYourDemands() => Guard(() => SceneManager.LoadScene(YourDemandInPreOrderMarket.SceneName));

    public void ShowMessage(string message) => ControllerSteps.ShowMessage(this, ErrorPanel, MessageInsideErrorPanel, message, InitialPreOrderMarket.MessageSeconds);
}
