namespace Game.Exchanges;

/// <summary>The player's holding: the one stock's shares when he holds some, what he put in, the index and his gold.</summary>
public sealed class StockInitial
{
    /// <summary>None while the player holds no stock; else its first entry is his holding.</summary>
    public List<StockCompany>? stockList;
    public double initialInvestment;
    public double latestIndex;
    public double goldInHand;
}

/// <summary>Shares of the stock the player holds.</summary>
public sealed class StockCompany
{
    public long companyId;
    public string? companyName;
    public int remQty;
    public double lastTradedPrice;
}

/// <summary>A purchase or a sale: always of company 1, for the player, so many shares.</summary>
public sealed class StockBuySell
{
    public long companyId;
    public long playerId;
    public int qty;
}
