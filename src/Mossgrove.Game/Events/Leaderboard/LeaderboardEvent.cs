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
        if (EventManager.Instance?.CustomRewardsHandler is { } handler && handler.HasIdlePayout(_eventID))
            handler.RemoveIdlePayout(_eventID);
    }

    protected override void RecalculateProgressForOverride(BaseEventDataBlueprint eventData) { }

    protected override void ReloadInternal()
    {
        if (Parse(Prefs.GetString(_eventID, "")) is { } record)
            _eventProgress = record;
    }

    // An unreadable record is logged and treated as none, so a broken text never stops the events from loading.
    private LeaderboardEventSaveData? Parse(string text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var record = PlainJson.FromJson<LeaderboardEventSaveData>(text);
            if (record != null)
                record.EventGoalProgress ??= System.Array.Empty<BaseEventStepSaveData>();
            return record;
        }
        catch (FormatException e)
        {
            Log.Error("<color=cyan>[LeaderboardEvent]</color> The record of " + _eventID + " cannot be read: " + e.Message);
            return null;
        }
    }
}
