/*
 * Fills an event dialog from an IStepMeterOrganizer and plays the progress gained since it was
 * last shown. SetUpDialog is the entry: it sets the gift icons, reward panels, description and
 * buttons from the organizer's present state, and starts the AdvanceProgress routine, which moves
 * the slider separately. That routine locks the buttons while it runs, stores the new meter value
 * at its end and calls hooks a subclass can override. Tapping a gift goes through
 * OnClickViewDescription, which shares the description line's place with the panels. The slider
 * and both buttons are used without null checks, so they must be assigned before SetUpDialog.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A step event on one meter with a gift at every step. Opening it runs the meter from what it showed last time to
/// the event's progress now, and each step passed turns ready; a gift's tap shows what it holds. Once a step is full
/// the collect button replaces the event's own action (play, watch an ad).
/// </summary>
public abstract partial class StepMeterEventDialog : BaseEventDialog
{
    public const string START_STEP_ANIM_KEY = "START_STEP";
    public const string NEXT_STEP_ANIM_KEY = "NEXT_STEP";

    protected ProgressBar _eventStepProgressSlider = null!;
    protected Label? _eventStepProgressText;
    protected Image? _progressTrackerImage;
    protected readonly List<LevelCollectionEventStepIcon> _collectionStepIcons = new();
    /// <summary>
    /// Meter units added per pass of the run, not a fraction of the bar: at 0.25, going from 2 to 5
    /// takes 12 passes. It must stay above zero, or a run with progress to show would never end.
    /// </summary>
    protected float _progressFillSpeed = 0.25f;
    protected Button _actionButton = null!;
    protected Button _acceptRewardsButton = null!;
    protected readonly List<LevelCollectionEventStepDescriptionsPanel> _eventStepDescriptionPanels = new();
    private readonly List<SceneNode> _stepNotches = new();
    protected Animator? _animator = null;
    protected AnimatorStateHandler? _animatorStateHandler = null;
    protected bool _animateOnStepCompletion = true;
    protected Label? _eventTitleText;
    protected Label? _eventDescription;
    /// <summary>
    /// A format string whose {0} receives the units still missing from the current step.
    /// </summary>
    protected string _eventDescriptionString = "{0}";
    protected string _canClaimRewardString = "";
    /// <summary>
    /// Set just before the run triggers a step animation, so that OnStepAnimationComplete ignores
    /// completions the meter did not cause.
    /// </summary>
    private bool _completedFromProgressBar;
    private int _animationStep;

    public IReadOnlyList<LevelCollectionEventStepIcon> StepIcons => _collectionStepIcons;
    public IReadOnlyList<LevelCollectionEventStepDescriptionsPanel> DescriptionPanels => _eventStepDescriptionPanels;
    public IReadOnlyList<SceneNode> StepNotches => _stepNotches;
    public float Meter => _eventStepProgressSlider.Value;
    public string MeterText => _eventStepProgressText?.Text ?? "";
    public string DescriptionText => _eventDescription?.Text ?? "";
    public bool Animating { get; private set; }
    public Button AcceptRewardsButton => _acceptRewardsButton;

    /// <summary>
    /// Null when there is no organizer or it has no step meter; the methods that need it then
    /// return without doing anything.
    /// </summary>
    protected IStepMeterOrganizer? Steps => Organizer as IStepMeterOrganizer;

    protected override void Awake()
    {
        base.Awake();
        // The listener is added only when both objects are already assigned at this point; setting
        // them later leaves step animations without a completion callback.
        if (_animator != null && _animatorStateHandler != null)
            _animatorStateHandler.AddListener(0, OnStepAnimationComplete);
    }

    private void OnStepAnimationComplete()
    {
        if (!_completedFromProgressBar)
            return;
        _completedFromProgressBar = false;
        _animationStep++;
    }

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Organizer is not { } organizer || Steps is not { } steps)
            return;
        PlaceGifts(steps);
        if (_eventTitleText != null)
            _eventTitleText.Text = EventStrings.Get(organizer.BaseEventData.EventTitleText);
        StartRoutine(AdvanceProgress());
        if (_progressTrackerImage != null && EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(steps.EventGoal, steps.EventSubType)?.GoalIcon is { } sprite)
            _progressTrackerImage.Sprite = sprite;
        var claimable = false;
        for (var i = 0; i < StepCount(steps); i++)
        {
            // A paid step is tested first because it is full as well; without that order its gift
            // would show as ready again and bring back the collect button.
            if (steps.MeterEntries[i].StepRewardGiven)
                _collectionStepIcons[i].Hide();
            else if (Remaining(steps, i) < 1)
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
        var definition = steps.MeterSteps;
        for (var i = 0; i < definition.Length && i < _eventStepDescriptionPanels.Count; i++)
            foreach (var reward in definition[i].StepRewards)
                _eventStepDescriptionPanels[i].AddIcon(reward, EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward));
        // One full, unpaid step is enough to switch both the text and the buttons to collecting,
        // even when a later step is still in progress.
        if (_eventDescription != null)
            _eventDescription.Text = claimable ? _canClaimRewardString
                : string.Format(CultureInfo.CurrentCulture, _eventDescriptionString, Remaining(steps, organizer.GetCurrentEventStepIndex()));
        _actionButton.Node.SetActive(!claimable);
        _acceptRewardsButton.Node.SetActive(claimable);
        ShowLineUnlessCard();
        OnButtonsShown(claimable);
    }

    /// <summary>After set-up has chosen between the event's action and collect.</summary>
    protected virtual void OnButtonsShown(bool claimable) { }

    /// <summary>A step the meter has just passed while the step after it turns ready.</summary>
    protected virtual void OnStepPassed(int stepIndex) { }

    /// <summary>After the meter's run has ended and the buttons are back.</summary>
    protected virtual void OnMeterRunEnded() { }

    /// <summary>
    /// Both figures are running totals, so a step is full at zero or below. With 8 units required
    /// up to a step and 5 counted, 3 remain.
    /// </summary>
    private static int Remaining(IStepMeterOrganizer steps, int stepIndex) =>
        steps.GetCumulativeStepProgressRequired(stepIndex) - steps.GetCumulativeStepProgress(stepIndex);

    /// <summary>
    /// The shortest of the three lists, so an index below it is valid in each: 5 icons, 4 entries
    /// and 5 steps give 4. Description panels are not included and need their own bounds check.
    /// </summary>
    private int StepCount(IStepMeterOrganizer steps) =>
        Math.Min(_collectionStepIcons.Count, Math.Min(steps.MeterEntries.Length, steps.MeterSteps.Length));

    public void OnClickViewDescription(int stepIndex)
    {
        if (Steps is not { } steps || stepIndex < 0 || stepIndex >= steps.MeterSteps.Length || stepIndex >= _eventStepDescriptionPanels.Count)
            return;
        var panel = _eventStepDescriptionPanels[stepIndex];
        // A second tap on the same gift closes its card and brings the description line back.
        if (panel.IsActive())
        {
            panel.Hide();
            ShowLineUnlessCard();
            return;
        }
        // Clamped because progress beyond the goal makes the remainder negative.
        panel.Show(Math.Max(0, Remaining(steps, stepIndex)));
        foreach (var other in _eventStepDescriptionPanels)
            if (!ReferenceEquals(other, panel))
                other.Hide();
        ShowLineUnlessCard();
    }

    /// <summary>A gift's card stands in the place of the line saying how far the next gift is, so the line steps aside while one shows.</summary>
    private void ShowLineUnlessCard()
    {
        if (_eventDescription == null)
            return;
        var card = false;
        for (var i = 0; i < _eventStepDescriptionPanels.Count; i++)
            card |= _eventStepDescriptionPanels[i].IsActive();
        _eventDescription.Node.SetActive(!card);
    }

    public void ToggleButtonStates(bool interactable)
    {
        _actionButton.Interactable = interactable;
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
        if (Organizer is not { } organizer || Steps is not { } steps)
            yield break;
        var start = steps.PreviousMeterProgress;
        float t = start;
        var cumulative = steps.GetCumulativeStepProgress(organizer.GetCurrentEventStepIndex());
        // At least 1, so an event with no required progress does not divide by zero.
        var total = Math.Max(1, steps.GetTotalCumulativeStepProgressRequired());
        _eventStepProgressSlider.Value = t / total;
        var target = (float)cumulative / total;
        if (_eventStepProgressText != null)
            _eventStepProgressText.Text = cumulative.ToString("N0", CultureInfo.CurrentCulture) + "/" + total.ToString("N0", CultureInfo.CurrentCulture);
        KeepNotchesOffTheCount(Math.Min(steps.MeterSteps.Length, _collectionStepIcons.Count));
        if (_animator != null)
        {
            // Finds the last completed step the meter had already passed when last shown, so the
            // animator starts from there. With goals at 3 and 8 and a start of 5, step 0 qualifies
            // and the value is 1; with none passed it stays 0.
            _animationStep = 0;
            for (var i = steps.MeterEntries.Length - 1; i >= 0; i--)
                if (organizer.IsStepCompleted(i) && steps.GetCumulativeStepProgressRequired(i) <= start)
                {
                    _animationStep = i + 1;
                    break;
                }
            _animator.SetInteger(START_STEP_ANIM_KEY, _animationStep);
        }
        // With nothing new to show, the buttons are never locked, nothing is saved and
        // OnMeterRunEnded is not called.
        if (start == cumulative)
            yield break;
        Animating = true;
        ToggleButtonStates(false);
        var acted = new HashSet<int>();
        while (_eventStepProgressSlider.Value < target)
        {
            t += _progressFillSpeed;
            _eventStepProgressSlider.Value = Math.Min(t / total, target);
            for (var i = 0; i < StepCount(steps); i++)
            {
                var goal = steps.GetCumulativeStepProgressRequired(i);
                // A gift reacts once, and only if its goal lies beyond the start and within t. The
                // last test is needed because t may overshoot the real count: from 2 to 5 in
                // increments of 2, t reaches 6, yet a goal of 6 still lacks one unit.
                if (acted.Contains(i) || start >= goal || goal > t || Remaining(steps, i) > 0)
                    continue;
                // The hook for a step fires when the following one fills, and only while its own
                // reward is unpaid; the last step therefore gets no call here.
                if (i > 0 && !steps.MeterEntries[i - 1].StepRewardGiven)
                {
                    OnStepPassed(i - 1);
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
        steps.PreviousMeterProgress = cumulative;
        steps.SaveProgress();
        // Also covers a count lower than the one last shown: the loop is skipped and the bar drops
        // straight to the target.
        _eventStepProgressSlider.Value = target;
        ToggleButtonStates(true);
        Animating = false;
        // Called last, so an override finds the progress saved, the buttons enabled and Animating
        // false.
        OnMeterRunEnded();
    }
}
