/*
 * Checks the dynamite box from its first stick to the blast that follows the last one. Hits go in
 * through the tiles, and the results are read from the goal count, the box's Sticks by colour and,
 * once the box is spent, the DynamiteBoxBomb that appears under the board view. The blast runs
 * over many frames, so the second test steps the board and compares the cells reached so far after
 * each step.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.Blockers.BlockerBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

[Collection("Match3")]
public sealed class DynamiteBoxTests
{
    /// <summary>
    /// Sticks maps a colour to its remaining sticks, so this sums the lists over all colours.
    /// </summary>
    private static int Standing(DynamiteBoxObstacle box) => box.Sticks.Values.Sum(l => l.Count);

    [Fact]
    public void A_match_lights_one_stick_of_its_colour_once_and_a_colour_the_box_lacks_lights_nothing()
    {
        using var f = Build(7, 7, At("DYNAMITEBOX", 2, 2));
        var box = On<DynamiteBoxObstacle>(f, 2, 2);
        // The same object on (2,2) and (3,3) shows that the box spans two tiles each way.
        Assert.Same(box, On<DynamiteBoxObstacle>(f, 3, 3));
        Assert.Equal((8, 8), (box.HitsRemaining, Standing(box)));
        var red = MatchOf(f, PieceType.RED, (1, 2), (1, 3), (1, 4));
        f.Tile(2, 2).MatchObstaclesAdjacent(red, 1);
        // The same match object touches a second tile of the box, and still only one stick goes.
        f.Tile(2, 3).MatchObstaclesAdjacent(red, 1);
        Assert.Equal((1, 1), (Goal(GoalType.DYNAMITEBOX), box.Sticks[PieceType.RED].Count));
        f.Tile(2, 2).MatchObstaclesAdjacent(MatchOf(f, PieceType.RED, (1, 2), (1, 3), (1, 4)), 1);
        // A colour's entry is removed with its last stick, so tests must look for the key instead
        // of a count of zero.
        Assert.False(box.Sticks.ContainsKey(PieceType.RED));
        f.Tile(2, 2).MatchObstaclesAdjacent(MatchOf(f, PieceType.RED, (1, 2), (1, 3), (1, 4)), 1);
        f.Tile(2, 2).MatchObstaclesAdjacent(MatchOf(f, PieceType.PURPLE, (1, 2), (1, 3), (1, 4)), 1);
        Assert.Equal((2, 6), (Goal(GoalType.DYNAMITEBOX), box.HitsRemaining));
        // A powerup needs no colour: it takes one of the six sticks left, although red is used up.
        f.Tile(3, 3).MatchObstacles(Powerup(), 1);
        Assert.Equal((3, 5), (Goal(GoalType.DYNAMITEBOX), Standing(box)));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(9, 20)]
    [InlineData(7, 14)]
    public void The_last_stick_sets_off_a_blast_that_sweeps_the_board_in_lines_then_rings(int size, int waves)
    {
        using var f = Build(size, size, At("DYNAMITEBOX", 3, 3));
        // Nine hits against eight sticks: the goal stops at 8.
        f.Tile(3, 3).MatchObstacles(Powerup(), 9);
        Assert.Equal(8, Goal(GoalType.DYNAMITEBOX));
        // The box keeps its tiles after the goal is full and gives them up by the time the bomb
        // exists.
        Assert.True(f.Tile(3, 3).HasObstacle());
        DynamiteBoxBomb? bomb = null;
        f.StepUntil(() => (bomb = f.View.Node.GetComponentInChildren<DynamiteBoxBomb>()) != null, 120);
        Assert.False(f.Tile(3, 3).HasObstacle());
        Assert.Equal((waves, new CellPos(3, 3)), (bomb!.RadiusUsed, bomb.BoardPos));
        // When the bomb appears, each piece on the board is either held by it or already being
        // consumed.
        Assert.All(f.Board.GetAllTiles().Where(t => t.Piece != null), t => Assert.True(t.Piece!.IsInHoldBySource(bomb) || t.Piece.IsBeingConsumed()));
        f.Step();
        // The first step reaches the eight cells that share a side with the 2x2 box, and the next
        // adds the four diagonal corners. The third goes one cell further out along the same
        // lines. Order matters in these comparisons.
        Assert.Equal(new[] { (2, 3), (3, 2), (2, 4), (3, 5), (5, 3), (4, 2), (5, 4), (4, 5) }.Select(c => new CellPos(c.Item1, c.Item2)), bomb.Reached);
        f.Step();
        Assert.Equal(new[] { (2, 2), (2, 5), (5, 2), (5, 5) }.Select(c => new CellPos(c.Item1, c.Item2)), bomb.Reached.Skip(8));
        f.Step();
        Assert.Equal(new[] { (1, 3), (3, 1), (1, 4), (3, 6), (6, 3), (4, 1), (6, 4), (4, 6) }.Select(c => new CellPos(c.Item1, c.Item2)), bomb.Reached.Skip(12).Take(8));
        f.StepUntil(() => bomb == null, 180);
        // The four cells under the box are not in Reached, so a 9x9 board gives 77. The bomb
        // compares equal to null once destroyed, but its list can still be read.
        Assert.Equal(size * size, bomb!.Reached.Count + 4);
        f.StepSeconds(2);
        Assert.True(f.Board.IsBoardAtRest(true));
        Assert.Empty(f.Errors);
    }
}
