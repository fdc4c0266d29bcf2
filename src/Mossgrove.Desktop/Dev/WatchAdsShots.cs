using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Desktop;

/// <summary>
/// The watch-ads event's screens: its icon on the menu, and its dialog before any ad, during the wait after one, and
/// with a full step to claim. The shipped definition runs every day; the collection events are moved out of the way.
/// </summary>
public static class WatchAdsShots
{
    public static IEnumerable<ShotScreen> All => new ShotScreen[]
    {
        new("event-watch-ads-menu", 420, w => Menu(w, new[] { 2, 2, 1 }, paid: 2, cooldown: TimeSpan.Zero)),
        new("event-watch-ads-dialog", 480, w => Menu(w, null, paid: 0, cooldown: TimeSpan.Zero, open: true)),
        new("event-watch-ads-cooldown", 480, w => Menu(w, new[] { 2, 2, 1 }, paid: 2, cooldown: TimeSpan.FromMinutes(14), open: true)),
        new("event-watch-ads-claim", 480, w => Menu(w, new[] { 2, 2, 2, 2 }, paid: 2, cooldown: TimeSpan.FromMinutes(3), open: true)),
    };

    private const string EventId = "AdWatchPartyEvent";

    /// <summary>The shipped events, with the collection events a year off so that none of their dialogs stands over a shot.</summary>
    public static void WithCollectionEventsLater(EventManager manager)
    {
        CollectionEventContent.Register(manager);
        WatchAdsEventContent.Register(manager);
        SeasonPassContent.Register(manager);
        CollectionEventsLater(manager);
    }

    /// <summary>Moves the registered collection events a year off, where none of their dialogs stands over a shot.</summary>
    public static void CollectionEventsLater(EventManager manager)
    {
        var later = Clock.UtcNow.AddYears(1);
        var culture = CultureInfo.InvariantCulture;
        foreach (var definition in manager.LocalEvents.OfType<CollectionEventDataBlueprint>())
            PlainJson.FromJsonOverwrite("{\"_startTimeUTC\":\"" + later.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture)
                + "\",\"_endTimeUTC\":\"" + later.AddDays(3).ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture) + "\"}", definition);
    }

    private static void Menu(World world, int[]? points, int paid, TimeSpan cooldown, bool open = false)
    {
        MenuShots.Returning(world);
        EventManager.ContentProvider = WithCollectionEventsLater;
        var runs = new EventRunCountSaveData();
        runs.AddRun(EventId);
        if (points != null)
        {
            var definition = WatchAdsEventContent.ReadDefinition(WatchAdsEventContent.ShippedEvent);
            var record = new WatchAdsEventSaveData { Started = true };
            record.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.TypedEventSteps.Length);
            for (var i = 0; i < points.Length; i++)
            {
                record.EventGoalProgress[i].StepGoal = points[i];
                record.EventGoalProgress[i].StepRewardGiven = i < paid;
            }
            record.PreviousMeterProgress = points.Take(Math.Max(0, points.Length - 1)).Sum();
            if (cooldown > TimeSpan.Zero)
                record.SetAdCooldownEndTime(cooldown);
            Prefs.SetString(EventId, PlainJson.ToJson(record));
        }
        if (open)
            MenuShots.AfterMenuAsync(() =>
            {
                if (EventManager.Instance?.GetEventOrganizer(EventId)?.Icon is { } icon)
                    icon.OpenDialogOnButtonPress();
            }).Forget();
    }
}
