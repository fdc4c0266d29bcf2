/*
 * Writes storage objects to the server, one save at a time. SaveDataAsync refuses, queues or runs
 * a save; a running one checks the connection and session, then Write sends its objects in one
 * request and stores the versions the server returns. The next save sends those versions back, so
 * the server can refuse it if another device has written in between. EndSave clears the running
 * state and starts the next queued save, so a path out of a running save must reach it or reset
 * that state itself.
 */
using System.Globalization;
using System.Text;
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Server;

public sealed partial class NakamaDataManager
{
    public enum SaveCheckStatusCode
    {
        NONE = 0,
        FAILED = 1,
        SUCCESS = 2,
        UNKNOWN = 3,
    }

    /// <summary>
    /// Counts waiting saves too, as a queued one is still unsaved data. Before the load has
    /// finished it is false even while a forced save runs.
    /// </summary>
    public bool IsSaving() => CompareSetupStatus(SetupStatus.IS_LOADED) && (_saveInProgress || _saveOperationQueue.Count > 0);

    /// <summary>
    /// Leaves the source null on purpose: Write throws when there is none, which keeps later saves
    /// from being written until a new source is made. A second call does nothing.
    /// </summary>
    public void CancelSaveTasks()
    {
        if (_saveCancellationTokenSource is null)
            return;
        _saveCancellationTokenSource.Cancel();
        _saveCancellationTokenSource.Dispose();
        _saveCancellationTokenSource = null;
    }

    /// <summary>Lets saves be written again after a cancellation that did not lead to a new start (a failed deletion).</summary>
    public void RenewSaveCancellation()
    {
        _saveCancellationTokenSource?.Dispose();
        _saveCancellationTokenSource = new CancellationTokenSource();
    }

    public void StartNextSaveOperation()
    {
        if (_saveOperationQueue.Count == 0)
            return;
        var next = _saveOperationQueue[0];
        // Taken out before it runs, as the save starts at once on this call and would otherwise
        // still be counted as waiting. The oldest goes first.
        _saveOperationQueue.RemoveAt(0);
        next().Forget("Queued cloud save");
    }

    /// <summary>
    /// The flag has to be cleared before the next save starts, or that save would find one in
    /// progress and put itself back in the queue. _forceSave covers one save only.
    /// </summary>
    private void EndSave()
    {
        _saveInProgress = false;
        _forceSave = false;
        StartNextSaveOperation();
    }

    private static AuthStatus CurrentAuthStatus => CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.AuthenticationService.AuthStatus : AuthStatus.NONE;

    private float Elapsed => Now - _operationStartTime;

    /// <summary>
    /// Keeps the decimal point the same on each device: 1.5 is written "1.5", not "1,5".
    /// </summary>
    private static string Seconds(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    public async Task SaveDataAsync(List<StorageObjectInfo> storageObjectInfos, bool reloadIfSaveFails, bool ignoreVersions)
    {
        // A save refused here is dropped, not queued. _forceSave, set by the load when it pushes
        // the device's copy, lifts the limits for an unfinished load and a running login, but not
        // the one for an account being deleted.
        if (!CompareSetupStatus(SetupStatus.HAS_PROGRESSION_HANDLER) || (!CompareSetupStatus(SetupStatus.IS_LOADED) && !_forceSave)
            || CurrentAuthStatus == AuthStatus.DELETING || (!_forceSave && CurrentAuthStatus == AuthStatus.LOGGING && _saveOperationQueue.Count == 0))
            return;
        var info = InfoText(storageObjectInfos);
        if (_saveInProgress)
        {
            // A full queue gives up its oldest entry for the new one. The entry keeps the list
            // gathered now, but runs through all the checks again, and Write reads the versions
            // only then, so it sends those left by the save before it.
            if (_saveOperationQueue.Count >= SAVE_OPERATION_LIMIT)
                _saveOperationQueue.RemoveAt(0);
            _saveOperationQueue.Add(() => SaveDataAsync(storageObjectInfos, reloadIfSaveFails, ignoreVersions));
            return;
        }
        // No await stands between the check above and this line, so a second call on the same
        // thread cannot slip in.
        _saveInProgress = true;
        _operationStartTime = Now;
        // Taken before the awaits, so an offline save is stamped with the moment it was asked for,
        // not the end of the connection check.
        var timeText = TimeText(Clock.UtcNow);
        try
        {
            if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
            {
                await CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, null, null, null, true);
                if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
                {
                    // Still offline after one check: nothing is sent or tried again here, and the
                    // objects only get their time.
                    StampUpdateTimes(storageObjectInfos, timeText);
                    EndSave();
                    return;
                }
            }
            await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
            await Write(storageObjectInfos, reloadIfSaveFails, ignoreVersions, info);
        }
        catch (Exception e)
        {
            // Whatever failed outside the guarded write, the caller hears nothing of it; a save still running ends
            // and the queue moves on (a reload after a conflict has ended it already).
            LogMessage("Error storing objects; Total tried SAVE Time: " + Seconds(Elapsed) + "s. Error message: " + e.Message + ", Error Type: " + e.GetType().Name, LogType.ERROR);
            if (_saveInProgress)
                EndSave();
        }
    }

