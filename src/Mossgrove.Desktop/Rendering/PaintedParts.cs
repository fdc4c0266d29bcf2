using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Where a picture paints at all: a few boxes around its parts that are not wholly clear, found on a coarse grid and
/// cut apart along the empty rows and columns between them (two lamps either side of a path are two boxes, not one
/// spanning the path). A page the size of the whole area that paints only a fountain then changes only the
/// fountain's part of whatever it is drawn into.
/// </summary>
public static class PaintedParts
{
    /// <summary>Pixels per side of a grid cell.</summary>
    public const int Cell = 16;

    /// <summary>Empty cells between two parts, along either axis, for them to be kept apart.</summary>
    private const int Gap = 2;

    /// <summary>At most this many boxes; past it the parts stay together.</summary>
    public const int MaxParts = 16;

    /// <summary>
    /// Boxes in texture coordinates (0..1, origin top left) that together hold every pixel of premultiplied RGBA
    /// (rows from the top) that is not wholly clear; none for a clear picture.
    /// </summary>
    public static List<RectF> Of(byte[] pixels, int width, int height)
    {
        var columns = (width + Cell - 1) / Cell;
        var rows = (height + Cell - 1) / Cell;
        var painted = new bool[columns * rows];
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan(0, width * height * 4));
        for (var y = 0; y < height; y++)
        {
            var line = words.Slice(y * width, width);
            var cells = (y / Cell) * columns;
            for (var x = 0; x < width; x++)
            {
                if (line[x] == 0)
                    continue;
                var column = x / Cell;
                painted[cells + column] = true;
                // The rest of this cell's run on the row tells nothing more.
                x = Math.Min(width, (column + 1) * Cell) - 1;
            }
        }
        var boxes = new List<(int X0, int Y0, int X1, int Y1)>();
        Cut(painted, columns, 0, 0, columns, rows, boxes);
        var parts = new List<RectF>(boxes.Count);
        foreach (var (x0, y0, x1, y1) in boxes)
        {
            float left = x0 * Cell, top = y0 * Cell, right = Math.Min(width, x1 * Cell), bottom = Math.Min(height, y1 * Cell);
            parts.Add(new RectF(left / width, top / height, (right - left) / width, (bottom - top) / height));
        }
        return parts;
    }

    /// <summary>
    /// The painted cells within columns x0..x1 and rows y0..y1 (ends excluded): the box around them, or two or more
    /// boxes when a band of empty columns or rows runs across it, the widest band cut first.
    /// </summary>
    private static void Cut(bool[] painted, int columns, int x0, int y0, int x1, int y1, List<(int, int, int, int)> boxes)
    {
        int left = x1, right = x0, top = y1, bottom = y0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (!painted[y * columns + x])
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x + 1);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y + 1);
            }
        }
        if (right <= left)
            return;
        var (columnAt, columnRun) = WidestEmptyBand(painted, columns, left, right, top, bottom, vertical: true);
        var (rowAt, rowRun) = WidestEmptyBand(painted, columns, top, bottom, left, right, vertical: false);
        if (Math.Max(columnRun, rowRun) < Gap || boxes.Count >= MaxParts - 1)
        {
            boxes.Add((left, top, right, bottom));
            return;
        }
        if (columnRun >= rowRun)
        {
            Cut(painted, columns, left, top, columnAt, bottom, boxes);
            Cut(painted, columns, columnAt + columnRun, top, right, bottom, boxes);
        }
        else
        {
            Cut(painted, columns, left, top, right, rowAt, boxes);
            Cut(painted, columns, left, rowAt + rowRun, right, bottom, boxes);
        }
    }

    /// <summary>
    /// The longest run of wholly empty columns (or rows) strictly inside from..to, looking across across0..across1:
    /// where it starts and how long it is.
    /// </summary>
    private static (int At, int Run) WidestEmptyBand(bool[] painted, int columns, int from, int to, int across0, int across1, bool vertical)
    {
        int bestAt = 0, best = 0, runAt = 0, run = 0;
        for (var i = from; i < to; i++)
        {
            var empty = true;
            for (var j = across0; j < across1 && empty; j++)
                empty = !painted[vertical ? j * columns + i : i * columns + j];
            if (!empty)
            {
                run = 0;
                continue;
            }
            if (run++ == 0)
                runAt = i;
            if (run > best)
                (bestAt, best) = (runAt, run);
        }
        return (bestAt, best);
    }
}
