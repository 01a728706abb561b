using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.War;

/// <summary>
/// Builds the dashboard's doomsday clock: a panel tucked in at the left edge above the invite panel, its tab
/// showing, with the world's caption over the four parts of the countdown.
/// </summary>
public static class DoomsdayClockPanel
{
    /// <summary>The tab's arrow while the panel is in (it points the way the panel comes out), and while it is out.</summary>
    public const string ArrowWhileIn = "images/ArrowRight";
    public const string ArrowWhileOut = "images/ArrowLeft";

    const float Width = 900;
    const float Height = 360;
    const float PartWidth = 180;

    /// <summary>The panel's layer goes over the screen, under what must cover the panel; the panel waits at <paramref name="y"/>.</summary>
    public static DoomsdayDashbaordUI Build(GameObject layer, float y)
    {
        // A red tab, so it is not taken for the invite panel's.
        var red = Theme.States(Theme.Danger, Theme.Danger.WithAlpha(0.85f), Theme.Danger.WithAlpha(0.7f), Theme.Disabled);
        var drawer = Kit.EdgeDrawer(layer, "DoomsdayDashbaordUI", new Vector2(Width, Height), y, Sprite.FromPath(ArrowWhileIn), red);
        // As tall as what it shows: the caption may take two lines, and the countdown shows only while it runs.
        drawer.Panel.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var clock = drawer.Panel.AddComponent<DoomsdayDashbaordUI>();
        clock.arrowListhis = [Sprite.FromPath(ArrowWhileIn), Sprite.FromPath(ArrowWhileOut)];
        clock.arrowImg = drawer.Arrow;
        drawer.Handle.onClick.AddPersistentListener(clock.OnClickClock);

        Kit.CardHeading(drawer.Panel, "DOOMSDAY CLOCK");
        clock.captionTxt = Kit.Label(drawer.Panel, "", Theme.Body, Theme.TextPrimary, "Caption");
        var parts = Kit.Line(drawer.Panel, "Countdown", Theme.Spacing.Gap, TextAnchor.MiddleCenter);
        clock.dayT = Part(parts, "Days", "dayT");
        clock.hourT = Part(parts, "Hours", "hourT");
        clock.minuteT = Part(parts, "Minutes", "minuteT");
        clock.secondT = Part(parts, "Seconds", "secondT");
        parts.SetActive(false);
        clock.countdownLine = parts;
        return clock;
    }

    /// <summary>One part of the countdown: its figure over its caption, empty until the world answers.</summary>
    static Text Part(GameObject line, string caption, string name)
    {
        var stack = Kit.Stack(line, caption, Theme.Spacing.Stack, PartWidth);
        var figure = Kit.Value(stack, name, Theme.Display, Theme.Danger, TextAnchor.MiddleCenter);
        Kit.Caption(stack, caption.ToUpperInvariant(), alignment: TextAnchor.MiddleCenter);
        return figure;
    }
}
