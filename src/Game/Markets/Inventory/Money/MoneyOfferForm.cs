using Engine.UI;
using Game.Core;
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>
/// A form of the sell-money panel: what the player holds of what the side sells, the world's ratio bounds for it,
/// and an amount and rate to place. The world checks the amount and the ratio; the form shows the bounds only.
/// </summary>
public abstract class MoneyOfferForm<T> : Singleton<T> where T : MoneyOfferForm<T>, new()
{
    // Set in the scene.
    public Text? totalQuantityInInventory;
    public InputField? playerInputQuantity;
    public InputField? playerInputRate;
    public Text? exchangeRatio;
    public Button? placeOfferButton;

    /// <summary>The side's view value, which is also what its offers take in exchange ("CASH" or "GOLD").</summary>
    protected abstract string Side { get; }

    /// <summary>The id the view is asked for and the offer placed with.</summary>
    protected abstract long OfferedId { get; }

    protected abstract double Holding(ObjectGotFromCallBack view);

    /// <summary>Asks the view again for what the form shows now.</summary>
    protected abstract void Refresh();

    protected abstract void ReloadTable();

    protected override void Start() => Bind(placeOfferButton, OnClickPlaceOffer);

    protected void RequestView()
    {
        Empty(playerInputQuantity);
        Empty(playerInputRate);
        StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(View(OfferedId, Side), GetCallBackDataCurrencyDirectlyFromDropdown));
    }

    public void GetCallBackDataCurrencyDirectlyFromDropdown(ObjectGotFromCallBack? view) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(view);
        SetText(totalQuantityInInventory, Numbers.General(Holding(view)));
        SetText(exchangeRatio, Bounds(view.lowerCeiling, view.upperCeiling));
    });

    /// <summary>A number that cannot be read sends nothing and says so.</summary>
    public void OnClickPlaceOffer() => Guard(() =>
    {
        if (!ReadTyped(playerInputQuantity, out var amount) || !ReadTyped(playerInputRate, out var rate)) return;
        var offer = new ObjectToSendForPlaceYourOffer
        {
            amount = amount, currencyId = checked((int)OfferedId), exchangeWithType = Side, id = 0, playerId = PlayerId, ratio = rate, sellerPlayerName = null,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<CallBackObject, ObjectToSendForPlaceYourOffer>(Urls.urlForMonitoryMarketSavePlaceYourOffer, offer, GetReturnedData));
    });

    public void GetReturnedData(CallBackObject? reply) => Guard(() =>
    {
        // What is put on offer leaves the holding, so the header's gold or money changes as after a sale.
        RefreshHeader();
        Refresh();
        Empty(playerInputQuantity);
        Empty(playerInputRate);
        ReloadTable();
    });

    /// <summary>After an edit or a delete the holding has changed.</summary>
    public void RefreshForm() => Guard(Refresh);
}
