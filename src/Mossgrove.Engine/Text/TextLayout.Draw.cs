using System.Numerics;

namespace Mossgrove.Engine;

public sealed partial class TextLayout
{
    /// <summary>
    /// Emits the text into <paramref name="rect"/> (local units of <paramref name="localToWorld"/>): shadows,
    /// then outlines, then fills, so no outline covers a neighbour's face. Glyphs are taken from the raster
    /// size nearest above their size on the target, which keeps them sharp at any scale. With a
    /// <paramref name="rasterScale"/> other than 1 they are taken from the size the text has on the target times it,
    /// and drawn scaled to the size it has now (see <see cref="Label.RasterisedAtRestOf"/>).
    /// </summary>
    public void Draw(DrawContext context, Matrix3x2 localToWorld, RectF rect, Rgba tint, float rasterScale = 1)
    {
        BoxSize = rect.Size;
        if (tint.A <= 0 || Glyphs.Count == 0)
            return;
        var m = localToWorld * context.WorldToTarget;
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        if (pixelsPerUnit <= 1e-6f)
            return;
        pixelsPerUnit *= rasterScale;
        var style = _style;
        if (style.Shadow)
            DrawLayer(context, localToWorld, rect, pixelsPerUnit, GlyphLayer.Shadow, tint, style.ShadowColour, style.ShadowOffsetEm);
        if (style.OutlineEm > 0)
            DrawLayer(context, localToWorld, rect, pixelsPerUnit, GlyphLayer.Outline, tint, style.OutlineColour, Point2.Zero);
        DrawLayer(context, localToWorld, rect, pixelsPerUnit, GlyphLayer.Fill, tint, null, Point2.Zero);
    }

    /// <summary>
    /// Makes every glyph the text is drawn with at <paramref name="pixelsPerUnit"/> on the target, pixels included, so
    /// that its first frame only puts their pages on the card: for text that shows later and all at once.
    /// </summary>
    public void MakeGlyphs(float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 1e-6f)
            return;
        var style = _style;
        foreach (var g in Glyphs)
        {
            if (g.IsBlank)
                continue;
            if (style.Shadow)
                _ = GlyphAtlas.For(g.Face, g.Size * pixelsPerUnit, style.OutlineEm).Get(g.Metrics, GlyphLayer.Shadow).Texture.Pixels;
            if (style.OutlineEm > 0)
                _ = GlyphAtlas.For(g.Face, g.Size * pixelsPerUnit, style.OutlineEm).Get(g.Metrics, GlyphLayer.Outline).Texture.Pixels;
            _ = GlyphAtlas.For(g.Face, g.Size * pixelsPerUnit, 0).Get(g.Metrics, GlyphLayer.Fill).Texture.Pixels;
        }
    }

    private void DrawLayer(DrawContext context, Matrix3x2 localToWorld, RectF rect, float pixelsPerUnit, GlyphLayer layer,
        Rgba tint, Rgba? layerColour, Point2 offsetEm)
    {
        var outline = layer == GlyphLayer.Fill ? 0 : _style.OutlineEm;
        foreach (var g in _glyphs)
        {
            if (g.IsBlank)
                continue;
            var atlas = GlyphAtlas.For(g.Face, g.Size * pixelsPerUnit, outline);
            var image = atlas.Get(g.Metrics, layer);
            var k = g.Size / atlas.PixelSize;
            var colour = (layerColour ?? g.Colour) * tint;
            if (layerColour is not null)
                colour = colour.WithAlpha(colour.A * g.Colour.A);
            var x = rect.X + g.Origin.X + g.Offset.X + offsetEm.X * g.Size + image.Left * k;
            var yTop = rect.Y + g.Origin.Y + g.Offset.Y + offsetEm.Y * g.Size - image.Top * k;
            var local = new RectF(x, yTop - image.Region.Height * k, image.Region.Width * k, image.Region.Height * k);
            var transform = localToWorld;
            if (g.Turn != 0)
            {
                var foot = g.Foot;
                transform = Matrix3x2.CreateRotation(g.Turn, new Vector2(rect.X + foot.X, rect.Y + foot.Y)) * localToWorld;
            }
            context.AddQuad(image.Texture, image.Region, transform, local, colour);
        }
    }
}
