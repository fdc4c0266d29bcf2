using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>"InterstitialAdConfig": whether interstitials show, and their pace per range of levels.</summary>
public sealed class EngineInterstitialAdsConfigData : ABTestCommonInfo
{
    public bool enabled = true;
    public List<AdRatesInfo>? rates;
}
