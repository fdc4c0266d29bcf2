namespace Mossgrove.Engine;

/// <summary>Ray and swept-circle tests against axis-aligned boxes. Directions are unit length (or zero).</summary>
internal static class CastGeometry
{
    public static bool Ray(Point2 o, Point2 d, float maxDistance, RectF box, out RaycastHit2D hit)
    {
        hit = default;
        if (box.Contains(o))
        {
            hit = new RaycastHit2D(null, o, 0, -d);
            return true;
        }
        if (!Slab(o, d, box, out var t, out var normal) || t > maxDistance)
            return false;
        hit = new RaycastHit2D(null, o + d * t, t, normal);
        return true;
    }

    /// <summary>Entry distance of a ray starting outside the box, with the face normal.</summary>
    private static bool Slab(Point2 o, Point2 d, RectF box, out float t, out Point2 normal)
    {
        t = 0;
        normal = default;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var nMin = Point2.Zero;
        if (!Axis(o.X, d.X, box.X, box.XMax, ref tMin, ref tMax, ref nMin, new Point2(-1, 0)))
            return false;
        if (!Axis(o.Y, d.Y, box.Y, box.YMax, ref tMin, ref tMax, ref nMin, new Point2(0, -1)))
            return false;
        if (tMax < 0 || tMin > tMax || tMin < 0)
            return false;
        t = tMin;
        normal = nMin;
        return true;
    }

    private static bool Axis(float o, float d, float min, float max, ref float tMin, ref float tMax, ref Point2 nMin, Point2 lowNormal)
    {
        if (MathF.Abs(d) < 1e-9f)
            return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        var n = lowNormal;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            n = -lowNormal;
        }
        if (t1 > tMin)
        {
            tMin = t1;
            nMin = n;
        }
        tMax = MathF.Min(tMax, t2);
        return true;
    }

    private const float SweepMargin = 0.01f;

    /// <summary>
    /// A circle swept from <paramref name="o"/> along <paramref name="d"/>: met at distance 0 when it overlaps the box at
    /// the start, otherwise where it first touches the rounded box (the box grown by the radius).
    /// </summary>
    public static bool Circle(Point2 o, float r, Point2 d, float maxDistance, RectF box, out RaycastHit2D hit)
    {
        // A box clear of the whole sweep's bounds, grown by the radius and a margin far wider than any rounding,
        // cannot be met: most boxes of a board are, for a rocket crossing it.
        var end = maxDistance > 0 ? o + d * maxDistance : o;
        var reach = MathF.Abs(r) + SweepMargin;
        if (box.XMax < MathF.Min(o.X, end.X) - reach || box.X > MathF.Max(o.X, end.X) + reach
            || box.YMax < MathF.Min(o.Y, end.Y) - reach || box.Y > MathF.Max(o.Y, end.Y) + reach)
        {
            hit = default;
            return false;
        }
        var closest = Clamp(o, box);
        if ((o - closest).LengthSquared <= r * r)
        {
            hit = new RaycastHit2D(null, closest, 0, (o - closest).LengthSquared > 1e-12f ? (o - closest).Normalized : -d);
            return true;
        }
        hit = default;
        if (maxDistance <= 0 || d == Point2.Zero)
            return false;
        var best = float.PositiveInfinity;
        if (Slab(o, d, new RectF(box.X - r, box.Y, box.Width + 2 * r, box.Height), out var t, out _))
            best = MathF.Min(best, t);
        if (Slab(o, d, new RectF(box.X, box.Y - r, box.Width, box.Height + 2 * r), out t, out _))
            best = MathF.Min(best, t);
        Span<Point2> corners = stackalloc Point2[] { box.Min, box.Max, new Point2(box.X, box.YMax), new Point2(box.XMax, box.Y) };
        foreach (var corner in corners)
        {
            if (RayCircle(o, d, corner, r, out t))
                best = MathF.Min(best, t);
        }
        if (best > maxDistance)
            return false;
        var centre = o + d * best;
        var point = Clamp(centre, box);
        hit = new RaycastHit2D(null, point, best, (centre - point).Normalized);
        return true;
    }

    /// <summary>A circle of <paramref name="r"/> (0: a ray) swept against a circle target.</summary>
    public static bool CircleTarget(Point2 o, float r, Point2 d, float maxDistance, Point2 centre, float targetRadius, out RaycastHit2D hit)
    {
        hit = default;
        var reach = r + targetRadius;
        var away = o - centre;
        if (away.LengthSquared <= reach * reach)
        {
            var n = away.LengthSquared > 1e-12f ? away.Normalized : -d;
            hit = new RaycastHit2D(null, away.Length <= targetRadius ? o : centre + n * targetRadius, 0, n);
            return true;
        }
        if (maxDistance <= 0 || d == Point2.Zero || !RayCircle(o, d, centre, reach, out var t) || t > maxDistance)
            return false;
        var normal = (o + d * t - centre).Normalized;
        hit = new RaycastHit2D(null, centre + normal * targetRadius, t, normal);
        return true;
    }

    private static bool RayCircle(Point2 o, Point2 d, Point2 c, float r, out float t)
    {
        var m = o - c;
        var b = Point2.Dot(m, d);
        var k = m.LengthSquared - r * r;
        var disc = b * b - k;
        t = 0;
        if ((k > 0 && b > 0) || disc < 0)
            return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0;
    }

    private static Point2 Clamp(Point2 p, RectF box) =>
        new(Maths.Clamp(p.X, box.X, box.XMax), Maths.Clamp(p.Y, box.Y, box.YMax));
}