    /// <summary>
    /// Expects _saveInProgress to be set and the connection checked. It ends through EndSave, by
    /// resetting the state after a cancellation, or by handing over to OnConflict.
    /// </summary>
    private async Task Write(List<StorageObjectInfo> infos, bool reloadIfSaveFails, bool ignoreVersions, string info)
    {
        var connection = _nakamaHandler!.Connection;
        var versionMap = new Dictionary<string, string>(StringComparer.Ordinal);
        var objects = new List<IApiWriteStorageObject>();
        foreach (var o in infos)
        {
            // Lets an acknowledgement, which carries only collection and key, find the pref that
            // holds the version; for duplicates the first entry stays.
            versionMap.TryAdd(GetCommaCombinedString(o.Collection, o.Key), o.VersionKey);
            // A null version writes without a check. Otherwise the stored version must match the
            // server's, and the "*" set by the load for missing objects only allows a new object.
            // Negative permissions mean the defaults.
            objects.Add(new WriteStorageObject
            {
                Collection = o.Collection,
                Key = o.Key,
                Value = o.Data ?? "",
                Version = ignoreVersions ? null : (o.VersionKey.Length > 0 ? Prefs.GetString(o.VersionKey) : ""),
                PermissionRead = o.PermissionRead < 0 ? DEFAULT_READ_PERMISSIONS : o.PermissionRead,
                PermissionWrite = o.PermissionWrite < 0 ? DEFAULT_WRITE_PERMISSIONS : o.PermissionWrite,
            });
        }
        try
        {
            Crash(() => CrashReporter.LeaveBreadcrumb("Remote save started at " + Seconds(_operationStartTime)), "Remote save started");
            // After the cancellation of a deletion nothing is written until the next start-up load makes a new source.
            _saveCancellationToken = _saveCancellationTokenSource?.Token ?? throw new InvalidOperationException("Saves are cancelled until the next load");
            var cancel = _saveCancellationToken.Value;
            var acks = await _nakamaHandler.WithSessionAsync((client, session) => client.WriteStorageObjectsAsync(session, objects.ToArray(),
                NakamaHandler.NewRetryConfiguration(1, 3), cancel));
            foreach (var ack in acks.Acks)
            {
                // Remove makes a repeated acknowledgement count once; an object with an empty
                // version key is not tracked.
                if (!versionMap.Remove(GetCommaCombinedString(ack.Collection, ack.Key), out var versionKey) || versionKey.Length == 0)
                    continue;
                // An unchanged version leaves the stored update time alone as well.
                if (Prefs.GetString(versionKey) == ack.Version)
                    continue;
                Prefs.SetString(versionKey, ack.Version);
                Prefs.SetString(UpdateTimeKey(ack.Collection, ack.Key), TimeText(Clock.UtcNow));
            }
            Crash(() => CrashReporter.LeaveBreadcrumb($"Remote save completed at {Seconds(Now)}. Time elapsed: {Seconds(Elapsed)}s"), "Remote save completed");
            // Must follow the loop, because the next queued save reads the versions stored there.
            EndSave();
        }
        catch (OperationCanceledException)
        {
            // EndSave is not used here, as it would start the next queued save; a cancellation
            // also throws away what is waiting.
            _saveInProgress = false;
            _forceSave = false;
            _saveOperationQueue.Clear();
            _saveCancellationToken = null;
        }
        catch (ApiResponseException e)
        {
            LogMessage("NAKAMA error storing objects; Status Code: " + e.StatusCode + "Trying to save: " + info + ", GRPC Code: " + e.GrpcStatusCode
                + ", message: " + e.Message + ", Error Type: " + e.GetType().Name + "Total tried SAVE Time: " + Seconds(Elapsed) + "s", LogType.ERROR);
            // Only gRPC code 3 is handled as a version conflict, and only when the caller wants a
            // reload; other refusals end this save and leave the stored versions as they were.
            if (!CloudServiceHandler.Instance!.Initialized || !reloadIfSaveFails || e.GrpcStatusCode != 3)
            {
                EndSave();
                return;
            }
            await OnConflict(infos, e);
        }
        catch (Exception e)
        {
            LogMessage("Error storing objects; Total tried SAVE Time: " + Seconds(Elapsed) + "s. Error message: " + e.Message + ", Error Type: " + e.GetType().Name, LogType.ERROR);
            // The check comes before EndSave, so the next queued save starts with a fresh
            // connection status.
            await CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, null, null, null, true);
            StampUpdateTimes(infos, TimeText(Clock.UtcNow));
            EndSave();
        }
    }

    /// <summary>
    /// Used for the error log only. Subscriber S, collection C, key K and version v1 give "{
    /// [S_C_K|v1], }" after the opening words.
    /// </summary>
    private static string InfoText(List<StorageObjectInfo> infos)
    {
        var text = new StringBuilder("Storage info items being saved: { ");
        foreach (var o in infos)
            text.Append('[').Append(o.SubscriberKey).Append('_').Append(o.Collection).Append('_').Append(o.Key).Append('|')
                .Append(Prefs.HasKey(o.VersionKey) ? Prefs.GetString(o.VersionKey) : "No version for " + o.VersionKey).Append("], ");
        return text.Append('}').ToString();
    }
}
