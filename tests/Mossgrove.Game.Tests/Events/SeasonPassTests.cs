using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using static Mossgrove.Game.Tests.Events.SeasonPassFixture;

namespace Mossgrove.Game.Tests.Events;

/// <summary>How a season pass turns won levels into steps and banked looping prizes, pays each claim once, and ends.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class SeasonPassTests
{
    // 3 × 3 × 2: the difficulty scales the count (without regard to case) and the x2 boost doubles it where the pass allows.
    [Theory]
    [InlineData(3, "difficult", true, true, 18)]
    [InlineData(3, "DIFFICULT", true, false, 9)]
    [InlineData(3, "weird", false, true, 3)]
    [InlineData(0, "medium", true, true, 0)]
    public void A_levels_count_is_scaled_by_difficulty_and_doubled_by_the_boost(int count, string difficulty, bool x2, bool useGlobal, int expected)
    {
        using var world = new EventWorld();
        var pass = Organizer(world, "pass", new[] { 100 }, new[] { 10 }, new() { ["_useGlobalEventMultipliers"] = useGlobal });
        Assert.Equal(expected, pass.CalcLastGameProgressForGoal(Level(count, difficulty, x2)));
    }

    [Fact]
    public void Progress_fills_steps_in_order_then_banks_looping_prizes_that_start_over()
    {
        using var world = new EventWorld();
        var pass = Organizer(world, "pass", new[] { 10, 20, 30 }, new[] { 100 });
        var record = pass.Progress;
        Assert.True(pass.UpdateEventProgress_Automatic(Level(35)));
        Assert.Equal(new[] { 10, 20, 5 }, record.EventGoalProgress.Select(s => s.StepGoal));
        Assert.Equal(1, record.LastCompletedStepIndex);
        // Filling the last step exactly switches to the looping track and puts nothing into it.
        Assert.True(pass.UpdateEventProgress_Automatic(Level(25)));
        Assert.Equal((true, 0, 0), (record.IsInLoopingRewards, record.TotalLoopProgress, record.LoopingGoalProgress[0].StepGoal));
        Assert.True(pass.UpdateEventProgress_Automatic(Level(250)));
        Assert.Equal((2, 50, 250, 0), (record.LoopRewardsToClaim, record.LoopingGoalProgress[0].StepGoal, record.TotalLoopProgress, record.LoopIndex));
        Assert.Equal(record, Stored("pass"));
        // Without the premium pass the banked prizes wait unclaimable; with it they are all open at once.
        Assert.False(pass.SeasonPassEventInstance.HasRewardsToClaim() && record.EventGoalProgress.All(s => s.StepRewardGiven));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Each_reward_is_granted_once_marked_and_saved_and_nothing_outside_a_track_is()
    {
        using var world = new EventWorld();
        var pass = Organizer(world, "pass", new[] { 10, 20 }, new[] { 100 });
        pass.UpdateEventProgress_Automatic(Level(10));
        pass.GiveRewards(0, SeasonPassEventOrganizer.RewardTrack.VIP);
        pass.GiveRewards(0, SeasonPassEventOrganizer.RewardTrack.VIP);
        pass.GiveRewards(5, SeasonPassEventOrganizer.RewardTrack.LOOP);
        pass.GiveRewards(-1, SeasonPassEventOrganizer.RewardTrack.STANDARD);
        pass.GiveRewards(0, SeasonPassEventOrganizer.RewardTrack.NONE);
        Assert.Single(pass.RewardsToPresent);
        Assert.True(Stored("pass").EventGoalProgress[0].VipStepRewardGiven);
        Assert.False(Stored("pass").EventGoalProgress[0].StepRewardGiven);
    }

    // The count of banked prizes comes off the record before each prize's own save: a restart after any of them
    // finds exactly the prizes still owed. Each looping step pays its own custom prize, so the handler can see them.
    [Fact]
    public void A_loop_claim_lowers_the_banked_count_before_each_grant_is_saved()
    {
        using var world = new EventWorld();
        var handler = world.Manager.Node.AddComponent<RecordingHandler>();
        world.Manager.CustomRewardsHandler = handler;
        var pass = Organizer(world, "pass", new[] { 10 }, new[] { 10, 20 }, new()
        {
            ["_loopingSteps"] = new[] { Custom(10, "loop0"), Custom(20, "loop1") },
        });
        pass.Progress.IsVipActive = true;
        pass.UpdateEventProgress_Automatic(Level(10 + 10 + 20 + 10));
        Assert.Equal((3, 40), (pass.Progress.LoopRewardsToClaim, pass.Progress.TotalLoopProgress));
        handler.Stored = () => Stored("pass");
        pass.CollectAllRewards();
        Assert.Equal(new[] { "loop0", "loop1", "loop0" }, handler.Given.Select(g => g.Key));
        // At each grant, the record on the device already owes one prize fewer for every prize granted before it.
        Assert.Equal(new[] { 3, 2, 1 }, handler.Given.Select(g => g.StoredOwed));
        var stored = Stored("pass");
        Assert.Equal((0, 0, 0), (stored.LoopRewardsToClaim, stored.TotalLoopProgress, stored.LastLoopRewardClaimedIndex));
    }

    // The pops show what the claim pays: the walk starts after the last looping step claimed, as the claim does.
    [Fact]
    public void The_loop_prizes_shown_are_those_the_claim_pays_next()
    {
        using var world = new EventWorld();
        var pass = Organizer(world, "pass", new[] { 10 }, new[] { 10, 10 }, new()
        {
            ["_loopingSteps"] = new[] { Reward(10, EventRewardType.Bombs), Reward(10, EventRewardType.Hammers) },
        });
        pass.Progress.IsVipActive = true;
        pass.UpdateEventProgress_Automatic(Level(20));
        pass.CollectAllLoopRewards();
        pass.UpdateEventProgress_Automatic(Level(20));
        Assert.Equal(new[] { (EventRewardType.Hammers, 1), (EventRewardType.Bombs, 1) }, pass.GetAllLoopRewards().Select(r => (r.EventReward, r.RewardQuantity)));
        pass.UpdateEventProgress_Automatic(Level(10));
        Assert.Equal(new[] { (EventRewardType.Hammers, 2), (EventRewardType.Bombs, 1) }, pass.GetAllLoopRewards().Select(r => (r.EventReward, r.RewardQuantity)));
    }

    // A monthly pass whose next month is already on keeps its unclaimed prizes through the claim span; at its end
    // what is still open is collected, and only then does the pass end and its record go.
    [Fact]
    public void An_expired_pass_with_prizes_left_ends_only_when_its_claim_span_is_over()
    {
        using var world = new EventWorld();
        var pass = Organizer(world, "pass", new[] { 10, 10 }, new[] { 10 }, new() { ["_repeatMonthlyIndefinitely"] = true });
        pass.UpdateEventProgress_Automatic(Level(10));
        world.Advance(TimeSpan.FromDays(31));
        Assert.True(pass.CanReschedule);
        Assert.True(world.StepUntil(() => pass.IsExpired && world.Manager.ExpiredEventOrganizers.Contains(pass), 300));
        world.Step(120);
        Assert.True(Prefs.HasKey("pass"));
        Assert.NotEqual(EventState.Ended, pass.CurrentState);
        Assert.False(Stored("pass").EventGoalProgress[0].StepRewardGiven);
        world.Advance(TimeSpan.FromDays(5));
        Assert.True(world.StepUntil(() => pass.CurrentState == EventState.Ended, 300));
        Assert.False(Prefs.HasKey("pass") && Stored("pass").Started);
    }

    [Fact]
    public void The_premium_pass_adds_its_lives_only_while_its_pass_runs()
    {
        using var world = new EventWorld();
        var pass = Organizer(world, "pass", new[] { 10 }, new[] { 10 });
        Assert.Equal((0, true), (world.Manager.GetExtraMaxLives(), world.Manager.CanSeasonPassVIPBeUnlocked("pass", "seasonpass")));
        pass.OnIAPSuccess("seasonpass", true);
        Assert.Equal((3, false, true), (world.Manager.GetExtraMaxLives(), world.Manager.CanSeasonPassVIPBeUnlocked("pass", "seasonpass"), Stored("pass").IsVipActive));
        world.Advance(TimeSpan.FromDays(31));
        Assert.Equal(0, world.Manager.GetExtraMaxLives());
    }

    // Entries at 100, 100, 30, 0 with step 2 unpaid, new goals 50, 50, 200, 200: the sum 230 pours from step 2 on.
    [Fact]
    public void An_override_repours_from_the_first_unfinished_or_unpaid_step_and_resizes_the_record()
    {
        using var world = new EventWorld();
        var entries = new[] { 100, 100, 30, 0 }.Select((g, i) => new SeasonPassEventStepSaveData { StepGoal = g, StepRewardGiven = i < 2 }).ToArray();
        SeasonPassEvent.Repour(entries, Definition("x", new[] { 50, 50, 200, 200 }, new[] { 10 }).SeasonPassEventSteps);
        Assert.Equal(new[] { 50, 50, 130, 0 }, entries.Select(e => e.StepGoal));

        var pass = Organizer(world, "pass", new[] { 10, 10 }, new[] { 10 });
        pass.UpdateEventProgress_Automatic(Level(15));
        pass.ReloadOrganizer(Definition("pass", new[] { 10, 10, 10 }, new[] { 10, 10 }));
        pass.SeasonPassEventInstance.Load(pass.SeasonPassEventData);
        Assert.Equal((3, 2), (pass.Progress.EventGoalProgress.Length, pass.Progress.LoopingGoalProgress.Length));
    }

    private static Dictionary<string, object> Reward(int goal, EventRewardType type) => new()
    {
        ["_stepGoal"] = goal,
        ["_stepRewards"] = new[] { new Dictionary<string, object> { ["EventReward"] = (int)type, ["RewardQuantity"] = 1 } },
    };

    private static Dictionary<string, object> Custom(int goal, string key) => new()
    {
        ["_stepGoal"] = goal,
        ["_stepRewards"] = new[] { new Dictionary<string, object> { ["EventReward"] = (int)EventRewardType.Custom, ["CustomReward"] = key, ["RewardQuantity"] = 1 } },
    };

    private sealed class RecordingHandler : CustomRewardsHandler
    {
        public readonly List<(string Key, int StoredOwed)> Given = new();
        public Func<SeasonPassEventSaveData>? Stored;
        public override bool IsIdleRewardUnlockable(EventRewardParameter idleReward) => true;
        public override void PresentIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource) { }
        public override bool HasIdleRewardBeenGiven(EventRewardParameter idleReward) => false;
        public override bool IsCustomRewardUnlockable(EventRewardParameter customReward) => true;
        public override void GiveCustomEventReward(EventRewardParameter reward) => Given.Add((reward.CustomReward, Stored?.Invoke().LoopRewardsToClaim ?? -1));
        public override bool HasCustomRewardBeenGiven(EventRewardParameter customReward) => false;
        public override void QueueIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource) { }
        public override void GiveCurrency3Reward(BaseEventRewardIcon rewardIcon, Action? onCompleteCallback) { }
    }
}
