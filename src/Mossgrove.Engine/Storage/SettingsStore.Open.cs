/*
 * Opening tries the writable database first: the folder is created, an existing file is checked, a
 * damaged one is renamed away, and SettingsWriter.Open loads the rows into the dictionary from
 * which the new store serves its reads. The disk and SQLite errors caught along the way end in
 * Unwritable, which returns a store without a writer, so the caller still gets a usable store.
 * Damage and failure to open are kept apart, because only damage moves the file.
 */
using Microsoft.Data.Sqlite;

namespace Mossgrove.Engine;

public sealed partial class SettingsStore
{
    public const string FileName = "settings.db";

    /// <summary>
    /// SQLite's result codes for a malformed database and for a file that is not a database. Check
    /// counts these two as damage; other codes pass through it and lead to Unwritable.
    /// </summary>
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the store in the data folder. A damaged file is moved aside and a fresh store begins; a folder that
    /// cannot be written gives an in-memory store (holding what could still be read) and never touches the file.
    /// </summary>
    public static SettingsStore Open(string folder, IDeviceClock? clock = null)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unwritable(path, e.Message);
        }

        string? damagedCopy = null;
        string? damage;
        try
        {
            damage = File.Exists(path) ? Check(path) : null;
        }
        catch (SqliteException e)
        {
            return Unwritable(path, e.Message);
        }
        if (damage is not null)
        {
            try
            {
                damagedCopy = MoveAside(path, clock ?? new SystemClock());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Unwritable(path, $"the damaged store could not be moved aside: {e.Message}");
            }
            Log.Error($"[Settings] The settings store was damaged ({damage}); it was kept as {damagedCopy} and a fresh store begins");
        }

        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        try
        {
            // The writer fills the same dictionary that the store then owns. If opening fails
            // halfway, this one is dropped and Unwritable reads into its own.
            var writer = SettingsWriter.Open(path, values);
            return new SettingsStore(values, writer, path) { DamagedCopyPath = damagedCopy };
        }
        catch (SqliteException e)
        {
            return Unwritable(path, e.Message);
        }
    }

    /// <summary>Null when the file is a sound database; otherwise what is wrong with it.</summary>
    private static string? Check(string path)
    {
        try
        {
            // The connection must be closed before MoveAside renames the file, since Windows
            // refuses to rename a file that is held open.
            using var db = SettingsWriter.Connect(path, SqliteOpenMode.ReadWrite);
            using var command = db.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            // The check gives a single row "ok" or one row per problem; only the first row is
            // read, so the log names the first problem.
            var verdict = command.ExecuteScalar() as string;
            return verdict == "ok" ? null : verdict ?? "no verdict";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message;
        }
    }

    private static string MoveAside(string path, IDeviceClock clock)
    {
        var folder = System.IO.Path.GetDirectoryName(path)!;
        var stamp = clock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = System.IO.Path.Combine(folder, $"settings.damaged-{stamp}.db");
        // When settings.damaged-STAMP.db is taken, the next names tried are
        // settings.damaged-STAMP-1.db and -2.db, so an earlier copy is not replaced.
        for (var n = 1; File.Exists(target); n++)
            target = System.IO.Path.Combine(folder, $"settings.damaged-{stamp}-{n}.db");
        File.Move(path, target);
        // The log belongs to the damaged file; the shared-memory index is rebuilt from it.
        if (File.Exists(path + "-wal"))
            File.Move(path + "-wal", target + "-wal");
        if (File.Exists(path + "-shm"))
            File.Delete(path + "-shm");
        return target;
    }

    private static SettingsStore Unwritable(string path, string reason)
    {
        var message = $"[Settings] The data folder {System.IO.Path.GetDirectoryName(path)} cannot be written ({reason}); "
            + "changed settings will be lost when the game ends";
        Log.Error(message);
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        try
        {
            if (File.Exists(path))
            {
                using var db = SettingsWriter.Connect(path, SqliteOpenMode.ReadOnly);
                // Rows go straight into the dictionary, so those read before an error are kept.
                SettingsWriter.ReadAll(db, values);
            }
        }
        catch (SqliteException)
        {
            // Whatever cannot be read stays on disk untouched.
        }
        return new SettingsStore(values, null, null) { OpenError = message };
    }
}
