using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// A part that opens inside a scrolling column (an edit panel under its line) scrolls the column, once laid out,
/// just far enough that the player sees the whole of it, or its top where it is taller than the view.
/// </summary>
public sealed class KitRevealInScroll : Behaviour
{
    // The frame it is switched on in has not laid it out yet; the next one has.
    int _framesToWait;

    protected override void OnEnable() => _framesToWait = 2;

    protected override void LateUpdate()
    {
        if (_framesToWait == 0 || --_framesToWait > 0) return;
        var scroll = gameObject.parent?.GetComponentInParent<ScrollRect>();
        if (scroll is not { content: { } content } || !scroll.IsAlive()) return;
        var view = scroll.viewRect.worldRect;
        var me = gameObject.rectTransform.worldRect;
        // World rectangles have y up: moving the content up by s lifts the part by s.
        var lift = MathF.Min(view.yMin - me.yMin, view.yMax - me.yMax);
        var hidden = content.worldRect.height - view.height;
        if (lift <= 0 || hidden <= 0) return;
        scroll.StopMovement();
        scroll.verticalNormalizedPosition = Math.Clamp(scroll.verticalNormalizedPosition - lift / hidden, 0f, 1f);
    }
}
