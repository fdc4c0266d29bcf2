using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Events;

/// <summary>
/// Remote overrides, once per configuration hash: a remote definition with the id of a shipped one overwrites it
/// (keys it leaves out keep their value); one with a new id becomes a definition of the kind its
/// <c>_eventDataType</c> names, kept only when its icon and dialogs exist and its dates read. Nothing here throws: a
/// text that cannot be read, or one that would leave a shipped definition without a schedule, is logged and dropped,
/// and the shipped definitions keep running.
/// </summary>
public sealed partial class EventManager
{
    private string? _lastConfigHash;
    private List<string> _eventLeaderboardDatas = new();

    public bool LocalDataMatchesRemote => _lastConfigHash != null && _lastConfigHash == (RemoteConfigHandler.configAssignmentHash ?? "");

    /// <summary>The leaderboard-mode definitions of the current configuration, as their JSON texts.</summary>
    public IReadOnlyList<string> EventLeaderboardDatas => _eventLeaderboardDatas;

    /// <summary>For tests: the leaderboard definitions as a configuration would deliver them.</summary>
    internal void UseLeaderboardDefinitions(IEnumerable<string> texts) => _eventLeaderboardDatas = texts.ToList();

    private sealed class RemoteEventHeader : ABTestCommonInfo
    {
        public string _eventID = "";
        public string _eventDataType = "";
    }

    public void ApplyRemoteEventOverrides()
    {
        if (RemoteEventRemoteConfig.Instance is not { } remote)
        {
            Log.Error(LOG_TAG + "Remote Event Remote Config instance is null!\nDoes it exist in ProgramStartup?");
            return;
        }
        var hash = RemoteConfigHandler.configAssignmentHash ?? "";
        if (_lastConfigHash == hash)
            return;
        _lastConfigHash = hash;
        _eventLeaderboardDatas = remote.LeaderboardConfigs.ToList();
        foreach (var text in remote.EventConfigs)
            ApplyRemoteEvent(text);
    }

    private void ApplyRemoteEvent(string text)
    {
        RemoteEventHeader header;
        try
        {
            header = PlainJson.FromJson<RemoteEventHeader>(text) ?? new RemoteEventHeader();
        }
        catch (FormatException e)
        {
            Log.Error(LOG_TAG + "A remote event definition cannot be read and is dropped: " + e.Message);
            return;
        }
        if (_overriddenEvents.FirstOrDefault(d => d.EventID == header._eventID) is { } overridden)
        {
            Overwrite(overridden, text);
            return;
        }
        if (_localEvents.FirstOrDefault(d => d != null && d.EventID == header._eventID) is { } local)
        {
            if (!Overwrite(local, text))
                return;
            _overriddenEvents.Add(local);
            _localEvents.Remove(local);
            return;
        }
        if (EventKinds.CreateRemoteDefinition(header._eventDataType) is not { } definition)
        {
            if (!string.IsNullOrEmpty(header._eventID) || !string.IsNullOrEmpty(header._eventDataType))
                Log.Error(LOG_TAG + "The event " + header._eventID + " has an invalid data type: " + header._eventDataType);
            return;
        }
        definition.SetAssetName(header._eventID);
        definition.LoadDefaults();
        if (!Overwrite(definition, text) || !definition.RemoteConfigIsValid(_eventIconDictionary, _eventDialogDictionary))
        {
            Log.Warning(LOG_TAG + "The remote event " + header._eventID + " is not valid and is dropped");
            return;
        }
        var index = _remoteEvents.FindIndex(d => d.EventID == definition.EventID);
        if (index >= 0)
            _remoteEvents[index] = definition;
        else
            _remoteEvents.Add(definition);
        RemoteEventRemoteConfig.SendAnalytic(definition.ABTestInfo);
    }

    /// <summary>
    /// Reads the text over the definition; when the text is malformed or leaves its dates unreadable, the definition
    /// is put back as it was, so a bad override never stops a shipped event.
    /// </summary>
    private static bool Overwrite(BaseEventDataBlueprint definition, string text)
    {
        var before = PlainJson.ToJson(definition);
        try
        {
            PlainJson.FromJsonOverwrite(text, definition);
            if (definition.HasReadableSchedule())
                return true;
            Log.Error(LOG_TAG + "The remote event " + definition.EventID + " has an unreadable start, end or cooldown and is dropped");
        }
        catch (FormatException e)
        {
            Log.Error(LOG_TAG + "The remote event " + definition.EventID + " cannot be read and is dropped: " + e.Message);
        }
        PlainJson.FromJsonOverwrite(before, definition);
        return false;
    }
}
