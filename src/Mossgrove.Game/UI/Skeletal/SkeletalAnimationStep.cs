using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// One step of a chain: switches objects on and off before its skeleton plays and after it completes, in real time
/// or straight to the end pose. Completion listeners are one-shot, so a step played again never runs them twice.
/// </summary>
public sealed class SkeletalAnimationStep : SceneActor
{
    public SkeletonGraphic? SkeletonGraphic { get; set; }

    public float DelayBeforeAnimation { get; set; }

    public List<SceneNode> SceneNodesToActivateBeforeAnimation { get; } = new();

    public List<SceneNode> SceneNodesToActivateAfterAnimation { get; } = new();

    public List<SceneNode> SceneNodesToDeactivateBeforeAnimation { get; } = new();

    public List<SceneNode> SceneNodesToDeactivateAfterAnimation { get; } = new();

    protected override void Awake()
    {
        SetAll(SceneNodesToActivateBeforeAnimation, false);
        SetAll(SceneNodesToActivateAfterAnimation, false);
    }

    public void PlayStep()
    {
        if (DelayBeforeAnimation <= 0)
            PlayStepInternal();
        else
            StartRoutine(PlayStepWithDelay());
    }

    public IEnumerator PlayStepWithDelay()
    {
        yield return Wait.Seconds(DelayBeforeAnimation);
        PlayStepInternal();
    }

    public void PlayStepInternal()
    {
        ApplyBefore();
        if (SkeletonGraphic == null)
        {
            ApplyAfter();
            return;
        }
        if (SceneNodesToActivateAfterAnimation.Count > 0 || SceneNodesToDeactivateAfterAnimation.Count > 0)
            SkeletonGraphic.State.OnNextComplete(_ => ApplyAfter());
        Begin(SkeletonGraphic);
    }

    /// <summary>Switching the view on starts its animation; a view already on starts its animation again.</summary>
    private static TrackEntry? Begin(SkeletonGraphic view)
    {
        if (!view.Node.ActiveSelf)
        {
            view.Node.SetActive(true);
            return view.State.GetCurrent(0);
        }
        return view.State.GetCurrent(0) is { } current ? view.State.SetAnimation(0, current.Animation, current.Loop) : null;
    }

    /// <summary>
    /// The view is switched on before its entry is moved to the end, so that an animation started by the switch
    /// is the one that ends; the completion is then reported at the view's next frame.
    /// </summary>
    public void SetToEndPose()
    {
        ApplyBefore();
        if (SkeletonGraphic != null)
        {
            if (Begin(SkeletonGraphic) is { } entry)
            {
                entry.TrackTime = entry.AnimationEnd;
                SkeletonGraphic.ApplyPose();
            }
        }
        ApplyAfter();
    }

    public void ChainNextAnimationStep(SkeletalAnimationStep next)
    {
        if (SkeletonGraphic != null)
            SkeletonGraphic.State.OnNextComplete(_ => next.PlayStep());
    }

    public void ChainNextEndPose(SkeletalAnimationStep next)
    {
        if (SkeletonGraphic != null)
            SkeletonGraphic.State.OnNextComplete(_ => next.SetToEndPose());
    }

    private void ApplyBefore()
    {
        SetAll(SceneNodesToActivateBeforeAnimation, true);
        SetAll(SceneNodesToDeactivateBeforeAnimation, false);
    }

    private void ApplyAfter()
    {
        SetAll(SceneNodesToActivateAfterAnimation, true);
        SetAll(SceneNodesToDeactivateAfterAnimation, false);
    }

    private static void SetAll(List<SceneNode> nodes, bool active)
    {
        foreach (var node in nodes)
            if (node != null)
                node.SetActive(active);
    }
}
