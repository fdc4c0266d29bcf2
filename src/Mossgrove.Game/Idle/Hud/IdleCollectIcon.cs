/*
 * Answers, once per frame through the base class's Update, whether the mark should be visible. The
 * public flags choose which sources are asked, and the first one that says yes settles it.
 * Businesses are asked before the store and the store before the reward queue, and nothing is
 * asked until IsGroveOpen passes.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// A mark that something waits in the grove. Where it sits decides what it looks for: ready rewards, possible
/// upgrades, store items the player can buy, won decorations still to be shown.
/// </summary>
public sealed class IdleCollectIcon : IdleMark
{
    public Label? _amountText;
    public bool _checkRewards;
    public bool _checkUpgrades;
    public bool _checkCanBuyStoreItem;
    public bool _checkForSkinReward;

    public override bool ShouldShow()
    {
        if (!IsGroveOpen("[IdleCollectIcon] IdleGame.Instance is null", out var businesses))
            return false;
        if (_checkRewards || _checkUpgrades)
        {
            // IsGroveOpen can succeed with a null list, which matters only to the two business
            // checks. With either of them on, a null list ends the search here, before the store
            // or the queue is asked.
            if (businesses is null)
            {
                Log.Error("[IdleCollectIcon] IdleGame.Instance.Businesses is null");
                return false;
            }
            if (AnyBusinessReady(businesses))
                return true;
        }
        if (_checkCanBuyStoreItem && AnyStoreItem())
            return true;
        if (!_checkForSkinReward)
            return false;
        if (RewardQueue.Instance is not { } queue)
        {
            Log.Error("[IdleCollectIcon] RewardQueue.Instance is null");
            return false;
        }
        return queue.HasPendingRewards();
    }

    /// <summary>
    /// One pass serves both flags, so a business counts if it meets either enabled check. A null
    /// entry is logged and skipped, so the ones after it still count.
    /// </summary>
    private bool AnyBusinessReady(List<Business> businesses)
    {
        for (var i = 0; i < businesses.Count; i++)
        {
            if (businesses[i] is not { } business)
            {
                Log.Error("[IdleCollectIcon] The Business at index " + i + " is null");
                continue;
            }
            if ((_checkRewards && business.HasRewardAvailable()) || (_checkUpgrades && business.CanUpgrade()))
                return true;
        }
        return false;
    }

    private static bool AnyStoreItem()
    {
        if (DecorateStoreDialog.Instance is not { } store)
        {
            Log.Error("[IdleCollectIcon] DecorateStoreDialog.Instance is null");
            return false;
        }
        if (store.Slots is not { } slots)
        {
            Log.Error("[IdleCollectIcon] DecorateStoreDialog.Instance.Slots is null");
            return false;
        }
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } slot)
            {
                Log.Error("[IdleCollectIcon] The Slot at index " + i + " is null");
                continue;
            }
            // One slot with something new to announce is enough; an empty slot list gives false.
            if (slot.ShowNewItemNotification())
                return true;
        }
        return false;
    }
}
