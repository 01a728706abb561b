/*
 * Arranges child rectangles in rows, columns or grids, and holds the size requests they are
 * arranged by. Property changes only mark a rectangle dirty; LayoutEngine does the work in its
 * pass. For each axis, horizontal first, it calls CalcAlongAxis from the leaves up to turn child
 * sizes into totals, then goes from the top down, applying any ContentSizeFitter and calling
 * SetLayoutAlongAxis to place the children. CollectChildren fills the list that both steps share,
 * once per layout, before the horizontal totals. Totals must exist before placement on the same
 * axis, and widths before the vertical totals.
 */
namespace Engine.UI;

/// <summary>What a layout group asks of a child: min, preferred and flexible size per axis (-1: not set).</summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
}

/// <summary>Overrides the sizes a child reports to its layout group, or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    bool _ignoreLayout;
    float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    /// <summary>
    /// Starts above the constant 0 that LayoutGroup reports, so an element and a group on the same
    /// object differ in priority.
    /// </summary>
    int _layoutPriority = 1;

    /// <summary>
    /// The setters compare first, so assigning an unchanged value every frame marks nothing and
    /// costs no layout.
    /// </summary>
    public bool ignoreLayout { get => _ignoreLayout; set { if (_ignoreLayout != value) { _ignoreLayout = value; Dirty(); } } }
    public float minWidth { get => _minWidth; set { if (_minWidth != value) { _minWidth = value; Dirty(); } } }
    public float minHeight { get => _minHeight; set { if (_minHeight != value) { _minHeight = value; Dirty(); } } }
    public float preferredWidth { get => _preferredWidth; set { if (_preferredWidth != value) { _preferredWidth = value; Dirty(); } } }
    public float preferredHeight { get => _preferredHeight; set { if (_preferredHeight != value) { _preferredHeight = value; Dirty(); } } }
    public float flexibleWidth { get => _flexibleWidth; set { if (_flexibleWidth != value) { _flexibleWidth = value; Dirty(); } } }
    public float flexibleHeight { get => _flexibleHeight; set { if (_flexibleHeight != value) { _flexibleHeight = value; Dirty(); } } }
    public int layoutPriority { get => _layoutPriority; set { if (_layoutPriority != value) { _layoutPriority = value; Dirty(); } } }

    /// <summary>
    /// Nothing to calculate: the sizes are stored values, so both methods exist only to satisfy the
    /// interface.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    /// <summary>
    /// The property is read for its side effect: it gives the object a rectangle if it has none,
    /// and Dirty marks only objects that have one.
    /// </summary>
    internal override void OnAttached() => _ = gameObject.rectTransform;
    protected internal override void OnEnable() => Dirty();
    protected internal override void OnDisable() => Dirty();

    void Dirty()
    {
        if (gameObject.RectOrNull is { } rt) LayoutRebuilder.MarkLayoutDirty(rt);
    }
}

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

    /// <summary>
    /// The setter has no equality test, so assigning the same object again still requests a layout.
    /// Null is replaced by a fresh RectOffset, which lets the size code read the padding without a
    /// null check.
    /// </summary>
    public RectOffset padding
    {
        get => _padding;
        set
        {
            // Detaches the old object first; otherwise later edits to it would keep marking this
            // group dirty although its values no longer count here.
            if (_padding is not null) _padding.changed = null;
            _padding = value ?? new RectOffset();
            _padding.changed = SetDirty;
            SetDirty();
        }
    }

    public TextAnchor childAlignment { get => _childAlignment; set { if (_childAlignment != value) { _childAlignment = value; SetDirty(); } } }

    /// <summary>
    /// Hooks up the initial padding, which did not come through the setter and would otherwise have
    /// no callback.
    /// </summary>
    protected LayoutGroup() => _padding.changed = SetDirty;

    internal override void OnAttached() => _ = gameObject.rectTransform;

    /// <summary>
    /// The list is cleared and refilled in each layout, so two groups sharing one would end up
    /// placing each other's children.
    /// </summary>
    internal override void OnCopied()
    {
        _rectChildren = new List<RectTransform>();
    }

    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => SetDirty();

    /// <summary>
    /// The flag on the rectangle makes LayoutEngine.Visit lay out this subtree in full. Visit
    /// returns early at objects with no dirty flag, so the ancestors are marked too, or the pass
    /// might never get down here. Before the group is attached to an object this does nothing.
    /// </summary>
    protected void SetDirty()
    {
        if (gameObject?.RectOrNull is { } rt)
        {
            rt._layoutDirty = true;
            rt.gameObject.MarkUiAncestorsDirty();
            LayoutRebuilder.MarkLayoutDirty(rt);
        }
    }

    /// <summary>
    /// Index 0 is horizontal and 1 vertical. The values are those of the last calculation, so they
    /// are 0 before the first one and lag behind property changes until the next layout.
    /// </summary>
    public float minWidth => _totalMin[0];
    public float preferredWidth => _totalPreferred[0];
    public float flexibleWidth => _totalFlexible[0];
    public float minHeight => _totalMin[1];
    public float preferredHeight => _totalPreferred[1];
    public float flexibleHeight => _totalFlexible[1];
    public int layoutPriority => 0;

    /// <summary>
    /// Left empty because LayoutEngine.Calc calls CalcAlongAxis directly, and that is where the
    /// totals are made.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>
    /// Runs on the horizontal axis only; the vertical steps reuse the list, so both axes work on
    /// the same children in the same order. List order is placement order.
    /// </summary>
    internal void CollectChildren()
    {
        _rectChildren.Clear();
        foreach (var child in gameObject._children)
        {
            // Only the child's own active flag is tested, which is enough because the layout pass
            // does not descend into inactive objects.
            if (child.destroyed || !child._activeSelf) continue;
            var rt = child.RectOrNull;
            if (rt is null) continue;
            if (LayoutUtility.IgnoresLayout(child)) continue;
            _rectChildren.Add(rt);
        }
    }

    /// <summary>
    /// Must store its result through SetLayoutInputForAxis. The children have been calculated for
    /// this axis by then, so their gathered sizes can be read.
    /// </summary>
    internal abstract void CalcAlongAxis(int axis);
    /// <summary>
    /// Runs after CalcAlongAxis for the same axis, once this group's own rectangle has been
    /// updated, and drives the children from that size.
    /// </summary>
    internal abstract void SetLayoutAlongAxis(int axis);

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>
    /// Finds where content starts by giving the alignment its share of the free space. With size
    /// 200, padding 10 on each side and content of 120, the surplus is 60; centred, the content
    /// starts at 10 + 30 = 40. Callers pass the content without padding, since it is added here. A
    /// negative surplus moves the start back, so centred content overflows equally on both sides.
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
    /// Gives 0, 0.5 or 1 for start, middle or end. This needs the anchors numbered from 0, row by
    /// row with three to a row: value 5 gives 5 % 3 = 2, so 1 horizontally, and 5 / 3 = 1, so 0.5
    /// vertically.
    /// </summary>
    protected float GetAlignmentOnAxis(int axis)
        => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    internal float GetTotalMinSize(int axis) => _totalMin[axis];
    internal float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    internal float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];
}

