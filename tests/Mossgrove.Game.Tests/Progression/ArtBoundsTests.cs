using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Progression;

/// <summary>Where a reveal's sparkles go: one burst over each painted part of the restored layer.</summary>
public sealed class ArtBoundsTests
{
    [Fact]
    public void Parts_apart_left_to_right_each_get_their_own_centre_and_touching_parts_one()
    {
        // 100 x 40 pixels at 10 per unit, pivoted at the middle: blocks at x 0..19 and 80..99 (rows 10..29), a gap between.
        var pixels = new byte[100 * 40 * 4];
        void Paint(int fromX, int toX)
        {
            for (var y = 10; y < 30; y++)
                for (var x = fromX; x <= toX; x++)
                    pixels[(y * 100 + x) * 4 + 3] = 255;
        }
        Paint(0, 19);
        Paint(80, 99);
        var apart = new Sprite("apart", new Texture("apart", 100, 40, pixels), new RectF(0, 0, 100, 40), 10, new Point2(0.5f, 0.5f));
        var centres = ArtBounds.OpaqueClusters(apart);
        Assert.Equal(2, centres.Count);
        Assert.InRange(centres[0].X, -4.2f, -3.8f);
        Assert.InRange(centres[1].X, 3.8f, 4.2f);
        Assert.All(centres, c => Assert.InRange(c.Y, -0.5f, 0.5f));
        // Two blocks of 2 x 2 units: what they paint, not the box around both.
        Assert.InRange(ArtBounds.PaintedArea(apart), 7f, 9f);

        Paint(20, 79);
        var joined = new Sprite("joined", new Texture("joined", 100, 40, pixels), new RectF(0, 0, 100, 40), 10, new Point2(0.5f, 0.5f));
        Assert.Single(ArtBounds.OpaqueClusters(joined));
    }
}
