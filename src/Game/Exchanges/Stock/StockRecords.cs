namespace Game.Exchanges;

/// <summary>Shares of one company the player holds.</summary>
public sealed class StockCompany
{
    public long companyId;
    public string? companyName;
    public int remQty;
    public double lastTradedPrice;
}
