/*
 * Builds the middle row of the dashboard: a stage for the skin figure on the left and the food
 * card on the right. Build makes the row, then Stage and Food fill it and store what the dashboard
 * script needs later: the figure's parent and models, and for each food its icon, counter and name
 * bubble. The script's own methods are bound to the food buttons, so it must exist before Build
 * runs. Nothing here reads player data; counters and countdown start with placeholder text.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The dashboard's middle: the stage with the skin figure, beside the food card.</summary>
internal static class DashboardFood
{
    const float Height = 500;
    const float CardWidth = 470;
    const float IconSize = 100;

    public static void Build(GameObject body, PlayerDashBoardScript d)
    {
        var middle = Kit.Line(body, "Middle", Theme.Cards.Spacing);
        // Neither the stage nor the food card sets its own height; this stretches both to the
        // row's 500.
        middle.GetComponent<HorizontalLayoutGroup>()!.childForceExpandHeight = true;
        Kit.Size(middle, height: Height);
        Stage(middle, d);
        Food(middle, d);
    }

    static void Stage(GameObject middle, PlayerDashBoardScript d)
    {
        var stage = new GameObject("Stage", middle);
        // The food card has a fixed width of 470 and no flexible width, so the stage takes what is
        // left of the row.
        Kit.Size(stage, flexibleWidth: 1);
        Kit.Fill(stage, Theme.Surface.WithAlpha(0.55f), raycast: false);
        var floor = new GameObject("Floor", stage);
        var frt = floor.rectTransform;
        // The floor is a strip along the bottom, from 12% to 88% of the stage's width; the zero in
        // sizeDelta adds nothing to that span. On a stage 500 wide it is 380 wide. It is 16 thick
        // and starts 14 up, so it covers y 14 to 30.
        frt.anchorMin = new Vector2(0.12f, 0);
        frt.anchorMax = new Vector2(0.88f, 0);
        frt.pivot = new Vector2(0.5f, 0);
        frt.sizeDelta = new Vector2(0, 16);
        frt.anchoredPosition = new Vector2(0, 14);
        Kit.Fill(floor, new Color(0, 0, 0, 0.35f), raycast: false);
        var parent = new GameObject("modelParent", stage);
        var prt = parent.rectTransform;
        // With both anchors at one point and no size, the parent is a bare point at the stage's
        // middle. At 522 up, models standing 500 below it have their feet at y 22, halfway through
        // the floor strip. Moving the floor means moving this value too.
        prt.anchorMin = prt.anchorMax = new Vector2(0.5f, 0);
        prt.pivot = new Vector2(0.5f, 0.5f);
        prt.sizeDelta = Vector2.zero;
        // The models stand 500 below their parent: the parent sits that far above the floor.
        prt.anchoredPosition = new Vector2(0, 522);
        d.modelParent = parent;
        var models = new GameObject("Models", stage);
        // The holder is switched off before it is passed to Figures, so whatever is parented under
        // it stays hidden while it remains there.
        models.SetActive(false);
        d.modelList = PlayerDashBoardScript.Figures(models);
    }

    static void Food(GameObject middle, PlayerDashBoardScript d)
    {
        var card = Kit.Card(middle, "Food", padding: 24, spacing: 22);
        // A flexible width of 0 keeps the card from sharing the spare width with the stage.
        Kit.Size(card, width: CardWidth, minWidth: CardWidth, flexibleWidth: 0);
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
        // The timer script sits on the same object as its text and is given that text directly,
        // while the dashboard script keeps the object. Code that starts from the object can reach
        // the timer with GetComponent.
        var timer = countdown.gameObject.AddComponent<PlayerDashboardTimerScript>();
        timer.timer = countdown;
        d.timerTextForDisplayeingRestoringTime = countdown.gameObject;
    }

    /// <summary>
    /// Builds one food's line: icon, counter, Eat button and hidden name bubble. It returns the
    /// four parts in the order in which Food unpacks them into the script's fields; the texts and
    /// popups of the two foods have the same types, so a swapped order would still compile.
    /// </summary>
    static (Image icon, Text counter, GameObject popup, Text popupText) FoodRow(GameObject card, string name, Action onIcon, Action onEat, Action onClose)
    {
        var row = Kit.Line(card, name, 12);
        Kit.Size(row, height: IconSize);

        var iconFrame = new GameObject("Icon", row);
        Kit.Size(iconFrame, width: IconSize, height: IconSize, minWidth: IconSize);
        // The frame takes the presses and the picture inside it does not, so a press anywhere on
        // the icon reaches the frame's button.
        Kit.Fill(iconFrame, Theme.SurfaceRaised, raycast: true);
        var icon = Kit.Stretch(new GameObject("Picture", iconFrame));
        // Insets the picture by 10 on each side, leaving 80 by 80 inside the 100 frame.
        icon.rectTransform.offsetMin = new Vector2(10, 10);
        icon.rectTransform.offsetMax = new Vector2(-10, -10);
        var iconImage = Kit.Fill(icon, Color.white, raycast: false);
        iconImage.preserveAspect = true;
        Kit.NamedOnHover(iconImage);
        var press = iconFrame.AddComponent<Button>();
        press.colors = Theme.States(Theme.SurfaceRaised, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        // Looks up the image that the fill above put on the frame, so the fill has to come first;
        // without it the button would have no graphic to colour.
        press.targetGraphic = iconFrame.GetComponent<Image>();
        press.onClick.AddPersistentListener(onIcon);

        var counter = Kit.Value(row, "Counter", Theme.Heading);
        counter.text = "\u2014";
        // "10 / 10" stays on one line.
        counter.horizontalOverflow = HorizontalWrapMode.Overflow;
        Kit.Size(counter.gameObject, flexibleWidth: 1);
        var eat = Kit.PrimaryButton(row, "Eat", onEat, "EatButton");
        Kit.Size(eat.gameObject, width: 120, minWidth: 120, height: 96, minHeight: 96);

        var (popup, text) = NameBubble(row, onClose);
        return (iconImage, counter, popup, text);
    }

    /// <summary>The name bubble over the icon, shown for a moment when the icon is pressed; it has its own close button.</summary>
    static (GameObject popup, Text text) NameBubble(GameObject row, Action onClose)
    {
        var popup = new GameObject("NamePopup", row);
        // Takes the bubble out of the row's layout. Otherwise the row would give it a column of
        // its own, even though it belongs over the icon.
        popup.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Pin(popup, new Vector2(0, 1), new Vector2(0, 0), new Vector2(330, 70), new Vector2(0, 4));
        var bubble = Kit.Stretch(new GameObject("Bubble", popup));
        Kit.Fill(bubble, Theme.TextPrimary, raycast: true);
        Kit.LineLayout(bubble, 8, new RectOffset(22, 6, 0, 0));
        var text = Kit.Value(bubble, "Name", Theme.Small, Theme.OnAccent);
        Kit.Size(text.gameObject, flexibleWidth: 1);
        // Both foods pass the same close handler, which takes no argument, so the call itself does
        // not tell it which bubble was closed.
        var close = Kit.MakeButton(bubble, "\u2715", onClose, "CloseButton", Theme.QuietStates, Theme.OnAccent, lip: false);
        Kit.Size(close.gameObject, width: 64, height: 64, minHeight: 64);
        // Hidden until the dashboard script, which holds the reference returned here, switches it
        // on.
        popup.SetActive(false);
        return (popup, text);
    }
}
