
namespace Game.Markets;

/// <summary>The edit popup of a product offer under the sell-products panel.</summary>
public sealed class UpdateMyProductOfferDialogBox : OfferEditPopup<UpdateMyProductOfferDialogBox>
{
    protected override void Submit(double quantity, double rate) => MyInventoryMyOfferProductEstateTable.instance.EditProductMarketData(quantity, rate);
}

/// <summary>The edit popup of an estate offer under the sell-estates panel.</summary>
public sealed class UpdateMyEstateOfferDialogBox : OfferEditPopup<UpdateMyEstateOfferDialogBox>
{
    protected override void Submit(double quantity, double rate) => MyInventoryMyOfferEstateTable.instance.EditProductMarketData(quantity, rate);
}

/// <summary>The question before a product offer is cancelled from the sell-products panel.</summary>
public sealed class DeleteMyProductOfferDialogBox : OfferCancelPopup<DeleteMyProductOfferDialogBox>
{
    protected override void Confirm() => MyInventoryMyOfferProductEstateTable.instance.DeleteProductMarketData();
}

/// <summary>The question before an estate offer is cancelled from the sell-estates panel.</summary>
public sealed class DeleteMyEstateOfferDialogBox : OfferCancelPopup<DeleteMyEstateOfferDialogBox>
{
    protected override void Confirm() => MyInventoryMyOfferEstateTable.instance.DeleteProductMarketData();
}
