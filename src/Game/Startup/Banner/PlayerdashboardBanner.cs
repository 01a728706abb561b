using Engine;
using Engine.UI;
using Game.Core.Layout;
using Game.Social;

namespace Game.Startup;

/// <summary>
/// Builds the banner on a dashboard screen: the background picture behind everything, the sliding strip of hot
/// deals with the announcement and season-event buttons over it, the store buttons under it, the announcement
/// panel (below the screen until slid in) and the season-event popup.
/// </summary>
public static class PlayerdashboardBanner
{
    /// <summary>One picture of the strip in strip units; the strip moves by whole pictures.</summary>
    public static readonly Vector2 DealSize = new(430, 172);

    /// <summary>The strip's frame on the screen; the strip is scaled up to fill it.</summary>
    public const float FrameHeight = 400;

    /// <summary>Where the announcement panel waits, well below the screen.</summary>
    public const float PanelRestY = -2300;

    public static BannerParts Build(KitScreen screen, GameObject? column = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        column ??= screen.Body;
        var manager = screen.AddController<PlayerdashboardBannerManager>();
        manager.mainBg = Background(screen);

        var frame = new GameObject("Banner", column);
        Kit.Fill(frame, Theme.Surface, raycast: false);
        Kit.Size(frame, height: FrameHeight, minHeight: FrameHeight);
        manager.banner = Strip(frame, manager);

        var stores = Kit.ButtonRow(column, "Stores");
        Kit.SecondaryButton(stores, "Key Store", manager.OnClickKeyStore, "KeyStoreButton");
        Kit.SecondaryButton(stores, "Product Store", manager.OnClickProductStore, "ProductStoreButton");
        Kit.SecondaryButton(stores, "Skin Store", manager.OnClickSkinStore, "SkinStoreButton");

        var (announcements, rows) = AnnouncementPanel(screen);
        var announcementBtn = Pill(frame, "Announcements", announcements.OnClickEvent, "AnnouncementButton", left: true);
        announcements.announcementBtn = announcementBtn.gameObject;

        var season = SeasonPopup(screen);
        var seasonBtn = Pill(frame, "Season Event", season.OpenScene, "SeasonEventButton", left: false);
        // Shown only while the server says a season event runs.
        seasonBtn.gameObject.SetActive(false);
        manager.seasonEventBtn = seasonBtn.gameObject;

        return new BannerParts { Manager = manager, Announcements = announcements, SeasonEvent = season, Frame = frame, AnnouncementRows = rows };
    }

    /// <summary>The dashboard's picture over the plain background, with a shade that keeps what lies on it readable.</summary>
    static Image Background(KitScreen screen)
    {
        var image = Kit.Backdrop(screen, "DashboardBackground");
        Kit.Backdrop(screen, "BackgroundShade", new Color(0.04f, 0.06f, 0.09f, 0.55f));
        return image;
    }

    /// <summary>A window one picture wide, scaled to the frame, over a strip of three pictures that slides in it.</summary>
    static RectTransform Strip(GameObject frame, PlayerdashboardBannerManager manager)
    {
        var view = new GameObject("View", frame);
        var vrt = view.rectTransform;
        vrt.anchorMin = vrt.anchorMax = new Vector2(0.5f, 0.5f);
        vrt.pivot = new Vector2(0, 0.5f);
        vrt.sizeDelta = DealSize;
        var scale = FrameHeight / DealSize.y;
        vrt.localScale = new Vector3(scale, scale, 1);
        vrt.anchoredPosition = new Vector2(-DealSize.x * scale / 2, 0);
        view.AddComponent<RectMask2D>();

        var strip = new GameObject("Strip", view);
        var srt = strip.rectTransform;
        // Left edge on the window's left edge: the strip's x is how far it has moved.
        srt.anchorMin = srt.anchorMax = new Vector2(0, 0.5f);
        srt.pivot = new Vector2(0, 0.5f);
        srt.sizeDelta = new Vector2(DealSize.x * PlayerdashboardBannerManager.StripLength, DealSize.y);
        srt.anchoredPosition = Vector2.zero;

        for (var i = 0; i < PlayerdashboardBannerManager.StripLength; i++)
        {
            var deal = new GameObject("Deal" + i, strip);
            Kit.Pin(deal, new Vector2(0, 0.5f), new Vector2(0, 0.5f), DealSize, new Vector2(DealSize.x * i, 0));
            // The slot's colour until its picture arrives.
            var image = Kit.Fill(deal, Theme.SurfaceRaised, raycast: true);
            var button = deal.AddComponent<Button>();
            button.targetGraphic = image;
            button.colors = Theme.States(Color.white, new Color(0.92f, 0.92f, 0.92f, 1), new Color(0.75f, 0.75f, 0.75f, 1), Color.white);
            manager.adsImgs.Add(image);
        }
        return srt;
    }

