using SkiaSharp;
using Svg.Skia;

namespace Mossgrove.Engine;

/// <summary>Turns SVG text into premultiplied RGBA (rows from the top) at its header size.</summary>
public static class SvgRaster
{
    public static byte[] Rasterise(string svgText, int width, int height, string file) =>
        Rasterise(svgText, width, height, file, new RectF(0, 0, width, height));

    /// <summary>
    /// The picture drawn into <paramref name="into"/> (pixels, from the top left, which may fall between pixels) of
    /// a width x height image.
    /// </summary>
    public static byte[] Rasterise(string svgText, int width, int height, string file, RectF into)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new FormatException($"Art file {file}: the SVG draws nothing readable");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (into.X != 0 || into.Y != 0)
                canvas.Translate(into.X, into.Y);
            var cull = picture.CullRect;
            if (cull.Width > 0 && cull.Height > 0)
                canvas.Scale(into.Width / cull.Width, into.Height / cull.Height);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }

    /// <summary>The same picture as PNG file bytes, for content handed on as a file.</summary>
    public static byte[] RasterisePng(string svgText, int width, int height, string file)
    {
        var pixels = Rasterise(svgText, width, height, file);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
