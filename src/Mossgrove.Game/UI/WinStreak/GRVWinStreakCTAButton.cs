using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The game's streak button: its flame character cheers once when the streak counts up.</summary>
public sealed partial class GRVWinStreakCTAButton : WinStreakCTAButton
{
    private SkeletonGraphic? _skeletonGraphic;
    private string _animationToRun = StreakSkeletons.CHEER;

    public SkeletonGraphic? Character => _skeletonGraphic;

    public override void Animate()
    {
        if (_didWid && !_didAnimate && _skeletonGraphic != null)
        {
            _skeletonGraphic.SetAnimation(0, _animationToRun, false);
            // Back to the idle flicker after the cheer; the entry completes once.
            _skeletonGraphic.State.GetCurrent(0)!.Complete += _ => _skeletonGraphic.SetAnimation(0, StreakSkeletons.IDLE, true);
        }
        base.Animate();
    }
}
