/*
 * Plays and ends a slot's celebration by setting animator triggers, with the enum's member names
 * serving as the trigger names.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A slot's celebration when a new option takes its place.</summary>
public sealed class DecorationFanfareAnimation : SceneActor
{
    public enum AnimationState
    {
        NONE = 0,
        TRIGGER_ANIMATION = 1,
        TRIGGER_ANIMATION_COMPLETE = 2,
    }

    public Animator? Animator;

    public void Show()
    {
        // A missing animator is logged here, while Hide passes over it silently.
        if (Animator == null)
        {
            Log.Error("Missing animator for: " + Node.Name);
            return;
        }
        Animator.SetTrigger(nameof(AnimationState.TRIGGER_ANIMATION));
    }

    public void Hide() => Animator?.SetTrigger(nameof(AnimationState.TRIGGER_ANIMATION_COMPLETE));
}
