/*
 * Passes the popup's Delete step on to the gold offers table's singleton.
 */
namespace Game.Markets;

public sealed class DeleteMyGoldOfferDialogBox : MoneyOfferDeletePopup<DeleteMyGoldOfferDialogBox>
{
    protected override void Delete() => MyInventorySellGoldTable.instance.DeleteGoldMarketData();
}
