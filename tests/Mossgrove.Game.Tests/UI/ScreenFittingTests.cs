/*
 * Checks the arithmetic and the components that fit cameras, canvases and rectangles to screens of
 * different shapes. The first class calls static sizing functions with plain numbers and needs no
 * scene. The second makes a world current for each test, builds inactive nodes, configures their
 * components and then activates them, because the components do their adjusting on waking or in
 * the steps after it. Expected values follow from the 1080 × 1920 surface or from a view measured
 * in the test.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class ScreenFittingTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios of screen to Target, raised where needed to the
    /// larger ratio of screen to Max. For 1080 × 2400, fitting the target width gives 0.81 and a
    /// logical height of about 2964, over 2892; so the height limit decides with 2400 / 2892 =
    /// 0.83, and the logical width falls to about 1301. Max therefore wins over Target.
    /// </summary>
    private static readonly Point2 Target = new(1334, 2320);
    private static readonly Point2 Max = new(1740, 2892);

    [Theory]
    [InlineData(1080, 2400, 2400f / 2892)]
    [InlineData(1536, 2048, 1536f / 1740)]
    [InlineData(1080, 1920, 1080f / 1334)]
    [InlineData(1200, 1920, 1920f / 2320)]
    public void The_canvas_scale_keeps_the_logical_size_within_its_bounds(int w, int h, float factor) =>
        Assert.Equal(factor, AutoClampCanvasScaler.FactorFor(w, h, Target, Max), 5);

    /// <summary>
    /// A screen larger than the 1736 × 2894 art is scaled down in proportion until it fits, and
    /// rounded to whole pixels: 1440 × 3200 is held by height, 1440 × 2894 / 3200 = 1302.3, and
    /// 2048 × 2732 by width, 2732 × 1736 / 2048 = 2315.8. Smaller screens keep their own size.
    /// </summary>
    [Theory]
    [InlineData(1440, 3200, 1302, 2894)]
    [InlineData(1080, 2400, 1080, 2400)]
    [InlineData(720, 1600, 720, 1600)]
    [InlineData(2048, 2732, 1736, 2316)]
    public void The_area_texture_is_sized_from_the_screen_and_the_art(int w, int h, int tw, int th) =>
        Assert.Equal((tw, th), GeneratedRenderTexture.SizeFor(w, h, 1736, 2894));

    [Fact]
    public void Cameras_cover_the_screen_whatever_its_shape()
    {
        // The tablet's shape of 0.75 is wider than the art's 0.6, so the size shrinks to 10 × 0.6
        // / 0.75, about 8, and the view stays within the art's width. The narrower phone below
        // keeps the full 10.
        Assert.Equal(8.002f, GeneratedRenderTexture.CameraSizeFor(2048f / 2732, (1736, 2894), 10), 3);
        Assert.Equal(10f, GeneratedRenderTexture.CameraSizeFor(1080f / 2400, (1736, 2894), 10), 3);
        Assert.Equal(11.111111f, AdjustCameraToScreen.SizeFor(10, 1080, 2400), 4);
        Assert.Equal(5f, FitCameraToScreen.SizeFor(5, 0.5625f, 0.5625f), 4);
        // A 1080 × 1920 phone is tall enough to centre and limit; a 4:3 tablet is not.
        Assert.True(AspectRatioElementCenterer.IsTall(1080f / 1920, new Point2(9, 16), 0.05f));
        // 0.75 is well beyond 9 / 16 = 0.5625 even with the tolerance of 0.05.
        Assert.False(AspectRatioElementCenterer.IsTall(1536f / 2048, new Point2(9, 16), 0.05f));
        // A shape equal to the reference, 1536 / 2048 = 0.75, falls on the height side.
        Assert.Equal(AspectMode.HeightControlsWidth, AutoAdjustingAspectRatioFitter.ModeFor(0.75f, new Point2(1536, 2048)));
        Assert.Equal(1f, ScaleUpToFillRect.ScaleFor(new Point2(100, 100), new Point2(400, 400)));
    }
}

/// <summary>The screen-fitting components on the game's 1080 × 1920 surface, each adjusting its own rectangle as it wakes.</summary>
public sealed class ScreenFitComponentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own world, made current
    /// before any node is built and disposed afterwards.
    /// </summary>
    private readonly World _world = new(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)));

    public ScreenFitComponentTests() => _world.MakeCurrent();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The node is returned inactive so that a component can be added and configured before it
    /// wakes; the caller has to activate it. Anchors set in from the edges make a moved edge differ
    /// from one left alone.
    /// </summary>
    private static RectBox Box(Point2 offsetMin, Point2 offsetMax)
    {
        var node = new SceneNode("Panel");
        node.SetActive(false);
        var box = node.AddComponent<RectBox>();
        box.AnchorMin = new Point2(0.1f, 0.2f);
        box.AnchorMax = new Point2(0.9f, 0.8f);
        box.OffsetMin = offsetMin;
        box.OffsetMax = offsetMax;
        return box;
    }

    [Theory]
    // skip bottom, skip the notch, an Apple phone: the rectangle's anchors and vertical offsets afterwards.
    [InlineData(false, false, false, 0, 0, 1, 1, 0, 0)]
    [InlineData(true, false, false, 0.1f, 0.2f, 1, 1, -30, 0)]
    [InlineData(false, true, false, 0, 0, 1, 1, 0, 0)]
    [InlineData(false, true, true, 0, 0, 0.9f, 0.8f, 0, 40)]
    public void The_safe_area_pulls_the_edges_it_is_allowed_to_the_safe_area_and_keeps_the_sides(bool skipBottom, bool skipNotch, bool applePhone,
        float minX, float minY, float maxX, float maxY, float bottom, float top)
    {
        // All four offsets differ from zero, so the test can tell that the sides keep 12 and -12
        // while the bottom and top become 0 wherever their edge is pulled out. Skipping the notch
        // has an effect just on an Apple phone, where the top keeps its anchor and its 40.
        var box = Box(new Point2(12, -30), new Point2(-12, 40));
        box.Node.AddComponent<SafeAreaAdjuster>().Configure(skipBottom, skipNotch, applePhone);
        box.Node.SetActive(true);
        Assert.Equal((minX, minY, maxX, maxY), (box.AnchorMin.X, box.AnchorMin.Y, box.AnchorMax.X, box.AnchorMax.Y));
        Assert.Equal((12f, bottom, -12f, top), (box.OffsetMin.X, box.OffsetMin.Y, box.OffsetMax.X, box.OffsetMax.Y));
    }

    [Fact]
    public void Tall_screens_stretch_a_limited_rectangle_down_and_canvases_match_the_side_the_screen_is_short_of()
    {
        // The left offset of 5 has to survive while the bottom moves to -2048 × 0.5625 × 4 / 3 =
        // -1536.
        var limited = Box(new Point2(5, 0), new Point2(0, 0));
        limited.Node.AddComponent<AspectRatioLimitedAspectRatioFitter>();
        limited.Node.SetActive(true);
        // 9:16 counts as tall: the bottom goes down by the canvas's height at this shape, in the art's proportions.
        Assert.Equal((5f, -2048 * (1080f / 1920) * (2048f / 1536)), (limited.OffsetMin.X, limited.OffsetMin.Y));

        Canvas Scaled(Point2 reference)
        {
            var node = new SceneNode("Canvas");
            node.SetActive(false);
            var canvas = node.AddComponent<Canvas>();
            canvas.ReferenceResolution = reference;
            // Starts halfway so that either outcome, 0 or 1, shows that the component wrote it.
            canvas.MatchWidthOrHeight = 0.5f;
            node.AddComponent<AutoMatchModeCanvasScaler>();
            node.SetActive(true);
            return canvas;
        }
        // The surface's shape is 0.5625: a wider reference, 0.75, gives 1 and a narrower one,
        // 0.45, gives 0.
        Assert.Equal(1, Scaled(new Point2(1536, 2048)).MatchWidthOrHeight);
        Assert.Equal(0, Scaled(new Point2(720, 1600)).MatchWidthOrHeight);
    }

    [Theory]
    // snap x, snap y, when: where a node first at (1, 2) ends on a view 0.5 wide per unit high and 10 high.
    [InlineData(UiPlacementFixer.eSnapPropertiesX.LEFT, UiPlacementFixer.eSnapPropertiesY.TOP, UiPlacementFixer.eSnapPropertiesRUN.AWAKE, -4.5f, 11)]
    [InlineData(UiPlacementFixer.eSnapPropertiesX.RIGHT, UiPlacementFixer.eSnapPropertiesY.BOTTOM, UiPlacementFixer.eSnapPropertiesRUN.START, 5.5f, -9)]
    [InlineData(UiPlacementFixer.eSnapPropertiesX.CENTRE, UiPlacementFixer.eSnapPropertiesY.CENTRE, UiPlacementFixer.eSnapPropertiesRUN.UPDATE, 0.5f, 1)]
    [InlineData(UiPlacementFixer.eSnapPropertiesX.NONE, UiPlacementFixer.eSnapPropertiesY.CENTRE, UiPlacementFixer.eSnapPropertiesRUN.NONE, 1, 2)]
    public void A_placed_node_snaps_to_the_edge_or_centre_of_the_measured_view_with_its_offset_when_it_is_asked_to(
        UiPlacementFixer.eSnapPropertiesX x, UiPlacementFixer.eSnapPropertiesY y, UiPlacementFixer.eSnapPropertiesRUN when, float endX, float endY)
    {
        // This puts the view's edges at 5 either side and 10 above and below the centre. Left with
        // the offset 0.5 ends at -5 + 0.5 = -4.5, and top with the offset 1 at 10 + 1 = 11. The
        // node's first x and y drop out of the result, and its z of 3 stays.
        CameraAspectNormalizer.Measure(0.5f, 10);
        var node = new SceneNode("Placed") { Position = new Point3(1, 2, 3) };
        node.SetActive(false);
        var fixer = node.AddComponent<UiPlacementFixer>();
        (fixer.SnapX, fixer.SnapY, fixer.SnapAutoRun, fixer.SnapOffset) = (x, y, when, new Point2(0.5f, 1));
        node.SetActive(true);
        // Activation and two steps give the awake, start and update settings each their chance to
        // run, and show that NONE stays put through all of them.
        _world.Step();
        _world.Step();
        Assert.Equal(new Point3(endX, endY, 3), node.Position);
    }

    [Fact]
    public void A_node_placed_relative_keeps_its_share_of_the_view()
    {
        CameraAspectNormalizer.Measure(1, 10);
        // Half of DefaultSizeX out from the centre must become half of the measured 1 × 10, which
        // is 5.
        var node = new SceneNode("Placed") { Position = new Point3(CameraAspectNormalizer.DefaultSizeX / 2, -5, 0) };
        var fixer = node.AddComponent<UiPlacementFixer>();
        (fixer.SnapX, fixer.SnapY) = (UiPlacementFixer.eSnapPropertiesX.RELATIVE, UiPlacementFixer.eSnapPropertiesY.RELATIVE);
        fixer.Set();
        Assert.Equal((5f, -5f), (MathF.Round(node.Position.X, 4), MathF.Round(node.Position.Y, 4)));
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_gets_one_of_the_screen_s_size()
    {
        var node = new SceneNode("AreaCamera");
        node.SetActive(false);
        var camera = node.AddComponent<Camera2D>();
        // Deliberately tiny and set before waking, so the test sees it replaced by a texture of
        // the screen's size that keeps the name.
        camera.TargetTexture = RenderTargets.Create("area", 16, 16);
        var resize = node.AddComponent<ResizeRenderTexture>();
        node.SetActive(true);
        Assert.Same(resize.RenderTexture, camera.TargetTexture);
        Assert.Equal(("area", Screen.Width, Screen.Height), (camera.TargetTexture!.Name, camera.TargetWidth, camera.TargetHeight));
    }
}
