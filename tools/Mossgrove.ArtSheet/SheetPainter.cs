/*
 * Replays the quads of a pass in list order, so later ones cover earlier ones. Each quad is turned
 * into a source and a destination rectangle, then drawn with its own tint and clip. Converted
 * textures are kept across Paint calls and freed together by Dispose, so reuse one painter and
 * dispose it last.
 */
using Mossgrove.Engine;
using SkiaSharp;

namespace Mossgrove.ArtSheet;

/// <summary>Paints a draw pass onto a Skia canvas the way the window would: premultiplied, tinted, clipped, y up.</summary>
internal sealed class SheetPainter : IDisposable
{
    private readonly Dictionary<(int, int), SKImage> _images = new();

    public void Paint(DrawPass pass, SKCanvas canvas)
    {
        var height = pass.Height;
        foreach (var q in pass.Quads)
        {
            var image = ImageOf(q.Texture);
            float tw = q.Texture.Width, th = q.Texture.Height;
            // Opposite corners V1 and V3 bound the texels: U from 0.25 to 0.5 on a 256-wide
            // texture starts at 64 and spans 64.
            var src = SKRect.Create(MathF.Min(q.V3.Uv.X, q.V1.Uv.X) * tw, MathF.Min(q.V3.Uv.Y, q.V1.Uv.Y) * th,
                MathF.Abs(q.V1.Uv.X - q.V3.Uv.X) * tw, MathF.Abs(q.V1.Uv.Y - q.V3.Uv.Y) * th);
            // Skia's y points down, so in a 760-high pass a quad from y 380 to 760 lands at 0 to
            // 380.
            var dst = new SKRect(q.V0.Position.X, height - q.V2.Position.Y, q.V2.Position.X, height - q.V0.Position.Y);
            var c = q.Colour;
            using var filter = SKColorFilter.CreateColorMatrix(new[]
            {
                c.R, 0, 0, 0, 0,
                0, c.G, 0, 0, 0,
                0, 0, c.B, 0, 0,
                0, 0, 0, c.A, 0,
            });
            using var paint = new SKPaint { ColorFilter = filter, IsAntialias = false };
            canvas.Save();
            // A negative index means no clip; Save and Restore keep this clip off the next quad.
            if (q.Clip >= 0)
            {
                var r = pass.Clips[q.Clip];
                canvas.ClipRect(new SKRect(r.X, height - r.YMax, r.XMax, height - r.Y));
            }
            canvas.DrawImage(image, src, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
    }

    private SKImage ImageOf(Texture texture)
    {
        var pixels = texture.Pixels;
        var key = (texture.Id, texture.Version);
        if (_images.TryGetValue(key, out var image))
            return image;
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The pixels are copied, so later edits show only under a new Version.
        image = SKImage.FromPixelCopy(info, pixels);
        _images[key] = image;
        return image;
    }

    public void Dispose()
    {
        foreach (var image in _images.Values)
            image.Dispose();
    }
}
