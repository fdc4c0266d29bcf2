namespace Mossgrove.Engine;

/// <summary>A box of a given size about the node (plus offset). Rotated nodes are met by the box's axis-aligned bounds.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Point2 _size = Point2.One;

    public Point2 Size
    {
        get => _size;
        set
        {
            _size = value;
            Sync();
        }
    }

    // The bounds of the box turned by the node's matrix, from its centre and the extents of its half sides: a moving
    // piece's box is taken again every frame it moves, and the four corners each made calls the engine cannot inline.
    private protected override void TakePlacement()
    {
        var m = Node.WorldMatrix;
        float hx = _size.X * 0.5f, hy = _size.Y * 0.5f;
        float cx = Offset.X * m.M11 + Offset.Y * m.M21 + m.M31, cy = Offset.X * m.M12 + Offset.Y * m.M22 + m.M32;
        float ex = MathF.Abs(m.M11) * hx + MathF.Abs(m.M21) * hy, ey = MathF.Abs(m.M12) * hx + MathF.Abs(m.M22) * hy;
        Bounds = new RectF(cx - ex, cy - ey, 2 * ex, 2 * ey);
    }

    internal override bool Ray(Point2 origin, Point2 direction, float maxDistance, out RaycastHit2D hit) =>
        CastGeometry.Ray(origin, direction, maxDistance, Bounds, out hit);

    internal override bool Circle(Point2 origin, float radius, Point2 direction, float maxDistance, out RaycastHit2D hit) =>
        CastGeometry.Circle(origin, radius, direction, maxDistance, Bounds, out hit);

    internal override bool Contains(Point2 point) => Bounds.Contains(point);
}
