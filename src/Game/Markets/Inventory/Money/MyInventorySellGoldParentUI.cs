using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>The sell-gold side: a form for the country whose currency the gold is sold for, and the offers of one country.</summary>
public sealed class MyInventorySellGoldParentUI : SingletonUi<MyInventorySellGoldParentUI>
{
    // Set in the scene.
    public Dropdown? countryDropdownForm;
    public Dropdown? countryDropdownTable;
    public Toggle? goldToggle;

    Routine? filling;

    public void LoadUI() => Guard(() =>
    {
        StopRoutine(filling);
        filling = StartRoutine(Fill());
        Open();
    });

    IEnumerator Fill()
    {
        // On the first opening the shared country list may still be on its way.
        if (CountryList is null) yield return Wait.Until(() => CountryList is not null);
        Guard(() =>
        {
            if (CountryList is not { Count: > 0 } countries) return;
            var formIndex = FillCountries(countryDropdownForm, countries);
            var tableIndex = FillCountries(countryDropdownTable, countries);
            MyInventorySellGoldPlaceMyOfferForm.instance.GetTotalPlayerGoldInInventory(CountryIdAt(formIndex));
            MyInventorySellGoldTable.instance.loadOfferTable(tableIndex);
        });
    }
}
