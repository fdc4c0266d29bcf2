using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The whole event on one meter with a gift at every step. Opening it runs the meter from what it showed last time
/// to the event's progress now: each step passed turns ready, the steps passed before the last are paid at once
/// with small pops, and the last one waits for the collect button. A gift's tap shows what it holds.
/// </summary>
public sealed partial class LevelCollectionEventDialog : BaseEventDialog
{
    public const string START_STEP_ANIM_KEY = "START_STEP";
    public const string NEXT_STEP_ANIM_KEY = "NEXT_STEP";

    private ProgressBar _eventStepProgressSlider = null!;
    private Label? _eventStepProgressText;
    private Image? _progressTrackerImage;
    private readonly List<LevelCollectionEventStepIcon> _collectionStepIcons = new();
    private float _progressFillSpeed = 0.25f;
    private Button _playButton = null!;
    private Button _acceptRewardsButton = null!;
    private readonly List<LevelCollectionEventStepDescriptionsPanel> _eventStepDescriptionPanels = new();
    private Animator? _animator = null;
    private AnimatorStateHandler? _animatorStateHandler = null;
    private bool _animateOnStepCompletion = true;
    private Label? _eventTitleText;
    private Label? _eventDescription;
    private string _eventDescriptionString = "{0}";
    private string _canClaimRewardString = "";
    private bool _completedFromProgressBar;
    private int _animationStepCounter;

    public IReadOnlyList<LevelCollectionEventStepIcon> StepIcons => _collectionStepIcons;
    public IReadOnlyList<LevelCollectionEventStepDescriptionsPanel> DescriptionPanels => _eventStepDescriptionPanels;
    public float Meter => _eventStepProgressSlider.Value;
    public string MeterText => _eventStepProgressText?.Text ?? "";
    public string DescriptionText => _eventDescription?.Text ?? "";
    public bool Animating { get; private set; }
    public Button AcceptRewardsButton => _acceptRewardsButton;

    private CollectionEventOrganizer? Collection => Organizer as CollectionEventOrganizer;

    protected override void Awake()
    {
        base.Awake();
        if (_animator != null && _animatorStateHandler != null)
            _animatorStateHandler.AddListener(0, OnStepAnimationComplete);
    }

