using Mossgrove.Engine;

namespace Mossgrove.Progression;

public sealed partial class RewardUIManager
{
    public RewardItemUI? SpawnReward(string key, RewardType rewardType, int amount, Action? onCompleteAction) =>
        SpawnReward(key, rewardType, amount, 0, null, null, onCompleteAction, false);

    public RewardItemUI? SpawnReward(string key, RewardType rewardType, int amount, Point2? pos, SceneNode? rewardParent, Action? onCompleteAction, bool ignoreSounds,
        float room = 0) =>
        SpawnReward(key, rewardType, amount, 0, pos, rewardParent, onCompleteAction, ignoreSounds, room);

    public RewardItemUI? SpawnReward(string key, RewardType rewardType, int amount, int numKey, Point2? pos, Action? onCompleteAction) =>
        SpawnReward(key, rewardType, amount, numKey, pos, null, onCompleteAction, false);

    /// <summary>
    /// Spawns a reward's flight. A <paramref name="room"/> above 0 is the width of the place the reward was shown in,
    /// beside others: the item and its amount keep inside it, so that a row of rewards never run into each other.
    /// </summary>
    public RewardItemUI? SpawnReward(string key, RewardType rewardType, int amount, int numKey, Point2? pos, SceneNode? rewardParent,
        Action? onCompleteAction, bool ignoreSounds, float room = 0)
    {
        if (rewardType == RewardType.COIN)
        {
            Log.Warning("Called SpawnReward for rewardType Coin. Please call SpawnCoinReward instead");
            return null;
        }
        if (FindInfo(key, rewardType) is not { } info)
        {
            Log.Error($"No info for reward of {rewardType} found");
            return null;
        }
        var parent = rewardParent ?? _activeFlyingRewardsTransform;
        var item = info.Template(parent);
        void Place(Point2? at)
        {
            if (at is { } p)
                item.Node.Position = new Point3(p.X, p.Y, parent.Position.Z);
        }
        switch (rewardType)
        {
            case RewardType.STAR:
                item.SetCompleteAction(onCompleteAction);
                item.Init(info.Destination, amount, 1);
                return item;
            case RewardType.BOOST:
            case RewardType.POWERUP:
                Place(pos);
                item.KeepWithin(room);
                item.SetCompleteAction(onCompleteAction);
                item.Init(info.Destination, amount, numKey);
                return item;
            case RewardType.CURRENCY_2:
                Place(pos ?? new Point2(parent.Position.X, parent.Position.Y));
                item.KeepWithin(room);
                item.SetCompleteAction(onCompleteAction);
                item.SetIgnoreSounds(ignoreSounds);
                item.Init(info.Destination, amount, 1);
                var earned = RewardUIEarnedText.Template.Instantiate(parent);
                earned.KeepWithin(room);
                earned.Init(item.Node.Position, "+" + amount, true);
                return null;
            case RewardType.LIVES:
                // Infinite lives, the amount in minutes: the heart flies to the lives counter.
                Place(pos);
                item.SetCompleteAction(onCompleteAction);
                item.Init(info.Destination, amount, 1);
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Spawns a coin reward's burst. A non-empty <paramref name="room"/> is the box, in world units, of the place the
    /// coins were shown in beside other rewards: the burst and its amount keep inside it.
    /// </summary>
    public void SpawnCoinReward(string key, int amount, Action<int>? onCoinCollectAction, Action? onCompleteAction, Point2? pos = null,
        SceneNode? rewardParent = null, bool showText = true, SceneNode? destination = null, Point2 room = default)
    {
        if (!CanAddCoinManager(key))
        {
            Log.Warning("Can only have one coin manager with key " + key);
            return;
        }
        var entry = _coinRewardKeyedManagers.FirstOrDefault(e => string.Equals(e.Key, key, StringComparison.OrdinalIgnoreCase));
        if (entry is null)
        {
            Log.Error("No coin manager found for key " + key);
            Log.Error($"No info for reward of coin with key {key} found");
            return;
        }
        var parent = rewardParent ?? _defaultCoinParent;
        RewardUIEarnedText? text = null;
        var at = pos is { } p ? new Point3(p.X, p.Y, parent.Position.Z) : parent.Position;
        if (showText)
        {
            text = RewardUIEarnedText.Template.Instantiate(parent);
            text.KeepWithin(room.X);
            text.Init(at, "+" + amount, false);
        }
        var managerNode = new SceneNode("CoinRewardUIManager", parent);
        managerNode.AddComponent<RectBox>();
        managerNode.Position = at;
        var manager = managerNode.AddComponent<CoinRewardUIManager>();
        manager.Configure(entry.OnlyOneWithThisKey);
        if (room.X > 0)
            manager.KeepWithin(room, entry.Coin.Prototype.Node.GetComponent<RectBox>()?.SizeDelta.X ?? 0);
        manager.Init(destination ?? entry.Destination, entry.Coin, amount, pos, text);
        // Over the coins that burst from the same point, or they hide the amount.
        text?.Node.SetAsLastSibling();
        manager.SetOnCoinCollectAction(onCoinCollectAction);
        manager.SetOnCompleteAction(() =>
        {
            onCompleteAction?.Invoke();
            RemoveCoinManager(key, manager);
        });
        manager.Begin();
        AddCoinManager(key, manager);
    }
}
