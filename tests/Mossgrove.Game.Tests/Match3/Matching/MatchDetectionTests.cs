/*
 * Checks which matches the calculator finds on boards drawn as text, without letting the handler
 * resolve them. Most tests build a MatchBoard, call one of the calculator's scans and compare the
 * short text that Describe makes of the result. The scans covered are the automatic one, with and
 * without waiting for falling pieces, the full pattern scan and the one limited to swapped tiles.
 * The class shares the "Match3" collection with the other users of the board, so xUnit does not
 * run them in parallel over the same static state.
 */
using Mossgrove.Match3;
using MatchType = Mossgrove.Match3.Match.MatchType;

namespace Mossgrove.Game.Tests.Match3.Matching;

[Collection("Match3")]
public sealed class MatchDetectionTests
{
    /// <summary>
    /// The board is disposed before the list is returned, so callers should only count or compare
    /// the tiles, not act on them.
    /// </summary>
    private static List<Match> AutoMatches(params string[] rows)
    {
        using var board = new MatchBoard(rows);
        return board.Calculator.CalcAutoMatches(false);
    }

    /// <summary>
    /// Writes each match as type:tile count in the calculator's order, so an expected string pins
    /// the order as well.
    /// </summary>
    private static string Describe(List<Match> matches) =>
        string.Join(" ", matches.Select(m => $"{m.MyMatchType}:{m.Tiles.Count}"));

    /// <summary>
    /// A row of four gives the vertical rocket and a column of four the horizontal one. Crossing
    /// lines count their shared tile once: five across and five down make DISCO:9, not 10.
    /// </summary>
    [Theory]
    [InlineData("NORMAL:3", ".......", ".......", ".RRR...", ".......")]
    [InlineData("NORMAL:3", ".......", "...R...", "...R...", "...R...")]
    [InlineData("ROCKET_VERTICAL:4", ".......", ".......", ".RRRR..", ".......")]
    [InlineData("ROCKET_HORIZONTAL:4", "...R...", "...R...", "...R...", "...R...")]
    [InlineData("DISCO:5", ".......", ".......", ".RRRRR.", ".......")]
    [InlineData("DISCO:5", "..R....", "..R....", "..R....", "..R....", "..R....")]
    [InlineData("BOMB:5", ".R.....", ".R.....", ".RRR...", ".......")]
    [InlineData("BOMB:5", ".......", "...RRR.", ".....R.", ".....R.")]
    [InlineData("BOMB:5", ".RRR...", "..R....", "..R....", ".......")]
    [InlineData("BOMB:5", ".......", "....R..", "..RRR..", "....R..")]
    [InlineData("HELICOPTER:4", ".......", "..RR...", "..RR...", ".......")]
    [InlineData("DISCO:7", ".......", ".RRRRR.", "...R...", "...R...")]
    [InlineData("DISCO:9", "..R....", "..R....", "RRRRR..", "..R....", "..R....")]
    public void A_shape_yields_one_match_of_the_highest_type_it_contains(string expected, params string[] rows) =>
        Assert.Equal(expected, Describe(AutoMatches(rows)));

    [Fact]
    public void A_line_touching_a_square_joins_the_helicopter_but_a_square_touching_a_bomb_is_dropped()
    {
        // The square has four tiles and the column of three shares two of them, so the match holds
        // 4 + 3 - 2 = 5.
        Assert.Equal("HELICOPTER:5", Describe(AutoMatches(".......", ".RR....", ".RR....", ".R.....")));
        // Two L shapes claim their tiles first; the square shares two of them and adds nothing of its own.
        using var board = new MatchBoard(new[] { ".......", "R.RR...", "R.RR...", "RRR...." });
        var matches = board.Calculator.CalcAutoMatches(false);
        // Two columns and the bottom row have three tiles each and share two corners: 9 - 2 = 7.
        // Tile (3, 1) belongs to the square alone and must stay out.
        Assert.Equal("BOMB:7", Describe(matches));
        Assert.DoesNotContain(board.Tile(3, 1), matches[0].Tiles);
    }

    [Theory]
    [InlineData(".RRRRR.", "....R..", "....R..", "....R..", "....R..", "....R..")]
    [InlineData("RRRRRR.", "R......", "R......", "R......", "RRRRR..")]
    [InlineData(".RRRR..", "...R...", ".RRRR..", "...R...", "...RR..", "...RR..")]
    public void Shapes_that_meet_share_no_tile_between_two_matches(params string[] rows)
    {
        // A piece in two matches would fly to two powerups and be destroyed by one while it is the other's centre.
        var matches = AutoMatches(rows);
        // Tiles are flattened without removing duplicates, so one tile held by two matches makes
        // the distinct count smaller.
        var tiles = matches.SelectMany(m => m.Tiles).ToList();
        Assert.NotEmpty(tiles);
        Assert.Equal(tiles.Count, tiles.Distinct().Count());
    }

