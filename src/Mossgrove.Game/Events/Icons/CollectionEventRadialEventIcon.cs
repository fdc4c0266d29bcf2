using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>A collection event in an icon column: the current step's round meter, its step picture and the ready badge.</summary>
public sealed partial class CollectionEventRadialEventIcon : BaseRadialEventIcon<CollectionEventOrganizer>
{
    public override CollectionEventOrganizer? GetEventOrganizer() => EventManager.Instance?.GetEventOrganizer(_eventID) as CollectionEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        if (organizer.IsFinalStepCompleted())
            organizer.CeaseIconCollecting = true;
        var data = organizer.CollectionEventData;
        _flyingItemActiveLimit = data.FlyingItemActiveLimit;
        _flyingItemSystem?.SetUp(data.IconLocation, null);
        SetIcon(organizer.GetCurrentEventStepIndex());
        if (_radialProgressTracker != null)
        {
            _radialProgressTracker.Setup(data.CollectionEventSteps.Length - 1, OnStepComplete);
            UpdateRadialProgressTracker(organizer, true);
        }
        UpdateNotifiers();
    }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        var organizer = GetEventOrganizer();
        if (organizer == null)
            yield break;
        if (_flyingItemSystem != null && lastProgressData != null && !organizer.CeaseIconCollecting)
        {
            var a = organizer.CalcLastGameProgressForGoal(lastProgressData);
            if (a > 0)
            {
                var data = organizer.CollectionEventData;
                var multiplier = lastProgressData.GetIs2XMultiplierActive(data.EventGoal, data.EventSubType) && data.UseGlobalEventMultipliers ? 2 : 1;
                _flyingItemSystem.Run(eventID, _flyingItemActiveLimit, a / multiplier, multiplier, _flyingItemSpawnSfx, OnCollect, null);
                while (_flyingItemSystem.IsRunning)
                    yield return null;
            }
        }
        if (_radialProgressTracker == null || organizer.CeaseIconCollecting)
        {
            UpdateNotifiers();
            organizer.IconUpdateDone();
            yield break;
        }
        UpdateRadialProgressTracker(organizer, false);
        while (!_radialProgressTracker.IsDone)
            yield return null;
        UpdateNotifiers();
        organizer.IconUpdateDone();
    }

    protected override void UpdateRadialProgressTracker(CollectionEventOrganizer organizer, bool setImmediate)
    {
        var i = organizer.GetCurrentEventStepIndex();
        var entries = organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress;
        var steps = organizer.CollectionEventData.CollectionEventSteps;
        if (i < 0 || i >= entries.Length || i >= steps.Length)
            return;
        _radialProgressTracker!.SetProgressMeter(entries[i].StepGoal, steps[i].StepGoal, i, setImmediate);
    }

    /// <summary>Completed steps not yet paid, up to the current one; none while the rewards are being shown.</summary>
    public int NotifierCount()
    {
        if (GetEventOrganizer() is not { } organizer || organizer.CurrentState is EventState.PresentingRewards or EventState.AcceptingRewards)
            return 0;
        var entries = organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress;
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
        ShowBadges(count, organizer.CollectionEventData.IconLocation);
        if (count > 0)
            ShowReadyLook();
        else
            ShowInProgressLook();
    }

    public override void ShowCompletedState() { }

    public override void ShowExpiredState() => ShowExpiredLook();
}
