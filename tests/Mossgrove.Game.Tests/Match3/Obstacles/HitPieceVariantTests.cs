/*
 * Pieces that break when a match happens next to them are tested by calling OnAdjacentTileMatched
 * directly, without swapping anything. The board comes from SpecialKindsFixture and is stepped
 * twice before a piece is picked up by its cell. The tests then step frames until the piece has
 * gone and read the goal count, the sprite or the flying coin.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.SpecialKindsFixture;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class HitPieceVariantTests
{
    /// <summary>
    /// Balloons are counted per colour, so a coloured one has to be looked up with its own colour;
    /// NONE reads the colourless count.
    /// </summary>
    private static int Goal(PieceType type, PieceType colour = PieceType.NONE) =>
        GoalsManager.Instance!.GetCurrentVal(GoalsManager.GetPieceGoal(type), colour, 0);

    /// <summary>
    /// Builds a fresh Match on each call, covering rows 4 to 6 of the column, so its first tile
    /// touches the piece in row 3. Keep the returned object to report the same match again.
    /// </summary>
    private static Match Beside(BoardFixture f, int x) => MatchOf(f.Tile(x, 4), f.Tile(x, 5), f.Tile(x, 6));

    [Theory]
    [InlineData(0, PieceType.VASE, "specials/vase_1")]
    [InlineData(1, PieceType.OYSTER, "specials/oyster_1")]
    [InlineData(2, PieceType.PUMPKIN, "specials/pumpkin_1")]
    [InlineData(3, PieceType.SOAP, "specials/soap_1")]
    [InlineData(4, PieceType.TREASUREBOTTLE, "specials/treasure_bottle_1")]
    public void A_two_hit_piece_cracks_once_per_match_and_breaks_on_a_second_match_counting_its_goal(int x, PieceType type, string cracked)
    {
        using var f = Board();
        f.Step(2);
        var piece = f.Tile(x, 3).Piece!;
        var variant = (MultiHitPieceVariant)piece.GetCurrentPieceVariant()!;
        Assert.Equal(type, piece.GetPieceType());
        Assert.True(piece.MatchOnAdjacent);
        var first = Beside(f, x);
        // Both calls pass one Match object, so two hits remaining drop to 1 and not to 0.
        piece.OnAdjacentTileMatched(PieceType.RED, first);
        piece.OnAdjacentTileMatched(PieceType.RED, first);
        Assert.Equal(1, variant.HitsRemaining);
        Assert.Equal(BoardArt.Get(cracked), variant.Node.GetComponent<SpriteRenderer>()!.Sprite);
        f.Step(30);
        // The variable is not reassigned, so the comparison with null tests whether the piece has
        // been destroyed. Thirty steps show that a cracked piece stays on its tile.
        Assert.True(piece != null && ReferenceEquals(f.Tile(x, 3).Piece, piece));
        // A different Match object is what makes this count as the second hit.
        piece.OnAdjacentTileMatched(PieceType.BLUE, MatchOf(f.Tile(x + 1, 2), f.Tile(x + 1, 1), f.Tile(x + 1, 0)));
        f.StepUntil(() => piece == null, 120);
        Assert.Equal(1, Goal(type));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(6, PieceType.BLUE, false)]
    [InlineData(6, PieceType.RED, true)]
    [InlineData(6, PieceType.BOMB, true)]
    [InlineData(5, PieceType.BLUE, true)]
    public void A_coloured_balloon_pops_only_for_its_colour_or_a_powerup_and_a_plain_one_for_any(int x, PieceType matched, bool pops)
    {
        using var f = Board();
        f.Step(2);
        var piece = f.Tile(x, 3).Piece!;
        var colour = x == 6 ? PieceType.RED : PieceType.NONE;
        Assert.Equal(colour, piece.GetColorType());
        // The red balloon at x 6 refuses BLUE but accepts BOMB, while the colourless one at x 5
        // pops for BLUE.
        piece.OnAdjacentTileMatched(matched, Beside(f, x));
        f.Step(90);
        Assert.Equal(pops, piece == null);
        Assert.Equal(pops ? 1 : 0, Goal(PieceType.BALLOON, colour));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void The_balloon_goal_shows_the_balloon_the_board_shows(int x)
    {
        using var f = Board();
        f.Step(2);
        var piece = f.Tile(x, 3).Piece!;
        var drawn = piece.GetCurrentPieceVariant()!.Node.GetComponent<SpriteRenderer>()!.Sprite;
        Assert.Equal(drawn, GoalsManager.Instance!.GetGoalSprite(GoalsManager.GoalType.BALLOON, piece.GetColorType()));
    }

    [Fact]
    public void A_coin_is_collected_by_a_neighbouring_match_and_sends_a_coin_flying_to_the_goal()
    {
        using var f = Board();
        // The layer that receives flying coins has to exist before the coin is collected, as the
        // coin is looked for among its children right after the match.
        var layer = new SceneNode("FlyToUI").AddComponent<FlyToUIParent>();
        f.Step(2);
        var piece = f.Tile(5, 2).Piece!;
        Assert.Equal(PieceType.COIN, piece.GetPieceType());
        piece.OnAdjacentTileMatched(PieceType.RED, Beside(f, 5));
        Assert.Single(layer.Node.GetComponentsInChildren<FlyingCoin>(true));
        f.StepUntil(() => piece == null, 120);
        Assert.Empty(f.Errors);
    }
}
