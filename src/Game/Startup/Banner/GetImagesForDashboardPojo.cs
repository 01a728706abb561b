namespace Game.Startup;

/// <summary>The hot-deal reply: the strip's pictures, the dashboard background and whether a season event runs.</summary>
public sealed class GetImagesForDashboardPojo
{
    public List<HotDealList>? hotDealList;
    public string? backgroundImageUrl;
    public bool battleOfStrengthExist;
}
