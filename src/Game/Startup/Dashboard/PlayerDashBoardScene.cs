using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Core.Layout;
using Game.Politics;
using Game.Social;
using Game.War;

namespace Game.Startup;

/// <summary>
/// The player dashboard, the home screen: the player's card, the three bars, the skin figure beside the food
/// counters, the banner of hot deals beside the two battle tiles, the shortcuts and the home buttons; the event and
/// announcement lists that slide up over it; the event dialog and the popups of the pending events.
/// </summary>
public sealed class PlayerDashBoardScene : SceneBuilder
{
    const float StripPicture = 430;

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: true);
        var mainBg = Backdrop(screen);
        var d = screen.AddController<PlayerDashBoardScript>();

        var body = screen.Body;
        var column = body.GetComponent<VerticalLayoutGroup>()!;
        column.spacing = 18;
        column.padding = new RectOffset(Theme.ScreenPadding, Theme.ScreenPadding, 24, 28);

        var panels = Kit.Stretch(new GameObject("SlidingPanels", screen.Root));
        panels.SetSiblingIndex(screen.Popups.GetSiblingIndex());
        var events = EventsPanel(panels);
        var announcements = AnnouncementsPanel(panels);

        PlayerCard(body, d, events, announcements);
        Bars(body, d);
        Middle(body, d);
        BannerRow(body, d, mainBg);
        var shortcuts = ShortcutRow(body);
        HomeButtons(body, d);

        Feeds(screen);
        DashboardHubWidgets.Attach(shortcuts, InviteDock(screen, panels));

        EventDialog(screen);
        Popups(screen, d);
    }

    // The screen's background picture, which the banner replaces with the world's.

    static Image Backdrop(KitScreen screen)
    {
        var go = Kit.Stretch(new GameObject("mainBg", screen.Root));
        go.SetSiblingIndex(screen.Root.Find("Background")!.GetSiblingIndex() + 1);
        return Kit.Fill(go, Theme.Background, raycast: false);
    }

    // The player's card: picture, name and flag, and the buttons of the two lists.

    static void PlayerCard(GameObject body, PlayerDashBoardScript d, PlayerDashboardEventsUI events, PlayerdashboardAnnouncementsUI announcements)
    {
        var card = Card(body, "PlayerCard", 150);
        Line(card, 28, new RectOffset(20, 16, 14, 14));

        var frame = new GameObject("Picture", card);
        Kit.Size(frame, width: 122, height: 122, minWidth: 122);
        Kit.Fill(frame, Theme.SurfaceRaised, raycast: true);
        var placeholder = PixelIcon.User.Build(frame, 8, Theme.TextMuted);
        Centre(placeholder);
        var pp = Kit.Stretch(new GameObject("pp", frame));
        d.pp = Kit.Fill(pp, Color.clear, raycast: false);
        d.pp.preserveAspect = true;
        var picture = frame.AddComponent<Button>();
        picture.colors = Theme.QuietStates;
        picture.onClick.AddPersistentListener(d.GoToPlayerProfile);

        var who = new GameObject("Who", card);
        Kit.Column(who, 10, new RectOffset(0, 0, 8, 8)).childAlignment = TextAnchor.MiddleLeft;
        Kit.Size(who, flexibleWidth: 1);
        var name = Kit.MakeButton(who, "", d.LoadOwnProfileSceneAfterClickingTheName, "PlayerName", Theme.QuietStates, Theme.TextPrimary, lip: false);
        Kit.Size(name.gameObject, height: 60, minHeight: 60);
        d.playerName_txt = name.label;
        d.playerName_txt!.fontSize = Theme.Heading;
        d.playerName_txt.alignment = TextAnchor.MiddleLeft;
        d.playerName_txt.rectTransform.offsetMin = new Vector2(0, 0);
        var citizen = new GameObject("Citizenship", who);
        Line(citizen, 14, new RectOffset());
        Kit.Size(citizen, height: 40);
        var flag = new GameObject("Flag", citizen);
        Kit.Size(flag, width: 60, height: 40, minWidth: 60);
        d.flagToDisplay = Kit.Fill(flag, Theme.SurfaceRaised, raycast: false);
        d.flagToDisplay.preserveAspect = true;
        Kit.Label(citizen, "Citizen", Theme.Caption, Theme.TextMuted, "CitizenLabel", TextAnchor.MiddleLeft);

        var news = Kit.IconButton(card, PixelIcon.Chat, "News", announcements.OnClickEvent, "AnnouncementButton", cell: 5);
        Kit.Size(news.gameObject, width: 120, height: 122);
        announcements.announcementBtn = news.gameObject;
        var list = Kit.IconButton(card, PixelIcon.Bell, "Events", events.OnClickEvent, "EventsButton", cell: 5, color: Theme.Accent);
        Kit.Size(list.gameObject, width: 120, height: 122);
        Kit.Lip(card);
    }

    // HP, skill and strength.

    static void Bars(GameObject body, PlayerDashBoardScript d)
    {
        var card = Card(body, "Bars", 178);
        Kit.Column(card, 8, new RectOffset(28, 28, 16, 20));
        (d.hp_slider, d.hp_txt) = Bar(card, "HP", Theme.Danger);
        (d.skill_slider, d.skill_txt) = Bar(card, "Skill", Theme.Info);
        (d.strength_slider, d.strength_txt) = Bar(card, "Strength", Theme.Accent);
        Kit.Lip(card);
    }

    static (Image fill, Text value) Bar(GameObject card, string label, Color colour)
    {
        var row = new GameObject(label + "Bar", card);
        Line(row, 20, new RectOffset());
        Kit.Size(row, height: 44);
        var caption = Kit.Label(row, label, Theme.Small, Theme.TextSecondary, "Label", TextAnchor.MiddleLeft);
        Kit.Size(caption.gameObject, width: 170, minWidth: 170);
        var track = new GameObject("Track", row);
        Kit.Size(track, height: 26, flexibleWidth: 1);
        Kit.Fill(track, Theme.Field, raycast: false);
        var fill = Kit.Stretch(new GameObject("Fill", track));
        var image = Kit.Fill(fill, colour, raycast: false);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillOrigin = 0;
        image.fillAmount = 0;
        var value = Kit.Label(row, "\u2014", Theme.Small, Theme.TextPrimary, "Value", TextAnchor.MiddleRight);
        value.fontStyle = FontStyle.Bold;
        Kit.Size(value.gameObject, width: 120, minWidth: 120);
        return (image, value);
    }

    // The skin figure and the food.

    static void Middle(GameObject body, PlayerDashBoardScript d)
    {
        var middle = new GameObject("Middle", body);
        var line = Line(middle, 18, new RectOffset());
        line.childForceExpandHeight = true;
        Kit.Size(middle, height: 500);

        var stage = new GameObject("Stage", middle);
        Kit.Size(stage, flexibleWidth: 1);
        Kit.Fill(stage, Theme.Surface.WithAlpha(0.55f), raycast: false);
        var floor = new GameObject("Floor", stage);
        var frt = floor.rectTransform;
        frt.anchorMin = new Vector2(0.12f, 0);
        frt.anchorMax = new Vector2(0.88f, 0);
        frt.pivot = new Vector2(0.5f, 0);
        frt.sizeDelta = new Vector2(0, 16);
        frt.anchoredPosition = new Vector2(0, 14);
        Kit.Fill(floor, new Color(0, 0, 0, 0.35f), raycast: false);
        var parent = new GameObject("modelParent", stage);
        var prt = parent.rectTransform;
        prt.anchorMin = prt.anchorMax = new Vector2(0.5f, 0);
        prt.pivot = new Vector2(0.5f, 0.5f);
        prt.sizeDelta = Vector2.zero;
        // The models stand 500 below their parent: the parent sits that far above the floor.
        prt.anchoredPosition = new Vector2(0, 522);
        d.modelParent = parent;
        var models = new GameObject("Models", stage);
        models.SetActive(false);
        d.modelList = SkinFigures.Build(models);
        Doomsday(stage);

        Food(middle, d);
    }

    static void Doomsday(GameObject stage)
    {
        var clock = new GameObject("DoomsdayDashbaordUI", stage);
        var rt = clock.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(-24, 96);
        rt.anchoredPosition = new Vector2(0, -12);
        Kit.Closed(clock.AddComponent<FadeGroup>());
        Kit.Fill(clock, Theme.Scrim, raycast: false);
        Kit.Column(clock, 0, new RectOffset(18, 18, 8, 8));
        Kit.Label(clock, "", Theme.Caption, Theme.TextSecondary, "Caption", TextAnchor.MiddleCenter);
        Kit.Label(clock, "", Theme.Small, Theme.Danger, "Countdown", TextAnchor.MiddleCenter);
        clock.AddComponent<DoomsdayDashbaordUI>();
    }

    static void Food(GameObject middle, PlayerDashBoardScript d)
    {
        var card = new GameObject("Food", middle);
        Kit.Size(card, width: 470, minWidth: 470, flexibleWidth: 0);
        Kit.Fill(card, Theme.Surface, raycast: false);
        Kit.Column(card, 22, new RectOffset(28, 28, 24, 28));
        Kit.Lip(card);
        Kit.Title(card, "Food");
        Kit.Label(card, "Eat to restore your health.", Theme.Caption, Theme.TextMuted);

        (d.bread_IconButton, d.breadConsumed_txt, d.breadNamePopup, d.breadNamePopupText) =
            FoodRow(card, "Bread", d.OnclickOnIconsForBread, d.ConsumeBread, d.onClickCloseButton);
        (d.protienShake_IconButton, d.protineShakeConsumed, d.protienShakeNamePopup, d.protienShakeNamePopupText) =
            FoodRow(card, "ProteinShake", d.OnclickOnIconsForProtienShake, d.ConsumeProteinShake, d.onClickCloseButton);

        var restore = new GameObject("Restore", card);
        Kit.Column(restore, 4, new RectOffset(0, 0, 10, 0));
        Kit.Label(restore, "Next food restore in", Theme.Caption, Theme.TextSecondary, "RestoreLabel", TextAnchor.MiddleCenter);
        var countdown = Kit.CountdownText(restore, "--:--", "timerTextForDisplayeingRestoringTime");
        var timer = countdown.gameObject.AddComponent<PlayerDashboardTimerScript>();
        timer.timer = countdown;
        d.timerTextForDisplayeingRestoringTime = countdown.gameObject;
    }

    static (Image icon, Text counter, GameObject popup, Text popupText) FoodRow(GameObject card, string name, Action onIcon, Action onEat, Action onClose)
    {
        var row = new GameObject(name, card);
        Line(row, 18, new RectOffset());
        Kit.Size(row, height: 116);

        var iconFrame = new GameObject("Icon", row);
        Kit.Size(iconFrame, width: 116, height: 116, minWidth: 116);
        Kit.Fill(iconFrame, Theme.SurfaceRaised, raycast: true);
        var icon = Kit.Stretch(new GameObject("Picture", iconFrame));
        icon.rectTransform.offsetMin = new Vector2(10, 10);
        icon.rectTransform.offsetMax = new Vector2(-10, -10);
        var iconImage = Kit.Fill(icon, Color.white, raycast: false);
        iconImage.preserveAspect = true;
        var press = iconFrame.AddComponent<Button>();
        press.colors = Theme.States(Theme.SurfaceRaised, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        press.targetGraphic = iconFrame.GetComponent<Image>();
        press.onClick.AddPersistentListener(onIcon);

        var counter = Kit.Label(row, "\u2014", Theme.Heading, Theme.TextPrimary, "Counter", TextAnchor.MiddleLeft);
        counter.fontStyle = FontStyle.Bold;
        Kit.Size(counter.gameObject, flexibleWidth: 1);
        var eat = Kit.PrimaryButton(row, "Eat", onEat, "EatButton");
        Kit.Size(eat.gameObject, width: 130, minWidth: 130, height: 96, minHeight: 96);

        // The name bubble over the icon, shown for a moment when the icon is pressed.
        var popup = new GameObject("NamePopup", row);
        popup.AddComponent<LayoutElement>().ignoreLayout = true;
        var prt = popup.rectTransform;
        prt.anchorMin = prt.anchorMax = new Vector2(0, 1);
        prt.pivot = new Vector2(0, 0);
        prt.sizeDelta = new Vector2(330, 70);
        prt.anchoredPosition = new Vector2(0, 4);
        var bubble = Kit.Stretch(new GameObject("Bubble", popup));
        Kit.Fill(bubble, Theme.TextPrimary, raycast: true);
        var bubbleLine = Line(bubble, 8, new RectOffset(22, 6, 0, 0));
        bubbleLine.childAlignment = TextAnchor.MiddleLeft;
        var text = Kit.Label(bubble, "", Theme.Small, Theme.OnAccent, "Name", TextAnchor.MiddleLeft);
        text.fontStyle = FontStyle.Bold;
        Kit.Size(text.gameObject, flexibleWidth: 1);
        var close = Kit.MakeButton(bubble, "\u2715", onClose, "CloseButton", Theme.QuietStates, Theme.OnAccent, lip: false);
        Kit.Size(close.gameObject, width: 64, height: 64, minHeight: 64);
        popup.SetActive(false);
        return (iconImage, counter, popup, text);
    }

    // The banner of hot deals and the two battle tiles.

    static PlayerdashboardBannerManager BannerRow(GameObject body, PlayerDashBoardScript d, Image mainBg)
    {
        var row = new GameObject("BannerRow", body);
        var line = Line(row, 18, new RectOffset());
        line.childForceExpandHeight = true;
        Kit.Size(row, height: 250);

        var left = new GameObject("PlayerdashboardBannerManager", row);
        Kit.Column(left, 10, new RectOffset());
        Kit.Size(left, width: StripPicture, minWidth: StripPicture, flexibleWidth: 0);
        var view = new GameObject("View", left);
        Kit.Size(view, height: 172, minHeight: 172);
        Kit.Fill(view, Theme.Surface, raycast: false);
        view.AddComponent<RectMask2D>();
        var strip = new GameObject("banner", view);
        var srt = strip.rectTransform;
        srt.anchorMin = new Vector2(0, 0);
        srt.anchorMax = new Vector2(0, 1);
        srt.pivot = new Vector2(0, 0.5f);
        srt.sizeDelta = new Vector2(3 * StripPicture, 0);
        srt.anchoredPosition = Vector2.zero;
        var manager = left.AddComponent<PlayerdashboardBannerManager>();
        manager.banner = srt;
        manager.mainBg = mainBg;
        for (var i = 0; i < PlayerdashboardBannerManager.StripLength; i++)
        {
            var deal = new GameObject("adsImgs" + i, strip);
            var drt = deal.rectTransform;
            drt.anchorMin = new Vector2(0, 0);
            drt.anchorMax = new Vector2(0, 1);
            drt.pivot = new Vector2(0, 0.5f);
            drt.sizeDelta = new Vector2(StripPicture, 0);
            drt.anchoredPosition = new Vector2(i * StripPicture, 0);
            var image = Kit.Fill(deal, Theme.SurfaceRaised, raycast: true);
            image.preserveAspect = true;
            var button = deal.AddComponent<Button>();
            button.colors = Theme.States(Color.white, new Color(0.92f, 0.92f, 0.92f), new Color(0.75f, 0.75f, 0.75f), Color.white);
            button.targetGraphic = image;
            manager.adsImgs.Add(image);
        }

        var season = Kit.MakeButton(view, "\u2605 Season event", d.onClickOpenSeasonEvent, "SeasonEventButton", Theme.PrimaryStates, Theme.OnAccent, lip: false);
        var ert = season.gameObject.rectTransform;
        ert.anchorMin = ert.anchorMax = new Vector2(1, 0);
        ert.pivot = new Vector2(1, 0);
        ert.sizeDelta = new Vector2(300, 56);
        ert.anchoredPosition = new Vector2(-8, 8);
        season.label!.fontSize = Theme.Caption;
        season.gameObject.GetComponent<LayoutElement>()!.ignoreLayout = true;
        season.gameObject.SetActive(false);
        manager.seasonEventBtn = season.gameObject;

        var stores = Kit.ButtonRow(left, "Stores");
        stores.GetComponent<HorizontalLayoutGroup>()!.spacing = 10;
        Store(stores, "Keys", manager.OnClickKeyStore, "KeyStoreButton");
        Store(stores, "Products", manager.OnClickProductStore, "ProductStoreButton");
        Store(stores, "Skins", manager.OnClickSkinStore, "SkinStoreButton");

        var tiles = new GameObject("BattleTiles", row);
        Kit.Column(tiles, 12, new RectOffset()).childForceExpandHeight = true;
        Kit.Size(tiles, flexibleWidth: 1);
        d.practiseBattleTile = Tile<PractiseBattleDashBoardScript>(tiles, "PractiseBattleDashBoardScript", "Practice battle");
        d.realBattleTile = Tile<RealBattleDashBoardScript>(tiles, "RealBattleDashBoardScript", "Real battle");
        return manager;
    }

    static void Store(GameObject row, string label, Action onClick, string name)
    {
        var button = Kit.SecondaryButton(row, label, onClick, name);
        Kit.Size(button.gameObject, height: 68, minHeight: 68);
        var text = button.label!;
        text.fontSize = Theme.Caption;
        text.rectTransform.offsetMin = new Vector2(4, Theme.LipHeight);
        text.rectTransform.offsetMax = new Vector2(-4, 0);
    }

    /// <summary>A tile's frame with its name; the tile object under it holds only the card its feed builds.</summary>
    static T Tile<T>(GameObject tiles, string name, string caption) where T : DashboardBattleTile, new()
    {
        var frame = new GameObject(name + "Frame", tiles);
        Kit.Fill(frame, Theme.Surface, raycast: false);
        Kit.Lip(frame);
        var mark = new GameObject("Mark", frame);
        var mrt = mark.rectTransform;
        mrt.anchorMin = new Vector2(0, 0);
        mrt.anchorMax = new Vector2(0, 1);
        mrt.pivot = new Vector2(0, 0.5f);
        mrt.sizeDelta = new Vector2(8, 0);
        Kit.Fill(mark, Theme.Accent, raycast: false);
        var title = Kit.Label(frame, caption, Theme.Small, Theme.TextPrimary, "Title", TextAnchor.MiddleLeft);
        title.fontStyle = FontStyle.Bold;
        Kit.Stretch(title.gameObject).rectTransform.offsetMin = new Vector2(30, 0);
        var idle = Kit.Label(frame, "No battle right now", Theme.Caption, Theme.TextMuted, "Idle", TextAnchor.MiddleRight);
        Kit.Stretch(idle.gameObject).rectTransform.offsetMax = new Vector2(-24, 0);
        var tile = Kit.Stretch(new GameObject(name, frame));
        tile.rectTransform.offsetMin = new Vector2(260, 0);
        var component = tile.AddComponent<T>();
        var holder = new GameObject("Templates", frame);
        holder.SetActive(false);
        var template = Kit.Stretch(new GameObject("Card", holder));
        component.cardTemplate = template;
        return component;
    }

    // The shortcuts to work, training and travel, and the home buttons.

    static GameObject ShortcutRow(GameObject body)
    {
        var row = Kit.ButtonRow(body, "PlayerdashboardShortcutUI");
        Kit.SecondaryButton(row, "Work", name: "WorkButton");
        Kit.SecondaryButton(row, "Train", name: "TrainButton");
        Kit.SecondaryButton(row, "Travel", name: "TravelButton");
        return row;
    }

    static void HomeButtons(GameObject body, PlayerDashBoardScript d)
    {
        var row = new GameObject("HomeButtons", body);
        Kit.Fill(row, Theme.HeaderBar.WithAlpha(0.85f), raycast: false);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.childForceExpandWidth = true;
        line.childForceExpandHeight = true;
        line.padding = new RectOffset(6, 6, 4, 4);
        Kit.Size(row, height: 140);
        Home(row, PixelIcon.Menu, "Menu", d.OnClickNavbar, "MenuButton");
        Home(row, PixelIcon.Briefcase, "Career", d.ChooseCareer, "CareerButton");
        Home(row, PixelIcon.Star, "Rewards", d.onClickClaimReward, "ClaimRewardButton");
        Home(row, PixelIcon.Coin, "Inventory", d.onClickInventories, "InventoryButton");
        Home(row, PixelIcon.Tasks, "Missions", d.OpenTimedMissions, "TimedMissionsButton");
        Home(row, PixelIcon.Search, "Battles", d.OnClickOpenViewMorePlayer, "ViewMoreBattleButton");
        Home(row, PixelIcon.User, "Invite", d.CheckForShareReward, "ShareRewardButton");
    }

    static void Home(GameObject row, PixelIcon icon, string caption, Action onClick, string name)
        => Kit.IconButton(row, icon, caption, onClick, name, cell: 5, color: Theme.TextSecondary);

    // The live feeds of the tiles, and the invite panel's layer.

    static void Feeds(KitScreen screen)
    {
        screen.AddController<PractiseBattleDashBoardWebSocket>();
        screen.AddController<RealBattleDashBoardSocket>();
    }

    /// <summary>Raised so that the panel's handle rests at the figure's side, clear of the banner and the tiles.</summary>
    static GameObject InviteDock(KitScreen screen, GameObject panels)
    {
        var dock = Kit.Stretch(new GameObject("InviteLayer", screen.Root));
        dock.rectTransform.offsetMin = new Vector2(0, 320);
        dock.rectTransform.offsetMax = new Vector2(0, 320);
        // Under the sliding lists, which cover it when they are in.
        dock.SetSiblingIndex(panels.GetSiblingIndex());
        return dock;
    }

    // The two lists that slide up over the screen.

    /// <summary>Out of sight below the screen at the start; slid in, its top edge stops at local y 200.</summary>
    static GameObject SlidingPanel(GameObject layer, string name, string title, Action close)
    {
        var panel = new GameObject(name, layer);
        var rt = panel.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(1020, 1120);
        rt.anchoredPosition = new Vector2(0, -Canvas.referenceSize.y / 2 - 40);
        Kit.Fill(panel, Theme.SurfaceRaised, raycast: true);
        Kit.Divider(panel, bottom: false, color: Theme.Accent, thickness: 8);
        Kit.Column(panel, 18, new RectOffset(28, 28, 26, 28));
        var top = new GameObject("Top", panel);
        var line = Line(top, 0, new RectOffset());
        line.childAlignment = TextAnchor.MiddleLeft;
        Kit.Size(top, height: 84);
        Kit.Size(Kit.Title(top, title).gameObject, flexibleWidth: 1);
        var closeButton = Kit.MakeButton(top, "\u2715", close, "CloseButton", Theme.QuietStates, Theme.TextSecondary, lip: false);
        Kit.Size(closeButton.gameObject, width: 96, height: 84, minHeight: 84);
        return panel;
    }

    static PlayerDashboardEventsUI EventsPanel(GameObject layer)
    {
        PlayerDashboardEventsUI? ui = null;
        var panel = SlidingPanel(layer, "PlayerDashboardEventsUI", "Events", () => ui!.OnClickEvent());
        ui = panel.AddComponent<PlayerDashboardEventsUI>();
        var list = Kit.ScrollList(panel, name: "Events");
        var template = TwoLineRow(list.RowTemplate.parent!, "EventRow", pressable: true);
        EngineObject.Destroy(list.RowTemplate);
        var row = template.root.AddComponent<PlayerDashboardEventPrefabScript>();
        row.headerText = template.header;
        row.descriptionText = template.description;
        row.openButton = template.root.GetComponent<Button>();
        ui.rowTemplate = template.root;
        ui.Parent = list.Content;
        return ui;
    }

    static PlayerdashboardAnnouncementsUI AnnouncementsPanel(GameObject layer)
    {
        PlayerdashboardAnnouncementsUI? ui = null;
        var panel = SlidingPanel(layer, "PlayerdashboardAnnouncementsUI", "Announcements", () => ui!.OnClickEvent());
        ui = panel.AddComponent<PlayerdashboardAnnouncementsUI>();
        var list = Kit.ScrollList(panel, name: "Announcements");
        var template = TwoLineRow(list.RowTemplate.parent!, "AnnouncementRow", pressable: false);
        EngineObject.Destroy(list.RowTemplate);
        var row = template.root.AddComponent<AnnouncementPrefabScript>();
        row.headerText = template.header;
        row.descriptionText = template.description;
        ui.rowTemplate = template.root;
        ui.Parent = list.Content;
        return ui;
    }

    /// <summary>A card with a small heading over a wrapping text; it grows with the text.</summary>
    static (GameObject root, Text header, Text description) TwoLineRow(GameObject holder, string name, bool pressable)
    {
        var row = new GameObject(name, holder);
        var face = Kit.Fill(row, pressable ? Color.white : Theme.Surface, raycast: true);
        if (pressable)
        {
            var button = row.AddComponent<Button>();
            button.colors = Theme.RowStates;
            button.targetGraphic = face;
        }
        Kit.Column(row, 8, new RectOffset(36, 32, 22, 24));
        Kit.Size(row, minHeight: Theme.RowHeight);
        var mark = new GameObject("Mark", row);
        mark.AddComponent<LayoutElement>().ignoreLayout = true;
        var mrt = mark.rectTransform;
        mrt.anchorMin = new Vector2(0, 0);
        mrt.anchorMax = new Vector2(0, 1);
        mrt.pivot = new Vector2(0, 0.5f);
        mrt.sizeDelta = new Vector2(8, 0);
        Kit.Fill(mark, Theme.Accent, raycast: false);
        var header = Kit.Label(row, "", Theme.Caption, Theme.Accent, "Header");
        header.fontStyle = FontStyle.Bold;
        var description = Kit.Label(row, "", Theme.Small, Theme.TextPrimary, "Description");
        return (row, header, description);
    }

    // The event dialog and the popups of the pending events.

    static void EventDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Event", "", "PlayerDashBoardEventSceneChangeUI");
        var ui = dialog.Root.AddComponent<PlayerDashBoardEventSceneChangeUI>();
        ui.header_txt = dialog.Title;
        ui.descriptionText = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "Close", () => ui.Close(), "CloseButton");
        ui.join_btn = Kit.PrimaryButton(dialog.Buttons, "OPEN", name: "join_btn");
        ui.travel_btn = Kit.PrimaryButton(dialog.Buttons, "TRAVEL", name: "travel_btn");
        ui.donate_btn = Kit.PrimaryButton(dialog.Buttons, "DONATE", name: "donate_btn");
        ui.travel_btn.gameObject.SetActive(false);
        ui.donate_btn.gameObject.SetActive(false);
    }

    static void Popups(KitScreen screen, PlayerDashBoardScript d)
    {
        var election = Kit.Dialog(screen, "Presidential election", "The election for president is open and you have not voted yet.", "PlayerDashboardElectionStartUI");
        var electionUi = election.Root.AddComponent<PlayerDashboardElectionStartUI>();
        Kit.SecondaryButton(election.Buttons, "Later", () => electionUi.Close(), "CloseButton");
        Kit.PrimaryButton(election.Buttons, "Vote now", electionUi.GoToElection, "GoToElectionButton");

        var season = Kit.Dialog(screen, "Season event", "A season event is on: fight your way up its ranking before it ends.", "SeasonEventBannerUI");
        var seasonUi = season.Root.AddComponent<SeasonEventBannerUI>();
        Kit.SecondaryButton(season.Buttons, "Later", () => seasonUi.Close(), "CloseButton");
        Kit.PrimaryButton(season.Buttons, "Open", seasonUi.OpenScene, "OpenSceneButton");

        var raiseFund = Kit.Dialog(screen, "Raise fund campaign", "Your president is raising funds for the country.", "RaiseFundUI");
        var raiseFundUi = raiseFund.Root.AddComponent<RaiseFundUI>();
        Kit.SecondaryButton(raiseFund.Buttons, "Close", () => raiseFundUi.Close(), "CloseButton");
        Kit.PrimaryButton(raiseFund.Buttons, "Donate", raiseFundUi.OnClickOpenDonationBox, "DonateButton");

        var donation = Kit.Dialog(screen, "Donate", "", "PlayerDashBoardDonationUIPrefabScript");
        var donationUi = donation.Root.AddComponent<PlayerDashBoardDonationUIPrefabScript>();
        Kit.SecondaryButton(donation.Buttons, "Close", () => donationUi.Close(), "CloseButton");

        var order = Kit.Dialog(screen, "Battle order", "", "BattleOrderUI");
        order.Root.AddComponent<BattleOrderUI>();
        Kit.SecondaryButton(order.Buttons, "Close", d.onClickCloseForBatlleOrder, "CloseButton");

        var nuke = Kit.Dialog(screen, "Nuclear strike warning", "", "NukeWarningUI");
        var nukeUi = nuke.Root.AddComponent<NukeWarningUI>();
        Kit.SecondaryButton(nuke.Buttons, "Close", () => nukeUi.Close(), "CloseButton");
    }

    // Small layout helpers.

    static GameObject Card(GameObject parent, string name, float height)
    {
        var card = new GameObject(name, parent);
        Kit.Fill(card, Theme.Surface, raycast: false);
        Kit.Size(card, height: height, minHeight: height);
        return card;
    }

    static HorizontalLayoutGroup Line(GameObject go, float spacing, RectOffset padding)
    {
        var line = go.AddComponent<HorizontalLayoutGroup>();
        line.spacing = spacing;
        line.padding = padding;
        line.childAlignment = TextAnchor.MiddleLeft;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        return line;
    }

    static void Centre(GameObject go)
    {
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.zero;
    }
}
