using Engine.UI;

namespace Game.Exchanges;

/// <summary>One of the player's own auctions: the auction's parts and its Delete button.</summary>
public sealed class YourOfferAuctionRowPrefabScript : AuctionRowBase
{
    // Set in the scene.
    public Button? deleteButton;

    public void FillRowData(AuctionMarketList auction, YourOfferAuctionMarket owner)
    {
        ArgumentNullException.ThrowIfNull(auction);
        ArgumentNullException.ThrowIfNull(owner);
        FillAuction(auction, goldUnit: false);
        SetClick(deleteButton, () => owner.onClickDeleteButtonOnTable(this));
    }
}
