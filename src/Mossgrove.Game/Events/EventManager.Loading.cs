/*
 * Builds the event organizers from the remote, overridden and local definitions and keeps the
 * lists that the menu phases work on. CreateNew empties the state, then Initialize refreshes the
 * level count, loads the three sources, sorts the lists and marks the manager as initialized. Load
 * reuses an organizer that is already known by its event id and otherwise creates one, and the
 * organizer's state decides its list. RescheduleEvent does the same for the next run of an event
 * that has ended.
 */
using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// Turning definitions into organizers and filing each into the one collection its state names. A re-initialisation
/// keeps every organizer it finds and only reloads it with the current definition.
/// </summary>
public sealed partial class EventManager
{
    private bool _initialized;
    private List<BaseEventOrganizer> _runningEventOrganizers = new();
    private List<BaseEventOrganizer> _completedEventOrganizers = new();
    private List<BaseEventOrganizer> _expiredEventOrganizers = new();
    private List<BaseEventOrganizer> _queuedEventOrganizers = new();
    /// <summary>
    /// Also takes organizers that are loaded in the Queued state; CheckPendingEvents moves them on
    /// to the queued list.
    /// </summary>
    private List<BaseEventOrganizer> _pendingEventOrganizers = new();
    private List<BaseEventOrganizer> _inactiveEventOrganizers = new();
    /// <summary>
    /// Filled from two sides: dormant organizers at load, and ended runs through
    /// AddOrganizerForDeletion.
    /// </summary>
    private List<BaseEventOrganizer> _deletingEventOrganizers = new();
    private List<int> _eventPriorityValues = new();
    private Dictionary<string, int> _currentLevelsCompleted = new();
    private int _totalLevelsCompleted;
    /// <summary>
    /// Also serves as the mark of the current session: a remote deletion compares it by reference
    /// after its await and drops the answer if it has been replaced.
    /// </summary>
    private CancellationTokenSource _cancellationTokenSource = new();
    private EventRunCountSaveData _eventRunCount = new();
    private NextIdleSkinRewards _nextIdleSkinRewards = new();

    public bool IsInitialized => _initialized;
    /// <summary>
    /// These properties show the live lists, not snapshots. A caller that walks one while a phase
    /// changes it gets an exception, and a reference kept across CreateNew still points at the old
    /// list.
    /// </summary>
    public IReadOnlyList<BaseEventOrganizer> RunningEventOrganizers => _runningEventOrganizers;
    public IReadOnlyList<BaseEventOrganizer> PendingEventOrganizers => _pendingEventOrganizers;
    public IReadOnlyList<BaseEventOrganizer> QueuedEventOrganizers => _queuedEventOrganizers;
    public IReadOnlyList<BaseEventOrganizer> ExpiredEventOrganizers => _expiredEventOrganizers;
    public IReadOnlyList<BaseEventOrganizer> CompletedEventOrganizers => _completedEventOrganizers;
    public IReadOnlyList<BaseEventOrganizer> InactiveEventOrganizers => _inactiveEventOrganizers;
    public IReadOnlyList<BaseEventOrganizer> DeletingEventOrganizers => _deletingEventOrganizers;
    public EventRunCountSaveData EventRunCount => _eventRunCount;
    public NextIdleSkinRewards NextIdleSkinRewards { get => _nextIdleSkinRewards; set => _nextIdleSkinRewards = value; }
    public int TotalLevelsCompleted => _totalLevelsCompleted;

    /// <summary>
    /// Lists are replaced rather than cleared, so work still holding the old ones cannot touch the
    /// new session. The leaderboard data is the exception and is created only if absent.
    /// </summary>
    public void CreateNew()
    {
        _initialized = false;
        _cancellationTokenSource = new CancellationTokenSource();
        _currentLevelsCompleted = new Dictionary<string, int>();
        _runningEventOrganizers = new List<BaseEventOrganizer>();
        _completedEventOrganizers = new List<BaseEventOrganizer>();
        _expiredEventOrganizers = new List<BaseEventOrganizer>();
        _queuedEventOrganizers = new List<BaseEventOrganizer>();
        _pendingEventOrganizers = new List<BaseEventOrganizer>();
        _inactiveEventOrganizers = new List<BaseEventOrganizer>();
        _currentPriorityEventOrganizers = new List<BaseEventOrganizer>();
        _deletingEventOrganizers = new List<BaseEventOrganizer>();
        _eventPriorityValues = new List<int>();
        _eventLeaderboardDatas ??= new List<string>();
        _nextIdleSkinRewards = new NextIdleSkinRewards();
        _eventRunCount = new EventRunCountSaveData();
        _eventRunCount.LoadSaveData();
        LoadEventIAPSaveData();
    }

