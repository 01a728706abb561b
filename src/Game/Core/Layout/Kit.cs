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
    // The screen frame.

    /// <summary>
    /// A whole screen: background, optional header bar, title bar, body, the popup layer, the error panel wired
    /// to the scene's REST client, and the loading overlay on top of everything (closed).
    /// </summary>
    public static KitScreen Screen(string? title, bool withHeader = true)
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        var background = Fill(Stretch(new GameObject("Background", root)), Theme.Background, raycast: false);

        var top = withHeader ? HeaderBar.Height : 0f;
        var titleHeight = string.IsNullOrEmpty(title) ? 0f : Theme.Controls.TitleBarHeight;

        var body = Stretch(new GameObject("Body", root));
        body.rectTransform.offsetMax = new Vector2(0, -(top + titleHeight));
        Column(body, Theme.Spacing.Gap, new RectOffset(Theme.Spacing.ScreenPadding, Theme.Spacing.ScreenPadding, 32, Theme.Spacing.ScreenPadding));

        GameObject? titleBar = null;
        Text? titleText = null;
        if (titleHeight > 0)
        {
            titleBar = TopStrip(new GameObject("TitleBar", root), top, titleHeight);
            Fill(titleBar, Theme.TitleBar, raycast: false);
            var t = new GameObject("Title", titleBar);
            Stretch(t).rectTransform.offsetMin = new Vector2(Theme.Spacing.ScreenPadding, 0);
            titleText = Style(t.AddComponent<Text>(), title!, Theme.TitleSize, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
            Divider(titleBar, bottom: true);
        }

        // After the body, so the header's search and notification panels lie over it.
        var header = withHeader ? HeaderBar.Build(root) : null;

        var popups = Stretch(new GameObject("Popups", root));
        var error = MessagePanel(root, MessageKind.Error, "ErrorMessagePanel");
        var rest = new GameObject("RestManager", root).AddComponent<RestManager>();
        rest.ErrorMessagePanel = error.Panel;
        rest.ErrorPaneltext = error.Text.gameObject;
        rest.errorMessageInPanel = error.Text;
        var loading = LoadingOverlay(root);

        return new KitScreen
        {
            Root = root,
            Background = background,
            Body = body,
            TitleBar = titleBar,
            Title = titleText,
            Header = header,
            Popups = popups,
            Rest = rest,
            ErrorMessagePanel = error.Panel,
            ErrorText = error.Text,
            Loading = loading,
        };
    }

    // Texts.

    /// <summary>A heading inside a column.</summary>
    public static Text Title(GameObject parent, string text, string name = "Title")
    {
        var t = Style(new GameObject(name, parent).AddComponent<Text>(), text, Theme.Heading, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        return t;
    }

    /// <summary>A paragraph that wraps; its height follows its lines.</summary>
    public static Text Label(GameObject parent, string text, int size = Theme.Body, Color? color = null, string name = "Label", TextAnchor alignment = TextAnchor.UpperLeft)
        => Style(new GameObject(name, parent).AddComponent<Text>(), text, size, color ?? Theme.TextSecondary, alignment, bold: false);

    /// <summary>A countdown ("00:00:00") in large even digits.</summary>
    public static Text CountdownText(GameObject parent, string initial = "00:00:00", string name = "Countdown")
    {
        var t = Style(new GameObject(name, parent).AddComponent<Text>(), initial, Theme.Display, Theme.Accent, TextAnchor.MiddleCenter, bold: true);
        Size(t.gameObject, height: Theme.Display * 1.5f);
        return t;
    }

    // Lists.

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
    public static (GameObject root, GameObject content) ScrollArea(GameObject parent, string name = "Scroll", float spacing = Theme.Spacing.Gap)
    {
        var (root, content, _) = Scroller(parent, name, -1, spacing, new RectOffset(0, 0, 0, Theme.Spacing.Gap));
        return (root, content);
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
    public static (GameObject rows, GameObject template) RowList(GameObject parent, string name, Func<GameObject, GameObject> row, float spacing = Theme.Spacing.RowGap)
    {
        ArgumentNullException.ThrowIfNull(row);
        var rows = new GameObject(name, parent);
        Column(rows, spacing);
        var holder = new GameObject(name + "Templates", parent);
        holder.SetActive(false);
        return (rows, row(holder));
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

    // Fields.

    /// <summary>A text field under an optional caption; returns the field (its box).</summary>
    public static InputField FormField(GameObject parent, string? label, string placeholder = "", InputField.ContentType contentType = InputField.ContentType.Standard, string name = "Field")
    {
        var box = LabelledBox(parent, label, name);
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

        var caption = Inset(new GameObject("Label", box), 30, 96);
        dropdown.captionText = Style(caption.AddComponent<Text>(), "", Theme.Body, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: false);
        var arrow = new GameObject("Arrow", box);
        var art = arrow.rectTransform;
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
        dropdown.maxVisibleItems = 7;
        if (options is not null) dropdown.AddOptions(options.ToList());
        return dropdown;
    }

    // Buttons.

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

    /// <summary>A row for buttons side by side.</summary>
    public static GameObject ButtonRow(GameObject parent, string name = "Buttons") => SideBySide(parent, name);

    // Panels.

    /// <summary>
    /// A modal dialog in the screen's popup layer: title, message, a content column and a button row, closed at start
    /// (transparent, letting touches through). Its panel class opens it through the fade group.
    /// </summary>
    public static KitDialog Dialog(KitScreen screen, string title, string message = "", string name = "Dialog")
    {
        ArgumentNullException.ThrowIfNull(screen);
        var root = Stretch(new GameObject(name, screen.Popups));
        var fade = root.AddComponent<FadeGroup>();
        Closed(fade);
        // The dim backdrop catches every touch while the dialog is open.
        var backdrop = Stretch(new GameObject("Backdrop", root));
        Fill(backdrop, Theme.Scrim, raycast: true);

        var card = new GameObject("Card", root);
        var rt = card.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(Theme.Dialogs.Width, 400);
        Fill(card, Theme.Surface, raycast: true);
        Column(card, Theme.Dialogs.Spacing, new RectOffset(Theme.Dialogs.Padding, Theme.Dialogs.Padding, Theme.Dialogs.Padding, Theme.Dialogs.Padding - 4));
        card.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        EdgeStrip(card, "Stripe", Side.Top, Theme.Dialogs.StripeHeight, Theme.Accent);

        var titleText = Title(card, title);
        var messageText = Label(card, message, name: "Message");
        var content = new GameObject("Content", card);
        Column(content, Theme.Spacing.Gap);
        var buttons = ButtonRow(card);
        root.AddComponent<KitFocusSoleField>().group = fade;
        return new KitDialog { Root = root, Fade = fade, Backdrop = backdrop, Card = card, Title = titleText, Message = messageText, Content = content, Buttons = buttons };
    }

    /// <summary>Enter in the field presses the button: the form's one action (a search, a one-field dialog, a login).</summary>
    public static void SubmitsWith(InputField field, Button button)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(button);
        field.onSubmit.AddPersistentListener(_ => button.Press());
    }

    /// <summary>A short message near the bottom of the screen, switched off until shown; it grows with its text.</summary>
    public static KitMessage MessagePanel(GameObject parent, MessageKind kind = MessageKind.Info, string name = "MessagePanel")
    {
        var panel = new GameObject(name, parent);
        var rt = panel.rectTransform;
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = new Vector2(-2 * 70, 150);
        rt.anchoredPosition = new Vector2(0, 200);
        Fill(panel, Theme.SurfaceRaised, raycast: true);
        Column(panel, 0, new RectOffset(56, 40, 34, 34));
        panel.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        EdgeStrip(panel, "Mark", Side.Left, 12, kind switch { MessageKind.Error => Theme.Danger, MessageKind.Success => Theme.Success, _ => Theme.Info });
        var text = Style(new GameObject("Text", panel).AddComponent<Text>(), "", Theme.Body, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: false);
        panel.SetActive(false);
        return new KitMessage { Panel = panel, Text = text };
    }

    /// <summary>The request overlay: covers the whole screen while open, closed (transparent, letting touches through) at start.</summary>
    public static LoadingUI LoadingOverlay(GameObject parent, string name = "LoadingUI")
    {
        var root = Stretch(new GameObject(name, parent));
        Closed(root.AddComponent<FadeGroup>());
        Fill(root, Theme.Scrim, raycast: true);

        var card = new GameObject("Card", root);
        var rt = card.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(520, 250);
        Fill(card, Theme.SurfaceRaised, raycast: false);
        var label = new GameObject("Text", card);
        var lrt = label.rectTransform;
        lrt.anchorMin = new Vector2(0, 0.45f);
        lrt.anchorMax = new Vector2(1, 1);
        lrt.sizeDelta = Vector2.zero;
        Style(label.AddComponent<Text>(), "Loading\u2026", Theme.Heading, Theme.TextPrimary, TextAnchor.MiddleCenter, bold: true);

        var track = new GameObject("Bar", card);
        var trt = track.rectTransform;
        trt.anchorMin = trt.anchorMax = new Vector2(0.5f, 0.3f);
        trt.sizeDelta = new Vector2(380, 12);
        Fill(track, Theme.Field, raycast: false);
        track.AddComponent<RectMask2D>();
        var segment = new GameObject("Segment", track);
        var seg = segment.rectTransform;
        seg.anchorMin = new Vector2(0, 0);
        seg.anchorMax = new Vector2(0, 1);
        seg.pivot = new Vector2(0, 0.5f);
        seg.sizeDelta = new Vector2(140, 0);
        seg.anchoredPosition = new Vector2(-140, 0);
        Fill(segment, Theme.Accent, raycast: false);
        track.AddComponent<KitLoadingBar>().segment = seg;

        return root.AddComponent<LoadingUI>();
    }

    /// <summary>
    /// Tabs side by side; the first is on. <paramref name="onSelect"/> hears the index of each tab that comes on;
    /// <paramref name="onPress"/> hears every press, the tab already on included (a tab that reloads its page).
    /// </summary>
    public static KitTabs TabStrip(GameObject parent, IReadOnlyList<string> labels, Action<int>? onSelect = null, string name = "Tabs", Action<int>? onPress = null)
    {
        ArgumentNullException.ThrowIfNull(labels);
        var root = new GameObject(name, parent);
        Fill(root, Theme.Surface, raycast: false);
        var line = root.AddComponent<HorizontalLayoutGroup>();
        line.childForceExpandWidth = true;
        line.childForceExpandHeight = true;
        // Its tabs fill its height; the strip itself keeps its own and leaves the rest of the column to a list.
        Size(root, height: 108, flexibleHeight: 0);
        var group = root.AddComponent<ToggleGroup>();
        var tabs = new Toggle[labels.Count];
        for (var i = 0; i < labels.Count; i++)
        {
            var tab = new GameObject("Tab" + i, root);
            var face = Fill(tab, Color.white, raycast: true);
            var toggle = tab.AddComponent<Toggle>();
            toggle.colors = Theme.States(Theme.Surface, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Surface);
            toggle.targetGraphic = face;
            var label = Stretch(new GameObject("Label", tab));
            var text = Style(label.AddComponent<Text>(), labels[i], Theme.Small, Theme.TextMuted, TextAnchor.MiddleCenter, bold: true);
            var underline = new GameObject("Underline", tab);
            var urt = underline.rectTransform;
            urt.anchorMin = new Vector2(0, 0);
            urt.anchorMax = new Vector2(1, 0);
            urt.pivot = new Vector2(0.5f, 0);
            urt.sizeDelta = new Vector2(-48, 7);
            urt.anchoredPosition = Vector2.zero;
            var mark = Fill(underline, Theme.Accent, raycast: false);
            toggle.graphic = mark;
            var index = i;
            toggle.onValueChanged.AddPersistentListener(on =>
            {
                text.color = on ? Theme.TextPrimary : Theme.TextMuted;
                if (on) onSelect?.Invoke(index);
            });
            toggle.group = group;
            if (onPress is not null) tab.AddComponent<KitTabPress>().press = onPress;
            tabs[i] = toggle;
        }
        if (tabs.Length > 0)
        {
            tabs[0].SetIsOnWithoutNotify(true);
            tabs[0].GetComponentInChildren<Text>()!.color = Theme.TextPrimary;
        }
        return new KitTabs { Root = root, Group = group, Tabs = tabs };
    }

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

    /// <summary>A caption (when given) and a box of control height, stacked; returns the box.</summary>
    static GameObject LabelledBox(GameObject parent, string? label, string name)
    {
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
            _ => (new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f)),
        };
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.pivot = pivot;
        rt.sizeDelta = side == Side.Left ? new Vector2(thickness, 0) : new Vector2(0, thickness);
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
