using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Nakama;

namespace Mossgrove.Server;

public sealed partial class NakamaDataManager
{
    public async Task LoadDataAsync(List<string> subKeys, bool isReload)
    {
        if (isReload)
            await CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, null, null, null, true);
        if (!CompareSetupStatus(SetupStatus.HAS_INTERNET))
        {
            _isLoaded = true;
            return;
        }
        if (!CompareSetupStatus(SetupStatus.HAS_PROGRESSION_HANDLER | SetupStatus.HAS_NAKAMA_CONNECTION))
            return;
        var pending = new Dictionary<string, StorageObjectInfo>(StringComparer.Ordinal);
        foreach (var key in subKeys.Select(k => k.ToUpperInvariant()))
        {
            if (!_subscribers.TryGetValue(key, out var subscriber))
                continue;
            foreach (var info in subscriber.GetStorageObjectInfos(false, false))
                if (info.Collection.Length > 0 && info.Key.Length > 0)
                    pending.TryAdd(GetCommaCombinedString(info.Collection, info.Key), info);
        }
        try
        {
            // Returns at once during a session set-up; a later load (the scheduled events') may find the refresh token ending.
            await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
            var connection = _nakamaHandler!.Connection;
            var ids = pending.Values.Select(i => (IApiReadStorageObjectId)new StorageObjectId
            { Collection = i.Collection, Key = i.Key, UserId = connection.Session!.UserId }).ToArray();
            var reply = await _nakamaHandler.WithSessionAsync((client, session) => client.ReadStorageObjectsAsync(session, ids));
            _operationStartTime = Now;
            var objects = reply.Objects.ToList();
            // Only what a successful reply left out is new on the server. After a read error, or for an object
            // that an error kept from being handled, the stored version stays: "*" would make the next save a
            // false conflict whose reload throws away the device's newer data.
            MarkMissingAsNew(pending.Values, objects);
            if (objects.Count == 0)
            {
                _isLoaded = true;
                return;
            }
            var serverAhead = false;
            if (!_isLocalDataAhead)
                (_isLocalDataAhead, serverAhead) = await CompareProgress();
            foreach (var obj in objects)
            {
                if (!pending.Remove(GetCommaCombinedString(obj.Collection, obj.Key), out var info))
                    continue;
                if (_isLocalDataAhead)
                {
                    await Push(info);
                    continue;
                }
                if (!isReload)
                {
                    if (UpdateTimeRuleKeepsDevice(info, obj, mayKeep: !serverAhead))
                    {
                        await Push(info);
                        continue;
                    }
                    if (obj.Version == Prefs.GetString(info.VersionKey))
                        continue;
                }
                Prefs.SetString(info.VersionKey, obj.Version);
                if (_subscribers.TryGetValue(info.SubscriberKey.ToUpperInvariant(), out var owner))
                    owner.UpdateLocalSaveData(obj.Key, obj.Value, isReload);
            }
        }
        catch (Exception e)
        {
            LogMessage("Error reading objects: " + e.Message, LogType.ERROR);
        }
        _isLoaded = true;
    }

    private static void MarkMissingAsNew(IEnumerable<StorageObjectInfo> pending, List<IApiStorageObject> returned)
    {
        var found = returned.Select(o => GetCommaCombinedString(o.Collection, o.Key)).ToHashSet(StringComparer.Ordinal);
        foreach (var info in pending.Where(i => !found.Contains(GetCommaCombinedString(i.Collection, i.Key))).ToList())
            Prefs.SetString(info.VersionKey, "*");
    }

    private async Task Push(StorageObjectInfo info)
    {
        _forceSave = true;
        if (_subscribers.TryGetValue(info.SubscriberKey.ToUpperInvariant(), out var owner))
            await owner.SaveSingleDataToRemote(info.Key, false, true, false);
    }

    /// <summary>
    /// True when the device's copy was saved more than the grace period after the server's copy. A later stamp
    /// proves nothing about progress: while the server is ahead (<paramref name="mayKeep"/> false) the server's
    /// time is taken as for a copy that is not newer, so a reinstall played offline cannot overwrite it.
    /// </summary>
    private static bool UpdateTimeRuleKeepsDevice(StorageObjectInfo info, IApiStorageObject obj, bool mayKeep)
    {
        if (ConvertStringToDateTime(obj.UpdateTime) is not { } remote)
            return false;
        var key = UpdateTimeKey(info.Collection, info.Key);
        var stored = Prefs.GetString(key);
        if (mayKeep && stored.Length > 0 && (ParseTimeText(stored) - remote).TotalSeconds > CLOUD_UPDATE_TIME_GRACE_PERIOD)
            return true;
        Prefs.SetString(key, TimeText(remote));
        return false;
    }

    public async Task<bool> IsLocalAhead() => (await CompareProgress()).LocalAhead;

    /// <summary>
    /// Whether the device's progress is ahead of the server's "stats"/"metadata", and whether the server's is
    /// strictly ahead of the device's by the same measure (then no update time may push the device's copy).
    /// </summary>
    private async Task<(bool LocalAhead, bool ServerAhead)> CompareProgress()
    {
        try
        {
            var reply = await _nakamaHandler!.WithSessionAsync((client, session) => client.ReadStorageObjectsAsync(session, new IApiReadStorageObjectId[]
            {
                new StorageObjectId { Collection = MossgroveDataCloudIOManager.STATS_COLLECTION_NAME, Key = MossgroveDataCloudIOManager.STATS_KEY_NAME, UserId = session.UserId },
            }));
            var obj = reply.Objects.FirstOrDefault(o => o.Collection == MossgroveDataCloudIOManager.STATS_COLLECTION_NAME && o.Key == MossgroveDataCloudIOManager.STATS_KEY_NAME);
            if (obj is null || ProgressionJson.Read<MossgroveMatchMetaData>(obj.Value) is not { } record || ProgressionHandler.Instance is not { } game)
                return (false, false);
            const string mode = MossgroveProgressionHandler.GAME_MODE;
            var cloudLevels = record.CurrentLevel - 1;
            var localLevels = game.GetLevelsCompleted(mode);
            var cloudWon = record.SnackleModeData?.SnackleModeTotalLevelsWon ?? 0;
            var localWon = (game as MossgroveProgressionHandler)?.GetSnackleModeTotalLevelsWon() ?? 0;
            var localAhead = game.IsInRandomMode(mode)
                ? cloudLevels < game.GetMaxLevel(mode) || cloudWon < localWon
                : cloudLevels < localLevels;
            return (localAhead, cloudLevels > localLevels || (cloudLevels == localLevels && cloudWon > localWon));
        }
        catch (Exception e)
        {
            LogMessage("Error reading objects: " + e.Message, LogType.ERROR);
            return (false, false);
        }
    }

    public async Task ReloadDataAsync()
    {
        if (InGameStats.HasInstance)
            InGameStats.Instance!.ClearCache();
        _isLocalDataAhead = false;
        _isLoaded = false;
        await LoadDataAsync(GetAllKeysToLoad(), true);
        LoadingManager.Instance?.LoadScene("TitleScene", SceneLoadMode.Single, null, false);
    }
}