    public void Initialize(bool reinitialize)
    {
        if (!reinitialize && _initialized)
            return;
        ApplyRemoteEventOverrides();
        // Must come before the loads, which test each event's lock against _totalLevelsCompleted.
        UpdateLevelsCompleted();
        Load(_remoteEvents);
        // An id found again in a later source reloads the organizer it already has with that
        // source's definition, so the order of these three calls matters.
        Load(_overriddenEvents);
        Load(_localEvents);
        SortOrganizers();
        FinishLoad();
        _initialized = true;
    }

    /// <summary>
    /// A missing or unreadable definition costs only itself: it is logged and the rest still load.
    /// </summary>
    public void Load(IReadOnlyList<BaseEventDataBlueprint?> eventsToLoad)
    {
        for (var i = 0; i < eventsToLoad.Count; i++)
        {
            if (eventsToLoad[i] is not { } definition)
            {
                Log.Error(LOG_TAG + "The event at Element " + i + " is missing!");
                continue;
            }
            if (!definition.HasReadableSchedule())
            {
                Log.Error(LOG_TAG + "The event " + definition.EventID + " has an unreadable start, end or cooldown and is skipped");
                continue;
            }
            // Kept free of duplicates, so each priority appears once however many events share it.
            if (!_eventPriorityValues.Contains(definition.PriorityOrder))
                _eventPriorityValues.Add(definition.PriorityOrder);
            if (GetEventOrganizerFromAll(definition.EventID) is { } existing)
            {
                // Read before the reload, since Refile can only tell a change by comparing with
                // the state from before.
                var state = existing.CurrentState;
                existing.ReloadOrganizer(definition);
                existing.ForceLockedEventToPending(_totalLevelsCompleted);
                Refile(existing, state);
                continue;
            }
            // A dormant event is worth an organizer only while something of it is still stored.
            // This comes after the lookup, so an organizer that already exists is reloaded even
            // when its definition has become dormant.
            if (definition.IsDormant && !HasStoredRecord(definition))
                continue;
            if (EventKinds.CreateOrganizer(definition) is not { } organizer)
                continue;
            organizer.CreateOrganizer(definition);
            organizer.ForceLockedEventToPending(_totalLevelsCompleted);
            AddOrganizerToCollection(organizer);
        }
    }

