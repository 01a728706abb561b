using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's layers and panels: scene backdrops, panels that share one place, dialog variants and sliding panels.</summary>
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
        dialog.Backdrop.AddComponent<Button>().onClick.AddPersistentListener(close);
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
        var closeButton = MakeButton(top, "\u2715", close, "CloseButton", Theme.QuietStates, Theme.TextSecondary, lip: false);
        Size(closeButton.gameObject, width: 96, height: 84, minHeight: 84);
        return panel;
    }
}
