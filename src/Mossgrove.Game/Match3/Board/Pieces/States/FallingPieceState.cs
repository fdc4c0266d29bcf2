using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Falls cell by cell until the mover lands, then lands with a bounce and rests.</summary>
public sealed class FallingPieceState : PieceState
{
    private Animator? _animatorStateHandler;

    public bool ResetFallSpeed;

    protected override void Start()
    {
        _animatorStateHandler ??= Piece.Animator;
        if (_animatorStateHandler != null)
            _animatorStateHandler.StateEntered += OnAnimationStateEntered;
    }

    public override void OnEnter()
    {
        if (ResetFallSpeed)
            Mover.PrepareToFall();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (!Mover.Fall(false))
            return;
        Piece.Animator?.SetBool(Piece.AnimatorParams.STOP_FALLING, true);
        Piece.OnReachedRest();
    }

    private void OnAnimationStateEntered(int state)
    {
        if (state == (int)Piece.AnimationState.STOPPED_FALLING)
            OnStoppedFalling();
    }

    public void OnStoppedFalling() => Piece.Animator?.SetBool(Piece.AnimatorParams.STOP_FALLING, false);
}
