/*
 * Checks one event definition's fields and returns a text report. Validate runs all its checks
 * rather than stopping at the first failure, so one report can list several problems. Start, end
 * and cooldown each have a _last twin: a value that parses is copied to the twin, one that does
 * not is overwritten from it, so the call can change the definition. When nothing was reported,
 * ValidReport supplies the text, showing the run in both UTC and local time.
 */
using System.Globalization;
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The authoring check of one definition. An unreadable start, end or cooldown goes back to the last value that
/// passed, so the schedule queries always have something to read; a report that does not begin "The event" lists
/// what was wrong.
/// </summary>
public abstract partial class BaseEventDataBlueprint
{
    public string Validate()
    {
        var problems = new List<string>();
        var startOk = TryParseDate(_startTimeUTC, out var start);
        if (startOk)
            _lastStartTime = _startTimeUTC;
        else
        {
            _startTimeUTC = _lastStartTime;
            problems.Add("The start time was invalid and has been reset to a previous value.");
        }
        var endOk = TryParseDate(_endTimeUTC, out var end);
        if (endOk)
            _lastEndTime = _endTimeUTC;
        else
        {
            _endTimeUTC = _lastEndTime;
            problems.Add("The end time was invalid and has been reset to a previous value.");
        }
        if (end < start)
            ResetBoth(problems, "The end time was before the start time, both times have been reset to a previous value.");
        else if (end == start)
            ResetBoth(problems, "The start and end times were the same, both times have been reset to a previous value.");
        // The exact format demands a day part: "1.00:00:00" passes, while "24:00:00" is refused
        // and replaced.
        if (TimeSpan.TryParseExact(_repeatCooldown, TIMESPAN_FORMAT, _provider, out _))
            _lastRepeatCooldown = _repeatCooldown;
        else
        {
            _repeatCooldown = _lastRepeatCooldown;
            problems.Add("The repeat timespan was invalid and has been reset to a previous value.");
        }
        // The two keys have no last value to return to, so an empty one is only reported and stays
        // empty. Whether a key names an existing icon or dialog is not tested here;
        // RemoteConfigIsValid looks that up.
        if (string.IsNullOrEmpty(_eventIconKey))
            problems.Add("An event icon is required, but none was provided!");
        if (string.IsNullOrEmpty(_eventDialogKey))
            problems.Add("An event dialog is required, but none was provided!");
        // A null from ValidateChildItems adds nothing to the text, so the report is empty only
        // when the list and the kind's own check both found nothing.
        var report = string.Join("\n", problems) + ValidateChildItems();
        return report.Length > 0 ? report : ValidReport();
    }

    private void ResetBoth(List<string> problems, string message)
    {
        _startTimeUTC = _lastStartTime;
        _endTimeUTC = _lastEndTime;
        problems.Add(message);
    }

    private string ValidReport()
    {
        const string local = "MM/dd/yyyy h:mm tt";
        var start = GetCurrentStartTime();
        var end = GetCurrentEndTime();
        // The weekday is printed once per zone because it can differ: a start at 23:30 UTC on
        // Monday is already Tuesday at UTC+1.
        var localStart = start.ToLocalTime();
        var text = new StringBuilder();
        text.Append("The event \"").Append(_eventID).Append("\" is valid!");
        text.Append("\n\n").Append(TimeZoneInfo.Utc.DisplayName).Append(" Stats:");
        text.Append("\nCurrent time: ").Append(Clock.UtcNow.ToString(DATETIME_FORMAT, _provider));
        text.Append("\nCurrent start time: ").Append(start.ToString(DATETIME_FORMAT, _provider));
        text.Append("\nCurrent end time: ").Append(end.ToString(DATETIME_FORMAT, _provider));
        text.Append("\nCurrent starting day of week: ").Append(start.DayOfWeek);
        text.Append("\n\n").Append(TimeZoneInfo.Local.DisplayName).Append(" Stats:");
        text.Append("\nCurrent time: ").Append(Clock.UtcNow.ToLocalTime().ToString(local, _provider));
        text.Append("\nCurrent start: ").Append(localStart.ToString(local, _provider));
        text.Append("\nCurrent end time: ").Append(end.ToLocalTime().ToString(local, _provider));
        text.Append("\nCurrent starting day of week: ").Append(localStart.DayOfWeek);
        // A run of 36 hours prints as 1.12:00:00.
        text.Append("\n\nDuration: ").Append((end - start).ToString(TIMESPAN_FORMAT, CultureInfo.InvariantCulture));
        text.Append(IsEventRunning() ? "\nThis event is currently running." : "\nThis event is not currently running.");
        return text.ToString();
    }
}