    [Fact]
    public void While_the_super_disco_ball_is_active_five_in_a_row_forms_the_super_kind()
    {
        using var board = new MatchBoard(new[] { ".......", ".RRRRR.", "......." });
        Assert.Equal("DISCO:5", Describe(board.Calculator.CalcAutoMatches(false)));
        // The same board is scanned before and after, so the flag alone accounts for the new type.
        new Mossgrove.Engine.SceneNode("Progression").AddComponent<Mossgrove.Progression.MossgroveProgressionHandler>().IsSuperDiscoBallActive = true;
        Assert.Equal("SUPER_DISCO:5", Describe(board.Calculator.CalcAutoMatches(false)));
    }

    [Fact]
    public void A_missing_tile_breaks_a_line()
    {
        Assert.Empty(AutoMatches(".......", ".RR#R..", "......."));
        // The fourth red lies beyond the gap and must not be counted, or this would be a rocket of
        // four.
        Assert.Equal("NORMAL:3", Describe(AutoMatches(".......", ".RRR#R.", ".......")));
    }

    [Fact]
    public void A_scan_lists_the_used_powerup_first_and_a_swap_keeps_only_matches_that_hold_a_swapped_tile()
    {
        // The last row becomes "....RRR", a second line at the bottom that the swap does not
        // touch.
        using var board = new MatchBoard(new[] { ".......", ".RRR...", "..v....", "......RRR".Substring(2) });
        var rocket = board.Tile(2, 1);
        var above = board.Tile(2, 2);
        var swapped = new List<Tile> { above, rocket };
        var scan = board.Calculator.CalcMatchesPattern(swapped);
        Assert.Equal("POWERUP_USED:1 NORMAL:3 NORMAL:3", Describe(scan));
        Assert.Same(rocket, scan[0].Tiles[0]);
        var found = board.Calculator.CalcMatchesIncluding(swapped);
        // The bottom line is gone; what remains is the line through (2, 2) and the rocket at (2,
        // 1).
        Assert.Equal("NORMAL:3 POWERUP_USED:1", Describe(found));
        Assert.Contains(above, found[0].Tiles);
        Assert.Empty(board.Calculator.CalcMatchesIncluding(new List<Tile> { board.Tile(0, 3), board.Tile(1, 3) }));
    }

    [Fact]
    public void Waiting_holds_back_a_line_that_could_still_grow_or_whose_column_still_falls()
    {
        // Three reds with an empty cell beside them that the column above can still fill.
        using var board = new MatchBoard(new[] { ".......", ".......", ".......", ".RRR...", "......." });
        var lineEnd = board.Tile(4, 1);
        Destroy(lineEnd.Piece!);
        // Zero frames run, so the cell at (4, 1) is still empty when the next two scans look at
        // it.
        board.Step(0);
        Assert.Equal("NORMAL:3", Describe(board.Calculator.CalcAutoMatches(false)));
        Assert.Empty(board.Calculator.CalcAutoMatches(true));
        board.StepUntil(() => board.Board.IsBoardAtRest(), 120);
        // Only a non-empty result is asked for, since the pieces that fell in may add to the line
        // or form others.
        Assert.NotEmpty(board.Calculator.CalcAutoMatches(true));
    }

    /// <summary>A destroyed piece counts as none, even while its cell still names it: it makes no line with its neighbours.</summary>
    [Fact]
    public void A_destroyed_piece_still_named_by_its_cell_makes_no_line()
    {
        using var board = new MatchBoard(new[] { "...", "RRR", "..." });
        var middle = board.Tile(1, 1);
        var doomed = middle.Piece!;
        Mossgrove.Engine.World.Current.DestroyImmediate(doomed.Node);
        // Points the cell at the dead piece again, in case destroying it cleared the link.
        middle.Piece = doomed;
        Assert.Empty(board.Calculator.CalcAutoMatches(false));
        Assert.Empty(board.Calculator.CalcMatchesPattern(new List<Tile>()));
    }

    /// <summary>
    /// Cuts the links in both directions before destroying the node, so the cell reads as empty at
    /// once, whenever the node itself goes.
    /// </summary>
    private static void Destroy(Piece piece)
    {
        var tile = piece.Tile!;
        tile.Piece = null;
        piece.SetTile(null, false);
        Mossgrove.Engine.EngineObject.Destroy(piece.Node);
    }
}
