using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Starts an animation on track 0 of its skeleton each time its node is switched on.</summary>
public sealed class SkeletalInitialAnimation : SceneActor
{
    public SkeletonGraphic? _skeletonGraphic { get; set; }

    public string _startingAnimation { get; set; } = "";

    public bool _startingLoop { get; set; }

    protected override void Awake() => _skeletonGraphic ??= GetComponent<SkeletonGraphic>();

    protected override void OnEnable()
    {
        if (_skeletonGraphic != null && _skeletonGraphic.Data?.FindAnimation(_startingAnimation) is { } animation)
        {
            _skeletonGraphic.State.SetAnimation(0, animation, _startingLoop);
            _skeletonGraphic.ApplyPose();
        }
    }
}
