using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Server;

public sealed partial class NakamaDataManager
{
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
}
