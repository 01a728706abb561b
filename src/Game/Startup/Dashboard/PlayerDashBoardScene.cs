using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Core.Layout;
using Game.Politics;
using Game.Social;
using Game.War;

namespace Game.Startup;

/// <summary>
/// The player dashboard, the home screen: the player's card, the three bars, the skin figure beside the food
/// counters, the banner of hot deals beside the two battle tiles, the shortcuts and the home buttons; the invite
/// panel and the doomsday clock tucked in at the left edge; the event and
/// announcement lists that slide up over it; the event dialog and the popups of the pending events.
/// </summary>
public sealed class PlayerDashBoardScene : SceneBuilder
{
    /// <summary>The doomsday clock's tab rests above the invite panel's handle, at the figure's side.</summary>
    const float DoomsdayY = -190;

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: true);
        // The screen's background picture, which the banner replaces with the world's.
        var mainBg = Kit.Backdrop(screen, "mainBg");
        var d = screen.AddController<PlayerDashBoardScript>();
        // The invite's share and link, and the link that opened the app.
        screen.AddController<SocialShareManager>();
        screen.AddController<DynamicLinkManager>();
        screen.AddController<LinkReceiverManager>();

        var body = screen.Body;
        var column = body.GetComponent<VerticalLayoutGroup>()!;
        column.spacing = Theme.Cards.Spacing;
        column.padding = new RectOffset(Theme.Spacing.ScreenPadding, Theme.Spacing.ScreenPadding, Theme.Spacing.Gap, Theme.Spacing.IconGap);

        var panels = Kit.Stretch(new GameObject("SlidingPanels", screen.Root));
        panels.SetSiblingIndex(screen.Popups.GetSiblingIndex());
        var events = DashboardLists.Events(panels);
        var announcements = DashboardLists.Announcements(panels);

        DashboardPlayerCard.Build(body, d, events, announcements);
        DashboardBars.Build(body, d);
        DashboardFood.Build(body, d);
        DashboardBannerRow.Build(body, d, mainBg);
        var shortcuts = DashboardHomeButtons.Shortcuts(body);
        DashboardHomeButtons.Build(body, d);

        Feeds(screen);
        var dock = InviteDock(screen, panels);
        DashboardHubWidgets.Attach(shortcuts, dock);
        DoomsdayClockPanel.Build(dock, DoomsdayY);

        DashboardPopups.EventDialog(screen);
        DashboardPopups.Build(screen, d);
    }

    // The live feeds of the tiles, and the invite panel's layer.

    static void Feeds(KitScreen screen)
    {
        screen.AddController<PractiseBattleDashBoardWebSocket>();
        screen.AddController<RealBattleDashBoardSocket>();
        Kit.SocketErrorPanel(screen);
    }

    /// <summary>Raised so that the panel's handle rests at the figure's side, clear of the banner and the tiles.</summary>
    static GameObject InviteDock(KitScreen screen, GameObject panels)
    {
        var dock = Kit.Stretch(new GameObject("InviteLayer", screen.Root));
        dock.rectTransform.offsetMin = new Vector2(0, 320);
        dock.rectTransform.offsetMax = new Vector2(0, 320);
        // Under the header (its search and notification panels open over it), the sliding lists and the overlays.
        dock.SetSiblingIndex(screen.Header is { } header ? header.gameObject.GetSiblingIndex() : panels.GetSiblingIndex());
        return dock;
    }
}
