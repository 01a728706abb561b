namespace Engine.UI;

/// <summary>
/// Opacity and input for a whole subtree: alpha multiplies down nested groups; interactable off makes every
/// control below inert; blocksRaycasts off lets the pointer pass through the subtree to what lies behind.
/// A panel is "closed" at alpha 0 with blocksRaycasts off, "open" at alpha 1 with it on.
/// </summary>
public sealed class FadeGroup : Behaviour
{
    float _alpha = 1;
    bool _blocksRaycasts = true;
    bool _collapsesWhenClosed;

    public float alpha
    {
        get => _alpha;
        set
        {
            var was = closed;
            _alpha = Math.Clamp(value, 0f, 1f);
            Collapse(was);
        }
    }

    public bool interactable = true;

    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            var was = closed;
            _blocksRaycasts = value;
            Collapse(was);
        }
    }

    /// <summary>While closed, the subtree takes no room in its parent's layout: the parent lays out as if it were not there.</summary>
    public bool collapsesWhenClosed
    {
        get => _collapsesWhenClosed;
        set
        {
            if (_collapsesWhenClosed == value) return;
            _collapsesWhenClosed = value;
            Relayout();
        }
    }

    /// <summary>Fully transparent and letting the pointer through.</summary>
    public bool closed => _alpha <= 0 && !_blocksRaycasts;

    /// <summary>Taken out of its parent's layout now.</summary>
    internal bool collapsed => _collapsesWhenClosed && closed && enabled && !destroyed;

    void Collapse(bool wasClosed)
    {
        if (_collapsesWhenClosed && wasClosed != closed) Relayout();
    }

    void Relayout()
    {
        if (gameObject?.RectOrNull is { } rt) LayoutRebuilder.MarkParentLayoutDirty(rt);
    }

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups;

    internal override void OnAttached() => _ = gameObject.rectTransform;

    /// <summary>The product of the enabled groups' alpha from this object up.</summary>
    public static float GetAlpha(GameObject go)
    {
        var a = 1f;
        for (var g = go; g is not null; g = g._parent)
        {
            foreach (var c in g._components)
            {
                if (c is FadeGroup f && !f.destroyed && f.enabled)
                {
                    a *= f._alpha;
                    if (f.ignoreParentGroups) return a;
                }
            }
        }
        return a;
    }

    public static bool AllowsInteraction(GameObject go)
    {
        for (var g = go; g is not null; g = g._parent)
        {
            foreach (var c in g._components)
            {
                if (c is FadeGroup f && !f.destroyed && f.enabled)
                {
                    if (!f.interactable) return false;
                    if (f.ignoreParentGroups) return true;
                }
            }
        }
        return true;
    }

    public static bool AllowsRaycasts(GameObject go)
    {
        for (var g = go; g is not null; g = g._parent)
        {
            foreach (var c in g._components)
            {
                if (c is FadeGroup f && !f.destroyed && f.enabled)
                {
                    if (!f.blocksRaycasts) return false;
                    if (f.ignoreParentGroups) return true;
                }
            }
        }
        return true;
    }
}
