using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>World-space rectangles of interface boxes.</summary>
public static class RectTransformExtensions
{
    /// <summary>Placed at the world point of the box's lower-left corner, sized to its upper-right corner.</summary>
    public static RectF GetWorldRect(this RectBox rectTransform)
    {
        var r = rectTransform.Rect;
        Point2 min = rectTransform.LocalToWorld(r.Min);
        Point2 max = rectTransform.LocalToWorld(r.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether the rectangles spanned by each box's lower-left and upper-right world corners meet; mirrored boxes count.</summary>
    public static bool WorldSpaceOverlaps(this RectBox overlappingRT, RectBox overlappedRT) =>
        Spanned(overlappingRT).Overlaps(Spanned(overlappedRT));

    private static RectF Spanned(RectBox box)
    {
        var c = box.GetWorldCorners();
        var (a, b) = (c[0], c[2]);
        return RectF.FromMinMax(new Point2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Point2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }
}
