
namespace Game.Markets;

/// <summary>The edit popup of a product offer under the sell-products panel.</summary>
public sealed class UpdateMyProductOfferDialogBox : OfferEditPopup<UpdateMyProductOfferDialogBox>
{
    protected override void Submit(double quantity, double rate) => MyInventoryMyOfferProductEstateTable.instance.EditProductMarketData(quantity, rate);
}
