/*
 * Keeps the save record of one run in Prefs under the event's id, and leaves the lifecycle hooks
 * empty because the record needs no work at those moments. Loading takes the stored record or
 * builds a new one from the schedule and the step count, while a reload replaces the record in
 * memory only when the stored text can be read. Both go through Parse, so they accept the same
 * texts.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The stand-alone leaderboard event's instance: it only keeps the run's record; the score lives in the mode.</summary>
public sealed class LeaderboardEvent : BaseEvent
{
    private LeaderboardEventSaveData _eventProgress = new();

    public LeaderboardEventSaveData LeaderboardEventProgress => _eventProgress;

    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public override bool AutomaticallyGiveRewards => true;

    public override bool FinishesEndingAutomatically => true;

    public override string ToString() => "";

    public override void Init(string allEventData) { }
    public override void Begin() { }
    public override void End() { }
    public override void Cleanup() { }

    protected override void LoadInternal(BaseEventDataBlueprint eventData)
    {
        if (Parse(Prefs.GetString(_eventID, "")) is { } record)
        {
            _eventProgress = record;
            return;
        }
        _eventProgress = new LeaderboardEventSaveData();
        _eventProgress.CreateSaveData(eventData.GetCurrentStartTimeString(), eventData.GetCurrentEndTimeString(), eventData.BaseEventSteps.Length);
        // Reached only for a fresh record: a payout left under this event id is dropped, while a
        // run read back from Prefs returned earlier and keeps its own.
        if (EventManager.Instance?.CustomRewardsHandler is { } handler && handler.HasIdlePayout(_eventID))
            handler.RemoveIdlePayout(_eventID);
    }

    protected override void RecalculateProgressForOverride(BaseEventDataBlueprint eventData) { }

    protected override void ReloadInternal()
    {
        if (Parse(Prefs.GetString(_eventID, "")) is { } record)
            _eventProgress = record;
    }

    /// <summary>
    /// A stored null step array becomes an empty one, so readers can count the steps without a null
    /// check.
    /// </summary>
    private LeaderboardEventSaveData? Parse(string text) =>
        ReadRecord<LeaderboardEventSaveData>(text, nameof(LeaderboardEvent), r => r.EventGoalProgress ??= System.Array.Empty<BaseEventStepSaveData>());
}
