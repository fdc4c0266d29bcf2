using Mossgrove.Desktop;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Desktop;

/// <summary>A render target drawn again only where its quads changed: where pictures paint, and what changed since.</summary>
public sealed class PartRedrawTests
{
    /// <summary>A clear picture of 200 x 100 with opaque squares painted at the given places (left, top, side).</summary>
    private static byte[] Painted(params (int X, int Y, int Side)[] squares)
    {
        var pixels = new byte[200 * 100 * 4];
        foreach (var (x0, y0, side) in squares)
        {
            for (var y = y0; y < y0 + side; y++)
            {
                for (var x = x0; x < x0 + side; x++)
                    pixels[(y * 200 + x) * 4 + 3] = 255;
            }
        }
        return pixels;
    }

    [Theory]
    [InlineData("clear", 0)]
    [InlineData("one pixel", 1)]
    [InlineData("two lamps far apart", 2)]
    [InlineData("two lamps one above the other", 2)]
    [InlineData("two lamps side by side", 1)]
    [InlineData("a halo of one faint pixel", 1)]
    [InlineData("a garland from corner to corner", 4)]
    public void Painted_parts_hold_every_pixel_that_is_not_clear_and_stand_apart_across_wide_gaps(string picture, int parts)
    {
        var pixels = picture switch
        {
            "clear" => Painted(),
            "one pixel" => Painted((117, 41, 1)),
            "two lamps far apart" => Painted((10, 10, 20), (150, 60, 20)),
            "two lamps one above the other" => Painted((40, 2, 10), (44, 80, 12)),
            "two lamps side by side" => Painted((10, 10, 20), (40, 10, 20)),
            "a garland from corner to corner" => Painted(Enumerable.Range(0, 16).Select(i => (i * 12, i * 6, 8)).ToArray()),
            _ => Painted(),
        };
        if (picture == "a halo of one faint pixel")
            pixels[(70 * 200 + 199) * 4 + 0] = 1;
        var found = PaintedParts.Of(pixels, 200, 100);
        Assert.Equal(parts, found.Count);
        var painted = 0;
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 200; x++)
            {
                if (BitConverter.ToUInt32(pixels, (y * 200 + x) * 4) == 0)
                    continue;
                painted++;
                var (u, v) = ((x + 0.5f) / 200, (y + 0.5f) / 100);
                Assert.Contains(found, r => r.Contains(new Point2(u, v)));
            }
        }
        // Apart, the parts leave the gaps out: together they cover little more than the grid cells painted in.
        var covered = found.Sum(r => r.Width * 200 * r.Height * 100);
        if (picture == "a garland from corner to corner")
            // Steps along it, leaving out half the box from its first pennant to its last (196 x 104) and more.
            Assert.True(covered * 2 < 196 * 104, $"{covered}");
        else
            Assert.True(covered <= Math.Max(1, painted) * 4 + found.Count * 2 * PaintedParts.Cell * PaintedParts.Cell, $"{covered} for {painted}");
    }

    private static DrawQuad Quad(Texture texture, float x0, float y0, float x1, float y1, float alpha = 1) =>
        RenderingTests.Quad(texture, x0, y0, x1, y1, alpha);

    /// <summary>
    /// An area of 1000 x 2000: a backdrop, a page of the whole area that paints a fountain in its lower left corner
    /// (texture rows run from the top), its glow on a page of the same size, and a restored roof over them all.
    /// </summary>
    private sealed class Area
    {
        public readonly Texture Backdrop = new("backdrop", 1, 1, new byte[] { 90, 160, 90, 255 });
        public readonly Texture Fountain = new("fountain", 100, 200, new byte[100 * 200 * 4]);
        public readonly Texture Glow = new("glow", 100, 200, new byte[100 * 200 * 4]);
        public readonly Texture Roof = new("roof", 100, 200, new byte[100 * 200 * 4]);
        public readonly DrawPass Pass = new(RenderTargets.Create("area", 1000, 2000), 1000, 2000);

        /// <summary>Painted parts by texture; a texture left out is not known yet.</summary>
        public readonly Dictionary<Texture, IReadOnlyList<RectF>> Parts = new();

        public Area(float glow = 0.5f)
        {
            Parts[Backdrop] = new[] { new RectF(0, 0, 1, 1) };
            // In texture terms: 10..30 across, 150..190 down of 100 x 200, so 100..300 by 100..500 on the pass.
            Parts[Fountain] = new[] { new RectF(0.1f, 0.75f, 0.2f, 0.2f) };
            Parts[Glow] = new[] { new RectF(0.1f, 0.7f, 0.2f, 0.25f) };
            Parts[Roof] = new[] { new RectF(0, 0, 1, 0.2f) };
            Pass.Quads.Add(Quad(Backdrop, 0, 0, 1000, 2000));
            Pass.Quads.Add(Quad(Fountain, 0, 0, 1000, 2000));
            Pass.Quads.Add(Quad(Glow, 0, 0, 1000, 2000, glow));
            Pass.Quads.Add(Quad(Roof, 0, 0, 1000, 2000));
        }

        public IReadOnlyList<RectF>? Painted(Texture texture) => Parts.TryGetValue(texture, out var parts) ? parts : null;
    }

    private const float Pad = 4;

    [Fact]
    public void A_pulsing_glow_changes_only_where_it_paints_and_every_other_page_keeps_out_of_the_parts_it_does_not_paint()
    {
        var area = new Area();
        var drawn = new DrawnPass();
        var areas = new List<RectF>();
        Assert.False(drawn.Changed(area.Pass, 0, area.Painted, Pad, 0.75f, areas));
        drawn.Record(area.Pass, 0, this, 0);

        Assert.True(drawn.Changed(area.Pass, 0, area.Painted, Pad, 0.75f, areas));
        Assert.Empty(areas);

        // The glow brightens: its part, a little wider for filtering, once (before and after are the same part).
        area.Pass.Quads[2] = area.Pass.Quads[2] with { Colour = Rgba.White with { A = 0.9f } };
        Assert.True(drawn.Changed(area.Pass, 0, area.Painted, Pad, 0.75f, areas));
        var part = Assert.Single(areas);
        // The backdrop and the fountain under it are as they were.
        Assert.Equal(2, drawn.FirstChanged);
        // Filtering room: the pad and two texels of the glow's page (ten pass units each).
        const float room = Pad + 20;
        AssertNear(new RectF(100 - room, 100 - room, 200 + 2 * room, 500 + 2 * room), part);

        // Drawn again there: the backdrop over all of it, the fountain only where it paints, the roof not at all.
        List<RectF> Within(int quad, IReadOnlyList<RectF>? parts)
        {
            var within = new List<RectF>();
            DrawnPass.PaintedWithin(area.Pass.Quads[quad], part, parts, Pad, within);
            return within;
        }
        Assert.Equal(new[] { part }, Within(0, area.Painted(area.Backdrop)));
        Assert.Equal(new[] { part }, Within(2, area.Painted(area.Glow)));
        AssertNear(new RectF(100 - room, 100 - room, 200 + 2 * room, 400 + 2 * room), Assert.Single(Within(1, area.Painted(area.Fountain))));
        Assert.Empty(Within(3, area.Painted(area.Roof)));
        // A page whose parts are not known yet is drawn wherever asked.
        Assert.Equal(new[] { part }, Within(3, null));
    }

    /// <summary>
    /// A page is drawn once in each part it paints: parts apart on the window stay apart, and parts that share a pixel
    /// once rounded out are cut apart there, since a pixel drawn twice would be blended twice.
    /// </summary>
    [Theory]
    [InlineData("two lamps far apart", 2)]
    [InlineData("two lamps a pixel apart", 2)]
    [InlineData("two lamps meeting within a pixel", 2)]
    [InlineData("a lamp over the other's corner", 3)]
    [InlineData("a lamp outside the scissor", 1)]
    public void Each_painted_part_is_drawn_once_and_parts_sharing_a_pixel_are_cut_apart(string parts, int scissors)
    {
        // Half size: pass units fall on half pixels.
        var box = Letterbox.Fit(500, 1000, 1000, 2000);
        var left = new RectF(100, 100, 100, 100);
        var right = parts switch
        {
            "two lamps far apart" => new RectF(600, 100, 100, 100),
            "two lamps a pixel apart" => new RectF(202, 100, 100, 100),
            "two lamps meeting within a pixel" => new RectF(199, 100, 100, 100),
            "a lamp over the other's corner" => new RectF(150, 150, 100, 100),
            _ => new RectF(900, 1900, 50, 50),
        };
        var found = new List<Microsoft.Xna.Framework.Rectangle>();
        var scissor = new Microsoft.Xna.Framework.Rectangle(0, 0, 400, 1000);
        DrawListRenderer.ScissorsOf(box, scissor, new List<RectF> { left, right }, found, new List<Microsoft.Xna.Framework.Rectangle>());
        Assert.Equal(scissors, found.Count);
        for (var i = 0; i < found.Count; i++)
        {
            for (var j = i + 1; j < found.Count; j++)
                Assert.False(found[i].Intersects(found[j]), $"{found[i]} and {found[j]}");
        }
        // Every pixel of either lamp inside the scissor (the left one at 50..100 by 900..950 on the window) is drawn.
        foreach (var lamp in new[] { left, right })
        {
            var (x, y, w, h) = box.SurfaceToWindow(lamp);
            for (var py = y; py < y + h; py++)
            {
                for (var px = x; px < x + w; px++)
                    Assert.True(!scissor.Contains(px, py) || found.Exists(r => r.Contains(px, py)), $"{px}, {py} of {lamp}");
            }
        }
    }

    /// <summary>
    /// Runs a screen in the real window at 540 x 960 with every part redraw checked against drawing it whole, and
    /// gives the game's log.
    /// </summary>
    private static string LogOfScreenCheckingParts(string screen, int frames)
    {
        using var dir = new TempDir();
        var result = GameProcess.Run(
            new[] { "--data-dir", dir.Path, "--screen", screen, "--window", "540x960", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            new Dictionary<string, string?> { [DrawListRenderer.CheckPartsVariable] = "1" }, timeoutSeconds: 150);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return File.ReadAllText(Path.Combine(dir.Path, "logs", "mossgrove.log"));
    }

    private static void AssertNear(RectF expected, RectF actual)
    {
        foreach (var (e, a) in new[] { (expected.X, actual.X), (expected.Y, actual.Y), (expected.XMax, actual.XMax), (expected.YMax, actual.YMax) })
            Assert.True(MathF.Abs(e - a) < 0.01f, $"{actual} is not {expected}");
    }

    /// <summary>
    /// Changed areas become fewer, larger parts where a part drawn apart would cost more than the pixels the box
    /// around two adds, and never more than the most asked for: a cascade changed the board in 30 to 40 parts. Every
    /// area changed stays inside a part.
    /// </summary>
    [Theory]
    [InlineData("two lamps far apart", 0f, int.MaxValue, 2)]
    [InlineData("two lamps far apart, parts worth little", 5000f, int.MaxValue, 2)]
    [InlineData("two lamps far apart, parts worth more than the gap", 50000f, int.MaxValue, 1)]
    [InlineData("a glow inside the lamp", 0f, int.MaxValue, 1)]
    [InlineData("a cascade of forty pieces", 0f, int.MaxValue, 40)]
    [InlineData("a cascade of forty pieces, parts worth a piece's gap", 3000f, int.MaxValue, 8)]
    [InlineData("a cascade of forty pieces, eight parts at the most", 0f, 8, 8)]
    public void Changed_areas_are_merged_where_a_part_costs_more_than_the_box_around_two_adds(string areas, float worth, int atMost, int parts)
    {
        var changed = areas switch
        {
            "a glow inside the lamp" => new List<RectF> { new(100, 100, 100, 100), new(120, 120, 60, 60) },
            // Eight columns of five pieces, 100 units apart: pieces of a column 20 units apart, columns 40.
            _ when areas.StartsWith("a cascade", StringComparison.Ordinal) =>
                Enumerable.Range(0, 40).Select(i => new RectF(i / 5 * 140, i % 5 * 120, 100, 100)).ToList(),
            _ => new List<RectF> { new(100, 100, 100, 100), new(400, 100, 100, 100) },
        };
        var merged = changed.ToList();
        DrawnPass.Merge(merged, worth, atMost);
        Assert.Equal(parts, merged.Count);
        foreach (var area in changed)
            Assert.Contains(merged, m => m.Contains(new Point2(area.X, area.Y)) && m.Contains(new Point2(area.XMax, area.YMax)));
    }

    [Fact]
    public void A_part_that_moves_changes_where_it_was_and_where_it_is_and_flipped_or_turned_quads_are_followed()
    {
        var area = new Area();
        var drawn = new DrawnPass();
        drawn.Record(area.Pass, 0, this, 0);
        var areas = new List<RectF>();
        var glow = area.Pass.Quads[2];
        area.Pass.Quads[2] = Quad(area.Glow, 500, 0, 1500, 2000, 0.5f);
        Assert.True(drawn.Changed(area.Pass, 0, area.Painted, 0, 0.75f, areas));
        Assert.Equal(2, areas.Count);
        Assert.Contains(areas, r => r.Contains(new Point2(200, 300)));
        Assert.Contains(areas, r => r.Contains(new Point2(700, 300)));

        // Mirrored left to right, the corner it paints is the lower right one.
        var mirrored = glow with
        {
            V0 = glow.V0 with { Uv = glow.V1.Uv },
            V1 = glow.V1 with { Uv = glow.V0.Uv },
            V2 = glow.V2 with { Uv = glow.V3.Uv },
            V3 = glow.V3 with { Uv = glow.V2.Uv },
        };
        var right = DrawnPass.PaintedArea(mirrored, area.Parts[area.Glow][0], 0)!.Value;
        Assert.True(right.Contains(new Point2(800, 300)) && !right.Contains(new Point2(200, 300)), $"{right}");
        // A quad of four unrelated corners gives all it covers.
        var skewed = glow with { V2 = new DrawVertex(new Point2(900, 1800), glow.V2.Uv) };
        Assert.Equal(new RectF(0, 0, 1000, 2000), DrawnPass.PaintedArea(skewed, area.Parts[area.Glow][0], 0));
    }

    /// <summary>
    /// The window over the area's target: where the target changed (a glow's corner of it) is where the window changes,
    /// through the quad that shows it; a target drawn again whole, or twice since, or a quad that moved, changes it all.
    /// </summary>
    [Theory]
    [InlineData("unchanged", 0)]
    [InlineData("changed in part", 1)]
    [InlineData("changes not known", -1)]
    [InlineData("the quad moved", -1)]
    public void A_pass_showing_a_target_changes_where_the_target_changed(string change, int parts)
    {
        var area = RenderTargets.Create("area", 1000, 2000);
        var window = new DrawPass(null, 1000, 2000);
        window.Quads.Add(Quad(area, 0, 0, 1000, 2000));
        var drawn = new DrawnPass();
        drawn.Record(window, 0, this, 0, _ => 3);
        // Its fountain's corner, 100..300 across and 100..500 up: in texture terms from the top.
        var corner = new RectF(0.1f, 0.75f, 0.2f, 0.2f);
        IReadOnlyList<RectF>? Since(Texture target, int recorded) => change switch
        {
            "unchanged" => Array.Empty<RectF>(),
            "changes not known" => null,
            _ => recorded == 3 ? new[] { corner } : null,
        };
        if (change == "the quad moved")
            window.Quads[0] = Quad(area, 10, 0, 1010, 2000);
        var areas = new List<RectF>();
        var known = drawn.Changed(window, 0, _ => null, 0, 0.75f, areas, Since);
        Assert.Equal(parts >= 0, known);
        if (parts < 0)
            return;
        Assert.Equal(parts, areas.Count);
        // With two texels of the target's (one pass unit each) around it for filtering.
        if (parts == 1)
            AssertNear(new RectF(98, 98, 204, 404), areas[0]);
        // Without a way to ask, a target is taken to change every time.
        Assert.False(drawn.Changed(window, 0, _ => null, 0, 0.75f, areas));
    }

    /// <summary>
    /// Quads added, taken away, drawn from another picture or put in a new clip, on top or between quads that stay (a
    /// piece that lands, a burst that ends), change only where they paint: the quads around them are lined up again
    /// and change nothing.
    /// </summary>
    [Theory]
    [InlineData("a page added on top", 1, 4, 700, 300)]
    [InlineData("a page taken away", 1, 3, 500, 1800)]
    [InlineData("a page put in between", 1, 1, 500, 800)]
    [InlineData("a page drawn from another picture", 2, 3, 200, 300)]
    [InlineData("two pages taken away and one put in their place", 2, 1, 500, 800)]
    [InlineData("a page put inside a new clip", 1, 3, 500, 1900)]
    public void Quads_added_or_taken_away_change_only_where_they_paint(string change, int parts, int firstChanged, float x, float y)
    {
        var area = new Area();
        var quads = area.Pass.Quads;
        var drawn = new DrawnPass();
        drawn.Record(area.Pass, 0, this, 0);
        // The roof's page moved down by a thousand units paints 600..1000 up; the fountain's moved right, 600..800 across.
        var lowRoof = Quad(area.Roof, 0, -1000, 1000, 1000);
        switch (change)
        {
            case "a page added on top": quads.Add(Quad(area.Fountain, 500, 0, 1500, 2000)); break;
            case "a page taken away": quads.RemoveAt(3); break;
            case "a page put in between": quads.Insert(1, lowRoof); break;
            case "a page drawn from another picture": quads[3] = quads[3] with { Texture = area.Fountain }; break;
            case "a page put inside a new clip": quads[3] = quads[3] with { Clip = area.Pass.AddClip(new RectF(0, 1800, 1000, 200)) }; break;
            case "two pages taken away and one put in their place":
                quads.RemoveRange(1, 2);
                quads.Insert(1, lowRoof);
                break;
        }
        var areas = new List<RectF>();
        Assert.True(drawn.Changed(area.Pass, 0, area.Painted, Pad, 0.75f, areas));
        Assert.Equal(parts, areas.Count);
        Assert.Equal(firstChanged, drawn.FirstChanged);
        Assert.Contains(areas, r => r.Contains(new Point2(x, y)));
        // The backdrop's far corner is painted by no quad that changed.
        Assert.DoesNotContain(areas, r => r.Contains(new Point2(900, 100)));
    }

    [Theory]
    [InlineData("a render target added")]
    [InlineData("a picture made again")]
    [InlineData("another clear colour")]
    [InlineData("drawn from another first quad")]
    [InlineData("a changed page whose parts are not known")]
    [InlineData("a change over most of the area")]
    [InlineData("another render target sampled")]
    [InlineData("a target made anew or new picture levels")]
    public void Whatever_else_changes_draws_the_target_whole(string change)
    {
        var area = new Area();
        var quads = area.Pass.Quads;
        // A render target's contents change with no sign in its quad, so one sampled is taken to change every time.
        if (change == "another render target sampled")
            quads[1] = quads[1] with { Texture = RenderTargets.Create("other", 10, 10) };
        var drawn = new DrawnPass();
        drawn.Record(area.Pass, 0, this, 0);
        switch (change)
        {
            case "a render target added": quads.Insert(2, Quad(RenderTargets.Create("other", 10, 10), 0, 0, 10, 10)); break;
            case "a picture made again": area.Fountain.SetPixels(new byte[100 * 200 * 4]); break;
            case "another clear colour": area.Pass.ClearColour = Rgba.Black; break;
            case "a changed page whose parts are not known":
                area.Parts.Remove(area.Glow);
                quads[2] = quads[2] with { Colour = Rgba.White };
                break;
            case "a change over most of the area": quads[3] = quads[3] with { Colour = Rgba.Black }; break;
        }
        if (change == "a change over most of the area")
            area.Parts[area.Roof] = new[] { new RectF(0, 0, 1, 0.9f) };
        var areas = new List<RectF>();
        if (change == "drawn from another first quad")
            Assert.False(drawn.Changed(area.Pass, 1, area.Painted, Pad, 0.75f, areas));
        else if (change == "a target made anew or new picture levels")
            Assert.False(drawn.Into(new object(), 0) || drawn.Into(this, 1));
        else
            Assert.False(drawn.Changed(area.Pass, 0, area.Painted, Pad, 0.75f, areas));
        // Only a change too large, whose areas are known, may still be drawn over a copy of what lies under it.
        Assert.Equal(change == "a change over most of the area", drawn.ChangedOverMost);
        if (change == "a target made anew or new picture levels")
            Assert.True(drawn.Into(this, 0));
    }

    /// <summary>
    /// The real window through a won level's end and its reward run at 540 x 960: while the "Level Complete!" banner holds, its glow turns
    /// over most of the window above the ended board, which stays as it was, and the window is drawn again there over
    /// a kept copy of what lies under the glow instead of whole, pixel for pixel as drawing it whole gives.
    /// </summary>
    [WindowFact]
    public void The_end_banners_turning_glow_is_drawn_over_a_kept_copy_of_the_board_under_it_and_the_same_as_drawn_whole()
    {
        var log = LogOfScreenCheckingParts("level-reward-run", 1500);
        var counts = System.Text.RegularExpressions.Regex.Match(log,
            @"(\d+) pixels of those parts differing from the target drawn whole, the window (\d+) times over a kept copy");
        Assert.True(counts.Success, log);
        var (differing, overKept) = (long.Parse(counts.Groups[1].Value), int.Parse(counts.Groups[2].Value));
        // How many of the banner's frames are drawn follows the machine's load; drawn whole, none would be.
        Assert.True(overKept > 0, $"{overKept} times over a kept copy");
        Assert.Equal(0, differing);
    }

    /// <summary>
    /// The real window over the mansion with its fountain and lamps restored, for twenty seconds of play: once the
    /// home page is at rest the glows keep pulsing, and the area's target is drawn again only where they paint, and
    /// what it then holds is, pixel for pixel, what drawing it whole gives.
    /// </summary>
    [WindowFact]
    public void A_restored_area_at_rest_is_drawn_again_only_where_its_glows_pulse_and_the_same_as_drawn_whole()
    {
        var log = LogOfScreenCheckingParts("menu-area1-restored", 1200);
        var counts = System.Text.RegularExpressions.Regex.Match(log,
            @"render targets drawn again whole (\d+) times, in part (\d+) times, (\d+) pixels of those parts differing");
        Assert.True(counts.Success, log);
        var (whole, part, differing) = (int.Parse(counts.Groups[1].Value), int.Parse(counts.Groups[2].Value), long.Parse(counts.Groups[3].Value));
        // Drawn whole while the menu and its pictures arrive; each pulse after that is drawn in part.
        Assert.True(part > whole, $"{whole} times whole, {part} in part");
        Assert.Equal(0, differing);
    }
}
