/*
 * Runs small boards built from rows of letters through matching, refilling and shuffling, and
 * checks the state they end in. Rows are listed top first, so the last string is y = 0 and Tile(x,
 * y) counts up from there. Tests of motion step the board frame by frame until it rests, while
 * tests of scans and moves call the calculators directly. NoMoveRows supplies layouts without a
 * move, and MatchBoardLetters turns piece types back into letters.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Matching;

[Collection("Match3")]
public sealed class CascadeTests
{
    /// <summary>Five colours laid so that no swap makes a line or a square.</summary>
    private static string[] NoMoveRows(int size)
    {
        // One step right moves one place along the colours and one step up moves two, so the
        // nearest equal colours lie a knight's move apart. For size 5, y = 0 reads BGYRP and y = 1
        // reads YRPBG.
        const string colours = "BGYRP";
        return Enumerable.Range(0, size).Select(row =>
        {
            var y = size - 1 - row;
            return new string(Enumerable.Range(0, size).Select(x => colours[(x + 2 * y) % 5]).ToArray());
        }).ToArray();
    }

    [Fact]
    public void A_three_match_is_swapped_cleared_and_refilled_to_rest_in_under_a_second()
    {
        using var board = new MatchBoard(new[] { "......", "......", "..R...", "RR.Y..", "......" }, cascade: true, refill: "BGYP");
        var red = board.Tile(2, 2).Piece!;
        board.Swap(2, 2, 2, 1);
        // The local still refers to the piece, so this comparison turns true once the engine has
        // destroyed it. Without it the loop could end before the swap had cleared anything.
        var frames = board.StepUntil(() => red == null && board.Board.IsBoardAtRest(), 300);
        board.AssertSettled();
        Assert.True(frames < 60, $"took {frames} frames");
    }

    [Fact]
    public void Cascades_resolve_until_the_board_rests_without_a_match()
    {
        using var board = new MatchBoard(new[] { "RRR...", "GGG...", "YYY...", "BBB...", "......" }, cascade: true, refill: "BGY");
        // Rest alone is not enough, since a board may stand still with a match not yet cleared.
        // The scan must be empty in the same frame, within 60 * 20 = 1,200 frames.
        board.StepUntil(() => board.Board.IsBoardAtRest() && board.Calculator.CalcAutoMatches(false).Count == 0, 60 * 20);
        board.AssertSettled();
    }

    [Fact]
    public void A_line_made_on_a_resting_board_is_found_by_the_next_automatic_scan()
    {
        using var board = new MatchBoard(new[] { "....", "RRG.", "GBY." });
        board.Step();
        Assert.Empty(board.Calculator.CalcAutoMatches(false));
        // By now a scan has already found nothing, so the next one has only the change to go by.
        // Painting (2,1) red turns RRG into RRR.
        Assert.Empty(board.Calculator.CalcAutoMatches(false));
        board.Tile(2, 1).Piece!.SetPieceType(PieceType.RED);
        var match = Assert.Single(board.Calculator.CalcAutoMatches(false));
        Assert.Equal(3, match.Tiles.Count);
    }

    [Fact]
    public void Automatic_scans_between_changes_find_what_a_full_scan_finds_in_the_same_order()
    {
        // Cells changed one at a time, now and then several, some emptied and filled again, with scans that find
        // lines, bombs and disco rows and scans that find nothing: each automatic scan, which looks only around what
        // changed since the last scan that found nothing, must give the full scan's matches, tile for tile.
        using var board = new MatchBoard(new[] { "BGYRPB", "GYRPBG", "YRPBGY", "RPBGYR", "PBGYRP", "BGYRPB" });
        var chance = new GameRandom(11);
        var colours = new[] { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED };
        // Pieces lifted off the board, keyed by their cell. A cell is listed exactly while it
        // stands empty, so the branches for unlisted cells can rely on a piece.
        var taken = new Dictionary<Tile, Piece>();
        // The full scans run on a calculator of their own, so that the scans compared read the board as they found it.
        var reference = new SceneNode("Reference").AddComponent<MatchCalculator>();
        var found = 0;
        for (var round = 0; round < 400; round++)
        {
            // Range excludes its upper bound, so about one round in four makes three changes,
            // which may hit the same cell more than once.
            var changes = chance.Range(0, 4) == 0 ? 3 : 1;
            Tile? only = null;
            for (var n = changes; n > 0; n--)
            {
                var tile = only = board.Tile(chance.Range(0, 6), chance.Range(0, 6));
                if (taken.Remove(tile, out var back))
                    tile.Piece = back;
                else if (chance.Range(0, 8) == 0)
                    (taken[tile], tile.Piece) = (tile.Piece!, null);
                else
                    tile.Piece!.SetPieceType(colours[chance.Range(0, colours.Length)]);
            }
            // A scan told that one cell alone changed reads that cell alone.
            var auto = changes == 1 ? board.Calculator.CalcAutoMatchesAfterChangeAt(only!, false) : board.Calculator.CalcAutoMatches(false);
            var full = reference.CalcMatchesPattern(new List<Tile>());
            Assert.Equal(Describe(full), Describe(auto));
            found += auto.Count > 0 ? 1 : 0;
        }
        // Counts rounds, not matches. The bounds make sure both outcomes came up often, because
        // comparing empty lists nearly every time would prove little.
        Assert.InRange(found, 50, 350);

        static List<string> Describe(List<Match> matches) =>
            matches.Select(m => m.MyMatchType + ":" + string.Join(",", m.Tiles.Select(t => t.BoardPos.ToString()))).ToList();
    }

    [Fact]
    public void Post_run_listeners_run_every_frame_unless_the_end_of_level_skips()
    {
        using var board = new MatchBoard(new[] { "...", "...", "..." }, cascade: true);
        var runs = 0;
        board.Automatcher!.AddPostRunListener(() => runs++);
        board.Step(3);
        Assert.Equal(3, runs);
        new SceneNode("EndGame").AddComponent<EndGameManager>().DoSkip = true;
        board.Step(3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_board_without_moves_is_seen_and_shuffled_into_one_with_a_move_and_no_match()
    {
        using var board = new MatchBoard(NoMoveRows(5));
        var noMoves = new SceneNode("NoMoves").AddComponent<Match3NoMovesRemainingCalculator>();
        Assert.False(noMoves.HasMovesRemaining());
        Assert.True(noMoves.NeedsReshuffle());
        noMoves.Shuffle(100, false, true, false);
        Assert.True(noMoves.HasMovesRemaining());
        Assert.Empty(board.Calculator.CalcAutoMatches(false));
        foreach (var tile in board.Board.GetAllTiles())
            Assert.Same(tile, tile.Piece!.Tile);
        board.StepUntil(() => board.Board.IsBoardAtRest(), 120);
        board.AssertSettled();
    }

    [Theory]
    [InlineData("..v..", true)]
    [InlineData(".....", false)]
    [InlineData("R.RR.", true)]
    public void A_tap_on_a_free_powerup_or_a_swap_into_a_line_is_a_move(string middleRow, bool hasMove)
    {
        var rows = NoMoveRows(5);
        // A dot keeps the letter of the base layout. Row 2 is PBGYR, so ..v.. becomes PBvYR, and
        // R.RR. becomes RBRRR with another R right below the B.
        rows[2] = new string(middleRow.Select((c, x) => c == '.' ? rows[2][x] : c).ToArray());
        using var board = new MatchBoard(rows);
        var noMoves = new SceneNode("NoMoves").AddComponent<Match3NoMovesRemainingCalculator>();
        Assert.Equal(hasMove, noMoves.HasMovesRemaining());
    }

    [Fact]
    public void A_shuffle_that_cannot_succeed_logs_once_and_leaves_every_piece_where_it_was()
    {
        // A 2 x 2 board can never hold a line; a square needs four of one kind, which one replacement cannot make.
        using var board = new MatchBoard(new[] { "BG", "YR" });
        var noMoves = new SceneNode("NoMoves").AddComponent<Match3NoMovesRemainingCalculator>();
        // Copied to a list now, because a lazy query would read the board only after the shuffle.
        // It holds pieces, so a change of type alone does not show.
        var before = board.Board.GetAllTiles().Select(t => t.Piece).ToList();
        noMoves.Shuffle(20, false, true, false);
        Assert.Equal(before, board.Board.GetAllTiles().Select(t => t.Piece).ToList());
        foreach (var tile in board.Board.GetAllTiles())
            Assert.Same(tile, tile.Piece!.Tile);
        Assert.Equal(new[] { "Cannot find valid shuffle configuration even after replacing pieces." }, board.Errors);
        Assert.Contains("Cannot find valid shuffle configuration. Replacing pieces and trying again", board.Infos);
    }

    /// <summary>
    /// RGBY needs two changes to reach three of a kind, RGBB needs one because B already has two,
    /// and four coins stay as they are.
    /// </summary>
    [Theory]
    [InlineData("RGBY", "RRRY")]
    [InlineData("RGBB", "BGBB")]
    [InlineData("oooo", "oooo")]
    public void Replacement_gives_one_type_a_third_piece(string before, string after)
    {
        // Lays the letters out column by column from the bottom: RGBY puts R at (0,0), G at (0,1),
        // B at (1,0) and Y at (1,1). The expected strings depend on GetAllTiles returning that
        // order.
        using var board = new MatchBoard(new[] { before[1].ToString() + before[3], before[0].ToString() + before[2] });
        var noMoves = new SceneNode("NoMoves").AddComponent<Match3NoMovesRemainingCalculator>();
        noMoves.ReplacePieces(true);
        var types = board.Board.GetAllTiles().Select(t => MatchBoardLetters.Of(t.Piece!.GetPieceType()));
        Assert.Equal(after, string.Concat(types));
    }
}

internal static class MatchBoardLetters
{
    /// <summary>
    /// Powerups and other types without a letter here become a question mark, so they show up as a
    /// mismatch.
    /// </summary>
    public static char Of(PieceType type) => type switch
    {
        PieceType.BLUE => 'B',
        PieceType.GREEN => 'G',
        PieceType.YELLOW => 'Y',
        PieceType.RED => 'R',
        PieceType.PURPLE => 'P',
        PieceType.COIN => 'o',
        _ => '?',
    };
}
