using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Events;

/// <summary>
/// The watch-ads event's dialog: the meter of every step, and either the watch button (counting down the wait after
/// each ad) or, once a step is full, the claim button. A watched ad or a claim closes it; the icon then plays the
/// ad's point or the rewards are shown.
/// </summary>
public sealed partial class WatchAdsEventDialog : StepMeterEventDialog
{
    public const string TIMESPAN_HOURS_FORMAT = @"h\h\ m\m\ s\s";
    public const string TIMESPAN_MINUTES_FORMAT = @"m\m\ s\s";
    public const string TIMESPAN_SECONDS_FORMAT = @"s\s";

    // The meter's action button, here the one that watches an ad.
    private Button _watchAdButton = null!;
    private Label? _watchAdButtonText;
    private string _watchAdButtonString = "";
    private string _nextAdInButtonString = "";
    private DateTime _adCooldownEndTime = DateTime.MinValue;
    private string _nextAdInString = "";
    private SceneNode? _watchAdPlayIcon;

    public string WatchButtonCaption => _watchAdButtonText?.Text ?? "";
    public Button WatchAdButton => _watchAdButton;

    private WatchAdsEventOrganizer? WatchAds => Organizer as WatchAdsEventOrganizer;

    protected override void Awake()
    {
        base.Awake();
        _nextAdInString = EventStrings.Get(_nextAdInButtonString);
    }

    protected override void Update()
    {
        base.Update();
        UpdateWatchAdButtonState();
    }

    protected override void OnButtonsShown(bool claimable)
    {
        if (claimable || WatchAds is not { } organizer)
            return;
        _adCooldownEndTime = organizer.WatchAdsEventInstance.GetAdCooldownEndTime();
        UpdateWatchAdButtonState();
    }

    protected override void OnMeterRunEnded() => UpdateWatchAdButtonState();

    /// <summary>The wait after an ad, counted down on the button; nothing until the first ad was watched.</summary>
    public void UpdateWatchAdButtonState()
    {
        if (_adCooldownEndTime == DateTime.MinValue)
            return;
        var now = EventClock.Now;
        if (_adCooldownEndTime >= now)
        {
            _watchAdButton.Interactable = false;
            _watchAdPlayIcon?.SetActive(false);
            if (_watchAdButtonText != null)
                _watchAdButtonText.Text = _nextAdInString + FormatRemaining(_adCooldownEndTime - now);
        }
        else if (!_watchAdButton.Interactable)
        {
            _watchAdButton.Interactable = true;
            _watchAdPlayIcon?.SetActive(true);
            if (_watchAdButtonText != null)
                _watchAdButtonText.Text = _watchAdButtonString;
        }
    }

    /// <summary>
    /// Hours, minutes and seconds without leading zeros, from the largest unit the time left has: a whole minute or
    /// hour takes the longer form, since the shorter one would write it as "0s" or "0m 0s".
    /// </summary>
    public static string FormatRemaining(TimeSpan remaining) => remaining.ToString(
        remaining >= TimeSpan.FromHours(1) ? TIMESPAN_HOURS_FORMAT : remaining >= TimeSpan.FromMinutes(1) ? TIMESPAN_MINUTES_FORMAT : TIMESPAN_SECONDS_FORMAT,
        CultureInfo.InvariantCulture);

    public void OnWatchAdsButtonPressed()
    {
        if (!EngineAdsBase.AdsAreEnabled())
            return;
        _watchAdButton.Interactable = false;
        if (!EngineAdsBase.ShowRewardedAd(AdViewCallback, "", "", "", ""))
            _watchAdButton.Interactable = true;
    }

    public void AdViewCallback(string AdId, bool Success)
    {
        if (Success)
            OnAdViewSuccess();
        else if (!IsDestroyed)
            _watchAdButton.Interactable = true;
    }

    public void OnAdViewSuccess()
    {
        WatchAds?.UpdateEventProgress_Manual();
        CloseDialog();
    }

    public void OnClickAcceptRewards()
    {
        WatchAds?.CollectRewards();
        CloseDialog();
    }
}
