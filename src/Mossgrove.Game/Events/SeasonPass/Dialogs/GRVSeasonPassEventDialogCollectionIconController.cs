using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The place in the pass dialog where the borrowed season collection button sits: it slides in before tokens fly
/// and out once they have all landed.
/// </summary>
public sealed partial class GRVSeasonPassEventDialogCollectionIconController : SceneActor
{
    public enum AnimationStates
    {
        SLIDE_IN = 0,
        SLIDE_OUT = 1,
    }

    private Point3 _targetLocalPosition = new(0, 0, 0);
    private Animator? _animator;
    private float _delayBeforeSlideOut = 0.2f;

    public float DelayBeforeSlideOut => _delayBeforeSlideOut;

    /// <summary>True from the slide-in's start until its animation ends.</summary>
    public bool SlidingIn { get; set; }

    public Point3 GetTargetLocalPosition() => _targetLocalPosition;

    /// <summary>Authoring: the place slides in with a pop and reports its end; it slides out shrinking away.</summary>
    public void Configure(SceneNode place)
    {
        _animator = place.Animator(s => s
            .On(nameof(AnimationStates.SLIDE_IN), Clips.Pop(place, 0.3f, 0.25f), (int)AnimationStates.SLIDE_IN)
            .On(nameof(AnimationStates.SLIDE_OUT), Clips.Squash(place, 0.2f, 0.15f), (int)AnimationStates.SLIDE_OUT));
        var handler = place.AddComponent<AnimatorStateHandler>();
        handler.Attach(_animator);
        handler.AddListenerExit((int)AnimationStates.SLIDE_IN, OnTokenStartFinish);
    }

    public SceneNode GetTransform() => Node;

    public void SlideIn()
    {
        SlidingIn = true;
        if (_animator != null)
            _animator.SetTrigger(nameof(AnimationStates.SLIDE_IN));
        else
            OnTokenStartFinish();
    }

    public void SlideOut() => _animator?.SetTrigger(nameof(AnimationStates.SLIDE_OUT));

    /// <summary>The slide-in animation's end.</summary>
    public void OnTokenStartFinish() => SlidingIn = false;
}
