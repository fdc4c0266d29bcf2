using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A season pass's instance: it owns the run's record, adds progress to its steps, says whether anything is left to
/// claim and when the claim span after the month runs out. Nothing is granted without the player's claim.
/// </summary>
public sealed class SeasonPassEvent : BaseEvent
{
    public const string LOG_TAG = "<color=cyan>[SeasonPassEvent]</color> ";

    public SeasonPassEventSaveData SeasonPassEventProgress { get; private set; } = new();

    /// <summary>The definition the instance was loaded with; none when it was given one of another kind.</summary>
    public SeasonPassEventBlueprint? SeasonPassEventData { get; private set; }

    public override BaseEventSaveData BaseEventProgress => SeasonPassEventProgress;

    public override bool AutomaticallyGiveRewards => false;

    /// <summary>With nothing left to claim at once; otherwise only once the claim span after the month is over.</summary>
    public override bool FinishesEndingAutomatically =>
        !HasRewardsToClaim() || (SeasonPassEventData != null && EventClock.Now >= GetAutoExpireTime());

    public override string ToString() => "";

    public override void Init(string allEventData) { }
    public override void Begin() { }
    public override void End() { }
    public override void Cleanup() { }

    public void UpdateStepProgress(int stepIndex, int amountToAdd, SeasonPassEventOrganizer.RewardTrack rewardTrack)
    {
        var entries = rewardTrack == SeasonPassEventOrganizer.RewardTrack.LOOP ? SeasonPassEventProgress.LoopingGoalProgress : SeasonPassEventProgress.EventGoalProgress;
        entries[stepIndex].StepGoal += amountToAdd;
    }

    /// <summary>Banked looping rewards count only with the premium pass; then every full main step's unclaimed rewards.</summary>
    public bool HasRewardsToClaim()
    {
        var record = SeasonPassEventProgress;
        if (record.IsVipActive && record.LoopRewardsToClaim > 0)
            return true;
        for (var i = 0; i <= record.LastCompletedStepIndex && i < record.EventGoalProgress.Length; i++)
        {
            var entry = record.EventGoalProgress[i];
            if (!entry.StepRewardGiven || (record.IsVipActive && !entry.VipStepRewardGiven))
                return true;
        }
        return false;
    }

    /// <summary>Stores a new record of the pass's current run whose starting dialog was already seen (a returning player's).</summary>
    public static void SeenStartingDialog(SeasonPassEventBlueprint definition)
    {
        if (Prefs.HasKey(definition.EventID))
            return;
        var record = new SeasonPassEventSaveData { ShowStartingDialog = false };
        record.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.SeasonPassEventSteps.Length);
        record.CreateSpecialSaveData(definition.LoopingEventSteps.Length);
        Prefs.SetString(definition.EventID, PlainJson.ToJson(record));
    }

    public DateTime GetAutoExpireTime() =>
        SeasonPassEventProgress.GetEndTime() + (SeasonPassEventData?.GetAutoExpireTime() ?? TimeSpan.Zero);

    protected override void LoadInternal(BaseEventDataBlueprint eventData)
    {
        SeasonPassEventData = eventData as SeasonPassEventBlueprint;
        if (Parse(Prefs.GetString(_eventID, "")) is { } record)
        {
            SeasonPassEventProgress = record;
            ClampLastCompletedStep();
            Log.Info(LOG_TAG + "Save data for event " + _eventID + " loaded");
            return;
        }
        SeasonPassEventProgress = new SeasonPassEventSaveData();
        SeasonPassEventProgress.CreateSaveData(eventData.GetCurrentStartTimeString(), eventData.GetCurrentEndTimeString(), eventData.BaseEventSteps.Length);
        SeasonPassEventProgress.CreateSpecialSaveData(SeasonPassEventData?.LoopingEventSteps.Length ?? 0);
        Log.Info(LOG_TAG + "Save data for event " + _eventID + " created");
        if (EventManager.Instance?.CustomRewardsHandler is { } handler && handler.HasIdlePayout(_eventID))
            handler.RemoveIdlePayout(_eventID);
    }

    protected override void ReloadInternal()
    {
        if (Parse(Prefs.GetString(_eventID, "")) is not { } record)
            return;
        SeasonPassEventProgress = record;
        ClampLastCompletedStep();
    }

    private void ClampLastCompletedStep()
    {
        var record = SeasonPassEventProgress;
        if (record.LastCompletedStepIndex < record.EventGoalProgress.Length)
            return;
        record.LastCompletedStepIndex = record.EventGoalProgress.Length - 1;
        Save();
    }

    // An unreadable record is logged and treated as none, so a broken text never stops the events from loading.
    private SeasonPassEventSaveData? Parse(string text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var record = PlainJson.FromJson<SeasonPassEventSaveData>(text);
            if (record != null)
            {
                record.EventGoalProgress ??= System.Array.Empty<SeasonPassEventStepSaveData>();
                record.LoopingGoalProgress ??= System.Array.Empty<SeasonPassEventStepSaveData>();
            }
            return record;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Error(LOG_TAG + "Unreadable record of " + _eventID + ": " + e.Message);
            return null;
        }
    }

    protected override void RecalculateProgressForOverride(BaseEventDataBlueprint eventData)
    {
        if (eventData is not SeasonPassEventBlueprint data)
            return;
        var record = SeasonPassEventProgress;
        record.EventGoalProgress = Resized(record.EventGoalProgress, data.SeasonPassEventSteps.Length);
        record.LoopingGoalProgress = Resized(record.LoopingGoalProgress, data.LoopingEventSteps.Length);
        Repour(record.EventGoalProgress, data.SeasonPassEventSteps);
        record.LastCompletedStepIndex = Math.Min(record.LastCompletedStepIndex, record.EventGoalProgress.Length - 1);
        if (record.LoopingGoalProgress.Length > 0)
            record.LoopIndex = Math.Clamp(record.LoopIndex, 0, record.LoopingGoalProgress.Length - 1);
    }

    // A remote override may change the number of steps: the record follows it, keeping the entries it has and adding
    // empty ones, so that no step of the new definition is read past the record's end.
    private static SeasonPassEventStepSaveData[] Resized(SeasonPassEventStepSaveData[] entries, int count)
    {
        if (entries.Length == count)
            return entries;
        return Enumerable.Range(0, count).Select(i => i < entries.Length ? entries[i] : new SeasonPassEventStepSaveData()).ToArray();
    }

    /// <summary>
    /// Pours the collected progress into the steps of a changed definition: the steps before the first unfinished (or
    /// unpaid) one stay full whatever their new goals, and the rest of the sum fills on from there.
    /// </summary>
    public static void Repour(SeasonPassEventStepSaveData[] entries, SeasonPassEventStepData[] steps)
    {
        var sum = 0;
        var k = 0;
        var allHadProgress = true;
        for (var i = 0; i < entries.Length; i++)
        {
            var progress = entries[i].StepGoal;
            sum += progress;
            entries[i].StepGoal = 0;
            if (progress <= 0)
            {
                k = i > 0 && !entries[i - 1].StepRewardGiven ? i - 1 : i;
                allHadProgress = false;
                break;
            }
        }
        if (allHadProgress)
            k = 0;
        for (var i = 0; i < steps.Length && i < entries.Length; i++)
        {
            var g = steps[i].StepGoal;
            if (sum > g)
            {
                entries[i].StepGoal = g;
                sum -= g;
            }
            else if (i >= k)
            {
                entries[i].StepGoal = sum;
                break;
            }
            else
            {
                entries[i].StepGoal = g;
                sum = 0;
            }
        }
    }
}
