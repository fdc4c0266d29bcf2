using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// What a season pass claim gave, merged by type (each idle skin on its own, the extra lives left out, as they are no
/// prize to collect). The rewards were granted when claimed, so nothing flies on the claim: the dialog just leaves.
/// </summary>
public partial class SeasonPassEventRewardDialog : EventRewardDialog
{
    protected ScrollView? _itemsScrollRect;

    protected override void SetUpRewards()
    {
        var merged = new List<EventRewardParameter>();
        foreach (var reward in _rewards)
            if (reward.EventReward != EventRewardType.ExtraMaxLives)
                SeasonPassEventOrganizer.MergeInto(merged, reward);
        _rewards = merged;
        base.SetUpRewards();
        if (_itemsScrollRect?.Content is { } content)
            content.Pivot = new Point2(content.Pivot.X, content.SizeDelta.Y > _itemsScrollRect.ViewBox.SizeDelta.Y ? 1 : 0.5f);
    }

    public override void AcceptRewards()
    {
        if (!string.IsNullOrEmpty(_acceptRewardSfx))
            SoundManager.Instance?.Play(_acceptRewardSfx);
        _eventRewardDialogAnimator.SetTrigger(_waitForFlyingRewardsTrigger);
        StartRoutine(Leave());
    }

    private IEnumerator Leave()
    {
        foreach (var icon in _rewardIcons)
            icon.HideIcon(false);
        yield return Wait.Seconds(0.1f);
        _eventRewardDialogAnimator.SetTrigger(_exitRewardDialogTrigger);
    }
}
