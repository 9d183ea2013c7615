/*
 * Measures and places children in a grid of equal cells. Calculate reports the minimum and
 * preferred totals for one axis, and SetLayout positions the children along one axis. In a
 * flexible grid the row count comes from ColumnsThatFit, which reads the rectangle's current
 * width, so the width has to be settled before the vertical totals are computed.
 */
using Engine.Maths;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lays its children out in cells of one size, row by row from the top left, <see cref="Spacing"/> apart. The number
/// of columns fits the width, or is fixed by <see cref="Constraint"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }

    /// <summary>Space between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>What fixes the number of columns or rows.</summary>
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }

    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    private protected override void Calculate(Axis axis)
    {
        int n = Children.Count;
        if (axis == Axis.Horizontal)
        {
            int minColumns, preferredColumns;
            switch (_constraint)
            {
                case GridConstraint.FixedColumnCount: minColumns = preferredColumns = _constraintCount; break;
                case GridConstraint.FixedRowCount: minColumns = preferredColumns = Ceil(n, _constraintCount); break;
                // A flexible grid can shrink to one column but prefers a roughly square shape: 7
                // children have a root of about 2.65, so 3 columns.
                default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
            }
            SetTotals(axis, Span(PaddingOn(axis), _cellSize.X, _spacing.X, minColumns), Span(PaddingOn(axis), _cellSize.X, _spacing.X, preferredColumns), -1f);
            return;
        }
        int rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => Ceil(n, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => Ceil(n, ColumnsThatFit()),
        };
        float height = Span(PaddingOn(axis), _cellSize.Y, _spacing.Y, rows);
        SetTotals(axis, height, height, -1f);
    }

    internal override void SetLayout(Axis axis)
    {
        int n = Children.Count;
        if (n == 0) return;
        int columns = _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => Ceil(n, _constraintCount),
            _ => ColumnsThatFit(),
        };
        // Columns beyond the number of children are dropped, so the block being aligned holds no
        // empty columns: 3 children under a fixed count of 5 use 3.
        columns = Math.Clamp(columns, 1, n);
        int rows = Ceil(n, columns);
        float cell = axis == Axis.Horizontal ? _cellSize.X : _cellSize.Y;
        float gap = axis == Axis.Horizontal ? _spacing.X : _spacing.Y;
        int count = axis == Axis.Horizontal ? columns : rows;
        // The gap after the last cell is taken off, so 3 cells of 100 with gaps of 10 give a
        // length of 320.
        float start = StartOffset(axis, count * (cell + gap) - gap);
        for (int i = 0; i < n; i++)
        {
            int index = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(Children[i], axis, start + index * (cell + gap), cell);
        }
    }

    /// <summary>
    /// N columns need only N - 1 gaps, so one gap is added to the width before dividing: 320 with
    /// cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps float rounding from losing
    /// a column that fits exactly.
    /// </summary>
    private int ColumnsThatFit()
    {
        float width = RectTransform.Rect.Width - PaddingOn(Axis.Horizontal);
        float step = _cellSize.X + _spacing.X;
        return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((width + _spacing.X + 0.001f) / step));
    }

    private static float Span(float padding, float cell, float gap, int count) => count <= 0 ? padding : padding + count * (cell + gap) - gap;

    /// <summary>
    /// Integer division rounded up, so 7 children in 3 columns take 3 rows.
    /// </summary>
    private static int Ceil(int n, int d) => d <= 0 ? 0 : (n + d - 1) / d;
}
