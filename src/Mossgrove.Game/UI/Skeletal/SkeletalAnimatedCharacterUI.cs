/*
 * Turns a change of character state into a skeleton animation. SetNextState drops a repeat of the
 * current state, so a running animation is not restarted, then plays the row that the template
 * added for the new state.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.UI;

/// <summary>The level screen's character as a skeleton: each character state plays its mapped animation.</summary>
public sealed partial class SkeletalAnimatedCharacterUI : AnimatedCharacterUI
{
    public sealed record AnimationStateData(AnimationState AnimState, int Track, string? ReferenceAsset, bool Loop);

    private SkeletonGraphic? _skeletonGraphic;
    private readonly List<AnimationStateData> _animationStateData = new();

    public SkeletonGraphic? Skeleton => _skeletonGraphic;

    public override void SetNextState(AnimationState state)
    {
        if (state == CurrentState)
            return;
        // Comes before the checks below, so the state is recorded even when nothing can play.
        RecordState(state);
        if (_skeletonGraphic == null)
            return;
        var data = _animationStateData.FirstOrDefault(d => d.AnimState == state);
        if (data?.ReferenceAsset is not { } animation)
            return;
        _skeletonGraphic.SetAnimation(data.Track, animation, data.Loop);
    }
}
