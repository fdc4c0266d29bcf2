using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;
using Page = Mossgrove.UI.IAPDialogsController.IAPPageType;

namespace Mossgrove.Shop;

public abstract partial class IAPManager
{
    /// <summary>
    /// Starts a purchase. A refusal at the start (no internet, store not ready, product unknown or not for sale)
    /// answers <paramref name="onFailure"/> at once, so the caller's button comes back. The callbacks belong to
    /// this product only and are dropped once it succeeds or fails.
    /// </summary>
    public void PurchaseProduct(string selectedProductID, Action? onSuccess, Action? onFailure, Action? onDeferred, TransactionAnalyticsData? analyticsData)
    {
        if (!BootServices.Connectivity.IsNetworkReachable)
        {
            QueueDialog(Page.NoInternet);
            LogLine("No internet");
            PurchaseCallbacks.Invoke(onFailure);
            return;
        }
        if (!_isInitialized)
        {
            QueueDialog(Page.NotInitialized);
            LogError("Purchase failed, purchasing not initialized");
            PurchaseCallbacks.Invoke(onFailure);
            return;
        }
        var product = GetProduct(selectedProductID);
        if (product is null || !product.AvailableToPurchase)
        {
            LogError($"Purchase failed, product not available: {selectedProductID}|{product is null}|{product?.AvailableToPurchase ?? false}");
            if (product is null)
                QueueDialog(Page.Failed);
            PurchaseCallbacks.Invoke(onFailure);
            return;
        }
        _callbacks[selectedProductID] = new PurchaseCallbacks(onSuccess, onFailure, onDeferred);
        QueueDialog(Page.Connecting);
        _hasTransactionInProgress = true;
        IAPUnprocessedTransactionSaveData.Instance.AddPendingTransactionInformation(selectedProductID, analyticsData);
        _storeController!.InitiatePurchase(selectedProductID);
        LogLine("Purchasing IAP product: <color=orange>" + selectedProductID + "</color>");
    }

    /// <summary>The store acknowledges only once this answers, and the transaction is on disk by then.</summary>
    public virtual PurchaseProcessingResult ProcessPurchase(StoreProduct product, string transactionId)
    {
        ReportPurchase(product, transactionId);
        ClearIAPAnalytics();
        IAPUnprocessedTransactionSaveData.Instance.AddTransactionData(product.Id, product.Payouts);
        if (!_processingPayout && NextTransaction() is { } next)
            ProcessPayouts(next).Forget();
        LogLine("<color=green>Process purchase complete</color>");
        IAPDialogsController.NoteCompletedPurchase(product.Id);
        QueueDialog(Page.Success);
        _hasTransactionInProgress = false;
        if (_callbacks.Remove(product.Id, out var callbacks))
            PurchaseCallbacks.Invoke(callbacks.OnSuccess);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>The store reports the purchase once the payment clears; until then nothing waits on it.</summary>
    public void OnDeferredPurchase(StoreProduct product)
    {
        LogLine("Deferred Purchase on Android");
        if (IAPDialogsController.Instance is not null)
            QueueDialog(Page.Deferred);
        _hasTransactionInProgress = false;
        if (_callbacks.TryGetValue(product.Id, out var callbacks))
            PurchaseCallbacks.Invoke(callbacks.OnDeferred);
    }

    public virtual void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failure)
    {
        ClearIAPAnalytics();
        IAPUnprocessedTransactionSaveData.Instance.RemovePendingTransactionInformation(product.Id);
        // A player who said no is told the purchase was cancelled, not that it failed.
        QueueDialog(failure.Reason == PurchaseFailureReason.Cancelled ? Page.Cancelled : Page.Failed);
        _hasTransactionInProgress = false;
        if (_callbacks.Remove(product.Id, out var callbacks))
            PurchaseCallbacks.Invoke(callbacks.OnFailure);
        if (product.FirstPayout is { Type: PayoutType.Other } first)
            ProcessEventIAP(product.Id, first, false);
        LogError($"Purchase failed for product {product.Metadata.LocalizedTitle} ({product.Id}).\nReason: {failure.Reason}\nMessage: {failure.Message}");
    }

    /// <summary>Reports a store purchase to analytics and attribution, and switches interstitials off for good.</summary>
    protected virtual void ReportPurchase(StoreProduct product, string transactionId)
    {
    }
}
