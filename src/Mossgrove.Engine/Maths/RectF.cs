namespace Mossgrove.Engine;

/// <summary>An axis-aligned rectangle from its lower-left corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Point2 Center => new(X + Width / 2, Y + Height / 2);
    public Point2 Min => new(X, Y);
    public Point2 Max => new(XMax, YMax);
    public Point2 Size => new(Width, Height);

    // Compared field by field: the generated equality goes through the framework's comparer of floats, which is
    // compiled at run time the first time the pointer's cast compares two boxes.
    public bool Equals(RectF other) => X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);

    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public bool Contains(Point2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public bool Overlaps(RectF other) =>
        other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public static RectF FromMinMax(Point2 min, Point2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The smallest rectangle holding both.</summary>
    public static RectF Union(RectF a, RectF b) =>
        FromMinMax(new Point2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Point2(MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));

    public static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        return new RectF(x, y, MathF.Max(0, xMax - x), MathF.Max(0, yMax - y));
    }
}
