using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// What the market's demands and the player's own share: the entry's background and back stack, the country,
/// product-type and product filters, the list with its empty line, and the screen's timed message.
/// </summary>
public abstract class DemandFilterScreen<T> : Singleton<T> where T : DemandFilterScreen<T>, new()
{
    // Set in the scene.
    public Image? backGroundImage;
    public Dropdown? countryDropdown;
    public Dropdown? productTypeDropdown;
    public Dropdown? productDropdown;
    public GameObject? rowTemplate;
    public GameObject? rowParent;
    public GameObject? emptyText;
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
    public bool firstTimeSelectproductAny = true;
    public long marketId;

    /// <summary>The entry's first steps: the background, the back stack and the player.</summary>
    protected void Enter()
    {
        if (backGroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(InitialPreOrderMarket.Background, backGroundImage);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
    }

    /// <summary>The country filter's names and ids, in order; it then shows <paramref name="shown"/> and asks for <paramref name="id"/>.</summary>
    protected void FillCountries(IEnumerable<KeyValuePair<string, int>> countries, string shown, int id)
    {
        countryNames.Clear();
        countryDictionary.Clear();
        foreach (var (name, countryOf) in countries)
        {
            countryNames.Add(name);
            countryDictionary[name] = countryOf;
        }
        FillNames(countryDropdown, countryNames);
        Select(countryDropdown, countryNames, shown);
        countryId = id;
    }

    /// <summary>The type filter's names, in order, standing at "All" without choosing it: until the player picks a type none is asked for.</summary>
    protected void FillTypes(IEnumerable<string> names)
    {
        productTypeNames.Clear();
        productTypeDictionary.Clear();
        foreach (var name in names)
        {
            productTypeNames.Add(name);
            productTypeDictionary[name] = 1;
        }
        FillNames(productTypeDropdown, productTypeNames);
        Select(productTypeDropdown, productTypeNames, InitialPreOrderMarket.AllTypes);
    }

    public void OnClickCountryDropDown(int index) => Guard(() =>
    {
        if (At(countryNames, index) is { } name && countryDictionary.TryGetValue(name, out var id)) countryId = id;
    });

    /// <summary>A type chosen: the product filter empties and asks for that type's products; until one is chosen the whole type is asked for.</summary>
    protected void ChooseType(int index) => Guard(() =>
    {
        if (At(productTypeNames, index) is not { } type) return;
        if (productDropdown.IsAlive()) productDropdown.ClearOptions();
        productId = 0;
        selectedFinishedProductType = type;
        PreOrderSteps.RequestProducts(this, type, GetResponseForProductsFromDropDownClick);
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
        if (firstTimeSelectproductAny) Select(productDropdown, productNames, InitialPreOrderMarket.AnyProduct);
        firstTimeSelectproductAny = false;
        // "Any" stands for the whole type chosen; another entry shown is the product the search asks for.
        if (productDropdown.IsAlive() && At(productNames, productDropdown.value) is { } shown && shown != InitialPreOrderMarket.AnyProduct) TakeProduct(productDropdown.value);
    }

    public void OnClickProductsDropDown(int index) => Guard(() => TakeProduct(index));

    void TakeProduct(int index)
    {
        if (At(productNames, index) is not { } name) return;
        productId = productIdDictionary.GetValueOrDefault(name);
        selectedFinishedProductType = productTypeOfProduct.GetValueOrDefault(name, selectedFinishedProductType);
    }

    /// <summary>A list's address with the filters as they stand: the type, the product and the country.</summary>
    protected string WithFilters(string url)
    {
        url = UrlBuilder.Query(url, "productType", selectedFinishedProductType);
        url = UrlBuilder.Query(url, "productId_", productId);
        return UrlBuilder.Query(url, "countryId", countryId);
    }

    protected void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(rowParent));
    }

    public void ShowMessage(string message) => ControllerSteps.ShowMessage(this, ErrorPanel, errorMessage, message, InitialPreOrderMarket.MessageSeconds);

    /// <summary>Shows the named entry without a change event; an entry the list lacks leaves it as it is.</summary>
    protected static void Select(Dropdown? dropdown, List<string> names, string name)
    {
        var at = names.IndexOf(name);
        if (dropdown.IsAlive() && at >= 0) dropdown.SetValueWithoutNotify(at);
    }
}
