/*
 * Arranges a layout group's children in equally sized cells, deriving columns and rows from the
 * constraint, the child count and the group's own rectangle. CalculateLayout reports the sizes the
 * grid asks for through SetTotals, and SetLayout positions the children from the rectangle
 * actually granted. Both take axis 0 for width and 1 for height. The width must be settled before
 * the height is calculated, because a flexible grid derives its row count from the columns that
 * fit that width.
 */
using System.Numerics;

namespace Engine;

/// <summary>Places the children in a grid of equal cells, row by row or column by column from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first cell sits in.</summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    /// <summary>Whether cells fill rows first or columns first.</summary>
    public enum Axis { Horizontal, Vertical }

    /// <summary>What fixes the grid's shape.</summary>
    public enum ConstraintMode { Flexible, FixedColumnCount, FixedRowCount }

    /// <summary>Size every cell gets.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }
    /// <summary>Corner of the first cell.</summary>
    public Corner StartCorner { get; set; } = Corner.UpperLeft;
    /// <summary>Rows first (horizontal) or columns first (vertical).</summary>
    public Axis StartAxis { get; set; } = Axis.Horizontal;
    /// <summary>Fixed columns, fixed rows, or as many as fit.</summary>
    public ConstraintMode Constraint { get; set; } = ConstraintMode.Flexible;

    /// <summary>Columns (fixed column count) or rows (fixed row count); at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // At least 1, so the divisions by this count in both layout passes never meet zero.
        set => _constraintCount = Math.Max(1, value);
    }

    private int _constraintCount = 2;

    internal override void CalculateLayout(int axis)
    {
        int n = RectChildren.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (Constraint)
            {
                case ConstraintMode.FixedColumnCount:
                    minColumns = preferredColumns = _constraintCount;
                    break;
                case ConstraintMode.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(n, _constraintCount);
                    break;
                default:
                    minColumns = 1;
                    // Aims at a roughly square grid: 7 children give a root of about 2.65, hence 3
                    // preferred columns.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }
            SetTotals(0, Span(minColumns, CellSize.X, Spacing.X) + Padding.Horizontal,
                         Span(preferredColumns, CellSize.X, Spacing.X) + Padding.Horizontal, -1);
            return;
        }

        // Reads the current rectangle width in the flexible case, so a stale width would give a
        // wrong row count and height.
        int rows = Constraint switch
        {
            ConstraintMode.FixedColumnCount => CeilDiv(n, _constraintCount),
            ConstraintMode.FixedRowCount => _constraintCount,
            _ => CeilDiv(n, CellsThatFit(RectTransform.Rect.Width - Padding.Horizontal, CellSize.X, Spacing.X)),
        };
        float h = Span(rows, CellSize.Y, Spacing.Y) + Padding.Vertical;
        SetTotals(1, h, h, -1);
    }

    internal override void SetLayout(int axis)
    {
        var rect = RectTransform.Rect;
        int n = RectChildren.Count;
        // Beyond skipping work, this keeps the clamps below valid: Math.Clamp throws when its
        // maximum, here n, is under 1.
        if (n == 0) return;

        int columns, rows;
        switch (Constraint)
        {
            case ConstraintMode.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(n, columns);
                break;
            case ConstraintMode.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(n, rows);
                break;
            default:
                columns = CellsThatFit(rect.Width - Padding.Horizontal, CellSize.X, Spacing.X);
                rows = CellsThatFit(rect.Height - Padding.Vertical, CellSize.Y, Spacing.Y);
                break;
        }

        // Never below 1 once there is a child, so the modulo and division in the loop are defined.
        int perLine = StartAxis == Axis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (StartAxis == Axis.Horizontal)
        {
            // Counts only occupied lines, so alignment ignores empty ones. With 3 fixed rows and 4
            // children, columns is 2 and usedRows drops from 3 to 2.
            usedColumns = Math.Clamp(columns, 1, n);
            usedRows = Math.Clamp(rows, 1, CeilDiv(n, perLine));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, n);
            usedColumns = Math.Clamp(columns, 1, CeilDiv(n, perLine));
        }

        float startX = StartOffset(0, Span(usedColumns, CellSize.X, Spacing.X), rect);
        float startY = StartOffset(1, Span(usedRows, CellSize.Y, Spacing.Y), rect);
        bool fromRight = StartCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = StartCorner is Corner.LowerLeft or Corner.LowerRight;

        for (int i = 0; i < n; i++)
        {
            int col, row;
            if (StartAxis == Axis.Horizontal) { col = i % perLine; row = i / perLine; }
            else { col = i / perLine; row = i % perLine; }
            // Mirrors the index so filling begins at the far side: of 3 used columns, 0 becomes 2.
            if (fromRight) col = usedColumns - 1 - col;
            if (fromBottom) row = usedRows - 1 - row;

            // Cells are sized on the horizontal pass and placed on the vertical one, when both sizes are known.
            var child = RectChildren[i];
            if (axis == 0)
            {
                PlaceChild(child, 0, startX + (CellSize.X + Spacing.X) * col, CellSize.X, rect);
            }
            else
            {
                // The x position is set again because, when a flexible grid fills columns first, a
                // child's column depends on how many rows fit the height.
                PlaceChild(child, 0, startX + (CellSize.X + Spacing.X) * col, CellSize.X, rect);
                PlaceChild(child, 1, startY + (CellSize.Y + Spacing.Y) * row, CellSize.Y, rect);
            }
        }
    }

    private static float Span(int cells, float cell, float spacing) => cells <= 0 ? 0 : cells * cell + (cells - 1) * spacing;

    /// <summary>
    /// Division rounded up, as 7 over 3 gives 1 + 6 / 3 = 3. This form cannot overflow when b is
    /// int.MaxValue, which CellsThatFit may return.
    /// </summary>
    private static int CeilDiv(int a, int b) => a <= 0 ? 0 : b <= 0 ? a : 1 + (a - 1) / b;

    /// <summary>
    /// One spacing is added to the space because the last cell has no gap after it: 320 with cells
    /// of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps rounding error from losing a cell
    /// that fits exactly.
    /// </summary>
    private static int CellsThatFit(float space, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + spacing + 0.001f) / (cell + spacing)));
}
