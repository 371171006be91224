/*
 * Lays children out in a grid of equal cells, one axis at a time. The width input gathers the
 * children and reports a width, and the width layout gives each child the cell width. The height
 * input can then count columns from the rect's settled width, and the height layout computes both
 * coordinates and places the children. Running the height steps first would use a stale child list
 * and an old width.
 */
using System.Numerics;

namespace Engine.UI;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

public enum GridAxis { Horizontal, Vertical }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Children in cells of one size, filled row by row (or column by column) from a corner. The
/// number of columns is fixed, or of rows, or as many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100), _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    /// <summary>
    /// NaN or infinity becomes 0 here, so the cell arithmetic starts from finite numbers; negative
    /// values pass through.
    /// </summary>
    public Vector2 CellSize { get => _cellSize; set => Change(ref _cellSize, Finite(value)); }
    public Vector2 Spacing { get => _spacing; set => Change(ref _spacing, Finite(value)); }
    public GridCorner StartCorner { get => _startCorner; set => Change(ref _startCorner, value); }
    public GridAxis StartAxis { get => _startAxis; set => Change(ref _startAxis, value); }
    public GridConstraint Constraint { get => _constraint; set => Change(ref _constraint, value); }
    /// <summary>
    /// At least 1, because both fixed modes divide the child count by it; Flexible ignores it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set => Change(ref _constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInput(int axis)
    {
        if (axis == 0) CollectChildren();
        int count = Children.Count;
        // A flexible grid can shrink to one column but prefers a near square: 10 children ask for
        // ceil(sqrt(10)) = 4 columns.
        int minCells, preferredCells;
        if (axis == 0)
        {
            (minCells, preferredCells) = _constraint switch
            {
                GridConstraint.FixedColumnCount => (_constraintCount, _constraintCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, _constraintCount), CeilDiv(count, _constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            // The flexible case reads the rect's current width, so the height asked for follows
            // the columns that really fit.
            minCells = _constraint switch
            {
                GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
                GridConstraint.FixedRowCount => _constraintCount,
                _ => CeilDiv(count, CellsThatFit(0)),
            };
            preferredCells = minCells;
        }
        SetTotals(axis, Extent(axis, minCells), Extent(axis, preferredCells), -1);
    }

    public override void SetLayout(int axis)
    {
        // Sizes on the first pass, so children can lay out their own widths; places on the second.
        if (axis == 0)
        {
            foreach (var child in Children) SetChildAlongAxis(child, 0, 0, _cellSize.X);
            return;
        }
        int count = Children.Count;
        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = CellsThatFit(0);
                rows = CellsThatFit(1);
                break;
        }
        // Cells in one line before the fill wraps. With 3 columns filled horizontally, child 4
        // lands at x = 4 % 3 = 1, y = 4 / 3 = 1.
        int primary = _startAxis == GridAxis.Horizontal ? columns : rows;
        // Only cells the children can occupy count towards alignment: 3 children where 5 columns
        // fit use 3 columns and 1 row. The clamp also cuts an int.MaxValue column or row count
        // down to size before it is multiplied.
        int usedColumns, usedRows;
        if (_startAxis == GridAxis.Horizontal)
        {
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            usedRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, primary)));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, Math.Max(1, count));
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(count, primary)));
        }
        float startX = StartOffset(0, usedColumns * _cellSize.X + (usedColumns - 1) * _spacing.X);
        float startY = StartOffset(1, usedRows * _cellSize.Y + (usedRows - 1) * _spacing.Y);
        bool fromRight = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < count; i++)
        {
            int x = _startAxis == GridAxis.Horizontal ? i % primary : i / primary;
            int y = _startAxis == GridAxis.Horizontal ? i / primary : i % primary;
            // Starting from the right or bottom mirrors the index within the used block: with 3
            // used columns, 0 becomes 2.
            if (fromRight) x = usedColumns - 1 - x;
            if (fromBottom) y = usedRows - 1 - y;
            SetChildAlongAxis(Children[i], 0, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(Children[i], 1, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
        // Records the state after placement, so the group's own changes are not taken for outside
        // ones by ChildrenChanged.
        RememberChildren();
    }

    private float Extent(int axis, int cells)
    {
        float cell = UiMath.Component(_cellSize, axis), gap = UiMath.Component(_spacing, axis);
        // The last cell has no gap after it: 3 cells of 100 with gap 10 need 330 - 10 = 320 plus
        // padding. No cells leave just the padding.
        return PaddingOn(axis) + (cell + gap) * cells - (cells > 0 ? gap : 0);
    }

    /// <summary>How many cells fit across the rect on an axis; at least one.</summary>
    private int CellsThatFit(int axis)
    {
        float step = UiMath.Component(_cellSize, axis) + UiMath.Component(_spacing, axis);
        // A step that is not positive would make the division meaningless, so the count is treated
        // as unbounded.
        if (!(step > 0)) return int.MaxValue;
        // One extra gap makes up for the missing one after the last cell: 320 of room with cells
        // of 100 and gap 10 gives 330 / 110 = 3. The small addition keeps rounding from losing an
        // exact fit.
        float room = UiMath.Component(RectTransform.Size, axis) - PaddingOn(axis) + UiMath.Component(_spacing, axis) + 0.001f;
        return Math.Max(1, (int)MathF.Floor(room / step));
    }

    private static Vector2 Finite(Vector2 v) => new(float.IsFinite(v.X) ? v.X : 0, float.IsFinite(v.Y) ? v.Y : 0);

    /// <summary>
    /// Rounds up, in long because the divisor may be int.MaxValue. A divisor of 0 occurs when an
    /// empty fixed-column grid fills vertically, and yields 0.
    /// </summary>
    private static int CeilDiv(int count, int by) => by <= 0 ? 0 : (int)(((long)count + by - 1) / by);
}
