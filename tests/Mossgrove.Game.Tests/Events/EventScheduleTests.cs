/*
 * Tests event definitions without an event manager: which run a repeat schedule names at a given
 * time, what validation repairs or reports, and which defaults a blank definition takes. The
 * world's calendar supplies the current time, so it is set before the definition is asked
 * anything.
 */
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

[Collection(CoreWorldCollection.Name)]
public sealed class EventScheduleTests
{
    /// <summary>
    /// First start of the schedules below. A period is one day of running plus one of cooldown, so
    /// later runs start two days apart. With two repeats the last ends on 6 January, and after that
    /// the last run is still named, neither running nor pending. With -1 the runs go on: 1 March
    /// 12:00 is 59 days in, the run from day 58 has ended, and day 60, 2 March, is next. The end
    /// itself still counts as running.
    /// </summary>
    private static readonly DateTime S = new(2026, 1, 1, 10, 0, 0, DateTimeKind.Utc);

    // Runs of one day with a day's cooldown: 1–2, 3–4, 5–6 January (10:00 to 10:00) for two repeats.
    [Theory]
    [InlineData(2, "2026-01-02 12:00", false, true, "2026-01-03 10:00", "2026-01-04 10:00")]
    [InlineData(2, "2026-01-03 12:00", true, false, "2026-01-03 10:00", "2026-01-04 10:00")]
    [InlineData(2, "2026-01-06 12:00", false, false, "2026-01-05 10:00", "2026-01-06 10:00")]
    [InlineData(2, "2026-01-02 10:00", true, false, "2026-01-01 10:00", "2026-01-02 10:00")]
    [InlineData(0, "2026-01-09 12:00", false, false, "2026-01-01 10:00", "2026-01-02 10:00")]
    [InlineData(-1, "2026-03-01 12:00", false, true, "2026-03-02 10:00", "2026-03-03 10:00")]
    // Less than a period before the first start the current run is the first, not the second.
    [InlineData(2, "2025-12-31 12:00", false, true, "2026-01-01 10:00", "2026-01-02 10:00")]
    [InlineData(-1, "2025-12-31 09:00", false, true, "2026-01-01 10:00", "2026-01-02 10:00")]
    public void The_repeat_schedule_names_the_current_or_next_run(int repeats, string now, bool running, bool pending, string start, string end)
    {
        using var world = new CoreWorld();
        world.Clock.SetCalendar(DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));
        var d = TestEventDefinition.Make("e", S, TimeSpan.FromDays(1), TimeSpan.FromDays(1), repeats, 10);
        Assert.Equal((running, pending), (d.IsEventRunning(), d.IsEventPending()));
        Assert.Equal((start, end), (d.GetCurrentStartTime().ToString("yyyy-MM-dd HH:mm"), d.GetCurrentEndTime().ToString("yyyy-MM-dd HH:mm")));
    }

    [Fact]
    public void Validation_puts_back_what_does_not_read_and_reports_an_empty_step()
    {
        using var world = new CoreWorld();
        // Two steps, the second with a quantity of 0, which is the empty step reported at index 1.
        var d = TestEventDefinition.Make("e", S, TimeSpan.FromDays(1), TimeSpan.FromDays(1), 0, 10, 0);
        var ok = TestEventDefinition.Make("ok", S, TimeSpan.FromDays(1), TimeSpan.FromDays(1), 0, 5).Validate();
        Assert.True(ok.StartsWith("The event \"ok\" is valid!", StringComparison.Ordinal), ok);
        var good = d.StartText;
        Assert.Contains("The reward at index [1] has no rewards!", d.Validate());
        // Neither 32 nor 13 can be a month, so the text fails to parse in day-first and
        // month-first order alike.
        d.StartText = "32/13/2026 9:00 AM";
        var report = d.Validate();
        Assert.StartsWith("The start time was invalid and has been reset to a previous value.", report);
        // Validation repairs the definition itself besides reporting: the unreadable text is
        // replaced by the earlier one.
        Assert.Equal(good, d.StartText);
    }

    [Fact]
    public void An_asset_made_with_nothing_set_runs_a_day_from_now_under_its_name()
    {
        using var world = new CoreWorld();
        var d = new TestEventDefinition { Name = "blank" };
        d.LoadDefaults();
        // The asset's name fills in for the three missing IDs, and the level falls back to 1.
        Assert.Equal(("blank", 1, "blank", "blank"), (d.EventID, d.RequiredLevel, d.AnalyticsID, d.IapID));
        // The "g" format stops at minutes, so a difference in seconds alone does not matter unless
        // it crosses a minute.
        Assert.Equal(world.Clock.UtcNow.AddDays(1).ToString("g"), d.GetCurrentEndTime().ToString("g"));
        Assert.True(d.IsEventRunning());
    }
}
