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

    /// <summary>The pointer relative to the camera, in map units; zero, with an error, when it is off the map.</summary>
    public static Point3 RaycastMap()
    {
        if (IdleCamera.Instance is { } camera && camera.PointerOffset(Input.MousePosition, out var offset))
            return new Point3(offset.X, offset.Y, 0);
        Log.Error("Map not hit");
        return Point3.Zero;
    }
}
