/*
 * Checks `ScheduledEventsRule.Recurs` by parsing each row's JSON into a schedule and comparing the
 * messages it yields with the one the row expects.
 */
using Mossgrove.Core;
using Mossgrove.Events2;

namespace Mossgrove.Game.Tests.Events2;

/// <summary>The content rule's reading of a schedule: which windows recur as the schedule manager finds them.</summary>
public sealed class ScheduleRuleTests
{
    /// <summary>
    /// Several rows sit at a limit. A daily window from 18:00 for 6 hours ends exactly at midnight
    /// and passes, while one more minute fails. A weekly window from day 5 to day 1 fails because
    /// it would cross Sunday, day 0. A monthly end of day 0 is accepted, but a start on day 31 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("""{"Schedule": "DAILY", "DailySchedule": {"Start": {"Hour": 18}, "Duration": {"Hour": 6}}}""", null)]
    [InlineData("""{"Schedule": "DAILY", "DailySchedule": {"Start": {"Hour": 18}, "Duration": {"Hour": 6, "Minute": 1}}}""", "a daily window must end by midnight")]
    [InlineData("""{"Schedule": "DAILY"}""", "a daily schedule without its DailySchedule")]
    [InlineData("""{"Schedule": "WEEKLY", "WeeklySchedule": {"Start": {"DayOfWeek": 0, "Hour": 0}, "End": {"DayOfWeek": 6, "Hour": 23}}}""", null)]
    [InlineData("""{"Schedule": "WEEKLY", "WeeklySchedule": {"Start": {"DayOfWeek": 5, "Hour": 0}, "End": {"DayOfWeek": 1, "Hour": 0}}}""", "a weekly window must end after it starts, within the week from Sunday")]
    [InlineData("""{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": 0}}}""", null)]
    [InlineData("""{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 31}, "End": {"Day": 0}}}""", "a monthly window must start on a day every month has (1 to 28)")]
    [InlineData("""{"Schedule": "ONE_SHOT"}""", "a ONE_SHOT schedule never recurs")]
    [InlineData("""{}""", "a NONE schedule never recurs")]
    public void A_schedule_that_would_not_recur_is_reported(string json, string? problem)
    {
        var schedule = SerializeJSON.FromJson<EventScheduleData>(json)!;
        var found = ScheduledEventsRule.Recurs("EventSchedule_X", schedule).Select(p => p.Message).ToList();
        // Compares whole lists, so a row with null demands no message and a second, unexpected
        // message fails too.
        Assert.Equal(problem is null ? Array.Empty<string>() : new[] { problem }, found);
    }
}
