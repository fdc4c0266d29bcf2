using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// A ribbon along the node's recent world positions: each point lives <see cref="Time"/> seconds; width and colour
/// run from the head (the node) to the tail. Points are taken after the late update, at least
/// <see cref="MinVertexDistance"/> apart.
/// </summary>
public sealed class TrailRenderer : Renderer2D
{
    // Made with room for a few: an empty list of a value type shares a framework array set up by code compiled at run time.
    private readonly List<(Point2 Position, float At)> _points = new(16);

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 0.3f;

    public float MinVertexDistance { get; set; } = 0.05f;

    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }

    /// <summary>Width multiplier over the length, head (0) to tail (1); applied on top of the start and end widths.</summary>
    public Curve? WidthCurve { get; set; }

    public Rgba StartColour { get; set; } = Rgba.White;
    public Rgba EndColour { get; set; } = Rgba.White.WithAlpha(0);

    /// <summary>Stretched along the ribbon; null draws it plain.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>While false no new points are taken; the ribbon shrinks away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points kept, the node's current position not included.</summary>
    public int PointCount => _points.Count;

    /// <summary>World length from the node back to the oldest point.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            var previous = (Point2)Node.Position;
            for (var i = _points.Count - 1; i >= 0; i--)
            {
                length += Point2.Distance(previous, _points[i].Position);
                previous = _points[i].Position;
            }
            return length;
        }
    }

    public void Clear() => _points.Clear();

    protected internal override void Awake() => World.Current.Effects.Add(this);

    internal void Record(float now)
    {
        _points.RemoveAll(p => now - p.At >= Time);
        if (!Emitting)
            return;
        var here = (Point2)Node.Position;
        if (_points.Count == 0 || Point2.Distance(_points[^1].Position, here) >= MinVertexDistance)
            _points.Add((here, now));
    }

    protected internal override void Draw(DrawContext context)
    {
        // Head first: the node where it is now, then the kept points from newest to oldest.
        var path = new List<Point2>(_points.Count + 1) { Node.Position };
        for (var i = _points.Count - 1; i >= 0; i--)
        {
            if (Point2.Distance(path[^1], _points[i].Position) > 1e-5f)
                path.Add(_points[i].Position);
        }
        if (path.Count < 2)
            return;
        var total = 0f;
        var along = new float[path.Count];
        for (var i = 1; i < path.Count; i++)
            along[i] = total += Point2.Distance(path[i - 1], path[i]);
        var texture = Sprite?.Texture ?? Texture.WhitePixel;
        var region = Sprite?.Region ?? new RectF(0, 0, 1, 1);
        Point2 Edge(int i, float side)
        {
            var before = path[Math.Max(0, i - 1)];
            var after = path[Math.Min(path.Count - 1, i + 1)];
            var dir = (after - before).Normalized;
            var f = along[i] / total;
            var width = (StartWidth + (EndWidth - StartWidth) * f) * (WidthCurve?.Evaluate(f) ?? 1);
            var p = path[i] + new Point2(-dir.Y, dir.X) * (width * 0.5f * side);
            return Vector2.Transform(p, context.WorldToTarget);
        }
        Point2 Uv(int i, float v) => new((region.X + region.Width * along[i] / total) / texture.Width, (region.Y + region.Height * v) / texture.Height);
        for (var i = 0; i < path.Count - 1; i++)
        {
            var f = (along[i] + along[i + 1]) * 0.5f / total;
            context.AddRaw(new DrawQuad
            {
                Texture = texture,
                V0 = new DrawVertex(Edge(i, -1), Uv(i, 1)),
                V1 = new DrawVertex(Edge(i + 1, -1), Uv(i + 1, 1)),
                V2 = new DrawVertex(Edge(i + 1, 1), Uv(i + 1, 0)),
                V3 = new DrawVertex(Edge(i, 1), Uv(i, 0)),
                Colour = Rgba.Lerp(StartColour, EndColour, f),
            });
        }
    }
}
