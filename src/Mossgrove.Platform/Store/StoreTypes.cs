using Newtonsoft.Json;

namespace Mossgrove.Platform;

public enum PayoutType
{
    Other = 0,
    Currency = 1,
    Item = 2,
    Resource = 3,
}

/// <summary>One thing a product gives: the game reads the subtype to know what, and the quantity to know how much.</summary>
public sealed class PayoutDefinition
{
    public PayoutDefinition()
    {
    }

    public PayoutDefinition(PayoutType type, string subtype, double quantity, string data = "")
    {
        Type = type;
        Subtype = subtype;
        Quantity = quantity;
        Data = data;
    }

    public PayoutType Type { get; set; }

    public string TypeString => Type.ToString();

    public string Subtype { get; set; } = "";

    public double Quantity { get; set; }

    public string Data { get; set; } = "";
}

/// <summary>A product as it ships in the catalogue: its id, its payouts in order and its store price.</summary>
public sealed class CatalogItem
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("description")]
    public string Description { get; set; } = "";

    /// <summary>The price in the store's currency, which the local store also shows.</summary>
    [JsonProperty("googlePrice")]
    public decimal GooglePrice { get; set; }

    /// <summary>The product's picture (a sprite name); the store itself ignores it.</summary>
    [JsonProperty("picture")]
    public string Picture { get; set; } = "";

    [JsonProperty("payouts")]
    public List<CatalogPayout> Payouts { get; set; } = new();

    public List<PayoutDefinition> PayoutDefinitions() =>
        Payouts.Select(p => new PayoutDefinition(Enum.TryParse<PayoutType>(p.Type, out var t) ? t : PayoutType.Other, p.Subtype, p.Quantity, p.Data)).ToList();
}

public sealed class CatalogPayout
{
    [JsonProperty("type")]
    public string Type { get; set; } = "Currency";

    [JsonProperty("subtype")]
    public string Subtype { get; set; } = "";

    [JsonProperty("quantity")]
    public double Quantity { get; set; }

    [JsonProperty("data")]
    public string Data { get; set; } = "";
}

public sealed class ProductMetadata
{
    public string LocalizedTitle { get; init; } = "";

    public string LocalizedDescription { get; init; } = "";

    public string LocalizedPriceString { get; init; } = "";

    public decimal LocalizedPrice { get; init; }

    public string IsoCurrencyCode { get; init; } = "";
}

/// <summary>A product the store sells, with what it tells of it and the transaction of its last purchase.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string id, IReadOnlyList<PayoutDefinition> payouts, ProductMetadata metadata, bool availableToPurchase = true)
    {
        Id = id;
        Payouts = payouts;
        Metadata = metadata;
        AvailableToPurchase = availableToPurchase;
    }

    public string Id { get; }

    public IReadOnlyList<PayoutDefinition> Payouts { get; }

    public PayoutDefinition? FirstPayout => Payouts.Count > 0 ? Payouts[0] : null;

    public ProductMetadata Metadata { get; }

    public bool AvailableToPurchase { get; set; }

    public string? TransactionId { get; set; }
}

public enum PurchaseFailureReason
{
    StoreUnavailable,
    Cancelled,
    Declined,
    ProductUnavailable,
    AlreadyPending,
    Unknown,
}

public sealed record PurchaseFailureDescription(string ProductId, PurchaseFailureReason Reason, string Message);

public enum InitializationFailureReason
{
    StoreUnavailable,
    NoProductsAvailable,
}

/// <summary>What the game answers to a reported purchase: Complete acknowledges it, Pending asks the store to report it again.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
