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

    private protected override void TakePlacement()
    {
        var m = Node.WorldMatrix;
        var half = _size * 0.5f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Point2(Offset.X + ((i & 1) == 0 ? -half.X : half.X), Offset.Y + ((i & 2) == 0 ? -half.Y : half.Y));
            Point2 p = System.Numerics.Vector2.Transform(corner, m);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        Bounds = RectF.FromMinMax(new Point2(minX, minY), new Point2(maxX, maxY));
    }

    internal override bool Ray(Point2 origin, Point2 direction, float maxDistance, out RaycastHit2D hit) =>
        CastGeometry.Ray(origin, direction, maxDistance, Bounds, out hit);

    internal override bool Circle(Point2 origin, float radius, Point2 direction, float maxDistance, out RaycastHit2D hit) =>
        CastGeometry.Circle(origin, radius, direction, maxDistance, Bounds, out hit);

    internal override bool Contains(Point2 point) => Bounds.Contains(point);
}
