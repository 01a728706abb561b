/*
 * Edits one of the player's currency offers: minExchangeRate is the minimum, and the amount and
 * ratio go on to MyInventorySellCurrencyTable.
 */
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

public sealed class UpdateMyCurrencyOfferDialogBox : MoneyOfferEditPopup<UpdateMyCurrencyOfferDialogBox>
{
    protected override string Side => Gold;

    protected override double Minimum(ObjectGotFromCallBack view) => view.minExchangeRate;

    protected override void Edit(double amount, double ratio) => MyInventorySellCurrencyTable.instance.EditCurrencyMarketData(amount, ratio);
}
