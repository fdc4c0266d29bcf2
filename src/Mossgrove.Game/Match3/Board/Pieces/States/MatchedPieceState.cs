using Mossgrove.Core;

namespace Mossgrove.Match3;

/// <summary>
/// A matched piece plays its match animation and breaks when the animation reports the explosion; a powerup
/// fires at once instead.
/// </summary>
public sealed class MatchedPieceState : PieceState
{
    private AnimatorStateHandler? _animationStateHandler;

    public Piece? MatchedPiece;

    public override void OnEnter()
    {
        var tile = Piece.Tile;
        if (Piece.IsPowerup())
        {
            if (tile != null)
                MatchHandler.Instance?.CreatePowerup(tile, MatchedPiece, null);
            return;
        }
        _animationStateHandler ??= Piece.AnimatorStateHandler;
        // Each entry adds its own registration, as the piece is normally gone before it is matched again.
        _animationStateHandler?.AddListener((int)Piece.AnimationState.EXPLODED, OnExploded);
        Piece.Animator?.SetBool(Piece.AnimatorParams.STOP_FALLING, false);
        Piece.Animator?.SetBool(Piece.AnimatorParams.LIFTED, Piece.FliesToGoal());
        Piece.Animator?.SetBool(Piece.AnimatorParams.MATCHED, true);
        if (Piece.Animator is null)
            OnExploded();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public void OnExploded()
    {
        Piece.OnBroken(true, PieceType.NONE, null, null);
        ReportTutorial(TutorialGameActionKeys.MATCHED);
    }
}
