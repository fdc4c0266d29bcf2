/*
 * Grants one event reward by sending it to the system that owns its kind. The first switch settles
 * what needs no ProgressionHandler: empty rewards, idle skins and custom rewards, which go to the
 * event manager's custom rewards handler, and types that are only logged. The second switch turns
 * the remaining types into calls on the ProgressionHandler. Give keeps no record of what it has
 * granted, so a repeated call grants again.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>The one place where an event reward becomes the player's: by type, with an analytics source and subsource.</summary>
public static class GiveReward
{
    /// <summary>
    /// Boosts and powerups are numbered separately: 1 is the rocket for UpdateBoost but the hammer
    /// for UpdatePowerup, so an index must stay with its own method. The boost numbers also end the
    /// timed keys.
    /// </summary>
    public const int ROCKET_INDEX = 1;
    public const int BOMB_INDEX = 2;
    public const int DISCOBALL_INDEX = 3;
    public const int HAMMER_INDEX = 1;
    public const int HSWEEPER_INDEX = 2;
    public const int VSWEEPER_INDEX = 3;
    public const int SHUFFLER_INDEX = 4;

    public static void Give(EventRewardParameter reward, string source, string subsource)
    {
        var q = reward.RewardQuantity;
        var handler = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        switch (reward.EventReward)
        {
            case EventRewardType.None:
                return;
            case EventRewardType.IdleSkin:
                EventManager.Instance?.CustomRewardsHandler?.QueueIdleEventReward(reward, source, subsource);
                return;
            case EventRewardType.Custom:
                EventManager.Instance?.CustomRewardsHandler?.GiveCustomEventReward(reward);
                return;
            case EventRewardType.ExtraMaxLives:
            // The range leans on the enum's order, with None lowest and Currency_3 highest. A type
            // added above Currency_3 is logged here; one added between them passes through and
            // needs its own case below, or it grants nothing and logs nothing.
            case > EventRewardType.Currency_3 or < EventRewardType.None:
                Log.Error(BaseEventOrganizer.LOG_TAG + "The reward type " + reward.EventReward + " is unhandled!");
                return;
        }
        // This check stands after the first switch so that decorations can still be granted when
        // no ProgressionHandler exists; the types below are then dropped without a log.
        if (handler == null)
            return;
        switch (reward.EventReward)
        {
            case EventRewardType.Coins: handler.AddCoins(q, source, subsource, 0, "", ""); break;
            case EventRewardType.Lives: handler.UpdateLives(q, subsource, source, ""); break;
            case EventRewardType.InfiniteLives: handler.SetInfiniteEndTime("INFINITE_LIVES_END_TIME", q, source, subsource, ""); break;
            case EventRewardType.Rockets: handler.UpdateBoost(ROCKET_INDEX, q, source, subsource, ""); break;
            case EventRewardType.Bombs: handler.UpdateBoost(BOMB_INDEX, q, source, subsource, ""); break;
            case EventRewardType.DiscoBalls: handler.UpdateBoost(DISCOBALL_INDEX, q, source, subsource, ""); break;
            // The boost's index completes the key, so rockets run on INFINITE_BOOST_END_TIME1 and
            // disco balls on INFINITE_BOOST_END_TIME3, each with its own end time.
            case EventRewardType.InfiniteRockets: handler.SetInfiniteEndTime("INFINITE_BOOST_END_TIME" + ROCKET_INDEX, q, source, subsource, ""); break;
            case EventRewardType.InfiniteBombs: handler.SetInfiniteEndTime("INFINITE_BOOST_END_TIME" + BOMB_INDEX, q, source, subsource, ""); break;
            case EventRewardType.InfiniteDiscoBalls: handler.SetInfiniteEndTime("INFINITE_BOOST_END_TIME" + DISCOBALL_INDEX, q, source, subsource, ""); break;
            case EventRewardType.Hammers: handler.UpdatePowerup(HAMMER_INDEX, q, source, subsource, ""); break;
            case EventRewardType.HorizontalSweepers: handler.UpdatePowerup(HSWEEPER_INDEX, q, source, subsource, ""); break;
            case EventRewardType.VerticalSweepers: handler.UpdatePowerup(VSWEEPER_INDEX, q, source, subsource, ""); break;
            case EventRewardType.Shufflers: handler.UpdatePowerup(SHUFFLER_INDEX, q, source, subsource, ""); break;
            case EventRewardType.x2Multiplier: handler.SetInfiniteEndTime("X2_MULTIPLIER_END_TIME", q, source, subsource, ""); break;
            case EventRewardType.GreenCash: handler.AddGreenCash(q, source, subsource, true); break;
            case EventRewardType.Currency_3: handler.AddCurrency3(q, source, subsource, "", 0, "", ""); break;
        }
    }
}
