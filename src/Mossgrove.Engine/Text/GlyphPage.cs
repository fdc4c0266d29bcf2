namespace Mossgrove.Engine;

/// <summary>One texture of a glyph atlas; see <see cref="GlyphAtlas"/> for when its pixels are made.</summary>
internal sealed class GlyphPage
{
    private readonly GlyphAtlas _atlas;
    private readonly List<GlyphImage> _images = new();
    private byte[]? _pixels;

    public GlyphPage(GlyphAtlas atlas, string name, int width, int height)
    {
        _atlas = atlas;
        Packer = new AtlasPacker(width, height, 1);
        // Small text is drawn near its raster size; mipmaps would only blur it.
        Texture = new Texture(name, width, height, generate: Generate) { Mipmapped = false };
    }

    public AtlasPacker Packer { get; }
    public Texture Texture { get; }

    public void Add(GlyphImage image)
    {
        lock (_images)
        {
            _images.Add(image);
            if (_pixels is null)
                return;
            Draw(_pixels, image);
            Texture.SetPixels(_pixels);
        }
    }

    private byte[] Generate()
    {
        lock (_images)
        {
            _pixels = new byte[Texture.Width * Texture.Height * 4];
            foreach (var image in _images)
                Draw(_pixels, image);
            return _pixels;
        }
    }

    private void Draw(byte[] pixels, GlyphImage image)
    {
        var glyph = _atlas.Rasterise(image);
        ArtPage.Blit(pixels, Texture.Width, Texture.Height, glyph, (int)image.Region.Width, (int)image.Region.Height,
            (int)image.Region.X, (int)image.Region.Y, 0);
    }
}