    /// <summary>
    /// Looks under the event id first, then under the leaderboard's own key: an id of "spring"
    /// gives "spring_SaveData". A null or empty leaderboard id counts as no record.
    /// </summary>
    private static bool HasStoredRecord(BaseEventDataBlueprint definition) =>
        Prefs.HasKey(definition.EventID) || (definition is ILeaderboardModeDefinition { LeaderboardModeEventId: { Length: > 0 } board }
            && Prefs.HasKey(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_SaveData", board)));

    /// <summary>Files the organizer again when its state changed since <paramref name="before"/>.</summary>
    private void Refile(BaseEventOrganizer organizer, EventState before)
    {
        // An unchanged organizer keeps its place. Without this, one already in the queued list
        // would go back to pending, because that is where AddOrganizerToCollection puts the Queued
        // state.
        if (organizer.CurrentState == before)
            return;
        RemoveOrganizerFromAllCollections(organizer);
        AddOrganizerToCollection(organizer);
    }

    public BaseEventOrganizer? CreateEventOrganizer(BaseEventDataBlueprint eventDataSO) => EventKinds.CreateOrganizer(eventDataSO);

    /// <summary>
    /// Does not check for duplicates, so an organizer already filed must be removed first. One
    /// whose state is not named below is not filed at all.
    /// </summary>
    public void AddOrganizerToCollection(BaseEventOrganizer organizer)
    {
        var list = organizer.CurrentState switch
        {
            EventState.Pending or EventState.Queued => _pendingEventOrganizers,
            EventState.Running => _runningEventOrganizers,
            EventState.Expired => _expiredEventOrganizers,
            EventState.Completed => _completedEventOrganizers,
            EventState.Inactive => _inactiveEventOrganizers,
            EventState.Dormant => _deletingEventOrganizers,
            _ => null,
        };
        list?.Add(organizer);
    }

    public void RemoveOrganizerFromAllCollections(BaseEventOrganizer organizer)
    {
        foreach (var list in new[] { _runningEventOrganizers, _completedEventOrganizers, _expiredEventOrganizers, _pendingEventOrganizers,
                     _queuedEventOrganizers, _deletingEventOrganizers })
            list.Remove(organizer);
    }

    /// <summary>
    /// The two arguments must be different lists, as removing from the list being walked throws.
    /// Each entry takes out one occurrence, and entries that are not found are ignored.
    /// </summary>
    public static void RemoveOrganizersFromCollection(List<BaseEventOrganizer> collection, List<BaseEventOrganizer> organizersToRemove)
    {
        foreach (var organizer in organizersToRemove)
            collection.Remove(organizer);
    }

    public static void RemoveOrganizerFromCollection(List<BaseEventOrganizer> collection, BaseEventOrganizer organizerToRemove) =>
        collection.Remove(organizerToRemove);

    /// <summary>
    /// A fresh organizer for the definition's next run. The level and idle test is applied before filing, as at load,
    /// so that a locked event whose next run is already on waits in Pending instead of starting.
    /// </summary>
    public void RescheduleEvent(BaseEventDataBlueprint eventToReschedule)
    {
        if (eventToReschedule.IsDormant || EventKinds.CreateOrganizer(eventToReschedule) is not { } organizer)
            return;
        organizer.CreateOrganizer(eventToReschedule);
        organizer.ForceLockedEventToPending(_totalLevelsCompleted);
        // Goes straight to the queued list, unlike at load, so StartQueuedEvents can take it up in
        // the same cycle. An organizer in a state other than these two is not kept.
        if (organizer.CurrentState == EventState.Queued)
            _queuedEventOrganizers.Add(organizer);
        else if (organizer.CurrentState == EventState.Pending)
            _pendingEventOrganizers.Add(organizer);
    }

    /// <summary>
    /// Running and queued events are ordered by the nearest end, pending ones by the nearest start.
    /// List.Sort is not stable, so events with equal times may change places.
    /// </summary>
    public void SortOrganizers()
    {
        SortExpiredOrganizers();
        _runningEventOrganizers.Sort((a, b) => a.EndTime.CompareTo(b.EndTime));
        _queuedEventOrganizers.Sort((a, b) => a.EndTime.CompareTo(b.EndTime));
        _pendingEventOrganizers.Sort((a, b) => a.StartTime.CompareTo(b.StartTime));
    }

    /// <summary>Those that end by themselves first, then those whose next run is already on.</summary>
    public void SortExpiredOrganizers()
    {
        // A stable insertion sort in place: the list is short and sorted again every cycle.
        var list = _expiredEventOrganizers;
        for (var i = 1; i < list.Count; i++)
        {
            var organizer = list[i];
            var rank = Rank(organizer);
            var j = i - 1;
            // The strict comparison leaves equal ranks in their order. Ranks 1, 3, 0, 2 become 3,
            // 1, 0, 2 and then 3, 2, 1, 0.
            for (; j >= 0 && Rank(list[j]) < rank; j--)
                list[j + 1] = list[j];
            list[j + 1] = organizer;
        }

        // Ending automatically weighs 2 and outranks a possible reschedule, which weighs 1 and
        // only decides between organizers that are otherwise equal. EndExpiredEvents stops at the
        // first automatic one, so this order decides which goes first.
        static int Rank(BaseEventOrganizer o) => (o.FinishesEndingAutomatically ? 2 : 0) + (o.CanReschedule ? 1 : 0);
    }

    /// <summary>
    /// The priorities are sorted in ascending order whether or not a logger exists; only the counts
    /// below depend on it.
    /// </summary>
    public void FinishLoad()
    {
        _eventPriorityValues.Sort();
        if (DebugLogger.Instance is not { } logger)
            return;
        void Line(string text) => logger.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.LOG, "EventManager", text);
        Line("Running: " + _runningEventOrganizers.Count);
        Line("Completed: " + _completedEventOrganizers.Count);
        Line("Expired: " + _expiredEventOrganizers.Count);
        Line("Queued: " + _queuedEventOrganizers.Count);
        Line("Pending: " + _pendingEventOrganizers.Count);
    }

    public void UpdateLevelsCompleted()
    {
        // Without a progression handler the count is 0, so events are then tested as if no level
        // had been completed.
        _currentLevelsCompleted["Match3"] = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetLevelsCompleted("Match3") : 0;
        SetTotalLevelsCompleted();
    }

    /// <summary>
    /// The total is a stored copy, so a change to the per-mode counts has no effect on event locks
    /// until this runs again.
    /// </summary>
    public void SetTotalLevelsCompleted() => _totalLevelsCompleted = _currentLevelsCompleted.Values.Sum();
}

/// <summary>A definition that may own a leaderboard phase, whose record is stored under "{0}_SaveData" of its id.</summary>
public interface ILeaderboardModeDefinition
{
    /// <summary>
    /// Load treats an empty id as having no leaderboard phase and looks for no record under it.
    /// </summary>
    string LeaderboardModeEventId { get; }
}
