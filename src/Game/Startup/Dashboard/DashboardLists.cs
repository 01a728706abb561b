/*
 * Builds the sliding panels for events and announcements and returns the script of each. Both
 * methods follow the same path: make the panel, add its script, make a scroll list whose rows come
 * from TwoLineRow, then hand the script the row template and the list's content. The scene builds
 * both panels before the player card, because the card's buttons call these scripts.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The dashboard's two lists, events and announcements, that slide up over the screen.</summary>
internal static class DashboardLists
{
    /// <summary>Both panels' size; slid in, a panel's top edge stops at local y 200.</summary>
    static readonly Vector2 PanelSize = new(1020, 1120);

    public static PlayerDashboardEventsUI Events(GameObject layer)
    {
        // The panel needs its action before the script that handles it can be added to the panel.
        // The lambda captures the variable, not its present null, so a press finds the script
        // assigned on the next line. The action must not run before that.
        PlayerDashboardEventsUI? ui = null;
        var panel = Kit.SlidingPanel(layer, "PlayerDashboardEventsUI", "Events", () => ui!.OnClickEvent(), PanelSize);
        ui = panel.AddComponent<PlayerDashboardEventsUI>();
        var list = Kit.ScrollList(panel, holder =>
        {
            var (root, header, description) = TwoLineRow(holder, "EventRow", pressable: true);
            // Each row carries a script that knows its own texts and button, so code that fills a
            // row need not search its children by name.
            var row = root.AddComponent<PlayerDashboardEventPrefabScript>();
            row.headerText = header;
            row.descriptionText = description;
            // This finds a button because TwoLineRow was called with pressable set; with false it
            // would be null.
            row.openButton = root.GetComponent<Button>();
            return root;
        }, name: "Events");
        ui.rowTemplate = list.RowTemplate;
        ui.Parent = list.Content;
        return ui;
    }

    public static PlayerdashboardAnnouncementsUI Announcements(GameObject layer)
    {
        PlayerdashboardAnnouncementsUI? ui = null;
        var panel = Kit.SlidingPanel(layer, "PlayerdashboardAnnouncementsUI", "Announcements", () => ui!.OnClickEvent(), PanelSize);
        ui = panel.AddComponent<PlayerdashboardAnnouncementsUI>();
        var list = Kit.ScrollList(panel, holder =>
        {
            // Announcements are for reading, so the row gets no button and its script has none to
            // hold.
            var (root, header, description) = TwoLineRow(holder, "AnnouncementRow", pressable: false);
            var row = root.AddComponent<AnnouncementPrefabScript>();
            row.headerText = header;
            row.descriptionText = description;
            return root;
        }, name: "Announcements");
        ui.rowTemplate = list.RowTemplate;
        ui.Parent = list.Content;
        return ui;
    }

    /// <summary>A card with a small heading over a wrapping text; it grows with the text.</summary>
    static (GameObject root, Text header, Text description) TwoLineRow(GameObject holder, string name, bool pressable)
    {
        var row = new GameObject(name, holder);
        // A pressable row starts white and takes its look from the button's state colours set
        // below. A plain row has no button to colour it, so it gets the surface colour directly.
        var face = Kit.Fill(row, pressable ? Color.white : Theme.Surface, raycast: true);
        if (pressable)
        {
            var button = row.AddComponent<Button>();
            button.colors = Theme.RowStates;
            button.targetGraphic = face;
        }
        Kit.Column(row, 8, new RectOffset(36, 32, 22, 24));
        // Sets a minimum and no fixed height, which lets a long description make the row taller.
        Kit.Size(row, minHeight: Theme.Rows.Height);
        Kit.EdgeStrip(row, "Mark", Side.Left, Theme.Controls.MarkWidth, Theme.Accent);
        var header = Kit.Value(row, "Header", Theme.Caption, Theme.Accent, TextAnchor.UpperLeft);
        var description = Kit.Label(row, "", Theme.Small, Theme.TextPrimary, "Description");
        return (row, header, description);
    }
}
