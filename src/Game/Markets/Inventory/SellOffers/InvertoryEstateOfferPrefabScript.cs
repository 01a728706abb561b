using Engine.UI;

namespace Game.Markets;

/// <summary>An estate offer's row, with the currency it is priced in.</summary>
public sealed class InvertoryEstateOfferPrefabScript : InventoryOfferRow
{
    // Set in the scene.
    public Text? currencyText;

    public override void FillRowData(ProductMarket offer)
    {
        base.FillRowData(offer);
        SetText(currencyText, offer.currency);
    }

    protected override void Edit(ProductMarket offer, int rowIndex) => MyInventoryMyOfferEstateTable.instance.OpenUpdateMyProductOfferDialogBox(offer, rowIndex);

    protected override void Cancel(ProductMarket offer, int rowIndex) => MyInventoryMyOfferEstateTable.instance.OpenDeleteMyProductOfferDialogBox(offer, rowIndex);
}
