using Mossgrove.Core;
using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The game's one connection to the store. It starts the store with the shipped catalogue, starts purchases with
/// their status dialogs and analytics, records each reported purchase's payouts before acknowledging it, and
/// credits them one transaction at a time from its per-frame step, so a charged purchase is paid also after the
/// app stopped half way.
/// </summary>
public abstract partial class IAPManager : SceneActorSingleton<IAPManager>, IStoreListener
{
    private IPurchaseStore? _storeController;
    private bool _isInitialized;
    private Action? _onInitialize;
    private readonly Dictionary<string, PurchaseCallbacks> _callbacks = new();
    private bool _hasTransactionInProgress;

    public bool IsInitialized => _isInitialized;

    public Action? OnInitialize
    {
        get => _onInitialize;
        set => _onInitialize = value;
    }

    /// <summary>Held from a purchase start until the store answers or defers it; the popup queue waits meanwhile.</summary>
    public bool HasTransactionInProgress => _hasTransactionInProgress;

    /// <summary>The store the manager sells through; the boot's store unless a test replaces it first.</summary>
    protected virtual IPurchaseStore Store => BootServices.Purchases;

    public virtual void Initialize()
    {
        if (_storeController is not null)
            return;
        try
        {
            InitializePurchasing();
        }
        catch (Exception e)
        {
            LogError("An error occurred initializing Engine Gaming Services:\n" + e);
        }
    }

    private void InitializePurchasing()
    {
        if (_isInitialized)
            return;
        LogLine("Configuring IAP");
        var catalogue = IAPProductCatalog.LoadDefault();
        if (catalogue.Count == 0)
        {
            LogError("IAP Catalog empty");
        }
        else
        {
            LogLine("Populating IAP Catalog");
            var empty = catalogue.Count(c => string.IsNullOrEmpty(c.Id));
            LogLine($"Products in IAP Catalog: {catalogue.Count - empty}|0|{empty}");
        }
        LogLine("Initializing IAP");
        Store.Initialize(catalogue, this);
    }

    public void OnInitialized(IPurchaseStore? store)
    {
        if (store is null)
        {
            LogLine("Store Controller is null!");
            return;
        }
        _storeController = store;
        _isInitialized = true;
        _onInitialize?.Invoke();
        LogLine("Initialized IAP on Android");
        if (store.Products is not { } products)
        {
            LogLine("Store Controller Products are null!");
            return;
        }
        var empty = products.Count(p => string.IsNullOrEmpty(p.Id));
        LogLine($"Products in Store Controller: {products.Count - empty}|0|{empty}");
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string message) =>
        LogError("Purchasing failed to initialize. Reason: " + reason + "\nMessage: " + message);

    public StoreProduct? GetProduct(string productID) =>
        _storeController?.Products is { } products && !string.IsNullOrEmpty(productID) ? products.FirstOrDefault(p => p.Id == productID) : null;

    /// <summary>Zero in the player's currency with each digit a dash: a price not yet known.</summary>
    public string GetNoPriceString() => FormatPrice(0).Replace("0", "-", StringComparison.Ordinal);

    /// <summary>The catalogue's prices are dollars; the game runs without the machine's culture data, so the form is fixed.</summary>
    public string FormatPrice(decimal inputPrice) => LocalPurchaseStore.FormatPrice(inputPrice);

    /// <summary>The store restores nothing: every product is consumed when it is paid out.</summary>
    public void RestorePurchases()
    {
    }

    public void ConfirmPendingPurchase(string productID)
    {
        LogError("[OBSOLETE] Confirm pending purchase for " + productID);
        _storeController?.ConfirmPendingPurchase(productID);
    }

    public decimal TotalSpendFromProducts(List<IAPCompletedTransactionData> completed)
    {
        var catalogue = IAPProductCatalog.LoadDefault();
        return completed.Sum(entry => catalogue.Where(c => c.Id == entry.ProductID).Sum(c => c.GooglePrice * entry.Quantity));
    }

    protected override void Update()
    {
        if (_isInitialized && !_processingPayout && IAPUnprocessedTransactionSaveData.Instance.HasUnprocessedTransactionData() && NextTransaction() is { } next)
            ProcessPayouts(next).Forget();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _onInitialize = null;
        _callbacks.Clear();
    }

    protected void LogLine(string text) => Write(DebugLogger.LogLevel.LOG, text);

    protected void LogError(string text) => Write(DebugLogger.LogLevel.ERROR, text);

    private void Write(DebugLogger.LogLevel level, string text)
    {
        if (DebugLogger.Instance is { } logger)
            logger.UpdateDebugText(DebugLogger.DebugLogType.IAP, level, Node.Name, text);
        else if (level == DebugLogger.LogLevel.ERROR)
            Log.Error($"[{Node.Name}] {text}");
        else
            Log.Info($"[{Node.Name}] {text}");
    }

    private static void QueueDialog(IAPDialogsController.IAPPageType page) => IAPDialogsController.QueueDialog(page);
}
