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
        SetText(namePopUpText, record.productName);
        SetText(quantityText, Numbers.General(record.qty));
        SetText(currencyText, record.currency);
        SetText(priceText, record.currency + " " + Numbers.General(record.rate));
        SetText(vatText, Numbers.General(record.vat));
        SetText(importTaxText, Numbers.General(record.importTax));
        SetText(netText, Numbers.General(record.netAmt));
        Bind(editButton, () => ProductMarketMyOfferManager.instance?.OpenUpdateMyProductOfferDialogBox(record, gameObject.GetSiblingIndex()));
        Bind(cancelButton, () => ProductMarketMyOfferManager.instance?.OpenDeleteMyProductOfferDialogBox(record, gameObject.GetSiblingIndex()));
        if (iconImage.IsAlive()) IconManager.instance.DisplayiconForImageObject(record.productName, iconImage);
        Bind(iconButton, OnclickOnIcons);
    }

    public void OnclickOnIcons() => Guard(() =>
    {
        if (namePopUp.IsAlive()) StartRoutine(Rest.HidePanelForCertainTime(namePopUp, 3f));
    });

    static void Bind(Button? button, Action action)
    {
        if (!button.IsAlive()) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
