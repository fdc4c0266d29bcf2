/*
 * Fills one row of a collection event's step list from the dialog's data. SetUpCollectionStepPanel
 * compares the step with the active index and from that one comparison switches the lock, check
 * mark, glow, number backing and reward on or off. It then has ShowGoal write what the step asks
 * for, and builds either a plain reward icon or, through MakeChest, a chest. The public getters
 * read their answers back from which nodes are switched on, so a node's active flag is the row's
 * state.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// One step in the event dialog's list: its number, a timeline through the rows, and either a check mark (done)
/// or the step's reward, locked until the player gets there, the current step glowing.
/// </summary>
public partial class CollectionEventStepPanel : SceneActor
{
    public const float Height = 170;

    protected RectBox _panelRectTransform = null!;
    protected SceneNode _activeStepGlow = null!;
    protected SceneNode _completedStepCountBacking = null!;
    protected Label _completedStepCountText = null!;
    protected SceneNode _inProgressStepCountBacking = null!;
    protected Label _inProgressStepCountText = null!;
    protected SceneNode _topHalfTimeline = null!;
    protected SceneNode _bottomHalfTimeline = null!;
    protected SceneNode _rewardIconParent = null!;
    protected SceneNode _checkmarkImage = null!;
    protected SceneNode _lockImage = null!;
    protected Button _popupButton = null!;
    protected SceneNode? _topPrizeBanner;
    protected SceneNode _rewardWell = null!;
    protected SceneNode _goalArea = null!;
    protected Image _goalIcon = null!;
    protected Label _goalText = null!;
    protected CollectionEventDialog? _dialog;

    public bool Completed => _checkmarkImage.ActiveSelf;
    public bool Locked => _lockImage.ActiveSelf;
    public bool Active => _activeStepGlow.ActiveSelf;
    public bool TopPrizeBannerShown => _topPrizeBanner?.ActiveSelf == true;
    /// <summary>
    /// Only the label under the visible backing is written during set-up, so this picks the label
    /// by the same backing.
    /// </summary>
    public string Number => (_completedStepCountBacking.ActiveSelf ? _completedStepCountText : _inProgressStepCountText).Text;
    public BaseEventRewardIcon? RewardIcon { get; private set; }
    public Button PopupButton => _popupButton;

    /// <summary>
    /// Steps and activeIndex count from zero. With activeIndex 2, steps 0 and 1 are done, step 2
    /// glows and step 3 onward is locked.
    /// </summary>
    public virtual void SetUpCollectionStepPanel(CollectionEventDialog eventDialog, EventRewardParameter? rewardParameter, int step, int activeIndex, int firstStep,
        int lastStep, bool reverseCount, bool showTopPrize, ChestRewardType chest = ChestRewardType.None)
    {
        _dialog = eventDialog;
        // With lastStep 5, step 0 reads 1 counting forward and 6 in reverse, while step 5 reads 6
        // or 1.
        var number = (reverseCount ? lastStep - step + 1 : step + 1).ToString("N0", CultureInfo.CurrentCulture);
        var done = step < activeIndex;
        _lockImage.SetActive(!done && step != activeIndex);
        _checkmarkImage.SetActive(done);
        _activeStepGlow.SetActive(step == activeIndex);
        _completedStepCountBacking.SetActive(done);
        _inProgressStepCountBacking.SetActive(!done);
        (done ? _completedStepCountText : _inProgressStepCountText).Text = number;
        _topPrizeBanner?.SetActive(!done && showTopPrize);
        // Only done steps lose their button; a locked step can still be pressed.
        _popupButton.Interactable = !done;
        _rewardWell.SetActive(!done);
        ShowGoal(eventDialog, step);
        // A done step or a null reward builds no icon. MakeChest reads _dialog, which is why that
        // field is set first.
        if (!done && rewardParameter != null)
            RewardIcon = chest != ChestRewardType.None ? MakeChest(chest, rewardParameter) : CollectionEventHeader.MakeIcon(rewardParameter, _rewardIconParent, true);
        // The first step has no neighbour below it and the last none above, so the line stops
        // there.
        if (step == firstStep)
            _bottomHalfTimeline.SetActive(false);
        else if (step == lastStep)
            _topHalfTimeline.SetActive(false);
    }

    /// <summary>
    /// The label holds "0" even when the goal area is hidden, so the area decides whether there is
    /// text to report.
    /// </summary>
    public string GoalText => _goalArea.ActiveSelf ? _goalText.Text : "";

    // Each step shows what it asks for; a step without a count shows nothing there.
    private void ShowGoal(CollectionEventDialog eventDialog, int step)
    {
        var (count, icon) = eventDialog.StepGoalOf(step);
        _goalArea.SetActive(count > 0);
        _goalText.Text = count.ToString("N0", CultureInfo.CurrentCulture);
        if (icon != null)
            _goalIcon.Sprite = icon;
        _goalIcon.Node.SetActive(icon != null);
    }

    // A chest step shows its chest, whose button lists what is inside.
    private BaseEventRewardIcon? MakeChest(ChestRewardType chest, EventRewardParameter first)
    {
        var icon = ChestEventRewardIcon.Template(chest).Instantiate(_rewardIconParent);
        // The chest is scaled to the reward parent's box, so that node must carry a RectBox.
        var box = _rewardIconParent.GetComponent<RectBox>()!.SizeDelta;
        icon.SetIconScale(box.X, box.Y);
        if (_dialog?.StepRewardsOf(first) is { } rewards)
            icon.SetUpDescriptionPanel(rewards, null, CornerAnchor.TOP_RIGHT);
        return icon;
    }

    public void OnButtonPress()
    {
        Log.Info(_lockImage.ActiveSelf ? "Locked" : "POPUP");
        // Logs the panel's local Y plus half its height: Y 100 with height 170 gives 185.
        Log.Info((_panelRectTransform.Node.LocalPosition.Y + _panelRectTransform.SizeDelta.Y / 2).ToString(CultureInfo.InvariantCulture));
    }
}
