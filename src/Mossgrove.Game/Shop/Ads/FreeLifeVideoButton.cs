using System.Globalization;
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The out-of-lives dialogs' video button: with no lives left and an ad ready, one watched video gives one life,
/// then the button waits 4 hours (on the device's universal time), showing the time left on a disabled twin.
/// </summary>
public sealed partial class FreeLifeVideoButton : SceneActor
{
    public const string NEXT_VIDEO_AD_DATE = "NEXT_VIDEO_AD_DATE";
    public static readonly TimeSpan CoolDown = TimeSpan.FromHours(4);

    public BasePopupDialogController? _Owner;
    public SceneNode WatchVideoButton = null!;
    public SceneNode DisableTimerButton = null!;
    public Label TimerText = null!;

    protected override void Start() => UpdateButtonVisibility(CanSeeButton());

    protected override void Update() => UpdateButtonVisibility(CanSeeButton());

    public static bool CanSeeButton() => NextVideoTime() <= Clock.UtcNow;

    /// <summary>The stored time in the invariant "u" form; a missing or unreadable text means now.</summary>
    public static DateTime NextVideoTime()
    {
        var text = Prefs.GetString(NEXT_VIDEO_AD_DATE, "");
        return DateTime.TryParseExact(text, "u", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time) ? time : Clock.UtcNow;
    }

    public void UpdateButtonVisibility(bool ShowAdButton)
    {
        var outOfLives = !ProgressionHandler.HasInstance || ProgressionHandler.Instance!.GetNumLives() <= 0;
        var loaded = EngineAdsBase.HasAdLoaded("", false);
        WatchVideoButton.SetActive(outOfLives && loaded && ShowAdButton);
        DisableTimerButton.SetActive(outOfLives && loaded && !ShowAdButton);
        var left = NextVideoTime() - Clock.UtcNow;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        // Called every frame; the text is made again only when the minute it shows changes.
        var shown = left.Hours * 60 + left.Minutes;
        if (shown == _shownMinutes && ReferenceEquals(TimerText, _shownOn))
            return;
        _shownMinutes = shown;
        _shownOn = TimerText;
        TimerText.Text = $"{left.Hours}h {left.Minutes}m";
    }

    private int _shownMinutes = -1;
    private Label? _shownOn;

    public void OnButtonClick()
    {
        var hub = AnalyticsManager.Instance;
        if (EngineAdsBase.ShowRewardedAd(AdViewCallback, "outOfLivesAd", "", hub?.GetAnalyticSceneName() ?? "", hub?.GetAnalyticNameFromType("outOfLivesAd") ?? "outOfLivesAd"))
            UpdateButtonVisibility(false);
    }

    public void AdViewCallback(string AdId, bool Success)
    {
        if (!Success)
            return;
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.UpdateLives(1, AnalyticsManager.Instance?.GetAnalyticSceneName() ?? "", "outOfLivesAd", "");
        MainMenuMetaController.Instance?.OnIAPUpdateUI();
        if (_Owner != null)
            _Owner.HideDialog();
        RescheduleVideo();
    }

    public static void RescheduleVideo() => Prefs.SetString(NEXT_VIDEO_AD_DATE, (Clock.UtcNow + CoolDown).ToString("u", CultureInfo.InvariantCulture));
}
