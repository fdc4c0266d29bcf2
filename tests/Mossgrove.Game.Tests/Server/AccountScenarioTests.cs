/*
 * Plays game devices against one local server and checks both ends: what the device holds
 * afterwards and what the server has stored. xUnit builds a new instance for each test case, so
 * each starts with its own ServerWorld, and Dispose closes it. The usual path is Launch, set
 * Levels, SaveStats, then Run for a task or StepUntil until IsSaving turns false; the wait
 * matters, because a push can still be under way when the call that caused it has returned. Where
 * a second writer on the same account is needed, a raw client signs in with that account's device
 * id and writes past the game's own code.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Server;
using Nakama;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Server;

/// <summary>Players, their devices and one local server: sign-in, conflicts, offline play, names and deletion.</summary>
public sealed class AccountScenarioTests : IDisposable
{
    private readonly ServerWorld _world = new();

    private int ServerLevel(string device) => _world.ServerLevel(device);

    /// <summary>
    /// Both devices link the same Facebook token. Ann's link binds it to her account, so the
    /// tablet's link finds the token in use and moves the tablet to her account, where the server's
    /// 12 levels replace the tablet's 2.
    /// </summary>
    [Fact]
    public void Progress_comes_back_on_a_second_device_after_a_social_sign_in()
    {
        var ann = _world.Launch("ann");
        Assert.Equal(CloudServiceHandler.OnlineState.ONLINE, ann.Handler.OnlineStatus);
        ann.Levels = 12;
        ann.SaveStats();
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        var annId = ann.UserId;
        Assert.Equal(AuthTypes.FACEBOOK, ann.Auth.AuthType);

        var tablet = _world.Launch("tablet");
        tablet.Levels = 2;
        tablet.SaveStats();
        // The tablet must begin on an account of its own, or the equal ids after the link would
        // prove nothing.
        Assert.NotEqual(annId, tablet.UserId);
        Assert.True(tablet.Run(tablet.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        Assert.Equal(annId, tablet.UserId);
        Assert.Equal(12, tablet.Levels);
        Assert.Equal(AuthStatus.NONE, tablet.Auth.AuthStatus);

        // The next launch signs in with the social token the sign-in client still holds, and stays on that account.
        tablet = _world.Launch("tablet", boot: false);
        // The token has to be in place before Boot, which is where the sign-in happens; that is
        // why this launch passes boot: false.
        tablet.Handler.SetLoginData(ServerWorld.FacebookToken("ann"));
        tablet.Boot();
        Assert.Equal(annId, tablet.UserId);
        Assert.Empty(tablet.Errors);
    }

    /// <summary>
    /// The reverse of the case before: the tablet has 20 levels and the account 12. The user id
    /// still changes to Ann's, but the device's levels survive and are pushed to her record.
    /// </summary>
    [Fact]
    public void A_device_further_ahead_keeps_its_levels_when_it_switches_to_another_account()
    {
        var ann = _world.Launch("ann");
        ann.Levels = 12;
        ann.SaveStats();
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        var annId = ann.UserId;
        var tablet = _world.Launch("tablet");
        tablet.Levels = 20;
        tablet.SaveStats();
        Assert.True(tablet.Run(tablet.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        // The link task can end before the push of the 20 levels does, so the server is read only
        // once saving has stopped.
        tablet.StepUntil(() => !tablet.Data.IsSaving());
        Assert.Equal((annId, 20, 20), (tablet.UserId, tablet.Levels, ServerLevel("ann")));
    }

    /// <summary>
    /// Makes Ann's remembered object version stale, then saves. The server refuses the write, the
    /// game reloads, and the level counts decide: 30 on the server beats the device's 13, while 5
    /// loses to it.
    /// </summary>
    [Theory]
    [InlineData(30, 30)] // the other device got further: its data replaces this device's
    [InlineData(5, 12)] // this device is ahead in levels: it wins and pushes its own
    public void A_save_that_meets_another_devices_write_reloads_or_pushes(int otherLevels, int expected)
    {
        var ann = _world.Launch("ann");
        // Starts the reporter that writes crash-reporter.jsonl in Ann's folder, which is read back
        // below.
        Mossgrove.Core.CrashReporter.Start("ann");
        ann.Levels = 12;
        ann.SaveStats();
        // Another device of the same account writes in between.
        var client = _world.RawClient();
        var other = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, false));
        // The other device's record is built from this device's own STATS object, so it is
        // complete and differs only in its level.
        var stats = (NakamaDataManager)ann.Handler.CloudIOService;
        var record = JObject.Parse(stats.Subscribers["STATS"].GetStorageObjectInfos(true, false)[0].Data!);
        // CurrentLevel is the level to play next, one above the levels completed: 30 completed is
        // stored as 31.
        record["CurrentLevel"] = otherLevels + 1;
        // No Version is given, so the server takes the write unconditionally and the stored
        // version moves on from the one Ann's device remembers.
        ServerWorld.Await(() => client.WriteStorageObjectsAsync(other, new IApiWriteStorageObject[]
            { new WriteStorageObject { Collection = "stats", Key = "metadata", Value = record.ToString(), PermissionRead = 1, PermissionWrite = 1 } }));

        // One more level than at the first save, so a pushed result (13) can be told from the 12
        // already stored.
        ann.Levels = 13;
        ann.SaveStats();
        ann.StepUntil(() => !ann.Data.IsSaving());
        Assert.Contains(ann.Errors, e => e.Contains("NAKAMA error storing objects") && e.Contains("GRPC Code: 3"));
        // The inline 12 marks the case the device wins; by now its own count is 13, so that is
        // what both ends must hold.
        Assert.Equal(expected == 12 ? 13 : expected, ann.Levels);
        Assert.Equal(expected == 12 ? 13 : expected, ServerLevel("ann"));
        // Single also checks that the mismatch was reported once: a second reload for the same
        // save would throw here.
        var crumb = File.ReadAllLines(Path.Combine(ann.Folder, Mossgrove.Platform.LocalRecords.Folder, "crash-reporter.jsonl")).Select(JObject.Parse)
            .Single(r => (string?)r["message"] == "NAKAMA mismatched versions while saving. Doing Reload");
        Assert.Equal((3, "OFF"), ((int)crumb["metadata"]!["GRPC Code"]!, (string?)crumb["metadata"]!["Cheats Enabled?"]));
        Assert.NotNull(crumb["metadata"]!["Collection-Versions Set"]!["stats,metadata"]);
    }

    /// <summary>
    /// Sets the device's stored update time a few seconds after the server's and loads. Ten seconds
    /// later still counts as within the grace period, so the boundary itself pushes nothing; eleven
    /// is the first whole second that does.
    /// </summary>
    [Theory]
    [InlineData(10, false)] // within the grace period: the versions decide, and they match
    [InlineData(11, true)] // past it: the device's copy is pushed
    public void A_device_copy_stamped_after_the_servers_is_pushed_only_past_the_grace_period(int secondsLater, bool pushed)
    {
        var ann = _world.Launch("ann");
        ann.Levels = 4;
        ann.SaveStats();
        var client = _world.RawClient();
        var session = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, false));
        var before = ServerWorld.Await(() => client.ReadStorageObjectsAsync(session, new IApiReadStorageObjectId[]
            { new StorageObjectId { Collection = "stats", Key = "metadata", UserId = session.UserId } })).Objects.Single();
        var remote = NakamaDataManager.ConvertStringToDateTime(before.UpdateTime)!.Value;
        // Overwrites the stamp the device keeps for this object. The format holds whole seconds,
        // the unit in which the two cases differ.
        Prefs.SetString(NakamaDataManager.UpdateTimeKey("stats", "metadata"),
            remote.AddSeconds(secondsLater).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        ann.Run(ann.Data.LoadDataAsync(new List<string> { "STATS" }, false));
        ann.StepUntil(() => !ann.Data.IsSaving());
        // A push shows as a new version of the metadata object, read afresh from the server and
        // compared with the one taken before the load.
        Assert.Equal(pushed, MetadataVersion() != before.Version);
    }

    /// <summary>
    /// Bob asks for both of Ann's objects in one call. The server leaves out the one he may not
    /// read instead of failing the request, so the answer holds just the profile.
    /// </summary>
    [Fact]
    public void Another_player_reads_only_the_public_profile_and_cannot_touch_the_private_progress()
    {
        var ann = _world.Launch("ann");
        ann.Levels = 7;
        ann.SaveStats();
        var annId = ann.UserId!;
        var bob = _world.Launch("bob");
        var connection = bob.Handler.Connection;
        var read = bob.Run(connection.Client!.ReadStorageObjectsAsync(connection.Session!, new IApiReadStorageObjectId[]
        {
            new StorageObjectId { Collection = "stats", Key = "metadata", UserId = annId },
            new StorageObjectId { Collection = "stats", Key = "profile", UserId = annId },
        }));
        Assert.Equal(new[] { "profile" }, read.Objects.Select(o => o.Key));
        // Bob's saves land in his own objects, whatever they are called.
        bob.Levels = 1;
        bob.SaveStats();
        // Storage objects belong to a user as well as to a collection and key, so Bob's save under
        // the same names leaves Ann's 7 alone.
        Assert.Equal((7, 1), (ServerLevel("ann"), ServerLevel("bob")));
    }

    /// <summary>
    /// Ann saves 3 levels online, restarts without a server, reaches 5, and the background check
    /// finds the server again. The device's copy is later and further on, so it is pushed.
    /// </summary>
    [Fact]
    public void Play_offline_then_reconnect_pushes_the_newer_device_copy()
    {
        var ann = _world.Launch("ann");
        ann.Levels = 3;
        ann.SaveStats();
        _world.Close();
        _world.Server.Offline = true;
        ann = _world.Launch("ann");
        Assert.Equal(CloudServiceHandler.OnlineState.OFFLINE, ann.Handler.OnlineStatus);
        Assert.True(ann.Handler.Initialized && ann.Handler.IsBackgroundCheckRunning);
        // Sixty seconds puts the offline save's stamp well past the ten-second grace period after
        // the server's.
        ann.Clock.Advance(60);
        ann.Levels = 5;
        ann.SaveStats();
        _world.Server.Offline = false;
        // Both conditions are needed: the check has to have ended, and ended by getting online.
        // Only then can the wait for the save that follows mean anything.
        ann.StepUntil(() => !ann.Handler.IsBackgroundCheckRunning && ann.Handler.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE, 1200);
        ann.StepUntil(() => !ann.Data.IsSaving());
        Assert.Equal(5, ServerLevel("ann"));
        Assert.Empty(ann.Errors);
    }

    /// <summary>
    /// The device's copy is again the later one, but holds 1 level against the server's 20. A later
    /// stamp alone must not win, so the cloud copy stays and is loaded onto the device.
    /// </summary>
    [Fact]
    public void A_reinstall_played_offline_does_not_overwrite_a_further_cloud_save()
    {
        var ann = _world.Launch("ann");
        ann.Levels = 20;
        ann.SaveStats();
        _world.Close();
        _world.Server.Offline = true;
        // A new name gives the launch fresh local data, while device: "ann" keeps the device id
        // and so the account.
        var reinstall = _world.Launch("ann-again", device: "ann");
        reinstall.Clock.Advance(60);
        reinstall.Levels = 1;
        reinstall.SaveStats();
        _world.Server.Offline = false;
        reinstall.StepUntil(() => reinstall.Handler.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE && !reinstall.Handler.IsBackgroundCheckRunning, 1200);
        reinstall.StepUntil(() => !reinstall.Data.IsSaving());
        Assert.Equal(20, ServerLevel("ann"));
        Assert.Equal(20, reinstall.Levels);
        // The offline save's later stamp is forgotten with the copy it lost to: the next start pushes nothing.
        var version = MetadataVersion();
        // Were the losing save's stamp still stored, this start would see the device as newer and
        // push; an unchanged version shows it did not.
        reinstall = _world.Launch("ann-again", device: "ann");
        reinstall.StepUntil(() => !reinstall.Data.IsSaving());
        Assert.Equal(version, MetadataVersion());
    }

    /// <summary>
    /// Reads the version of Ann's metadata object through a raw client. The sign-in passes create:
    /// false, so a missing account fails instead of being made, and Single throws if the object
    /// does not exist.
    /// </summary>
    private string MetadataVersion()
    {
        var client = _world.RawClient();
        var session = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, false));
        return ServerWorld.Await(() => client.ReadStorageObjectsAsync(session, new IApiReadStorageObjectId[]
            { new StorageObjectId { Collection = "stats", Key = "metadata", UserId = session.UserId } })).Objects.Single().Version;
    }

    /// <summary>
    /// Moves the world's time on between two launches. After 3 hours the refresh token still works;
    /// after 192 hours neither token does, and the device id has to lead back to the same account.
    /// </summary>
    [Theory]
    [InlineData(3)] // the auth token has ended: the stored session is refreshed
    [InlineData(8 * 24)] // the refresh token has ended too: a new session on the same account
    public void A_stored_session_with_expired_tokens_still_reaches_the_same_account(int hoursLater)
    {
        var ann = _world.Launch("ann");
        var id = ann.UserId;
        _world.Close();
        _world.Now += TimeSpan.FromHours(hoursLater);
        ann = _world.Launch("ann");
        Assert.Equal(CloudServiceHandler.OnlineState.ONLINE, ann.Handler.OnlineStatus);
        Assert.Equal(id, ann.UserId);
        // Expiry is tested against the device's clock, as the test has moved time away from the
        // system's.
        Assert.False(ann.Handler.Connection.Session!.HasExpired(ann.Clock.UtcNow));
        Assert.Empty(ann.Errors);
    }

    /// <summary>
    /// Puts Ann's two tokens where a session may still lie, in Prefs, and takes them out of the
    /// protected store. Boot must then restore the session from there, move it and erase the Prefs
    /// copies.
    /// </summary>
    [Fact]
    public void A_session_left_in_the_settings_store_moves_to_the_protected_store_and_is_restored_without_a_sign_in()
    {
        var ann = _world.Launch("ann");
        var id = ann.UserId;
        _world.Close();
        ann = _world.Launch("ann", boot: false);
        foreach (var key in new[] { NakamaHandler.AUTH_TOKEN_KEY, NakamaHandler.REFRESH_TOKEN_KEY })
        {
            Prefs.SetString(key, ann.World.Protected.GetString(key));
            ann.World.Protected.DeleteKey(key);
        }
        var signIns = 0;
        // Attached before Boot so that no sign-in request is missed. Interlocked keeps the count
        // right if requests are raised on other threads.
        _world.Server.Requested += route => Interlocked.Add(ref signIns, route.StartsWith("POST /v2/account/authenticate/", StringComparison.Ordinal) ? 1 : 0);
        ann.Boot();
        // The same id with no authenticate request means the session came from the stored tokens,
        // not from a silent sign-in by device id.
        Assert.Equal((id, 0), (ann.UserId, signIns));
        Assert.False(Prefs.HasKey(NakamaHandler.AUTH_TOKEN_KEY) || Prefs.HasKey(NakamaHandler.REFRESH_TOKEN_KEY));
        Assert.True(ann.World.Protected.HasKey(NakamaHandler.AUTH_TOKEN_KEY));
    }

    /// <summary>
    /// Follows the name change through its outcomes: SUCCESS, FAIL for a taken name, OTHER when the
    /// server is out of reach. Each accepted name must also be carried to the leaderboard rows,
    /// which keep a username of their own.
    /// </summary>
    [Fact]
    public void A_taken_name_is_refused_and_a_free_one_is_taken_with_the_boards_rewritten()
    {
        var boardWrites = new List<string>();
        _world.Server.Requested += route =>
        {
            // Cuts the route down to what follows the prefix, the board's id.
            if (route.StartsWith("POST /v2/leaderboard/", StringComparison.Ordinal))
                lock (boardWrites)
                    boardWrites.Add(route["POST /v2/leaderboard/".Length..]);
        };
        // Returns the board writes since the last call and empties the list, so an assertion sees
        // just the requests of the step before it. Calls that ignore the result throw away earlier
        // writes, such as those made during a launch.
        string[] Writes()
        {
            lock (boardWrites)
            {
                var taken = boardWrites.ToArray();
                boardWrites.Clear();
                return taken;
            }
        }
        var ann = _world.Launch("ann");
        Writes();
        Assert.Equal(CloudServiceHandler.StatusCode.SUCCESS, ann.Run(ann.Handler.ChangeUsername("Hedgehog")));
        // No win streak yet: only the levels board, twice.
        Assert.Equal(new[] { "global_leaderboard", "global_leaderboard" }, Writes());
        var bob = _world.Launch("bob");
        bob.Levels = 57;
        // The profile says 12 while the board is given 30, so the last check can tell which of the
        // two the rewrite uses.
        bob.Game.SetProfileStatValue(Mossgrove.Progression.ProfileStatType.BEST_WIN_STREAK, 12);
        bob.Run(bob.Data.UpdateLeaderboardAsync("global_win_streak_leaderboard", 30));
        Assert.Equal(CloudServiceHandler.StatusCode.FAIL, bob.Run(bob.Handler.ChangeUsername("Hedgehog")));
        Assert.False(bob.Game.GetProfileStatData().NameSet);
        // A name that differs from a taken one only in letter case: servers differ on it, and the game holds to
        // whichever answer it gets.
        var caseVariant = bob.Run(bob.Handler.ChangeUsername("hEDGEHOG"));
        Assert.Contains(caseVariant, new[] { CloudServiceHandler.StatusCode.SUCCESS, CloudServiceHandler.StatusCode.FAIL });
        Assert.Equal(caseVariant == CloudServiceHandler.StatusCode.SUCCESS, bob.Game.GetProfileStatData().NameSet);
        // A refused name leaves the one starting with "User", so exactly one of the two must be
        // true: the change succeeded, or the old name is still there.
        Assert.NotEqual(caseVariant == CloudServiceHandler.StatusCode.SUCCESS, bob.Handler.GetUsername()!.StartsWith("User", StringComparison.Ordinal));
        // Without the server the name cannot be asked for; a failed board write after the server took it still counts.
        _world.Server.FailNext("PUT /v2/account", new LocalServerUnreachableException());
        Assert.Equal(CloudServiceHandler.StatusCode.OTHER, bob.Run(bob.Handler.ChangeUsername("Bramble")));
        _world.Server.FailNext("POST /v2/leaderboard/");
        Assert.Equal(CloudServiceHandler.StatusCode.SUCCESS, bob.Run(bob.Handler.ChangeUsername("Bramble")));
        Assert.Equal("Bramble", bob.Handler.GetUsername());
        Assert.True(bob.Game.GetProfileStatData().NameSet);
        Writes();
        Assert.Equal(CloudServiceHandler.StatusCode.SUCCESS, bob.Run(bob.Handler.ChangeUsername("Bramble2")));
        Assert.Equal(new[] { "global_leaderboard", "global_leaderboard", "global_win_streak_leaderboard", "global_win_streak_leaderboard" }, Writes());
        var row = bob.Run(bob.Data.GetUserLeaderboardInfoAsync("global_leaderboard", CancellationToken.None));
        // The levels board scores the current level, so 57 completed levels give 58.
        Assert.Equal(("Bramble2", "58"), (row!.Username, row.Score));
        // The rewrite sets the score: the board's better 30 gives way to the profile's 12.
        row = bob.Run(bob.Data.GetUserLeaderboardInfoAsync("global_win_streak_leaderboard", CancellationToken.None));
        Assert.Equal(("Bramble2", "12"), (row!.Username, row.Score));
        // The two failures forced above log these errors; they are removed so that the final check
        // catches any others.
        bob.ClearErrorsOf("Could not rewrite the leaderboards", "Could not change the username");
        Assert.Empty(bob.Errors);
    }

    /// <summary>
    /// Players p0 to p119 score 1000 down to 881. Ann's 950 ties with p50, who scored first, so p0
    /// to p50 stand above her and she is 52nd, inside the hundred rows asked for.
    /// </summary>
    [Fact]
    public void A_leaderboard_of_a_hundred_rows_holds_the_players_own_row()
    {
        var client = _world.RawClient();
        for (var i = 0; i < 120; i++)
        {
            var s = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("p" + i), null, true));
            ServerWorld.Await(() => client.WriteLeaderboardRecordAsync(s, "global_win_streak_leaderboard", 1000 - i));
        }
        var ann = _world.Launch("ann");
        ann.Run(ann.Data.UpdateLeaderboardAsync("global_win_streak_leaderboard", 950));
        var rows = ann.Run(ann.Data.GetLeaderboardAsync("global_win_streak_leaderboard", 100, false, CancellationToken.None))!;
        Assert.Equal(100, rows.Count);
        Assert.Equal(Enumerable.Range(1, 100).Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)), rows.Select(r => r.Rank));
        var own = ann.Run(ann.Data.GetUserLeaderboardInfoAsync("global_win_streak_leaderboard", CancellationToken.None))!;
        // Fifty players scored more, and one scored the same earlier.
        Assert.Equal((ann.UserId, "950", 52), (own.UserId, own.Score, own.GetRankAsNumber()));
        Assert.Contains(rows, r => r.UserId == ann.UserId);
        // With the friends flag set and no friends, the board is Ann alone, ranked 1 instead of
        // her global 52.
        var friends = ann.Run(ann.Data.GetLeaderboardAsync("global_win_streak_leaderboard", 100, true, CancellationToken.None))!;
        Assert.Equal(new[] { ("1", ann.UserId!) }, friends.Select(r => (r.Rank, r.UserId)));
    }

    /// <summary>
    /// Carl has the best score, 20, but no social link, so he must not appear; Bob's 9 and Ann's 5
    /// are then ranked 1 and 2 among themselves.
    /// </summary>
    [Fact]
    public void The_friends_board_holds_the_players_social_friends_and_the_player_ranked_from_one()
    {
        const string board = "global_win_streak_leaderboard";
        var scores = new[] { ("carl", (string?)null, 20), ("bob", "bob", 9), ("ann", "ann", 5) };
        var ids = new Dictionary<string, string?>();
        ServerDevice device = null!;
        // Ann comes last in the list on purpose: device keeps the last one launched, and the
        // friends board is asked for from it.
        foreach (var (name, facebook, score) in scores)
        {
            device = _world.Launch(name);
            if (facebook is not null)
                Assert.True(device.Run(device.Auth.TryLinkFacebook(ServerWorld.FacebookToken(facebook), true)));
            device.Run(device.Data.UpdateLeaderboardAsync(board, score));
            ids[name] = device.UserId;
        }
        var rows = device.Run(device.Data.GetLeaderboardAsync(board, 100, true, CancellationToken.None))!;
        Assert.Equal(new[] { ("1", ids["bob"], "9"), ("2", ids["ann"], "5") }, rows.Select(r => (r.Rank, (string?)r.UserId, r.Score)));
    }

    public void Dispose() => _world.Dispose();
}
