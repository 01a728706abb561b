namespace Engine.UI;

/// <summary>Marks where layout work is needed; the pass itself runs once per frame.</summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Something that feeds layout changed at rt (text, picture, layout settings): the topmost group of the
    /// chain of groups above it lays out again, or rt itself when it sizes itself.
    /// </summary>
    public static void MarkLayoutDirty(RectTransform rt)
    {
        var root = rt;
        while (true)
        {
            var parent = root.gameObject._parent;
            var prt = parent?.RectOrNull;
            if (prt is null || !LayoutUtility.HasGroup(parent!)) break;
            if (LayoutUtility.IgnoresLayout(root.gameObject) && root != rt) break;
            root = prt;
        }
        if (root == rt && !LayoutUtility.HasController(rt.gameObject)) return;
        root._layoutDirty = true;
        root.gameObject.MarkUiAncestorsDirty();
    }

    /// <summary>A child moved or resized: the group that places it (if any) runs again.</summary>
    internal static void MarkParentLayoutDirty(RectTransform rt)
    {
        var parent = rt.gameObject._parent;
        var prt = parent?.RectOrNull;
        if (prt is null || !LayoutUtility.HasGroup(parent!)) return;
        MarkLayoutDirty(prt);
    }

    /// <summary>Lays out and places this subtree now (instead of at the end of the frame).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt)
    {
        LayoutEngine.FullLayout(rt, rt.parentRect);
    }
}
