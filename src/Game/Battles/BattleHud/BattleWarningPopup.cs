/*
 * Builds the warning card under the screen's popups, from background, column, stripe and an empty
 * label, and returns the component that holds that label.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The battle screen's warning: one line on a card near the top, closed at start; it covers only its card.</summary>
public static class BattleWarningPopup
{
    public const int Width = 860;
    public const int FromTop = 200;

    public static BattleWarningUI Build(KitScreen screen)
    {
        var root = new GameObject("BattleWarningUI", screen.Popups);
        // The height of 0 is only a start, since the fitter added below sets it; the width stays
        // 860 and the card sits 200 below the top.
        Kit.Pin(root, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(Width, 0), new Vector2(0, -FromTop));
        Kit.Closed(root.AddComponent<FadeGroup>());
        Kit.Fill(root, Theme.SurfaceRaised, raycast: true);
        Kit.Column(root, Theme.Spacing.Gap, new RectOffset(Theme.Dialogs.Padding, Theme.Dialogs.Padding, Theme.Dialogs.Padding, Theme.Dialogs.Padding));
        // Takes the height from the column's preferred size, so a warning that wraps onto more
        // lines makes a taller card.
        root.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Kit.EdgeStrip(root, "Stripe", Side.Top, Theme.Dialogs.StripeHeight, Theme.Danger);
        var warning = root.AddComponent<BattleWarningUI>();
        warning.warningText = Kit.Label(root, "", Theme.Body, Theme.TextPrimary, "warningText", TextAnchor.MiddleCenter);
        return warning;
    }
}
