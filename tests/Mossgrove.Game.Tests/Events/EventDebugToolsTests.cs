using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Game.Tests.Events;

public sealed class EventDebugToolsTests
{
    private static SeasonPassEventStepData Step(int goal) =>
        SeasonPassEventStepData.Of(goal, new[] { new EventRewardParameter { EventReward = EventRewardType.Coins, RewardQuantity = 10 } },
            new EventRewardParameter { EventReward = EventRewardType.Coins, RewardQuantity = 20 });

    /// <summary>A season pass of two main steps and two looping ones, running this month.</summary>
    private static SeasonPassEventOrganizer Pass(EventWorld world)
    {
        var definition = SeasonPassEventBlueprint.Create("Pass", d => d
            .With("RedGems", "None", new[] { Step(5), Step(8) }, Step(3), Step(4))
            .Monthly(EventWorld.Now.ToString("MM/yyyy", System.Globalization.CultureInfo.InvariantCulture), "12:00 AM", true));
        // Open to a player with no level won, as the world has none.
        PlainJson.FromJsonOverwrite("{\"_requiredLevel\": 0}", definition);
        world.Manager.LocalEvents.Add(definition);
        world.Visit();
        Assert.True(world.StepUntil(() => world.Manager.GetEventOrganizer("Pass") is { IsRunning: true }), "the pass running");
        return Assert.IsType<SeasonPassEventOrganizer>(world.Manager.GetEventOrganizer("Pass"));
    }

    [Fact]
    public void Completing_steps_fills_the_main_track_then_loops_with_one_more_reward_each_turn_and_starts_the_loop_again()
    {
        using var world = new EventWorld();
        var pass = Pass(world);
        var debugger = new SceneNode("Debugger").AddComponent<SeasonPassEventDebugger>();
        debugger.EventID = "Pass";
        debugger.FindOrganizer();
        var progress = pass.Progress;

        debugger.CompleteStep();
        debugger.CompleteStep();
        Assert.Equal((1, false), (progress.LastCompletedStepIndex, progress.IsInLoopingRewards));
        Assert.Equal(new[] { 5, 8 }, progress.EventGoalProgress.Select(s => s.StepGoal));
        // Past the last main step the same call moves into the loop and completes its first step.
        debugger.CompleteStep();
        Assert.Equal((true, 1, 1), (progress.IsInLoopingRewards, progress.LoopIndex, progress.LoopRewardsToClaim));
        Assert.Equal(new[] { 3, 0 }, progress.LoopingGoalProgress.Select(s => s.StepGoal));
        // The loop's last step empties the loop and starts it again, one more reward to claim.
        debugger.CompleteStep();
        Assert.Equal((0, 2), (progress.LoopIndex, progress.LoopRewardsToClaim));
        Assert.All(progress.LoopingGoalProgress, s => Assert.Equal(0, s.StepGoal));
        Assert.Contains("\"LoopRewardsToClaim\":2", Prefs.GetString("Pass", "").Replace(" ", ""));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("05/07/2026 3:30 PM", true)]
    [InlineData("2026-07-05 15:30", false)]
    public void The_event_date_override_reads_only_its_own_pattern_and_never_an_empty_text(string text, bool valid)
    {
        Assert.Equal(valid, EventManagerDebug.IsValidDateTime(text));
        var fallback = new DateTime(2020, 1, 1);
        Assert.Equal(valid ? new DateTime(2026, 7, 5, 15, 30, 0) : fallback, EventManagerDebug.GetDateTimeFromString(text, fallback));
        // The clock's own check, unlike this one, takes an empty text.
        Assert.Equal(valid || text.Length == 0, Mossgrove.Core.TimeSync.IsValidTime(text));
    }
}
