/*
 * Places children in cells of one size, line after line along StartAxis. Lines turns the child
 * count, the constraint and the box size into columns and rows, with Fit counting the cells a
 * length can hold. SetLayoutVertical then works out the block of cells in use, aligns it through
 * StartOffset and places each child, giving a short last line an offset of its own. It reads the
 * box's size on both axes, so both must be settled before it runs.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A grid of equal cells whose unfinished last line is aligned on its own, so that a short last row sits centred under
/// the full ones. A flexible grid can be balanced: its counts are capped near the square root of the number of children.
/// </summary>
public sealed class CenteredGridLayoutGroup : LayoutGroup
{
    public Point2 CellSize { get; set; } = new(100, 100);
    public Point2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; }
    public GridAxis StartAxis { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;
    public bool m_FlexibleConstraintBalanced { get; set; } = true;

    /// <summary>Columns and rows for n children in a box of the given inner size.</summary>
    public (int Columns, int Rows) Lines(int n, Point2 size)
    {
        int columns, rows;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            columns = Math.Max(1, ConstraintCount);
            rows = (int)Math.Ceiling(n / (double)columns);
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            rows = Math.Max(1, ConstraintCount);
            columns = (int)Math.Ceiling(n / (double)rows);
        }
        else
        {
            // The size passed in still includes the padding, so it is taken off before cells are
            // counted. The fixed constraints do not look at the size.
            columns = Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
            rows = Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
            if (m_FlexibleConstraintBalanced)
            {
                // For 7 children along is 3 and across is 2, so a horizontal grid with room for 5
                // by 4 is cut to 3 by 2.
                var along = (int)Math.Ceiling(Math.Sqrt(n));
                var across = (int)Math.Floor(Math.Sqrt(n));
                if (StartAxis == GridAxis.Horizontal)
                    (columns, rows) = (columns >= 2 ? Math.Min(columns, along) : columns, rows >= 2 ? Math.Min(rows, across) : rows);
                else
                    (columns, rows) = (columns >= 2 ? Math.Min(columns, across) : columns, rows >= 2 ? Math.Min(rows, along) : rows);
            }
        }
        // The counts can hold too few cells: 3 by 2 has 6 for 7 children, so a horizontal grid
        // gets a third row.
        if (columns * rows < n)
        {
            if (StartAxis == GridAxis.Horizontal)
                rows++;
            else
                columns++;
        }
        return (columns, rows);
    }

    /// <summary>
    /// A line of k cells has k - 1 gaps, so one gap is added to the length before dividing: 320
    /// with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps rounding from losing a
    /// cell that fits exactly. The result is at least 1 even when no cell fits.
    /// </summary>
    private static int Fit(float inner, float cell, float gap) =>
        cell + gap <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((inner + gap + 0.001f) / (cell + gap)));

    /// <summary>
    /// The figures cover one cell and the padding, whatever the number of children.
    /// </summary>
    public override void CalculateLayoutInputHorizontal() => SetTotals(0, PaddingAlong(0) + CellSize.X, PaddingAlong(0) + CellSize.X, 0);

    public override void CalculateLayoutInputVertical() => SetTotals(1, PaddingAlong(1) + CellSize.Y, PaddingAlong(1) + CellSize.Y, 0);

    // The horizontal pass only sizes; the vertical pass places both axes.
    public override void SetLayoutHorizontal()
    {
        foreach (var child in RectChildren())
        {
            SetChildAlongAxis(child, 0, 0, CellSize.X);
            SetChildAlongAxis(child, 1, 0, CellSize.Y);
        }
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren();
        var n = children.Count;
        if (n == 0)
            return;
        var (columns, rows) = Lines(n, Box.Rect.Size);
        var horizontal = StartAxis == GridAxis.Horizontal;
        var perLine = horizontal ? columns : rows;
        // Clamped to the lines the children fill, so that empty ones do not shift the block: 3
        // children in 5 columns use 3 by 1.
        var usedX = horizontal ? Math.Clamp(columns, 1, n) : Math.Clamp(columns, 1, (int)Math.Ceiling(n / (double)rows));
        var usedY = horizontal ? Math.Clamp(rows, 1, (int)Math.Ceiling(n / (double)columns)) : Math.Clamp(rows, 1, n);
        var remainder = n % perLine;
        float Block(int cells, int axis) => cells * (axis == 0 ? CellSize.X : CellSize.Y) + (cells - 1) * (axis == 0 ? Spacing.X : Spacing.Y);
        var start = new Point2(StartOffset(0, Block(usedX, 0)), StartOffset(1, Block(usedY, 1)));
        // Differs from start only along the line. Max keeps the block at one cell when the
        // remainder is 0, and the offset is then not used.
        var last = horizontal
            ? new Point2(StartOffset(0, Block(Math.Max(remainder, 1), 0)), start.Y)
            : new Point2(start.X, StartOffset(1, Block(Math.Max(remainder, 1), 1)));
        var flipX = StartCorner is GridCorner.TopRight or GridCorner.BottomRight;
        var flipY = StartCorner is GridCorner.BottomLeft or GridCorner.BottomRight;
        for (var i = 0; i < n; i++)
        {
            int x = horizontal ? i % perLine : i / perLine, y = horizontal ? i / perLine : i % perLine;
            if (flipX)
                x = usedX - 1 - x;
            if (flipY)
                y = usedY - 1 - y;
            // With 7 children at 3 a line the remainder is 1, so only index 6 takes the last
            // line's offset.
            var offset = remainder > 0 && i >= n - remainder ? last : start;
            SetChildAlongAxis(children[i], 0, offset.X + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(children[i], 1, offset.Y + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}
