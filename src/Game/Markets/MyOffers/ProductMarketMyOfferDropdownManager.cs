using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>The my-offers panel's country, product-type and product dropdowns.</summary>
public sealed class ProductMarketMyOfferDropdownManager : Singleton<ProductMarketMyOfferDropdownManager>
{
    // Set in the scene.
    public Dropdown? countryDropdown;
    public Dropdown? productTypeDropdown;
    public Dropdown? productDropdown;
}
