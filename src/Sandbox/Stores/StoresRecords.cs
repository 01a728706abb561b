namespace Sandbox.Stores;

// The world's side of the key store and the product store: keys in the client's order.

public sealed class KeyIapInitPojo
{
    public List<KeyPackage> packageList = new();
    public string? nextAdTimer;
    public string? curSystemDate;
    public bool adAvailable;
}

public sealed class KeyPackage
{
    public int packageId;
    public int keyQty;
    public bool isFree;
}

public sealed class ProductStoreMainPojo
{
    public List<ProductStorePackage> packages = new();
    public string? timerEndDate;
    public string? curSystemDate;
    public string? nextWatchAddAvailableDate;
    public bool adAvailable;
}

public sealed class ProductStorePackage
{
    public int packageId;
    public double actualPrice;
    public double discoutedPer;
    public double priceAfterDiscount;
    public List<ProductStoreList> productList = new();
    public bool free;
}

public sealed class ProductStoreList
{
    public int productId;
    public string? productName;
    public int quantity;
}

public sealed class ServerMessageDTO
{
    public string? message;
}

/// <summary>The key store's sample in "stores/key-store.json": its packages and how often an ad pays the free one.</summary>
public sealed class KeyStoreSample
{
    public List<KeyPackage> packages = new();
    public double adEveryHours;
}

/// <summary>The product store's sample in "stores/product-store.json": its packages, how long an offer runs, how often the free one comes.</summary>
public sealed class ProductStoreSample
{
    public List<ProductStorePackage> packages = new();
    public double offerHours;
    public double freeEveryHours;
}

// The reward chests.

public sealed class RewardInit
{
    public List<BoxList> boxList = new();
    public long totalAvailableKey;
}

public sealed class BoxList
{
    public string? boxName;
    public long keyRequired;
    public List<RewardProductList> packageList = new();
}

public sealed class RewardProductList
{
    public long packageId;
    public List<SpinReward> productList = new();
}

public sealed class SpinReward
{
    public int id;
    public int quantity;
    public string? name;
}

// The background and skin stores: the catalogue as the sample writes it, each player's flags as he sees them.

public sealed class BackgroundStoreListPojo
{
    public int id;
    public string? name;
    public string? imageUri;
    public double price;
    public bool current;
    public bool owned;
}

public sealed class SkinPojo
{
    public int id;
    public string? name;
    public double price;
    public double attributeIncreaseFactor;
    public bool owned;
    public bool strengthIncrease;
    public bool current;
    public bool gold;
}
