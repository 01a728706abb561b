using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>One ticket offer: the ticket's picture with its name, the seller, the tickets left, the price in gold, and a quantity to buy.</summary>
public sealed class TicketMarketRowPrefabScript : Behaviour
{
    // Set in the scene.
    public Button? iconButton;
    public Image? iconImage;
    public GameObject? namePopUp;
    public Text? namePopUpText;
    public Text? playerNameText;
    public Text? qtyText;
    public Text? rateText;
    public InputField? quantityField;
    public Button? buyButton;

    // The offer's id, kept by the row.
    public int marketId;

    public void FillRowData(TicketMarket offer, TicketMarketingMain market)
    {
        ArgumentNullException.ThrowIfNull(offer);
        ArgumentNullException.ThrowIfNull(market);
        marketId = offer.marketId;
        ShowProduct(namePopUpText, iconImage, offer.productName);
        SetText(playerNameText, offer.playerName);
        SetText(qtyText, Numbers.General(offer.qty));
        SetText(rateText, "GOLD " + Numbers.General(offer.rate));
        SetText(quantityField, "");
        SetClick(iconButton, OnclickOnIcons);
        SetClick(buyButton, () => market.BuyBtnOnclick(this));
    }

    /// <summary>What a partial buy leaves on the offer; the quantity typed is used up.</summary>
    public void Remaining(double qty)
    {
        SetText(qtyText, Numbers.General(qty));
        SetText(quantityField, "");
    }

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, 3f));
}
