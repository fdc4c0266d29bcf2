/*
 * Guards access to a single ads service through static operations, which test the settings and
 * then call the abstract methods of the concrete service. Awake claims the shared instance and
 * OnDestroy gives it up. Remote settings arrive in two steps: MarkForRefresh raises a flag, and
 * the next UpdateTest reads both records anew. The switch that turns interstitials off after a
 * purchase is stored apart from those settings, so a refresh does not touch it.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The one ads service. It keeps the remote ad settings, decides whether a rewarded ad or a paced interstitial
/// may show, and hands loading and showing to the concrete service. The rest of the game reaches ads only
/// through its static operations; with no service every query and show answers false.
/// </summary>
public abstract partial class EngineAdsBase : ABTesting_Base
{
    public const string IAP_SPENT_DISABLE_INTERSTITIAL = "INTERSTITIAL_DISABLED_BECAUSE_IAP";

    private static EngineAdsBase? _current;

    /// <summary>
    /// Counts interstitial requests since the last attempt to show one; ShowInterstitial compares
    /// it with the pace of the level's row.
    /// </summary>
    public int InterstitialTryCount;
    public bool RefreshConfigData;
    protected EngineAdsConfigData? _CurrentRewardedAdsConfig;
    protected EngineInterstitialAdsConfigData? _CurrentInterstitialAdsConfig;

    /// <summary>
    /// The field exists for its initialiser, which registers the reset that clears the static
    /// instance.
    /// </summary>
    private static readonly bool ResetRegistered = Statics.Registered(() => _current = null);

    /// <summary>The interstitial settings in force; none until remote configuration was applied once.</summary>
    public EngineInterstitialAdsConfigData? InterstitialSettings => _CurrentInterstitialAdsConfig;

    public static EngineAdsBase? CurrentEngineAdsHandlerInstance => _current != null ? _current : null;

    protected abstract void _InitalizeAdsService(string GameId, string DefaultAdUnit);

    protected abstract void _ShutdownAdsService();

    protected abstract bool _HasAdLoaded(string AdUnitID, bool IsInterstitial);

    protected abstract bool _ShowAd(AddPacketStruct adPacket);

    protected override void Awake()
    {
        if (CurrentEngineAdsHandlerInstance is not null && !ReferenceEquals(_current, this))
        {
            // A second service removes its own node and leaves the first one in charge.
            Destroy(Node);
            return;
        }
        _current = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        // A removed duplicate gets here too and must not shut down the service that is still in
        // use.
        if (!ReferenceEquals(_current, this))
            return;
        _ShutdownAdsService();
        _current = null;
    }

    public static void InitializeAds(string GameId, string DefaultAdUnit) => CurrentEngineAdsHandlerInstance?._InitalizeAdsService(GameId, DefaultAdUnit);

    /// <summary>
    /// Before any settings were applied ads count as enabled; without a service the answer is
    /// false.
    /// </summary>
    public static bool AdsAreEnabled() => CurrentEngineAdsHandlerInstance is { } ads && (ads._CurrentRewardedAdsConfig?.enable_ads ?? true);

    public static bool InterstitialsAreEnabled() =>
        !GetDisableInterstitialsBecauseIAP() && CurrentEngineAdsHandlerInstance is { } ads && (ads._CurrentInterstitialAdsConfig?.enabled ?? true);

    public static bool AdbreaksAreEnabled() => !GetDisableInterstitialsBecauseIAP() && CurrentEngineAdsHandlerInstance is not null;

    /// <summary>Ads switched off remotely stop interstitials too.</summary>
    public static bool HasAdLoaded(string AdUnitID, bool IsInterstitial) => AdsAreEnabled() && _current!._HasAdLoaded(AdUnitID, IsInterstitial);

    public static bool ShowRewardedAd(AdViewCallback? Callback, string AdSource, string AdUnitID, string AdSubsource, string Details)
    {
        if (!HasAdLoaded(AdUnitID, false))
            return false;
        // Cannot be null here: HasAdLoaded answers true only when a service exists.
        var ads = _current!;
        if (!ads._ShowAd(new AddPacketStruct(Callback, AdSource, AdUnitID, AdSubsource, Details)))
            return false;
        // Reported only after the service accepted the show, so refused requests do not count
        // towards the test.
        SendAB_AnalyticExecution(ads._CurrentRewardedAdsConfig);
        return true;
    }

    public static bool ShowAd(AdViewCallback? Callback, string AdSource, string AdUnitID, string AdSubsource, string Details) =>
        ShowRewardedAd(Callback, AdSource, AdUnitID, AdSubsource, Details);

    public static void DisableInterstitialsBecauseIAP() => Prefs.SetInt(IAP_SPENT_DISABLE_INTERSTITIAL, 1);

    /// <summary>
    /// Reads the progression data when its handler exists and the settings store otherwise. Only
    /// the value 1 disables; a missing entry reads as 0.
    /// </summary>
    public static bool GetDisableInterstitialsBecauseIAP() =>
        (ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetInt(IAP_SPENT_DISABLE_INTERSTITIAL, 0) : Prefs.GetInt(IAP_SPENT_DISABLE_INTERSTITIAL, 0)) == 1;

    public static void ToggleDisableInterstitialsBecauseIAP(bool isDisabled)
    {
        // Chooses the store by the same test as GetDisableInterstitialsBecauseIAP, so the next
        // read sees this value as long as the handler has not come or gone in between.
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.SetInt(IAP_SPENT_DISABLE_INTERSTITIAL, isDisabled ? 1 : 0);
        else
            Prefs.SetInt(IAP_SPENT_DISABLE_INTERSTITIAL, isDisabled ? 1 : 0);
    }

    /// <summary>
    /// Restarts the pacing: with a row of 3 failures per ad, the next two counted requests are
    /// refused and the third may show.
    /// </summary>
    public static void ResetInterstitialTryCounter()
    {
        if (CurrentEngineAdsHandlerInstance is { } ads)
            ads.InterstitialTryCount = 0;
    }

    /// <summary>
    /// Only raises the flag; the old settings stay in force until UpdateTest runs.
    /// </summary>
    public static void MarkForRefresh()
    {
        if (CurrentEngineAdsHandlerInstance is { } ads)
            ads.RefreshConfigData = true;
    }

    public override void UpdateTest()
    {
        if (!RefreshConfigData)
            return;
        RefreshConfigData = false;
        // Defaults go in first, so a record that cannot be read falls back to them instead of
        // keeping older settings. Default interstitial settings have no rates, and
        // ShowInterstitial then shows nothing.
        _CurrentRewardedAdsConfig = new EngineAdsConfigData();
        _CurrentInterstitialAdsConfig = new EngineInterstitialAdsConfigData();
        if (Read<EngineAdsConfigData>("EngineAdsConfig") is { } rewarded)
        {
            _CurrentRewardedAdsConfig = rewarded;
            SendAB_Analytic(rewarded);
        }
        if (Read<EngineInterstitialAdsConfigData>("InterstitialAdConfig") is { } interstitial)
        {
            _CurrentInterstitialAdsConfig = interstitial;
            SendAB_Analytic(interstitial);
        }
    }

    /// <summary>
    /// A failed lookup becomes empty text and gives null, so the caller keeps its defaults and
    /// sends no analytics for that record. Parsing happens outside the try, so the catch covers
    /// only the lookup.
    /// </summary>
    private static T? Read<T>(string key) where T : class
    {
        string text;
        try
        {
            text = RemoteConfigHandler.GetJson(key, "{}", true);
        }
        catch (Exception)
        {
            text = "";
        }
        return text.Length == 0 ? null : ParseRecord<T>(text, key);
    }
}
