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
        var (half, w, h) = Mipmaps.Halve(pixels, 2, 2);
        Assert.Equal((1, 1), (w, h));
        Assert.Equal(new byte[] { 64, 0, 0, 64 }, half);

        var (row, rw, rh) = Mipmaps.Halve(new byte[3 * 1 * 4], 3, 1);
        Assert.Equal((1, 1, 4), (rw, rh, row.Length));
    }

    [Fact]
    public void The_frame_signature_changes_with_anything_shown_and_only_then()
    {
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
        Assert.NotEqual(still, FrameSignature.Of(Frame(Rgba.White, 5), 801, 600));
    }
}
