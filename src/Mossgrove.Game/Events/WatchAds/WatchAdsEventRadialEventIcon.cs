using System.Collections;

namespace Mossgrove.Events;

/// <summary>
/// The watch-ads event in an icon column: the current step's round meter, one screen flying in after each watched
/// ad, and the badge of full steps waiting to be claimed.
/// </summary>
public sealed partial class WatchAdsEventRadialEventIcon : BaseRadialEventIcon<WatchAdsEventOrganizer>
{
    public override WatchAdsEventOrganizer? GetEventOrganizer() => EventManager.Instance?.GetEventOrganizer(_eventID) as WatchAdsEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        var data = organizer.WatchAdsEventData;
        _flyingItemActiveLimit = data.FlyingItemActiveLimit;
        SetIcon(organizer.GetCurrentEventStepIndex());
        if (_radialProgressTracker != null)
        {
            _radialProgressTracker.Setup(data.TypedEventSteps.Length - 1, OnStepComplete);
            UpdateRadialProgressTracker(organizer, true);
        }
        UpdateNotifiers();
    }

    /// <summary>One watched ad: the organizer goes on at once while a single screen flies in and the meter moves.</summary>
    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        if (GetEventOrganizer() is not { } organizer)
            yield break;
        DisableButton();
        organizer.IconUpdateDone();
        if (_flyingItemSystem != null)
        {
            _flyingItemSystem.SetUp(organizer.WatchAdsEventData.IconLocation, null);
            _flyingItemSystem.Run(eventID, _flyingItemActiveLimit, 1, 1, _flyingItemSpawnSfx, OnCollect, null);
            while (_flyingItemSystem.IsRunning)
                yield return null;
        }
        if (_radialProgressTracker != null)
        {
            UpdateRadialProgressTracker(organizer, false);
            while (!_radialProgressTracker.IsDone)
                yield return null;
        }
        UpdateNotifiers();
        EnableButton();
    }

    protected override void UpdateRadialProgressTracker(WatchAdsEventOrganizer organizer, bool setImmediate)
    {
        var i = organizer.GetCurrentEventStepIndex();
        var entries = organizer.WatchAdsEventInstance.TypedEventProgress.EventGoalProgress;
        var steps = organizer.WatchAdsEventData.TypedEventSteps;
        if (i < 0 || i >= entries.Length || i >= steps.Length)
            return;
        _radialProgressTracker!.SetProgressMeter(entries[i].StepGoal, steps[i].StepGoal, i, setImmediate);
    }

    /// <summary>Full steps not yet paid, up to the current one; none while the rewards are being shown.</summary>
    public int NotifierCount()
    {
        if (GetEventOrganizer() is not { } organizer || organizer.CurrentState is EventState.PresentingRewards or EventState.AcceptingRewards)
            return 0;
        var entries = organizer.WatchAdsEventInstance.TypedEventProgress.EventGoalProgress;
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
        ShowBadges(count, organizer.WatchAdsEventData.IconLocation);
        if (count > 0)
            ShowReadyLook();
        else
            ShowInProgressLook();
    }

    public override void ShowCompletedState() { }

    public override void ShowExpiredState() => ShowExpiredLook();
}
