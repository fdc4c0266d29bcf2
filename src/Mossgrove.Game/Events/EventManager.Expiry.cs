/*
 * Takes the events of a menu visit from waiting to running and from running to their end. RunPhase
 * calls the method that _currentEventUpdateState names, and that method either sets the next phase
 * or leaves the field alone to be called again. Organizers move from pending to queued to running,
 * and from those lists or the completed one to the expired list, where they are ended, rescheduled
 * and, when a version key is stored, handed over for remote deletion. The phases share these
 * lists, so removals wait until a foreach over the list is over.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The phases after the update: post-update tasks, completion, queuing, expiry, ending and starting.</summary>
public sealed partial class EventManager
{
    // The phases run one a frame for as long as the menu shows; they walk copies kept here, so a cycle with nothing
    // to change allocates nothing.
    private readonly List<BaseEventOrganizer> _scratch = new();
    private readonly List<BaseEventOrganizer> _pastScratch = new();

    /// <summary>
    /// There is one list behind this, so a result is good only until the next call. A phase must
    /// not keep it, nor reach another Scratch call while still walking it.
    /// </summary>
    private List<BaseEventOrganizer> Scratch()
    {
        _scratch.Clear();
        return _scratch;
    }

    private void PostUpdateRunningEvents()
    {
        // Organizers before _currentUpdateIndex are passed over. The index goes back to 0
        // afterwards, or the next cycle would begin part way through the list.
        for (var i = _currentUpdateIndex; i < _runningEventOrganizers.Count; i++)
            if (_runningEventOrganizers[i].CurrentState == EventState.RunningPostUpdateTask)
                _runningEventOrganizers[i].RunPostUpdateTask();
        _currentUpdateIndex = 0;
        _currentEventUpdateState = _completedEventOrganizers.Count > 0 ? EventUpdateState.EndCompletedEvents : EventUpdateState.CheckPendingEvents;
    }

    private void EndCompletedEvents()
    {
        // The due organizers are copied first so that CompleteEvent does not run inside a walk of
        // the completed list. They leave the running list here but stay in the completed one,
        // where CheckExpiredEvents looks for their end.
        var due = Scratch();
        foreach (var organizer in _completedEventOrganizers)
        {
            if (organizer.CurrentState == EventState.SetToComplete)
                due.Add(organizer);
        }
        foreach (var organizer in due)
        {
            _runningEventOrganizers.Remove(organizer);
            organizer.CompleteEvent();
        }
        _currentEventUpdateState = EventUpdateState.CheckPendingEvents;
    }

    private void CheckPendingEvents()
    {
        foreach (var organizer in _pendingEventOrganizers)
        {
            if (!organizer.CanQueueFromPending(_totalLevelsCompleted) || IsWaitingForExpiredSeasonPass(organizer))
                continue;
            organizer.QueuePendingEvent();
            // The check keeps one entry per organizer; a second one would be started and counted
            // as a run again.
            if (!_queuedEventOrganizers.Contains(organizer))
                _queuedEventOrganizers.Add(organizer);
        }
        // Removing inside the foreach above would throw, so the whole queued list is subtracted
        // afterwards; queued organizers that were not pending are simply not found.
        RemoveOrganizersFromCollection(_pendingEventOrganizers, _queuedEventOrganizers);
        _currentEventUpdateState = EventUpdateState.CheckExpiredEvents;
    }

    private void CheckExpiredEvents()
    {
        // Only files the organizer as expired. It stays in its old list until the removals at the
        // end, because the callers may meet it in more than one list.
        void Expire(BaseEventOrganizer organizer)
        {
            organizer.ExpireEvent();
            if (!_expiredEventOrganizers.Contains(organizer))
                _expiredEventOrganizers.Add(organizer);
        }
        var ended = Scratch();
        ended.AddRange(_runningEventOrganizers);
        ended.AddRange(_completedEventOrganizers);
        // An open dialog postpones expiry: the organizer stays where it is and is tested again in
        // the next cycle.
        foreach (var organizer in ended)
            if (!organizer.IsRunning && !organizer.DialogIsOpen)
                Expire(organizer);
        _organizersToRemoveFromCheckExpired.Clear();
        var past = _pastScratch;
        past.Clear();
        foreach (var organizer in _queuedEventOrganizers)
        {
            if (organizer.IsPastEndTime && !organizer.DialogIsOpen)
                past.Add(organizer);
        }
        foreach (var organizer in _pendingEventOrganizers)
        {
            if (organizer.IsPastEndTime)
                past.Add(organizer);
        }
        foreach (var organizer in past)
        {
            // A dormant event has no next run, so it is expired and dropped from its waiting list
            // without entering the expired list, and EndExpiredEvents never reschedules it.
            if (organizer.BaseEventData.IsDormant)
            {
                organizer.ExpireEvent();
                _organizersToRemoveFromCheckExpired.Add(organizer);
            }
            else
                Expire(organizer);
        }
        RemoveOrganizersFromCollection(_queuedEventOrganizers, _organizersToRemoveFromCheckExpired);
        RemoveOrganizersFromCollection(_pendingEventOrganizers, _organizersToRemoveFromCheckExpired);
        // The test covers organizers left from earlier cycles or filed at load too, so ending can
        // go on when nothing expired just now.
        if (_expiredEventOrganizers.Count == 0)
        {
            _currentEventUpdateState = EventUpdateState.StartQueuedEvents;
            return;
        }
        RemoveOrganizersFromCollection(_runningEventOrganizers, _expiredEventOrganizers);
        RemoveOrganizersFromCollection(_completedEventOrganizers, _expiredEventOrganizers);
        RemoveOrganizersFromCollection(_queuedEventOrganizers, _expiredEventOrganizers);
        RemoveOrganizersFromCollection(_pendingEventOrganizers, _expiredEventOrganizers);
        SortExpiredOrganizers();
        _currentEventUpdateState = EventUpdateState.EndExpiredEvents;
    }

    /// <summary>
    /// Advances each expired organizer by one step per call, according to its state. The walk
    /// restarts at the first entry on every call, and the phase is left only when the index reaches
    /// the end of the list.
    /// </summary>
    private void EndExpiredEvents()
    {
        var i = 0;
        while (i < _expiredEventOrganizers.Count)
        {
            var organizer = _expiredEventOrganizers[i];
            switch (organizer.CurrentState)
            {
                case EventState.ExpiringIcons:
                    organizer.IconUpdateDone();
                    break;
                case EventState.PresentingRewards:
                    organizer.UpdateRunningEvent();
                    break;
                // Running here is a run paid out after its end (a late purchase): it has nothing left to show.
                case EventState.DoneUpdating or EventState.SetToComplete or EventState.Running:
                    organizer.ExpireEvent();
                    organizer.EndEvent();
                    break;
                case EventState.Expired:
                    organizer.UpdateExpiredEventIcons();
                    break;
                case EventState.WaitingToEnd:
                    organizer.ForceEndEvent();
                    break;
                case EventState.Ended:
                    RescheduleEvent(organizer.BaseEventData);
                    if (Prefs.HasKey(GetVersionKey(organizer.EventID)))
                        AddOrganizerForDeletion(organizer);
                    // After the removal, i already points at the following entry, so the jump
                    // skips both the increment and the test on the removed organizer. With entries
                    // A, B, C and B ended, i is 1 and two remain, so the phase runs again; had B
                    // been last, i would equal the count and the phase would end.
                    _expiredEventOrganizers.RemoveAt(i);
                    goto done;
            }
            // This leaves the while loop, unlike the breaks above, which leave only the switch.
            // One that ends by itself holds the phase until it is done; others are stepped past
            // and may stay in the list for later cycles.
            if (organizer.FinishesEndingAutomatically)
                break;
            i++;
        }
    done:
        if (i >= _expiredEventOrganizers.Count)
            _currentEventUpdateState = EventUpdateState.StartQueuedEvents;
    }

    /// <summary>
    /// Starts the queued events. Before the clock is synchronised nothing may start: the events stay queued and the
    /// phase goes straight on, so it never spins here and the menu's input comes back.
    /// </summary>
    private void StartQueuedEvents()
    {
        if (EventClock.DidSync && _queuedEventOrganizers.Count > 0)
        {
            // Progress on a running event is shown before anything new starts, so the phase gives
            // way without marking the visit as settled.
            if (_runningEventOrganizers.Any(o => o.HasProgressToUpdate))
            {
                _currentEventUpdateState = EventUpdateState.UpdateRunningEvents;
                return;
            }
            // Walked from the end because MoveToRunning removes the entry at i, which shifts only
            // entries already visited.
            for (var i = _queuedEventOrganizers.Count - 1; i >= 0; i--)
            {
                var organizer = _queuedEventOrganizers[i];
                // In the third branch the pattern binds tighter than &&, so both Queued and
                // Starting also need running to be true.
                var running = organizer.IsRunning;
                var state = organizer.CurrentState;
                if (organizer.HasProgressToUpdate)
                {
                    MoveToRunning(organizer, i);
                    _currentEventUpdateState = EventUpdateState.UpdateRunningEvents;
                }
                else if (state == EventState.Running && !organizer.DialogIsOpen && MainMenuInputController.IsMainMenuOnHomePage())
                    MoveToRunning(organizer, i);
                else if (state is EventState.Queued or EventState.Starting && running)
                    organizer.StartQueuedEvent();
                else if (!running)
                    _currentEventUpdateState = EventUpdateState.CheckExpiredEvents;
            }
            // Returning here keeps the phase chosen in the loop, or repeats this one if none was
            // chosen. Falling through instead replaces that choice with UpdateRunningEvents.
            if (_queuedEventOrganizers.Count > 0 && PopupManager.Instance is { HasHitCutoffIndex: false } popups)
            {
                popups.DoneAddingEventPopups();
                // What still waits is a starting dialog's turn in the popup queue: the event's icon is already in place.
                _visitSettled = true;
                return;
            }
        }
        if (TutorialManager.HasInstance && !TutorialManager.Instance!.IsTutorialRunning)
            GiveMenuInputBack();
        SortOrganizers();
        _currentEventUpdateState = EventUpdateState.UpdateRunningEvents;
        PopupManager.Instance?.DoneAddingEventPopups();
        // The visit's first pass has placed what it can: queued events still waiting for the event clock start on a
        // later pass, whenever the clock comes.
        _visitSettled = true;
    }

    /// <summary>
    /// The index must be the organizer's own place in the queued list, since removal goes by
    /// position. Each call counts a run, even when the organizer was already in the running list.
    /// </summary>
    private void MoveToRunning(BaseEventOrganizer organizer, int queuedIndex)
    {
        if (!_runningEventOrganizers.Contains(organizer))
            _runningEventOrganizers.Add(organizer);
        _eventRunCount.AddRun(organizer.EventID);
        _queuedEventOrganizers.RemoveAt(queuedIndex);
    }
}
