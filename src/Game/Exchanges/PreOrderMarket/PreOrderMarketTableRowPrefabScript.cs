using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// One demand: the product with its picture, the buyer, what is wanted at what price and the taxes on it; a quantity
/// to sell where the player stands in the demand's country, else the trip there.
/// </summary>
public sealed class PreOrderMarketTableRowPrefabScript : Behaviour
{
    public const string SellLabel = "Sell";
    public const string TravelLabel = "Travel";
    public const string NeedsTravel = "TRUE";

    // Set in the scene.
    public InitialPreOrderMarket? market;
    public Text? productNameText;
    public Text? buyerText;
    public Text? quantityText;
    public Text? priceText;
    public Text? vatText;
    public Text? importTaxText;
    public Text? netPriceText;
    public InputField? quantityField;
    public Button? actionButton;
    public Image? iconImage;
    public Button? iconButton;
    public GameObject? namePopUp;
    public Text? namePopUpText;
    public GameObject? changesGroup;
    public Button? editButton;
    public Button? deleteButton;

    // What the row's actions read back.
    public long marketId;
    public long productId;
    public string? productType;
    public string? productName;
    public long destinationCountryId;
    public string? destinationCountryName;

    /// <summary>Fills the row; a first page shows the bare price, a search's the price in the buyer's currency.</summary>
    public void FillRowData(PreOrderDTOList demand, bool barePrice)
    {
        ArgumentNullException.ThrowIfNull(demand);
        ShowProduct(demand.productName);
        SetText(buyerText, demand.buyerName);
        var price = Numbers.General(demand.price);
        ShowFigures(demand.quantity, barePrice ? price : demand.currency + " " + price, demand.vat, demand.importTax, demand.currency + " " + Numbers.General(demand.netPrice));
        marketId = demand.marketId;
        productId = demand.productId;
        var travel = demand.needTravel == NeedsTravel;
        // A travel row sells nothing, so it keeps no product type to check a sale by.
        productType = travel ? null : demand.productType;
        destinationCountryId = travel ? demand.order_placed_country_id : 0;
        destinationCountryName = travel ? demand.order_placed_country_name : null;
        if (quantityField.IsAlive()) quantityField.gameObject.SetActive(!travel);
        ShowChanges(demand.isYours == "true");
        if (!actionButton.IsAlive()) return;
        SetText(actionButton.label, travel ? TravelLabel : SellLabel);
        SetClick(actionButton, travel ? () => market?.onTravel(this) : () => market?.GetDataFromTablefromSpecificButtonClick(this));
    }

    /// <summary>What the demand still wants after a sale, its price as the bare number.</summary>
    public void RefillAfterSale(PreOrderDTOList demand)
    {
        ArgumentNullException.ThrowIfNull(demand);
        SetText(quantityField, "");
        ShowProduct(demand.productName);
        ShowFigures(demand.quantity, Numbers.General(demand.price), demand.vat, demand.importTax, demand.currency + "  " + Numbers.General(demand.netPrice));
    }

    /// <summary>The demand as changed: its figures as the bare numbers.</summary>
    public void RefillAfterEdit(PreOrderDTO demand)
    {
        ArgumentNullException.ThrowIfNull(demand);
        ShowFigures(demand.quantity, Numbers.General(demand.price), demand.vat, demand.importTax, Numbers.General(demand.netPrice));
    }

    void ShowFigures(double quantity, string price, double vat, double importTax, string netPrice)
    {
        SetText(quantityText, Numbers.General(quantity));
        SetText(priceText, price);
        SetText(vatText, Numbers.General(vat));
        SetText(importTaxText, Numbers.General(importTax));
        SetText(netPriceText, netPrice);
    }

    /// <summary>Only a demand's owner may change or delete it, so only his own rows offer it.</summary>
    void ShowChanges(bool own)
    {
        if (changesGroup.IsAlive()) changesGroup.SetActive(own);
        SetClick(editButton, () => market?.onClickEditOnTable(this));
        SetClick(deleteButton, () => market?.onClickDeleteOnTable(this));
    }

    void ShowProduct(string? name)
    {
        productName = name;
        SetText(productNameText, name);
        SetText(namePopUpText, name);
        if (iconImage.IsAlive()) IconManager.instance.DisplayiconForImageObject(name, iconImage);
        SetClick(iconButton, OnclickOnIcons);
    }

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, 3f));
}
