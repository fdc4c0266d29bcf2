/*
 * Reads, writes and deletes storage objects, each identified by collection, key and owner. Reads
 * may name another player's object and leave out what the caller may not see; writes and deletes
 * touch only the caller's own rows. Both changing methods ask Current for the stored version and
 * write permission, then apply their batch in one transaction, so an exception part way rolls back
 * the earlier items. They rely on the lock taken in Handle, which also protects the sequence
 * behind new versions.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

public sealed partial class LocalGameServer
{
    /// <summary>Read 2: any player may read it; read 1: only its owner; read 0: nobody through the client.</summary>
    public const int PublicRead = 2;

    /// <summary>
    /// Missing and unreadable objects are skipped without an error, so the answer can be shorter
    /// than the request and the caller must match objects by their ids.
    /// </summary>
    private string ReadObjects(string user, JToken? body)
    {
        var objects = new JArray();
        foreach (var id in body?["object_ids"] as JArray ?? new JArray())
        {
            var owner = Text(id, "user_id");
            using var cmd = Command("SELECT collection, key, user_id, value, version, permission_read, permission_write, create_time, update_time " +
                                    "FROM storage WHERE collection = $c AND key = $k AND user_id = $u", null,
                ("$c", Text(id, "collection")), ("$k", Text(id, "key")), ("$u", owner));
            using var row = cmd.ExecuteReader();
            if (!row.Read())
                continue;
            var read = row.GetInt32(5);
            // With read permission 1 the owner passes (1 < 1 is false) and another player is
            // skipped (1 < 2 is true).
            if (owner == user ? read < 1 : read < PublicRead)
                continue;
            objects.Add(new JObject
            {
                ["collection"] = row.GetString(0),
                ["key"] = row.GetString(1),
                ["user_id"] = row.GetString(2),
                ["value"] = row.GetString(3),
                ["version"] = row.GetString(4),
                ["permission_read"] = read,
                ["permission_write"] = row.GetInt32(6),
                ["create_time"] = row.GetString(7),
                ["update_time"] = row.GetString(8),
            });
        }
        return new JObject { ["objects"] = objects }.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>Writes the whole batch or none of it; a version that does not match refuses the batch with gRPC 3.</summary>
    private string WriteObjects(string user, JToken? body)
    {
        var acks = new JArray();
        // Disposing the transaction without a commit rolls it back, which is how any throw in the
        // loop undoes the whole batch.
        using var tx = _db.BeginTransaction();
        foreach (var obj in body?["objects"] as JArray ?? new JArray())
        {
            var collection = Text(obj, "collection");
            var key = Text(obj, "key");
            var value = Text(obj, "value");
            if (collection.Length == 0 || key.Length == 0)
                throw LocalServerError.Invalid("Invalid collection or key");
            if (!IsJsonObject(value))
                throw LocalServerError.Invalid("Value must be a JSON object");
            // Omitted permissions mean readable and writable by the owner only, also when an
            // existing object is overwritten: its former permissions are not kept.
            var read = (int?)obj["permission_read"] ?? 1;
            var write = (int?)obj["permission_write"] ?? 1;
            if (read is < 0 or > 2 || write is < 0 or > 1)
                throw LocalServerError.Invalid("Invalid permissions");
            // Read inside the transaction, so a key listed twice in one batch is checked the
            // second time against the version its first write just made.
            var (existing, writable) = Current(tx, collection, key, user);
            var version = (string?)obj["version"] ?? "";
            if (existing is not null && !writable)
                throw LocalServerError.Denied("Storage write rejected: not permitted");
            // "*" means create only and fails if the object exists. An empty version skips the
            // check. Any other must equal the stored one, so it also fails when there is no
            // object, as existing is then null.
            if (version == "*" ? existing is not null : version.Length > 0 && version != existing)
                throw LocalServerError.Invalid("Storage write rejected - version check failed.");
            var stamp = Stamp();
            var next = NewVersion(user, collection, key, value);
            // On a conflict create_time is not among the updated columns, so the row keeps the
            // time of its first write.
            using var cmd = Command("INSERT INTO storage VALUES ($c, $k, $u, $v, $ver, $r, $w, $t, $t) ON CONFLICT (collection, key, user_id) " +
                                    "DO UPDATE SET value = $v, version = $ver, permission_read = $r, permission_write = $w, update_time = $t", tx,
                ("$c", collection), ("$k", key), ("$u", user), ("$v", value), ("$ver", next), ("$r", read), ("$w", write), ("$t", stamp));
            cmd.ExecuteNonQuery();
            acks.Add(new JObject
            {
                ["collection"] = collection,
                ["key"] = key,
                ["user_id"] = user,
                ["version"] = next,
                ["create_time"] = stamp,
                ["update_time"] = stamp,
            });
        }
        tx.Commit();
        return new JObject { ["acks"] = acks }.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>Deletes the caller's objects, all or none; a missing object or a stale version refuses the batch.</summary>
    private string DeleteObjects(string user, JToken? body)
    {
        using var tx = _db.BeginTransaction();
        // A key listed twice refuses the batch: the first delete has removed the row, so the
        // second finds none.
        foreach (var id in body?["object_ids"] as JArray ?? new JArray())
        {
            var collection = Text(id, "collection");
            var key = Text(id, "key");
            var (existing, writable) = Current(tx, collection, key, user);
            var version = (string?)id["version"] ?? "";
            // Absence is tested before permission because Current reports a missing object as
            // writable. An empty version deletes whatever version is stored.
            if (existing is null || (version.Length > 0 && version != existing))
                throw LocalServerError.Invalid("Storage delete rejected - not found, version check failed, or permission denied.");
            if (!writable)
                throw LocalServerError.Denied("Storage delete rejected: not permitted");
            using var cmd = Command("DELETE FROM storage WHERE collection = $c AND key = $k AND user_id = $u", tx,
                ("$c", collection), ("$k", key), ("$u", user));
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
        return "{}";
    }

    /// <summary>
    /// The version is null when there is no row, and Writable is then true so that a first write
    /// can go ahead. The command must carry the open transaction, as SQLite commands on a
    /// connection with a pending one are refused without it.
    /// </summary>
    private (string? Version, bool Writable) Current(SqliteTransaction tx, string collection, string key, string user)
    {
        using var cmd = Command("SELECT version, permission_write FROM storage WHERE collection = $c AND key = $k AND user_id = $u", tx,
            ("$c", collection), ("$k", key), ("$u", user));
        using var row = cmd.ExecuteReader();
        return row.Read() ? (row.GetString(0), row.GetInt32(1) > 0) : (null, true);
    }

    // Every write gets a new version, even of the same value.
    private string NewVersion(string user, string collection, string key, string value) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{++_sequence}|{user}|{collection}|{key}|{value}")))[..32].ToLowerInvariant();

    /// <summary>
    /// Valid JSON of another shape is refused too: "[1]" parses, but to an array, and gives false.
    /// </summary>
    private static bool IsJsonObject(string value)
    {
        try
        {
            return JToken.Parse(value) is JObject;
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return false;
        }
    }
}
