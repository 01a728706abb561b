using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>Gold sold for a country's currency: the offer takes cash.</summary>
public sealed class MyInventorySellGoldPlaceMyOfferForm : MoneyOfferForm<MyInventorySellGoldPlaceMyOfferForm>
{
    /// <summary>The country whose currency the gold is sold for.</summary>
    public int countryId;

    protected override string Side => Cash;

    protected override long OfferedId => countryId;

    protected override double Holding(ObjectGotFromCallBack view) => view.gold;

    public void GetTotalPlayerGoldInInventory(int country) => Guard(() =>
    {
        countryId = country;
        RequestView();
    });

    public void OnClickSelectCountryId(int index) => Guard(() => GetTotalPlayerGoldInInventory(CountryIdAt(index)));

    protected override void Refresh() => GetTotalPlayerGoldInInventory(countryId);

    protected override void ReloadTable() => MyInventorySellGoldTable.instance.ReloadTable();
}
