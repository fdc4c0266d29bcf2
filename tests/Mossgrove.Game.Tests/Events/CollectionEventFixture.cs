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

    /// <summary>The x2 boost's part in a definition, set as a remote change would.</summary>
    public static void UseGlobalMultipliers(CollectionEventDataBlueprint definition, bool use) =>
        PlainJson.FromJsonOverwrite("{\"_useGlobalEventMultipliers\":" + (use ? "true" : "false") + "}", definition);
}
