/*
 * Builds the event for a completed in-app purchase: what was bought, for how much, under which
 * transaction, and where the player was. SendIAPPurchaseEvent fills it in one Initialize call, and
 * EventContent copies the fields into a new map. Revenue and currency are passed on unchanged,
 * with no conversion or rounding here.
 */
namespace Mossgrove.Analytics;

public sealed class PurchaseEvent : VossarkEventBase
{
    private string _itemType = "";
    private string _itemName = "";
    private int _itemAmount;
    /// <summary>
    /// Stays a float all the way and is boxed as Single in the map, so it carries about seven
    /// significant digits.
    /// </summary>
    private float _revenue;
    private string _currency = "";
    private string _transactionId = "";
    private string _token = "";
    private bool _isGross;
    private string _promouid = "";
    private string _city = "";
    private string _region = "";
    private string _country = "";
    private string _source = "";
    private string _subsource = "";
    private string _details = "";

    public override string EventName => "purchase";

    /// <summary>
    /// The place names come before source, subsource and details here, while SendIAPPurchaseEvent
    /// takes them after. The platform method does the reordering, and since these are all strings,
    /// a slip would compile.
    /// </summary>
    public PurchaseEvent Initialize(string itemType, string itemName, int itemAmount, float revenue, string currency, string transactionId, string token, bool isGross, string promouid, string city, string region, string country, string source, string subsource, string details)
    {
        _itemType = itemType;
        _itemName = itemName;
        _itemAmount = itemAmount;
        _revenue = revenue;
        _currency = currency;
        _transactionId = transactionId;
        _token = token;
        _isGross = isGross;
        _promouid = promouid;
        _city = city;
        _region = region;
        _country = country;
        _source = source;
        _subsource = subsource;
        _details = details;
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
        ["token"] = _token,
        ["isGross"] = _isGross,
        ["promoUid"] = _promouid,
        ["city"] = _city,
        ["region"] = _region,
        ["country"] = _country,
        ["source"] = _source,
        ["subsource"] = _subsource,
        ["details"] = _details,
    };
}
