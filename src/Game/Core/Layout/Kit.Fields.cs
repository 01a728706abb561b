/*
 * Builds text fields and dropdowns on a shared box that LabelledBox makes, either bare or under a
 * caption in a group of its own. Each builder fills that box, adds the control to it, then creates
 * the text objects inside it and hands them to the control. The control sits on the box, so a
 * caller that resizes the returned field changes the box and not the group around it. Nothing is
 * kept between calls.
 */
using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's fields: text fields and dropdowns under their captions.</summary>
public static partial class Kit
{
    /// <summary>A text field under an optional caption; returns the field (its box).</summary>
    public static InputField FormField(GameObject parent, string? label, string placeholder = "", InputField.ContentType contentType = InputField.ContentType.Standard, string name = "Field")
    {
        var box = LabelledBox(parent, label, name);
        // The fill is white because the control's state colours tint it; a coloured fill would
        // darken every state.
        var image = Fill(box, Color.white, raycast: true);
        var field = box.AddComponent<InputField>();
        // Selected is focused here: the box lights up while it has the keyboard.
        field.colors = Theme.States(Theme.Field, Theme.FieldFocused, Theme.FieldFocused, Theme.Disabled) with { selectedColor = Theme.FieldFocused };
        field.targetGraphic = image;
        Divider(box, bottom: true, color: Theme.Divider, thickness: 3);

        var text = Inset(new GameObject("Text", box), 30, 30);
        var value = Style(text.AddComponent<Text>(), "", Theme.Body, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: false);
        var hint = Inset(new GameObject("Placeholder", box), 30, 30);
        var hintText = Style(hint.AddComponent<Text>(), placeholder, Theme.Body, Theme.TextMuted, TextAnchor.MiddleLeft, bold: false);
        // The control draws through these two Text components, so both must exist before they are
        // assigned here.
        field.textComponent = value;
        field.placeholder = hintText;
        field.contentType = contentType;
        field.caretColor = Theme.Accent;
        field.selectionColor = Theme.Accent.WithAlpha(0.35f);
        field.caretWidth = 4;
        return field;
    }

    /// <summary>A choice among options under an optional caption; the caption shows the chosen option.</summary>
    public static Dropdown DropdownField(GameObject parent, string? label, IEnumerable<string>? options = null, string name = "Dropdown")
    {
        var box = LabelledBox(parent, label, name);
        var image = Fill(box, Color.white, raycast: true);
        var dropdown = box.AddComponent<Dropdown>();
        dropdown.colors = Theme.States(Theme.SurfaceRaised, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        dropdown.targetGraphic = image;

        // The wider inset of 96, against 30 for the text field, keeps a long option clear of the
        // arrow.
        var caption = Inset(new GameObject("Label", box), 30, 96);
        dropdown.captionText = Style(caption.AddComponent<Text>(), "", Theme.Body, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: false);
        var arrow = new GameObject("Arrow", box);
        var art = arrow.rectTransform;
        // The anchors span the box's right edge from bottom to top, so a height delta of 0 means
        // full height. With the pivot on the right and an offset of -12, the 90 wide arrow covers
        // 12 to 102 units in from that edge.
        art.anchorMin = new Vector2(1, 0);
        art.anchorMax = new Vector2(1, 1);
        art.pivot = new Vector2(1, 0.5f);
        art.sizeDelta = new Vector2(90, 0);
        art.anchoredPosition = new Vector2(-12, 0);
        Style(arrow.AddComponent<Text>(), "\u25BC", Theme.Small, Theme.Accent, TextAnchor.MiddleCenter, bold: false);

        dropdown.listColor = Theme.SurfaceRaised;
        dropdown.itemTextColor = Theme.TextPrimary;
        dropdown.itemHighlightColor = Theme.SurfaceHover;
        dropdown.itemCheckColor = Theme.Accent;
        dropdown.itemFontSize = Theme.Body;
        dropdown.itemHeight = 104;
        // Seven items of 104 make 728 units of list before spacing.
        dropdown.maxVisibleItems = 7;
        // With null the dropdown starts without options and the caller adds them later, as
        // ProductFilters leaves them out.
        if (options is not null) dropdown.AddOptions(options.ToList());
        return dropdown;
    }

    /// <summary>A caption (when given) and a box of control height, stacked; returns the box.</summary>
    static GameObject LabelledBox(GameObject parent, string? label, string name)
    {
        // Only null drops the caption; an empty string still builds the group and keeps the
        // caption's height. RowQuantityField passes null so that its box is a direct child of the
        // row and its width counts there.
        if (label is null)
        {
            var bare = new GameObject(name, parent);
            Size(bare, minHeight: Theme.Controls.Height, height: Theme.Controls.Height);
            return bare;
        }
        var group = new GameObject(name + "Group", parent);
        Column(group, 12);
        var caption = Style(new GameObject("Caption", group).AddComponent<Text>(), label, Theme.Small, Theme.TextSecondary, TextAnchor.LowerLeft, bold: false);
        Size(caption.gameObject, height: Theme.Small * 1.3f);
        var box = new GameObject(name, group);
        Size(box, minHeight: Theme.Controls.Height, height: Theme.Controls.Height);
        return box;
    }
}
