/*
 * Lays out a list of sprites in a grid with their names beneath and writes it as a PNG. Write
 * fills a DrawPass with quads and text, and Save paints that pass onto a bitmap over a cream or
 * checkered ground and encodes it. Save takes any finished pass, so KitSample uses it too.
 * Positions in the pass count upwards from the bottom edge.
 */
using System.Numerics;
using Mossgrove.Engine;
using SkiaSharp;

namespace Mossgrove.ArtSheet;

/// <summary>Every sprite of a group in a labelled grid; sliced sprites are shown stretched wider than drawn.</summary>
internal static class ContactSheet
{
    private const int Cell = 240;
    private const int Label = 40;
    private const int Columns = 6;

    private static readonly TextStyle LabelStyle = new()
    {
        Size = 22,
        OutlineEm = 0.16f,
        Anchor = TextAnchor.MiddleCenter,
        AutoSize = true,
        MinSize = 12,
        Wrap = false,
    };

    public static void Write(string group, IReadOnlyList<string> names, bool cream, string file)
    {
        // Rounds up, so 7 names give (7 + 5) / 6 = 2 rows and a height of 560.
        var rows = (names.Count + Columns - 1) / Columns;
        int width = Columns * Cell, height = rows * (Cell + Label);
        var pass = new DrawPass(null, width, height);
        var context = new DrawContext(pass, Matrix3x2.Identity, null);
        for (var i = 0; i < names.Count; i++)
        {
            var sprite = Art.Get(names[i]);
            // Row 0 must be at the top although y grows upwards, so the row is subtracted from the
            // height: with two rows, item 0 gets y0 = 280 and item 7 gets x0 = 240, y0 = 0.
            float x0 = i % Columns * Cell, y0 = height - (i / Columns + 1) * (Cell + Label);
            var natural = new Point2(sprite.Region.Width, sprite.Region.Height);
            var shown = sprite.Borders.IsEmpty ? natural : new Point2(natural.X * 1.5f, natural.Y);
            // Shrinks to fit but does not enlarge: the longer side may take 216, so one of 432
            // gives 0.5 and one of 100 stays at 1.
            var fit = MathF.Min(1, (Cell - 24) / MathF.Max(shown.X, shown.Y));
            var size = new Point2(shown.X * fit, shown.Y * fit);
            var rect = new RectF(x0 + (Cell - size.X) / 2, y0 + Label + (Cell - size.Y) / 2, size.X, size.Y);
            if (sprite.Borders.IsEmpty)
                context.AddQuad(sprite.Texture, sprite.Region, Matrix3x2.Identity, rect, Rgba.White);
            else
                context.AddSliced(sprite, Matrix3x2.Identity, rect, Rgba.White, fit);
            // Cuts the group and the separator after it: "icons/coin" in group "icons" becomes
            // "coin". A name shorter than that prefix would throw.
            var label = new TextLayout { Text = names[i][(group.Length + 1)..], Style = LabelStyle };
            label.Draw(context, Matrix3x2.Identity, new RectF(x0 + 4, y0 + 4, Cell - 8, Label - 4), Rgba.White);
        }
        Save(pass, cream, file);
    }

    public static void Save(DrawPass pass, bool cream, string file)
    {
        var info = new SKImageInfo(pass.Width, pass.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The inner block disposes painter and canvas before the bitmap is encoded.
        using (var canvas = new SKCanvas(bitmap))
        {
            if (cream)
                canvas.Clear(new SKColor(0xFF, 0xF4, 0xDC));
            else
                Checker(canvas, pass.Width, pass.Height);
            using var painter = new SheetPainter();
            painter.Paint(pass, canvas);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    private static void Checker(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(new SKColor(0xB8, 0xC4, 0xCC));
        using var paint = new SKPaint { Color = new SKColor(0x8C, 0x9A, 0xA6) };
        for (var y = 0; y < height; y += 16)
            for (var x = (y / 16 % 2) * 16; x < width; x += 32)
                canvas.DrawRect(x, y, 16, 16, paint);
    }
}
