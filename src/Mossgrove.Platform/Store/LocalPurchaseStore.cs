using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// The desktop's store: no money changes hands. Each purchase is put to the player on a confirmation sheet that
/// the game supplies (<see cref="AskPlayer"/>), which can buy, cancel, fail or defer it. Bought and deferred
/// purchases stay in the ledger until the game acknowledges them and are reported again at the next start;
/// a deferred payment has cleared by then. Each call is recorded in "services/store.jsonl".
/// </summary>
public sealed class LocalPurchaseStore(JsonLinesFile record) : LocalService(record), IPurchaseStore
{
    private IStoreListener? _listener;
    private StoreLedger? _ledger;
    private List<StoreProduct>? _products;
    private bool _asking;

    public string StoreName => "LocalStore";

    /// <summary>Shows the sheet for one product and answers the player's choice; without one every purchase fails.</summary>
    public Func<StoreProduct, Task<TestPurchaseChoice>>? AskPlayer { get; set; }

    public IReadOnlyList<StoreProduct>? Products => _products;

    /// <summary>Purchases charged or deferred and not yet acknowledged by the game.</summary>
    public IReadOnlyList<StoreLedger.Entry> Unacknowledged => _ledger?.Entries ?? (IReadOnlyList<StoreLedger.Entry>)Array.Empty<StoreLedger.Entry>();

    public void Initialize(IReadOnlyList<CatalogItem> catalogue, IStoreListener listener)
    {
        ThrowIfFailing();
        Record.Append("initialize", new Dictionary<string, object?> { ["products"] = catalogue.Count });
        _listener = listener;
        _ledger = new StoreLedger(World.HasCurrent ? World.Current.Files : null);
        StartAsync(catalogue).Forget();
    }

    private async Task StartAsync(IReadOnlyList<CatalogItem> catalogue)
    {
        await GameTask.NextFrame();
        if (catalogue.Count == 0)
        {
            _listener!.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "The catalogue holds no products");
            return;
        }
        _products = catalogue.Where(c => c.Id.Length > 0).Select(Product).ToList();
        _listener!.OnInitialized(this);
        foreach (var entry in _ledger!.Entries.ToList())
            Deliver(entry);
    }

    private static StoreProduct Product(CatalogItem item) => new(item.Id, item.PayoutDefinitions(), new ProductMetadata
    {
        LocalizedTitle = item.Title,
        LocalizedDescription = item.Description,
        LocalizedPrice = item.GooglePrice,
        LocalizedPriceString = FormatPrice(item.GooglePrice),
        IsoCurrencyCode = "USD",
    });

    /// <summary>Dollars as the store shows them ("$1,234.99"), whatever the machine's language.</summary>
    public static string FormatPrice(decimal price) => "$" + price.ToString("#,0.00", CultureInfo.InvariantCulture);

    public void InitiatePurchase(string productId) => PurchaseAsync(productId).Forget();

    private async Task PurchaseAsync(string productId)
    {
        Record.Append("purchase", new Dictionary<string, object?> { ["product"] = productId });
        var product = _products?.FirstOrDefault(p => p.Id == productId);
        if (product is null || _listener is null)
        {
            await GameTask.NextFrame();
            if (_listener is not null)
                _listener.OnPurchaseFailed(product ?? new StoreProduct(productId, Array.Empty<PayoutDefinition>(), new ProductMetadata()),
                    new PurchaseFailureDescription(productId, PurchaseFailureReason.ProductUnavailable, "The store does not sell this product"));
            return;
        }
        if (_asking || AskPlayer is null)
        {
            await GameTask.NextFrame();
            var reason = _asking ? PurchaseFailureReason.AlreadyPending : PurchaseFailureReason.StoreUnavailable;
            _listener.OnPurchaseFailed(product, new PurchaseFailureDescription(productId, reason,
                _asking ? "Another purchase is waiting for the player" : "The store cannot ask the player"));
            return;
        }
        _asking = true;
        TestPurchaseChoice choice;
        try
        {
            choice = await AskPlayer(product);
        }
        finally
        {
            _asking = false;
        }
        Record.Append("choice", new Dictionary<string, object?> { ["product"] = productId, ["choice"] = choice.ToString() });
        switch (choice)
        {
            case TestPurchaseChoice.Buy:
                // Booked before the game hears of it: a stop now leaves a purchase to report at the next start.
                var entry = _ledger!.Add(productId, false, Clock.UtcNow);
                await GameTask.NextFrame();
                Deliver(entry);
                break;
            case TestPurchaseChoice.Defer:
                _ledger!.Add(productId, true, Clock.UtcNow);
                _listener.OnDeferredPurchase(product);
                break;
            case TestPurchaseChoice.Cancel:
                _listener.OnPurchaseFailed(product, new PurchaseFailureDescription(productId, PurchaseFailureReason.Cancelled, "The player cancelled the purchase"));
                break;
            default:
                _listener.OnPurchaseFailed(product, new PurchaseFailureDescription(productId, PurchaseFailureReason.Declined, "The test payment was declined"));
                break;
        }
    }

    private void Deliver(StoreLedger.Entry entry)
    {
        if (_products?.FirstOrDefault(p => p.Id == entry.ProductId) is not { } product || _listener is null || !_ledger!.Entries.Contains(entry))
            return;
        product.TransactionId = entry.TransactionId;
        Record.Append("deliver", new Dictionary<string, object?> { ["product"] = entry.ProductId, ["transaction"] = entry.TransactionId });
        if (_listener.ProcessPurchase(product, entry.TransactionId) == PurchaseProcessingResult.Complete)
            _ledger.Remove(entry);
    }

    public void ConfirmPendingPurchase(string productId)
    {
        if (_ledger?.Entries.FirstOrDefault(e => e.ProductId == productId && !e.Deferred) is { } entry)
            _ledger.Remove(entry);
    }
}
