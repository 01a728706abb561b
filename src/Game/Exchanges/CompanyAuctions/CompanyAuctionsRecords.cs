using Game.Core;

namespace Game.Exchanges;

/// <summary>One auction after a bid: the fields of <see cref="AuctionMarketList"/>.</summary>
public sealed class Auction
{
    public long auctionId;
    public string? sellerName;
    public string? companyName;
    public string? productType;
    public double attributes;
    public string? topBidder;
    public double topBiddingPrice;
    public string? timmer;
    public string? isYours;
    public string? systemTime;
}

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
    public Auction? auction;
}

/// <summary>A bid of gold on one auction.</summary>
public sealed class ObjectToSendForBidButtonClick
{
    public long auctionId;
    public double biddingPrice;
    public long playerId;
}
