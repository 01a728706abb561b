/*
 * Answers the layout code's questions about an object by scanning its components: whether it
 * arranges children, sizes itself, or is left out by its parent's group. Nothing is cached, so
 * enabling or destroying a component counts from the next call. Gather merges the sizes its
 * elements ask for and stores them on the RectTransform.
 */
namespace Engine.UI;

internal static class LayoutUtility
{
    public static bool HasGroup(GameObject go)
    {
        foreach (var c in go._components)
            if (c is LayoutGroup g && !g.destroyed && g.enabled) return true;
        return false;
    }

    /// <summary>
    /// Wider than HasGroup: a ContentSizeFitter counts too, so MarkLayoutDirty still marks an
    /// object that has no group.
    /// </summary>
    public static bool HasController(GameObject go)
    {
        foreach (var c in go._components)
            if (!c.destroyed && (c is LayoutGroup { enabled: true } || c is ContentSizeFitter { enabled: true })) return true;
        return false;
    }

    public static bool IgnoresLayout(GameObject go)
    {
        foreach (var c in go._components)
        {
            if (c is LayoutElement { enabled: true, ignoreLayout: true } e && !e.destroyed) return true;
            if (c is FadeGroup { collapsed: true } or Text { collapsed: true }) return true;
        }
        return false;
    }

    /// <summary>Min, preferred and flexible along an axis from the object's layout elements, by priority.</summary>
    public static void Gather(RectTransform rt, int axis)
    {
        float min = 0, pref = 0, flex = 0;
        int minPri = int.MinValue, prefPri = int.MinValue, flexPri = int.MinValue;
        foreach (var c in rt.gameObject._components)
        {
            if (c is not ILayoutElement e || c.destroyed) continue;
            if (c is Behaviour b && !b.enabled) continue;
            var pri = e.layoutPriority;
            Take(axis == 0 ? e.minWidth : e.minHeight, pri, ref min, ref minPri);
            Take(axis == 0 ? e.preferredWidth : e.preferredHeight, pri, ref pref, ref prefPri);
            Take(axis == 0 ? e.flexibleWidth : e.flexibleHeight, pri, ref flex, ref flexPri);
        }
        // Keeps preferred from falling below minimum: min 80 with preferred 50 stores 80.
        pref = Math.Max(min, pref);
        if (axis == 0) { rt._minW = min; rt._prefW = pref; rt._flexW = flex; }
        else { rt._minH = min; rt._prefH = pref; rt._flexH = flex; }
    }

    static void Take(float value, int priority, ref float current, ref int currentPriority)
    {
        // A negative value means no opinion, so a high-priority element can leave one size to
        // others. Otherwise 20 at priority 1 beats 40 at priority 0, whatever the component order.
        if (value < 0) return;
        if (priority > currentPriority) { current = value; currentPriority = priority; }
        else if (priority == currentPriority && value > current) current = value;
    }
}
