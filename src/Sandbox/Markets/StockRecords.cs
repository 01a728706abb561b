namespace Sandbox.Markets;

public sealed class StockSample
{
    public List<StockCompanySample> companies = new();
    public Dictionary<long, List<StockHolding>> holdings = new();
}

public sealed class StockCompanySample
{
    public long companyId;
    public string companyName = "";
    public double lastTradedPrice;
}

public sealed class StockHolding
{
    public long companyId;
    public int remQty;

    /// <summary>The gold the player paid for these shares.</summary>
    public double investment;
}

public sealed class StockReply
{
    public List<StockCompanyReply> stockList = new();
    public double initialInvestment;
    public double latestIndex;
    public double goldInHand;
}

public sealed class StockCompanyReply
{
    public long companyId;
    public string companyName = "";
    public int remQty;
    public double lastTradedPrice;
}
