/*
 * Edits one of the player's gold offers: lowerCeiling is the minimum, and the amount and ratio go
 * on to MyInventorySellGoldTable.
 */
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

public sealed class UpdateMyGoldOfferDialogBox : MoneyOfferEditPopup<UpdateMyGoldOfferDialogBox>
{
    protected override string Side => Cash;

    protected override double Minimum(ObjectGotFromCallBack view) => view.lowerCeiling;

    protected override void Edit(double amount, double ratio) => MyInventorySellGoldTable.instance.EditGoldMarketData(amount, ratio);
}
