/*
 * Runs the frog as a state machine fed by the board's callbacks. OnMoveComplete arms it from NONE
 * to MOVE_MADE, and Update then carries it through DO_JUMP and IS_JUMPING back to NONE, at most
 * one step per update. Ahead of each step CheckForMatch looks for the bottom and turns the state
 * to MATCHING, where UpdateJumpStates does nothing more. _wasSwapped, _didFall and _prevBoardPos
 * carry what happened to the frog between those calls.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A frog: after each qualifying player move it jumps one row up, swapping with the piece above, and it is
/// collected once it reaches the bottom. Nothing else breaks or hits it.
/// </summary>
public sealed partial class FrogPieceVariant : MoveStateChangePieceVariant, IVariantVisuals
{
    public enum ActionState { NONE = 0, MOVE_MADE = 1, DO_JUMP = 2, IS_JUMPING = 3, MATCHING = 4 }

    public enum JumpStatus { START = 0, CANCEL = 1, WAIT = 2 }

    public const string JUMP_TRIGGER_NAME = "JUMP";

    private ActionState _currState;
    private bool _wasSwapped;
    private bool _didFall;
    /// <summary>
    /// The cell OnMoveComplete compares with: ending a swap in a lower row than this counts as
    /// being moved down.
    /// </summary>
    private CellPos _prevBoardPos;

    public ActionState CurrentState => _currState;

    protected override void Awake()
    {
        base.Awake();
        _currState = ActionState.NONE;
    }

    protected override void Start()
    {
        if (Piece.Tile != null)
            _prevBoardPos = Piece.Tile.BoardPos;
        _myPieceType = PieceType.FROG;
        base.Start();
    }

    /// <summary>
    /// Refuses every break until CheckForMatch has set MATCHING, which keeps matches and powerups
    /// from collecting the frog early.
    /// </summary>
    public override bool IsValidMatch(PieceType matchedColor) => _currState == ActionState.MATCHING;

    public override bool CanBeHit() => false;

    public override VariantExplodeAnimationSystem? GetVariantExplodeAnimationSystem()
    {
        if (GameModeBase.Instance?.GameSettings?.FrogExplodeAnimationSystemTemplate is not { } template)
            return null;
        var system = template.Instantiate(Piece.Node.Parent);
        system.SetUp(Node.Position);
        return system;
    }

    public override void OnSwapped(bool forceSwap)
    {
        if (Piece.Tile == null)
            return;
        if (!forceSwap)
            _wasSwapped = true;
        _prevBoardPos = Piece.Tile.BoardPos;
    }

    /// <summary>
    /// After a player's swap the remembered cell is left alone, so that OnMoveComplete can still
    /// compare against it.
    /// </summary>
    public override void OnReachedRest()
    {
        if (!_wasSwapped && Piece.Tile != null)
            _prevBoardPos = Piece.Tile.BoardPos;
    }

    public override void OnFalling() => _didFall = true;

    public override void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType)
    {
        // A move that ends while the frog is still waiting, jumping or matching is ignored, not
        // queued.
        if (_currState != ActionState.NONE || Piece == null || Piece.Tile == null || Piece.IsLocked() || !Node.ActiveInHierarchy)
            return;
        var row = Piece.Tile.BoardPos.Y;
        // A swap from row 5 to row 4 gives 4 < 5 and skips the jump; a swap sideways or upwards
        // still lets it jump.
        if (_wasSwapped && row < _prevBoardPos.Y)
        {
            // The player moved the frog down: it stays put this move.
            _wasSwapped = false;
            _prevBoardPos = Piece.Tile.BoardPos;
            return;
        }
        _wasSwapped = false;
        _didFall = false;
        _prevBoardPos = Piece.Tile.BoardPos;
        _movedPiece = movedPiece;
        // Noted now because the powerup may have finished forming by the time CanInitiateJump
        // runs.
        _movedPieceWasForming = movedPiece != null && movedPiece.IsFormingPowerup();
        _currState = ActionState.MOVE_MADE;
    }

    public override bool CanInitiateTransition() => true;

    protected override void Update()
    {
        if (Piece == null || Piece.Tile == null)
            return;
        // Goes first so that a frog already at the bottom is collected instead of jumping away.
        CheckForMatch();
        UpdateJumpStates();
    }

    public void CheckForMatch()
    {
        if (_currState == ActionState.MATCHING || !AnimalBottom.IsAtBottom(Piece.Tile!) || !Piece.IsInteractable() || Piece.IsLocked())
            return;
        // Set before OnBroken, because IsValidMatch accepts nothing in any other state; it also
        // stops a second collection on the next update.
        _currState = ActionState.MATCHING;
        Piece.OnBroken(false, PieceType.NONE, null, null);
    }

    public void UpdateJumpStates()
    {
        switch (_currState)
        {
            case ActionState.MOVE_MADE:
                // WAIT has no case here or below, so the state stays and the check repeats.
                switch (CanInitiateJump(_movedPiece, _movedPieceWasForming))
                {
                    case JumpStatus.START: _currState = ActionState.DO_JUMP; break;
                    case JumpStatus.CANCEL: Cancel(); break;
                }
                break;
            case ActionState.DO_JUMP:
                var above = Board.Instance?.GetTile(Piece.Tile!.BoardPos + CellPos.Up);
                switch (CanDoJump(above))
                {
                    case JumpStatus.START: DoJump(above!); break;
                    case JumpStatus.CANCEL: Cancel(); break;
                }
                break;
            case ActionState.IS_JUMPING:
                // Falling ends the jump too, so a frog that drops straight after the swap is not
                // stuck in IS_JUMPING.
                if (Piece.IsInteractable() || Piece.IsFalling())
                    _currState = ActionState.NONE;
                break;
        }
    }

    private void Cancel()
    {
        _didFall = false;
        _currState = ActionState.NONE;
    }

    public void OnJumpComplete() => _currState = ActionState.NONE;
}
