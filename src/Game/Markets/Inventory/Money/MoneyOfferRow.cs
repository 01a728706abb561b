using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>
/// One of the player's offers in the sell-money panel: what it sells, the rate asked and what is left, with its edit
/// and delete buttons. The buttons act on the record the row was filled from, at the row's place when pressed.
/// </summary>
public abstract class MoneyOfferRow : Behaviour
{
    // Set in the scene.
    public Text? goldOffered;
    public Text? currencyAsked;
    public Text? remainingGold;
    public Button? editButton;
    public Button? cancelButton;

    // Copies of the offer.
    public long monetaryMarketId;
    public double amountQuantity;
    public double remainingAmountQuantity;
    public double ratio;
    public string? currency;
    public string? exchangeWithType;
    public long currencyId;

    protected abstract string AmountText(YourOfferReturnedObject offer);

    protected abstract string RateText(YourOfferReturnedObject offer);

    protected abstract void OpenEdit(YourOfferReturnedObject offer, int position);

    protected abstract void OpenDelete(YourOfferReturnedObject offer, int position);

    public void FillRowData(YourOfferReturnedObject offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        monetaryMarketId = offer.monetaryMarketId;
        amountQuantity = offer.amountQuantity;
        remainingAmountQuantity = offer.remainingAmountQuantity;
        ratio = offer.ratio;
        currency = offer.currency;
        exchangeWithType = offer.exchangeWithType;
        currencyId = offer.currencyId;
        SetText(goldOffered, AmountText(offer));
        SetText(currencyAsked, RateText(offer));
        SetText(remainingGold, Numbers.General(offer.remainingAmountQuantity));
        Bind(editButton, () => OpenEdit(offer, gameObject.GetSiblingIndex()));
        Bind(cancelButton, () => OpenDelete(offer, gameObject.GetSiblingIndex()));
    }
}
