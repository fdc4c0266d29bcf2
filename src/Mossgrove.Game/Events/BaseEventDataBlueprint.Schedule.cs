using System.Globalization;

namespace Mossgrove.Events;

/// <summary>
/// The repeat schedule. With S and E the first run's start and end, D = E − S, C the cooldown, T = D + C the period
/// and R the repeat amount (0 once, N for N + 1 runs, negative for ever), the runs are [S + kT, S + kT + D].
/// The first run's end is inclusive here; the organizer's own test of its saved run is not.
/// </summary>
public abstract partial class BaseEventDataBlueprint
{
    public DateTime GetStartTimeFormatted() => DateTime.ParseExact(_startTimeUTC, DATETIME_FORMAT, _provider, DateTimeStyles.None);

    public DateTime GetEndTimeFormatted() => DateTime.ParseExact(_endTimeUTC, DATETIME_FORMAT, _provider, DateTimeStyles.None);

    public TimeSpan GetRepeatCooldownFormatted() => TimeSpan.Parse(_repeatCooldown, _provider);

    /// <summary>Whether start, end and cooldown can all be read; a definition without them has no schedule.</summary>
    public bool HasReadableSchedule() =>
        TryParseDate(_startTimeUTC, out _) && TryParseDate(_endTimeUTC, out _) && TimeSpan.TryParse(_repeatCooldown, _provider, out _);

    protected bool TryParseDate(string text, out DateTime value) =>
        DateTime.TryParseExact(text, DATETIME_FORMAT, _provider, DateTimeStyles.None, out value);

    private bool TrySchedule(out DateTime start, out DateTime end, out TimeSpan period)
    {
        period = TimeSpan.Zero;
        end = default;
        if (!TryParseDate(_startTimeUTC, out start) || !TryParseDate(_endTimeUTC, out end)
            || !TimeSpan.TryParse(_repeatCooldown, _provider, out var cooldown))
            return false;
        period = end - start + cooldown;
        return true;
    }

    public double GetElapsedRuns(DateTime startTime, TimeSpan totalEventLength) =>
        totalEventLength.Ticks == 0 ? 0 : (double)(EventClock.Now - startTime).Ticks / totalEventLength.Ticks;

    /// <summary>Whole periods since the start, truncated toward zero: negative only more than a period before it.</summary>
    public int GetElapsedRuns_Floor(DateTime startTime, TimeSpan totalEventLength) =>
        totalEventLength.Ticks == 0 ? 0 : unchecked((int)((EventClock.Now - startTime).Ticks / totalEventLength.Ticks));

    public bool IsEventInRuntime(DateTime startTime, TimeSpan eventDuration, TimeSpan totalEventLength) =>
        totalEventLength.Ticks == 0 || GetElapsedRuns(startTime, totalEventLength) % 1.0 <= (double)eventDuration.Ticks / totalEventLength.Ticks;

    public TimeSpan MultiplyElapsedTime(TimeSpan startingTimeSpan, int multiplier) => new(startingTimeSpan.Ticks * multiplier);

    public bool IsEventRunning()
    {
        if (!TrySchedule(out var start, out var end, out var period))
            return false;
        var now = EventClock.Now;
        if (start <= now && now <= end)
            return true;
        if (now < start || _repeatAmount == 0)
            return false;
        var n = GetElapsedRuns_Floor(start, period);
        return IsEventInRuntime(start, end - start, period) && (_repeatAmount >= n || _repeatAmount < 0);
    }

    public bool IsEventPending()
    {
        if (!TrySchedule(out var start, out var end, out var period))
            return false;
        if (start > EventClock.Now)
            return true;
        if (_repeatAmount == 0)
            return false;
        var n = GetElapsedRuns_Floor(start, period);
        return !IsEventInRuntime(start, end - start, period) && (_repeatAmount >= n + 1 || _repeatAmount < 0);
    }

    public virtual DateTime GetCurrentStartTime() => CurrentRun().Start;

    /// <summary>The current start as seen at <paramref name="now"/>, for a kind whose start moves with the clock.</summary>
    public virtual DateTime GetCurrentStartTimeAt(DateTime now) => GetCurrentStartTime();

    public virtual DateTime GetCurrentEndTime() => CurrentRun().End;

    public string GetCurrentStartTimeString() => GetCurrentStartTime().ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, _provider);

    public string GetCurrentEndTimeString() => GetCurrentEndTime().ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, _provider);

    // Before the first start the current run is the first one, however near the second period's start is: counting
    // from the truncated quotient there would name the second run and a record made then would miss the first.
    private (DateTime Start, DateTime End) CurrentRun()
    {
        if (!TrySchedule(out var start, out var end, out var period))
            return (DateTime.MinValue, DateTime.MinValue);
        var running = IsEventRunning();
        var n = GetElapsedRuns_Floor(start, period);
        if (EventClock.Now < start || (n <= 0 && running))
            return (start, end);
        int m;
        if (_repeatAmount >= 0 && n > _repeatAmount)
            m = _repeatAmount;
        else if (running)
            m = n;
        else
            m = n < _repeatAmount || _repeatAmount < 0 ? n + 1 : n;
        var offset = MultiplyElapsedTime(period, m);
        var runStart = start + offset;
        var runEnd = runStart + (end - start);
        return (runStart < start ? start : runStart, runEnd < end ? end : runEnd);
    }
}
