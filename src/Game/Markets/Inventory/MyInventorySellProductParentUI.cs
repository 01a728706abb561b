using Engine;
using Game.Core;

namespace Game.Markets;

/// <summary>The sell-products panel: a form that puts a held product on the market, and the player's product offers in one country.</summary>
public sealed class MyInventorySellProductParentUI : SingletonUi<MyInventorySellProductParentUI>
{
    // Set in the scene.
    public CountryDropdown? countryDropdown;

    public void LoadUI() => Guard(() =>
    {
        MyInventroySellProductPlaceMyOfferForm.instance.LoadUI();
        SellPanels.FillCountries(countryDropdown);
        MyInventoryMyOfferProductEstateTable.instance.loadMyOfferTable(SellPanels.Selected(countryDropdown));
        Open();
    });
}

/// <summary>The sell-estates panel: a form that puts an owned estate on the market, and the player's estate offers in one country.</summary>
public sealed class MyInventorySellEstateParentUI : SingletonUi<MyInventorySellEstateParentUI>
{
    // Set in the scene.
    public CountryDropdown? countryDropdown;

    public void LoadUI(List<PlayerInventoryItem> estates) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(estates);
        SellPanels.FillCountries(countryDropdown);
        MyInventroySellEstatePlaceMyOfferForm.instance.FillCurrencyDropdown(estates);
        MyInventoryMyOfferEstateTable.instance.loadMyOfferTable(SellPanels.Selected(countryDropdown));
        Open();
    });
}

internal static class SellPanels
{
    /// <summary>The shared country list, with the country the player is in selected.</summary>
    public static void FillCountries(CountryDropdown? dropdown)
    {
        if (dropdown.IsAlive()) dropdown.GetCountryListData(Countries.instance.countries);
    }

    public static int Selected(CountryDropdown? dropdown) => dropdown.IsAlive() && dropdown.countryDropdown.IsAlive() ? dropdown.countryDropdown.value : 0;
}
