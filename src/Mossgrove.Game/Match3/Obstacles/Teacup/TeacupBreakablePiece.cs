using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The teacup on one tile of a shelf: it rattles while its neighbours break and shatters on its own hit.</summary>
public sealed class TeacupBreakablePiece : BreakablePiece
{
    public enum AnimationState { NONE = 0, SHAKE = 1 }

    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private TeacupHelperObstacle? _helper;

    public Tile? Tile { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _animator ??= Node.GetComponent<Animator>();
        _animatorStateHandler ??= Node.GetComponent<AnimatorStateHandler>();
    }

    public void Init(Tile tile, TeacupHelperObstacle? helper)
    {
        Tile = tile;
        _helper = helper;
        _animatorStateHandler?.AddListenerExit((int)AnimationState.SHAKE, OnShakeComplete);
    }

    /// <summary>Its tile takes no further hits once the cup is gone.</summary>
    public void DisableCanBeHit() => _helper?.DisableCanBeHit();

    public void Shake() => _animator?.SetBool(nameof(AnimationState.SHAKE), true);

    public void OnShakeComplete() => _animator?.SetBool(nameof(AnimationState.SHAKE), false);
}
