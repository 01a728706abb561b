namespace Game.Social;

/// <summary>The product store's offer: its packages, when the offer ends and when the next free package comes, in the world's time.</summary>
public sealed class ProductStoreMainPojo
{
    public List<ProductStorePackage>? packages;
    public string? timerEndDate;
    public string? curSystemDate;
    public string? nextWatchAddAvailableDate;
    public bool adAvailable;
}

/// <summary>One package of products, priced in gold before and after its discount.</summary>
public sealed class ProductStorePackage
{
    public int packageId;
    public double actualPrice;
    public double discoutedPer;
    public double priceAfterDiscount;
    public List<ProductStoreList>? productList;
    public bool free;
}

/// <summary>One product of a package and how many of it the package holds.</summary>
public sealed class ProductStoreList
{
    public int productId;
    public string? productName;
    public int quantity;
}

/// <summary>The world's words about a collected free package.</summary>
public sealed class ServerMessageDTO
{
    public string? message;
}
