using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's lists: scrolling lists and columns, lists that do not scroll, and their rows.</summary>
public static partial class Kit
{
    /// <summary>
    /// A vertical list that scrolls by drag and wheel, with its row template (built from <paramref name="rowLayout"/>,
    /// then handed to <paramref name="decorate"/> to add a row class or parts). Without a height it takes the
    /// room left in its column.
    /// </summary>
    public static KitList ScrollList(GameObject parent, RowLayout? rowLayout = null, Action<KitRow>? decorate = null, float height = -1, string name = "List")
        => ScrollList(parent, holder =>
        {
            var row = Row(holder, rowLayout ?? new RowLayout());
            decorate?.Invoke(row);
            return row.Root;
        }, height, name);

    /// <summary>
    /// A scrolling list whose row template <paramref name="row"/> builds itself, under the switched-off holder it is
    /// handed; the template is the object it returns.
    /// </summary>
    public static KitList ScrollList(GameObject parent, Func<GameObject, GameObject> row, float height = -1, string name = "List")
    {
        ArgumentNullException.ThrowIfNull(row);
        var (root, content, scroll) = Scroller(parent, name, height, Theme.Spacing.RowGap, new RectOffset());
        var holder = new GameObject("Templates", root);
        holder.SetActive(false);
        return new KitList { Root = root, Scroll = scroll, Content = content, RowTemplate = row(holder) };
    }

    /// <summary>A scrolling column: what is added to its content stacks at natural heights and scrolls by drag and wheel.</summary>
    public static KitScrollArea ScrollArea(GameObject parent, string name = "Scroll", float spacing = Theme.Spacing.Gap)
    {
        var (root, content, _) = Scroller(parent, name, -1, spacing, new RectOffset(0, 0, 0, Theme.Spacing.Gap));
        return new KitScrollArea(root, content);
    }

    /// <summary>A viewport that clips and scrolls a column fitted to its content; without a height it takes the room left.</summary>
    static (GameObject root, GameObject content, ScrollRect scroll) Scroller(GameObject parent, string name, float height, float spacing, RectOffset padding)
    {
        var root = new GameObject(name, parent);
        // Transparent, but it catches the wheel and drags between rows.
        Fill(root, Color.clear, raycast: true);
        root.AddComponent<RectMask2D>();
        var layout = Size(root, height: height > 0 ? height : 0);
        if (height <= 0) layout.flexibleHeight = 1;

        var content = new GameObject("Content", root);
        var crt = content.rectTransform;
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.sizeDelta = Vector2.zero;
        Column(content, spacing, padding);
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var scroll = root.AddComponent<ScrollRect>();
        scroll.content = crt;
        scroll.viewport = root.rectTransform;
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        return (root, content, scroll);
    }

    /// <summary>A list that does not scroll of its own: its rows, and beside them under a switched-off holder the template <paramref name="row"/> builds.</summary>
    public static KitRowList RowList(GameObject parent, string name, Func<GameObject, GameObject> row, float spacing = Theme.Spacing.RowGap)
    {
        ArgumentNullException.ThrowIfNull(row);
        var rows = new GameObject(name, parent);
        Column(rows, spacing);
        var holder = new GameObject(name + "Templates", parent);
        holder.SetActive(false);
        return new KitRowList(rows, row(holder));
    }

    /// <summary>A list row: a card with its texts in a line; pressable rows are buttons.</summary>
    public static KitRow Row(GameObject parent, RowLayout rowLayout, string name = "Row")
    {
        var row = new GameObject(name, parent);
        var image = Fill(row, Color.white, raycast: true);
        Button? button = null;
        if (rowLayout.pressable)
        {
            button = row.AddComponent<Button>();
            button.colors = Theme.RowStates;
            button.targetGraphic = image;
        }
        else
        {
            image.color = Theme.Surface;
        }
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.padding = new RectOffset(rowLayout.accent ? 24 : 32, 32, 22, 22);
        line.spacing = 24;
        line.childAlignment = TextAnchor.MiddleLeft;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        Size(row, minHeight: Theme.Rows.Height);

        if (rowLayout.accent)
        {
            var mark = new GameObject("Mark", row);
            Fill(mark, Theme.Accent, raycast: false);
            Size(mark, width: 8, height: 56);
        }

        var texts = new List<Text>();
        var main = Style(new GameObject("Text", row).AddComponent<Text>(), "", Theme.Body, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: !rowLayout.wrap);
        Size(main.gameObject, flexibleWidth: 1);
        texts.Add(main);
        if (rowLayout.texts >= 2)
        {
            var side = Style(new GameObject("Detail", row).AddComponent<Text>(), "", Theme.Small, Theme.TextSecondary, TextAnchor.MiddleRight, bold: false);
            Size(side.gameObject, minWidth: 120, flexibleWidth: 0);
            texts.Add(side);
        }
        return new KitRow { Root = row, Texts = texts.ToArray(), Button = button };
    }
}
