/*
 * Loads the player's estate offers with one request and supplies the popups, minimum and form that
 * the inherited edit and cancel steps call. The inherited loadMyOfferTable sets countryId before
 * it calls RequestOffers, and a reload repeats the same request for that country.
 */
using Game.Core;

namespace Game.Markets;

/// <summary>The player's estate offers in one country, all of them.</summary>
public sealed class MyInventoryMyOfferEstateTable : InventoryOfferTable<MyInventoryMyOfferEstateTable>
{
    protected override void ReloadOffers() => RequestOffers();

    protected override void RequestOffers()
    {
        var url = UrlBuilder.Append(Urls.urlForSearchMyOfferEstate, InventoryManager.instance.playerId);
        url = UrlBuilder.Query(url, "country-id", countryId);
        url = UrlBuilder.Query(url, "product-id", 0);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<ProductMarket>>(url, offers =>
        {
            // A null reply leaves the table as it stands; an empty list clears it.
            if (offers is not null) Fill(offers);
        }));
    }

    protected override void RefreshFormHolding() => MyInventroySellEstatePlaceMyOfferForm.instance.ReloadInventoryData();

    /// <summary>
    /// With no popup the minimum is 0, so only a negative rate asks first.
    /// </summary>
    protected override double EditMinimum => UpdateMyEstateOfferDialogBox.instance?.minPrice ?? 0;

    protected override void OpenEditPopup(ProductMarket offer) => UpdateMyEstateOfferDialogBox.instance?.DisplayProductMaxPrice(offer.productId, offer.productType);

    protected override void OpenCancelPopup() => DeleteMyEstateOfferDialogBox.instance?.Open();

    protected override void AskBelowMinimum(double quantity, double rate) => MinRateWarUI.instance?.UpdateInventoryEstateOffer(quantity, rate);

    protected override void EditReply(ProductMarket offer, ProductMarketEditMyProductOffer reply)
    {
        RefreshFormHolding();
        // Later edits and cancels send this id.
        offer.marketId = reply.id;
    }
}
