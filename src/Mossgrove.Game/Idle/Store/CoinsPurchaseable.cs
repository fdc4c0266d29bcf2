using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>A pack of coins; it stays in the store after a purchase.</summary>
public sealed class CoinsPurchaseable : Purchaseable
{
    public string Sprite = "";
    public int Quantity;
    public Func<SceneNode, PurchaseableView>? View;

    public override Sprite? GetIcon() => Art.TryGet(Sprite, out var sprite) ? sprite : null;

    public override Func<SceneNode, PurchaseableView>? GetViewTemplate() => View;

    /// <summary>The coins are credited at once and held as in flight; a burst that cannot start lands them at once.</summary>
    protected override void PurchaseInternal()
    {
        IdleGame.Instance!.IncrementCurrency(Currency.COINS, Quantity, IdleAnalytics.IDLE_SOURCE, string.Format(IdleAnalytics.PURCHASEABLE, Name), true);
        if (RewardUIManager.Instance is { } flyer && flyer.CanSpawnCoinReward(IdleGame.IDLE_REWARD_KEY))
            flyer.SpawnCoinReward(IdleGame.IDLE_REWARD_KEY, Quantity, OnCoinCollect, null, null, IdleRewardLayer.Current, true, null);
        else
            OnCoinCollect(Quantity);
    }

    public void OnCoinCollect(int amount)
    {
        IdleGame.Instance?.SubtractFromCoinCache(amount);
        MainMenuMetaController.Instance?.AddToCoinText(amount, false);
        IdleRewardLayer.Flourish(Currency.COINS);
    }
}
