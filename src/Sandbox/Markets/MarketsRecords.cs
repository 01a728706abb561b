namespace Sandbox.Markets;

/// <summary>
/// The market sample: price bounds by product id in dollars, what a dollar is worth in each country's money, the value-added
/// tax each product type adds to its country's, taxes by country id, and the offers standing at the start.
/// </summary>
public sealed class MarketSample
{
    public Dictionary<long, PriceBounds> bounds = new();
    public Dictionary<int, double> currencyRates = new();
    public Dictionary<string, double> vatByType = new(StringComparer.Ordinal);
    public Dictionary<int, CountryTaxes> taxes = new();
    public List<StandingOffer> offers = new();
}

public sealed class PriceBounds
{
    public double min;
    public double max;
}

/// <summary>A country's taxes on a sale, as parts of the price.</summary>
public sealed class CountryTaxes
{
    public double vat;
    public double importTax;
    public double incomeTax;
}

/// <summary>An offer on the product market: the country it stands in, the product, the seller, what is left and the price.</summary>
public sealed class StandingOffer
{
    public long marketId;
    public int countryId;
    public long productId;
    public long sellerId;
    public double qty;
    public double rate;
}

public sealed class ProductMarketReply
{
    public long marketId;
    public long countryId;
    public long productId;
    public string playerName = "";
    public string productName = "";
    public string productType = "";
    public string currency = "";
    public string countryName = "";
    public double qty;
    public double rate;
    public double vat;
    public double importTax;
    public double netAmt;
    public bool travel;
}

public sealed class ProductMarketPage
{
    public List<ProductMarketReply> content = new();
    public string? nextURI;
    public string? prevURI;
}

public sealed class ProductMarketInitReply
{
    public ProductMarketPage paginationObject = new();
    public List<MarketProduct> productionTypes = new();
    public List<MarketCountry> countries = new();
    public List<MarketProduct> productions = new();
}

public sealed class MarketProduct
{
    public int productId;
    public string productName = "";
    public string productType = "";
}

public sealed class MarketCountry
{
    public int id;
    public string name = "";
    public bool current;
}

public sealed class ProductMarketBuyRecord
{
    public long buyerId;
    public long id;
    public long marketId;
    public double qty;
    public long taskId;
    public List<object>? taskList;
}

public sealed class ProductOfferRecord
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

public sealed class ProductMaxPriceReply
{
    public double minPrice;
    public double avlQty;
    public double maxPrice;
}

public sealed class TaxPreviewReply
{
    public double grossAmt;
    public double vatAmt;
    public double importTax;
    public double incomeTax;
    public double netAmt;
}

public sealed class InventoryItemReply
{
    public long id;
    public string name = "";
    public string type = "";
    public double qty;
}

public sealed class InventoryReply
{
    public List<InventoryItemReply> products = new();
    public List<InventoryItemReply> monies = new();
    public List<InventoryItemReply> estates = new();
}

public sealed class StockIndexReply
{
    public string msg = "";
    public string data = "";
}
