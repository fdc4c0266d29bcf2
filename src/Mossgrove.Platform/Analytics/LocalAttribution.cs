/*
 * Turns each attribution call into one line of the record, under the kind "event", "revenue" or
 * "ad_revenue". A set failure is thrown before anything is appended, so a failing call leaves no
 * line.
 */
namespace Mossgrove.Platform;

public sealed class LocalAttribution(JsonLinesFile record) : LocalService(record), IAttributionService
{
    public void SendEvent(string name)
    {
        ThrowIfFailing();
        Record.Append("event", new Dictionary<string, object?> { ["name"] = name });
    }

    public void SendRevenue(string currency, double amount, string productSku, string productName, string productCategory, int productQuantity,
        decimal productPrice)
    {
        ThrowIfFailing();
        // The amount is written as given, not worked out from quantity and price: 3 items at 1.99
        // with an amount of 5 are recorded just so.
        Record.Append("revenue", new Dictionary<string, object?>
        {
            ["currency"] = currency,
            ["amount"] = amount,
            ["sku"] = productSku,
            ["name"] = productName,
            ["category"] = productCategory,
            ["quantity"] = productQuantity,
            ["price"] = productPrice,
        });
    }

    public void SendAdRevenue(string adPlatform, string currency, double revenue, string adUnitId, string adUnitName, string impressionId, string networkName,
        string adType)
    {
        ThrowIfFailing();
        // No key here may be "time" or "kind", because a field of that name would replace the
        // line's own member.
        Record.Append("ad_revenue", new Dictionary<string, object?>
        {
            ["platform"] = adPlatform,
            ["currency"] = currency,
            ["revenue"] = revenue,
            ["unit"] = adUnitId,
            ["unit_name"] = adUnitName,
            ["impression"] = impressionId,
            ["network"] = networkName,
            ["type"] = adType,
        });
    }
}
