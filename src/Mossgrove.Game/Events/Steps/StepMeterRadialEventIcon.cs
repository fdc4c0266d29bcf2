namespace Mossgrove.Events;

/// <summary>
/// A step event in an icon column: the current step's round meter, its step picture, and the badge of full steps
/// waiting to be claimed. The event kind says only how progress arrives.
/// </summary>
public abstract class StepMeterRadialEventIcon<T> : BaseRadialEventIcon<T> where T : BaseEventOrganizer, IStepMeterOrganizer
{
    public override T? GetEventOrganizer() => EventManager.Instance?.GetEventOrganizer(_eventID) as T;

    /// <summary>The organizer's state as the icon reads it; none while the event has no organizer.</summary>
    protected EventState? currentState => GetEventOrganizer()?.CurrentState;

    protected override void SetUpIconInternal()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        _flyingItemActiveLimit = organizer.FlyingItemActiveLimit;
        SetUpFor(organizer);
        SetIcon(organizer.GetCurrentEventStepIndex());
        if (_radialProgressTracker != null)
        {
            _radialProgressTracker.Setup(organizer.MeterSteps.Length - 1, OnStepComplete);
            UpdateRadialProgressTracker(organizer, true);
        }
        UpdateNotifiers();
    }

    /// <summary>What the kind readies before the meter is set.</summary>
    protected virtual void SetUpFor(T organizer) { }

    protected override void UpdateRadialProgressTracker(T organizer, bool setImmediate)
    {
        var i = organizer.GetCurrentEventStepIndex();
        var entries = organizer.MeterEntries;
        var steps = organizer.MeterSteps;
        if (i < 0 || i >= entries.Length || i >= steps.Length)
            return;
        _radialProgressTracker!.SetProgressMeter(entries[i].StepGoal, steps[i].StepGoal, i, setImmediate);
    }

    /// <summary>Full steps not yet paid, up to the current one; none while the rewards are being shown.</summary>
    public int NotifierCount()
    {
        if (GetEventOrganizer() is not { } organizer || currentState is EventState.PresentingRewards or EventState.AcceptingRewards)
            return 0;
        var entries = organizer.MeterEntries;
        var count = 0;
        for (var i = 0; i <= organizer.GetCurrentEventStepIndex() && i < entries.Length; i++)
            if (organizer.IsStepCompleted(i) && !entries[i].StepRewardGiven)
                count++;
        return count;
    }

    public override void UpdateNotifiers()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        var count = NotifierCount();
        ShowBadges(count, organizer.BaseEventData.IconLocation);
        if (count > 0)
            ShowReadyLook();
        else
            ShowInProgressLook();
    }

    public override void ShowCompletedState() { }

    public override void ShowExpiredState() => ShowExpiredLook();
}
