using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>The country, product-type and product dropdowns of the offers panel.</summary>
public sealed class ProductMarketOfferDropdownManager : Singleton<ProductMarketOfferDropdownManager>
{
    // Set in the scene.
    public Dropdown? countryDropdown;
    public Dropdown? productTypeDropdown;
    public Dropdown? productDropdown;

    /// <summary>Lists every country and selects the last one flagged current, or the first when none is.</summary>
    public void loadCounrtyComboBox(List<CountryForOverAllMarket>? countries)
    {
        var list = countries ?? [];
        FillNames(countryDropdown, list.Select(c => c?.name));
        var position = 0;
        for (var i = 0; i < list.Count; i++)
            if (list[i]?.current == true) position = i;
        SetDropdownValue(position);
    }

    public void loadProductionTypeComboBox(List<ProductList>? types) => FillNames(productTypeDropdown, (types ?? []).Select(t => t?.productName));

    public void loadProductionsComboBox(List<ProductList>? products) => FillNames(productDropdown, (products ?? []).Select(p => p?.productName));

    public void SetDropdownValue(int position)
    {
        if (countryDropdown.IsAlive() && position >= 0 && position < countryDropdown.options.Count) countryDropdown.value = position;
    }

    public int SelectedCountry => countryDropdown.IsAlive() ? countryDropdown.value : 0;
    public int SelectedType => productTypeDropdown.IsAlive() ? productTypeDropdown.value : 0;
    public int SelectedProduct => productDropdown.IsAlive() ? productDropdown.value : 0;
}
