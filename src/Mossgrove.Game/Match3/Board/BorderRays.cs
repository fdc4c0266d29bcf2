using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The ray casts of the outline: from a point along an axis, the nearest active corner collider on the given
/// layers, with its distance. The board's own search serves until the scene's physics is wired in through
/// <see cref="Cast"/>.
/// </summary>
public static class BorderRays
{
    public delegate (SceneNode Hit, float Distance)? RayCast(Point2 origin, Point2 direction, int layerMask);

    public static RayCast Cast = NearestCorner;

    private static (SceneNode Hit, float Distance)? NearestCorner(Point2 origin, Point2 direction, int layerMask)
    {
        (SceneNode, float)? best = null;
        var board = Board.Instance;
        if (board == null)
            return null;
        foreach (var corner in board.Node.GetComponentsInChildren<TileBorderCorner>())
        {
            if (!corner.ColliderEnabled || (layerMask & (1 << corner.Node.Layer)) == 0)
                continue;
            var centre = (Point2)corner.Node.Position;
            var half = corner.ColliderSize / 2;
            var distance = HitBox(origin, direction, centre, half);
            if (distance is { } d && (best is null || d < best.Value.Item2))
                best = (corner.Node, d);
        }
        return best;
    }

    /// <summary>Distance along an axis-aligned ray to an axis-aligned square, or null when it misses.</summary>
    private static float? HitBox(Point2 origin, Point2 direction, Point2 centre, float half)
    {
        var horizontal = MathF.Abs(direction.X) > 0.5f;
        var across = horizontal ? origin.Y - centre.Y : origin.X - centre.X;
        if (MathF.Abs(across) > half)
            return null;
        var along = horizontal ? (centre.X - origin.X) * MathF.Sign(direction.X) : (centre.Y - origin.Y) * MathF.Sign(direction.Y);
        // A ray that starts inside a collider does not report it, as the corners' own rays start on their edge.
        return along - half < 0 ? null : along - half;
    }
}
