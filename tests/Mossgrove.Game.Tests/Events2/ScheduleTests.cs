/*
 * Tests which window a schedule opens at a given moment, and how the collection event keeps, loses
 * or counts progress within it. Each test sets the clock and the `Remote` entries of a
 * `ScheduledWorld`, calls `StartUp`, and reads `RunningData`, which is null when no window runs.
 * Calling `StartUp` again after changing `Remote` shows how a running window reacts to a new
 * schedule. The last test skips start-up and works on the tier and multiplier arithmetic directly.
 */
using Mossgrove.Events2;

namespace Mossgrove.Game.Tests.Events2;

[Collection(Core.CoreWorldCollection.Name)]
public sealed class ScheduleTests
{
    private const string Type = ScheduledEventsContent.COLLECTION_EVENT;

    /// <summary>
    /// A daily window from 22:00 for 4 hours is found at 23:00, but not at 01:00 the next day,
    /// although it ends at 02:00. A monthly end of day 0 runs through the last day, and a negative
    /// one counts back from it: -24 in April gives 30 - 24 = 6, so the window closes at 00:00 on
    /// the 7th. `ONE_SHOT` gives none even with the present inside its dates. Of two overlapping
    /// manual windows, "a" is expected, which is both listed first and first to start.
    /// </summary>
    public static TheoryData<string, string, int, string?, string?> Windows => new()
    {
        // schedule, now (UTC), device offset in hours, expected start and end (UTC) or none
        { """{"Schedule": "DAILY", "DailySchedule": {"Start": {"Hour": 22}, "Duration": {"Hour": 4}}}""", "2026-03-10 23:00", 0, "2026-03-10 22:00", "2026-03-11 02:00" },
        { """{"Schedule": "DAILY", "DailySchedule": {"Start": {"Hour": 22}, "Duration": {"Hour": 4}}}""", "2026-03-11 01:00", 0, null, null },
        { """{"Schedule": "DAILY", "TimeZone": "LOCAL", "DailySchedule": {"Start": {"Hour": 10}, "Duration": {"Hour": 2}}}""", "2026-03-10 08:30", 2, "2026-03-10 08:00", "2026-03-10 10:00" },
        { """{"Schedule": "WEEKLY", "WeeklySchedule": {"Start": {"DayOfWeek": 1, "Hour": 9}, "End": {"DayOfWeek": 3, "Hour": 21}}}""", "2026-03-11 12:00", 0, "2026-03-09 09:00", "2026-03-11 21:00" },
        { """{"Schedule": "WEEKLY", "WeeklySchedule": {"Start": {"DayOfWeek": 1, "Hour": 9}, "End": {"DayOfWeek": 3, "Hour": 21}}}""", "2026-03-08 12:00", 0, null, null },
        { """{"Schedule": "WEEKLY", "WeeklySchedule": {"Start": {"DayOfWeek": 5, "Hour": 10}, "End": {"DayOfWeek": 0, "Hour": 10}}}""", "2026-03-14 12:00", 0, null, null },
        { """{"Schedule": "WEEKLY", "WeeklySchedule": {"Start": {"DayOfWeek": 9, "Hour": 10}, "End": {"DayOfWeek": 9, "Hour": 12}}}""", "2026-03-14 12:00", 0, null, null },
        { """{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": 0}}}""", "2026-04-30 23:00", 0, "2026-04-01 00:00", "2026-05-01 00:00" },
        { """{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": -24}}}""", "2026-04-03 00:00", 0, "2026-04-01 00:00", "2026-04-07 00:00" },
        { """{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": -24}}}""", "2026-04-15 00:00", 0, null, null },
        { """{"Schedule": "MONTHLY", "TimeZone": "LOCAL", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": 0}}}""", "2026-03-31 23:00", 3, "2026-03-31 21:00", "2026-04-30 21:00" },
        { """{"Schedule": "ONE_SHOT", "OneShotSchedule": {"Start": {"Year": 2026, "Month": 1, "Day": 1}, "End": {"Year": 2027, "Month": 1, "Day": 1}}}""", "2026-03-10 12:00", 0, null, null },
        { """{"Schedule": "MANUAL", "ManualSchedules": {"Windows": [{"WindowID": "a", "Window": {"Start": {"Year": 2026, "Month": 3, "Day": 1}, "End": {"Year": 2026, "Month": 3, "Day": 20}}}, {"WindowID": "b", "Window": {"Start": {"Year": 2026, "Month": 3, "Day": 5}, "End": {"Year": 2026, "Month": 3, "Day": 30}}}]}}""", "2026-03-10 12:00", 0, "2026-03-01 00:00", "2026-03-20 00:00" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_schedule_starts_the_window_running_now_or_none(string schedule, string now, int offsetHours, string? start, string? end)
    {
        using var w = new ScheduledWorld();
        w.Clock.SetCalendar(DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));
        // Matters for the `LOCAL` rows. At +2, a 10:00 start is 08:00 UTC. At +3, 23:00 UTC on 31
        // March is already 02:00 on 1 April, so the April window is expected, opening at 21:00 UTC
        // on 31 March.
        w.Clock.UtcOffset = TimeSpan.FromHours(offsetHours);
        w.Remote["EventSchedule_" + Type] = schedule;
        w.StartUp();
        var running = w.Event<CollectionEvent>(Type).RunningData;
        // With no running data both sides of the pair become null, which matches the rows that
        // expect none.
        Assert.Equal((start, end), (running?.Window.Start.GetDateTime().ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture),
            running?.Window.End.GetDateTime().ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_running_manual_window_follows_its_entry_keeps_its_progress_and_goes_when_the_entry_goes()
    {
        using var w = new ScheduledWorld();
        w.At(2026, 3, 10, 12);
        // The ordinal replacement is case-sensitive, so "END" is swapped for the day while the
        // JSON key "End" stays intact.
        string Manual(int endDay, string id) => """{"Schedule": "MANUAL", "ManualSchedules": {"Windows": [{"WindowID": "@W@", "ConfigKey": "spring", "Window": {"Start": {"Year": 2026, "Month": 3, "Day": 1}, "End": {"Year": 2026, "Month": 3, "Day": END}}}]}}"""
            .Replace("@W@", id, StringComparison.Ordinal).Replace("END", endDay.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        w.Remote["EventSchedule_" + Type] = Manual(20, "a");
        w.Remote["spring"] = """{"Tiers": [{"Reward": {"RewardType": "CASH_GREEN", "RewardDetails": "CASH_GREEN", "Amount": 5}, "Goal": 10}]}""";
        w.StartUp();
        var e = w.Event<CollectionEvent>(Type);
        // The window names its own `ConfigKey`, so the tiers come from the remote entry "spring".
        Assert.Equal(("a", "spring", 1), (e.RunningData!.WindowID, w.Manager.GetConfigKey(e), e.Config!.Tiers.Count));
        e.Data.Progress = 7;
        // Saves the 7 points so that the next start-up has progress to keep.
        e.SaveRunningData(false);

        w.Remote["EventSchedule_" + Type] = Manual(25, "a");
        w.StartUp();
        // The window ID is still "a", so the running window takes the new end day, 25 instead of
        // 20, and keeps its progress.
        Assert.Equal((25, 7), (e.RunningData!.Window.End.Day, e.Data.Progress));

        // Only the ID changes; the dates still cover the present. The running window is dropped
        // all the same, and "b" is not opened during this start-up.
        w.Remote["EventSchedule_" + Type] = Manual(25, "b");
        w.StartUp();
        Assert.Null(e.RunningData);
    }

    [Fact]
    public void The_scheduled_collection_event_runs_its_window_but_a_won_level_never_advances_it()
    {
        using var w = new ScheduledWorld();
        w.At(2026, 3, 10, 12);
        w.Remote["EventSchedule_" + Type] = """{"Schedule": "WEEKLY", "WeeklySchedule": {"Start": {"DayOfWeek": 0, "Hour": 0}, "End": {"DayOfWeek": 6, "Hour": 23}}}""";
        w.Remote["EventConfig_" + Type] = """{"Tiers": [{"Reward": {"RewardType": "CASH_GREEN", "RewardDetails": "cash_green", "Amount": 5}, "Goal": 10}]}""";
        w.StartUp();
        var e = w.Event<CollectionEvent>(Type);
        var stats = new Engine.SceneNode("Stats").AddComponent<Mossgrove.Progression.InGameStats>();
        // 12 exceeds the tier's goal of 10, so progress would show if the update counted it. The
        // window and config are both valid, yet the event is not active and progress stays 0.
        stats.StatsCache.Set(e.CollectionKey, 12);
        w.Manager.UpdateProgress();
        Assert.NotNull(e.RunningData);
        Assert.True(e.IsConfigValid());
        Assert.False(e.IsActive());
        Assert.Equal(0, e.Data.Progress);
    }

    [Fact]
    public void Tier_and_multiplier_arithmetic_stays_inside_its_ladders()
    {
        using var w = new ScheduledWorld();
        var e = w.Event<CollectionEvent>(Type);
        e.LoadConfigJson("""{"Tiers": [{"Goal": 10}, {"Goal": 20}, {"Goal": 30}]}""");
        e.Data = new CollectionEventRunningData { Progress = 35, RewardTier = 2 };
        // Progress counts across tiers. The goals 10, 20 and 30 add up to 60, and 35 points less
        // the 30 of the first two tiers leave 5 in the third, short of its 30.
        Assert.Equal((60, 5, false), (e.CalcTotalGoal(2), e.GetTierProgress(), e.IsTierComplete()));
        e.Data.RewardTier = 7;
        // A stored tier of 7 is read as 2, the last index of three tiers.
        Assert.Equal((2, false), (e.GetCurrentTierIndex(), e.IsTierComplete()));
        for (var i = 0; i < 5; i++)
            e.IncrementMultiplier();
        // Five increments leave the index at 4, so it stops at the top of the ladder.
        Assert.Equal((4, 5, 5), (e.Data.MultiplierIndex, e.GetLevelIndex(), e.GetMultiplier()));
        var rewards = (MossgroveEventRewards)EventRewards.Instance!;
        Assert.False(rewards.IsValidReward(new EventReward { RewardDetails = "" }));
    }
}
