using Game.Core;

namespace Game.Exchanges;

/// <summary>The reply of every pre-order list and change; each screen reads only the members its request fills.</summary>
public sealed class ReturnedResponseObjectFromPreOrderMarket
{
    public List<PreOrderDTOList>? preOrderDTOList;
    public PaginationPreorderMarket? paginationObject;
    public ResourceDTOForOverAllMarket? resourceDTO;
    public List<ProductList>? productList;
    public List<ProductTypeList>? productTypeList;
    public List<CountryForOverAllMarket>? countryList;
    public PreOrderDTO? preOrderDTO;
    public bool completed;
}

/// <summary>One page of demands with the world's links to the pages beside it.</summary>
public sealed class PaginationPreorderMarket
{
    public List<PreOrderDTOList>? content;
    public string? nextURI;
    public string? prevURI;
}

/// <summary>One demand; the yes/no flags arrive as text.</summary>
public sealed class PreOrderDTOList
{
    public int marketId;
    public string? productName;
    public string? buyerName;
    public double price;
    public double vat;
    public double importTax;
    public double netPrice;
    public double quantity;
    public string? isYours;
    public string? needTravel;
    public string? currency;
    public string? isCash;
    public long productId;
    public string? productType;
    public bool completed;
    public long order_placed_country_id;
    public string? order_placed_country_name;
}

/// <summary>A demand after an edit: the first figures of a listed demand.</summary>
public sealed class PreOrderDTO
{
    public int marketId;
    public string? productName;
    public string? buyerName;
    public double price;
    public double vat;
    public double importTax;
    public double netPrice;
    public double quantity;
    public string? isYours;
    public string? needTravel;
    public string? currency;
}

public sealed class ProductTypeList
{
    public string? name;
}

public sealed class ResourceDTOForOverAllMarket
{
    public double gold;
    public double money;
}

/// <summary>A product's price limits for the player, and what he holds of the money that pays for a demand.</summary>
public sealed class ProductAndPlayerDetails
{
    public double minPrice;
    public double maxPrice;
    public double money;
    public string? currency;
    public double resource;
    public bool cash;
}

/// <summary>A sale into a demand (price 0), or a demand's new price and quantity.</summary>
public sealed class ObjectToSendForEditPreOrderMarket
{
    public long orderId;
    public long playerId;
    public double price;
    public double quantity;
    public long taskId;
}

/// <summary>A new demand: the product, how many at what price; the item's type goes twice, as the product's own type.</summary>
public sealed class ObjectToSendForPreOrderSaveOffer
{
    public int itemId;
    public string? productType;
    public long playerId;
    public double price;
    public double quantity;
    public string? itemType;
    public long taskId;
}
