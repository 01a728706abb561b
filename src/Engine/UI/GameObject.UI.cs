using Engine.UI;

namespace Engine;

public sealed partial class GameObject
{
    internal RectTransform? _rectTransform;

    // Layout bookkeeping: some descendant's rectangle or layout needs work; the structure version last laid out.
    internal bool _uiDescendantDirty;
    internal int _uiSeenVersion = -1;

    /// <summary>The object's rectangle in the UI tree; one is added the first time it is asked for.</summary>
    public RectTransform rectTransform
    {
        get
        {
            var rt = _rectTransform;
            if (rt is not null && !rt.destroyed) return rt;
            return AddComponent<RectTransform>();
        }
    }

    /// <summary>The rectangle if the object has one, without adding it.</summary>
    internal RectTransform? RectOrNull => _rectTransform is { destroyed: false } rt ? rt : null;

    /// <summary>Flags every ancestor as holding work for the next layout pass.</summary>
    internal void MarkUiAncestorsDirty()
    {
        for (var g = _parent; g is not null; g = g._parent)
        {
            if (g._uiDescendantDirty) return;
            g._uiDescendantDirty = true;
        }
    }
}
