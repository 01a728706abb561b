/*
 * Words one of the player's gold offers for its row and passes the row's edit and delete, with the
 * offer and its position, to MyInventorySellGoldTable, which opens the matching dialog.
 */
using Game.Core;

namespace Game.Markets;

public sealed class MyInventorySellGoldTableRowPrefabScript : MoneyOfferRow
{
    protected override string AmountText(YourOfferReturnedObject offer) => "GOLD " + Numbers.General(offer.amountQuantity);

    /// <summary>
    /// The currency runs straight into the ratio, with no space between.
    /// </summary>
    protected override string RateText(YourOfferReturnedObject offer) => "1 Gold = " + offer.currency + Numbers.General(offer.ratio);

    protected override void OpenEdit(YourOfferReturnedObject offer, int position) => MyInventorySellGoldTable.instance.OpenUpdateMyGoldOfferDialogBox(offer, position);

    protected override void OpenDelete(YourOfferReturnedObject offer, int position) => MyInventorySellGoldTable.instance.OpenDeleteMyGoldOfferDialogBox(offer, position);
}
