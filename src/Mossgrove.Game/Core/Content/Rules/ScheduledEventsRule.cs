/*
 * Checks the built-in schedules and configs of the scheduled events, reading both from the
 * built-in remote configuration table. Check points the events' value lookup at that table, builds
 * the events, and then makes two passes over them: one for schedules, which Recurs judges, and one
 * that loads each config. The season and popup checks come last, because the season's rewards and
 * images are read from the config the second pass loaded.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events2;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Core;

/// <summary>
/// Every scheduled event the game builds has a built-in schedule and config that load. A daily window ends by
/// midnight (a daily window is found only on the day it starts), a weekly one runs from its start day forward
/// within the week, and nothing is a one-shot, whose fixed date cannot recur. The season's skins are skins of the
/// idle map, its image keys name pictures the game has, and the dialogs the events queue stand in the popup order.
/// </summary>
public sealed class ScheduledEventsRule : IContentRule
{
    /// <summary>
    /// The file name given in problems about table entries; the table itself is read through
    /// RemoteConfigHandler.
    /// </summary>
    public const string File = "assets/RemoteConfig/Prod/Scheduled.csv";

    public string Name => "the scheduled events' schedules and configs load, recur and name what the game has";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var table = RemoteConfigHandler.ReadBuiltInTable();
        // Set before Build so that events reading a value while they are built get it from this
        // table. A missing key reads as an empty string. The delegate is static and stays in place
        // after the check.
        EventsManager.RemoteValue = key => table.TryGetValue(key, out var value) ? value.Data : "";
        ScheduledEventsContent.Build();
        // Read after Build, since the code relies on the instance existing by then.
        var manager = EventsManager.Instance!;
        foreach (var e in manager.Events)
        {
            var key = string.Format(CultureInfo.InvariantCulture, EventScheduleManager.SCHEDULE_KEY, e.EventType);
            // A missing row and a row that does not parse both end as null and share one problem.
            var schedule = table.TryGetValue(key, out var value) ? SerializeJSON.FromJson<EventScheduleData>(value.Data) : null;
            if (schedule is null)
                yield return new ContentProblem(File, key, "is missing or does not load as a schedule");
            else
                foreach (var problem in Recurs(key, schedule))
                    yield return problem;
        }
        foreach (var e in manager.Events)
        {
            var key = e.GetDefaultConfigKey();
            // The config must be loaded before GetConfig and IsConfigValid are asked. A missing
            // row is passed as null, and the null config is then reported as missing.
            e.LoadConfigJson(table.TryGetValue(key, out var value) ? value.Data : null);
            if (e.GetConfig() is null)
                yield return new ContentProblem(File, key, "is missing or does not load as the event's config");
            else if (!e.IsConfigValid())
                yield return new ContentProblem(File, key, "loads but the event does not take it");
        }
        // Skipped when there is no season event or its Config is null, so the checks inside can
        // rely on a loaded season.
        if (manager.GetEvent<SeasonCollectionEvent>() is { Config: { } season } seasonEvent)
        {
            var key = seasonEvent.GetDefaultConfigKey();
            // Skins are compared as whole triples of business, slot and skin, so a right skin name
            // under the wrong slot is not found.
            var skins = Idle.IdleMapContent.Businesses.SelectMany(b => b.Slots.SelectMany(s => s.Skins.Select(k => (b.Name, s.Name, k.Name)))).ToHashSet();
            foreach (var reward in season.RewardList)
                if (!skins.Contains((reward.SkinInfo.BusinessName, reward.SkinInfo.SlotName, reward.SkinInfo.SkinName)))
                    yield return new ContentProblem(File, key + ".Rewards", $"{reward.SkinInfo.BusinessName}_{reward.SkinInfo.SlotName}_{reward.SkinInfo.SkinName} is no skin of the idle map");
            // Images may be absent, and an empty image key is skipped. A key that is filled in
            // must pass two steps: SeasonIcons maps it to an art name, and that art must exist.
            if (season.Images is { } images)
                foreach (var image in new[] { images.Token, images.Hero, images.CTATopBanner, images.CTABottomBanner, images.CTABackground,
                             images.SeasonPassBackground, images.PromoBackground, images.Ribbon, images.DialogRibbonTop, images.DialogRibbonBot })
                    if (image.Length > 0 && (!SeasonIcons.Shipped.TryGetValue(image, out var art) || !Art.Has(art)))
                        yield return new ContentProblem(File, key + ".Images", image + " names no picture the game has");
        }
        foreach (var problem in ShippedEventChecks.Ordered(File, new[] { ScheduledEventsContent.TOKEN_CONVERSION_DIALOG_KEY }))
            yield return problem;
        // The rewarded-ad popup is itself a cutoff: it waits for the round after the others.
        foreach (var problem in ShippedEventChecks.Ordered(File, new[] { VideoAdPopupDialog.POPUP_KEY }, beforeCutoff: false))
            yield return problem;
    }

    /// <summary>
    /// Gives at most one problem per schedule, as the first matching case wins. Each kind's null
    /// case stands before its range cases, which is what lets those use the null-forgiving
    /// operator; keep that order.
    /// </summary>
    public static IEnumerable<ContentProblem> Recurs(string key, EventScheduleData schedule)
    {
        switch (schedule.Schedule)
        {
            case EventScheduleType.NONE or EventScheduleType.ONE_SHOT:
                yield return new ContentProblem(File, key, $"a {schedule.Schedule} schedule never recurs");
                break;
            case EventScheduleType.DAILY when schedule.DailySchedule is not { } daily:
                yield return new ContentProblem(File, key, "a daily schedule without its DailySchedule");
                break;
            // Start plus duration may reach 24 hours exactly: 20:00 for 4 hours passes, 20:00 for
            // 5 hours makes 25 and is reported.
            case EventScheduleType.DAILY when schedule.DailySchedule!.Start.GetTimeSpan() + schedule.DailySchedule.Duration.GetTimeSpan() > TimeSpan.FromDays(1):
                yield return new ContentProblem(File, key, "a daily window must end by midnight");
                break;
            // Catches a zero or negative duration, which the midnight test lets through.
            case EventScheduleType.DAILY when schedule.DailySchedule!.Duration.GetTimeSpan() <= TimeSpan.Zero:
                yield return new ContentProblem(File, key, "a daily window must last");
                break;
            case EventScheduleType.WEEKLY when schedule.WeeklySchedule is not { } weekly:
                yield return new ContentProblem(File, key, "a weekly schedule without its WeeklySchedule");
                break;
            // Both days must be 0 to 6, and the pairs compare by day first, then hour. From (5,
            // 18) to (6, 0) passes; (5, 18) to (0, 6) crosses the week's end and is reported, as
            // is an end equal to the start.
            case EventScheduleType.WEEKLY when (schedule.WeeklySchedule!.Start.DayOfWeek, schedule.WeeklySchedule.Start.Hour) is var (day, hour)
                && (day is < 0 or > 6 || schedule.WeeklySchedule.End.DayOfWeek is < 0 or > 6
                    || (schedule.WeeklySchedule.End.DayOfWeek, schedule.WeeklySchedule.End.Hour).CompareTo((day, hour)) <= 0):
                yield return new ContentProblem(File, key, "a weekly window must end after it starts, within the week from Sunday");
                break;
            case EventScheduleType.MONTHLY when schedule.MonthlySchedule is not { } monthly:
                yield return new ContentProblem(File, key, "a monthly schedule without its MonthlySchedule");
                break;
            // Day 28 is the last one February has in every year; a start on day 30 would have no
            // date there.
            case EventScheduleType.MONTHLY when schedule.MonthlySchedule!.Start.Day is < 1 or > 28:
                yield return new ContentProblem(File, key, "a monthly window must start on a day every month has (1 to 28)");
                break;
        }
    }
}
