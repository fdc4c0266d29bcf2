using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Creation, starting state, starting a queued run, the update run, expiry and end.</summary>
public abstract partial class BaseEventOrganizer
{
    // Decided when the starting popup is queued: by the time the popup opens the manager may have counted this run,
    // and asking again then would skip a first run's dialog whenever its popup had to wait.
    private bool _opensDialogAtStart;

    public void CreateOrganizer(BaseEventDataBlueprint eventData)
    {
        SetEventData(eventData);
        CreateOrganizerInternal();
        SetStartingState();
        _stepsPresentingRewards = new List<int>();
    }

    /// <summary>The same definition loaded again, for example after a remote override.</summary>
    public void ReloadOrganizer(BaseEventDataBlueprint eventData)
    {
        SetEventData(eventData);
        SetStartingState();
    }

    /// <summary>A record restored from the cloud.</summary>
    public void ReloadSaveData(string dataKey, string jsonData)
    {
        ReloadSaveDataInternal(dataKey, jsonData);
        SetStartingState();
    }

    public void SetStartingState()
    {
        SetUpStatePrerequisites();
        if (CheckHasIdleRewardsToGive())
        {
            _currentState = EventState.PresentingRewards;
            _hasProgressToUpdate = true;
        }
        CheckIdleRewardsGiven();
        if (BaseEventData.IsDormant)
        {
            _currentState = IsRunning || IsPending || !IsExpired ? EventState.Dormant : EventState.Expired;
            DebugLog("Organizing Dormant Event: " + EventID + " | State: " + _currentState);
            return;
        }
        if (IsCompleted && !IsExpired && !_hasProgressToUpdate)
            _currentState = EventState.Completed;
        else if (IsRunning && IsStarted)
            _currentState = EventState.Running;
        else if (IsExpired)
            _currentState = EventState.Expired;
        else if (IsQueued)
            _currentState = EventState.Queued;
        else if (IsPending)
            _currentState = EventState.Pending;
        else
            _currentState = EventState.Inactive;
        // A run that gives its rewards by itself finishes a reward run cut short, on the next visit, not the next level.
        if (_currentState == EventState.Running && BaseEventInstance.AutomaticallyGiveRewards && HasRewardOwed())
            _hasProgressToUpdate = true;
        DebugLog("Organizing Event: " + EventID + " | State: " + _currentState);
        SetUpStateDependencies();
    }

    /// <summary>A player below the event's level or idle requirement waits in Pending, whatever the record says.</summary>
    public void ForceLockedEventToPending(int totalLevelsCompleted)
    {
        if ((HasMetLevelRequirement(totalLevelsCompleted) && HasMetIdleRequirement())
            || _currentState is EventState.Inactive or EventState.Dormant)
            return;
        DebugLog("Forced Locked Event to Pending: " + EventID);
        _currentState = EventState.Pending;
    }

    public void SetFromActiveToDormant()
    {
        _currentState = EventState.Dormant;
        DebugLog(EventID + " forced to dormant | State: " + _currentState);
        DestroyEventIcon();
    }

    public void FlagHasIdleRewardsToGive()
    {
        if (!CheckHasIdleRewardsToGive())
            return;
        _currentState = EventState.PresentingRewards;
        _hasProgressToUpdate = true;
    }

    /// <summary>While the event's icon waits for the game server before it is made (a leaderboard's standing).</summary>
    public bool IsPlacingIcon { get; protected set; }

    public virtual void PopulateEvent()
    {
        Log.Info(LOG_TAG + "Populating Event: " + EventID);
        if (_icon != null && !_icon.IsDestroyed)
        {
            Log.Error("Duplicate Event Icon: " + EventID + " Started: " + IsStarted + " Completed: " + IsCompleted
                + " Expired: " + Record.IsSaveDataExpired() + " Step Index: " + GetLastCompletedEventStepIndex());
            return;
        }
        _icon = EventDialogFactory.Instance?.CreateIcon(BaseEventData.EventIconKey, EventID, BaseEventData.IconLocation, BaseEventData.PreferredIconSlot);
    }

    public void DestroyEventIcon()
    {
        if (_icon == null)
            return;
        var location = BaseEventData.IconLocation;
        var factory = EventDialogFactory.Instance;
        factory?.RemoveIcon(_icon);
        if (!_icon.IsDestroyed)
            EngineObject.Destroy(_icon.Node);
        _icon = null;
        factory?.ScaleIcons(location, 0);
    }

    public void QueuePendingEvent()
    {
        if (_currentState == EventState.Pending)
            _currentState = EventState.Queued;
    }

    public void StartQueuedEvent()
    {
        var key = GetStartingOrEventDialogKey();
        var popups = PopupManager.Instance;
        if (!(_currentState == EventState.Queued || (_currentState == EventState.Starting && popups?.HasQueuedPopup(key) != true)))
            return;
        DebugLog("Starting Queued Event: " + EventID);
        _currentState = EventState.Starting;
        _opensDialogAtStart = OpensDialogAutomaticallyAtStart;
        if (!_opensDialogAtStart || popups == null)
        {
            PopulateQueuedEvent();
            return;
        }
        popups.AddPopupToQueue(key, IsOrganizerValid, PopulateQueuedEvent, false, false, false);
        PopulateEvent();
        EarlyPopulate = true;
        PopulateEarlyQueuedEvent();
    }

    public void PopulateEarlyQueuedEvent()
    {
        UpdateQueuedEvent();
        // The icon was made before its run's times were set, and runs only from the next frame: its first frame showed
        // the time left of a run that never ends ("2912079d 14h").
        _icon?.UpdateTimer();
        EventDialogFactory.Instance?.OrderIcons();
        FinishStartingQueuedEvent();
    }

    public void PopulateQueuedEvent()
    {
        UpdateQueuedEvent();
        if (!EarlyPopulate)
            PopulateEvent();
        EventDialogFactory.Instance?.OrderIcons();
        if (_opensDialogAtStart)
            ShowEventDialog(true);
        FinishStartingQueuedEvent();
    }

    public void FinishStartingQueuedEvent()
    {
        if (_currentState != EventState.Starting)
            return;
        DebugLog("Finished Starting Queued Event: " + EventID);
        _currentState = EventState.Running;
        Record.Started = true;
        BaseEventInstance.Save();
    }

    public void ShowEventDialog(bool wasAutoStarted) =>
        EventDialogFactory.Instance?.CreateEventDialog(ShouldShowStartingDialog() ? BaseEventData.StartingDialogKey : BaseEventData.EventDialogKey,
            EventID, _icon, wasAutoStarted);

    public void AutoShowEventDialog() => ShowEventDialog(true);

    /// <summary>An update run cut short by leaving the menu starts over.</summary>
    public void ResetRunningEventState()
    {
        if (_currentState is not (EventState.ShowingPopupDialog or EventState.PresentingRewards))
            _currentState = EventState.Running;
    }
}
