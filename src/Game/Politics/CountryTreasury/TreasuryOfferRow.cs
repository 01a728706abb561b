using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// One monetary offer under the treasury: its place in the list, the seller, the amount and rate, a quantity with
/// its unit, the buy button, and a hidden text holding the offer's id.
/// </summary>
public sealed class TreasuryOfferRow : Behaviour
{
    // Set in the scene.
    public Text? number;
    public Text? seller;
    public Text? amount;
    public Text? rate;
    public Text? quantityLabel;
    public InputField? quantity;
    public Button? buyButton;
    public Text? offerId;

    public void Fill(int position, string? sellerName, double onOffer, string rateText, string unit, long id, Action<TreasuryOfferRow> buy)
    {
        Set(number, Numbers.General(position));
        Set(seller, sellerName);
        Set(amount, Numbers.General(onOffer));
        Set(rate, rateText);
        Set(quantityLabel, unit);
        Set(offerId, Numbers.General(id));
        if (!buyButton.IsAlive()) return;
        buyButton.onClick.RemoveAllListeners();
        buyButton.onClick.AddListener(() => buy(this));
    }

    /// <summary>What an exchange leaves of the offer: the bare amount, and the id the world now knows it by.</summary>
    public void Remaining(double left, long id)
    {
        Set(amount, Numbers.General(left));
        Set(offerId, Numbers.General(id));
        if (quantity.IsAlive()) quantity.text = "";
    }

    static void Set(Text? text, string? value)
    {
        if (text.IsAlive()) text.text = value ?? "";
    }
}
