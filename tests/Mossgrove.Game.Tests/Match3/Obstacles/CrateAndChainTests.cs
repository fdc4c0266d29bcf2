/*
 * Checks crates and chains on the fixed board of SpecialKindsFixture, where crates lie along row 0
 * and chains hang on row 6. Crates at x 0 to 3 take one to four hits, the one at x 4 is red, and
 * chains at x 0 to 2 have one to three links. Tests hit a tile through MatchObstacles for a direct
 * source or MatchObstaclesAdjacent for a neighbouring match, then read the hits left, the
 * fragments or links, and the crate goal. The source object matters, because a repeated one may
 * count only once.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.SpecialKindsFixture;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>
/// The crate goal is read from the static GoalsManager.Instance, so these tests must not run beside
/// others that replace it. Sharing one xUnit collection keeps them in sequence.
/// </summary>
[Collection("Match3")]
public sealed class CrateAndChainTests
{
    /// <summary>
    /// Each call makes a new component, so two calls are two separate hits. Keep the result in a
    /// variable to test that one source counts once.
    /// </summary>
    private static Powerup Powerup() => new SceneNode("Bomb").AddComponent<Bomb>();

    private static int CrateGoal() => GoalsManager.Instance!.GetCurrentVal(GoalType.CRATE, PieceType.NONE, 0);

    [Fact]
    public void The_level_file_places_crates_of_each_strength_and_chains_with_one_link_per_hit()
    {
        using var f = Board();
        Assert.Equal(new[] { 1, 2, 3, 4 }, Enumerable.Range(0, 4).Select(x => At<CrateObstacle>(f, x, 0).HitsRemaining));
        // A crate shows one fragment fewer than its strength, so the one-hit crate shows none and
        // the four-hit crate three.
        Assert.Equal(new[] { 0, 1, 2, 3 }, Enumerable.Range(0, 4).Select(x => At<CrateObstacle>(f, x, 0).Pieces.Count(p => p.IsShowing())));
        Assert.Equal(PieceType.RED, At<CrateObstacle>(f, 4, 0).GetColorType());
        Assert.Equal(new[] { 1, 2, 3 }, Enumerable.Range(0, 3).Select(x => At<ChainObstacle>(f, x, 6).Links.Count(l => l.Node.ActiveSelf)));
        Assert.True(f.Tile(2, 6).Piece!.IsLocked());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_four_hit_crate_sheds_its_top_fragment_per_hit_and_counts_its_goal_when_cleared()
    {
        using var f = Board();
        var crate = At<CrateObstacle>(f, 3, 0);
        var shown = new List<int>();
        for (var hit = 0; hit < 3; hit++)
        {
            f.Tile(3, 0).MatchObstacles(Powerup(), 1);
            // HitsRemaining has already dropped when it is read here: after the first hit it is 3,
            // so index 2, the top fragment, is the one breaking.
            Assert.True(crate.Pieces[crate.HitsRemaining - 1].IsBreaking);
            // A breaking fragment is still showing while it tumbles, so it is left out of the
            // count. The three hits therefore give 2, 1 and 0.
            shown.Add(crate.Pieces.Count(p => p.IsShowing() && !p.IsBreaking));
        }
        Assert.Equal(new[] { 2, 1, 0 }, shown);
        var fragment = crate.Pieces[0].Node;
        var before = fragment.Position;
        f.StepSeconds(0.3f);
        // The fragment must have moved, yet risen by less than half a unit, which permits a small
        // hop before it falls.
        Assert.True(fragment.Position.Y < before.Y + 0.5f && fragment.Position != before, "the fragment tumbles away");
        // Three of four hits leave the goal at 0, as only clearing the crate counts. The tile is
        // then free at once, while the crate object is gone after one more step.
        Assert.Equal(0, CrateGoal());
        f.Tile(3, 0).MatchObstacles(Powerup(), 1);
        Assert.Equal(1, CrateGoal());
        Assert.False(f.Tile(3, 0).HasObstacle());
        f.Step();
        Assert.True(crate == null);
    }

    [Fact]
    public void A_crate_stands_whole_until_it_is_hit_and_each_hit_shows_more_damage()
    {
        using var f = Board();
        var pictures = new List<string>();
        for (var x = 0; x < 4; x++)
        {
            var crate = At<CrateObstacle>(f, x, 0);
            var body = crate.Node.FindDeep("Image")!.GetComponent<SpriteRenderer>()!;
            var seen = new List<string> { body.Sprite!.Name };
            // The loop stops with one hit left, because the next would clear the crate and take
            // its picture with it.
            while (crate.HitsRemaining > 1)
            {
                f.Tile(x, 0).MatchObstacles(Powerup(), 1);
                seen.Add(body.Sprite!.Name);
            }
            pictures.Add(string.Join(" ", seen.Select(name => name.Replace("obstacles/crate_", ""))));
        }
        // Crates of one to three hits all start on picture 3, and only the four-hit crate starts
        // on 4. The final picture therefore does not tell how many hits are left: the one-hit
        // crate shows 3.
        Assert.Equal(new[] { "3", "3 2", "3 2 1", "4 3 2 1" }, pictures);
    }

    /// <summary>
    /// Each case gives a label, the type of the leading piece, the colour it carries, and the hits
    /// left on the red crate. A disco ball's type is not a colour, so the carried colour decides.
    /// </summary>
    public static TheoryData<string, PieceType, PieceType, int> ColourCases => new()
    {
        { "blue match beside a red crate", PieceType.BLUE, PieceType.NONE, 1 },
        { "red match", PieceType.RED, PieceType.NONE, 0 },
        { "match led by a red disco ball", PieceType.DISCO, PieceType.RED, 0 },
        { "match led by a red super disco ball", PieceType.SUPER_DISCO, PieceType.RED, 0 },
        { "match led by a blue super disco ball", PieceType.SUPER_DISCO, PieceType.BLUE, 1 },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void A_coloured_crate_answers_only_matches_of_its_colour_once_each(string _, PieceType lead, PieceType carried, int remaining)
    {
        using var f = Board();
        var crate = At<CrateObstacle>(f, 4, 0);
        var tiles = new[] { f.Tile(3, 1), f.Tile(4, 1), f.Tile(5, 1) };
        // Only the first tile's piece is changed, and before the match is built, so the result
        // rests on the leading piece.
        tiles[0].Piece!.SetPieceInfo(lead, carried, 0, null);
        var match = MatchOf(tiles);
        // The same match is reported twice, as happens when several of its tiles touch the crate.
        // The matching cases must stop at 0.
        f.Tile(4, 0).MatchObstaclesAdjacent(match, 1);
        f.Tile(4, 0).MatchObstaclesAdjacent(match, 1);
        Assert.Equal(remaining, crate.HitsRemaining);
    }

    [Fact]
    public void A_plain_crate_takes_one_hit_per_neighbouring_match_and_a_match_counts_once()
    {
        using var f = Board();
        var crate = At<CrateObstacle>(f, 2, 0);
        var first = MatchOf(f.Tile(1, 1), f.Tile(2, 1), f.Tile(3, 1));
        f.Tile(2, 0).MatchObstaclesAdjacent(first, 1);
        f.Tile(2, 0).MatchObstaclesAdjacent(first, 1);
        // A different match object counts although it shares tile (2,1) with the first. The
        // three-hit crate thus loses one hit to each match and keeps one.
        f.Tile(2, 0).MatchObstaclesAdjacent(MatchOf(f.Tile(2, 1), f.Tile(2, 2), f.Tile(2, 3)), 1);
        Assert.Equal(1, crate.HitsRemaining);
    }

    [Fact]
    public void Only_powerups_break_chain_links_top_first_and_the_last_frees_the_piece_without_a_level_goal()
    {
        using var f = Board();
        var chain = At<ChainObstacle>(f, 2, 6);
        var tile = f.Tile(2, 6);
        // A plain object as source and a neighbouring match both leave the three links untouched.
        tile.MatchObstacles(new object(), 1);
        tile.MatchObstaclesAdjacent(MatchOf(f.Tile(3, 6), f.Tile(4, 6), f.Tile(5, 6)), 1);
        Assert.Equal(3, chain.HitsRemaining);
        var rocket = Powerup();
        // One powerup reported twice breaks a single link, 3 to 2. The link that goes is the last
        // in the list, which is the top one.
        tile.MatchObstacles(rocket, 1);
        tile.MatchObstacles(rocket, 1);
        Assert.Equal(2, chain.HitsRemaining);
        Assert.Equal(new[] { true, true, false }, chain.Links.Select(l => l.Node.ActiveSelf));
        tile.MatchObstacles(Powerup(), 1);
        tile.MatchObstacles(Powerup(), 1);
        Assert.False(tile.HasObstacle());
        Assert.False(tile.Piece!.IsLocked());
        Assert.Equal(0, CrateGoal());
        Assert.Empty(f.Errors);
    }
}
