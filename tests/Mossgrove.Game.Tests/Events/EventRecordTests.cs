/*
 * Covers event rewards as data and in use: equality and expiry of save records, the granting of
 * rewards through GiveReward, and the store of idle payouts kept by a rewards handler. Granting is
 * checked against a real progression handler's counters, while payouts go to the nested Handler,
 * which records what it is asked to present. Refused input is recognised by the messages gathered
 * in world.Errors, so those tests need a CoreWorld before they act.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Events;

/// <summary>Save records, reward records and their granting, and the saved idle payouts.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class EventRecordTests
{
    [Fact]
    public void Records_are_equal_by_value_and_a_record_that_never_started_never_expires()
    {
        using var world = new CoreWorld();
        // Each call builds a fresh object, so a passing == in the next line compares contents and
        // not references.
        TestSaveData Make(bool started) => new() { Started = started, StartTimeUTC = "2026-01-01 10:00:00Z", EndTimeUTC = "2026-01-02 10:00:00Z" };
        Assert.True(Make(true) == Make(true));
        Assert.False(Make(true) == Make(false));
        Assert.True(Make(true) != null);
        // The calendar moves almost a year past EndTimeUTC, so the Started flag alone decides: the
        // started record has expired, the other has not.
        world.Clock.SetCalendar(new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal((true, false), (Make(true).IsSaveDataExpired(), Make(false).IsSaveDataExpired()));
    }

    [Fact]
    public void Rewards_reach_the_player_by_type_and_the_unhandled_kind_changes_nothing()
    {
        using var world = new CoreWorld();
        // The player's counters live in this handler, which has to exist and be configured before
        // anything is given.
        var game = MossgroveProgressionHandler.Template.Instantiate();
        game.Configure(100);
        var coins = game.GetNumCoins();
        // A parameter left at its defaults is a valid reward. The four grants together must raise
        // the coins by exactly one, as asserted below.
        GiveReward.Give(new EventRewardParameter(), "event", "test");
        GiveReward.Give(new EventRewardParameter { EventReward = EventRewardType.Bombs, RewardQuantity = 2 }, "event", "test");
        GiveReward.Give(new EventRewardParameter { EventReward = EventRewardType.ExtraMaxLives, RewardQuantity = 3 }, "event", "test");
        GiveReward.Give(new EventRewardParameter { EventReward = EventRewardType.IdleSkin }, "event", "test");
        Assert.Equal(coins + 1, game.GetNumCoins());
        Assert.Equal(2, game.GetBoostCount(GiveReward.BOMB_INDEX));
        // An unhandled type is reported as an error and does not throw, so the grant after it
        // still runs.
        Assert.Contains(world.Errors, e => e.Contains("The reward type ExtraMaxLives is unhandled!"));
        Assert.Equal("Farm_Sign_Gold", new EventRewardParameter { IdleBusinessName = "Farm", IdleDecorationName = "Sign", IdleSkinName = "Gold" }.GetIdleSkinNameFormatted());
        // Running through the whole enum means a new reward type that counts as infinite fails
        // here until it is added to the list, in the enum's value order.
        var infinite = Enum.GetValues<EventRewardType>().Where(t => new EventRewardParameter { EventReward = t }.RewardTypeIsInfinite());
        Assert.Equal(new[] { EventRewardType.InfiniteLives, EventRewardType.InfiniteRockets, EventRewardType.InfiniteBombs, EventRewardType.InfiniteDiscoBalls,
            EventRewardType.x2Multiplier }, infinite);
    }

    /// <summary>
    /// Stands in for the game's rewards screen. It answers "no" to the questions about unlocking
    /// and earlier giving, and keeps the skin names it is told to present, in order.
    /// </summary>
    private sealed class Handler : CustomRewardsHandler
    {
        public readonly List<string> Shown = new();
        public override bool IsIdleRewardUnlockable(EventRewardParameter idleReward) => false;
        public override void PresentIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource) =>
            Shown.Add(idleReward.IdleSkinName);
        public override bool HasIdleRewardBeenGiven(EventRewardParameter idleReward) => false;
        public override bool IsCustomRewardUnlockable(EventRewardParameter customReward) => false;
        public override void GiveCustomEventReward(EventRewardParameter customReward) { }
        public override bool HasCustomRewardBeenGiven(EventRewardParameter customReward) => false;
        public override void QueueIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource) { }
        /// <summary>
        /// Invokes the callback at once, so a caller waiting for the reward's animation would not
        /// hang.
        /// </summary>
        public override void GiveCurrency3Reward(BaseEventRewardIcon rewardIcon, Action? onCompleteCallback) => onCompleteCallback?.Invoke();
    }

    [Fact]
    public void Saved_idle_payouts_are_shown_one_at_a_time_and_a_payout_without_its_names_is_refused()
    {
        using var world = new CoreWorld();
        var handler = new SceneNode("Rewards").AddComponent<Handler>();
        EventRewardParameter Skin(string name) => new() { EventReward = EventRewardType.IdleSkin, IdleBusinessName = "Farm", IdleDecorationName = "Sign", IdleSkinName = name };
        handler.SaveIdlePayout("gems", Skin("Gold"), "event", "a");
        handler.SaveIdlePayout("gems", Skin("Silver"), "event", "b");
        // Lacks the business, decoration and skin names, so it is refused with an error and never
        // joins the two saved payouts.
        handler.SaveIdlePayout("gems", new EventRewardParameter { EventReward = EventRewardType.IdleSkin }, "event", "c");
        Assert.Contains(world.Errors, e => e.Contains("The Idle reward you are trying to give is missing data!"));
        handler.PresentIdlePayout("gems");
        Assert.Equal(new[] { "Gold" }, handler.Shown);
        // Presenting Gold uses up one payout; Silver is still waiting under the same event.
        Assert.True(handler.HasIdlePayout("gems"));
        // Removing under another event's ID must leave the "gems" payouts alone, which the next
        // call proves by showing Silver.
        handler.RemoveIdlePayout("other");
        handler.PresentIdlePayout("gems");
        Assert.Equal(new[] { "Gold", "Silver" }, handler.Shown);
        // Both halves must be false: the event's payouts are used up, and a null ID is answered
        // with false instead of an exception.
        Assert.False(handler.HasIdlePayout("gems") || handler.HasIdlePayout(null));
    }
}
