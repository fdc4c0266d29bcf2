using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Analytics;

/// <summary>
/// The client's settings asset: batch limit, interval and cache folder are shipped here; the endpoints, the
/// application id and the signing secret come from the service settings, so none is in the code.
/// </summary>
public sealed class VossarkConfigSettings : Blueprint
{
    public VossarkConfigData Config = new("", "", 50, "", "", "CachedTestEvents", 5f);

    /// <summary>The shipped settings: 50 events a batch, every 5 s, cached under "VossarkEvents".</summary>
    public static VossarkConfigSettings Shipped(ServiceSettings settings) => new()
    {
        Name = "VossarkConfigSettings",
        Config = new VossarkConfigData(
            settings.Get(ServiceKeys.AnalyticsBatchEndpoint, settings.Get(ServiceKeys.AnalyticsEndpoint)),
            settings.Get(ServiceKeys.AnalyticsEndpoint),
            50,
            settings.Get(ServiceKeys.AnalyticsGameId, "mossgrove"),
            settings.Get(ServiceKeys.AnalyticsSecret),
            "VossarkEvents",
            5f),
    };
}
