/*
 * Follows matches through the handler to their outcome: powerups formed, swaps undone, listeners
 * called and game actions reported. The tests either swap two pieces or pass the calculator's
 * matches to HandleMatches, then step until the board is at rest before they look at the cells.
 * Most boards refill without red, so a red piece seen afterwards was there from the start.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Matching;

[Collection("Match3")]
public sealed class MatchResolutionTests
{
    [Fact]
    public void A_swapped_four_forms_its_rocket_on_the_swapped_cell_and_a_cascade_four_on_its_first_cell()
    {
        // Moving the red at (3,2) down completes the row of four at (0..3, 1); the swapped cell is (3,1).
        using (var board = new MatchBoard(new[] { "......", "...R..", "RRR...", "......" }, refill: "BGYP"))
        {
            board.Swap(3, 2, 3, 1);
            board.StepUntil(() => board.Board.IsBoardAtRest(), 120);
            Assert.Equal(PieceType.ROCKET_VERTICAL, board.TypeAt(3, 1));
            // Red is not in the refill, so a red in this row could only be one that the match
            // failed to take.
            Assert.DoesNotContain(PieceType.RED, Enumerable.Range(0, 6).Select(x => board.TypeAt(x, 1)));
            board.AssertSettled();
        }
        using (var board = new MatchBoard(new[] { "......", "......", ".RRRR.", "......" }, refill: "BGYP"))
        {
            // The list of swapped tiles is empty, so no cell is preferred and the rocket forms at
            // (1, 1), the leftmost of the row.
            board.Handler.HandleMatches(board.Calculator.CalcAutoMatches(false), new List<Tile>(), true);
            board.StepUntil(() => board.Board.IsBoardAtRest(), 120);
            Assert.Equal(PieceType.ROCKET_VERTICAL, board.TypeAt(1, 1));
            board.AssertSettled();
        }
    }

    [Fact]
    public void A_swap_that_matches_nothing_goes_back()
    {
        using var board = new MatchBoard(new[] { "......", "...R..", "RR.G..", "......" }, refill: "BGYP");
        var red = board.Tile(3, 2).Piece;
        // The row becomes red, red, background, red: the gap at (2, 1) keeps it from being a line.
        board.Swap(3, 2, 3, 1);
        board.StepUntil(() => board.Board.IsBoardAtRest(), 120);
        // Compares the object and not the colour, so a new red in that cell would not pass.
        Assert.Same(red, board.Tile(3, 2).Piece);
        board.AssertSettled();
    }

    [Fact]
    public void Pre_actions_see_every_batch_and_run_once_per_registration()
    {
        using var board = new MatchBoard(new[] { "...", "...", "..." });
        var seen = 0;
        Action<List<Match>, List<Tile>, bool> count = (_, _, _) => seen++;
        board.Handler.AddPreHandleMatchesAction(count);
        board.Handler.AddPreHandleMatchesAction(count);
        board.Handler.HandleMatches(new List<Match>(), new List<Tile>(), true);
        // The same delegate registered twice runs twice, even for an empty batch. One removal
        // takes away one registration, so the next batch adds 1 and the count reaches 3.
        Assert.Equal(2, seen);
        board.Handler.RemovePreHandleMatchesAction(count);
        board.Handler.HandleMatches(new List<Match>(), new List<Tile>(), true);
        Assert.Equal(3, seen);
    }

    private sealed class RecordingTutorial : Mossgrove.Tutorial.TutorialManager
    {
        public readonly List<(int Action, bool? Condition)> Calls = new();

        /// <summary>
        /// Records the call without advancing a stage. The condition is evaluated at the moment of
        /// the call, and a missing one is stored as null.
        /// </summary>
        public override void TriggerNextStage(int gameActionNumber, Func<bool>? advanceCondition = null) =>
            Calls.Add((gameActionNumber, advanceCondition?.Invoke()));
    }

    [Fact]
    public void A_spent_powerup_and_a_matched_piece_report_their_game_actions_to_the_tutorial_once_the_board_rests()
    {
        using var board = new MatchBoard(new[] { "......", "......", ".RRR..", "......" }, refill: "BGYP");
        var tutorial = new SceneNode("Tutorial").AddComponent<RecordingTutorial>();
        var spent = new SceneNode("Spent").AddComponent<Powerup>();
        EngineObject.Destroy(spent.Node);
        board.Step();
        // Nothing on the board is moving in this frame, so the condition sent with action 4 is
        // already true.
        Assert.Contains((4, true), tutorial.Calls);
        board.Handler.HandleMatches(board.Calculator.CalcAutoMatches(false), new List<Tile>(), true);
        board.StepUntil(() => board.Board.IsBoardAtRest(), 120);
        // The condition is not checked here, because it was evaluated when the call came and not
        // after the board settled.
        Assert.Contains(tutorial.Calls, c => c.Action == 1);
    }
}
