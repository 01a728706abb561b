
namespace Game.Markets;

/// <summary>The question before a product offer is cancelled from the sell-products panel.</summary>
public sealed class DeleteMyProductOfferDialogBox : OfferCancelPopup<DeleteMyProductOfferDialogBox>
{
    protected override void Confirm() => MyInventoryMyOfferProductEstateTable.instance.DeleteProductMarketData();
}
