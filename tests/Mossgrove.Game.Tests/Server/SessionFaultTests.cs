/*
 * Puts a game device through failing requests, an unreachable server and forgotten sessions on a
 * local server, and checks that its sign-in status, stored versions and saves recover. A test
 * launches devices through the shared world, which closes the running device before it starts the
 * next, so only the latest one may be stepped. Game tasks move on while Run or StepUntil steps
 * frames, whereas bare client calls go through ServerWorld.Await and need no frames. Faults are
 * set on the server just before the call that should meet them. Tests that end by requiring an
 * empty error list first remove the lines they provoked.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;
using Nakama;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Server;

/// <summary>Deletion, and the session's failure paths that once left the game stuck.</summary>
public sealed class SessionFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own
    /// server file and device folders.
    /// </summary>
    private readonly ServerWorld _world = new();

    /// <summary>
    /// Read from Prefs on each call, so it follows the device that is running now. Tests compare it
    /// before and after a save to tell whether the save got through.
    /// </summary>
    private static string StatsVersion => Prefs.GetString(MossgroveDataCloudIOManager.STATS_COLLECTION_VERSION_KEY);

    private static int DeletionStatus => Prefs.GetInt(NakamaAuthenticator.ACCOUNT_DELETION_STATUS_KEY, -1);

    /// <summary>What the deletion dialog does when the player confirms.</summary>
    private static void ConfirmDeletion(ServerDevice device)
    {
        // The stored status has to be in progress before the deletion starts, because callers wait
        // for it to change and a wait begun on another value would end at once. Nothing is awaited
        // here; the callers step the frames.
        Prefs.SetInt(NakamaAuthenticator.ACCOUNT_DELETION_STATUS_KEY, NakamaAuthenticator.DELETION_IN_PROGRESS);
        device.Auth.AuthStatus = AuthStatus.DELETING;
        // Pending saves are dropped before the deletion request goes out, so none of them competes
        // with it.
        device.Data.CancelSaveTasks();
        device.Auth.DeleteAccount();
    }

    [Fact]
    public void A_failed_deletion_can_be_tried_again_and_a_successful_one_forgets_the_account()
    {
        // The user id is kept before the first attempt, since it is needed at the end to prove
        // that a later sign-in got a different account.
        var ann = _world.Launch("ann");
        ann.SaveStats();
        var id = ann.UserId;
        // One failure is queued for this route: the first deletion meets it and the second one
        // below gets through.
        _world.Server.FailNext("GET /v2/rpc/delete_account");
        ConfirmDeletion(ann);
        ann.StepUntil(() => DeletionStatus != NakamaAuthenticator.DELETION_IN_PROGRESS);
        // Both statuses must come back. The stored one would outlast a restart, and the one in
        // memory belongs to the running authenticator.
        Assert.Equal((NakamaAuthenticator.DELETION_NONE, AuthStatus.NONE), (DeletionStatus, ann.Auth.AuthStatus));
        // Saves are written again after the failure.
        var before = StatsVersion;
        // A new level gives the save changed content, so the version has a reason to move.
        ann.Levels = 4;
        ann.SaveStats();
        Assert.NotEqual(before, StatsVersion);

        ConfirmDeletion(ann);
        // Waits for success itself, not just for the end of the progress status, so a second
        // failure shows up as a timeout.
        ann.StepUntil(() => DeletionStatus == NakamaAuthenticator.DELETION_SUCCESS);
        // One check over an OR: it fails if any of the two tokens or the device id is still
        // stored.
        Assert.False(World.Current.Protected.HasKey(NakamaHandler.AUTH_TOKEN_KEY) || World.Current.Protected.HasKey(NakamaHandler.REFRESH_TOKEN_KEY)
            || Prefs.HasKey(NakamaHandler.DEVICE_ID_KEY));
        Assert.Null(ann.Handler.Connection.Session);
        // Signing in with the same device id and create set to true makes an account only if none
        // exists. Created being true therefore proves that the server really dropped the old one.
        var fresh = ServerWorld.Await(() => _world.RawClient().AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, true));
        Assert.True(fresh.Created);
        Assert.NotEqual(id, fresh.UserId);
        ann.ClearErrorsOf("Error deleting account");
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void A_deletion_left_in_progress_by_a_stopped_game_is_cleared_at_the_next_start()
    {
        _world.Launch("ann");
        // Only the status is written and no deletion is started, which is the state a game leaves
        // when it stops halfway. The second launch uses the same name, hence the same folder, and
        // finds it there.
        Prefs.SetInt(NakamaAuthenticator.ACCOUNT_DELETION_STATUS_KEY, NakamaAuthenticator.DELETION_IN_PROGRESS);
        _world.Close();
        _world.Launch("ann");
        Assert.Equal(NakamaAuthenticator.DELETION_NONE, DeletionStatus);
    }

    [Theory]
    [InlineData(true)] // online: the session moves to this device's own account, which is deleted; the social one stays
    [InlineData(false)] // the move cannot happen: the deletion restarts once and then fails, instead of for ever
    public void Deleting_a_social_account_of_another_device_deletes_this_devices_own(bool online)
    {
        var ann = _world.Launch("ann");
        // Ties the Facebook token to ann's account, so that the tablet's use of the same token
        // below leads to an account it does not own.
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        var annId = ann.UserId;
        var tablet = _world.Launch("tablet");
        // Read before the switch, because afterwards UserId gives ann's account.
        var tabletId = tablet.UserId;
        Assert.True(tablet.Run(tablet.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        // Only the device believes it is offline. The server still answers, so the bare client can
        // inspect the accounts afterwards.
        if (!online)
            tablet.Handler.OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        ConfirmDeletion(tablet);
        tablet.StepUntil(() => DeletionStatus != NakamaAuthenticator.DELETION_IN_PROGRESS);
        Assert.Equal(online ? NakamaAuthenticator.DELETION_SUCCESS : NakamaAuthenticator.DELETION_NONE, DeletionStatus);
        var client = _world.RawClient();
        // With create set to false this sign-in cannot make a replacement, so a matching id shows
        // that ann's account survived in both cases.
        Assert.Equal(annId, ServerWorld.Await(() => client.AuthenticateFacebookAsync(ServerWorld.FacebookToken("ann"), null, false)).UserId);
        // Online, the tablet's account is gone, so the sign-in creates one with another id and the
        // comparison is false, as is !online. Offline, the old account answers with the same id
        // and both sides are true.
        Assert.Equal(!online, ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("tablet"), null, true)).UserId == tabletId);
    }

    [Fact]
    public void A_failed_sign_in_while_renewing_an_ending_refresh_token_leaves_the_game_offline_not_stuck()
    {
        var ann = _world.Launch("ann");
        // Moves the clock without stepping a frame and leaves the refresh token at most 30 seconds
        // to live.
        ann.Clock.Advance((LocalServerTokens.RefreshLifetime - TimeSpan.FromSeconds(30)).TotalSeconds);
        _world.Server.FailNext("POST /v2/account/authenticate/device", new LocalServerUnreachableException());
        // Run rethrows the exception of a failed task, so this line also checks that the failed
        // sign-in stays inside the renewal.
        ann.Run(ann.Handler.HandleRefreshExpirationAsync());
        Assert.Equal((true, CloudServiceHandler.OnlineState.OFFLINE, AuthStatus.NONE),
            (ann.Handler.Initialized, ann.Handler.OnlineStatus, ann.Auth.AuthStatus));
        // The account read earlier is still held, but offline the game names no one.
        Assert.NotNull(ann.Handler.Connection.Account);
        Assert.Equal((null, null, null), (ann.Handler.GetUsername(), ann.Handler.GetUserId(), ann.Handler.GetUserJoinDate()));
        // Not stuck: once a check finds the server, the renewal runs and succeeds.
        ann.Run(ann.Handler.RunConnectionCheckAsync(false, this, null, null, null, true));
        ann.Run(ann.Handler.HandleRefreshExpirationAsync());
        // The old token had at most 30 seconds left, so one that is still valid a minute ahead
        // must be new.
        Assert.False(ann.Handler.Connection.Session!.HasRefreshExpired(ann.Clock.UtcNow.AddMinutes(1)));
        ann.ClearErrorsOf("Could not sign in again");
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void Adopting_another_accounts_session_restarts_the_meta_game_client_with_it()
    {
        var ann = _world.Launch("ann");
        // Kept because the property gives another client after the switch, and the old one must be
        // seen to have stopped.
        var before = ann.Handler.LiveOpsSystem!;
        // Bob exists only as an account on the server; no device is launched for him, so ann stays
        // the running one.
        var other = ServerWorld.Await(() => _world.RawClient().AuthenticateDeviceAsync(ServerWorld.DeviceId("bob"), null, true));
        Assert.True(ann.Run(ann.Handler.RefreshSessionAsync(other)));
        Assert.False(before.IsInitialized);
        Assert.Same(other, ann.Handler.LiveOpsSystem!.Session);
        Assert.Equal(other.UserId, ann.UserId);
    }

    [Fact]
    public void A_one_shot_check_during_a_background_check_still_answers_and_a_failing_arrival_ends_the_background_check()
    {
        // Set before the launch, so the boot finds no server and leaves a background check
        // running.
        _world.Server.Offline = true;
        var ann = _world.Launch("ann");
        Assert.True(ann.Handler.IsBackgroundCheckRunning);
        // The offline callback adds 1 and the online callback adds 100, so one number tells which
        // ran and how often: 1 after the first check, then 1 + 100 = 101 after the second.
        var failed = 0;
        ann.Run(ann.Handler.RunConnectionCheckAsync(false, this, () => failed++, () => failed += 100, null, true));
        Assert.Equal(1, failed);
        Assert.True(ann.Handler.IsBackgroundCheckRunning);
        // Found online by a set-up elsewhere before the running check looks again: the online action runs.
        ann.Handler.OnlineStatus = CloudServiceHandler.OnlineState.ONLINE;
        ann.Run(ann.Handler.RunConnectionCheckAsync(false, this, () => failed++, () => failed += 100, null, true));
        // Puts the status back in line with the server, which has been unreachable all along.
        ann.Handler.OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        Assert.Equal(101, failed);

        // A page's own continuous check whose online callback throws when the server comes back.
        ann.Handler.StopConnectionCheck(ann.Handler, null, true);
        // The first argument asks for a check that goes on. Run returns while the server is still
        // offline, so the callback throws later, during the frames stepped below.
        ann.Run(ann.Handler.RunConnectionCheckAsync(true, this, null, () => throw new InvalidOperationException("page gone"), null, true));
        _world.Server.Offline = false;
        ann.StepUntil(() => !ann.Handler.IsBackgroundCheckRunning, 1200);
        // A fresh check must still reach its online callback, which shows that the exception ended
        // only the check it came from.
        var online = false;
        ann.Run(ann.Handler.RunConnectionCheckAsync(false, this, null, () => online = true, null, true));
        Assert.True(online);
        ann.ClearErrorsOf("page gone");
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void A_read_error_at_start_up_keeps_the_stored_versions()
    {
        var ann = _world.Launch("ann");
        ann.SaveStats();
        var version = StatsVersion;
        _world.Close();
        // Launched without a boot so that the read failure can be queued first; Boot then meets it
        // while loading.
        ann = _world.Launch("ann", boot: false);
        _world.Server.FailNext("POST /v2/storage");
        ann.Boot();
        // Proves that the failure was really met; otherwise an unchanged version would say
        // nothing.
        Assert.Contains(ann.Errors, e => e.Contains("Error reading objects"));
        Assert.Equal(version, StatsVersion);
        // The next save is no false conflict.
        ann.ClearErrorsOf("Error reading objects");
        ann.Levels = 2;
        ann.SaveStats();
        Assert.NotEqual(version, StatsVersion);
        Assert.Empty(ann.Errors);
    }

    /// <summary>An owner of two event records whose copy of the server's first record cannot be taken.</summary>
    private sealed class BrokenOwner : ICloudIOServiceSubscriber
    {
        /// <summary>
        /// The version key follows the same rule as GetVersionKey, so "second" keeps its version
        /// under "second_VERSION", the key the test reads.
        /// </summary>
        public static StorageObjectInfo Info(string key, string? data = null) => new("EVENTS", "events", key, key + "_VERSION", data);

        public string GetSubscriberKey() => "EVENTS";
        /// <summary>
        /// The order matters to the test: the first record breaks the load while the second is
        /// still waiting to be handled.
        /// </summary>
        public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff) => new() { Info("first"), Info("second") };
        public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff) => Info(dataKey, "{}");
        public Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff) => Task.CompletedTask;
        /// <summary>
        /// Throws for whichever record it is handed, standing in for a copy the owner cannot read.
        /// </summary>
        public void UpdateLocalSaveData(string dataKey, string jsonData, bool isReload) => throw new InvalidDataException("record of a newer build");
        public string GetVersionKey(string baseKey) => baseKey + "_VERSION";
        public bool CompareData(string key, string data1, string data2) => true;
    }

    [Fact]
    public void An_error_while_taking_one_copy_keeps_the_stored_version_of_the_objects_it_left_unhandled()
    {
        var ann = _world.Launch("ann");
        ann.Data.SubscribeToIO(new BrokenOwner());
        // Saves both records so that each has a stored version before the server's copy of one
        // changes.
        ann.Run(ann.Data.SaveDataAsync(new List<StorageObjectInfo> { BrokenOwner.Info("first", "{\"n\":1}"), BrokenOwner.Info("second", "{\"n\":1}") }, true, false));
        var second = Prefs.GetString("second_VERSION");
        // Makes sure that a version was stored, or the comparison at the end would prove nothing.
        Assert.NotEqual("", second);
        // Another device changes the first record, so this device takes it on its next load, and fails to.
        var client = _world.RawClient();
        // The same device id opens the same account, so the write below lands on the very records
        // ann's device saved.
        var other = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, false));
        ServerWorld.Await(() => client.WriteStorageObjectsAsync(other, new IApiWriteStorageObject[]
            { new WriteStorageObject { Collection = "events", Key = "first", Value = "{\"n\":2}", PermissionRead = 1, PermissionWrite = 1 } }));
        // Only "first" changed on the server, so its copy is handed to the owner, which throws.
        // The load logs that error instead of passing it on, as Run would have rethrown it.
        ann.Run(ann.Data.LoadDataAsync(new List<string> { "EVENTS" }, false));
        Assert.Contains(ann.Errors, e => e.Contains("Error reading objects: record of a newer build"));
        Assert.Equal(second, Prefs.GetString("second_VERSION"));
    }

    [Fact]
    public void The_player_id_is_registered_only_once_it_could_be_written()
    {
        _world.Server.Offline = true;
        var ann = _world.Launch("ann");
        // The flag must stay unset while the server cannot take the id, or the registration would
        // count as done without a record.
        Assert.False(ann.Game.GetBool(MossgroveProgressionHandler.REGISTERED_NAKAMA_ID_TO_VOSSARK, false));
        _world.Server.Offline = false;
        // No call asks for the registration again; stepping frames is enough for the game to find
        // the server and write it.
        ann.StepUntil(() => ann.Game.GetBool(MossgroveProgressionHandler.REGISTERED_NAKAMA_ID_TO_VOSSARK, false), 1200);
        // The flag is only the device's word, so a separate client reads what the server actually
        // holds.
        var session = ServerWorld.Await(() => _world.RawClient().AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, false));
        var read = ServerWorld.Await(() => _world.RawClient().ReadStorageObjectsAsync(session, new IApiReadStorageObjectId[]
            { new StorageObjectId { Collection = "analytics", Key = "vossarkID", UserId = session.UserId } }));
        // Matches the raw text, including the space after the colon, so it also depends on how the
        // record is formatted.
        Assert.Contains("\"id\": ", read.Objects.Single().Value);
    }

    [Fact]
    public void A_sign_out_that_fails_returns_the_status_to_none_so_saves_go_on()
    {
        var ann = _world.Launch("ann");
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        // Leaving Facebook goes back to the account by a device sign-in, and that is the request
        // made to fail.
        _world.Server.FailNext("POST /v2/account/authenticate/device", new LocalServerUnreachableException());
        // Here the failure does reach the caller. Run unwraps it, and any exception type is
        // accepted.
        Assert.ThrowsAny<Exception>(() => ann.Run(ann.Auth.LogOutOfThirdPartyServiceAsync()));
        Assert.Equal(AuthStatus.NONE, ann.Auth.AuthStatus);
        var before = StatsVersion;
        ann.Levels = 3;
        ann.SaveStats();
        Assert.NotEqual(before, StatsVersion);
    }

    [Theory]
    [InlineData("facebook switch")]
    [InlineData("apple switch")]
    [InlineData("sign-out")]
    [InlineData("session set-up")]
    public void A_sign_in_that_fails_midway_returns_the_status_to_none(string path)
    {
        var ann = _world.Launch("ann");
        // Ann's account gets both social links, so each switch path has a token that belongs to an
        // account other than the tablet's.
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        Assert.True(ann.Run(ann.Auth.TryLinkApple(LocalGameServer.TestTokenPrefix + "apple-ann")));
        // Signing out needs the linked device itself, while the other paths need a second one. For
        // the session set-up it is not booted yet, because its boot is what has to fail.
        var device = path is "sign-out" ? ann : _world.Launch("tablet", boot: path != "session set-up");
        // Joins after any boot done by Launch, so that boot loads normally. From then on each
        // reload fails, which breaks a switch or sign-out after its sign-in has been answered.
        device.Data.SubscribeToIO(new BrokenOnLoad());
        switch (path)
        {
            case "facebook switch":
                Assert.ThrowsAny<Exception>(() => device.Run(device.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
                break;
            case "apple switch":
                Assert.ThrowsAny<Exception>(() => device.Run(device.Auth.TryLinkApple(LocalGameServer.TestTokenPrefix + "apple-ann")));
                break;
            case "sign-out":
                Assert.ThrowsAny<Exception>(() => device.Run(device.Auth.LogOutOfThirdPartyServiceAsync()));
                break;
            default:
                // This path fails at the sign-in request. Boot does not throw for it but ends
                // offline, hence the status check in place of an expected exception.
                _world.Server.FailNext("POST /v2/account/authenticate/device", new LocalServerUnreachableException());
                device.Boot();
                Assert.Equal(CloudServiceHandler.OnlineState.OFFLINE, device.Handler.OnlineStatus);
                break;
        }
        Assert.Equal(AuthStatus.NONE, device.Auth.AuthStatus);
    }

    [Fact]
    public void The_handler_stores_no_debug_lines_and_refuses_to_post_any()
    {
        // Called through the interface on a handler that has not been booted, as no session is
        // needed.
        var poster = (Mossgrove.Debug.IInGameDebugLogPoster)_world.Launch("ann", boot: false).Handler;
        poster.AddStoredMessage("kept?");
        Assert.Empty(poster.GetStoredMessages()!);
        Assert.Throws<NotImplementedException>(() => poster.LogMessage("code", "line", Mossgrove.Debug.MessageType.ERROR));
        Assert.Throws<NotImplementedException>(() => poster.LogToBugTracker(new InvalidOperationException(), Mossgrove.Debug.MessageType.ERROR));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>The server's copy of a storage object of the device's account, read by a client of its own.</summary>
    private JObject ServerObject(string device, string collection, string key)
    {
        var client = _world.RawClient();
        // Create is false, so a missing account fails here instead of being made. The sign-in is a
        // request like any other and counts for a listener on Requested.
        var session = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId(device), null, false));
        var read = ServerWorld.Await(() => client.ReadStorageObjectsAsync(session, new IApiReadStorageObjectId[]
            { new StorageObjectId { Collection = collection, Key = key, UserId = session.UserId } }));
        // Single throws unless exactly one object came back, so a missing record fails the test.
        return JObject.Parse(read.Objects.Single().Value);
    }

    [Fact]
    public void A_server_that_forgot_its_sessions_gets_a_new_sign_in_and_every_save_and_board_write_still_arrives()
    {
        var ann = _world.Launch("ann");
        var id = ann.UserId;
        ann.SaveStats();
        var signIns = 0;
        // Counts from here on, so the launch is left out: 1 for the save after the first
        // forgetting, 2 with the sign-in inside ServerLevel, 3 for the board write, 4 for the
        // board read. Interlocked is used because the server answers on other threads too.
        _world.Server.Requested += route => Interlocked.Add(ref signIns, route.StartsWith("POST /v2/account/authenticate/", StringComparison.Ordinal) ? 1 : 0);

        _world.Server.ForgetSessions();
        ann.Levels = 6;
        ann.SaveStats();
        Assert.Equal(1, signIns);
        Assert.Equal(6, _world.ServerLevel("ann"));
        Assert.Equal(id, ann.UserId);
        Assert.Equal(CloudServiceHandler.OnlineState.ONLINE, ann.Handler.OnlineStatus);

        // A second restart, met first by a board write and then by a board read.
        _world.Server.ForgetSessions();
        ann.Run(ann.Data.UpdateLeaderboardAsync("global_leaderboard", 7));
        _world.Server.ForgetSessions();
        var row = ann.Run(ann.Data.GetUserLeaderboardInfoAsync("global_leaderboard", CancellationToken.None));
        // Reading 7 back shows that the board write arrived although it too had met a forgotten
        // session.
        Assert.Equal("7", row!.Score);
        ann.Levels = 9;
        ann.SaveStats();
        // Two sign-ins of the game's, and the one of the check above.
        Assert.Equal(4, signIns);
        Assert.Equal(9, _world.ServerLevel("ann"));
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void A_game_started_after_the_server_forgot_its_sessions_signs_in_again_and_stays_online()
    {
        var ann = _world.Launch("ann");
        var id = ann.UserId;
        // Closed before the sessions are forgotten, so the next launch starts from stored tokens
        // that the server no longer knows.
        _world.Close();
        _world.Server.ForgetSessions();
        ann = _world.Launch("ann");
        // The unchanged id shows that the new sign-in found the old account and did not create
        // another.
        Assert.Equal((CloudServiceHandler.OnlineState.ONLINE, id), (ann.Handler.OnlineStatus, ann.UserId));
        ann.Levels = 3;
        ann.SaveStats();
        Assert.Equal(3, _world.ServerLevel("ann"));
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void Every_successful_rename_writes_the_profile_with_the_name_set()
    {
        var ann = _world.Launch("ann");
        var profileWrites = 0;
        _world.Server.Requested += route => Interlocked.Add(ref profileWrites, route.StartsWith("PUT /v2/storage", StringComparison.Ordinal) ? 1 : 0);
        // Two names are needed: at the second rename NameSet is already true on the server, and
        // the profile must be written all the same.
        foreach (var name in new[] { "Thistle", "Bramble" })
        {
            var before = profileWrites;
            Assert.Equal(CloudServiceHandler.StatusCode.SUCCESS, ann.Run(ann.Handler.ChangeUsername(name)));
            Assert.True(profileWrites > before, $"no storage write after the rename to {name}");
            // Reading the record back does not disturb the count, which takes only PUT requests.
            Assert.True((bool)ServerObject("ann", MossgroveDataCloudIOManager.PROFILE_COLLECTION_NAME, MossgroveDataCloudIOManager.PROFILE_KEY_NAME)["NameSet"]!);
        }
        Assert.Empty(ann.Errors);
    }
}
