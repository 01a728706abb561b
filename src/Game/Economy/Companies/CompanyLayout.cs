using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>
/// The company screens' pieces on top of the scene kit: panels that share one place and fade in and out, cards,
/// scroll areas, product pictures with their name pop-ups, progress bars, radio toggles and small row buttons,
/// and the work-report panel, which the state-owned company screen builds the same way.
/// </summary>
public static class CompanyLayout
{
    public const int DateColumns = 5;
    public const float NameColumnWidth = 200;
    public const float DateColumnWidth = 146;

    /// <summary>A panel stretched over its parent's area, closed; its panel class opens it.</summary>
    public static GameObject Panel(GameObject parent, string name)
    {
        var go = Kit.Stretch(new GameObject(name, parent));
        Kit.Closed(go.AddComponent<FadeGroup>());
        Kit.Column(go, Theme.Gap, new RectOffset());
        return go;
    }

    /// <summary>A raised block of a column with its own column inside.</summary>
    public static GameObject Card(GameObject parent, string name, int padding = 36, float spacing = 18)
    {
        var card = new GameObject(name, parent);
        Kit.Fill(card, Theme.Surface, raycast: false);
        Kit.Column(card, spacing, new RectOffset(padding + 4, padding + 4, padding, padding + Theme.LipHeight));
        Kit.Lip(card);
        return card;
    }

    /// <summary>
    /// A picture laid faintly over a card or button, behind its content: the built-in panel pictures tint the
    /// surface without covering what it says.
    /// </summary>
    public static Image Art(GameObject surface, float opacity = 0.025f, string name = "Art")
    {
        var go = Kit.Stretch(new GameObject(name, surface));
        if (surface.GetComponent<LayoutGroup>() is not null) go.AddComponent<LayoutElement>().ignoreLayout = true;
        var image = Kit.Fill(go, new Color(1, 1, 1, opacity), raycast: false);
        return image;
    }

    /// <summary>Children in a line, at their own sizes, centred on the line.</summary>
    public static GameObject Line(GameObject parent, string name, float spacing = 20)
    {
        var go = new GameObject(name, parent);
        var line = go.AddComponent<HorizontalLayoutGroup>();
        line.spacing = spacing;
        line.childAlignment = TextAnchor.MiddleLeft;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        return go;
    }

    /// <summary>A column of its own inside a line or card.</summary>
    public static GameObject Stack(GameObject parent, string name, float spacing = 6, bool flexible = true)
    {
        var go = new GameObject(name, parent);
        Kit.Column(go, spacing, new RectOffset());
        if (flexible) Kit.Size(go, flexibleWidth: 1);
        return go;
    }

