/*
 * Ties a product id to its payout flags and analytics; the constructor turns a missing payout list
 * into an empty one.
 */
using Newtonsoft.Json;

namespace Mossgrove.Shop;

/// <summary>A purchased transaction whose payouts are not all credited yet.</summary>
public sealed class IAPUnprocessedTransactionData
{
    [JsonConstructor]
    public IAPUnprocessedTransactionData(string productID, List<PayoutStatusData>? payoutStatusData, TransactionAnalyticsData? analyticsData)
    {
        ProductID = productID;
        PayoutStatusData = payoutStatusData ?? new();
        PurchaseAnalyticsData = analyticsData;
    }

    public string ProductID { get; set; }

    public List<PayoutStatusData> PayoutStatusData { get; set; }

    /// <summary>
    /// Stored as "AnalyticsData"; with another name, the analytics in existing saves would go
    /// unread.
    /// </summary>
    [JsonProperty("AnalyticsData")]
    public TransactionAnalyticsData? PurchaseAnalyticsData { get; set; }

    public override string ToString() => $"{ProductID}: Payouts Count: {PayoutStatusData.Count}";
}
