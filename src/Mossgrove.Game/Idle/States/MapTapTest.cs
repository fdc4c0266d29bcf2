using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Finds what lies under the pointer on the map: the pointer becomes a point of the map's plane, the hit boxes on the
/// handler's layers that hold it are found, and the first of them is searched, on its own node and then up through
/// its parents, for the component the handler wants.
/// </summary>
public static class MapTapTest
{
    private const float Distance = 10000;

    // One buffer for every test: taps are handled one at a time on the main thread.
    private static readonly RaycastHit2D[] Hits = new RaycastHit2D[10];

    public static T? Find<T>(int layerMask) where T : class => Find<T>(layerMask, Input.MousePosition);

    public static T? Find<T>(int layerMask, Point2 screen) where T : class
    {
        if (!ToMapPlane(screen, out var point))
            return null;
        // The map may have moved since the frame began; the boxes are taken where they stand now.
        Physics2D.SyncTransforms();
        var count = Physics2D.RaycastNonAlloc(point, Point2.Zero, Hits, Distance, layerMask);
        return count == 0 ? null : Hits[0].Node?.GetComponentInParent<T>();
    }

    /// <summary>The pointer as a point of the plane the map is drawn on; false when the map is not on a screen.</summary>
    public static bool ToMapPlane(Point2 screen, out Point2 point)
    {
        point = Point2.Zero;
        if (IdleCamera.Instance is not { } camera || camera.Map == null || !camera.Map.ScreenToLocal(screen, out var local))
            return false;
        point = camera.Map.LocalToWorld(local);
        return true;
    }

    /// <summary>A tap target on the given layer covering the box, which it follows as the box moves or scales.</summary>
    public static BoxCollider2D AddHitBox(RectBox box, int layer) => AddHitBox(box, layer, box.Rect.Size);

    public static BoxCollider2D AddHitBox(RectBox box, int layer, Point2 size)
    {
        var node = new SceneNode("HitBox", box.Node) { Layer = layer };
        var collider = node.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.Offset = box.Rect.Center;
        return collider;
    }
}
