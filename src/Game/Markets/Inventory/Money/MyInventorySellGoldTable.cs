/*
 * Runs the edit and delete of the player's gold-for-currency offers. Opening either popup first
 * stores the pressed offer and its position, and the request and reply that follow read them back
 * from there. A successful reply also refreshes the header and the gold form, since the holding
 * has changed.
 */
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>The player's offers that sell gold for a currency.</summary>
public sealed class MyInventorySellGoldTable : MoneyOfferTable<MyInventorySellGoldTable>
{
    public YourOfferReturnedObject? selectedGold;

    /// <summary>
    /// Goes into the list request, so it decides which offers this table shows.
    /// </summary>
    protected override string Side => Cash;

    protected override YourOfferReturnedObject? Selected { get => selectedGold; set => selectedGold = value; }

    protected override void RefreshForm() => MyInventorySellGoldPlaceMyOfferForm.instance.RefreshForm();

    public void OpenUpdateMyGoldOfferDialogBox(YourOfferReturnedObject offer, int position) => Guard(() =>
    {
        Select(offer, position);
        UpdateMyGoldOfferDialogBox.instance?.GetTotalPlayerGoldInInventory(offer.currencyId);
    });

    public void OpenDeleteMyGoldOfferDialogBox(YourOfferReturnedObject offer, int position) => Guard(() =>
    {
        // Must come before the popup opens, because the delete takes its market id from the
        // selection.
        Select(offer, position);
        DeleteMyGoldOfferDialogBox.instance?.Open();
    });

    public void EditGoldMarketData(double amount, double ratio) => Guard(() => Edit(amount, ratio));

    public void GetObjectFromEditMyOfferGold(CallBackObject? reply) => Guard(() => EditReply(reply));

    protected override void EditCallBack(CallBackObject? reply) => GetObjectFromEditMyOfferGold(reply);

    protected override void DeleteCallBack(bool deleted) => GetBoolFromCancelMyGoldOffer(deleted);

    public void DeleteGoldMarketData() => Guard(Delete);

    /// <summary>
    /// On false the row stays and nothing is refreshed.
    /// </summary>
    public void GetBoolFromCancelMyGoldOffer(bool deleted) => Guard(() => DeleteReply(deleted));
}
