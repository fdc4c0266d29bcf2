using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.Events;

/// <summary>
/// Activation, once per main-menu visit: meta progress, the icons, and the last level's goal counts — applied after
/// the icons are built when the level was won (the icons then play them), before otherwise.
/// </summary>
public sealed partial class EventManager
{
    private void ActivateRunningEvents()
    {
        if (!_initialized)
            return;
        CheckForMetaEventUpdates(_runningEventOrganizers);
        var won = ProgressionHandler.HasInstance && ProgressionHandler.Instance!.WasGameWon();
        if (!won)
        {
            FastForwardGameEventProgress(_expiredEventOrganizers, false);
            FastForwardGameEventProgress(_runningEventOrganizers, false);
        }
        foreach (var organizer in _expiredEventOrganizers)
        {
            // A results popup dropped on leaving the menu, or a results dialog closed unclaimed, leaves an expired
            // organizer mid-presentation; nothing would step it again, and one that ends by itself would hold every
            // later phase. It goes back to Expired and presents what is still due.
            if (organizer.CurrentState is EventState.ShowingPopupDialog or EventState.AcceptingRewards)
                organizer.SetState(EventState.Expired);
            if (!organizer.BaseEventInstance.FinishesEndingAutomatically)
                organizer.PopulateEvent();
        }
        foreach (var organizer in _runningEventOrganizers)
        {
            organizer.PopulateEvent();
            organizer.ResetRunningEventState();
        }
        EventDialogFactory.Instance?.OrderIcons();
        _visitActivated = true;
        DisableMainMenuInputForStartingEvents();
        if (won)
        {
            FastForwardGameEventProgress(_expiredEventOrganizers, true);
            FastForwardGameEventProgress(_runningEventOrganizers, true);
            LastGameProgressDataInstance = GetLastLevelEventProgress();
        }
        DeleteLastLevelEventProgress();
        X2MultiplierTimer?.Invoke();
        PauseEventUpdates(true);
        if (_calledRunEventUpdates)
            RunEventUpdates();
        SaveEventsNow().Forget();
    }

    /// <summary>Starts the menu's x2 multiplier timer after activation and after each finished update; set by the timer.</summary>
    public static Action? X2MultiplierTimer { get; set; }

    private void FastForwardGameEventProgress(List<BaseEventOrganizer> organizers, bool won)
    {
        if (organizers.Count == 0)
            return;
        var stored = GetLastLevelEventProgress();
        var any = false;
        foreach (var organizer in organizers.Where(o => won && o.UpdatesAfterEveryWonLevel && !o.BaseEventData.IsDormant && o.IsRunning).ToList())
            any |= organizer.UpdateEventProgress_Automatic(stored?.DeepCopy()) && organizer.BaseEventInstance.AutomaticallyGiveRewards;
        organizers = organizers.Where(o => !o.UpdatesAfterEveryWonLevel).ToList();
        if (stored is { LastGameProgress.Count: > 0 })
        {
            var lastGameMode = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetLastGameMode() : "Match3";
            var levelStart = stored.GetLevelStartTimeFormatted();
            foreach (var organizer in organizers.ToList())
            {
                if (organizer.BaseEventData.IsDormant || !(organizer.CanUpdateGameEventProgress(lastGameMode) || organizer.CanUpdateGameEventProgress("Meta"))
                    || levelStart > organizer.EndTime)
                    continue;
                if (organizer.UpdateEventProgress_Automatic(stored.DeepCopy()) && organizer.BaseEventInstance.AutomaticallyGiveRewards)
                    any = true;
            }
        }
        else
        {
            foreach (var organizer in organizers)
            {
                if (organizer.GetLastStepRewardGiven() || !organizer.BaseEventInstance.AutomaticallyGiveRewards)
                    continue;
                organizer.ForceProgressUpdate();
                any = true;
            }
        }
        if (any)
            DisableMenuInput();
    }

    private static void CheckForMetaEventUpdates(List<BaseEventOrganizer> organizers)
    {
        var any = false;
        foreach (var organizer in organizers.ToList())
        {
            if (!organizer.CanUpdateMetaEventProgress() || organizer.BaseEventData.IsDormant)
                continue;
            organizer.FlagHasIdleRewardsToGive();
            any |= organizer.UpdateEventProgress_Automatic(null);
        }
        if (any)
            DisableMenuInput();
    }

    private void DisableMainMenuInputForStartingEvents()
    {
        if (!EventClock.DidSync)
            return;
        if (_queuedEventOrganizers.Any(o => o.OpensDialogAutomaticallyAtStart)
            || _pendingEventOrganizers.Any(o => o.CanQueueFromPending(_totalLevelsCompleted) && !IsWaitingForExpiredSeasonPass(o)))
            DisableMenuInput();
    }

    /// <summary>A season pass waits while another one runs or is expired and not ended: one season pass at a time.</summary>
    private bool IsWaitingForExpiredSeasonPass(BaseEventOrganizer organizer) =>
        organizer.BaseEventData.EventDataType == SeasonPassEventBlueprint.DATA_TYPE && organizer is SeasonPassEventOrganizer pass
        && pass.IsWaitingForExpiredSeasonPass(_expiredEventOrganizers, _runningEventOrganizers);
}
