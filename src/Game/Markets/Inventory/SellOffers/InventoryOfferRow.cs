using Engine;
using Engine.UI;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>One of the player's offers under a sell panel: quantity, price and taxes, with edit and cancel on its own offer.</summary>
public abstract class InventoryOfferRow : Behaviour
{
    // Set in the scene.
    public Text? quantityText;
    public Text? priceText;
    public Text? vatText;
    public Text? importTaxText;
    public Button? editButton;
    public Button? cancelButton;
    public Image? iconImage;
    public Button? iconButton;
    public GameObject? namePopUp;
    public Text? namePopUpText;

    public long marketId;

    protected abstract void Edit(ProductMarket offer, int rowIndex);

    protected abstract void Cancel(ProductMarket offer, int rowIndex);

    public virtual void FillRowData(ProductMarket offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        marketId = offer.marketId;
        ShowOwnOffer(offer, quantityText, priceText, vatText, importTaxText);
        SetClick(editButton, () => Edit(offer, gameObject.GetSiblingIndex()));
        SetClick(cancelButton, () => Cancel(offer, gameObject.GetSiblingIndex()));
        ShowProduct(namePopUpText, iconImage, offer.productName);
        SetClick(iconButton, OnclickOnIcons);
    }

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, 3f));
}
