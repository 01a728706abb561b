namespace Sandbox.Markets;

/// <summary>Who holds shares of which company: the sample's companies and each player's holdings by his id.</summary>
public sealed class StockState
{
    public StockSample Sample = new();
    public Dictionary<long, List<StockHolding>> Holdings = new();
}
