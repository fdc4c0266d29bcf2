/*
 * Provides the two-component vector used for positions, directions and sizes, with its arithmetic,
 * interpolation and conversions. Methods return new values and leave their operands alone, though
 * the fields themselves can be written. The clamped Lerp and Slerp limit t through Maths, and the
 * implicit conversions let points pass straight into System.Numerics and Point3 code.
 */
using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>A point or direction on the plane, y up, in world units unless stated otherwise.</summary>
public struct Point2 : IEquatable<Point2>
{
    public float X;
    public float Y;

    public Point2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static readonly Point2 Zero = new(0, 0);
    public static readonly Point2 One = new(1, 1);
    public static readonly Point2 Up = new(0, 1);
    public static readonly Point2 Down = new(0, -1);
    public static readonly Point2 Left = new(-1, 0);
    public static readonly Point2 Right = new(1, 0);

    public readonly float Length => MathF.Sqrt(X * X + Y * Y);
    public readonly float LengthSquared => X * X + Y * Y;

    public readonly Point2 Normalized
    {
        get
        {
            var length = Length;
            // A vector too short to have a dependable direction gives Zero instead of a division
            // by almost nothing, so callers can get a result of length 0.
            return length > 1e-6f ? new Point2(X / length, Y / length) : Zero;
        }
    }

    public static float Distance(Point2 a, Point2 b) => (a - b).Length;
    public static float Dot(Point2 a, Point2 b) => a.X * b.X + a.Y * b.Y;
    public static Point2 Lerp(Point2 a, Point2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Point2 LerpUnclamped(Point2 a, Point2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static Point2 MoveTowards(Point2 current, Point2 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length;
        // Returns the target itself once in reach, so repeated calls arrive exactly and never
        // overshoot. From (0, 0) to (3, 4) with 2 the distance is 5 and the result (1.2, 1.6). A
        // negative maxDistance moves away from the target.
        return distance <= maxDistance || distance < 1e-6f ? target : current + delta / distance * maxDistance;
    }

    /// <summary>
    /// Turns from one direction towards the other along the shorter arc (counter-clockwise when they are opposite),
    /// while the length goes linearly from one to the other; t is clamped to 0..1.
    /// </summary>
    public static Point2 Slerp(Point2 a, Point2 b, float t)
    {
        t = Maths.Clamp01(t);
        var length = a.Length + (b.Length - a.Length) * t;
        // Without a direction at one end there is no arc to follow, so this goes in a straight
        // line. The limit is the square of the one in Normalized, so the call to it below does not
        // fall back to Zero.
        if (a.LengthSquared < 1e-12f || b.LengthSquared < 1e-12f)
            return LerpUnclamped(a, b, t);
        // Cross and dot products give the signed angle from a to b, within half a turn either way.
        // For (1, 0) to (0, 2) at t 0.5, the quarter turn becomes 45 degrees and the length 1.5,
        // giving about (1.06, 1.06).
        var turn = MathF.Atan2(a.X * b.Y - a.Y * b.X, Dot(a, b)) * t;
        var (sin, cos) = MathF.SinCos(turn);
        var from = a.Normalized;
        return new Point2(from.X * cos - from.Y * sin, from.X * sin + from.Y * cos) * length;
    }

    /// <summary>Angle of the direction in degrees, counter-clockwise from +x.</summary>
    public readonly float AngleDegrees => MathF.Atan2(Y, X) * Maths.Rad2Deg;

    public static Point2 FromAngle(float degrees) =>
        new(MathF.Cos(degrees * Maths.Deg2Rad), MathF.Sin(degrees * Maths.Deg2Rad));

    public static Point2 operator +(Point2 a, Point2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Point2 operator -(Point2 a, Point2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Point2 operator -(Point2 a) => new(-a.X, -a.Y);
    public static Point2 operator *(Point2 a, float k) => new(a.X * k, a.Y * k);
    public static Point2 operator *(float k, Point2 a) => new(a.X * k, a.Y * k);
    /// <summary>
    /// Multiplies component by component, as for scaling; Dot gives the scalar product.
    /// </summary>
    public static Point2 operator *(Point2 a, Point2 b) => new(a.X * b.X, a.Y * b.Y);
    /// <summary>
    /// A zero divisor does not throw: it yields infinities or NaN.
    /// </summary>
    public static Point2 operator /(Point2 a, float k) => new(a.X / k, a.Y / k);
    public static bool operator ==(Point2 a, Point2 b) => a.Equals(b);
    public static bool operator !=(Point2 a, Point2 b) => !a.Equals(b);

    /// <summary>
    /// Drops z, and the conversion back sets it to 0, so a Point3 passed through Point2 loses its
    /// depth.
    /// </summary>
    public static implicit operator Point2(Point3 p) => new(p.X, p.Y);
    public static implicit operator Point3(Point2 p) => new(p.X, p.Y, 0);
    public static implicit operator Vector2(Point2 p) => new(p.X, p.Y);
    public static implicit operator Point2(Vector2 v) => new(v.X, v.Y);
    public static explicit operator Point2(CellPos c) => new(c.X, c.Y);

    /// <summary>
    /// Compares exactly, without tolerance, so computed points that differ by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Point2 other) => X == other.X && Y == other.Y;
    public override readonly bool Equals(object? obj) => obj is Point2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    public override readonly string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###})");
}
