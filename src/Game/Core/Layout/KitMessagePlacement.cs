using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// Places a message panel as it shows: at its usual place near the foot of the screen, unless the control just
/// pressed lies there. Then it shows just above that control, at the top of the screen's body, or just under the
/// control: the first of these that covers no other control, else the one that covers fewest, never the pressed one.
/// </summary>
public sealed class KitMessagePlacement : Behaviour
{
    /// <summary>Where the panel sits when nothing is in its way: where its scene put it, taken as it first shows.</summary>
    Vector2? usual;

    protected override void OnEnable() => ControllerSteps.Guard(Place);

    void Place()
    {
        var rt = gameObject.rectTransform;
        usual ??= rt.anchoredPosition;
        rt.anchoredPosition = usual.Value;
        var area = rt.parentRect?.drawRect ?? default;
        if (area.width <= 0 || UiSystem.For(GameHost.Current) is not { } ui) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        var shown = rt.drawRect;
        var controls = Controls(ui, out var pressed);
        if (pressed is not { } under || !shown.Overlaps(under)) return;

        var top = gameObject.parent?.Find("Body")?.rectTransform.drawRect.y ?? area.y;
        float? best = null;
        var fewest = int.MaxValue;
        foreach (var bottom in new[] { under.y - Theme.Spacing.Gap, top + Theme.Spacing.Gap + shown.height, under.yMax + Theme.Spacing.Gap + shown.height })
        {
            var spot = new Rect(shown.x, bottom - shown.height, shown.width, shown.height);
            if (spot.y < area.y || spot.yMax > area.yMax || spot.Overlaps(under)) continue;
            var covered = controls.Count(c => c.Overlaps(spot));
            if (covered >= fewest) continue;
            (best, fewest) = (bottom, covered);
            if (covered == 0) break;
        }
        if (best is { } chosen) rt.anchoredPosition = new Vector2(usual.Value.x, area.yMax - chosen);
    }

    /// <summary>
    /// The controls shown now, looking past this panel, as rectangles; and the one a press at the pointer reaches,
    /// the control the message answers.
    /// </summary>
    List<Rect> Controls(UiSystem ui, out Rect? pressed)
    {
        pressed = null;
        var point = ui.pointerPosition;
        var hitFound = false;
        var controls = new List<Rect>();
        var list = ui.GetDrawList();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (!e.raycastable || e.alpha <= 0 || PointerReach.IsSelfOrDescendant(e.gameObject, gameObject)) continue;
            var rect = e.clipped ? Rect.Intersect(e.rect.drawRect, e.clip) : e.rect.drawRect;
            if (e.gameObject.GetComponent<Selectable>() is not null && rect.width > 0 && rect.height > 0) controls.Add(rect);
            if (hitFound || e.graphic is not { raycastTarget: true } || !rect.Contains(point)) continue;
            hitFound = true;
            pressed = ControlOf(e.gameObject)?.rectTransform.drawRect;
        }
        return controls;
    }

    static GameObject? ControlOf(GameObject go)
    {
        for (var g = go; g is not null; g = g.parent)
            if (g.GetComponent<Selectable>() is not null) return g;
        return null;
    }
}
