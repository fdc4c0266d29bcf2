/*
 * Rock gems, bow ties and lanterns are taken from fixed cells of the SpecialKindsFixture board and
 * struck by matches, a bomb or a consumable. Hits go straight to the piece, and finished moves are
 * announced to PieceCollectionManager without a swap. Settled has to come first, and the steps
 * after each action give the pieces time to react.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.SpecialKindsFixture;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>The rock gem, which needs a powerup first, and the pieces that change after each move.</summary>
[Collection("Match3")]
public sealed class MoveStatePieceTests
{
    /// <summary>
    /// Does nothing when used; its type alone tells a piece that the hit comes from a consumable
    /// and not from a powerup such as the bomb.
    /// </summary>
    private sealed class Hammer : Consumable
    {
        public override void Use(Tile? tile) { }
    }

    /// <summary>
    /// The caller owns the returned board and has to dispose it.
    /// </summary>
    private static BoardFixture Settled()
    {
        var f = Board();
        f.Step(40);
        return f;
    }

    /// <summary>
    /// Makes a new Bomb each time, so repeated blasts come from different sources. The piece must
    /// still be on a tile.
    /// </summary>
    private static void Blast(Piece piece) =>
        piece.OnExplodedByPowerup(piece.Tile!.BoardPos, new SceneNode("Bomb").AddComponent<Bomb>(), null, 1, false);

    /// <summary>
    /// Reports a completed move with the pieces at (6,6) and (5,6), which must both be present,
    /// then steps 40 frames so that state changes can finish.
    /// </summary>
    private static void Move(BoardFixture f)
    {
        PieceCollectionManager.Instance!.OnMoveComplete(f.Tile(6, 6).Piece, f.Tile(5, 6).Piece, PieceType.RED);
        f.Step(40);
    }

    [Fact]
    public void A_rock_gem_ignores_matches_until_a_powerup_cracks_it_then_a_match_breaks_it()
    {
        using var f = Settled();
        var piece = f.Tile(0, 2).Piece!;
        // The match leaves 2 hits, the bomb takes one, and only then does a like match take the
        // last.
        piece.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(1, 1)));
        Assert.Equal(2, piece.GetCurrentPieceVariant()!.HitsRemaining);
        Blast(piece);
        Assert.Equal(1, piece.GetCurrentPieceVariant()!.HitsRemaining);
        Assert.Equal(BoardArt.Get("specials/rock_gem_1"), piece.GetCurrentPieceVariant()!.Node.GetComponent<SpriteRenderer>()!.Sprite);
        piece.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(1, 1)));
        f.StepUntil(() => piece == null, 120);
    }

    [Fact]
    public void A_closed_bow_tie_refuses_all_but_a_consumable_and_an_open_one_takes_the_first_hit()
    {
        using var f = Settled();
        var open = f.Tile(1, 2).Piece!;
        var closed = f.Tile(2, 2).Piece!;
        Assert.Equal(BowTiePieceVariant.ActiveState.OPEN, ((BowTiePieceVariant)open.GetCurrentPieceVariant()!).State);
        Assert.Equal(BowTiePieceVariant.ActiveState.CLOSED, ((BowTiePieceVariant)closed.GetCurrentPieceVariant()!).State);
        // The closed tie gets a bomb and a match and must survive both, while the open one goes
        // with its first match.
        Blast(closed);
        closed.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(2, 1)));
        open.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(1, 1)));
        f.Step(60);
        Assert.True(open == null);
        Assert.True(closed != null);
        // The same explosion call that failed with a bomb now works, because the source is a
        // consumable.
        closed.OnExplodedByPowerup(closed.Tile!.BoardPos, new SceneNode("Hammer").AddComponent<Hammer>(), null, 1, false);
        f.StepUntil(() => closed == null, 120);
    }

    [Fact]
    public void Bow_ties_swap_state_after_each_move()
    {
        using var f = Settled();
        var open = (BowTiePieceVariant)f.Tile(1, 2).Piece!.GetCurrentPieceVariant()!;
        var closed = (BowTiePieceVariant)f.Tile(2, 2).Piece!.GetCurrentPieceVariant()!;
        Move(f);
        // Each move flips both ties, so two moves bring them back to where they began.
        Assert.Equal((BowTiePieceVariant.ActiveState.CLOSED, BowTiePieceVariant.ActiveState.OPEN), (open.State, closed.State));
        Move(f);
        Assert.Equal((BowTiePieceVariant.ActiveState.OPEN, BowTiePieceVariant.ActiveState.CLOSED), (open.State, closed.State));
    }

    [Fact]
    public void A_hit_lantern_regains_its_hits_after_the_next_move_unless_it_is_chained()
    {
        using var f = Settled();
        var free = f.Tile(3, 2).Piece!;
        var chained = f.Tile(4, 2).Piece!;
        Assert.True(chained.IsLocked());
        free.OnAdjacentTileMatched(PieceType.RED, MatchOf(f.Tile(3, 1)));
        // The hit goes to the variant directly, past the locked piece, so that both lanterns start
        // the move with 1 hit left.
        chained.GetCurrentPieceVariant()!.OnMatched(1, null, MatchOf(f.Tile(4, 1)));
        Assert.Equal(1, free.GetCurrentPieceVariant()!.HitsRemaining);
        Assert.True(((LanternPieceVariant)free.GetCurrentPieceVariant()!).HasBeenHit());
        f.Step(40);
        Move(f);
        // The free lantern is back to 2 and shows its full sprite; the chained one stays at 1.
        Assert.Equal((2, 1), (free.GetCurrentPieceVariant()!.HitsRemaining, chained.GetCurrentPieceVariant()!.HitsRemaining));
        Assert.Equal(BoardArt.Get("specials/lantern_2"), free.GetCurrentPieceVariant()!.Node.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Empty(f.Errors);
    }
}
