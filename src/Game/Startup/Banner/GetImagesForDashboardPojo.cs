namespace Game.Startup;

/// <summary>The hot-deal reply: the strip's pictures, the dashboard background and whether a season event runs.</summary>
public sealed class GetImagesForDashboardPojo
{
    public List<HotDealList>? hotDealList;
    public string? backgroundImageUrl;
    public bool battleOfStrengthExist;
}

/// <summary>One hot deal: its picture, whose address also names its store, and whether it is the season's (no tap).</summary>
public sealed class HotDealList
{
    public string? imageUrl;
    public bool battleOfStrength;
}
