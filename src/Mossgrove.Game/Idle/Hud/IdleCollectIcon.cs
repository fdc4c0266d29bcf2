using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// A mark that something waits in the grove. Where it sits decides what it looks for: ready rewards, possible
/// upgrades, store items the player can buy, won decorations still to be shown.
/// </summary>
public sealed class IdleCollectIcon : SceneActor
{
    public SceneNode _parent = null!;
    public Label? _amountText;
    public bool _checkRewards;
    public bool _checkUpgrades;
    public bool _checkCanBuyStoreItem;
    public bool _checkForSkinReward;

    // The menu's bar stands before the grove is set up; the mark waits for it.
    protected override void Update()
    {
        var show = IdleGame.HasInstance && ShouldShow();
        if (_parent.ActiveSelf != show)
            _parent.SetActive(show);
    }

    public bool ShouldShow()
    {
        if (IdleGame.Instance is not { } idle)
        {
            Log.Error("[IdleCollectIcon] IdleGame.Instance is null");
            return false;
        }
        if (!IdleGame.IsIdleRunning || idle.Businesses.Count == 0 || idle.Businesses[0].IsLocked())
            return false;
        if ((_checkRewards || _checkUpgrades) && AnyBusinessReady(idle))
            return true;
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

    private bool AnyBusinessReady(IdleGame idle)
    {
        if (idle.Businesses is not { } businesses)
        {
            Log.Error("[IdleCollectIcon] IdleGame.Instance.Businesses is null");
            return false;
        }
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
            if (slot.ShowNewItemNotification())
                return true;
        }
        return false;
    }
}
