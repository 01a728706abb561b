using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>A currency the player holds sold for gold: the offer takes gold.</summary>
public sealed class MyInventorySellCurrencyPlaceMyOfferForm : MoneyOfferForm<MyInventorySellCurrencyPlaceMyOfferForm>
{
    /// <summary>The chosen currency's item id; a currency's id is its country's.</summary>
    public long selectedCurrencyId;
    public int selectedDropdownIndex;

    protected override string Side => Gold;

    protected override long OfferedId => selectedCurrencyId;

    protected override double Holding(ObjectGotFromCallBack view) => view.resourceQuantity;

    /// <summary>The picker's entry; with no currency held there is nothing to view.</summary>
    public void viewTotalCurrencyInventory(int index) => Guard(() =>
    {
        var currencies = CurrencyTypeDropdown.instance.currencyList;
        if (index < 0 || index >= currencies.Count) return;
        selectedDropdownIndex = index;
        selectedCurrencyId = currencies[index].id;
        RequestView();
    });

    protected override void Refresh() => viewTotalCurrencyInventory(selectedDropdownIndex);

    protected override void ReloadTable() => MyInventorySellCurrencyTable.instance.ReloadTable();
}
