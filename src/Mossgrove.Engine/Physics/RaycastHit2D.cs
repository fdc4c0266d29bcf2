namespace Mossgrove.Engine;

/// <summary>What a cast met: the collider, the first point of contact, the distance along the cast and the surface normal.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Point2 Point, float Distance, Point2 Normal)
{
    public SceneNode? Node => Collider?.Node;

    /// <summary>True when something was hit, so <c>if (Physics2D.Raycast(...))</c> reads naturally.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
