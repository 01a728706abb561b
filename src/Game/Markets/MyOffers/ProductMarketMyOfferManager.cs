using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>
/// The player's own offers on the product market, filtered by country, type and product, thirty to a page: each
/// row's quantity and price changed through the edit popup, or the offer cancelled. After an edit the list is asked
/// again; after a cancel the row leaves on its own.
/// </summary>
public sealed class ProductMarketMyOfferManager : SingletonUi<ProductMarketMyOfferManager>
{
    // Set in the scene.
    public ProductMarketMyOfferDropdownManager? dropdowns;
    public ProductMarketMyOfferTable? table;
    public Button? nextPageButton;
    public Button? prevPageButton;

    // State.
    public List<CountryForOverAllMarket> countriesData = new();
    public List<ProductList> productTypeData = new();
    public List<ProductList> productData = new();
    public int selectedPlayerCountryIdFormDropdown;
    public string selectedProductTypeFromDropdown = "0";
    public int selectedProductIdFromDropdown;
    public string nextUrl = "";
    public string prevUrl = "";
    public ProductMarket? selectedData;
    public int selectedRowIndex;

    // The row the edit or cancel was tapped on: a list refilled meanwhile leaves no row to remove.
    GameObject? selectedRow;

    static ProductManager Manager => ProductManager.instance;

    /// <summary>Fills the three filters from a first page; the panel stays as it is.</summary>
    public void LoadDropdowns(ProductMarketInit init)
    {
        ArgumentNullException.ThrowIfNull(init);
        countriesData = (init.countries ?? []).Where(c => c is not null).ToList();
        productTypeData = (init.productionTypes ?? []).Where(t => t is not null).ToList();
        // Its own copy: the offers panel's and the form's lists never share entries with this one.
        productData = (init.productions ?? []).Where(p => p is not null).Select(CopyOf).ToList();
        if (dropdowns.IsAlive())
        {
            FillNames(dropdowns.countryDropdown, countriesData.Select(c => c.name));
            FillNames(dropdowns.productTypeDropdown, productTypeData.Select(t => t.productName));
            FillNames(dropdowns.productDropdown, productData.Select(p => p.productName));
        }
        // The kept filters stay as they are: until the player picks one, they ask for every own offer,
        // so an offer just placed in any country or product is listed.
    }

    void TakeShownProduct()
    {
        var product = At(productData, dropdowns.IsAlive() && dropdowns.productDropdown.IsAlive() ? dropdowns.productDropdown.value : 0);
        selectedProductIdFromDropdown = product?.productId ?? 0;
        if (product?.productType is { } type) selectedProductTypeFromDropdown = type;
    }

    public void LoadMyOfferTable() => Guard(() =>
    {
        Open();
        RequestPage();
    });

    public void SearchProductMarketMyOffer() => Guard(() =>
    {
        table?.EmptyTable();
        RequestPage();
    });

    void RequestPage() => StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationDataProductMarketInit>(FilteredUrl() + PageQuery, GetObjectFromProductMarketMyOffer));

    string FilteredUrl() => ProductFilters(Urls.urlForProductMarketMyOffer, Manager.playerId,
        selectedPlayerCountryIdFormDropdown, selectedProductTypeFromDropdown, selectedProductIdFromDropdown);

    void GetObjectFromProductMarketMyOffer(PaginationDataProductMarketInit? page)
    {
        if (page is null) return;
        (nextUrl, prevUrl) = TakePaging(page.nextURI, page.prevURI, nextPageButton, prevPageButton);
        table?.LoadProductMarketMyOfferTable(page.content ?? []);
    }

    public void OnClickSelectCountryIdFromDropdown(int index) => Guard(() =>
    {
        if (At(countriesData, index) is { } country) selectedPlayerCountryIdFormDropdown = country.id;
    });

    public void OnClickProductTypeDropdownSelectProduct(int index) => Guard(() =>
    {
        if (At(productTypeData, index) is not { } type) return;
        selectedProductTypeFromDropdown = type.productType ?? "0";
        // Until the type's products arrive the filter is the type alone.
        selectedProductIdFromDropdown = 0;
        RequestProductsOfType(this, selectedProductTypeFromDropdown, products =>
        {
            productData = products;
            if (dropdowns.IsAlive()) FillNames(dropdowns.productDropdown, productData.Select(p => p.productName));
            TakeShownProduct();
        });
    });

    public void OnClickProductDropdownSelectProduct(int index) => Guard(() =>
    {
        if (At(productData, index) is not { } product) return;
        selectedProductTypeFromDropdown = product.productType ?? "0";
        selectedProductIdFromDropdown = product.productId;
    });

    public void LoadPlaceYourOfferForm() => Guard(() =>
    {
        Manager.OpenPlaceYourOfferPanel();
        Close();
    });

    public void OpenProductMarketOfferPanel() => Guard(() =>
    {
        Manager.LoadInitialData();
        Close();
    });

    public void OpenUpdateMyProductOfferDialogBox(ProductMarket offer, int rowIndex) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(offer);
        Keep(offer, rowIndex);
        UpdateProductMarketMyOffer.instance?.DisplayProductMaxPrice(offer.productId, offer.productType);
    });

    public void OpenDeleteMyProductOfferDialogBox(ProductMarket offer, int rowIndex) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(offer);
        Keep(offer, rowIndex);
        DeleteProductMarketMyOffer.instance?.Open();
    });

    void Keep(ProductMarket offer, int rowIndex)
    {
        selectedData = offer;
        selectedRowIndex = rowIndex;
        selectedRow = table?.RowAt(rowIndex);
    }

    /// <summary>A rate below the offer's minimum asks first; the minimum itself goes on.</summary>
    public void EditMyProductOffer(double quantity, double rate) => Guard(() =>
    {
        var minimum = UpdateProductMarketMyOffer.instance.IsAlive() ? UpdateProductMarketMyOffer.instance.minPrice : 0;
        if (rate < minimum)
        {
            if (MinRateWarUI.instance.IsAlive()) MinRateWarUI.instance.UpdateProductMarketOffer(quantity, rate);
            return;
        }
        PostEdit(quantity, rate);
    });

    public void EditMinProductOffer(double quantity, double rate) => Guard(() => PostEdit(quantity, rate));

    void PostEdit(double quantity, double rate)
    {
        if (selectedData is not { } offer) return;
        var edit = new ProductMarketEditMyProductOffer { id = offer.marketId, qty = quantity, rate = rate };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<ProductMarketEditMyProductOffer, ProductMarketEditMyProductOffer>(
            Urls.urlForEditMyProductMarket, edit, _ =>
            {
                selectedData = null;
                selectedRow = null;
                table?.EmptyTable();
                // Without the paging keys: the world's defaults decide the page.
                StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationDataProductMarketInit>(FilteredUrl(), GetObjectFromProductMarketMyOffer));
            }));
    }

    public void CancelMyProductMarketOffer() => Guard(() =>
    {
        if (selectedData is not { } offer) return;
        var row = selectedRow;
        var url = UrlBuilder.Append(Urls.urlForProductMarketMyOfferCancel, offer.marketId);
        StartRoutine(Rest.GetWebRequestForBoolCheck(url, cancelled =>
        {
            // A bare false: the offer stands, and so does its row.
            if (!cancelled) return;
            if (ReferenceEquals(selectedData, offer)) selectedData = null;
            table?.DeleteRow(row);
        }));
    });

    public void NextPage() => Guard(() => FollowLink(nextUrl));

    public void PrevPage() => Guard(() => FollowLink(prevUrl));

    void FollowLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationDataProductMarketInit>(link, GetObjectFromProductMarketMyOffer));
    }
}
