/*
 * Evaluates a quadratic or cubic Bézier curve and keeps a table of points sampled from it. Either
 * create method stores the control points and curve type, then fills the table through
 * GetPosition. After that, GetPosition reads only the control points and the vertex methods only
 * the table, so changing one leaves the other as it was.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A quadratic or cubic curve with a table of sample points; the helicopter flies along it.</summary>
public sealed class BezierPath : SceneActor
{
    public enum BezierType { NONE = 0, QUAD = 1, CUBIC = 2 }

    private Point3[]? _vertices;
    private Point3 _p0, _p1, _p2, _p3;
    private BezierType _bezierType;

    public BezierType Type => _bezierType;

    public int NumVertices
    {
        get => _vertices?.Length ?? 0;
        // Replaces the table, so earlier samples are lost and each entry is zero until filled.
        set => _vertices = new Point3[Math.Max(0, value)];
    }

    public void CreateBezier2(Point3 p0, Point3 p1, Point3 p2, int numVertices)
    {
        (_p0, _p1, _p2, _bezierType) = (p0, p1, p2, BezierType.QUAD);
        Fill(numVertices);
    }

    public void CreateBezier3(Point3 p0, Point3 p1, Point3 p2, Point3 p3, int numVertices)
    {
        (_p0, _p1, _p2, _p3, _bezierType) = (p0, p1, p2, p3, BezierType.CUBIC);
        Fill(numVertices);
    }

    private void Fill(int numVertices)
    {
        NumVertices = numVertices;
        // Callers set the curve type first, or GetPosition would return null here. Five vertices
        // sample t at 0, 0.25, 0.5, 0.75 and 1; a single one takes the curve's end, avoiding 0 /
        // 0.
        for (var i = 0; i < NumVertices; i++)
            _vertices![i] = GetPosition(NumVertices == 1 ? 1 : (float)i / (NumVertices - 1))!.Value;
    }

    public Point3? GetPosition(float t)
    {
        t = Maths.Clamp01(t);
        var u = 1 - t;
        return _bezierType switch
        {
            BezierType.QUAD => _p0 * (u * u) + _p1 * (2 * t * u) + _p2 * (t * t),
            BezierType.CUBIC => _p0 * (u * u * u) + _p1 * (3 * t * u * u) + _p2 * (3 * t * t * u) + _p3 * (t * t * t),
            _ => null,
        };
    }

    public Point3? GetVertex(int index) => _vertices is null || index < 0 || index >= _vertices.Length ? null : _vertices[index];

    public void SetVertex(int index, Point3 vertex)
    {
        if (_vertices is null || index < 0 || index >= _vertices.Length)
        {
            Log.Error("Index out of bounds. Escaping SetPosition method");
            return;
        }
        _vertices[index] = vertex;
    }

    public bool IsTOrMorePercentThroughCurve(float tPercent, int index)
    {
        if (tPercent > 1 || _vertices is null || index >= _vertices.Length)
            return false;
        // The share is a fraction counted in samples, not distance: 0.75 of 10 vertices floors 7.5
        // to 7, so indices 7 to 9 pass.
        return index >= (int)MathF.Floor(_vertices.Length * tPercent);
    }

    /// <summary>Moves the curve's end; the sample table is left as it was.</summary>
    public void SetEndPoint(Point3 endPos)
    {
        if (_bezierType == BezierType.CUBIC)
            _p3 = endPos;
        else if (_bezierType == BezierType.QUAD)
            _p2 = endPos;
    }
}
