namespace Mossgrove.Shop;

/// <summary>The answer of every checkout endpoint.</summary>
public sealed class CloudCodeResult
{
    /// <summary>The outcome word ("SUCCESS", "PENDING", "NO_ACTIVE_TRANSACTION", "CANCELED", ...), compared upper-cased.</summary>
    public string? result { get; set; }

    public string? storeUrl { get; set; }

    public string? transactionId { get; set; }

    public string? orderNumber { get; set; }
}
