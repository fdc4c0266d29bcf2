/*
 * Plays a collection event's progress as a bar that catches up with its organizer. The bar keeps
 * its own step index and count: SetUpIconInternal copies them from the organizer, and
 * RunUpdateProgress later moves them on to the organizer's newer values, so setup has to come
 * first. That routine runs FlyPieces, then fills the bar, with SwapRewardIcon between steps. The
 * reward icons report back through AdvanceGoalIconState, and SwapRewardIcon waits on the state it
 * changes. The scene parts in the fields are filled by the template.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// A collection event in the slot above the level button: the goal piece, a bar of the current step with its
/// count, the step's reward and the grand prize. After a level the screen dims, the level's pieces fly in, and the
/// bar fills step by step, trading each reached reward for the next.
/// </summary>
public partial class EventProgressBar : BaseEventIcon
{
    /// <summary>
    /// Moved one place round by every hidden or shown callback, without regard to which of the two
    /// it was, so a waiting routine must set the right starting state first.
    /// </summary>
    public enum GoalIconUpdateState { Idle = 0, Hidden = 1, Shown = 2 }

    /// <summary>
    /// Divides the frame time, so a step's fill lasts half a second however many pieces it covers.
    /// </summary>
    protected const float _progressBarUpdateMultiplier = 0.5f;

    protected ProgressBar _eventStepProgressSlider = null!;
    protected Label? _eventStepProgressText;
    protected Image? _currentCollectionGoalImage;
    protected SceneNode? _rewardIconParent;
    protected SceneNode? _rewardIconParticleParent;
    protected UIFlourish? _goalFlourishController;
    protected SceneNode? _grandPrizeRewardIconParent;
    protected SceneNode? _grandPrizeRewardIconParticleParent;
    protected Template<FullScreenCollectionEventFlyingItemSystem>? _fullScreenFlyingItemSystem;
    protected string _flyingItemSpawnSfx = "";
    protected string _flyingItemCollectSfx = "event_item_collect";
    protected BaseEventRewardIcon? _currentRewardIcon;
    protected BaseEventRewardIcon? _grandPrizeIcon;
    /// <summary>
    /// The step on show, which trails the organizer's step until RunUpdateProgress has caught up.
    /// </summary>
    protected int _currentStepIndex;
    protected int _currentlyDisplayedProgress;
    protected GoalIconUpdateState _currentGoalIconState;
    protected SceneNode? _completedBanner;

    public int CurrentStepIndex => _currentStepIndex;
    public int DisplayedProgress => _currentlyDisplayedProgress;
    public string ProgressText => _eventStepProgressText?.Text ?? "";
    public BaseEventRewardIcon? CurrentRewardIcon => _currentRewardIcon;

    /// <summary>
    /// Looked up afresh on each use; null without an event manager or when the event's organizer is
    /// of another type.
    /// </summary>
    protected CollectionEventOrganizer? Collection => EventManager.Instance?.GetEventOrganizer(_eventID) as CollectionEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (Collection is not { } organizer)
            return;
        var steps = organizer.CollectionEventData.CollectionEventSteps;
        _currentStepIndex = organizer.GetCurrentEventStepIndex();
        if (_currentStepIndex < 0 || _currentStepIndex >= steps.Length)
            return;
        _currentlyDisplayedProgress = StepProgress(organizer, _currentStepIndex);
        var goal = steps[_currentStepIndex].StepGoal;
        _eventStepProgressSlider.Value = goal > 0 ? (float)_currentlyDisplayedProgress / goal : 0;
        SetText(_currentlyDisplayedProgress, goal, grouped: true);
        var data = organizer.CollectionEventData;
        if (_currentCollectionGoalImage != null && EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType)?.GoalIcon is { } sprite)
            _currentCollectionGoalImage.Sprite = sprite;
        if (steps[_currentStepIndex].StepRewards.FirstOrDefault() is { } reward)
            CreateRewardIcon(reward, true, _rewardIconParent, _rewardIconParticleParent, ref _currentRewardIcon);
        // The range check above proves there is at least one step, so the last one exists. Its
        // first reward serves as the grand prize.
        if (steps[^1].StepRewards.FirstOrDefault() is { } prize)
            CreateRewardIcon(prize, false, _grandPrizeRewardIconParent, _grandPrizeRewardIconParticleParent, ref _grandPrizeIcon);
        if (organizer.IsFinalStepCompleted())
            ShowCompletedState();
    }

    /// <summary>
    /// In a progress entry StepGoal is read as the count reached, while in the step data it is the
    /// count needed. A step outside the entries gives 0, which also ends the fill loop.
    /// </summary>
    protected static int StepProgress(CollectionEventOrganizer organizer, int step)
    {
        var entries = organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress;
        return step >= 0 && step < entries.Length ? entries[step].StepGoal : 0;
    }

    private void SetText(int progress, int goal, bool grouped)
    {
        if (_eventStepProgressText == null)
            return;
        // Setup groups the digits and the running count does not: in US English 1250 of 2000 reads
        // "1,250/2,000" at first and "1250/2000" while the bar moves.
        var format = grouped ? "N0" : "D";
        _eventStepProgressText.Text = progress.ToString(format, CultureInfo.CurrentCulture) + "/" + goal.ToString(format, CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Replaces the icon held in the caller's field. Without a parent the old icon stays; with one
    /// it is destroyed first, and the field ends up null if the dictionary has no mould for the
    /// reward. The parent needs a RectBox, since its size sets the icon's scale.
    /// </summary>
    protected void CreateRewardIcon(EventRewardParameter reward, bool showText, SceneNode? parent, SceneNode? particleParent, ref BaseEventRewardIcon? icon)
    {
        if (parent == null)
            return;
        if (icon != null)
            Destroy(icon.Node);
        icon = EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconMould?.Make(parent);
        if (icon == null)
            return;
        if (particleParent != null)
            icon.SetParticleParent(particleParent);
        icon.SetIcon(reward, showText);
        var box = parent.GetComponent<RectBox>()!.SizeDelta;
        icon.SetIconScale(box.X, box.Y);
        icon.SetIconShownCallback(AdvanceGoalIconState);
        icon.SetIconHiddenCallback(AdvanceGoalIconState);
    }

    private void AdvanceGoalIconState() => _currentGoalIconState = _currentGoalIconState switch
    {
        GoalIconUpdateState.Idle => GoalIconUpdateState.Hidden,
        GoalIconUpdateState.Hidden => GoalIconUpdateState.Shown,
        _ => GoalIconUpdateState.Idle,
    };

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        var organizer = Collection;
        if (organizer == null)
            yield break;
        if (_fullScreenFlyingItemSystem != null && lastProgressData != null && organizer.CalcLastGameProgressForGoal(lastProgressData) > 0)
            yield return FlyPieces(eventID, organizer, lastProgressData);
        var newStep = organizer.GetCurrentEventStepIndex();
        var steps = organizer.CollectionEventData.CollectionEventSteps;
        // Each turn fills one step. With goals of 10 and 20, a bar at 7 and the organizer at 5 in
        // the second step, it runs 7 to 10, swaps the reward, restarts at 0 and runs to 5. A step
        // with nothing collected stops the loop and leaves the bar empty.
        while (true)
        {
            var p = StepProgress(organizer, _currentStepIndex);
            if (newStep < _currentStepIndex || p == 0 || _currentStepIndex >= steps.Length)
                break;
            var goal = steps[_currentStepIndex].StepGoal;
            var start = _currentlyDisplayedProgress;
            for (var t = 0f; _currentlyDisplayedProgress != p;)
            {
                if (!string.IsNullOrEmpty(_eventUpdateSFX))
                    SoundManager.TryPlaySingle(_eventUpdateSFX);
                t += Clock.DeltaTime / _progressBarUpdateMultiplier;
                // Rounding down keeps the count whole: from 7 to 10, half way gives 7 + floor(1.5)
                // = 8. Only t >= 1 sets exactly p, and that equality is what ends the loop.
                _currentlyDisplayedProgress = t >= 1 ? p : start + (int)Math.Floor(t * (p - start));
                _eventStepProgressSlider.Value = goal > 0 ? (float)_currentlyDisplayedProgress / goal : 0;
                SetText(_currentlyDisplayedProgress, goal, grouped: false);
                yield return null;
            }
            // The last step stops here even when full, so its bar and reward stay in place and the
            // index never passes the end.
            if (p < goal || _currentStepIndex >= steps.Length - 1)
                break;
            if (!string.IsNullOrEmpty(_eventStepCompleteSFX))
                SoundManager.TryPlay(_eventStepCompleteSFX);
            _currentStepIndex++;
            yield return SwapRewardIcon(steps[_currentStepIndex]);
            _currentlyDisplayedProgress = 0;
            _eventStepProgressSlider.Value = 0;
            SetText(0, steps[_currentStepIndex].StepGoal, grouped: false);
        }
        if (organizer.IsFinalStepCompleted())
            ShowCompletedState();
        organizer.IconUpdateDone();
    }

    /// <summary>The reached reward pops away with a flourish and the next step's pops in.</summary>
    private IEnumerator SwapRewardIcon(CollectionEventStepData next)
    {
        if (_currentRewardIcon != null)
        {
            // Set before HideIcon, because the hidden callback must find Idle to advance to
            // Hidden. The wait gives up after 120 frames, so a callback that never comes cannot
            // hold the bar for good.
            _currentGoalIconState = GoalIconUpdateState.Idle;
            _currentRewardIcon.HideIcon(true);
            for (var frames = 0; _currentGoalIconState != GoalIconUpdateState.Hidden && frames < 120; frames++)
                yield return null;
        }
        if (next.StepRewards.FirstOrDefault() is not { } reward)
            yield break;
        CreateRewardIcon(reward, true, _rewardIconParent, _rewardIconParticleParent, ref _currentRewardIcon);
        if (_currentRewardIcon == null)
            yield break;
        // Set outright, so the shown callback leads to Shown even if the wait above ran out or
        // there was no old icon to hide.
        _currentGoalIconState = GoalIconUpdateState.Hidden;
        _currentRewardIcon.ImmediatelyHideIcon();
        yield return null;
        _currentRewardIcon.ShowIcon(false, BaseEventRewardIcon.IdleSparkleType.NONE);
        for (var frames = 0; _currentGoalIconState != GoalIconUpdateState.Shown && frames < 120; frames++)
            yield return null;
        _currentGoalIconState = GoalIconUpdateState.Idle;
    }

    /// <summary>The big show over a dimmed menu; menu input waits for it.</summary>
    private IEnumerator FlyPieces(string eventID, CollectionEventOrganizer organizer, EventLastGameProgressData lastProgressData)
    {
        if (EventProgressAdReward.baseReward == null)
            Log.Error("Should this ever be NULL at this point? What if the ad doesn't finish or ad crashes?");
        // The ad bonus keeps the count of the ad's own goals only (red, green, helicopters): the show starts from this
        // event's count, or any other goal would be announced as 0.
        var pieces = organizer.CalcLastGameBaseCount(lastProgressData);
        MainMenuInputController.Instance?.DisableMainMenuInput();
        var layer = EventDialogFactory.Instance?.RewardsUIParent;
        var system = _fullScreenFlyingItemSystem!.Instantiate(layer);
        system.Setup(Node, Node.Parent!, _currentCollectionGoalImage?.Node ?? Node);
        var data = organizer.CollectionEventData;
        var multiplier = lastProgressData.GetIs2XMultiplierActive(data.EventGoal, data.EventSubType) ? 2 : 1;
        system.Run(eventID, data.FlyingItemActiveLimit, pieces, multiplier, _flyingItemSpawnSfx, OnCollect, null);
        // The bar's own count stands still during the show; RunUpdateProgress starts the fill only
        // after this wait ends and the system is destroyed.
        while (system.IsRunning)
            yield return null;
        MainMenuInputController.Instance?.EnableMainMenuInput();
        Destroy(system.Node);
    }

    /// <summary>
    /// Handed to the flying system as its collect callback. It gives sound and flourish only and
    /// must not be relied on to change the count.
    /// </summary>
    protected virtual void OnCollect()
    {
        if (!string.IsNullOrEmpty(_flyingItemCollectSfx))
            SoundManager.TryPlaySingle(_flyingItemCollectSfx);
        _goalFlourishController?.Play(false, false);
    }

    /// <summary>Every step done: the bar reads full and says so.</summary>
    public override void ShowCompletedState() => _completedBanner?.SetActive(true);

    /// <summary>
    /// The template puts the button on the bar's root node, so this keeps the whole bar active
    /// after expiry.
    /// </summary>
    public override void ShowExpiredState() => _iconButton?.Node.SetActive(true);
}
