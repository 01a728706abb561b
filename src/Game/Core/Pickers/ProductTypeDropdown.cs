using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The product-type dropdown on its own object. Choosing a type, by the player or by code, has the product
/// picker fetch that type's products: the picker binds itself to its dropdown's change.
/// </summary>
public sealed class ProductTypeDropdown : Singleton<ProductTypeDropdown>
{
    public List<string> productTyeList = new();
    public Dictionary<string, ProductList> productTyeDictionary = new();
    public Dropdown? productTypeDropdown;
    public ProductList productListAllData = new();

    // The options in order: the selection is read by its index, so two types of one name do not clash.
    readonly List<ProductList> entries = new();

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        productTypeDropdown ??= GetComponent<Dropdown>();
        if (productTypeDropdown.IsAlive()) productTypeDropdown.onValueChanged.AddPersistentListener(_ => OnClickFilterProductDropdown());
    }

    public void loadProductTypeDropdown()
    {
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<ProductList>>(Urls.urlForGetProductTypes, FillTypes));
    }

    void FillTypes(List<ProductList>? types)
    {
        productTyeList.Clear();
        productTyeDictionary.Clear();
        entries.Clear();
        productTypeDropdown?.ClearOptions();
        foreach (var type in types ?? [])
        {
            if (type is null) continue;
            var shown = type.productName ?? "";
            productTyeList.Add(shown);
            productTyeDictionary.TryAdd(shown, type);
            entries.Add(type);
        }
        productTypeDropdown?.AddOptions(productTyeList);
        if (entries.Count == 0)
        {
            // No type to choose from: no products either.
            ProductDropdown.instance.ClearProducts();
            return;
        }
        OnClickFilterProductDropdown();
    }

    /// <summary>Passes the selected type to the product picker.</summary>
    public void OnClickFilterProductDropdown()
    {
        var selected = productTypeDropdown.IsAlive() ? productTypeDropdown.value : 0;
        if (selected < 0 || selected >= entries.Count) return;
        ProductDropdown.instance.OnClickFilterProductDropdownFromProductTypeDropdown(entries[selected].productType);
    }
}

/// <summary>A component some scenes carry; it does nothing.</summary>
public sealed class ProductTypeDropDown : Behaviour
{
}
