using System.Globalization;
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Idle;

/// <summary>
/// The map's video offer: once every four hours of the device's own clock, a rewarded ad for green cash. The wait
/// starts when the player accepts, whatever the ad then does, and is kept across runs.
/// </summary>
public sealed class IdleVideoAd : SceneActor
{
    public const string DATE_TIME_FORMAT = "u";
    public static readonly CultureInfo DATETIME_CULTURE_INFO = CultureInfo.InvariantCulture;
    public const string LAST_SHOWN_KEY = "IdleVideoAd_LastShown";
    public const int REFRESH_TIME_HOURS = 4;
    public const string AD_SOURCE = "idleRewardAd";

    private static IdleVideoAd? _instance;

    static IdleVideoAd() => Statics.Register(() => _instance = null);

    public static IdleVideoAd? Instance => _instance != null ? _instance : null;

    private DateTime _lastShownTime = DateTime.MinValue;
    public bool _allowWatchBeforeIdleUnlocked;

    public DateTime LastShownTime => _lastShownTime;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected override void Start()
    {
        var stored = Prefs.GetString(LAST_SHOWN_KEY, "");
        if (stored.Length > 0 && DateTime.TryParseExact(stored, DATE_TIME_FORMAT, DATETIME_CULTURE_INFO, DateTimeStyles.None, out var time))
            _lastShownTime = time;
    }

    public static bool AreAdsEnabled() => EngineAdsBase.AdsAreEnabled();

    public bool ShouldShow()
    {
        if (!EngineAdsBase.HasAdLoaded("", false) || !EngineAdsBase.AdsAreEnabled())
            return false;
        if (!_allowWatchBeforeIdleUnlocked && IdleGame.Instance is { } idle && idle.Businesses.Count > 0 && idle.Businesses[0].IsLocked())
            return false;
        return _lastShownTime == DateTime.MinValue || LocalNow() - _lastShownTime >= TimeSpan.FromHours(REFRESH_TIME_HOURS);
    }

    /// <summary>Starts the wait and the ad; <paramref name="callback"/> runs only when the player earned the reward.</summary>
    public void Show(Action callback)
    {
        _lastShownTime = LocalNow();
        Prefs.SetString(LAST_SHOWN_KEY, _lastShownTime.ToString(DATE_TIME_FORMAT, DATETIME_CULTURE_INFO));
        var details = AnalyticsManager.Instance?.GetAnalyticNameFromType(AD_SOURCE) ?? AD_SOURCE;
        EngineAdsBase.ShowRewardedAd((_, success) =>
        {
            if (success)
                callback();
        }, AD_SOURCE, "", IdleGame.IDLE_REWARD_KEY, details);
    }

    private static DateTime LocalNow() => DateTime.SpecifyKind(Clock.LocalNow, DateTimeKind.Unspecified);
}
