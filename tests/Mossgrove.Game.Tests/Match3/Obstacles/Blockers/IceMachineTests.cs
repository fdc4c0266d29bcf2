/*
 * Covers the ice machine, a line of tiles that gets shorter with each hit, and the steel pipe,
 * which shares its shape but takes only powerups. A hit lowers HitsRemaining at once, while the
 * tile it frees opens only after the shrink has played, so the tests step time between the hit and
 * the tile check. The goal is counted when the machine itself breaks, not for each hit.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.Blockers.BlockerBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

[Collection("Match3")]
public sealed class IceMachineTests
{
    /// <summary>
    /// Tells whether pieces can fall through the tile, which is how these tests see that the ice
    /// has left it.
    /// </summary>
    private static bool Blocked(BoardFixture f, int x, int y) => f.Tile(x, y).ObstacleBlocksFalling();

    /// <summary>
    /// The position is the machine's own end and the ice runs from it in the given direction. LEFT
    /// from x = 4 with length 3 covers 4, 3 and 2, so the farthest tile is x = 2. UP goes towards
    /// higher y.
    /// </summary>
    [Theory]
    [InlineData("RIGHT", 1, 2, 3, 1, 3, 2)]
    [InlineData("LEFT", 4, 2, 3, 1, 2, 2)]
    [InlineData("UP", 2, 1, 1, 3, 2, 3)]
    [InlineData("DOWN", 2, 4, 1, 3, 2, 2)]
    public void Each_hit_shrinks_the_ice_and_frees_the_farthest_tile_and_the_last_breaks_the_machine(
        string direction, int x, int y, int width, int height, int farX, int farY)
    {
        var length = Math.Max(width, height);
        using var f = Build(6, 6, At("ICEMACHINE", x, y, width, height, direction: direction));
        var machine = On<IceMachineObstacle>(f, x, y);
        // A length of 3 gives two hits and two helpers, one for each tile beyond the machine's
        // own.
        Assert.Equal((length - 1, length - 1), (machine.HitsRemaining, machine.Helpers.Count));
        Assert.True(Blocked(f, farX, farY));
        // A match along the machine touches several of its tiles and hits it once.
        var side = MatchOf(f, PieceType.RED, (0, 0), (0, 1), (0, 2));
        // The tiles are copied to a list first, so a hit that changes machine.Tiles cannot break
        // the loop.
        foreach (var tile in machine.Tiles.ToList())
            tile.MatchObstaclesAdjacent(side, 1);
        Assert.Equal(length - 2, machine.HitsRemaining);
        // The hit is already counted, but the far tile still blocks until the shrink has played.
        Assert.True(Blocked(f, farX, farY));
        f.StepSeconds(0.4f);
        Assert.False(Blocked(f, farX, farY));
        // Three hits against the one that is left: the count stops at 0 instead of going negative.
        f.Tile(x, y).MatchObstacles(Powerup(), 3);
        Assert.Equal(0, machine.HitsRemaining);
        // The board must not count as at rest while the break plays, or play could go on around a
        // machine that is still there.
        Assert.False(f.Board.IsBoardAtRest(true));
        f.StepSeconds(1f);
        Assert.Equal(1, Goal(GoalType.ICEMACHINE));
        Assert.False(Blocked(f, x, y));
        Assert.True(f.Board.IsBoardAtRest(true));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Hits_after_the_last_one_are_not_taken_and_queue_nothing_behind_the_break()
    {
        // A length of 2 has a single hit, so the first powerup already starts the break and the
        // next two hits find nothing to take.
        using var f = Build(6, 6, At("ICEMACHINE", 1, 1, 2, 1, direction: "RIGHT"));
        var machine = On<IceMachineObstacle>(f, 1, 1);
        f.Tile(1, 1).MatchObstacles(Powerup(), 1);
        f.Tile(2, 1).MatchObstacles(Powerup(), 1);
        f.Tile(1, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.RED, (0, 0), (0, 1), (0, 2)), 1);
        Assert.Equal((0, Obstacle.DamageStates.MATCH), (machine.HitsRemaining, machine.DamageState));
        f.StepSeconds(1f);
        // A goal of exactly 1 shows that the extra hits did not count the machine again.
        Assert.Equal(1, Goal(GoalType.ICEMACHINE));
        Assert.True(machine == null);
    }

    [Fact]
    public void Two_hits_in_one_frame_shrink_one_after_the_other_and_free_two_tiles()
    {
        // Length 4 starts with three hits. Two in one frame leave 1, and the shrinks play in turn:
        // x = 3 is open after 0.3 seconds, x = 2 only after 0.6.
        using var f = Build(6, 6, At("ICEMACHINE", 0, 2, 4, 1, direction: "RIGHT"));
        var machine = On<IceMachineObstacle>(f, 0, 2);
        f.Tile(1, 2).MatchObstacles(Powerup(), 1);
        f.Tile(2, 2).MatchObstacles(Powerup(), 1);
        f.StepSeconds(0.3f);
        Assert.False(Blocked(f, 3, 2));
        Assert.True(Blocked(f, 2, 2));
        f.StepSeconds(0.3f);
        Assert.False(Blocked(f, 2, 2));
        // The shown ice length ends equal to the hits left, so view and count agree once the queue
        // is empty.
        Assert.Equal((1, 1f), (machine.HitsRemaining, machine.CurrentView!.IceLength));
    }

    [Fact]
    public void A_square_machine_is_reported_and_never_stands_on_the_board()
    {
        // With equal sides there is no long axis for the ice to run along, so the level error is
        // logged and the tile stays empty.
        using var f = Build(6, 6, At("ICEMACHINE", 1, 1, 2, 2, direction: "RIGHT"));
        Assert.Contains(f.Errors, e => e.Contains("has equal width and height"));
        Assert.False(f.Tile(1, 1).HasObstacle());
    }

    [Fact]
    public void A_steel_pipe_ignores_matches_on_and_beside_it_but_powerups_dent_it()
    {
        using var f = Build(6, 6, At("STEELPIPE", 1, 1, 3, 1, direction: "RIGHT"));
        var pipe = On<SteelPipeObstacle>(f, 1, 1);
        f.Tile(2, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.RED, (0, 0), (0, 1), (0, 2)), 1);
        // A plain object is neither a match nor a powerup; it stands for any other source of a
        // direct hit.
        f.Tile(2, 1).MatchObstacles(new object(), 1);
        Assert.Equal(2, pipe.HitsRemaining);
        f.Tile(3, 1).MatchObstacles(Powerup(), 1);
        f.Tile(1, 1).MatchObstacles(Powerup(), 1);
        f.StepSeconds(1.2f);
        // The pipe counts towards its own goal and leaves the ice machine's alone.
        Assert.Equal((1, 0), (Goal(GoalType.STEELPIPE), Goal(GoalType.ICEMACHINE)));
        Assert.Empty(f.Errors);
    }
}
