/*
 * Settles a save that ended in a version conflict. OnConflict hands the saved objects to
 * CheckSaveStatusFromFailure, which reads them back from the server and compares them with the
 * local version keys and the subscribers' data. Accepted data ends the save as done, rejected data
 * drops the queued saves and reloads, and a check without an answer stamps the local update times
 * and ends the save. The check writes server versions into Prefs as it goes, so the accepted
 * objects are up to date locally before OnConflict picks its branch.
 */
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
                const string done = "Save Check status reports SUCCESS, so save did complete.";
                var kept = "Updated all local version keys and update times. Do not reload. Total SAVE Time: " + seconds;
                Crash(() => CrashReporter.LeaveBreadcrumb(done + " " + kept), done);
                Crash(() => CrashReporter.Notify(e, "info"), done);
                Report(done, kept);
                EndSave();
                break;
            case SaveCheckStatusCode.FAILED:
                // This branch does not go through EndSave, so it lowers both flags itself. They go
                // down before the reload starts, because CompareSetupStatus would otherwise still
                // report SAVE_IN_PROGRESS during it.
                _saveInProgress = false;
                _forceSave = false;
                const string reload = "NAKAMA mismatched versions while saving. Doing Reload";
                var handler = CloudServiceHandler.Instance!;
                // ConflictMetadata is called inside the lambda, so an error while gathering the
                // details is caught by Crash as well and the reload still happens.
                Crash(() => CrashReporter.LeaveBreadcrumb(reload, ConflictMetadata(infos, e), "error"), reload);
                Crash(() => CrashReporter.Notify(e), reload);
                Report(reload, "UserId: " + handler.GetUserId() + ", Username: " + handler.GetUsername());
                // The waiting saves are dropped without being run, ahead of the reload that
                // replaces the state they were queued against.
                _saveOperationQueue.Clear();
                await ReloadDataAsync();
                break;
            // UNKNOWN and NONE both land here. The version keys stay as they are; only the update
            // times move, all to the same moment.
            default:
                var timeText = TimeText(Clock.UtcNow);
                var message = "Remote save failed due to lost connection or some other unknown reason. Updating LAST_CLOUD_SAVE_UPDATE_TIMEs to " + timeText;
                Crash(() => CrashReporter.LeaveBreadcrumb(message + ". Total SAVE Time: " + seconds), message);
                Crash(() => CrashReporter.Notify(e, "info"), message);
                Report(message, "Total SAVE Time: " + seconds);
                StampUpdateTimes(infos, timeText);
                EndSave();
                break;
        }
    }

    private List<KeyValuePair<string, object?>> ConflictMetadata(List<StorageObjectInfo> infos, ApiResponseException e)
    {
        var userId = CloudServiceHandler.Instance!.GetUserId();
        var versions = new Dictionary<string, string>(StringComparer.Ordinal);
        // Records the versions this device holds, under "collection,key" names. If two infos share
        // a name, the later one overwrites the earlier.
        foreach (var o in infos)
            versions[GetCommaCombinedString(o.Collection, o.Key)] = Prefs.GetString(o.VersionKey);
        return new List<KeyValuePair<string, object?>>
        {
            new("User Id", string.IsNullOrEmpty(userId) ? "NULL" : userId),
            new("Status Code", e.StatusCode),
            new("GRPC Code", e.GrpcStatusCode),
            new("Error Message", e.Message),
            new("Error Type", e.GetType().Name),
            new("Collection-Versions Set", versions),
            new("Timestamp", Seconds(Now)),
            new("Time Elapsed since Save Start", Seconds(Elapsed) + "s"),
            new("Cheats Enabled?", "OFF"),
        };
    }

    /// <summary>The crash reporter failing must not end the save: it is logged and the save goes on.</summary>
    private static void Crash(Action report, string message)
    {
        try
        {
            report();
        }
        catch (Exception e)
        {
            LogMessage("Error notifying the crash reporter with message " + message + ": " + e.Message, LogType.ERROR);
        }
    }

    /// <summary>
    /// Without an AnalyticsManager instance nothing is sent. An exception is logged and swallowed,
    /// so OnConflict always reaches the step after the report.
    /// </summary>
    private static void Report(string message, string additionalData)
    {
        try
        {
            AnalyticsManager.Instance?.SendNakamaReport(message, additionalData);
        }
        catch (Exception)
        {
            LogMessage("Error notifying AnalyticsManager with custom Nakama Report with message " + message, LogType.ERROR);
        }
    }

    public async Task<SaveCheckStatusCode> CheckSaveStatusFromFailure(List<StorageObjectInfo> storageObjectInfos)
    {
        // A single check that may also sign in if the session or account is missing. If a
        // background check is already running, this returns without a new probe and the test below
        // uses the last known online status.
        await CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, null, null, null, true);
        if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
            return SaveCheckStatusCode.UNKNOWN;
        var pending = new Dictionary<string, StorageObjectInfo>(StringComparer.Ordinal);
        foreach (var o in storageObjectInfos)
        {
            // One object without a collection or key makes the whole check answer NONE before the
            // server is asked.
            if (o.Collection.Length == 0 || o.Key.Length == 0)
                return SaveCheckStatusCode.NONE;
            // The same name can come back from the server for one entry only, so with duplicate
            // infos the first one is kept and compared.
            pending.TryAdd(GetCommaCombinedString(o.Collection, o.Key), o);
        }
        try
        {
            // The status test above guarantees a handler, client and session, and nothing is
            // awaited in between, so the null-forgiving marks hold here.
            var connection = _nakamaHandler!.Connection;
            var reply = await connection.Client!.ReadStorageObjectsAsync(connection.Session!, pending.Values.Select(o =>
                (IApiReadStorageObjectId)new StorageObjectId { Collection = o.Collection, Key = o.Key, UserId = connection.Session!.UserId }).ToArray());
            var result = SaveCheckStatusCode.SUCCESS;
            foreach (var obj in reply.Objects)
            {
                // Skips objects that were not asked for and those whose server version is already
                // the local one; neither changes the result.
                if (!pending.TryGetValue(GetCommaCombinedString(obj.Collection, obj.Key), out var o) || obj.Version == Prefs.GetString(o.VersionKey))
                    continue;
                // Subscribers are stored under upper-case keys, hence the conversion. An object
                // with no registered subscriber has nobody to reject it, and its server version is
                // adopted.
                if (_subscribers.TryGetValue(o.SubscriberKey.ToUpperInvariant(), out var owner) && !owner.CompareData(obj.Key, obj.Value, o.Data ?? ""))
                {
                    // The loop goes on after a rejection, so later objects can still take their
                    // new versions. The result never returns to SUCCESS: with A rejected and B
                    // accepted, B's keys are updated and the answer is FAILED.
                    result = SaveCheckStatusCode.FAILED;
                    continue;
                }
                Prefs.SetString(o.VersionKey, obj.Version);
                // An update time that cannot be read leaves the stored one in place, although the
                // version has already been replaced.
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
