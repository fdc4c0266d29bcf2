namespace Mossgrove.Shop;

/// <summary>One started web order, kept as pending from the moment its checkout link was made until its outcome is known.</summary>
public sealed class WebPaymentPacket
{
    /// <summary>The order's own id (32 hexadecimal digits), sent to the provider as "deep_link_dst".</summary>
    public string? localHash { get; set; }

    public string? iApProductId { get; set; }

    /// <summary>The provider's transaction token: the key of validation, consumption and the callbacks.</summary>
    public string? TransactionToken { get; set; }

    public string? IconImage { get; set; }

    /// <summary>The shop item's purchase analytics record as JSON.</summary>
    public string? AnayicJson { get; set; }

    public string? DeviceStoreTransactionToken { get; set; }

    public DateTime CreatedAt { get; set; }
}

/// <summary>The pending web orders, in the order they were added.</summary>
public sealed class WebPaymentPacketList
{
    public List<WebPaymentPacket>? Transactions { get; set; } = new();
}
