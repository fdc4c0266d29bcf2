/*
 * Fixes which setting names the settings loader accepts and how it checks each value. A private
 * table pairs the name constants with a kind, and the rest of the class answers from it or from
 * the name's spelling. `ServiceSettings.Load` refuses file keys that are not in `All`, then walks
 * `All` and uses `EnvironmentName` to find overriding environment variables. Once both sources are
 * merged, its validation asks `KindOf` how each non-empty value must look.
 */
namespace Mossgrove.Platform;

public enum SettingKind
{
    /// <summary>
    /// Accepted without a format check; it is also the kind `KindOf` gives a name it does not know.
    /// </summary>
    Text,
    /// <summary>
    /// Must parse as a floating-point number in the invariant culture: "1.5" passes, "1,5" stops
    /// the load.
    /// </summary>
    Number,
    /// <summary>
    /// Must pass `SafeAddress.IsAllowed` when the settings load, unless it is empty.
    /// </summary>
    Address,
    /// <summary>
    /// Validated no differently from `Text`; the kind itself hides nothing.
    /// </summary>
    Secret,
}

/// <summary>The names of every service setting, with what kind of value each holds.</summary>
public static class ServiceKeys
{
    public const string TimeServerHost = "TimeServerHost";
    public const string TimeServerPort = "TimeServerPort";
    public const string TimeServerTimeoutSeconds = "TimeServerTimeoutSeconds";
    public const string ConnectivityProbeAddress = "ConnectivityProbeAddress";
    public const string StoreAddress = "StoreAddress";
    public const string AppVersion = "AppVersion";
    /// <summary>
    /// Consulted only while `RemoteConfigAddress` is empty; if both are empty, the shipped document
    /// is read.
    /// </summary>
    public const string RemoteConfigFile = "RemoteConfigFile";
    public const string RemoteConfigAddress = "RemoteConfigAddress";
    public const string RemoteConfigTimeoutSeconds = "RemoteConfigTimeoutSeconds";
    public const string ConnectivityProbeTimeoutSeconds = "ConnectivityProbeTimeoutSeconds";
    public const string AnalyticsEndpoint = "AnalyticsEndpoint";
    public const string AnalyticsBatchEndpoint = "AnalyticsBatchEndpoint";
    public const string AnalyticsGameId = "AnalyticsGameId";
    public const string AnalyticsSecret = "AnalyticsSecret";
    public const string AdsKey = "AdsKey";
    public const string OfferwallId = "OfferwallId";
    public const string OfferwallToken = "OfferwallToken";
    public const string OfferwallSecondToken = "OfferwallSecondToken";
    public const string GameServerHost = "GameServerHost";
    public const string GameServerPort = "GameServerPort";
    public const string GameServerScheme = "GameServerScheme";
    public const string GameServerKey = "GameServerKey";
    public const string GameServerHttpKey = "GameServerHttpKey";
    public const string LocalServerSigningKey = "LocalServerSigningKey";
    public const string LocalServerFile = "LocalServerFile";
    public const string RewardedAdUnit = "RewardedAdUnit";
    public const string InterstitialAdUnit = "InterstitialAdUnit";
    public const string ContentBucketAddress = "ContentBucketAddress";
    public const string ContentBucketId = "ContentBucketId";
    public const string WebCheckoutEndpoint = "WebCheckoutEndpoint";
    public const string WebCheckoutLinkMangle = "WebCheckoutLinkMangle";
    public const string WebCheckoutValidateMangle = "WebCheckoutValidateMangle";
    public const string WebCheckoutConsumeMangle = "WebCheckoutConsumeMangle";
    public const string WebCheckoutFallbackMangle = "WebCheckoutFallbackMangle";
    public const string WebCheckoutOffset = "WebCheckoutOffset";
    public const string AgeSignalsAnswer = "AgeSignalsAnswer";

    /// <summary>
    /// A new constant needs an entry here too: without one, its key in the settings file is
    /// rejected as unknown and its environment variable is never looked up. Matching is ordinal, so
    /// a name that differs only in case is a different key. Listing a name twice raises no error;
    /// the later kind wins.
    /// </summary>
    private static readonly Dictionary<string, SettingKind> Kinds = new(StringComparer.Ordinal)
    {
        [TimeServerHost] = SettingKind.Text,
        [TimeServerPort] = SettingKind.Number,
        [TimeServerTimeoutSeconds] = SettingKind.Number,
        [ConnectivityProbeAddress] = SettingKind.Address,
        [StoreAddress] = SettingKind.Address,
        [AppVersion] = SettingKind.Text,
        [RemoteConfigFile] = SettingKind.Text,
        [RemoteConfigAddress] = SettingKind.Address,
        [RemoteConfigTimeoutSeconds] = SettingKind.Number,
        [ConnectivityProbeTimeoutSeconds] = SettingKind.Number,
        [AnalyticsEndpoint] = SettingKind.Address,
        [AnalyticsBatchEndpoint] = SettingKind.Address,
        [AnalyticsGameId] = SettingKind.Text,
        [AnalyticsSecret] = SettingKind.Secret,
        [AdsKey] = SettingKind.Secret,
        [OfferwallId] = SettingKind.Text,
        [OfferwallToken] = SettingKind.Secret,
        [OfferwallSecondToken] = SettingKind.Secret,
        [GameServerHost] = SettingKind.Text,
        [GameServerPort] = SettingKind.Number,
        [GameServerScheme] = SettingKind.Text,
        [GameServerKey] = SettingKind.Secret,
        [GameServerHttpKey] = SettingKind.Secret,
        [LocalServerSigningKey] = SettingKind.Secret,
        [LocalServerFile] = SettingKind.Text,
        [RewardedAdUnit] = SettingKind.Secret,
        [InterstitialAdUnit] = SettingKind.Secret,
        [ContentBucketAddress] = SettingKind.Address,
        [ContentBucketId] = SettingKind.Secret,
        [WebCheckoutEndpoint] = SettingKind.Address,
        [WebCheckoutLinkMangle] = SettingKind.Secret,
        [WebCheckoutValidateMangle] = SettingKind.Secret,
        [WebCheckoutConsumeMangle] = SettingKind.Secret,
        [WebCheckoutFallbackMangle] = SettingKind.Secret,
        [WebCheckoutOffset] = SettingKind.Number,
        [AgeSignalsAnswer] = SettingKind.Text,
    };

    public static IReadOnlyCollection<string> All => Kinds.Keys;

    public static SettingKind KindOf(string key) => Kinds.GetValueOrDefault(key, SettingKind.Text);

    /// <summary>"TimeServerHost" → "TIME_SERVER_HOST".</summary>
    public static string EnvironmentName(string key)
    {
        // Builds the name without the `MOSSGROVE_` prefix, which the loader adds.
        var chars = new List<char>();
        for (var i = 0; i < key.Length; i++)
        {
            // Breaks only where a capital follows a character that is not one, so a run of
            // capitals stays together: "AdsKey" gives "ADS_KEY", but "HTTPKey" would give
            // "HTTPKEY". Testing `i > 0` first avoids a leading underscore and keeps `key[i - 1]`
            // in range.
            if (i > 0 && char.IsUpper(key[i]) && !char.IsUpper(key[i - 1]))
                chars.Add('_');
            // Invariant casing keeps the variable names the same on every machine; under Turkish
            // rules "i" would become a dotted capital and the lookup would miss.
            chars.Add(char.ToUpperInvariant(key[i]));
        }
        return new string(chars.ToArray());
    }
}