    /// <summary>A bold heading of a card.</summary>
    public static Text Heading(GameObject parent, string text, string name = "Heading")
    {
        var t = Kit.Label(parent, text, Theme.Small, Theme.Accent, name, TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>A short caption in capitals over or beside a value.</summary>
    public static Text Caption(GameObject parent, string text, string name)
    {
        var t = Kit.Label(parent, text, Theme.Caption, Theme.TextMuted, name, TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>A value that stands out: bold, in the given ink.</summary>
    public static Text Value(GameObject parent, string name, int size = Theme.Body, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var t = Kit.Label(parent, "", size, color ?? Theme.TextPrimary, name, alignment);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>A square picture that keeps its aspect.</summary>
    public static Image Picture(GameObject parent, string name, float size)
    {
        var go = new GameObject(name, parent);
        Kit.Size(go, width: size, height: size, minWidth: size, minHeight: size);
        var image = Kit.Fill(go, Color.white, raycast: false);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A product picture that is also a button (it shows the product's name).</summary>
    public static Button PictureButton(GameObject parent, string name, float size)
    {
        var image = Picture(parent, name, size);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Theme.States(Color.white, Theme.TextSecondary, Theme.TextMuted, Color.white);
        return button;
    }

    /// <summary>A product's name, laid over its place and switched off until a tap shows it for a moment.</summary>
    public static (GameObject panel, Text text) NamePopUp(GameObject parent, Vector2 position, float width = 380, string name = "NamePopUp")
    {
        var popUp = new GameObject(name, parent);
        popUp.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = popUp.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0.5f);
        rt.pivot = new Vector2(0, 0.5f);
        rt.sizeDelta = new Vector2(width, 84);
        rt.anchoredPosition = position;
        Kit.Fill(popUp, Theme.SurfaceRaised, raycast: false);
        var edge = new GameObject("Edge", popUp);
        var ert = edge.rectTransform;
        ert.anchorMin = new Vector2(0, 0);
        ert.anchorMax = new Vector2(0, 1);
        ert.pivot = new Vector2(0, 0.5f);
        ert.sizeDelta = new Vector2(8, 0);
        Kit.Fill(edge, Theme.Accent, raycast: false);
        var label = Kit.Inset(new GameObject("Text", popUp), 24, 16);
        var text = Kit.Style(label.AddComponent<Text>(), "", Theme.Small, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        popUp.SetActive(false);
        return (popUp, text);
    }

    /// <summary>A bar from 0 to 1 that only shows; the player cannot drag it.</summary>
    public static Slider ProgressBar(GameObject parent, string name, float height = 28)
    {
        var root = new GameObject(name, parent);
        Kit.Size(root, height: height, minHeight: height, flexibleWidth: 1);
        Kit.Fill(root, Theme.Field, raycast: false);
        var area = Kit.Stretch(new GameObject("Fill Area", root));
        var fill = Kit.Stretch(new GameObject("Fill", area));
        Kit.Fill(fill, Theme.Success, raycast: false);
        var slider = root.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.minValue = 0;
        slider.maxValue = 1;
        slider.SetValueWithoutNotify(0);
        slider.interactable = false;
        return slider;
    }

    /// <summary>A round-cornered box whose mark shows while it is on.</summary>
    public static Toggle RadioToggle(GameObject parent, string name, ToggleGroup? group)
    {
        var go = new GameObject(name, parent);
        Kit.Size(go, width: 76, height: 76, minWidth: 76, minHeight: 76);
        var box = Kit.Fill(go, Color.white, raycast: true);
        var toggle = go.AddComponent<Toggle>();
        toggle.colors = Theme.States(Theme.Field, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        toggle.targetGraphic = box;
        var mark = new GameObject("Checkmark", go);
        var mrt = mark.rectTransform;
        mrt.anchorMin = mrt.anchorMax = new Vector2(0.5f, 0.5f);
        mrt.sizeDelta = new Vector2(40, 40);
        toggle.graphic = Kit.Fill(mark, Theme.Accent, raycast: false);
        toggle.group = group;
        return toggle;
    }

    /// <summary>A button sized for a list row.</summary>
    public static Button RowButton(GameObject parent, string label, string name, float width, bool primary = false, Action? onClick = null)
    {
        var button = primary ? Kit.PrimaryButton(parent, label, onClick, name) : Kit.SecondaryButton(parent, label, onClick, name);
        Kit.Size(button.gameObject, width: width, minWidth: width, height: 88, minHeight: 88);
        if (button.label is { } text) text.fontSize = Theme.Small;
        return button;
    }

    /// <summary>A back button with a left arrow.</summary>
    public static Button BackButton(GameObject parent, string label, Action onClick, string name = "BackButton")
    {
        var button = Kit.SecondaryButton(parent, "\u2039  " + label, onClick, name);
        Kit.Size(button.gameObject, width: 330, minWidth: 330, height: 96, minHeight: 96);
        if (button.label is { } text) text.fontSize = Theme.Small;
        return button;
    }

    /// <summary>A panel's top line: a back button (when given) and the heading.</summary>
    public static (GameObject top, Button? back, Text heading) TopLine(GameObject panel, string heading, string? backLabel = null, Action? back = null)
    {
        var top = Line(panel, "Top", 28);
        Kit.Size(top, minHeight: 96);
        var button = backLabel is not null && back is not null ? BackButton(top, backLabel, back) : null;
        var title = Kit.Title(top, heading, "Heading");
        Kit.Size(title.gameObject, flexibleWidth: 1);
        return (top, button, title);
    }

    /// <summary>A scrolling column: what is added to its content stacks at natural heights and scrolls by drag and wheel.</summary>
    public static (GameObject root, GameObject content) ScrollArea(GameObject parent, string name = "Scroll", float spacing = Theme.Gap)
    {
        var root = new GameObject(name, parent);
        Kit.Fill(root, Color.clear, raycast: true);
        root.AddComponent<RectMask2D>();
        Kit.Size(root, height: 0, flexibleHeight: 1);
        var content = new GameObject("Content", root);
        var crt = content.rectTransform;
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.sizeDelta = Vector2.zero;
        Kit.Column(content, spacing, new RectOffset(0, 0, 0, 24));
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = root.AddComponent<ScrollRect>();
        scroll.content = crt;
        scroll.viewport = root.rectTransform;
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        return (root, content);
    }

    /// <summary>A list's rows and, beside them under a switched-off holder, the template they are made from.</summary>
    public static (GameObject rows, GameObject template) RowList(GameObject parent, string name, Func<GameObject, GameObject> template, float spacing = Theme.RowGap)
    {
        var rows = new GameObject(name, parent);
        Kit.Column(rows, spacing, new RectOffset());
        var holder = new GameObject(name + "Templates", parent);
        holder.SetActive(false);
        return (rows, template(holder));
    }

    /// <summary>A list row: a card with its parts in a line.</summary>
    public static GameObject RowCard(GameObject parent, string name = "Row", float minHeight = Theme.RowHeight, Color? color = null)
    {
        var row = new GameObject(name, parent);
        Kit.Fill(row, color ?? Theme.SurfaceRaised, raycast: false);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.padding = new RectOffset(24, 24, 18, 18);
        line.spacing = 20;
        line.childAlignment = TextAnchor.MiddleLeft;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        Kit.Size(row, minHeight: minHeight);
        return row;
    }

    /// <summary>Turns a kit dialog's backdrop into its close button: a tap beside the card closes it.</summary>
    public static void CloseOnBackdrop(KitDialog dialog, Action close)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var backdrop = dialog.Root.Find("Backdrop");
        if (backdrop is null) return;
        backdrop.AddComponent<Button>().onClick.AddPersistentListener(close);
    }

    // The work report.

    /// <summary>
    /// The work-report panel: a back button, the date headers and the rows, one per employee, with the name as a
    /// row's first child and the cells under its third. The back handler is the scene's.
    /// </summary>
    public static MyCompanyEmployeeWorkReport WorkReportPanel(GameObject parent, Action back, string backLabel = "Dashboard")
    {
        var panel = Panel(parent, "WorkReport");
        TopLine(panel, "Work report", backLabel, back);
        var report = panel.AddComponent<MyCompanyEmployeeWorkReport>();
        var card = Card(panel, "Table", padding: 16, spacing: 12);
        Kit.Size(card, flexibleHeight: 1);

        var header = ReportLine(card, "Header", Theme.SurfaceRaised);
        Kit.Size(CellText(header, "Employee", "Employee", NameColumnWidth, TextAnchor.MiddleLeft, Theme.TextMuted).gameObject, minWidth: NameColumnWidth);
        Separator(header);
        var dates = ReportCells(header, "Dates");
        for (var i = 0; i < DateColumns; i++)
            report.dateList.Add(CellText(dates, "Date" + i, "", DateColumnWidth, TextAnchor.MiddleCenter, Theme.TextMuted));

        var (_, content) = ScrollArea(card, "Rows", spacing: 8);
        var holder = new GameObject("RowTemplates", card);
        holder.SetActive(false);
        var row = ReportLine(holder, "Row", Theme.SurfaceRaised);
        var name = CellText(row, "Name", "", NameColumnWidth, TextAnchor.MiddleLeft, Theme.TextPrimary);
        name.fontStyle = FontStyle.Bold;
        // A long name wraps in its column instead of running into the first day.
        name.horizontalOverflow = HorizontalWrapMode.Wrap;
        Separator(row);
        var cells = ReportCells(row, "Cells");
        for (var i = 0; i < DateColumns; i++)
            CellText(cells, "Cell" + i, MyCompanyEmployeeWorkReport.NoWork, DateColumnWidth, TextAnchor.MiddleCenter, Theme.Money);
        report.tableRowPrefab = row;
        report.tableRowParent = content;
        return report;
    }

    static GameObject ReportLine(GameObject parent, string name, Color color)
    {
        var line = new GameObject(name, parent);
        Kit.Fill(line, color, raycast: false);
        var h = line.AddComponent<HorizontalLayoutGroup>();
        h.padding = new RectOffset(16, 8, 14, 14);
        h.spacing = 0;
        h.childAlignment = TextAnchor.MiddleLeft;
        h.childForceExpandWidth = false;
        h.childForceExpandHeight = false;
        Kit.Size(line, minHeight: 88);
        return line;
    }

    static GameObject ReportCells(GameObject parent, string name)
    {
        var cells = new GameObject(name, parent);
        var h = cells.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 0;
        h.childAlignment = TextAnchor.MiddleLeft;
        h.childForceExpandWidth = false;
        h.childForceExpandHeight = false;
        return cells;
    }

    static void Separator(GameObject line)
    {
        var go = new GameObject("Separator", line);
        Kit.Size(go, width: 2, minWidth: 2, height: 52);
        Kit.Fill(go, Theme.Divider, raycast: false);
    }

    static Text CellText(GameObject parent, string name, string text, float width, TextAnchor alignment, Color color)
    {
        var t = Kit.Label(parent, text, Theme.Caption, color, name, alignment);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Kit.Size(t.gameObject, width: width, minWidth: width);
        return t;
    }
}
