using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>Rewarded and interstitial ads. The desktop has no ad network: nothing is loaded and no ad shows.</summary>
public static class EngineAdsBase
{
    public static bool IsInitialized { get; private set; }

    /// <summary>The ads settings are to be read again on the next frame; only a started ads service takes the request.</summary>
    public static bool RefreshRequested { get; private set; }

    static EngineAdsBase() => Statics.Register(() => IsInitialized = RefreshRequested = false);

    public static void InitializeAds(string appKey, string rewardedPlacement) => IsInitialized = true;

    public const string INTERSTITIAL_DISABLED_BECAUSE_IAP = "INTERSTITIAL_DISABLED_BECAUSE_IAP";

    /// <summary>A purchase switched interstitials off for good.</summary>
    public static bool GetDisableInterstitialsBecauseIAP() => Prefs.GetInt(INTERSTITIAL_DISABLED_BECAUSE_IAP, 0) == 1;

    public static void ToggleDisableInterstitialsBecauseIAP(bool isDisabled) => Prefs.SetInt(INTERSTITIAL_DISABLED_BECAUSE_IAP, isDisabled ? 1 : 0);

    public static void MarkForRefresh()
    {
        if (IsInitialized)
            RefreshRequested = true;
    }

    /// <summary>Shows an interstitial when one is loaded and answers whether it shows; the desktop never has one.</summary>
    public static bool ShowInterstitial(int level, Action<string?, bool> onComplete, bool isContinue, string placement, string adUnit,
        string sceneName, string adType) => false;
}
