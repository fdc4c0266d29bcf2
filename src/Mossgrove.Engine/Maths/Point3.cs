/*
 * Provides the three-component counterpart of Point2, with the same style of arithmetic, clamped
 * and unclamped interpolation, and exact equality. Every operation treats z like x and y, so depth
 * takes part in lengths, distances and movement. Code that wants distance on the plane must
 * convert to Point2 first.
 */
namespace Mossgrove.Engine;

/// <summary>A position in the scene; z only orders and is otherwise ignored by drawing.</summary>
public struct Point3 : IEquatable<Point3>
{
    public float X;
    public float Y;
    public float Z;

    public Point3(float x, float y, float z = 0)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static readonly Point3 Zero = new(0, 0, 0);
    public static readonly Point3 One = new(1, 1, 1);

    public readonly float Length => MathF.Sqrt(X * X + Y * Y + Z * Z);

    /// <summary>
    /// Two points at the same x and y but at z 0 and 5 are 5 apart.
    /// </summary>
    public static float Distance(Point3 a, Point3 b) => (a - b).Length;
    public static Point3 Lerp(Point3 a, Point3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Point3 LerpUnclamped(Point3 a, Point3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    public static Point3 MoveTowards(Point3 current, Point3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length;
        // Scales the whole offset, so z moves in proportion: from zero to (0, 3, 4) with 2.5 gives
        // (0, 1.5, 2). The target is returned as is when within reach, which also keeps a zero
        // distance out of the division.
        return distance <= maxDistance || distance < 1e-6f ? target : current + delta * (maxDistance / distance);
    }

    public static Point3 operator +(Point3 a, Point3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Point3 operator -(Point3 a, Point3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Point3 operator -(Point3 a) => new(-a.X, -a.Y, -a.Z);
    public static Point3 operator *(Point3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Point3 operator *(float k, Point3 a) => new(a.X * k, a.Y * k, a.Z * k);
    public static Point3 operator /(Point3 a, float k) => new(a.X / k, a.Y / k, a.Z / k);
    public static bool operator ==(Point3 a, Point3 b) => a.Equals(b);
    public static bool operator !=(Point3 a, Point3 b) => !a.Equals(b);

    /// <summary>
    /// Exact on all three components, so points that differ only in depth are unequal.
    /// </summary>
    public readonly bool Equals(Point3 other) => X == other.X && Y == other.Y && Z == other.Z;
    public override readonly bool Equals(object? obj) => obj is Point3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override readonly string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###}, {Z:0.###})");
}
