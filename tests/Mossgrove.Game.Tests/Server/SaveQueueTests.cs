/*
 * Checks how the data manager queues, holds back, refuses and finishes its saves, and what it
 * keeps on the device about the objects it stored. The constructor listens to the server's
 * requests and records each storage write, so a test can tell a save that was sent from one that
 * was not. Tests start with Launch, which clears that count, then hang, fail or disconnect the
 * server or change the sign-in status before saving. Results are read from three places: the
 * number of writes, the level held by the server, and the version and time stamps in Prefs.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Server;
using Nakama;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Server;

/// <summary>The one-at-a-time save with its short queue, its gates, and the texts it reads from the server.</summary>
public sealed class SaveQueueTests : IDisposable
{
    private readonly ServerWorld _world = new();
    /// <summary>
    /// Filled by the server's request event and read by the test, so each access takes the lock on
    /// the list.
    /// </summary>
    private readonly List<string> _writes = new();

    /// <summary>
    /// The route must match exactly, so reads and deletions are not counted. A write counts when it
    /// arrives, before it is answered, which is why a hung one is already in the number.
    /// </summary>
    public SaveQueueTests() => _world.Server.Requested += route =>
    {
        if (route == "PUT /v2/storage")
            lock (_writes)
                _writes.Add(route);
    };

    /// <summary>A launched device, with the writes of its start-up forgotten.</summary>
    private ServerDevice Launch()
    {
        var device = _world.Launch("ann");
        lock (_writes)
            _writes.Clear();
        return device;
    }

    private int Writes
    {
        get
        {
            lock (_writes)
                return _writes.Count;
        }
    }

    [Fact]
    public void A_sixth_waiting_save_drops_the_oldest_and_the_newest_is_written_last()
    {
        var ann = Launch();
        _world.Server.HangNext("PUT /v2/storage");
        ann.Levels = 1;
        var hung = ann.Data.SaveDataBySubscriberKeysAsync(new List<string> { "STATS" }, true, false, true);
        // The first write must have reached the server before more saves are made, so that these
        // line up behind it.
        ann.StepUntil(() => Writes == 1);
        // Six saves wait behind the hung one. With room for five, the oldest waiting one falls out
        // and six writes are made in all, the last with level 7.
        for (var level = 2; level <= 7; level++)
        {
            ann.Levels = level;
            ann.SaveStats();
        }
        Assert.True(ann.Data.IsSaving());
        _world.Server.ReleaseHung();
        ann.Run(hung);
        ann.StepUntil(() => !ann.Data.IsSaving());
        Assert.Equal(1 + NakamaDataManager.SAVE_OPERATION_LIMIT, Writes);
        Assert.Equal(7, _world.ServerLevel("ann"));
    }

    [Fact]
    public void Saves_are_held_back_while_signing_in_and_refused_while_deleting()
    {
        var ann = Launch();
        ann.Auth.AuthStatus = AuthStatus.LOGGING;
        ann.SaveStats();
        Assert.Equal(0, Writes);
        ann.Auth.AuthStatus = AuthStatus.DELETING;
        // A deletion in progress blocks the save of a single object as well, and the call still
        // ends normally.
        ann.Run(ann.Data.SaveSingleDataToRemote("STATS", "metadata", false, true, false));
        Assert.Equal(0, Writes);
        ann.Auth.AuthStatus = AuthStatus.NONE;
        ann.SaveStats();
        Assert.Equal(1, Writes);

        // With a request already waiting, a save while signing in joins the queue instead of being refused.
        _world.Server.HangNext("PUT /v2/storage");
        ann.Levels = 8;
        var hung = ann.Data.SaveDataBySubscriberKeysAsync(new List<string> { "STATS" }, true, false, false);
        ann.StepUntil(() => Writes == 2);
        // This save has to be waiting before the status changes, because a queue that is not empty
        // is what lets the next save in.
        ann.SaveStats();
        ann.Auth.AuthStatus = AuthStatus.LOGGING;
        ann.Levels = 9;
        // Run returns while the first write still hangs, so a queued save does not keep its caller
        // waiting for its turn.
        ann.Run(ann.Data.SaveDataBySubscriberKeysAsync(new List<string> { "STATS" }, true, false, false));
        // A queued request passes the gate again when its turn comes.
        ann.Auth.AuthStatus = AuthStatus.NONE;
        _world.Server.ReleaseHung();
        ann.Run(hung);
        ann.StepUntil(() => !ann.Data.IsSaving());
        // Four writes: the one sent after the gates opened, the hung one and the two queued behind
        // it. The last carries level 9.
        Assert.Equal((4, 9), (Writes, _world.ServerLevel("ann")));
    }

    [Fact]
    public void An_offline_save_sends_nothing_and_stamps_the_update_times()
    {
        var ann = Launch();
        _world.Server.Offline = true;
        ann.Handler.OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        // An hour's step sets the new stamp apart from one made during the launch.
        ann.Clock.Advance(3600);
        ann.SaveStats();
        Assert.Equal(0, Writes);
        var stamp = Prefs.GetString(NakamaDataManager.UpdateTimeKey("stats", "metadata"));
        // The first 16 characters reach down to the minute, so seconds and whatever follows them
        // do not matter.
        Assert.Equal(ann.Clock.UtcNow.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), stamp[..16]);
    }

    /// <summary>
    /// The version the device last stored for its stats object, read from Prefs on each use.
    /// </summary>
    private static string StatsVersion => Prefs.GetString(MossgroveDataCloudIOManager.STATS_COLLECTION_VERSION_KEY);

    /// <summary>What the crash reporter was told on this device, oldest first.</summary>
    private static List<JObject> CrashRecords(ServerDevice device) =>
        File.ReadAllLines(Path.Combine(device.Folder, Mossgrove.Platform.LocalRecords.Folder, "crash-reporter.jsonl")).Select(JObject.Parse).ToList();

    [Fact]
    public void A_refused_write_whose_objects_the_server_already_holds_takes_their_versions_and_keeps_the_device_data()
    {
        var ann = Launch();
        // The reporter is started before the conflict, so that its records land in the device's
        // folder for CrashRecords to read.
        CrashReporter.Start("ann");
        ann.Levels = 6;
        ann.SaveStats();
        // Another device of the account writes the very same record again: a new version, the same data.
        var client = _world.RawClient();
        // The same device id without creation leads to Ann's own account, so this client can write
        // her private objects.
        var other = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, false));
        var held = ServerWorld.Await(() => client.ReadStorageObjectsAsync(other, new IApiReadStorageObjectId[]
            { new StorageObjectId { Collection = "stats", Key = "metadata", UserId = other.UserId } })).Objects.Single();
        // Written without a version, so it goes through and leaves the version stored on the
        // device out of date.
        var rewritten = ServerWorld.Await(() => client.WriteStorageObjectsAsync(other, new IApiWriteStorageObject[]
            { new WriteStorageObject { Collection = "stats", Key = "metadata", Value = held.Value, PermissionRead = 1, PermissionWrite = 1 } })).Acks.Single().Version;

        // The device sends its old version and is refused. As the server's data equals its own, it
        // takes over the new version and keeps level 6 without a reload.
        ann.Run(ann.Data.SaveDataBySubscriberKeysAsync(new List<string> { "STATS" }, true, false, false));
        Assert.Equal((rewritten, 6), (StatsVersion, ann.Levels));
        var records = CrashRecords(ann);
        Assert.Contains(records, r => (string?)r["kind"] == "handled-error" && (string?)r["severity"] == "info");
        Assert.DoesNotContain(records, r => ((string?)r["message"])?.Contains("Doing Reload") == true);
        ann.ClearErrorsOf("NAKAMA error storing objects");
        Assert.Empty(ann.Errors);
        // The next save carries the server's version and is written.
        ann.Levels = 7;
        // This works only if the version taken over above is the one sent; the old one would be
        // refused again.
        ann.SaveStats();
        Assert.Equal(7, _world.ServerLevel("ann"));
    }

    [Fact]
    public void A_conflict_whose_reload_fails_still_ends_the_save_quietly_for_its_caller()
    {
        var ann = Launch();
        ann.Levels = 6;
        ann.SaveStats();
        var client = _world.RawClient();
        var other = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, false));
        // Level 40 differs from the device's data, so this conflict cannot be settled by taking
        // the version and leads to a reload.
        ServerWorld.Await(() => client.WriteStorageObjectsAsync(other, new IApiWriteStorageObject[]
            { new WriteStorageObject { Collection = "stats", Key = "metadata", Value = "{\"CurrentLevel\": 40}", PermissionRead = 1, PermissionWrite = 1 } }));
        // This subscriber makes the reload fail with "broken load", the text looked for in the
        // logged error below.
        ann.Data.SubscribeToIO(new BrokenOnLoad());
        ann.Levels = 7;
        ann.SaveStats();
        // The failure must not leave the manager marked as saving, and it must not be thrown at
        // the caller of SaveStats.
        Assert.False(ann.Data.IsSaving());
        Assert.Contains(ann.Errors, e => e.Contains("Error storing objects", StringComparison.Ordinal) && e.Contains("broken load", StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_saves_are_cancelled_a_save_sends_nothing_ends_as_an_error_and_stamps_its_objects()
    {
        var ann = Launch();
        // The cancellation stays in force, so a save begun later also ends before anything is
        // sent.
        ann.Data.CancelSaveTasks();
        ann.Clock.Advance(3600);
        ann.Levels = 2;
        ann.SaveStats();
        Assert.Equal(0, Writes);
        Assert.False(ann.Data.IsSaving());
        // The stamp is written although nothing was sent, so the device still knows when its data
        // last changed.
        var stamp = Prefs.GetString(NakamaDataManager.UpdateTimeKey("stats", "metadata"));
        Assert.Equal(ann.Clock.UtcNow.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), stamp[..16]);
        ann.ClearErrorsOf("Error storing objects");
        Assert.Empty(ann.Errors);
    }

    [Theory]
    [InlineData(true, EventRewardType.Coins, EventRewardType.Bombs, EventRewardType.InfiniteLives)] // "STATS" once for all three
    [InlineData(false, EventRewardType.Currency_3)] // tokens live in no cloud object: an empty request
    [InlineData(false, EventRewardType.GreenCash, EventRewardType.IdleSkin)] // the idle game is locked: nothing of it to save
    public void A_reward_list_saves_the_objects_its_rewards_change(bool statsWritten, params EventRewardType[] kinds)
    {
        var ann = Launch();
        // An acknowledged stats write replaces the stored version, so comparing it before and
        // after shows whether the reward list led to one.
        var before = StatsVersion;
        ann.Levels = 5;
        ann.Run(ann.Data.SaveDataByRewardType(kinds.Select(k => new EventRewardParameter { EventReward = k }).ToList(), true, false, true));
        Assert.Equal(statsWritten, StatsVersion != before);
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void Deleted_objects_forget_their_versions_also_when_the_server_had_none_and_offline_nothing_changes()
    {
        var ann = Launch();
        ann.SaveStats();
        var stats = ann.Data.Subscribers["STATS"].GetStorageObjectInfos(false, false);
        // Reads Prefs anew on each call and is true only when both the version and the update time
        // of every stats object are gone. The False check below also rules out an empty list, for
        // which All would be true.
        bool Forgotten() => stats.All(o => !Prefs.HasKey(o.VersionKey) && !Prefs.HasKey(NakamaDataManager.UpdateTimeKey(o.Collection, o.Key)));

        ann.Handler.OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        // Offline the deletion reports failure and keeps the keys, since the server still holds
        // the objects.
        Assert.Equal(ICloudIOService.DeleteStatus.FAIL, ann.Run(ann.Data.DeleteDataAsync(stats, CancellationToken.None)));
        Assert.False(Forgotten());
        ann.Handler.OnlineStatus = CloudServiceHandler.OnlineState.ONLINE;
        Assert.Equal(ICloudIOService.DeleteStatus.SUCCESS, ann.Run(ann.Data.DeleteDataAsync(stats, CancellationToken.None)));
        Assert.True(Forgotten());
        // Saves again so that there are keys to forget in the next deletion.
        ann.SaveStats();
        // One object in the list was never stored, so the result is NOT_FOUND; the keys are
        // dropped all the same, as nothing remains on the server for them to describe.
        Assert.Equal(ICloudIOService.DeleteStatus.NOT_FOUND, ann.Run(ann.Data.DeleteDataAsync(
            stats.Append(new StorageObjectInfo("STATS", "stats", "never_written", "NEVER_VERSION", null)).ToList(), CancellationToken.None)));
        Assert.True(Forgotten());
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void A_score_the_server_cannot_take_is_dropped_with_a_warning_not_thrown()
    {
        var ann = Launch();
        // Only the server goes offline while the handler's status is left as it was, so the call
        // has to cope with the failed connection itself.
        _world.Server.Offline = true;
        ann.Run(ann.Data.UpdateLeaderboardAsync("global_leaderboard", 5));
        Assert.Empty(ann.Errors);
    }

    /// <summary>
    /// Year, month, day, hour, minute and second are needed. A fraction after them is dropped,
    /// while a text with five numbers or none gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05T17:02:09Z", "2024-03-05 17:02:09")]
    [InlineData("2024-03-05T17:02:09.123456Z", "2024-03-05 17:02:09")]
    [InlineData("2024-03-05 17:02", null)]
    [InlineData("", null)]
    public void Server_update_times_are_read_by_their_first_six_numbers(string text, string? expected) =>
        Assert.Equal(expected, NakamaDataManager.ConvertStringToDateTime(text)?.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void Rows_format_their_numbers_and_an_empty_cohort_prints_empty_brackets()
    {
        // The score is kept as text and gets its thousands separators only when formatted.
        Assert.Equal("1,234,567", new LeaderboardInfo("1", "a", "id", "1234567").GetFormattedScore());
        // A board without data prints zeros and empty brackets, so logging it needs no check
        // beforehand.
        Assert.Equal("CohortSize: 0, MaxCohortSize: 0, Entries: []", new FullLeaderboardData().ToString());
    }

    public void Dispose() => _world.Dispose();
}
