using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Server;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Events;

/// <summary>
/// The "EVENTS" cloud subscriber: every running and expired event's record (and a collection event's leaderboard
/// record) goes to the collection "events" under its key, and a newer copy from the cloud is written back and its
/// organizer reloaded. Two texts are compared as the record type that owns their key, every field included.
/// </summary>
public sealed partial class EventManager : ICloudIOServiceSubscriber
{
    public string GetSubscriberKey() => SUBSCRIBER_KEY;

    public string GetVersionKey(string baseKey) => string.Format(CultureInfo.InvariantCulture, EVENTS_VERSION_NAME, baseKey);

    /// <summary>
    /// Saves the events' records now (with the owners of what the rewards paid into, when given first), reloading
    /// them if the write fails. Without the cloud handler the device's copy stands alone.
    /// </summary>
    public static async Task SaveEventsNow(List<EventRewardParameter>? rewards = null)
    {
        if (!CloudServiceHandler.HasInstance || CloudServiceHandler.Instance!.CloudIOService is not { } io)
            return;
        if (rewards != null)
            await io.SaveRewardOwnersNow(rewards);
        await io.SaveChangesNow(SUBSCRIBER_KEY);
    }

    private void SubscribeToCloudHandler()
    {
        if (CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.CloudIOService is { } io)
            io.SubscribeToIO(this);
    }

    private StorageObjectInfo Info(string key, string? data) => new(SUBSCRIBER_KEY, EVENTS_COLLECTION_NAME, key, GetVersionKey(key), data);

    public List<StorageObjectInfo> ExportSaveData(IEnumerable<BaseEventOrganizer> organizersToExport, bool includeData)
    {
        var infos = new List<StorageObjectInfo>();
        foreach (var organizer in organizersToExport)
        {
            string? data = null;
            if (includeData)
            {
                data = organizer.BaseEventInstance.ToJson();
                if (string.IsNullOrEmpty(data))
                    continue;
            }
            infos.Add(Info(organizer.EventID, data));
            if (organizer is not ICollectionEventOrganizer { LeaderboardModeDataKey: { Length: > 0 } boardKey } collection)
                continue;
            string? boardData = null;
            if (includeData)
            {
                boardData = collection.GetLeaderboardModeSaveData();
                if (string.IsNullOrEmpty(boardData))
                    continue;
            }
            infos.Add(Info(boardKey, boardData));
        }
        return infos;
    }

    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff)
    {
        var chosen = _expiredEventOrganizers.Where(o => !o.BaseEventData.IsDormant || o.IsExpired).ToList();
        if (!includeData && !checkDiff)
            chosen.AddRange(_pendingEventOrganizers.Where(o => !o.BaseEventData.IsDormant));
        return ExportSaveData(_runningEventOrganizers, includeData).Concat(ExportSaveData(chosen, includeData)).ToList();
    }

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff)
    {
        if (!CloudServiceHandler.HasInstance || CloudServiceHandler.Instance!.CloudIOService == null)
            return null;
        var data = GetSaveDataByID(dataKey, _runningEventOrganizers) ?? GetSaveDataByID(dataKey, _expiredEventOrganizers);
        if (data == null)
        {
            Log.Error("No data found with key name: " + dataKey);
            return null;
        }
        return Info(dataKey, data);
    }

    public static string? GetSaveDataByID(string id, IEnumerable<BaseEventOrganizer> organizersToSearch)
    {
        foreach (var organizer in organizersToSearch)
        {
            if (organizer.BaseEventData.IsDormant && !organizer.IsExpired)
                continue;
            if (organizer.EventID == id)
                return organizer.BaseEventInstance.ToJson();
            if (organizer is ICollectionEventOrganizer { LeaderboardModeDataKey: { } key } collection && key == id)
                return collection.GetLeaderboardModeSaveData();
        }
        return null;
    }

    public async Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff)
    {
        if (CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.CloudIOService is { } io && GetSingleStorageObjectInfo(dataKey, false) is { } info)
            await io.SaveDataAsync(new List<StorageObjectInfo> { info }, reloadIfSaveFails, ignoreVersion);
    }

    public async Task SaveAllDataToRemote(bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff)
    {
        if (CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.CloudIOService is { } io)
            await io.SaveDataAsync(GetStorageObjectInfos(true, checkDiff), reloadIfSaveFails, ignoreVersion);
    }

    /// <summary>
    /// Writes a record from the cloud under its key and reloads its organizer. A leaderboard record goes to the
    /// organizer whose leaderboard phase owns that key, which merges it into its running data: the bare text is never
    /// stored over it, and without such an organizer it is not stored at all.
    /// </summary>
    public void UpdateLocalSaveData(string dataKey, string jsonData, bool isReload)
    {
        if (dataKey.ToUpperInvariant().Contains("LEADERBOARDMODE", StringComparison.Ordinal) || IsLeaderboardKey(dataKey))
        {
            if (AllOrganizers().OfType<ICollectionEventOrganizer>().FirstOrDefault(c => c.LeaderboardModeDataKey == dataKey) is { } owner)
                owner.UpdateLeaderboardModeSaveData(jsonData);
            return;
        }
        var organizer = GetEventOrganizerFromAll(dataKey);
        Prefs.SetString(dataKey, jsonData);
        if (organizer == null)
            return;
        var state = organizer.CurrentState;
        organizer.ReloadSaveData(dataKey, jsonData);
        Refile(organizer, state);
    }

    private bool IsLeaderboardKey(string key) => AllOrganizers().OfType<ICollectionEventOrganizer>().Any(c => c.LeaderboardModeDataKey == key);

    private IEnumerable<BaseEventOrganizer> AllOrganizers() => _queuedEventOrganizers.Concat(_runningEventOrganizers).Concat(_expiredEventOrganizers)
        .Concat(_pendingEventOrganizers).Concat(_completedEventOrganizers).Concat(_inactiveEventOrganizers).Concat(_deletingEventOrganizers).Distinct();

    /// <summary>
    /// Whether the two texts hold the same record: both read as the type of the record that owns the key and compared
    /// field by field, step claims included, so a real difference is never passed off as a successful save. A key no
    /// organizer owns is compared as JSON trees; texts that cannot be read at all count as equal, so as not to block.
    /// </summary>
    public bool CompareData(string key, string data1, string data2)
    {
        var type = AllOrganizers().FirstOrDefault(o => o.EventID == key)?.BaseEventInstance.BaseEventProgress.GetType();
        try
        {
            if (type != null)
                return PlainJson.ToJson(PlainJson.FromJson(data1, type)) == PlainJson.ToJson(PlainJson.FromJson(data2, type));
            return JToken.DeepEquals(Tree(data1), Tree(data2));
        }
        catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException)
        {
            Log.Warning("Could not convert data into proper event save data type, so return that the data matches to avoid blocking the program");
            return true;
        }
    }

    private static JToken? Tree(string text) => string.IsNullOrWhiteSpace(text) ? null : JToken.Parse(text);
}
