/*
 * Opens SQLite connections, prepares the settings table and turns its rows into SettingValue
 * entries. Open loads everything on the caller's thread before the constructor starts the writer
 * thread, so the two do not use the connection at once. SettingsStore also calls Connect and
 * ReadAll directly, to check a file or read an unwritable one without a writer.
 */
using Microsoft.Data.Sqlite;

namespace Mossgrove.Engine;

internal sealed partial class SettingsWriter
{
    public static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // Without pooling, disposing the connection really closes the file, which moving a damaged
        // store depends on.
        var text = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();
        var db = new SqliteConnection(text);
        db.Open();
        return db;
    }

    /// <summary>Opens (or creates) the store file for writing and reads everything in it.</summary>
    public static SettingsWriter Open(string path, Dictionary<string, SettingValue> into)
    {
        var db = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Execute(db, "PRAGMA journal_mode=WAL");
            // In WAL mode NORMAL does not sync at each commit, so a commit alone may not survive a
            // power cut; FlushAndWait therefore asks for a checkpoint.
            Execute(db, "PRAGMA synchronous=NORMAL");
            Execute(db, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            ReadAll(db, into);
            return new SettingsWriter(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    public static void ReadAll(SqliteConnection db, Dictionary<string, SettingValue> into)
    {
        using var select = db.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM settings";
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            if (rows.IsDBNull(2))
                continue;
            var key = rows.GetString(0);
            // A row with an unknown kind matches no case and is left out of memory, but stays in
            // the table.
            switch ((SettingKind)rows.GetInt32(1))
            {
                case SettingKind.Int:
                    into[key] = SettingValue.OfInt((int)rows.GetInt64(2));
                    break;
                case SettingKind.Float:
                    into[key] = SettingValue.OfFloat((float)rows.GetDouble(2));
                    break;
                case SettingKind.Text:
                    into[key] = SettingValue.OfText(rows.GetString(2));
                    break;
            }
        }
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
