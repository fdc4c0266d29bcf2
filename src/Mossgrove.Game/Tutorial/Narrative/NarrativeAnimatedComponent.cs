using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>
/// A narrative piece played by an animator: it counts as animating from a trigger until its clip's end event says
/// <see cref="DoneAnimating"/>, and the narrative waits for it.
/// </summary>
public abstract class NarrativeAnimatedComponent : NarrativeComponent
{
    protected Animator? _animator;
    protected bool _isAnimating;

    public override void Show()
    {
        base.Show();
        _isAnimating = false;
    }

    public override void Hide()
    {
        base.Hide();
        _isAnimating = false;
    }

    /// <summary>Authoring: takes the animator of its own node.</summary>
    public void OnValidate() => _animator = Node.GetComponent<Animator>();

    protected override void Awake()
    {
        if (_animator == null)
            _isAnimating = false;
    }

    public void Animate(string triggerName)
    {
        Show();
        _isAnimating = true;
        _animator?.SetTrigger(triggerName);
    }

    public void DoneAnimating() => _isAnimating = false;

    public bool IsAnimating() => IsActive() && _isAnimating;

    public void ResetDoneAnimating()
    {
        if (_animator != null)
            _isAnimating = true;
    }

    public abstract int GetPriorityOrder(bool getBeginOrder);
}
