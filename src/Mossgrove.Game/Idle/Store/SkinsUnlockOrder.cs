using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The store's items in the order they are offered; a slot takes the first one not yet owned.</summary>
public sealed class SkinsUnlockOrder : SceneActor
{
    private static SkinsUnlockOrder? _instance;

    static SkinsUnlockOrder() => Statics.Register(() => _instance = null);

    public static SkinsUnlockOrder? Instance => _instance != null ? _instance : null;

    public List<Purchaseable> PurchaseableOrder = new();

    /// <summary>Authoring aid: when set, the order is rebuilt from the items' places in the scene as the store wakes.</summary>
    public bool _refreshOrder;

    /// <summary>Ties the skin items to their skins, which the map binds only as it wakes.</summary>
    public Action<SkinsUnlockOrder>? Bind;

    protected override void Awake()
    {
        _instance = this;
        if (_refreshOrder)
        {
            // A stable sort, so items that share a place keep their authored order.
            PurchaseableOrder = PurchaseableOrder.Order(Comparer<Purchaseable>.Create(ComparePurchasables)).ToList();
            _refreshOrder = false;
        }
        Bind?.Invoke(this);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public List<Purchaseable> GetUnlockOrder() => new(PurchaseableOrder);

    public SkinPurchaseable? GetSkinPurchaseable(Skin skin) =>
        PurchaseableOrder.OfType<SkinPurchaseable>().FirstOrDefault(p => ReferenceEquals(p.Skin, skin));

    /// <summary>Orders two items as they stand among their siblings.</summary>
    public static int ComparePurchasables(Purchaseable a, Purchaseable b) => a.Node.SiblingIndex.CompareTo(b.Node.SiblingIndex);
}
