using Mossgrove.Engine;

namespace Mossgrove.Shop;

public abstract partial class EngineAdsBase
{
    /// <summary>
    /// A paced interstitial for the level about to be played: every n-th counted request in the level's range
    /// shows one. False when none showed, and the caller then goes on at once.
    /// </summary>
    public static bool ShowInterstitial(int LevelIndex, AdViewCallback? Callback, bool IsContinue, string AdSource, string AdUnitID, string AdSubsource,
        string Details)
    {
        if (CurrentEngineAdsHandlerInstance is not { } ads || !InterstitialsAreEnabled() || !HasAdLoaded(AdUnitID, true)
            || ads._CurrentInterstitialAdsConfig?.rates is not { Count: > 0 } rates)
            return false;
        var (failures, allow) = (0, false);
        foreach (var row in rates)
        {
            if (row.range_min <= LevelIndex && (LevelIndex <= row.range_max || row.range_max == -1))
                (failures, allow) = (row.failures_per_ad, row.allow_with_continue);
        }
        if (IsContinue && !allow)
            return false;
        ads.InterstitialTryCount++;
        if (failures < 0)
        {
            Log.Info("GAME ADS> Interstitial not used for level " + LevelIndex);
            return false;
        }
        if (ads.InterstitialTryCount < failures)
        {
            Log.Info($"GAME ADS> Interstitial not ready for level {LevelIndex}: {ads.InterstitialTryCount} of {failures} tries occured");
            return false;
        }
        ads.InterstitialTryCount = 0;
        Log.Info("GAME ADS> Interstitial showing for level " + LevelIndex);
        if (!ads._ShowAd(new AddPacketStruct(Callback, AdSource, AdUnitID, AdSubsource, Details) { _IsInterstitial = true }))
            return false;
        SendAB_AnalyticExecution(ads._CurrentInterstitialAdsConfig);
        return true;
    }

    /// <summary>An interstitial without pacing; nothing in the game asks for one.</summary>
    public static bool ShowAdbreakInterstitial(int LevelIndex, AdViewCallback? Callback, bool IsContinue, string AdSource, string AdUnitID,
        string AdSubsource, string Details)
    {
        if (CurrentEngineAdsHandlerInstance is not { } ads || !AdbreaksAreEnabled() || !HasAdLoaded(AdUnitID, true))
            return false;
        return ads._ShowAd(new AddPacketStruct(Callback, AdSource, AdUnitID, AdSubsource, Details) { _IsInterstitial = true });
    }
}
