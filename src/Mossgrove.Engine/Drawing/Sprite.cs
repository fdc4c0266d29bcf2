namespace Mossgrove.Engine;

/// <summary>
/// A picture: a region of a texture (pixels, origin top left), its pivot (0..1 from the lower left), its size
/// in world units at scale 1, and borders (pixels: left, bottom, right, top) for sliced drawing.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectF region, float pixelsPerUnit = 100, Point2? pivot = null, Borders borders = default)
    {
        Name = name;
        Texture = texture;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Point2(0.5f, 0.5f);
        Borders = borders;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public RectF Region { get; }
    public float PixelsPerUnit { get; }
    public Point2 Pivot { get; }
    public Borders Borders { get; }

    /// <summary>Size in world units when drawn at scale 1.</summary>
    public Point2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public override string ToString() => Name;
}

/// <summary>Sliced-drawing borders in texture pixels.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
