/*
 * Checks which moves the hint manager offers, in which order and when. Rows builds a 5 x 5 board
 * whose middle row sets up the wanted moves. Some tests step frames to follow the states from
 * waiting to showing and back, while others call CalculateHints directly and read HintsToShow.
 * TestHoney covers a piece to take it out of play.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using Categories = Mossgrove.Match3.Match3HintManager.HintCategories;

namespace Mossgrove.Game.Tests.Match3.Matching;

/// <summary>An obstacle that holds its piece out of every match, as honey does.</summary>
public sealed class TestHoney : Obstacle
{
    public override void OnTileMatched(object? source, int numHits) { }
    public override void OnAdjacentTileMatched(Match? match, int numHits) { }
    public override bool BlocksFalling() => false;
    /// <summary>
    /// This is what takes the covered piece out of play. The hit and match handlers are empty, so
    /// nothing wears the honey away during a test.
    /// </summary>
    public override bool BlocksMatching() => true;
    public override void OnHit(int numHits) { }
    public override void OnMatch() { }
}

[Collection("Match3")]
public sealed class HintTests
{
    private static string[] Rows(string middleRow)
    {
        const string colours = "BGYRP";
        var rows = Enumerable.Range(0, 5).Select(row =>
            new string(Enumerable.Range(0, 5).Select(x => colours[(x + 2 * (4 - row)) % 5]).ToArray())).ToArray();
        // A dot keeps the base letter. The middle row starts as PBGYR, so R.RRG becomes RBRRG, and
        // the R below the B at (1,1) can complete four.
        rows[2] = new string(middleRow.Select((c, x) => c == '.' ? rows[2][x] : c).ToArray());
        return rows;
    }

    [Fact]
    public void After_a_rest_the_best_move_is_shown_and_motion_resets_it()
    {
        using var board = new MatchBoard(Rows("R.RRG"), cascade: true);
        var hints = board.Hints!;
        board.Step(30);
        Assert.Equal(Match3HintManager.HintState.INITIAL_WAIT, hints.CurrentState);
        board.StepUntil(() => hints.CurrentState == Match3HintManager.HintState.SHOWING, 60 * 6);
        // Sliding (0,2) right makes three; lifting (1,1) makes four, and only that formation is offered.
        var hint = Assert.Single(hints.HintsToShow);
        Assert.Same(hint, hints.CurrentHint);
        Assert.Equal(Categories.FORMATION, hint.HintCategory);
        // Four in a horizontal row form a vertical rocket. The matching tile is where the moved
        // piece starts and the swap tile is where it lands.
        Assert.Equal(Match.MatchType.ROCKET_VERTICAL, hint.MatchType);
        Assert.Same(board.Tile(1, 1), hint.MatchingTile);
        Assert.Same(board.Tile(1, 2), hint.SwapTile);
        board.Swap(0, 2, 1, 2);
        board.Step();
        Assert.Equal(Match3HintManager.HintState.NONE, hints.CurrentState);
    }

    [Fact]
    public void Combos_come_first_then_formations_and_plain_matches_are_dropped()
    {
        using var board = new MatchBoard(Rows("RR.RR"), cascade: true);
        board.Tile(4, 0).Piece!.SetPieceType(Piece.PieceType.ROCKET_VERTICAL);
        board.Tile(4, 1).Piece!.SetPieceType(Piece.PieceType.BOMB);
        board.Hints!.CalculateHints();
        // Distinct keeps the order of first appearance, so the first hint must be a combination.
        // The R above the gap makes five in a row when lowered, but only a column of three when
        // moved left to (1,3), and that plain match must be missing.
        var kinds = board.Hints.HintsToShow.Select(h => h.HintCategory).Distinct().ToList();
        Assert.Equal(new[] { Categories.COMBO, Categories.FORMATION }, kinds);
        Assert.All(board.Hints.HintsToShow.Where(h => h.HintCategory == Categories.FORMATION),
            h => Assert.True(h.ContainsDisco));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_hints_switched_off_by_the_mode_or_the_player_nothing_is_ever_shown(bool modeHints, bool playerHints)
    {
        using var board = new MatchBoard(Rows("R.RRG"), cascade: true, beforeInit: b =>
        {
            b.Mode.HintSystemEnabled = modeHints;
            new SceneNode("Progression").AddComponent<Mossgrove.Progression.MossgroveProgressionHandler>();
            // Written before the board initialises, so the player's choice is in place whenever
            // the hint manager reads it.
            Prefs.SetInt("HINTS_ENABLED", playerHints ? 1 : 0);
        });
        board.Step(60 * 12);
        Assert.Equal(Match3HintManager.HintState.NONE, board.Hints!.CurrentState);
    }

    [Fact]
    public void Hints_offer_no_move_that_input_refuses()
    {
        // The four and one three end on (1,2); a piece there that cannot be swiped leaves only the three that
        // ends on (2,1).
        using (var board = new MatchBoard(Rows("R.RRG"), cascade: true))
        {
            // Blocks (1,2) for swaps. What remains is moving the R at (1,1) right to (2,1), below
            // the two at (2,2) and (2,3). With nothing better on offer, a plain match is shown
            // after all.
            foreach (var variant in board.Tile(1, 2).Piece!.Variants)
                variant.IsSwipable = false;
            board.Hints!.CalculateHints();
            var hint = Assert.Single(board.Hints.HintsToShow);
            Assert.Equal(Categories.NORMAL, hint.HintCategory);
            Assert.Same(board.Tile(2, 1), hint.SwapTile);
        }
        // A powerup under honey cannot be swapped, so the pair that otherwise comes first is no combination.
        using (var board = new MatchBoard(Rows("RR.RR"), cascade: true))
        {
            board.Tile(4, 0).Piece!.SetPieceType(Piece.PieceType.ROCKET_VERTICAL);
            var covered = board.Tile(4, 1);
            covered.Piece!.SetPieceType(Piece.PieceType.BOMB);
            covered.AddObstacle(new SceneNode("Honey", covered.Node).AddComponent<TestHoney>(), true);
            board.Hints!.CalculateHints();
            // The five in a row is still possible, so the list must not be empty. Otherwise the
            // next check would pass without proving anything.
            Assert.NotEmpty(board.Hints.HintsToShow);
            Assert.DoesNotContain(board.Hints.HintsToShow, h => h.HintCategory == Categories.COMBO);
        }
    }
}
