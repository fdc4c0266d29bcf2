using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Measures the finger's movement in map units: the pointer is found on the surface that travels with the camera, so
/// each reading is its offset from the camera and moving the camera by the negated difference keeps the map under
/// the finger at any zoom.
/// </summary>
public static class RaycastScrolling
{
    private const float Distance = 100000;

    /// <summary>The map layer alone: the surface that travels with the camera.</summary>
    public static readonly int _mapLayerMask = 1 << IdleLayers.Map;

    // Shared by every call; drags are read one at a time on the main thread.
    private static readonly RaycastHit2D[] _results = new RaycastHit2D[10];

    private static Point3 _start;
    private static Point3 _delta;

    static RaycastScrolling() => Statics.Register(() => _start = _delta = Point3.Zero);

    public static Point3 Start => _start;

    public static Point3 Delta => _delta;

    public static void StartScrolling() => _start = RaycastMap();

    public static Point3 GetScrollDelta()
    {
        var p = RaycastMap();
        _delta = p - _start;
        _start = p;
        return _delta;
    }

    public static void StopScrolling()
    {
    }

    /// <summary>The pointer relative to the camera, in map units; zero, with an error, when the map's surface is not under it.</summary>
    public static Point3 RaycastMap()
    {
        var pointer = Input.MousePosition;
        if (IdleCamera.Instance is { } camera && MapTapTest.ToMapPlane(pointer, out var point)
            && Physics2D.RaycastNonAlloc(point, Point2.Zero, _results, Distance, _mapLayerMask) > 0
            && camera.PointerOffset(pointer, out var offset))
            return new Point3(offset.X, offset.Y, 0);
        Log.Error("Map not hit");
        return Point3.Zero;
    }
}
