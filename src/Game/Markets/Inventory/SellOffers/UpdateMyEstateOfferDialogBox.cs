
namespace Game.Markets;

/// <summary>The edit popup of an estate offer under the sell-estates panel.</summary>
public sealed class UpdateMyEstateOfferDialogBox : OfferEditPopup<UpdateMyEstateOfferDialogBox>
{
    protected override void Submit(double quantity, double rate) => MyInventoryMyOfferEstateTable.instance.EditProductMarketData(quantity, rate);
}
