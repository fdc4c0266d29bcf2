using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The organizer of one kind over its typed definition and instance: it keeps the definition it is given, makes the
/// instance and loads it with that definition, and takes a record restored from the cloud into the settings store
/// before the instance reads it again. A kind copies its presentation settings in <see cref="CopyPresentationSettings"/>
/// and, when its instance is of a derived type, makes it in <see cref="NewInstance"/>.
/// </summary>
public abstract class EventOrganizer<TEvent, TBlueprint> : BaseEventOrganizer
    where TEvent : BaseEvent, new()
    where TBlueprint : BaseEventDataBlueprint
{
    protected TBlueprint _eventData = null!;
    protected TEvent _eventInstance = null!;

    public override BaseEventDataBlueprint BaseEventData => _eventData;
    public override BaseEvent BaseEventInstance => _eventInstance;

    protected override void SetEventData(BaseEventDataBlueprint eventData) => _eventData = (TBlueprint)eventData;

    protected override void CreateOrganizerInternal()
    {
        CopyPresentationSettings();
        _eventInstance = NewInstance();
        _eventInstance.Load(_eventData);
    }

    /// <summary>The instance the organizer makes for its definition.</summary>
    protected virtual TEvent NewInstance() => new();

    /// <summary>Runs before the instance is made: the kind's reward presentation and chest taken from its definition.</summary>
    protected virtual void CopyPresentationSettings() { }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData) => ReloadRecord(dataKey, jsonData);

    // Before creation there is no instance to read the record, and the next creation loads it from the store anyway.
    private void ReloadRecord(string dataKey, string jsonData)
    {
        if (_eventInstance == null)
            return;
        Prefs.SetString(dataKey, jsonData);
        _eventInstance.Reload();
    }

    /// <summary>
    /// A downloaded record of a kind with a leaderboard mode: a key of a leaderboard mode goes to the mode (when there
    /// is one); any other is the event's own record.
    /// </summary>
    protected void ReloadRecordOrLeaderboard(string dataKey, string jsonData, EventLeaderboardMode? mode)
    {
        if (dataKey.ToUpperInvariant().Contains(EventManager.LEADERBOARD_MODE_DATA_PREFIX.ToUpperInvariant()))
        {
            mode?.UpdateSaveData(jsonData);
            return;
        }
        ReloadRecord(dataKey, jsonData);
    }
}
