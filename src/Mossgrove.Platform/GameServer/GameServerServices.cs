using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Platform;

/// <summary>
/// Where the game-server client sends: to the host in the settings over the network, certificates checked; or,
/// with no host (the default), to the local server in the data folder, through the client's own adapters.
/// </summary>
public static class GameServerServices
{
    public const string DefaultScheme = "https";
    public const int DefaultPort = 443;
    public const string SigningKeyName = "localserver.signingKey";

    private static LocalGameServer? _local;
    private static bool _ownsLocal;

    static GameServerServices() => Statics.Register(() =>
    {
        CloseLocal();
        _local = null;
    });

    /// <summary>
    /// Closes the local server this process opened itself, as the game ends, so that its file is left whole and alone
    /// (see <see cref="LocalGameServer"/>); a next use opens it again. One that a test put in place stays open.
    /// </summary>
    public static void CloseLocal()
    {
        if (!_ownsLocal)
            return;
        _local?.Dispose();
        _local = null;
        _ownsLocal = false;
    }

    private static ServiceSettings Settings => ServiceSettings.Current;

    public static bool IsLocal => !Settings.Has(ServiceKeys.GameServerHost);

    /// <summary>The local server, opened on first use; tests may put one in place to share it between games.</summary>
    public static LocalGameServer Local
    {
        get
        {
            if (_local is null)
            {
                _local = Open();
                _ownsLocal = true;
            }
            return _local;
        }
        set
        {
            _local = value;
            _ownsLocal = false;
        }
    }

    public static string ServerKey => IsLocal ? Local.ServerKey : Settings.Get(ServiceKeys.GameServerKey);

    public static string HttpKey => IsLocal ? Local.HttpKey : Settings.Get(ServiceKeys.GameServerHttpKey);

    public static IClient CreateClient(bool autoRefreshSession)
    {
        if (IsLocal)
            return new Client("http", "127.0.0.1", 7350, ServerKey, new LocalHttpAdapter(Local), autoRefreshSession);
        var scheme = Settings.Get(ServiceKeys.GameServerScheme, DefaultScheme);
        var host = Settings.Get(ServiceKeys.GameServerHost);
        var port = (int)Settings.GetNumber(ServiceKeys.GameServerPort, DefaultPort);
        // Plain http would carry tokens in the clear; it is kept for a server on this machine only.
        if (!SafeAddress.IsAllowed($"{scheme}://{host}:{port}/"))
            scheme = DefaultScheme;
        return new Client(scheme, host, port, ServerKey, HttpRequestAdapter.WithGzip(), autoRefreshSession);
    }

    public static ISocket CreateSocket(IClient client) =>
        IsLocal ? Socket.From(client, new LocalSocketAdapter(Local)) : Socket.From(client);

    /// <summary>Opens a local server on a file, with the keys of this data folder; for tools and tests.</summary>
    public static LocalGameServer Open(string databasePath, byte[] signingKey) =>
        new(databasePath, signingKey, NewKey(), NewKey(), () => Clock.UtcNow);

    private static LocalGameServer Open()
    {
        // Games on one machine can share a local server by naming the same file.
        var files = World.Current.Files;
        var path = Settings.Has(ServiceKeys.LocalServerFile) ? Settings.Get(ServiceKeys.LocalServerFile)
            : files is null ? ":memory:" : files.Resolve(LocalGameServer.FileName);
        var key = SigningKey();
        try
        {
            return Open(path, key);
        }
        catch (SqliteException e) when (path != ":memory:" && e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            // The damaged file is kept for whoever can mend it; a fresh server begins, and the game's own
            // progress, kept on this machine, is stored on it again at the next save.
            if (files is not null && !Settings.Has(ServiceKeys.LocalServerFile))
                files.KeepAside(LocalGameServer.FileName, e.Message);
            else
                KeepAside(path, e.Message);
        }
        catch (SqliteException e) when (path != ":memory:")
        {
            Log.Error($"[GameServer] The local server's file cannot be opened ({e.Message}); it runs in memory until the game ends");
            return Open(":memory:", key);
        }
        try
        {
            return Open(path, key);
        }
        catch (SqliteException e)
        {
            Log.Error($"[GameServer] A fresh local server cannot be made ({e.Message}); it runs in memory until the game ends");
            return Open(":memory:", key);
        }
    }

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static void KeepAside(string path, string reason)
    {
        var target = $"{path}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss}";
        File.Move(path, target);
        foreach (var side in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + side))
                File.Move(path + side, target + side);
        }
        Log.Error($"[GameServer] The local server's file {path} could not be read ({reason}); it was kept as {target}");
    }

    // The signing key is a setting; without one a key is made once and kept in the protected store.
    private static byte[] SigningKey()
    {
        if (Settings.Has(ServiceKeys.LocalServerSigningKey))
            return System.Text.Encoding.UTF8.GetBytes(Settings.Get(ServiceKeys.LocalServerSigningKey));
        var store = World.Current.Protected;
        var stored = store.GetString(SigningKeyName);
        if (stored.Length == 0)
        {
            stored = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
            store.SetString(SigningKeyName, stored);
        }
        return Convert.FromBase64String(stored);
    }

    private static string NewKey() => RandomNumberGenerator.GetHexString(16);
}
