using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One mole of a mole box: it ducks on a hit and pops up again when the box takes it back.</summary>
public sealed partial class MolePiece : SceneActor
{
    public enum AnimationStates { NONE = 0, SHOW = 1, HIDE = 2 }

    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;

    public bool IsDown { get; private set; }

    /// <summary>Runs when the mole's animation has ducked it out of sight.</summary>
    public void AddOnHideListener(Action callback) => _animatorStateHandler?.AddListener((int)AnimationStates.HIDE, callback);

    public void Hit()
    {
        IsDown = true;
        _animator?.SetTrigger(nameof(AnimationStates.HIDE));
        _onMatchedEffectTemplate?.Invoke(Node.Position);
    }

    public void Show()
    {
        IsDown = false;
        _animator?.SetTrigger(nameof(AnimationStates.SHOW));
    }
}
