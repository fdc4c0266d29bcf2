/*
 * Turns a level's goal count into season pass progress. UpdateEventProgress_Automatic works out
 * the scaled amount, puts it in the level's record and hands over to PourStandard or, once the
 * main steps are done, to PourLooping. Both read the amount back from the record and write the
 * remainder after each step, which is how a surplus passes from the last main step into the
 * looping track within one call. Progress holds the step indexes and banked rewards they share,
 * and the save follows the pour.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>How a level's goal count fills the main steps and then the looping track.</summary>
public sealed partial class SeasonPassEventOrganizer
{
    /// <summary>The level's count of the pass's goal, scaled by the difficulty modifier and the x2 boost; no ad bonus.</summary>
    public int CalcLastGameProgressForGoal(EventLastGameProgressData? lastGameProgressData)
    {
        if (lastGameProgressData == null)
            return 0;
        var (goal, subType) = (SeasonPassEventData.EventGoal, SeasonPassEventData.EventSubType);
        var count = lastGameProgressData.GetLastGameGoalCount(goal, subType);
        if (count <= 0)
            return 0;
        var key = lastGameProgressData.GetBaseModifierKeyString(goal, subType);
        var modifier = 1;
        if (!string.IsNullOrEmpty(key))
        {
            var upper = key.ToUpperInvariant();
            // Case is ignored and the first matching entry wins; an empty key or no match leaves
            // the factor at 1. A count of 12 with a modifier of 3 and the x2 boost gives 72.
            modifier = SeasonPassEventData.BaseRewardModifiers.FirstOrDefault(e => (e.ModifierKey ?? "").ToUpperInvariant() == upper)?.ModifierValue ?? 1;
        }
        var x2 = lastGameProgressData.GetIs2XMultiplierActive(goal, subType) && SeasonPassEventData.UseGlobalEventMultipliers ? 2 : 1;
        // An overflowing product wraps instead of throwing; if it ends up zero or negative, the
        // caller's p > 0 test keeps it out of the record.
        return unchecked(count * modifier * x2);
    }

    /// <summary>Pours the level's progress from the current step on and saves; true when a step or looping step became full.</summary>
    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgressData)
    {
        Log.Info(LOG_TAG_SEASON_PASS + "Update Progress Running Event: " + EventID);
        if (lastGameProgressData == null)
            return false;
        var (goal, subType) = (SeasonPassEventData.EventGoal, SeasonPassEventData.EventSubType);
        var p = CalcLastGameProgressForGoal(lastGameProgressData);
        // The pours take their amount from the record, not from p, so this must come first. When p
        // is not positive they work with whatever the record already holds.
        if (p > 0)
            lastGameProgressData.SetProgressForGoalType(goal, subType, p);
        var filled = Progress.IsInLoopingRewards
            ? PourLooping(lastGameProgressData, Progress.LoopIndex)
            : PourStandard(lastGameProgressData, GetCurrentStepIndex());
        SeasonPassEventInstance.Save();
        return filled;
    }

    /// <summary>
    /// Starts at step k and moves on while progress is left. With goals 10 and 20, 4 already in the
    /// first step and 15 to pour, the first takes 6 and is full, the second takes the other 9, and
    /// the result is true.
    /// </summary>
    private bool PourStandard(EventLastGameProgressData record, int k)
    {
        var (goal, subType) = (SeasonPassEventData.EventGoal, SeasonPassEventData.EventSubType);
        var steps = SeasonPassEventData.SeasonPassEventSteps;
        // Definition and save data are both indexed by k, so the shorter array sets the limit.
        var n = Math.Min(steps.Length, Progress.EventGoalProgress.Length);
        var filled = false;
        var a = record.GetProgressForGoalType(goal, subType);
        while (k >= 0 && k < n)
        {
            var g = steps[k].StepGoal;
            var q = Progress.EventGoalProgress[k].StepGoal;
            if (a > 0)
                ForceProgressUpdate();
            // An exact fit goes to the other branch: the step counts as full, nothing is left and
            // the loop ends.
            if (a < g - q)
            {
                SeasonPassEventInstance.UpdateStepProgress(k, a, RewardTrack.NONE);
                a = 0;
            }
            else
            {
                SeasonPassEventInstance.UpdateStepProgress(k, g - q, RewardTrack.NONE);
                // Stays in line with k, which the caller starts at LastCompletedStepIndex + 1;
                // both rise by one for each full step.
                Progress.LastCompletedStepIndex++;
                var analytics = AnalyticsManager.Instance;
                if (Progress.LastCompletedStepIndex >= SeasonPassEventData.GetFinalStepIndex())
                {
                    analytics?.SendEventSeasonPassComplete(SeasonPassEventData.AnalyticsID, Progress.IsVipActive);
                    // Sends later updates straight to PourLooping, and lets the surplus of this
                    // one go there below.
                    Progress.IsInLoopingRewards = true;
                }
                analytics?.SendEventSeasonMilestoneComplete(SeasonPassEventData.AnalyticsID, k + 1, Progress.IsVipActive);
                a -= g - q;
                filled = true;
            }
            record.SetProgressForGoalType(goal, subType, a);
            if (a <= 0)
                break;
            k++;
        }
        if (a > 0 && Progress.IsInLoopingRewards)
            filled |= PourLooping(record, Progress.LoopIndex);
        return filled;
    }

    /// <summary>
    /// With two looping goals of 5, LoopIndex 1 holding 3, and 9 to pour: 2 fill the second step,
    /// the track restarts, 5 fill the first, and 2 stay in the second. Two rewards are banked and
    /// LoopIndex is 1 again.
    /// </summary>
    private bool PourLooping(EventLastGameProgressData record, int k)
    {
        var (goal, subType) = (SeasonPassEventData.EventGoal, SeasonPassEventData.EventSubType);
        var steps = SeasonPassEventData.LoopingEventSteps;
        var entries = Progress.LoopingGoalProgress;
        var n = Math.Min(steps.Length, entries.Length);
        var a = record.GetProgressForGoalType(goal, subType);
        if (n == 0)
            return false;
        // The whole amount is added once, before it is split over steps; adding inside the loop
        // would count remainders again.
        Progress.TotalLoopProgress += a;
        var filled = false;
        // Pulls a stored index outside the track back into it. Math.Clamp throws when its upper
        // bound is below the lower, so the n == 0 return has to come earlier.
        k = Math.Clamp(k, 0, n - 1);
        while (true)
        {
            var g = steps[k].StepGoal;
            var q = entries[k].StepGoal;
            if (a > 0)
                ForceProgressUpdate();
            // A looping step without a goal would bank rewards for nothing, for ever: it takes nothing.
            if (a < g - q || g <= 0)
            {
                SeasonPassEventInstance.UpdateStepProgress(k, a, RewardTrack.LOOP);
                a = 0;
            }
            else
            {
                SeasonPassEventInstance.UpdateStepProgress(k, g - q, RewardTrack.LOOP);
                Progress.LoopRewardsToClaim++;
                // The last looping step is full, so every entry is emptied for the next round.
                // This follows UpdateStepProgress, otherwise the amount just added would survive
                // the reset.
                if (k + 1 == n)
                    foreach (var entry in entries)
                        entry.StepGoal = 0;
                AnalyticsManager.Instance?.SendEventSeasonLoopingMilestoneComplete(SeasonPassEventData.AnalyticsID, k + 1);
                filled = true;
                a -= g - q;
                k = (k + 1) % n;
            }
            record.SetProgressForGoalType(goal, subType, a);
            // Stored after k has moved on, so an exact fit leaves the index on the next step to
            // fill.
            Progress.LoopIndex = k;
            if (a <= 0)
                return filled;
        }
    }
}
