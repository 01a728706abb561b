namespace Game.Economy;

/// <summary>Which product the open company makes from now on.</summary>
public sealed class CompanySwitchCraftItem
{
    public long companyId { get; set; }
    public long finishedGoodsId { get; set; }
}

/// <summary>The switch's reply; its arrival is what counts.</summary>
public sealed class CompanySwitchCraftItemResponse
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? address { get; set; }
    public string? procduction { get; set; }
    public int noOfMember { get; set; }
}
