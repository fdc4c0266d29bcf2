/*
 * Keeps what a buy widget and its owner share: the product ID, the analytics context, an active
 * switch and the callbacks. The owner fills these in through the setters, and the purchase flow of
 * a subclass such as IAPShopItem invokes the callbacks later. The setters are virtual so that a
 * group widget can hand them to its children instead of storing them. The base Awake installs the
 * default one-time callback, so an owner's override of it has to come afterwards.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Shop;

/// <summary>
/// A buy widget bound to one store product: its analytics context, whether its owner may show it, and the
/// callbacks by which it tells its owner of an attempt, a success, a failure or a deferral.
/// </summary>
public abstract class IAPShopItemBase : SceneActor
{
    public string ProductID = "";
    protected string _analyticsItemType = "";
    protected string _analyticsItemName = "";
    protected string _analyticsSubsource = "";
    protected string _analyticsDetails = "";
    protected string _analyticsGameLocation = "mainGame";
    protected bool _isProductActive = true;
    /// <summary>
    /// Called by IAPShopItem.OnPurchaseSuccess with the ProductID, after the success callback and
    /// only for a one-time product.
    /// </summary>
    protected Action<string>? _oneTimePurchaseCallback;
    protected Action? _purchaseAttemptCallback, _purchaseSuccessCallback, _purchaseFailedCallback, _purchaseDeferredCallback;

    public RectBox Rect => Node.GetComponent<RectBox>()!;

    public abstract bool OneTimePurchase { get; set; }

    /// <summary>
    /// The field is just the owner's switch; PremiumPassIAPShopItem's getter adds season pass and
    /// ad conditions, so the property can be false while the field is true.
    /// </summary>
    public virtual bool IsProductActive
    {
        get => _isProductActive;
        set => _isProductActive = value;
    }

    /// <summary>
    /// Null marks a single widget; MultiIAPShopItem.CopyInternalsFrom relies on this to recognise a
    /// group.
    /// </summary>
    public virtual List<IAPShopItem>? ShopItems => null;

    protected override void Awake() => ResetOneTimePurchaseCallback();

    protected override void OnDestroy() => _purchaseSuccessCallback = null;

    public virtual void SetIAPAnalytics(string itemType, string itemName, string source, string subsource)
    {
        // A null or empty argument keeps the earlier value, so a caller can change the subsource
        // alone.
        if (!string.IsNullOrEmpty(itemType))
            _analyticsItemType = itemType;
        if (!string.IsNullOrEmpty(itemName))
            _analyticsItemName = itemName;
        if (!string.IsNullOrEmpty(subsource))
            _analyticsSubsource = subsource;
    }

    public virtual void CopyInternalsFrom(IAPShopItemBase? other)
    {
        if (other is null)
            return;
        SetPurchaseAttemptCallback(other._purchaseAttemptCallback);
        SetPurchaseSuccessCallback(other._purchaseSuccessCallback);
        SetPurchaseFailedCallback(other._purchaseFailedCallback);
        SetPurchaseDeferredCallback(other._purchaseDeferredCallback);
        // Takes the field, not the property, whose getter may mix in the other widget's own
        // conditions. ProductID, analytics and the one-time callback are not copied.
        _isProductActive = other._isProductActive;
    }

    public virtual void OverrideOneTimePurchaseCallback(Action<string>? callback) => _oneTimePurchaseCallback = callback;

    /// <summary>By default a one-time product is remembered by the progression owner under "ONE_TIME_PURCHASES".</summary>
    public virtual void ResetOneTimePurchaseCallback() =>
        _oneTimePurchaseCallback = id => (ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null)?.AddOneTimePurchase(id);

    public virtual void SetPurchaseAttemptCallback(Action? callback) => _purchaseAttemptCallback = callback;

    public virtual void SetPurchaseSuccessCallback(Action? callback) => _purchaseSuccessCallback = callback;

    public virtual void SetPurchaseFailedCallback(Action? callback) => _purchaseFailedCallback = callback;

    public virtual void SetPurchaseDeferredCallback(Action? callback) => _purchaseDeferredCallback = callback;

    public virtual void SendViewPromoAnalytic(string source) => AnalyticsManager.Instance?.SendPromoEventSeen(source, ProductID, "");

    public TransactionAnalyticsData GetAnalyticsData() => new()
    {
        ItemType = _analyticsItemType,
        ItemName = _analyticsItemName,
        Subsource = _analyticsSubsource,
        Details = _analyticsDetails,
        GameLocation = _analyticsGameLocation,
    };
}
