/*
 * Builds the event for an in-app purchase that did not go through. It shares its item, price and
 * transaction keys with the purchase event, so the two can be compared field by field. In place of
 * the token, gross flag, place and source it carries a failure reason.
 */
namespace Mossgrove.Analytics;

public sealed class PurchaseFailedEvent : VossarkEventBase
{
    private string _itemType = "";
    private string _itemName = "";
    private int _itemAmount;
    private float _revenue;
    private string _currency = "";
    private string _transactionId = "";
    private string _promouid = "";
    private string _failureReason = "";

    public override string EventName => "purchaseFailed";

    /// <summary>
    /// promouid and failureReason are neighbouring strings at the end, so swapped arguments would
    /// compile and send the reason as the promotion id. The reason is free text and is not checked
    /// against a list.
    /// </summary>
    public PurchaseFailedEvent Initialize(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId, string promouid, string failureReason)
    {
        _itemType = itemType;
        _itemName = itemName;
        _itemAmount = itemAmount;
        _revenue = revenue;
        _currency = currency;
        _transactionId = transactionId;
        _promouid = promouid;
        _failureReason = failureReason;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["itemType"] = _itemType,
        ["itemName"] = _itemName,
        ["itemAmount"] = _itemAmount,
        ["revenue"] = _revenue,
        ["currency"] = _currency,
        ["transactionId"] = _transactionId,
        ["promoUid"] = _promouid,
        ["failureReason"] = _failureReason,
    };
}
