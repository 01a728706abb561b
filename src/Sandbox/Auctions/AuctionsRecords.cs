/*
 * Carries auction data in plain public fields, with no checks or behaviour of its own: the two
 * request types name a player and a price, and the two reply types wrap AuctionMarketList rows. A
 * reply with nothing filled in holds empty lists and a null auction.
 */
namespace Sandbox.Auctions;

public sealed class PlaceCompanyInAuction
{
    public double auctionPrice;
    public long companyId;
    public long playerId;
}

public sealed class PlaceCompanyInAuctionResponce
{
    public List<AuctionMarketList> myOfferList = new();
    /// <summary>
    /// Starts as an object with its numbers at 0, so a reply that never fills it carries a zeroed
    /// player, not null.
    /// </summary>
    public PlayerStatus playerStatus = new();
    public List<object> productList = new();
    public List<object> auctionTypeList = new();
    /// <summary>
    /// Null until set, unlike the lists, so a reader must check it first.
    /// </summary>
    public AuctionMarketList? auction;
}

public sealed class AuctionMarketList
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

public sealed class PlayerStatus
{
    public long id;
    public int healthPoint;
    public int totalDamage;
    public int workSkill;
    public int strength;
    public int todayDamage;
    public double gold;
    public double money;
    public double bread;
    public double meat;
}

public sealed class AuctionTypeList
{
    public string type = "";
}

/// <summary>The auction list's reply: the auctions, the products they can be narrowed to, the auction types; a bid's reply carries the auction bid on.</summary>
public sealed class AuctionMarketReturnedObject
{
    public List<AuctionMarketList> myOfferList = new();
    public List<Companies.ProductReply> productList = new();
    public List<AuctionTypeList> auctionTypeList = new();
    public AuctionMarketList? auction;
}

public sealed class ObjectToSendForBidButtonClick
{
    public long auctionId;
    public double biddingPrice;
    public long playerId;
}
