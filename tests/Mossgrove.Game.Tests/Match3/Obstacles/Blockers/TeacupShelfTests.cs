/*
 * Covers the teacup shelf, which has one cup per tile but stands or falls as a whole. The shelf's
 * HitsRemaining counts all its cups, and a helper on each further tile tracks whether its own cup
 * is broken. Empty tiles stay blocked until the last cup goes, and then all of them are freed
 * together. The second test checks the frame, whose sides are worked out from which neighbouring
 * tiles belong to the same shelf.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.Blockers.BlockerBoard;
using BorderSide = Mossgrove.Match3.TileBorder.BorderSide;
using CornerType = Mossgrove.Match3.TileBorder.CornerType;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

[Collection("Match3")]
public sealed class TeacupShelfTests
{
    [Fact]
    public void Each_tile_loses_its_own_cup_once_and_the_last_cup_takes_the_shelf()
    {
        using var f = Build(5, 5, At("TEACUPSHELF", 1, 1, 2, 2));
        var shelf = On<TeacupShelfObstacle>(f, 1, 1);
        // A 2x2 shelf has four cups and three helpers, since the shelf itself stands for its first
        // tile.
        Assert.Equal((4, 3), (shelf.HitsRemaining, shelf.Helpers.Count));
        var match = MatchOf(f, PieceType.RED, (0, 1), (0, 2), (0, 3));
        f.Tile(1, 1).MatchObstaclesAdjacent(match, 1);
        f.Tile(1, 2).MatchObstaclesAdjacent(match, 1);
        // One match breaks two cups here because it touched two tiles; the limit of one hit per
        // match applies to each tile, not to the shelf.
        Assert.Equal((2, 2), (Goal(GoalType.TEACUPSHELF), shelf.HitsRemaining));
        // The tile that lost its cup is still covered but no longer takes hits, so the three hits
        // below change nothing.
        Assert.False(f.Tile(1, 2).GetObstacleOnTop()!.CanBeHit());
        Assert.True(f.Tile(2, 2).GetObstacleOnTop()!.CanBeHit());
        f.Tile(1, 2).MatchObstacles(Powerup(), 3);
        Assert.Equal(2, Goal(GoalType.TEACUPSHELF));
        // One rocket crossing the shelf breaks the cups it passes one by one.
        var rocket = Powerup();
        f.Tile(2, 1).MatchObstacles(rocket, 1);
        // One cup is left, so the tile is still blocked; the next hit frees all four.
        Assert.True(f.Tile(2, 2).HasObstacle());
        f.Tile(2, 2).MatchObstacles(rocket, 1);
        Assert.Equal(4, Goal(GoalType.TEACUPSHELF));
        Assert.All(new[] { (1, 1), (2, 1), (1, 2), (2, 2) }, c => Assert.False(f.Tile(c.Item1, c.Item2).HasObstacle()));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_frame_follows_the_shelf_shape_with_an_inner_corner_at_a_bend_and_sides_between_shelves()
    {
        // The three cells form an L with its bend at (0,0), and a separate one-tile shelf stands
        // at (2,0).
        var bent = At("TEACUPSHELF", 0, 0);
        bent.TilePositions = new List<TilePosition>
        {
            new() { PositionX = 0, PositionY = 0 }, new() { PositionX = 1, PositionY = 0 }, new() { PositionX = 0, PositionY = 1 },
        };
        using var f = Build(5, 5, bent, At("TEACUPSHELF", 2, 0));
        // The borders are read after the mode has started and two frames have run.
        f.Mode.StartMode();
        f.Step(2);
        var shelf = On<TeacupShelfObstacle>(f, 0, 0);
        // The shelf goes on to the right and above, so only the two outer sides are drawn.
        Assert.Equal(BorderSide.BELOW | BorderSide.LEFT, shelf.Border!.BorderMatrix);
        // Both (1,0) and (0,1) belong to the shelf but (1,1) does not, so the corner between them
        // is an inner one.
        Assert.Equal(CornerType.TOP_RIGHT, shelf.Border.FlippedCorners);
        var right = shelf.Helpers.Single(h => h.Tiles[0] == f.Tile(1, 0)).Border!;
        // The neighbouring shelf is another shelf: the side between them stays.
        Assert.Equal(BorderSide.ABOVE | BorderSide.BELOW | BorderSide.RIGHT, right.BorderMatrix);
        var other = On<TeacupShelfObstacle>(f, 2, 0);
        Assert.Equal(BorderSide.ABOVE | BorderSide.BELOW | BorderSide.LEFT | BorderSide.RIGHT, other.Border!.BorderMatrix);
        Assert.Empty(f.Errors);
    }
}
