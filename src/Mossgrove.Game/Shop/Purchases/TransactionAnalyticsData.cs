namespace Mossgrove.Shop;

/// <summary>The analytics context of one purchase, from the button that started it to the credit of its payouts.</summary>
public sealed class TransactionAnalyticsData
{
    public string? ItemType { get; set; }

    public string? ItemName { get; set; }

    public string? Source { get; set; }

    public string? Subsource { get; set; }

    public string? Details { get; set; }

    public string? GameLocation { get; set; }

    /// <summary>Universal sortable time ("u", invariant culture) after which a pending record is dropped.</summary>
    public string? PendingTransactionExpirationTimeUTC { get; set; }

    public override string ToString() =>
        $"ItemType: {ItemType}, ItemName: {ItemName}, Source: {Source}, Subsource: {Subsource}, Details: {Details}, GameLocation: {GameLocation}, " +
        $"PendingTransactionExpirationTimeUTC: {PendingTransactionExpirationTimeUTC}";
}
