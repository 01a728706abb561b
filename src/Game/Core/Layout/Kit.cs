using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// The scene kit: every screen is built from these parts and the <see cref="Theme"/>, so a hundred scenes look
/// like one game and a scene builder stays a few lines. Parts added to a column (the screen's body, a dialog's
/// content) stack in order at their natural height; a list takes the room that is left.
/// Handlers given here are bound as the scene's own listeners, which a controller's RemoveAllListeners keeps.
/// </summary>
public static partial class Kit
{
    // Small helpers the header bar and other builders share.

    internal static Button MakeButton(GameObject parent, string label, Action? onClick, string? name, ColorBlock states, Color ink, bool lip = true)
    {
        var go = new GameObject(name ?? label.Replace(" ", "", StringComparison.Ordinal) + "Button", parent);
        var face = Fill(go, Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.colors = states;
        button.targetGraphic = face;
        Size(go, minHeight: Theme.Controls.Height, height: Theme.Controls.Height);
        // The label is the first child: that is where a button's text is read from.
        var text = Stretch(new GameObject("Text", go));
        text.rectTransform.offsetMin = new Vector2(24, Theme.Controls.LipHeight);
        text.rectTransform.offsetMax = new Vector2(-24, 0);
        var t = Style(text.AddComponent<Text>(), label, Theme.Body, ink, TextAnchor.MiddleCenter, bold: true);
        if (lip) Lip(go);
        var style = go.AddComponent<KitButtonStyle>();
        style.control = button;
        style.label = t;
        style.labelColor = ink;
        if (onClick is not null) button.onClick.AddPersistentListener(onClick);
        return button;
    }

    /// <summary>A darker band along the bottom edge that gives a face some depth.</summary>
    internal static void Lip(GameObject face) => EdgeStrip(face, "Lip", Side.Bottom, Theme.Controls.LipHeight, new Color(0, 0, 0, 0.28f));

    internal static void Closed(FadeGroup fade)
    {
        fade.alpha = 0;
        fade.blocksRaycasts = false;
        fade.interactable = false;
    }

    internal static Text Style(Text t, string text, int size, Color color, TextAnchor alignment, bool bold)
    {
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.raycastTarget = false;
        return t;
    }

    internal static Image Fill(GameObject go, Color color, bool raycast)
    {
        var image = go.GetComponent<Image>() ?? go.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = raycast;
        return image;
    }

    internal static GameObject Stretch(GameObject go)
    {
        go.rectTransform.Stretch();
        return go;
    }

    /// <summary>Stretched with left and right insets.</summary>
    internal static GameObject Inset(GameObject go, float left, float right)
    {
        Stretch(go);
        go.rectTransform.offsetMin = new Vector2(left, 0);
        go.rectTransform.offsetMax = new Vector2(-right, 0);
        return go;
    }

    /// <summary>Full width, pinned below the top edge at an inset.</summary>
    internal static GameObject TopStrip(GameObject go, float inset, float height)
    {
        var rt = go.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(0, height);
        rt.anchoredPosition = new Vector2(0, -inset);
        return go;
    }

    internal static void Divider(GameObject parent, bool bottom, Color? color = null, float thickness = 2)
        => EdgeStrip(parent, "Divider", bottom ? Side.Bottom : Side.Top, thickness, color ?? Theme.Divider);

    /// <summary>
    /// A strip of colour along one edge of its parent, out of the parent's layout: a divider, a lip, an accent
    /// mark. It never takes touches.
    /// </summary>
    public static Image EdgeStrip(GameObject parent, string name, Side side, float thickness, Color color)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var strip = new GameObject(name, parent);
        if (parent.GetComponent<LayoutGroup>() is not null) strip.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = strip.rectTransform;
        var (min, max, pivot) = side switch
        {
            Side.Top => (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1)),
            Side.Bottom => (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0)),
            Side.Right => (new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f)),
            _ => (new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f)),
        };
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.pivot = pivot;
        rt.sizeDelta = side is Side.Left or Side.Right ? new Vector2(thickness, 0) : new Vector2(0, thickness);
        rt.anchoredPosition = Vector2.zero;
        return Fill(strip, color, raycast: false);
    }

    /// <summary>A column that stacks its children at their natural heights across its whole width.</summary>
    internal static VerticalLayoutGroup Column(GameObject go, float spacing, RectOffset? padding = null)
    {
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.spacing = spacing;
        if (padding is not null) column.padding = padding;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = true;
        column.childForceExpandHeight = false;
        return column;
    }

    /// <summary>Sizes a child reports to its group; a negative value leaves that size to the child.</summary>
    internal static LayoutElement Size(GameObject go, float width = -1, float height = -1, float minWidth = -1, float minHeight = -1, float flexibleWidth = -1, float flexibleHeight = -1)
    {
        var e = go.GetComponent<LayoutElement>() ?? go.AddComponent<LayoutElement>();
        if (width >= 0) e.preferredWidth = width;
        if (height >= 0) e.preferredHeight = height;
        if (minWidth >= 0) e.minWidth = minWidth;
        if (minHeight >= 0) e.minHeight = minHeight;
        if (flexibleWidth >= 0) e.flexibleWidth = flexibleWidth;
        if (flexibleHeight >= 0) e.flexibleHeight = flexibleHeight;
        return e;
    }
}
