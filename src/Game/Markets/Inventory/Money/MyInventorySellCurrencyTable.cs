/*
 * Runs the edit and delete of the player's currency-for-gold offers. A pressed row hands over its
 * offer and position, which become the selection before a popup opens. The edit or delete sent
 * later, and its reply, work on that selection rather than on arguments of their own.
 */
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>The player's offers that sell a currency for gold.</summary>
public sealed class MyInventorySellCurrencyTable : MoneyOfferTable<MyInventorySellCurrencyTable>
{
    /// <summary>
    /// Null until a row is pressed; while it is null, an edit or delete sends nothing.
    /// </summary>
    public YourOfferReturnedObject? selectedCurrency;

    protected override string Side => Gold;

    protected override YourOfferReturnedObject? Selected { get => selectedCurrency; set => selectedCurrency = value; }

    protected override void RefreshForm() => MyInventorySellCurrencyPlaceMyOfferForm.instance.RefreshForm();

    public void OpenUpdateMyCurrencydOfferDialogBox(YourOfferReturnedObject offer, int position) => Guard(() =>
    {
        Select(offer, position);
        // The popup opens only when the ratio bounds for this currency id have arrived, so a
        // failed request leaves just the selection changed.
        UpdateMyCurrencyOfferDialogBox.instance?.GetTotalPlayerGoldInInventory(offer.currencyId);
    });

    public void OpenDeleteMyCurrencyOfferDialogBox(YourOfferReturnedObject offer, int position) => Guard(() =>
    {
        Select(offer, position);
        DeleteMyCurrencyOfferDialogBox.instance?.Open();
    });

    public void EditCurrencyMarketData(double amount, double ratio) => Guard(() => Edit(amount, ratio));

    public void GetObjectFromEditMyOfferCurrency(CallBackObject? reply) => Guard(() => EditReply(reply));

    protected override void EditCallBack(CallBackObject? reply) => GetObjectFromEditMyOfferCurrency(reply);

    protected override void DeleteCallBack(bool deleted) => GetBoolFromCancelMyCurrencyOffer(deleted);

    public void DeleteCurrencyMarketData() => Guard(Delete);

    public void GetBoolFromCancelMyCurrencyOffer(bool deleted) => Guard(() => DeleteReply(deleted));
}
