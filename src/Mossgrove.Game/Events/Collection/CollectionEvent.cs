using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A collection event's instance: it owns the run's record, adds progress to steps, and on every load of a started
/// record re-pours the progress collected so far into the definition's steps, so that a remote change of the goals
/// redistributes it.
/// </summary>
public sealed class CollectionEvent : BaseEvent
{
    public CollectionEventSaveData CollectionEventProgress { get; private set; } = new();

    public override BaseEventSaveData BaseEventProgress => CollectionEventProgress;

    public override bool AutomaticallyGiveRewards => _automaticallyGiveRewards;

    public override bool FinishesEndingAutomatically => true;

    private bool _automaticallyGiveRewards = true;

    public override string ToString() => "";

    public override void Init(string allEventData) { }
    public override void Begin() { }
    public override void End() { }
    public override void Cleanup() { }

    public void UpdateStepProgress(int stepIndex, int amountToAdd) => CollectionEventProgress.EventGoalProgress[stepIndex].StepGoal += amountToAdd;

    /// <summary>The progress of steps 0 to <paramref name="stepIndex"/> together; -1 past the record's steps.</summary>
    public int GetCumulativeStepProgress(int stepIndex) => CollectionEventStepSaveData.CumulativeProgress(CollectionEventProgress.EventGoalProgress, stepIndex);

    protected override void LoadInternal(BaseEventDataBlueprint eventData)
    {
        var data = (CollectionEventDataBlueprint)eventData;
        _automaticallyGiveRewards = data.AutomaticallyGiveRewards;
        var text = Prefs.GetString(_eventID, "");
        if (string.IsNullOrEmpty(text) || Parse(text) is not { } record)
        {
            CollectionEventProgress = new CollectionEventSaveData();
            CollectionEventProgress.CreateSaveData(data.GetCurrentStartTimeString(), data.GetCurrentEndTimeString(), data.CollectionEventSteps.Length);
            if (EventManager.Instance?.CustomRewardsHandler is { } handler && handler.HasIdlePayout(_eventID))
                handler.RemoveIdlePayout(_eventID);
            return;
        }
        CollectionEventProgress = record;
        if (record.UpgradeSaveData())
            Save();
    }

    protected override void ReloadInternal()
    {
        var text = Prefs.GetString(_eventID, "");
        if (string.IsNullOrEmpty(text) || Parse(text) is not { } record)
            return;
        CollectionEventProgress = record;
        if (record.UpgradeSaveData())
            Save();
    }

    // An unreadable record is logged and treated as none, so a broken text never stops the events from loading.
    private CollectionEventSaveData? Parse(string text)
    {
        try
        {
            var record = PlainJson.FromJson<CollectionEventSaveData>(text);
            if (record != null)
                record.EventGoalProgress ??= System.Array.Empty<CollectionEventStepSaveData>();
            return record;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Error("<color=cyan>[CollectionEvent]</color> Unreadable record of " + _eventID + ": " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Sums the progress of the leading steps that have any and pours it again into the definition's goals. Steps
    /// before the protected count stay complete even when the total no longer reaches their new goals, so a step
    /// already paid is never taken back; the last step never holds more than its goal.
    /// </summary>
    protected override void RecalculateProgressForOverride(BaseEventDataBlueprint eventData) =>
        Repour(CollectionEventProgress.EventGoalProgress, ((CollectionEventDataBlueprint)eventData).CollectionEventSteps);

    /// <summary>The re-pouring of <see cref="RecalculateProgressForOverride"/>, shared by the kinds that keep collection steps.</summary>
    public static void Repour(CollectionEventStepSaveData[] entries, CollectionEventStepData[] steps)
    {
        var total = 0;
        var k = -1;
        for (var i = 0; i < entries.Length; i++)
        {
            var progress = entries[i].StepGoal;
            entries[i].StepGoal = 0;
            if (progress <= 0)
            {
                k = i;
                break;
            }
            total += progress;
        }
        var protectedCount = k <= 0 ? 0 : entries[k - 1].StepRewardGiven ? k : k - 1;
        for (var i = 0; i < steps.Length && i < entries.Length; i++)
        {
            var goal = steps[i].StepGoal;
            if (total > goal)
            {
                entries[i].StepGoal = goal;
                total -= goal;
            }
            else if (i >= protectedCount)
            {
                entries[i].StepGoal = total;
                break;
            }
            else
            {
                entries[i].StepGoal = goal;
                total = 0;
            }
        }
    }
}
