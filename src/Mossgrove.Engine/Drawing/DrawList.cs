namespace Mossgrove.Engine;

/// <summary>
/// One vertex of a quad: a position on the pass's target (pixels, origin lower left) and a texture coordinate
/// (0..1, origin top left).
/// </summary>
public readonly record struct DrawVertex(Point2 Position, Point2 Uv);

/// <summary>A textured, tinted quad with its clip rectangle; corners go lower left, lower right, upper right, upper left.</summary>
public struct DrawQuad
{
    public Texture Texture;
    public DrawVertex V0;
    public DrawVertex V1;
    public DrawVertex V2;
    public DrawVertex V3;

    /// <summary>Straight-alpha tint multiplied with the texture.</summary>
    public Rgba Colour;

    /// <summary>Index into the pass's clips, or -1 for none.</summary>
    public int Clip;

    /// <summary>Drawn by something in ambient motion (see <see cref="SceneNode.MovesAmbiently"/>).</summary>
    public bool Ambient;
}

/// <summary>Quads drawn into one target, back to front. A pass with no target draws on the surface.</summary>
public sealed class DrawPass
{
    public DrawPass(Texture? target, int width, int height) => Reset(target, width, height);

    /// <summary>A render-target texture, or null for the surface.</summary>
    public Texture? Target { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Empties the pass for another frame, keeping its lists' room so that a steady frame allocates nothing.</summary>
    internal void Reset(Texture? target, int width, int height)
    {
        Target = target;
        Width = width;
        Height = height;
        ClearColour = null;
        Quads.Clear();
        Clips.Clear();
    }

    /// <summary>Cleared to this colour first, when set.</summary>
    public Rgba? ClearColour { get; set; }

    public List<DrawQuad> Quads { get; } = new();

    /// <summary>Clip rectangles in target pixels.</summary>
    public List<RectF> Clips { get; } = new();

    public int AddClip(RectF rect)
    {
        Clips.Add(rect);
        return Clips.Count - 1;
    }
}

/// <summary>What one frame draws: render-target passes first, then the surface. The renderer draws it as given.</summary>
public sealed class DrawList
{
    private readonly List<DrawPass> _passes = new();

    // Passes of earlier frames, handed out again in the same order so that each keeps the room it grew to.
    private readonly List<DrawPass> _spare = new();

    public IReadOnlyList<DrawPass> Passes => _passes;

    public int QuadCount => _passes.Sum(p => p.Quads.Count);

    public void Clear()
    {
        for (var i = _passes.Count - 1; i >= 0; i--)
            _spare.Add(_passes[i]);
        _passes.Clear();
    }

    public DrawPass AddPass(Texture? target, int width, int height)
    {
        DrawPass pass;
        if (_spare.Count > 0)
        {
            pass = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            pass.Reset(target, width, height);
        }
        else
        {
            pass = new DrawPass(target, width, height);
        }
        _passes.Add(pass);
        return pass;
    }
}
