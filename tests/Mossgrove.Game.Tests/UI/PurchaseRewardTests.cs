using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class PurchaseRewardTests
{
    private static EventRewardParameter Reward(EventRewardType type, int quantity) => new() { EventReward = type, RewardQuantity = quantity };

    [Theory]
    // Coins alone burst to the counter and end the show.
    [InlineData(new[] { EventRewardType.Coins }, 0)]
    // Items pop up, fly last first to the level button, and the show ends on their landings.
    [InlineData(new[] { EventRewardType.Coins, EventRewardType.Bombs, EventRewardType.Hammers, EventRewardType.Lives }, 3)]
    // A skin has nowhere to land on the home page: it counts as landed, and the show still ends and unlocks the menu.
    [InlineData(new[] { EventRewardType.IdleSkin, EventRewardType.Rockets }, 2)]
    public void A_reward_show_ends_once_hands_input_back_and_leaves_the_coin_counter_at_the_total(EventRewardType[] types, int icons)
    {
        using var driver = MenuBoot.Start(coins: 1000);
        MenuBoot.UntilSequenceDone(driver);
        var show = IAPPurchaseRewardAnimationManager.Instance!;
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.RIGHT);
        MainMenuInputController.Instance.DisableMainMenuInput();
        var coins = types.Contains(EventRewardType.Coins) ? 300 : 0;
        MenuBoot.Progression.AddCoins(coins, "test", "", 0, "", "");
        foreach (var type in types)
            show.AddRewardParameter(Reward(type, type == EventRewardType.Coins ? coins : 2));
        var completed = 0;
        show.OnCompleteAction = () => completed++;
        show.DistributeRewards();
        Assert.True(show.IsAnimatingReward);
        Assert.True(MainMenuInputController.IsMainMenuOnHomePage());
        if (icons > 0)
            driver.StepUntil(() => show.RewardIcons.Count == icons, 120, "the icons to pop up");
        driver.StepUntil(() => !show.IsAnimatingReward, 900, "the show to end");
        driver.Step(60);
        Assert.Equal(1, completed);
        Assert.True(MainMenuInputController.Instance.IsInputEnabled);
        Assert.Equal(MenuBoot.Progression.GetNumCoins(), MainMenuMetaController.Instance!.CoinsHUD.GetNumCoinsShown());
        Assert.False(RewardUIManager.Instance!.HasActiveRewards());
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void Records_queued_while_the_show_runs_get_an_icon_or_count_as_landed_and_the_show_still_ends()
    {
        using var driver = MenuBoot.Start(coins: 1000);
        MenuBoot.UntilSequenceDone(driver);
        var show = IAPPurchaseRewardAnimationManager.Instance!;
        var completed = 0;
        show.OnCompleteAction = () => completed++;
        show.AddRewardParameter(Reward(EventRewardType.Bombs, 1));
        show.DistributeRewards();
        driver.StepUntil(() => show.RewardIcons.Count == 1, 60, "the first icon");

        // While the icons pop up: another item gets its own icon; coins come too late for their burst and never land.
        show.AddRewardParameter(Reward(EventRewardType.Coins, 50));
        show.AddRewardParameter(Reward(EventRewardType.Hammers, 1));
        driver.StepUntil(() => show.RewardIcons.Count == 2, 60, "the icon of the item queued during the pop-ups");
        driver.Step(60);
        // Once the icons fly, a new record gets no icon and the show does not wait for it.
        show.AddRewardParameter(Reward(EventRewardType.Rockets, 1));
        driver.StepUntil(() => !show.IsAnimatingReward, 600, "the show to end");
        driver.Step(30);
        Assert.Equal(1, completed);
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled);
        Assert.Equal(MenuBoot.Progression.GetNumCoins(), MainMenuMetaController.Instance!.CoinsHUD.GetNumCoinsShown());
        Assert.Equal(0, show.NumFinishedAnimating);
        Assert.Empty(driver.Errors);
    }

    private sealed class EventRewards : CustomRewardsHandler
    {
        public readonly List<string?> Payouts = new();
        public int Tokens;

        public override bool HasIdlePayout(string? eventID) => eventID == "garden_event";

        public override void PresentIdlePayout(string? eventID) => Payouts.Add(eventID);

        public override void GiveCurrency3Reward(BaseEventRewardIcon rewardIcon, Action? onCompleteCallback)
        {
            Tokens++;
            Mossgrove.Engine.EngineObject.Destroy(rewardIcon.Node);
            onCompleteCallback?.Invoke();
        }

        public override bool IsIdleRewardUnlockable(EventRewardParameter idleReward) => false;
        public override void PresentIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource) { }
        public override bool HasIdleRewardBeenGiven(EventRewardParameter idleReward) => false;
        public override bool IsCustomRewardUnlockable(EventRewardParameter customReward) => false;
        public override void GiveCustomEventReward(EventRewardParameter customReward) { }
        public override bool HasCustomRewardBeenGiven(EventRewardParameter customReward) => false;
        public override void QueueIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource) { }
    }

    [Fact]
    public void An_events_idle_payout_follows_the_show_after_half_a_second_and_keeps_the_menu_for_itself()
    {
        using var driver = MenuBoot.Start();
        MenuBoot.UntilSequenceDone(driver);
        var show = IAPPurchaseRewardAnimationManager.Instance!;
        var input = MainMenuInputController.Instance!;
        var events = new EventRewards();
        EventManager.Instance!.CustomRewardsHandler = events;
        // The event phases hand input back on every cycle by design (dialogs block with their backdrops); held here,
        // the lock seen is the reward show's own.
        EventManager.Instance!.PauseEventUpdates(false);
        input.DisableMainMenuInput();
        show.AddRewardParameter(Reward(EventRewardType.Currency_3, 5));
        show.SetIdlePayoutEventID("garden_event");
        show.DistributeRewards();
        driver.StepUntil(() => !show.IsAnimatingReward, 300, "the tokens to be given");
        Assert.Equal(1, events.Tokens);
        driver.Step(20);
        Assert.Empty(events.Payouts);
        driver.Step(20);
        Assert.Equal(new[] { "garden_event" }, events.Payouts);
        Assert.False(input.IsInputEnabled);

        // With nothing queued the payout comes at once; an event without one hands input back.
        show.SetIdlePayoutEventID("garden_event");
        show.DistributeRewards();
        driver.Step(2);
        Assert.Equal(2, events.Payouts.Count);
        show.SetIdlePayoutEventID("other_event");
        show.DistributeRewards();
        Assert.True(input.IsInputEnabled);
        Assert.Empty(driver.Errors);
    }
}
