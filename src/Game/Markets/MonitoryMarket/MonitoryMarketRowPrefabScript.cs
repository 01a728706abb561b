using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>One monetary offer: its place on the page, the seller, what is on offer at what ratio, and a quantity to buy.</summary>
public sealed class MonitoryMarketRowPrefabScript : Behaviour
{
    // Set in the scene.
    public MonitoryMarket? market;
    public Text? numberText;
    public Text? sellerText;
    public Text? amountText;
    public Text? rateText;
    public Text? quantityLabel;
    public InputField? quantityField;
    public Button? buyButton;

    // The offer's id, kept by the row; a partial buy replaces it with the one the world returns.
    public long id;

    public void FillRowData(MarketList offer, int number, Columns columns)
    {
        ArgumentNullException.ThrowIfNull(offer);
        id = offer.id;
        var amount = Numbers.General(offer.amount);
        var ratio = Numbers.General(offer.ratio);
        SetText(numberText, Numbers.General(number));
        SetText(sellerText, offer.sellerName);
        switch (columns)
        {
            case Columns.BuyGold:
                SetText(amountText, "Gold " + amount);
                SetText(rateText, "1GOLD=" + offer.currency + ratio);
                SetText(quantityLabel, "GOLD");
                break;
            case Columns.BuyCash:
                SetText(amountText, offer.currency + " " + amount);
                SetText(rateText, offer.currency + "1=" + ratio + "GOLD");
                SetText(quantityLabel, offer.currency);
                break;
            default:
                SetText(amountText, offer.currency + " " + amount);
                SetText(rateText, offer.currency + " 1=" + ratio + "GOLD");
                SetText(quantityLabel, offer.currency);
                break;
        }
        SetText(quantityField, "");
        SetClick(buyButton, () => market?.GetDataFromTable(this));
    }

    /// <summary>What a partial buy leaves: the bare amount, and the id the world now knows the offer by.</summary>
    public void Remaining(YourOfferReturnedObject left)
    {
        ArgumentNullException.ThrowIfNull(left);
        SetText(amountText, Numbers.General(left.remainingAmountQuantity));
        id = left.monetaryMarketId;
    }
}
