using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's buttons and the rows that hold them side by side.</summary>
public static partial class Kit
{
    /// <summary>The screen's main action: amber with dark ink.</summary>
    public static Button PrimaryButton(GameObject parent, string label, Action? onClick = null, string? name = null)
        => MakeButton(parent, label, onClick, name, Theme.PrimaryStates, Theme.OnAccent);

    /// <summary>Any other action: a raised slate face with light ink.</summary>
    public static Button SecondaryButton(GameObject parent, string label, Action? onClick = null, string? name = null)
        => MakeButton(parent, label, onClick, name, Theme.SecondaryStates, Theme.TextPrimary);

    /// <summary>An icon with an optional caption under it, on a face that shows only when hovered or pressed.</summary>
    public static Button IconButton(GameObject parent, PixelIcon icon, string? caption, Action? onClick = null, string name = "IconButton", float cell = 6, Color? color = null)
    {
        var go = new GameObject(name, parent);
        var image = Fill(go, Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.colors = Theme.QuietStates;
        button.targetGraphic = image;
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.MiddleCenter;
        column.spacing = 8;
        column.padding = new RectOffset(6, 6, 8, 8);
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        column.childControlWidth = false;
        column.childControlHeight = false;
        icon.Build(go, cell, color ?? Theme.TextPrimary);
        if (caption is not null)
        {
            var t = Style(new GameObject("Caption", go).AddComponent<Text>(), caption, Theme.Caption, Theme.TextSecondary, TextAnchor.MiddleCenter, bold: false);
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
            t.rectTransform.sizeDelta = new Vector2(124, Theme.Caption * 1.3f);
        }
        if (onClick is not null) button.onClick.AddPersistentListener(onClick);
        return button;
    }

    /// <summary>
    /// Children side by side with equal widths, each at its own height on a common bottom line (fields of a form, a
    /// pair of buttons); with <paramref name="equalHeights"/> each is stretched to the tallest (two cards that pair up).
    /// </summary>
    public static GameObject SideBySide(GameObject parent, string name = "Columns", bool equalHeights = false)
    {
        var row = new GameObject(name, parent);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.spacing = Theme.Spacing.Gap;
        line.childAlignment = TextAnchor.LowerLeft;
        line.childForceExpandWidth = true;
        line.childForceExpandHeight = equalHeights;
        return row;
    }

    /// <summary>
    /// Makes the button what Escape presses while it is the topmost such control shown: a panel's close, or a
    /// screen's own back. The kit's back buttons, sliding panels and backdrop closes are marked already, and a dialog's
    /// close is found by its name (<see cref="EscapeTarget.CloseNames"/>).
    /// </summary>
    public static Button PressedByEscape(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.GetComponent<EscapeTarget>() is null) button.gameObject.AddComponent<EscapeTarget>();
        return button;
    }

    /// <summary>A row for buttons side by side.</summary>
    public static GameObject ButtonRow(GameObject parent, string name = "Buttons") => SideBySide(parent, name);
}
