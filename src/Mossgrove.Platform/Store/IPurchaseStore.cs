namespace Mossgrove.Platform;

/// <summary>The store the purchase manager sells through.</summary>
public interface IPurchaseStore
{
    /// <summary>The store's name as analytics knows it ("GooglePlay", "LocalStore").</summary>
    string StoreName { get; }

    /// <summary>Null until initialisation succeeded.</summary>
    IReadOnlyList<StoreProduct>? Products { get; }

    /// <summary>Starts the store with the shipped catalogue; the answer comes through the listener. May throw when the store is unavailable.</summary>
    void Initialize(IReadOnlyList<CatalogItem> catalogue, IStoreListener listener);

    void InitiatePurchase(string productId);

    /// <summary>Acknowledges a purchase that was answered Pending.</summary>
    void ConfirmPendingPurchase(string productId);
}
