using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The reward run: every due step is paid exactly once, marked and saved before anything is shown, so a presentation
/// cut short never pays twice; then the rewards are presented by the event's presentation type, and the dialog (or
/// show) reports back once through <see cref="OnDoneWithRewardDialog"/>, which ends in <see cref="AcceptEventRewards"/>.
/// </summary>
public abstract partial class BaseEventOrganizer
{
    /// <summary>Grants all due steps (all but the last completed one when <paramref name="excludeCurrentIndex"/>), then saves.</summary>
    public virtual void GiveRewards(bool excludeCurrentIndex, string? productID, string? sourceOverride, string? subsourceOverride)
    {
        var last = GetLastCompletedEventStepIndex();
        var upTo = excludeCurrentIndex ? last : last + 1;
        var allRewards = new List<EventRewardParameter>();
        for (var i = 0; i < upTo; i++)
            GiveRewardsForStep(i, productID, sourceOverride, subsourceOverride, allRewards);
        var steps = Record.BaseEventGoalProgress;
        if (steps.Length > 0 && steps[^1].StepRewardGiven)
        {
            Record.Completed = true;
            if (AnalyticsManager.Instance is { } analytics && !analytics.ExcludesType(BaseEventData.AnalyticsID))
                analytics.SendEventEventComplete(BaseEventData.AnalyticsID);
        }
        if (IsRunning || IsExpired)
            BaseEventInstance.Save();
        SaveRewardsToCloud(allRewards).Forget();
    }

    protected static Task SaveRewardsToCloud(List<EventRewardParameter> rewards) => EventManager.SaveEventsNow(rewards);

    public void GiveRewardsForStep(int eventStepIndex, string? productID, string? sourceOverride, string? subsourceOverride, List<EventRewardParameter> allRewards)
    {
        var records = Record.BaseEventGoalProgress;
        if (eventStepIndex >= records.Length || records[eventStepIndex].StepRewardGiven)
            return;
        _stepsPresentingRewards.Add(eventStepIndex);
        records[eventStepIndex].StepRewardGiven = true;
        var step = BaseEventData.BaseEventSteps[eventStepIndex];
        string source;
        if (step.IsFreeReward)
        {
            productID = "event" + BaseEventData.AnalyticsID + "_step" + eventStepIndex;
            source = "event";
        }
        else
            source = "store";
        allRewards.AddRange(step.StepRewards);
        foreach (var reward in step.StepRewards)
        {
            var rewardSource = reward.EventReward == EventRewardType.IdleSkin ? "eventReward"
                : !string.IsNullOrEmpty(sourceOverride) ? sourceOverride : source;
            GiveReward.Give(reward, rewardSource, !string.IsNullOrEmpty(subsourceOverride) ? subsourceOverride : productID ?? "");
        }
        if (AnalyticsManager.Instance is { } analytics && !analytics.ExcludesType(BaseEventData.AnalyticsID))
            analytics.SendEventEventMilestoneComplete(eventStepIndex + 1, BaseEventData.AnalyticsID);
    }

    public virtual void GiveRewardsForStepIdle(EventRewardParameter rewardParameter, string analyticsSource, string analyticsSubsource) =>
        EventManager.Instance?.CustomRewardsHandler?.QueueIdleEventReward(rewardParameter, analyticsSource, analyticsSubsource);

    /// <summary>
    /// Starts the presentation. With nothing to show (no list, an empty one, or a kind that shows nothing) the
    /// rewards are accepted at once, so the run never waits in AcceptingRewards for a dialog that will not come.
    /// </summary>
    public void PresentEventRewards()
    {
        if (_currentState != EventState.PresentingRewards)
            return;
        Log.Info(LOG_TAG + "Presenting Rewards for Event: " + EventID);
        _currentState = EventState.AcceptingRewards;
        var rewards = GetRewardsForPresentation();
        if (rewards != null && (rewards.Count > 0 || CheckHasIdleRewardsToGive()))
            PresentEventRewardsInternal(rewards);
        else
            AcceptEventRewards();
    }

    public virtual List<EventRewardParameter>? GetRewardsForPresentation()
    {
        var steps = BaseEventData.BaseEventSteps;
        var rewards = _stepsPresentingRewards.Where(i => i < steps.Length).SelectMany(i => steps[i].StepRewards).ToList();
        _stepsPresentingRewards.Clear();
        return rewards;
    }

    /// <summary>
    /// The kind's presentation. It must end in <see cref="AcceptEventRewards"/> on every path, also when it shows
    /// nothing (presentation NONE, an empty hand-over to the slotted show).
    /// </summary>
    protected abstract void PresentEventRewardsInternal(List<EventRewardParameter> rewardsToGive);

