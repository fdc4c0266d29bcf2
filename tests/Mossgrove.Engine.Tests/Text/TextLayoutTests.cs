/*
 * Checks text layout from the string to the quads that are drawn: wrapping, anchoring, automatic
 * sizing, rich tags, links and layer order. A test sets Text, Style and perhaps BoxSize on a
 * TextLayout, then reads Lines, Glyphs, Links or TextBounds from it. Widths depend on the font, so
 * expectations are mostly limits or relations between results rather than fixed coordinates.
 * Coordinates have y growing upwards, which the baseline and anchor checks rely on.
 */
using System.Numerics;

namespace Mossgrove.Engine.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// Tests vary this with "with" expressions, so its size of 40 is the base for the sizes they
    /// expect.
    /// </summary>
    private static readonly TextStyle Style = new() { Size = 40, Anchor = TextAnchor.UpperLeft };

    /// <summary>
    /// Rebuilds a line's text from its range of glyphs, since a line holds only a start and a
    /// count. The trim removes a space left at the point where the line wrapped.
    /// </summary>
    private static string Line(TextLayout layout, TextLine line) =>
        string.Concat(layout.Glyphs.Skip(line.First).Take(line.Count).Select(g => char.ConvertFromUtf32(g.Codepoint))).TrimEnd();

    [Fact]
    public void Wraps_at_spaces_within_the_box_and_splits_only_words_that_cannot_fit()
    {
        var layout = new TextLayout { Text = "Match three leaves to grow the garden", Style = Style, BoxSize = new Point2(300, 1000) };
        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 300));
        // Joining the lines with single spaces gives back the whole text, so wrapping neither lost
        // a character nor cut a word.
        Assert.Equal("Match three leaves to grow the garden", string.Join(" ", layout.Lines.Select(l => Line(layout, l))));
        Assert.True(layout.Fits);

        var unwrapped = new TextLayout { Text = "Match three leaves", Style = Style with { Wrap = false }, BoxSize = new Point2(100, 1000) };
        Assert.Single(unwrapped.Lines);

        var split = new TextLayout { Text = "Extraordinarily", Style = Style, BoxSize = new Point2(120, 1000) };
        Assert.True(split.Lines.Count > 1);
        // The height of 1000 leaves ample room for the pieces, so Fits also turns false when a
        // word had to be split.
        Assert.False(split.Fits);

        var broken = new TextLayout { Text = "one\ntwo", Style = Style };
        Assert.Equal(new[] { "one", "two" }, broken.Lines.Select(l => Line(broken, l)));
        // With y growing upwards, the second line has the smaller baseline.
        Assert.True(broken.Lines[1].Baseline < broken.Lines[0].Baseline);
    }

    /// <summary>
    /// Column counts 0, 1, 2 from left to right and row counts 0, 1, 2 from bottom to top.
    /// UpperRight is 2 and 2, so its block starts at 600 minus its width and 300 minus its height.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 2)]
    [InlineData(TextAnchor.MiddleCenter, 1, 1)]
    [InlineData(TextAnchor.LowerRight, 2, 0)]
    [InlineData(TextAnchor.UpperRight, 2, 2)]
    [InlineData(TextAnchor.LowerCenter, 1, 0)]
    public void Anchors_place_the_block_in_its_box(TextAnchor anchor, int column, int row)
    {
        var box = new Point2(600, 300);
        var layout = new TextLayout { Text = "Level 12", Style = Style with { Anchor = anchor }, BoxSize = box };
        var b = layout.TextBounds;
        var expectedX = column switch { 0 => 0, 1 => (box.X - b.Width) / 2, _ => box.X - b.Width };
        var expectedY = row switch { 0 => 0, 1 => (box.Y - b.Height) / 2, _ => box.Y - b.Height };
        Assert.Equal(expectedX, b.X, 2);
        Assert.Equal(expectedY, b.Y, 2);
    }

    [Fact]
    public void Auto_size_shrinks_until_the_text_fits_and_keeps_the_largest_size_that_does()
    {
        // With AutoSize on, Size is the upper limit and MinSize the lower one.
        var style = Style with { AutoSize = true, Size = 80, MinSize = 10 };
        var box = new Point2(260, 120);
        var layout = new TextLayout { Text = "A rather long reward description", Style = style, BoxSize = box };
        Assert.True(layout.FontSize < 80);
        Assert.True(layout.Fits);
        Assert.True(layout.TextBounds.Height <= box.Y && layout.Lines.All(l => l.Width <= box.X));
        // The chosen size enlarged by 5% must no longer fit. Without this check, a search that
        // stopped far too small would pass.
        var larger = new TextLayout { Text = layout.Text, Style = style with { AutoSize = false, Size = layout.FontSize * 1.05f }, BoxSize = box };
        Assert.False(larger.Fits);

        var small = new TextLayout { Text = "OK", Style = style, BoxSize = box };
        Assert.Equal(80, small.FontSize);

        // Two hundred words do not fit even at the minimum, so the size stops at 10 and the text
        // is left to overflow.
        var hopeless = new TextLayout { Text = string.Join(" ", Enumerable.Repeat("word", 200)), Style = style, BoxSize = box };
        Assert.Equal(10, hopeless.FontSize, 2);
    }

    [Fact]
    public void Rich_tags_colour_size_and_link_their_glyphs_and_unknown_tags_stay_text()
    {
        var text = "Get <color=#FF0000>50</color> <size=50%>coins</size> <b>now</b> <link=terms>terms</link> <3 <i>";
        var layout = new TextLayout { Text = text, Style = Style, BoxSize = new Point2(2000, 200) };
        var visible = string.Concat(layout.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint)));
        Assert.Equal("Get 50 coins now terms <3 <i>", visible);
        // "Get " fills indexes 0 to 3, so glyph 4 is the 5 of "50". Tags produce no glyphs but
        // spaces do, which lets positions in the visible string index the glyph list.
        var g5 = layout.Glyphs[4];
        Assert.Equal(Rgba.Hex("#FF0000"), g5.Colour);
        Assert.Equal(Rgba.White, layout.Glyphs[0].Colour);
        // Half of the base size of 40.
        Assert.Equal(20, layout.Glyphs[visible.IndexOf("coins", StringComparison.Ordinal)].Size, 3);
        Assert.NotSame(Style.ResolvedFace, layout.Glyphs[visible.IndexOf("now", StringComparison.Ordinal)].Face);

        var link = Assert.Single(layout.Links);
        Assert.Equal("terms", link.Id);
        var first = layout.Glyphs[visible.IndexOf("terms", StringComparison.Ordinal)];
        // A glyph's origin is on its baseline, so a point 2 right and 5 up falls within the
        // letter. The same offset from the first glyph lies outside the link.
        Assert.Equal("terms", layout.LinkAt(new Point2(first.Origin.X + 2, first.Origin.Y + 5)));
        Assert.Null(layout.LinkAt(new Point2(layout.Glyphs[0].Origin.X + 2, layout.Glyphs[0].Origin.Y + 5)));
    }

    [Fact]
    public void A_link_that_wraps_reports_a_rectangle_per_line()
    {
        var layout = new TextLayout { Text = "Read the <link=rules>rules of the garden</link> first", Style = Style, BoxSize = new Point2(260, 1000) };
        // One tag yields several entries with the same id, so code that reads Links must not take
        // an entry for the whole link.
        Assert.True(layout.Links.Count >= 2);
        Assert.All(layout.Links, l => Assert.Equal("rules", l.Id));
    }

    [Fact]
    public void Drawing_emits_shadow_then_outline_then_fill_quads_without_making_pixels()
    {
        var pass = new DrawPass(null, 1080, 1920);
        var context = new DrawContext(pass, Matrix3x2.Identity, null);
        var style = Style with { OutlineEm = 0.12f, Shadow = true, Colour = Rgba.Hex("#FFD54A") };
        var layout = new TextLayout { Text = "Hi", Style = style };
        layout.Draw(context, Matrix3x2.CreateTranslation(100, 200), new RectF(0, 0, 400, 100), Rgba.White);
        // Two glyphs in three layers make six quads: 0 and 1 are shadow, 2 and 3 outline, 4 and 5
        // fill. Later quads cover earlier ones, so the order has to be by layer and not by glyph.
        Assert.Equal(6, pass.Quads.Count);
        Assert.Equal(style.ShadowColour.A, pass.Quads[0].Colour.A, 3);
        Assert.Equal(style.OutlineColour, pass.Quads[2].Colour);
        Assert.Equal(style.Colour, pass.Quads[5].Colour);
        Assert.All(pass.Quads, q => Assert.False(q.Texture.HasPixels));
        // Outlines and shadows may spill a little past the box; the face starts at its left edge.
        Assert.All(pass.Quads, q => Assert.InRange(q.V0.Position.X, 80, 500));
        // The translation puts the box's left edge at 100, and the range allows for the small gap
        // a font leaves beside the letter.
        Assert.InRange(pass.Quads[4].V0.Position.X, 98, 110);

        // Twice the drawn size uses a raster twice as large, so text stays sharp when scaled.
        var big = new DrawPass(null, 1080, 1920);
        layout.Draw(new DrawContext(big, Matrix3x2.CreateScale(2), null), Matrix3x2.Identity, new RectF(0, 0, 400, 100), Rgba.White);
        Assert.True(big.Quads[5].Texture.Width >= pass.Quads[5].Texture.Width);
        Assert.NotSame(big.Quads[5].Texture, pass.Quads[5].Texture);
    }
}
