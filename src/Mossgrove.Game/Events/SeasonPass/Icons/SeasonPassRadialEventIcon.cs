/*
 * Keeps the pass's side icon in step with its organizer: the medallion sprite, the ring and the
 * badge. Set-up dresses the visuals, prepares and fills the ring, and ends with the badge; after a
 * game, the progress coroutine hands the gained amount to the inherited fly-and-sweep. No progress
 * is stored here: the record is read from the organizer at each call, and without an organizer the
 * icon is left as it is.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The season pass in the right-hand column: the medallion of the month's theme, a ring of the step in progress (of
/// the looping step once every step is full), and the badge of prizes waiting to be claimed.
/// </summary>
public sealed partial class SeasonPassRadialEventIcon : BaseRadialEventIcon<SeasonPassEventOrganizer>
{
    public override SeasonPassEventOrganizer? GetEventOrganizer() => EventManager.Instance?.GetEventOrganizer(_eventID) as SeasonPassEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        var data = organizer.SeasonPassEventData;
        _flyingItemActiveLimit = data.FlyingItemActiveLimit;
        _flyingItemSystem?.SetUp(data.IconLocation, null);
        var medallion = UiStyle.Sprites(SeasonPassTheme.Of(data.SeasonPassTheme).Medallion);
        foreach (var visual in _swappableVisuals)
        {
            // When no medallion sprite is found for the theme, the visual keeps the sprite it
            // already has.
            visual.InProgressSprite = medallion ?? visual.InProgressSprite;
            visual.ReadySprite = medallion ?? visual.ReadySprite;
        }
        if (_radialProgressTracker != null)
        {
            var length = organizer.Progress.IsVipActive ? data.LoopingEventSteps.Length : data.SeasonPassEventSteps.Length;
            _radialProgressTracker.Setup(length - 1, OnStepComplete);
            UpdateRadialProgressTracker(organizer, true);
        }
        UpdateNotifiers();
    }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        if (GetEventOrganizer() is not { } organizer)
            yield break;
        var data = organizer.SeasonPassEventData;
        var amount = lastProgressData == null ? 0 : organizer.CalcLastGameProgressForGoal(lastProgressData);
        // The multiplier is 2 only when the last game had doubling active for this goal and
        // subtype and the definition accepts global multipliers; with no last game, 0 is flown at
        // 1.
        var doubled = lastProgressData != null && lastProgressData.GetIs2XMultiplierActive(data.EventGoal, data.EventSubType) && data.UseGlobalEventMultipliers;
        yield return FlyAndSweep(eventID, organizer, organizer, amount, doubled ? 2 : 1, true, organizer.CeaseIconCollecting);
    }

    protected override void UpdateRadialProgressTracker(SeasonPassEventOrganizer organizer, bool setImmediate)
    {
        var record = organizer.Progress;
        var data = organizer.SeasonPassEventData;
        if (record.IsInLoopingRewards)
        {
            if (record.LoopIndex < 0 || record.LoopIndex >= data.LoopingEventSteps.Length)
                return;
            _radialProgressTracker!.SetProgressMeter(record.TotalLoopProgress, data.LoopingEventSteps[record.LoopIndex].StepGoal, record.LoopIndex, setImmediate);
            return;
        }
        var entries = record.EventGoalProgress;
        var steps = data.SeasonPassEventSteps;
        // Math.Clamp throws when its maximum is below its minimum, so an empty array must leave
        // before the index is worked out.
        if (entries.Length == 0 || steps.Length == 0)
            return;
        // Record and definition can differ in length, so the shorter one sets the limit: 10
        // entries, 8 steps and index 9 give 7.
        var i = Math.Clamp(organizer.GetCurrentEventStepIndex(), 0, Math.Min(entries.Length, steps.Length) - 1);
        // StepGoal in the record is the amount collected so far, while in the definition it is the
        // target.
        _radialProgressTracker!.SetProgressMeter(entries[i].StepGoal, steps[i].StepGoal, i, setImmediate);
    }

    /// <summary>Full steps with a prize still to claim before the one in progress (two each with the premium pass), and the banked bonus prizes.</summary>
    public int NotifierCount()
    {
        if (GetEventOrganizer() is not { } organizer)
            return 0;
        var record = organizer.Progress;
        var count = 0;
        // With the premium pass and the current step at 3, steps 0 to 2 are looked at: one fully
        // claimed, one lacking only its VIP prize and one untouched add 0 + 1 + 2 = 3.
        for (var i = 0; i < organizer.GetCurrentStepIndex() && i < record.EventGoalProgress.Length; i++)
        {
            if (!organizer.IsStepCompleted(i))
                continue;
            if (!record.EventGoalProgress[i].StepRewardGiven)
                count++;
            if (record.IsVipActive && !record.EventGoalProgress[i].VipStepRewardGiven)
                count++;
        }
        if (record.IsInLoopingRewards)
            count += record.LoopRewardsToClaim;
        return count;
    }

    public override void UpdateNotifiers()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        var count = NotifierCount();
        ShowBadges(count, organizer.SeasonPassEventData.IconLocation);
        // Expiry is tested before the count, so an expired pass with prizes waiting looks expired
        // although ShowBadges has already received the count.
        if (organizer.IsExpired)
            ShowExpiredLook();
        else if (count > 0)
            ShowReadyLook();
        else
            ShowInProgressLook();
    }

    public override void ShowCompletedState() { }

    public override void ShowExpiredState() => UpdateNotifiers();
}
