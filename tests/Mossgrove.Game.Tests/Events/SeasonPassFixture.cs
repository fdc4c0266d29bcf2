/*
 * Builds season pass events for tests and drives them to the running state. Definition writes the
 * pass as a dictionary of serialized field names, turns it into JSON and reads that into a
 * blueprint; Organizer registers the blueprint with a world's manager and steps the world until
 * the pass runs. Level then makes progress records for that pass, and Stored reads back what has
 * been saved under its id, so a test can compare live and saved state. The goal and subtype
 * constants tie the records to the definition.
 */
using System.Text.Json;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Game.Tests.Events;

/// <summary>Season pass definitions for the tests: main steps of given goals paying coins (VIP: rockets), and looping steps paying bombs.</summary>
public static class SeasonPassFixture
{
    public const string Goal = "CompleteLevels";
    public const string SubType = "SeasonPass1";

    /// <summary>
    /// Entries in extra replace whole fields by key, so passing "_loopingSteps" there discards the
    /// steps built from loops.
    /// </summary>
    public static SeasonPassEventBlueprint Definition(string id, int[] goals, int[] loops, Dictionary<string, object>? extra = null)
    {
        static object Step(int goal, int coins, EventRewardType vip) => new Dictionary<string, object>
        {
            ["_stepGoal"] = goal,
            ["_stepRewards"] = new[] { new Dictionary<string, object> { ["EventReward"] = (int)EventRewardType.Coins, ["RewardQuantity"] = coins } },
            ["_vipStepRewards"] = new[] { new Dictionary<string, object> { ["EventReward"] = (int)vip, ["RewardQuantity"] = 1 } },
        };
        // Standard coins rise with the step: goals of 10 and 20 pay 10 and 20 coins. The date is
        // formatted with the invariant culture because "/" would otherwise become the machine's
        // own date separator.
        var fields = new Dictionary<string, object>
        {
            ["_eventID"] = id,
            ["_eventDataType"] = SeasonPassEventBlueprint.DATA_TYPE,
            ["_startingDate"] = EventWorld.Now.ToString("MM/yyyy", System.Globalization.CultureInfo.InvariantCulture),
            ["_startingTimeUTC"] = "12:00 AM",
            ["_requiredLevel"] = 0,
            ["_iconLocation"] = (int)EventDialogFactory.IconLocation.RIGHT,
            ["_eventGoal"] = Goal,
            ["_eventSubType"] = SubType,
            ["_eventSteps"] = goals.Select((g, i) => Step(g, 10 * (i + 1), EventRewardType.Rockets)).ToArray(),
            ["_loopingSteps"] = loops.Select(g => Step(g, 0, EventRewardType.Rockets)).Select(s =>
            {
                var step = (Dictionary<string, object>)s;
                // Replaces the zero coins that Step wrote with one bomb; the VIP reward of one
                // rocket stays.
                step["_stepRewards"] = new[] { new Dictionary<string, object> { ["EventReward"] = (int)EventRewardType.Bombs, ["RewardQuantity"] = 1 } };
                return (object)step;
            }).ToArray(),
        };
        // Runs last, so that a caller's value wins over the one set above.
        foreach (var (key, value) in extra ?? new())
            fields[key] = value;
        var definition = new SeasonPassEventBlueprint();
        PlainJson.FromJsonOverwrite(JsonSerializer.Serialize(fields), definition);
        definition.LoadDefaults();
        return definition;
    }

    public static SeasonPassEventOrganizer Organizer(EventWorld world, string id, int[] goals, int[] loops, Dictionary<string, object>? extra = null)
    {
        // The definition must be in the list before the visit, since the organizer is looked up by
        // id straight after it.
        world.Manager.LocalEvents.Add(Definition(id, goals, loops, extra));
        world.Visit();
        var pass = (SeasonPassEventOrganizer)world.Manager.GetEventOrganizerFromAll(id)!;
        // With no menu on its home page here, a started run joins the running events with its first progress.
        Assert.True(world.StepUntil(() => pass.IsStarted), "the pass starts");
        pass.ForceProgressUpdate();
        // Waits for the forced update to drain too, so a test's own progress starts from a settled
        // pass.
        Assert.True(world.StepUntil(() => world.Manager.RunningEventOrganizers.Contains(pass) && !pass.HasProgressToUpdate), "the pass runs");
        return pass;
    }

    /// <summary>A won level's record for the pass's goal.</summary>
    public static EventLastGameProgressData Level(int count, string difficulty = "EASY", bool x2 = false)
    {
        // Carries one stat with the raw count; the difficulty and the boost travel beside it and
        // are not applied here.
        var record = new EventLastGameProgressData();
        record.LastGameProgress.Add(new EventLastGameStatData
        {
            EventGoalPair = new EventGoalSubTypePair { EventGoal = Goal, SubType = SubType },
            LastGameGoalCount = count,
            BaseModifierKeyString = difficulty,
            Is2XMultiplierActive = x2,
        });
        return record;
    }

    /// <summary>The record as the device keeps it now.</summary>
    public static SeasonPassEventSaveData Stored(string id) => PlainJson.FromJson<SeasonPassEventSaveData>(Prefs.GetString(id))!;
}
