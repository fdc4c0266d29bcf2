namespace Mossgrove.Engine;

/// <summary>
/// One laid-out character. <see cref="Origin"/> is its pen position on the baseline, in the layout box (lower
/// left at 0,0). <see cref="Offset"/>, <see cref="Turn"/> and <see cref="Colour"/> may be changed after layout to
/// move, tilt or fade single glyphs; they are reset when the text lays out again.
/// </summary>
public sealed class TextGlyph
{
    internal TextGlyph(int codepoint, int index, FontFace face, GlyphMetrics metrics, float size, float advance, Rgba colour, int link)
    {
        Codepoint = codepoint;
        Index = index;
        Face = face;
        Metrics = metrics;
        Size = size;
        Advance = advance;
        Colour = colour;
        Link = link;
    }

    public int Codepoint { get; }

    /// <summary>Position among the visible characters (tags removed).</summary>
    public int Index { get; }
    public FontFace Face { get; }
    public GlyphMetrics Metrics { get; }
    public float Size { get; }
    public float Advance { get; }
    public int Line { get; internal set; }
    public Point2 Origin { get; internal set; }

    /// <summary>Index into <see cref="TextLayout.Links"/> ids, or -1.</summary>
    public int Link { get; }

    public Rgba Colour { get; set; }
    public Point2 Offset { get; set; }

    /// <summary>Anticlockwise turn in radians about the glyph's foot: the middle of its ink on the baseline, offset included.</summary>
    public float Turn { get; set; }

    /// <summary>The point <see cref="Turn"/> turns about, in the layout box.</summary>
    public Point2 Foot => new(Origin.X + Offset.X + (Metrics.LeftEm + Metrics.RightEm) * 0.5f * Size, Origin.Y + Offset.Y);

    public bool IsBlank => Codepoint is ' ' or '\n' or '\t' or 0xA0 || Metrics.RightEm <= Metrics.LeftEm;

    /// <summary>Ink box in the layout box, offset included.</summary>
    public RectF Bounds => new(Origin.X + Offset.X + Metrics.LeftEm * Size, Origin.Y + Offset.Y + Metrics.BottomEm * Size,
        (Metrics.RightEm - Metrics.LeftEm) * Size, (Metrics.TopEm - Metrics.BottomEm) * Size);
}

/// <summary>A laid-out line: glyph range, baseline, width and the height it takes.</summary>
public readonly record struct TextLine(int First, int Count, float Baseline, float X, float Width, float Ascent, float Descent);

/// <summary>The area one link covers on one line, in the layout box.</summary>
public readonly record struct TextLink(string Id, RectF Rect);
