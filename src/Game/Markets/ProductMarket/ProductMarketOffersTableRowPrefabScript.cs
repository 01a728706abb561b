/*
 * Shows one offer and acts on its button. FillRowData prepares the whole row, including whether
 * the button buys or travels, while RefillRowData renews only the offer's data and is also called
 * by the table after a purchase. Buying reads the quantity here and passes it with the offer and
 * the row itself to the table, which does the posting.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>One offer: seller, quantity and price, the product's picture, and either a quantity to buy or the trip there.</summary>
public sealed class ProductMarketOffersTableRowPrefabScript : Behaviour
{
    public const string BuyLabel = "Buy";
    public const string TravelLabel = "Travel";
    public const string EnterQuantity = "Enter a Quantity";

    // Set in the scene.
    public ProductMarketOfferTable? table;
    public Text? sellerText;
    public Text? quantityText;
    public Text? priceText;
    public InputField? quantityField;
    public Button? actionButton;
    public Image? iconImage;
    public Button? iconButton;
    public GameObject? namePopUp;
    public Text? namePopUpText;

    // The offer's ids, kept by the row.
    public long id;
    public long countryId;
    public string? countryName;

    /// <summary>
    /// The record on show, which OnClickBuy sends; null until the row is filled, and a click then
    /// does nothing.
    /// </summary>
    ProductMarket? offer;

    public void FillRowData(ProductMarket record)
    {
        ArgumentNullException.ThrowIfNull(record);
        RefillRowData(record);
        // A travel offer cannot be bought from here, so its quantity field is hidden and the
        // button leads to the trip instead.
        if (quantityField.IsAlive()) quantityField.gameObject.SetActive(!record.travel);
        if (!actionButton.IsAlive()) return;
        SetText(actionButton.label, record.travel ? TravelLabel : BuyLabel);
        // The travel action holds on to this record, whereas OnClickBuy reads the offer field when
        // clicked and so sees a later refill.
        SetClick(actionButton, record.travel ? () => table?.Travel(record) : OnClickBuy);
    }

    public void RefillRowData(ProductMarket record)
    {
        ArgumentNullException.ThrowIfNull(record);
        offer = record;
        id = record.marketId;
        countryId = record.countryId;
        countryName = record.countryName;
        SetText(sellerText, record.playerName);
        SetText(quantityText, Numbers.General(record.qty));
        SetText(priceText, record.currency + " " + Numbers.General(record.rate));
        ShowProduct(namePopUpText, iconImage, record.productName);
        SetClick(iconButton, OnclickOnIcons);
    }

    void OnClickBuy() => Guard(() =>
    {
        if (offer is null || !quantityField.IsAlive() || !table.IsAlive()) return;
        var typed = quantityField.text;
        if (string.IsNullOrEmpty(typed))
        {
            table.DisplayErrMsg(EnterQuantity);
            quantityField.text = "";
            return;
        }
        // A quantity that is not a number sends nothing, keeps what was typed and says so.
        if (!ReadTyped(typed, out var quantity, table.DisplayErrMsg)) return;
        // The row passes itself along so that the reply can find it again; the field is emptied
        // without waiting for that reply.
        table.BuyProductFromProductMarket(offer, quantity, this);
        quantityField.text = "";
    });

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, 3f));
}