/// <summary>Children in a row or a column.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float _spacing;
    bool _childForceExpandWidth = true, _childForceExpandHeight = true;
    bool _childControlWidth = true, _childControlHeight = true;
    bool _reverseArrangement;

    public float spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; SetDirty(); } } }
    public bool childForceExpandWidth { get => _childForceExpandWidth; set { if (_childForceExpandWidth != value) { _childForceExpandWidth = value; SetDirty(); } } }
    public bool childForceExpandHeight { get => _childForceExpandHeight; set { if (_childForceExpandHeight != value) { _childForceExpandHeight = value; SetDirty(); } } }
    public bool childControlWidth { get => _childControlWidth; set { if (_childControlWidth != value) { _childControlWidth = value; SetDirty(); } } }
    public bool childControlHeight { get => _childControlHeight; set { if (_childControlHeight != value) { _childControlHeight = value; SetDirty(); } } }
    public bool reverseArrangement { get => _reverseArrangement; set { if (_reverseArrangement != value) { _reverseArrangement = value; SetDirty(); } } }

    internal abstract bool IsVertical { get; }

    internal override void CalcAlongAxis(int axis)
    {
        var isVertical = IsVertical;
        var combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // False on the axis the children are stacked along, true on the one across it: a
        // horizontal group stacks on axis 0, a vertical group on axis 1.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = _rectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the stack the largest child decides. Padding is added to each candidate
                // because the totals started out as padding alone.
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after each child, but n children have n - 1 gaps. Three children of
        // 50 with spacing 10 and padding 20 give 20 + 180 - 10 = 190. Without children no gap was
        // added, so none may be taken off.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps preferred from falling below min, so the interpolation in SetLayoutAlongAxis never
        // divides by a negative range.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>
    /// Uses the totals CalcAlongAxis stored for this axis and reads the child sizes again through
    /// GetChildSizes with the same settings, so the two steps agree on what was summed.
    /// </summary>
    internal override void SetLayoutAlongAxis(int axis)
    {
        var rt = gameObject.rectTransform;
        var size = rt._rect.size[axis];
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alignmentOnAxis = GetAlignmentOnAxis(axis);
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var children = _rectChildren;
        var count = children.Count;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // A flexible child may fill the whole inner size, while others stop at their
                // preferred size. With 200 inside and 120 preferred, the child gets 200 if
                // flexible and 120 if not.
                var requiredSpace = ClampLoose(innerSize, min, flexible > 0 ? size : preferred);
                var startOffset = GetStartOffset(axis, requiredSpace);
                if (controlSize) child.DriveAlongAxis(axis, startOffset, requiredSpace);
                else
                {
                    // The child keeps its own size, so it is aligned within the space reserved for
                    // it: a child of 60 in a space of 100, centred, moves by 20.
                    var offsetInCell = (requiredSpace - child.SizeDeltaAlong(axis)) * alignmentOnAxis;
                    child.DrivePositionAlongAxis(axis, startOffset + offsetInCell);
                }
            }
        }
        else
        {
            // This start also holds when there is no surplus: the row then begins at the padding
            // and overflows at the far end, whatever the alignment.
            float pos = axis == 0 ? padding.left : padding.top;
            float itemFlexibleMultiplier = 0;
            var surplusSpace = size - GetTotalPreferredSize(axis);
            if (surplusSpace > 0)
            {
                // Alignment matters along the stack only if no child is flexible, since flexible
                // children use up the surplus. The stored total includes padding and
                // GetStartOffset adds it again, hence the subtraction. Otherwise the surplus is
                // split per flexible unit: 100 spare over a total of 2 gives 50 each.
                if (GetTotalFlexibleSize(axis) == 0)
                    pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
                else if (GetTotalFlexibleSize(axis) > 0)
                    itemFlexibleMultiplier = surplusSpace / GetTotalFlexibleSize(axis);
            }
            float minMaxLerp = 0;
            // Tells how far the children grow from min to preferred. Size 250 between totals of
            // 200 and 300 gives 0.5, so a child with min 60 and preferred 100 gets 80. Below the
            // total min it stays 0 and the children overflow; equal totals are skipped to avoid
            // dividing by zero.
            if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
                minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0, 1);
            for (var k = 0; k < count; k++)
            {
                // Reversal changes only the order of visiting; positions still grow from the start
                // edge.
                var child = children[_reverseArrangement ? count - 1 - k : k];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                var childSize = min + (preferred - min) * minMaxLerp;
                childSize += flexible * itemFlexibleMultiplier;
                if (controlSize) child.DriveAlongAxis(axis, pos, childSize);
                else
                {
                    var offsetInCell = (childSize - child.SizeDeltaAlong(axis)) * alignmentOnAxis;
                    child.DrivePositionAlongAxis(axis, pos + offsetInCell);
                }
                // Advances by the reserved space, not by the child's own size, which may be
                // smaller when the group does not control it.
                pos += childSize + _spacing;
            }
        }
    }

    /// <summary>
    /// An uncontrolled child counts with its current size as both min and preferred; a controlled
    /// one with the sizes gathered on its rectangle. Force expand then raises flexible to at least
    /// 1, so a child already at 3 keeps its larger share.
    /// </summary>
    static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool childForceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = child.SizeDeltaAlong(axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = axis == 0 ? child._minW : child._minH;
            preferred = axis == 0 ? child._prefW : child._prefH;
            flexible = axis == 0 ? child._flexW : child._flexH;
        }
        if (childForceExpand) flexible = Math.Max(flexible, 1);
    }
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override bool IsVertical => true;
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override bool IsVertical => false;
}

