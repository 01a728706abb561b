namespace Game.Exchanges;

/// <summary>The player's stock holding: the companies he holds shares of, with what he put in and the index now.</summary>
public sealed class StockInitial
{
    public List<StockCompany>? stockList;
    public double initialInvestment;
    public double latestIndex;
    public double goldInHand;
}
