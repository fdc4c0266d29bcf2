/*
 * Answers questions about an event by combining the saved record, the definition and the clock,
 * without assigning any of the organizer's fields. The run flags are worked out again on each
 * read, so an answer can change between two calls as time passes. StartTime, EndTime and IsRunning
 * follow the record's run, while IsPending asks the definition's schedule; CanReschedule compares
 * the two. SetStartingState turns these flags into the event's state, and the step queries build
 * on IsStepCompleted.
 */
namespace Mossgrove.Events;

/// <summary>What the manager and screens ask of an organizer; "now" is <see cref="EventClock.Now"/>.</summary>
public abstract partial class BaseEventOrganizer
{
    public DateTime StartTime => Record.GetStartTime();
    public DateTime EndTime => Record.GetEndTime();
    public bool IsStarted => Record.Started;

    /// <summary>Inside the saved run, its end excluded.</summary>
    public bool IsRunning
    {
        get
        {
            // Read once, so both comparisons use the same instant.
            var now = EventClock.Now;
            return StartTime <= now && now < EndTime;
        }
    }

    public bool IsExpired => Record.IsSaveDataExpired();
    /// <summary>
    /// Started is saved by FinishStartingQueuedEvent, so this holds from the run's start until
    /// then, whatever _currentState says.
    /// </summary>
    public bool IsQueued => IsRunning && !IsStarted;
    public bool IsPending
    {
        get
        {
            var now = EventClock.Now;
            return now < BaseEventData.GetCurrentStartTimeAt(now);
        }
    }
    public bool IsPastEndTime => EventClock.Now >= EndTime;

    /// <summary>The definition already has its next run on while the record still holds the old one.</summary>
    public bool CanReschedule
    {
        get
        {
            // With a record of Monday to Tuesday and a definition now on Wednesday to Thursday,
            // this is true on Wednesday noon; on Monday noon the saved run is still on and wins.
            if (IsRunning)
                return false;
            var now = EventClock.Now;
            return BaseEventData.GetCurrentStartTimeAt(now) <= now && now < BaseEventData.GetCurrentEndTime();
        }
    }

    public bool IsEventType<T>() where T : BaseEvent => BaseEventInstance is T;

    public bool HasMetLevelRequirement(int totalLevelsCompleted) => totalLevelsCompleted >= BaseEventData.RequiredLevel;

    /// <summary>An event offering idle skins waits until the player can receive them, unless it has started.</summary>
    public bool HasMetIdleRequirement()
    {
        // Keeps ForceLockedEventToPending from sending a started event back to Pending over its
        // skins.
        if (IsStarted)
            return true;
        var handler = EventManager.Instance?.CustomRewardsHandler;
        foreach (var step in BaseEventData.BaseEventSteps)
            foreach (var reward in step.StepRewards)
                if (reward.EventReward == EventRewardType.IdleSkin && handler?.IsIdleRewardUnlockable(reward) != true)
                    return false;
        return true;
    }

    public bool CanQueueFromPending(int totalLevelsCompleted) =>
        !BaseEventData.IsDormant && IsRunning && HasMetLevelRequirement(totalLevelsCompleted) && HasMetIdleRequirement();

    /// <summary>
    /// The first step not completed, or the last index once all are: with five steps, 2 after steps
    /// 0 and 1, and 4 at the end. With no steps it is -1.
    /// </summary>
    public int GetCurrentEventStepIndex()
    {
        var count = BaseEventData.BaseEventSteps.Length;
        for (var i = 0; i < count; i++)
            if (!IsStepCompleted(i))
                return i;
        return count - 1;
    }

    public int GetFinalEventStepIndex() => BaseEventData.BaseEventSteps.Length - 1;

    public bool IsFinalStepCompleted() => IsStepCompleted(GetFinalEventStepIndex());

    /// <summary>
    /// Searches from the end, so a gap does not stop it: with steps 0 and 2 completed it gives 2,
    /// where GetCurrentEventStepIndex gives 1.
    /// </summary>
    public int GetLastCompletedEventStepIndex()
    {
        for (var i = GetFinalEventStepIndex(); i >= 0; i--)
            if (IsStepCompleted(i))
                return i;
        return -1;
    }

    public bool GetLastStepRewardGiven()
    {
        var last = GetLastCompletedEventStepIndex();
        var steps = Record.BaseEventGoalProgress;
        // No completed step counts as given, since nothing is owed; a completed step beyond the
        // record's array counts as not given.
        return last < 0 || (last < steps.Length && steps[last].StepRewardGiven);
    }

    public string GetStartingOrEventDialogKey() => ShouldShowStartingDialog() ? BaseEventData.StartingDialogKey : BaseEventData.EventDialogKey;

    public bool IsMatchingKey(string key) => key == GetStartingOrEventDialogKey();

    public bool UpdatesDone() => _currentState is EventState.DoneUpdating or EventState.SetToComplete;

    public bool HasIdleSkinReward(string businessName, string decorationName, string skinName) =>
        BaseEventData.BaseEventSteps.Any(step => step.StepRewards.Any(r => r.IdleBusinessName == businessName
            && r.IdleDecorationName == decorationName && r.IdleSkinName == skinName && r.ShowFromPromo));

    public bool CheckHasIdleRewardsToGive() => EventManager.Instance?.CustomRewardsHandler?.HasIdlePayout(EventID) == true;
}
