using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// What the tutorial scenes share beyond the kit: a mock screen behind the tips, and tip cards that slide up into place
/// when they open (their "show" entry) over a dimmed screen.
/// </summary>
internal static class TutorialLayout
{
    /// <summary>A tip card in the popup layer, closed at start; the caller adds its tip class to the returned root.</summary>
    public static (GameObject root, GameObject card, Animator anim) Tip(KitScreen screen, string name, string step, string title, string message)
    {
        var root = Kit.Stretch(new GameObject(name, screen.Popups));
        Kit.Closed(root.AddComponent<FadeGroup>());
        var backdrop = Kit.Stretch(new GameObject("Backdrop", root));
        Kit.Fill(backdrop, Theme.Scrim, raycast: true);

        var card = Kit.Card(root, "Card", padding: 44, spacing: Theme.Gap);
        // The card takes touches, so a tap on it never reaches the dimmed screen.
        card.GetComponent<Image>()!.raycastTarget = true;
        Kit.Pin(card, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(960, 0), new Vector2(0, 80));
        card.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var top = Kit.Line(card, "Top");
        var badge = new GameObject("Step", top);
        Kit.Fill(badge, Theme.Accent, raycast: false);
        Kit.Size(badge, width: 120, height: 56, minWidth: 120);
        Kit.Style(Kit.Stretch(new GameObject("Text", badge)).AddComponent<Text>(), step, Theme.Small, Theme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        Kit.Size(Kit.Title(top, title).gameObject, flexibleWidth: 1);
        Kit.Label(card, message, Theme.Body, Theme.TextSecondary, "Message");

        // The entry: the card rises a little as the tip opens.
        var anim = card.AddComponent<Animator>();
        anim.AddState("show", new Animator.State { anchoredPosition = new Vector2(0, 140), duration = 0.3f });
        return (root, card, anim);
    }

    /// <summary>A card with a title and lines of sample values, standing in for the real screen behind the tips.</summary>
    public static GameObject MockCard(GameObject body, string name, string title, params (string label, string value)[] lines)
    {
        var card = Kit.Card(body, name, spacing: 14);
        Kit.Title(card, title);
        foreach (var (label, value) in lines)
        {
            var row = new GameObject(label, card);
            var h = row.AddComponent<HorizontalLayoutGroup>();
            h.childForceExpandWidth = true;
            h.childForceExpandHeight = false;
            Kit.Label(row, label, Theme.Small, Theme.TextMuted, "Label", TextAnchor.MiddleLeft);
            var v = Kit.Label(row, value, Theme.Body, Theme.TextPrimary, "Value", TextAnchor.MiddleRight);
            v.fontStyle = FontStyle.Bold;
        }
        return card;
    }
}
