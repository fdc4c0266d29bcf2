/*
 * Each update steps the mover with Fall(false); once that reports a landing, the piece is told to
 * rest, and the STOPPED_FALLING animation event later clears the flag that started the landing
 * animation.
 */
using Mossgrove.Core;

namespace Mossgrove.Match3;

/// <summary>Falls cell by cell until the mover lands, then lands with a bounce and rests.</summary>
public sealed class FallingPieceState : PieceState
{
    private AnimatorStateHandler? _animatorStateHandler;

    public bool ResetFallSpeed;

    protected override void Start()
    {
        _animatorStateHandler ??= Piece.AnimatorStateHandler;
        _animatorStateHandler?.AddListener((int)Piece.AnimationState.STOPPED_FALLING, OnStoppedFalling);
    }

    public override void OnEnter()
    {
        // With the flag off PrepareToFall is skipped, so the mover carries on from the motion the
        // previous state left it with.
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

    public void OnStoppedFalling() => Piece.Animator?.SetBool(Piece.AnimatorParams.STOP_FALLING, false);
}
