namespace Sandbox.Markets;

public sealed class StockSample
{
    public StockCompanySample company = new();
    public Dictionary<long, StockHolding> holdings = new();
}

public sealed class StockCompanySample
{
    public long companyId;
    public string companyName = "";
}

public sealed class StockHolding
{
    public int remQty;

    /// <summary>The gold the player paid for the shares he still holds.</summary>
    public double investment;
}

public sealed class StockReply
{
    /// <summary>None while the player holds no shares, as the world sends it.</summary>
    public List<StockCompanyReply>? stockList;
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

/// <summary>A purchase or a sale of shares.</summary>
public sealed class StockBuySellRecord
{
    public long companyId;
    public long playerId;
    public int qty;
}
