using Game.Core;
using Game.Social;

namespace Game.Markets;

/// <summary>One offer on the product market; also the row record of the player's own offers.</summary>
public sealed class ProductMarket
{
    public long marketId;
    public long countryId;
    public long productId;
    public string? playerName;
    public string? productName;
    public string? productType;
    public string? currency;
    public string? countryName;
    public double qty;
    public double rate;
    public double vat;
    public double importTax;
    public double netAmt;
    public bool travel;
}

/// <summary>One page of offers with the world's links to the pages beside it.</summary>
public sealed class PaginationDataProductMarketInit
{
    public List<ProductMarket>? content;
    public string? nextURI;
    public string? prevURI;
}

/// <summary>The first page with the filter lists.</summary>
public sealed class ProductMarketInit
{
    public PaginationDataProductMarketInit? paginationObject;
    public List<ProductList>? productionTypes;
    public List<CountryForOverAllMarket>? countries;
    public List<ProductList>? productions;
}

/// <summary>A purchase, and in the reply the quantity left on the offer.</summary>
public sealed class ProductMarketBuy
{
    public long buyerId;
    public long id;
    public long marketId;
    public double qty;
    public long taskId;
    public List<TaskList>? taskList;
}
