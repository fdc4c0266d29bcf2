/*
 * Decides which storage objects a save or deletion covers. The save methods turn subscriber keys,
 * object keys or rewards into a list of StorageObjectInfo and hand it to SaveDataAsync, which
 * queues or writes it. Subscribers are found in _subscribers by upper-case key, and unknown ones
 * are passed over without an error. DeleteDataAsync calls the server directly instead of using the
 * save queue, and drops the locally stored versions and times once the objects are known to be
 * gone.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Nakama;

namespace Mossgrove.Server;

public sealed partial class NakamaDataManager
{
    public Task SaveDataBySubscriberKeysAsync(List<string> subKeys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff)
    {
        var list = new List<StorageObjectInfo>();
        foreach (var key in subKeys)
            if (_subscribers.TryGetValue(key.ToUpperInvariant(), out var subscriber))
                list.AddRange(subscriber.GetStorageObjectInfos(true, checkDiff));
        return SaveDataAsync(list, reloadIfSaveFails, ignoreVersions);
    }

    /// <summary>
    /// A null or empty key list stands for the whole subscriber: { A: [x, y], B: null } saves x and
    /// y of A and whatever B reports.
    /// </summary>
    public Task SaveDataByKeysAsync(Dictionary<string, List<string>?> keyDict, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff)
    {
        var list = new List<StorageObjectInfo>();
        foreach (var (subKey, objectKeys) in keyDict)
        {
            if (!_subscribers.TryGetValue(subKey.ToUpperInvariant(), out var subscriber))
                continue;
            // OfType drops the nulls a subscriber returns for keys it has nothing to save for.
            if (objectKeys is { Count: > 0 })
                list.AddRange(objectKeys.Select(k => subscriber.GetSingleStorageObjectInfo(k, checkDiff)).OfType<StorageObjectInfo>());
            else
                list.AddRange(subscriber.GetStorageObjectInfos(true, checkDiff));
        }
        return SaveDataAsync(list, reloadIfSaveFails, ignoreVersions);
    }

    /// <summary>
    /// Leaves building and saving the object to the subscriber; an unknown subscriber gives a
    /// finished task, with no sign to the caller.
    /// </summary>
    public Task SaveSingleDataToRemote(string subKey, string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff) =>
        _subscribers.TryGetValue(subKey.ToUpperInvariant(), out var subscriber)
            ? subscriber.SaveSingleDataToRemote(dataKey, reloadIfSaveFails, ignoreVersion, checkDiff)
            : Task.CompletedTask;

    /// <summary>Saves the objects the rewards change, each once, in the order the rewards first name them.</summary>
    public Task SaveDataByRewardType(List<EventRewardParameter> rewards, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff)
    {
        var list = new List<StorageObjectInfo>();
        // Collection and key together identify an object. Two rewards that both change the
        // progression stats yield the same objects, and the second time Add returns false, so one
        // request does not hold an object twice.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var reward in rewards)
            foreach (var info in ObjectsChangedBy(reward))
                if (seen.Add(GetCommaCombinedString(info.Collection, info.Key)))
                    list.Add(info);
        return SaveDataAsync(list, reloadIfSaveFails, ignoreVersions);
    }

    private IEnumerable<StorageObjectInfo> ObjectsChangedBy(EventRewardParameter reward)
    {
        // Leaves idle null when no such subscriber is registered; the cases below then yield
        // nothing.
        _subscribers.TryGetValue(IDLE_KEY, out var idle);
        switch (reward.EventReward)
        {
            case EventRewardType.GreenCash:
                return idle?.GetSingleStorageObjectInfo(IDLE_GAME_DATA_KEY, true) is { } cash ? new[] { cash } : Array.Empty<StorageObjectInfo>();
            case EventRewardType.IdleSkin:
                // The object's name comes from the running idle game, so the chain stops at the
                // first missing part and a skin won while the game is not running adds nothing
                // here.
                return idle is not null && Idle.IdleGame.IsIdleRunning && Idle.IdleGame.Instance?.GetSkinBusinessStorageName(reward) is { } business
                    && idle.GetSingleStorageObjectInfo(business, true) is { } skin
                    ? new[] { skin }
                    : Array.Empty<StorageObjectInfo>();
            // Has no object to save, and must be named so that it does not fall into the default.
            case EventRewardType.Currency_3:
                return Array.Empty<StorageObjectInfo>();
            // A reward type without its own case is taken to change the progression stats, so a
            // new type stored elsewhere needs a case above.
            default:
                return _subscribers.TryGetValue(Progression.ProgressionDataCloudIOManager.SUBSCRIBER_KEY, out var stats)
                    ? stats.GetStorageObjectInfos(true, true)
                    : Array.Empty<StorageObjectInfo>();
        }
    }

    public async Task SaveAllDataAsync(bool reloadIfSaveFails, bool ignoreVersions)
    {
        // Saves the other data before the event data. Collect runs anew for each call, so the
        // event objects are gathered only after the first call has returned. The match is
        // case-sensitive and relies on the keys being upper-case.
        await SaveDataAsync(Collect(k => !k.Contains("EVENT", StringComparison.Ordinal)), reloadIfSaveFails, ignoreVersions);
        await SaveDataAsync(Collect(k => k.Contains("EVENT", StringComparison.Ordinal)), reloadIfSaveFails, ignoreVersions);

        List<StorageObjectInfo> Collect(Func<string, bool> which) =>
            _subscribers.Where(s => which(s.Key)).SelectMany(s => s.Value.GetStorageObjectInfos(true, true)).ToList();
    }

    public async Task<ICloudIOService.DeleteStatus> DeleteDataAsync(List<StorageObjectInfo> storageObjectInfos, CancellationToken cancellationToken)
    {
        if (!CompareSetupStatus(SetupStatus.HAS_INTERNET) || !CompareSetupStatus(SetupStatus.HAS_PROGRESSION_HANDLER | SetupStatus.HAS_NAKAMA_CONNECTION))
            return ICloudIOService.DeleteStatus.FAIL;
        try
        {
            await _nakamaHandler!.WithSessionAsync((client, session) => client.DeleteStorageObjectsAsync(session,
                storageObjectInfos.Select(o => new StorageObjectId { Collection = o.Collection, Key = o.Key }).ToArray(), null, cancellationToken));
            // Runs only after the server has answered; a failed or cancelled deletion keeps the
            // stored versions, which still match the objects there.
            Forget(storageObjectInfos);
            return ICloudIOService.DeleteStatus.SUCCESS;
        }
        catch (TaskCanceledException e)
        {
            LogMessage("Task Canceled for deleting data. " + e.Message, LogType.ERROR);
        }
        catch (OperationCanceledException e)
        {
            LogMessage("Operation Canceled for deleting data. " + e.Message, LogType.ERROR);
        }
        catch (ApiResponseException e) when (e.StatusCode == 400 && e.GrpcStatusCode == 3)
        {
            // HTTP 400 with gRPC code 3 is taken to mean the objects are not there, so the local
            // traces go just as after a success.
            Forget(storageObjectInfos);
            return ICloudIOService.DeleteStatus.NOT_FOUND;
        }
        catch (ApiResponseException e)
        {
            LogMessage($"NAKAMA error deleting objects. Status Code: {e.StatusCode}, GRPC Code: {e.GrpcStatusCode}, message: {e.Message}, Error Type: {e.GetType().Name}", LogType.ERROR);
        }
        catch (Exception e)
        {
            LogMessage("Error deleting objects: " + e.Message, LogType.ERROR);
        }
        // Reached after the logged exceptions, cancellation included, so callers get FAIL and not
        // an exception.
        return ICloudIOService.DeleteStatus.FAIL;
    }

    /// <summary>
    /// Without this the next save would send the version of a deleted object and be refused, and
    /// the load would compare against an outdated time.
    /// </summary>
    private static void Forget(IEnumerable<StorageObjectInfo> infos)
    {
        foreach (var o in infos)
        {
            Prefs.DeleteKey(o.VersionKey);
            Prefs.DeleteKey(UpdateTimeKey(o.Collection, o.Key));
        }
    }

    public Task DebugPrintDataAsync(List<string> keys) => Task.CompletedTask;

    public void OnAppFocus() { }

    public void OnAppUnpause() { }

    public void OnAppUnfocus() => OnAppPause();

    public void OnAppPause()
    {
        if (!CompareSetupStatus(SetupStatus.HAS_PROGRESSION_HANDLER | SetupStatus.IS_LOADED))
            Log.Info(LOG_CODE + "Not set up, so ignoring force save from quit.");
    }
}
