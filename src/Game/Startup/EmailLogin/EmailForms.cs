/*
 * Builds a check-box row for the e-mail screens: a face that takes the tap, a box with its check
 * mark, and a caption filling the remaining width.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>What the e-mail screens share beyond the kit.</summary>
internal static class EmailForms
{
    /// <summary>A check box with its caption on a quiet face; the whole row takes the tap.</summary>
    public static Toggle Toggle(GameObject parent, string caption, string name, ToggleGroup? group = null)
    {
        var row = new GameObject(name, parent);
        // White because the toggle's state colours are multiplied onto it; another colour would
        // tint them.
        var face = Kit.Fill(row, Color.white, raycast: true);
        var toggle = row.AddComponent<Toggle>();
        toggle.colors = Theme.States(Theme.Surface, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        toggle.targetGraphic = face;
        Kit.Size(row, height: Theme.Controls.Height, minHeight: Theme.Controls.Height);
        Kit.LineLayout(row, 28, new RectOffset(32, 32, 0, 0));
        var box = new GameObject("Box", row);
        Kit.Fill(box, Theme.Field, raycast: false);
        Kit.Size(box, width: 56, height: 56, minWidth: 56);
        var check = Kit.Stretch(new GameObject("Check", box));
        // An inset of 12 on each side leaves a 32 by 32 mark in the 56 box.
        check.rectTransform.offsetMin = new Vector2(12, 12);
        check.rectTransform.offsetMax = new Vector2(-12, -12);
        // As the toggle's graphic, the mark is visible only while the toggle is on.
        toggle.graphic = Kit.Fill(check, Theme.Accent, raycast: false);
        var label = Kit.Style(new GameObject("Label", row).AddComponent<Text>(), caption, Theme.Body, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: false);
        Kit.Size(label.gameObject, flexibleWidth: 1);
        // Toggles in the same group exclude one another; without a group the box switches on its
        // own.
        if (group is not null) toggle.group = group;
        return toggle;
    }
}
