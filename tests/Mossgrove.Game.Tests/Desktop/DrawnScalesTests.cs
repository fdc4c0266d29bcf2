using Mossgrove.Desktop;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Desktop;

/// <summary>The detail a picture seen through a camera is made at follows the scale it is drawn at there.</summary>
public sealed class DrawnScalesTests
{
    private double _now;
    private readonly Texture _page = new("area", 1740, 2898, new byte[1740 * 2898 * 4]);

    private static DrawQuad Page(Texture texture, float scale) => RenderingTests.Quad(texture, 0, 0, texture.Width * scale, texture.Height * scale);

    /// <summary>Draws the page for <paramref name="seconds"/> at 20 frames a second, at a scale that may change per frame.</summary>
    private void Draw(DrawnScales scales, float seconds, Func<float, float> scale, bool alsoOnWindow = false)
    {
        for (var t = 0f; t < seconds; t += 0.05f)
        {
            scales.Note(_page, Page(_page, scale(t)), pixelsPerUnit: 1, onWindow: false);
            if (alsoOnWindow)
                scales.Note(_page, Page(_page, 1), pixelsPerUnit: 1, onWindow: true);
            scales.EndFrame();
            _now += 0.05;
        }
    }

    [Theory]
    // At rest: the scale at once, rounded down to a step so the page is never drawn smaller than its pixels.
    [InlineData("at rest", 0.6625f)]
    [InlineData("on the window too", float.PositiveInfinity)]
    // A camera that draws to the window for a frame before its target is set does not make the pictures twice.
    [InlineData("on the window for a frame", 0.6625f)]
    // Closer for less than the hold: a bounce makes nothing again.
    [InlineData("closer for a moment", 0.6625f)]
    // Gliding closer and holding there: made once for where it arrived, not for each step of the glide.
    [InlineData("glides closer and holds", 0.828f)]
    // Back from closer: the larger pages stay a few seconds, then follow.
    [InlineData("back after a while", 0.6625f)]
    [InlineData("back for a moment", 0.828f)]
    public void The_detail_follows_the_scale_drawn_once_it_holds(string story, float expected)
    {
        var scales = new DrawnScales(() => _now);
        const float rest = 0.6625f, close = 0.828f;
        Draw(scales, 0.5f, _ => rest, alsoOnWindow: story == "on the window too");
        switch (story)
        {
            case "on the window for a frame":
                Draw(scales, 0.05f, _ => rest, alsoOnWindow: true);
                Draw(scales, 1, _ => rest);
                break;
            case "closer for a moment":
                Draw(scales, 0.2f, _ => close);
                Draw(scales, 1, _ => rest);
                break;
            case "glides closer and holds":
                Draw(scales, 0.45f, t => rest + (close - rest) * t / 0.45f);
                Assert.Equal(DrawnScales.DetailFor(rest), _page.DrawnDetail);
                Draw(scales, 0.5f, _ => close);
                break;
            case "back after a while" or "back for a moment":
                Draw(scales, 0.5f, _ => close);
                Draw(scales, story == "back after a while" ? 3.5f : 2, _ => rest);
                break;
        }
        Assert.Equal(float.IsInfinity(expected) ? expected : DrawnScales.DetailFor(expected), _page.DrawnDetail);
        if (!float.IsInfinity(expected))
            Assert.InRange(expected - _page.DrawnDetail, 0, DrawnScales.Step);
    }

    [Fact]
    public void A_quads_scale_is_its_larger_sides_pixels_for_each_unit_of_its_picture()
    {
        // Half the page's width on a pass drawn at 0.5 pixels a unit, squashed to a quarter of its height.
        var quad = RenderingTests.Quad(_page, 0, 0, _page.Width * 0.5f, _page.Height * 0.25f);
        Assert.Equal(0.25f, DrawnScales.Scale(quad, _page, pixelsPerUnit: 0.5f), 4);
        Assert.Equal(0.25f, DrawnScales.Scale(quad, _page, pixelsPerUnit: 1f) / 2, 4);
    }
}
