/*
 * Drives a LocalGameServer through the Nakama client and checks its storage, names, boards, tokens
 * and failures by the values and status codes that come back. The constructor puts the server on a
 * database file in a fresh temporary folder and joins the client to it with an in-process adapter.
 * Tests sign players in by device name, make calls with their sessions and use Refused to catch
 * the server's error answers. Server time is a field that stands still until a test moves it,
 * which is how tokens are made to expire. Dispose closes the server before the folder with its
 * file is deleted.
 */
using Mossgrove.Platform;
using Nakama;

namespace Mossgrove.Game.Tests.Server;

/// <summary>The local server through the real client, as the game reaches it: its rules, not the game's.</summary>
public sealed class LocalServerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mossgrove-server").FullName;
    /// <summary>
    /// The server reads this field through the lambda given at construction, so an assignment moves
    /// its time at once.
    /// </summary>
    private DateTime _now = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    private readonly LocalGameServer _server;
    private readonly Client _client;

    public LocalServerTests()
    {
        _server = new LocalGameServer(Path.Combine(_folder, LocalGameServer.FileName), new byte[32], "server-key", "http-key", () => _now);
        // The adapter hands requests to the given server object, so clients with the same host and
        // port can reach different servers. The last argument turns off the client's own session
        // refresh; with it on, an expired token could be renewed unseen and the 401 checks would
        // not hold.
        _client = new Client("http", "127.0.0.1", 7350, "server-key", new LocalHttpAdapter(_server), false)
        {
            GlobalRetryConfiguration = new RetryConfiguration(1, 0, (_, _) => { }, RetryJitter.FullJitter),
        };
    }

    /// <summary>
    /// The suffix brings a one-letter name up to the ten characters Nakama asks of a device id. The
    /// same name gives the same id, and so the same account for as long as that exists.
    /// </summary>
    private Task<ISession> Player(string device) => _client.AuthenticateDeviceAsync(device + "-0123456789", null, true);

    /// <summary>
    /// Read permission 1 is for the owner only and 2 for everyone. A null version writes
    /// unconditionally, "*" writes only if the object does not exist yet, and any other text must
    /// match the stored version.
    /// </summary>
    private static WriteStorageObject Obj(string key, string value, string? version = null, int read = 1) =>
        new() { Collection = "stats", Key = key, Value = value, Version = version, PermissionRead = read, PermissionWrite = 1 };

    /// <summary>
    /// ThrowsAsync accepts this exact exception type only, so a broken connection cannot pass for
    /// an answer from the server.
    /// </summary>
    private static async Task<ApiResponseException> Refused(Func<Task> call) => await Assert.ThrowsAsync<ApiResponseException>(call);

    [Fact]
    public async Task Private_objects_stay_with_their_owner_and_public_ones_can_be_read_by_all()
    {
        var a = await Player("a");
        var b = await Player("b");
        await _client.WriteStorageObjectsAsync(a, new IApiWriteStorageObject[] { Obj("metadata", "{\"level\":9}"), Obj("profile", "{\"name\":1}", read: 2) });
        var read = await _client.ReadStorageObjectsAsync(b, new IApiReadStorageObjectId[]
        {
            new StorageObjectId { Collection = "stats", Key = "metadata", UserId = a.UserId },
            new StorageObjectId { Collection = "stats", Key = "profile", UserId = a.UserId },
        });
        // The private object is simply left out of the answer; asking for it is not an error.
        Assert.Equal(new[] { "profile" }, read.Objects.Select(o => o.Key));
        // A write always lands in the writer's own objects: A's copy is untouched.
        await _client.WriteStorageObjectsAsync(b, new IApiWriteStorageObject[] { Obj("metadata", "{\"level\":1}") });
        var own = await _client.ReadStorageObjectsAsync(a, new IApiReadStorageObjectId[] { new StorageObjectId { Collection = "stats", Key = "metadata", UserId = a.UserId } });
        Assert.Equal("{\"level\":9}", own.Objects.Single().Value);
        // Deleting "A's" object from B's session only finds B's own; with none it is refused.
        await _client.DeleteStorageObjectsAsync(b, new[] { new StorageObjectId { Collection = "stats", Key = "metadata" } });
        // The first deletion removed the object B had just written, so the same call now finds
        // nothing and is refused as a bad request.
        var e = await Refused(() => _client.DeleteStorageObjectsAsync(b, new[] { new StorageObjectId { Collection = "stats", Key = "metadata" } }));
        Assert.Equal((400L, 3), (e.StatusCode, e.GrpcStatusCode));
        // A's object has outlived both of B's deletions.
        Assert.Single((await _client.ReadStorageObjectsAsync(a, new IApiReadStorageObjectId[] { new StorageObjectId { Collection = "stats", Key = "metadata", UserId = a.UserId } })).Objects);
    }

    [Fact]
    public async Task Versions_guard_writes_and_a_batch_is_written_whole_or_not_at_all()
    {
        var a = await Player("a");
        var first = (await _client.WriteStorageObjectsAsync(a, new IApiWriteStorageObject[] { Obj("metadata", "{\"v\":1}", "*") })).Acks.Single().Version;
        // The object exists by now, so a write that demands its absence is refused.
        var e = await Refused(() => _client.WriteStorageObjectsAsync(a, new IApiWriteStorageObject[] { Obj("metadata", "{\"v\":2}", "*") }));
        Assert.Equal((400L, 3), (e.StatusCode, e.GrpcStatusCode));
        var second = (await _client.WriteStorageObjectsAsync(a, new IApiWriteStorageObject[] { Obj("metadata", "{\"v\":2}", first) })).Acks.Single().Version;
        Assert.NotEqual(first, second);
        // A stale version anywhere in the batch refuses the batch: the new object before it is not written either.
        e = await Refused(() => _client.WriteStorageObjectsAsync(a, new IApiWriteStorageObject[] { Obj("profile", "{}"), Obj("metadata", "{\"v\":3}", first) }));
        Assert.Equal(3, e.GrpcStatusCode);
        // Both keys are asked for, so a profile written by the refused batch would show up here.
        var read = await _client.ReadStorageObjectsAsync(a, new IApiReadStorageObjectId[]
        {
            new StorageObjectId { Collection = "stats", Key = "profile", UserId = a.UserId },
            new StorageObjectId { Collection = "stats", Key = "metadata", UserId = a.UserId },
        });
        Assert.Equal(new[] { ("metadata", "{\"v\":2}") }, read.Objects.Select(o => (o.Key, o.Value)));
        // Without a version a write goes through whatever is stored.
        await _client.WriteStorageObjectsAsync(a, new IApiWriteStorageObject[] { Obj("metadata", "{\"v\":4}") });
        // A value has to be JSON; other text is refused with code 3, invalid argument.
        Assert.Equal(3, (await Refused(() => _client.WriteStorageObjectsAsync(a, new IApiWriteStorageObject[] { Obj("metadata", "not json") }))).GrpcStatusCode);
    }

    // Names are unique as written, letter case included, as the real server keeps them.
    [Fact]
    public async Task Names_are_unique_as_written()
    {
        var a = await Player("a");
        var b = await Player("b");
        // A new account gets a generated name until the player chooses one.
        Assert.StartsWith("User", (await _client.GetAccountAsync(a)).User.Username);
        await _client.UpdateAccountAsync(a, "Hedgehog", "Hedgehog");
        var e = await Refused(() => _client.UpdateAccountAsync(b, "Hedgehog", "Hedgehog"));
        // HTTP 409 with gRPC code 6 means the name is already taken, whereas a malformed name such
        // as one with a space gives code 3.
        Assert.Equal((409L, 6), (e.StatusCode, e.GrpcStatusCode));
        Assert.Equal(3, (await Refused(() => _client.UpdateAccountAsync(b, "two words"))).GrpcStatusCode);
        // A still holds "Hedgehog" here, so this passes only because the two spellings count as
        // different names.
        await _client.UpdateAccountAsync(b, "hedgehog", "hedgehog");
        Assert.Equal("hedgehog", (await _client.GetAccountAsync(b)).User.Username);
        // Renaming A gives up "Hedgehog", and B can take it at once although only the case of B's
        // own name changes.
        await _client.UpdateAccountAsync(a, "Bramble", "Bramble");
        await _client.UpdateAccountAsync(b, "Hedgehog", "Hedgehog");
        Assert.Equal("Hedgehog", (await _client.GetAccountAsync(b)).User.Username);
    }

    [Fact]
    public async Task A_file_whose_names_ignored_case_keeps_its_accounts_and_takes_names_as_written()
    {
        var a = await Player("a");
        await _client.UpdateAccountAsync(a, "Hedgehog", "Hedgehog");
        // The file is handed over to a plain connection next, so the server lets go of it first.
        // Dispose runs again when the test ends, so a second call must do no harm.
        _server.Dispose();
        var path = Path.Combine(_folder, LocalGameServer.FileName);
        // Without pooling the connection really closes at the end of the block; a pooled one could
        // keep the file open for the reopened server and for the folder's deletion.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            // Rebuilds the users table with a unique name that ignores case, keeping its rows.
            // SELECT * copies by position, so the columns here must stay in the same number and
            // order as in the server's own table.
            cmd.CommandText = """
                ALTER TABLE users RENAME TO users_new;
                CREATE TABLE users (id TEXT PRIMARY KEY, username TEXT NOT NULL UNIQUE COLLATE NOCASE,
                    display_name TEXT NOT NULL, create_time TEXT NOT NULL, facebook_id TEXT UNIQUE, apple_id TEXT UNIQUE);
                INSERT INTO users SELECT * FROM users_new;
                DROP TABLE users_new;
                """;
            cmd.ExecuteNonQuery();
        }
        // Declared with using, so it closes when the method ends, before Dispose deletes the
        // folder.
        using var reopened = new LocalGameServer(path, new byte[32], "server-key", "http-key", () => _now);
        var client = new Client("http", "127.0.0.1", 7350, "server-key", new LocalHttpAdapter(reopened), false);
        // Creation is switched off, so the sign-in fails if the account did not survive, rather
        // than quietly making a new one.
        var again = await client.AuthenticateDeviceAsync("a-0123456789", null, false);
        Assert.Equal(a.UserId, again.UserId);
        Assert.Equal("Hedgehog", (await client.GetAccountAsync(again)).User.Username);
        var b = await client.AuthenticateDeviceAsync("b-0123456789", null, true);
        // "Hedgehog" is already in the table, so this would clash if the constraint that ignores
        // case were still in force.
        await client.UpdateAccountAsync(b, "hedgehog", "hedgehog");
        Assert.Equal("hedgehog", (await client.GetAccountAsync(b)).User.Username);
    }

    [Fact]
    public async Task Boards_keep_the_best_score_unless_told_to_set_it()
    {
        var a = await Player("a");
        await _client.WriteLeaderboardRecordAsync(a, "global_leaderboard", 12);
        // The board keeps 12 because 7 is lower; only the SET operator further down lets the lower
        // score replace it.
        await _client.WriteLeaderboardRecordAsync(a, "global_leaderboard", 7);
        Assert.Equal("12", (await _client.ListLeaderboardRecordsAsync(a, "global_leaderboard", null, null, 10)).Records.Single().Score);
        await _client.WriteLeaderboardRecordAsync(a, "global_leaderboard", 7, 0, null, ApiOperator.SET);
        Assert.Equal("7", (await _client.ListLeaderboardRecordsAsync(a, "global_leaderboard", null, null, 10)).Records.Single().Score);
        // Code 5 is not found: writing a score does not create a board.
        Assert.Equal(5, (await Refused(() => _client.WriteLeaderboardRecordAsync(a, "no_such_board", 1))).GrpcStatusCode);
        // Records of named owners come worst first (the game turns them round); the top list best first.
        var b = await Player("b");
        var c = await Player("c");
        await _client.WriteLeaderboardRecordAsync(b, "global_leaderboard", 30);
        await _client.WriteLeaderboardRecordAsync(c, "global_leaderboard", 9);
        var listed = await _client.ListLeaderboardRecordsAsync(a, "global_leaderboard", new[] { a.UserId, b.UserId, c.UserId }, null, 10);
        Assert.Equal(new[] { "7", "9", "30" }, listed.OwnerRecords.Select(r => r.Score));
        Assert.Equal(new[] { "30", "9", "7" }, listed.Records.Select(r => r.Score));
    }

    [Fact]
    public async Task Tokens_are_signed_expire_and_die_with_their_account()
    {
        var a = await Player("a");
        // Changing the last two characters spoils the signature while the rest of the token stays
        // readable.
        var forged = Session.Restore(a.AuthToken[..^2] + "xx", a.RefreshToken);
        Assert.Equal((401L, 16), await Code(() => _client.GetAccountAsync(forged)));
        // Three hours outlive the access token but not the refresh token, so the account call is
        // refused while the refresh still works.
        _now += TimeSpan.FromHours(3);
        Assert.Equal((401L, 16), await Code(() => _client.GetAccountAsync(a)));
        var fresh = await _client.SessionRefreshAsync(a);
        Assert.Equal(a.UserId, (await _client.GetAccountAsync(fresh)).User.Id);
        // Eight more days outlive the refresh token too, after which only a new device sign-in
        // helps. That leads back to the same account, since tokens expire and accounts do not.
        _now += TimeSpan.FromDays(8);
        Assert.Equal((401L, 16), await Code(() => _client.SessionRefreshAsync(Session.Restore(fresh.AuthToken, fresh.RefreshToken))));
        var again = await Player("a");
        Assert.Equal(a.UserId, again.UserId);
        await _client.RpcAsync(again, "delete_account");
        // This token has not run out; it is refused because its account is gone. The same device
        // then gets a new user id.
        Assert.Equal((401L, 16), await Code(() => _client.GetAccountAsync(again)));
        Assert.NotEqual(a.UserId, (await Player("a")).UserId);

        async Task<(long, int)> Code(Func<Task> call)
        {
            var e = await Refused(call);
            return (e.StatusCode, e.GrpcStatusCode);
        }
    }

    [Fact]
    public async Task Offline_hung_and_failing_calls_are_told_apart()
    {
        var a = await Player("a");
        Assert.Equal("healthcheck", (await _client.RpcAsync("http-key", "healthcheck")).Id);
        // A wrong key for a call without a session gives code 16, unauthenticated, just as a bad
        // token does.
        Assert.Equal(16, (await Refused(() => _client.RpcAsync("wrong-key", "healthcheck"))).GrpcStatusCode);
        _server.Offline = true;
        var offline = await Assert.ThrowsAnyAsync<Exception>(() => _client.GetAccountAsync(a));
        Assert.IsNotType<ApiResponseException>(offline);
        // Being offline surfaces as a transport error, derived types included, and not as an
        // answer with a status code. That lets a caller tell no connection from a refusal.
        Assert.IsType<HttpRequestException>(offline, exactMatch: false);
        _server.Offline = false;
        _server.FailNext("GET /v2/account");
        Assert.Equal(13, (await Refused(() => _client.GetAccountAsync(a))).GrpcStatusCode);
        // The ordered failure was used up by the call before, so this one goes through.
        await _client.GetAccountAsync(a);
        _server.HangNext("GET /v2/account");
        // The hung call gets no answer, so the cancellation after 100 milliseconds is what ends
        // it.
        using var cancel = new CancellationTokenSource(TimeSpan.FromMilliseconds(100));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _client.GetAccountAsync(a, null, cancel.Token));
    }

    public void Dispose()
    {
        // The server holds the database file open, so it has to close before the folder can be
        // deleted on every system.
        _server.Dispose();
        Directory.Delete(_folder, true);
    }
}
