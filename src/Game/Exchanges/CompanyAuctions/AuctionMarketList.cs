namespace Game.Exchanges;

/// <summary>One entry of the company-auction lists.</summary>
public sealed class AuctionMarketList
{
    public long auctionId;
    public string? sellerName;
    public string? companyName;
    public string? productType;
    public double attributes;
    public string? topBidder;
    public double topBiddingPrice;

    /// <summary>The auction's end time.</summary>
    public string? timmer;

    public string? isYours;

    /// <summary>The server's time now.</summary>
    public string? systemTime;
}
