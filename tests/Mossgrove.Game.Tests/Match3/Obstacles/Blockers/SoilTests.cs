/*
 * Covers soil, where each tile wears down on its own until one is dug out and the rest of the
 * patch follows by itself. The obstacle holds the hits of its first tile and a helper holds those
 * of each other tile. When a tile reaches zero the patch starts clearing outwards in timed waves,
 * so the tests step frames and record when each tile becomes free. Each cleared tile counts one
 * goal unit.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.Blockers.BlockerBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

[Collection("Match3")]
public sealed class SoilTests
{
    /// <summary>
    /// Makes a patch of any shape. The first cell is the obstacle's own position and must also be
    /// in TilePositions, which lists the whole patch.
    /// </summary>
    private static SpecifiedObstaclePosition Patch(params (int X, int Y)[] cells)
    {
        var soil = At("SOIL", cells[0].X, cells[0].Y);
        soil.TilePositions = cells.Select(c => new TilePosition { PositionX = c.X, PositionY = c.Y }).ToList();
        return soil;
    }

    [Fact]
    public void A_single_tile_wears_through_its_stages_and_breaks_on_the_fifth_hit()
    {
        using var f = Build(4, 4, At("SOIL", 1, 1));
        var soil = On<SoilObstacle>(f, 1, 1);
        var stages = new List<int> { soil.ShownStage };
        for (var i = 0; i < 4; i++)
        {
            // Unlike a safe, soil takes a direct hit from any source, so a plain object is enough.
            f.Tile(1, 1).MatchObstacles(new object(), 1);
            stages.Add(soil.ShownStage);
        }
        // The stage is the hits left less one: five hits show 4, and one hit shows 0.
        Assert.Equal(new[] { 4, 3, 2, 1, 0 }, stages);
        // An empty match has no tiles and no colour to go by, and it still wears the soil.
        f.Tile(1, 1).MatchObstaclesAdjacent(new Match(), 1);
        Assert.Equal(1, Goal(GoalType.SOIL));
        Assert.False(f.Tile(1, 1).HasObstacle());
        f.Step(2);
        Assert.True(soil == null);
    }

    [Fact]
    public void A_dug_out_tile_clears_an_l_shaped_patch_in_waves_that_ignore_hits()
    {
        using var f = Build(5, 5, Patch((1, 1), (2, 1), (3, 1), (3, 2)));
        var soil = On<SoilObstacle>(f, 1, 1);
        // Four cells give three helpers, because the first tile belongs to the soil itself.
        Assert.Equal(3, soil.Helpers.Count);
        Assert.All(soil.Helpers.Values, h => Assert.Equal(5, h.HitsRemaining));
        // A match beside two tiles wears each of them once.
        var match = MatchOf(f, PieceType.RED, (0, 0), (1, 0), (2, 0));
        f.Tile(1, 1).MatchObstaclesAdjacent(match, 1);
        f.Tile(2, 1).MatchObstaclesAdjacent(match, 1);
        // The match wore the two tiles it touched, from 5 to 4, and left (3,1) at 5.
        Assert.Equal((4, 4, 5), (soil.HitsRemaining, soil.Helpers[f.Tile(2, 1)].HitsRemaining, soil.Helpers[f.Tile(3, 1)].HitsRemaining));
        f.Tile(1, 1).MatchObstacles(new object(), 7);
        Assert.True(soil.IsMatching);
        Assert.False(f.Tile(1, 1).HasObstacle());
        Assert.True(f.Tile(2, 1).HasObstacle());
        // This would dig out the far end early if it counted. It is ignored because the patch is
        // already clearing, so (3,2) must still be the last to go.
        f.Tile(3, 2).MatchObstacles(new object(), 9);
        var freed = new List<int>();
        for (var frame = 0; frame < 60 && freed.Count < 3; frame++)
        {
            f.Step();
            foreach (var cell in new[] { (2, 1), (3, 1), (3, 2) })
            {
                // A cell is recorded as x * 10 + y, so (2,1) becomes 21, and only on the first
                // frame it is free.
                if (!f.Tile(cell.Item1, cell.Item2).HasObstacle() && freed.Count < 3 && !freed.Contains(cell.Item1 * 10 + cell.Item2))
                    freed.Add(cell.Item1 * 10 + cell.Item2);
            }
        }
        // The order follows the path through the patch from the tile that was dug out: one step,
        // two steps, then three round the bend.
        Assert.Equal(new[] { 21, 31, 32 }, freed);
        Assert.Equal(4, Goal(GoalType.SOIL));
        f.Step(2);
        Assert.True(soil == null);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Waves_are_a_beat_apart_and_the_board_waits_for_the_last()
    {
        using var f = Build(5, 5, At("SOIL", 1, 1, 3, 1));
        f.Tile(1, 1).MatchObstacles(new object(), 5);
        Assert.True(f.Tile(2, 1).HasObstacle());
        // The next tile goes between 0.1 and 0.2 seconds after the first, and the one beyond it by
        // 0.4.
        f.StepSeconds(0.1f);
        Assert.True(f.Tile(2, 1).HasObstacle());
        // Pieces must not settle as if play were over while tiles are still waiting for their
        // wave.
        Assert.False(f.Board.IsBoardAtRest(true));
        f.StepSeconds(0.1f);
        Assert.False(f.Tile(2, 1).HasObstacle());
        Assert.True(f.Tile(3, 1).HasObstacle());
        f.StepSeconds(0.2f);
        Assert.False(f.Tile(3, 1).HasObstacle());
        Assert.Equal(3, Goal(GoalType.SOIL));
    }
}
