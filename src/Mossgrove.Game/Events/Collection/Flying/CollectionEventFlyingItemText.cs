/*
 * Drives one text label and its animator. Text and colour are written to the label at once, while
 * the movements are only requested through triggers and played by the animator.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The "+N" beside the flying pieces: it fades in, pops when the amount changes, and leaves.</summary>
public sealed partial class CollectionEventFlyingItemText : SceneActor
{
    public enum AnimationStates { NONE = 0, FADE_IN = 1, POP = 2, EXIT = 3, DONE = 4 }

    private Label _text = null!;
    private Animator _animator = null!;
    private UIFlourish? _flourish;

    public string Text => _text.Text;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void SetText(string text) => _text.Text = text;

    public void SetFontColor(Rgba colour) => _text.Colour = colour;

    /// <summary>
    /// The trigger is the enum member's own name, so renaming a member also changes the trigger
    /// sent to the animator.
    /// </summary>
    public void AnimateFadeIn() => _animator.SetTrigger(nameof(AnimationStates.FADE_IN));

    public void AnimatePop() => _animator.SetTrigger(nameof(AnimationStates.POP));

    public void AnimateExit() => _animator.SetTrigger(nameof(AnimationStates.EXIT));

    public void Flourish() => _flourish?.Play(false, true);
}
