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
        SetText(number, Numbers.General(position));
        SetText(seller, sellerName);
        SetText(amount, Numbers.General(onOffer));
        SetText(rate, rateText);
        SetText(quantityLabel, unit);
        SetText(offerId, Numbers.General(id));
        SetClick(buyButton, () => buy(this));
    }

    /// <summary>What an exchange leaves of the offer: the bare amount, and the id the world now knows it by.</summary>
    public void Remaining(double left, long id)
    {
        SetText(amount, Numbers.General(left));
        SetText(offerId, Numbers.General(id));
        SetText(quantity, "");
    }
}
