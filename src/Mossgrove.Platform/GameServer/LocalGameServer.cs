using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

/// <summary>
/// The game server in the process, on one SQLite file: accounts with their device and social ids, storage
/// objects with versions and permissions, leaderboards that keep each player's best, and the procedures the
/// game calls. It opens no port: the client reaches it through <see cref="LocalHttpAdapter"/>. It only answers
/// what players did; nobody is invented. Tests can take it offline and make single calls fail or hang.
/// </summary>
public sealed partial class LocalGameServer : IDisposable
{
    public const string FileName = "local-server.db";

    private readonly object _gate = new();
    private readonly SqliteConnection _db;
    private readonly LocalServerTokens _tokens;
    private readonly Func<DateTime> _now;
    private readonly List<(string Route, Exception? Error)> _faults = new();
    private long _sequence;

    public LocalGameServer(string databasePath, byte[] signingKey, string serverKey, string httpKey, Func<DateTime> now)
    {
        _now = now;
        _tokens = new LocalServerTokens(signingKey, now);
        ServerKey = serverKey;
        HttpKey = httpKey;
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString());
        try
        {
            _db.Open();
            WriteAhead(true);
            Execute(Schema);
            UsernamesAsWritten();
            Execute(EventSchema);
            _sequence = Scalar<long>("SELECT COUNT(*) FROM storage");
        }
        catch
        {
            // The file stays free for the caller to move aside.
            _db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Forgets every session, as a restart of a server that keeps its sessions in memory does: every auth and refresh
    /// token issued before is refused from then on (HTTP 401, gRPC 16), and clients must sign in again.
    /// </summary>
    public void ForgetSessions() => _tokens.ForgetAll();

    /// <summary>The key the client sends with sign-ins and refreshes.</summary>
    public string ServerKey { get; }

    /// <summary>The key of keyed procedure calls that need no session.</summary>
    public string HttpKey { get; }

    /// <summary>While set, every request fails as an unreachable network would.</summary>
    public bool Offline { get; set; }

    /// <summary>Leaderboards the server runs; scores sent to any other id are refused.</summary>
    public static readonly IReadOnlyList<string> Leaderboards = new[] { "global_leaderboard", "global_win_streak_leaderboard" };

    /// <summary>
    /// The next request whose "METHOD /path" starts with <paramref name="route"/> fails with the error (a
    /// server-side failure when none is given). A <see cref="TimeoutException"/> makes it hang until it times out.
    /// </summary>
    public void FailNext(string route, Exception? error = null)
    {
        lock (_gate)
            _faults.Add((route, error ?? LocalServerError.Api(500, "Internal server error", LocalServerError.Internal)));
    }

    /// <summary>
    /// The next matching request does not answer until <see cref="ReleaseHung"/>, its time-out or the caller's
    /// cancellation, whichever comes first.
    /// </summary>
    public void HangNext(string route)
    {
        lock (_gate)
            _faults.Add((route, null));
    }

    /// <summary>Lets every hung request go on to its answer.</summary>
    public void ReleaseHung()
    {
        TaskCompletionSource release;
        lock (_gate)
        {
            release = _release;
            _release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        release.TrySetResult();
    }

    internal Task Released
    {
        get
        {
            lock (_gate)
                return _release.Task;
        }
    }

    private TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Raised with "METHOD /path" for every request the client sends: answered, refused, failed or unreachable.</summary>
    public event Action<string>? Requested;

    internal void OnRequested(string route) => Requested?.Invoke(route);

    internal bool TakeFault(string route, out Exception? error)
    {
        lock (_gate)
        {
            var i = _faults.FindIndex(f => route.StartsWith(f.Route, StringComparison.Ordinal));
            error = null;
            if (i < 0)
                return false;
            error = _faults[i].Error;
            _faults.RemoveAt(i);
            return true;
        }
    }

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS users (id TEXT PRIMARY KEY, username TEXT NOT NULL UNIQUE,
            display_name TEXT NOT NULL, create_time TEXT NOT NULL, facebook_id TEXT UNIQUE, apple_id TEXT UNIQUE);
        CREATE TABLE IF NOT EXISTS devices (id TEXT PRIMARY KEY, user_id TEXT NOT NULL, linked INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS storage (collection TEXT NOT NULL, key TEXT NOT NULL, user_id TEXT NOT NULL,
            value TEXT NOT NULL, version TEXT NOT NULL, permission_read INTEGER NOT NULL, permission_write INTEGER NOT NULL,
            create_time TEXT NOT NULL, update_time TEXT NOT NULL, PRIMARY KEY (collection, key, user_id));
        CREATE TABLE IF NOT EXISTS records (board TEXT NOT NULL, owner_id TEXT NOT NULL, username TEXT NOT NULL,
            score INTEGER NOT NULL, subscore INTEGER NOT NULL, create_time TEXT NOT NULL, update_time TEXT NOT NULL,
            PRIMARY KEY (board, owner_id));
        """;

    /// <summary>
    /// Usernames are unique as written, letter case included, as the real server has them; a file made when they
    /// were unique regardless of case has its users table rebuilt with the same rows.
    /// </summary>
    private void UsernamesAsWritten()
    {
        var sql = Scalar<string?>("SELECT sql FROM sqlite_master WHERE type = 'table' AND name = 'users'") ?? "";
        if (!sql.Contains("NOCASE", StringComparison.OrdinalIgnoreCase))
            return;
        Execute("""
            BEGIN;
            ALTER TABLE users RENAME TO users_nocase;
            CREATE TABLE users (id TEXT PRIMARY KEY, username TEXT NOT NULL UNIQUE,
                display_name TEXT NOT NULL, create_time TEXT NOT NULL, facebook_id TEXT UNIQUE, apple_id TEXT UNIQUE);
            INSERT INTO users (id, username, display_name, create_time, facebook_id, apple_id)
                SELECT id, username, display_name, create_time, facebook_id, apple_id FROM users_nocase;
            DROP TABLE users_nocase;
            COMMIT;
            """);
    }

    private string Stamp() => _now().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture);

    private SqliteCommand Command(string sql, SqliteTransaction? tx, params (string Name, object? Value)[] args)
    {
        var cmd = _db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        foreach (var (name, value) in args)
            cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    private void Execute(string sql, params (string, object?)[] args)
    {
        using var cmd = Command(sql, null, args);
        cmd.ExecuteNonQuery();
    }

    private T Scalar<T>(string sql, params (string, object?)[] args)
    {
        using var cmd = Command(sql, null, args);
        var value = cmd.ExecuteScalar();
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return value is null or DBNull ? default! : (T)Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string Text(JToken? token, string name) => (string?)token?[name] ?? "";

    public void Dispose()
    {
        lock (_gate)
        {
            if (_db.State == System.Data.ConnectionState.Open)
                WriteAhead(false);
            _db.Dispose();
        }
    }

    /// <summary>
    /// Each write the game sends (a save, a score) is a transaction on the game's own thread: appended to a log and
    /// flushed to the disk only now and then, it costs a fraction of a millisecond instead of the tens that syncing
    /// the file and its journal at every commit took, a frame missed as a level ends. A killed game loses nothing;
    /// only a power cut can take back the last writes, and the file stays whole either way. The log is folded back
    /// into the file as the server closes, so that a folder made read-only later opens as before (a log needs files
    /// beside the database that such a folder cannot hold); a file the server cannot change (read-only, or open in
    /// another game on the machine) keeps the mode it has.
    /// </summary>
    private void WriteAhead(bool on)
    {
        try
        {
            Execute(on ? "PRAGMA journal_mode=WAL" : "PRAGMA journal_mode=DELETE");
            if (on)
                Execute("PRAGMA synchronous=NORMAL");
        }
        catch (SqliteException)
        {
        }
    }
}
