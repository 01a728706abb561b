using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>The sell-currency side: a form for one of the currencies the player holds, and the offers of one country.</summary>
public sealed class MyInventorySellCurrencyParentUI : SingletonUi<MyInventorySellCurrencyParentUI>
{
    // Set in the scene.
    public Dropdown? currencyDropdownForm;
    public Dropdown? countryDropdownTable;
    public Toggle? cashToggle;
    public GameObject? noCurrencyText;

    Routine? filling;

    public void LoadUI(List<PlayerInventoryItem>? monies) => Guard(() =>
    {
        var picker = CurrencyTypeDropdown.instance;
        picker.FillCurrencyDropdown(monies);
        var form = MyInventorySellCurrencyPlaceMyOfferForm.instance;
        // Holding no currency, there is nothing to view or place.
        var none = picker.currencyList.Count == 0;
        if (noCurrencyText.IsAlive()) noCurrencyText.SetActive(none);
        SetUsable(form.placeOfferButton, !none);
        if (none)
        {
            SetText(form.totalQuantityInInventory, "");
            SetText(form.exchangeRatio, "");
        }
        StopRoutine(filling);
        filling = StartRoutine(FillTable());
        if (!none) form.viewTotalCurrencyInventory(currencyDropdownForm.IsAlive() ? currencyDropdownForm.value : 0);
        Open();
    });

    IEnumerator FillTable()
    {
        if (CountryList is null) yield return Wait.Until(() => CountryList is not null);
        Guard(() =>
        {
            if (CountryList is not { Count: > 0 } countries) return;
            MyInventorySellCurrencyTable.instance.loadOfferTable(FillCountries(countryDropdownTable, countries));
        });
    }
}
