/*
 * Checks, on plain pixel arrays and hand-built draw lists, the decisions that spare the renderer
 * work. Mipmaps are compared with simple arithmetic, frame signatures with those of slightly
 * altered frames, and the occlusion and copy choices with the answer expected for each named case.
 * A pass lists its quads from back to front, so a higher index lies on top, and y grows upwards.
 * The last tests follow which textures have started being made, using pages whose pixels are
 * generated only on demand.
 */
using Mossgrove.Desktop;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Desktop;

public sealed class RenderingTests
{
    [Fact]
    public void Mipmaps_average_premultiplied_blocks_and_handle_odd_sizes()
    {
        // One opaque red pixel beside three clear ones: a quarter-covered red, with no dark fringe.
        var pixels = new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        // Red and alpha both sum to 255 over the block, and (255 + 2) / 4 is 64. Equal values keep
        // the colour premultiplied.
        var (half, w, h) = Mipmaps.Halve(pixels, 2, 2);
        Assert.Equal((1, 1), (w, h));
        Assert.Equal(new byte[] { 64, 0, 0, 64 }, half);

        // Three pixels halve to one by integer division, and the height of one stays at one
        // instead of falling to zero.
        var (row, rw, rh) = Mipmaps.Halve(new byte[3 * 1 * 4], 3, 1);
        Assert.Equal((1, 1, 4), (rw, rh, row.Length));
    }

