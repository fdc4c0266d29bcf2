/*
 * Pours made-up level results into a collection event and reads the outcome from its save record,
 * where EventGoalProgress has one entry per step: StepGoal is the progress made, not the goal, and
 * StepRewardGiven tells whether the step was paid. Organizer sets up a running event in an
 * EventWorld and Level makes the result to pour. The automatic update pours; paying comes from the
 * later calls, so the reward tests must pour first.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Events;

/// <summary>How a collection event turns a won level into step progress, re-pours it and pays its steps.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class CollectionEventRulesTests
{
    private static CollectionEventOrganizer Organizer(EventWorld world, string id, params int[] goals) =>
        Organizer(world, id, EventRewardPresentationType.DIALOG_AUTO, goals);

    /// <summary>
    /// The definition starts an hour before now and lasts three days, so the event is inside its
    /// run. It has to be among the local events before Visit, after which the manager can be asked
    /// for its organizer.
    /// </summary>
    private static CollectionEventOrganizer Organizer(EventWorld world, string id, EventRewardPresentationType presentation, params int[] goals)
    {
        var definition = CollectionEventFixture.Definition(id, EventWorld.Now.AddHours(-1), TimeSpan.FromDays(3), presentation, goals);
        world.Manager.LocalEvents.Add(definition);
        world.Visit();
        return (CollectionEventOrganizer)world.Manager.GetEventOrganizerFromAll(id)!;
    }

    /// <summary>
    /// The goal and the "None" subtype have to match the definition's own, which the fixture sets
    /// to "RedGems" and "None", for the count to go to the event.
    /// </summary>
    private static EventLastGameProgressData Level(string goal, int count, string difficulty = "EASY", bool x2 = false)
    {
        var record = new EventLastGameProgressData();
        record.LastGameProgress.Add(new EventLastGameStatData
        {
            EventGoalPair = new EventGoalSubTypePair { EventGoal = goal, SubType = "None" },
            LastGameGoalCount = count,
            BaseModifierKeyString = difficulty,
            Is2XMultiplierActive = x2,
        });
        return record;
    }

    // (7 × 2 + 3) × 2: the difficulty scales the count, the ad adds, and the x2 boost doubles last.
    [Theory]
    [InlineData(7, "medium", "+3", true, true, 34)]
    [InlineData(7, "MEDIUM", "+3", true, false, 17)]
    [InlineData(7, "difficult", "x2", false, true, 42)]
    [InlineData(7, "weird", "", false, true, 7)]
    [InlineData(7, "", "", true, true, 14)]
    [InlineData(0, "medium", "+3", true, true, 0)]
    public void A_levels_count_is_scaled_bonused_and_doubled(int count, string difficulty, string bonus, bool x2, bool useGlobal, int expected)
    {
        // The second row leaves the boost out because the definition does not use global
        // multipliers: 7 × 2 + 3 = 17. "difficult" triples, and the ad's "x2" doubles that: 7 × 3
        // × 2 = 42. An unknown or empty difficulty leaves the count as it is, and a count of 0
        // stays 0 even with a "+3" bonus.
        using var world = new EventWorld();
        var organizer = Organizer(world, "gems", 100);
        CollectionEventFixture.UseGlobalMultipliers(organizer.CollectionEventData, useGlobal);
        // The bonus is set on the type and not on the world, so a new EventWorld alone is not
        // relied on to clear it: it is reset before use and again afterwards.
        EventProgressAdReward.reset();
        EventProgressAdReward.setReward(bonus);
        Assert.Equal(expected, organizer.CalcLastGameProgressForGoal(Level("RedGems", count, difficulty, x2)));
        EventProgressAdReward.reset();
    }

    [Fact]
    public void Progress_overfills_into_the_next_steps_and_what_passes_the_last_goal_is_not_kept()
    {
        using var world = new EventWorld();
        var organizer = Organizer(world, "gems", 10, 20, 30);
        // 35 fills 10 and 20 and leaves 5 in the third step. The result tells whether a step is
        // complete, so the pour of 0 that follows, with the third step still at 5 of 30, gives
        // false.
        Assert.True(organizer.UpdateEventProgress_Automatic(Level("RedGems", 35)));
        Assert.Equal(new[] { 10, 20, 5 }, Steps(organizer));
        Assert.False(organizer.UpdateEventProgress_Automatic(Level("RedGems", 0)));
        Assert.Equal(new[] { 10, 20, 5 }, Steps(organizer));
        Assert.True(organizer.UpdateEventProgress_Automatic(Level("RedGems", 500)));
        Assert.Equal(new[] { 10, 20, 30 }, Steps(organizer));
        // Every step full: the next pour still says a step is complete and stores nothing.
        Assert.True(organizer.UpdateEventProgress_Automatic(Level("RedGems", 0)));
        // Only 25 of the 500 fitted, so the total stops at the sum of the goals, 10 + 20 + 30.
        Assert.Equal(60, organizer.CollectionEventInstance.CollectionEventProgress.totalProgress);
        Assert.Empty(world.Errors);
    }

    // A remote change of goals pours the progress again; steps already paid stay complete.
    [Theory]
    [InlineData(new[] { 10, 20, 0 }, true, new[] { 15, 25, 0 })]
    [InlineData(new[] { 10, 20, 5 }, false, new[] { 15, 20, 0 })]
    public void Progress_is_poured_again_into_changed_goals(int[] progress, bool secondPaid, int[] expected)
    {
        // In the first row 30 is poured into 15, 25, 30: 15 fill the first step and 15 are left
        // for the second, which still reads 25 because it was paid. In the second row nothing is
        // paid, so 35 becomes 15 and 20, and the third step falls from 5 to 0.
        using var world = new EventWorld();
        var organizer = Organizer(world, "gems", 10, 20, 30);
        var record = organizer.CollectionEventInstance.CollectionEventProgress;
        for (var i = 0; i < progress.Length; i++)
            record.EventGoalProgress[i].StepGoal = progress[i];
        record.EventGoalProgress[1].StepRewardGiven = secondPaid;
        record.Started = true;
        organizer.CollectionEventInstance.Save();
        // Same id, start and length as the running event, so only the goals differ.
        var changed = CollectionEventFixture.Definition("gems", EventWorld.Now.AddHours(-1), TimeSpan.FromDays(3), EventRewardPresentationType.DIALOG_AUTO, 15, 25, 30);
        organizer.CollectionEventInstance.Load(changed);
        Assert.Equal(expected, organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Select(s => s.StepGoal));
    }

    [Fact]
    public void An_older_record_is_upgraded_once_from_its_goal_entries()
    {
        using var world = new EventWorld();
        var record = new CollectionEventSaveData { EventGoalProgress = new[] { Old(10), Old(4), Old(0) } };
        Assert.True(record.UpgradeSaveData());
        Assert.Equal(new[] { 10, 4, 0 }, record.EventGoalProgress.Select(s => s.StepGoal));
        // The old entry reads -1 once its progress has moved to StepGoal, and a second upgrade
        // then reports nothing to do.
        Assert.Equal(-1, record.EventGoalProgress[0].StepGoals[0].GoalRequirement);
        Assert.False(record.UpgradeSaveData());
    }

    /// <summary>
    /// A step in the older form: its progress sits in the GoalRequirement of its first goal entry,
    /// while StepGoal is not set.
    /// </summary>
    private static CollectionEventStepSaveData Old(int progress) => new() { StepGoals = { new EventGoalParameter { GoalRequirement = progress } } };

    [Fact]
    public void A_definition_that_presents_at_once_still_pays_its_final_step()
    {
        using var world = new EventWorld();
        // 20 fills both steps exactly, so the last one is also due for payment and the event can
        // go on to SetToComplete.
        var organizer = Organizer(world, "gems", EventRewardPresentationType.IMMEDIATE, 10, 10);
        organizer.UpdateEventProgress_Automatic(Level("RedGems", 20));
        organizer.UpdateEventProgress_Manual();
        organizer.UpdateRunningEvent();
        Assert.All(organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress, s => Assert.True(s.StepRewardGiven));
        Assert.Equal(EventState.SetToComplete, organizer.CurrentState);
    }

    [Fact]
    public void The_level_dialogs_early_claim_holds_back_only_the_last_completed_step()
    {
        using var world = new EventWorld();
        var organizer = Organizer(world, "gems", EventRewardPresentationType.DIALOG_INTERACTIVE, 10, 10, 10);
        // 20 completes the first two of three steps. The early claim pays the first and leaves the
        // second, the last completed one, unpaid for the dialog; the third has no progress, so the
        // event ends at DoneUpdating and not at SetToComplete.
        organizer.UpdateEventProgress_Automatic(Level("RedGems", 20));
        organizer.ClaimPassedStepsImmediately();
        organizer.UpdateRunningEvent();
        Assert.Equal(new[] { true, false, false }, organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Select(s => s.StepRewardGiven));
        // The early claim must leave the presentation type as the definition gave it.
        Assert.Equal(EventRewardPresentationType.DIALOG_INTERACTIVE, organizer.RewardPresentationType);
        Assert.Equal(EventState.DoneUpdating, organizer.CurrentState);
    }

    /// <summary>
    /// Copies the progress of each step into a new array, in step order, so that it can be compared
    /// by value.
    /// </summary>
    private static int[] Steps(CollectionEventOrganizer organizer) =>
        organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Select(s => s.StepGoal).ToArray();
}
