/*
 * Lays children out one after another, with IsVertical choosing the direction. CalcAlongAxis
 * combines the children's sizes into the group's totals, and SetLayoutAlongAxis later divides the
 * size actually given using those totals, so calculation must come first on an axis. Both take
 * child sizes from GetChildSizes with the same settings, which keeps the totals in step with the
 * placement. Along the direction sizes add up; across it the largest child counts.
 */
namespace Engine.UI;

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
        // True when the axis runs across the direction: width for a column, height for a row.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = _rectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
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
        if (!alongOtherAxis && children.Count > 0)
        {
            // The loop added a spacing after every child, the last included: three children of 50
            // with spacing 10 give 180, then 170.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // A child may prefer less than its minimum; the group's preferred total must not fall
        // below its minimum total.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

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
                // A flexible child may grow up to the group's size, so the inner size limits it;
                // any other stops at its preferred size.
                var requiredSpace = ClampLoose(innerSize, min, flexible > 0 ? size : preferred);
                var startOffset = GetStartOffset(axis, requiredSpace);
                if (controlSize) child.DriveAlongAxis(axis, startOffset, requiredSpace);
                else
                {
                    // The child keeps its own size and is shifted within its cell: cell 100, child
                    // 60 and alignment 0.5 give an offset of 20.
                    var offsetInCell = (requiredSpace - child.SizeDeltaAlong(axis)) * alignmentOnAxis;
                    child.DrivePositionAlongAxis(axis, startOffset + offsetInCell);
                }
            }
        }
        else
        {
            float pos = axis == 0 ? padding.left : padding.top;
            float itemFlexibleMultiplier = 0;
            var surplusSpace = size - GetTotalPreferredSize(axis);
            if (surplusSpace > 0)
            {
                // With nothing flexible, the surplus stays empty and the children are aligned as
                // one block, measured without padding. Otherwise it is shared by weight: 90 spare
                // over a total of 3 gives 30 per unit.
                if (GetTotalFlexibleSize(axis) == 0)
                    pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
                else if (GetTotalFlexibleSize(axis) > 0)
                    itemFlexibleMultiplier = surplusSpace / GetTotalFlexibleSize(axis);
            }
            // How far children grow from minimum to preferred: totals of 100 and 300 with size 200
            // give 0.5, so a child of 40 to 80 gets 60. Equal totals are skipped to avoid dividing
            // by zero. Below the minimum total it stays 0, and children keep their minimum even if
            // they run past the edge.
            float minMaxLerp = 0;
            if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
                minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0, 1);
            for (var k = 0; k < count; k++)
            {
                // Reversing changes the order of placement, not the sizes: the last child takes
                // the first position.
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
                // Moves on by the cell, not by the child's own size, so an uncontrolled child
                // still takes up its share of the surplus.
                pos += childSize + _spacing;
            }
        }
    }

    /// <summary>
    /// Both passes must call this with the same flags, or the totals would not match the sizes
    /// handed out.
    /// </summary>
    static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool childForceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            // An uncontrolled child's current size serves as both minimum and preferred, so
            // interpolating between them leaves it unchanged.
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
        // Raises an unset -1 or a 0 to 1 and leaves a larger weight such as 2 alone. It applies to
        // uncontrolled children too, whose cells then grow around them.
        if (childForceExpand) flexible = Math.Max(flexible, 1);
    }
}
