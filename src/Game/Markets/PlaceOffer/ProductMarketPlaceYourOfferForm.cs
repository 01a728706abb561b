/*
 * Runs the placing of a product offer as a chain of requests. Loading the form picks the first
 * type, whose reply fills the products and picks the first of them, whose reply brings the holding
 * and the price bounds. OfferBounds keeps track of whether those bounds have arrived and holds the
 * place button back until then. A tap on it posts through PlaceMinOffer, either directly or after
 * a yes in MinRateWarUI, and Posted then leads on to the player's own offers.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>
/// The place-offer form: a type and a product the player holds, how much he holds and the world's price bounds for
/// it, a tax preview of a price, and the offer posted. A price below the minimum asks first; the form places only
/// once the bounds of the product it would post have arrived, and asks them again after a request that brought none.
/// </summary>
public sealed class ProductMarketPlaceYourOfferForm : SingletonUi<ProductMarketPlaceYourOfferForm>
{
    public const string EmptyTaxText = "Price (Gross) = \nVAT = \nImport Tax = \nPrice (Net) = ";
    public const string EmptyBoundsText = "Min Price : \nMax Price : ";

    // Set in the scene.
    public Dropdown? productTypeDropdown;
    public Dropdown? productDropdown;
    public InputField? quantityField;
    public InputField? priceField;
    public Text? holdingText;
    public Text? boundsText;
    public Text? taxText;
    public Text? currencyText;
    public Image? currencyFlag;
    public Button? placeButton;

    // State.
    public List<ProductList> productTypeData = new();
    /// <summary>
    /// A dropdown position indexes straight into the data lists, so the name lists must keep the
    /// same order and length.
    /// </summary>
    public List<ProductList> productData = new();
    public List<string> productTypeNames = new();
    public List<string> productNames = new();
    public string selectedProductTypeFromDropdown = "0";
    public int selectedProductIdFromDropdown;
    public long playerId;
    /// <summary>
    /// Means something only while Bounds.Arrived is true: choosing another product leaves the old
    /// number here until the new reply overwrites it.
    /// </summary>
    public double minPrice;

    // Whether minPrice belongs to the product that would be posted now.
    OfferBounds? bounds;

    /// <summary>
    /// Created on first use because OfferBounds keeps the button it is given, and placeButton is
    /// assigned only after the component has been added.
    /// </summary>
    OfferBounds Bounds => bounds ??= new OfferBounds(this, placeButton);

    protected override void Start()
    {
        playerId = PlayerSession.Instance.playerId;
        // Typing in either field repeats a bounds request that brought nothing. Changed does
        // nothing while a request is on its way, once the bounds are there, or when no product has
        // been asked for.
        quantityField?.onValueChanged.AddListener(_ => Guard(Bounds.Changed));
        priceField?.onValueChanged.AddListener(_ => Guard(Bounds.Changed));
    }

    public void LoadDropdownsForPlaceYourOfferForm(ProductMarketInit init)
    {
        ArgumentNullException.ThrowIfNull(init);
        // Comes before the fields are emptied: it drops the stored request, so a change of their
        // text cannot ask again for the product chosen last time.
        NoBounds();
        SetText(quantityField, "");
        SetText(priceField, "");
        SetText(taxText, EmptyTaxText);
        SetText(boundsText, EmptyBoundsText);
        SetText(holdingText, "");
        productTypeData = (init.productionTypes ?? []).Where(t => t is not null).ToList();
        productData = (init.productions ?? []).Where(p => p is not null).Select(CopyOf).ToList();
        productTypeNames = productTypeData.Select(t => t.productName ?? "").ToList();
        FillNames(productTypeDropdown, productTypeNames);
        // Starts the chain with the first type. With no types the range check returns at once, and
        // the button stays greyed by NoBounds above.
        OnClickProductTypeDropdownSelectProduct(0);

        var location = UrlBuilder.Append(Urls.urlForPlayerCurrentLocation, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerCurrentLocation>(location, place =>
        {
            if (place is null) return;
            SetText(currencyText, place.currency);
            if (currencyFlag.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(place.currency, currencyFlag);
        }));
        Open();
    }

    public void OnClickProductTypeDropdownSelectProduct(int index) => Guard(() =>
    {
        if (index < 0 || index >= productTypeData.Count) return;
        // Until the products of the new type arrive and one is picked, there is nothing whose
        // bounds could be asked, so placing is held back.
        NoBounds();
        var url = UrlBuilder.Append(Urls.urlForProductsByTypeProductMarket, productTypeData[index].productType ?? "0");
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<ProductList>>(url, products =>
        {
            if (products is null) return;
            productData = products.Where(p => p is not null).ToList();
            productNames = productData.Select(p => p.productName ?? "").ToList();
            FillNames(productDropdown, productNames);
            if (productData.Count == 0)
            {
                // Nothing of this type to offer: nothing is chosen, and nothing can be placed.
                selectedProductIdFromDropdown = 0;
                SetText(holdingText, "");
                SetText(boundsText, EmptyBoundsText);
                return;
            }
            // Called directly so that the chosen ids match the first entry shown, and so that its
            // bounds are asked.
            OnClickProductDropdownSelectProduct(0);
        }));
    });

    public void OnClickProductDropdownSelectProduct(int index) => Guard(() =>
    {
        if (index < 0 || index >= productData.Count) return;
        var product = productData[index];
        selectedProductIdFromDropdown = product.productId;
        selectedProductTypeFromDropdown = product.productType ?? "0";
        NoBounds();
        // Copies for the reply to compare with the choice of that moment. If product 7 is picked
        // and then 9 before the first reply, that reply finds 7 against 9 and is dropped.
        var (id, type) = (selectedProductIdFromDropdown, selectedProductTypeFromDropdown);
        var url = UrlBuilder.Query(Urls.urlForProductMarketPlayerInventory, "player-id", ProductManager.instance.playerId);
        url = UrlBuilder.Query(url, "product-id", id);
        url = UrlBuilder.Query(url, "product-type", type);
        // Passed as a function, not a started request, so OfferBounds can run it again later with
        // the same address.
        Bounds.Ask(() => Rest.GetWebRequestWithTokenWithErrorHandling<ProductMaxPrice>(url, held =>
        {
            // Leaves the bounds not arrived; OfferBounds then frees the button, and the next tap
            // or typed change asks again.
            if (held is null) return;
            // Bounds of a product no longer chosen are not the bounds of what would be posted.
            if (id != selectedProductIdFromDropdown || type != selectedProductTypeFromDropdown) return;
            minPrice = held.minPrice;
            SetText(holdingText, Numbers.General(held.avlQty));
            SetText(boundsText, "Min Price : " + Numbers.General(held.minPrice) + "\nMax Price : " + Numbers.General(held.maxPrice));
            // Last, after minPrice is stored, because from here on a tap compares against it.
            Bounds.Take();
        }));
    });

    void NoBounds() => Bounds.None();

    public void productMarketPlaceMyOffer() => Guard(() =>
    {
        if (Missing(priceField, MarketScreens.EnterPrice) || !ReadTyped(priceField, out var price)) return;
        // A tap that finds no bounds places nothing, even if it starts a new request; the player
        // has to tap again once they arrive.
        if (!Bounds.Ready()) return;
        // Strictly below asks first: with a minimum of 5, a price of 4.99 opens the popup and 5 is
        // posted directly.
        if (minPrice > price)
        {
            if (MinRateWarUI.instance.IsAlive()) MinRateWarUI.instance.PlaceProductMarketOffer();
            return;
        }
        PlaceMinOffer();
    });

    /// <summary>
    /// The posting step for every price, whatever its name suggests. It does not check the minimum,
    /// so callers must have done so, and it reads the fields afresh, so after a yes the values sent
    /// are those in the form then.
    /// </summary>
    public void PlaceMinOffer() => Guard(() =>
    {
        if (!TypedOrZero(quantityField, out var quantity) || !TypedOrZero(priceField, out var rate)) return;
        var offer = new ProductMarketEditMyProductOffer
        {
            postedBy = ProductManager.instance.playerId,
            productId = selectedProductIdFromDropdown,
            productType = selectedProductTypeFromDropdown,
            taskId = 0,
            sysBuy = false,
            qty = quantity,
            rate = rate,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<ProductMarketEditMyProductOffer, ProductMarketEditMyProductOffer>(
            Urls.urlForProductMarketPlaceMyOffer, offer, Posted));
    });

    void Posted(ProductMarketEditMyProductOffer? reply)
    {
        // The reply's content is not read; its arrival alone clears the form and swaps it for the
        // my-offers panel.
        RefreshHeader();
        SetText(holdingText, "");
        SetText(quantityField, "");
        SetText(priceField, "");
        Close();
        // The player's own offers, the new one among them.
        ProductManager.instance.OpenYourOfferPanel();
    }

    public void OnClickCalculate() => Guard(() =>
    {
        // An empty price ends quietly here. The preview does not wait for the bounds, since it
        // needs just the chosen product and a price.
        if (!priceField.IsAlive() || string.IsNullOrEmpty(priceField.text)) return;
        if (!ReadTyped(priceField, out var price)) return;
        var url = UrlBuilder.Query(Urls.urlForCalculateProductTax, "product-type", selectedProductTypeFromDropdown);
        url = UrlBuilder.Query(url, "product-id", selectedProductIdFromDropdown);
        url = UrlBuilder.Query(url, "amt", price);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<TaxAndVatCalculation>(url, tax =>
        {
            if (tax is null) return;
            SetText(taxText, "Price (Gross) = " + Numbers.General(tax.grossAmt) + "\nVAT = " + Numbers.General(tax.vatAmt)
                + "\nImport Tax = " + Numbers.General(tax.importTax) + "\nPrice (Net) = " + Numbers.General(tax.netAmt));
        }));
    });

    /// <summary>An empty field reads as 0; a field that is not a number stops the step and says so.</summary>
    static bool TypedOrZero(InputField? field, out double value)
    {
        // Set first, so that an empty or missing field returns true with 0 without reaching
        // ReadTyped.
        value = 0;
        var text = field.IsAlive() ? field.text : "";
        return string.IsNullOrEmpty(text) || ReadTyped(text, out value);
    }
}
