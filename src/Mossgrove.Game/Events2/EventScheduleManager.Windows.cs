/*
 * Works out whether an event's schedule has a window running now and, if so, starts the event with
 * it. The daily, weekly and monthly methods compute the window from the clock, while the manual
 * ones read listed entries. Starting replaces the event's running record, so StartScheduledEvents
 * calls these only for events outside their active window; AdjustScheduleManual serves a run
 * already under way.
 */
namespace Mossgrove.Events2;

public sealed partial class EventScheduleManager
{
    // A window is anchored on the current day, so one that runs past midnight is found only before midnight.
    public void StartDailyEvent(Event e)
    {
        if (e.Schedule.DailySchedule is not { } daily)
            return;
        var local = e.Schedule.TimeZone == TimeZoneType.LOCAL;
        var now = local ? ScheduleClock.LocalNow : ScheduleClock.Now;
        var start = now.Date + daily.Start.GetTimeSpan();
        var end = start + daily.Duration.GetTimeSpan();
        if (now > end || now < start)
            return;
        // Converted only after the range check, which compares a local window with a local now.
        if (local)
        {
            start = ScheduleClock.LocalToUtc(start);
            end = ScheduleClock.LocalToUtc(end);
        }
        e.StartEvent(start, end);
    }

    // Always in UTC. An end weekday before the start weekday puts the end before the start, so that schedule never runs.
    public void StartWeeklyEvent(Event e)
    {
        if (e.Schedule.WeeklySchedule is not { } weekly || weekly.Start.DayOfWeek is < 0 or > 6 || weekly.Start.Hour is < 0 or > 23
            || weekly.End.Hour is < 0 or > 23)
            return;
        var now = ScheduleClock.Now;
        // With Monday 8:00 to Friday 20:00 and now Wednesday 12:00, d starts at Wednesday 8:00,
        // steps back to Monday 8:00, and the end falls four days later. On Monday at 7:00 d is
        // still ahead, so it goes back a full week.
        var d = now.Date.AddHours(weekly.Start.Hour);
        // Eight days back always meet the start weekday at or before now.
        for (var i = 0; i < 8 && ((int)d.DayOfWeek != weekly.Start.DayOfWeek || d > now); i++)
            d = d.AddDays(-1);
        var end = d.Date.AddHours(weekly.End.Hour).AddDays(weekly.End.DayOfWeek - weekly.Start.DayOfWeek);
        if (now < d || now > end)
            return;
        e.StartEvent(d, end);
    }

    public void StartMonthlyEvent(Event e)
    {
        if (e.Schedule.MonthlySchedule is not { } monthly)
            return;
        var local = e.Schedule.TimeZone == TimeZoneType.LOCAL;
        var now = local ? ScheduleClock.LocalNow : ScheduleClock.Now;
        // Tries this month first, then earlier months while the window is ahead, then later ones
        // while it is over. Start Day 25 with End Day 5 runs from 25 January to 6 February, so on
        // 3 February one step back finds it.
        var cursor = new DateTime(now.Year, now.Month, 1);
        if (GetMontlyWindow(monthly, cursor.Year, cursor.Month) is not { } window)
            return;
        // Bounded: a schedule whose months never reach now (days the months lack) gives no window.
        for (var i = 0; i < 24 && now < window.Start; i++)
        {
            cursor = cursor.AddMonths(-1);
            if (GetMontlyWindow(monthly, cursor.Year, cursor.Month) is not { } earlier)
                return;
            window = earlier;
        }
        for (var i = 0; i < 24 && now > window.End; i++)
        {
            cursor = cursor.AddMonths(1);
            if (GetMontlyWindow(monthly, cursor.Year, cursor.Month) is not { } later)
                return;
            window = later;
        }
        if (now < window.Start || now > window.End)
            return;
        var (start, end) = (window.Start, window.End);
        if (local)
        {
            start = ScheduleClock.LocalToUtc(start);
            end = ScheduleClock.LocalToUtc(end);
        }
        e.StartEvent(start, end);
    }

    /// <summary>The month's window; none when the month has no such start day. The end counts from the next month's first.</summary>
    public EventWindow? GetMontlyWindow(MontlySchedule schedule, int year, int month)
    {
        if (schedule.Start.Day < 1 || schedule.Start.Day > DateTime.DaysInMonth(year, month))
            return null;
        var start = new DateTime(year, month, schedule.Start.Day).AddHours(schedule.Start.Hour).AddMinutes(schedule.Start.Minute);
        var end = new DateTime(year, month, 1).AddMonths(1).AddDays(schedule.End.Day).AddHours(schedule.End.Hour).AddMinutes(schedule.End.Minute);
        return new EventWindow(start, end);
    }

    /// <summary>
    /// When entries overlap, the first running one in the list wins. Its window ID is kept in the
    /// run so a later start-up can find the entry again.
    /// </summary>
    public void StartManualEvent(Event e)
    {
        if (e.Schedule.ManualSchedules?.Windows.FirstOrDefault(w => w.Window.IsRunning()) is { } entry)
            e.StartEvent(entry.Window.Start.GetDateTime(), entry.Window.End.GetDateTime(), entry.ConfigKey, entry.WindowID);
    }

    /// <summary>
    /// Matches the run to its entry by window ID. Changed times are copied into the existing
    /// record, so progress and config key stay; if the entry is gone, the run is cleared and
    /// OnScheduleUpdated is called with RunningData null. Unchanged times return without that call.
    /// </summary>
    public void AdjustScheduleManual(Event e)
    {
        if (e.Schedule.ManualSchedules == null || e.RunningData is not { } running || running.WindowID.Length == 0)
            return;
        if (GetMatchingSchedule(e) is { } match)
        {
            if (match.Window.Start.SameAs(running.Window.Start) && match.Window.End.SameAs(running.Window.End))
                return;
            running.Window.Start.LoadFromDateTime(match.Window.Start.GetDateTime());
            running.Window.End.LoadFromDateTime(match.Window.End.GetDateTime());
        }
        else
            e.ClearRunningData();
        e.OnScheduleUpdated();
    }

    public ManualSchedule? GetMatchingSchedule(Event runningEvent) =>
        runningEvent.RunningData is { } running ? runningEvent.Schedule.ManualSchedules?.Windows.FirstOrDefault(w => w.WindowID == running.WindowID) : null;
}
