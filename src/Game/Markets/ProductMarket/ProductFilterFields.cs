using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>The product filters of the market's two offer lists: country and type side by side, then the product beside the search.</summary>
internal static class ProductFilterFields
{
    public static (Dropdown country, Dropdown type, Dropdown product) Build(GameObject panel,
        Action<int> onCountry, Action<int> onType, Action<int> onProduct, Action onSearch)
    {
        var where = Kit.SideBySide(panel, "Filters");
        var country = Kit.DropdownField(where, "Country", name: "CountryDropdown");
        country.onValueChanged.AddPersistentListener(onCountry);
        var type = Kit.DropdownField(where, "Type", name: "TypeDropdown");
        type.onValueChanged.AddPersistentListener(onType);
        var what = Kit.SideBySide(panel, "ProductFilter");
        var product = Kit.DropdownField(what, "Product", name: "ProductDropdown");
        product.onValueChanged.AddPersistentListener(onProduct);
        Kit.PrimaryButton(what, "Search", onSearch, "SearchButton");
        return (country, type, product);
    }
}
