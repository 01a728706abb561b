/*
 * Builds the header as a tree of game objects in code and keeps no state of its own, only
 * constants. Build makes the strip, adds the header component, then passes both to one builder per
 * row and per panel. Each builder stores in the component the parts it will later fill or show,
 * and binds most buttons straight to its methods. The exceptions are the inventory and rewards
 * buttons, bound in the header's Start, and "View more", bound when suggestions arrive. Both
 * panels start hidden, and the header shows them once a reply has come.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Core;

/// <summary>
/// The header bar's layout: what the player holds (money, gold, keys) with the menu, home and notification
/// buttons; the player search; the buttons into the main screens; and the suggestion and notification panels
/// that open over the screen below. It hands <see cref="HeaderPrefabScript"/> its parts and binds its buttons.
/// </summary>
public static class HeaderBar
{
    /// <summary>
    /// The rows stack by these numbers: status from 18 to 136, search from 146 to 246, nav from 256
    /// to 368. The 12 units left below make Height 380. A change to one of them moves what lies
    /// under it, the panels included.
    /// </summary>
    const float Pad = 18;
    const float StatusHeight = 118;
    const float SearchHeight = 100;
    const float NavHeight = 112;
    const float RowGap = 10;

    /// <summary>Canvas units from the top of the screen to the bottom of the bar.</summary>
    public const float Height = Pad + StatusHeight + RowGap + SearchHeight + RowGap + NavHeight + 12;

    public static HeaderPrefabScript Build(GameObject canvas)
    {
        var bar = Kit.TopStrip(new GameObject("Header", canvas), 0, Height);
        Kit.Fill(bar, Theme.HeaderBar, raycast: true);
        // Added before the rows, because their builders store parts in it and bind its methods.
        // The parts must be in place before its Start runs, which skips a missing home animator,
        // inventory button or rewards button without an error.
        var header = bar.AddComponent<HeaderPrefabScript>();

        StatusRow(Row(bar, "Status", Pad, StatusHeight), header);
        SearchRow(Row(bar, "Search", Pad + StatusHeight + RowGap, SearchHeight), header);
        NavRow(Row(bar, "Nav", Pad + StatusHeight + RowGap + SearchHeight + RowGap, NavHeight), header);
        Kit.Divider(bar, bottom: true, color: Theme.Accent.WithAlpha(0.55f), thickness: 3);

        // Built after the rows, so the panels are later children of the bar than the rows they
        // overlap.
        SuggestionPanel(bar, header);
        NotificationPanel(bar, header);
        return header;
    }

    static GameObject Row(GameObject bar, string name, float top, float height)
    {
        var row = Kit.TopStrip(new GameObject(name, bar), top, height);
        Kit.LineLayout(row, 10, new RectOffset(20, 20, 0, 0));
        return row;
    }

    internal const string UnknownCurrencyPicture = "images/UnO";

    static void StatusRow(GameObject row, HeaderPrefabScript header)
    {
        var menu = Kit.IconButton(row, PixelIcon.Menu, null, header.onclickNavBar, "MenuButton");
        Kit.Size(menu.gameObject, width: 92, height: 104);

        // The money chip opens the inventory on its money tab.
        var money = Chip(row, "Money", 1f, pressable: true);
        var flag = new GameObject("Flag", money.gameObject);
        var flagImage = flag.AddComponent<Image>();
        flagImage.preserveAspect = true;
        flagImage.raycastTarget = false;
        // Hidden until the first reply; a currency the lookup does not know leaves this picture.
        flagImage.sprite = Sprite.FromPath(UnknownCurrencyPicture);
        flagImage.enabled = false;
        Kit.Size(flag, width: 64, height: 44, minWidth: 64);
        header.currencyFlag = flagImage;
        header.moneyText = ChipText(money.gameObject, "MoneyText", "\u2014", Theme.TextPrimary, Theme.Caption + 2);
        // Only handed over here: the header's Start adds the click that loads the inventory scene.
        header.inventoryButton = money.GetComponent<Button>();

        var gold = Chip(row, "Gold", 1f, pressable: false);
        PixelIcon.Coin.Build(gold.gameObject, 5, Theme.Gold);
        header.goldText = ChipText(gold.gameObject, "GoldText", "\u2014", Theme.Gold, Theme.Caption + 3);

        // The keys chip is the rewards button; its picture is the key.
        var keys = Chip(row, "Keys", 0.6f, pressable: true);
        var keyIcon = new GameObject("KeyIcon", keys.gameObject);
        var keyImage = keyIcon.AddComponent<Image>();
        keyImage.sprite = Sprite.FromPath("images/Key_Gold");
        keyImage.preserveAspect = true;
        keyImage.raycastTarget = false;
        Kit.Size(keyIcon, width: 60, height: 60, minWidth: 60);
        var rewards = keys.GetComponent<Button>()!;
        // Chip left the face white for a button to tint. Here the tint moves to the key picture,
        // so the face needs its own colour back.
        keys.color = Theme.Surface;
        // The header also puts the key picture on this button's target graphic with each reply.
        // Were the target still the chip's face, the picture would land there.
        rewards.targetGraphic = keyImage;
        rewards.colors = Theme.States(Color.white, new Color(0.92f, 0.92f, 0.92f), new Color(0.7f, 0.7f, 0.7f), new Color(0.5f, 0.5f, 0.5f, 0.6f));
        header.rewardsButton = rewards;
        header.keysText = ChipText(keys.gameObject, "KeysText", "\u2014", Theme.Keys, Theme.Caption + 3);

        // The click is bound here, so the header must not add its own listener: on an open list
        // the first call would hide it and the second would fetch and show it again.
        var bell = Kit.IconButton(row, PixelIcon.Bell, null, header.OnClickNotification, "NotificationButton");
        Kit.Size(bell.gameObject, width: 92, height: 104);
        header.notificationButton = bell;
        var badge = new GameObject("Badge", bell.gameObject);
        // Keeps a layout on the bell from moving the badge, whose place is the top right corner
        // set by the pin below.
        badge.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Pin(badge, new Vector2(1, 1), new Vector2(1, 1), new Vector2(50, 38), new Vector2(0, -4));
        Kit.Fill(badge, Theme.Danger, raycast: false);
        var count = Kit.Stretch(new GameObject("Count", badge));
        header.notificationCountText = Kit.Style(count.AddComponent<Text>(), "0", Theme.Caption - 3, Color.white, TextAnchor.MiddleCenter, bold: true);
        header.notificationBadge = badge;
        // Shown once the world says there is something new.
        badge.SetActive(false);
    }

    static Image Chip(GameObject row, string name, float share, bool pressable)
    {
        var chip = new GameObject(name, row);
        var face = Kit.Fill(chip, Theme.Surface, raycast: true);
        if (pressable)
        {
            // The button's state colours multiply the face's colour, so white lets them show
            // unchanged.
            face.color = Color.white;
            var button = chip.AddComponent<Button>();
            button.colors = Theme.RowStates;
            button.targetGraphic = face;
        }
        Kit.LineLayout(chip, 12, new RectOffset(14, 14, 0, 0));
        // As wide as what it shows, plus a share of the room left.
        Kit.Size(chip, height: 96, flexibleWidth: share);
        Kit.Lip(chip);
        return face;
    }

    static Text ChipText(GameObject chip, string name, string initial, Color color, int size)
    {
        var t = Kit.Style(new GameObject(name, chip).AddComponent<Text>(), initial, size, color, TextAnchor.MiddleLeft, bold: true);
        // A long amount runs on in one line instead of wrapping. The money text still has two
        // lines, because the header puts a line break between currency and amount.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Kit.Size(t.gameObject, flexibleWidth: 1);
        return t;
    }

    static void SearchRow(GameObject row, HeaderPrefabScript header)
    {
        var field = Kit.FormField(row, null, "Search players", name: "SearchInput");
        Kit.Size(field.gameObject, height: 96, minHeight: 96, flexibleWidth: 1);
        // The search click reads the typed name from this field and fails if it is missing.
        header.searchInput = field;
        var go = Kit.PrimaryButton(row, "Search", header.OnclickedSearchButtonOnHeader, "SearchButton");
        Kit.SubmitsWith(field, go);
        Kit.Size(go.gameObject, width: 230, height: 96, minHeight: 96);
    }

    static void NavRow(GameObject row, HeaderPrefabScript header)
    {
        // Row has already put the layout group on this object. The nav row shares its whole width
        // among seven buttons, whose six gaps of 6 take 36 units.
        var line = row.GetComponent<HorizontalLayoutGroup>()!;
        line.childForceExpandWidth = true;
        line.spacing = 6;
        var home = Nav(row, PixelIcon.Home, "Home", header.onclickPlayerDashBoard, "HomeButton");
        var animator = home.gameObject.AddComponent<Animator>();
        // On the home screens the home button steps back: the player is there already.
        animator.AddState("home", new Animator.State { alpha = 0.35f, localScale = new Vector3(0.88f, 0.88f, 1), duration = 0.2f });
        // The header's Start switches the "home" flag by scene name, so the state name above must
        // stay equal to the one used there.
        header.homeAnimator = animator;
        Nav(row, PixelIcon.User, "Profile", header.onclickPlayerProfileIcon, "ProfileButton");
        Nav(row, PixelIcon.Star, "Ranks", header.onClickPlayerRankIcon, "RankButton");
        Nav(row, PixelIcon.Briefcase, "Career", header.onClickChooseCareerIcon, "CareerButton");
        Nav(row, PixelIcon.Tasks, "Tasks", header.OpenTasks, "TasksButton");
        Nav(row, PixelIcon.Chat, "Chat", header.onclickChatScene, "ChatButton");
        Nav(row, PixelIcon.Sound, "Sound", header.OpenAudioMixer, "SoundButton");
    }

    static Button Nav(GameObject row, PixelIcon icon, string caption, Action onClick, string name)
    {
        var button = Kit.IconButton(row, icon, caption, onClick, name, cell: 5, color: Theme.TextSecondary);
        Kit.Size(button.gameObject, height: NavHeight);
        return button;
    }

    // Panels over the screen below.

    static GameObject Panel(GameObject bar, string name, float top, string title, Action close)
    {
        var panel = new GameObject(name, bar);
        var rt = panel.rectTransform;
        // Anchored to the bar's full width at its top edge: -40 leaves 20 units free on each side.
        // With the pivot at the top, the panel grows downwards from the given distance. The height
        // of 800 is only a start, since the size fitter below sets it from the content.
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(-40, 800);
        rt.anchoredPosition = new Vector2(0, -top);
        // A thin border: the panel's own colour shows around a face inset by it.
        Kit.Fill(panel, Theme.Divider, raycast: true);
        var face = new GameObject("Face", panel);
        Kit.Stretch(face).rectTransform.offsetMin = new Vector2(3, 3);
        face.rectTransform.offsetMax = new Vector2(-3, 0);
        Kit.Fill(face, Theme.SurfaceRaised, raycast: false);
        Kit.Column(panel, 18, new RectOffset(28, 28, 26, 28));
        // Without this the column would place the face as one more item above the heading, instead
        // of leaving it stretched behind the content.
        face.AddComponent<LayoutElement>().ignoreLayout = true;
        panel.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Kit.Divider(panel, bottom: false, color: Theme.Accent, thickness: 6);

        var topLine = new GameObject("Top", panel);
        Kit.LineLayout(topLine, 0);
        Kit.Size(topLine, height: 84);
        var heading = Kit.Title(topLine, title);
        Kit.Size(heading.gameObject, flexibleWidth: 1);
        var closeButton = Kit.PressedByEscape(Kit.MakeButton(topLine, "\u2715", close, "CloseButton", Theme.QuietStates, Theme.TextSecondary, lip: false));
        Kit.Size(closeButton.gameObject, width: 96, height: 84, minHeight: 84);
        return panel;
    }

    static void SuggestionPanel(GameObject bar, HeaderPrefabScript header)
    {
        // Declared before the call because the close action captures it. The action runs only on a
        // press, when the variable has been set.
        GameObject? panel = null;
        panel = Panel(bar, "SuggestionPanel", Pad + StatusHeight + RowGap + SearchHeight + 8, "Players", () => panel!.SetActive(false));
        // Two texts, in this order: the header writes the name into the first and the id into the
        // second, then reads the id back from the second when a row is tapped.
        var list = Kit.ScrollList(panel, new RowLayout(texts: 2), height: 640, name: "Suggestions");
        header.searchRowTemplate = list.RowTemplate;
        header.searchRowContainer = list.Content;
        // Has no click yet. The header attaches it with each search reply, removing the earlier
        // one first.
        header.viewMoreButton = Kit.SecondaryButton(panel, "View more", name: "ViewMoreButton");
        header.searchSuggestionPanel = panel;
        panel.SetActive(false);
    }

    static void NotificationPanel(GameObject bar, HeaderPrefabScript header)
    {
        // Closing goes through the header's toggle rather than just hiding the panel. Otherwise
        // its open flag would stay true and the next tap on the bell would only hide a hidden
        // panel. The top, 18 + 118 + 8 = 144, lies just under the status row, so the bell stays
        // uncovered.
        var panel = Panel(bar, "NotificationPanel", Pad + StatusHeight + 8, "Notifications", header.OnClickNotification);
        var list = Kit.ScrollList(panel, new RowLayout(texts: 1, pressable: false, wrap: true, accent: true),
            row => row.Root.AddComponent<EventNotificationListPrefabScript>().msg = row.Texts[0],
            height: 760, name: "Notifications");
        header.notificationRowTemplate = list.RowTemplate;
        header.notificationRowContainer = list.Content;
        header.notificationPanel = panel;
        // Matches the header's open flag, which starts false, so the first tap on the bell fetches
        // the list.
        panel.SetActive(false);
    }
}
