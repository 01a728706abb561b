namespace Game.Markets;

/// <summary>The edit popup of an own offer in the market's my-offers panel.</summary>
public sealed class UpdateProductMarketMyOffer : OfferEditPopup<UpdateProductMarketMyOffer>
{
    protected override void Submit(double quantity, double rate) => ProductMarketMyOfferManager.instance?.EditMyProductOffer(quantity, rate);
}
