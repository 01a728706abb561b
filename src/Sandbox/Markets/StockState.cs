namespace Sandbox.Markets;

/// <summary>The one stock's company, the gold its last trade moved a share for, and each player's holding by his id.</summary>
public sealed class StockState
{
    public StockCompanySample Company = new();
    public double LastTradedPrice;
    public Dictionary<long, StockHolding> Holdings = new();
}
