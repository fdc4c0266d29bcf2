using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>Labels drawn with the font engine: each laid-out block keeps its own <see cref="TextLayout"/>.</summary>
public sealed class TextLayoutEngine : ITextEngine
{
    public static TextStyle StyleOf(in TextSpec spec) => new()
    {
        Size = spec.FontSize,
        Colour = Rgba.White,
        Anchor = (TextAnchor)(int)spec.Alignment,
        Wrap = spec.Wrap,
        AutoSize = spec.AutoSize,
        MinSize = spec.MinSize,
        MaxSize = spec.AutoSize ? spec.MaxSize : 0,
        OutlineEm = spec.OutlineWidth > 0 && spec.FontSize > 0 ? spec.OutlineWidth / spec.FontSize : 0,
        OutlineColour = spec.OutlineColour,
        RichText = spec.RichText,
        LineSpacing = spec.LineSpacing,
    };

    public Point2 Measure(in TextSpec spec, float wrapWidth) =>
        TextLayout.Measure(spec.Text, StyleOf(spec), spec.Wrap ? wrapWidth : float.PositiveInfinity);

    public TextBlock Layout(in TextSpec spec, RectF box)
    {
        var layout = new TextLayout { Text = spec.Text, Style = StyleOf(spec), BoxSize = box.Size };
        var b = layout.TextBounds;
        // The layout measures from the box's lower left; labels speak in their own local units.
        return new TextBlock
        {
            FontSize = layout.FontSize,
            Bounds = new RectF(b.X + box.X, b.Y + box.Y, b.Width, b.Height),
            Links = layout.Links.Select(l => l with { Rect = new RectF(l.Rect.X + box.X, l.Rect.Y + box.Y, l.Rect.Width, l.Rect.Height) }).ToArray(),
            Glyphs = layout.Glyphs,
            EngineData = (layout, box),
        };
    }

    public void Emit(DrawContext context, Matrix3x2 localToWorld, TextBlock block, in TextSpec spec, Rgba colour, float rasterScale = 1)
    {
        // Unboxed as a whole: a positional pattern would read it through ITuple and box the rectangle on every draw.
        if (block.EngineData is ValueTuple<TextLayout, RectF> laidOut)
            laidOut.Item1.Draw(context, localToWorld, laidOut.Item2, colour, rasterScale);
    }

    public void MakeGlyphs(TextBlock block, float pixelsPerUnit)
    {
        if (block.EngineData is ValueTuple<TextLayout, RectF> laidOut)
            laidOut.Item1.MakeGlyphs(pixelsPerUnit);
    }
}
