using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The clips of a piece: a squash on landing, a pop when matched, a wobble in a disco hold, the hint pulse and shimmy.</summary>
internal static class PieceClips
{
    /// <summary>Under a quarter of a second, so a match has gone before anything reacts to it.</summary>
    public const float MatchSeconds = 0.16f;

    public static void Body(StepAnimator animator, SceneNode view)
    {
        animator.Clip("Matched", MatchSeconds)
            .When(a => a.GetBool(Piece.AnimatorParams.MATCHED)).Interrupting()
            .Reports((int)Piece.AnimationState.EXPLODING).ThenPlay("Exploded")
            .Pose(t =>
            {
                var s = t < 0.45f ? 1 + 0.3f * (t / 0.45f) : 1.3f * (1 - (t - 0.45f) / 0.55f);
                view.LocalScale = new Point3(s, s, 1);
            });
        animator.Clip("Exploded", 0)
            .When(a => a.GetBool(Piece.AnimatorParams.MATCHED)).Holding()
            .Reports((int)Piece.AnimationState.EXPLODED)
            .OnExit(_ => view.LocalScale = Point3.One);
        animator.Clip("Landed", 0.18f)
            .When(a => a.GetBool(Piece.AnimatorParams.STOP_FALLING))
            .Reports((int)Piece.AnimationState.STOPPED_FALLING)
            .Pose(t =>
            {
                // A quick squash and a smaller rebound: the bounce of a landing piece.
                var wave = MathF.Sin(t * MathF.PI * 2) * (1 - t);
                view.LocalScale = new Point3(1 + 0.14f * wave, 1 - 0.16f * wave, 1);
                view.LocalPosition = new Point3(0, -0.08f * MathF.Max(0, wave), 0);
            });
        animator.Clip("Disco", 0.35f)
            .When(a => a.GetBool(Piece.AnimatorParams.DISCO)).Looping()
            .Pose(t => view.LocalRotation = 9 * MathF.Sin(t * MathF.PI * 2))
            .OnExit(_ => view.LocalRotation = 0);
    }

    public static void Hint(StepAnimator animator, SceneNode hint)
    {
        animator.Clip("Highlight", 0.9f)
            .When(a => a.GetBool(nameof(PieceHintController.AnimationState.HIGHLIGHT)))
            .Reports((int)PieceHintController.AnimationState.HIGHLIGHT)
            .Pose(t =>
            {
                var s = 1 + 0.1f * MathF.Sin(t * MathF.PI * 2);
                hint.LocalScale = new Point3(s, s, 1);
            });
        var direction = Point2.Zero;
        animator.Clip("Shimmy", 0.6f)
            .When(a => a.GetInteger(nameof(PieceHintController.AnimationState.SHIMMY)) != 0)
            .Reports((int)PieceHintController.AnimationState.SHIMMY)
            .OnEnter(a => direction = ((Directions)a.GetInteger(nameof(PieceHintController.AnimationState.SHIMMY))).ToPoint2())
            .Pose(t => hint.LocalPosition = (Point3)(direction * (0.12f * MathF.Sin(t * MathF.PI * 4) * (1 - t))));
    }
}
