using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The leaderboard phase of a collection event whose definition names a leaderboard: its mode collects the score
/// while the steps run, a teaser announces it once, and after the final step's rewards the event switches over. A
/// definition without a leaderboard id, or whose mode cannot load, never has a mode, so none of this runs for it.
/// </summary>
public sealed partial class CollectionEventOrganizer
{
    public const int CONNECTION_CHECK_WAIT_TIME_MILLISECONDS = 60000;

    /// <summary>The leaderboard phase's own record, keyed by the leaderboard's event id.</summary>
    public const string LEADERBOARD_SAVE_DATA_KEY = "{0}_SaveData";

    public EventLeaderboardMode? LeaderboardMode { get; private set; }

    // The expiry pass may call IconUpdateDone every frame: one connection check at a time, and after one that found
    // the player offline none until the cooldown has run out.
    private bool _connectionCheckRunning;
    private bool _isCooldownRunning;
    private CancellationTokenSource? _cooldownCancel;
    private bool _resultsShown;

    public bool IsConnectionCheckCooldownRunning => _isCooldownRunning;

    public string? LeaderboardModeDataKey => string.IsNullOrEmpty(CollectionEventData.LeaderboardModeEventId) ? null
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, LEADERBOARD_SAVE_DATA_KEY, CollectionEventData.LeaderboardModeEventId);

    public string? GetLeaderboardModeSaveData() => LeaderboardModeDataKey is { } key && Prefs.HasKey(key) ? Prefs.GetString(key, "") : null;

    public void UpdateLeaderboardModeSaveData(string jsonData) => LeaderboardMode?.UpdateSaveData(jsonData);

    public bool HasLeaderboardMode() => !string.IsNullOrEmpty(CollectionEventData.LeaderboardModeEventId) && LeaderboardMode != null;

    public bool IsInLeaderboardMode() => HasLeaderboardMode() && Progress.LeaderboardMode;

    public void LoadLeaderboardMode()
    {
        var id = CollectionEventData.LeaderboardModeEventId;
        if (string.IsNullOrEmpty(id))
            return;
        var mode = EventLeaderboardMode.Create?.Invoke() ?? new LevelFormattedEventLeaderboardMode();
        if (!mode.Load(this, id, true))
        {
            Progress.LeaderboardMode = false;
            LeaderboardMode = null;
            return;
        }
        LeaderboardMode = mode;
        if (!Progress.LeaderboardMode && Progress.Completed)
        {
            Log.Warning(LOG_TAG_COLLECTION + "Event " + EventID
                + " wasn't in LeaderboardMode despite having completed all steps and containing a valid leaderboard event id.Activating leaderboard mode.");
            Progress.LeaderboardMode = true;
            CollectionEventInstance.Save();
        }
        Log.Info(LOG_TAG_COLLECTION + "Created leaderboard mode for " + mode.LeaderboardId);
    }

    /// <summary>The teaser is due once per run, a day before the end or once the second-to-last step is done.</summary>
    public override bool HasPostUpdateTask()
    {
        if (!HasLeaderboardMode() || IsInLeaderboardMode() || Progress.HasShownTeaserPopup)
            return false;
        var n = Progress.EventGoalProgress.Length;
        return GetRemainingTime() < TimeSpan.FromDays(1) || (n >= 2 && IsStepCompleted(n - 2));
    }

    public override void RunPostUpdateTask()
    {
        if (Progress.HasShownTeaserPopup || LeaderboardMode?.GetStartingDialogKey() is not { } key)
            return;
        Core.PopupManager.Instance?.QueueOnce(key, IsOrganizerValid, ShowTeaserDialog);
    }

    public void ShowTeaserDialog()
    {
        if (LeaderboardMode?.GetStartingDialogKey() is not { } key)
            return;
        var dialog = EventDialogFactory.Instance?.CreateEventDialog(key, EventID, null, false);
        if (dialog != null)
            dialog.OnHideDialog = ResetRunningEventState;
        Progress.HasShownTeaserPopup = true;
        CollectionEventInstance.Save();
    }

    private async Task ActivateLeaderboardMode()
    {
        Progress.LeaderboardMode = true;
        CollectionEventInstance.Save();
        await LeaderboardMode!.Activate();
        DestroyEventIcon();
        await PopulateLeaderboardEvent();
        LeaderboardMode.DoTransition();
    }

    public override void PopulateEvent()
    {
        if (IsInLeaderboardMode())
            PopulateLeaderboardEvent().Forget();
        else
            base.PopulateEvent();
    }

    private async Task PopulateLeaderboardEvent()
    {
        IsPlacingIcon = true;
        try
        {
            await LeaderboardMode!.Activate();
            await LeaderboardMode.PopulateEventAsync();
        }
        finally
        {
            IsPlacingIcon = false;
        }
        Log.Info(LOG_TAG_COLLECTION + "Populating Event in LeaderboardMode: " + EventID);
        if (_icon != null)
        {
            Log.Error("Duplcate Event Icon in LeaderboardMode: " + EventID + " Started: " + Progress.Started + " Completed: " + Progress.Completed
                + " Expired: " + Progress.IsSaveDataExpired() + " Step Index: " + GetLastCompletedEventStepIndex());
            return;
        }
        _icon = LeaderboardMode.CreateIcon(CollectionEventData.IconLocation, CollectionEventData.PreferredIconSlot);
    }

    private async Task ClaimLeaderboardRewards()
    {
        if (LeaderboardMode != null)
            await LeaderboardMode.ClaimRewards("eventLeaderboard", EventID, PresentEventRewards, ReturnToResults);
    }

    // A claim lost to a dropped connection keeps the record: the event waits expired and shows its results again.
    private void ReturnToResults()
    {
        if (CurrentState != EventState.PresentingRewards)
            return;
        _resultsShown = false;
        // The results must be able to come again: checks start afresh.
        _cooldownCancel?.Cancel();
        _cooldownCancel = null;
        _isCooldownRunning = false;
        _hasProgressToUpdate = false;
        SetState(EventState.Expired);
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }

    public override void IconUpdateDone()
    {
        if (!IsInLeaderboardMode() || CurrentState is not (EventState.UpdatingIcons or EventState.ExpiringIcons))
        {
            base.IconUpdateDone();
            return;
        }
        if (CurrentState == EventState.UpdatingIcons)
        {
            SetState(EventState.DoneUpdating);
            return;
        }
        // Results claimed and taken before a restart have nothing left to show: the event completes.
        if (LeaderboardMode!.IsCompleted)
        {
            SetState(EventState.SetToComplete);
            return;
        }
        if (Core.PopupManager.Instance?.IsPopupOpen == true || _connectionCheckRunning || _resultsShown)
            return;
        CheckConnectionThenShowResults().Forget();
    }

    private async Task CheckConnectionThenShowResults()
    {
        var handler = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        if (handler != null && !_isCooldownRunning)
        {
            _connectionCheckRunning = true;
            try
            {
                await handler.RunConnectionCheckAsync(false, this, null, null, null, true);
            }
            finally
            {
                _connectionCheckRunning = false;
            }
        }
        // A later pass may have moved the event on while the check ran; only an event still expiring shows results.
        if (CurrentState != EventState.ExpiringIcons || _resultsShown)
            return;
        if (handler == null || handler.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE)
        {
            _cooldownCancel?.Cancel();
            _cooldownCancel?.Dispose();
            _cooldownCancel = null;
            _isCooldownRunning = true;
            _resultsShown = true;
            SetState(EventState.ShowingPopupDialog);
            LeaderboardMode!.ShowResults();
        }
        else if (!_isCooldownRunning)
            DoConnectionCheckCooldown().Forget();
    }

    /// <summary>A minute without connection checks after one found the player offline; showing the results cuts it short.</summary>
    public async Task DoConnectionCheckCooldown()
    {
        _isCooldownRunning = true;
        var cancel = _cooldownCancel = new CancellationTokenSource();
        try
        {
            await GameTask.RealDelay(CONNECTION_CHECK_WAIT_TIME_MILLISECONDS / 1000f, cancel.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        cancel.Dispose();
        if (ReferenceEquals(_cooldownCancel, cancel))
            _cooldownCancel = null;
        _isCooldownRunning = false;
    }
}
