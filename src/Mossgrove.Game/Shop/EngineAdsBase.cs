using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>Rewarded and interstitial ads. The desktop has no ad network: nothing is loaded and no ad shows.</summary>
public static class EngineAdsBase
{
    public static bool IsInitialized { get; private set; }

    static EngineAdsBase() => Statics.Register(() => IsInitialized = false);

    public static void InitializeAds(string appKey, string rewardedPlacement) => IsInitialized = true;
}
