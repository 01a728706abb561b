using Game.Core;

namespace Game.Markets;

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
