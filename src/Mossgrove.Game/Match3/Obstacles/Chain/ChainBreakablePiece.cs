using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One link of a chain: it rattles while the chain takes hits and snaps off on its own hit.</summary>
public class ChainBreakablePiece : BreakablePiece
{
    public enum AnimationState { NONE = 0, SHAKE = 1 }

    public const string SHAKE = "SHAKE";

    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private bool _isBroken;

    protected override void Awake()
    {
        base.Awake();
        _animator ??= Node.GetComponent<Animator>();
        _animatorStateHandler ??= Node.GetComponent<AnimatorStateHandler>();
    }

    protected override void Start()
    {
        _isBroken = false;
        _animatorStateHandler?.AddListenerExit((int)AnimationState.SHAKE, OnShakeComplete);
    }

    public void Shake()
    {
        if (!_isBroken)
            _animator?.SetBool(SHAKE, true);
    }

    /// <summary>Whether the link's picture draws; a hidden-picture link still shakes and breaks.</summary>
    public void SetDrawn(bool drawn)
    {
        if (_rend != null)
            _rend.Enabled = drawn;
    }

    public void OnShakeComplete() => _animator?.SetBool(SHAKE, false);

    public override void Break()
    {
        _isBroken = true;
        base.Break();
    }
}
