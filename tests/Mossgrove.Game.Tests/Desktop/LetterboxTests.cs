using Mossgrove.Desktop;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    // window, then the surface's place in it: bars at the sides for wide windows, above and below for tall ones.
    [InlineData(1280, 720, 437.5f, 0f, 405f, 720f)]
    [InlineData(540, 960, 0f, 0f, 540f, 960f)]
    [InlineData(1080, 2400, 0f, 240f, 1080f, 1920f)]
    [InlineData(100, 100, 21.875f, 0f, 56.25f, 100f)]
    // Bars of under 6 pixels: the surface covers the window instead, 10 of its pixels beyond the top and the foot.
    [InlineData(1080, 1900, 0f, -10f, 1080f, 1920f)]
    public void The_surface_fills_the_window_on_one_axis_and_is_centred_on_the_other_or_covers_a_window_of_nearly_its_shape(int w, int h, float x, float y, float width, float height)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, width, height), (box.X, box.Y, box.Width, box.Height));
        Assert.Equal(9f / 16f, box.Width / box.Height, 3);
    }

    [Fact]
    public void Window_points_map_to_surface_pixels_from_the_lower_left_and_bars_lie_outside()
    {
        var box = Letterbox.Fit(1280, 720);
        AssertPoint(new Point2(0, 0), box.WindowToSurface(437.5f, 720));
        AssertPoint(new Point2(1080, 1920), box.WindowToSurface(842.5f, 0));
        AssertPoint(new Point2(540, 960), box.WindowToSurface(640, 360));
        var inBar = box.WindowToSurface(100, 360);
        Assert.True(inBar.X < 0 && !Letterbox.OnSurface(inBar));
        // Outside the window (a drag that left it) the point is held at the window's edge.
        AssertPoint(box.WindowToSurface(1280, 0), box.WindowToSurface(5000, -300));
    }

    [Fact]
    public void Clips_become_window_rectangles_that_cover_them_and_stay_inside_the_window()
    {
        var box = Letterbox.Fit(1280, 720);
        Assert.Equal((437, 0, 406, 720), box.Viewport);
        // The lower half of the surface is the lower half of the window.
        Assert.Equal((437, 360, 406, 360), box.SurfaceToWindow(new RectF(0, 0, 1080, 960)));
        Assert.Equal((0, 0, 1280, 720), box.SurfaceToWindow(new RectF(-5000, -5000, 20000, 20000)));
    }

    private static void AssertPoint(Point2 expected, Point2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
