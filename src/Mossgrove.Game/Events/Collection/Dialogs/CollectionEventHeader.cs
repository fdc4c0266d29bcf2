using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The top of both collection dialogs: the event's title, the current step's bar and count, the goal piece, the
/// step's reward and the leaderboard's top prize when the event has one.
/// </summary>
public sealed class CollectionEventHeader
{
    public ProgressBar? Slider;
    public Label? ProgressText;
    public Image? GoalImage;
    public SceneNode? RewardIconParent;
    public SceneNode? _leaderboardPrizeRewardParent;
    public Label? Title;
    public Label? _seasonPassEventNameText;

    public BaseEventRewardIcon? RewardIcon { get; private set; }

    public void SetUp(CollectionEventOrganizer organizer)
    {
        var data = organizer.CollectionEventData;
        if (Title != null)
            Title.Text = EventStrings.Get(data.EventTitleText);
        // The running season pass's name, when the dialog has a place for it.
        if (_seasonPassEventNameText != null)
        {
            var pass = EventManager.Instance?.GetSeasonPassOrganizers(false, false).FirstOrDefault();
            _seasonPassEventNameText.Node.SetActive(pass != null);
            if (pass != null)
                _seasonPassEventNameText.Text = EventStrings.Get(pass.BaseEventData.EventTitleText);
        }
        var i = organizer.GetCurrentEventStepIndex();
        var steps = data.CollectionEventSteps;
        if (i < 0 || i >= steps.Length)
            return;
        var progress = organizer.CollectionEventInstance.CollectionEventProgress.EventGoalProgress.ElementAtOrDefault(i)?.StepGoal ?? 0;
        var goal = steps[i].StepGoal;
        if (Slider != null)
            Slider.Value = goal > 0 ? (float)progress / goal : 0;
        if (ProgressText != null)
            ProgressText.Text = progress.ToString("N0", CultureInfo.CurrentCulture) + "/" + goal.ToString("N0", CultureInfo.CurrentCulture);
        if (GoalImage != null && EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType)?.GoalIcon is { } sprite)
            GoalImage.Sprite = sprite;
        if (steps[i].StepRewards.FirstOrDefault() is { } reward)
            RewardIcon = MakeIcon(reward, RewardIconParent, true);
        if (organizer.LeaderboardMode?.GetTopPrizeChaseRewardParameter() is { } prize && MakeIcon(prize, _leaderboardPrizeRewardParent, false) is { } top)
            top.HideIconBacking(true);
    }

    /// <summary>The reward's icon, scaled to its place; none without the place or an icon for the reward.</summary>
    public static BaseEventRewardIcon? MakeIcon(EventRewardParameter reward, SceneNode? parent, bool showText)
    {
        if (parent == null || EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconMould is not { } mould)
            return null;
        var icon = mould.Make(parent);
        icon.SetIcon(reward, showText);
        var box = parent.GetComponent<RectBox>()!.SizeDelta;
        icon.SetIconScale(box.X, box.Y);
        return icon;
    }
}
