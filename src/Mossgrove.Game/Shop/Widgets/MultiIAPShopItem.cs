/*
 * Lets an owner handle a group of buy widgets as one. Callbacks, analytics and promo views go to
 * the children in list order, so the callbacks are kept by the children and not in this widget's
 * inherited fields. Children have to be in the list before such a call, as nothing is replayed for
 * one added later.
 */
namespace Mossgrove.Shop;

/// <summary>A widget over several single buy widgets: everything said to it is said to each child in order.</summary>
public sealed class MultiIAPShopItem : IAPShopItemBase
{
    internal List<IAPShopItem> _shopItems = new();

    /// <summary>
    /// Reading and writing are not symmetric: children set to true, false, false read as true, and
    /// writing that true back makes all three one-time.
    /// </summary>
    public override bool OneTimePurchase
    {
        get => AreAnyProductsOneTimePurchase();
        set => OverrideOneTimePurchase(value);
    }

    public override bool IsProductActive
    {
        get => AreAnyProductsActive();
        set => _isProductActive = value;
    }

    public override List<IAPShopItem> ShopItems => _shopItems;

    public bool AreAnyProductsOneTimePurchase() => _shopItems.Any(i => i.OneTimePurchase);

    public void OverrideOneTimePurchase(bool oneTime) => _shopItems.ForEach(i => i.OneTimePurchase = oneTime);

    /// <summary>
    /// Asks each child's property, so a premium pass child's season and ad conditions count; an
    /// empty group is inactive.
    /// </summary>
    public bool AreAnyProductsActive() => _shopItems.Any(i => i.IsProductActive);

    public override void SetIAPAnalytics(string itemType, string itemName, string source, string subsource) =>
        _shopItems.ForEach(i => i.SetIAPAnalytics(itemType, itemName, source, subsource));

    /// <summary>Child i copies from the other's child i; both must hold as many children.</summary>
    public override void CopyInternalsFrom(IAPShopItemBase? other)
    {
        // A single widget's ShopItems is null, so copying from one changes nothing.
        if (other?.ShopItems is not { } others)
            return;
        // Stops at the shorter list: with three children there and two here, only children 0 and 1
        // are copied.
        for (var i = 0; i < others.Count && i < _shopItems.Count; i++)
            _shopItems[i].CopyInternalsFrom(others[i]);
    }

    public override void OverrideOneTimePurchaseCallback(Action<string>? callback) => _shopItems.ForEach(i => i.OverrideOneTimePurchaseCallback(callback));

    /// <summary>
    /// The inherited Awake calls this, so a group that wakes after its children got an override
    /// puts their default back.
    /// </summary>
    public override void ResetOneTimePurchaseCallback() => _shopItems.ForEach(i => i.ResetOneTimePurchaseCallback());

    public override void SetPurchaseAttemptCallback(Action? callback) => _shopItems.ForEach(i => i.SetPurchaseAttemptCallback(callback));

    public override void SetPurchaseSuccessCallback(Action? callback) => _shopItems.ForEach(i => i.SetPurchaseSuccessCallback(callback));

    public override void SetPurchaseFailedCallback(Action? callback) => _shopItems.ForEach(i => i.SetPurchaseFailedCallback(callback));

    public override void SetPurchaseDeferredCallback(Action? callback) => _shopItems.ForEach(i => i.SetPurchaseDeferredCallback(callback));

    public override void SendViewPromoAnalytic(string source) => _shopItems.ForEach(i => i.SendViewPromoAnalytic(source));
}
