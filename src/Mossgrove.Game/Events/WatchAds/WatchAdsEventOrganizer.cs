using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// Runs a watch-ads event: each ad watched from its dialog adds one point to the first step not yet full and starts
/// the cooldown; a full step waits until the player claims it, and is then paid and shown the definition's way.
/// Levels never move it. An expired event keeps its icon, greyed, and its queued dialogs may still open.
/// </summary>
public sealed class WatchAdsEventOrganizer : EventOrganizer<WatchAdsEvent, WatchAdsEventDataBlueprint>, IStepMeterOrganizer
{
    public const string LOG_TAG_WATCH_ADS = "<color=cyan>[WatchAdsEventOrganizer]</color> ";

    public WatchAdsEventDataBlueprint WatchAdsEventData => _eventData;
    public WatchAdsEvent WatchAdsEventInstance => _eventInstance;

    private WatchAdsEventSaveData Progress => WatchAdsEventInstance.TypedEventProgress;

    public override bool OpensDialogAutomaticallyAtStart =>
        (EventManager.Instance?.EventRunCount.GetRunCount(EventID) ?? 0) <= 0 || WatchAdsEventData.RepeatOpensDialogAutomaticallyAtStart;

    public override bool IsStepCompleted(int stepIndex)
    {
        var steps = WatchAdsEventData.TypedEventSteps;
        var entries = Progress.EventGoalProgress;
        return stepIndex >= 0 && stepIndex < steps.Length && stepIndex < entries.Length && entries[stepIndex].StepGoal >= steps[stepIndex].StepGoal;
    }

    public override bool ShouldShowStartingDialog() =>
        !string.IsNullOrEmpty(WatchAdsEventData.StartingDialogKey) && (Progress.EventGoalProgress.Length == 0 || Progress.EventGoalProgress[0].StepGoal <= 0);

    public override bool IsOrganizerValid() => IsRunning || IsExpired;

    protected override void CopyPresentationSettings() => RewardPresentationType = WatchAdsEventData.RewardPresentationType;

    public override void PopulateEvent()
    {
        base.PopulateEvent();
        if (IsExpired && _icon != null && !_icon.IsDestroyed)
            _icon.DisableButton();
    }

    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgressData) => false;

    /// <summary>
    /// One watched ad: a point for the first step not yet full, true when that point fills it (or when every step was
    /// already full, which adds nothing). The cooldown starts either way; the dialog holds the button through it.
    /// </summary>
    public override bool UpdateEventProgress_Manual()
    {
        Log.Info("[WatchAdsEventOrganizer] Update Progress (Manual) Running Event: " + EventID);
        var completed = false;
        var steps = WatchAdsEventData.TypedEventSteps;
        var entries = Progress.EventGoalProgress;
        for (var i = Math.Max(0, GetCurrentEventStepIndex()); i < entries.Length && i < steps.Length; i++)
        {
            var remaining = steps[i].StepGoal - entries[i].StepGoal;
            if (remaining >= 2)
            {
                WatchAdsEventInstance.UpdateStepProgress(i, 1);
                break;
            }
            WatchAdsEventInstance.UpdateStepProgress(i, remaining);
            completed = true;
            if (remaining == 1)
                break;
        }
        ForceProgressUpdate();
        WatchAdsEventInstance.SetAdCooldownEndTime(WatchAdsEventData.GetAdWatchCooldownFormatted());
        WatchAdsEventInstance.Save();
        return completed;
    }

    /// <summary>The claim button: every full step not yet paid is paid in the next update tick.</summary>
    public void CollectRewards()
    {
        Log.Info(LOG_TAG_WATCH_ADS + "Collect Rewards: " + EventID);
        SetState(EventState.PresentingRewards);
        ForceProgressUpdate();
    }

    public override void UpdateRunningEvent()
    {
        switch (CurrentState)
        {
            case EventState.PresentingRewards:
                GiveRewards(false, null, null, null);
                PresentEventRewards();
                break;
            case EventState.Running:
                UpdateRunningEventIcons();
                break;
        }
    }

    public override bool HasPostUpdateTask() => false;

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards) =>
        PresentByType(rewards, WatchAdsEventData.RewardPresentationType);

    protected override void CompleteEventInternal() => DestroyEventIcon();

    /// <summary>The definition's step goals 0 to <paramref name="stepIndex"/> together; -1 past the last step.</summary>
    public int GetCumulativeStepProgressRequired(int stepIndex) => CollectionEventStepData.CumulativeGoal(WatchAdsEventData.TypedEventSteps, stepIndex);

    public int GetTotalCumulativeStepProgressRequired() => WatchAdsEventData.TypedEventSteps.Sum(s => s.StepGoal);

    public CollectionEventStepData[] MeterSteps => WatchAdsEventData.TypedEventSteps;
    public CollectionEventStepSaveData[] MeterEntries => Progress.EventGoalProgress;
    public int PreviousMeterProgress { get => Progress.PreviousMeterProgress; set => Progress.PreviousMeterProgress = value; }
    public string EventGoal => WatchAdsEventData.EventGoal;
    public string EventSubType => WatchAdsEventData.EventSubType;
    public int FlyingItemActiveLimit => WatchAdsEventData.FlyingItemActiveLimit;
    public int GetCumulativeStepProgress(int stepIndex) => WatchAdsEventInstance.GetCumulativeStepProgress(stepIndex);
    public void SaveProgress() => WatchAdsEventInstance.Save();
}
