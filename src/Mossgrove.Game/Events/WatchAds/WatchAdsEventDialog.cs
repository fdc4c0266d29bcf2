using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Events;

/// <summary>
/// The watch-ads event's dialog: one meter over every step with a gift at each, the line saying how many ads the next
/// gift needs, and either the watch button (counting down the wait after each ad) or, once a step is full, the claim
/// button. A watched ad or a claim closes it; the icon then plays the ad's point or the rewards are shown.
/// </summary>
public sealed partial class WatchAdsEventDialog : BaseEventDialog
{
    public const string START_STEP_ANIM_KEY = "START_STEP";
    public const string NEXT_STEP_ANIM_KEY = "NEXT_STEP";
    public const string TIMESPAN_HOURS_FORMAT = @"h\h\ m\m\ s\s";
    public const string TIMESPAN_MINUTES_FORMAT = @"m\m\ s\s";
    public const string TIMESPAN_SECONDS_FORMAT = @"s\s";

    private ProgressBar _eventStepProgressSlider = null!;
    private Label? _eventStepProgressText;
    private Image? _progressTrackerImage;
    private readonly List<LevelCollectionEventStepIcon> _collectionStepIcons = new();
    private float _progressFillSpeed = 0.25f;
    private Button _watchAdButton = null!;
    private Button _acceptRewardsButton = null!;
    private readonly List<LevelCollectionEventStepDescriptionsPanel> _eventStepDescriptionPanels = new();
    private Animator? _animator = null;
    private AnimatorStateHandler? _animatorStateHandler = null;
    private bool _animateOnStepCompletion = true;
    private Label? _eventTitleText;
    private string _eventDescriptionString = "{0}";
    private Label? _eventDescription;
    private string _canClaimRewardString = "";
    private Label? _watchAdButtonText;
    private string _watchAdButtonString = "";
    private string _nextAdInButtonString = "";
    private bool _completedFromProgressBar;
    private int _animationStep;
    private DateTime _adCooldownEndTime = DateTime.MinValue;
    private string _nextAdInString = "";
    private SceneNode? _watchAdPlayIcon;

    public IReadOnlyList<LevelCollectionEventStepIcon> StepIcons => _collectionStepIcons;
    public IReadOnlyList<LevelCollectionEventStepDescriptionsPanel> DescriptionPanels => _eventStepDescriptionPanels;
    public float Meter => _eventStepProgressSlider.Value;
    public string MeterText => _eventStepProgressText?.Text ?? "";
    public string DescriptionText => _eventDescription?.Text ?? "";
    public string WatchButtonCaption => _watchAdButtonText?.Text ?? "";
    public Button WatchAdButton => _watchAdButton;
    public Button AcceptRewardsButton => _acceptRewardsButton;
    public bool Animating { get; private set; }

    private WatchAdsEventOrganizer? WatchAds => Organizer as WatchAdsEventOrganizer;

    protected override void Awake()
    {
        base.Awake();
        _nextAdInString = EventStrings.Get(_nextAdInButtonString);
        if (_animator != null && _animatorStateHandler != null)
            _animatorStateHandler.AddListener(0, OnStepAnimationComplete);
    }

