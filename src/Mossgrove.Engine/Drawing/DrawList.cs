namespace Mossgrove.Engine;

/// <summary>
/// One vertex of a quad: a position on the surface (pixels, origin lower left) and a texture coordinate (0..1,
/// origin top left).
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

    /// <summary>Index into <see cref="DrawList.Clips"/>, or -1 for none.</summary>
    public int Clip;
}

/// <summary>What one frame draws, in order, back to front. The renderer draws it as given and nothing more.</summary>
public sealed class DrawList
{
    public List<DrawQuad> Quads { get; } = new();

    /// <summary>Clip rectangles in surface pixels.</summary>
    public List<RectF> Clips { get; } = new();

    public Rgba ClearColour { get; set; } = Rgba.Black;

    public void Clear()
    {
        Quads.Clear();
        Clips.Clear();
        ClearColour = Rgba.Black;
    }

    public int AddClip(RectF rect)
    {
        Clips.Add(rect);
        return Clips.Count - 1;
    }

    public void Add(in DrawQuad quad) => Quads.Add(quad);
}
