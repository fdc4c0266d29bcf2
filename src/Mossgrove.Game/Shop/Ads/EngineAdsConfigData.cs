using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>"EngineAdsConfig": whether ads are offered at all.</summary>
public sealed class EngineAdsConfigData : ABTestCommonInfo
{
    public bool enable_ads = true;
}