    private void OnStepAnimationComplete()
    {
        if (!_completedFromProgressBar)
            return;
        _completedFromProgressBar = false;
        _animationStepCounter++;
    }

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Collection is not { } organizer)
            return;
        var data = organizer.CollectionEventData;
        PlaceGifts(organizer);
        if (_eventTitleText != null)
            _eventTitleText.Text = EventStrings.Get(data.EventTitleText);
        StartRoutine(AdvanceProgress());
        if (_progressTrackerImage != null && EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType)?.GoalIcon is { } sprite)
            _progressTrackerImage.Sprite = sprite;
        var entries = organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress;
        var claimable = false;
        for (var i = 0; i < StepCount(organizer); i++)
        {
            if (entries[i].StepRewardGiven)
                _collectionStepIcons[i].Hide();
            else if (organizer.GetCumulativeStepProgressRequired(i) - organizer.CollectionEventInstance.GetCumulativeStepProgress(i) < 1)
            {
                claimable = true;
                if (i < _eventStepDescriptionPanels.Count)
                    _eventStepDescriptionPanels[i].StepComplete = true;
                _collectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.READY);
                _playButton.Node.SetActive(false);
                _acceptRewardsButton.Node.SetActive(true);
            }
            else
                _collectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.IN_PROGRESS);
        }
        foreach (var panel in _eventStepDescriptionPanels)
            panel.SetUp();
        var steps = data.CollectionEventSteps;
        for (var i = 0; i < steps.Length && i < _eventStepDescriptionPanels.Count; i++)
            foreach (var reward in steps[i].StepRewards)
                _eventStepDescriptionPanels[i].AddIcon(reward, EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward));
        if (_eventDescription != null)
        {
            var current = organizer.GetCurrentEventStepIndex();
            _eventDescription.Text = claimable ? _canClaimRewardString : string.Format(CultureInfo.InvariantCulture, _eventDescriptionString,
                organizer.GetCumulativeStepProgressRequired(current) - organizer.CollectionEventInstance.GetCumulativeStepProgress(current));
        }
    }

    private int StepCount(CollectionEventOrganizer organizer) => Math.Min(_collectionStepIcons.Count,
        Math.Min(organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Length, organizer.CollectionEventData.CollectionEventSteps.Length));

    /// <summary>The accept button: the steps reached are paid by the event's own presentation, and the dialog goes.</summary>
    public void OnClickAcceptRewards()
    {
        Collection?.UpdateEventProgress_Manual();
        CloseDialog();
    }

    public void OnClickViewDescription(int stepIndex)
    {
        if (Collection is not { } organizer || stepIndex < 0 || stepIndex >= organizer.CollectionEventData.CollectionEventSteps.Length
            || stepIndex >= _eventStepDescriptionPanels.Count)
            return;
        var panel = _eventStepDescriptionPanels[stepIndex];
        if (panel.IsActive())
        {
            panel.Hide();
            return;
        }
        panel.Show(Math.Max(0, organizer.GetCumulativeStepProgressRequired(stepIndex) - organizer.CollectionEventInstance.GetCumulativeStepProgress(stepIndex)));
        foreach (var other in _eventStepDescriptionPanels)
            if (!ReferenceEquals(other, panel))
                other.Hide();
    }

    public void ToggleButtonStates(bool interactable)
    {
        _playButton.Interactable = interactable;
        _acceptRewardsButton.Interactable = interactable;
        if (interactable)
            EnableCloseButtons();
        else
            DisableCloseButtons();
    }

    /// <summary>
    /// Runs the meter from the last shown value; the value is kept only when the run ends, so a dialog closed early
    /// shows the same run next time.
    /// </summary>
    private IEnumerator AdvanceProgress()
    {
        if (Collection is not { } organizer)
            yield break;
        var record = organizer.CollectionEventInstance.CollectionEventProgress;
        var start = record.PreviousMeterProgress;
        float t = start;
        var current = organizer.GetCurrentEventStepIndex();
        var cumulative = organizer.CollectionEventInstance.GetCumulativeStepProgress(current);
        var total = Math.Max(1, organizer.GetTotalCumulativeStepProgressRequired());
        _eventStepProgressSlider.Value = t / total;
        var target = (float)cumulative / total;
        if (_eventStepProgressText != null)
            _eventStepProgressText.Text = cumulative.ToString("N0", CultureInfo.CurrentCulture) + "/" + total.ToString("N0", CultureInfo.CurrentCulture);
        if (_animator != null)
        {
            var k = -1;
            for (var i = record.EventGoalProgress.Length - 1; i >= 0; i--)
                if (organizer.IsStepCompleted(i) && organizer.GetCumulativeStepProgressRequired(i) <= start)
                {
                    k = i;
                    break;
                }
            _animationStepCounter = k + 1;
            _animator.SetInteger(START_STEP_ANIM_KEY, _animationStepCounter);
        }
        if ((int)t == cumulative)
            yield break;
        Animating = true;
        ToggleButtonStates(false);
        var acted = new HashSet<int>();
        while (_eventStepProgressSlider.Value < target)
        {
            t += _progressFillSpeed;
            _eventStepProgressSlider.Value = Math.Min(t / total, target);
            for (var i = 0; i < StepCount(organizer); i++)
            {
                var b = organizer.GetCumulativeStepProgressRequired(i);
                if (acted.Contains(i) || start >= b || b > t || b - organizer.CollectionEventInstance.GetCumulativeStepProgress(i) > 0)
                    continue;
                if (i > 0 && !record.EventGoalProgress[i - 1].StepRewardGiven)
                {
                    organizer.ClaimPassedStepsImmediately();
                    _collectionStepIcons[i - 1].GiveRewardDingDongs(organizer.CollectionEventData.CollectionEventSteps[i - 1]);
                    acted.Add(i - 1);
                }
                if (_animateOnStepCompletion && _animator != null)
                {
                    _completedFromProgressBar = true;
                    _animator.SetInteger(NEXT_STEP_ANIM_KEY, i);
                }
                _collectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.READY);
                acted.Add(i);
            }
            yield return null;
        }
        record.PreviousMeterProgress = cumulative;
        organizer.CollectionEventInstance.Save();
        _eventStepProgressSlider.Value = target;
        ToggleButtonStates(true);
        Animating = false;
    }
}
