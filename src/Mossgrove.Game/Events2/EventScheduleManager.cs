/*
 * Settles schedules and windows in two passes during start-up. LoadSchedulesFromRemote must come
 * first, and the stored runs must be loaded before StartScheduledEvents, or a window already under
 * way would be started again with a new record. The results live on the events themselves, in
 * Schedule and RunningData; this class keeps only its instance.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Events2;

/// <summary>
/// Gives every scheduled event its run windows from its schedule: a window already running is kept (and a manual one
/// follows its entry), otherwise a new window starts when the schedule has one running now. Windows are stored in UTC.
/// </summary>
public sealed partial class EventScheduleManager : SceneActor
{
    public const string SCHEDULE_KEY = "EventSchedule_{0}";

    private static EventScheduleManager? _instance;

    static EventScheduleManager() => Statics.Register(() => _instance = null);

    public static EventScheduleManager? Instance => _instance != null ? _instance : null;

    protected override void Awake()
    {
        if (_instance == null)
            _instance = this;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void LoadSchedulesFromRemote()
    {
        if (EventsManager.Instance is not { } manager)
            return;
        foreach (var e in manager.Events)
        {
            var json = EventsManager.RemoteValue(string.Format(System.Globalization.CultureInfo.InvariantCulture, SCHEDULE_KEY, e.EventType));
            if (string.IsNullOrEmpty(json))
            {
                Log.Warning(Tag + "Missing schedule for event: " + e.EventType);
                // An empty schedule has type NONE, so an event still in its active window has its
                // run cleared by AdjustSchedule. An unreadable schedule below ends the same way.
                e.Schedule = new EventScheduleData();
                continue;
            }
            if (SerializeJSON.FromJson<EventScheduleData>(json) is { } schedule)
            {
                // Held before the replacement so the old and new test info can be compared.
                var previous = e.Schedule;
                e.Schedule = schedule;
                ABTesting_Base.SendABAnalyticsIfChanged(GetABInfo(previous), schedule.ABTestInfo);
            }
            else
            {
                Log.Warning(Tag + "Invalid schedule for event: " + e.EventType);
                e.Schedule = new EventScheduleData();
            }
        }
    }

    /// <summary>Settles every event's window; answers the events that began a new window here.</summary>
    public List<Event> StartScheduledEvents()
    {
        var started = new List<Event>();
        if (EventsManager.Instance is not { } manager)
            return started;
        foreach (var e in manager.Events)
        {
            if (IsInActiveWindow(e))
            {
                AdjustSchedule(e);
                continue;
            }
            // Event.StartEvent creates a new record, so a changed reference means a new window
            // began. An expired record that nothing replaced keeps its reference and is not
            // reported.
            var before = e.RunningData;
            StartEvent(e);
            if (e.RunningData != null && !ReferenceEquals(before, e.RunningData))
                started.Add(e);
        }
        return started;
    }

    /// <summary>
    /// Completion counts only for kinds that end manually. Others stay in their window after
    /// completing, so a finished event is not started afresh before the window ends. The cloud
    /// subscriber also picks the events to save with this test.
    /// </summary>
    public bool IsInActiveWindow(Event e)
    {
        if (e.RunningData is not { } running)
            return false;
        return e.EndsManually() ? !running.IsComplete : running.Window.IsRunning();
    }

    /// <summary>
    /// Daily, weekly and monthly runs keep the window they began with, even if the schedule has
    /// changed since.
    /// </summary>
    public void AdjustSchedule(Event e)
    {
        switch (e.Schedule.Schedule)
        {
            case EventScheduleType.MANUAL:
                AdjustScheduleManual(e);
                break;
            case EventScheduleType.NONE:
                e.ClearRunningData();
                break;
        }
    }

    public void StartEvent(Event e)
    {
        switch (e.Schedule.Schedule)
        {
            case EventScheduleType.DAILY:
                StartDailyEvent(e);
                break;
            case EventScheduleType.WEEKLY:
                StartWeeklyEvent(e);
                break;
            case EventScheduleType.MONTHLY:
                StartMonthlyEvent(e);
                break;
            case EventScheduleType.MANUAL:
                StartManualEvent(e);
                break;
        }
    }

    public static ABTestCommonInfo? GetABInfo(EventScheduleData? schedule) => schedule?.ABTestInfo;

    private const string Tag = "<color=cyan>[EventScheduleManager]</color> ";
}
