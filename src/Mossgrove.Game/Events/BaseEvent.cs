using Mossgrove.Debug;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// An event's instance: it owns the save record of the current run, stored as JSON in the settings store under the
/// event id. The organizer reaches the record only through it. A record whose dates read is never moved to a later
/// run on load: a new run gets a new record only once the organizer has deleted the old one.
/// </summary>
public abstract class BaseEvent
{
    protected string _eventID = "";

    public string EventID => _eventID;

    public abstract override string ToString();

    /// <summary>Rewards of completed steps are granted by the update run without the player claiming them.</summary>
    public abstract bool AutomaticallyGiveRewards { get; }

    /// <summary>An expired run ends at once instead of waiting for the player.</summary>
    public abstract bool FinishesEndingAutomatically { get; }

    public abstract BaseEventSaveData BaseEventProgress { get; }

    public abstract void Init(string allEventData);
    public abstract void Begin();
    public abstract void End();
    public abstract void Cleanup();

    /// <summary>Reads the kind's record, or makes one for the definition's current run (and drops its idle payouts).</summary>
    protected abstract void LoadInternal(BaseEventDataBlueprint eventData);

    /// <summary>Fits a started record to a definition that remote configuration may have changed.</summary>
    protected abstract void RecalculateProgressForOverride(BaseEventDataBlueprint eventData);

    protected abstract void ReloadInternal();

    /// <summary>Binds the instance to the definition and mends stored dates that do not read.</summary>
    public virtual void Load(BaseEventDataBlueprint eventData)
    {
        _eventID = eventData.EventID;
        LoadInternal(eventData);
        if (BaseEventProgress.Started)
        {
            RecalculateProgressForOverride(eventData);
            Save();
        }
        var record = BaseEventProgress;
        if (record.TryFixEventDateTimes(record.StartTimeUTC, eventData.GetCurrentStartTimeString()) is { } start)
        {
            DebugLogger.Instance?.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.LOG, _eventID, "Updated StartTimeUTC: " + start);
            record.StartTimeUTC = start;
            Save();
        }
        if (record.TryFixEventDateTimes(record.EndTimeUTC, eventData.GetCurrentEndTimeString()) is { } end)
        {
            DebugLogger.Instance?.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.LOG, _eventID, "Updated EndTimeUTC: " + end);
            record.EndTimeUTC = end;
            Save();
        }
    }

    /// <summary>
    /// A stored record read back; an unreadable one is logged and treated as none, so a broken text never stops the
    /// events from loading. <paramref name="mend"/> fills what an older text left out.
    /// </summary>
    protected T? ReadRecord<T>(string text, string tag, Action<T> mend) where T : BaseEventSaveData
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var record = PlainJson.FromJson<T>(text);
            if (record != null)
                mend(record);
            return record;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Error("<color=cyan>[" + tag + "]</color> Unreadable record of " + _eventID + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The record's JSON, as stored and uploaded.</summary>
    public string ToJson() => PlainJson.ToJson(BaseEventProgress);

    public void Save() => Prefs.SetString(_eventID, ToJson());

    public void Reload() => ReloadInternal();

    public void Delete()
    {
        if (Prefs.HasKey(_eventID))
            Prefs.DeleteKey(_eventID);
    }
}
