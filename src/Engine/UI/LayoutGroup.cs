/*
 * Holds what layout groups share: padding, alignment, the list of children to place and the totals
 * reported through ILayoutElement. CollectChildren fills the list, SetLayoutInputForAxis stores
 * the totals a subclass works out, and GetStartOffset says where its content begins. Axis 0 is
 * horizontal and 1 vertical throughout. Setting changes, enabling and disabling go through
 * SetDirty, which only marks work for a later pass.
 */
namespace Engine.UI;

/// <summary>Base of the groups that place their active children (those not ignoring layout).</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    RectOffset _padding = new();
    TextAnchor _childAlignment = TextAnchor.UpperLeft;

    // Totals from the last calculation, per axis.
    internal readonly float[] _totalMin = new float[2];
    internal readonly float[] _totalPreferred = new float[2];
    internal readonly float[] _totalFlexible = new float[2];

    // The children placed in this pass (reused; each copy gets its own).
    internal List<RectTransform> _rectChildren = new();

    public RectOffset padding
    {
        get => _padding;
        set
        {
            // Unhooks the old padding first, so later edits to it no longer mark this group.
            // Assigning the same object again still ends up hooked, and null becomes zero padding.
            if (_padding is not null) _padding.changed = null;
            _padding = value ?? new RectOffset();
            _padding.changed = SetDirty;
            SetDirty();
        }
    }

    public TextAnchor childAlignment { get => _childAlignment; set { if (_childAlignment != value) { _childAlignment = value; SetDirty(); } } }

    protected LayoutGroup() => _padding.changed = SetDirty;

    internal override void OnAttached() => _ = gameObject.rectTransform;

    internal override void OnCopied()
    {
        _rectChildren = new List<RectTransform>();
    }

    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => SetDirty();

    protected void SetDirty()
    {
        if (gameObject?.RectOrNull is { } rt)
        {
            // Set here as well because MarkLayoutDirty returns without marking when no group sits
            // above and this object has no enabled controller, as after this group is disabled.
            rt._layoutDirty = true;
            rt.gameObject.MarkUiAncestorsDirty();
            LayoutRebuilder.MarkLayoutDirty(rt);
        }
    }

    public float minWidth => _totalMin[0];
    public float preferredWidth => _totalPreferred[0];
    public float flexibleWidth => _totalFlexible[0];
    public float minHeight => _totalMin[1];
    public float preferredHeight => _totalPreferred[1];
    public float flexibleHeight => _totalFlexible[1];
    /// <summary>
    /// Gather lets a higher priority override these totals; at equal priority the larger value
    /// wins.
    /// </summary>
    public int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }

    internal void CollectChildren()
    {
        _rectChildren.Clear();
        foreach (var child in gameObject._children)
        {
            if (child.destroyed || !child._activeSelf) continue;
            var rt = child.RectOrNull;
            if (rt is null) continue;
            if (LayoutUtility.IgnoresLayout(child)) continue;
            _rectChildren.Add(rt);
        }
    }

    internal abstract void CalcAlongAxis(int axis);
    internal abstract void SetLayoutAlongAxis(int axis);

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>
    /// Reads the placed _rect, so this axis must already have its size. With size 200, padding 10
    /// on both sides and content 100, the surplus is 80, and centring starts at 10 + 40 = 50.
    /// Content of 220 makes the surplus -40 and the start -10, overflowing both ends equally.
    /// </summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var rt = gameObject.rectTransform;
        var requiredSpace = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        var availableSpace = rt._rect.size[axis];
        var surplus = availableSpace - requiredSpace;
        var alignment = GetAlignmentOnAxis(axis);
        return (axis == 0 ? _padding.left : _padding.top) + surplus * alignment;
    }

    /// <summary>
    /// A clamp that never throws: a child whose minimum is wider than the room it may take gets its minimum,
    /// and the row overflows instead of failing every frame.
    /// </summary>
    internal static float ClampLoose(float value, float min, float max)
    {
        if (value < min) return min;
        return value > max ? max : value;
    }

    /// <summary>
    /// Relies on TextAnchor being numbered row by row, three to a row: value 5 gives column 2, so
    /// 1.0 across, and row 1, so 0.5 down.
    /// </summary>
    protected float GetAlignmentOnAxis(int axis)
        => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    internal float GetTotalMinSize(int axis) => _totalMin[axis];
    internal float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    internal float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];
}
