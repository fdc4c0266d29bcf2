using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Switches an animator to the animation set of a powerup type.</summary>
public sealed class AnimatorOverrider : SceneActor
{
    private static readonly PieceType[] Types =
    {
        PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB, PieceType.HELICOPTER, PieceType.DISCO, PieceType.SUPER_DISCO,
    };

    // Every piece carries an overrider and few ever become a powerup, so each type's set is made when first asked for.
    private readonly AnimatorOverrideSet?[] _sets = new AnimatorOverrideSet?[Types.Length];
    private Func<PieceType, AnimatorOverrideSet>? _setFor;
    private Animator? _animator;

    public void Bind(Animator animator, Func<PieceType, AnimatorOverrideSet> setFor)
    {
        _animator = animator;
        _setFor = setFor;
        Array.Clear(_sets);
    }

    /// <summary>The set of a powerup type; any other type takes the vertical rocket's.</summary>
    public void Set(PieceType pieceType)
    {
        if (_animator == null)
        {
            Log.Error("Missing Animator Component");
            return;
        }
        var index = Math.Max(0, Array.IndexOf(Types, pieceType));
        _animator.Overrides = _sets[index] ??= _setFor!(Types[index]);
    }

    public AnimatorOverrideSet? Current => _animator?.Overrides;
}
