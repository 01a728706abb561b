namespace Game.Social;

/// <summary>The key store's state: its packages, and when the next ad can be watched, in the world's time.</summary>
public sealed class KeyIapInitPojo
{
    public List<KeyPackage>? packageList;
    public string? nextAdTimer;
    public string? curSystemDate;
    public bool adAvailable;
}

/// <summary>One key package; the free one is what a watched ad pays.</summary>
public sealed class KeyPackage
{
    public int packageId;
    public int keyQty;
    public bool isFree;
}
