/*
 * Drives one leaderboard event through its states, leaving score, claim and results to the
 * EventLeaderboardMode it loads. LoadLeaderboardMode must succeed first, because most methods here
 * turn into a plain exit while the mode is null. Won levels post a score. On expiry IconUpdateDone
 * opens the results, the manual update starts the claim in PresentingRewards, and
 * UpdateRunningEvent carries it out. From there the run either returns to Expired after a failed
 * claim or goes on through AcceptEventRewards to SetToComplete, where the stored board data can be
 * deleted.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Runs the stand-alone leaderboard event: after every won level it posts its score (the total win streak for the
/// win-streak kind), its icon is the leaderboard's, and once expired its results screen claims the rank tier's
/// rewards. Without a usable leaderboard it has no icon, posts nothing and ends without rewards.
/// </summary>
public sealed class LeaderboardEventOrganizer : EventOrganizer<LeaderboardEvent, LeaderboardEventDataBlueprint>
{
    public const string LOG_TAG_LEADERBOARD = "<color=cyan>[LeaderboardEventOrganizer]</color> ";

    private EventLeaderboardMode? _leaderboardMode;

    public LeaderboardEventDataBlueprint LeaderboardEventData => _eventData;
    public EventLeaderboardMode? LeaderboardMode => _leaderboardMode;

    public override bool OpensDialogAutomaticallyAtStart => false;
    /// <summary>
    /// With a board the event may not end by itself until that board is completed, which leaves
    /// time for the results and the claim.
    /// </summary>
    public override bool FinishesEndingAutomatically => _leaderboardMode != null ? _leaderboardMode.IsCompleted : base.FinishesEndingAutomatically;

    /// <summary>The win streak is posted after every won level, whatever the level counted for other events.</summary>
    public override bool UpdatesAfterEveryWonLevel => true;

    public bool HasLeaderboardMode() => !string.IsNullOrEmpty(_eventData.LeaderboardModeEventId) && _leaderboardMode != null;

    public override bool IsStepCompleted(int stepIndex) => false;

    public override bool ShouldShowStartingDialog() => false;

    /// <summary>
    /// A board keeps the organizer valid after expiry too, since the results are shown only then.
    /// </summary>
    public override bool IsOrganizerValid() => _leaderboardMode != null ? IsRunning || IsExpired : base.IsOrganizerValid();

    protected override void CopyPresentationSettings()
    {
        RewardChestType = ChestRewardType.None;
        RewardPresentationType = _eventData.RewardPresentationType;
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData) => ReloadRecordOrLeaderboard(dataKey, jsonData, _leaderboardMode);

    protected override void SetUpStatePrerequisites() => LoadLeaderboardMode();

    protected override void SetUpStateDependencies() => DoInitialLeaderboardModeSave();

    public void DoInitialLeaderboardModeSave()
    {
        // An Inactive or Dormant event has no run to record, so nothing is written for it.
        if (CurrentState is not (EventState.Inactive or EventState.Dormant))
            _leaderboardMode?.Save();
    }

    public void LoadLeaderboardMode()
    {
        var id = _eventData.LeaderboardModeEventId;
        if (string.IsNullOrEmpty(id))
            return;
        // Only the LEVEL kind splits its players over two boards; WIN_STREAK and NONE use the
        // plain mode.
        EventLeaderboardMode mode = _eventData.ModeType == LeaderboardEventType.LEVEL ? new LevelFormattedEventLeaderboardMode() : new EventLeaderboardMode();
        // The field is set only after a successful load, so the other methods never see a
        // half-loaded mode. A failed load also clears an earlier one.
        if (!mode.Load(this, id, true))
        {
            _leaderboardMode = null;
            return;
        }
        _leaderboardMode = mode;
        Log.Info(LOG_TAG_LEADERBOARD + "Created leaderboard mode for " + mode.GetLeaderboardID());
    }

    public override void PopulateEvent() => PopulateEventInternal().Forget();

    private async Task PopulateEventInternal()
    {
        if (_leaderboardMode == null)
            return;
        IsPlacingIcon = true;
        try
        {
            await _leaderboardMode.PopulateEventAsync();
        }
        finally
        {
            // Lowered in the finally block, so a populate that throws does not leave the icon
            // marked as being placed.
            IsPlacingIcon = false;
        }
        Log.Info(LOG_TAG_LEADERBOARD + "Populating Event in LeaderboardMode: " + EventID);
        // Tested after the await, because an icon may have appeared meanwhile; the living one is
        // kept, as a second would leave the first without a reference.
        if (_icon != null && !_icon.IsDestroyed)
        {
            Log.Error("PopulateEvent in LeaderboardMode: " + EventID + " Started: " + Record.Started + " Completed: " + Record.Completed
                + " Expired: " + Record.IsSaveDataExpired() + " Step Index: " + GetLastCompletedEventStepIndex().ToString(CultureInfo.InvariantCulture));
            return;
        }
        _icon = _leaderboardMode.CreateIcon(_eventData.IconLocation, _eventData.PreferredIconSlot);
    }

    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgressData)
    {
        if (_leaderboardMode == null)
            return false;
        // Kinds other than WIN_STREAK, or a missing ProgressionHandler, give 0. A streak of 4
        // posts 4 and forces an update; 0 is still handed to the mode but forces none.
        var amount = _eventData.ModeType == LeaderboardEventType.WIN_STREAK && ProgressionHandler.HasInstance
            ? ProgressionHandler.Instance!.GetTotalWinStreak() : 0;
        _leaderboardMode.UpdateEventProgress(amount, true);
        if (amount > 0)
            ForceProgressUpdate();
        return false;
    }

    /// <summary>The results screen's claim: the next update claims at the server.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        // The state comes before the forced update, because UpdateRunningEvent chooses the claim
        // by it.
        SetState(EventState.PresentingRewards);
        ForceProgressUpdate();
        return true;
    }

    public override void UpdateRunningEvent()
    {
        switch (CurrentState)
        {
            case EventState.Running:
                UpdateRunningEventIcons();
                break;
            // The guarded case must stay above the plain one: with a board the rewards are
            // claimed, and without one the event moves straight to DoneUpdating.
            case EventState.PresentingRewards when _leaderboardMode != null:
                _leaderboardMode.ClaimRewards(null, null, PresentEventRewards, ReturnToResults).Forget();
                break;
            case EventState.PresentingRewards:
                SetState(EventState.DoneUpdating);
                break;
        }
    }

    // As with the collection event's phase: a claim lost offline keeps the record and the results come again.
    private void ReturnToResults()
    {
        // A failure that arrives after the state has moved on is ignored, so it cannot pull a
        // later state back to Expired.
        if (CurrentState != EventState.PresentingRewards)
            return;
        _hasProgressToUpdate = false;
        SetState(EventState.Expired);
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }

    public override bool HasPostUpdateTask() => false;

    public override void IconUpdateDone()
    {
        if (_leaderboardMode == null)
            return;
        // Running icons finish here; past this test only ExpiringIcons goes on. If a popup is open
        // then, the state stays ExpiringIcons and no results are shown by this call.
        if (CurrentState == EventState.UpdatingIcons)
            SetState(EventState.DoneUpdating);
        else if (CurrentState != EventState.ExpiringIcons)
            return;
        // Results claimed and taken before a restart, and a run the player never joined (no level won in it, so the
        // board would be empty), have nothing to show: the event completes.
        else if (_leaderboardMode.IsCompleted || !_leaderboardMode.Record.Activated)
            SetState(EventState.SetToComplete);
        else if (Core.PopupManager.Instance?.IsPopupOpen != true)
        {
            // Set before the dialog opens, so a further IconUpdateDone call stops at the
            // ExpiringIcons test and cannot open the results twice.
            SetState(EventState.ShowingPopupDialog);
            _leaderboardMode.ShowResults();
        }
    }

    public override List<EventRewardParameter>? GetRewardsForPresentation() => _leaderboardMode?.GetRewardsForPresentation();

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        // An empty list has nothing to present and is accepted at once, which takes effect only if
        // the state is already AcceptingRewards.
        if (rewards.Count == 0)
        {
            AcceptEventRewards();
            return;
        }
        PresentByType(rewards, _eventData.RewardPresentationType);
    }

    public override void AcceptEventRewards()
    {
        // Success moves the state to SetToComplete, so a repeated call stops here and the rewards
        // are not accepted twice.
        if (CurrentState != EventState.AcceptingRewards)
            return;
        if (_leaderboardMode == null)
        {
            SetState(EventState.DoneUpdating);
            return;
        }
        _leaderboardMode.AcceptRewards();
        SetState(EventState.SetToComplete);
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }

    protected override void CompleteEventInternal()
    {
        _leaderboardMode?.DeleteData();
        DestroyEventIcon();
    }

    public override void FinishEndingEvent()
    {
        _leaderboardMode?.DeleteData();
        base.FinishEndingEvent();
    }

    public override void CleanEvent()
    {
        // Works from the configured id and not from the mode, so the stored board data is removed
        // even when no mode was loaded.
        var id = _eventData.LeaderboardModeEventId;
        if (!string.IsNullOrEmpty(id))
        {
            var key = string.Format(CultureInfo.InvariantCulture, EventLeaderboardMode.FORMATTED_SAVE_KEY, id);
            if (Prefs.HasKey(key))
                Prefs.DeleteKey(key);
        }
        base.CleanEvent();
    }
}
