using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The tax scene's other product picker: a product type from its own list, whose products fill its product
/// dropdown, and the product chosen there. The screen's rates follow the shared pickers, not this one.
/// </summary>
public sealed class TaxSceneDropDownManager : Singleton<TaxSceneDropDownManager>
{
    /// <summary>The types to choose from: a setting of the scene.</summary>
    public List<ProductList> productTypeData = new();

    public List<ProductList> productData = new();
    public int selectedProductIdFromDropdown;
    public string selectedProductTypeFromDropdown = "0";

    /// <summary>Set in the scene where the picker has a product dropdown to fill.</summary>
    public Dropdown? productDropdown;

    public void OnClickProductTypeDropdownSelectProduct(int position) => Guard(() =>
    {
        if (position < 0 || position >= productTypeData.Count) return;
        selectedProductTypeFromDropdown = productTypeData[position].productType ?? "";
        var url = UrlBuilder.Append(Urls.urlForProductTypeDropdownTax, selectedProductTypeFromDropdown);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<ProductList>>(url, products =>
        {
            productData = (products ?? []).Where(p => p is not null).ToList();
            FillNames(productDropdown, productData.Select(p => p.productName));
        }));
    });

    public void OnClickProductDropdownSelectProduct(int position)
    {
        if (position >= 0 && position < productData.Count) selectedProductIdFromDropdown = productData[position].productId;
    }
}
