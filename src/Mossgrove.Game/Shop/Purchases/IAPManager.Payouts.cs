using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Match3;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public abstract partial class IAPManager
{
    /// <summary>How long a transaction with a payout that could not be credited waits before it is tried again.</summary>
    public const double RETRY_PAUSE_SECONDS = 2;

    private bool _processingPayout;

    // Transactions set aside until a real time: later ones are paid meanwhile, so one stuck payout blocks nothing.
    private readonly Dictionary<IAPUnprocessedTransactionData, double> _retryAt = new();
    private readonly HashSet<string> _reportedUnpaid = new();

    public bool IsProcessingPayout => _processingPayout;

    /// <summary>The oldest transaction that is not waiting for its retry.</summary>
    private IAPUnprocessedTransactionData? NextTransaction()
    {
        var now = Clock.RealTime;
        foreach (var transaction in IAPUnprocessedTransactionSaveData.Instance.TransactionDataList)
        {
            if (!_retryAt.TryGetValue(transaction, out var at) || at <= now)
                return transaction;
        }
        return null;
    }

    /// <summary>One run over one transaction; it always ends with the busy flag cleared, and a failure waits and is retried.</summary>
    private async Task ProcessPayouts(IAPUnprocessedTransactionData transactionData)
    {
        _processingPayout = true;
        _retryAt.Remove(transactionData);
        try
        {
            if (transactionData.PurchaseAnalyticsData is { } a)
                SetIAPAnalytics(a.ItemType, a.ItemName, a.Source, a.Subsource, a.Details, a.GameLocation);
            await WaitForCloudService();
            var id = transactionData.ProductID;
            LogLine("Processing payouts for " + id);
            var product = GetProduct(id);
            var anyPaid = false;
            if (product is not null)
            {
                var allPaid = true;
                foreach (var status in transactionData.PayoutStatusData.Where(s => !s.PaidOut && s.Payout is not null).ToList())
                {
                    if (!CreditPayout(id, status.Payout!, transactionData))
                    {
                        allPaid = false;
                        continue;
                    }
                    IAPUnprocessedTransactionSaveData.Instance.MarkPayoutDone(status);
                    anyPaid = true;
                }
                if (allPaid)
                    Complete(transactionData);
                else
                    _retryAt[transactionData] = Clock.RealTime + RETRY_PAUSE_SECONDS;
            }
            else
            {
                LogLine("Product " + id + " not in catalog, it will not be paid out");
                Complete(transactionData);
            }
            PowerupManager.Instance?.OnIAPUpdateUI();
            IAPDialogsController.Instance?.UpdateStoreHUD?.Invoke(id);
            LogLine("<color=green>Process payouts complete for: </color>" + id);
            if (CloudServiceHandler.HasInstance && (anyPaid || product is null))
                await ProgressionHandler.SaveProgressNow();
        }
        catch (OperationCanceledException)
        {
            // The game is closing under the wait; the transaction stays stored unpaid and the next start pays it.
            LogLine($"The payout of {transactionData.ProductID} waits for the next start");
        }
        catch (Exception e)
        {
            LogError($"The payout of {transactionData.ProductID} stopped and will be tried again: {e}");
            _retryAt[transactionData] = Clock.RealTime + RETRY_PAUSE_SECONDS;
        }
        finally
        {
            ClearIAPAnalytics();
            _processingPayout = false;
        }
    }

    private static void Complete(IAPUnprocessedTransactionData transaction)
    {
        IAPCompletedTransactionSaveData.Instance.AddTransactionData(transaction.ProductID);
        IAPUnprocessedTransactionSaveData.Instance.RemoveTransactionData(transaction);
    }

    private async Task WaitForCloudService()
    {
        if (!CloudServiceHandler.HasInstance || CloudServiceHandler.Instance!.Initialized)
            return;
        LogLine("Waiting for cloud save to connect " + LocalTime());
        while (CloudServiceHandler.HasInstance && !CloudServiceHandler.Instance!.Initialized)
            await GameTask.RealDelay(0.05f);
        LogLine("Cloud save connected " + LocalTime());
    }

    private static string LocalTime() => Clock.UtcNow.ToLocalTime().ToString("hh:mm:ss tt", CultureInfo.InvariantCulture);

    /// <summary>True when the payout was credited. A payout nobody accepts stays unpaid and is reported once per run.</summary>
    private bool CreditPayout(string productId, PayoutDefinition payout, IAPUnprocessedTransactionData transaction)
    {
        if (CreditBySubtype(productId, payout))
            return true;
        if (payout.Type == PayoutType.Other)
            return ProcessEventIAP(productId, payout, true);
        if (!CanPayoutNow(payout))
            return false;
        if (ProcessGameSpecificPayout(payout, transaction))
            return true;
        if (_reportedUnpaid.Add(productId + "|" + payout.Subtype))
            LogError("Unable to parse payout " + payout.Subtype);
        return false;
    }

    /// <summary>False while the payout's receiver is not running; the payout then waits, unpaid and unreported.</summary>
    protected virtual bool CanPayoutNow(PayoutDefinition payout) => true;

    public virtual bool ProcessEventIAP(string productID, PayoutDefinition payout, bool success)
    {
        if (EventManager.Instance is not { IsInitialized: true } events)
            return false;
        events.SaveIAPResults(payout.Subtype, success, productID);
        return true;
    }

    public abstract bool ProcessGameSpecificPayout(PayoutDefinition payout, IAPUnprocessedTransactionData transactionData);

    private static (int Powerups, int Boosters) LibrarySizes()
    {
        var library = GameModeSettings.GetFirstBoosterAndPowerupGameModeSettings();
        return (library?.PowerupLibrary.Count ?? 0, library?.BoosterLibrary.Count ?? 0);
    }
}