    /// <summary>
    /// The usual presentation of claimed step rewards by <see cref="RewardPresentationType"/>: at once, through one of
    /// the reward dialogs, or by the slotted show (at once when there is none). The type then goes back to the
    /// definition's own.
    /// </summary>
    protected void PresentByType(List<EventRewardParameter> rewards, EventRewardPresentationType definitionType)
    {
        var type = RewardPresentationType;
        if (type == EventRewardPresentationType.SLOTTED && IAPPurchaseRewardAnimationManager.Instance == null)
            type = EventRewardPresentationType.IMMEDIATE;
        var factory = EventDialogFactory.Instance;
        switch (type)
        {
            case EventRewardPresentationType.IMMEDIATE:
                CountImmediately(rewards);
                RewardPresentationType = definitionType;
                AcceptEventRewards();
                return;
            case EventRewardPresentationType.DIALOG_AUTO when factory?.EventRewardDialogMould is { } mould:
                Core.PopupManager.Instance?.AddRewardPopupToQueue(mould.Name, IsOrganizerValid, CreateEventRewardDialog, rewards, false, true);
                break;
            case EventRewardPresentationType.DIALOG_INTERACTIVE when factory?.InteractableEventRewardDialogMould is { } mould:
                Core.PopupManager.Instance?.AddRewardPopupToQueue(mould.Name, IsOrganizerValid, CreateInteractableEventRewardDialog, rewards, false, true);
                break;
            case EventRewardPresentationType.DIALOG_CHEST when factory?.ChestEventRewardDialogMould is { } mould:
                Core.PopupManager.Instance?.AddRewardPopupToQueue(mould.Name, IsOrganizerValid, CreateChestEventRewardDialog, rewards, false, true);
                break;
            case EventRewardPresentationType.SLOTTED:
                var show = IAPPurchaseRewardAnimationManager.Instance!;
                foreach (var reward in rewards)
                    show.AddRewardParameter(reward);
                show.OnCompleteAction = AcceptEventRewards;
                show.DistributeRewards();
                break;
            default:
                // Nothing shows them (presentation NONE, or no menu to show a dialog on): the run goes on at once.
                RewardPresentationType = definitionType;
                AcceptEventRewards();
                return;
        }
        RewardPresentationType = definitionType;
    }

    protected static void CountImmediately(List<EventRewardParameter> rewards)
    {
        if (rewards.Any(r => r.EventReward == EventRewardType.Coins))
            MainMenuMetaController.Instance?.UpdateCoinsText();
        if (rewards.Any(r => r.EventReward is EventRewardType.Lives or EventRewardType.InfiniteLives))
            NewLivesTimerManager.Instance?.UpdateState();
        if (ProgressionHandler.HasInstance)
            foreach (var cash in rewards.Where(r => r.EventReward == EventRewardType.GreenCash))
                ProgressionHandler.Instance!.ApplyGreenCashFromCache(cash.RewardQuantity);
    }

    public virtual void CreateEventRewardDialog(List<EventRewardParameter> rewardsToGive) =>
        EventDialogFactory.Instance?.CreateEventRewardDialog(OnDoneWithRewardDialog, rewardsToGive, BaseEventData.EventTitleText, false, "default");

    public void CreateChestEventRewardDialog(List<EventRewardParameter> rewardsToGive)
    {
        EventDialogFactory.Instance?.CreateChestEventRewardDialog(OnDoneWithRewardDialog, rewardsToGive, BaseEventData.EventTitleText, false,
            "CHEST", RewardChestType, "default");
        RewardChestType = ChestRewardType.None;
    }

    public void CreateInteractableEventRewardDialog(List<EventRewardParameter> rewardsToGive) =>
        EventDialogFactory.Instance?.CreateInteractableEventRewardDialog(OnDoneWithRewardDialog, rewardsToGive, BaseEventData.EventTitleText, false,
            GetLastCompletedEventStepIndex(), "default");

    public virtual void AcceptEventRewards()
    {
        if (_currentState != EventState.AcceptingRewards)
            return;
        if (Record.Completed)
        {
            _currentState = EventState.SetToComplete;
            if (ProgressionHandler.HasInstance)
                ProgressionHandler.Instance!.AddProfileStatValue(ProfileStatType.EVENTS_COMPLETED, 1);
        }
        else
            _currentState = EventState.DoneUpdating;
    }

    public virtual void OnDoneWithRewardDialog(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus doneStatus)
    {
        if (presentationType == EventRewardPresentationType.SLOTTED && IAPPurchaseRewardAnimationManager.Instance is { } show && rewards.Count > 0)
        {
            foreach (var reward in rewards)
                show.AddRewardParameter(reward);
            show.OnCompleteAction = AcceptEventRewards;
            show.DistributeRewards();
            return;
        }
        if (presentationType == EventRewardPresentationType.DIALOG_AUTO && doneStatus == EventRewardDialogDoneStatus.NEW_POPUP
            && PopupManager.Instance is { } popups && EventDialogFactory.Instance?.EventRewardDialogMould is { } mould)
        {
            popups.AddRewardPopupToQueue(mould.Prototype, IsOrganizerValid, CreateEventRewardDialog, rewards, false, true);
            return;
        }
        if (presentationType == EventRewardPresentationType.DIALOG_AUTO && doneStatus == EventRewardDialogDoneStatus.REMAKE)
        {
            CreateEventRewardDialog(rewards);
            return;
        }
        AcceptEventRewards();
    }
}
