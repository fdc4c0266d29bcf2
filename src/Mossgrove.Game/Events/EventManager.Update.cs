/*
 * Walks the running events across repeated calls, resuming where the last call stopped.
 * UpdateRunningEvents first asks HasRunningWork; while work is left, UpdateCurrentPriority picks
 * the group and _currentUpdateIndex marks the organizer to continue from. The delay routines do no
 * updating themselves: they raise a flag that a later call reads and lowers. Once no work is left,
 * the walk's state is cleared and _currentEventUpdateState moves on to PostUpdateRunningEvents.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Updating the running events in priority groups (ascending <c>_priorityOrder</c>). With waits on, each group starts
/// 0.25 s after the previous one; inside a group a season pass or a manual-reward collection event still busy holds
/// the walk 0.2 s before the next is updated. The first pass that finds no work switches the waits off for the visit.
/// </summary>
public sealed partial class EventManager
{
    /// <summary>
    /// int.MinValue means no group is chosen, so the next UpdateCurrentPriority starts at index 0.
    /// </summary>
    private int _currentPriority = int.MinValue;
    private int _currentPriorityIndex;
    private bool _advancePriority;
    private List<BaseEventOrganizer> _currentPriorityEventOrganizers = new();
    private bool _usePriorityDelays = true;
    /// <summary>
    /// Stays true until the group is finished, so a group that takes many calls waits its 0.25 s
    /// only once.
    /// </summary>
    private bool _canRunNextPriority;
    private bool _canRunNextInternalPriority;
    private Routine? _betweenPrioritiesWait;
    private Routine? _internalPriorityWait;

    private bool HasRunningWork()
    {
        foreach (var organizer in _runningEventOrganizers)
        {
            if (organizer.CurrentState == EventState.SetToComplete)
            {
                // A completing event is work until it is filed as completed. After that it is
                // skipped even if it still reports progress, which would otherwise keep this phase
                // from ending.
                if (!_completedEventOrganizers.Contains(organizer))
                    return true;
                continue;
            }
            if (organizer.HasProgressToUpdate)
                return true;
        }
        return false;
    }

    private void UpdateRunningEvents()
    {
        if (!HasRunningWork())
        {
            ResetPriorityParameters();
            _currentUpdateIndex = 0;
            _usePriorityDelays = false;
            StopWaits();
            LastGameProgressDataInstance = null;
            // A win that moved no event still moves the ball on.
            ShowWinAnimations();
            // While events are still queued the flag stays set and the input is not given back
            // here.
            if (_didUpdateRunningTick && _queuedEventOrganizers.Count == 0)
            {
                _didUpdateRunningTick = false;
                GiveMenuInputBack();
            }
            MoveActiveEventsToDormant(_queuedEventOrganizers);
            MoveActiveEventsToDormant(_runningEventOrganizers);
            _currentEventUpdateState = EventUpdateState.PostUpdateRunningEvents;
            return;
        }
        if (_usePriorityDelays && !_canRunNextPriority)
        {
            // The handle is kept after the wait has run out and is cleared only at the group's
            // end, so repeated calls start one routine per group.
            _betweenPrioritiesWait ??= StartRoutine(UpdateRunningTimeDelay(true));
            return;
        }
        UpdateCurrentPriority(_runningEventOrganizers);
        _didUpdateRunningTick = false;
        var i = _currentUpdateIndex;
        for (; i < _currentPriorityEventOrganizers.Count; i++)
        {
            _currentUpdateIndex = i;
            var organizer = _currentPriorityEventOrganizers[i];
            if (!organizer.HasProgressToUpdate)
                continue;
            // Returning keeps _currentUpdateIndex, so the walk resumes at this same organizer.
            // Organizers without work were passed over before this check.
            if (_pauseUpdateRunningEvents || !_areIconsOnscreen)
                return;
            organizer.UpdateRunningEvent();
            if (organizer.UpdatesDone() && !organizer.DialogIsOpen)
            {
                X2MultiplierTimer?.Invoke();
                organizer.OnUpdateComplete();
                // Once in the completed list is enough: a second entry would expire and reschedule the event twice.
                if (organizer.CurrentState == EventState.SetToComplete && !_completedEventOrganizers.Contains(organizer))
                    _completedEventOrganizers.Add(organizer);
                _didUpdateRunningTick = true;
                continue;
            }
            // A busy organizer holds the group until it is done, unless waits are on and it lets
            // the group go on.
            if (!_usePriorityDelays || !organizer.LetsPriorityGroupGoOn)
                return;
            // The flag is used up here, so one elapsed wait lets the walk pass one busy organizer;
            // the next busy one needs another.
            if (_canRunNextInternalPriority)
            {
                _internalPriorityWait = null;
                _canRunNextInternalPriority = false;
                continue;
            }
            _internalPriorityWait ??= StartRoutine(UpdateRunningTimeDelay(false));
            return;
        }
        ShowWinAnimations();
        _currentUpdateIndex = 0;
        _advancePriority = true;
        _canRunNextPriority = false;
        _betweenPrioritiesWait = null;
    }

    /// <summary>The home page's super disco ball plays the win it is owed, once the events have shown theirs.</summary>
    private static void ShowWinAnimations() => UI.MainMenuMetaController.Instance?.superDiscoBallEventIcon?.ShowWinAnimations();

    private void StopWaits()
    {
        // Stopping the routines, not just dropping the handles, keeps an old wait from raising its
        // flag later.
        StopRoutine(_betweenPrioritiesWait);
        StopRoutine(_internalPriorityWait);
        _betweenPrioritiesWait = null;
        _internalPriorityWait = null;
    }

    private void UpdateCurrentPriority(List<BaseEventOrganizer> organizers)
    {
        int index;
        if (_currentPriority == int.MinValue)
            index = 0;
        else if (!_advancePriority)
            return;
        else
            index = _currentPriorityIndex + 1;
        // With priorities 1 and 5, index 2 is past the end: the group is emptied, the caller's
        // loop has nothing to walk, and the following pass starts again at priority 1.
        if (index >= _eventPriorityValues.Count)
        {
            ResetPriorityParameters();
            return;
        }
        _currentPriorityIndex = index;
        _currentPriority = _eventPriorityValues[index];
        // A separate list, so clearing it on reset leaves the running events untouched.
        _currentPriorityEventOrganizers = organizers.Where(o => o.BaseEventData.PriorityOrder == _currentPriority).ToList();
        _advancePriority = false;
    }

    private void ResetPriorityParameters()
    {
        _advancePriority = false;
        _currentPriority = int.MinValue;
        _currentPriorityIndex = 0;
        _currentPriorityEventOrganizers.Clear();
        _canRunNextInternalPriority = false;
    }

    private IEnumerator UpdateRunningTimeDelay(bool betweenPriorities)
    {
        yield return Wait.Seconds(betweenPriorities ? TIME_DELAY_BETWEEN_PRIORITIES : TIME_DELAY_INTERNAL_PRIORITIES);
        if (betweenPriorities)
            _canRunNextPriority = true;
        else
            _canRunNextInternalPriority = true;
    }

    private static void MoveActiveEventsToDormant(List<BaseEventOrganizer> organizers)
    {
        // Backwards, so that RemoveAt does not shift entries still to be visited.
        for (var i = organizers.Count - 1; i >= 0; i--)
        {
            if (!organizers[i].BaseEventData.IsDormant)
                continue;
            organizers[i].SetFromActiveToDormant();
            organizers.RemoveAt(i);
        }
    }
}
