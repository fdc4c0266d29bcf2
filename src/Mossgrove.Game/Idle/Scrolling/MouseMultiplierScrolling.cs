using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A movement source in screen units, scaled by a fixed sensitivity; kept beside the map-unit one for tuning.</summary>
public static class MouseMultiplierScrolling
{
    private const float _sensitivity = 0.35f;
    private static Point2? _previousMousePos;

    static MouseMultiplierScrolling() => Statics.Register(() => _previousMousePos = null);

    public static void StartScrolling() => _previousMousePos = Input.MousePosition;

    public static Point3 GetScrollDelta()
    {
        var now = Input.MousePosition;
        var delta = (now - (_previousMousePos ?? now)) * _sensitivity * Clock.DeltaTime;
        _previousMousePos = now;
        return new Point3(delta.X, delta.Y, 0);
    }

    public static void StopScrolling()
    {
    }
}
