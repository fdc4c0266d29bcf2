using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The update run of a visit, then expiry and the end of the run.</summary>
public abstract partial class BaseEventOrganizer
{
    /// <summary>
    /// Starts the icon's animation of the last visit. Without an icon (none was made, or the menu has gone) there is
    /// nothing to wait for, so the icon part ends at once rather than leaving the run in UpdatingIcons for good.
    /// </summary>
    public void UpdateRunningEventIcons()
    {
        if (_currentState != EventState.Running)
            return;
        Log.Info(LOG_TAG + "Update Running Event: " + EventID);
        _currentState = EventState.UpdatingIcons;
        if (_icon != null && !_icon.IsDestroyed)
            _icon.UpdateProgress(EventID);
        else
            IconUpdateDone();
    }

    /// <summary>Ends the icon part: an expiring event always presents what is still due.</summary>
    public virtual void IconUpdateDone()
    {
        if (_currentState is not (EventState.UpdatingIcons or EventState.ExpiringIcons))
            return;
        if (GetLastStepRewardGiven())
            _currentState = EventState.DoneUpdating;
        else if (BaseEventInstance.AutomaticallyGiveRewards || _currentState == EventState.ExpiringIcons)
            _currentState = EventState.PresentingRewards;
        else
            _currentState = EventState.DoneUpdating;
    }

    public void OnUpdateComplete()
    {
        if (_currentState != EventState.DoneUpdating)
            return;
        _hasProgressToUpdate = false;
        _currentState = HasPostUpdateTask() ? EventState.RunningPostUpdateTask : EventState.Running;
    }

    public void CompleteEvent()
    {
        if (_currentState != EventState.SetToComplete)
            return;
        Log.Info(LOG_TAG + "Completed Event: " + EventID);
        _currentState = EventState.Completed;
        _hasProgressToUpdate = false;
        CompleteEventInternal();
    }

    public virtual void ExpireEvent()
    {
        _currentState = EventState.Expired;
        _icon?.DisableButton();
    }

    public void UpdateExpiredEventIcons()
    {
        if (_currentState != EventState.Expired)
            return;
        Log.Info(LOG_TAG + "Update Expired Event: " + EventID);
        _currentState = EventState.ExpiringIcons;
    }

    /// <summary>
    /// Whether an expired run may end as soon as the definition's next run is on. A kind whose expired run keeps
    /// rewards the player may still claim (the season pass's claim span) ends only when it finishes by itself.
    /// </summary>
    protected virtual bool EndsWhenNextRunIsOn => true;

    public void EndEvent()
    {
        if (_currentState != EventState.Expired)
            return;
        Log.Info(LOG_TAG + "Ending Running Event: " + EventID);
        _currentState = EventState.WaitingToEnd;
        _hasProgressToUpdate = false;
        if (FinishesEndingAutomatically || (CanReschedule && EndsWhenNextRunIsOn))
            FinishEndingEvent();
        else
            _icon?.ShowExpiredState();
    }

    public void ForceEndEvent()
    {
        if (_currentState != EventState.WaitingToEnd || !(FinishesEndingAutomatically || (CanReschedule && EndsWhenNextRunIsOn)))
            return;
        Log.Info(LOG_TAG + "Force Ending Running Event: " + EventID);
        FinishEndingEvent();
    }

    /// <summary>Kinds that keep their icon until the player has seen the results end through their own override.</summary>
    public virtual void FinishEndingEvent()
    {
        if (_currentState != EventState.WaitingToEnd)
            return;
        Log.Info(LOG_TAG + "Ended Event: " + EventID);
        _currentState = EventState.Ended;
        DestroyEventIcon();
        BaseEventInstance.Delete();
    }

    public virtual void CleanEvent()
    {
        DestroyEventIcon();
        BaseEventInstance.Delete();
    }
}
