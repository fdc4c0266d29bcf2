namespace Mossgrove.Engine;

/// <summary>A key of a <see cref="Curve"/>. Tangents are slopes (value per second). An ease, when set, shapes the segment that starts here instead of the tangents.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0, Func<float, float>? Ease = null);

/// <summary>
/// A value over time through keyframes: cubic Hermite segments from the keys' tangents (or the start key's ease),
/// held flat before the first key and after the last. Used by clips, particles and rules (flight curves).
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    public Curve(params Keyframe[] keys)
        : this((Keyframe[])keys.Clone(), owned: true)
    {
    }

    // The keys are the curve's own: made here, so nobody else holds the array (every piece's clips make many curves).
    private Curve(Keyframe[] keys, bool owned)
    {
        _ = owned;
        // Keys nearly always come in order; a stable insertion sort leaves them as they are without a sorting buffer.
        _keys = keys;
        for (var i = 1; i < _keys.Length; i++)
        {
            var key = _keys[i];
            var j = i - 1;
            for (; j >= 0 && _keys[j].Time > key.Time; j--)
                _keys[j + 1] = _keys[j];
            _keys[j + 1] = key;
        }
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float StartTime => _keys.Length > 0 ? _keys[0].Time : 0;

    public float EndTime => _keys.Length > 0 ? _keys[^1].Time : 0;

    public static Curve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0;
        return new Curve(new[] { new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope) }, owned: true);
    }

    /// <summary>Flat tangents at both ends: starts and stops gently.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>From one value to another over a duration, shaped by an ease.</summary>
    public static Curve Eased(float from, float to, float duration, Func<float, float> ease) =>
        new(new Keyframe(0, from, Ease: ease), new Keyframe(duration, to));

    /// <summary>Piecewise straight through the points.</summary>
    public static Curve Points(params (float Time, float Value)[] points) => WithTangents(points, smooth: false);

    /// <summary>Smooth through the points (tangents from the neighbours, flat at the ends).</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => WithTangents(points, smooth: true);

    private static Curve WithTangents((float Time, float Value)[] points, bool smooth)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            float Slope(int a, int b) => points[b].Time > points[a].Time ? (points[b].Value - points[a].Value) / (points[b].Time - points[a].Time) : 0;
            float inT = i > 0 ? Slope(i - 1, i) : 0, outT = i < points.Length - 1 ? Slope(i, i + 1) : 0;
            if (smooth)
            {
                var t = i > 0 && i < points.Length - 1 ? Slope(i - 1, i + 1) : 0;
                inT = outT = t;
            }
            keys[i] = new Keyframe(points[i].Time, points[i].Value, inT, outT);
        }
        return new Curve(keys, owned: true);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        var i = 0;
        while (time > _keys[i + 1].Time)
            i++;
        var a = _keys[i];
        var b = _keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        var u = (time - a.Time) / span;
        if (a.Ease is not null)
            return a.Value + (b.Value - a.Value) * a.Ease(u);
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.Value + (u3 - 2 * u2 + u) * span * a.OutTangent
            + (-2 * u3 + 3 * u2) * b.Value + (u3 - u2) * span * b.InTangent;
    }
}
