using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A watch-ads event's instance: it owns the run's record, counts ads into steps and keeps the cooldown end. A full
/// step waits for the player's claim; a remote change of the goals re-pours the ads counted so far.
/// </summary>
public sealed class WatchAdsEvent : PlainEvent
{
    public WatchAdsEventSaveData TypedEventProgress { get; private set; } = new();

    public override BaseEventSaveData BaseEventProgress => TypedEventProgress;

    public void UpdateStepProgress(int stepIndex, int amountToAdd) => TypedEventProgress.EventGoalProgress[stepIndex].StepGoal += amountToAdd;

    /// <summary>The ads of steps 0 to <paramref name="stepIndex"/> together; -1 past the record's steps.</summary>
    public int GetCumulativeStepProgress(int stepIndex) => CollectionEventStepSaveData.CumulativeProgress(TypedEventProgress.EventGoalProgress, stepIndex);

    public DateTime GetAdCooldownEndTime() => TypedEventProgress.GetAdCooldownEndTime();

    public void SetAdCooldownEndTime(TimeSpan timeToAdd) => TypedEventProgress.SetAdCooldownEndTime(timeToAdd);

    protected override void LoadInternal(BaseEventDataBlueprint eventData)
    {
        var data = (WatchAdsEventDataBlueprint)eventData;
        if (Parse(Prefs.GetString(_eventID, "")) is { } record)
        {
            TypedEventProgress = record;
            return;
        }
        TypedEventProgress = new WatchAdsEventSaveData();
        TypedEventProgress.CreateSaveData(data.GetCurrentStartTimeString(), data.GetCurrentEndTimeString(), data.TypedEventSteps.Length);
        if (EventManager.Instance?.CustomRewardsHandler is { } handler && handler.HasIdlePayout(_eventID))
            handler.RemoveIdlePayout(_eventID);
    }

    protected override void ReloadInternal()
    {
        if (Parse(Prefs.GetString(_eventID, "")) is { } record)
            TypedEventProgress = record;
    }

    private WatchAdsEventSaveData? Parse(string text) =>
        ReadRecord<WatchAdsEventSaveData>(text, nameof(WatchAdsEvent), r => r.EventGoalProgress ??= System.Array.Empty<CollectionEventStepSaveData>());

    protected override void RecalculateProgressForOverride(BaseEventDataBlueprint eventData) =>
        CollectionEvent.Repour(TypedEventProgress.EventGoalProgress, ((WatchAdsEventDataBlueprint)eventData).TypedEventSteps);
}
