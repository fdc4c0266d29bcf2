/*
 * Reports how much room a grid of equal cells needs, then sets each child's position and size from
 * its index. The two Calculate methods turn the child count into columns and rows, and Span turns
 * those into lengths with padding and gaps. Place works the counts out again from the same
 * constraint and the box's current size, once per axis. No count is kept between calls, so a
 * flexible grid's height is right only once its width has been set.
 */
namespace Mossgrove.Engine;

public enum GridCorner { TopLeft, TopRight, BottomLeft, BottomRight }

public enum GridAxis { Horizontal, Vertical }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Children in cells of one size, filled from a start corner along rows (or columns), wrapping when the
/// box is full or the fixed column or row count is reached.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Point2 CellSize { get; set; } = new(100, 100);

    public Point2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; }

    public GridAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>
    /// Read only in the two fixed modes, where a value below 1 counts as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        var n = RectChildren().Count;
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                // The small subtraction keeps a float quotient a hair above a whole number from
                // rounding up to an extra column; 7 children in 2 rows give 3.5, so 4 columns.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount) - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 5 children ask for 3 columns, while the minimum
                // stays at 1.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        SetTotals(0, Span(minColumns, 0), Span(preferredColumns, 0), 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren().Count;
        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount) - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                break;
            default:
                // Divides by the columns that fit the width already set: 7 children with 3 across
                // need 3 rows.
                rows = (int)MathF.Ceiling(n / (float)FitCount(0) - 0.001f);
                break;
        }
        var h = Span(rows, 1);
        SetTotals(1, h, h, 0);
    }

    /// <summary>
    /// The last cell has no gap after it: 3 cells of 100 with gaps of 10 take 320 plus padding.
    /// Zero cells leave the padding alone.
    /// </summary>
    private float Span(int cells, int axis) =>
        PaddingAlong(axis) + (Cell(axis) + Gap(axis)) * cells - (cells > 0 ? Gap(axis) : 0);

    private float Cell(int axis) => axis == 0 ? CellSize.X : CellSize.Y;

    private float Gap(int axis) => axis == 0 ? Spacing.X : Spacing.Y;

    /// <summary>How many cells fit across the box along an axis (at least one).</summary>
    private int FitCount(int axis)
    {
        var size = axis == 0 ? Box.Rect.Width : Box.Rect.Height;
        var step = Cell(axis) + Gap(axis);
        // One gap is added to the room because the last cell needs none: 320 wide with a step of
        // 110 holds 3 cells, where 320 / 110 alone would give 2.
        return step <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size - PaddingAlong(axis) + Gap(axis) + 0.001f) / step));
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    private void Place(int axis)
    {
        var children = RectChildren();
        var n = children.Count;
        if (n == 0)
            return;
        int columns, rows;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            columns = Math.Max(1, ConstraintCount);
            rows = (int)MathF.Ceiling(n / (float)columns - 0.001f);
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            rows = Math.Max(1, ConstraintCount);
            columns = (int)MathF.Ceiling(n / (float)rows - 0.001f);
        }
        else
        {
            columns = FitCount(0);
            rows = FitCount(1);
        }
        // The used counts cover only the cells the children occupy, so two children in a row with
        // room for five are aligned as a block of two.
        int perLine, usedX, usedY;
        if (StartAxis == GridAxis.Horizontal)
        {
            perLine = columns;
            usedX = Math.Clamp(columns, 1, n);
            usedY = Math.Clamp(rows, 1, (int)MathF.Ceiling(n / (float)perLine - 0.001f));
        }
        else
        {
            perLine = rows;
            usedY = Math.Clamp(rows, 1, n);
            usedX = Math.Clamp(columns, 1, (int)MathF.Ceiling(n / (float)perLine - 0.001f));
        }
        var start = StartOffset(axis, axis == 0 ? usedX * Cell(0) + (usedX - 1) * Gap(0) : usedY * Cell(1) + (usedY - 1) * Gap(1));
        var flipX = StartCorner is GridCorner.TopRight or GridCorner.BottomRight;
        var flipY = StartCorner is GridCorner.BottomLeft or GridCorner.BottomRight;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }
            // Mirrors within the used block, so a part-filled last line starts at the chosen
            // corner: with 3 columns used, index 0 becomes 2.
            if (flipX)
                x = usedX - 1 - x;
            if (flipY)
                y = usedY - 1 - y;
            var index = axis == 0 ? x : y;
            SetChildAlongAxis(children[i], axis, start + (Cell(axis) + Gap(axis)) * index, Cell(axis));
        }
    }
}
