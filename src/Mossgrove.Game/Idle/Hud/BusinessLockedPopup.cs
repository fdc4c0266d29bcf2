using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A short bubble over a business that cannot be entered yet; it hides itself after a few seconds.</summary>
public sealed partial class BusinessLockedPopup : SceneActor
{
    public enum AnimatorState
    {
        NONE = 0,
        SHOWING = 1,
        HIDING = 2,
    }

    public SceneNode _parent = null!;
    public float _showTime = 5;
    public Animator? _animator;
    public AnimatorStateHandler? _animatorStateHandler;
    private float _showTimeRemaining;

    public bool IsShown => _parent.ActiveSelf;

    protected override void Awake()
    {
        _animatorStateHandler?.AddListenerExit((int)AnimatorState.HIDING, () => _parent.SetActive(false));
        _parent.SetActive(false);
    }

    /// <summary>A second tap while it shows does not restart its time.</summary>
    public void Show()
    {
        if (_parent.ActiveSelf)
            return;
        _showTimeRemaining = _showTime;
        _parent.SetActive(true);
    }

    protected override void Update()
    {
        if (!_parent.ActiveSelf)
            return;
        _showTimeRemaining -= Clock.DeltaTime;
        if (_showTimeRemaining <= 0)
            _animator?.SetTrigger(nameof(AnimatorState.HIDING));
    }
}
