using Mossgrove.Engine;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Mossgrove.Desktop;

/// <summary>
/// Finds the detail each picture is drawn at (pixels for each unit of its size) and hands it to the picture as its
/// <see cref="Texture.DrawnDetail"/>, for pictures drawn only into render targets: an area seen through its camera is
/// drawn at two thirds of its art's size, and a page made at that size is sampled pixel for pixel instead of
/// blending two of a larger page's levels for every pixel. A picture on the window's own pass keeps the window's
/// detail: it squashes, pops and moves at many scales. The detail is a little under the scale drawn, so that the
/// page is never drawn smaller than its pixels and needs no smaller levels. It follows a camera that comes closer once
/// the new scale has held for a moment (not at every step of the glide), and one that goes back after a few seconds.
/// </summary>
internal sealed class DrawnScales
{
    /// <summary>Details are steps of this much, rounded down: small wobbles of a scale make nothing again.</summary>
    public const float Step = 1f / 64;

    /// <summary>How long a larger scale must hold before the picture is made again for it, in seconds.</summary>
    public const double RiseAfter = 0.3;

    /// <summary>How long a picture must be drawn smaller before it is made again at the smaller size, in seconds.</summary>
    public const double FallAfter = 3;

    private sealed class Seen
    {
        public required WeakReference<Texture> Texture;
        public float Frame;
        public bool OnWindow;
        public bool Noted;
        public float Rising;
        public double RisingSince;
        public float Falling;
        public double FallingSince;
    }

    private readonly Dictionary<int, Seen> _seen = new();
    private readonly Func<double> _now;
    private readonly List<int> _gone = new();
    private int _sweepCountdown = SweepEvery;
    private const int SweepEvery = 600;

    /// <param name="now">The time in seconds; the stopwatch's unless given.</param>
    public DrawnScales(Func<double>? now = null) => _now = now ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);

    /// <summary>
    /// Notes a quad drawn of <paramref name="texture"/> in this frame, on the window's own pass or into a render
    /// target, at <paramref name="pixelsPerUnit"/> pixels of what it is drawn into for each unit of its pass.
    /// </summary>
    public void Note(Texture texture, in DrawQuad quad, float pixelsPerUnit, bool onWindow)
    {
        if (!_seen.TryGetValue(texture.Id, out var seen))
            _seen[texture.Id] = seen = new Seen { Texture = new WeakReference<Texture>(texture) };
        seen.Noted = true;
        seen.OnWindow |= onWindow;
        seen.Frame = MathF.Max(seen.Frame, Scale(quad, texture, pixelsPerUnit));
    }

    /// <summary>
    /// The pixels of what a quad is drawn into for each unit of its texture's size, along its larger side: a picture
    /// made at this detail is drawn no smaller than its pixels.
    /// </summary>
    internal static float Scale(in DrawQuad quad, Texture texture, float pixelsPerUnit)
    {
        float Edge(in DrawVertex a, in DrawVertex b)
        {
            var drawn = MathF.Sqrt(Square(b.Position.X - a.Position.X) + Square(b.Position.Y - a.Position.Y)) * pixelsPerUnit;
            var units = MathF.Sqrt(Square((b.Uv.X - a.Uv.X) * texture.Width) + Square((b.Uv.Y - a.Uv.Y) * texture.Height));
            return units > 0 ? drawn / units : 0;
        }
        return MathF.Max(Edge(quad.V0, quad.V1), Edge(quad.V0, quad.V3));
    }

    private static float Square(float x) => x * x;

    /// <summary>The detail for a picture drawn at <paramref name="scale"/>: rounded down to a step, at least one.</summary>
    public static float DetailFor(float scale) => MathF.Max(Step, MathF.Floor(scale / Step + 1e-3f) * Step);

    /// <summary>
    /// Gives the pictures noted for the first time their detail at once, before their pixels are made, so that a
    /// screen's first frame does not make its area's pages twice.
    /// </summary>
    public void SettleNew()
    {
        foreach (var seen in _seen.Values)
        {
            if (seen.Noted && seen.Texture.TryGetTarget(out var texture) && float.IsNaN(texture.DrawnDetail) && !texture.IsPrepared
                && !texture.PreparationStarted)
                texture.DrawnDetail = seen.OnWindow ? float.PositiveInfinity : DetailFor(seen.Frame);
        }
    }

    /// <summary>Ends a frame drawn: each picture noted in it takes the detail it is drawn at, as the rules above say.</summary>
    public void EndFrame()
    {
        var now = _now();
        // Now and then the pictures no longer held are forgotten.
        var sweep = --_sweepCountdown <= 0;
        if (sweep)
            _sweepCountdown = SweepEvery;
        foreach (var (id, seen) in _seen)
        {
            if (!seen.Texture.TryGetTarget(out var texture))
            {
                if (sweep)
                    _gone.Add(id);
                continue;
            }
            if (!seen.Noted)
                continue;
            Follow(seen, texture, now);
            seen.Noted = false;
            seen.OnWindow = false;
            seen.Frame = 0;
        }
        foreach (var id in _gone)
            _seen.Remove(id);
        _gone.Clear();
    }

    private static void Follow(Seen seen, Texture texture, double now)
    {
        var current = texture.DrawnDetail;
        var wanted = seen.OnWindow ? float.PositiveInfinity : DetailFor(seen.Frame);
        if (float.IsNaN(current) || wanted == current)
        {
            texture.DrawnDetail = wanted;
            seen.Rising = seen.Falling = 0;
            return;
        }
        // Larger, or onto the window or off it, only once it holds: a camera gliding closer changes the scale every
        // frame until it arrives, and one that draws to the window for a frame before its target is set would make
        // the pictures twice.
        if (wanted > current || float.IsPositiveInfinity(current))
        {
            seen.Falling = 0;
            if (!(wanted == seen.Rising || MathF.Abs(wanted - seen.Rising) <= Step / 2))
                (seen.Rising, seen.RisingSince) = (wanted, now);
            else if (now - seen.RisingSince >= RiseAfter)
            {
                texture.DrawnDetail = wanted;
                seen.Rising = 0;
            }
            return;
        }
        seen.Rising = 0;
        // Drawn smaller for a while: made again at the largest size it was drawn at meanwhile.
        if (seen.Falling == 0)
            (seen.Falling, seen.FallingSince) = (wanted, now);
        seen.Falling = MathF.Max(seen.Falling, wanted);
        if (now - seen.FallingSince >= FallAfter)
        {
            texture.DrawnDetail = seen.Falling;
            seen.Falling = 0;
        }
    }
}
