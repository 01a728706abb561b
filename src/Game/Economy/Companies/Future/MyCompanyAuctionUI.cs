using Game.Core;

namespace Game.Economy;

/// <summary>Confirms putting the open company up for auction; the auction market does the rest.</summary>
public sealed class MyCompanyAuctionUI : SingletonUi<MyCompanyAuctionUI>
{
    /// <summary>The player names no price: the placing always carries one.</summary>
    public const double AuctionPrice = 1.0;

    public void OnClickSendAuctionOfferPrice() => Guard(() =>
    {
        var placing = new PlaceCompanyInAuction
        {
            auctionPrice = AuctionPrice,
            companyId = MyCompanyDashBoardUI.instance!.selectedCompanyDetailTableId,
            playerId = PlayerSession.Instance.playerId,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<PlaceCompanyInAuctionResponce, PlaceCompanyInAuction>(
            Urls.urlForPlaceCompanyInAuctionMarket, placing, _ =>
            {
                Close();
                HeaderPrefabScript.instance.RefreshHeadersFromMarket();
            }));
    });

    public void OnClickClose() => Close();
}
