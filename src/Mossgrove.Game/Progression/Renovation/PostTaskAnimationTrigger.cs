/*
 * Ties a list of animator bools to the node's active state: enabling the node raises them, and
 * ResetAnimations lowers them again and switches the node off.
 */
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>Starts a finished task's idle animation: switching its node on sets the animator's bools.</summary>
public sealed class PostTaskAnimationTrigger : SceneActor
{
    internal Animator? _taskAnimator;
    internal readonly List<string> _postTaskAnimationTriggerNames = new();

    public IReadOnlyList<string> TriggerNames => _postTaskAnimationTriggerNames;

    protected override void OnEnable() => Set(true);

    public void ResetAnimations()
    {
        if (!Node.ActiveSelf)
            return;
        // Nothing here reacts to the node being disabled, so the bools have to be lowered
        // explicitly.
        Set(false);
        Node.SetActive(false);
    }

    private void Set(bool on)
    {
        if (_taskAnimator == null)
            return;
        foreach (var name in _postTaskAnimationTriggerNames)
            _taskAnimator.SetBool(name, on);
    }
}
