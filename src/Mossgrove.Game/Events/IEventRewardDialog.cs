using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Base of every event reward dialog. It only presents: the rewards were granted before it opened. The dialog factory
/// sets it up and then opens it; it reports back exactly once through the done callback when its animation is done.
/// The interactable dialog takes the step whose rewards it reveals; the chest dialog its chest set and type; the
/// base forms of both fall back to the plain set-up.
/// </summary>
public abstract class IEventRewardDialog : BasePopupDialogController
{
    protected EventRewardDialogDone? _onDoneAction;

    protected override void Awake()
    {
        base.Awake();
        EventDialogTracker.Add(this);
    }

    protected override void OnDestroy()
    {
        EventDialogTracker.Remove(this);
        base.OnDestroy();
    }

    public abstract void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        List<EventRewardTypeFlyToInfo> rewardFlyToInfos, bool animateMenuBar, string sourceKey);

    public virtual void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        List<EventRewardTypeFlyToInfo> rewardFlyToInfos, bool animateMenuBar, int stepIndex, string sourceKey) =>
        SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);

    public virtual void SetUpChestDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        List<EventRewardTypeFlyToInfo> rewardFlyToInfos, bool animateMenuBar, string chestSetKey, ChestRewardType chestType, string sourceKey) =>
        SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);

    /// <summary>Hands a token icon to the custom rewards handler, which shows it arriving.</summary>
    public virtual void GiveCurrency3Rewards(BaseEventRewardIcon rewardIcon) =>
        EventManager.Instance?.CustomRewardsHandler?.GiveCurrency3Reward(rewardIcon, null);
}
