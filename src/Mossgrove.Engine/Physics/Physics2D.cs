namespace Mossgrove.Engine;

/// <summary>Queries of the current world's colliders. Masks select node layers: bit n is layer n.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>The acceleration of falling bodies, in world units per second squared.</summary>
    public static Point2 Gravity
    {
        get => World.Current.Physics.Gravity;
        set => World.Current.Physics.Gravity = value;
    }

    public static int LayerMask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | (1 << layer));

    /// <summary>The nearest collider along the ray (distance 0 for one that holds the origin); default when none.</summary>
    public static RaycastHit2D Raycast(Point2 origin, Point2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Current.Physics.Raycast(origin, direction, distance, layerMask);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Point2 origin, Point2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Current.Physics.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders along the ray, nearest first, up to its length; returns the count.
    /// A zero direction asks only what holds the origin (a tap on a point).
    /// </summary>
    public static int RaycastNonAlloc(Point2 origin, Point2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity,
        int layerMask = AllLayers) =>
        World.Current.Physics.RaycastNonAlloc(origin, direction, results, distance, layerMask);

    /// <summary>
    /// Sweeps a circle and fills <paramref name="results"/> nearest first, up to its length; colliders that the circle
    /// overlaps at the start count at distance 0, and a zero direction or distance finds only those. Returns the count.
    /// </summary>
    public static int CircleCastNonAlloc(Point2 origin, float radius, Point2 direction, float distance, RaycastHit2D[] results,
        int layerMask = AllLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        World.Current.Physics.CircleCast(origin, radius, direction, distance, results, layerMask, minDepth, maxDepth);

    /// <summary>The collider that holds the point (the front-most, lowest z, when several do), or null.</summary>
    public static Collider2D? OverlapPoint(Point2 point, int layerMask = AllLayers) =>
        World.Current.Physics.OverlapPoint(point, layerMask);

    /// <summary>Moves every collider to its node's current placement, for queries that must see this frame's moves.</summary>
    public static void SyncTransforms() => World.Current.Physics.SyncTransforms();
}
