/*
 * Turns the chest's reward list into visuals, one template instance per slot, and refills the two
 * lists the payout reads. SpawnRewards takes coins from the currency list and everything else from
 * the item list, so a currency has to be in both.
 */
using Mossgrove.Idle;

namespace Mossgrove.Progression;

public sealed partial class AreaCompleteRewardDialogController
{
    /// <summary>
    /// Fills the slots in order with the entry's rewards. Green cash is skipped while the idle game does not run,
    /// so the next reward takes its slot; slots past the last reward are hidden.
    /// </summary>
    public void SetupRewardVisuals()
    {
        _areaCompleteItems.Clear();
        _areaCompleteCurrencies.Clear();
        var rewards = _areaCompleteInfo?.Rewards ?? Array.Empty<RewardInfo>();
        var r = 0;
        foreach (var slot in _rewardsParent.Children.ToList())
        {
            var visualParent = slot.Find("RewardVisualParent");
            if (visualParent is null)
                continue;
            if (r >= rewards.Count)
            {
                slot.SetActive(false);
                continue;
            }
            slot.SetActive(true);
            var reward = rewards[r];
            // With booster, powerup, coins and cash and no idle game, slots 0 to 2 fill; at slot 3
            // the index steps past the cash to 4, the end of the list, and the slot is hidden.
            if (!IdleGame.IsIdleRunning && reward.RewardType == RewardInfo.CURRENCY_2)
            {
                r++;
                if (r >= rewards.Count)
                {
                    slot.SetActive(false);
                    continue;
                }
                reward = rewards[r];
            }
            if (reward.RewardType is RewardInfo.COIN or RewardInfo.CURRENCY_2)
            {
                var currency = _currencyTemplate.Instantiate(visualParent);
                currency.Init(reward.RewardType);
                currency.SetMaster(slot);
                _areaCompleteItems.Add(currency);
                _areaCompleteCurrencies.Add(currency);
                // Hide switches off the slot through its master, so SetMaster must come first. The
                // coin still uses up its slot.
                if (reward.RewardType == RewardInfo.COIN && _coinReward <= 0)
                    currency.Hide();
            }
            else
            {
                var item = _itemTemplate.Instantiate(visualParent);
                item.SetMaster(slot);
                item.Init(reward.RewardType, reward.NumKey);
                _areaCompleteItems.Add(item);
            }
            r++;
        }
    }
}
