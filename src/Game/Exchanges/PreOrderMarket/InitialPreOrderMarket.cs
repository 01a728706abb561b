using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The pre-order market: other players' demands a page at a time, filtered by product type, product and country;
/// a sale into a demand where the player stands, or the trip to the demand's country; and the way to his own demands.
/// </summary>
public sealed partial class InitialPreOrderMarket : Singleton<InitialPreOrderMarket>
{
    public const string SceneName = "PreOrderMarket";
    public const string Background = "BackgroundPreorderBg";
    public const string TravelScene = "TravelFromProductMarket";
    public const string YourDemandsScene = "YourDemandInPre-orderMarket";
    public const string AllTypes = "All";
    public const string AnyProduct = "Any";
    public const string FinishedGoods = "Finished_goods";
    public const float MessageSeconds = 3f;

    // Set in the scene.
    public Image? backGroundImage;
    public Dropdown? countryDropdown;
    public Dropdown? productTypeDropdown;
    public Dropdown? productDropdown;
    public GameObject? rowTemplate;
    public GameObject? rowParent;
    public GameObject? emptyText;
    public Button? nextPageButton;
    public Button? prevPageButton;
    public GameObject? ErrorPanel;
    public Text? errorMessage;

    // State.
    public long playerId;
    public readonly List<string> countryNames = new();
    public readonly Dictionary<string, int> countryDictionary = new();
    public readonly List<string> productTypeNames = new();
    public readonly Dictionary<string, int> productTypeDictionary = new();
    public readonly List<string> productNames = new();
    public readonly Dictionary<string, long> productIdDictionary = new();
    public readonly Dictionary<string, string> productTypeOfProduct = new();
    public int countryId;
    public long productId;
    public string selectedFinishedProductType = "";
    public string nextUrl = "";
    public string prevUrl = "";
    public bool firstTimeSelectproductAny = true;
    public PreOrderMarketTableRowPrefabScript? referenceObject;
    public long marketId;

    protected override void Start() => Guard(() =>
    {
        if (backGroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backGroundImage);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        SetUsable(nextPageButton, false);
        SetUsable(prevPageButton, false);
        var url = UrlBuilder.Append(Urls.urlForPreOrderMarketInitial, playerId);
        url = UrlBuilder.Query(url, "productType", "all");
        url = UrlBuilder.Query(url, "productId_", 0);
        url = UrlBuilder.Query(url, "itemType", 0);
        url = UrlBuilder.Query(url, "countryId", -1);
        url = UrlBuilder.Query(url, "taskId", 0) + PageQuery;
        StartRoutine(Rest.GetWebRequestWithToken<ReturnedResponseObjectFromPreOrderMarket>(url, GetResponseFromPreOrderMarketInitial));
        SendScreenView();
    });

    /// <summary>The first page: the paging links, the filter lists (standing at the player's country and "All") and the rows.</summary>
    public void GetResponseFromPreOrderMarketInitial(ReturnedResponseObjectFromPreOrderMarket? reply)
    {
        if (reply is null) return;
        TakeLinks(reply.paginationObject);
        TakeCountries(reply.countryList ?? []);
        TakeProductTypes(reply.productTypeList ?? []);
        DestroyRows(rowParent);
        BuildRows(reply.paginationObject, bareFirstPrice: true);
    }

    void TakeCountries(List<CountryForOverAllMarket> countries)
    {
        countryNames.Clear();
        countryDictionary.Clear();
        var (initialName, initialId) = ("", 0);
        var holder = PreOrderMarketStaticUtility.Instance;
        foreach (var country in countries)
        {
            if (country is null) continue;
            var name = country.name ?? "";
            countryNames.Add(name);
            countryDictionary[name] = country.id;
            if (!country.current) continue;
            (initialName, initialId) = (name, country.id);
            holder.currentlySelectedCountryName = name;
        }
        holder.countryObjectDictionaryForOverAll = new Dictionary<string, int>(countryDictionary);
        holder.currentSelectedCountryId = initialId;
        FillNames(countryDropdown, countryNames);
        Select(countryDropdown, countryNames, initialName);
        countryId = initialId;
    }

    void TakeProductTypes(List<ProductTypeList> types)
    {
        productTypeNames.Clear();
        productTypeDictionary.Clear();
        foreach (var type in types)
        {
            if (type is null) continue;
            var name = type.name ?? "";
            productTypeNames.Add(name);
            productTypeDictionary[name] = 1;
        }
        PreOrderMarketStaticUtility.Instance.DictionaryForProductTypeList = new Dictionary<string, int>(productTypeDictionary);
        FillNames(productTypeDropdown, productTypeNames);
        // Shown without choosing it: until the player picks a type the search sends none.
        Select(productTypeDropdown, productTypeNames, AllTypes);
    }

