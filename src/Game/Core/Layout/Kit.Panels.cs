using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's layers and panels: scene backdrops, dialogs, messages, the loading overlay, panels that share one place, tabs and sliding panels.</summary>
public static partial class Kit
{
    // Backdrops.

    /// <summary>
    /// A stretched layer over the screen's plain background and over the backdrops added before it, under
    /// everything else: the place for a scene's picture, art or shade.
    /// </summary>
    public static GameObject BackdropLayer(KitScreen screen, string name)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var below = screen.TopBackdrop ?? screen.Background.gameObject;
        var go = Stretch(new GameObject(name, screen.Root));
        go.SetSiblingIndex(below.GetSiblingIndex() + 1);
        screen.TopBackdrop = go;
        return go;
    }

    /// <summary>The scene's picture over the plain background, tinted dark until a picture is given, so the cards stay readable.</summary>
    public static Image Backdrop(KitScreen screen, string name = "SceneBackground", Color? color = null)
        => Fill(BackdropLayer(screen, name), color ?? Theme.Background, raycast: false);

    // Panels.

    /// <summary>
    /// The feeds' message panel of a screen with a live feed: shown and hidden through its fade group by
    /// <see cref="SocketErrorPanelUI"/>, above the screen's own panels and under the REST client's.
    /// </summary>
    public static SocketErrorPanelUI SocketErrorPanel(KitScreen screen, string name = "SocketErrorPanelUI")
    {
        ArgumentNullException.ThrowIfNull(screen);
        var message = MessagePanel(screen.Root, MessageKind.Error, name);
        message.Panel.SetSiblingIndex(screen.ErrorMessagePanel.GetSiblingIndex());
        var fade = message.Panel.AddComponent<FadeGroup>();
        Closed(fade);
        message.Panel.SetActive(true);
        var panel = message.Panel.AddComponent<SocketErrorPanelUI>();
        panel.errorMsg = message.Text;
        return panel;
    }

    /// <summary>A screen's own message panel (switched off until shown), under the REST client's panel and the overlays.</summary>
    public static KitMessage ScreenMessage(KitScreen screen, string name, MessageKind kind = MessageKind.Error, string text = "")
    {
        ArgumentNullException.ThrowIfNull(screen);
        var message = MessagePanel(screen.Root, kind, name);
        message.Text.text = text;
        message.Panel.SetSiblingIndex(screen.ErrorMessagePanel.GetSiblingIndex());
        return message;
    }

    /// <summary>A panel stretched over its parent's area, closed; its panel class opens it. Panels of one place take turns.</summary>
    public static GameObject Panel(GameObject parent, string name)
    {
        var go = Stretch(new GameObject(name, parent));
        Closed(go.AddComponent<FadeGroup>());
        Column(go, Theme.Spacing.Gap);
        return go;
    }

    /// <summary>
    /// Makes a part of a column one that opens and closes in place through its fade group: closed at start, and while
    /// closed it takes no room, so the parts under it move up instead of leaving a hole.
    /// </summary>
    public static FadeGroup Folding(GameObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        var fade = part.GetComponent<FadeGroup>() ?? part.AddComponent<FadeGroup>();
        Closed(fade);
        fade.collapsesWhenClosed = true;
        return fade;
    }

    /// <summary>Makes a text of a column one that takes no room while it is empty, so it leaves no blank line.</summary>
    public static Text FoldingWhenEmpty(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.collapsesWhenEmpty = true;
        return text;
    }

    /// <summary>A panel stretched over its parent's area, open but switched off: shown by switching it on, so its show hooks run each time.</summary>
    public static GameObject SwitchedPanel(GameObject parent, string name)
    {
        var go = Stretch(new GameObject(name, parent));
        Column(go, Theme.Spacing.Gap);
        go.SetActive(false);
        return go;
    }

    /// <summary>Makes a kit dialog one that is shown and hidden by switching its object on and off; returns that object.</summary>
    public static GameObject ShownByActivation(KitDialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        dialog.Fade.alpha = 1;
        dialog.Fade.blocksRaycasts = true;
        dialog.Fade.interactable = true;
        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    /// <summary>Turns a kit dialog's backdrop into its close button: a tap beside the card closes it.</summary>
    public static void CloseOnBackdrop(KitDialog dialog, Action close)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var button = dialog.Backdrop.AddComponent<Button>();
        button.onClick.AddPersistentListener(close);
        PressedByEscape(button);
    }

    /// <summary>A quiet line in the middle of an empty list, switched off until the controller shows it.</summary>
    public static GameObject EmptyListText(KitList list, string text)
    {
        ArgumentNullException.ThrowIfNull(list);
        var label = Label(list.Root, text, Theme.Small, Theme.TextMuted, "EmptyText", TextAnchor.MiddleCenter);
        label.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = label.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(-80, 160);
        rt.anchoredPosition = new Vector2(0, -60);
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    /// <summary>
    /// A panel that slides up over the screen: a titled card with a close button, out of sight below the screen at
    /// the start. Slid in, its top edge stops where its controller moves it.
    /// </summary>
    public static GameObject SlidingPanel(GameObject layer, string name, string title, Action close, Vector2 size)
    {
        var panel = new GameObject(name, layer);
        var rt = panel.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = size;
        rt.anchoredPosition = new Vector2(0, -Canvas.referenceSize.y / 2 - 40);
        Fill(panel, Theme.SurfaceRaised, raycast: true);
        Divider(panel, bottom: false, color: Theme.Accent, thickness: Theme.Dialogs.StripeHeight);
        Column(panel, Theme.Cards.Spacing, new RectOffset(Theme.Spacing.IconGap, Theme.Spacing.IconGap, 26, Theme.Spacing.IconGap));
        var top = Line(panel, "Top", 0);
        Size(top, height: 84);
        Size(Title(top, title).gameObject, flexibleWidth: 1);
        var closeButton = PressedByEscape(MakeButton(top, "\u2715", close, "CloseButton", Theme.QuietStates, Theme.TextSecondary, lip: false));
        Size(closeButton.gameObject, width: 96, height: 84, minHeight: 84);
        return panel;
    }

    /// <summary>
    /// A card tucked in just off the left edge of its layer (whose local x = 0 is the screen's left edge), with a
    /// handle on its right edge showing; its local x is its right edge, its y is <paramref name="y"/>. The handle's
    /// arrow starts with <paramref name="arrow"/>, on the accent unless <paramref name="handleStates"/> is given; the
    /// panel's class slides it and binds the handle.
    /// </summary>
    public static KitEdgeDrawer EdgeDrawer(GameObject layer, string name, Vector2 size, float y, Sprite arrow, ColorBlock? handleStates = null)
    {
        ArgumentNullException.ThrowIfNull(layer);
        // The layer draws nothing and takes no touches.
        layer.rectTransform.pivot = new Vector2(0, 0.5f);
        var panel = Card(layer, name, padding: 44, spacing: Theme.Spacing.Gap);
        var surface = panel.GetComponent<Image>()!;
        surface.color = Theme.SurfaceRaised;
        surface.raycastTarget = true;
        var rt = panel.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0.5f);
        rt.pivot = new Vector2(1, 0.5f);
        rt.sizeDelta = size;
        rt.localPosition = new Vector3(0, y, 0);

        var handle = new GameObject("Handle", panel);
        handle.AddComponent<LayoutElement>().ignoreLayout = true;
        Pin(handle, new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 200), Vector2.zero);
        var face = Fill(handle, Color.white, raycast: true);
        var button = handle.AddComponent<Button>();
        button.colors = handleStates ?? Theme.PrimaryStates;
        button.targetGraphic = face;
        var icon = new GameObject("Arrow", handle);
        var art = icon.rectTransform;
        art.anchorMin = art.anchorMax = art.pivot = new Vector2(0.5f, 0.5f);
        art.sizeDelta = new Vector2(64, 64);
        var image = icon.AddComponent<Image>();
        image.sprite = arrow;
        image.raycastTarget = false;
        return new KitEdgeDrawer(panel, button, image);
    }

    // Dialogs, messages, the loading overlay and tabs.

    /// <summary>
    /// A modal dialog in the screen's popup layer: title, message, a content column and a button row, closed at start
    /// (transparent, letting touches through). Its panel class opens it through the fade group. While it is the topmost
    /// open dialog, Escape presses its button of a close name (<see cref="EscapeTarget.CloseNames"/>), or nothing.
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
        root.AddComponent<EscapeTarget>().modal = true;
        return new KitDialog { Root = root, Fade = fade, Backdrop = backdrop, Card = card, Title = titleText, Message = messageText, Content = content, Buttons = buttons };
    }

    /// <summary>
    /// A dialog that tells the player something until he closes it with OK or a tap beside it; its panel class
    /// <typeparamref name="T"/> opens it and sets its message.
    /// </summary>
    public static T MessageDialog<T>(KitScreen screen, string title, string name, Action<T, Text> wire) where T : SingletonUi<T>, new()
    {
        ArgumentNullException.ThrowIfNull(wire);
        var dialog = Dialog(screen, title, name: name);
        var popup = dialog.Root.AddComponent<T>();
        wire(popup, dialog.Message);
        PrimaryButton(dialog.Buttons, "OK", popup.Close, "OkButton");
        CloseOnBackdrop(dialog, popup.Close);
        return popup;
    }

    /// <summary>Enter in the field presses the button: the form's one action (a search, a one-field dialog, a login).</summary>
    public static void SubmitsWith(InputField field, Button button)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(button);
        field.onSubmit.AddPersistentListener(_ => button.Press());
    }

    /// <summary>
    /// A short message near the bottom of the screen, switched off until shown; it grows with its text. It shows clear
    /// of the control just pressed (<see cref="KitMessagePlacement"/>).
    /// </summary>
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
        panel.AddComponent<KitMessagePlacement>();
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
}
