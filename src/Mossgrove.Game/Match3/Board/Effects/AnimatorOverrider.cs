using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Switches an animator to the animation set of a powerup type.</summary>
public sealed class AnimatorOverrider : SceneActor
{
    private AnimatorOverrideSet? _overrideControllerRocketVertical;
    private AnimatorOverrideSet? _overrideControllerRocketHorizontal;
    private AnimatorOverrideSet? _overrideControllerBomb;
    private AnimatorOverrideSet? _overrideControllerHelicopter;
    private AnimatorOverrideSet? _overrideControllerDisco;
    private AnimatorOverrideSet? _overrideControllerSuperDisco;
    private Animator? _animator;

    public void Bind(Animator animator, Func<PieceType, AnimatorOverrideSet> setFor)
    {
        _animator = animator;
        _overrideControllerRocketVertical = setFor(PieceType.ROCKET_VERTICAL);
        _overrideControllerRocketHorizontal = setFor(PieceType.ROCKET_HORIZONTAL);
        _overrideControllerBomb = setFor(PieceType.BOMB);
        _overrideControllerHelicopter = setFor(PieceType.HELICOPTER);
        _overrideControllerDisco = setFor(PieceType.DISCO);
        _overrideControllerSuperDisco = setFor(PieceType.SUPER_DISCO);
    }

    /// <summary>The set of a powerup type; any other type takes the vertical rocket's.</summary>
    public void Set(PieceType pieceType)
    {
        if (_animator == null)
        {
            Log.Error("Missing Animator Component");
            return;
        }
        _animator.Overrides = pieceType switch
        {
            PieceType.ROCKET_HORIZONTAL => _overrideControllerRocketHorizontal,
            PieceType.BOMB => _overrideControllerBomb,
            PieceType.HELICOPTER => _overrideControllerHelicopter,
            PieceType.DISCO => _overrideControllerDisco,
            PieceType.SUPER_DISCO => _overrideControllerSuperDisco,
            _ => _overrideControllerRocketVertical,
        };
    }

    public AnimatorOverrideSet? Current => _animator?.Overrides;
}
