/*
 * Checks how a piece moves between resting, matched, swapping, falling and forming a powerup, and
 * how its animators and touch handling follow. The tests call the piece's own entry points, such
 * as OnMatched, OnSwapped and OnFormedPowerup, and then step a BoardFixture until the state
 * machines have carried the change through. Results are read back from both the tile and the
 * piece, since the two hold references to each other. Frame limits assume 60 frames a second.
 */
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class PieceStateTests
{
    /// <summary>
    /// Pieces start their state machines on the first frame, so one step is needed before a test
    /// may send them events.
    /// </summary>
    private static BoardFixture Rested(int width = 5, int height = 5)
    {
        var f = new BoardFixture(BoardFixture.Level(width, height));
        f.Step();
        return f;
    }

    [Fact]
    public void A_matched_piece_breaks_when_its_animation_reports_the_explosion_within_a_quarter_second()
    {
        using var f = Rested();
        var tile = f.Tile(2, 2);
        var piece = tile.Piece!;
        piece.OnMatched(null, new Match(Match.MatchType.NORMAL, new List<Tile> { tile }), false);
        Assert.True(piece.IsBeingMatched());
        // The match only marks the piece: it keeps its tile until the animation reports the
        // explosion, so nothing can fall into the cell yet.
        Assert.Same(piece, tile.Piece);
        // StepUntil returns the number of frames used. At least 2 shows that the break waits for
        // the animation, and 15 frames are a quarter of a second.
        var frames = f.StepUntil(() => !ReferenceEquals(tile.Piece, piece), 15);
        Assert.InRange(frames, 2, 15);
        // The variable still refers to an object, so this holds only through the piece's own
        // equality, which treats a destroyed piece as null. The wait above uses ReferenceEquals to
        // compare identity instead.
        Assert.True(piece == null);
        f.StepUntil(() => f.Board.IsBoardAtRest(), 120);
        Assert.NotNull(tile.Piece);
    }

    [Fact]
    public void The_piece_animators_clear_their_own_flags_after_a_landing_a_highlight_and_a_shimmy()
    {
        // One column with its bottom cell empty makes the piece at (0, 1) fall a single cell,
        // which gives exactly one landing to count.
        var level = BoardFixture.Level(1, 3);
        level.EmptyAtStartTiles.Add(new TilePosition { PositionX = 0, PositionY = 0 });
        using var f = new BoardFixture(level);
        var piece = f.Tile(0, 1).Piece!;
        var animator = piece.Animator!;
        var landed = 0;
        // Subscribing before the first step means no state entry is missed. A stop flag left set
        // could enter the landing state again and push the count past 1.
        animator.StateEntered += state => landed += state == (int)Piece.AnimationState.STOPPED_FALLING ? 1 : 0;
        f.StepUntil(() => ReferenceEquals(f.Tile(0, 0).Piece, piece) && piece.IsAtRest(), 120);
        f.Step();
        Assert.Equal(1, landed);
        Assert.False(animator.GetBool(Piece.AnimatorParams.STOP_FALLING));

        var hint = piece.Node.GetComponentInChildren<PieceHintController>(true)!;
        var hintAnimator = hint.Node.GetComponent<Mossgrove.Engine.Animator>()!;
        hint.HintShimmy(Directions.RIGHT);
        // After six frames the trigger is already back to 0 while the piece is still displaced to
        // the right, so the flag is cleared during the shimmy and not at its end.
        f.Step(6);
        Assert.Equal(0, hintAnimator.GetInteger(nameof(PieceHintController.AnimationState.SHIMMY)));
        Assert.True(hint.Node.LocalPosition.X > 0);
        f.StepSeconds(0.6f);
        Assert.Equal(0f, hint.Node.LocalPosition.X, 3);
        // The highlight is switched on once and never switched off here: it still holds after 0.5
        // s and has cleared itself by 1 s.
        hint.ToggleHintHighlight(true);
        f.StepSeconds(0.5f);
        Assert.True(hintAnimator.GetBool(nameof(PieceHintController.AnimationState.HIGHLIGHT)));
        f.StepSeconds(0.5f);
        Assert.False(hintAnimator.GetBool(nameof(PieceHintController.AnimationState.HIGHLIGHT)));
    }

    [Fact]
    public void A_resting_piece_under_no_finger_sleeps_and_a_press_wakes_it_to_grow_and_ease_back()
    {
        using var f = Rested();
        var touch = f.Tile(2, 2).Piece!.Touch!;
        // With no finger down, the touch component disables itself, so a press has to enable it
        // again before it can animate.
        f.Step(2);
        Assert.False(touch.Enabled);
        touch.Hold(new Mossgrove.Engine.Point2(1, 0));
        f.Step(10);
        Assert.True(touch.Enabled);
        Assert.Equal(PieceTouch.HeldScale, touch.Node.LocalScale.X, 3);
        Assert.True(touch.Node.LocalPosition.X > 0);
        touch.Release();
        // Scale and position are compared without tolerance, so the ease must finish exactly on
        // its end values before the component goes back to sleep.
        f.StepSeconds(0.5f);
        Assert.Equal(1f, touch.Node.LocalScale.X);
        Assert.Equal(Mossgrove.Engine.Point3.Zero, touch.Node.LocalPosition);
        Assert.False(touch.Enabled);
    }

    [Fact]
    public void A_swap_without_a_match_goes_back_and_a_forced_swap_stays()
    {
        using var f = Rested();
        var (a, b) = (f.Tile(1, 1).Piece!, f.Tile(2, 1).Piece!);
        // A swap takes two calls, each piece being given the other's tile. The flag after the tile
        // is true for only one of the pair, and the next one is false here and true for the forced
        // swap below.
        a.OnSwapped(f.Tile(2, 1), true, false, true, false);
        b.OnSwapped(f.Tile(1, 1), false, false, false, false);
        f.StepUntil(() => a.IsAtRest() && b.IsAtRest(), 60);
        Assert.Same(a, f.Tile(1, 1).Piece);
        Assert.Same(b, f.Tile(2, 1).Piece);
        Assert.Equal(f.View.GetTileRestPos(new(1, 1)), (Mossgrove.Engine.Point2)a.Node.LocalPosition);

        // The failed swap has put both pieces back on their own tiles, so the same pair can be
        // swapped again from the same start.
        a.OnSwapped(f.Tile(2, 1), true, true, false, false);
        b.OnSwapped(f.Tile(1, 1), false, true, false, false);
        f.StepUntil(() => a.IsAtRest() && b.IsAtRest(), 60);
        Assert.Same(a, f.Tile(2, 1).Piece);
        Assert.Same(b, f.Tile(1, 1).Piece);
        Assert.Same(f.Tile(2, 1), a.Tile);
    }

    [Fact]
    public void Pieces_of_a_forming_match_fly_to_the_master_which_becomes_the_powerup()
    {
        using var f = Rested();
        var cells = Enumerable.Range(0, 4).Select(x => f.Tile(x, 0)).ToList();
        var pieces = cells.Select(c => c.Piece!).ToList();
        // One shared colour lets the test see that the disco takes RED from the pieces that formed
        // it.
        foreach (var piece in pieces)
            piece.SetPieceType(PieceType.RED);
        var match = new Match(Match.MatchType.DISCO, cells);
        // All four pieces get the same match and the same master tile, (1, 0). The piece on that
        // tile stays and changes type, while the others are used up.
        foreach (var piece in pieces)
            piece.OnFormedPowerup(match, cells[1], false, false);
        f.StepUntil(() => pieces[1].IsAtRest() || pieces[1].IsFalling(), 60);
        Assert.Equal((PieceType.DISCO, PieceType.RED), (pieces[1].GetPieceType(), pieces[1].GetColorType()));
        Assert.Same(pieces[1], cells[1].Piece);
        Assert.Same(f.View.PiecesParent, pieces[1].Node.Parent);
        // The absorbed pieces are checked one frame after the master has settled. They count as
        // null once destroyed, although the list still holds them.
        f.Step();
        Assert.All(new[] { 0, 2, 3 }, i => Assert.True(pieces[i] == null));
        f.StepUntil(() => f.Board.IsBoardAtRest(), 180);
        Assert.All(f.Board.GetAllTiles(), t => Assert.NotNull(t.Piece));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_swapping_vase_that_survives_a_powerup_hit_goes_back_with_its_partner()
    {
        var level = BoardFixture.Level(5, 5);
        level.SpecifiedPieces.Add(Obstacles.KindBoard.Piece("VASE", 2, 2));
        using var f = Obstacles.KindBoard.Build(level, new[] { (GoalsManager.GoalType.VASE, 1) });
        f.Step();
        var (partner, vase) = (f.Tile(2, 1).Piece!, f.Tile(2, 2).Piece!);
        partner.OnSwapped(f.Tile(2, 2), true, false, true, true);
        vase.OnSwapped(f.Tile(2, 1), false, false, true, true);
        // Three frames leave the swap under way, so the hit lands in the middle of it. Only the
        // vase is hit, yet the partner must turn back too, or both would claim the same tile.
        f.Step(3);
        vase.OnExplodedByPowerup(new Mossgrove.Engine.CellPos(0, 2), Obstacles.KindBoard.Bomb(), null, 1, false);
        f.StepUntil(() => partner.IsAtRest() && vase.IsAtRest(), 120);
        Assert.True(vase.IsAtRest());
        Assert.Same(vase, f.Tile(2, 2).Piece);
        Assert.Same(partner, f.Tile(2, 1).Piece);
        Assert.Equal(f.View.GetTileRestPos(new(2, 2)), (Mossgrove.Engine.Point2)vase.Node.LocalPosition);
    }
}
