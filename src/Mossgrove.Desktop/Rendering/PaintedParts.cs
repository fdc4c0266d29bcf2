using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Where a picture paints at all: a few boxes around its parts that are not wholly clear, found on a coarse grid and
/// cut apart along the empty rows and columns between them (two lamps either side of a path are two boxes, not one
/// spanning the path), then split where that leaves much of a box clear (a garland hanging from corner to corner
/// becomes steps along it). A page the size of the whole area that paints only a fountain then changes only the
/// fountain's part of whatever it is drawn into.
/// </summary>
public static class PaintedParts
{
    /// <summary>Pixels per side of a grid cell.</summary>
    public const int Cell = 16;

    /// <summary>Empty cells between two parts, along either axis, for them to be kept apart.</summary>
    private const int Gap = 2;

    /// <summary>At most this many boxes; past it the parts stay together.</summary>
    public const int MaxParts = 24;

    /// <summary>A box is split only where that leaves out at least this share of it, and at least <see cref="SplitCellsAtLeast"/> cells.</summary>
    private const int SplitSavesOneIn = 6;

    private const int SplitCellsAtLeast = 4;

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
        Split(painted, columns, boxes);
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
    /// Splits the boxes that leave the most cells clear, one at a time while there is room for more, each along the row
    /// or column that leaves the two boxes around its halves smallest; a box whose best split saves too little stays.
    /// </summary>
    private static void Split(bool[] painted, int columns, List<(int X0, int Y0, int X1, int Y1)> boxes)
    {
        var done = new List<bool>(boxes.Count);
        foreach (var _ in boxes)
            done.Add(false);
        while (boxes.Count < MaxParts)
        {
            var (best, most) = (-1, 0);
            for (var i = 0; i < boxes.Count; i++)
            {
                var clear = done[i] ? 0 : Size(boxes[i]) - Count(painted, columns, boxes[i]);
                if (clear > most)
                    (best, most) = (i, clear);
            }
            if (best < 0)
                return;
            var box = boxes[best];
            var (a, b) = (Halves(painted, columns, box, vertical: true), Halves(painted, columns, box, vertical: false));
            var (first, second) = Size(a.First) + Size(a.Second) <= Size(b.First) + Size(b.Second) ? a : b;
            var saved = Size(box) - Size(first) - Size(second);
            if (saved < SplitCellsAtLeast || saved * SplitSavesOneIn < Size(box))
            {
                done[best] = true;
                continue;
            }
            boxes[best] = first;
            boxes.Add(second);
            done.Add(false);
        }
    }

    private static int Size((int X0, int Y0, int X1, int Y1) box) => (box.X1 - box.X0) * (box.Y1 - box.Y0);

    private static int Count(bool[] painted, int columns, (int X0, int Y0, int X1, int Y1) box)
    {
        var n = 0;
        for (var y = box.Y0; y < box.Y1; y++)
        {
            for (var x = box.X0; x < box.X1; x++)
                n += painted[y * columns + x] ? 1 : 0;
        }
        return n;
    }

    /// <summary>
    /// The split of a box around painted cells (its first and last columns and rows painted) into two, between two of
    /// its columns (or rows), that leaves the boxes around the two halves smallest; the box and an empty one if it has
    /// no two columns (rows).
    /// </summary>
    private static ((int X0, int Y0, int X1, int Y1) First, (int X0, int Y0, int X1, int Y1) Second) Halves(bool[] painted, int columns,
        (int X0, int Y0, int X1, int Y1) box, bool vertical)
    {
        // Along the split's axis: lines; across it: for each line, the first and last painted cell across.
        var (from, to) = vertical ? (box.X0, box.X1) : (box.Y0, box.Y1);
        var (acrossFrom, acrossTo) = vertical ? (box.Y0, box.Y1) : (box.X0, box.X1);
        var count = to - from;
        if (count < 2)
            return (box, default);
        var low = new int[count];
        var high = new int[count];
        for (var i = 0; i < count; i++)
        {
            (low[i], high[i]) = (acrossTo, acrossFrom - 1);
            for (var j = acrossFrom; j < acrossTo; j++)
            {
                if (!(vertical ? painted[j * columns + from + i] : painted[(from + i) * columns + j]))
                    continue;
                low[i] = Math.Min(low[i], j);
                high[i] = Math.Max(high[i], j);
            }
        }
        // From either end: the span across the lines so far, and the last painted line so far.
        var headLow = new int[count];
        var headHigh = new int[count];
        var headEnd = new int[count];
        var (l, h, e) = (acrossTo, acrossFrom - 1, from);
        for (var i = 0; i < count; i++)
        {
            (l, h) = (Math.Min(l, low[i]), Math.Max(h, high[i]));
            if (high[i] >= low[i])
                e = from + i + 1;
            (headLow[i], headHigh[i], headEnd[i]) = (l, h, e);
        }
        var (bestAt, bestSize) = (-1, int.MaxValue);
        var (tl, th, ts) = (acrossTo, acrossFrom - 1, to);
        for (var i = count - 1; i > 0; i--)
        {
            (tl, th) = (Math.Min(tl, low[i]), Math.Max(th, high[i]));
            if (high[i] >= low[i])
                ts = from + i;
            // Lines before i and from i on; the box's own first and last lines are painted, so neither half is empty.
            var size = (headEnd[i - 1] - from) * (headHigh[i - 1] - headLow[i - 1] + 1) + (to - ts) * (th - tl + 1);
            if (headHigh[i - 1] < headLow[i - 1] || th < tl || size >= bestSize)
                continue;
            (bestAt, bestSize) = (i, size);
        }
        if (bestAt < 0)
            return (box, default);
        var (a0, a1, aEnd) = (headLow[bestAt - 1], headHigh[bestAt - 1] + 1, headEnd[bestAt - 1]);
        // The second half again, for the split chosen.
        var (b0, b1, bStart) = (acrossTo, acrossFrom - 1, to);
        for (var i = count - 1; i >= bestAt; i--)
        {
            (b0, b1) = (Math.Min(b0, low[i]), Math.Max(b1, high[i]));
            if (high[i] >= low[i])
                bStart = from + i;
        }
        return vertical
            ? ((from, a0, aEnd, a1), (bStart, b0, to, b1 + 1))
            : ((a0, from, a1, aEnd), (b0, bStart, b1 + 1, to));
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
