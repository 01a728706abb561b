/*
 * Arranges children in equal cells, one axis at a time. CalcAlongAxis turns the child count and
 * the constraint into the size the group asks for; SetLayoutAlongAxis then sizes and positions the
 * children. The horizontal work must come first, because with a Flexible constraint the row count
 * is worked out from the width the group already has. Setters call SetDirty when a value really
 * changes.
 */
namespace Engine.UI;

/// <summary>Children in cells of one size, filled row by row (or column by column).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The order matters: SetLayoutAlongAxis reads right from the value modulo 2 and lower from the
    /// value divided by 2.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    Vector2 _cellSize = new(100, 100);
    Vector2 _spacing;
    Corner _startCorner;
    Axis _startAxis;
    Constraint _constraint;
    /// <summary>
    /// Counts columns or rows depending on the constraint; Flexible ignores it.
    /// </summary>
    int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set { if (_cellSize != value) { _cellSize = value; SetDirty(); } } }
    public Vector2 spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; SetDirty(); } } }
    public Corner startCorner { get => _startCorner; set { if (_startCorner != value) { _startCorner = value; SetDirty(); } } }
    public Axis startAxis { get => _startAxis; set { if (_startAxis != value) { _startAxis = value; SetDirty(); } } }
    public Constraint constraint { get => _constraint; set { if (_constraint != value) { _constraint = value; SetDirty(); } } }
    /// <summary>
    /// Raised to at least 1 before the comparison, since the layout divides by it.
    /// </summary>
    public int constraintCount { get => _constraintCount; set { value = Math.Max(1, value); if (_constraintCount != value) { _constraintCount = value; SetDirty(); } } }

    internal override void CalcAlongAxis(int axis)
    {
        var n = _rectChildren.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            // Rounds up, so 7 children in 3 rows need 3 columns. Taking off 0.001 keeps a quotient
            // that lands a hair above a whole number from adding an empty column.
            if (_constraint == Constraint.FixedColumnCount) minColumns = preferredColumns = _constraintCount;
            else if (_constraint == Constraint.FixedRowCount) minColumns = preferredColumns = (int)Math.Ceiling(n / (float)_constraintCount - 0.001f);
            else { minColumns = 1; preferredColumns = (int)Math.Ceiling(Math.Sqrt(n)); }
            // Every column brings a spacing and the last one is taken off again: 3 columns of 100
            // with spacing 10 ask for 320 plus padding.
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
                var width = gameObject.rectTransform._rect.width;
                // One spacing is added because n cells have n - 1 gaps: width 320 without padding
                // gives 330 / 110 = 3 columns. The 0.001 keeps an exact fit from rounding down to
                // 2, and at least 1 column keeps the next division valid.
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
            // Integer division rounded up: 7 children in 3 columns make 2 full rows and 1 more.
            cellCountY = n > cellCountX ? n / cellCountX + (n % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (_constraint == Constraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            cellCountX = n > cellCountY ? n / cellCountY + (n % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // When cell plus spacing is zero or less there is no step to divide by, so the count
            // is unlimited and the children share one line.
            cellCountX = _cellSize.x + _spacing.x <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((size.x - padding.horizontal + _spacing.x + 0.001f) / (_cellSize.x + _spacing.x)));
            cellCountY = _cellSize.y + _spacing.y <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((size.y - padding.vertical + _spacing.y + 0.001f) / (_cellSize.y + _spacing.y)));
        }
        // LowerLeft is 2, which gives cornerX 0 (left) and cornerY 1 (lower).
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        int cellsPerMainAxis, actualCellCountX, actualCellCountY;
        if (_startAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Trims the counts to the cells in use, so 2 children in a row with room for 5 are
            // aligned and mirrored as a block of 2.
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
            // With 3 cells per row, child 4 lands in column 1 of row 1; the vertical start axis
            // swaps the two results.
            if (_startAxis == Axis.Horizontal) { posX = i % cellsPerMainAxis; posY = i / cellsPerMainAxis; }
            else { posX = i / cellsPerMainAxis; posY = i % cellsPerMainAxis; }
            // Mirrors inside the used block: with 3 columns, column 0 becomes column 2.
            if (cornerX == 1) posX = actualCellCountX - 1 - posX;
            if (cornerY == 1) posY = actualCellCountY - 1 - posY;
            children[i].DriveAlongAxis(0, startX + (_cellSize.x + _spacing.x) * posX, _cellSize.x);
            children[i].DriveAlongAxis(1, startY + (_cellSize.y + _spacing.y) * posY, _cellSize.y);
        }
    }
}
