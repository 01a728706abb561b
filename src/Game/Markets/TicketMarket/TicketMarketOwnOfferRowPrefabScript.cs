using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>One of the player's own ticket offers: the ticket's picture with its name, tickets, price, tax and net, and its edit and cancel buttons.</summary>
public sealed class TicketMarketOwnOfferRowPrefabScript : Behaviour
{
    // Set in the scene.
    public Button? iconButton;
    public Image? iconImage;
    public GameObject? namePopUp;
    public Text? namePopUpText;
    public Text? qtyText;
    public Text? rateText;
    public Text? vatText;
    public Text? netAmtText;
    public Button? editButton;
    public Button? cancelButton;

    // The offer's ids and type, kept by the row.
    public long marketId;
    public long productId;
    public string? productType;

    public void FillRowData(TicketMarket offer, TicketMarketViewYourOfferMain owner)
    {
        ArgumentNullException.ThrowIfNull(offer);
        ArgumentNullException.ThrowIfNull(owner);
        marketId = offer.marketId;
        productId = offer.productId;
        productType = offer.productType;
        ShowProduct(namePopUpText, iconImage, offer.productName);
        SetText(qtyText, Numbers.General(offer.qty));
        SetText(rateText, Numbers.General(offer.rate));
        SetText(vatText, Numbers.General(offer.vat));
        SetText(netAmtText, Numbers.General(offer.netAmt));
        SetClick(iconButton, OnclickOnIcons);
        SetClick(editButton, () => owner.onClickEditOnTable(this));
        SetClick(cancelButton, () => owner.onClickDeleteOnTable(this));
    }

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, 3f));
}
