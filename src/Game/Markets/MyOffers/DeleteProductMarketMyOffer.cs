namespace Game.Markets;

/// <summary>The question before an own offer is cancelled from the market's my-offers panel.</summary>
public sealed class DeleteProductMarketMyOffer : OfferCancelPopup<DeleteProductMarketMyOffer>
{
    protected override void Confirm() => ProductMarketMyOfferManager.instance?.CancelMyProductMarketOffer();

    public void OnClickCloseEditPanel() => Close();
}
