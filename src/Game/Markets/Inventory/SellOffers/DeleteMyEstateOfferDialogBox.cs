
namespace Game.Markets;

/// <summary>The question before an estate offer is cancelled from the sell-estates panel.</summary>
public sealed class DeleteMyEstateOfferDialogBox : OfferCancelPopup<DeleteMyEstateOfferDialogBox>
{
    protected override void Confirm() => MyInventoryMyOfferEstateTable.instance.DeleteProductMarketData();
}