    /// <summary>A search's or a page's reply: the links, then its rows in place of the old ones.</summary>
    public void GetResponseFromPreOrderMarketSearchButtonClicked(ReturnedResponseObjectFromPreOrderMarket? reply)
    {
        if (reply is null) return;
        TakeLinks(reply.paginationObject);
        DestroyRows(rowParent);
        BuildRows(reply.paginationObject, bareFirstPrice: false);
    }

    void TakeLinks(PaginationPreorderMarket? page) =>
        (nextUrl, prevUrl) = TakePaging(page?.nextURI, page?.prevURI, nextPageButton, prevPageButton);

    /// <summary>Every demand of the page but the player's own, each a sell row or, where he must travel first, a travel row.</summary>
    void BuildRows(PaginationPreorderMarket? page, bool bareFirstPrice)
    {
        AddRows(rowTemplate, rowParent, (page?.content ?? []).Where(d => d?.isYours != "true"), (row, demand) =>
        {
            row.SetActive(true);
            row.GetComponent<PreOrderMarketTableRowPrefabScript>()?.FillRowData(demand, bareFirstPrice);
        });
        ShowEmpty();
    }

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(rowParent));
    }

    // Filters.

    public void OnClickCountryDropDown(int index) => Guard(() =>
    {
        if (At(countryNames, index) is { } name && countryDictionary.TryGetValue(name, out var id)) countryId = id;
    });

    public void OnClickFinishedProduct(int index) => Guard(() =>
    {
        if (At(productTypeNames, index) is not { } type) return;
        if (productDropdown.IsAlive()) productDropdown.ClearOptions();
        productId = 0;
        selectedFinishedProductType = type;
        var url = UrlBuilder.Append(Urls.urlForProductFilterThroughProductType, type);
        StartRoutine(Rest.GetWebRequestWithToken<List<ProductList>>(url, GetResponseForProductsFromDropDownClick));
    });

    /// <summary>The type's products; the first list stands at "Any", and what the filter shows is what the search asks for.</summary>
    public void GetResponseForProductsFromDropDownClick(List<ProductList>? products)
    {
        if (products is null) return;
        productNames.Clear();
        productIdDictionary.Clear();
        productTypeOfProduct.Clear();
        foreach (var product in products)
        {
            if (product is null) continue;
            var name = product.productName ?? "";
            productNames.Add(name);
            productIdDictionary[name] = product.productId;
            productTypeOfProduct[name] = product.productType ?? "";
        }
        FillNames(productDropdown, productNames);
        if (firstTimeSelectproductAny) Select(productDropdown, productNames, AnyProduct);
        firstTimeSelectproductAny = false;
        // "Any" stands for the whole type chosen; another entry shown is the product the search asks for.
        if (productDropdown.IsAlive() && At(productNames, productDropdown.value) is { } shown && shown != AnyProduct) TakeProduct(productDropdown.value);
    }

    public void OnClickProductsDropDown(int index) => Guard(() => TakeProduct(index));

    void TakeProduct(int index)
    {
        if (At(productNames, index) is not { } name) return;
        productId = productIdDictionary.GetValueOrDefault(name);
        selectedFinishedProductType = productTypeOfProduct.GetValueOrDefault(name, selectedFinishedProductType);
    }

    public void OnClickSearchButtonInitialPage() => Guard(() =>
    {
        DestroyRows(rowParent);
        ShowEmpty();
        var url = UrlBuilder.Append(Urls.urlForPreOrderMarketInitial, playerId);
        url = UrlBuilder.Query(url, "productType", selectedFinishedProductType);
        url = UrlBuilder.Query(url, "productId_", productId);
        url = UrlBuilder.Query(url, "countryId", countryId) + PageQuery;
        StartRoutine(Rest.GetWebRequestWithToken<ReturnedResponseObjectFromPreOrderMarket>(url, GetResponseFromPreOrderMarketSearchButtonClicked));
    });

    // Paging.

    public void NextPage() => Guard(() => FollowLink(nextUrl));

    public void PrevPage() => Guard(() => FollowLink(prevUrl));

    void FollowLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<ReturnedResponseObjectFromPreOrderMarket>(link, GetResponseFromPreOrderMarketSearchButtonClicked));
    }

    public void onClickViewYourDemandInMarketTextField() => Guard(() => SceneManager.LoadScene(YourDemandsScene));

    // Messages.

    public void ShowMessage(string message) => ControllerSteps.ShowMessage(this, ErrorPanel, errorMessage, message, MessageSeconds);

    /// <summary>Shows the named entry without a change event; an entry the list lacks leaves it as it is.</summary>
    static void Select(Dropdown? dropdown, List<string> names, string name)
    {
        var at = names.IndexOf(name);
        if (dropdown.IsAlive() && at >= 0) dropdown.SetValueWithoutNotify(at);
    }
}
