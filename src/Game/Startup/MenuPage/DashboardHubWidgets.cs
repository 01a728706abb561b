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
        // The layer's local x = 0 is the screen's left edge; it draws nothing and takes no touches.
        layer.rectTransform.pivot = new Vector2(0, 0.5f);

        var panel = Kit.Card(layer, "InvitePanel", padding: 44, spacing: Theme.Spacing.Gap);
        var surface = panel.GetComponent<Image>()!;
        surface.color = Theme.SurfaceRaised;
        surface.raycastTarget = true;
        var rt = panel.rectTransform;
        // Its x is its right edge: at 0 it waits just off the left edge, its handle showing.
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0.5f);
        rt.pivot = new Vector2(1, 0.5f);
        rt.sizeDelta = new Vector2(900, 420);
        rt.localPosition = new Vector3(0, -420, 0);
        Kit.Title(panel, "Invite friends");
        Kit.Label(panel, "Bring your friends into this world and play together.");

        var invite = panel.AddComponent<DashboardInviteUI>();
        invite.arrowListhis = [Sprite.FromPath(ArrowWhileOut), Sprite.FromPath(ArrowWhileIn)];

        var handle = new GameObject("Handle", panel);
        handle.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Pin(handle, new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 200), Vector2.zero);
        var face = Kit.Fill(handle, Color.white, raycast: true);
        var button = handle.AddComponent<Button>();
        button.colors = Theme.PrimaryStates;
        button.targetGraphic = face;
        button.onClick.AddPersistentListener(invite.OnClickClock);
        var arrow = new GameObject("Arrow", handle);
        var art = arrow.rectTransform;
        art.anchorMin = art.anchorMax = art.pivot = new Vector2(0.5f, 0.5f);
        art.sizeDelta = new Vector2(64, 64);
        var arrowImage = arrow.AddComponent<Image>();
        arrowImage.sprite = invite.arrowListhis[0];
        arrowImage.raycastTarget = false;
        invite.arrowImg = arrowImage;
        return invite;
    }
}
