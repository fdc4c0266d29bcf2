using Mossgrove.Analytics;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// An item of the decorate store: a name unique across the store, a cost and its currency. The base takes the cost
/// from what the player can spend (nothing still flying to a counter) and reports the sale; the kind grants the item.
/// </summary>
public abstract class Purchaseable : SceneActor
{
    /// <summary>The item's identity across the store: slots keep it, end-of-content counts and analytics use it.</summary>
    public new string Name = "Purchaseable";
    public int Cost;
    public Currency Currency;

    public virtual bool IsPurchased() => false;

    public virtual bool IsPurchasable() => true;

    public abstract Func<SceneNode, PurchaseableView>? GetViewTemplate();

    protected abstract void PurchaseInternal();

    public abstract Sprite? GetIcon();

    public bool CanAfford() => (IdleGame.Instance?.GetCurrencyValue(Currency) ?? 0) >= Cost;

    public void Purchase()
    {
        if (!CanAfford())
            return;
        IdleGame.Instance!.IncrementCurrency(Currency, -Cost, IdleAnalytics.IDLE_SOURCE, string.Format(IdleAnalytics.PURCHASEABLE, Name), false);
        AnalyticsManager.Instance?.SendIdlePurchase(Name, "");
        PurchaseInternal();
    }
}
