/*
 * Holds the analytics context of the purchase being handled, with an empty string meaning "not
 * set". A payout run fills it from the stored transaction and clears it in its finally block; in
 * between, the infinite-reward handlers pass the source on to progression. The getters replace an
 * unset value with a fallback.
 */
namespace Mossgrove.Shop;

public abstract partial class IAPManager
{
    private string _analyticsItemType = "", _analyticsItemName = "", _analyticsSource = "", _analyticsSubsource = "", _analyticsDetails = "",
        _analyticsGameLocation = "";

    /// <summary>
    /// Overwrites all six values, so a null argument erases what an earlier call left.
    /// </summary>
    public void SetIAPAnalytics(string? itemType, string? itemName, string? source, string? subsource, string? analyticsDetails, string? gameLocation)
    {
        _analyticsItemType = itemType ?? "";
        _analyticsItemName = itemName ?? "";
        _analyticsSource = source ?? "";
        _analyticsSubsource = subsource ?? "";
        _analyticsDetails = analyticsDetails ?? "";
        _analyticsGameLocation = gameLocation ?? "";
    }

    /// <summary>The game location stays: it describes where the player is, not the purchase.</summary>
    public void ClearIAPAnalytics() => _analyticsItemType = _analyticsItemName = _analyticsSource = _analyticsSubsource = _analyticsDetails = "";

    public string GetAnalyticsItemType(string defaultValue) => Or(_analyticsItemType, defaultValue);

    public string GetAnalyticsItemName(string defaultValue) => Or(_analyticsItemName, defaultValue);

    public string GetAnalyticsSubsource(string defaultValue) => Or(_analyticsSubsource, defaultValue);

    public string GetAnalyticsSource(string? defaultSource, bool autoDetectStorefrontForDefault)
    {
        // A source set explicitly wins; otherwise the detected store name is used, and
        // defaultSource counts only when detection is off.
        if (_analyticsSource.Length > 0)
            return _analyticsSource;
        return autoDetectStorefrontForDefault ? StorefrontName() : defaultSource ?? "";
    }

    /// <summary>The current store's name with its first letter lower-cased ("GooglePlay" gives "googlePlay").</summary>
    public static string DefaultAnalyticsSource() =>
        HasInstance ? Instance!.GetAnalyticsSource(null, true) : StorefrontName();

    private static string StorefrontName()
    {
        var name = Platform.BootServices.Purchases.StoreName;
        // An empty name is returned as it is, since indexing its first letter would throw.
        return name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static string Or(string value, string defaultValue) => value.Length > 0 ? value : defaultValue;
}