/// <summary>Children in cells of one size, filled row by row (or column by column).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The order is used in arithmetic: value % 2 is 1 for the right corners and value / 2 is 1 for
    /// the lower ones.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    Vector2 _cellSize = new(100, 100);
    Vector2 _spacing;
    Corner _startCorner;
    Axis _startAxis;
    Constraint _constraint;
    int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set { if (_cellSize != value) { _cellSize = value; SetDirty(); } } }
    public Vector2 spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; SetDirty(); } } }
    public Corner startCorner { get => _startCorner; set { if (_startCorner != value) { _startCorner = value; SetDirty(); } } }
    public Axis startAxis { get => _startAxis; set { if (_startAxis != value) { _startAxis = value; SetDirty(); } } }
    public Constraint constraint { get => _constraint; set { if (_constraint != value) { _constraint = value; SetDirty(); } } }
    /// <summary>
    /// Raised to at least 1 before the comparison, because the cell counts are divided by it.
    /// </summary>
    public int constraintCount { get => _constraintCount; set { value = Math.Max(1, value); if (_constraintCount != value) { _constraintCount = value; SetDirty(); } } }

    internal override void CalcAlongAxis(int axis)
    {
        var n = _rectChildren.Count;
        if (axis == 0)
        {
            // An unconstrained grid can shrink to one column but prefers a roughly square shape:
            // 10 children give 4 columns. With fixed rows the columns follow from the count, 7
            // children in 3 rows needing 3; the small subtraction keeps rounding noise from adding
            // a column.
            int minColumns, preferredColumns;
            if (_constraint == Constraint.FixedColumnCount) minColumns = preferredColumns = _constraintCount;
            else if (_constraint == Constraint.FixedRowCount) minColumns = preferredColumns = (int)Math.Ceiling(n / (float)_constraintCount - 0.001f);
            else { minColumns = 1; preferredColumns = (int)Math.Ceiling(Math.Sqrt(n)); }
            SetLayoutInputForAxis(
                padding.horizontal + (_cellSize.x + _spacing.x) * minColumns - _spacing.x,
                padding.horizontal + (_cellSize.x + _spacing.x) * preferredColumns - _spacing.x,
                -1, 0);
        }
        else
        {
            int minRows;
            if (_constraint == Constraint.FixedColumnCount) minRows = (int)Math.Ceiling(n / (float)_constraintCount - 0.001f);
            else if (_constraint == Constraint.FixedRowCount) minRows = _constraintCount;
            else
            {
                // The width is already settled here, since the horizontal axis is calculated and
                // placed before this runs.
                var width = gameObject.rectTransform._rect.width;
                // One spacing is added because the last column has no gap after it: width 320
                // without padding, cells of 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps
                // rounding from losing a column that just fits.
                var cellCountX = Math.Max(1, (int)Math.Floor((width - padding.horizontal + _spacing.x + 0.001f) / (_cellSize.x + _spacing.x)));
                minRows = (int)Math.Ceiling(n / (float)cellCountX);
            }
            var minSpace = padding.vertical + (_cellSize.y + _spacing.y) * minRows - _spacing.y;
            SetLayoutInputForAxis(minSpace, minSpace, -1, 1);
        }
    }

    internal override void SetLayoutAlongAxis(int axis)
    {
        var children = _rectChildren;
        var n = children.Count;
        if (axis == 0)
        {
            // Widths now; positions need both axes, so they follow with the vertical pass.
            foreach (var c in children) c.DriveAlongAxis(0, 0, _cellSize.x);
            return;
        }
        var size = gameObject.rectTransform._rect.size;
        int cellCountX, cellCountY;
        if (_constraint == Constraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            cellCountY = n > cellCountX ? n / cellCountX + (n % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (_constraint == Constraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            cellCountX = n > cellCountY ? n / cellCountY + (n % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // Cells without a positive step would make the division meaningless, so the count
            // becomes unlimited and is cut down to the number of children below.
            cellCountX = _cellSize.x + _spacing.x <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((size.x - padding.horizontal + _spacing.x + 0.001f) / (_cellSize.x + _spacing.x)));
            cellCountY = _cellSize.y + _spacing.y <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((size.y - padding.vertical + _spacing.y + 0.001f) / (_cellSize.y + _spacing.y)));
        }
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        int cellsPerMainAxis, actualCellCountX, actualCellCountY;
        if (_startAxis == Axis.Horizontal)
        {
            // The uncut count decides where lines wrap, while the clamped counts give the block
            // that is really occupied. Two children where five columns fit form a block two wide,
            // and that block is what gets aligned.
            cellsPerMainAxis = cellCountX;
            actualCellCountX = Math.Clamp(cellCountX, 1, Math.Max(1, n));
            actualCellCountY = Math.Clamp(cellCountY, 1, (int)Math.Ceiling(n / (float)cellsPerMainAxis));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualCellCountY = Math.Clamp(cellCountY, 1, Math.Max(1, n));
            actualCellCountX = Math.Clamp(cellCountX, 1, (int)Math.Ceiling(n / (float)cellsPerMainAxis));
        }
        var requiredX = actualCellCountX * _cellSize.x + (actualCellCountX - 1) * _spacing.x;
        var requiredY = actualCellCountY * _cellSize.y + (actualCellCountY - 1) * _spacing.y;
        var startX = GetStartOffset(0, requiredX);
        var startY = GetStartOffset(1, requiredY);
        for (var i = 0; i < n; i++)
        {
            int posX, posY;
            // With 4 cells per line, child 6 lands in column 2, row 1 when filling by rows, and in
            // column 1, row 2 when filling by columns.
            if (_startAxis == Axis.Horizontal) { posX = i % cellsPerMainAxis; posY = i / cellsPerMainAxis; }
            else { posX = i / cellsPerMainAxis; posY = i % cellsPerMainAxis; }
            // Mirrors the index inside the occupied block, so with 4 columns index 1 becomes 2
            // when starting from the right.
            if (cornerX == 1) posX = actualCellCountX - 1 - posX;
            if (cornerY == 1) posY = actualCellCountY - 1 - posY;
            children[i].DriveAlongAxis(0, startX + (_cellSize.x + _spacing.x) * posX, _cellSize.x);
            children[i].DriveAlongAxis(1, startY + (_cellSize.y + _spacing.y) * posY, _cellSize.y);
        }
    }
}

/// <summary>Sizes its own object to its preferred (or min) size on the chosen axes.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    FitMode _horizontalFit, _verticalFit;

    public FitMode horizontalFit { get => _horizontalFit; set { if (_horizontalFit != value) { _horizontalFit = value; SetDirty(); } } }
    public FitMode verticalFit { get => _verticalFit; set { if (_verticalFit != value) { _verticalFit = value; SetDirty(); } } }

    internal override void OnAttached() => _ = gameObject.rectTransform;
    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => SetDirty();

    void SetDirty()
    {
        if (gameObject?.RectOrNull is { } rt)
        {
            rt._layoutDirty = true;
            rt.gameObject.MarkUiAncestorsDirty();
            LayoutRebuilder.MarkLayoutDirty(rt);
        }
    }

    /// <summary>
    /// Asked by LayoutEngine.Set once per axis, before the group on the same object places its
    /// children, so they are arranged within the fitted size.
    /// </summary>
    internal FitMode FitAlong(int axis) => axis == 0 ? _horizontalFit : _verticalFit;
}
