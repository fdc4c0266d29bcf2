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

    public bool IsSaving() => CompareSetupStatus(SetupStatus.IS_LOADED) && (_saveInProgress || _saveOperationQueue.Count > 0);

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
        _saveOperationQueue.RemoveAt(0);
        next().Forget("Queued cloud save");
    }

    private void EndSave()
    {
        _saveInProgress = false;
        _forceSave = false;
        StartNextSaveOperation();
    }

    private static AuthStatus CurrentAuthStatus => CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.AuthenticationService.AuthStatus : AuthStatus.NONE;

    private float Elapsed => Now - _operationStartTime;

    private static string Seconds(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    public async Task SaveDataAsync(List<StorageObjectInfo> storageObjectInfos, bool reloadIfSaveFails, bool ignoreVersions)
    {
        if (!CompareSetupStatus(SetupStatus.HAS_PROGRESSION_HANDLER) || (!CompareSetupStatus(SetupStatus.IS_LOADED) && !_forceSave)
            || CurrentAuthStatus == AuthStatus.DELETING || (!_forceSave && CurrentAuthStatus == AuthStatus.LOGGING && _saveOperationQueue.Count == 0))
            return;
        var info = InfoText(storageObjectInfos);
        if (_saveInProgress)
        {
            if (_saveOperationQueue.Count >= SAVE_OPERATION_LIMIT)
                _saveOperationQueue.RemoveAt(0);
            _saveOperationQueue.Add(() => SaveDataAsync(storageObjectInfos, reloadIfSaveFails, ignoreVersions));
            return;
        }
        _saveInProgress = true;
        _operationStartTime = Now;
        var timeText = TimeText(Clock.UtcNow);
        try
        {
            if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
            {
                await CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, null, null, null, true);
                if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
                {
                    StampUpdateTimes(storageObjectInfos, timeText);
                    EndSave();
                    return;
                }
            }
            await CloudServiceHandler.Instance!.HandleRefreshExpirationAsync();
            await Write(storageObjectInfos, reloadIfSaveFails, ignoreVersions, info);
        }
        catch (Exception e) when (_saveInProgress)
        {
            // Whatever failed outside the guarded write, the save ends and the queue moves on.
            LogMessage("Error storing objects; Total tried SAVE Time: " + Seconds(Elapsed) + "s. Error message: " + e.Message + ", Error Type: " + e.GetType().Name, LogType.ERROR);
            EndSave();
        }
    }

    private async Task Write(List<StorageObjectInfo> infos, bool reloadIfSaveFails, bool ignoreVersions, string info)
    {
        var connection = _nakamaHandler!.Connection;
        var versionMap = new Dictionary<string, string>(StringComparer.Ordinal);
        var objects = new List<IApiWriteStorageObject>();
        foreach (var o in infos)
        {
            versionMap.TryAdd(GetCommaCombinedString(o.Collection, o.Key), o.VersionKey);
            objects.Add(new WriteStorageObject
            {
                Collection = o.Collection, Key = o.Key, Value = o.Data ?? "",
                Version = ignoreVersions ? null : (o.VersionKey.Length > 0 ? Prefs.GetString(o.VersionKey) : ""),
                PermissionRead = o.PermissionRead < 0 ? DEFAULT_READ_PERMISSIONS : o.PermissionRead,
                PermissionWrite = o.PermissionWrite < 0 ? DEFAULT_WRITE_PERMISSIONS : o.PermissionWrite,
            });
        }
        try
        {
            CrashReporter.LeaveBreadcrumb("Remote save started at " + Seconds(_operationStartTime));
            _saveCancellationToken = _saveCancellationTokenSource?.Token ?? throw new OperationCanceledException("Saves are cancelled");
            var acks = await connection.Client!.WriteStorageObjectsAsync(connection.Session!, objects.ToArray(),
                NakamaHandler.NewRetryConfiguration(1, 3), _saveCancellationToken.Value);
            foreach (var ack in acks.Acks)
            {
                if (!versionMap.Remove(GetCommaCombinedString(ack.Collection, ack.Key), out var versionKey) || versionKey.Length == 0)
                    continue;
                if (Prefs.GetString(versionKey) == ack.Version)
                    continue;
                Prefs.SetString(versionKey, ack.Version);
                Prefs.SetString(UpdateTimeKey(ack.Collection, ack.Key), TimeText(Clock.UtcNow));
            }
            CrashReporter.LeaveBreadcrumb($"Remote save completed at {Seconds(Now)}. Time elapsed: {Seconds(Elapsed)}s");
            EndSave();
        }
        catch (OperationCanceledException)
        {
            _saveInProgress = false;
            _forceSave = false;
            _saveOperationQueue.Clear();
            _saveCancellationToken = null;
        }
        catch (ApiResponseException e)
        {
            LogMessage("NAKAMA error storing objects; Status Code: " + e.StatusCode + "Trying to save: " + info + ", GRPC Code: " + e.GrpcStatusCode
                + ", message: " + e.Message + ", Error Type: " + e.GetType().Name + "Total tried SAVE Time: " + Seconds(Elapsed) + "s", LogType.ERROR);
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
            await CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, null, null, null, true);
            StampUpdateTimes(infos, TimeText(Clock.UtcNow));
            EndSave();
        }
    }

    private async Task OnConflict(List<StorageObjectInfo> infos, ApiResponseException e)
    {
        var check = await CheckSaveStatusFromFailure(infos);
        var seconds = Seconds(Elapsed) + "s";
        switch (check)
        {
            case SaveCheckStatusCode.SUCCESS:
                CrashReporter.LeaveBreadcrumb("Save Check status reports SUCCESS, so save did complete. Updated all local version keys and update times. Do not reload. Total SAVE Time: " + seconds);
                Report("Save Check status reports SUCCESS, so save did complete.", "Updated all local version keys and update times. Do not reload. Total SAVE Time: " + seconds);
                EndSave();
                break;
            case SaveCheckStatusCode.FAILED:
                _saveInProgress = false;
                _forceSave = false;
                var handler = CloudServiceHandler.Instance!;
                CrashReporter.LeaveBreadcrumb("NAKAMA mismatched versions while saving. Doing Reload " + ConflictMetadata(infos, e), "error");
                Report("NAKAMA mismatched versions while saving. Doing Reload", "UserId: " + handler.GetUserId() + ", Username: " + handler.GetUsername());
                _saveOperationQueue.Clear();
                await ReloadDataAsync();
                break;
            default:
                var timeText = TimeText(Clock.UtcNow);
                var message = "Remote save failed due to lost connection or some other unknown reason. Updating LAST_CLOUD_SAVE_UPDATE_TIMEs to " + timeText;
                CrashReporter.LeaveBreadcrumb(message + ". Total SAVE Time: " + seconds);
                Report(message, "Total SAVE Time: " + seconds);
                StampUpdateTimes(infos, timeText);
                EndSave();
                break;
        }
    }

    private string ConflictMetadata(List<StorageObjectInfo> infos, ApiResponseException e)
    {
        var userId = CloudServiceHandler.Instance!.GetUserId();
        var versions = string.Join(", ", infos.Select(o => GetCommaCombinedString(o.Collection, o.Key) + ": " + Prefs.GetString(o.VersionKey)));
        return "{User Id: " + (string.IsNullOrEmpty(userId) ? "NULL" : userId) + ", Status Code: " + e.StatusCode + ", GRPC Code: " + e.GrpcStatusCode
            + ", Error Message: " + e.Message + ", Error Type: " + e.GetType().Name + ", Collection-Versions Set: {" + versions + "}, Timestamp: "
            + Seconds(Now) + ", Time Elapsed since Save Start: " + Seconds(Elapsed) + "s, Cheats Enabled?: OFF}";
    }

    private static void Report(string message, string additionalData)
    {
        try
        {
            AnalyticsManager.Instance?.SendNakamaReport(message, additionalData);
        }
        catch (Exception e)
        {
            LogMessage("Error notifying AnalyticsManager with custom Nakama Report with message " + e.Message, LogType.ERROR);
        }
    }

    public async Task<SaveCheckStatusCode> CheckSaveStatusFromFailure(List<StorageObjectInfo> storageObjectInfos)
    {
        await CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, null, null, null, true);
        if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
            return SaveCheckStatusCode.UNKNOWN;
        var pending = new Dictionary<string, StorageObjectInfo>(StringComparer.Ordinal);
        foreach (var o in storageObjectInfos)
        {
            if (o.Collection.Length == 0 || o.Key.Length == 0)
                return SaveCheckStatusCode.NONE;
            pending.TryAdd(GetCommaCombinedString(o.Collection, o.Key), o);
        }
        try
        {
            var connection = _nakamaHandler!.Connection;
            var reply = await connection.Client!.ReadStorageObjectsAsync(connection.Session!, pending.Values.Select(o =>
                (IApiReadStorageObjectId)new StorageObjectId { Collection = o.Collection, Key = o.Key, UserId = connection.Session!.UserId }).ToArray());
            var result = SaveCheckStatusCode.SUCCESS;
            foreach (var obj in reply.Objects)
            {
                if (!pending.TryGetValue(GetCommaCombinedString(obj.Collection, obj.Key), out var o) || obj.Version == Prefs.GetString(o.VersionKey))
                    continue;
                if (_subscribers.TryGetValue(o.SubscriberKey.ToUpperInvariant(), out var owner) && !owner.CompareData(obj.Key, obj.Value, o.Data ?? ""))
                {
                    result = SaveCheckStatusCode.FAILED;
                    continue;
                }
                Prefs.SetString(o.VersionKey, obj.Version);
                if (ConvertStringToDateTime(obj.UpdateTime) is { } time)
                    Prefs.SetString(UpdateTimeKey(o.Collection, o.Key), TimeText(time));
            }
            return result;
        }
        catch (ApiResponseException e)
        {
            LogMessage($"NAKAMA reading objects when checking save from failure; Status Code: {e.StatusCode}, GRPC Code: {e.GrpcStatusCode}, message: {e.Message}, Error Type: {e.GetType().Name}", LogType.ERROR);
            return SaveCheckStatusCode.UNKNOWN;
        }
        catch (Exception e)
        {
            LogMessage($"Error reading objects when checking save from failure. Error message: {e.Message}, Error Type: {e.GetType().Name}", LogType.ERROR);
            return SaveCheckStatusCode.UNKNOWN;
        }
    }

    private static string InfoText(List<StorageObjectInfo> infos)
    {
        var text = new StringBuilder("Storage info items being saved: { ");
        foreach (var o in infos)
            text.Append('[').Append(o.SubscriberKey).Append('_').Append(o.Collection).Append('_').Append(o.Key).Append('|')
                .Append(Prefs.HasKey(o.VersionKey) ? Prefs.GetString(o.VersionKey) : "No version for " + o.VersionKey).Append("], ");
        return text.Append('}').ToString();
    }
}
