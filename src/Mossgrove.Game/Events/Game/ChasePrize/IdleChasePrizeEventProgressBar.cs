using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Events;

/// <summary>
/// The progress bar of a chase-prize event: the chase prize sits at its corner in place of the grand prize, and a
/// tap on it shows its decoration (or, for any other prize, opens the event as the bar does).
/// </summary>
public sealed partial class IdleChasePrizeEventProgressBar : EventProgressBar
{
    private SceneNode? _chasePrizeIconParent;
    private SceneNode? _chasePrizeIconParticleParent;
    private BaseEventRewardIcon? _chasePrizeRewardIcon;

    public BaseEventRewardIcon? ChasePrizeRewardIcon => _chasePrizeRewardIcon;

    protected override void SetUpIconInternal()
    {
        base.SetUpIconInternal();
        if (Collection?.GetChasePrizeRewardParameter() is { } prize)
        {
            CreateRewardIcon(prize, false, _chasePrizeIconParent, _chasePrizeIconParticleParent, ref _chasePrizeRewardIcon);
            // A sticker on the plate's corner, under its glow, rather than a card of its own.
            _chasePrizeRewardIcon?.HideIconBacking(false);
        }
    }

    public void OnChasePrizeIconClick()
    {
        if (_chasePrizeRewardIcon?.RewardParameters is not { } reward)
            return;
        if (reward.EventReward != EventRewardType.IdleSkin || IdleGame.Instance is not { } idle || DecorationInfoDialog.Instance is not { } info)
        {
            OpenDialogOnButtonPress();
            return;
        }
        if (idle.FindSkinFromEventReward(reward) is { } skin)
            info.ShowFromNonPurchaseable(skin, true, null);
    }
}
