using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>The quadratic curve of a flying item: from its start, bent towards a control point, to its target.</summary>
public sealed class BezierCurve
{
    private Point3 _p0;
    private Point3 _p1;
    private Point3 _p2;

    public BezierCurve(Point3 p0, Point3 p1, Point3 p2)
    {
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
    }

    /// <summary>The point at t, clamped to 0..1: the start at 0, the end at 1.</summary>
    public Point3 GetPosition(float t)
    {
        t = Maths.Clamp(t, 0f, 1f);
        var a = _p0 + (_p1 - _p0) * t;
        var b = _p1 + (_p2 - _p1) * t;
        return a + (b - a) * t;
    }

    /// <summary>Moves the end; callers whose target moves update it every frame.</summary>
    public void SetEndPoint(Point3 p2) => _p2 = p2;
}
