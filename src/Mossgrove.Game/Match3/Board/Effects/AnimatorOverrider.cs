using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Gives a powerup's animator the clips of its type.</summary>
public sealed class AnimatorOverrider : SceneActor
{
    private AnimatorOverrideSet? _overrideControllerRocketVertical;
    private AnimatorOverrideSet? _overrideControllerRocketHorizontal;
    private AnimatorOverrideSet? _overrideControllerBomb;
    private AnimatorOverrideSet? _overrideControllerHelicopter;
    private AnimatorOverrideSet? _overrideControllerDisco;
    private AnimatorOverrideSet? _overrideControllerSuperDisco;
    private Animator? _animator;

    protected override void Awake() => _animator = Node.GetComponent<Animator>();

    public void SetOverrides(AnimatorOverrideSet? rocketVertical, AnimatorOverrideSet? rocketHorizontal, AnimatorOverrideSet? bomb,
        AnimatorOverrideSet? helicopter, AnimatorOverrideSet? disco, AnimatorOverrideSet? superDisco)
    {
        _overrideControllerRocketVertical = rocketVertical;
        _overrideControllerRocketHorizontal = rocketHorizontal;
        _overrideControllerBomb = bomb;
        _overrideControllerHelicopter = helicopter;
        _overrideControllerDisco = disco;
        _overrideControllerSuperDisco = superDisco;
    }

    /// <summary>Any type without its own set, colours included, takes the vertical rocket's.</summary>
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
}
