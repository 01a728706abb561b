using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>
/// The first scene: a night skyline under the game's crest and name, the loading bar with its tip card, and the
/// start-up's panels (sign-in needed, update available, retry, the splash's own message, maintenance, story).
/// </summary>
public sealed class SplashScreenScene : SceneBuilder
{
    public const string GameTitle = "EIGHT NATIONS";
    public const string Tagline = "Work, trade, vote and fight in a post-war world";

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: false);
        var splash = screen.AddController<SplashScreen>();
        Backdrop(screen);
        Crest(screen.Body);

        var loading = new GameObject("Loading", screen.Body);
        Place(loading, new Vector2(0, 0), new Vector2(1, 0), y: 130, height: 560);
        Kit.Column(loading, 22, new RectOffset(Theme.Spacing.ScreenPadding + 20, Theme.Spacing.ScreenPadding + 20, 0, 0));
        var caption = Kit.Label(loading, "Preparing your world\u2026", Theme.Small, Theme.TextSecondary, "Caption", TextAnchor.MiddleLeft);
        Kit.Size(caption.gameObject, height: 48);
        splash.loaderSlider = Bar(loading);
        var tipCard = new GameObject("TipCard", loading);
        Kit.Fill(tipCard, Theme.Surface.WithAlpha(0.92f), raycast: false);
        Kit.Column(tipCard, 10, new RectOffset(44, 44, 34, 38));
        Kit.Size(tipCard, minHeight: 170);
        Kit.Lip(tipCard);
        splash.randomTipText = Kit.Label(tipCard, "Connecting to the game\u2026", Theme.Small, Theme.TextPrimary, "Tip");
        splash.randomTipText.lineSpacing = 1.15f;

        var build = Kit.Label(screen.Body, "Build " + Numbers.Format(SplashScreen.ClientBuildNumber, "0.0"),
            Theme.Caption, Theme.TextMuted, "Build", TextAnchor.MiddleCenter);
        Place(build.gameObject, new Vector2(0, 0), new Vector2(1, 0), y: 48, height: 40);

        splash.retryPanelUI = RetryPanel(screen, splash);
        var (panel, text) = OwnMessagePanel(screen);
        splash.ErrorMessagePanel = panel;
        splash.errorMessageInPanel = text;
        SignInPanel(screen, splash);
        UpdatePanel(screen, splash);
        StoryPanels.Build(screen);

        // Kept for the whole run, so they stand apart from the canvas that the next scene replaces;
        // a second visit to the splash finds them alive and its copies remove themselves.
        new GameObject("NotificationManager").AddComponent<NotificationManager>();
        new GameObject("ListForBackButton").AddComponent<ListForBackButton>();
        new GameObject("GetCurrentActiveScene").AddComponent<GetCurrentActiveScene>();
        new GameObject("AudioController").AddComponent<AudioController>();
        // The first scene of a run starts the ads service, so the work and training ads are loaded by the time.
        screen.AddController<Social.AdsInitializer>();
    }

    /// <summary>A dusk glow over the horizon, the city's silhouette with a few lit windows, and the dark ground.</summary>
    static void Backdrop(KitScreen screen)
    {
        var art = Kit.BackdropLayer(screen, "Skyline");
        const float horizon = 760;
        // Thin bands of fading amber read as one soft glow.
        const int bands = 24;
        for (var i = 0; i < bands; i++)
        {
            var band = new GameObject("Glow" + i, art);
            Place(band, new Vector2(0, 0), new Vector2(1, 0), y: horizon + i * 14, height: 14);
            Kit.Fill(band, Theme.Accent.WithAlpha(0.13f * (1 - i / (float)bands)), raycast: false);
        }
        var ground = new GameObject("Ground", art);
        Place(ground, new Vector2(0, 0), new Vector2(1, 0), y: 0, height: horizon);
        Kit.Fill(ground, Theme.HeaderBar, raycast: false);
        var street = new GameObject("Street", art);
        Place(street, new Vector2(0, 0), new Vector2(1, 0), y: horizon - 2, height: 36);
        Kit.Fill(street, Theme.HeaderBar, raycast: false);

        // A fixed pattern of towers, so every start shows the same city.
        int[] widths = [70, 46, 96, 58, 120, 40, 84, 66, 104, 52, 88, 60, 112, 48, 86];
        int[] heights = [180, 120, 300, 210, 150, 260, 380, 170, 240, 130, 330, 200, 160, 280, 140];
        var x = -10f;
        for (var i = 0; x < 1080; i++)
        {
            var w = widths[i % widths.Length];
            var h = heights[i % heights.Length];
            var tower = new GameObject("Tower" + i, art);
            Kit.Pin(tower, new Vector2(0, 0), new Vector2(0, 0), new Vector2(w, h), new Vector2(x, horizon - 2));
            Kit.Fill(tower, Theme.HeaderBar, raycast: false);
            for (var row = 0; row < h / 46; row++)
            for (var col = 0; col < w / 30; col++)
            {
                if ((i * 7 + row * 3 + col * 5) % 9 != 0) continue;
                var window = new GameObject("Window", tower);
                Kit.Pin(window, new Vector2(0, 1), new Vector2(0, 1), new Vector2(12, 18), new Vector2(10 + col * 30, -18 - row * 46));
                Kit.Fill(window, Theme.Accent.WithAlpha(0.55f), raycast: false);
            }
            x += w + 6;
        }
    }

    /// <summary>The game's crest and name in the sky.</summary>
    static void Crest(GameObject body)
    {
        var crest = new GameObject("Crest", body);
        Place(crest, new Vector2(0, 1), new Vector2(1, 1), y: -300, height: 640, pivotY: 1);
        Kit.Column(crest, 26).childAlignment = TextAnchor.UpperCenter;
        crest.GetComponent<VerticalLayoutGroup>()!.childControlWidth = false;
        PixelIcon.Star.Build(crest, 22, Theme.Accent, "Emblem");
        var title = Kit.Label(crest, GameTitle, 118, Theme.TextPrimary, "GameTitle", TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        title.horizontalOverflow = HorizontalWrapMode.Overflow;
        title.rectTransform.sizeDelta = new Vector2(1000, 150);
        var rule = new GameObject("Rule", crest);
        Kit.Fill(rule, Theme.Accent, raycast: false);
        rule.rectTransform.sizeDelta = new Vector2(220, 6);
        var tagline = Kit.Label(crest, Tagline, Theme.Small, Theme.TextSecondary, "Tagline", TextAnchor.MiddleCenter);
        tagline.rectTransform.sizeDelta = new Vector2(1000, 50);
    }

    /// <summary>The loading bar: a dark track with an amber fill from 0 to 100; it only shows, it takes no touches.</summary>
    static Slider Bar(GameObject parent)
    {
        var root = new GameObject("LoaderSlider", parent);
        Kit.Size(root, height: 34);
        Kit.Fill(root, Theme.Field, raycast: false);
        var area = Kit.Stretch(new GameObject("Fill Area", root));
        area.rectTransform.offsetMin = new Vector2(5, 5);
        area.rectTransform.offsetMax = new Vector2(-5, -5);
        var fill = Kit.Stretch(new GameObject("Fill", area));
        Kit.Fill(fill, Theme.Accent, raycast: false);
        var slider = root.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.minValue = 0;
        slider.maxValue = 100;
        slider.value = 0;
        slider.interactable = false;
        slider.colors = Theme.States(Color.white, Color.white, Color.white, Color.white);
        return slider;
    }

    static GameObject RetryPanel(KitScreen screen, SplashScreen splash)
    {
        var dialog = Kit.Dialog(screen, "Connection problem",
            "The game could not check its version with the start-up service. Check your connection and try again.", "RetryPanel");
        Kit.PrimaryButton(dialog.Buttons, "Retry", splash.OnClickReloadScene, "RetryButton");
        // Shown by switching it on; the card itself is open.
        Open(dialog.Fade);
        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    static (GameObject panel, Text text) OwnMessagePanel(KitScreen screen)
    {
        var message = Kit.ScreenMessage(screen, "SplashMessagePanel");
        var panel = message.Panel;
        Kit.SecondaryButton(panel, "OK", () => panel.SetActive(false), "HideButton");
        panel.GetComponent<VerticalLayoutGroup>()!.spacing = 24;
        // Above the REST client's messages, which come and go while this one stays.
        panel.rectTransform.anchoredPosition = new Vector2(0, 400);
        return (panel, message.Text);
    }

    static void SignInPanel(KitScreen screen, SplashScreen splash)
    {
        var dialog = Kit.Dialog(screen, "Sign-in needed",
            "This game signs you in with your game-services account. Install or update the game-services app, then try again.",
            "PlayGamesRequiredUI");
        var panel = dialog.Root.AddComponent<PlayGamesRequiredUI>();
        Kit.SecondaryButton(dialog.Buttons, "Try Again", splash.OnClickReloadScene, "TryAgainButton");
        Kit.PrimaryButton(dialog.Buttons, "Get the App", panel.OnClickOpenPlayStorePlayGames, "GetAppButton");
    }

    static void UpdatePanel(KitScreen screen, SplashScreen splash)
    {
        var dialog = Kit.Dialog(screen, "Update available",
            "A new version of the game is out. Update it to keep playing.", "BuildUpdateAvlUI");
        dialog.Root.AddComponent<BuildUpdateAvlUI>();
        Kit.PrimaryButton(dialog.Buttons, "Update", splash.OnClickOpenPlayStore, "UpdateButton");
    }

    static void Open(FadeGroup fade)
    {
        fade.alpha = 1;
        fade.blocksRaycasts = true;
        fade.interactable = true;
    }

    /// <summary>A strip between two anchors at a height from the anchors' edge; out of any layout.</summary>
    internal static void Place(GameObject go, Vector2 anchorMin, Vector2 anchorMax, float y, float height, float pivotY = 0)
    {
        go.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = go.rectTransform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = new Vector2(0.5f, pivotY);
        rt.anchoredPosition = new Vector2(0, y);
        rt.sizeDelta = new Vector2(0, height);
    }
}
