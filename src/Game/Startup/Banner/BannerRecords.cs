using Engine;
using Game.Social;
namespace Game.Startup;

/// <summary>One hot deal: its picture, whose address also names its store, and whether it is the season's (no tap).</summary>
public sealed class HotDealList
{
    public string? imageUrl;
    public bool battleOfStrength;
}

/// <summary>What <see cref="PlayerdashboardBanner.Build"/> made, for the scene and its checks.</summary>
public sealed class BannerParts
{
    public required PlayerdashboardBannerManager Manager { get; init; }
    public required PlayerdashboardAnnouncementsUI Announcements { get; init; }
    public required SeasonEventBannerUI SeasonEvent { get; init; }
    public required GameObject Frame { get; init; }
    public required GameObject AnnouncementRows { get; init; }
}
