/*
 * Keeps a circle's world centre and radius as of the last synchronisation and answers casts and
 * point queries from them, not from the node's live placement.
 */
namespace Mossgrove.Engine;

/// <summary>A circle about the node (plus offset); its radius grows with the node's larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            // Does nothing while there is no node; OnEnable then takes the placement with this
            // radius.
            Sync();
        }
    }

    public Point2 Centre { get; private set; }

    /// <summary>The radius in world units as of the last synchronisation.</summary>
    public float WorldRadius { get; private set; }

    private protected override void TakePlacement()
    {
        Centre = Node.LocalToWorld(Offset);
        var scale = Node.LossyScale;
        // A radius of 0.5 at scale (2, 3) gives 1.5: the circle stays round under uneven scale.
        WorldRadius = _radius * MathF.Max(scale.X, scale.Y);
        Bounds = new RectF(Centre.X - WorldRadius, Centre.Y - WorldRadius, WorldRadius * 2, WorldRadius * 2);
    }

    internal override bool Ray(Point2 origin, Point2 direction, float maxDistance, out RaycastHit2D hit) =>
        CastGeometry.CircleTarget(origin, 0, direction, maxDistance, Centre, WorldRadius, out hit);

    internal override bool Circle(Point2 origin, float radius, Point2 direction, float maxDistance, out RaycastHit2D hit) =>
        CastGeometry.CircleTarget(origin, radius, direction, maxDistance, Centre, WorldRadius, out hit);

    /// <summary>
    /// Compares squares to spare a root; a point exactly on the rim counts as inside.
    /// </summary>
    internal override bool Contains(Point2 point) => (point - Centre).LengthSquared <= WorldRadius * WorldRadius;
}
