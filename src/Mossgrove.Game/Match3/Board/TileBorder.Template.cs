using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class TileBorder
{
    // The same four for every cell; each corner is made from its plan when the outline first shows it.
    private static readonly CornerPlan[] OuterCorners =
    {
        new(CornerType.TOP_LEFT, "board/frame_corner_outer_tl", new[] { DrawDirection.RIGHT, DrawDirection.DOWN }),
        new(CornerType.TOP_RIGHT, "board/frame_corner_outer_tr", new[] { DrawDirection.LEFT, DrawDirection.DOWN }),
        new(CornerType.BOTTOM_RIGHT, "board/frame_corner_outer_br", new[] { DrawDirection.LEFT, DrawDirection.UP }),
        new(CornerType.BOTTOM_LEFT, "board/frame_corner_outer_bl", new[] { DrawDirection.UP, DrawDirection.RIGHT }),
    };

    /// <summary>Four outer corners, each casting along both sides it joins.</summary>
    internal static void Build(TileBorder border)
    {
        border._borderCornerLayers = 1 << Tile.BorderCornerLayer;
        border._doGrowTopBorders = false;
        border._borderLineMould = parent =>
        {
            var line = parent.Sprite("board/frame_line", "Board", 2, "Line");
            line.Node.Layer = 0;
            return line;
        };
        border.PlanCorners(OuterCorners);
    }
}
