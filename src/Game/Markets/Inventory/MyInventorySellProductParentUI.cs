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
