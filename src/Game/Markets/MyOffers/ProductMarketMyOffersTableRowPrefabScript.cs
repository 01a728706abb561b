/*
 * Each row binds one offer record to its labels and buttons. ProductMarketMyOfferTable calls
 * FillRowData as it adds the row; edit and cancel then hand the record and the row's position to
 * ProductMarketMyOfferManager, which opens the matching popup.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>One of the player's own offers: quantity, price, taxes and what he nets, with edit and cancel.</summary>
public sealed class ProductMarketMyOffersTableRowPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? quantityText;
    public Text? currencyText;
    public Text? priceText;
    public Text? vatText;
    public Text? importTaxText;
    public Text? netText;
    public Button? editButton;
    public Button? cancelButton;
    public Image? iconImage;
    public Button? iconButton;
    public GameObject? namePopUp;
    public Text? namePopUpText;

    public ProductMarket? offer;

    public void FillRowData(ProductMarket record)
    {
        ArgumentNullException.ThrowIfNull(record);
        offer = record;
        ShowOwnOffer(record, quantityText, priceText, vatText, importTaxText);
        SetText(currencyText, record.currency);
        SetText(netText, Numbers.General(record.netAmt));
        // The position is read at the tap, not when the row is filled: once the row at 0 is
        // deleted, the row filled at 1 has to report 0 for RowAt to find it.
        SetClick(editButton, () => ProductMarketMyOfferManager.instance?.OpenUpdateMyProductOfferDialogBox(record, gameObject.GetSiblingIndex()));
        SetClick(cancelButton, () => ProductMarketMyOfferManager.instance?.OpenDeleteMyProductOfferDialogBox(record, gameObject.GetSiblingIndex()));
        ShowProduct(namePopUpText, iconImage, record.productName);
        SetClick(iconButton, OnclickOnIcons);
    }

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, 3f));
}
