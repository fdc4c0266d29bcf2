/*
 * Tests the watch-ads event inside an `EventWorld`. `Definition` builds a blueprint by way of
 * JSON, `Organizer` adds it to the local events and visits the world to obtain its organizer, and
 * `Points` reads the step counts from the record. The tests then watch ads by calling
 * `UpdateEventProgress_Manual` and step the world where a claim needs frames to settle.
 * Definitions and any stored record must be in place before `Visit`.
 */
using System.Text.Json;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>How the watch-ads event counts ads into steps, keeps its cooldown, re-pours a changed definition and writes its countdown.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class WatchAdsEventTests
{
    /// <summary>
    /// The run starts an hour before the world's present and lasts a day, so 23 hours remain. Each
    /// goal becomes one step that pays 10 coins.
    /// </summary>
    public static WatchAdsEventDataBlueprint Definition(string id, int[] goals, Dictionary<string, object>? extra = null)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var start = EventWorld.Now.AddHours(-1);
        var fields = new Dictionary<string, object>
        {
            ["_eventID"] = id,
            ["_eventDataType"] = WatchAdsEventDataBlueprint.DATA_TYPE,
            ["_startTimeUTC"] = start.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture),
            ["_endTimeUTC"] = start.AddDays(1).ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture),
            ["_repeatCooldown"] = "0.00:00:00",
            ["_repeatAmount"] = -1,
            ["_requiredLevel"] = 0,
            ["_eventIconKey"] = WatchAdsEventContent.RadialIconKey,
            ["_eventDialogKey"] = WatchAdsEventContent.EventDialogKey,
            ["_rewardPresentationType"] = (int)EventRewardPresentationType.IMMEDIATE,
            ["_eventSteps"] = goals.Select(g => new Dictionary<string, object>
            {
                ["_stepGoal"] = g,
                ["_stepRewards"] = new[] { new Dictionary<string, object> { ["EventReward"] = (int)EventRewardType.Coins, ["RewardQuantity"] = 10 } },
            }).ToArray(),
        };
        // Runs after the standard fields are set, so an extra entry with the same key replaces the
        // standard one.
        foreach (var (key, value) in extra ?? new())
            fields[key] = value;
        var definition = new WatchAdsEventDataBlueprint();
        PlainJson.FromJsonOverwrite(JsonSerializer.Serialize(fields), definition);
        definition.LoadDefaults();
        return definition;
    }

    private static WatchAdsEventOrganizer Organizer(EventWorld world, string id, params int[] goals)
    {
        // The definition has to be listed before the visit, since the organizer is looked up by ID
        // straight afterwards.
        world.Manager.LocalEvents.Add(Definition(id, goals));
        world.Visit();
        return (WatchAdsEventOrganizer)world.Manager.GetEventOrganizerFromAll(id)!;
    }

    private static int[] Points(WatchAdsEventOrganizer o) => o.WatchAdsEventInstance.TypedEventProgress.EventGoalProgress.Select(s => s.StepGoal).ToArray();

    // Each ad adds one point to the first step not yet full; the result says whether that point filled it.
    [Theory]
    [InlineData(new[] { 3, 2 }, new[] { false, false, true, false }, new[] { 3, 1 })]
    [InlineData(new[] { 1, 5 }, new[] { true, false }, new[] { 1, 1 })]
    [InlineData(new[] { 1, 1 }, new[] { true, true, true, true }, new[] { 1, 1 })]
    public void Each_ad_adds_one_point_to_the_first_step_not_yet_full(int[] goals, bool[] filled, int[] expected)
    {
        using var world = new EventWorld();
        var organizer = Organizer(world, "ads", goals);
        // The length of `filled` also sets how many ads are watched, and `ToArray` makes the calls
        // once each, in order. With goals 3 and 2, the third ad fills step 0 and the fourth puts 1
        // point into step 1. With goals 1 and 1, the third and fourth ads add nothing, yet still
        // return true.
        Assert.Equal(filled, filled.Select(_ => organizer.UpdateEventProgress_Manual()).ToArray());
        Assert.Equal(expected, Points(organizer));
        Assert.True(organizer.HasProgressToUpdate);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void An_ad_starts_the_cooldown_in_the_saved_record_and_a_new_record_has_none()
    {
        using var world = new EventWorld();
        var organizer = Organizer(world, "ads", 3);
        // `DateTime.MinValue` stands for no cooldown.
        Assert.Equal(DateTime.MinValue, organizer.WatchAdsEventInstance.GetAdCooldownEndTime());
        organizer.UpdateEventProgress_Manual();
        var end = organizer.WatchAdsEventInstance.GetAdCooldownEndTime();
        // The definition sets no cooldown of its own, so 15 minutes is the default. The one-second
        // tolerance allows for the clock moving between the ad and this check.
        Assert.Equal(EventClock.Now.AddMinutes(15), end, TimeSpan.FromSeconds(1));
        // The ad alone has written the record; the test makes no save call. The parsed copy is a
        // separate object, so the equality below shows that `==` compares contents, and raising
        // one field must break it.
        var saved = PlainJson.FromJson<WatchAdsEventSaveData>(Prefs.GetString("ads"))!;
        Assert.Equal(end, saved.GetAdCooldownEndTime());
        Assert.True(saved == organizer.WatchAdsEventInstance.TypedEventProgress);
        saved.PreviousMeterProgress++;
        Assert.True(saved != organizer.WatchAdsEventInstance.TypedEventProgress);
    }

    [Fact]
    public void A_claim_pays_the_full_steps_and_the_last_one_completes_the_run()
    {
        using var world = new EventWorld();
        var organizer = Organizer(world, "ads", 1, 1);
        organizer.UpdateEventProgress_Manual();
        // Gives the full step three frames to be paid without a claim; it must stay unpaid until
        // `CollectRewards` is called.
        world.Step(3);
        Assert.False(organizer.WatchAdsEventInstance.TypedEventProgress.EventGoalProgress[0].StepRewardGiven);
        organizer.CollectRewards();
        // The event has to be back in the running state before the next ad. After the second claim
        // no step is left, so the test waits for completion instead.
        world.StepUntil(() => organizer.CurrentState == EventState.Running);
        Assert.Equal(new[] { true, false }, organizer.WatchAdsEventInstance.TypedEventProgress.EventGoalProgress.Select(s => s.StepRewardGiven));
        organizer.UpdateEventProgress_Manual();
        organizer.CollectRewards();
        world.StepUntil(() => organizer.IsCompleted);
        Assert.True(organizer.WatchAdsEventInstance.TypedEventProgress.Completed);
    }

    // Goals 5, 5, 5 changed remotely, with points 5, 2, 0 and step 0 paid: the claimed step stays complete.
    [Theory]
    [InlineData(3, new[] { 3, 3, 1 })]
    [InlineData(10, new[] { 10, 0, 0 })]
    public void Points_are_poured_again_into_changed_goals(int newGoal, int[] expected)
    {
        using var world = new EventWorld();
        var definition = Definition("ads", new[] { 5, 5, 5 });
        var record = new WatchAdsEventSaveData { Started = true };
        record.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), 3);
        (record.EventGoalProgress[0].StepGoal, record.EventGoalProgress[1].StepGoal) = (5, 2);
        record.EventGoalProgress[0].StepRewardGiven = true;
        // Stored before the visit, so the world meets progress made under goals of 5 together with
        // a definition that has new goals.
        Prefs.SetString("ads", PlainJson.ToJson(record));
        world.Manager.LocalEvents.Add(Definition("ads", new[] { newGoal, newGoal, newGoal }));
        world.Visit();
        // The record holds 5 + 2 = 7 points. Goals of 3 spread them as 3, 3, 1. With goals of 10,
        // seven points would not fill step 0, but it has been paid, so it is raised to 10 and
        // nothing is left for the others.
        Assert.Equal(expected, Points((WatchAdsEventOrganizer)world.Manager.GetEventOrganizerFromAll("ads")!));
    }

    /// <summary>
    /// Leading units of zero are left out, but once a unit is written the smaller ones follow even
    /// at zero: 60 seconds gives "1m 0s" and 3600 gives "1h 0m 0s".
    /// </summary>
    [Theory]
    [InlineData(899, "14m 59s")]
    [InlineData(45, "45s")]
    [InlineData(60, "1m 0s")]
    [InlineData(3600, "1h 0m 0s")]
    [InlineData(5400, "1h 30m 0s")]
    public void The_countdown_writes_only_the_units_it_needs(int seconds, string expected) =>
        Assert.Equal(expected, WatchAdsEventDialog.FormatRemaining(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_definition_check_puts_back_an_unreadable_cooldown_and_a_running_event_reads_the_last_good_one()
    {
        using var world = new EventWorld();
        var definition = Definition("ads", new[] { 1 }, new() { ["_adWatchCooldown"] = "0.00:20:00" });
        Assert.Null(definition.ValidateChildItems());
        PlainJson.FromJsonOverwrite("{\"_adWatchCooldown\":\"soon\"}", definition);
        // Read before the check runs, while the stored text is still "soon": the 20 minutes come
        // from the last good value. The check then reports the problem and also puts the text
        // back, so validating changes the definition.
        Assert.Equal(TimeSpan.FromMinutes(20), definition.GetAdWatchCooldownFormatted());
        Assert.Equal("The ad watch cooldown timespan was invalid and has been reset to a previous value.", definition.ValidateChildItems());
        Assert.Equal("0.00:20:00", definition.AdWatchCooldown);
        Assert.Equal("This event has no steps!", Definition("none", System.Array.Empty<int>()).ValidateChildItems());
    }
}
