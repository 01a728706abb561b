using Engine;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>
/// The dashboard's widgets of the banner and the menu hub in one call: the background and banner with the store
/// buttons, the shortcuts, the announcement panel, the season-event popup and the invite panel.
/// </summary>
public static class PlayerdashboardWidgets
{
    public static (BannerParts banner, HubWidgetParts hub) Build(KitScreen screen, GameObject? column = null)
    {
        var banner = PlayerdashboardBanner.Build(screen, column);
        var hub = DashboardHubWidgets.Build(screen, column);
        return (banner, hub);
    }
}
