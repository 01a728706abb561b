using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>One of the player's own monetary offers: its place, what it sells, the ratio asked, what is left, and its edit and delete buttons.</summary>
public sealed class YourOfferInMonitoryMarketPrefabScript : Behaviour
{
    // Set in the scene.
    public SeeYourOfferInMonitoryMarket? owner;
    public Text? numberText;
    public Text? amountText;
    public Text? rateText;
    public Text? remainingText;
    public Button? editButton;
    public Button? deleteButton;

    // The offer the row shows; an edit replaces it with the one the world returns.
    public YourOfferReturnedObject? offer;
    public int monetaryMarketId;

    /// <summary>A row of a list: the gold side's offers sell a currency for gold, the cash side's gold for a currency.</summary>
    public void FillRowData(YourOfferReturnedObject mine, int number, bool goldSide)
    {
        ArgumentNullException.ThrowIfNull(mine);
        Keep(mine);
        var amount = Numbers.General(mine.amountQuantity);
        var ratio = Numbers.General(mine.ratio);
        SetText(numberText, Numbers.General(number));
        SetText(amountText, goldSide ? mine.currency + amount : "Gold " + amount);
        SetText(rateText, goldSide ? "1" + mine.currency + "=" + ratio + "GOLD" : "1 GOLD =" + mine.currency + ratio);
        SetText(remainingText, Numbers.General(mine.remainingAmountQuantity));
        Bind(editButton, SeeYourOfferInMonitoryMarket.EditButtonName);
        Bind(deleteButton, SeeYourOfferInMonitoryMarket.DeleteButtonName);
    }

    /// <summary>The row after an edit, written by the side the world names for the offer.</summary>
    public void Edited(YourOfferReturnedObject changed)
    {
        ArgumentNullException.ThrowIfNull(changed);
        Keep(changed);
        var amount = Numbers.General(changed.amountQuantity);
        var ratio = Numbers.General(changed.ratio);
        var takesGold = changed.exchangeWithType == SeeYourOfferInMonitoryMarket.Gold;
        SetText(amountText, takesGold ? changed.currency + amount : "GOLD" + amount);
        SetText(rateText, takesGold ? "1" + changed.currency + "=" + ratio + "GOLD" : "1 GOLD = " + changed.currency + ratio);
        SetText(remainingText, Numbers.General(changed.remainingAmountQuantity));
    }

    void Keep(YourOfferReturnedObject mine)
    {
        offer = mine;
        monetaryMarketId = mine.monetaryMarketId;
    }

    void Bind(Button? button, string name) => SetClick(button, () => owner?.ClickEditButtonOrDeleteButton(this, name));
}
