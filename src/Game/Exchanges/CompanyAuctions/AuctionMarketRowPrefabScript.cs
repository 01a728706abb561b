using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>One auction of another player: its number and seller, the auction's parts, and an amount of gold to bid.</summary>
public sealed class AuctionMarketRowPrefabScript : AuctionRowBase
{
    // Set in the scene.
    public Text? numberText;
    public Text? sellerNameText;
    public InputField? amountField;
    public Button? bidButton;

    public void FillRowData(AuctionMarketList auction, int number, bool goldUnit, InitialAuctionMarketScript market)
    {
        ArgumentNullException.ThrowIfNull(auction);
        ArgumentNullException.ThrowIfNull(market);
        SetText(numberText, Numbers.General(number));
        SetText(sellerNameText, auction.sellerName);
        SetText(amountField, "");
        FillAuction(auction, goldUnit);
        SetClick(bidButton, () => market.onClickBidButtonOnTable(this));
    }

    /// <summary>The auction as the world has it after a bid; the number and the countdown stay.</summary>
    public void AfterBid(AuctionMarketList auction)
    {
        ArgumentNullException.ThrowIfNull(auction);
        SetText(sellerNameText, auction.sellerName);
        ShowFigures(auction.companyName, auction.attributes, auction.topBidder, auction.topBiddingPrice, goldUnit: false);
        SetText(amountField, "");
    }
}
