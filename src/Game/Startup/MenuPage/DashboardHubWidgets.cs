using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>
/// Builds the hub's two widgets on a dashboard screen: the shortcuts to work, training and travel, and the invite
/// panel tucked in at the left edge with its handle showing.
/// </summary>
public static class DashboardHubWidgets
{
    /// <summary>The handle's arrow while the panel is out (it points the way the panel comes in), and while it is in.</summary>
    public const string ArrowWhileOut = "images/ArrowRight";
    public const string ArrowWhileIn = "images/ArrowLeft";

    public static HubWidgetParts Build(KitScreen screen, GameObject? column = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var row = Kit.ButtonRow(column ?? screen.Body, "Shortcuts");
        var dock = new GameObject("InviteLayer", screen.Root);
        dock.SetSiblingIndex(screen.Popups.GetSiblingIndex());
        dock.rectTransform.Stretch();
        return Attach(row, dock);
    }

    /// <summary>
    /// For a dashboard that lays out its own shortcut row and invite dock (a layer over the screen): binds the row's
    /// "WorkButton", "TrainButton" and "TravelButton" (made when missing) and builds the invite panel in the dock.
    /// </summary>
    public static HubWidgetParts Attach(GameObject shortcutRow, GameObject inviteDock)
    {
        ArgumentNullException.ThrowIfNull(shortcutRow);
        ArgumentNullException.ThrowIfNull(inviteDock);
        var shortcuts = shortcutRow.AddComponent<PlayerdashboardShortcutUI>();
        Bind(shortcutRow, "WorkButton", "Work", shortcuts.OnClickWork);
        Bind(shortcutRow, "TrainButton", "Train", shortcuts.OnClickTrain);
        Bind(shortcutRow, "TravelButton", "Travel", shortcuts.OnClickTravel);
        return new HubWidgetParts { Shortcuts = shortcuts, Invite = InvitePanel(inviteDock) };
    }

    static void Bind(GameObject row, string name, string label, Action onClick)
    {
        var button = row.Find(name)?.GetComponent<Button>() ?? Kit.SecondaryButton(row, label, name: name);
        button.onClick.AddPersistentListener(onClick);
    }

    static DashboardInviteUI InvitePanel(GameObject layer)
    {
        // At x 0 the panel waits just off the left edge, its handle showing.
        var drawer = Kit.EdgeDrawer(layer, "InvitePanel", new Vector2(900, 420), -420, Sprite.FromPath(ArrowWhileOut));
        Kit.Title(drawer.Panel, "Invite friends");
        Kit.Label(drawer.Panel, "Bring your friends into this world and play together.");

        var invite = drawer.Panel.AddComponent<DashboardInviteUI>();
        invite.arrowListhis = [Sprite.FromPath(ArrowWhileOut), Sprite.FromPath(ArrowWhileIn)];
        drawer.Handle.onClick.AddPersistentListener(invite.OnClickClock);
        invite.arrowImg = drawer.Arrow;
        return invite;
    }
}
