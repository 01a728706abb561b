/*
 * Each builder makes a GameObject, adds its components and returns the part that tests work with.
 * Box is the base of the pictures, buttons, fields and scroll lists, and it alone turns draw-space
 * coordinates into anchors and offsets. No frame is run here, so a caller must run the driver's
 * frames before reading any rectangle. Start with Canvas, since the other builders need a parent.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small UI trees for tests: rectangles placed in draw space (from the canvas' upper left, y down).</summary>
static class UiKit
{
    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A rectangle at (x, y) from the parent's upper left corner, w by h.</summary>
    public static GameObject Box(string name, GameObject parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var rt = go.rectTransform;
        // Anchors and pivot all sit on the upper left corner, so the offset is the distance
        // between the two corners. Offsets count y up, hence the minus sign: a y of 100 becomes
        // -100, which is 100 below the parent's top.
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return go;
    }

    public static Image Picture(string name, GameObject parent, float x, float y, float w, float h)
        => Box(name, parent, x, y, w, h).AddComponent<Image>();

    public static Button Button(string name, GameObject parent, float x, float y, float w = 200, float h = 80, string label = "")
    {
        var go = Box(name, parent, x, y, w, h);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        var text = new GameObject("Text", go);
        text.rectTransform.Stretch();
        var t = text.AddComponent<Text>();
        t.text = label;
        // The text covers the whole button. As it is no raycast target, the pointer reaches the
        // button's own object and not this child.
        t.raycastTarget = false;
        return b;
    }

    /// <summary>
    /// Sets no rectangle: the caller sizes the label, or a layout group or fitter does.
    /// </summary>
    public static Text Label(string name, GameObject parent, string text, int fontSize = 20)
    {
        var go = new GameObject(name, parent);
        var t = go.AddComponent<Text>();
        t.fontSize = fontSize;
        t.text = text;
        return t;
    }

    public static InputField Field(string name, GameObject parent, float x, float y, float w = 400, float h = 80)
    {
        var go = Box(name, parent, x, y, w, h);
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        var text = new GameObject("Text", go);
        text.rectTransform.Stretch();
        var t = text.AddComponent<Text>();
        t.raycastTarget = false;
        var ph = new GameObject("Placeholder", go);
        ph.rectTransform.Stretch();
        var p = ph.AddComponent<Text>();
        p.text = "Enter text...";
        p.raycastTarget = false;
        // Both texts are children of the field and have to exist before it can be pointed at them.
        field.textComponent = t;
        field.placeholder = p;
        return field;
    }

    /// <summary>A vertical scroll view: viewport with a mask, content with a vertical group sized to its rows.</summary>
    public static ScrollRect ScrollList(GameObject parent, float x, float y, float w, float h, float rowHeight, int rows, float spacing = 0)
    {
        // The names Scroll, Viewport, Content and Row0 onwards are part of what tests rely on, in
        // paths such as Canvas/Scroll/Viewport/Content/Row2.
        var view = Box("Scroll", parent, x, y, w, h);
        var scroll = view.AddComponent<ScrollRect>();
        view.AddComponent<Image>();
        var viewport = new GameObject("Viewport", view);
        viewport.rectTransform.Stretch();
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>();
        var content = new GameObject("Content", viewport);
        var crt = content.rectTransform;
        // Anchored along the whole top edge with a zero size delta, the content is as wide as the
        // viewport, and the fitter below gives its height. The pivot at the top makes it grow
        // downwards and makes anchoredPosition.y the distance scrolled.
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.sizeDelta = Vector2.zero;
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.spacing = spacing;
        group.childForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = crt;
        scroll.viewport = viewport.rectTransform;
        scroll.horizontal = false;
        // Clamped movement stops the content at its ends, which the scroll tests count on when
        // they ask for more notches than there is content.
        scroll.movementType = ScrollRect.MovementType.Clamped;
        for (var i = 0; i < rows; i++)
        {
            var row = new GameObject("Row" + i, content);
            row.AddComponent<LayoutElement>().preferredHeight = rowHeight;
            // The image gives the row something to draw and to hit; the layout element alone does
            // neither.
            row.AddComponent<Image>();
        }
        return scroll;
    }
}