    /// <summary>
    /// The levels made for a texture shown first without them fill every level a mipmapped texture of its size has
    /// (one per halving of its longer side, as the graphics framework counts them), each half the one before.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(1740, 2898)]
    [InlineData(2048, 2048)]
    public void Mipmap_levels_reach_one_pixel_in_as_many_levels_as_a_mipmapped_texture_has(int width, int height)
    {
        var levels = Mipmaps.Levels(new byte[width * height * 4], width, height);
        var expected = 0;
        // Counts the halvings until the longer side is one: 2898 and 2048 both take 11, and a 1 x
        // 1 texture needs no further level at all.
        for (var side = Math.Max(width, height); side > 1; side /= 2)
            expected++;
        Assert.Equal(expected, levels.Count);
        int w = width, h = height;
        foreach (var level in levels)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            Assert.Equal(w * h * 4, level.Length);
        }
        // The shorter side reaches one first and stays there while the longer one goes on, so both
        // must have arrived by the last level.
        Assert.Equal((1, 1), (w, h));
    }

    /// <summary>Each smaller pixel is the rounded average of its block, the far column or row repeated on a side one pixel long.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 7)]
    [InlineData(6, 1)]
    [InlineData(5, 3)]
    [InlineData(520, 515)]
    public void Mipmaps_match_a_plain_average_of_each_block_at_any_size(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The seed comes from the size, so each case has its own noise and a failure repeats
        // exactly.
        new Random(width * 1000 + height).NextBytes(pixels);
        var (half, w, h) = Mipmaps.Halve(pixels, width, height);
        Assert.Equal((Math.Max(1, width / 2), Math.Max(1, height / 2)), (w, h));
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // The clamp matters only on a side one pixel long, where both samples fall on
                // pixel 0. On longer odd sides the last column or row is left out: a width of 5
                // gives two blocks, columns 0-1 and 2-3.
                int x0 = x * 2, x1 = Math.Min(x * 2 + 1, width - 1), y0 = y * 2, y1 = Math.Min(y * 2 + 1, height - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = pixels[(y0 * width + x0) * 4 + c] + pixels[(y0 * width + x1) * 4 + c] + pixels[(y1 * width + x0) * 4 + c]
                        + pixels[(y1 * width + x1) * 4 + c];
                    // Adding 2 before dividing by 4 rounds to the nearest value, halves upwards.
                    // The largest sum, 1020, still gives 255.
                    Assert.Equal((byte)((sum + 2) / 4), half[(y * w + x) * 4 + c]);
                }
            }
        }
    }

    /// <summary>
    /// A 100 x 50 page drawn whole: only a quad that shows its texels smaller than a pixel samples the smaller levels,
    /// so only such a one asks for them; art made at the size it is shown never does.
    /// </summary>
    [Theory]
    [InlineData("at its own size", 100, 50, 1, false)]
    [InlineData("twice its size", 100, 50, 2, false)]
    [InlineData("half its size by the scale it is shown at", 100, 50, 0.5f, true)]
    [InlineData("narrower only", 80, 50, 1, true)]
    [InlineData("a rounding short of its size", 99.5f, 49.8f, 1, false)]
    [InlineData("turned a quarter at its own size", -1, -1, 1, false)]
    public void Only_a_picture_drawn_smaller_than_its_pixels_wants_smaller_levels(string drawn, float width, float height, float scale, bool minified)
    {
        // Negative sizes in the test data select the turned quad. Its edges are 100 and 50 long,
        // matching the texels along them, though its upright bounding box is only 50 wide;
        // measuring the box would wrongly call it minified. The 99.5 x 49.8 case shows that a
        // shortfall of half a percent is tolerated, while 80 for 100 is not.
        var page = new Texture("page", 100, 50, new byte[100 * 50 * 4]);
        var quad = width < 0
            ? new DrawQuad
            {
                Texture = page,
                // The page's width stands upright: lower left and right corners of the picture go up the screen.
                V0 = new DrawVertex(new Point2(50, 0), new Point2(0, 1)),
                V1 = new DrawVertex(new Point2(50, 100), new Point2(1, 1)),
                V2 = new DrawVertex(new Point2(0, 100), new Point2(1, 0)),
                V3 = new DrawVertex(new Point2(0, 0), new Point2(0, 0)),
                Colour = Rgba.White,
            }
            : Quad(page, 10, 10, 10 + width, 10 + height);
        Assert.True(minified == DrawListRenderer.Minified(quad, page, scale), drawn);
    }

    [Fact]
    public void The_frame_signature_changes_with_anything_shown_and_only_then()
    {
        // Builds a new list and new quads on every call, so equal signatures can only come from
        // equal content, not from a shared object.
        DrawList Frame(Rgba colour, float x)
        {
            var list = new DrawList();
            var pass = list.AddPass(null, Screen.Width, Screen.Height);
            pass.Quads.Add(new DrawQuad
            {
                Texture = Texture.WhitePixel,
                V0 = new DrawVertex(new Point2(x, 0), new Point2(0, 1)),
                V1 = new DrawVertex(new Point2(x + 10, 0), new Point2(1, 1)),
                V2 = new DrawVertex(new Point2(x + 10, 10), new Point2(1, 0)),
                V3 = new DrawVertex(new Point2(x, 10), new Point2(0, 0)),
                Colour = colour,
                Clip = -1,
            });
            return list;
        }
        var still = FrameSignature.Of(Frame(Rgba.White, 5), 800, 600);
        Assert.Equal(still, FrameSignature.Of(Frame(Rgba.White, 5), 800, 600));
        Assert.NotEqual(still, FrameSignature.Of(Frame(Rgba.White, 6), 800, 600));
        Assert.NotEqual(still, FrameSignature.Of(Frame(Rgba.Black, 5), 800, 600));
        // The output size is part of the signature, since the same list fills a window one pixel
        // wider differently.
        Assert.NotEqual(still, FrameSignature.Of(Frame(Rgba.White, 5), 801, 600));
    }

    [Fact]
    public void The_solid_signature_passes_over_ambient_motion_but_not_what_else_changes()
    {
        // One solid square and a number of ambient strips, so that each can be changed without
        // touching the other.
        DrawList Frame(float solidX, float cloudX, int clouds = 1)
        {
            var list = new DrawList();
            var pass = list.AddPass(null, Screen.Width, Screen.Height);
            pass.Quads.Add(Quad(Texture.WhitePixel, solidX, 0, solidX + 10, 10));
            for (var i = 0; i < clouds; i++)
                pass.Quads.Add(Quad(Texture.WhitePixel, cloudX, 50, cloudX + 40, 70) with { Ambient = true });
            return list;
        }
        (ulong Full, ulong Solid) Signatures(DrawList list) => (FrameSignature.Of(list, 800, 600, null, out var solid), solid);
        // Full takes in everything shown, while Solid leaves out where ambient quads are.
        var shown = Signatures(Frame(5, 100));

        var drifted = Signatures(Frame(5, 101));
        Assert.NotEqual(shown.Full, drifted.Full);
        Assert.Equal(shown.Solid, drifted.Solid);
        Assert.NotEqual(shown.Solid, Signatures(Frame(6, 100)).Solid);
        // The extra cloud lies exactly on the first one, yet Solid changes: an ambient quad's
        // position is passed over, but not its being there.
        Assert.NotEqual(shown.Solid, Signatures(Frame(5, 100, clouds: 2)).Solid);
    }

    /// <summary>
    /// An upright quad showing its whole texture, with corners running from lower left to lower
    /// right, upper right and upper left. Texture v runs downwards while y runs up, so the lower
    /// corners have v = 1. A clip of -1 means no clip.
    /// </summary>
    internal static DrawQuad Quad(Texture texture, float x0, float y0, float x1, float y1, float alpha = 1, int clip = -1) => new()
    {
        Texture = texture,
        V0 = new DrawVertex(new Point2(x0, y0), new Point2(0, 1)),
        V1 = new DrawVertex(new Point2(x1, y0), new Point2(1, 1)),
        V2 = new DrawVertex(new Point2(x1, y1), new Point2(1, 0)),
        V3 = new DrawVertex(new Point2(x0, y1), new Point2(0, 0)),
        Colour = Rgba.White with { A = alpha },
        Clip = clip,
    };

    [Theory]
    [InlineData("opaque backdrop over two layers", 2, true)]
    [InlineData("backdrop tinted see-through", 0, false)]
    [InlineData("backdrop short of the top edge", 0, false)]
    [InlineData("backdrop clipped to a box", 0, false)]
    [InlineData("backdrop with see-through pixels", 0, false)]
    [InlineData("backdrop over a rotated cover", 2, true)]
    public void Drawing_starts_at_the_frontmost_quad_that_hides_the_whole_pass(string frame, int first, bool covered)
    {
        // Sixteen bytes are 2 x 2 pixels of four channels, all at 255.
        var solid = new Texture("solid", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray());
        // The eighth byte is the second pixel's alpha, and 128 there is enough to keep the texture
        // from hiding anything.
        var holed = new Texture("holed", 2, 2, new byte[] { 255, 255, 255, 255, 255, 255, 255, 128, 255, 255, 255, 255, 255, 255, 255, 255 });
        var pass = new DrawPass(null, 100, 200);
        // The backdrop under test is always quad 2, above two others and below a small one. So the
        // answer is 2 when it hides the pass, and 0, the very first quad, when nothing does.
        pass.Quads.Add(Quad(solid, 0, 0, 100, 150));
        pass.Quads.Add(frame.Contains("rotated", StringComparison.Ordinal)
            ? Quad(solid, 0, 0, 100, 200) with { V1 = new DrawVertex(new Point2(110, 5), new Point2(1, 1)) }
            : Quad(solid, 10, 10, 20, 20));
        var clip = pass.AddClip(new RectF(0, 0, 50, 50));
        // Each named case breaks one condition for a cover: full alpha, reaching every edge (199
        // falls short of 200), no clip, and opaque pixels. The default overhangs the pass by one
        // unit on each side, which still counts as covering it.
        pass.Quads.Add(frame switch
        {
            "backdrop tinted see-through" => Quad(solid, 0, 0, 100, 200, alpha: 0.9f),
            "backdrop short of the top edge" => Quad(solid, -5, -5, 105, 199),
            "backdrop clipped to a box" => Quad(solid, 0, 0, 100, 200, clip: clip),
            "backdrop with see-through pixels" => Quad(holed, -1, -1, 101, 201),
            _ => Quad(solid, -1, -1, 101, 201),
        });
        pass.Quads.Add(Quad(holed, 30, 30, 40, 40));
        var shown = Occlusion.FirstShown(pass, (t, uv) => Occlusion.IsOpaque(t.Pixels, t.Width, t.Height, uv), out var all);
        Assert.Equal((first, covered), (shown, all));
    }

    /// <summary>
    /// The three results go from cheapest to dearest: Texels needs neither blending nor filtering,
    /// Opaque needs filtering only, and Blend needs both.
    /// </summary>
    [Theory]
    [InlineData("page at its own size", nameof(QuadCopy.Texels))]
    [InlineData("page shown at half its size", nameof(QuadCopy.Opaque))]
    [InlineData("page of half the texels stretched", nameof(QuadCopy.Opaque))]
    [InlineData("page half a pixel off", nameof(QuadCopy.Opaque))]
    [InlineData("page mirrored", nameof(QuadCopy.Opaque))]
    [InlineData("page turned", nameof(QuadCopy.Blend))]
    [InlineData("page tinted", nameof(QuadCopy.Blend))]
    [InlineData("page faded", nameof(QuadCopy.Blend))]
    [InlineData("page with see-through pixels", nameof(QuadCopy.Blend))]
    [InlineData("small opaque button", nameof(QuadCopy.Blend))]
    public void Only_large_opaque_untinted_quads_skip_blending_and_only_those_shown_texel_for_texel_skip_filtering(string quad, string expected)
    {
        // The generated bytes are all zero and play no part here: the callback given to
        // QuadCopies.Of calls a texture opaque when it is this very page.
        var page = new Texture("page", 100, 200, generate: () => new byte[100 * 200 * 4]);
        var holed = new Texture("holed page", 100, 200, generate: () => new byte[100 * 200 * 4]);
        var pass = new DrawPass(null, 100, 200);
        var whole = Quad(page, 0, 0, 100, 200);
        // The mirrored page swaps u between its left and right corners, keeping its outline, so it
        // is still opaque but no longer a straight copy. The button covers 20 x 20 of 100 x 200,
        // 2% of the pass, too little to leave the blended path.
        var shown = quad switch
        {
            "page half a pixel off" => Quad(page, 0.5f, 0, 100.5f, 200),
            "page mirrored" => whole with
            {
                V0 = whole.V0 with { Uv = whole.V1.Uv },
                V1 = whole.V1 with { Uv = whole.V0.Uv },
                V2 = whole.V2 with { Uv = whole.V3.Uv },
                V3 = whole.V3 with { Uv = whole.V2.Uv },
            },
            "page turned" => whole with { V1 = new DrawVertex(new Point2(110, 5), new Point2(1, 1)) },
            "page tinted" => whole with { Colour = new Rgba(1, 0.9f, 1, 1) },
            "page faded" => Quad(page, 0, 0, 100, 200, alpha: 0.99f),
            "page with see-through pixels" => Quad(holed, 0, 0, 100, 200),
            "small opaque button" => Quad(page, 10, 10, 30, 30),
            _ => whole,
        };
        // Texel for texel depends on the window's scale and the texture's real size too, not just
        // the quad. A 50 x 100 window halves the page, and 50 x 100 texels are stretched to twice
        // their size.
        var box = quad == "page shown at half its size" ? Letterbox.Fit(50, 100, 100, 200) : Letterbox.Fit(100, 200, 100, 200);
        var (texelsWide, texelsHigh) = quad == "page of half the texels stretched" ? (50, 100) : (100, 200);
        Assert.Equal(expected, QuadCopies.Of(pass, shown, box, texelsWide, texelsHigh, (t, _) => t == page).ToString());
    }

    [Fact]
    public void Opacity_is_read_over_the_region_a_quad_samples()
    {
        // 4 x 1: opaque, opaque, half, opaque.
        var pixels = new byte[] { 9, 9, 9, 255, 9, 9, 9, 255, 9, 9, 9, 128, 9, 9, 9, 255 };
        // Half the width covers texels 0 and 1 only. At 0.6 the region reaches 2.4 texels in, so
        // it touches the third, whose alpha is 128.
        Assert.True(Occlusion.IsOpaque(pixels, 4, 1, new RectF(0, 0, 0.5f, 1)));
        Assert.False(Occlusion.IsOpaque(pixels, 4, 1, new RectF(0, 0, 0.6f, 1)));
        Assert.True(Occlusion.IsOpaque(pixels, 4, 1, new RectF(0.75f, 0, 0.25f, 1)));
        // This region ends at 1.25, past the texture's edge, and is refused even though the texels
        // at both ends of the row are opaque.
        Assert.False(Occlusion.IsOpaque(pixels, 4, 1, new RectF(0.75f, 0, 0.5f, 1)));
    }

    [Fact]
    public void A_render_target_pass_counts_as_changed_when_what_it_shows_or_samples_changes()
    {
        var inner = RenderTargets.Create("inner", 10, 10);
        var draws = 1;
        var pass = new DrawPass(RenderTargets.Create("outer", 100, 200), 100, 200);
        pass.Quads.Add(Quad(Texture.WhitePixel, 0, 0, 5, 5));
        pass.Quads.Add(Quad(inner, 0, 0, 100, 200));
        // The callback reads draws each time it is called, so raising the variable later stands
        // for the inner target having been drawn again.
        ulong Signature(int first, int width = 50) => FrameSignature.OfPass(pass, first, width, 100, _ => draws);
        var before = Signature(1);
        Assert.Equal(before, Signature(1));
        Assert.NotEqual(before, Signature(1, width: 100));
        // Quad 0 lies below the first quad shown when counting starts at 1, so moving it matters
        // only to a signature that starts at 0.
        pass.Quads[0] = Quad(Texture.WhitePixel, 1, 0, 5, 5);
        Assert.Equal(before, Signature(1));
        Assert.NotEqual(before, Signature(0));
        draws++;
        // The quads are the same as before; only the draw count of the sampled target differs, and
        // that must be enough to have the outer one redrawn.
        Assert.NotEqual(before, Signature(1));
    }

    /// <summary>A 2 x 2 page made on a worker when asked, of one alpha.</summary>
    private static Texture Page(string name, byte alpha) =>
        new(name, 2, 2, generate: () => Enumerable.Range(0, 16).Select(i => i % 4 == 3 ? alpha : (byte)200).ToArray()) { PreparesAnywhere = true };

    /// <summary>
    /// Answers null while the pixels are not ready. Reading them regardless would make the picture
    /// on the spot, and the tests could no longer tell what had been started ahead.
    /// </summary>
    private static bool? Opaque(Texture t, RectF uv) => t.IsPrepared ? Occlusion.IsOpaque(t.Pixels, t.Width, t.Height, uv) : null;

    [Fact]
    public void Under_a_cover_the_pictures_down_to_the_next_cover_are_made_ahead_and_no_deeper()
    {
        var deep = Page("scene under the backdrop", 255);
        var backdrop = Page("backdrop of the screen being built", 255);
        var board = Page("board of the screen being built", 128);
        // This texture is given its pixels directly, so unlike the pages it has nothing to
        // prepare.
        var cover = new Texture("loading screen", 1, 1, Enumerable.Repeat((byte)255, 4).ToArray());
        var pass = new DrawPass(null, 100, 200);
        pass.Quads.Add(Quad(deep, 0, 0, 100, 200));
        pass.Quads.Add(Quad(backdrop, 0, 0, 100, 200));
        pass.Quads.Add(Quad(board, 10, 10, 90, 90));
        pass.Quads.Add(Quad(cover, 0, 0, 100, 200));

        // The backdrop's pixels are not known at first, so nothing under it is started; once they are, it is
        // found to hide the scene under it, which stays unmade.
        Occlusion.PrepareUnder(pass, 3, Opaque);
        Assert.Equal((true, true, false), (board.PreparationStarted, backdrop.PreparationStarted, deep.PreparationStarted));
        // Reading the pixels makes sure they exist, so the next call gets a true from Opaque
        // instead of null.
        _ = backdrop.Pixels;
        Occlusion.PrepareUnder(pass, 3, Opaque);
        Assert.False(deep.PreparationStarted);

        // Without its backdrop the screen being built shows what lies under it, so that is made too.
        pass.Quads.RemoveAt(1);
        // Removing the backdrop moved the cover from index 3 to 2, so the index passed in moves
        // with it. The board is small and see-through, and does not stop the walk down to the
        // scene.
        Occlusion.PrepareUnder(pass, 2, Opaque);
        Assert.True(deep.PreparationStarted);
    }

    [Fact]
    public void What_a_frame_shows_is_made_ahead_side_by_side_down_to_the_first_cover_known_opaque()
    {
        var deep = Page("scene under the backdrop", 255);
        var backdrop = Page("backdrop", 255);
        var clouds = Page("clouds over the whole screen", 0);
        var button = Page("button", 255);
        var pass = new DrawPass(null, 100, 200);
        pass.Quads.Add(Quad(deep, 0, 0, 100, 200));
        pass.Quads.Add(Quad(backdrop, 0, 0, 100, 200));
        pass.Quads.Add(Quad(clouds, 0, 0, 100, 200));
        pass.Quads.Add(Quad(button, 10, 10, 30, 20));

        // The backdrop must be known opaque before the call, because PrepareShown stops only at a
        // cover it is sure of. The clouds fill the screen as well, but with an alpha of 0 they
        // hide nothing, known or not.
        _ = backdrop.Pixels;
        Occlusion.PrepareShown(pass, Opaque);
        Assert.Equal((true, true, false), (button.PreparationStarted, clouds.PreparationStarted, deep.PreparationStarted));
        // Until the backdrop's pixels are known, nothing says the scene under it is hidden.
        var unknown = Page("backdrop not made yet", 255);
        pass.Quads[1] = Quad(unknown, 0, 0, 100, 200);
        // A null answer works the other way round here than in PrepareUnder: the walk goes on
        // below the unknown picture, as the scene may be needed for this very frame.
        Occlusion.PrepareShown(pass, Opaque);
        Assert.True(deep.PreparationStarted);
    }
}
