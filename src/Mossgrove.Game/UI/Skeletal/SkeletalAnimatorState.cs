using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Bound to one reported state of the animator on its node: entering it plays an animation on the node's skeleton,
/// and a one-off animation fires the end trigger when it completes.
/// </summary>
public sealed class SkeletalAnimatorState : SceneActor
{
    private Animator? _animator;

    /// <summary>The report index of the animator state this plays for.</summary>
    public int StateIndex { get; set; }

    public int _track { get; set; }

    public string _animation { get; set; } = "";

    public bool _loop { get; set; }

    public string _endAnimatorTriggerName { get; set; } = "";

    protected override void Awake() => Attach(GetComponent<Animator>());

    protected override void Start()
    {
        if (_animator == null)
            Attach(GetComponent<Animator>());
    }

    public void Attach(Animator? animator)
    {
        if (_animator != null)
            _animator.StateEntered -= OnStateEntered;
        _animator = animator;
        if (animator != null)
            animator.StateEntered += OnStateEntered;
    }

    protected override void OnDestroy() => Attach(null);

    public void OnStateEntered(int state)
    {
        if (state != StateIndex || GetComponent<SkeletonGraphic>() is not { } view)
            return;
        var entry = view.SetAnimation(_track, _animation, _loop);
        // Bound to this entry, which completes once: re-entering the state never stacks triggers.
        if (entry != null && !_loop && !string.IsNullOrEmpty(_endAnimatorTriggerName))
            entry.Complete += _ => { if (_animator != null) _animator.SetTrigger(_endAnimatorTriggerName); };
    }
}
