using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's screen frame: background, header, title bar, body and the layers over them.</summary>
public static partial class Kit
{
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
}
