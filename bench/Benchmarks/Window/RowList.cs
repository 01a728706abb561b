/*
 * Builds a scene with a vertical scroll view and one row per index, calling the two delegates once
 * per row while it builds. Build makes the canvas, view, viewport and content, fills the content
 * through Row and RowText, and only then sets Scroll and Content. A caller can therefore wait for
 * Content to be non-null before using either. Scroller's action is meant to run once a frame after
 * that, reading the position from Scroll and queueing wheel events on the app.
 */
using Desktop;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Benchmarks.Window;

/// <summary>A list of rows (a coloured tile, two texts and a button each) in a masked scroll view, its texts given by row.</summary>
public sealed class RowList(int rowCount, Func<int, string> name, Func<int, string> value) : SceneBuilder
{
    public ScrollRect? Scroll { get; private set; }
    public RectTransform? Content { get; private set; }

    public override void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<Image>().color = new Color(0.1f, 0.12f, 0.15f, 1);

        var view = new GameObject("Scroll", canvas);
        view.rectTransform.Stretch();
        view.AddComponent<Image>().color = new Color(0.14f, 0.16f, 0.2f, 1);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var viewport = new GameObject("Viewport", view);
        viewport.rectTransform.Stretch();
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().showMaskGraphic = false;
        var content = new GameObject("Content", viewport);
        var rt = content.rectTransform;
        // Both anchors and the pivot sit at the top edge, so the content grows downwards as it
        // gets taller. Anchors from 0 to 1 across with a zero sizeDelta keep it as wide as the
        // viewport.
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = Vector2.zero;
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.spacing = 8;
        group.padding = new RectOffset(16, 16, 16, 16);
        group.childForceExpandHeight = false;
        // The fitter takes its height from the group: 1,000 rows of 120 with 999 gaps of 8 and 32
        // of padding come to 128,024.
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = rt;
        scroll.viewport = viewport.rectTransform;

        for (var i = 0; i < rowCount; i++) Row(content, i);
        Scroll = scroll;
        Content = rt;
    }

    void Row(GameObject content, int i)
    {
        var row = new GameObject("Row" + i, content);
        row.AddComponent<Image>().color = i % 2 == 0 ? new Color(0.2f, 0.23f, 0.28f, 1) : new Color(0.24f, 0.27f, 0.33f, 1);
        row.AddComponent<LayoutElement>().preferredHeight = 120;
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 12;
        h.padding = new RectOffset(12, 12, 12, 12);
        // Columns keep their preferred widths: 96 + 420 + 220 + 200, three gaps of 12 and 24 of
        // padding need 996.
        h.childForceExpandWidth = false;
        h.childAlignment = TextAnchor.MiddleLeft;

        var icon = new GameObject("Icon", row);
        icon.AddComponent<Image>().sprite = Sprite.FromPath(i % 3 == 0 ? "images/USA" : i % 3 == 1 ? "images/gold" : "images/Rifel", 96, 96);
        icon.AddComponent<LayoutElement>().preferredWidth = 96;
        RowText(row, "Name", 40, name(i), 420);
        RowText(row, "Value", 32, value(i), 220);
        var button = new GameObject("Buy", row);
        button.AddComponent<Image>().color = new Color(0.95f, 0.7f, 0.15f, 1);
        button.AddComponent<Button>();
        button.AddComponent<LayoutElement>().preferredWidth = 200;
        var label = new GameObject("Text", button).AddComponent<Text>();
        label.text = "Buy";
        label.fontSize = 36;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = new Color(0.1f, 0.1f, 0.1f, 1);
        label.raycastTarget = false;
        label.rectTransform.Stretch();
    }

    static void RowText(GameObject row, string name, int size, string text, float width)
    {
        var t = new GameObject(name, row).AddComponent<Text>();
        t.fontSize = size;
        t.text = text;
        t.color = new Color(0.94f, 0.94f, 0.94f, 1);
        t.alignment = TextAnchor.MiddleLeft;
        t.raycastTarget = false;
        t.gameObject.AddComponent<LayoutElement>().preferredWidth = width;
    }

    /// <summary>One wheel notch every other frame through the UI's input, turning at each end of the list.</summary>
    public Action Scroller(DesktopApp app)
    {
        // The action captures both variables, so one action passed to two runs carries its
        // direction and frame count from the first into the second.
        var down = true;
        var frame = 0;
        return () =>
        {
            if (++frame % 2 != 0) return;
            var p = Scroll!.verticalNormalizedPosition;
            // Position 1 is the top and 0 the bottom. Between the two margins the direction stays
            // as it was; the 0.001 allows for a float that stops just short of an end.
            if (p <= 0.001f) down = false;
            else if (p >= 0.999f) down = true;
            app.Ui.Enqueue(InputEvent.Scroll(540, 960, down ? -1 : 1));
        };
    }
}
