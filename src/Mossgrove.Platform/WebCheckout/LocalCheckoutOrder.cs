namespace Mossgrove.Platform;

/// <summary>What became of an order on the local checkout page.</summary>
public enum LocalCheckoutState
{
    Open,
    Paid,
    Cancelled,
    Declined,
}

/// <summary>One order of the local checkout endpoints, as they keep it.</summary>
public sealed class LocalCheckoutOrder
{
    public string TransactionId { get; set; } = "";
    public string OrderNumber { get; set; } = "";
    public string UserId { get; set; } = "";
    public string ProductId { get; set; } = "";
    public string ItemName { get; set; } = "";
    public int PriceCents { get; set; }
    public string Currency { get; set; } = "";
    public string DeepLinkRoot { get; set; } = "";
    public string DeepLinkDestination { get; set; } = "";
    public LocalCheckoutState State { get; set; }
    public DateTime CreatedAt { get; set; }

    /// <summary>The price as the page shows it ("1.99 USD").</summary>
    public string PriceText => (PriceCents / 100m).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " " + Currency;
}
