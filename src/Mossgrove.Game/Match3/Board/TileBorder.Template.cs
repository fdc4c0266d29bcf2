using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class TileBorder
{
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
        border._corners.Add(TileBorderCorner.Create(border, CornerType.TOP_LEFT, "board/frame_corner_outer_tl", DrawDirection.RIGHT, DrawDirection.DOWN));
        border._corners.Add(TileBorderCorner.Create(border, CornerType.TOP_RIGHT, "board/frame_corner_outer_tr", DrawDirection.LEFT, DrawDirection.DOWN));
        border._corners.Add(TileBorderCorner.Create(border, CornerType.BOTTOM_RIGHT, "board/frame_corner_outer_br", DrawDirection.LEFT, DrawDirection.UP));
        border._corners.Add(TileBorderCorner.Create(border, CornerType.BOTTOM_LEFT, "board/frame_corner_outer_bl", DrawDirection.UP, DrawDirection.RIGHT));
    }
}
