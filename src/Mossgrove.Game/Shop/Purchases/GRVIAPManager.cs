using Mossgrove.Analytics;
using Mossgrove.Events2;
using Mossgrove.Platform;

namespace Mossgrove.Shop;

/// <summary>The game's purchase manager: season-token payouts and the purchase analytics.</summary>
public class GRVIAPManager : IAPManager
{
    public override bool ProcessGameSpecificPayout(PayoutDefinition payout, IAPUnprocessedTransactionData transactionData)
    {
        if (payout.Subtype != GRVIAPProductSubtypes.SUBTYPE_SEASON_TOKENS || !CanPayoutNow(payout))
            return false;
        var count = (int)payout.Quantity;
        TokensManager.Instance!.AddTokens(count, "iap", "");
        QueueReward(REWARD_CURRENCY_3, count);
        return true;
    }

    /// <summary>
    /// Season tokens wait, unpaid, until the scheduled events have loaded their runs and a season collection runs to
    /// take them: a purchase resumed at boot would otherwise be paid into nothing and marked paid.
    /// </summary>
    protected override bool CanPayoutNow(PayoutDefinition payout) =>
        payout.Subtype != GRVIAPProductSubtypes.SUBTYPE_SEASON_TOKENS
        || (EventInitialization.Ready && TokensManager.Instance?.GetRunningEvent() is { Data: not null });

    protected override void ReportPurchase(StoreProduct product, string transactionId)
    {
        var record = IAPUnprocessedTransactionSaveData.Instance.GetPendingTransactionAnalyticsData(product.Id) ?? new TransactionAnalyticsData
        {
            ItemType = "offer",
            ItemName = product.Id,
            Source = GetAnalyticsSource(null, true),
            Subsource = "subsource",
        };
        SendIAPPurchaseAnalytics(record, product, transactionId);
        var metadata = product.Metadata;
        try
        {
            AnalyticsServices.Attribution.SendRevenue(metadata.IsoCurrencyCode, (double)metadata.LocalizedPrice, product.Id, metadata.LocalizedTitle, "", 1,
                metadata.LocalizedPrice);
        }
        catch (Exception e)
        {
            // A report that does not arrive must not hold back the purchase it reports.
            LogError("The purchase's revenue was not reported: " + e.Message);
        }
        EngineAdsBase.DisableInterstitialsBecauseIAP();
    }

    public virtual void SendIAPPurchaseFailedAnalytics(TransactionAnalyticsData analyticsData, StoreProduct product, string failureReason) =>
        AnalyticsManager.Instance?.SendIAPPurchaseFailedEvent(analyticsData.ItemType ?? "", analyticsData.ItemName ?? "", 1,
            (float)product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode, "", "", failureReason);

    public virtual void SendIAPPurchaseAnalytics(TransactionAnalyticsData analyticsData, StoreProduct product, string transactionId) =>
        AnalyticsManager.Instance?.SendIAPPurchaseEvent(analyticsData.ItemType ?? "", analyticsData.ItemName ?? "", 1,
            (float)product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode, transactionId, "", true, analyticsData.Source ?? "",
            analyticsData.Subsource ?? "", analyticsData.Details ?? "", "", "", "", "");

    /// <summary>For the season pass, the running pass's analytics id; no season pass runs yet, so there is none.</summary>
    public string? GetPurchaseDetails(string productID) => null;
}
