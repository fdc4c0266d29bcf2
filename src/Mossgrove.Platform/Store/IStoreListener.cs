namespace Mossgrove.Platform;

/// <summary>The game's side of the store. Every answer arrives on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IPurchaseStore store);

    void OnInitializeFailed(InitializationFailureReason reason, string message);

    /// <summary>A charged purchase; until the answer is Complete the store reports it again at the next start.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product, string transactionId);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failure);

    /// <summary>The payment waits for the player's bank or parent; the purchase is reported once it clears.</summary>
    void OnDeferredPurchase(StoreProduct product);
}
