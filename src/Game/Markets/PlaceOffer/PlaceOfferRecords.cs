namespace Game.Markets;

/// <summary>An offer posted or edited, and the reply to either.</summary>
public sealed class ProductMarketEditMyProductOffer
{
    public long id;
    public long postedBy;
    public long productId;
    public string? productType;
    public double qty;
    public double rate;
    public double stateId;
    public bool sysBuy;
    public long taskId;
    public bool completed;
}

/// <summary>How much of one product the player holds and may offer, and its price bounds.</summary>
public sealed class ProductMaxPrice
{
    public double minPrice;
    public double avlQty;
    public double maxPrice;
}

/// <summary>Price bounds of one product, for the edit dialogs.</summary>
public sealed class ProductPriceExtremesInfo
{
    public double min;
    public double max;
}

/// <summary>The world's tax preview of a price.</summary>
public sealed class TaxAndVatCalculation
{
    public double grossAmt;
    public double vatAmt;
    public double importTax;
    public double incomeTax;
    public double netAmt;
}

/// <summary>Price bounds in the ticket market's edit dialog.</summary>
public sealed class MinMaxpricePojo
{
    public double min;
    public double max;
}
