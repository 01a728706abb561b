using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// What the tutorial scenes share beyond the kit: mock screens behind the tips, and tip cards that slide up into
/// place when they open (their "show" entry) over a dimmed screen.
/// </summary>
public static class TutorialLayout
{
    /// <summary>A tip card in the popup layer, closed at start; the caller adds its tip class to the returned root.</summary>
    static (GameObject root, GameObject card, Animator anim) Tip(KitScreen screen, string name, string step, string title, string message, TipPlace place)
    {
        var root = Kit.Stretch(new GameObject(name, screen.Popups));
        Kit.Closed(root.AddComponent<FadeGroup>());
        // Without the dimmed layer the screen behind stays live; the tip takes only its card's touches.
        if (place.dim)
        {
            var backdrop = Kit.Stretch(new GameObject("Backdrop", root));
            Kit.Fill(backdrop, Theme.Scrim, raycast: true);
        }

        var card = TipCard(root, CardName, step, title, message);
        // The entry: the card rises a little as the tip opens.
        var anim = card.AddComponent<Animator>();
        if (place.top)
        {
            Kit.Pin(card, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(Theme.Tips.Width, 0), new Vector2(0, -Theme.Tips.Margin - Theme.Tips.Rise));
            anim.AddState("show", new Animator.State { anchoredPosition = new Vector2(0, -Theme.Tips.Margin), duration = 0.3f });
        }
        else anim.AddState("show", Rise());
        return (root, card, anim);
    }

    /// <summary>A tip with its tip class on it, and one button under the message when given.</summary>
    public static T Tip<T>(KitScreen screen, string name, string step, string title, string message, (string label, Action onClick)? button)
        where T : TutorialTip<T>, new() => Tip<T>(screen, name, step, title, message, button, TipPlace.Dimmed);

    /// <summary>A tip placed as asked: over a dimmed screen, or over a live one, low or high on it.</summary>
    public static T Tip<T>(KitScreen screen, string name, string step, string title, string message, (string label, Action onClick)? button, TipPlace place)
        where T : TutorialTip<T>, new()
    {
        var (root, card, anim) = Tip(screen, name, step, title, message, place);
        if (button is { } b) TipButton(card, b.label, b.onClick);
        var tip = root.AddComponent<T>();
        tip.tipAnim = anim;
        return tip;
    }

    /// <summary>The name of a tip's card under its root.</summary>
    public const string CardName = "Card";

    /// <summary>The card of a tip, to add parts to.</summary>
    public static GameObject Card(GameObject tip) => tip.Find(CardName)!;

    /// <summary>The card of a tip, pinned low on the screen: a step badge, a title and the message.</summary>
    public static GameObject TipCard(GameObject parent, string name, string step, string title, string message)
    {
        var card = Kit.Card(parent, name, padding: Theme.Tips.Padding, spacing: Theme.Spacing.Gap);
        // The card takes touches, so a tap on it never reaches the dimmed screen.
        card.GetComponent<Image>()!.raycastTarget = true;
        Kit.Pin(card, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(Theme.Tips.Width, 0), new Vector2(0, Theme.Tips.Margin));
        card.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var top = Kit.Line(card, "Top");
        var badge = new GameObject("Step", top);
        Kit.Fill(badge, Theme.Accent, raycast: false);
        Kit.Size(badge, width: Theme.Tips.StepBadgeWidth, height: Theme.Tips.StepBadgeHeight, minWidth: Theme.Tips.StepBadgeWidth);
        Kit.Style(Kit.Stretch(new GameObject("Text", badge)).AddComponent<Text>(), step, Theme.Small, Theme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        Kit.Size(Kit.Title(top, title).gameObject, flexibleWidth: 1);
        Kit.Label(card, message, Theme.Body, Theme.TextSecondary, "Message");
        return card;
    }

    /// <summary>The row of buttons under a tip's message, with its first button; named after its label.</summary>
    public static Button TipButton(GameObject card, string label, Action onClick)
    {
        var buttons = card.Find("Buttons") ?? Kit.ButtonRow(card);
        return Kit.PrimaryButton(buttons, label, onClick, label.Replace(" ", "", StringComparison.Ordinal) + "Button");
    }

    /// <summary>A way on beside the tip's own button, first in its row: a secondary button named <paramref name="name"/>.</summary>
    public static Button LeadingTipButton(GameObject tip, string label, Action onClick, string name)
    {
        var button = Kit.SecondaryButton(Card(tip).Find("Buttons")!, label, onClick, name);
        button.gameObject.SetSiblingIndex(0);
        return button;
    }

    /// <summary>The line at the top of a tutorial with its way out, there at every step.</summary>
    public static Button SkipLine(GameObject body, string label, Action onSkip)
    {
        var top = Kit.Line(body, "Top", alignment: TextAnchor.MiddleRight);
        Kit.Size(top, height: Theme.Controls.Height, flexibleHeight: 0);
        var skip = Kit.SecondaryButton(top, label, onSkip, "SkipButton");
        Kit.Size(skip.gameObject, width: Theme.Controls.BackButtonWidth);
        return skip;
    }

    /// <summary>
    /// An accent frame around a part of the real screen that a tip explains, drawn over the part and switched off
    /// until the tip raises it; it takes no touches, so the part stays usable.
    /// </summary>
    public static GameObject Spotlight(GameObject part)
    {
        var frame = Kit.Stretch(new GameObject("Spotlight", part));
        frame.AddComponent<LayoutElement>().ignoreLayout = true;
        foreach (var side in new[] { Side.Top, Side.Bottom, Side.Left, Side.Right })
            Kit.EdgeStrip(frame, side.ToString(), side, Theme.Tips.PointerThickness, Theme.Accent);
        frame.SetActive(false);
        return frame;
    }

    /// <summary>The entry of a tip: it rises a little into place.</summary>
    public static Animator.State Rise() => new() { anchoredPosition = new Vector2(0, Theme.Tips.Rise), duration = 0.3f };

    /// <summary>A card with a title and lines of sample values, standing in for the real screen behind the tips.</summary>
    public static GameObject MockCard(GameObject body, string name, string title, params (string label, string value)[] lines)
    {
        var card = Kit.Card(body, name, spacing: Theme.Tips.MockLineSpacing);
        Kit.Title(card, title);
        foreach (var (label, value) in lines) MockLine(card, label, value);
        return card;
    }

    /// <summary>One line of sample values on a mock card, named after its label; returns the value's text.</summary>
    public static Text MockLine(GameObject card, string label, string value)
    {
        var row = new GameObject(label, card);
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.childForceExpandWidth = true;
        h.childForceExpandHeight = false;
        Kit.Label(row, label, Theme.Small, Theme.TextMuted, "Label", TextAnchor.MiddleLeft);
        var v = Kit.Label(row, value, Theme.Body, Theme.TextPrimary, "Value", TextAnchor.MiddleRight);
        v.fontStyle = FontStyle.Bold;
        return v;
    }
}
