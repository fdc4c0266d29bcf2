using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class ScreenFittingTests
{
    private static readonly Point2 Target = new(1334, 2320);
    private static readonly Point2 Max = new(1740, 2892);

    [Theory]
    [InlineData(1080, 2400, 2400f / 2892)]
    [InlineData(1536, 2048, 1536f / 1740)]
    [InlineData(1080, 1920, 1080f / 1334)]
    [InlineData(1200, 1920, 1920f / 2320)]
    public void The_canvas_scale_keeps_the_logical_size_within_its_bounds(int w, int h, float factor) =>
        Assert.Equal(factor, AutoClampCanvasScaler.FactorFor(w, h, Target, Max), 5);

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
        Assert.Equal(8.002f, GeneratedRenderTexture.CameraSizeFor(2048f / 2732, (1736, 2894), 10), 3);
        Assert.Equal(10f, GeneratedRenderTexture.CameraSizeFor(1080f / 2400, (1736, 2894), 10), 3);
        Assert.Equal(11.111111f, AdjustCameraToScreen.SizeFor(10, 1080, 2400), 4);
        Assert.Equal(5f, FitCameraToScreen.SizeFor(5, 0.5625f, 0.5625f), 4);
        // A 1080 × 1920 phone is tall enough to centre and limit; a 4:3 tablet is not.
        Assert.True(AspectRatioElementCenterer.IsTall(1080f / 1920, new Point2(9, 16), 0.05f));
        Assert.False(AspectRatioElementCenterer.IsTall(1536f / 2048, new Point2(9, 16), 0.05f));
        Assert.Equal(AspectMode.HeightControlsWidth, AutoAdjustingAspectRatioFitter.ModeFor(0.75f, new Point2(1536, 2048)));
        Assert.Equal(1f, ScaleUpToFillRect.ScaleFor(new Point2(100, 100), new Point2(400, 400)));
    }
}
