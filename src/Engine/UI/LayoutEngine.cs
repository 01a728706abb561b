namespace Engine.UI;

/// <summary>
/// The per-frame pass. It walks only where flags or structure versions say something changed, so a frame in
/// which nothing changed touches the roots and stops. A subtree whose layout changed is laid out whole:
/// sizes bottom-up and placement top-down, horizontal axis first (text heights depend on widths).
/// </summary>
internal static class LayoutEngine
{
    public static void Run(World world)
    {
        var roots = world.roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], null, false);
    }

    static void Visit(GameObject go, RectTransform? parentRt, bool force)
    {
        if (go.destroyed) return;
        var rt = RectOf(go, parentRt);
        var versionChanged = go._uiSeenVersion != go.structureVersion;
        if (!force && !versionChanged && !go._uiDescendantDirty && (rt is null || (!rt._rectDirty && !rt._layoutDirty))) return;
        // Inactive subtrees keep their flags and are placed when they come back (their version changes then).
        if (!go._activeSelf)
        {
            if (rt is not null && force) rt._rectDirty = true;
            if (force || versionChanged) go._uiSeenVersion = -1;
            return;
        }
        go._uiSeenVersion = go.structureVersion;
        if (rt is not null)
        {
            if (rt._layoutDirty || (versionChanged && LayoutUtility.HasController(go)))
            {
                FullLayout(rt, parentRt);
                return;
            }
            if (force || rt._rectDirty || rt._placedUnder != parentRt)
            {
                var oldSize = rt._rect.size;
                rt.UpdateLocal(parentRt);
                if (rt._rect.size != oldSize && LayoutUtility.HasController(go))
                {
                    FullLayout(rt, parentRt);
                    return;
                }
                rt.UpdateWorld(parentRt);
                rt._rectDirty = false;
                force = true;
            }
            parentRt = rt;
        }
        go._uiDescendantDirty = false;
        foreach (var child in go._children) Visit(child, parentRt, force);
    }

    /// <summary>Runs every layout controller in the subtree and places all of it.</summary>
    public static void FullLayout(RectTransform root, RectTransform? parentRt)
    {
        var go = root.gameObject;
        root.UpdateLocal(parentRt);
        for (var axis = 0; axis < 2; axis++)
        {
            Calc(go, axis);
            Set(go, parentRt, axis);
        }
        Place(go, parentRt);
    }

    /// <summary>Every child of a rectangle is part of the UI tree and gets a rectangle of its own.</summary>
    static RectTransform? RectOf(GameObject go, RectTransform? parentRt)
        => go.RectOrNull ?? (parentRt is not null && !go.destroyed ? go.rectTransform : null);

    static void Calc(GameObject go, int axis)
    {
        var rt = RectOf(go, go._parent?.RectOrNull);
        foreach (var child in go._children)
            if (!child.destroyed && child._activeSelf) Calc(child, axis);
        if (rt is null) return;
        foreach (var c in go._components)
        {
            if (c is LayoutGroup g && !g.destroyed && g.enabled)
            {
                if (axis == 0) g.CollectChildren();
                g.CalcAlongAxis(axis);
                break;
            }
        }
        LayoutUtility.Gather(rt, axis);
    }

    static void Set(GameObject go, RectTransform? parentRt, int axis)
    {
        var rt = RectOf(go, parentRt);
        if (rt is not null)
        {
            rt.UpdateLocal(parentRt);
            foreach (var c in go._components)
            {
                if (c is ContentSizeFitter f && !f.destroyed && f.enabled)
                {
                    var mode = f.FitAlong(axis);
                    if (mode == ContentSizeFitter.FitMode.Unconstrained) continue;
                    var size = mode == ContentSizeFitter.FitMode.MinSize
                        ? (axis == 0 ? rt._minW : rt._minH)
                        : (axis == 0 ? rt._prefW : rt._prefH);
                    rt.DriveSize(axis, size, parentRt);
                    rt.UpdateLocal(parentRt);
                }
            }
            foreach (var c in go._components)
            {
                if (c is LayoutGroup g && !g.destroyed && g.enabled)
                {
                    g.SetLayoutAlongAxis(axis);
                    break;
                }
            }
            parentRt = rt;
        }
        foreach (var child in go._children)
            if (!child.destroyed && child._activeSelf) Set(child, parentRt, axis);
    }

    static void Place(GameObject go, RectTransform? parentRt)
    {
        if (!go._activeSelf)
        {
            if (go.RectOrNull is { } hidden) hidden._rectDirty = true;
            go._uiSeenVersion = -1;
            return;
        }
        var rt = RectOf(go, parentRt);
        go._uiSeenVersion = go.structureVersion;
        go._uiDescendantDirty = false;
        if (rt is not null)
        {
            rt.UpdateLocal(parentRt);
            rt.UpdateWorld(parentRt);
            rt._rectDirty = false;
            rt._layoutDirty = false;
            parentRt = rt;
        }
        foreach (var child in go._children) Place(child, parentRt);
    }

    /// <summary>Places one rectangle from its parent's current placement; its subtree follows in the pass.</summary>
    public static void PlaceOne(RectTransform rt)
    {
        var parent = rt.parentRect;
        rt.UpdateLocal(parent);
        rt.UpdateWorld(parent);
        rt.MarkRectDirty();
    }
}
