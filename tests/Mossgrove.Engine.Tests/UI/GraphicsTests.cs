/*
 * Checks the quads that UI images and text turn into, and how camera canvases, masks and links map
 * to the screen. A test builds nodes in its own UiFixture, steps frames so layout settles, then
 * reads the outcome through Draw, RaycastAll or the label itself. Quad tests depend on draw order:
 * a parent's quads precede its child's, and a sliced image's come row by row. Text tests also
 * compare the textures behind the quads, so what was drawn earlier in the same test matters.
 */
using System.Numerics;
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.UI;

public sealed class GraphicsTests
{
    /// <summary>
    /// Builds into a new DrawList on each call, so quads kept from an earlier call stay comparable
    /// with later ones. The last pass is the one that holds the interface.
    /// </summary>
    private static List<DrawQuad> Draw(UiFixture ui)
    {
        var list = new DrawList();
        new FrameDrawer().Build(ui.World, list);
        return list.Passes[^1].Quads;
    }

    /// <summary>
    /// The side and up arguments are signs that the points must share, and an up of 0 leaves the
    /// vertical half free. A quarter from the top going clockwise covers the upper right (1, 1),
    /// while a half from the bottom going clockwise climbs the left side, so only X is held (-1,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 1, 1)]
    [InlineData(FillOrigin.Top, false, 0.25f, -1, 1)]
    [InlineData(FillOrigin.Bottom, true, 0.5f, -1, 0)]
    public void Radial_fills_sweep_from_their_origin_in_their_direction(FillOrigin origin, bool clockwise, float amount, int side, int up)
    {
        using var ui = new UiFixture();
        var image = ui.Panel(ui.Root, "Timer", 540, 960, 200, 200);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        ui.Step();
        var quads = Draw(ui);
        Assert.NotEmpty(quads);
        // Subtracting the panel's centre makes the 200-unit box run from -100 to 100 on both axes,
        // so the sign of a coordinate tells its half.
        var points = quads.SelectMany(q => new[] { q.V0, q.V1, q.V2, q.V3 }).Select(v => v.Position - new Point2(540, 960)).ToList();
        Assert.All(points, p => Assert.True(p.X * side >= -0.01f && (up == 0 || p.Y * up >= -0.01f), $"{p}"));
        Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= 100.01f && MathF.Abs(p.Y) <= 100.01f));
        // The corners it passes are reached, so the filled area is a full quarter (or half) of the box.
        Assert.Contains(points, p => MathF.Abs(p.X) > 99.9f && MathF.Abs(p.Y) > 99.9f);
    }

    /// <summary>A panel 100 high of a 64-texel sprite with 16-texel borders.</summary>
    private static Image SlicedPanel(UiFixture ui, float width)
    {
        var texture = new Texture("frame", 64, 64, new byte[64 * 64 * 4]);
        var panel = ui.Panel(ui.Root, "Frame", 540, 960, width, 100);
        panel.Sprite = new Sprite("frame", texture, new RectF(0, 0, 64, 64), 100, borders: new Borders(16, 16, 16, 16));
        panel.Type = ImageType.Sliced;
        return panel;
    }

    [Fact]
    public void Sliced_images_keep_their_corners_and_masks_clip_children()
    {
        using var ui = new UiFixture();
        var frame = SlicedPanel(ui, 400);
        frame.Node.AddComponent<RectMask2D>();
        // Panel positions count from the parent's lower left corner, so a child at 0, 0 is centred
        // on that corner and lies mostly outside the mask.
        var child = ui.Panel(frame.Node, "Child", 0, 0, 50, 50);
        ui.Step();
        var quads = Draw(ui);
        // Nine slices for the frame and one quad for the child, which comes last because children
        // draw after their parent.
        Assert.Equal(10, quads.Count);
        // The corner stays 16 wide, the border's own size, although the panel is 400 wide against
        // the sprite's 64.
        Assert.Equal(16, quads[0].V1.Position.X - quads[0].V0.Position.X, 3);
        // Clip is an index, and a negative one would mean that no mask applies to the quad.
        var clip = quads[^1].Clip;
        Assert.True(clip >= 0);
        _ = child;
    }

    [Fact]
    public void A_sliced_image_squeezed_below_its_centre_shows_the_middle_of_the_centre_at_the_corners_scale()
    {
        // A centre of 32 texels squeezed into 8 units draws 8 of them (28 to 36), not all 32 crushed, which
        // took a blurred smaller mipmap level and showed as a grey bar across narrow buttons.
        using var ui = new UiFixture();
        SlicedPanel(ui, 40);
        ui.Step();
        // Index 1 is the centre column of the first row. Its width is 40 less two borders of 16,
        // which is 8, and the sprite's centre runs from 16 to 48, so 4 texels either side of 32
        // give 28 to 36.
        var middle = Draw(ui)[1];
        Assert.Equal(8, middle.V1.Position.X - middle.V0.Position.X, 3);
        Assert.Equal((28 / 64f, 36 / 64f), (middle.V0.Uv.X, middle.V1.Uv.X));
    }

    [Fact]
    public void Camera_canvases_follow_their_camera_and_sit_under_overlays()
    {
        using var ui = new UiFixture();
        var camera = new SceneNode("Camera").AddComponent<Camera2D>();
        camera.Node.Position = new Point3(10, 20, -10);
        var node = new SceneNode("World UI");
        var canvas = node.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.ScreenCamera;
        canvas.Camera = camera;
        var under = ui.Panel(node, "Under", 540, 960, 300, 300);
        ui.Step();
        // The panel sits in the middle of the 1080 by 1920 screen, so it must land exactly on the
        // camera's position.
        Assert.Equal(new Point2(10, 20), (Point2)under.Node.Position);
        // The camera shows twice its OrthographicSize in world units over the 1920 units of screen
        // height, so 300 of them take that share of the view.
        Assert.Equal(300 / 1920f * 2 * camera.OrthographicSize, under.Box.WorldBounds.Height, 3);
        Assert.Equal("Under", ui.World.Ui.RaycastAll(new Point2(540, 960)).Single().Node.Name);
        var over = ui.Panel(ui.Root, "Over", 540, 960, 100, 100);
        // No frame is stepped after adding the overlay panel, so the cast itself has to notice it.
        Assert.Equal(new[] { "Over", "Under" }, ui.World.Ui.RaycastAll(new Point2(540, 960)).Select(h => h.Node.Name));
        _ = over;

        // A canvas nested in it that sorts on its own, and a mask in that, still map through the camera.
        var inner = Kit.Box(node, "Inner");
        inner.Stretch();
        inner.Node.AddComponent<Canvas>().OverrideSorting = true;
        var clip = ui.Panel(inner.Node, "Clip", 740, 960, 100, 100);
        clip.Node.AddComponent<RectMask2D>();
        var popup = ui.Panel(clip.Node, "Popup", 50, 50, 60, 60);
        ui.Step();
        // Under ends at x 690 and Over at 590, so a cast at 740 can only meet Clip and the Popup
        // centred in it.
        Assert.Equal(new[] { "Popup", "Clip" }, ui.World.Ui.RaycastAll(new Point2(740, 960)).Select(h => h.Node.Name));
        _ = popup;
    }

    [Fact]
    public void Links_in_rich_text_are_found_under_the_pointer()
    {
        using var ui = new UiFixture();
        var box = Kit.Box(ui.Root, "Terms", new Point2(800, 100));
        var label = box.Node.AddComponent<Label>();
        label.FontSize = 40;
        label.Alignment = UiAlignment.Left;
        label.Text = "Read the <link=terms>terms</link> first";
        // No frame has been stepped, so reading Block has to lay the text out by itself. The
        // link's rectangle is in the box's local space and needs LocalToScreen before it can serve
        // as a pointer position.
        var link = Assert.Single(label.Block.Links);
        var centre = box.LocalToScreen(link.Rect.Center);
        Assert.Equal("terms", label.GetLinkAt(centre));
        // Five units in from the left edge falls on the word before the link, since the text is
        // aligned left.
        Assert.Null(label.GetLinkAt(box.LocalToScreen(new Point2(box.Rect.X + 5, 0))));
    }

    [Fact]
    public void A_line_too_long_even_at_its_smallest_size_is_cut_with_an_ellipsis_and_keeps_that_size()
    {
        using var ui = new UiFixture();
        var label = Kit.Label(Kit.Box(ui.Root, "Name", new Point2(200, 60)).Node, "Hazel", 34);
        // Allows sizes from 26 up to the label's own 34. A text that fits at 34, like the first
        // one, must not shrink at all.
        label.MinFontSize = 26;
        label.Ellipsis = true;
        ui.Step();
        Assert.Equal("Hazel", label.ShownText);
        Assert.Equal(34, label.Block.FontSize, 1);

        label.Text = "UserFcfQZBQWXVkdJrTa";
        Assert.StartsWith("UserF", label.ShownText);
        Assert.EndsWith("\u2026", label.ShownText);
        Assert.InRange(label.Block.FontSize, 26, 27);
        // The upper bound keeps the cut text inside the 200-unit box, with half a unit to spare,
        // and the lower one catches a cut that throws away far more than it has to.
        Assert.InRange(label.Block.Bounds.Width, 120, 200.5f);

        // Without it the text stops shrinking at the same size and runs out of its box.
        label.Ellipsis = false;
        Assert.True(label.Block.Bounds.Width > 200, $"width {label.Block.Bounds.Width}");
    }

    [Fact]
    public void Text_under_a_springing_node_takes_its_glyphs_from_the_size_it_settles_at_and_is_drawn_scaled()
    {
        using var ui = new UiFixture();
        var banner = Kit.Box(ui.Root, "Banner", new Point2(900, 200));
        var label = Kit.Label(banner.Node, "Level Complete!", 96);
        ui.Step();
        // Taken at full scale first, as the reference for both the textures and the sizes compared
        // below.
        var atRest = Draw(ui);
        banner.Node.LocalScale = new Point3(0.25f, 0.25f, 1);
        ui.Step();
        var small = Draw(ui);
        // From here the label picks its glyphs as if the banner stood at its resting scale, while
        // the banner itself remains at a quarter. The next draw shows this without another step.
        label.RasterisedAtRestOf = banner.Node;
        var springing = Draw(ui);

        // Zip stops at the shorter list, so the counts have to match before the textures are
        // compared in pairs.
        Assert.Equal(atRest.Count, springing.Count);
        Assert.All(atRest.Zip(springing), p => Assert.Same(p.First.Texture, p.Second.Texture));
        var (rest, sprung) = (atRest[^1], springing[^1]);
        // The banner is at 0.25, so a glyph drawn 4 times as wide equals its width at rest.
        Assert.Equal(rest.V1.Position.X - rest.V0.Position.X, 4 * (sprung.V1.Position.X - sprung.V0.Position.X), 2);
        // Without it each size the banner passes through takes its glyphs from a raster of its own.
        Assert.NotSame(atRest[^1].Texture, small[^1].Texture);
    }

    [Fact]
    public void A_banner_waiting_at_scale_0_makes_ahead_the_glyphs_it_settles_at()
    {
        using var ui = new UiFixture();
        var banner = Kit.Box(ui.Root, "Banner", new Point2(1000, 300));
        banner.Node.LocalScale = new Point3(0, 0, 1);
        // A size and outline no other text takes, so that its glyph pages are this test's own.
        var label = Kit.Label(banner.Node, "Out of Moves", 150);
        label.OutlineWidth = 43;
        label.OutlineColour = Rgba.Black;
        // Has to be set before the glyphs are made, because the banner's present scale of 0 gives
        // no size to make them at.
        label.RasterisedAtRestOf = banner.Node;
        ui.Step();
        label.MakeGlyphsAhead();
        banner.Node.LocalScale = new Point3(1, 1, 1);
        ui.Step();
        var quads = Draw(ui);
        // Assert.All passes on an empty list, so this makes sure that the label was drawn at all.
        Assert.NotEmpty(quads);
        Assert.All(quads, q => Assert.True(q.Texture.HasPixels, q.Texture.Name));
    }

    [Fact]
    public void A_title_makes_ahead_the_glyphs_of_the_text_it_changes_to_later_and_keeps_its_own()
    {
        using var ui = new UiFixture();
        var ribbon = Kit.Box(ui.Root, "Ribbon", new Point2(600, 120));
        // A size and outline no other text takes, so that its glyph pages are this test's own.
        var label = Kit.Label(ribbon.Node, "Goals", 97);
        label.OutlineWidth = 37;
        label.OutlineColour = Rgba.Black;
        ui.Step();
        var layouts = label.LayoutCount;
        label.MakeGlyphsAhead("Reward");
        // Making glyphs for another text must neither replace the label's text nor cost it a new
        // layout.
        Assert.Equal(("Goals", layouts), (label.Text, label.LayoutCount));
        label.Text = "Reward";
        ui.Step();
        var quads = Draw(ui);
        Assert.NotEmpty(quads);
        Assert.All(quads, q => Assert.True(q.Texture.HasPixels, q.Texture.Name));
    }
}
