using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.Events;

/// <summary>
/// Claims from the dialog: one reward of one track, the banked looping rewards, or everything open. Each grant is
/// marked and saved before its cloud save starts, and a looping grant's count comes off the record before that
/// save, so a restart at any point pays nothing twice and loses nothing.
/// </summary>
public sealed partial class SeasonPassEventOrganizer
{
    /// <summary>Grants one reward of one track; an index outside the track or a reward already granted does nothing.</summary>
    public Task GiveRewards(int index, RewardTrack rewardTrack)
    {
        if (index < 0)
            return Task.CompletedTask;
        List<EventRewardParameter> rewards;
        var main = SeasonPassEventData.SeasonPassEventSteps;
        var entries = Progress.EventGoalProgress;
        switch (rewardTrack)
        {
            case RewardTrack.LOOP:
                var loops = SeasonPassEventData.LoopingEventSteps;
                if (index >= loops.Length)
                    return Task.CompletedTask;
                rewards = loops[index].StepRewards;
                break;
            case RewardTrack.VIP when index < main.Length && index < entries.Length && !entries[index].VipStepRewardGiven:
                entries[index].VipStepRewardGiven = true;
                rewards = main[index].VipStepRewards;
                break;
            case RewardTrack.STANDARD when index < main.Length && index < entries.Length && !entries[index].StepRewardGiven:
                entries[index].StepRewardGiven = true;
                rewards = main[index].StepRewards;
                break;
            default:
                return Task.CompletedTask;
        }
        _rewardsToPresent.Add(new RewardTrackIndexPair { RewardTrack = rewardTrack, StepPresentingIndex = index });
        foreach (var reward in rewards)
            GiveReward.Give(reward, REWARD_SOURCE, SeasonPassEventData.AnalyticsID);
        if (IsRunning || IsExpired)
            SeasonPassEventInstance.Save();
        return SaveGrantToCloud(rewards);
    }

    private static Task SaveGrantToCloud(List<EventRewardParameter> rewards) => EventManager.SaveEventsNow(rewards);

    /// <summary>A claim from a step panel or the looping prize panel; the manager presents it at its next update.</summary>
    public void CollectRewardStep(RewardTrack rewardTrack, int stepIndex, EventRewardPresentationType rewardPresentationType, ChestRewardType chestType)
    {
        RewardPresentationType = rewardPresentationType;
        RewardChestType = chestType;
        if (rewardTrack == RewardTrack.LOOP)
            ClaimLoopRewards();
        else
            GiveRewards(stepIndex, rewardTrack).Forget();
        if (IsRunning || IsExpired)
            PresentNext();
    }

    public void CollectAllLoopRewards()
    {
        ClaimLoopRewards();
        SeasonPassEventInstance.Save();
        if (IsRunning || IsExpired)
            PresentNext();
    }

    private void PresentNext()
    {
        SetState(EventState.PresentingRewards);
        ForceProgressUpdate();
    }

    // Each banked reward comes off the count (and its goal off the total) before its grant is saved: a restart after
    // any grant finds exactly the rewards still owed.
    private void ClaimLoopRewards()
    {
        var loops = SeasonPassEventData.LoopingEventSteps;
        if (loops.Length == 0)
            return;
        while (Progress.LoopRewardsToClaim > 0)
        {
            var index = Progress.LastLoopRewardClaimedIndex + 1;
            if (index >= loops.Length)
                index = 0;
            Progress.LastLoopRewardClaimedIndex = index;
            Progress.LoopRewardsToClaim--;
            Progress.TotalLoopProgress -= loops[index].StepGoal;
            GiveRewards(index, RewardTrack.LOOP).Forget();
        }
        Progress.LoopRewardsToClaim = 0;
    }

    /// <summary>Everything open, in step order: the claim-all button and the automatic collection at the claim span's end.</summary>
    public void CollectAllRewards()
    {
        RewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
        var entries = Progress.EventGoalProgress;
        for (var i = 0; i <= Progress.LastCompletedStepIndex && i < entries.Length; i++)
        {
            if (!entries[i].StepRewardGiven)
                GiveRewards(i, RewardTrack.STANDARD).Forget();
            if (Progress.IsVipActive && !entries[i].VipStepRewardGiven)
                GiveRewards(i, RewardTrack.VIP).Forget();
        }
        if (Progress.IsVipActive)
            ClaimLoopRewards();
        SeasonPassEventInstance.Save();
        if (IsExpired)
        {
            ForceProgressUpdate();
            PresentEventRewards();
        }
        else if (IsRunning)
            PresentNext();
    }

    /// <summary>What a loop claim would give, merged by type, walking the looping steps from where the claim starts.</summary>
    public List<EventRewardParameter> GetAllLoopRewards()
    {
        var result = new List<EventRewardParameter>();
        var loops = SeasonPassEventData.LoopingEventSteps;
        if (loops.Length == 0)
            return result;
        var index = Progress.LastLoopRewardClaimedIndex;
        for (var n = 0; n < Progress.LoopRewardsToClaim; n++)
        {
            index = index + 1 >= loops.Length ? 0 : index + 1;
            foreach (var reward in loops[index].StepRewards)
                MergeInto(result, reward.Clone());
        }
        return result;
    }

    /// <summary>An idle skin stays its own entry; another reward adds to the first of its type.</summary>
    public static void MergeInto(List<EventRewardParameter> list, EventRewardParameter reward)
    {
        var same = reward.EventReward == EventRewardType.IdleSkin ? null : list.FirstOrDefault(r => r.EventReward == reward.EventReward);
        if (same == null)
            list.Add(reward);
        else
            same.RewardQuantity += reward.RewardQuantity;
    }

    /// <summary>The completed tutorial's gift: the first step filled at once.</summary>
    public void CompleteFirstStep()
    {
        var steps = SeasonPassEventData.SeasonPassEventSteps;
        if (steps.Length == 0 || Progress.EventGoalProgress.Length == 0)
            return;
        Progress.LastCompletedStepIndex++;
        SeasonPassEventInstance.UpdateStepProgress(0, steps[0].StepGoal, RewardTrack.NONE);
        SeasonPassEventInstance.Save();
        Analytics.AnalyticsManager.Instance?.SendEventSeasonMilestoneComplete(SeasonPassEventData.AnalyticsID, 1, false);
    }
}
