/*
 * Builds the frame node with its four pictures and four quarter renderers, which stay hidden until
 * AdjustCorner picks a picture for each.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class TeacupShelfBorder
{
    /// <summary>A frame piece on a shelf tile: four quarter pictures over the cups, each mirrored from the upper left.</summary>
    internal static TeacupShelfBorder Build(SceneNode parent)
    {
        var node = new SceneNode("Frame", parent);
        var border = node.AddComponent<TeacupShelfBorder>();
        border._outer = BoardArt.Get("obstacles/teacup_shelf_frame_outer");
        border._top = BoardArt.Get("obstacles/teacup_shelf_frame_top");
        border._left = BoardArt.Get("obstacles/teacup_shelf_frame_left");
        border._inner = BoardArt.Get("obstacles/teacup_shelf_frame_inner");
        // The order must match the sides table in AdjustCorner, as the two are paired by index:
        // entry 1 sits at (0.25, 0.25), is flipped in X, and serves RIGHT, ABOVE and TOP_RIGHT.
        var places = new[] { (-0.25f, 0.25f, false, false), (0.25f, 0.25f, true, false), (-0.25f, -0.25f, false, true), (0.25f, -0.25f, true, true) };
        for (var i = 0; i < 4; i++)
        {
            var (x, y, flipX, flipY) = places[i];
            var quarter = node.Sprite("obstacles/teacup_shelf_frame_top", "Obstacles", 8, "Quarter" + i);
            quarter.Node.LocalPosition = new Point3(x, y, 0);
            quarter.FlipX = flipX;
            quarter.FlipY = flipY;
            quarter.Enabled = false;
            border._quarters[i] = quarter;
        }
        return border;
    }
}
