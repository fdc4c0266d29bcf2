using Microsoft.Xna.Framework;

namespace Mossgrove.Desktop;

/// <summary>
/// Window rectangles cut so that none shares a pixel with another and together they hold the same pixels: a part of
/// a target drawn again in two overlapping parts costs its every layer twice where they meet, and a picture drawn
/// once in each of its parts would be blended twice there.
/// </summary>
internal static class DisjointRectangles
{
    /// <summary>Cuts <paramref name="rectangles"/> in place: each keeps what no earlier one holds, in up to four bands.</summary>
    public static void Cut(List<Rectangle> rectangles, List<Rectangle> spare)
    {
        spare.Clear();
        foreach (var next in rectangles)
        {
            if (next.Width <= 0 || next.Height <= 0)
                continue;
            var from = spare.Count;
            spare.Add(next);
            for (var kept = 0; kept < from; kept++)
            {
                // The pieces of the new rectangle so far, at the list's end, each made to miss the kept one.
                for (var piece = spare.Count - 1; piece >= from; piece--)
                {
                    var p = spare[piece];
                    var k = spare[kept];
                    if (!p.Intersects(k))
                        continue;
                    spare.RemoveAt(piece);
                    var top = Math.Max(p.Top, k.Top);
                    var bottom = Math.Min(p.Bottom, k.Bottom);
                    AddIfAny(spare, new Rectangle(p.Left, p.Top, p.Width, top - p.Top));
                    AddIfAny(spare, new Rectangle(p.Left, bottom, p.Width, p.Bottom - bottom));
                    AddIfAny(spare, new Rectangle(p.Left, top, k.Left - p.Left, bottom - top));
                    AddIfAny(spare, new Rectangle(k.Right, top, p.Right - k.Right, bottom - top));
                }
            }
        }
        rectangles.Clear();
        rectangles.AddRange(spare);
    }

    private static void AddIfAny(List<Rectangle> into, Rectangle r)
    {
        if (r.Width > 0 && r.Height > 0)
            into.Add(r);
    }
}
