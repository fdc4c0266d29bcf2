using Mossgrove.Core;
using Mossgrove.Engine;
using static Mossgrove.Core.SpriteAutotiler;

namespace Mossgrove.Match3;

/// <summary>
/// The earth bed under a soil patch, joined across its tiles: each quarter of a cell draws a rounded outer
/// corner, a straight rim, a small inner corner or plain earth, from its three neighbours on that corner. The
/// pieces are drawn for the upper-left quarter and mirrored into the others.
/// </summary>
public static class SoilAutotile
{
    public const string TableName = "SoilAutotile";

    private static readonly (TileQuadSector Sector, DirectionalValues H, DirectionalValues V, DirectionalValues D, bool FlipX, bool FlipY)[] Quarters =
    {
        (TileQuadSector.UP_LEFT, DirectionalValues.LEFT, DirectionalValues.UP, DirectionalValues.UP_LEFT, false, false),
        (TileQuadSector.UP_RIGHT, DirectionalValues.RIGHT, DirectionalValues.UP, DirectionalValues.UP_RIGHT, true, false),
        (TileQuadSector.BOT_LEFT, DirectionalValues.LEFT, DirectionalValues.BOT, DirectionalValues.BOT_LEFT, false, true),
        (TileQuadSector.BOT_RIGHT, DirectionalValues.RIGHT, DirectionalValues.BOT, DirectionalValues.BOT_RIGHT, true, true),
    };

    static SoilAutotile() => Resources.RegisterBlueprint(TableName, CreateTable);

    public static AutoTileMetaDataBlueprint Table => Resources.Load<AutoTileMetaDataBlueprint>(TableName)!;

    public static AutoTileMetaDataBlueprint CreateTable()
    {
        var table = new AutoTileMetaDataBlueprint { Name = TableName };
        foreach (var q in Quarters)
        {
            int h = (int)q.H, v = (int)q.V, d = (int)q.D;
            AutoTileMetaData Segment(SegmentType type, string piece, params int[] masks) => new()
            {
                DirectionalValues = masks.ToList(),
                SegmentType = type,
                SpriteSegment = BoardArt.Get("obstacles/soil_bed_" + piece),
                FlipX = q.FlipX,
                FlipY = q.FlipY,
            };
            table.TileMetaData.Add(new AutoTileQuadData
            {
                QuadSector = q.Sector,
                SectorMetaData =
                {
                    Segment(SegmentType.OUTER, "outer", 0, d),
                    Segment(SegmentType.STRAIGHT, "edge_top", h, h + d),
                    Segment(SegmentType.STRAIGHT, "edge_left", v, v + d),
                    Segment(SegmentType.INNER, "inner", h + v),
                    Segment(SegmentType.NONE, "fill", h + v + d),
                },
            });
        }
        return table;
    }

    /// <summary>The 3 by 3 grid [dx + 1, dy + 1] of which cells around the tile belong to the same patch.</summary>
    public static bool[,] Adjacency(Tile tile, Func<Tile, bool> belongs)
    {
        var grid = new bool[3, 3];
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                var other = Board.Instance?.GetTile(tile.BoardPos.X + dx, tile.BoardPos.Y + dy);
                grid[dx + 1, dy + 1] = (dx == 0 && dy == 0) || (other != null && belongs(other));
            }
        }
        return grid;
    }
}
