using Engine;
using Game.Core;

namespace Game.Markets;

internal static class SellPanels
{
    /// <summary>The shared country list, with the country the player is in selected.</summary>
    public static void FillCountries(CountryDropdown? dropdown)
    {
        if (dropdown.IsAlive()) dropdown.GetCountryListData(Countries.instance.countries);
    }

    public static int Selected(CountryDropdown? dropdown) => dropdown.IsAlive() && dropdown.countryDropdown.IsAlive() ? dropdown.countryDropdown.value : 0;
}
