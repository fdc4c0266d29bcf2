/*
 * Turns text into equal-width boxes, so line breaks depend only on character counts and font size.
 * Measure and Layout both go through Break, which makes the lines, and Extent, which sizes them.
 * Layout then places a rectangle per character in the box's local units, with y growing upwards,
 * and stores the visible ones in EngineData. Emit draws from those rectangles alone, so a block
 * must be laid out here before it can be drawn.
 */
using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// A stand-in text engine: every character has the same advance and is drawn as a plain box. It breaks,
/// aligns, shrinks and finds links like a real engine, so layouts and tests behave without a font.
/// </summary>
public sealed class BoxTextEngine : ITextEngine
{
    public const float Advance = 0.55f;
    public const float LineHeight = 1.2f;

    /// <summary>
    /// Link is an index into Run.LinkIds; a value outside that list leaves the character in no
    /// link.
    /// </summary>
    private sealed record Glyph(char Char, int Link);

    private sealed record Run(List<List<Glyph>> Lines, List<string> LinkIds, float Size);

    public Point2 Measure(in TextSpec spec, float wrapWidth)
    {
        // Uses FontSize even when the spec auto-sizes, so the caller chooses the size to measure
        // at, as Label.PreferredSize does with its maximum.
        var run = Break(spec, spec.FontSize, spec.Wrap ? wrapWidth : float.PositiveInfinity);
        return Extent(run, spec);
    }

    public TextBlock Layout(in TextSpec spec, RectF box)
    {
        var size = spec.AutoSize ? spec.MaxSize : spec.FontSize;
        var wrap = spec.Wrap ? box.Width : float.PositiveInfinity;
        var run = Break(spec, size, wrap);
        // Steps down from MaxSize by 1 until the text fits, breaking it again each time because a
        // smaller size fits more characters per line. At MinSize the loop ends even if the text
        // still overflows.
        while (spec.AutoSize && size > spec.MinSize)
        {
            var extent = Extent(run, spec);
            if (extent.X <= box.Width + 1e-3f && extent.Y <= box.Height + 1e-3f)
                break;
            size = MathF.Max(spec.MinSize, size - 1);
            run = Break(spec, size, wrap);
        }
        var used = Extent(run, spec);
        var (hx, vy) = Split(spec.Alignment);
        // The free height is shared by vy: with a box 100 high, text 40 high and vy 0.5, the text
        // starts 30 below the box's top.
        var top = box.YMax - (box.Height - used.Y) * vy;
        var boxes = new List<(RectF Rect, int Link, bool Space)>();
        var lineHeight = run.Size * LineHeight * spec.LineSpacing;
        for (var i = 0; i < run.Lines.Count; i++)
        {
            var line = run.Lines[i];
            var width = line.Count * run.Size * Advance;
            var x = box.X + (box.Width - width) * hx;
            var y = top - (i + 1) * lineHeight;
            foreach (var g in line)
            {
                boxes.Add((new RectF(x, y, run.Size * Advance, lineHeight), g.Link, char.IsWhiteSpace(g.Char)));
                x += run.Size * Advance;
            }
        }
        var links = new List<TextLink>();
        for (var l = 0; l < run.LinkIds.Count; l++)
        {
            // Spaces count here, so a link's area has no gaps. A link broken over lines gets one
            // rectangle around all its pieces, and one without characters gets none.
            var mine = boxes.Where(b => b.Link == l).Select(b => b.Rect).ToList();
            if (mine.Count > 0)
                links.Add(new TextLink(run.LinkIds[l], RectF.FromMinMax(new Point2(mine.Min(r => r.X), mine.Min(r => r.Y)), new Point2(mine.Max(r => r.XMax), mine.Max(r => r.YMax)))));
        }
        var bounds = new RectF(box.X + (box.Width - used.X) * hx, top - used.Y, used.X, used.Y);
        return new TextBlock { FontSize = run.Size, Bounds = bounds, Links = links, EngineData = boxes.Where(b => !b.Space).Select(b => b.Rect).ToArray() };
    }

    public void Emit(DrawContext context, Matrix3x2 localToWorld, TextBlock block, in TextSpec spec, Rgba colour, float rasterScale = 1)
    {
        if (block.EngineData is not RectF[] glyphs)
            return;
        var inset = block.FontSize * 0.08f;
        foreach (var g in glyphs)
        {
            var body = new RectF(g.X + inset, g.Y + g.Height * 0.2f, g.Width - 2 * inset, g.Height * 0.6f);
            if (spec.OutlineWidth > 0 && spec.OutlineColour.A > 0)
            {
                var w = spec.OutlineWidth;
                // Added before the body so that the body covers its middle; its alpha is
                // multiplied by the tint's, so both fade together.
                context.AddQuad(Texture.WhitePixel, new RectF(0, 0, 1, 1), localToWorld,
                    new RectF(body.X - w, body.Y - w, body.Width + 2 * w, body.Height + 2 * w), spec.OutlineColour.WithAlpha(spec.OutlineColour.A * colour.A));
            }
            context.AddQuad(Texture.WhitePixel, new RectF(0, 0, 1, 1), localToWorld, body, colour);
        }
    }

    /// <summary>
    /// Relies on the enum's row-by-row order: BottomRight is 8, giving column 2 and row 2, hence
    /// (1, 1).
    /// </summary>
    private static (float H, float V) Split(UiAlignment a) => ((int)a % 3 * 0.5f, (int)a / 3 * 0.5f);

    private static Point2 Extent(Run run, in TextSpec spec)
    {
        var widest = run.Lines.Count == 0 ? 0 : run.Lines.Max(l => l.Count);
        return new Point2(widest * run.Size * Advance, run.Lines.Count * run.Size * LineHeight * spec.LineSpacing);
    }

    private static Run Break(in TextSpec spec, float size, float wrapWidth)
    {
        var ids = new List<string>();
        var chars = RichText.Parse(spec.Text, spec.RichText, ids).Select(c => (c: (char)c.Codepoint, link: c.Link));
        // At least one character per line, however narrow the box. Width 100 at size 20 gives 100
        // / 11, so 9; the small addition keeps rounding from losing a character that fits exactly.
        var perLine = float.IsInfinity(wrapWidth) ? int.MaxValue : Math.Max(1, (int)MathF.Floor(wrapWidth / (size * Advance) + 1e-3f));
        var lines = new List<List<Glyph>> { new() };
        var word = new List<Glyph>();
        void Flush()
        {
            var line = lines[^1];
            // A word longer than a line is never split: it overflows on a line of its own.
            if (line.Count > 0 && line.Count + word.Count > perLine)
            {
                while (line.Count > 0 && line[^1].Char == ' ')
                    line.RemoveAt(line.Count - 1);
                lines.Add(line = new List<Glyph>());
            }
            line.AddRange(word);
            word.Clear();
        }
        foreach (var (c, link) in chars)
        {
            if (c == '\n')
            {
                Flush();
                lines.Add(new List<Glyph>());
                continue;
            }
            word.Add(new Glyph(c, link));
            if (c == ' ')
                Flush();
        }
        Flush();
        return new Run(lines, ids, size);
    }
}