    protected override void Update()
    {
        base.Update();
        UpdateWatchAdButtonState();
    }

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (WatchAds is not { } organizer)
            return;
        var data = organizer.WatchAdsEventData;
        PlaceGifts(organizer);
        if (_eventTitleText != null)
            _eventTitleText.Text = EventStrings.Get(data.EventTitleText);
        StartRoutine(AdvanceProgress());
        if (_progressTrackerImage != null && EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType)?.GoalIcon is { } sprite)
            _progressTrackerImage.Sprite = sprite;
        var instance = organizer.WatchAdsEventInstance;
        var entries = instance.TypedEventProgress.EventGoalProgress;
        var claimable = false;
        for (var i = 0; i < StepCount(organizer); i++)
        {
            if (entries[i].StepRewardGiven)
                _collectionStepIcons[i].Hide();
            else if (organizer.GetCumulativeStepProgressRequired(i) - instance.GetCumulativeStepProgress(i) < 1)
            {
                claimable = true;
                if (i < _eventStepDescriptionPanels.Count)
                    _eventStepDescriptionPanels[i].StepComplete = true;
                _collectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.READY);
            }
            else
                _collectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.IN_PROGRESS);
        }
        foreach (var panel in _eventStepDescriptionPanels)
            panel.SetUp();
        var steps = data.TypedEventSteps;
        for (var i = 0; i < steps.Length && i < _eventStepDescriptionPanels.Count; i++)
            foreach (var reward in steps[i].StepRewards)
                _eventStepDescriptionPanels[i].AddIcon(reward, EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward));
        if (claimable)
        {
            if (_eventDescription != null)
                _eventDescription.Text = _canClaimRewardString;
            _watchAdButton.Node.SetActive(false);
            _acceptRewardsButton.Node.SetActive(true);
            return;
        }
        var current = organizer.GetCurrentEventStepIndex();
        if (_eventDescription != null)
            _eventDescription.Text = string.Format(CultureInfo.CurrentCulture, _eventDescriptionString,
                organizer.GetCumulativeStepProgressRequired(current) - instance.GetCumulativeStepProgress(current));
        _watchAdButton.Node.SetActive(true);
        _acceptRewardsButton.Node.SetActive(false);
        _adCooldownEndTime = instance.GetAdCooldownEndTime();
        UpdateWatchAdButtonState();
    }

    private int StepCount(WatchAdsEventOrganizer organizer) => Math.Min(_collectionStepIcons.Count,
        Math.Min(organizer.WatchAdsEventInstance.TypedEventProgress.EventGoalProgress.Length, organizer.WatchAdsEventData.TypedEventSteps.Length));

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

    public void OnClickViewDescription(int stepIndex)
    {
        if (WatchAds is not { } organizer || stepIndex < 0 || stepIndex >= organizer.WatchAdsEventData.TypedEventSteps.Length
            || stepIndex >= _eventStepDescriptionPanels.Count)
            return;
        var panel = _eventStepDescriptionPanels[stepIndex];
        if (panel.IsActive())
        {
            panel.Hide();
            return;
        }
        panel.Show(Math.Max(0, organizer.GetCumulativeStepProgressRequired(stepIndex) - organizer.WatchAdsEventInstance.GetCumulativeStepProgress(stepIndex)));
        foreach (var other in _eventStepDescriptionPanels)
            if (!ReferenceEquals(other, panel))
                other.Hide();
    }

    public void ToggleButtonStates(bool interactable)
    {
        _watchAdButton.Interactable = interactable;
        _acceptRewardsButton.Interactable = interactable;
        if (interactable)
            EnableCloseButtons();
        else
            DisableCloseButtons();
    }

    private void OnStepAnimationComplete()
    {
        if (!_completedFromProgressBar)
            return;
        _completedFromProgressBar = false;
        _animationStep++;
    }

    /// <summary>Runs the meter from what it showed last time to the ads counted now; the new value is kept once it arrives.</summary>
    private IEnumerator AdvanceProgress()
    {
        if (WatchAds is not { } organizer)
            yield break;
        var instance = organizer.WatchAdsEventInstance;
        var record = instance.TypedEventProgress;
        var start = record.PreviousMeterProgress;
        float current = start;
        var points = instance.GetCumulativeStepProgress(organizer.GetCurrentEventStepIndex());
        var total = Math.Max(1, organizer.GetTotalCumulativeStepProgressRequired());
        var target = (float)points / total;
        _eventStepProgressSlider.Value = current / total;
        if (_eventStepProgressText != null)
            _eventStepProgressText.Text = points.ToString("N0", CultureInfo.CurrentCulture) + "/" + total.ToString("N0", CultureInfo.CurrentCulture);
        if (_animator != null)
        {
            _animationStep = 0;
            for (var i = record.EventGoalProgress.Length - 1; i >= 0; i--)
                if (organizer.IsStepCompleted(i) && organizer.GetCumulativeStepProgressRequired(i) <= start)
                {
                    _animationStep = i + 1;
                    break;
                }
            _animator.SetInteger(START_STEP_ANIM_KEY, _animationStep);
        }
        if (start == points)
            yield break;
        Animating = true;
        ToggleButtonStates(false);
        var handled = new HashSet<int>();
        while (_eventStepProgressSlider.Value < target)
        {
            current += _progressFillSpeed;
            _eventStepProgressSlider.Value = Math.Min(current / total, target);
            for (var i = 0; i < StepCount(organizer); i++)
            {
                var goal = organizer.GetCumulativeStepProgressRequired(i);
                if (handled.Contains(i) || start >= goal || goal > current || !organizer.IsStepCompleted(i))
                    continue;
                if (_animateOnStepCompletion && _animator != null)
                {
                    _completedFromProgressBar = true;
                    _animator.SetInteger(NEXT_STEP_ANIM_KEY, i);
                }
                _collectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.READY);
                handled.Add(i);
            }
            yield return null;
        }
        record.PreviousMeterProgress = points;
        instance.Save();
        _eventStepProgressSlider.Value = target;
        ToggleButtonStates(true);
        Animating = false;
        UpdateWatchAdButtonState();
    }
}
