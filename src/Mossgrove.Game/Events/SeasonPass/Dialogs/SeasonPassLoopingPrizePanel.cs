/*
 * Runs the bonus prize card of the season pass. SetUpPanel draws the state from the figures it is
 * handed and keeps the organizer and the claim callback, so it has to run before a claim can pay
 * anything. UnlockVIPContent then switches a panel already set up to its premium look, while
 * ClaimPrize redraws the progress from the organizer's own records, starts the reward pops and
 * invokes the callback. The nodes they all work on are filled in by Template.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// The bonus prize over the top of the pass: once every step is full, each filling of its bar banks one more prize,
/// claimable with the premium pass; the count on the claim button says how many are waiting.
/// </summary>
public partial class SeasonPassLoopingPrizePanel : SceneActor
{
    protected RectBox _panelRectTransform = null!;
    protected SceneNode _vipLock = null!;
    protected Slider _stepProgressBar = null!;
    protected RectBox _loopingPrizeParent = null!;
    protected Slider _prizeProgressBar = null!;
    protected Label _inProgressStepCountText = null!;
    protected Button _claimPrizeButton = null!;
    protected SceneNode _claimAmountIcon = null!;
    protected Label _claimAmountText = null!;
    /// <summary>
    /// Template sizes the new panel with this height, and SetUpPanel swaps in the taller one once
    /// the pass is complete.
    /// </summary>
    protected int _incompleteHeight = 475;
    protected int _completeHeight = 575;
    protected Label _loopingPrizeInstructions = null!;
    protected string _activateVIPPassIncompleteText = "";
    protected string _activateVIPPassCompleteText = "";
    protected string _finishPassText = "";
    protected string _passCompleteText = "";
    protected SceneNode _dingDongContainer = null!;
    protected string _dingDongSFX = "event_reward_collect";
    protected Canvas? _dingDongContainerCanvas;

    protected int _stepIndex;
    protected Action? _collectRewardAction;
    protected EventRewardPresentationType _presentationType = EventRewardPresentationType.IMMEDIATE;
    protected SeasonPassEventOrganizer? _eventOrganizer;

    public RectBox PanelRectTransform => _panelRectTransform;
    public Button ClaimButton => _claimPrizeButton;
    public Label ClaimAmountText => _claimAmountText;
    public Label CountText => _inProgressStepCountText;
    public Label Instructions => _loopingPrizeInstructions;
    public SceneNode VipLock => _vipLock;
    public Slider PrizeBar => _prizeProgressBar;

    public virtual void SetUpPanel(SeasonPassEventOrganizer eventOrganizer, SeasonPassEventStepData stepData, SeasonPassEventStepSaveData stepSaveData,
        int totalLoopProgress, int loopRewardsToClaim, bool isVIP, bool completedPass, Action collectRewardAction, string cameraSortingName)
    {
        _eventOrganizer = eventOrganizer;
        _collectRewardAction = collectRewardAction;
        var g = stepData.StepGoal;
        // Whole fillings of the bar in the saved progress, by integer division: a saved 120 with a
        // goal of 50 gives 2. A goal of zero gives 0 instead of a divide-by-zero exception.
        _stepIndex = g == 0 ? 0 : stepSaveData.StepGoal / g;
        if (stepData.StepRewards.Count > 0)
        {
            BaseEventRewardIcon? icon;
            // A chest type takes precedence over the reward list; without one, only the first
            // reward gets an icon. A step with no rewards skips this block, so no icon is made
            // even if it has a chest type.
            if (stepData.ChestType != ChestRewardType.None)
            {
                var chest = ChestEventRewardIcon.Template(stepData.ChestType).Instantiate(_loopingPrizeParent.Node);
                chest.SetChest(stepData.ChestType);
                // The chest is scaled to the icon box, which Template makes 150 by 150.
                chest.SetIconScale(_loopingPrizeParent.SizeDelta.X, _loopingPrizeParent.SizeDelta.Y);
                _presentationType = EventRewardPresentationType.DIALOG_AUTO;
                icon = chest;
            }
            else
            {
                icon = CollectionEventHeader.MakeIcon(stepData.StepRewards[0], _loopingPrizeParent.Node, true);
                _presentationType = EventRewardPresentationType.IMMEDIATE;
            }
            icon?.HideIconBacking(true);
        }
        _prizeProgressBar.Node.SetActive(completedPass);
        // The cast comes before the division because two ints would truncate: 30 of 40 gives 0.75,
        // not 0. Progress past the goal is clamped to 1, and a goal of zero or less shows a full
        // bar.
        if (completedPass)
            _prizeProgressBar.Value = g <= 0 ? 1 : Math.Clamp((float)totalLoopProgress / g, 0, 1);
        _inProgressStepCountText.Text = Count(totalLoopProgress, g);
        var claimable = isVIP && loopRewardsToClaim > 0;
        // Three things are needed for the button: the premium pass, at least one banked prize and
        // an event that has not expired.
        _claimPrizeButton.Node.SetActive(claimable && !eventOrganizer.IsExpired);
        _claimAmountIcon.SetActive(claimable);
        _claimAmountText.Text = loopRewardsToClaim.ToString(CultureInfo.InvariantCulture);
        _loopingPrizeInstructions.Node.SetActive(!claimable);
        // The pair of flags covers all four cases. The text is set even while a claimable prize
        // hides the label.
        _loopingPrizeInstructions.Text = (isVIP, completedPass) switch
        {
            (false, false) => _activateVIPPassIncompleteText,
            (false, true) => _activateVIPPassCompleteText,
            (true, false) => _finishPassText,
            (true, true) => _passCompleteText,
        };
        _stepProgressBar.Node.SetActive(completedPass && isVIP);
        _stepProgressBar.Value = 1;
        _vipLock.SetActive(!isVIP);
        // Only the height changes; the width stays as Template set it.
        _panelRectTransform.SizeDelta = new Point2(_panelRectTransform.SizeDelta.X, completedPass ? _completeHeight : _incompleteHeight);
    }

    private static string Count(int progress, int goal) => progress.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);

    public void UnlockVIPContent(bool completedPass)
    {
        // These are the same two texts SetUpPanel picks for a premium player, so both routes end
        // in the same wording.
        _loopingPrizeInstructions.Text = completedPass ? _passCompleteText : _finishPassText;
        _stepProgressBar.Node.SetActive(completedPass);
        _vipLock.SetActive(false);
    }

    /// <summary>The banked prizes: what they hold pops up (read before the claim pays them), then the claim.</summary>
    public void ClaimPrize()
    {
        // The button goes before the callback pays, leaving the panel in its after-claim state
        // without another SetUpPanel.
        _claimPrizeButton.Node.SetActive(false);
        _loopingPrizeInstructions.Node.SetActive(true);
        _loopingPrizeInstructions.Text = _passCompleteText;
        if (_eventOrganizer is { } organizer)
        {
            var loops = organizer.SeasonPassEventData.LoopingEventSteps;
            var entries = organizer.Progress.LoopingGoalProgress;
            // If either array is empty, the bar and count stay as they were, but the pops and the
            // claim still go ahead.
            if (loops.Length > 0 && entries.Length > 0)
            {
                var g = loops[0].StepGoal;
                _prizeProgressBar.Value = g <= 0 ? 1 : Math.Clamp((float)entries[0].StepGoal / g, 0, 1);
                _inProgressStepCountText.Text = Count(entries[0].StepGoal, g);
            }
            // GetAllLoopRewards is an argument, so it is evaluated here, ahead of the callback
            // below, even though the routine plays the list out over time.
            StartRoutine(PopRewards(organizer.GetAllLoopRewards()));
        }
        _collectRewardAction?.Invoke();
    }

    private IEnumerator PopRewards(List<EventRewardParameter> rewards)
    {
        foreach (var reward in rewards)
        {
            // Without a factory instance the pop is skipped, but the sound and the pause still
            // happen for that reward.
            EventDingDongFactory.Instance?.CreateRewardDingDong(reward, _dingDongContainer, null);
            if (!string.IsNullOrEmpty(_dingDongSFX))
                SoundManager.TryPlay(_dingDongSFX);
            // Spaces the pops about 0.2 seconds apart, so a third reward appears roughly 0.4
            // seconds after the first.
            yield return Wait.Seconds(0.2f);
        }
    }
}
