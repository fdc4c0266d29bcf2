/*
 * Decides when the frog may leap and carries the leap out as a swap with the piece above.
 * UpdateJumpStates polls CanInitiateJump while the state is MOVE_MADE, then CanDoJump while it is
 * DO_JUMP, and calls DoJump once that answers START. WAIT leaves the state alone, so the same
 * question is asked again on the next update, while CANCEL drops the frog back to NONE until
 * another move arms it. The two checks only read the board; DoJump alone moves pieces.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class FrogPieceVariant
{
    /// <summary>
    /// Whether the frog may jump after this move: it waits for the move's pieces and the cell above to settle,
    /// and gives up when it fell, when the cell above is closed to it, or when the column below will move.
    /// </summary>
    public JumpStatus CanInitiateJump(Piece? masterPiece, bool masterPieceWasForming)
    {
        if (_didFall)
            return JumpStatus.CANCEL;
        if (masterPiece != null)
        {
            // A piece that was forming a powerup when the move ended skips this rest test; the
            // next test holds the frog only while it is still forming.
            if (!_movedPieceWasForming && !masterPiece.IsAtRest())
                return JumpStatus.WAIT;
            if (masterPieceWasForming && masterPiece.IsFormingPowerup())
                return JumpStatus.WAIT;
        }
        var board = Board.Instance!;
        var tile = Piece.Tile!;
        var above = board.GetTile(tile.BoardPos + CellPos.Up);
        if (above == null || above.IsMissingTile || above.Piece?.GetPieceType() == PieceType.FROG)
            return JumpStatus.CANCEL;
        // A piece over several cells would leave its other cells behind in a one-cell swap.
        if (above.Piece != null && Match3HandlePlayerClicks.IsLarge(above.Piece))
            return JumpStatus.CANCEL;
        var bursts = BurstsDataManager.Instance;
        if (above.IsClaimedByFlyingGem || (bursts?.ContainsHelicopterTarget(above) ?? false))
            return JumpStatus.WAIT;
        if (above.GetObstacleOnTop() is { } top && top.BlocksFalling())
            return JumpStatus.CANCEL;
        // Walks from the cell under the frog down to row 0, so a frog in row 3 checks rows 2, 1
        // and 0. An obstacle that blocks falling usually ends the walk, since nothing beneath it
        // can pull the frog down.
        for (var y = tile.BoardPos.Y - 1; y >= 0; y--)
        {
            var below = board.GetTile(tile.BoardPos.X, y);
            if (below == null || below.IsMissingTile)
                continue;
            if (bursts?.ContainsHelicopterTarget(below) ?? false)
                return JumpStatus.WAIT;
            if (below.ObstacleBlocksFalling())
            {
                var blocker = below.GetTopFallBlockingObstacle();
                if (blocker == null)
                    return JumpStatus.START;
                if (blocker.GetDamageState() != Obstacle.DamageStates.NONE)
                    return JumpStatus.WAIT;
                var targeted = bursts?.GetNumHelicoptersTargeting(blocker) ?? 0;
                // Helicopters on their way count as hits already dealt: two aimed at a blocker
                // with 2 hits left cancel the jump, one does not.
                if (targeted > 0 && targeted >= blocker.HitsRemaining)
                    return JumpStatus.CANCEL;
                // A helper stands in for its parent, so type and direction are read from the
                // parent, but the damage and hits above from the blocker itself.
                var machine = blocker is HelperObstacle helper ? helper.ParentObstacle ?? blocker : blocker;
                if (machine.GetObstacleType() is not (ObstacleType.ICEMACHINE or ObstacleType.STEELPIPE))
                    return JumpStatus.START;
                if (machine.Direction is Directions.UP or Directions.DOWN)
                {
                    if (bursts?.ContainsHelicopterTarget(machine) ?? false)
                        return JumpStatus.CANCEL;
                    // An upright machine does not settle the answer, so the cells below it are
                    // checked too.
                    continue;
                }
                return JumpStatus.START;
            }
            var piece = below.Piece;
            if (piece == null)
                return JumpStatus.CANCEL;
            var pieceTargets = bursts?.GetNumHelicoptersTargeting(piece) ?? 0;
            var hitsLeft = piece.GetCurrentPieceVariant()?.HitsRemaining ?? 1;
            if (pieceTargets > 0 && pieceTargets >= hitsLeft)
                return JumpStatus.CANCEL;
            if (piece.IsFalling())
                return JumpStatus.CANCEL;
            // Must come before the next test, or an automatched piece being matched would cancel
            // the jump.
            if (piece.WasAutomatched)
                continue;
            if (piece.IsBeingConsumed() || piece.IsBeingMatched())
                return JumpStatus.CANCEL;
        }
        return JumpStatus.START;
    }

    /// <summary>
    /// Asked again just before the leap because the cell above may have changed since
    /// CanInitiateJump. An empty cell there means WAIT, a missing tile CANCEL.
    /// </summary>
    public JumpStatus CanDoJump(Tile? above)
    {
        if (above == null)
            return JumpStatus.CANCEL;
        if (!Piece.IsInteractable() || above.Piece == null)
            return JumpStatus.WAIT;
        if (above.Piece.GetPieceType() == PieceType.FROG || Match3HandlePlayerClicks.IsLarge(above.Piece))
            return JumpStatus.CANCEL;
        return above.Piece.IsInteractable() ? JumpStatus.START : JumpStatus.WAIT;
    }

    /// <summary>Swaps with the piece above without spending a move.</summary>
    public void DoJump(Tile above)
    {
        _currState = ActionState.IS_JUMPING;
        OnTransition();
        _animator?.SetTrigger(JUMP_TRIGGER_NAME);
        SoundManager.TryPlaySingle(SoundDictionary.FROG_JUMP);
        // The frog's own tile is kept before either swap call; the piece above takes it first,
        // then the frog takes the upper one.
        var own = Piece.Tile!;
        above.Piece!.OnSwapped(own, false, true, false, false);
        Piece.OnSwapped(above, true, true, false, false);
    }
}
