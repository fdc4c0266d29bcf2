using System.Globalization;
using System.Text.Json;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Game.Tests.Events;

/// <summary>Collection definitions made as the shipped ones are: a JSON text of the definition's fields read into a new definition.</summary>
public static class CollectionEventFixture
{
    public static CollectionEventDataBlueprint Definition(string id, DateTime start, TimeSpan length, EventRewardPresentationType presentation,
        params int[] goals) => Definition(id, start, length, presentation, new Dictionary<string, object>(), goals);

    public static CollectionEventDataBlueprint Definition(string id, DateTime start, TimeSpan length, EventRewardPresentationType presentation,
        Dictionary<string, object> extra, params int[] goals)
    {
        var culture = CultureInfo.InvariantCulture;
        var fields = new Dictionary<string, object>
        {
            ["_eventID"] = id,
            ["_eventDataType"] = CollectionEventDataBlueprint.DATA_TYPE,
            ["_startTimeUTC"] = start.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture),
            ["_endTimeUTC"] = (start + length).ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture),
            ["_repeatCooldown"] = "1.00:00:00",
            ["_repeatAmount"] = -1,
            ["_requiredLevel"] = 0,
            ["_eventIconKey"] = "orchard_progress_bar",
            ["_eventDialogKey"] = "orchard_event_dialog",
            ["_rewardPresentationType"] = (int)presentation,
            ["_eventGoal"] = "RedGems",
            ["_eventSubType"] = "None",
            ["_eventSteps"] = goals.Select(g => new Dictionary<string, object>
            {
                ["_stepGoal"] = g,
                ["_stepRewards"] = new[] { new Dictionary<string, object> { ["EventReward"] = (int)EventRewardType.Coins, ["RewardQuantity"] = 10 } },
            }).ToArray(),
        };
        foreach (var (key, value) in extra)
            fields[key] = value;
        var definition = new CollectionEventDataBlueprint { Name = id };
        PlainJson.FromJsonOverwrite(JsonSerializer.Serialize(fields), definition);
        definition.LoadDefaults();
        return definition;
    }

    /// <summary>
    /// A collection event that is running and already started, with the given progress per step, filed by the
    /// manager among its running events as it would be after a boot in the middle of a run.
    /// </summary>
    public static CollectionEventOrganizer Running(EventManager manager, string id, string goal, int[] goals, int[] progress,
        EventRewardParameter? firstReward = null)
    {
        var start = Clock.UtcNow.AddHours(-1);
        var extra = new Dictionary<string, object> { ["_eventGoal"] = goal };
        var definition = Definition(id, start, TimeSpan.FromDays(3), EventRewardPresentationType.DIALOG_AUTO, extra, goals);
        if (firstReward != null)
            definition.CollectionEventSteps[0].StepRewards[0] = firstReward;
        var record = new CollectionEventSaveData { Started = true };
        record.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), goals.Length);
        for (var i = 0; i < progress.Length; i++)
            record.EventGoalProgress[i].StepGoal = progress[i];
        Prefs.SetString(id, PlainJson.ToJson(record));
        manager.LocalEvents.Add(definition);
        manager.Initialize(true);
        return (CollectionEventOrganizer)manager.GetEventOrganizer(id)!;
    }

    /// <summary>The x2 boost's part in a definition, set as a remote change would.</summary>
    public static void UseGlobalMultipliers(CollectionEventDataBlueprint definition, bool use) =>
        PlainJson.FromJsonOverwrite("{\"_useGlobalEventMultipliers\":" + (use ? "true" : "false") + "}", definition);
}
