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
        // After a read error the stored versions stay: marking the objects as new would make the next save a false conflict.
        var readSucceeded = false;
        try
        {
            var connection = _nakamaHandler!.Connection;
            var ids = pending.Values.Select(i => (IApiReadStorageObjectId)new StorageObjectId
                { Collection = i.Collection, Key = i.Key, UserId = connection.Session!.UserId }).ToArray();
            var reply = await connection.Client!.ReadStorageObjectsAsync(connection.Session!, ids);
            readSucceeded = true;
            _operationStartTime = Now;
            var objects = reply.Objects.ToList();
            if (objects.Count == 0)
            {
                foreach (var info in pending.Values)
                    Prefs.SetString(info.VersionKey, "*");
                _isLoaded = true;
                return;
            }
            if (!_isLocalDataAhead)
                _isLocalDataAhead = await IsLocalAhead();
            var serverAhead = !_isLocalDataAhead && await IsServerAhead();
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
                    if (!serverAhead && UpdateTimeRuleKeepsDevice(info, obj))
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
        if (readSucceeded)
            foreach (var info in pending.Values)
                Prefs.SetString(info.VersionKey, "*");
        _isLoaded = true;
    }

    private async Task Push(StorageObjectInfo info)
    {
        _forceSave = true;
        if (_subscribers.TryGetValue(info.SubscriberKey.ToUpperInvariant(), out var owner))
            await owner.SaveSingleDataToRemote(info.Key, false, true, false);
    }

    /// <summary>True when the device's copy was saved more than the grace period after the server's copy.</summary>
    private static bool UpdateTimeRuleKeepsDevice(StorageObjectInfo info, IApiStorageObject obj)
    {
        if (ConvertStringToDateTime(obj.UpdateTime) is not { } remote)
            return false;
        var key = UpdateTimeKey(info.Collection, info.Key);
        var stored = Prefs.GetString(key);
        if (stored.Length > 0 && (ParseTimeText(stored) - remote).TotalSeconds > CLOUD_UPDATE_TIME_GRACE_PERIOD)
            return true;
        Prefs.SetString(key, TimeText(remote));
        return false;
    }

    public Task<bool> IsLocalAhead() => CompareProgress(localAhead: true);

    /// <summary>The server's progress is strictly ahead of the device's; then no update time may push the device's copy.</summary>
    public Task<bool> IsServerAhead() => CompareProgress(localAhead: false);

    private async Task<bool> CompareProgress(bool localAhead)
    {
        try
        {
            var connection = _nakamaHandler!.Connection;
            var reply = await connection.Client!.ReadStorageObjectsAsync(connection.Session!, new IApiReadStorageObjectId[]
            {
                new StorageObjectId { Collection = MossgroveDataCloudIOManager.STATS_COLLECTION_NAME, Key = MossgroveDataCloudIOManager.STATS_KEY_NAME, UserId = connection.Session!.UserId },
            });
            var obj = reply.Objects.FirstOrDefault(o => o.Collection == MossgroveDataCloudIOManager.STATS_COLLECTION_NAME && o.Key == MossgroveDataCloudIOManager.STATS_KEY_NAME);
            if (obj is null || ProgressionJson.Read<MossgroveMatchMetaData>(obj.Value) is not { } record || ProgressionHandler.Instance is not { } game)
                return false;
            const string mode = MossgroveProgressionHandler.GAME_MODE;
            var cloudLevels = record.CurrentLevel - 1;
            var localLevels = game.GetLevelsCompleted(mode);
            var cloudWon = record.SnackleModeData?.SnackleModeTotalLevelsWon ?? 0;
            var localWon = (game as MossgroveProgressionHandler)?.GetSnackleModeTotalLevelsWon() ?? 0;
            if (localAhead)
            {
                if (!game.IsInRandomMode(mode))
                    return cloudLevels < localLevels;
                return cloudLevels < game.GetMaxLevel(mode) || cloudWon < localWon;
            }
            return cloudLevels > localLevels || (cloudLevels == localLevels && cloudWon > localWon);
        }
        catch (Exception e)
        {
            LogMessage("Error reading objects: " + e.Message, LogType.ERROR);
            return false;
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
