/*
 * Sells timed infinite lives or boosters. After the base class has taken the cost,
 * PurchaseInternal sets an end time for each listed key, sends a matching reward flying and
 * finally refreshes the lives timer.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>Time of infinite lives or of an infinite booster, by progression timer key.</summary>
public sealed class InfiniteItemPurchaseable : Purchaseable
{
    public string Sprite = "";
    public int Minutes;
    public List<string> Items = new();
    public Func<SceneNode, PurchaseableView>? View;

    /// <summary>
    /// An unknown sprite name gives null, not an error.
    /// </summary>
    public override Sprite? GetIcon() => Art.TryGet(Sprite, out var sprite) ? sprite : null;

    public override Func<SceneNode, PurchaseableView>? GetViewTemplate() => View;

    protected override void PurchaseInternal()
    {
        if (Items.Count == 0)
        {
            Log.Error("No items to purchase for: " + Node.Name);
            return;
        }
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        var flyer = RewardUIManager.Instance;
        foreach (var key in Items)
        {
            progression?.SetInfiniteEndTime(key, Minutes, IdleAnalytics.IDLE_SOURCE, "", "");
            // The key decides the picture that flies. Lives have a key of their own; for a booster
            // the shared prefix is cut off and the rest read as its number, so the prefix followed
            // by 2 gives booster 2. A key that fits neither still gets its time, but nothing
            // flies.
            if (key == ProgressionHandler.INFINITE_LIVES_END_TIME)
                flyer?.SpawnReward(IdleGame.IDLE_REWARD_KEY, RewardUIManager.RewardType.LIVES, Minutes, null, IdleRewardLayer.Current, OnFlyComplete, false);
            else if (int.TryParse(key.Replace(ProgressionHandler.INFINITE_BOOST_END_TIME, "", StringComparison.Ordinal), NumberStyles.Integer,
                         CultureInfo.InvariantCulture, out var booster))
                flyer?.SpawnReward(IdleGame.IDLE_REWARD_KEY, RewardUIManager.RewardType.BOOST, Minutes, booster, null, IdleRewardLayer.Current, OnFlyComplete, false);
        }
        NewLivesTimerManager.Instance?.UpdateState();
    }

    public void OnFlyComplete() => EventUI.Instance?.HomeButtonFlourish?.Play(true, true);
}
