using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The product dropdown on its own object: filled with the products of a type, it keeps the selected product's
/// id and type for the screen. It binds itself to its dropdown's change.
/// </summary>
public sealed class ProductDropdown : Singleton<ProductDropdown>
{
    public List<string> productList = new();

    /// <summary>Shown name to product; where two products share a name, the first of them.</summary>
    public Dictionary<string, ProductList> productDictionary = new();

    public Dropdown? productDropdown;
    public int productId;
    public string? productType;

    /// <summary>Set in the scene; the picker does not read it.</summary>
    public bool getTotalQty;

    /// <summary>Set in the scene where the picker serves the president's tax screen.</summary>
    public bool tax;

    /// <summary>The tax screen told of the first product of each reply, when <see cref="tax"/> is set.</summary>
    public ITaxProductScreen? taxScreen;

    // The options in order: the selection is read by its index, so two products of one name do not clash.
    readonly List<ProductList> entries = new();

    /// <summary>Told each time the chosen product may have changed: a pick, a new list (the first product or none).</summary>
    public Action? chosen;

    /// <summary>The products shown, in option order.</summary>
    public IReadOnlyList<ProductList> productEntries => entries;

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        productDropdown ??= GetComponent<Dropdown>();
        if (productDropdown.IsAlive()) productDropdown.onValueChanged.AddPersistentListener(_ => OnClickSelectProductIdAndType());
    }

    /// <summary>Fetches the products of every type.</summary>
    public void loadProductDropdown() => Fetch(UrlBuilder.Append(Urls.urlForProductsByTypeProductMarket, "0"));

    /// <summary>Fetches the products of a type; the empty type stands for every type.</summary>
    public void OnClickFilterProductDropdownFromProductTypeDropdown(string? type)
    {
        var urls = UrlsForWholeGame.Instance;
        var address = tax ? urls.urlForProductTypeForTaxScene : urls.urlForProductsByTypeProductMarket;
        Fetch(UrlBuilder.Append(address, string.IsNullOrEmpty(type) ? "0" : type));
    }

    /// <summary>Takes the selected product's id and type.</summary>
    public void OnClickSelectProductIdAndType()
    {
        var selected = productDropdown.IsAlive() ? productDropdown.value : 0;
        if (selected < 0 || selected >= entries.Count) return;
        productId = entries[selected].productId;
        productType = entries[selected].productType;
        chosen?.Invoke();
    }

    void Fetch(string url)
    {
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<ProductList>>(url, FillProducts));
    }

    void FillProducts(List<ProductList>? products)
    {
        Clear();
        foreach (var product in products ?? [])
        {
            if (product is null) continue;
            var shown = product.productName ?? "";
            productList.Add(shown);
            productDictionary.TryAdd(shown, product);
            entries.Add(product);
        }
        productDropdown?.AddOptions(productList);
        if (entries.Count > 0)
        {
            productId = entries[0].productId;
            productType = entries[0].productType;
            if (tax) taxScreen?.OnClickOnProductDropDownValue();
        }
        chosen?.Invoke();
    }

    /// <summary>Empties the list and the selection: no product is chosen.</summary>
    internal void ClearProducts()
    {
        Clear();
        chosen?.Invoke();
    }

    void Clear()
    {
        productList.Clear();
        productDictionary.Clear();
        entries.Clear();
        productDropdown?.ClearOptions();
        productId = 0;
        productType = null;
    }
}
