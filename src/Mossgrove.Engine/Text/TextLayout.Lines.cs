/*
 * Lays the parsed characters out as positioned glyphs, lines and link areas for one base size.
 * LayOut measures each character, BreakLines cuts the glyph list into lines through AddLine, and
 * Place then sets baselines and pen positions and collects link areas. The order matters: Place
 * reads the line heights and widths that AddLine stored, and the fit test reads the bounds that
 * Place computes. All steps share the glyph, line and link lists, which LayOut clears first, so
 * each call replaces the previous result.
 */
namespace Mossgrove.Engine;

public sealed partial class TextLayout
{
    private float _fontSize;
    private bool _fits;
    private RectF _bounds;

    /// <summary>Lays everything out at one base size; true when it fits the box without breaking a word.</summary>
    private bool LayOut(float size)
    {
        _fontSize = size;
        _glyphs.Clear();
        _lines.Clear();
        _links.Clear();
        var style = _style;
        var face = style.ResolvedFace;
        var scale = size / style.Size;
        for (var i = 0; i < _chars.Count; i++)
        {
            var c = _chars[i];
            var f = c.Bold ? face.Bolder : face;
            // A relative size multiplies the base size; an absolute one shrinks or grows with it.
            // With a style size of 40 laid out at 20, a tag of 30 gives 15.
            var s = c.Size is { } tagged ? (c.SizeIsRelative ? size * tagged : tagged * scale) : size;
            var cp = c.Codepoint == '\t' ? ' ' : c.Codepoint;
            var metrics = f.Glyph(cp);
            // A newline keeps its glyph, so glyph and character indexes stay equal, but it takes
            // no width.
            var advance = c.Codepoint == '\n' ? 0 : (metrics.AdvanceEm + style.LetterSpacingEm) * s;
            _glyphs.Add(new TextGlyph(c.Codepoint, i, f, metrics, s, advance, c.Colour ?? style.Colour, c.Link));
        }
        var brokeWord = BreakLines(style.Wrap ? _box.X : float.PositiveInfinity, size);
        Place(size);
        // The 0.01 slack keeps rounding in the summed advances from failing text that just fits.
        _fits = !brokeWord && _bounds.Height <= _box.Y + 0.01f && _lines.All(l => l.Width <= _box.X + 0.01f);
        return _fits;
    }

