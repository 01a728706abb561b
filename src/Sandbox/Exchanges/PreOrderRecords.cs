namespace Sandbox.Exchanges;

/// <summary>The pre-order sample: the demands standing at the start, each holding what its owner put aside for it.</summary>
public sealed class PreOrderSample
{
    public List<StandingDemand> demands = new();
}

/// <summary>One demand as the lists send it; the yes/no flags go as text.</summary>
public sealed class DemandReply
{
    public long marketId;
    public string productName = "";
    public string buyerName = "";
    public double price;
    public double vat;
    public double importTax;
    public double netPrice;
    public double quantity;
    public string isYours = "false";
    public string needTravel = "FALSE";
    public string currency = "";
    public string isCash = "false";
    public long productId;
    public string productType = "";
    public bool completed;
    public long order_placed_country_id;
    public string order_placed_country_name = "";
}

public sealed class DemandPage
{
    public List<DemandReply> content = new();
    public string? nextURI;
    public string? prevURI;
}

public sealed class DemandTypeReply
{
    public string name = "";
}

public sealed class DemandCountryReply
{
    public int id;
    public string name = "";
    public bool current;
}

public sealed class DemandResourceReply
{
    public double gold;
    public double money;
}

/// <summary>The reply of every pre-order list and change; each route fills the members it answers with.</summary>
public sealed class PreOrderReply
{
    public List<DemandReply>? preOrderDTOList;
    public DemandPage? paginationObject;
    public DemandResourceReply? resourceDTO;
    public List<object> productList = new();
    public List<DemandTypeReply>? productTypeList;
    public List<DemandCountryReply>? countryList;
    public DemandReply? preOrderDTO;
    public bool completed;
}

/// <summary>A sale into a demand, or a demand's new quantity and price.</summary>
public sealed class DemandChangeRecord
{
    public long orderId;
    public long playerId;
    public double price;
    public double quantity;
    public long taskId;
}

/// <summary>A product's price limits where the player stands, and what he holds of that country's money.</summary>
public sealed class DemandLimitsReply
{
    public double minPrice;
    public double maxPrice;
    public double money;
    public string currency = "";
    public double resource;
    public bool cash;
}

/// <summary>A new demand: the product, how many at what price; the item's type goes twice, as the product's type.</summary>
public sealed class NewDemandRecord
{
    public long itemId;
    public string? productType;
    public long playerId;
    public double price;
    public double quantity;
    public string? itemType;
    public long taskId;
}