    /// <summary>A small button in a lower corner of the frame, over the strip.</summary>
    static Button Pill(GameObject frame, string label, Action onClick, string name, bool left)
    {
        var button = Kit.MakeButton(frame, label, onClick, name, Theme.PrimaryStates, Theme.OnAccent);
        var rt = button.gameObject.rectTransform;
        var corner = new Vector2(left ? 0 : 1, 0);
        rt.anchorMin = rt.anchorMax = rt.pivot = corner;
        rt.sizeDelta = new Vector2(360, 92);
        button.GetComponentInChildren<Text>()!.fontSize = Theme.Small;
        rt.anchoredPosition = new Vector2(left ? 20 : -20, 20);
        return button;
    }

    static (PlayerdashboardAnnouncementsUI, GameObject rows) AnnouncementPanel(KitScreen screen)
    {
        var panel = Kit.Card(screen.Popups, "AnnouncementPanel", spacing: Theme.Spacing.Gap);
        // It takes touches, so a drag over it scrolls its list and never reaches the dashboard.
        panel.GetComponent<Image>()!.raycastTarget = true;
        var rt = panel.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(1000, 1240);
        rt.localPosition = new Vector3(0, PanelRestY, 0);

        var top = Kit.Line(panel, "Top", Theme.Spacing.Gap);
        Kit.Size(Kit.Title(top, "Announcements").gameObject, flexibleWidth: 1);

        var list = Kit.ScrollList(panel, AnnouncementRow, name: "Announcements");

        var ui = panel.AddComponent<PlayerdashboardAnnouncementsUI>();
        ui.rowTemplate = list.RowTemplate;
        ui.Parent = list.Content;
        var close = Kit.SecondaryButton(top, "Close", ui.OnClickEvent, "CloseButton");
        Kit.Size(close.gameObject, width: 220);
        return (ui, list.Content);
    }

    /// <summary>An announcement: its header over its text, which wraps; the row grows with it.</summary>
    static GameObject AnnouncementRow(GameObject holder)
    {
        var row = new GameObject("Announcement", holder);
        Kit.Fill(row, Theme.SurfaceRaised, raycast: false);
        Kit.Column(row, 12, new RectOffset(32, 32, 26, 28));
        var script = row.AddComponent<AnnouncementPrefabScript>();
        script.headerText = Kit.Style(new GameObject("Header", row).AddComponent<Text>(), "", Theme.Body, Theme.TextPrimary, TextAnchor.UpperLeft, bold: true);
        script.descriptionText = Kit.Label(row, "", Theme.Small, name: "Description");
        return row;
    }

    static SeasonEventBannerUI SeasonPopup(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Season event", "A season event is on now. Open it to see the standings and what you can win.", "SeasonEventPopup");
        var popup = dialog.Root.AddComponent<SeasonEventBannerUI>();
        Kit.SecondaryButton(dialog.Buttons, "Later", popup.Close, "LaterButton");
        Kit.PrimaryButton(dialog.Buttons, "Open", popup.OpenScene, "OpenButton");
        return popup;
    }
}