    /// <summary>Greedy wrapping at spaces; a word longer than the line is split where it overflows.</summary>
    private bool BreakLines(float width, float size)
    {
        var broke = false;
        int start = 0, lastSpace = -1;
        float x = 0;
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var g = _glyphs[i];
            if (g.Codepoint == '\n')
            {
                AddLine(start, i + 1 - start, size);
                start = i + 1;
                x = 0;
                continue;
            }
            // A space never starts a new line; it hangs past the edge instead. The test i > start
            // leaves at least one glyph on each line, however narrow the box.
            if (x + g.Advance > width + 0.01f && i > start && g.Codepoint != ' ')
            {
                // A space from an earlier line lies before start, so lastSpace needs no reset.
                if (lastSpace >= start)
                {
                    AddLine(start, lastSpace + 1 - start, size);
                    start = lastSpace + 1;
                }
                else
                {
                    broke = true;
                    AddLine(start, i - start, size);
                    start = i;
                }
                // The part of the word already passed moves down too, so its width is counted
                // again. With advances of 10 and a width of 45, "ab cd" overflows at d; c moves
                // down and x restarts at 10.
                x = 0;
                for (var j = start; j < i; j++)
                    x += _glyphs[j].Advance;
            }
            x += g.Advance;
            if (g.Codepoint == ' ')
                lastSpace = i;
        }
        // Runs even for empty text, so Place can rely on having at least one line.
        AddLine(start, _glyphs.Count - start, size);
        return broke;
    }

    private void AddLine(int first, int count, float size)
    {
        float width = 0, visible = 0, ascent = 0, descent = 0;
        for (var i = first; i < first + count; i++)
        {
            var g = _glyphs[i];
            g.Line = _lines.Count;
            width += g.Advance;
            // Trailing spaces do not count towards the line's width, so they affect neither
            // alignment nor the fit.
            if (g.Codepoint is not (' ' or '\n'))
                visible = width;
            ascent = MathF.Max(ascent, g.Face.AscentEm * g.Size);
            descent = MathF.Max(descent, g.Face.DescentEm * g.Size);
        }
        // A line without glyphs, as after a final newline, takes its height from the style's face.
        if (ascent == 0)
        {
            ascent = _style.ResolvedFace.AscentEm * size;
            descent = _style.ResolvedFace.DescentEm * size;
        }
        _lines.Add(new TextLine(first, count, 0, 0, visible, ascent, descent));
    }

    /// <summary>Gives every line its baseline and x by the anchor, then every glyph its pen position.</summary>
    private void Place(float size)
    {
        var spacing = _style.LineSpacing;
        var face = _style.ResolvedFace;
        var gap = (face.LineHeightEm - face.AscentEm - face.DescentEm) * size;
        // Distance from the baseline of line i - 1 down to that of line i. With descent 3, gap 1,
        // ascent 10 and spacing 1 it is 14, so two such lines total 10 + 14 + 3 = 27.
        float Pitch(int i) => (_lines[i - 1].Descent + gap + _lines[i].Ascent) * spacing;
        var total = _lines[0].Ascent + _lines[^1].Descent;
        for (var i = 1; i < _lines.Count; i++)
            total += Pitch(i);
        var anchor = (int)_style.Anchor;
        // An unbounded side takes the text's own extent, which keeps infinity out of the
        // positions.
        var boxW = float.IsInfinity(_box.X) ? _lines.Max(l => l.Width) : _box.X;
        var boxH = float.IsInfinity(_box.Y) ? total : _box.Y;
        // The anchor counts row by row: the quotient picks top, middle or bottom, the remainder
        // left, centre or right. As y points up, a box 100 high with a total of 27 puts top at
        // 100, 63.5 or 27.
        var top = (anchor / 3) switch { 0 => boxH, 1 => (boxH + total) / 2, _ => total };
        var baseline = top - _lines[0].Ascent;
        float minX = float.MaxValue, maxX = float.MinValue;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (i > 0)
                baseline -= Pitch(i);
            var line = _lines[i];
            var x = (anchor % 3) switch { 0 => 0, 1 => (boxW - line.Width) / 2, _ => boxW - line.Width };
            _lines[i] = line with { Baseline = baseline, X = x };
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x + line.Width);
            var pen = x;
            for (var g = line.First; g < line.First + line.Count; g++)
            {
                _glyphs[g].Origin = new Point2(pen, baseline);
                pen += _glyphs[g].Advance;
            }
            // Must follow the loop above, since the link areas are built from the glyph origins;
            // the line is read again from the list to get its new baseline.
            AddLinkRects(_lines[i]);
        }
        _bounds = new RectF(minX, top - total, MathF.Max(0, maxX - minX), total);
    }

    /// <summary>
    /// Groups neighbouring glyphs with the same link index into one area, so a link that wraps gets
    /// one on each line it touches. Runs with index -1 are skipped.
    /// </summary>
    private void AddLinkRects(TextLine line)
    {
        var g = line.First;
        while (g < line.First + line.Count)
        {
            var link = _glyphs[g].Link;
            var end = g;
            while (end < line.First + line.Count && _glyphs[end].Link == link)
                end++;
            if (link >= 0)
            {
                var x0 = _glyphs[g].Origin.X;
                var x1 = _glyphs[end - 1].Origin.X + _glyphs[end - 1].Advance;
                _links.Add(new TextLink(_linkIds[link], new RectF(x0, line.Baseline - line.Descent, x1 - x0, line.Ascent + line.Descent)));
            }
            g = end;
        }
    }
}
