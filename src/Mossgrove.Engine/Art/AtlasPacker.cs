namespace Mossgrove.Engine;

/// <summary>
/// Shelf packing into one page: rectangles go left to right on rows as tall as their first occupant. Each
/// rectangle keeps <see cref="Padding"/> free pixels on every side, which the page fills by extruding the
/// picture's edge, so filtering never reads a neighbour. Works incrementally (glyphs arrive one by one).
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<(int Y, int Height, int X)> _shelves = new();

    public AtlasPacker(int maxWidth, int maxHeight, int padding)
    {
        MaxWidth = maxWidth;
        MaxHeight = maxHeight;
        Padding = padding;
    }

    public int MaxWidth { get; }
    public int MaxHeight { get; }
    public int Padding { get; }

    /// <summary>Extent actually used, for trimming the page.</summary>
    public int UsedWidth { get; private set; }
    public int UsedHeight { get; private set; }

    /// <summary>Places a width x height picture; returns its top-left corner (padding excluded), or null when the page is full.</summary>
    public (int X, int Y)? TryAdd(int width, int height)
    {
        int w = width + Padding * 2, h = height + Padding * 2;
        if (w > MaxWidth || h > MaxHeight)
            return null;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // A shelf takes pictures up to its own height, and not much smaller ones, or rows waste space.
            if (h <= shelf.Height && h * 4 >= shelf.Height * 3 - 8 && shelf.X + w <= MaxWidth)
            {
                _shelves[i] = shelf with { X = shelf.X + w };
                return Place(shelf.X, shelf.Y, w, h);
            }
        }
        var top = _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Height;
        if (top + h > MaxHeight)
            return null;
        _shelves.Add((top, h, w));
        return Place(0, top, w, h);
    }

    private (int X, int Y) Place(int x, int y, int w, int h)
    {
        UsedWidth = Math.Max(UsedWidth, x + w);
        UsedHeight = Math.Max(UsedHeight, y + h);
        return (x + Padding, y + Padding);
    }
}
