/*
 * Supplies the texts of a currency offer's row and passes its button presses to the currency
 * table, which keeps the selection and opens the popup.
 */
using Game.Core;

namespace Game.Markets;

public sealed class MyInventorySellCurrencyTableRowPrefabScript : MoneyOfferRow
{
    protected override string AmountText(YourOfferReturnedObject offer) => offer.currency + " " + Numbers.General(offer.amountQuantity);

    /// <summary>
    /// The ratio is gold per unit of currency: "ABC" at 2 reads "1 ABC = 2 Gold".
    /// </summary>
    protected override string RateText(YourOfferReturnedObject offer) => "1 " + offer.currency + " = " + Numbers.General(offer.ratio) + " Gold";

    protected override void OpenEdit(YourOfferReturnedObject offer, int position) => MyInventorySellCurrencyTable.instance.OpenUpdateMyCurrencydOfferDialogBox(offer, position);

    protected override void OpenDelete(YourOfferReturnedObject offer, int position) => MyInventorySellCurrencyTable.instance.OpenDeleteMyCurrencyOfferDialogBox(offer, position);
}
