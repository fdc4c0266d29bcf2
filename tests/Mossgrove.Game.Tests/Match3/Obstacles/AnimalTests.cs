/*
 * Checks how ducks, piggy banks, polar bears and frogs behave on a 6 x 6 board: when they leave,
 * what damages them and what each adds to its goal. Board makes the level, lets the test place
 * pieces and obstacles, and hands it to the shared Build helper with the goals to count. The tests
 * then call the hit and move callbacks directly instead of playing real swaps, and step for some
 * seconds so that falls and flights can end. Goals are read only after that wait.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class AnimalTests
{
    /// <summary>
    /// The shape callback runs before Build, so the pieces it adds are part of the starting board.
    /// </summary>
    private static BoardFixture Board(Action<LevelConfigFile> shape, params (GoalType, int)[] goals)
    {
        var level = BoardFixture.Level(6, 6);
        shape(level);
        return Build(level, goals);
    }

    [Fact]
    public void Ducks_leave_at_the_bottom_over_missing_cells_but_not_over_real_ones_nor_while_chained()
    {
        using var f = Board(l =>
        {
            // (0, 0) is on the bottom and (1, 1) has only a missing cell below it, so both leave.
            // (2, 1) stands over a real cell and (3, 0) is chained, so both stay, and the goal is
            // 2.
            l.SpecifiedPieces.AddRange(new[] { Piece("DUCK", 0, 0), Piece("DUCK", 1, 1), Piece("DUCK", 2, 1), Piece("DUCK", 3, 0) });
            l.MissingTiles.Add(new TilePosition { PositionX = 1, PositionY = 0 });
            l.Obstacles.Add(At("CHAIN", 3, 0));
        }, (GoalType.DUCK, 4));
        f.StepSeconds(2);
        Assert.Equal(2, Goal(GoalType.DUCK));
        // The cell may hold a refilled piece by now; the expression is null unless that piece is
        // still a duck.
        Assert.Null(f.Tile(0, 0).Piece?.GetPieceType() == PieceType.DUCK ? f.Tile(0, 0).Piece : null);
        Assert.Equal(PieceType.DUCK, f.Tile(2, 1).Piece!.GetPieceType());
        Assert.Equal(PieceType.DUCK, f.Tile(3, 0).Piece!.GetPieceType());
        Assert.NotEqual(PieceType.NONE, f.Tile(2, 1).Piece!.GetColorType());
        // The bomb hit breaks the chain, which frees the duck at (3, 0) and brings the count to 3.
        f.Tile(3, 0).MatchObstacles(Bomb(), 1);
        f.StepSeconds(2);
        Assert.Equal(3, Goal(GoalType.DUCK));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_big_duck_leaves_whole_with_one_flight_when_its_master_reaches_the_bottom()
    {
        using var f = Board(l => l.SpecifiedPieces.Add(Piece("BIGDUCK", 2, 0)), (GoalType.BIGDUCK, 1));
        // The pieces are collected while the duck is still on the board, since its cells will hold
        // others once it has left.
        var parts = new[] { f.Tile(2, 0), f.Tile(3, 0), f.Tile(2, 1), f.Tile(3, 1) }.Select(t => t.Piece!).ToList();
        Assert.All(parts, p => Assert.Equal(PieceType.BIGDUCK, p.GetPieceType()));
        f.StepSeconds(2);
        // The four cells count as a single animal: the goal rises by 1, not by 4.
        Assert.Equal(1, Goal(GoalType.BIGDUCK));
        Assert.All(parts, p => Assert.True(p == null));
    }

    [Fact]
    public void A_colourless_duck_keeps_a_drawn_colour_and_both_duck_looks_show_the_picture_of_that_colour()
    {
        using var f = Board(l => l.SpecifiedPieces.AddRange(new[] { Piece("DUCK", 4, 3), Piece("BIGDUCK", 0, 3) }), (GoalType.DUCK, 1));
        f.Step();
        foreach (var (cell, look, art) in new[] { (f.Tile(4, 3), "LittleDuck", "duck"), (f.Tile(0, 3), "BigDuck", "big_duck") })
        {
            var duck = cell.Piece!;
            var colour = duck.GetColorType();
            Assert.NotEqual(PieceType.NONE, colour);
            // Yellow uses the plain picture name and other colours add a suffix: a red little duck
            // shows "duck_red", a yellow one "duck".
            var expected = colour == PieceType.YELLOW ? art : art + "_" + colour.ToString().ToLowerInvariant();
            var renderer = duck.Node.FindDeep(look)!.GetComponent<SpriteRenderer>()!;
            Assert.True(renderer.Node.ActiveInHierarchy);
            Assert.Equal("specials/" + expected, renderer.Sprite!.Name);
        }
    }

    [Fact]
    public void A_piggy_bank_ignores_matches_beside_it_and_breaks_after_a_powerup_hit_per_layer()
    {
        using var f = Board(l => l.SpecifiedPieces.Add(Piece("PIGGYBANK", 2, 3, startState: 1)), (GoalType.PIGGYBANK, 1));
        f.Step();
        var bank = f.Tile(2, 3).Piece!;
        bank.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(1, 3), f.Tile(1, 4), f.Tile(1, 5)));
        bank.OnBroken(false, PieceType.RED, null, null);
        // Start state 1 means two hits. Neither the match beside the bank nor the direct OnBroken
        // call takes one away.
        Assert.Equal(2, bank.GetCurrentPieceVariant()!.HitsRemaining);
        // Each powerup hit removes one layer, 2 to 1 and then to 0, and the bank is destroyed.
        bank.OnExplodedByPowerup(new CellPos(2, 2), Bomb(), null, 1, false);
        Assert.Equal(1, bank.GetCurrentPieceVariant()!.HitsRemaining);
        bank.OnExplodedByPowerup(new CellPos(2, 2), Bomb(), null, 1, false);
        f.StepSeconds(1);
        Assert.True(bank == null);
        Assert.Equal(1, Goal(GoalType.PIGGYBANK));
    }

    [Fact]
    public void A_polar_bear_freed_by_two_hits_stays_immune_to_powerups_until_it_reaches_the_bottom()
    {
        using var f = Board(l => l.SpecifiedPieces.Add(Piece("POLARBEAR", 2, 2)), (GoalType.POLARBEAR, 1));
        f.Step();
        var bear = f.Tile(2, 2).Piece!;
        // The bear covers 2 x 2 cells, and the opposite corner holds the same object.
        Assert.Same(bear, f.Tile(3, 3).Piece);
        bear.OnExplodedByPowerup(new CellPos(2, 4), Bomb(), null, 1, false);
        // The second hit is a match beside the bear, so unlike the piggy bank it takes damage from
        // both powerups and matches.
        bear.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(1, 2), f.Tile(1, 3), f.Tile(1, 4)));
        var variant = (PolarBearPieceVariant)bear.GetCurrentPieceVariant()!;
        Assert.True(variant.IsFreed);
        Assert.True(bear.IsIndestructibleObstaclePiece());
        bear.OnExplodedByPowerup(new CellPos(2, 4), Bomb(), null, 1, false);
        Assert.True(bear != null);
        // Clears the four cells of rows 0 and 1 under the bear, so that it can fall from row 2 to
        // the bottom.
        foreach (var (x, y) in new[] { (2, 0), (3, 0), (2, 1), (3, 1) })
            f.Tile(x, y).Piece!.OnExplodedByPowerup(new CellPos(0, 0), Bomb(), null, 1, false);
        f.StepSeconds(3);
        Assert.True(bear == null);
        Assert.Equal(1, Goal(GoalType.POLARBEAR));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_frog_jumps_a_row_after_each_move_but_not_onto_a_frog_and_is_collected_at_the_bottom()
    {
        // The frog at (2, 2) has free space above it, the one at (4, 2) is blocked by the frog at
        // (4, 3), and (0, 0) is the only one that starts in the bottom row.
        using var f = Board(l => l.SpecifiedPieces.AddRange(new[] { Piece("FROG", 2, 2), Piece("FROG", 4, 2), Piece("FROG", 4, 3), Piece("FROG", 0, 0) }),
            (GoalType.FROG, 3));
        f.Step();
        var frog = f.Tile(2, 2).Piece!;
        var blocked = f.Tile(4, 2).Piece!;
        // Ends a move without a swap, so no match disturbs the columns while the frogs jump.
        PieceCollectionManager.Instance!.OnMoveComplete(null, null, PieceType.NONE);
        f.StepSeconds(1);
        Assert.Same(frog, f.Tile(2, 3).Piece);
        Assert.Same(blocked, f.Tile(4, 2).Piece);
        // The state is back to NONE after the jump, and the next move makes the frog jump again.
        Assert.Equal(FrogPieceVariant.ActionState.NONE, ((FrogPieceVariant)frog.GetCurrentPieceVariant()!).CurrentState);
        PieceCollectionManager.Instance!.OnMoveComplete(null, null, PieceType.NONE);
        f.StepSeconds(1);
        Assert.Same(frog, f.Tile(2, 4).Piece);
        Assert.Equal(1, Goal(GoalType.FROG));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_move_test_does_not_count_a_swap_into_a_cell_of_a_big_duck()
    {
        using var f = Board(l => l.SpecifiedPieces.Add(Piece("BIGDUCK", 2, 3)));
        f.Step();
        var noMoves = new SceneNode("NoMoves").AddComponent<Match3NoMovesRemainingCalculator>();
        f.Tile(1, 3).Piece!.SetPieceType(PieceType.RED);
        f.Tile(0, 2).Piece!.SetPieceType(PieceType.RED);
        // Red at (1, 3) and at (0, 2) both border (0, 3), so a red can be swapped in. (2, 3) also
        // borders the red at (1, 3), but it belongs to the duck and must be refused.
        Assert.True(noMoves.CanMoveToMatch(PieceType.RED, new CellPos(0, 3), new List<CellPos>()));
        Assert.False(noMoves.CanMoveToMatch(PieceType.RED, new CellPos(2, 3), new List<CellPos>()));
    }
}
