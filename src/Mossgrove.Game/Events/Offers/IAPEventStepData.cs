namespace Mossgrove.Events;

/// <summary>One offer step of a sale or a treasure chain: a store product, or "FREE" for a gift, with its rewards.</summary>
public sealed class IAPEventStepData : BaseEventStepData
{
    public const string FREEPRODUCTID = "FREE";

    public string ProductID = FREEPRODUCTID;
    public bool IsVideoAd;
    public string AnalyticsItemType = "";
    public string AnalyticsItemName = "";

    public override bool IsFreeReward => ProductID == FREEPRODUCTID;

    /// <summary>
    /// The base check, then the product: none is an error, "FREE" needs nothing more, and a paid step's product must be
    /// in the store's catalogue (<paramref name="optionalData"/>[0], a bool; only the treasure chain passes it).
    /// </summary>
    public override string? Validate(string childIndex, object[]? optionalData)
    {
        var result = base.Validate(childIndex, System.Array.Empty<object>()) ?? "";
        if (string.IsNullOrEmpty(ProductID))
            return result + "\nThe event step at index [" + childIndex + "] has an empty Product ID!";
        if (ProductID == FREEPRODUCTID)
            return result;
        if (optionalData is { Length: > 0 } && optionalData[0] is false)
            return result + "\nThe event step at index [" + childIndex + "] has an invalid Product ID!";
        return result;
    }

    public static IAPEventStepData Of(string productID, params EventRewardParameter[] rewards) =>
        new() { ProductID = productID, StepRewards = rewards.ToList() };
}
