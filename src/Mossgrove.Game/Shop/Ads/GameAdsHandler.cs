using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Shop;

/// <summary>
/// The game's ads service on the mediation service: one interstitial and one rewarded ad unit, each loaded again
/// after every use. It turns the units' events into the caller's completion and into video-ad analytics; an
/// interstitial always completes with success, a rewarded ad only when the reward was earned before it closed.
/// </summary>
public sealed partial class GameAdsHandler : EngineAdsBase
{
    /// <summary>The two ad units come from the service settings; the local ads service takes any name.</summary>
    public static string InterstitialAdUnitId => ServiceSettings.Current.Get(ServiceKeys.InterstitialAdUnit, "local-interstitial");

    public static string RewardedAdUnitId => ServiceSettings.Current.Get(ServiceKeys.RewardedAdUnit, "local-rewarded");

    private bool _isInitialized;
    private string _defaultAdUnitId = "";
    private IAdUnit? _interstitialAd;
    private IAdUnit? _rewardedAd;
    private AddPacketStruct? _currentAdViewPacket;
    private IAdsService? _service;

    public AddPacketStruct? CurrentRequest => _currentAdViewPacket;

    protected override void _InitalizeAdsService(string GameId, string DefaultAdUnit)
    {
        if (_isInitialized || _service is not null)
            return;
        Log.Info("Game Ads> Starting...");
        _defaultAdUnitId = DefaultAdUnit;
        _service = AdsServices.Ads;
        _service.ImpressionDataReady += ReportImpression;
        _service.Initialize(GameId, ApplicationRuntime.GetPlayerID(), OnInitialized,
            (code, message) => Log.Info($"Game Ads> initialization failed: {code} - {message}"));
    }

    private void OnInitialized()
    {
        Log.Info("Game Ads> initialization complete.");
        _isInitialized = true;
        _interstitialAd = Create(InterstitialAdUnitId, false);
        _rewardedAd = Create(RewardedAdUnitId, true);
        _interstitialAd.Load();
        _rewardedAd.Load();
    }

    /// <summary>Each shown ad's revenue goes to the attribution service; a report that fails never reaches the game.</summary>
    private void ReportImpression(AdImpression impression)
    {
        try
        {
            AnalyticsServices.Attribution.SendAdRevenue(_service!.PlatformName, "USD", impression.Revenue, impression.InstanceId, impression.InstanceName,
                impression.AuctionId, impression.AdNetwork, impression.AdFormat);
        }
        catch (Exception)
        {
        }
    }

    // The service outlives this component; it stops reporting to it.
    protected override void _ShutdownAdsService()
    {
        if (_service is not null)
            _service.ImpressionDataReady -= ReportImpression;
    }

    protected override bool _HasAdLoaded(string AdUnitID, bool IsInterstitial) => (IsInterstitial ? _interstitialAd : _rewardedAd)?.IsReady ?? false;

    protected override bool _ShowAd(AddPacketStruct adPacket)
    {
        Log.Info("GAME ADS> Showing " + (adPacket._IsInterstitial ? "Interstitial" : "Rewarded") + " Ad: " + _defaultAdUnitId);
        _currentAdViewPacket = adPacket;
        (adPacket._IsInterstitial ? _interstitialAd : _rewardedAd)?.Show();
        return true;
    }
}
