/*
 * Checks how the outline of a region is pieced together from four quarters of a cell. A 3 x 3 grid
 * of neighbours goes into the tiler, which picks a segment kind for each quarter from the three
 * neighbours touching it, using a table that maps neighbour masks to segments. The tests cover the
 * kinds chosen, the completeness of the table, and the kind a quarter remembers once it goes
 * blank.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using static Mossgrove.Core.SpriteAutotiler;

namespace Mossgrove.Game.Tests.Core;

[Collection(CoreWorldCollection.Name)]
public sealed class AutotilerTests : IDisposable
{
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>A 3 x 3 grid from three rows written top row first, "#" for a cell of the region.</summary>
    private static bool[,] Grid(string top, string middle, string bottom)
    {
        // The rows are turned over because y grows upwards in the grid: grid[1, 2] is the middle
        // cell of the top row. Each row needs at least three characters, or the indexing throws.
        var rows = new[] { bottom, middle, top };
        var grid = new bool[3, 3];
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
                grid[x, y] = rows[y][x] == '#';
        return grid;
    }

    /// <summary>
    /// Take ".#.", "##.", "...": the upper left quarter has its top and left neighbours but not the
    /// corner, so INNER; the next two have one side each, so STRAIGHT; the last has neither, so
    /// OUTER. A corner alone changes nothing, and the middle cell does not affect the result.
    /// </summary>
    [Theory]
    // Quarters in the order upper left, upper right, bottom left, bottom right.
    [InlineData("...", ".#.", "...", "OUTER OUTER OUTER OUTER")]
    [InlineData("#.#", ".#.", "#.#", "OUTER OUTER OUTER OUTER")]
    [InlineData("...", "###", "...", "STRAIGHT STRAIGHT STRAIGHT STRAIGHT")]
    [InlineData(".#.", "##.", "...", "INNER STRAIGHT STRAIGHT OUTER")]
    [InlineData("###", "###", "###", "NONE NONE NONE NONE")]
    [InlineData("###", "#.#", "###", "NONE NONE NONE NONE")]
    public void Each_quarter_takes_the_segment_its_three_neighbours_call_for(string top, string middle, string bottom, string kinds)
    {
        var tiler = OutlineAutotile.AddTo(new SceneNode("Cell"), OutlineAutotile.Table, SortingLayers.Default, 0, onFirstUse: true);
        tiler.BuildTileQuad8Directions(Grid(top, middle, bottom));
        var sectors = new[] { TileQuadSector.UP_LEFT, TileQuadSector.UP_RIGHT, TileQuadSector.BOT_LEFT, TileQuadSector.BOT_RIGHT };
        Assert.Equal(kinds, string.Join(' ', sectors.Select(tiler.GetQuadSegmentType)));
        // A quarter no segment has reached is not made at all.
        for (var i = 0; i < 4; i++)
            Assert.Equal(kinds.Split(' ')[i] != "NONE", tiler.Renderers[i]?.Sprite is not null);
    }

    [Fact]
    public void The_table_gives_every_mask_but_the_full_one_exactly_one_mirrored_segment()
    {
        var table = OutlineAutotile.CreateTable();
        Assert.Equal(4, table.TileMetaData.Count);
        // Masks with all three neighbours of a quarter present. For the upper left, 104 = 8 + 32 +
        // 64: left, corner and top.
        var full = new Dictionary<TileQuadSector, int> { [TileQuadSector.UP_LEFT] = 104, [TileQuadSector.UP_RIGHT] = 208, [TileQuadSector.BOT_LEFT] = 11, [TileQuadSector.BOT_RIGHT] = 22 };
        foreach (var quad in table.TileMetaData)
        {
            var listed = quad.SectorMetaData.SelectMany(s => s.DirectionalValues).ToList();
            // Three neighbours give 8 masks, and leaving out the full one makes 7. The distinct
            // count and the plain count together rule out a mask listed twice, which would make
            // the choice ambiguous.
            Assert.Equal(7, listed.Distinct().Count());
            Assert.Equal(7, listed.Count);
            Assert.DoesNotContain(full[quad.QuadSector], listed);
            // Only the right-hand quarters are flipped.
            Assert.All(quad.SectorMetaData, s => Assert.Equal(quad.QuadSector is TileQuadSector.UP_RIGHT or TileQuadSector.BOT_RIGHT, s.FlipX));
        }
    }

    [Fact]
    public void A_blank_quarter_keeps_its_last_kind_until_the_outline_is_hidden()
    {
        var tiler = OutlineAutotile.AddTo(new SceneNode("Cell"), OutlineAutotile.Table, SortingLayers.Default, 0);
        tiler.BuildTileQuad8Directions(Grid("...", ".#.", "..."));
        tiler.BuildTileQuad8Directions(Grid("###", "###", "###"));
        // The sprite is cleared but the kind is still OUTER, so the kind alone does not tell
        // whether a quarter is showing.
        Assert.Equal(SegmentType.OUTER, tiler.GetQuadSegmentType(TileQuadSector.UP_LEFT));
        Assert.Null(tiler.Renderers[0]!.Sprite);
        tiler.HideAllSectors();
        Assert.Equal(SegmentType.NONE, tiler.GetQuadSegmentType(TileQuadSector.UP_LEFT));
    }
}
