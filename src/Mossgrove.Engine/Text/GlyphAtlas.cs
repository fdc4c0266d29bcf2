using SkiaSharp;

namespace Mossgrove.Engine;

public enum GlyphLayer
{
    Fill,
    Outline,
    Shadow,
}

/// <summary>
/// White glyph images of one face at one raster size and outline width, tinted when drawn. Glyph slots are
/// placed as soon as they are asked for (sizes come from the outlines), pixels only when a page is uploaded;
/// a glyph added to an uploaded page is drawn into it at once and the page re-uploads.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>Raster sizes in pixels; text is drawn from the smallest one at least as large, so it only ever shrinks a little.</summary>
    public static readonly int[] Buckets = { 12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 240, 300, 380 };

    public const float OutlineStepEm = 0.02f;
    public const float ShadowBlurEm = 0.05f;

    private static readonly Dictionary<(FontFace, int, int), GlyphAtlas> Atlases = new();

    private readonly List<GlyphPage> _pages = new();
    // Keyed by the glyph's id and its layer packed into one number: the framework's comparer for an enum (as in a
    // tuple with the layer) boxes both values on every look-up in the published game's ahead-compiled image, and each
    // label's glyphs are looked up every frame.
    private readonly Dictionary<int, GlyphImage> _images = new();

    private GlyphAtlas(FontFace face, int bucket, int outlineSteps)
    {
        Face = face;
        PixelSize = bucket;
        OutlinePixels = outlineSteps * OutlineStepEm * bucket;
    }

    public FontFace Face { get; }
    public int PixelSize { get; }
    public float OutlinePixels { get; }

    public static int BucketFor(float pixelSize)
    {
        foreach (var b in Buckets)
            if (b >= pixelSize * 0.98f)
                return b;
        return Buckets[^1];
    }

    public static GlyphAtlas For(FontFace face, float pixelSize, float outlineEm)
    {
        var key = (face, BucketFor(pixelSize), (int)MathF.Round(MathF.Max(0, outlineEm) / OutlineStepEm));
        lock (Atlases)
        {
            if (!Atlases.TryGetValue(key, out var atlas))
                Atlases[key] = atlas = new GlyphAtlas(face, key.Item2, key.Item3);
            return atlas;
        }
    }

    private static int ImageKey(ushort glyphId, GlyphLayer layer) => glyphId | (int)layer << 16;

    public GlyphImage Get(GlyphMetrics glyph, GlyphLayer layer)
    {
        lock (_images)
        {
            if (_images.TryGetValue(ImageKey(glyph.Id, layer), out var image))
                return image;
            var weight = Face.ExtraWeightEm * PixelSize;
            var grow = weight + (layer == GlyphLayer.Fill ? 0 : OutlinePixels) + (layer == GlyphLayer.Shadow ? ShadowBlurEm * PixelSize * 3 : 0) + 1;
            float left = MathF.Floor(glyph.LeftEm * PixelSize - grow), top = MathF.Floor(-glyph.TopEm * PixelSize - grow);
            int w = (int)MathF.Ceiling(glyph.RightEm * PixelSize + weight + grow - left) + 1;
            int h = (int)MathF.Ceiling(-glyph.BottomEm * PixelSize + grow - top) + 1;
            if (glyph.RightEm <= glyph.LeftEm)
                w = h = 1;
            (GlyphPage Page, int X, int Y)? slot = null;
            foreach (var p in _pages)
                if (p.Packer.TryAdd(w, h) is { } spot)
                {
                    slot = (p, spot.X, spot.Y);
                    break;
                }
            if (slot is null)
            {
                // Room for a few hundred glyphs at this size, so small text does not hold a large page. Text above
                // 96 pixels is a title of a few letters, or a banner passing through the size as it springs in: a page
                // of 1024 held a dozen glyphs, and making its 4 MB in the middle of the spring cost a collection.
                var size = PixelSize <= 32 ? 256 : PixelSize <= 128 ? 512 : 1024;
                var page = new GlyphPage(this, $"glyphs/{Face.Name}@{PixelSize}o{OutlinePixels:0.#}#{_pages.Count}", Math.Max(size, w + 2), Math.Max(size, h + 2));
                _pages.Add(page);
                var spot = page.Packer.TryAdd(w, h)!.Value;
                slot = (page, spot.X, spot.Y);
            }
            image = new GlyphImage(slot.Value.Page.Texture, new RectF(slot.Value.X, slot.Value.Y, w, h), left, top, glyph.Id, layer);
            _images[ImageKey(glyph.Id, layer)] = image;
            slot.Value.Page.Add(image);
            return image;
        }
    }

    /// <summary>Draws one glyph layer, white, into a w x h premultiplied buffer.</summary>
    internal byte[] Rasterise(GlyphImage image)
    {
        int w = (int)image.Region.Width, h = (int)image.Region.Height;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var weight = Face.ExtraWeightEm * PixelSize;
        canvas.Translate(-image.Left + weight, -image.Top);
        using var path = Face.GlyphPath(image.GlyphId, PixelSize);
        var stroke = weight + (image.Layer == GlyphLayer.Fill ? 0 : OutlinePixels);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = stroke * 2,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        if (image.Layer == GlyphLayer.Shadow)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlurEm * PixelSize);
        canvas.DrawPath(path, paint);
        canvas.Flush();
        return bitmap.Bytes;
    }
}

/// <summary>Where a glyph layer sits in its page, and its top-left corner relative to the pen (pixels, y down).</summary>
public sealed record GlyphImage(Texture Texture, RectF Region, float Left, float Top, ushort GlyphId, GlyphLayer Layer);
