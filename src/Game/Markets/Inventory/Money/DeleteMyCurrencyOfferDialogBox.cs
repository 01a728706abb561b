/*
 * Passes the popup's Delete step on to the currency offers table's singleton.
 */
namespace Game.Markets;

public sealed class DeleteMyCurrencyOfferDialogBox : MoneyOfferDeletePopup<DeleteMyCurrencyOfferDialogBox>
{
    protected override void Delete() => MyInventorySellCurrencyTable.instance.DeleteCurrencyMarketData();
}
