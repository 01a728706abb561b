/*
 * Shows the player's product offers page by page and supplies the popups, minimum and form that
 * the inherited edit and cancel steps call. The first request, the page buttons and the reload
 * after an edit all go through FollowLink, which remembers the link it asks for; FillPage then
 * takes the neighbouring links and the rows from the reply.
 */
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>The player's product offers in one country, five to a page.</summary>
public sealed class MyInventoryMyOfferProductEstateTable : InventoryOfferTable<MyInventoryMyOfferProductEstateTable>
{
    /// <summary>
    /// Starts with an ampersand, so it can only follow a link that already has a query.
    /// </summary>
    public const string PageOfFive = "&product-type=0&product-id=0&page=0&page_size=5";

    // Set in the scene.
    public Button? nextPageButton;
    public Button? prevPageButton;

    public string nextUrl = "";
    public string prevUrl = "";

    // The page on screen, asked again after an edit.
    string shownUrl = "";

    protected override void RequestOffers()
    {
        var url = UrlBuilder.Query(Urls.urlForProductMarketMyOffer, "player-id", InventoryManager.instance.playerId);
        // A newly chosen country starts again at page 0.
        url = UrlBuilder.Query(url, "country-id", countryId) + PageOfFive;
        FollowLink(url);
    }

    protected override void ReloadOffers() => FollowLink(shownUrl);

    void FillPage(PaginationDataProductMarketInit? page)
    {
        // A null reply keeps the rows and both links.
        if (page is null) return;
        EmptyTable();
        (nextUrl, prevUrl) = TakePaging(page.nextURI, page.prevURI, nextPageButton, prevPageButton);
        Fill(page.content);
    }

    public void NextPage() => Guard(() => FollowLink(nextUrl));

    public void PrevPage() => Guard(() => FollowLink(prevUrl));

    void FollowLink(string link)
    {
        // Before the first request shownUrl is empty, so a reload sends nothing.
        if (string.IsNullOrEmpty(link)) return;
        // Set when asked, not when answered, so a reload in between repeats the newer page.
        shownUrl = link;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationDataProductMarketInit>(link, FillPage));
    }

    protected override void RefreshFormHolding() => MyInventroySellProductPlaceMyOfferForm.instance.OnClickSelectProductIdAndType();

    protected override double EditMinimum => UpdateMyProductOfferDialogBox.instance?.minPrice ?? 0;

    protected override void OpenEditPopup(ProductMarket offer) => UpdateMyProductOfferDialogBox.instance?.DisplayProductMaxPrice(offer.productId, offer.productType);

    protected override void OpenCancelPopup() => DeleteMyProductOfferDialogBox.instance?.Open();

    protected override void AskBelowMinimum(double quantity, double rate) => MinRateWarUI.instance?.UpdateInventoryProductOffer(quantity, rate);

    protected override void EditReply(ProductMarket offer, ProductMarketEditMyProductOffer reply)
    {
        // Set before the base refills the row, which copies this id.
        offer.marketId = reply.id;
        RefreshFormHolding();
    }
}
