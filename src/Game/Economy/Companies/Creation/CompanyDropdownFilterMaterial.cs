using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The product dropdown of the creation panel.</summary>
public sealed class CompanyDropdownFilterMaterial : Singleton<CompanyDropdownFilterMaterial>
{
    // Set in the scene.
    public Dropdown? dropdown;

    public List<ProductList> productLists = new();

    /// <summary>The products in order; the filter takes the first.</summary>
    public void Fill(List<ProductList> products)
    {
        productLists = products.ToList();
        FillNames(dropdown, productLists.Select(p => p.productName));
        if (productLists.Count > 0) Take(productLists[0]);
    }

    /// <summary>The player picked entry <paramref name="index"/>.</summary>
    public void OnClick(int index) => Guard(() =>
    {
        if (index >= 0 && index < productLists.Count) Take(productLists[index]);
    });

    static void Take(ProductList product)
    {
        var filter = CompanyCreationDropdownManager.instance;
        filter.id = product.productId;
        filter.type = product.productType;
    }
}
