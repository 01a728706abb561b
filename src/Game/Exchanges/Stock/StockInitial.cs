namespace Game.Exchanges;

/// <summary>The player's stock holding: the companies he holds shares of, with what he put in and the index now.</summary>
public sealed class StockInitial
{
    public List<StockCompany>? stockList;
    public double initialInvestment;
    public double latestIndex;
    public double goldInHand;
}

/// <summary>Shares of one company the player holds.</summary>
public sealed class StockCompany
{
    public long companyId;
    public string? companyName;
    public int remQty;
    public double lastTradedPrice;
}
