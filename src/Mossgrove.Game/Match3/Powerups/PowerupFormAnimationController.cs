using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Plays the settle of a freshly formed powerup and the reveal of a pouch.</summary>
public partial class PowerupFormAnimationController : SceneActor
{
    private IBoardAnimator? _animator;
    private PieceType _overrider;

    public PieceType Overrider => _overrider;

    public IBoardAnimator? Animator { get => _animator; set => _animator = value; }

    /// <summary>Switches the powerup animations to those of the given type.</summary>
    public void SetOverrider(PieceType type) => _overrider = type;

    public void AnimatePowerupForm() => _animator?.SetTrigger("REST");

    public void AnimatePouchReveal() => _animator?.SetTrigger("POUCH_REVEAL");
}
