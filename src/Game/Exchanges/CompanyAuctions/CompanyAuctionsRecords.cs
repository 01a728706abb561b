using Game.Core;

namespace Game.Exchanges;

/// <summary>The name of one auction type.</summary>
public sealed class AuctionTypeList
{
    public string? type;
}

/// <summary>The auction list's reply: the auctions in the world's order, the products and types to narrow by; a bid's reply carries its auction.</summary>
public sealed class AuctionMarketReturnedObject
{
    public List<AuctionMarketList?>? myOfferList;
    public List<ProductList?>? productList;
    public List<AuctionTypeList?>? auctionTypeList;
    /// <summary>The auction just bid on, in the fields of the list's entries.</summary>
    public AuctionMarketList? auction;
}

/// <summary>A bid of gold on one auction.</summary>
public sealed class ObjectToSendForBidButtonClick
{
    public long auctionId;
    public double biddingPrice;
    public long playerId;
}
