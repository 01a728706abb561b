using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>One of the player's own demands: the product with its picture, what is wanted at what price, and its edit and delete.</summary>
public sealed class YourDemandTableRowPrefabScript : Behaviour
{
    // Set in the scene.
    public YourDemandInPreOrderMarket? screen;
    public Text? productNameText;
    public Text? quantityText;
    public Text? priceText;
    public Image? iconImage;
    public Button? iconButton;
    public GameObject? namePopUp;
    public Text? namePopUpText;
    public Button? editButton;
    public Button? deleteButton;

    // What the row's actions read back.
    public long marketId;
    public long productId;
    public string? productType;

    public void FillRowData(PreOrderDTOList demand)
    {
        ArgumentNullException.ThrowIfNull(demand);
        SetText(productNameText, demand.productName);
        SetText(namePopUpText, demand.productName);
        if (iconImage.IsAlive()) IconManager.instance.DisplayiconForImageObject(demand.productName, iconImage);
        SetClick(iconButton, OnclickOnIcons);
        ShowFigures(demand.quantity, demand.currency, demand.price);
        (marketId, productId, productType) = (demand.marketId, demand.productId, demand.productType);
        SetClick(editButton, () => screen?.onClickEditOnTable(this));
        SetClick(deleteButton, () => screen?.onClickDeleteOnTable(this));
    }

    /// <summary>The demand as the world kept it after an edit.</summary>
    public void RefillAfterEdit(PreOrderDTO demand)
    {
        ArgumentNullException.ThrowIfNull(demand);
        ShowFigures(demand.quantity, demand.currency, demand.price);
    }

    void ShowFigures(double quantity, string? currency, double price)
    {
        SetText(quantityText, Numbers.General(quantity));
        SetText(priceText, currency + " " + Numbers.General(price));
    }

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, 3f));
}
