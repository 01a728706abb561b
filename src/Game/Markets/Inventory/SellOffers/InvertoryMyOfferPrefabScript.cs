/*
 * Ties a product offer's row to MyInventoryMyOfferProductEstateTable, which keeps the offer and
 * its row from the tap until the edit or cancel.
 */
namespace Game.Markets;

/// <summary>A product offer's row.</summary>
public sealed class InvertoryMyOfferPrefabScript : InventoryOfferRow
{
    protected override void Edit(ProductMarket offer, int rowIndex) => MyInventoryMyOfferProductEstateTable.instance.OpenUpdateMyProductOfferDialogBox(offer, rowIndex);

    protected override void Cancel(ProductMarket offer, int rowIndex) => MyInventoryMyOfferProductEstateTable.instance.OpenDeleteMyProductOfferDialogBox(offer, rowIndex);
}
