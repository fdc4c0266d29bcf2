/*
 * Decides whether giving up would forfeit a step reward and, if so, shows the goal, the finished
 * step and the reward's icon. DoDisplay goes through the counts from
 * EventProgressQuitInfoPanel.LevelCounts and keeps the first event that qualifies. Show then reads
 * that event's current step, so it depends on DoDisplay having run first. The goal's picture and
 * wording come from the other panel's helpers, which keeps both warnings alike.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.UI;

/// <summary>
/// A give-up misses an event reward that this level's progress would complete: the goal, the step's count and the
/// reward at stake. Events in their leaderboard phase pay by rank, not by step, and are passed over.
/// </summary>
public sealed class EventRewardQuitInfoPanel : QuitInfoPanel
{
    private Image? _currentCollectionGoalImage;
    private Label? _eventStepProgressText;
    private Label? _eventStepProgressBlurb;
    private string _eventRewardLossString = "You will miss your reward for {0}!";
    private SceneNode? _rewardIconParent;
    private CollectionEventOrganizer? _organizer;

    public EventRewardQuitInfoPanel() => _viewPanelType = QuitPanelController.ViewPanelState.EVENT_REWARD;

    public string Blurb => _eventStepProgressBlurb?.Text ?? "";

    public string StepText => _eventStepProgressText?.Text ?? "";

    public SceneNode? RewardIconParent => _rewardIconParent;

    public void Set(Image goal, Label step, Label blurb, SceneNode rewardIconParent)
    {
        _currentCollectionGoalImage = goal;
        _eventStepProgressText = step;
        _eventStepProgressBlurb = blurb;
        _rewardIconParent = rewardIconParent;
    }

    public override bool DoDisplay()
    {
        // Cleared first, so that a check that finds nothing leaves no earlier event for Show to
        // present.
        _organizer = null;
        if (EventManager.Instance == null)
            return false;
        // A count of zero is not filtered out here, unlike in EventProgressQuitInfoPanel: the
        // organizer's own answer decides.
        foreach (var (organizer, count) in EventProgressQuitInfoPanel.LevelCounts())
            if (!organizer.IsInLeaderboardMode() && organizer.WillProgressCompleteStep(count))
            {
                _organizer = organizer;
                return true;
            }
        return false;
    }

    public override void Show()
    {
        // With no chosen event, or one without a current step, the contents stay as they were and
        // only the base Show runs.
        if (_organizer?.CurrentStep is { } step)
        {
            var goal = EventProgressQuitInfoPanel.GoalIcon(_organizer);
            if (_currentCollectionGoalImage != null && goal.GoalIcon != null)
                _currentCollectionGoalImage.Sprite = goal.GoalIcon;
            var target = step.StepGoal.ToString(CultureInfo.InvariantCulture);
            // Both halves are the target, because the chosen event's step would be completed by
            // this level: a goal of 20 reads "20/20", whatever the level itself counted.
            if (_eventStepProgressText != null)
                _eventStepProgressText.Text = target + "/" + target;
            // Only the step's first reward gets an icon. If the parent, reward, dictionary entry
            // or mould is missing, the icon is left out and the blurb is still filled.
            if (_rewardIconParent != null && step.StepRewards.FirstOrDefault() is { } reward
                && EventManager.Instance!.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconMould?.Make(_rewardIconParent) is { } icon)
            {
                icon.Node.SetAsFirstSibling();
                icon.SetIcon(reward, true);
                // The icon is sized to its parent's box, or to 160 by 160 when the parent has
                // none.
                var size = _rewardIconParent.GetComponent<RectBox>()?.Size ?? new Point2(160, 160);
                icon.SetIconScale(size.X, size.Y);
            }
            if (_eventStepProgressBlurb != null)
                _eventStepProgressBlurb.Text = string.Format(CultureInfo.InvariantCulture, _eventRewardLossString,
                    EventProgressQuitInfoPanel.GoalName(goal, step.StepGoal));
        }
        base.Show();
    }
}
