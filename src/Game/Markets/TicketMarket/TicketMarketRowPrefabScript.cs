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
        if (quantityField.IsAlive()) quantityField.text = "";
        if (iconButton.IsAlive())
        {
            iconButton.onClick.RemoveAllListeners();
            iconButton.onClick.AddListener(OnclickOnIcons);
        }
        if (buyButton.IsAlive())
        {
            buyButton.onClick.RemoveAllListeners();
            buyButton.onClick.AddListener(() => market.BuyBtnOnclick(this));
        }
    }

    /// <summary>What a partial buy leaves on the offer; the quantity typed is used up.</summary>
    public void Remaining(double qty)
    {
        SetText(qtyText, Numbers.General(qty));
        if (quantityField.IsAlive()) quantityField.text = "";
    }

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, 3f));
}
