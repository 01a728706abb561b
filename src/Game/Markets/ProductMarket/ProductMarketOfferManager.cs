/*
 * Drives the search for product offers. ProductManager hands the first page to
 * LoadDropdownsAndMarket, which fills the lists, then the dropdowns, then the kept filter values,
 * and last the table. The dropdown handlers turn a position into the ids kept for the search.
 * Replies to a search or a page link end in FillPage, which replaces the rows together with the
 * next and previous links, so paging continues from the result on screen.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>
/// The offers panel: the three filters, the search, and paging by the links of the page on screen. The kept filter
/// values always follow what the dropdowns show, so the search asks for what the player sees.
/// </summary>
public sealed class ProductMarketOfferManager : SingletonUi<ProductMarketOfferManager>
{
    public const string InitPath = "product-market-init";

    // Set in the scene.
    public ProductMarketOfferDropdownManager? dropdowns;
    public ProductMarketOfferTable? table;
    public Button? nextPageButton;
    public Button? prevPageButton;

    // State.
    public List<CountryForOverAllMarket> countriesData = new();
    public List<ProductList> productTypeData = new();
    public List<ProductList> productData = new();
    public int selectedPlayerCountryIdFormDropdown;
    /// <summary>
    /// "0" stands in when the type list has no entry at the shown position or the entry has no
    /// type.
    /// </summary>
    public string selectedProductTypeFromDropdown = "0";
    public int selectedProductIdFromDropdown;
    /// <summary>
    /// Both links are replaced with each page; FollowLink does nothing while the one asked for is
    /// empty.
    /// </summary>
    public string nextUrl = "";
    public string prevUrl = "";

    static ProductManager Manager => ProductManager.instance;

    public void LoadDropdownsAndMarket(ProductMarketInit init)
    {
        ArgumentNullException.ThrowIfNull(init);
        // Null entries go before the dropdowns are filled, so a dropdown position is also the
        // position in the list. From null, A, B the list keeps A at 0 and B at 1.
        countriesData = (init.countries ?? []).Where(c => c is not null).ToList();
        productTypeData = (init.productionTypes ?? []).Where(t => t is not null).ToList();
        // A copy: the form's and this panel's product lists never share entries.
        productData = (init.productions ?? []).Where(p => p is not null).Select(CopyOf).ToList();

        if (dropdowns.IsAlive())
        {
            dropdowns.loadCounrtyComboBox(countriesData);
            dropdowns.loadProductionTypeComboBox(productTypeData);
            dropdowns.loadProductionsComboBox(productData);
        }
        // Must follow the loading of the dropdowns, since it reads their selected positions; the
        // country loader may just have moved its dropdown to the current country.
        TakeShownFilters();
        FillPage(init.paginationObject);
        Open();
    }

    /// <summary>The kept values start from the entries the dropdowns show.</summary>
    void TakeShownFilters()
    {
        // Without dropdowns the position counts as 0, so the first entry of each list is taken.
        var shown = dropdowns.IsAlive() ? dropdowns : null;
        selectedPlayerCountryIdFormDropdown = At(countriesData, shown?.SelectedCountry ?? 0)?.id ?? 0;
        selectedProductTypeFromDropdown = At(productTypeData, shown?.SelectedType ?? 0)?.productType ?? "0";
        // Comes last because the shown product may replace the type set just above.
        TakeShownProduct();
    }

    void TakeShownProduct()
    {
        var product = At(productData, dropdowns.IsAlive() ? dropdowns.SelectedProduct : 0);
        selectedProductIdFromDropdown = product?.productId ?? 0;
        // A product's own type wins over the type dropdown: with type "2" shown there and a
        // product of type "5", the search uses "5". A product without a type leaves the kept one.
        if (product?.productType is { } type) selectedProductTypeFromDropdown = type;
    }

    public void OnClickSelectCountryIdFromDropdown(int index) => Guard(() =>
    {
        // A position outside the list keeps the country chosen before.
        if (At(countriesData, index) is { } country) selectedPlayerCountryIdFormDropdown = country.id;
    });

    public void OnClickProductTypeDropdownSelectProduct(int index) => Guard(() =>
    {
        if (At(productTypeData, index) is not { } type) return;
        selectedProductTypeFromDropdown = type.productType ?? "0";
        // Until the type's products arrive the filter is the type alone.
        selectedProductIdFromDropdown = 0;
        // When the products arrive, the list is replaced first, then the dropdown, and only then
        // is the shown product read; reading earlier would pair the old position with the new
        // list.
        RequestProductsOfType(this, selectedProductTypeFromDropdown, products =>
        {
            productData = products;
            if (dropdowns.IsAlive()) dropdowns.loadProductionsComboBox(productData);
            TakeShownProduct();
        });
    });

    public void OnClickProductDropdownSelectProduct(int index) => Guard(() =>
    {
        if (At(productData, index) is not { } product) return;
        // Type and id are taken from the same product, so the search never combines a newly picked
        // product with the type of another.
        selectedProductTypeFromDropdown = product.productType ?? "0";
        selectedProductIdFromDropdown = product.productId;
    });

    public void SearchProductMarketOffer() => Guard(() =>
    {
        // The old rows go at once, so offers from the previous filters are not on show while the
        // search is under way.
        table?.EmptyTable();
        var url = ProductFilters(Urls.urlForProductMarketOfferSearch, Manager.playerId,
            selectedPlayerCountryIdFormDropdown, selectedProductTypeFromDropdown, selectedProductIdFromDropdown) + PageQuery;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationDataProductMarketInit>(url, FillPage));
    });

    public void NextPage() => Guard(() => FollowLink(nextUrl));

    public void PrevPage() => Guard(() => FollowLink(prevUrl));

    void FollowLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        // The first page's links lead to more first pages; the filters stay as they are.
        if (link.Contains(InitPath, StringComparison.Ordinal))
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<ProductMarketInit>(link, init => FillPage(init?.paginationObject)));
        else
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationDataProductMarketInit>(link, FillPage));
    }

    void FillPage(PaginationDataProductMarketInit? page)
    {
        // A missing page becomes an empty list, because the table throws on null; the old rows are
        // cleared either way.
        table?.LoadProductMarketOfferTable(page?.content ?? []);
        (nextUrl, prevUrl) = TakePaging(page?.nextURI, page?.prevURI, nextPageButton, prevPageButton);
    }

    public void OnClickPlaceOffer() => Manager.OpenPlaceYourOfferPanel();

    public void OpenYourOfferPanel() => Guard(() =>
    {
        Manager.OpenYourOfferPanel();
        Close();
    });
}
