using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The per-frame phases of a main-menu visit: activation once, then update the running events by priority group,
/// post-update tasks, completed events, pending ones, expiry, ending, and starting the queued ones, over and over.
/// Each phase sets the next itself; one that is not finished runs again next frame.
/// </summary>
public sealed partial class EventManager
{
    public enum EventUpdateState
    {
        None = 0,
        ActivateRunningEvents = 1,
        UpdateRunningEvents = 2,
        PostUpdateRunningEvents = 3,
        EndCompletedEvents = 4,
        CheckPendingEvents = 5,
        CheckExpiredEvents = 6,
        EndExpiredEvents = 7,
        StartQueuedEvents = 8,
    }

    private EventUpdateState _currentEventUpdateState;
    private bool _shouldRunUpdate;
    private bool _calledRunEventUpdates;
    private int _currentUpdateIndex;
    private bool _didUpdateRunningTick;
    private bool _pauseUpdateRunningEvents;
    private bool _areIconsOnscreen = true;
    private readonly List<BaseEventOrganizer> _organizersToRemoveFromCheckExpired = new();

    public EventUpdateState CurrentEventUpdateState => _currentEventUpdateState;
    public bool ShouldRunUpdate => _shouldRunUpdate;
    public bool AreIconsOnscreen => _areIconsOnscreen;
    public bool IsUpdateRunningEventsPaused => _pauseUpdateRunningEvents;
    public bool IsUpdatingRunningEvents => _currentEventUpdateState is EventUpdateState.UpdateRunningEvents or EventUpdateState.PostUpdateRunningEvents;

    private bool _visitSettled;
    private bool _visitActivated;

    /// <summary>
    /// Whether every icon this menu visit opens with is in its column: its first pass through the phases has started
    /// the queued events, or it was activated with no event to start or to end, and no icon still waits for the game
    /// server. Without events loaded there is no pass to wait for.
    /// </summary>
    public bool IsVisitSettled => !_initialized || (_visitSettled || _visitActivated && NothingToStartOrEnd()) && !AnyIconToCome();

    private bool AnyIconToCome() =>
        _runningEventOrganizers.Exists(o => o.IsPlacingIcon) || _queuedEventOrganizers.Exists(o => o.IsPlacingIcon)
        || _expiredEventOrganizers.Exists(o => o.IsPlacingIcon);

    private bool NothingToStartOrEnd() =>
        _queuedEventOrganizers.Count == 0 && _runningEventOrganizers.TrueForAll(o => o.IsRunning)
        && !_pendingEventOrganizers.Exists(o => o.CanQueueFromPending(_totalLevelsCompleted) && !IsWaitingForExpiredSeasonPass(o));

    /// <summary>The main menu's scene has started: the visit begins with activation.</summary>
    public void SetUpRunningEvents()
    {
        if (_initialized)
        {
            Initialize(!LocalDataMatchesRemote);
            UpdateLevelsCompleted();
            ResetPriorityParameters();
        }
        _currentEventUpdateState = EventUpdateState.ActivateRunningEvents;
        _shouldRunUpdate = true;
        _calledRunEventUpdates = false;
        _visitSettled = _visitActivated = false;
        _usePriorityDelays = true;
        _nextIdleSkinRewards.Clear();
    }

    /// <summary>The events step of the menu's update sequence; a call during activation is applied when it ends.</summary>
    public void RunEventUpdates()
    {
        _calledRunEventUpdates = true;
        if (!_initialized || _currentEventUpdateState == EventUpdateState.ActivateRunningEvents)
            return;
        _currentUpdateIndex = 0;
        _currentEventUpdateState = EventUpdateState.UpdateRunningEvents;
        _shouldRunUpdate = true;
    }

    public void PauseEventUpdates(bool onMainMenu)
    {
        _currentEventUpdateState = EventUpdateState.None;
        _shouldRunUpdate = false;
        _loggedCycles = 0;
        Log.Info(LOG_TAG + (onMainMenu ? "Entering MainMenuScene" : "Leaving MainMenuScene"));
    }

    /// <summary>Held while the build menu or the next-area dialog is open.</summary>
    public void PauseUpdateRunningEvents(bool paused) => _pauseUpdateRunningEvents = paused;

    /// <summary>The meta page hid (false) or showed again (true) the menu's interface with the event icons.</summary>
    public void NotifyIconsMoved(bool onscreen) => _areIconsOnscreen = onscreen;

    private void RunPhase()
    {
        var before = _currentEventUpdateState;
        RunPhase(before);
        Debug_LogStateChange(before);
    }

    private int _loggedCycles;

    /// <summary>Logs each change of phase for the first two full cycles after a pause; a cycle ends where the updates begin again.</summary>
    private void Debug_LogStateChange(EventUpdateState previous)
    {
        if (_loggedCycles >= 2 || previous == _currentEventUpdateState || Debug.DebugLogger.Instance is not { } logger)
            return;
        void Line(string text) => logger.UpdateDebugText(Debug.DebugLogger.DebugLogType.Events, Debug.DebugLogger.LogLevel.LOG, "EventManager", text);
        Line("Current State: " + _currentEventUpdateState + " | Previous State: " + previous);
        if (previous != EventUpdateState.StartQueuedEvents || _currentEventUpdateState != EventUpdateState.UpdateRunningEvents)
            return;
        _loggedCycles++;
        Line(_loggedCycles == 1 ? "Event update loop completed one full cycle, logging one more cycle" : "Done logging event update loop");
    }

    private void RunPhase(EventUpdateState phase)
    {
        switch (phase)
        {
            case EventUpdateState.ActivateRunningEvents: ActivateRunningEvents(); break;
            case EventUpdateState.UpdateRunningEvents: UpdateRunningEvents(); break;
            case EventUpdateState.PostUpdateRunningEvents: PostUpdateRunningEvents(); break;
            case EventUpdateState.EndCompletedEvents: EndCompletedEvents(); break;
            case EventUpdateState.CheckPendingEvents: CheckPendingEvents(); break;
            case EventUpdateState.CheckExpiredEvents: CheckExpiredEvents(); break;
            case EventUpdateState.EndExpiredEvents: EndExpiredEvents(); break;
            case EventUpdateState.StartQueuedEvents: StartQueuedEvents(); break;
        }
    }

    private static void DisableMenuInput() => MainMenuInputController.Instance?.DisableMainMenuInput();

    /// <summary>
    /// Hands the menu's input back, as each cycle does so that a lock taken for an event's rewards never outlives
    /// them; a dialog that is showing keeps the lock it took, and gives input back itself as it closes.
    /// </summary>
    private static void GiveMenuInputBack()
    {
        if (BasePopupDialogController.IsAnyDialogShowing())
            return;
        // The cheat menu holds the menu beneath it until it closes.
        if (Debug.MainMenuDebugSceneController.Instance is { IsDebugSceneActive: true })
            return;
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }
}
